using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The only place the game talks to the phone's ad service: calls by method name out, and the service's
/// messages to "SDKManager" back in, read by their type code and raised as events to the ad manager. Messages
/// arrive on the main thread through the service's message path.
/// </summary>
public sealed partial class OrvBridge : Component
{
    /// <summary>The object name the service addresses its messages to.</summary>
    public const string ObjectName = "SDKManager";
    /// <summary>Toast of a failed rewarded video, system language English.</summary>
    public const string FailedText = "Advertisement request failed";
    /// <summary>Toast of a failed rewarded video, any other system language.</summary>
    public const string FailedTextOther = "广告加载失败";

    /// <summary>The one bridge.</summary>
    public static OrvBridge? instance;

    /// <summary>The bridge has been set up.</summary>
    public bool isLoad;
    /// <summary>A rewarded video was asked for and has not completed.</summary>
    public bool isRequestReward;
    /// <summary>A reward has just completed; the video's close that follows is absorbed.</summary>
    public bool isComplete;

    private IAdService? ao;
    private IAdService? subscribed;

    /// <summary>A rewarded video earned its reward.</summary>
    public event RewardCompleteCallBackDelegate? RewardCompleteCallBack;
    /// <summary>A rewarded video failed while one was asked for.</summary>
    public event RewardFailCallBackDelegate? RewardFailCallBack;
    /// <summary>A rewarded video is loaded.</summary>
    public event IsRewardAdAvaliableDelegate? IsRewardAdAvaliable;
    /// <summary>A native banner closed.</summary>
    public event NativeBannerCloseCallBackDelegate? NativeBannerCloseCallBack;
    /// <summary>A native or waterfall interstitial closed or failed.</summary>
    public event NativeInterstitialCloseCallBackDelegate? NativeInterstitialCloseCallBack;
    /// <summary>A native patch closed.</summary>
    public event NativePatchCloseCallBackDelegate? NativePatchCloseCallBack;
    /// <summary>An interstitial closed or failed.</summary>
    public event InterstitialCloseCallBackDelegate? InterstitialCloseCallBack;
    /// <summary>A message for the player.</summary>
    public event ShowToastDelegate? ShowToast;

    /// <summary>Whether calls reach a service (there is none where the platform has no ad service).</summary>
    public bool HasService => ao != null;

    /// <inheritdoc />
    protected override void Awake()
    {
        gameObject.name = ObjectName;
        if (!KeptInstance.Claim(ref instance, this)) return;
        var service = world.Services.Ads;
        ao = service.IsAvailable ? service : null;
        subscribed = service;
        service.MessageReceived += OnServiceMessage;
        isLoad = true;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.MessageReceived -= OnServiceMessage;
        subscribed = null;
    }

    private void OnServiceMessage(AdMessage message)
    {
        if (message.Target == ObjectName) Receive(message.Method, message.Payload);
    }

    /// <summary>The message entry: a method name the service sends and its JSON payload. Unknown names change nothing.</summary>
    public void Receive(string? method, string? payload)
    {
        OrvReport.For(world).bridgeMessages++;
        switch (method)
        {
            case "onAdReady": OnAdReady(payload); break;
            case "onAdComplete": OnAdComplete(payload); break;
            case "onAdClose": OnAdClose(payload); break;
            case "onAdFailed": OnAdFailed(payload); break;
        }
    }

    /// <summary>A rewarded video loaded.</summary>
    public void OnAdReady(string? json)
    {
        if (CallBackInfo.Parse(json) is { type: "40" } info) IsRewardAdAvaliable?.Invoke(info.param);
    }

    /// <summary>A rewarded video (plain or waterfall) earned its reward.</summary>
    public void OnAdComplete(string? json)
    {
        if (CallBackInfo.Parse(json) is not { type: "40" or "140" } info) return;
        isComplete = true;
        isRequestReward = false;
        RewardCompleteCallBack?.Invoke(info.param);
    }

    /// <summary>An ad closed; the close that follows a completed reward is absorbed.</summary>
    public void OnAdClose(string? json)
    {
        var info = CallBackInfo.Parse(json);
        if (info == null) return;
        if (info.type == "60" && isComplete)
        {
            isComplete = false;
            return;
        }
        RaiseClose(info);
    }

    /// <summary>An ad failed: a rewarded video asked for is reported to the player; any other kind counts as closed.</summary>
    public void OnAdFailed(string? json)
    {
        var info = CallBackInfo.Parse(json);
        if (info == null) return;
        OrvReport.For(world).adFailures++;
        if (info.type is "40" or "140")
        {
            if (!isRequestReward) return;
            bool english = world.Services.Device.SystemLanguageCode.StartsWith("en", StringComparison.OrdinalIgnoreCase);
            ShowToast?.Invoke(english ? FailedText : FailedTextOther);
            RewardFailCallBack?.Invoke(info.param);
            return;
        }
        RaiseClose(info);
    }

    /// <summary>An ad was shown; nothing waits for it.</summary>
    public void OnAdShow(string? json) { }

    /// <summary>An ad was tapped; nothing waits for it.</summary>
    public void OnAdClick(string? json) { }

    private void RaiseClose(CallBackInfo info)
    {
        switch (info.type)
        {
            case "60": NativeBannerCloseCallBack?.Invoke(info.param); break;
            case "80": NativePatchCloseCallBack?.Invoke(info.param); break;
            case "61" or "120": NativeInterstitialCloseCallBack?.Invoke(info.param); break;
            case "30": InterstitialCloseCallBack?.Invoke(info.param); break;
        }
    }

    private void Call(string method, params object?[] args)
    {
        if (ao == null) return;
        OrvReport.For(world).bridgeCalls++;
        ao.Call(method, args);
    }

    /// <summary>Prepares a banner unit.</summary>
    public void InitBanner(string adId, string? openId, int param, int limit) => Call("initBanner", adId, openId, param, limit);
    /// <summary>Prepares an interstitial unit.</summary>
    public void InitInterstitialAd(string adId, string? openId, int param, int limit) => Call("initInterstitialAd", adId, openId, param, limit);
    /// <summary>Prepares a native banner unit.</summary>
    public void InitNativeBanner(string adId, string? openId, int param, int limit) => Call("initNativeBanner", adId, openId, param, limit);
    /// <summary>Prepares a native interstitial unit.</summary>
    public void InitNativeInterstitialAd(string adId, string? openId, int param, int limit) => Call("initNativeInterstitialAd", adId, openId, param, limit);
    /// <summary>Prepares a rewarded video unit.</summary>
    public void InitRewardVideo(string adId, string? openId, int param, int limit) => Call("initRewardVideo", adId, openId, param, limit);
    /// <summary>Prepares a native patch unit.</summary>
    public void InitNativePatch(string adId, string? openId, int param, int limit) => Call("initNativePatch", adId, openId, param, limit);
    /// <summary>Prepares a special unit.</summary>
    public void InitSpecAd(string adId, string? openId, int param, int limit) => Call("initSpecAd", adId, openId, param, limit);
    /// <summary>Prepares a full-screen video unit.</summary>
    public void InitFullVideo(string adId, string? openId, int param, int limit) => Call("initFullVideo", adId, openId, param, limit);
    /// <summary>Prepares a waterfall banner.</summary>
    public void InitFallsBanner(string adId, int param, int limit) => Call("initWaterFallBannerAd", adId, "", param, limit);
    /// <summary>Prepares a waterfall interstitial.</summary>
    public void InitFallsInterstitial(string adId, int param, int limit) => Call("initWaterFallInterstitialAd", adId, "", param, limit);
    /// <summary>Prepares a waterfall rewarded video.</summary>
    public void InitFallsRewardVideo(string adId, int param, int limit) => Call("initWaterFallRewardAd", adId, "", param, limit);
    /// <summary>Prepares a waterfall floating icon.</summary>
    public void InitFallsFloatIconAd(string adId, int param, int limit) => Call("initWaterFallFloatIconAd", adId, "", param, limit);
    /// <summary>Prepares a waterfall patch.</summary>
    public void InitFallsPatch(string adId, int param, int limit) => Call("initWaterFallPatchAd", adId, "", param, limit);
    /// <summary>Shows a banner.</summary>
    public void ShowBanner(int param) => Call("showBanner", param);
    /// <summary>Closes a banner.</summary>
    public void CloseBanner(int param) => Call("closeBanner", param);
    /// <summary>Shows a native banner.</summary>
    public void ShowNativeBanner(int param) => Call("showNativeBanner", param);
    /// <summary>Closes a native banner.</summary>
    public void CloseNativeBanner(int param) => Call("closeNativeBanner", param);
    /// <summary>Shows an interstitial.</summary>
    public void ShowInterstitialAd(int param) => Call("showInterstitialAd", param);
    /// <summary>Shows a native interstitial.</summary>
    public void ShowNativeInterstitialAd(int param) => Call("showNativeInterstitialAd", param);
    /// <summary>Closes a native interstitial.</summary>
    public void CloseNativeInterstitialAd(int param) => Call("closeNativeInterstitialAd", param);

    /// <summary>Shows a rewarded video; its failure is reported to the player until it completes.</summary>
    public void ShowRewardVideo(int param)
    {
        isRequestReward = true;
        Call("showRewardVideo", param);
    }

    /// <summary>Shows a full-screen video.</summary>
    public void ShowFullVideo(int param) => Call("showFullVideo", param);
    /// <summary>Shows a native patch.</summary>
    public void ShowNativePatch(int param) => Call("showNativePatch", param);
    /// <summary>Closes a native patch.</summary>
    public void CloseNativePatch(int param) => Call("closeNativePatch", param);
    /// <summary>Shows a special ad.</summary>
    public void ShowSpecAd(int param) => Call("showSpecAd", param);
    /// <summary>Shows a waterfall banner.</summary>
    public void ShowFallsBanner(int param) => Call("showWaterFallBannerAd", param);

    /// <summary>Closes a waterfall banner.</summary>
    public void CloseFallsBanner(int param)
    {
        world.Log("关闭banner");
        Call("closeWaterFallBannerAd", param);
    }

    /// <summary>Shows a waterfall interstitial.</summary>
    public void ShowFallsInterstitial(int param) => Call("showWaterFallInterstitialAd", param);
    /// <summary>Shows a waterfall rewarded video (its failures bring no toast of their own).</summary>
    public void ShowFallsRewardVideo(int param) => Call("showWaterFallRewardAd", param);
    /// <summary>Shows a waterfall floating icon.</summary>
    public void ShowFallsIcon(int param) => Call("showWaterFallFloatIconAd", param);
    /// <summary>Closes a waterfall floating icon.</summary>
    public void CloseFallsIcon(int param) => Call("closeWaterFallFloatIconAd", param);
    /// <summary>Shows a waterfall patch.</summary>
    public void ShowFallsPatch(int param) => Call("showWaterFallPatchAd", param);
    /// <summary>Closes a waterfall patch.</summary>
    public void CloseFallsPatch(int param) => Call("closeWaterFallPatchAd", param);
    /// <summary>Opens the publisher's more-games view.</summary>
    public void MoreGame() => Call("jump", 3);
    /// <summary>Shows the publisher's quit prompt; the game itself goes on.</summary>
    public void OnQuitGame() => Call("onQuitGame");

    /// <summary>The two waterfall settings texts of a kind, asked one after the other.</summary>
    public (string? first, string? second) GetWaterFallSetting(int type)
    {
        Call("getWaterFallSetting", 0, type);
        Call("getWaterFallSetting", 1, type);
        // The desktop's service answers through messages only; the texts stay unknown here.
        return (null, null);
    }
}
