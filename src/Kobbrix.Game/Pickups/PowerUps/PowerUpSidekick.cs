namespace Kobbrix.Game;

/// <summary>A sidekick tank of one kind for a while.</summary>
public partial class PowerUpSidekick : PowerUp
{
    /// <summary>Seconds the sidekick stays.</summary>
    public float durationAmount = 10f;
    /// <summary>Which tank comes to help.</summary>
    public ID vehicleID;

    /// <inheritdoc />
    public override string GetPowerUpInfoForLevel(int level) => "";

    /// <inheritdoc />
    public override void ActivatePowerUp() => GameManager.ActivateSidekick((int)vehicleID, durationAmount);
}
