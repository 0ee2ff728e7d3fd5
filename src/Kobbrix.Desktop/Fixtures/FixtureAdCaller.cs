using Kobbrix.Engine;

namespace Kobbrix.Desktop.Fixtures;

/// <summary>Asks the ad service for a rewarded video and a native banner as the game's bridge would, and notes every reply.</summary>
internal sealed partial class FixtureAdCaller : Component
{
    public const int RewardParam = 7, BannerParam = 8;
    public readonly List<string> replies = new();
    private Action<AdMessage>? listener;

    protected override void Start()
    {
        var ads = world.Services.Ads;
        listener = m => replies.Add($"{m.Target}.{m.Method} {m.Payload}");
        ads.MessageReceived += listener;
        ads.Call("initRewardVideo", "fixture-reward", null, RewardParam, -1);
        ads.Call("initNativeBanner", "NativeBanner_fixture", null, BannerParam, -1);
        ads.Call("showNativeBanner", BannerParam);
        ads.Call("showRewardVideo", RewardParam);
    }

    protected override void OnDestroy()
    {
        if (listener != null) world.Services.Ads.MessageReceived -= listener;
    }
}
