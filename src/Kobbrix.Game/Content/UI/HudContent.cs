/*
 * Creates the objects a run shows over the playfield and wires them into their controllers,
 * keeping no state of its own. Flashes comes first, because Hud takes its two images and because
 * they must lie under whatever is added later. Hud returns the controller that Tutorial and Bursts
 * then fill in, so those two can run only after it. BossOverlay and Countdown need no HUD and hand
 * back controllers of their own.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the gameplay HUD, its flashes, tutorial and reward bursts, the boss warning and the resume countdown.</summary>
public static class HudContent
{
    /// <summary>Particles of a reward burst.</summary>
    public const int BurstMaxParticles = 100;
    /// <summary>Height of the HUD's top band, which holds the counters, the level, the pause button and the charge bar.</summary>
    public const float BandHeight = 200f;

    /// <summary>Full-screen tints under everything else on the game canvas.</summary>
    public static (Image hurt, Image freeze) Flashes(Component canvas)
    {
        // Stretch with a zero size fills the parent. Elsewhere in these builders a negative size
        // insets the widget and a positive one lets it overhang.
        var hurt = UiBuilder.Image(canvas, "Hurt", UiPalette.Hurt, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var freeze = UiBuilder.Image(canvas, "Freeze", UiPalette.Freeze, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        hurt.gameObject.SetActive(false);
        freeze.gameObject.SetActive(false);
        return (hurt, freeze);
    }

    /// <summary>The HUD panel with counters, level, charge bar and pause button, and the rapid-fire button.</summary>
    public static HUDMenuController Hud(SceneContext ctx, Component canvas, Image hurt, Image freeze)
    {
        var world = ctx.world;
        var sprites = UiSprites.For(world);
        var sounds = SoundLibrary.For(world);
        var panel = UiBuilder.Rect(canvas, "HUD");
        // The controller is added before the widgets, because the helpers below write into its
        // fields and bind a button handler to it.
        var hud = panel.gameObject.AddComponent<HUDMenuController>();
        hud.hurtImage = hurt;
        hud.freezeImage = freeze;
        hud.chargeBarFullSFX = sounds.chargeFull;
        hud.coinBurstSFX = sounds.coinBurst;

        var band = UiBuilder.Image(panel, "Band", new Color(0.1f, 0.1f, 0.24f, 0.45f), UiAnchor.TopStretch, Vector2.Zero, new Vector2(0f, BandHeight));
        hud.playerHUDImage = band;
        // Pass 0 builds the normal row and pass 1 the tall-screen row, so an index means the same
        // layout in all four arrays. Both rows keep the same columns: coins take 24 to 344 and
        // bolts start at 364, which leaves 20 units between them.
        for (int i = 0; i < 2; i++)
        {
            // The tall-screen holders sit lower, clear of the notch.
            float top = i == 0 ? -18f : -58f;
            var coinHolder = UiBuilder.Rect(panel, i == 0 ? "Coins" : "Coins Tall", UiAnchor.TopStretch, new Vector2(0f, top), new Vector2(0f, 96f));
            hud.coinAndPauseHolder[i] = coinHolder.gameObject;
            hud.coinTextList[i] = UiKit.Counter(coinHolder, "Coin Counter", sprites.coin, UiPalette.Coin, UiAnchor.Left, new Vector2(24f, 0f), 320f);
            var boltHolder = UiBuilder.Rect(panel, i == 0 ? "Bolts" : "Bolts Tall", UiAnchor.TopStretch, new Vector2(0f, top), new Vector2(0f, 96f));
            hud.boltHolder[i] = boltHolder.gameObject;
            hud.boltTextList[i] = UiKit.Counter(boltHolder, "Bolt Counter", sprites.nut, UiPalette.Bolt, UiAnchor.Left, new Vector2(364f, 0f), 260f);
        }
        PauseButton(panel, hud);
        // The current texts start as the normal pair. This has to follow the loop, which fills the
        // lists.
        hud.coinText = hud.coinTextList[0];
        hud.boltText = hud.boltTextList[0];
        // Covers 200 to 240 units below the top, directly under the band. The 200 is written out
        // here, so a change to BandHeight has to be repeated in it.
        hud.extraPaddingForHealthBar = UiBuilder.Rect(panel, "Padding", UiAnchor.TopStretch, new Vector2(0f, -200f), new Vector2(0f, 40f)).gameObject;

        // In the top row beside the pause button, as on the main screen: the mission banner that comes down over
        // the pause and result screens leaves that row clear.
        hud.levelText = UiKit.Label(panel, "Level", "", 48f, UiPalette.White, UiAnchor.TopRight, new Vector2(-140f, -18f), new Vector2(300f, 96f), false, TextAnchor.MiddleRight);
        ChargeBar(panel, hud);
        // Parented to the canvas and not to the panel, so hiding the HUD panel leaves the callout
        // alone. The same holds for the rapid-fire button.
        hud.levelCallout = UiKit.Label(canvas, "Level Callout", "", 140f, UiPalette.Coin, UiAnchor.Center, new Vector2(0f, 360f), new Vector2(1000f, 200f), false);
        // The outline is 12% of the font size, here 16.8, the same ratio the boss warning uses.
        hud.levelCallout.outlineWidth = 140f * 0.12f;
        // Without this the callout would catch taps meant for what lies beneath it.
        hud.levelCallout.raycastTarget = false;
        hud.levelCallout.gameObject.SetActive(false);
        hud.repidButton = RapidFireButton(canvas, hud);
        return hud;
    }

    /// <summary>
    /// Stores the button in the controller as well as returning it. It takes 24 to 120 units from
    /// the right edge, and the level label ends at 140, so 20 units stay free between them.
    /// </summary>
    private static Button PauseButton(Component panel, HUDMenuController hud)
    {
        // The game manager is looked up at each press and not captured here, so the button follows
        // the current instance; with none, a press does nothing.
        var button = UiBuilder.Button(panel, "Pause", "", UiAnchor.TopRight, new Vector2(-24f, -18f), new Vector2(96f, 96f), UiPalette.InkSoft,
            () => GameManager.instance?.OnPressPauseGame());
        var face = button.targetGraphic!;
        // The pause sign is two bars 16 wide, centred 14 either side of the middle: -22 to -6 and
        // 6 to 22, with a gap of 12.
        UiBuilder.Image(face, "Bar L", UiPalette.White, UiAnchor.Center, new Vector2(-14f, 0f), new Vector2(16f, 48f), face.world.Ui.RoundedRectSprite);
        UiBuilder.Image(face, "Bar R", UiPalette.White, UiAnchor.Center, new Vector2(14f, 0f), new Vector2(16f, 48f), face.world.Ui.RoundedRectSprite);
        // P and the pad's start button pause; the ring never needs to reach this one.
        button.gameObject.AddComponent<FocusSkip>();
        button.gameObject.SetActive(false);
        hud.pauseButton = button;
        return button;
    }

    private static void ChargeBar(Component panel, HUDMenuController hud)
    {
        var ui = panel.world.Ui;
        // The track runs from 126 to 178 below the top: 12 under the pause button's lower edge (18
        // + 96 = 114) and still inside the 200-unit band.
        var track = UiBuilder.Image(panel, "Charge Track", UiPalette.InkSoft, UiAnchor.TopRight, new Vector2(-24f, -126f), new Vector2(660f, 52f), ui.RoundedRectSprite);
        // The -12 leaves a 6-unit rim of track on every side, so a full bar is 648 by 40. The fill
        // amount starts at 0, which is empty.
        hud.chargeBarImage = UiBuilder.FilledImage(track, "Charge Fill", UiPalette.Charge, UiAnchor.Stretch, Vector2.Zero, new Vector2(-12f, -12f), FillMethod.Horizontal, 0f);
        // Reaches 30 units past the track at the left and right and 25 above and below, 720 by 102
        // in all. Alpha 0 keeps it unseen until the alpha is raised.
        var glow = UiBuilder.Image(track, "Charge Glow", new Color(1f, 0.9f, 1f, 0f), UiAnchor.Stretch, Vector2.Zero, new Vector2(60f, 50f), UiSprites.For(panel.world).glow);
        hud.chargeBarGlowImage = glow;
    }

    // The button sits in the strip under the lowest the tank can drive, so it never covers the tank or its bar.
    private static GameObject RapidFireButton(Component canvas, HUDMenuController hud)
    {
        var sprites = UiSprites.For(canvas.world);
        var button = UiKit.Button(canvas, "Rapid Fire", UiTerms.RapidFire, UiPalette.Orange, UiAnchor.BottomRight, new Vector2(-28f, 20f), new Vector2(290f, 120f), hud.RapidFireClick, 38f);
        var face = button.targetGraphic!;
        UiKit.Icon(face, "Video", sprites.play, UiPalette.White, UiAnchor.Left, new Vector2(14f, 0f), 44f);
        // Passing true makes the search include inactive objects.
        var label = face.gameObject.GetComponentInChildren<Text>(true)!.rectTransform;
        // Moves only the caption's left edge, to 56, about where the icon ends (14 + 44 = 58). The
        // lower edge keeps its value.
        label.offsetMin = new Vector2(56f, label.offsetMin.Y);
        // The root is what gets hidden and returned, so that the whole widget is switched and not
        // just the part that takes the click.
        var root = UiKit.Root(button);
        root.SetActive(false);
        return root;
    }

    /// <summary>The tutorial's dark overlay and its hint; both start hidden.</summary>
    public static void Tutorial(Component canvas, HUDMenuController hud)
    {
        var sprites = UiSprites.For(canvas.world);
        // Alpha 0 makes the overlay invisible while its object stays active. The controller gets
        // the image itself, so it can change that alpha.
        hud.tutorialOverlay = UiBuilder.Image(canvas, "Tutorial Overlay", new Color(0f, 0f, 0.05f, 0f), UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // Of the 360 units of height the text takes the top 200 and the arrow 10 to 140 from the
        // bottom, which leaves 20 between them.
        var hint = UiBuilder.Rect(canvas, "Tutorial Hint", UiAnchor.Center, new Vector2(0f, -120f), new Vector2(900f, 360f));
        UiKit.Label(hint, "Text", UiTerms.LiftToFire, 64f, UiPalette.Coin, UiAnchor.Top, Vector2.Zero, new Vector2(900f, 200f));
        UiKit.Icon(hint, "Arrow", sprites.arrow, UiPalette.White, UiAnchor.Bottom, new Vector2(0f, 10f), 130f);
        hud.tutorialObject = hint.gameObject;
    }

    /// <summary>The reward bursts: amount labels on the canvas and coin sprays in the world near the tank.</summary>
    public static void Bursts(SceneContext ctx, Component canvas, HUDMenuController hud)
    {
        var sprites = UiSprites.For(ctx.world);
        (hud.coinBurstObject, hud.coinBurstText) = BurstLabel(canvas, "Coin Burst", sprites.coin, UiPalette.Coin);
        (hud.boltBurstObject, hud.boltBurstText) = BurstLabel(canvas, "Bolt Burst", sprites.nut, UiPalette.Bolt);
        hud.coinBurstParticle = BurstEmitter(ctx.world, "Coin Burst Spray", UiPalette.Coin, new Color(1f, 0.95f, 0.55f, 1f));
        hud.boltBurstParticle = BurstEmitter(ctx.world, "Bolt Burst Spray", UiPalette.Bolt, new Color(0.8f, 0.95f, 1f, 1f));
    }

    private static (GameObject, Text) BurstLabel(Component canvas, string name, Sprite icon, Color color)
    {
        // The icon covers 40 to 170 of the 600 units. The label is 180 narrower than the root and
        // shifted 80 to the right, so it covers 170 to 590 and starts where the icon ends.
        var root = UiBuilder.Rect(canvas, name, UiAnchor.Center, new Vector2(0f, 260f), new Vector2(600f, 160f));
        UiKit.Icon(root, "Icon", icon, color, UiAnchor.Left, new Vector2(40f, 0f), 130f);
        var text = UiKit.Label(root, "Amount", "0", 110f, color, UiAnchor.Stretch, new Vector2(80f, 0f), new Vector2(-180f, 0f), false);
        root.gameObject.SetActive(false);
        return (root.gameObject, text);
    }

    private static GameObject BurstEmitter(World world, string name, Color color, Color alt)
    {
        var go = world.CreateObject(name);
        go.transform.position = new Vector3(0f, 2f, 3f);
        var e = go.AddComponent<ParticleEmitter>();
        e.playOnAwake = false;
        e.loop = false;
        e.duration = 0.5f;
        e.maxParticles = BurstMaxParticles;
        // There is no steady stream over time and no play on awake, so the spray has to be set off
        // explicitly. The limit above caps it at 100 live particles.
        e.rateOverTime = 0f;
        e.shape = EmitterShape.Sphere;
        e.shapeRadius = 0.4f;
        e.startSpeed = new FloatRange(5f, 11f);
        e.startLifetime = new FloatRange(0.8f, 1.4f);
        e.startSize = new FloatRange(0.25f, 0.45f);
        e.startColor = color;
        e.startColorAlt = alt;
        e.gravityModifier = 1.6f;
        e.drag = 0.6f;
        // Particles already thrown keep their own course when the emitter's object is moved.
        e.simulationSpace = SimulationSpace.World;
        // Unscaled time keeps the spray moving while game time is slowed or stopped.
        e.useUnscaledTime = true;
        go.SetActive(false);
        return go;
    }

    /// <summary>The boss warning: stripes, red pulse and blinking texts; it starts hidden.</summary>
    public static BossIncomingOverlayController BossOverlay(SceneContext ctx, Component canvas)
    {
        var sprites = UiSprites.For(ctx.world);
        var root = UiBuilder.Rect(canvas, "Boss Incoming");
        var group = UiBuilder.Group(root, 0f);
        // The group starts at alpha 0 and lets input through, so the warning does not block the
        // controls beneath it.
        group.blocksRaycasts = false;
        var overlay = root.gameObject.AddComponent<BossIncomingOverlayController>();
        overlay.canvasGroup = group;
        overlay.warningSFX = SoundLibrary.For(ctx.world).warning;
        overlay.levelCaptions = new LevelCaptions(ctx.world, false);
        overlay.overlayImage = UiBuilder.Image(root, "Dimmer", UiPalette.Dimmer, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // The two bands frame the texts: the upper one covers 475 to 565 and the lower one -345 to
        // -255, while the texts lie between 355 and -85.
        overlay.topLines = Band(root, "Top Lines", sprites, 520f);
        overlay.bottomLines = Band(root, "Bottom Lines", sprites, -300f);
        var warning = UiKit.Label(root, "Warning", UiTerms.Warning, 150f, UiPalette.Coin, UiAnchor.Center, new Vector2(0f, 260f), new Vector2(1000f, 190f));
        var incoming = UiKit.Label(root, "Boss Incoming", UiTerms.BossIncoming, 90f, UiPalette.White, UiAnchor.Center, new Vector2(0f, 90f), new Vector2(1000f, 130f));
        overlay.blinkingText = new Text?[] { warning, incoming };
        // Gives outlines of 18 for the warning (150 × 0.12) and 10.8 for the line below it. The
        // level text is not in the array and is left out.
        foreach (var text in overlay.blinkingText) text!.outlineWidth = text.fontSize * 0.12f;
        overlay.levelText = UiKit.Label(root, "Level", "", 60f, UiPalette.Coin, UiAnchor.Center, new Vector2(0f, -40f), new Vector2(800f, 90f), false);
        // Has to stay after the assignments above; any earlier, the overlay's fields would still
        // be unset when it runs.
        overlay.MakeSteps();
        root.gameObject.SetActive(false);
        return overlay;
    }

    private static RectTransform Band(Component root, string name, UiSprites sprites, float y)
    {
        var band = UiBuilder.Image(root, name, UiPalette.Coin, UiAnchor.Center, new Vector2(0f, y), new Vector2(3600f, 90f), sprites.stripes);
        return band.rectTransform;
    }

    /// <summary>The big "3", "2", "1" before a paused run resumes; it starts hidden.</summary>
    public static CountdownController Countdown(Component canvas)
    {
        var root = UiBuilder.Rect(canvas, "Resume Countdown");
        // The controller sits on the root that is switched off below, so the number and its
        // controller are activated together.
        var countdown = root.gameObject.AddComponent<CountdownController>();
        countdown.countdownText = UiKit.Label(root, "Number", "3", 320f, UiPalette.Coin, UiAnchor.Center, Vector2.Zero, new Vector2(500f, 420f), false);
        root.gameObject.SetActive(false);
        return countdown;
    }
}
