/*
 * Turns a method name, as a string, into an action and the kind of ad it acts on. TryGet is the
 * way in: it looks the name up in a fixed table whose rows pair a Verb with one of the shared
 * AdKind instances, or with null where no ad is involved. Nothing is shown or closed here; the
 * caller acts on the pair it gets back.
 */
namespace Kobbrix.Desktop.Services;

/// <summary>The methods the phone's ad service offers, by name: what each does and to which kind of ad.</summary>
internal static class AdMethods
{
    /// <summary>
    /// Prepare, Show and Close come with a kind in the table; MoreGames, QuitPrompt and Query come
    /// with null.
    /// </summary>
    public enum Verb { Prepare, Show, Close, MoreGames, QuitPrompt, Query }

    /// <summary>
    /// Ordinal comparison makes names case-sensitive, so "showbanner" misses "showBanner". A name
    /// entered twice would not throw, because the index initializer lets the later row replace the
    /// earlier one.
    /// </summary>
    private static readonly Dictionary<string, (Verb verb, AdKind? kind)> Table = new(StringComparer.Ordinal)
    {
        ["initBanner"] = (Verb.Prepare, AdKind.Banner),
        ["initInterstitialAd"] = (Verb.Prepare, AdKind.Interstitial),
        ["initNativeBanner"] = (Verb.Prepare, AdKind.NativeBanner),
        ["initNativeInterstitialAd"] = (Verb.Prepare, AdKind.NativeInterstitial),
        ["initRewardVideo"] = (Verb.Prepare, AdKind.RewardedVideo),
        ["initNativePatch"] = (Verb.Prepare, AdKind.NativePatch),
        ["initSpecAd"] = (Verb.Prepare, AdKind.Special),
        ["initFullVideo"] = (Verb.Prepare, AdKind.FullVideo),
        ["initWaterFallBannerAd"] = (Verb.Prepare, AdKind.WaterfallBanner),
        ["initWaterFallInterstitialAd"] = (Verb.Prepare, AdKind.WaterfallInterstitial),
        ["initWaterFallRewardAd"] = (Verb.Prepare, AdKind.WaterfallRewardedVideo),
        ["initWaterFallFloatIconAd"] = (Verb.Prepare, AdKind.FloatIcon),
        ["initWaterFallPatchAd"] = (Verb.Prepare, AdKind.WaterfallPatch),
        ["showBanner"] = (Verb.Show, AdKind.Banner),
        ["closeBanner"] = (Verb.Close, AdKind.Banner),
        ["showNativeBanner"] = (Verb.Show, AdKind.NativeBanner),
        ["closeNativeBanner"] = (Verb.Close, AdKind.NativeBanner),
        ["showInterstitialAd"] = (Verb.Show, AdKind.Interstitial),
        ["showNativeInterstitialAd"] = (Verb.Show, AdKind.NativeInterstitial),
        ["closeNativeInterstitialAd"] = (Verb.Close, AdKind.NativeInterstitial),
        ["showRewardVideo"] = (Verb.Show, AdKind.RewardedVideo),
        ["showFullVideo"] = (Verb.Show, AdKind.FullVideo),
        ["showNativePatch"] = (Verb.Show, AdKind.NativePatch),
        ["closeNativePatch"] = (Verb.Close, AdKind.NativePatch),
        ["showSpecAd"] = (Verb.Show, AdKind.Special),
        ["showWaterFallBannerAd"] = (Verb.Show, AdKind.WaterfallBanner),
        ["closeWaterFallBannerAd"] = (Verb.Close, AdKind.WaterfallBanner),
        ["showWaterFallInterstitialAd"] = (Verb.Show, AdKind.WaterfallInterstitial),
        ["showWaterFallRewardAd"] = (Verb.Show, AdKind.WaterfallRewardedVideo),
        ["showWaterFallFloatIconAd"] = (Verb.Show, AdKind.FloatIcon),
        ["closeWaterFallFloatIconAd"] = (Verb.Close, AdKind.FloatIcon),
        ["showWaterFallPatchAd"] = (Verb.Show, AdKind.WaterfallPatch),
        ["closeWaterFallPatchAd"] = (Verb.Close, AdKind.WaterfallPatch),
        ["jump"] = (Verb.MoreGames, null),
        ["onQuitGame"] = (Verb.QuitPrompt, null),
        ["getWaterFallSetting"] = (Verb.Query, null),
    };

    /// <summary>What a method does, or false for a name the service does not know.</summary>
    public static bool TryGet(string method, out Verb verb, out AdKind? kind)
    {
        // A null kind can accompany true: "jump" yields MoreGames and null. A null method makes
        // the dictionary throw instead of returning false.
        if (Table.TryGetValue(method, out var e)) { verb = e.verb; kind = e.kind; return true; }
        // The default equals Prepare, the first Verb, so only the return value tells a miss from a
        // real Prepare.
        verb = default;
        kind = null;
        return false;
    }
}
