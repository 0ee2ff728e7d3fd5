using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Reads of the stored preferences a world's host and pages ask for, through the keys of <see cref="PrefKeys"/>.</summary>
public static class SavedPreferences
{
    /// <summary>Coins owned.</summary>
    public static int Coins(World world) => PrefKeys.CoinCollected.Read(GameStores.Prefs(world));
    /// <summary>Bolts owned.</summary>
    public static int Bolts(World world) => PrefKeys.BoltCollected.Read(GameStores.Prefs(world));
    /// <summary>Times prestiged.</summary>
    public static int PrestigeCount(World world) => PrefKeys.PrestigeCount.Read(GameStores.Prefs(world));
    /// <summary>Level reached.</summary>
    public static int AchievedLevel(World world) => PrefKeys.AchievedLevel.Read(GameStores.Prefs(world));
    /// <summary>The chosen tank.</summary>
    public static ID MainVehicle(World world) => (ID)PrefKeys.MainVehicle.Read(GameStores.Prefs(world));
    /// <summary>Music on.</summary>
    public static bool MusicOn(World world) => PrefKeys.MusicOn.Read(GameStores.Prefs(world));
    /// <summary>Sound effects on.</summary>
    public static bool SfxOn(World world) => PrefKeys.SfxOn.Read(GameStores.Prefs(world));
    /// <summary>Steering sensitivity.</summary>
    public static float JoystickSensitivity(World world) =>
        PrefKeys.JoystickSensitivity.Read(GameStores.Prefs(world));
    /// <summary>Shadows on.</summary>
    public static bool ShadowPreference(World world) => PrefKeys.ShadowPreference.Read(GameStores.Prefs(world));
    /// <summary>The charge tutorial was completed.</summary>
    public static bool HasCompletedTutorial(World world) => PrefKeys.CompletedTutorial.Read(GameStores.Prefs(world));
}
