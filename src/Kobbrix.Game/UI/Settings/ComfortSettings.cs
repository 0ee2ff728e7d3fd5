using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The player's comfort choices, kept in the preference store: how much the camera shakes, whether flashes
/// (the hurt flash, the boss warning stripes, the white hit blinks) play in full or toned down, and whether
/// damage numbers float up. Effects read them when they play, so a change applies at once.
/// </summary>
public static class ComfortSettings
{
    /// <summary>Screen shake: 0 full, 1 reduced, 2 off.</summary>
    public const string SCREEN_SHAKE = "ComfortScreenShake";
    /// <summary>Flashes: 0 full, 1 reduced.</summary>
    public const string FLASHES = "ComfortFlashes";
    /// <summary>Damage numbers: 1 shown, 0 hidden.</summary>
    public const string DAMAGE_NUMBERS = "ComfortDamageNumbers";

    /// <summary>How much of a shake's strength plays at the reduced setting.</summary>
    public const float ReducedShake = 0.35f;
    /// <summary>How much of a flash's strength plays at the reduced setting.</summary>
    public const float ReducedFlash = 0.3f;

    /// <summary>The screen shake choice.</summary>
    public static ComfortLevel ScreenShake(World world) => Clamp(PrefKeys.ScreenShake.Read(GameStores.Prefs(world)), ComfortLevel.Off);

    /// <summary>Stores the screen shake choice.</summary>
    public static void SetScreenShake(World world, ComfortLevel level) => PrefKeys.ScreenShake.Write(GameStores.Prefs(world), (int)level);

    /// <summary>The flashes choice (full or reduced).</summary>
    public static ComfortLevel Flashes(World world) => Clamp(PrefKeys.Flashes.Read(GameStores.Prefs(world)), ComfortLevel.Reduced);

    /// <summary>Stores the flashes choice; flashes are toned down at most, never off, so hits stay readable.</summary>
    public static void SetFlashes(World world, ComfortLevel level) =>
        PrefKeys.Flashes.Write(GameStores.Prefs(world), (int)(level == ComfortLevel.Full ? ComfortLevel.Full : ComfortLevel.Reduced));

    /// <summary>True when damage numbers float up.</summary>
    public static bool DamageNumbers(World world) => PrefKeys.DamageNumbers.Read(GameStores.Prefs(world)) != 0;

    /// <summary>Stores whether damage numbers float up.</summary>
    public static void SetDamageNumbers(World world, bool shown) => PrefKeys.DamageNumbers.Write(GameStores.Prefs(world), shown ? 1 : 0);

    /// <summary>The share of a camera shake's strength that plays.</summary>
    public static float ShakeScale(World world) => ScreenShake(world) switch
    {
        ComfortLevel.Full => 1f,
        ComfortLevel.Reduced => ReducedShake,
        _ => 0f,
    };

    /// <summary>The share of a flash's strength that plays.</summary>
    public static float FlashScale(World world) => Flashes(world) == ComfortLevel.Full ? 1f : ReducedFlash;

    /// <summary>The next screen shake choice of the button's cycle.</summary>
    public static ComfortLevel Next(ComfortLevel level) => level switch
    {
        ComfortLevel.Full => ComfortLevel.Reduced,
        ComfortLevel.Reduced => ComfortLevel.Off,
        _ => ComfortLevel.Full,
    };

    // A stored value from a later build (or a hand edit) falls back to the nearest choice this build knows.
    private static ComfortLevel Clamp(int stored, ComfortLevel highest) => (ComfortLevel)Math.Clamp(stored, 0, (int)highest);
}
