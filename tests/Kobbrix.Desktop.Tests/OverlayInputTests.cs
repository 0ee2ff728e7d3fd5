/*
 * Feeds hand-made frames of overlay input to PanelClicks and OverlayRouter and checks the answer
 * to each one. PanelClicks returns the index of the clicked button or -1; the router returns a
 * pair, whether the pointer and whether the back key are taken from the game. Both remember where
 * a press began, so the frames of a test must run in order on one instance: press, hold, release.
 * Ads open through Call and reach the router as one of its overlays.
 */
using System.Numerics;
using Kobbrix.Desktop.Hosting;
using Kobbrix.Desktop.Services;
using Kobbrix.Engine;
using static Kobbrix.Desktop.Tests.OverlayFinger;

namespace Kobbrix.Desktop.Tests;

/// <summary>Who gets the pointer and the back key while the stand-ins show something, and what counts as a click.</summary>
public class OverlayInputTests
{
    private static OverlayPanel TwoButtons()
    {
        var panel = new OverlayPanel("t", "s", "b", modal: true, new OverlayButton("A"), new OverlayButton("B"));
        // Laid out at the size the input frames carry, so the centres of the button boxes are
        // points a finger can hit.
        panel.Layout(Width, Height);
        return panel;
    }

    [Theory]
    [InlineData("A", "A", 0)]
    [InlineData("B", "B", 1)]
    [InlineData("A", "B", -1)]
    [InlineData("A", "outside", -1)]
    [InlineData("outside", "A", -1)]
    public void AClickIsAPressAndAReleaseOnTheSameButton(string pressOn, string releaseOn, int clicked)
    {
        var panel = TwoButtons();
        Vector2 Where(string name) => name == "outside" ? new Vector2(2, 2) : Centre(panel.Buttons.First(b => b.Label == name).Box);
        var clicks = new PanelClicks();
        Assert.Equal(-1, clicks.Update(panel, Press(Where(pressOn))));
        // The finger slides to its release point while still down; the slide alone must not click.
        Assert.Equal(-1, clicks.Update(panel, Hold(Where(releaseOn))));
        Assert.Equal(clicked, clicks.Update(panel, Release(Where(releaseOn))));
        // A further frame gives -1, so a click is reported once and not repeated.
        Assert.Equal(-1, clicks.Update(panel, Idle()));
    }

    [Fact]
    public void AClickShorterThanAFrameStillCounts()
    {
        var panel = TwoButtons();
        var at = Centre(panel.Buttons[1].Box);
        // Press and release arrive in one frame with the pointer already up; the answer is 1, the
        // index of B.
        Assert.Equal(1, new PanelClicks().Update(panel, Press(at) with { PointerDown = false, PointerReleased = true }));
    }

    [Fact]
    public void AnOpenAdTakesThePointerAndTheBackKeyFromTheGame()
    {
        var ads = new StandInAdService(new MainThreadQueue(), AdAnswer.Ask);
        var store = new PurchasePrompt(PurchaseAnswer.Ask);
        var router = new OverlayRouter([ads, store]);
        Assert.Equal((false, false), router.Route(Press(new Vector2(270, 480))));
        Assert.Equal((false, false), router.Route(Back()));

        ads.Call("showInterstitialAd", 1);
        // The finger is simply down here, with no press seen since the ad opened, and the ad takes
        // it all the same.
        Assert.Equal((true, true), router.Route(Hold(new Vector2(270, 480))));
        // The back key that closes the ad is still not the game's.
        Assert.Equal((true, true), router.Route(Back()));
        Assert.False(ads.IsOpen);
        Assert.Equal((false, false), router.Route(Idle()));
    }

    [Fact]
    public void ABannerTakesOnlyPressesThatStartOnItAndNeverTheBackKey()
    {
        var ads = new StandInAdService(new MainThreadQueue(), AdAnswer.Ask);
        var router = new OverlayRouter([ads]);
        ads.Call("showNativeBanner", 2);
        router.Route(Idle());
        var strip = ads.Panel!.Box;
        var onStrip = new Vector2(strip.X + 10, strip.Y + strip.Height / 2);
        var field = new Vector2(270, 300);

        Assert.Equal((false, false), router.Route(Press(field)));
        // A drag that started on the field stays the game's when it crosses the strip.
        Assert.Equal((false, false), router.Route(Hold(onStrip)));
        Assert.Equal((false, false), router.Route(Release(onStrip)));

        Assert.Equal((true, false), router.Route(Press(onStrip)));
        Assert.Equal((true, false), router.Route(Hold(field)));
        // The pointer follows the start of the press, so this release over the field is still the
        // strip's, while the back key in the same frame goes to the game.
        Assert.Equal((true, false), router.Route(Release(field) with { BackPressed = true }));
        Assert.Equal((false, false), router.Route(Press(field)));
        Assert.NotNull(ads.Panel);
    }
}
