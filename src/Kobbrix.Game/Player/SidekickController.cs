using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>One sidekick slot: rolls a borrowed tank in beside the player, lets it fire and rolls it away.</summary>
public class SidekickController : Component
{
    /// <summary>The roster, taken from the session when the slot is created.</summary>
    public VehicleManager? vehicleManagerInstance;
    /// <summary>The sidekick tank while present.</summary>
    public Vehicle? vehicleInstance;

    /// <summary>Brings the tank in (or refreshes it) for duration seconds.</summary>
    public void ActivateSidekickPowerUp(ID vehicleID, float duration)
    {
    }

    /// <summary>Rolls the tank away and frees the slot.</summary>
    public void DeactivateVehicle()
    {
    }

    /// <summary>Sidekick gun on.</summary>
    public void StartShooting() => vehicleInstance?.StartShooting();

    /// <summary>Sidekick gun off.</summary>
    public void StopShooting() => vehicleInstance?.StopShooting();

    /// <summary>Rapid fire on the sidekick gun.</summary>
    public void ActivateRapidMode(float duration) => vehicleInstance?.ActivateRapidMode(duration);
}
