namespace Kobbrix.Game;

/// <summary>One ad request's handle: asks the manager for a placement key.</summary>
public class OrvResolve
{
    /// <summary>
    /// Asks for the ad of a key. The success action runs only when the layer reports success, and at once
    /// with no channel (or no manager at all); the failure action is accepted and not used.
    /// </summary>
    public OrvResolve CallAds(string key, Action? callBack = null, Action? failCallBack = null)
    {
        var manager = OrvAdManager.Live;
        if (manager == null) callBack?.Invoke();
        else manager.ShowAD(key, callBack, failCallBack);
        return this;
    }

    /// <summary>Says whether the banner of a key should be shown.</summary>
    public OrvResolve CallRefreshBanner(string key, bool isShow)
    {
        OrvAdManager.Live?.SetShowBannerAble(key, isShow);
        return this;
    }
}
