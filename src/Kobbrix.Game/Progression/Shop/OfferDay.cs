using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The calendar day of the last offer payout ("GetTime", a date text of the device clock), kept with the sign-in's
/// date rules: the coin and bolt offers start over on the first visit of a later day. The panels work on their own,
/// whether or not the scene's sign-in page has been shown yet.
/// </summary>
public static class OfferDay
{
    /// <summary>The stored day, or the earliest date when none is stored or it cannot be read.</summary>
    public static DateTime Last(World world) => SignInDates.Read(GameStores.Prefs(world), PrefKeys.GetTime);

    /// <summary>Whether today is a later calendar day than the last payout.</summary>
    public static bool IsNewDay(World world) => SignInDates.IsOneDay(Last(world), GameStores.Clock(world).DeviceLocalNow);

    /// <summary>Stores now as the day of the last payout.</summary>
    public static void Stamp(World world) => SignInDates.Write(GameStores.Prefs(world), PrefKeys.GetTime, GameStores.Clock(world).DeviceLocalNow);
}
