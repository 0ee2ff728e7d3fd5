using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The one short form of every amount shown to the player: 1.23K, 250K, 2.5M and so on.</summary>
public static class CurrencyFormat
{
    /// <summary>Characters that hold the short text of any amount, and "+" before it.</summary>
    public const int MaxLength = 64;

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

    /// <summary>Writes the short text of an amount into chars that hold at least <see cref="MaxLength"/>; returns how many it wrote.</summary>
    public static int Write(float valueToConvert, Span<char> into)
    {
        foreach (var (limit, divisor, suffix) in Scales)
        {
            if (valueToConvert >= limit) continue;
            float v = valueToConvert / divisor;
            string pattern = v >= 100f ? "0" : v >= 10f ? "0.#" : "0.##";
            int n = Formatted(v.TryFormat(into, out int written, pattern, CultureInfo.InvariantCulture), written);
            suffix.CopyTo(into[n..]);
            return n + suffix.Length;
        }
        return Formatted(valueToConvert.TryFormat(into, out int general, default, CultureInfo.InvariantCulture), general);
    }

    /// <summary>Shows the short text of an amount on a label without making a string.</summary>
    public static void ShowCurrency(this Text? label, float valueToConvert)
    {
        if (label == null) return;
        Span<char> chars = stackalloc char[MaxLength];
        label.SetChars(chars[..Write(valueToConvert, chars)]);
    }

    /// <summary>Writes "+" and a whole amount, as a coin pickup shows it; returns how many characters it wrote.</summary>
    public static int WritePlus(int amount, Span<char> into)
    {
        into[0] = '+';
        return 1 + Formatted(amount.TryFormat(into[1..], out int written, default, CultureInfo.InvariantCulture), written);
    }

    // The same few amounts come round all the time (a gun's damage on every hit), so each text is made once and
    // handed out again.
    private static readonly KeptTexts<float> Made = new(Format);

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
        Span<char> chars = stackalloc char[MaxLength];
        return new string(chars[..Write(valueToConvert, chars)]);
    }

    // A float's longest custom form (every digit of 3.4E+38 and a sign) is 40 characters.
    private static int Formatted(bool fitted, int written) =>
        fitted ? written : throw new ArgumentException($"an amount needs more than {MaxLength} characters");
}
