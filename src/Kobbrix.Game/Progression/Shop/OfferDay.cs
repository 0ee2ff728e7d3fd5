using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The calendar day of the last offer payout ("GetTime", a date text of the device clock): the coin and bolt
/// offers start over on the first visit of a later day.
/// </summary>
public static class OfferDay
{
    /// <summary>The stored day, or the earliest date when none is stored or it cannot be read.</summary>
    public static DateTime Last(World world)
    {
        var text = PrefKeys.GetTime.Read(GameStores.Prefs(world));
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : DateTime.MinValue;
    }

    /// <summary>Whether today is a later calendar day than the last payout.</summary>
    public static bool IsNewDay(World world) => GameStores.Clock(world).DeviceLocalNow.Date > Last(world).Date;

    /// <summary>Stores now as the day of the last payout.</summary>
    public static void Stamp(World world) =>
        PrefKeys.GetTime.Write(GameStores.Prefs(world), GameStores.Clock(world).DeviceLocalNow.ToString(CultureInfo.InvariantCulture));
}
