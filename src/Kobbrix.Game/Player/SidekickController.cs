using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>One sidekick slot: rolls a borrowed tank in beside the player, lets it fire and rolls it away.</summary>
public partial class SidekickController : Component
{
    /// <summary>Local z the tank rolls in from and away to.</summary>
    public const float OffstageZ = -10f;
    /// <summary>Seconds of the roll in and of the roll away.</summary>
    public const float RollSeconds = 0.5f;
    /// <summary>Fraction of the gap to the target closed each frame.</summary>
    public const float FollowFactor = 0.025f;

    /// <summary>The roster, taken from the session when the slot is created.</summary>
    public VehicleManager? vehicleManagerInstance;
    /// <summary>The sidekick tank while present.</summary>
    public Vehicle? vehicleInstance;

    private Action departed;

    /// <summary>A slot's departure step is made with it, at scene build, so each tank leaving in play makes none.</summary>
    public SidekickController() => departed = OnDeparted;

    protected override void Awake()
    {
        vehicleManagerInstance ??= GameManager.instance?.vehicleManagerInstance;
    }

    protected override void OnCopied(Component original) => departed = OnDeparted;

    /// <summary>Brings the tank in (or refreshes it: longer stay, higher gun level) for duration seconds.</summary>
    public void ActivateSidekickPowerUp(ID vehicleID, float duration)
    {
        CancelInvoke();
        if (vehicleInstance != null)
        {
            vehicleInstance.transform.KillTweens();
            vehicleInstance.ActivateRapidMode(duration);
            vehicleInstance.StartShooting();
        }
        else
        {
            vehicleInstance = vehicleManagerInstance?.GetVehicle(vehicleID);
            if (vehicleInstance == null) return;
            GameManager.PlaySidekickFX((int)vehicleID);
            vehicleInstance.UpdatePreferredGunForMainPlayer(false);
            vehicleInstance.StartShooting();
            vehicleInstance.DisableCollider();
            vehicleInstance.transform.SetParent(transform, false);
            vehicleInstance.transform.localPosition = new Vector3(0f, 0f, OffstageZ);
        }
        vehicleInstance.transform.TweenLocalMoveZ(0f, RollSeconds);
        Invoke(nameof(DeactivateVehicle), duration);
    }

    /// <summary>Rolls the tank away and frees the slot.</summary>
    public void DeactivateVehicle()
    {
        var tank = vehicleInstance;
        if (tank == null)
        {
            gameObject.SetActive(false);
            return;
        }
        tank.StopShooting();
        tank.transform.KillTweens();
        tank.transform.TweenLocalMoveZ(OffstageZ, RollSeconds).OnComplete(departed);
    }

    private void OnDeparted()
    {
        if (vehicleInstance != null) Destroy(vehicleInstance.gameObject);
        vehicleInstance = null;
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        var target = vehicleInstance?.gunInstance?.target;
        if (target == null || !target.activeInHierarchy) return;
        var p = transform.position;
        transform.position = new Vector3(MathX.Lerp(p.X, target.transform.position.X, FollowFactor), 0f, p.Z);
    }

    /// <summary>Sidekick gun on.</summary>
    public void StartShooting() => vehicleInstance?.StartShooting();

    /// <summary>Sidekick gun off.</summary>
    public void StopShooting() => vehicleInstance?.StopShooting();

    /// <summary>Rapid fire on the sidekick gun.</summary>
    public void ActivateRapidMode(float duration) => vehicleInstance?.ActivateRapidMode(duration);
}
