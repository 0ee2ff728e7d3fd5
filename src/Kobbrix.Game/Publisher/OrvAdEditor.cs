namespace Kobbrix.Game;

/// <summary>The ad layer's settings, copied by the manager when it is created.</summary>
public sealed class OrvAdEditor
{
    /// <summary>The app-store channel whose ads are shown; none runs every request's success at once.</summary>
    public Channel channel = Channel.NONE;
    /// <summary>Banner refresh and scene banners enabled.</summary>
    public bool isRefresh;
    /// <summary>Seconds between banner refreshes.</summary>
    public float setBannerIntervalTime = 30f;
    /// <summary>Write the layer's log lines.</summary>
    public bool isLog;
    /// <summary>Copied, not acted on.</summary>
    public bool isTest;
    /// <summary>Copied, not acted on.</summary>
    public bool testAds;

    /// <summary>A copy of these settings.</summary>
    public OrvAdEditor Copy() => (OrvAdEditor)MemberwiseClone();
}
