using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The sidekick arrival card.</summary>
public class PowerUpSidekickFXController : Component
{
    /// <summary>Shows the card for a tank.</summary>
    public void ActivateSidekickForVehicle(int vehicleID) { }
}
