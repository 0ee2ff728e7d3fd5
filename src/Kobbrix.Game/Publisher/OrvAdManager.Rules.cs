/*
 * Decides whether and when an ad request reaches the phone's bridge, and keeps the wanted banner
 * fresh. A keyed request runs from ShowAdData, with its first-request and interval gates, through
 * the wait in SendAfter to RequestAd, which applies the cool-down and pause, and then to Route,
 * which calls the bridge. Update runs down the cool-down and re-request seconds, which are kept by
 * placement key. Actions waiting for a close or a reward are kept by placement number until the
 * matching callback removes them. Banner requests from SetShowBannerAble and Update enter at
 * RequestAd, so they skip the earlier gates and the delay.
 */
using System.Collections;
using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

public partial class OrvAdManager
{
    /// <summary>
    /// A request of a key: its live rule passes the first-request and interval gates, waits its delay and goes
    /// to <see cref="RequestAd"/>. Refused requests are silent apart from their log line.
    /// </summary>
    public void ShowAdData(string key, Action? callBack)
    {
        OrvShowAD? rule;
        try
        {
            // The pooled rule is the live state of its key: the gates below switch its flags, and
            // those changes must last until the next request.
            if (!adParamPool.TryGetValue(key, out rule))
            {
                rule = SearchAdParam(key);
                if (rule == null)
                {
                    Log("error!!!!! the key is null");
                    return;
                }
                // The cool-down table is read and written through rule.key, so the key must be set
                // before the rule is used.
                rule.key = key;
                adParamPool[key] = rule;
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log("error!!!!! advertisement request fail");
            return;
        }
        // A close rule skips the gates and the delay, and it leaves the counts of the show rules
        // untouched.
        if (rule.isClose)
        {
            Send(rule, callBack);
            return;
        }
        // This runs before the gates, so even a swallowed request starts the automatic
        // re-requests; a countdown already running is not restarted.
        if (rule.isRefresh && !adRefreshPool.ContainsKey(key)) adRefreshPool[key] = rule.refreshTime;
        if (!rule.isFirst)
        {
            Log("lock for first");
            rule.isFirst = true;
            if (rule.isInterval)
            {
                // The swallowed request counts as one of the skips: with interval 3 this stores 2,
                // requests two and three are swallowed, and the fourth passes.
                Log("lock!!! , number of intervals - 1.");
                // An interval of 0 would leave -1 here and swallow every later request; it counts as no skip.
                if (!intervalPool.ContainsKey(key)) intervalPool[key] = Math.Max(0, rule.interval - 1);
            }
            if (rule.isCD)
            {
                Log("lock!!!，open timekeeper");
                CDTimePool[rule.key] = rule.CDTime;
            }
            return;
        }
        // With interval 2 and no earlier count, request one passes and stores 2, requests two and
        // three bring it to 0, and request four passes and stores 2 again. With stopInterval,
        // request four also turns the gate off, so request five passes too.
        if (rule.isInterval)
        {
            bool counted = intervalPool.TryGetValue(key, out var left);
            if (counted && left > 0)
            {
                Log("lock!!! , number of intervals - 1.");
                intervalPool[key] = left - 1;
                return;
            }
            if (counted)
            {
                Log("unlock!!! , show advertisement.");
                if (rule.stopInterval) rule.isInterval = false;
            }
            intervalPool[key] = Math.Max(0, rule.interval);
        }
        Send(rule, callBack);
    }

    private void Send(OrvShowAD rule, Action? callBack)
    {
        float delay = !rule.isClose && rule.isDealyTime ? Math.Max(0, rule.delayTime) : 0f;
        StartCoroutine(SendAfter(rule, delay, callBack));
    }

    /// <summary>
    /// Even without a delay the request goes out after a yield, not inside ShowAdData, so a caller
    /// can't count on the ad being up when that method returns. The cool-down is checked after the
    /// wait.
    /// </summary>
    private IEnumerator SendAfter(OrvShowAD rule, float delay, Action? callBack)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        else yield return null;
        RequestAd(rule, rule.param, callBack);
    }

    /// <summary>
    /// Sends a rule to the bridge: a show rule first passes its cool-down and, for interstitials, holds the game
    /// paused until the ad closes; then the rule stops the re-requests it names and its call goes out.
    /// </summary>
    public void RequestAd(OrvShowAD? rule, int param, Action? callBack)
    {
        if (rule == null)
        {
            Log("error !!!!!! request losed");
            return;
        }
        Action? release = null;
        if (!rule.isClose)
        {
            if (rule.isCD)
            {
                bool existed = CDTimePool.TryGetValue(rule.key, out var left);
                // With a CDTime of 30, a request 10 seconds after a show finds 20 left and is
                // dropped along with its callBack, which is not run.
                if (existed && left > 0)
                {
                    Log("存在间隔剩余间隔" + left.ToString(CultureInfo.InvariantCulture) + "秒");
                    return;
                }
                Log("无间隔 ，弹出 ，开始计时");
                CDTimePool[rule.key] = rule.CDTime;
                // The first show only arms the cool-down, since no entry existed; the next one to
                // pass turns it off for good when stopCDTime is set.
                if (existed && rule.stopCDTime) rule.isCD = false;
            }
            // Only an interstitial's close releases the hold; on any other kind it would freeze the game for good.
            if (rule.isPause && OrvAdRouting.ClosesWithRelease(rule.showAdType)) release = HoldPause();
        }
        // Reached only by a rule that was not refused, so a show dropped by its cool-down leaves
        // the other key's re-requests running. A later ShowAdData of that key can start them
        // again.
        if (rule.isRemoveKey) adRefreshPool.Remove(rule.removeKey);
        Route(rule, param, callBack, release);
    }

    /// <summary>
    /// Only records the hold and the scale to return to; Update is what sets the time scale to 0.
    /// The returned action must run to end the hold, and for interstitials the close callback runs
    /// it after the success action.
    /// </summary>
    private Action HoldPause()
    {
        // A second hold while one is up keeps the scale from before the first, not the 0 the hold set.
        if (!isPause) pausedScale = world.Time.timeScale;
        isPause = true;
        Log("game pause");
        return () =>
        {
            isPause = false;
            RunFlow.SetTimeScaleForAd(world, pausedScale);
            Log("game resum : timeScale = " + pausedScale.ToString(CultureInfo.InvariantCulture));
        };
    }

    /// <summary>
    /// Only the interstitial and reward kinds keep callBack; for the others it is dropped without
    /// running. A new request with the same param replaces the actions still waiting under it. A
    /// kind that matches no case sends nothing.
    /// </summary>
    private void Route(OrvShowAD rule, int param, Action? callBack, Action? release)
    {
        var b = Bridge;
        bool close = rule.isClose;
        switch (rule.showAdType)
        {
            case ShowAdType.showBanner: Shown(); b.ShowBanner(param); break;
            case ShowAdType.closeBanner: b.CloseBanner(param); break;
            case ShowAdType.showNativeBanner or ShowAdType.showNativeBannerTemplate: Shown(); b.ShowNativeBanner(param); break;
            case ShowAdType.closeNativeBanner or ShowAdType.closeNativeBannerTemplate: b.CloseNativeBanner(param); break;
            case ShowAdType.showInterstitialAd or ShowAdType.showInterstitialVideoAd when !close:
                // Both actions are stored before the bridge call, so a close reported during that
                // call still finds them.
                interstitialCloseDict[param] = callBack;
                interstitialClosePauseDict[param] = release;
                Shown();
                b.ShowInterstitialAd(param);
                break;
            case ShowAdType.showRewardVideo when !close:
                Shown();
                b.ShowRewardVideo(param);
                rewardCompleteDict[param] = callBack;
                break;
            case ShowAdType.showNativeInterstitialAd or ShowAdType.showNativeInterstitialTemplate when !close:
                nativeInterstitialCloseDict[param] = callBack;
                nativeInterstitialClosePauseDict[param] = release;
                Shown();
                b.ShowNativeInterstitialAd(param);
                break;
            case ShowAdType.showFullVideo when !close: Shown(); b.ShowFullVideo(param); break;
            case ShowAdType.showFallsBanner: Shown(); b.ShowFallsBanner(param); break;
            case ShowAdType.closeFallsBanner: b.CloseFallsBanner(param); break;
            case ShowAdType.showFallsInterstitial:
                nativeInterstitialCloseDict[param] = callBack;
                nativeInterstitialClosePauseDict[param] = release;
                Shown();
                b.ShowFallsInterstitial(param);
                break;
            case ShowAdType.showFallsRewardVideo:
                Shown();
                b.ShowFallsRewardVideo(param);
                rewardCompleteDict[param] = callBack;
                break;
            case ShowAdType.showFallsFloat: Shown(); b.ShowFallsIcon(param); break;
            case ShowAdType.closeFallsFloat: b.CloseFallsIcon(param); break;
            case ShowAdType.showFallsPatch: Shown(); b.ShowFallsPatch(param); break;
            case ShowAdType.closeFallsPatch: b.CloseFallsPatch(param); break;
        }
    }

    private void Shown() => Report.adsShown++;

    /// <summary>Whether the banner of a key is the one wanted and already requested.</summary>
    public bool IsBannerUp(string key) => showBannerAble.isShow && showBannerAble.key == key && bannerParam?.key == key;

    /// <summary>Sets the banner the game wants; it shows or closes only with banner refresh on and a rule for the key.</summary>
    public void SetShowBannerAble(string key, bool isShow)
    {
        // The wish is recorded even when nothing is sent, and a false isShow also stops the timed
        // re-requests in Update.
        showBannerAble = (key, isShow);
        if (!isRefresh || SearchAdParam(key) == null) return;
        if (isShow)
        {
            timer = 0f;
            // The old banner must be closed before bannerParam is replaced, because the close
            // reads its kind and number from that field.
            CloseBannerInUse();
            bannerParam = SearchAdParam(key);
            RequestAd(bannerParam, bannerParam!.param, null);
        }
        else CloseBannerInUse();
    }

    /// <summary>
    /// Leaves bannerParam set, so a non-null value does not mean a banner is on screen;
    /// showBannerAble.isShow tells whether one is wanted. Without a phone service, the in-game test
    /// ads object closes its banner instead.
    /// </summary>
    private void CloseBannerInUse()
    {
        if (bannerParam == null) return;
        if (!Bridge.HasService)
        {
            world.FindObjectOfType<OrvTestAds>()?.CloseNativeBanner();
            return;
        }
        switch (bannerParam.showAdType)
        {
            case ShowAdType.showNativeBanner: Bridge.CloseNativeBanner(bannerParam.param); break;
            case ShowAdType.showFallsBanner: Bridge.CloseFallsBanner(bannerParam.param); break;
            default: Bridge.CloseBanner(bannerParam.param); break;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // Unscaled time keeps the cool-downs and refreshes running while an ad holds the time
        // scale at 0.
        float dt = world.Time.unscaledDeltaTime;
        keyScratch.Clear();
        keyScratch.AddRange(CDTimePool.Keys);
        foreach (var key in keyScratch) CDTimePool[key] = Math.Max(0f, CDTimePool[key] - dt);

        // Repeated each frame, so a scale set by other code during the hold is put back to 0.
        if (isPause && world.Time.timeScale != 0f) RunFlow.SetTimeScaleForAd(world, 0f);

        // The loop walks a copy of the keys because it writes to the table as it goes.
        keyScratch.Clear();
        keyScratch.AddRange(adRefreshPool.Keys);
        foreach (var key in keyScratch)
        {
            if (!adRefreshPool.TryGetValue(key, out var left)) continue;
            left -= dt;
            if (left > 0f)
            {
                adRefreshPool[key] = left;
                continue;
            }
            // The countdown is reset here because ShowAdData only adds a missing one. The
            // re-request passes the usual gates, so it can be swallowed and use up an interval
            // skip.
            adRefreshPool[key] = SearchAdParam(key)?.refreshTime ?? 0;
            if (channel != Channel.NONE) ShowAdData(key, null);
        }

        if (world.Input.backKeyDown) Bridge.OnQuitGame();

        timer += dt;
        if (isRefresh && timer >= setBannerIntervalTime)
        {
            timer = 0f;
            // Sends the current banner again without closing it first; a cool-down on its rule can
            // still refuse it, and the next try comes a full interval later.
            if (showBannerAble.isShow && bannerParam != null) RequestAd(bannerParam, bannerParam.param, null);
        }
    }
}
