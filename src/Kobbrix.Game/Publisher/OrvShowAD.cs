namespace Kobbrix.Game;

/// <summary>What one placement key does: the ad it shows or closes and the gates its requests pass.</summary>
public sealed class OrvShowAD
{
    /// <summary>The bridge call this rule leads to.</summary>
    public ShowAdType showAdType { get; set; }
    /// <summary>The placement key.</summary>
    public string key { get; set; } = "";
    /// <summary>False: the first request is swallowed and arms the interval and cool-down gates.</summary>
    public bool isFirst { get; set; } = true;
    /// <summary>Interval gate on.</summary>
    public bool isInterval { get; set; }
    /// <summary>Requests swallowed after each show.</summary>
    public int interval { get; set; }
    /// <summary>The interval gate turns itself off after its first show following a skip run.</summary>
    public bool stopInterval { get; set; }
    /// <summary>The placement number of the record.</summary>
    public int param { get; set; }
    /// <summary>Hold the game paused while the ad is up.</summary>
    public bool isPause { get; set; }
    /// <summary>Cool-down gate on.</summary>
    public bool isCD { get; set; }
    /// <summary>Cool-down seconds.</summary>
    public int CDTime { get; set; }
    /// <summary>The cool-down gate turns itself off after its first show while armed.</summary>
    public bool stopCDTime { get; set; }
    /// <summary>Wait before the request goes out.</summary>
    public bool isDealyTime { get; set; }
    /// <summary>Seconds to wait, on the game clock.</summary>
    public int delayTime { get; set; }
    /// <summary>Re-request the key by itself.</summary>
    public bool isRefresh { get; set; }
    /// <summary>Seconds between automatic re-requests.</summary>
    public int refreshTime { get; set; }
    /// <summary>Going out stops the automatic re-requests of <see cref="removeKey"/>.</summary>
    public bool isRemoveKey { get; set; }
    /// <summary>The key whose automatic re-requests stop.</summary>
    public string removeKey { get; set; } = "";
    /// <summary>Shown when the named scene loads.</summary>
    public bool isBannerRefreshForScene { get; set; }
    /// <summary>The scene of the scene banner.</summary>
    public string sceneName { get; set; } = "";
    /// <summary>This is the close rule of its record.</summary>
    public bool isClose { get; set; }

    /// <summary>A rule of a record: its show rule (isShow) or its close rule, with the record's gates.</summary>
    public static OrvShowAD From(AdData record, bool isShow, ShowAdType type) => new()
    {
        isClose = !isShow,
        key = isShow ? record.showKey : record.closeKey,
        showAdType = type,
        isFirst = record.isFirst,
        isInterval = record.isInterval,
        interval = record.interval,
        stopInterval = record.stopInterval,
        param = record.param,
        isPause = record.isPause,
        isCD = record.isCD,
        CDTime = record.CDTime,
        stopCDTime = record.stopCDTime,
        isDealyTime = record.isDealyTime,
        delayTime = record.delayTime,
        isRefresh = record.isRefresh,
        refreshTime = record.refreshTime,
        isRemoveKey = record.isRemoveKey,
        removeKey = record.removeKey ?? "",
        isBannerRefreshForScene = record.isBannerRefreshForScene,
        sceneName = record.sceneName ?? "",
    };

    /// <summary>A copy with every property.</summary>
    public OrvShowAD Copy() => (OrvShowAD)MemberwiseClone();

    /// <summary>Whether this is a rewarded kind whose success is the reward.</summary>
    public bool IsRewarded => showAdType is ShowAdType.showRewardVideo or ShowAdType.showFallsRewardVideo;
}
