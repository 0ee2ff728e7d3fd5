/*
 * Builds three screens that lie over the run, each a root object with its own controller
 * component. Continue, Result and Pause follow one order: create the root, attach the controller,
 * build the widgets with the controller's methods as click handlers, store the widgets it must
 * change, and deactivate the root last. Result gets its row of numbers from Figures, which calls
 * Figure once per column, and Pause gets its music and sound faces from Switch. The methods keep
 * no state between calls, so each call makes a fresh set of objects and returns the controller
 * that owns them.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the continue screen, the result screen and the pause menu; all start hidden.</summary>
public static class ScreenContent
{
    /// <summary>Seconds on the continue clock.</summary>
    public const float ContinueSeconds = 8f;

    /// <summary>A bottom sheet that slides up with the countdown and the pay, video, free and decline buttons.</summary>
    public static ContinueMenuManager Continue(SceneContext ctx, Component canvas)
    {
        var world = ctx.world;
        var sprites = UiSprites.For(world);
        var root = UiBuilder.Rect(canvas, "Continue");
        // Attached before the sheet is filled, because the buttons below take their click handlers
        // from this instance.
        var screen = root.gameObject.AddComponent<ContinueMenuManager>();
        // Tall enough to cover the whole screen all along the sheet's slide, so the run behind stays dimmed.
        UiBuilder.Image(root, "Dimmer", UiPalette.Dimmer, UiAnchor.Stretch, Vector2.Zero, new Vector2(0f, 2200f)).raycastTarget = false;
        screen.maxCountdown = ContinueSeconds;
        screen.continueTickingSFX = SoundLibrary.For(world).tick;
        // The card hangs from just above the middle, so the screen's slide to -1000 takes it fully out of view.
        var card = UiBuilder.Panel(root, "Card", UiPalette.Card, UiAnchor.Center, new Vector2(0f, 40f), new Vector2(980f, 700f), world.Ui.RoundedRectSprite);
        // With the pivot on the top edge, y = 40 places that edge and the 700 units of height hang
        // below it, down to -660. Under the root's start offset of -1000 the top edge lies at
        // -960.
        card.rectTransform.pivot = new Vector2(0.5f, 1f);
        UiKit.Label(card, "Title", UiTerms.ContinueQuestion, 84f, UiPalette.White, UiAnchor.Top, new Vector2(0f, -30f), new Vector2(760f, 110f));
        screen.amountInfo = UiKit.Label(card, "Amount", "1/2", 44f, UiPalette.Coin, UiAnchor.TopRight, new Vector2(-30f, -40f), new Vector2(140f, 70f), false);
        UiKit.Icon(card, "Clock", sprites.ring, UiPalette.Pink, UiAnchor.Top, new Vector2(0f, -140f), 220f);
        // The starting text is a literal that equals ContinueSeconds, so change the two together.
        screen.countdownText = UiKit.Label(card, "Countdown", "8", 150f, UiPalette.White, UiAnchor.Top, new Vector2(0f, -150f), new Vector2(220f, 200f), false);
        UiKit.Label(card, "Hint", UiTerms.TapToHurry, 34f, UiPalette.Quiet, UiAnchor.Top, new Vector2(0f, -370f), new Vector2(700f, 50f));

        // The caption stays empty because this button carries its own icon and a cost text that
        // the screen can rewrite. Pay and Watch stand side by side: centres at -220 and 220 with a
        // width of 380 leave 60 units between them.
        var pay = UiKit.Button(card, "Pay", "", UiPalette.Bolt, UiAnchor.Top, new Vector2(-220f, -450f), new Vector2(380f, 130f), screen.OnPressPayCoinToContinue);
        UiKit.Icon(pay.targetGraphic!, "Bolt", sprites.nut, UiPalette.Ink, UiAnchor.Left, new Vector2(40f, 0f), 80f);
        screen.continueCost = UiKit.Label(pay.targetGraphic!, "Cost", "10", 64f, UiPalette.TextOn(UiPalette.Bolt), UiAnchor.Stretch, new Vector2(50f, 0f), new Vector2(-140f, -10f), false);
        var watch = UiKit.Button(card, "Watch", UiTerms.Watch, UiPalette.Violet, UiAnchor.Top, new Vector2(220f, -450f), new Vector2(380f, 130f), screen.OnPressWatchAdsToContinue);
        UiKit.Icon(watch.targetGraphic!, "Play", sprites.play, UiPalette.White, UiAnchor.Left, new Vector2(30f, 0f), 56f);
        // Centred at the same height as Pay and Watch and 560 wide, so it reaches from -280 to 280
        // and would cover parts of both if all three were active.
        var free = UiKit.Button(card, "Free", UiTerms.Free, UiPalette.Go, UiAnchor.Top, new Vector2(0f, -450f), new Vector2(560f, 130f), screen.OnPressFreeToContinue);
        // Only the position in this array tells the buttons apart: 0 is pay, 1 is video, 2 is
        // free. Keep the order when adding an entry.
        screen.continueButtonList = new GameObject?[] { UiKit.Root(pay), UiKit.Root(watch), UiKit.Root(free) };

        // The button's own face is clear, so only the label added to it is seen.
        var decline = UiBuilder.Button(card, "Decline", "", UiAnchor.Bottom, new Vector2(0f, 30f), new Vector2(420f, 80f), Color.clear, screen.OnPressRejectButton);
        UiKit.Label(decline.targetGraphic!, "Label", UiTerms.NoThanks, 40f, UiPalette.Quiet, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        screen.feedbackText = UiKit.Label(card, "Feedback", UiTerms.NotEnoughBolts, 48f, UiPalette.PinkText, UiAnchor.Top, new Vector2(0f, -370f), new Vector2(900f, 60f));
        // The feedback shares the hint's offset of -370, and would print over it if it were active
        // from the start.
        screen.feedbackText.gameObject.SetActive(false);
        // Parks the sheet at the low end of its slide before it is hidden, so activating the root
        // does not flash the card in its final place.
        root.anchoredPosition = new Vector2(0f, -1000f);
        root.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>The result: a dark overlay, the big title and the run's figures, then a row of buttons.</summary>
    public static ResultManager Result(SceneContext ctx, Component canvas)
    {
        var root = UiBuilder.Rect(canvas, "Result");
        var result = root.gameObject.AddComponent<ResultManager>();
        // The overlay and the title start at alpha 0 and the buttons at scale zero. Activating the
        // root alone therefore shows none of them; those values have to be raised as well.
        result.overlayImage = UiBuilder.Image(root, "Overlay", new Color(0f, 0f, 0f, 0f), UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        result.resultInfoText = UiKit.Label(root, "Title", UiTerms.GameOver, 150f, UiPalette.Pink, UiAnchor.Center, new Vector2(0f, 220f), new Vector2(1000f, 220f), false);
        result.resultInfoText.alpha = 0f;
        result.resultFigures = Figures(ctx, root);

        // The buttons get a parent of their own, so the whole row can be switched on later than
        // the title and the figures.
        var row = UiBuilder.Rect(root, "Buttons");
        var tabs = row.gameObject.AddComponent<TabsButtonController>();
        var restart = UiKit.Button(row, "Restart", UiTerms.Restart, UiPalette.Go, UiAnchor.Center, new Vector2(0f, -120f), new Vector2(620f, 170f), result.OnPressRestartButton, 64f);
        var vehicle = UiKit.Button(row, "Vehicles", UiTerms.Vehicles, UiPalette.Orange, UiAnchor.Center, new Vector2(-250f, -320f), new Vector2(460f, 130f), result.OnPressVehicleButton);
        var shop = UiKit.Button(row, "Shop", UiTerms.Shop, UiPalette.Pink, UiAnchor.Center, new Vector2(250f, -320f), new Vector2(460f, 130f), result.OnPressShopButton);
        var coins = UiKit.Button(row, "Get Coins", UiTerms.GetCoins, UiPalette.Coin, UiAnchor.Center, new Vector2(-250f, -480f), new Vector2(460f, 130f), result.OnPressGetCoinButton);
        var bolts = UiKit.Button(row, "Get Bolts", UiTerms.GetBolts, UiPalette.Bolt, UiAnchor.Center, new Vector2(250f, -480f), new Vector2(460f, 130f), result.OnPressGetBoleButton);
        var settings = UiKit.Button(row, "Settings", UiTerms.Settings, UiPalette.Muted, UiAnchor.Center, new Vector2(0f, -640f), new Vector2(460f, 120f), result.OnPressSettingButton);
        // Listed in reading order, from the big restart button down to the settings; code that
        // walks the list meets them in that order.
        tabs.buttonList = new GameObject?[] { UiKit.Root(restart), UiKit.Root(vehicle), UiKit.Root(shop), UiKit.Root(coins), UiKit.Root(bolts), UiKit.Root(settings) };
        // A zero scale keeps each button at its laid-out position but without visible size, so
        // growing it needs no layout work. The ! is there because the array's element type allows
        // null.
        foreach (var b in tabs.buttonList) b!.transform.localScale = Vector3.Zero;
        result.tabButtons = tabs;
        // Inactive in its own right, so the row stays hidden when the root is activated and needs
        // its own call.
        row.gameObject.SetActive(false);
        root.gameObject.SetActive(false);
        return result;
    }

    // A card of four figures between the suggestions and the buttons, each a counted value over its caption.
    private static ResultFigures Figures(SceneContext ctx, Component root)
    {
        // Registers the run-end terms first, because the captions created below use them.
        RunEndTerms.Register(ctx.world.Services.Localization);
        var card = UiBuilder.Panel(root, "Figures", UiPalette.Card, UiAnchor.Center, new Vector2(0f, 50f), new Vector2(1000f, 150f), ctx.world.Ui.RoundedRectSprite);
        card.type = ImageType.Sliced;
        // The card only displays numbers, so it takes no pointer input.
        card.raycastTarget = false;
        var figures = card.gameObject.AddComponent<ResultFigures>();
        figures.countSFX = PageSounds.For(ctx.world).countUp;
        figures.tallScreenLift = 150f;
        figures.levelValue = Figure(card, 0, RunEndTerms.LevelReached, UiPalette.White);
        figures.coinValue = Figure(card, 1, RunEndTerms.CoinsEarned, UiPalette.Coin);
        figures.boltValue = Figure(card, 2, RunEndTerms.BoltsEarned, UiPalette.Bolt);
        figures.killValue = Figure(card, 3, RunEndTerms.Kills, UiPalette.PinkText);
        // Hidden separately from the root, like the button row, so it appears only once it is
        // activated itself.
        card.gameObject.SetActive(false);
        return figures;
    }

    /// <summary>
    /// Makes one caption and the value above it, and returns only the value, since that is the part
    /// the counter rewrites. The caption's term also serves as the object name, so each column
    /// needs a different term.
    /// </summary>
    private static Text Figure(Component card, int column, string caption, Color color)
    {
        // Columns 0 to 3 land at -375, -125, 125 and 375, symmetrical about the card's centre. The
        // labels are 236 wide in steps of 250, which leaves 14 units between neighbours; a fifth
        // column would be centred at 625, outside the 1000 wide card.
        float x = -375f + 250f * column;
        UiKit.Label(card, caption, caption, 30f, UiPalette.Quiet, UiAnchor.Center, new Vector2(x, -44f), new Vector2(236f, 44f));
        return UiKit.Label(card, caption + " Value", "0", 64f, color, UiAnchor.Center, new Vector2(x, 20f), new Vector2(236f, 84f), false);
    }

    /// <summary>The pause menu: resume, restart, the tutorial, sensitivity and the music and sound switches over a dimmed run.</summary>
    public static PauseMenuController Pause(SceneContext ctx, Component canvas)
    {
        var world = ctx.world;
        // The dimming panel is itself the root, so deactivating it hides the card and all its
        // buttons too.
        var dim = UiBuilder.Panel(canvas, "Pause Menu", new Color(0.02f, 0.02f, 0.08f, 0.7f));
        var pause = dim.gameObject.AddComponent<PauseMenuController>();
        var card = UiBuilder.Panel(dim, "Card", UiPalette.Card, UiAnchor.Center, Vector2.Zero, new Vector2(820f, 1180f), world.Ui.RoundedRectSprite);
        UiKit.Label(card, "Title", UiTerms.Paused, UiPalette.TitleSize, UiPalette.White, UiAnchor.Top, new Vector2(0f, -40f), new Vector2(700f, 130f));
        var resume = UiKit.Button(card, "Resume", UiTerms.Resume, UiPalette.Go, UiAnchor.Top, new Vector2(0f, -210f), new Vector2(600f, 150f), pause.OnPressResumeGame, 60f);
        // Makes Resume the place where focus starts, rather than a button that would end the run.
        ControlsContent.FocusFirst(resume);
        UiKit.Button(card, "Restart", UiTerms.Restart, UiPalette.Orange, UiAnchor.Top, new Vector2(0f, -390f), new Vector2(600f, 130f), pause.OnPressRestartGame);
        UiKit.Button(card, "Tutorial", SettingsTerms.Tutorial, UiPalette.Violet, UiAnchor.Top, new Vector2(0f, -550f), new Vector2(600f, 130f), pause.OnPressTutorialButton);
        (pause.sensitivitySlider, pause.sensitivityObj) = SettingsContent.Sensitivity(card, -710f, pause.OnPressSensitivitySlider, 760f);
        // The two faces of a switch are built on the same spot and handed over separately.
        // PauseMenuController has to keep one of each pair active, matching the current setting,
        // or they would overlap.
        pause.musicOnButton = Switch(card, "Music On", UiTerms.MusicLabel, true, new Vector2(-150f, 90f), pause.OnPressMusicOnButton);
        pause.musicOffButton = Switch(card, "Music Off", UiTerms.MusicLabel, false, new Vector2(-150f, 90f), pause.OnPressMusicOffButton);
        pause.sfxOnButton = Switch(card, "Sound On", UiTerms.SoundLabel, true, new Vector2(150f, 90f), pause.OnPressSFXOnButton);
        pause.sfxOffButton = Switch(card, "Sound Off", UiTerms.SoundLabel, false, new Vector2(150f, 90f), pause.OnPressSFXOffButton);
        dim.gameObject.SetActive(false);
        return pause;
    }

    /// <summary>
    /// Builds one face of a two-face switch; the state is fixed here by colour and wording and
    /// never rewritten. A change of setting is shown by swapping the two objects, so the caller
    /// needs one call with on true and one with on false.
    /// </summary>
    private static GameObject Switch(Component card, string name, string term, bool on, Vector2 position, Action onClick)
    {
        var button = UiKit.Button(card, name, "", on ? UiPalette.Go : UiPalette.Muted, UiAnchor.Bottom, position, new Vector2(270f, 170f), onClick);
        var face = button.targetGraphic!;
        UiKit.Label(face, "Name", term, 40f, UiPalette.White, UiAnchor.Top, new Vector2(0f, -16f), new Vector2(240f, 60f));
        UiKit.Label(face, "State", on ? UiTerms.On : UiTerms.Off, 52f, on ? UiPalette.White : UiPalette.Ink, UiAnchor.Bottom, new Vector2(0f, 18f), new Vector2(240f, 70f));
        // Returns the button's root rather than its face, so that switching it off removes the
        // whole button.
        return UiKit.Root(button);
    }
}
