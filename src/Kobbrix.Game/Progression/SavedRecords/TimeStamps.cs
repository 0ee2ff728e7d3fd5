using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>File-time stamps in the preference store: decimal text of 100-ns ticks since 1601, from the tamper-resistant clock.</summary>
public static class TimeStamps
{
    /// <summary>Now on the tamper-resistant clock, as a file time.</summary>
    public static long Now(World world) => GameStores.Clock(world).FileTimeUtc;

    /// <summary>Stores now under key.</summary>
    public static void Stamp(World world, TextPref key) =>
        key.Write(GameStores.Prefs(world), Now(world).ToString(CultureInfo.InvariantCulture));

    /// <summary>The stamp under key, or null when it is absent or unreadable.</summary>
    public static long? Read(World world, TextPref key)
    {
        var prefs = GameStores.Prefs(world);
        if (!key.IsStored(prefs)) return null;
        return long.TryParse(key.Read(prefs), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stamp)
            ? stamp : null;
    }

    /// <summary>Whole seconds from the stamp under key to now (never negative), or null without a readable stamp.</summary>
    public static long? SecondsSince(World world, TextPref key)
    {
        long? stamp = Read(world, key);
        if (stamp == null) return null;
        long ticks = Now(world) - stamp.Value;
        return ticks <= 0 ? 0 : ticks / TimeSpan.TicksPerSecond;
    }
}
