namespace Kobbrix.Game;

/// <summary>
/// One ad placement of a channel, as shipped with the game: which ad unit to prepare, the keys that show and
/// close it, and the display rules of those keys. Channel variants stamp their channel and placement number on load.
/// </summary>
public class AdData
{
    /// <summary>Set by the channel variant when the record is loaded.</summary>
    public Channel channel;
    /// <summary>The ad kind to prepare.</summary>
    public InitAdType adType = InitAdType.initNativeBanner;
    /// <summary>Placement key that shows this ad ("" for none).</summary>
    public string showKey = "";
    /// <summary>Placement key that closes it ("" for none).</summary>
    public string closeKey = "";
    /// <summary>The publisher's application or placement id passed when the unit is prepared.</summary>
    public string openId = "";
    /// <summary>The number that names this placement to the phone's service; filled on load when 0.</summary>
    public int param;
    /// <summary>Passed when the unit is prepared.</summary>
    public int limit = -1;
    /// <summary>Native style name, part of native ad ids.</summary>
    public string style = "";
    /// <summary>The ad unit id.</summary>
    public string adId = "";
    /// <summary>A test unit id; not read.</summary>
    public string testAdId = "";
    /// <summary>False: the key's first request is swallowed.</summary>
    public bool isFirst = true;
    /// <summary>Show only every (interval + 1)-th request.</summary>
    public bool isInterval;
    /// <summary>Requests swallowed after each show.</summary>
    public int interval;
    /// <summary>The interval gate turns itself off after its first show following a skip run.</summary>
    public bool stopInterval;
    /// <summary>Hold the game paused while the ad is up (interstitial kinds).</summary>
    public bool isPause;
    /// <summary>Refuse shows for a while after a show.</summary>
    public bool isCD;
    /// <summary>Cool-down seconds of real time.</summary>
    public int CDTime;
    /// <summary>The cool-down gate turns itself off after its first show while armed.</summary>
    public bool stopCDTime;
    /// <summary>Wait before the request goes out.</summary>
    public bool isDealyTime;
    /// <summary>Seconds to wait, on the game clock.</summary>
    public int delayTime;
    /// <summary>Re-request the key by itself once it has been requested.</summary>
    public bool isRefresh;
    /// <summary>Seconds of real time between automatic re-requests.</summary>
    public int refreshTime;
    /// <summary>When this rule goes out, stop the automatic re-requests of another key.</summary>
    public bool isRemoveKey;
    /// <summary>The key whose automatic re-requests stop.</summary>
    public string removeKey = "";
    /// <summary>Show this banner whenever the named scene loads.</summary>
    public bool isBannerRefreshForScene;
    /// <summary>The scene of the scene banner.</summary>
    public string sceneName = "";
    /// <summary>Layout value; not read.</summary>
    public string height = "";
    /// <summary>Layout value; not read.</summary>
    public string width = "";
    /// <summary>Layout value; not read.</summary>
    public AlignAdType alignAdType = AlignAdType.TOP_LEFT;
    /// <summary>Layout value; not read.</summary>
    public string top = "";
    /// <summary>Layout value; not read.</summary>
    public string left = "";
    /// <summary>Layout value; not read.</summary>
    public string bottom = "";
    /// <summary>Layout value; not read.</summary>
    public string right = "";

    /// <summary>The channel this variant belongs to; the plain record belongs to none.</summary>
    protected virtual Channel Variant => Channel.NONE;

    /// <summary>Stamps the variant's channel and, when the record names no placement number, the one it is given.</summary>
    public void OnLoaded(int freshParam)
    {
        channel = Variant;
        if (param == 0) param = Math.Abs(freshParam);
    }
}
