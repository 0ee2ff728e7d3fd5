using Kobbrix.Desktop.Hosting;
using Kobbrix.Desktop.Services;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Desktop.Fixtures;

/// <summary>
/// The game on a channel, walked through the publisher layer's looks on real time from the main screen: the
/// banner, the privacy-policy panel (0.5 s), the age-rating panel (1.5 s), a toast (2.5 s), an interstitial
/// (3.5 s), a native interstitial (4.6 s) and a rewarded video (5.7 s), each ad through the bridge to the stand-in.
/// </summary>
internal static partial class PublisherShowcase
{
    public const string Name = "publisher";

    public static void Install(World world, Channel channel, StandInAdService ads)
    {
        GameHooks.InstallGame(world, channel);
        // A reload at once skips the splash, as a return to the menu does.
        GameManager.RestartGame();
        var driver = world.CreateObject("Publisher Showcase");
        world.DontDestroyOnLoad(driver);
        driver.AddComponent<Driver>().ads = ads;
    }

    private sealed partial class Driver : Component
    {
        public StandInAdService? ads;
        private float t;
        private int step;

        protected override void Update()
        {
            t += world.Time.unscaledDeltaTime;
            var tools = OrvAdManager.Live?.Tools;
            var manager = OrvAdManager.Live;
            if (tools == null || manager == null) return;
            switch (step)
            {
                case 0 when t >= 0.5f: tools.ShowPrivacyPolicy(); step++; break;
                case 1 when t >= 1.5f:
                    tools.privacyPolicyObj?.GetComponent<OrvPrivacyPolicy>()?.ClosePanel();
                    tools.ShowAgeAppropriateTips();
                    step++;
                    break;
                case 2 when t >= 2.5f:
                    tools.AgeAppropriateTipsObj?.GetComponent<OrvAgeAppropriate>()?.ClosePanel();
                    OrvGlobal.ShowToast(OrvBridge.FailedText);
                    step++;
                    break;
                case 3 when t >= 3.5f: Show(manager, "pause"); step++; break;
                case 4 when t >= 4.5f: ads?.EndShown(AdAnswer.Close); step++; break;
                case 5 when t >= 4.6f:
                    if (manager.SearchAdParam("nat") is { } nat) manager.Bridge.ShowNativeInterstitialAd(nat.param);
                    step++;
                    break;
                case 6 when t >= 5.6f: ads?.EndShown(AdAnswer.Close); step++; break;
                case 7 when t >= 5.7f: Show(manager, "video"); step++; break;
            }
        }

        private static void Show(OrvAdManager manager, string key)
        {
            var rule = manager.SearchAdParam(key);
            if (rule != null) manager.RequestAd(rule, rule.param, null);
        }
    }
}
