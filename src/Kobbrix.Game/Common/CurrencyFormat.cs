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
    public static string CurrencyToString(float valueToConvert) =>
        // Zero, signs and NaN are left out of the kept texts: the table would take -0 for 0.
        valueToConvert > 0f ? Made.Get(valueToConvert) : Format(valueToConvert);

    /// <summary>"+" and a whole amount, as a coin pickup shows it; made once for each amount, like the others.</summary>
    public static string Plus(int amount) => PlusMade.Get(amount);

    // The same few amounts come round all the time in play (a gun's damage on every hit, a counter rolling over
    // coins), so each text is made once and handed out again.
    private static readonly KeptTexts<float> Made = new(Format);
    private static readonly KeptTexts<int> PlusMade = new(a => "+" + a.ToString(CultureInfo.InvariantCulture));

    private sealed class KeptTexts<TKey>(Func<TKey, string> make) where TKey : notnull
    {
        // Enough for every amount a long session shows; past it the texts are made again.
        private const int Limit = 16384;
        private readonly Dictionary<TKey, string> texts = new();

        public string Get(TKey key)
        {
            lock (texts)
            {
                if (texts.TryGetValue(key, out var known)) return known;
                var text = make(key);
                if (texts.Count >= Limit) texts.Clear();
                texts[key] = text;
                return text;
            }
        }
    }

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
