namespace Kobbrix.Game;

/// <summary>The shield for a time that grows with the upgrade level.</summary>
public partial class PowerUpShield : PowerUp
{
    /// <summary>Seconds of shield per level (0..9).</summary>
    public float[] durationAmount = Array.Empty<float>();

    /// <inheritdoc />
    public override string GetPowerUpInfoForLevel(int level) => SecondsText(AtLevel(durationAmount, level));

    /// <inheritdoc />
    public override void ActivatePowerUp() => GameManager.ActivateShieldMode(AtLevel(durationAmount, CurrentLevel()));
}
