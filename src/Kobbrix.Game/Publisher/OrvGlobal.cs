namespace Kobbrix.Game;

/// <summary>Entry points of the publisher layer.</summary>
public static class OrvGlobal
{
    /// <summary>A new handle for one ad request.</summary>
    public static OrvResolve StartAds() => new();

    /// <summary>The active channel.</summary>
    public static Channel GetChannel() => OrvAdManager.Live?.channel ?? Channel.NONE;

    /// <summary>Opens the publisher's other games.</summary>
    public static void MoreGame() => OrvAdManager.Live?.ShowMoreGame();

    /// <summary>Whether a rewarded video of the key is loaded; never on the desktop, which ships no channel.</summary>
    public static bool IsRewardAdAvaliable(string key) => false;

    /// <summary>Shows a short message through the layer.</summary>
    public static void ShowToast(string msg) => OrvAdManager.Live?.ShowToast(msg);
}
