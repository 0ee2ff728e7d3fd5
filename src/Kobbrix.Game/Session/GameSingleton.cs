using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The companion kept across scene reloads: counts games, knows whether this scene load came from a restart,
/// holds the shadow preference and the tall-screen flag.
/// </summary>
public partial class GameSingleton : Component
{
    /// <summary>The one companion.</summary>
    public static GameSingleton? instance;

    /// <summary>Version stored as the latest played.</summary>
    public const float LatestVersion = 1.1f;

    private int numberOfGame;
    private bool isRestarted;
    private bool shadowPreference;
    private bool isIphoneX;

    /// <summary>Games started since launch.</summary>
    public static int NumberOfGame => Live?.numberOfGame ?? 0;
    /// <summary>Whether the current scene load came from a restart.</summary>
    public static bool IsRestarted => Live?.isRestarted ?? false;
    /// <summary>Shadows on.</summary>
    public static bool ShadowPreference => Live?.shadowPreference ?? false;
    /// <summary>The screen is tall (width / height below 0.5).</summary>
    public static bool IsiPhoneX => Live?.isIphoneX ?? false;

    private static GameSingleton? Live => KeptInstance.Live(instance);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!KeptInstance.Claim(ref instance, this)) return;
        isRestarted = false;
        numberOfGame = 0;
        shadowPreference = SavedPreferences.ShadowPreference(world);
        ApplyQuality();
        UpdateIsiPhoneX();
        SessionReport.For(world).RecordStart(world);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (instance != this) return;
        PrefKeys.LatestVersionPlayed.Write(GameStores.Prefs(world), LatestVersion);
    }

    /// <inheritdoc />
    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && !gameObject.IsDestroyed) instance = this;
    }

    private void ApplyQuality() =>
        world.Screen.qualityLevel = shadowPreference ? CONSTANTS.GOOD_QUALITY : CONSTANTS.FASTEST_QUALITY;

    /// <summary>Drops a companion kept by another world, so that a world's first scene load is a fresh launch.</summary>
    public static void ForgetOtherWorlds(World world) => KeptInstance.ForgetOtherWorld(ref instance, world);

    /// <summary>Counts a new game and marks the next scene load as a restart.</summary>
    public static void RestartLevel()
    {
        var gs = Live;
        if (gs == null) return;
        gs.numberOfGame++;
        gs.isRestarted = true;
    }

    /// <summary>Toggles shadows, stores the choice and applies the quality level.</summary>
    public static void UpdateShadowPreference()
    {
        var gs = Live;
        if (gs == null) return;
        gs.shadowPreference = !gs.shadowPreference;
        PrefKeys.ShadowPreference.Write(GameStores.Prefs(gs.world), gs.shadowPreference);
        gs.ApplyQuality();
    }

    /// <summary>Recomputes the tall-screen flag from the screen size.</summary>
    public static void UpdateIsiPhoneX()
    {
        var gs = Live;
        if (gs == null) return;
        var screen = gs.world.Screen;
        gs.isIphoneX = screen.height > 0 && (float)screen.width / screen.height < 0.5f;
    }
}
