namespace Kobbrix.Game;

/// <summary>Kind of ad a configuration record prepares ("Falls" kinds are the waterfall variants of the phone's service).</summary>
public enum InitAdType
{
    /// <summary>Value 0.</summary>
    initBanner = 0,
    /// <summary>Value 1.</summary>
    initInterstitialAd = 1,
    /// <summary>Value 2.</summary>
    initNativeBanner = 2,
    /// <summary>Value 3.</summary>
    initNativeInterstitialAd = 3,
    /// <summary>Value 4.</summary>
    initRewardVideo = 4,
    /// <summary>Value 5.</summary>
    initNativePatch = 5,
    /// <summary>Value 6.</summary>
    initNativeInterstitialTemplate = 6,
    /// <summary>Value 7.</summary>
    initNativeBannerTemplate = 7,
    /// <summary>Value 8.</summary>
    initIcon = 8,
    /// <summary>Value 9.</summary>
    initFullVideo = 9,
    /// <summary>Value 10.</summary>
    initInterstitialVideoAd = 10,
    /// <summary>Value 11.</summary>
    initFallsBanner = 11,
    /// <summary>Value 12.</summary>
    initFallsInterstitial = 12,
    /// <summary>Value 13.</summary>
    initFallsRewardVideo = 13,
    /// <summary>Value 14.</summary>
    initFallsFloat = 14,
    /// <summary>Value 15.</summary>
    initFallsPatch = 15,
}
