namespace Kobbrix.Game;

/// <summary>The tank's magnet field for a time that grows with the upgrade level.</summary>
public partial class PowerUpMagnet : PowerUp
{
    /// <summary>Seconds of magnet per level (0..9).</summary>
    public float[] durationAmount = Array.Empty<float>();

    /// <inheritdoc />
    public override string GetPowerUpInfoForLevel(int level) => SecondsText(AtLevel(durationAmount, level));

    /// <inheritdoc />
    public override void ActivatePowerUp() => GameManager.ActivateMagnetMode(AtLevel(durationAmount, CurrentLevel()));
}
