using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The ad layer's manager, one for the whole app: it turns a placement key into the ad its configuration names.
/// With no channel configured it shows nothing and runs every request's success action at once.
/// </summary>
public class OrvAdManager : Component
{
    /// <summary>The one manager.</summary>
    public static OrvAdManager? instance;

    /// <summary>The settings this manager copies when it is created.</summary>
    public OrvAdEditor settings = new();
    /// <summary>The active channel.</summary>
    public Channel channel;
    /// <summary>Banner refresh and scene banners enabled.</summary>
    public bool isRefresh;
    /// <summary>Seconds between banner refreshes.</summary>
    public float setBannerIntervalTime;
    /// <summary>Seconds since the last banner refresh.</summary>
    public float timer;
    /// <summary>Logging on.</summary>
    public bool isLog;
    /// <summary>An ad holds the game paused.</summary>
    public bool isPause;
    /// <summary>The banner the game wants now: its key and whether it is shown.</summary>
    public (string key, bool isShow) showBannerAble = ("", false);
    /// <summary>Toast texts waiting for the tools object.</summary>
    public List<string> msgArr = new();

    /// <summary>The live manager, if any.</summary>
    public static OrvAdManager? Live => KeptInstance.Live(instance);

    /// <summary>Drops a manager kept by another world, so that this world's requests never reach its channel.</summary>
    public static void ForgetOtherWorlds(World world) => KeptInstance.ForgetOtherWorld(ref instance, world);

    /// <summary>Whether the world already keeps its manager from an earlier load.</summary>
    public static bool IsKeptIn(World world) => KeptInstance.IsKeptIn(instance, world);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!KeptInstance.Claim(ref instance, this)) return;
        var copy = settings.Copy();
        channel = copy.channel;
        isRefresh = copy.isRefresh;
        setBannerIntervalTime = copy.setBannerIntervalTime;
        isLog = copy.isLog;
        Log("current version " + OrvConfig.Version);
        Log("current channel:" + channel);
    }

    /// <summary>Asks for the ad of a placement key; on no channel the success action runs at once.</summary>
    public void ShowAD(string key, Action? callBack, Action? failCallBack)
    {
        if (channel == Channel.NONE)
        {
            callBack?.Invoke();
            return;
        }
        // No channel's records ship with the desktop game, so every key is unknown here.
        Log("error!!!!! the key is null");
    }

    /// <summary>Sets the banner the game wants; banners need a channel with refreshing rules.</summary>
    public void SetShowBannerAble(string key, bool isShow)
    {
        showBannerAble = (key, isShow);
        if (isShow) timer = 0f;
    }

    /// <summary>Shows a short message, or keeps it until the tools object exists.</summary>
    public void ShowToast(string msg) => msgArr.Add(msg);

    /// <summary>Opens the publisher's other games.</summary>
    public void ShowMoreGame() => Log("MoreGame");

    /// <inheritdoc />
    protected override void Update()
    {
        timer += world.Time.unscaledDeltaTime;
        if (isRefresh && timer >= setBannerIntervalTime) timer = 0f;
    }

    /// <summary>Writes a line of the layer's log when logging is on.</summary>
    public void Log(string message)
    {
        if (isLog) world.Log("orv:::" + message);
    }
}
