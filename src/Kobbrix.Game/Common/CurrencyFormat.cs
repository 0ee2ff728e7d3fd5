using System.Globalization;

namespace Kobbrix.Game;

/// <summary>The one short form of every amount shown to the player: 1.23K, 250K, 2.5M and so on.</summary>
public static class CurrencyFormat
{
    private static readonly (float limit, float divisor, string suffix)[] Scales =
    {
        (1e3f, 1f, ""),
        (1e6f, 1e3f, "K"),
        (1e9f, 1e6f, "M"),
        (1e12f, 1e9f, "B"),
        (1e15f, 1e12f, "T"),
    };

    /// <summary>Short text of an amount; the scale is chosen before rounding, so 999.6 reads "1000".</summary>
    public static string CurrencyToString(float valueToConvert)
    {
        foreach (var (limit, divisor, suffix) in Scales)
        {
            if (valueToConvert >= limit) continue;
            float v = valueToConvert / divisor;
            string pattern = v >= 100f ? "0" : v >= 10f ? "0.#" : "0.##";
            return v.ToString(pattern, CultureInfo.InvariantCulture) + suffix;
        }
        return valueToConvert.ToString(CultureInfo.InvariantCulture);
    }
}
