/*
 * Builds the daily sign-in panel, which stays hidden until something shows it. Panel makes the
 * frame, fills a box with one cell per day through Cell, and then adds the SignInManager and hands
 * it the claim button, its text and the box of cells. Cell asks SignInReward what a day gives and
 * draws a tank, or coin and bolt icons with a number. WireBadge is a separate, later step, because
 * the badge belongs to the main menu: UiContent.Build calls it once the panel and the menu both
 * exist.
 */
using System.Globalization;
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the daily sign-in panel: seven day cells with their rewards and claimed marks, and the claim button.</summary>
public static class SignInContent
{
    /// <summary>
    /// Cells stand 220 apart across and 290 apart down, so these sizes leave gaps of 20 and 40. The
    /// steps are written as plain numbers in Cell and must change together with these.
    /// </summary>
    private const float CellWidth = 200f;
    private const float CellHeight = 250f;

    /// <summary>The panel (hidden); the idle income page hides it while both are up.</summary>
    public static GameObject Panel(SceneContext ctx, Component canvas, GameObject? idlePage)
    {
        var world = ctx.world;
        ProgressionTerms.Register(world.Services.Localization);
        var ui = world.Ui;
        var frame = UiBuilder.Panel(canvas, UiTerms.DailyGift, UiPalette.Card, UiAnchor.Center, Vector2.Zero, new Vector2(940f, 1180f), ui.RoundedRectSprite);
        var show = frame.gameObject.AddComponent<OnSignInShow>();
        // The page may be null, in which case there is no idle page to hide.
        show.idlePanel = idlePage;
        // Four cells span 3 * 220 + 200 = 860 units, which just fits the 880 width of this box.
        var box = UiBuilder.Rect(frame, "Days", UiAnchor.Top, new Vector2(0f, -270f), new Vector2(880f, 820f));
        // Cells are added in day order and nothing else goes into the box, so day N is child N -
        // 1.
        for (int day = 1; day <= SignInReward.DaysInCycle; day++) Cell(box, day);
        // The empty term makes UiKit.Button skip its own label. The text is made on the next line
        // instead, so that a reference to it can go to the manager, and without a LocalizedText,
        // so no such component writes to it.
        var claim = UiKit.Button(frame, "Claim", "", UiPalette.Go, UiAnchor.Bottom, new Vector2(0f, 70f), new Vector2(620f, 150f), null, 60f);
        var claimText = UiKit.Label(claim.targetGraphic!, "Label", SignInManager.ClaimTerm, 60f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-16f, -8f), false);

        // The manager wakes with its button and day cells in place, so it binds them when created.
        var sign = frame.gameObject.AddComponent<SignInManager>();
        sign.reviceButton = claim;
        sign.reviceText = claimText;
        sign.sginInBox = box.gameObject;

        var head = UiBuilder.Image(frame, "Header", UiPalette.Pink, UiAnchor.TopStretch, Vector2.Zero, new Vector2(0f, 150f), ui.RoundedRectSprite);
        head.type = ImageType.Sliced;
        // The title is 290 narrower than the header, 145 on each side, which keeps it clear of the
        // close button: that one takes 110 plus a margin of 20 on the right.
        UiKit.Label(head, "Title", UiTerms.DailyGift, 76f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-290f, -20f));
        var close = UiBuilder.Button(head, "Close", "", UiAnchor.Right, new Vector2(-20f, 0f), new Vector2(110f, 110f), UiPalette.Ink, sign.OnPressClose);
        UiKit.Label(close.targetGraphic!, "X", "X", 64f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, false);
        UiKit.Label(frame, "Hint", ProgressionTerms.SignInHint, 40f, UiPalette.Muted, UiAnchor.Top, new Vector2(0f, -185f), new Vector2(880f, 70f));
        // Hidden only after the children and components are in place.
        frame.gameObject.SetActive(false);
        return frame.gameObject;
    }

    /// <summary>Sets the main menu's sign-in badge that the panel refreshes when it closes.</summary>
    public static void WireBadge(GameObject? panel, GameObject? badge)
    {
        // A null panel, or one without OnSignInShow, is passed over silently. A null badge is
        // stored as it is.
        var show = panel?.GetComponent<OnSignInShow>();
        if (show != null) show.noti = badge;
    }

    // A cell's children in order: the day, the reward's picture, its amount, and (fourth) the claimed mark.
    private static void Cell(Component box, int day)
    {
        var world = box.world;
        var sprites = UiSprites.For(world);
        bool lastDay = day == SignInReward.DaysInCycle;
        // The split after day 4 suits a cycle of seven: four cells above, then two plus a wide one
        // below. Another cycle length needs a new layout here.
        int row = day <= 4 ? 0 : 1;
        // Days 1 to 4 land at -330, -110, 110 and 330, and days 5 and 6 at -330 and -110. Day 7 is
        // centred at 220 and 420 wide, so it runs from 10 to 430, exactly the span of days 3 and 4
        // above it.
        float x = row == 0 ? -330f + (day - 1) * 220f : lastDay ? 220f : -330f + (day - 5) * 220f;
        var size = new Vector2(lastDay ? 420f : CellWidth, CellHeight);
        var cell = UiBuilder.Image(box, "Day " + day, UiPalette.Ink, UiAnchor.Top, new Vector2(x, -30f - row * 290f), size, world.Ui.RoundedRectSprite);
        cell.type = ImageType.Sliced;
        // Made without localization because the day term also needs a number. The LocalizedText
        // added by hand below carries both the term and its argument.
        var label = UiKit.Label(cell, "Day", "", 34f, UiPalette.White, UiAnchor.TopStretch, new Vector2(0f, -8f), new Vector2(-16f, 50f), false);
        var dayText = label.gameObject.AddComponent<LocalizedText>();
        dayText.term = ProgressionTerms.Day;
        dayText.argument = day.ToString(CultureInfo.InvariantCulture);
        var reward = SignInReward.ForDay(day);
        var picture = UiBuilder.Rect(cell, "Picture", UiAnchor.Center, new Vector2(0f, 10f), new Vector2(size.X, 110f));
        string amount;
        // A vehicle takes precedence: if the reward also held coins or bolts, the cell would not
        // show them.
        if (reward.Vehicle)
        {
            UiBuilder.Image(picture, "Barrel", UiKit.Darker(UiPalette.Violet, 0.7f), UiAnchor.Center, new Vector2(0f, 34f), new Vector2(18f, 60f));
            UiBuilder.Image(picture, "Tracks", UiKit.Darker(UiPalette.Violet, 0.55f), UiAnchor.Center, new Vector2(0f, -30f), new Vector2(150f, 34f), world.Ui.RoundedRectSprite);
            UiBuilder.Image(picture, "Hull", UiPalette.Violet, UiAnchor.Center, new Vector2(0f, -8f), new Vector2(130f, 44f), world.Ui.RoundedRectSprite);
            UiKit.Icon(picture, "Turret", sprites.circle, UiPalette.Pink, UiAnchor.Center, new Vector2(0f, 12f), 56f);
            amount = ProgressionTerms.NewTank;
        }
        else
        {
            // With both currencies the icons move 60 to either side of the centre, which leaves 24
            // between two icons 96 wide. A single icon stays in the middle.
            if (reward.Coins > 0) UiKit.Icon(picture, "Coin", sprites.coin, UiPalette.Coin, UiAnchor.Center, new Vector2(reward.Bolts > 0 ? -60f : 0f, 0f), 96f);
            if (reward.Bolts > 0) UiKit.Icon(picture, "Bolt", sprites.nut, UiPalette.Bolt, UiAnchor.Center, new Vector2(reward.Coins > 0 ? 60f : 0f, 0f), 96f);
            // For example, 1500 coins and 20 bolts give "1,500 + 20". A reward with neither shows
            // "0" and no icon.
            amount = reward.Coins > 0 && reward.Bolts > 0
                ? Number(reward.Coins) + " + " + Number(reward.Bolts)
                : Number(reward.Coins > 0 ? reward.Coins : reward.Bolts);
        }
        // A mixed reward takes the coin colour, since coins are tested before bolts.
        var color = reward.Vehicle ? UiPalette.White : reward.Coins > 0 ? UiPalette.Coin : UiPalette.Bolt;
        // The last argument turns translation on for a vehicle, where amount holds a term.
        // Otherwise it holds finished digits, which must not be looked up as one.
        UiKit.Label(cell, "Amount", amount, 38f, color, UiAnchor.BottomStretch, new Vector2(0f, 12f), new Vector2(-16f, 56f), reward.Vehicle);
        var mark = UiBuilder.Image(cell, "Claimed", new Color(0.05f, 0.05f, 0.14f, 0.72f), UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, world.Ui.RoundedRectSprite);
        mark.type = ImageType.Sliced;
        UiKit.Icon(mark, "Check", sprites.circle, UiPalette.Go, UiAnchor.Center, Vector2.Zero, 110f);
        UiKit.Label(mark, "Tick", "✓", 80f, UiPalette.White, UiAnchor.Center, Vector2.Zero, new Vector2(110f, 110f), false);
        // The mark starts hidden, so a fresh cell reads as unclaimed.
        mark.gameObject.SetActive(false);
    }

    /// <summary>
    /// The invariant culture keeps the comma as separator in all languages, so 12500 becomes
    /// "12,500".
    /// </summary>
    private static string Number(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
