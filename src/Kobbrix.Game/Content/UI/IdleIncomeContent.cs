/*
 * Builds one page from top to bottom and gives its IdleIncomeManager the rates, texts and objects
 * it works with; no earnings are worked out here. Page adds the manager early, because the info,
 * collect and double buttons bind to its methods, and then fills its fields with the help of Line
 * and Burst. At the end it hides the page and stores the manager in the session's game manager.
 * Burst keeps no link to this page and takes any parent, so other pages can call it too.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the idle income page: the time away, the coin and bolt lines, collect and double, and the bursts.</summary>
public static class IdleIncomeContent
{
    /// <summary>Coins per second away, before the coin multiplier.</summary>
    public const float CoinsPerSecond = 0.1f;
    /// <summary>Bolts per minute away.</summary>
    public const float BoltsPerMinute = 0.05f;
    /// <summary>Hours of absence paid at most.</summary>
    public const int MaxAwayHours = 4;

    /// <summary>The page (hidden), wired into the session as its idle income manager.</summary>
    public static GameObject Page(SceneContext ctx, Component canvas)
    {
        var world = ctx.world;
        // The labels below use these terms, so they are registered before the first label is made.
        ProgressionTerms.Register(world.Services.Localization);
        var sprites = UiSprites.For(world);
        var ui = world.Ui;
        // The negative size insets the card from its parent by 30 units at the left and right and
        // 80 at the top and bottom.
        var frame = UiBuilder.Panel(canvas, "Idle Income Page", UiPalette.Card, UiAnchor.Stretch, Vector2.Zero, new Vector2(-60f, -160f), ui.RoundedRectSprite);
        var page = frame.gameObject.AddComponent<IdleIncomeManager>();
        // At these rates a full absence of 4 hours comes to 14,400 s × 0.1 = 1,440 coins before
        // the multiplier, and 240 min × 0.05 = 12 bolts.
        page.baseCoinEarningPerSecond = CoinsPerSecond;
        page.baseBoltEarningPerMinute = BoltsPerMinute;
        page.maxAwayHour = MaxAwayHours;
        page.coinBurstSFX = SoundLibrary.For(world).coinBurst;

        var head = UiBuilder.Image(frame, "Header", UiPalette.Pink, UiAnchor.TopStretch, Vector2.Zero, new Vector2(0f, 150f), ui.RoundedRectSprite);
        head.type = ImageType.Sliced;
        page.titleText = UiKit.Label(head, "Title", UiTerms.IdleIncome, 80f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-60f, -20f));

        page.awayMessageText = UiKit.Label(frame, "Away", IdleIncomeManager.AwayTerm, 52f, UiPalette.Muted, UiAnchor.Top, new Vector2(0f, -230f), new Vector2(900f, 80f));
        page.awayTimeText = UiKit.Label(frame, "Away Time", "00:00", 96f, UiPalette.White, UiAnchor.Top, new Vector2(0f, -330f), new Vector2(680f, 120f), false);
        var info = UiBuilder.Button(frame, "Cap Info", "", UiAnchor.TopRight, new Vector2(-30f, -350f), new Vector2(80f, 80f), UiPalette.InkSoft, page.AnimateFeedback);
        UiKit.Label(info.targetGraphic!, "I", "i", 52f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, false);
        page.feedbackText = UiKit.Label(frame, "Feedback", ProgressionTerms.CapHint, 34f, UiPalette.Coin, UiAnchor.Top, new Vector2(0f, -440f), new Vector2(920f, 60f));
        // The hint about the cap starts hidden; the info button above is bound to AnimateFeedback.
        page.feedbackText.gameObject.SetActive(false);

        UiKit.Label(frame, "Earned", ProgressionTerms.YourTanksEarned, 44f, UiPalette.Muted, UiAnchor.Center, new Vector2(0f, 240f), new Vector2(900f, 70f));
        // Each line is 150 high, so centres at 100 and -70 leave 20 units between the two.
        var (coinLine, coinText) = Line(frame, "Coin Line", sprites.coin, UiPalette.Coin, 100f);
        var (boltLine, boltText) = Line(frame, "Bolt Line", sprites.nut, UiPalette.Bolt, -70f);
        // Both arrays hold coins at 0 and bolts at 1. They must keep the same order, or an amount
        // would land beside the wrong icon.
        page.earningObj = new GameObject?[] { coinLine, boltLine };
        page.earningText = new Text?[] { coinText, boltText };

        var ok = UiKit.Button(frame, "Collect", ProgressionTerms.Collect, UiPalette.Go, UiAnchor.Bottom, new Vector2(0f, 330f), new Vector2(620f, 150f), page.OnPressOkButton, 60f);
        var twice = UiKit.Button(frame, "Double", ProgressionTerms.Double, UiPalette.Violet, UiAnchor.Bottom, new Vector2(0f, 140f), new Vector2(620f, 140f), page.OnPressWatchAdsToDouble, 52f);
        UiKit.Icon(twice.targetGraphic!, "Play", sprites.play, UiPalette.White, UiAnchor.Left, new Vector2(36f, 0f), 60f);
        // The manager gets the root objects, so switching one off removes the whole button with
        // its icon and caption.
        page.okButtonObj = UiKit.Root(ok);
        page.doubleEarningObj = UiKit.Root(twice);
        page.coinBurstParticle = Burst(frame, "Coin Burst", sprites.coin, UiPalette.Coin);
        page.boltBurstParticle = Burst(frame, "Bolt Burst", sprites.nut, UiPalette.Bolt);

        frame.gameObject.SetActive(false);
        // The session holds a direct reference, so it can reach the manager while the page is
        // inactive.
        ctx.gameManager.idleIncomeManagerInstance = page;
        return frame.gameObject;
    }

    /// <summary>
    /// The icon covers 30 to 150 of the 720 units. The label is 200 narrower and shifted 80 to the
    /// right, so it starts at 180 and ends at 700.
    /// </summary>
    private static (GameObject line, Text text) Line(Component frame, string name, Sprite icon, Color color, float y)
    {
        var line = UiBuilder.Rect(frame, name, UiAnchor.Center, new Vector2(0f, y), new Vector2(720f, 150f));
        UiKit.Icon(line, "Icon", icon, color, UiAnchor.Left, new Vector2(30f, 0f), 120f);
        var text = UiKit.Label(line, "Amount", "0", 96f, color, UiAnchor.Stretch, new Vector2(80f, 0f), new Vector2(-200f, 0f), false, TextAnchor.MiddleLeft);
        return (line.gameObject, text);
    }

    /// <summary>A burst of small icons thrown out from the middle of a page, hidden until shown.</summary>
    public static GameObject Burst(Component parent, string name, Sprite icon, Color color, int pieces = 24)
    {
        var root = UiBuilder.Rect(parent, name, UiAnchor.Center, Vector2.Zero, new Vector2(10f, 10f));
        // The pieces are stacked on the centre. Their sizes repeat as 40, 54 and 68, because i % 3
        // is taken before the multiplication; the default 24 pieces give eight of each.
        for (int i = 0; i < pieces; i++) UiKit.Icon(root, "Piece " + i, icon, color, UiAnchor.Center, Vector2.Zero, 40f + i % 3 * 14f);
        // Added once the pieces exist, while the root is still active.
        root.gameObject.AddComponent<ScreenBurst>();
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
