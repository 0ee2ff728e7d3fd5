namespace Kobbrix.Game;

/// <summary>Rapid fire for a time that grows with the upgrade level.</summary>
public partial class PowerUpRapidFire : PowerUp
{
    /// <summary>Seconds of rapid fire per level (0..9).</summary>
    public float[] durationAmount = Array.Empty<float>();

    /// <inheritdoc />
    public override string GetPowerUpInfoForLevel(int level) => SecondsText(AtLevel(durationAmount, level));

    /// <inheritdoc />
    public override void ActivatePowerUp() => GameManager.ActivateRapidFire(AtLevel(durationAmount, CurrentLevel()));
}
