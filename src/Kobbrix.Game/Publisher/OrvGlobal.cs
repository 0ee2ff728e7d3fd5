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

    /// <summary>Whether the rewarded video of the first rule of a key is loaded; false for an unknown key.</summary>
    public static bool IsRewardAdAvaliable(string key)
    {
        var manager = OrvAdManager.Live;
        var rule = manager?.showAdList.Find(r => r.key == key);
        return rule != null && manager!.rewardReadyDict.TryGetValue(rule.param, out var ready) && ready;
    }

    /// <summary>Shows a short message through the layer.</summary>
    public static void ShowToast(string msg) => OrvAdManager.Live?.ShowToast(msg);

    /// <summary>Runs an action every intervalTime seconds of real time, after a delay on the game clock.</summary>
    public static void Schedule(string key, Action action, float intervalTime, float dealyTime) =>
        Tools()?.Execute(action, intervalTime, key, false, dealyTime);

    /// <summary>Runs an action once, intervalTime seconds of real time after a delay on the game clock.</summary>
    public static void ScheduleOnce(string key, Action action, float intervalTime, float dealyTime) =>
        Tools()?.Execute(action, intervalTime, key, true, dealyTime);

    /// <summary>Removes a keyed timer.</summary>
    public static void CancelSchedule(string key) => Tools()?.RemoveKey(key);

    /// <summary>The publisher's remote switches, waited on (never from a frame); null without tools or a host.</summary>
    public static HttpRes? GetServeData(string openId) => Tools()?.Request(openId);

    private static OrvTools? Tools() => OrvAdManager.Live?.Tools;
}
