using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The calendar rules of the daily sign-in and the daily offers, and the date texts they keep.</summary>
public static class SignInDates
{
    private const string Format = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>A new claim is due: never on the same calendar day, otherwise only when the last one is earlier.</summary>
    public static bool IsOneDay(DateTime last, DateTime today) =>
        !(last.Year == today.Year && last.Month == today.Month && last.Day == today.Day) && last < today;

    /// <summary>Time from now to the midnight that starts the day after the last claim.</summary>
    public static TimeSpan UntilNextDay(DateTime last, DateTime now) => last.Date.AddDays(1) - now;

    /// <summary>The countdown as hh:mm:ss.</summary>
    public static string CountdownText(TimeSpan interval) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", interval.Hours, interval.Minutes, interval.Seconds);

    /// <summary>A moment as stored date text.</summary>
    public static string ToText(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The date under key; absent or unreadable text reads as the earliest date, so any real date is later.</summary>
    public static DateTime Read(PreferenceStore prefs, TextPref key)
    {
        if (!key.IsStored(prefs)) return DateTime.MinValue;
        var text = key.Read(prefs);
        return DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at) ? at : DateTime.MinValue;
    }

    /// <summary>Stores a moment under key as date text.</summary>
    public static void Write(PreferenceStore prefs, TextPref key, DateTime moment) => key.Write(prefs, ToText(moment));
}
