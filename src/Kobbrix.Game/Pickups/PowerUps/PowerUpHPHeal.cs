using System.Globalization;

namespace Kobbrix.Game;

/// <summary>Restores a fraction of the tank's maximum HP that grows with the upgrade level.</summary>
public partial class PowerUpHPHeal : PowerUp
{
    /// <summary>Fraction of maximum HP restored per level (0..9).</summary>
    public float[] healAmount = Array.Empty<float>();

    /// <inheritdoc />
    public override string GetPowerUpInfoForLevel(int level) => PercentText(AtLevel(healAmount, level));

    /// <summary>A fraction as the percentage it stands for, unrounded: 0.125 shows "12.5%".</summary>
    public static string PercentText(float fraction) =>
        // Through decimal, so a float such as 0.55 reads as the 55 it was written as, not 55.000004.
        ((decimal)fraction * 100m).ToString("0.#####", CultureInfo.InvariantCulture) + "%";

    /// <inheritdoc />
    public override void ActivatePowerUp() => GameManager.HealHP(AtLevel(healAmount, CurrentLevel()));
}
