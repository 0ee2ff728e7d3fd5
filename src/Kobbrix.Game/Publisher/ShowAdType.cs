namespace Kobbrix.Game;

/// <summary>What a rule does when its key is requested.</summary>
public enum ShowAdType
{
    /// <summary>Value 0.</summary>
    showBanner = 0,
    /// <summary>Value 1.</summary>
    closeBanner = 1,
    /// <summary>Value 2.</summary>
    showNativeBanner = 2,
    /// <summary>Value 3.</summary>
    showNativeBannerTemplate = 3,
    /// <summary>Value 4.</summary>
    closeNativeBanner = 4,
    /// <summary>Value 5.</summary>
    closeNativeBannerTemplate = 5,
    /// <summary>Value 6.</summary>
    showInterstitialAd = 6,
    /// <summary>Value 7.</summary>
    showRewardVideo = 7,
    /// <summary>Value 8.</summary>
    showNativeInterstitialAd = 8,
    /// <summary>Value 9.</summary>
    showInterstitialVideoAd = 9,
    /// <summary>Value 10.</summary>
    showSplashAd = 10,
    /// <summary>Value 11.</summary>
    showNativePatch = 11,
    /// <summary>Value 12.</summary>
    closeNativePatch = 12,
    /// <summary>Value 13.</summary>
    showNativeInterstitialTemplate = 13,
    /// <summary>Value 14.</summary>
    showIcon = 14,
    /// <summary>Value 15.</summary>
    showFullVideo = 15,
    /// <summary>Value 16.</summary>
    showFallsBanner = 16,
    /// <summary>Value 17.</summary>
    closeFallsBanner = 17,
    /// <summary>Value 18.</summary>
    showFallsInterstitial = 18,
    /// <summary>Value 19.</summary>
    showFallsRewardVideo = 19,
    /// <summary>Value 20.</summary>
    closeIcon = 20,
    /// <summary>Value 21.</summary>
    showFallsFloat = 21,
    /// <summary>Value 22.</summary>
    closeFallsFloat = 22,
    /// <summary>Value 23.</summary>
    showFallsPatch = 23,
    /// <summary>Value 24.</summary>
    closeFallsPatch = 24,
}
