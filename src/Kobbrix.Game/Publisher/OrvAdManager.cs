using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The ad layer's manager, one for the whole app: it turns a placement key into the ad its channel's records
/// name, passes the request through the key's display rules, calls the bridge and turns the bridge's replies
/// into rewards and closes. With no channel it shows nothing and runs every request's success action at once.
/// </summary>
public partial class OrvAdManager : Component
{
    /// <summary>The one manager.</summary>
    public static OrvAdManager? instance;

    /// <summary>The settings this manager copies when it is created.</summary>
    public OrvAdEditor settings = new();
    /// <summary>The bridge made when the manager is created.</summary>
    public GameObject? bridgeTemplate;
    /// <summary>The publisher tools made when the manager is created.</summary>
    public GameObject? toolsTemplate;
    /// <summary>Where the channel's records come from; the game's shipped files unless a test says otherwise.</summary>
    public Func<Channel, IEnumerable<(string name, string text)>> recordFiles = OrvAdRecords.Shipped;

    /// <summary>The active channel.</summary>
    public Channel channel;
    /// <summary>The loaded records.</summary>
    public List<AdData> adParam = new();
    /// <summary>Every show and close rule, in load order.</summary>
    public List<OrvShowAD> showAdList = new();
    /// <summary>The show rules that come up with their scene.</summary>
    public List<OrvShowAD> sceneBanners = new();
    /// <summary>Ad units already prepared, by unit id.</summary>
    public Dictionary<string, Ads> adInitPool = new();
    /// <summary>The live rule of each key requested so far.</summary>
    public Dictionary<string, OrvShowAD> adParamPool = new();
    /// <summary>Requests still to swallow, by key.</summary>
    public Dictionary<string, int> intervalPool = new();
    /// <summary>Cool-down seconds left, by key.</summary>
    public Dictionary<string, float> CDTimePool = new();
    /// <summary>Seconds to the next automatic request, by key.</summary>
    public Dictionary<string, float> adRefreshPool = new();
    /// <summary>Success action of the rewarded video in flight, by placement.</summary>
    public Dictionary<int, Action?> rewardCompleteDict = new();
    /// <summary>Failure actions, by placement (the game registers none).</summary>
    public Dictionary<int, Action?> rewardFailDict = new();
    /// <summary>Whether a rewarded video is loaded, by placement.</summary>
    public Dictionary<int, bool> rewardReadyDict = new();
    /// <summary>Success action of an interstitial, by placement.</summary>
    public Dictionary<int, Action?> interstitialCloseDict = new();
    /// <summary>Pause release of an interstitial, by placement.</summary>
    public Dictionary<int, Action?> interstitialClosePauseDict = new();
    /// <summary>Success action of a native or waterfall interstitial, by placement.</summary>
    public Dictionary<int, Action?> nativeInterstitialCloseDict = new();
    /// <summary>Pause release of a native or waterfall interstitial, by placement.</summary>
    public Dictionary<int, Action?> nativeInterstitialClosePauseDict = new();
    /// <summary>The banner the game wants now: its key and whether it is shown.</summary>
    public (string key, bool isShow) showBannerAble = ("", false);
    /// <summary>The banner rule in use.</summary>
    public OrvShowAD? bannerParam;
    /// <summary>Banner refresh and scene banners enabled.</summary>
    public bool isRefresh;
    /// <summary>Seconds between banner refreshes.</summary>
    public float setBannerIntervalTime;
    /// <summary>Seconds since the last banner refresh.</summary>
    public float timer;
    /// <summary>An ad holds the game paused.</summary>
    public bool isPause;
    /// <summary>Logging on.</summary>
    public bool isLog;
    /// <summary>Toast texts waiting for the tools object.</summary>
    public List<string> msgArr = new();

    private OrvBridge? bridge;
    private OrvTools? tools;
    private readonly HashSet<int> knownParams = new();
    private readonly List<string> keyScratch = new();
    private float pausedScale = 1f;

    /// <summary>The live manager, if any.</summary>
    public static OrvAdManager? Live => KeptInstance.Live(instance);

    /// <summary>Drops a manager kept by another world, so that this world's requests never reach its channel.</summary>
    public static void ForgetOtherWorlds(World world) => KeptInstance.ForgetOtherWorld(ref instance, world);

    /// <summary>Whether the world already keeps its manager from an earlier load.</summary>
    public static bool IsKeptIn(World world) => KeptInstance.IsKeptIn(instance, world);

    /// <summary>The bridge this manager talks through.</summary>
    public OrvBridge Bridge => bridge ?? throw new InvalidOperationException("the ad manager has no bridge: it has not woken");

    /// <summary>The publisher tools this manager made.</summary>
    public OrvTools? Tools => tools;

    private OrvReport Report => OrvReport.For(world);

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

        if (bridgeTemplate == null) throw new InvalidOperationException("the ad manager needs its bridge template");
        bridge = Instantiate(bridgeTemplate).GetComponent<OrvBridge>()
                 ?? throw new InvalidOperationException("the bridge template has no OrvBridge");
        bridge.gameObject.SetActive(true);
        bridge.ShowToast += ShowToast;

        if (toolsTemplate == null) throw new InvalidOperationException("the ad manager needs its tools template");
        var toolsObject = Instantiate(toolsTemplate);
        toolsObject.SetActive(true);
        tools = toolsObject.GetComponent<OrvTools>() ?? throw new InvalidOperationException("the tools template has no OrvTools");
        foreach (var msg in msgArr) tools.ShowToast(msg, 70);
        msgArr.Clear();

        bridge.RewardCompleteCallBack += RewardVideo;
        bridge.RewardFailCallBack += RewardFailVideo;
        bridge.NativeInterstitialCloseCallBack += NativeInterstitialClose;
        bridge.NativeBannerCloseCallBack += NativeBannerClose;
        bridge.NativePatchCloseCallBack += NativePatchClose;
        bridge.InterstitialCloseCallBack += InterstitialClose;
        bridge.IsRewardAdAvaliable += RewardIsReady;

        InitAdParam();
        world.SceneLoaded += OnSceneLoaded;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance != this) return;
        world.SceneLoaded -= OnSceneLoaded;
    }

    /// <summary>Loads the channel's records, prepares their ad units and builds their rules, in load order.</summary>
    public void InitAdParam()
    {
        Log("current channel:" + channel);
        adParam = OrvAdRecords.Load(channel, recordFiles(channel), m => world.LogWarning("orv:::" + m));
        foreach (var record in adParam)
        {
            knownParams.Add(record.param);
            if (record.adId.Length == 0) Log("error adid is null");
            bool alwaysPrepared = record.adType is InitAdType.initFallsBanner or InitAdType.initFallsInterstitial or InitAdType.initFallsRewardVideo;
            if (!alwaysPrepared && adInitPool.TryGetValue(record.adId, out var known)
                && known.adType == record.adType && known.openId == record.openId)
                record.param = known.param;
            else
                InitAd(record.adType, record.adId, record.openId, record.param, record.limit, record.style);
            if (record.closeKey.Length > 0) CreateOrvShowAD(record, 0);
            if (record.showKey.Length > 0) CreateOrvShowAD(record, 1);
        }
    }

    /// <summary>Remembers an ad unit and asks the phone's service to prepare it.</summary>
    public void InitAd(InitAdType adType, string adId, string openId, int param, int limit, string style)
    {
        adInitPool[adId] = new Ads(param, adType, openId);
        var b = Bridge;
        string Templet() => channel == Channel.P_4399 ? adId : "templet_" + adId;
        switch (adType)
        {
            case InitAdType.initBanner: b.InitBanner(adId, openId, param, limit); break;
            case InitAdType.initInterstitialAd: b.InitInterstitialAd(adId, openId, param, limit); break;
            case InitAdType.initNativeBanner: b.InitNativeBanner("NativeBanner" + style + "_" + adId, openId, param, limit); break;
            case InitAdType.initNativeInterstitialAd: b.InitNativeInterstitialAd("NativeStyle" + style + "_" + adId, openId, param, limit); break;
            case InitAdType.initRewardVideo: b.InitRewardVideo(adId, openId, param, limit); break;
            case InitAdType.initNativeInterstitialTemplate: b.InitNativeInterstitialAd(Templet(), openId, param, limit); break;
            case InitAdType.initNativeBannerTemplate: b.InitNativeBanner(Templet(), openId, param, limit); break;
            case InitAdType.initInterstitialVideoAd: b.InitInterstitialAd("video_" + adId, openId, param, limit); break;
            case InitAdType.initFallsBanner: b.InitFallsBanner(adId, param, limit); break;
            case InitAdType.initFallsInterstitial: b.InitFallsInterstitial(adId, param, limit); break;
            case InitAdType.initFallsRewardVideo: b.InitFallsRewardVideo(adId, param, limit); break;
            case InitAdType.initFallsFloat: b.InitFallsFloatIconAd(adId, param, limit); break;
            case InitAdType.initFallsPatch: b.InitFallsPatch(adId, param, limit); break;
        }
    }

    /// <summary>Builds the show (type 1) or close (type 0) rule of a record and lists it.</summary>
    public void CreateOrvShowAD(AdData record, int type)
    {
        bool isShow = type == 1;
        var rule = OrvShowAD.From(record, isShow, OrvAdRouting.RuleType(record.adType, isShow));
        if (isShow)
        {
            showAdList.Add(rule);
            if (rule.isBannerRefreshForScene) sceneBanners.Add(rule);
            return;
        }
        if (record.isRefresh)
        {
            rule.isRemoveKey = true;
            rule.removeKey = record.showKey;
        }
        showAdList.Add(rule);
    }

    /// <summary>A fresh copy of the first rule of the key, or null.</summary>
    public OrvShowAD? SearchAdParam(string key)
    {
        foreach (var rule in showAdList)
            if (rule.key == key) return rule.Copy();
        return null;
    }

    /// <summary>Asks for the ad of a placement key; on no channel the success action runs at once.</summary>
    public void ShowAD(string key, Action? callBack, Action? failCallBack)
    {
        Report.CountRequest(key);
        if (channel == Channel.NONE)
        {
            callBack?.Invoke();
            return;
        }
        ShowAdData(key, callBack);
    }

    /// <summary>Shows a short message, or keeps it until the tools object exists.</summary>
    public void ShowToast(string msg)
    {
        if (tools == null) msgArr.Add(msg);
        else tools.ShowToast(msg, 70);
    }

    /// <summary>Opens the publisher's other games.</summary>
    public void ShowMoreGame() => Bridge.MoreGame();

    /// <summary>Writes a line of the layer's log when logging is on.</summary>
    public void Log(string message)
    {
        if (isLog) world.Log("orv:::" + message);
    }

    private void OnSceneLoaded()
    {
        if (!isRefresh) return;
        foreach (var rule in sceneBanners)
            if (rule.sceneName == PublisherContent.SceneName) SetShowBannerAble(rule.key, true);
    }
}
