using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The banner holder: made once, kept across scene loads, it turns on the publisher's bottom banner and its
/// floating icon when it starts.
/// </summary>
public sealed partial class ShowBan : Component
{
    /// <summary>The placement key of the bottom banner.</summary>
    public const string BannerKey = "ban";
    /// <summary>The placement key of the floating icon.</summary>
    public const string FloatKey = "flo";

    private static ShowBan? instance;

    /// <summary>Whether the world already keeps its banner holder.</summary>
    public static bool IsKeptIn(World world) => KeptInstance.IsKeptIn(instance, world);

    /// <summary>Drops another world's holder, so each world makes its own once.</summary>
    public static void ForgetOtherWorlds(World world) => KeptInstance.ForgetOtherWorld(ref instance, world);

    /// <inheritdoc />
    protected override void Awake() => KeptInstance.Claim(ref instance, this);

    /// <inheritdoc />
    protected override void Start()
    {
        if (instance != this) return;
        var ads = OrvGlobal.StartAds();
        // The scene banner may already have put this banner up for the scene just loaded; asking again would
        // take it down and put it up a second time.
        if (OrvAdManager.Live?.IsBannerUp(BannerKey) != true) ads.CallRefreshBanner(BannerKey, true);
        ads.CallAds(FloatKey);
    }
}
