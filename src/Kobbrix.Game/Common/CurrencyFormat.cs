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
        // The same few amounts come round all the time in play (a gun's damage on every hit, a counter rolling
        // over coins), so each text is made once and handed out again.
        // Zero, signs and NaN are left out: the table would take -0 for 0.
        if (!(valueToConvert > 0f)) return Format(valueToConvert);
        lock (Made)
        {
            if (Made.TryGetValue(valueToConvert, out var known)) return known;
            var text = Format(valueToConvert);
            if (Made.Count >= KeptTexts) Made.Clear();
            Made[valueToConvert] = text;
            return text;
        }
    }

    /// <summary>"+" and a whole amount, as a coin pickup shows it; made once for each amount, like the others.</summary>
    public static string Plus(int amount)
    {
        lock (PlusMade)
        {
            if (PlusMade.TryGetValue(amount, out var known)) return known;
            var text = "+" + amount.ToString(CultureInfo.InvariantCulture);
            if (PlusMade.Count >= KeptTexts) PlusMade.Clear();
            PlusMade[amount] = text;
            return text;
        }
    }

    // Enough for every amount a long session shows; past it the texts are made again.
    private const int KeptTexts = 16384;
    private static readonly Dictionary<float, string> Made = new();
    private static readonly Dictionary<int, string> PlusMade = new();

    private static string Format(float valueToConvert)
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
