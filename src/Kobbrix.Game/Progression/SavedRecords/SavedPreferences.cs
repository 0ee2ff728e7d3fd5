using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Typed reads of the stored preferences, each with the value an absent key stands for.</summary>
public static class SavedPreferences
{
    /// <summary>Level reached when nothing is stored.</summary>
    public const int DefaultAchievedLevel = 1;
    /// <summary>Music is on when nothing is stored.</summary>
    public const bool DefaultMusicOn = true;
    /// <summary>Sound effects are on when nothing is stored.</summary>
    public const bool DefaultSfxOn = true;

    /// <summary>Coins owned.</summary>
    public static int Coins(World world) => GameStores.Prefs(world).GetInt(CONSTANTS.COIN_COLLECTED, 0);
    /// <summary>Bolts owned.</summary>
    public static int Bolts(World world) => GameStores.Prefs(world).GetInt(CONSTANTS.BOLT_COLLECTED, 0);
    /// <summary>Times prestiged.</summary>
    public static int PrestigeCount(World world) => GameStores.Prefs(world).GetInt(CONSTANTS.NUMBER_OF_PLAYER_PRESTIGE, 0);
    /// <summary>Level reached.</summary>
    public static int AchievedLevel(World world) => GameStores.Prefs(world).GetInt(CONSTANTS.ACHIEVED_LEVEL, DefaultAchievedLevel);
    /// <summary>The chosen tank.</summary>
    public static ID MainVehicle(World world) => (ID)GameStores.Prefs(world).GetInt(CONSTANTS.MAIN_VEHICLE_PREFS, (int)ID.Tank01);
    /// <summary>Music on.</summary>
    public static bool MusicOn(World world) => GameStores.Prefs(world).GetBool(CONSTANTS.PLAYER_PREFS_MUSIC, DefaultMusicOn);
    /// <summary>Sound effects on.</summary>
    public static bool SfxOn(World world) => GameStores.Prefs(world).GetBool(CONSTANTS.PLAYER_PREFS_SFX, DefaultSfxOn);
    /// <summary>Steering sensitivity.</summary>
    public static float JoystickSensitivity(World world) =>
        GameStores.Prefs(world).GetFloat(CONSTANTS.PLAYER_PREFS_JOYSTICK_SENSITIVITY, CONSTANTS.PLAYER_PREFS_DEFAULT_JOYSTICK_SENSITIVITY);
    /// <summary>Shadows on.</summary>
    public static bool ShadowPreference(World world) => GameStores.Prefs(world).GetBool(CONSTANTS.SHADOW_PREFERENCE, false);
    /// <summary>The charge tutorial was completed.</summary>
    public static bool HasCompletedTutorial(World world) => GameStores.Prefs(world).GetBool(CONSTANTS.COMPLETED_TUTORIAL, false);
    /// <summary>Key of a slot's mission template index.</summary>
    public static string MissionKey(int slot) => CONSTANTS.MISSION_SLOT_PREFIX + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>Key of a slot's countdown stamp.</summary>
    public static string CountdownKey(int slot) => CONSTANTS.START_COUNTDOWN_TIME_PREFIX + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
