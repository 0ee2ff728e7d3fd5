using System.Globalization;

namespace Kobbrix.Game;

/// <summary>Restores a fraction of the tank's maximum HP that grows with the upgrade level.</summary>
public class PowerUpHPHeal : PowerUp
{
    /// <summary>Fraction of maximum HP restored per level (0..9).</summary>
    public float[] healAmount = Array.Empty<float>();

    /// <inheritdoc />
    public override string GetPowerUpInfoForLevel(int level) =>
        MathF.Round(AtLevel(healAmount, level) * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    /// <inheritdoc />
    public override void ActivatePowerUp() => GameManager.HealHP(AtLevel(healAmount, CurrentLevel()));
}
