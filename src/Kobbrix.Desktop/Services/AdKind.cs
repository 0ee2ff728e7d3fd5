namespace Kobbrix.Desktop.Services;

/// <summary>
/// One kind of ad the phone's service shows: the name the stand-in puts on screen, the type code its messages
/// carry (null for kinds the game never hears from), whether it covers the game and whether it pays a reward.
/// </summary>
internal sealed record AdKind(string Name, string? TypeCode, bool Covers, bool Rewarded, string Look = "A phone would show an ad here.")
{
    public static readonly AdKind RewardedVideo = new("Rewarded video", "40", true, true);
    public static readonly AdKind WaterfallRewardedVideo = new("Rewarded video", "140", true, true);
    public static readonly AdKind Interstitial = new("Interstitial", "30", true, false, "A phone would show a full-screen ad here.");
    public static readonly AdKind NativeInterstitial = new("Native interstitial", "61", true, false,
        "A phone would show a native ad here:\na picture, a title and an install button.");
    public static readonly AdKind WaterfallInterstitial = new("Interstitial", "120", true, false, "A phone would show the first full-screen ad\nits networks can fill here.");
    public static readonly AdKind FullVideo = new("Full-screen video", null, true, false, "A phone would play a full-screen video here;\nit can be skipped after a few seconds.");
    public static readonly AdKind Special = new("Special ad", null, true, false);
    public static readonly AdKind Banner = new("Banner", null, false, false);
    public static readonly AdKind NativeBanner = new("Native banner", "60", false, false);
    public static readonly AdKind WaterfallBanner = new("Banner", null, false, false);
    public static readonly AdKind NativePatch = new("Native patch", "80", false, false);
    public static readonly AdKind WaterfallPatch = new("Patch", null, false, false);
    public static readonly AdKind FloatIcon = new("Floating icon", null, false, false);

    /// <summary>
    /// The code of the message that closes a rewarded video. The service reports the video's window closing
    /// with it after a reward as well, which is why the game's side ignores the first such close after a reward.
    /// </summary>
    public const string RewardClosedCode = "60";
}
