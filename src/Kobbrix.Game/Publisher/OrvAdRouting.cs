namespace Kobbrix.Game;

/// <summary>Which rule an ad kind's record makes, and which shows close with a pause release.</summary>
public static class OrvAdRouting
{
    /// <summary>The rule type of a record's show rule (isShow) or close rule.</summary>
    public static ShowAdType RuleType(InitAdType kind, bool isShow) => kind switch
    {
        InitAdType.initBanner => isShow ? ShowAdType.showBanner : ShowAdType.closeBanner,
        InitAdType.initInterstitialAd => ShowAdType.showInterstitialAd,
        InitAdType.initNativeBanner => isShow ? ShowAdType.showNativeBanner : ShowAdType.closeNativeBanner,
        InitAdType.initNativeInterstitialAd => ShowAdType.showNativeInterstitialAd,
        InitAdType.initRewardVideo => ShowAdType.showRewardVideo,
        InitAdType.initNativePatch => isShow ? ShowAdType.showNativePatch : ShowAdType.closeNativePatch,
        InitAdType.initNativeInterstitialTemplate => ShowAdType.showNativeInterstitialTemplate,
        InitAdType.initNativeBannerTemplate => isShow ? ShowAdType.showNativeBannerTemplate : ShowAdType.closeNativeBannerTemplate,
        InitAdType.initIcon => isShow ? ShowAdType.showIcon : ShowAdType.closeIcon,
        InitAdType.initFullVideo => ShowAdType.showFullVideo,
        InitAdType.initInterstitialVideoAd => ShowAdType.showInterstitialVideoAd,
        InitAdType.initFallsBanner => isShow ? ShowAdType.showFallsBanner : ShowAdType.closeFallsBanner,
        InitAdType.initFallsInterstitial => ShowAdType.showFallsInterstitial,
        InitAdType.initFallsRewardVideo => ShowAdType.showFallsRewardVideo,
        InitAdType.initFallsFloat => isShow ? ShowAdType.showFallsFloat : ShowAdType.closeFallsFloat,
        InitAdType.initFallsPatch => isShow ? ShowAdType.showFallsPatch : ShowAdType.closeFallsPatch,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown ad kind"),
    };

    /// <summary>The interstitial shows, whose close (or failure) runs the success action and the pause release.</summary>
    public static bool ClosesWithRelease(ShowAdType type) => type is ShowAdType.showInterstitialAd
        or ShowAdType.showInterstitialVideoAd or ShowAdType.showNativeInterstitialAd
        or ShowAdType.showNativeInterstitialTemplate or ShowAdType.showFallsInterstitial;
}
