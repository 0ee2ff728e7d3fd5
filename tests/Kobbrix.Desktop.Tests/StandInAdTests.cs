/*
 * Drives StandInAdService directly, with no window, and compares the messages it sends back to the
 * game with expected text. A Rig joins the service to a MainThreadQueue: Call and the simulated
 * input cause messages, and these are heard only when NextFrame drains the queue. With a fixed
 * answer an ad ends by itself, while with Ask it stays up until a finger, a key or the countdown
 * ends it. The strip tests also pass the service through an OverlayRouter to check the covered
 * height and the allocations.
 */
using Kobbrix.Desktop.Services;
using Kobbrix.Desktop.Hosting;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Tests;

/// <summary>The stand-in ad service answers the game's bridge with the phone service's messages, on the main thread.</summary>
public class StandInAdTests
{
    private sealed class Rig
    {
        public readonly MainThreadQueue mainThread = new();
        public readonly List<string> heard = new();
        public readonly StandInAdService ads;

        public Rig(AdAnswer answer)
        {
            ads = new StandInAdService(mainThread, answer);
            // Messages are flattened to one line of target, method and payload, the same shape Msg
            // builds, so lists can be compared as plain strings.
            ads.MessageReceived += m => heard.Add($"{m.Target} {m.Method} {m.Payload}");
        }

        /// <summary>The start of the next frame: what the game hears, in order.</summary>
        public List<string> NextFrame()
        {
            // Clearing first means the result holds only what this drain delivered. The copy keeps
            // it intact when the next call clears the list again.
            heard.Clear();
            mainThread.Drain();
            return heard.ToList();
        }
    }

    /// <summary>
    /// The placement is written as a quoted string in the payload, although the calls pass it as a
    /// number.
    /// </summary>
    private static string Msg(string method, string type, int param) =>
        $"SDKManager {method} {{\"type\":\"{type}\",\"param\":\"{param}\",\"msg\":\"\"}}";

    /// <summary>
    /// An ending lists method:type pairs in the order they must arrive. A rewarded video closes
    /// under type 60 whatever type it was shown with, whereas an interstitial closes under its own
    /// type.
    /// </summary>
    [Theory]
    [InlineData(AdAnswer.Complete, "showRewardVideo", "40", "onAdComplete:40 onAdClose:60")]
    [InlineData(AdAnswer.Close, "showRewardVideo", "40", "onAdClose:60")]
    [InlineData(AdAnswer.Fail, "showRewardVideo", "40", "onAdFailed:40")]
    [InlineData(AdAnswer.Complete, "showWaterFallRewardAd", "140", "onAdComplete:140 onAdClose:60")]
    [InlineData(AdAnswer.Complete, "showInterstitialAd", "30", "onAdClose:30")]
    [InlineData(AdAnswer.Fail, "showNativeInterstitialAd", "61", "onAdFailed:61")]
    [InlineData(AdAnswer.Close, "showWaterFallInterstitialAd", "120", "onAdClose:120")]
    public void WithoutAWindowAShownAdEndsAtOnceAsTold(AdAnswer answer, string method, string type, string ending)
    {
        var rig = new Rig(answer);
        rig.ads.Call(method, 12);
        // The ad is already over at this point, yet nothing may be heard until the queue is
        // drained.
        Assert.Empty(rig.heard);
        Assert.False(rig.ads.IsOpen);
        // The show message comes first even when the ad fails. For showWaterFallRewardAd with
        // Complete the full list is onAdShow 140, onAdComplete 140, onAdClose 60, all with param
        // 12.
        var expected = new List<string> { Msg("onAdShow", type, 12) };
        foreach (var part in ending.Split(' '))
        {
            var (m, t) = (part.Split(':')[0], part.Split(':')[1]);
            expected.Add(Msg(m, t, 12));
        }
        Assert.Equal(expected, rig.NextFrame());
    }

    [Theory]
    [InlineData("Finish", "onAdComplete:40 onAdClose:60")]
    [InlineData("Close early", "onAdClose:60")]
    [InlineData("Fail", "onAdFailed:40")]
    public void InTheWindowTheRewardedVideoEndsByItsButtons(string button, string ending)
    {
        var rig = new Rig(AdAnswer.Ask);
        rig.ads.Call("showRewardVideo", 5);
        // This drain takes the show message out of the way, so the later one holds only what the
        // button caused.
        Assert.Equal([Msg("onAdShow", "40", 5)], rig.NextFrame());
        Assert.True(rig.ads.IsOpen);
        OverlayFinger.Tap(rig.ads, button);
        Assert.False(rig.ads.IsOpen);
        Assert.Equal(ending.Split(' ').Select(p => Msg(p.Split(':')[0], p.Split(':')[1], 5)), rig.NextFrame());
    }

    [Fact]
    public void TheRewardedVideoPaysWhenItsCountdownRunsOutAndNotBefore()
    {
        var rig = new Rig(AdAnswer.Ask);
        rig.ads.Call("showRewardVideo", 3);
        rig.NextFrame();
        // Half a second is left here: the body must still read 1 s and nothing may be queued. The
        // next 0.6 s takes the total 0.1 s past RewardSeconds, which ends the ad as completed.
        rig.ads.Update(OverlayFinger.Idle(StandInAdService.RewardSeconds - 0.5f));
        Assert.True(rig.ads.IsOpen);
        Assert.Contains("1 s", rig.ads.Panel!.Body);
        Assert.Empty(rig.NextFrame());
        rig.ads.Update(OverlayFinger.Idle(0.6f));
        Assert.False(rig.ads.IsOpen);
        Assert.Equal([Msg("onAdComplete", "40", 3), Msg("onAdClose", "60", 3)], rig.NextFrame());
    }

    [Fact]
    public void TheBackKeyClosesAnInterstitialAndASecondCoveringAdWhileOneIsUpFails()
    {
        var rig = new Rig(AdAnswer.Ask);
        rig.ads.Call("showInterstitialAd", 1);
        rig.ads.Call("showRewardVideo", 2);
        // The second ad is refused without a show message of its own, and the first one stays up
        // with its panel unchanged.
        Assert.Equal([Msg("onAdShow", "30", 1), Msg("onAdFailed", "40", 2)], rig.NextFrame());
        Assert.Contains("Interstitial", rig.ads.Panel!.Subtitle);
        rig.ads.Update(OverlayFinger.Back());
        Assert.False(rig.ads.IsOpen);
        Assert.Equal([Msg("onAdClose", "30", 1)], rig.NextFrame());
    }

    [Fact]
    public void ABannerIsAStripThatItsCloseBoxOrTheGameTakesAway()
    {
        var rig = new Rig(AdAnswer.Ask);
        rig.ads.Call("showNativeBanner", 4);
        rig.ads.Call("showNativeBanner", 4);
        // Showing a banner again under the same placement is silent: two calls give one message.
        Assert.Equal([Msg("onAdShow", "60", 4)], rig.NextFrame());
        // IsOpen stays false although a panel exists, because a strip does not cover the game.
        Assert.False(rig.ads.IsOpen);
        Assert.False(rig.ads.Panel!.Modal);
        OverlayFinger.Tap(rig.ads, "X");
        Assert.Null(rig.ads.Panel);
        Assert.Equal([Msg("onAdClose", "60", 4)], rig.NextFrame());

        rig.ads.Call("showNativeBanner", 4);
        // When the game itself removes the banner no onAdClose is sent, unlike after a tap on the
        // X.
        rig.ads.Call("closeNativeBanner", 4);
        Assert.Null(rig.ads.Panel);
        Assert.Equal([Msg("onAdShow", "60", 4)], rig.NextFrame());
    }

    /// <summary>
    /// In the key strings &gt; and &lt; move the ring and ! presses Enter. The ring stops at both
    /// ends: four steps right on three buttons end at 2, and "&lt;&gt;" goes 0, 0, 1.
    /// </summary>
    [Theory]
    [InlineData("showRewardVideo", "!", 0, "onAdComplete:40 onAdClose:60")]
    [InlineData("showRewardVideo", ">!", 1, "onAdClose:60")]
    [InlineData("showRewardVideo", ">>>>!", 2, "onAdFailed:40")]
    [InlineData("showRewardVideo", ">><!", 1, "onAdClose:60")]
    [InlineData("showInterstitialAd", "!", 0, "onAdClose:30")]
    [InlineData("showInterstitialAd", "<>!", 1, "onAdFailed:30")]
    public void TheKeysMoveTheRingOverTheButtonsAndEnterPressesTheRingedOne(string method, string keys, int ringed, string ending)
    {
        var rig = new Rig(AdAnswer.Ask);
        rig.ads.Call(method, 5);
        rig.NextFrame();
        var panel = rig.ads.Panel!;
        Assert.Equal(0, panel.Focus);
        // The moves are sent without the final Enter, so the ring can be checked while the ad is
        // still open.
        OverlayFinger.Keys(rig.ads, keys.TrimEnd('!'));
        Assert.Equal(ringed, panel.Focus);
        Assert.True(rig.ads.IsOpen);
        OverlayFinger.Keys(rig.ads, "!");
        Assert.False(rig.ads.IsOpen);
        Assert.Equal(ending.Split(' ').Select(p => Msg(p.Split(':')[0], p.Split(':')[1], 5)), rig.NextFrame());
    }

    [Fact]
    public void EveryStripThatIsUpIsDrawnStackedAndEachClosesOnItsOwn()
    {
        var rig = new Rig(AdAnswer.Ask);
        rig.ads.Call("showNativeBanner", 4);
        rig.ads.Call("showNativePatch", 5);
        rig.ads.Call("showWaterFallFloatIconAd", 6);
        rig.NextFrame();
        rig.ads.Update(OverlayFinger.Idle());
        var shown = rig.ads.Panels;
        Assert.Equal(3, shown.Count);
        Assert.All(shown, p => Assert.Equal("Stand-in ad", p.Title));
        // Only the part of the subtitle before " (" is compared.
        Assert.Equal(["Native banner", "Native patch", "Floating icon"], shown.Select(p => p.Subtitle.Split(" (")[0]));
        // The first one up sits on the bottom edge, the others above it, none over another.
        Assert.Equal(OverlayFinger.Height, shown[0].Box.Y + shown[0].Box.Height, 3);
        // A strip's bottom edge must meet the top edge of the one below it, to three decimals.
        Assert.Equal(shown[0].Box.Y, shown[1].Box.Y + shown[1].Box.Height, 3);
        Assert.Equal(shown[1].Box.Y, shown[2].Box.Y + shown[2].Box.Height, 3);
        var router = new OverlayRouter([rig.ads]);
        router.Route(OverlayFinger.Idle());
        Assert.Equal(3 * shown[0].Box.Height, router.BottomCover(), 3);

        var close = OverlayFinger.Centre(shown[1].Buttons[0].Box);
        // A press and a release on the same point, in two updates, make the tap. Only the middle
        // strip, placement 5, may answer.
        rig.ads.Update(OverlayFinger.Press(close));
        rig.ads.Update(OverlayFinger.Release(close));
        Assert.Equal([Msg("onAdClose", "80", 5)], rig.NextFrame());
        rig.ads.Update(OverlayFinger.Idle());
        Assert.Equal(2, rig.ads.Panels.Count);
        // With the middle strip gone, the third must have moved down to rest on the first.
        Assert.Equal(rig.ads.Panels[0].Box.Y, rig.ads.Panels[1].Box.Y + rig.ads.Panels[1].Box.Height, 3);
        router.Route(OverlayFinger.Idle());
        Assert.Equal(2 * shown[0].Box.Height, router.BottomCover(), 3);
    }

    [Fact]
    public void RoutingAFrameWithABannerUpAllocatesNothing()
    {
        var rig = new Rig(AdAnswer.Ask);
        rig.ads.Call("showNativeBanner", 4);
        rig.NextFrame();
        var router = new OverlayRouter([rig.ads, new PurchasePrompt(PurchaseAnswer.Ask)]);
        // A press away from the banner walks every panel to find who owns the finger; idle frames read the cover.
        var away = new System.Numerics.Vector2(OverlayFinger.Width / 2f, 40);
        void Frame(int i)
        {
            router.Route(i % 3 == 0 ? OverlayFinger.Press(away) : i % 3 == 1 ? OverlayFinger.Hold(away) : OverlayFinger.Release(away));
            router.BottomCover();
        }
        // One full press, hold and release cycle runs before measuring, so one-time allocations of
        // the first calls are not counted.
        for (int i = 0; i < 3; i++) Frame(i);
        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A cover above zero shows the banner was still up, so the loop did not measure an empty
        // overlay.
        Assert.True(router.BottomCover() > 0);
    }

    /// <summary>
    /// A null type means the call must stay silent, as it does for the interstitial.
    /// </summary>
    [Theory]
    [InlineData("initRewardVideo", "40")]
    [InlineData("initWaterFallRewardAd", "140")]
    [InlineData("initInterstitialAd", null)]
    public void PreparingARewardedUnitReportsItReadyUnderItsPlacement(string method, string? type)
    {
        var rig = new Rig(AdAnswer.Ask);
        rig.ads.Call(method, "unit-a", null, 9, -1);
        Assert.Equal(type == null ? [] : [Msg("onAdReady", type, 9)], rig.NextFrame());
    }

    [Fact]
    public void CallsTheServiceDoesNotKnowOrWithoutAPlacementAreLoggedAndIgnored()
    {
        var log = new List<string>();
        var queue = new MainThreadQueue();
        var ads = new StandInAdService(queue, AdAnswer.Complete, log.Add);
        // Three ways to be ignored: an unknown method, no placement at all, and a placement that
        // is not a number. Each leaves one log line and queues nothing, not even a failure
        // message.
        ads.Call("showSomething", 1);
        ads.Call("showRewardVideo");
        ads.Call("showRewardVideo", "twelve");
        Assert.False(queue.HasPending);
        Assert.Equal(3, log.Count);
    }
}
