using System.Globalization;

namespace Kobbrix.Desktop.Cli;

/// <summary>The readers of option values: numbers in their ranges and names from a fixed list.</summary>
internal static class ValueReaders
{
    /// <summary>Simulated seconds: positive, finite and no more than the game's clock can count.</summary>
    public static string? Seconds(string option, string text, out float value)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !float.IsFinite(value) || value <= 0)
            return $"{option} needs a positive number, got '{text}'";
        if (value > HostOptions.MaxSeconds)
            return $"{option} can be at most {HostOptions.MaxSeconds.ToString(CultureInfo.InvariantCulture)}, got '{text}': " +
                   "past that a frame no longer moves the game's clock";
        return null;
    }

    /// <summary>Any 32-bit integer.</summary>
    public static string? Integer(string option, string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) ? null : $"{option} needs an integer, got '{text}'";

    /// <summary>A whole number from low to high.</summary>
    public static ValueReader<int> Range(int low, int high) => (string option, string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= low && value <= high
            ? null
            : $"{option} needs a whole number from {low} to {high}, got '{text}'";

    /// <summary>A whole number from low up.</summary>
    public static ValueReader<int> AtLeast(int low) => (string option, string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= low
            ? null
            : $"{option} needs a whole number from {low}, got '{text}'";

    /// <summary>An ISO-8601 date and time (UTC in the result); without Z or an offset it is local time.</summary>
    public static string? Instant(string option, string text, out DateTime value)
    {
        value = default;
        bool shaped = text.Length >= 16 && text[4] == '-' && text[7] == '-' && (text[10] == 'T' || text[10] == 't');
        if (!shaped || !DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var at))
            return $"{option} needs a date and time such as 2027-01-04T09:00:00, got '{text}'";
        value = at.UtcDateTime;
        return null;
    }

    /// <summary>A member of the enum by its name only (no numbers, no lists), in any case.</summary>
    public static string? Choice<T>(string option, string text, out T value) where T : struct, Enum
    {
        foreach (var name in Enum.GetNames<T>())
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase) && Enum.TryParse(name, out value)) return null;
        value = default;
        return $"{option} needs {Listed(Names<T>())}, got '{text}'";
    }

    /// <summary>One of the given names, exactly.</summary>
    public static ValueReader<string> OneOf(IReadOnlyList<string> names) => (string option, string text, out string value) =>
    {
        value = text;
        return names.Contains(text) ? null : $"{option} needs {Listed(names)}, got '{text}'";
    };

    /// <summary>The enum's names as the command line writes them.</summary>
    public static string[] Names<T>() where T : struct, Enum =>
        Enum.GetNames<T>().Select(n => n.ToLowerInvariant()).ToArray();

    private static string Listed(IReadOnlyList<string> names) =>
        names.Count == 1 ? names[0] : string.Join(", ", names.Take(names.Count - 1)) + " or " + names[^1];
}
