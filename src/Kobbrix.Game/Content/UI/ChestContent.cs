/*
 * Assembles the chest page once, hidden, and returns its manager, which shown code elsewhere can
 * then bring up. Build lays out the heading, the glow, the reward texts and the OK button, and
 * hands each to the page manager or to the keeper of earned chests. For each chest type it calls
 * Chest, which draws the box, gives it an animator from Controller and attaches two reward
 * templates from Reward. The chest type's number is the shared key: it indexes the colours, the
 * reward table and the page's chest list. Sounds supplies the synthesized clips to both the page
 * and the chests.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the chest page over the main screen: the four chests with their rewards, the reveal and the OK button.</summary>
public static class ChestContent
{
    /// <summary>Height of the ink band behind the page's heading, in page units.</summary>
    public const float HeadingBandHeight = 360f;
    /// <summary>Alpha of that band: opaque, since even a few percent of the bright title reads through.</summary>
    public const float HeadingBandAlpha = 1f;
    /// <summary>Page units per scene unit of the reveal's jumps.</summary>
    public const float JumpScale = 100f;

    /// <summary>
    /// Indexed by the number of the ChestType, like Rewards below, so the rows of both tables must
    /// stay in the order of that enum. A further type needs a row in each, or building its chest
    /// throws an index error.
    /// </summary>
    private static readonly Color[] Bodies =
    {
        new(0.62f, 0.40f, 0.22f, 1f), new(0.80f, 0.50f, 0.26f, 1f), new(0.72f, 0.76f, 0.84f, 1f), new(1f, 0.78f, 0.22f, 1f),
    };

    // Coins and bolts of each chest type: (coins min, max, chance) and (bolts min, max, chance).
    private static readonly (int lo, int hi, float p, int blo, int bhi, float bp)[] Rewards =
    {
        (150, 300, 1f, 3, 8, 0.5f),
        (300, 600, 1f, 8, 15, 0.7f),
        (600, 1200, 1f, 15, 30, 0.9f),
        (1200, 2500, 1f, 30, 60, 1f),
    };

    /// <summary>Adds the page (hidden) to the game canvas, above the main screen, with the keeper of earned chests.</summary>
    public static ChestUnlockPageManager Build(SceneContext ctx, Component canvas)
    {
        var world = ctx.world;
        ProgressionTerms.Register(world.Services.Localization);
        var sprites = UiSprites.For(world);
        var sounds = Sounds(world);
        var overlay = UiBuilder.Panel(canvas, "Chest Page", new Color(0f, 0f, 0f, 0f));
        var page = overlay.gameObject.AddComponent<ChestUnlockPageManager>();
        // The keeper stays awake while the page is hidden, so it can bring the page up.
        var keeper = UiBuilder.Rect(canvas, "Earned Chests", UiAnchor.Center, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<EarnedChests>();
        keeper.page = page;
        page.overlayImage = overlay;
        page.jumpScale = JumpScale;
        page.currencyRevealSFX = sounds.reveal;
        page.countingUpGemSFX = sounds.count;

        // The dimmer alone leaves the main screen's big title legible behind the chest's name; a band of ink
        // behind the page's heading, faded in with the dimmer, keeps the heading on its own.
        var band = UiBuilder.Image(overlay, "Heading Band", UiPalette.Ink, UiAnchor.Center, new Vector2(0f, 570f), new Vector2(4000f, HeadingBandHeight));
        // The band is 4000 units wide, so as a touch target it could take touches meant for what
        // lies under it.
        band.raycastTarget = false;
        var fade = band.gameObject.AddComponent<FadeInWhenShown>();
        fade.alpha = HeadingBandAlpha;
        fade.seconds = 0.5f;
        // The band is centred at 570 and 360 high, so it covers 390 to 750. The name takes 560 to
        // 680 and the line below it 485 to 555; move one of the three and check the others.
        keeper.chestTitle = UiKit.Label(overlay, "Chest Name", ProgressionTerms.ChestNames[0], 84f, UiPalette.Coin, UiAnchor.Center, new Vector2(0f, 620f), new Vector2(1000f, 120f), false);
        UiKit.Label(overlay, "Why", ProgressionTerms.ChestForMissions, 44f, UiPalette.White, UiAnchor.Center, new Vector2(0f, 520f), new Vector2(1000f, 70f));

        var shine = UiKit.Icon(overlay, "Shine", sprites.glow, new Color(1f, 0.9f, 0.5f, 0.6f), UiAnchor.Center, new Vector2(0f, 160f), 760f);
        page.shines = new GameObject?[] { shine.gameObject };
        var fx = UiKit.Icon(overlay, "Flash", sprites.glow, Color.white, UiAnchor.Center, new Vector2(0f, 200f), 900f);
        // The flash is hidden twice, by zero alpha and by an inactive object, so showing it takes
        // both a raised alpha and an activation.
        fx.alpha = 0f;
        fx.gameObject.SetActive(false);
        page.FX = fx.gameObject;

        page.chestList = new Chest?[4];
        // Slot i holds the chest whose type has the number i, so the list can be indexed by type.
        // Each chest comes back inactive, and none shows until one is activated.
        for (int i = 0; i < 4; i++) page.chestList[i] = Chest(overlay, (ChestType)i, sprites, sounds);

        var slot = UiBuilder.Rect(overlay, "Reward Slot", UiAnchor.Center, new Vector2(0f, 200f), new Vector2(10f, 10f));
        page.resultSlot = slot;
        page.confettiEffects = IdleIncomeContent.Burst(overlay, "Confetti", sprites.circle, UiPalette.Pink, 30);
        // Shares its place with the card text, as the currency and gem texts share theirs at -320.
        // Showing both of a pair at once would print one over the other.
        page.researchText = UiKit.Label(overlay, "Amount", "", 76f, UiPalette.White, UiAnchor.Center, new Vector2(0f, -220f), new Vector2(1000f, 110f), false);
        page.vehicleCardText = UiKit.Label(overlay, "Cards", "", 76f, UiPalette.White, UiAnchor.Center, new Vector2(0f, -220f), new Vector2(1000f, 110f), false);
        page.currencyText = UiKit.Label(overlay, "Currency", "", 50f, UiPalette.Muted, UiAnchor.Center, new Vector2(0f, -320f), new Vector2(1000f, 80f), false);
        page.gemText = UiKit.Label(overlay, "Gems", "", 50f, UiPalette.Bolt, UiAnchor.Center, new Vector2(0f, -320f), new Vector2(1000f, 80f), false);
        var fresh = UiKit.Label(overlay, "New", ProgressionTerms.New, 50f, UiPalette.Pink, UiAnchor.Center, new Vector2(240f, 360f), new Vector2(300f, 80f));
        page.newText = fresh.gameObject;
        var progress = UiKit.Label(overlay, "Hint", ProgressionTerms.TapToOpen, 56f, UiPalette.White, UiAnchor.Center, new Vector2(0f, -270f), new Vector2(1000f, 90f));
        page.progress = progress.gameObject;
        // The hint is left out on purpose of this list, so it is visible as soon as the page is.
        // It spans -315 to -225 and overlaps the amount lines, so it has to go before they appear.
        foreach (var t in new Component?[] { page.researchText, page.vehicleCardText, page.currencyText, page.gemText, fresh }) t.SetShown(false);

        var ok = UiKit.Button(overlay, "OK", ProgressionTerms.Ok, UiPalette.Go, UiAnchor.Center, new Vector2(0f, -560f), new Vector2(520f, 150f), page.OnOKButtonPressed, 64f);
        page.OKButton = UiKit.Root(ok);
        page.OKButton.SetActive(false);
        // Comes last, and takes the page component with it, since that sits on the same object.
        overlay.gameObject.SetActive(false);
        return page;
    }

    private static Chest Chest(Component parent, ChestType type, UiSprites sprites, (AudioClip open, AudioClip bounce, AudioClip reveal, AudioClip count) sounds)
    {
        var world = parent.world;
        var ui = world.Ui;
        var color = Bodies[(int)type];
        // Root carries the Chest component and the place on the page, while the Animator sits on
        // the child Model. The bounce clip therefore scales the model only and leaves the root's
        // own position and scale alone.
        var root = UiBuilder.Rect(parent, type + " Chest", UiAnchor.Center, new Vector2(0f, 120f), new Vector2(420f, 360f));
        var model = UiBuilder.Rect(root, "Model", UiAnchor.Center, Vector2.Zero, new Vector2(420f, 360f));
        var body = UiBuilder.Image(model, "Body", color, UiAnchor.Center, new Vector2(0f, -60f), new Vector2(380f, 240f), ui.RoundedRectSprite);
        body.type = ImageType.Sliced;
        UiBuilder.Image(body, "Band", UiKit.Darker(color, 0.6f), UiAnchor.Center, Vector2.Zero, new Vector2(60f, 240f));
        UiBuilder.Image(body, "Rim", UiKit.Darker(color, 0.6f), UiAnchor.TopStretch, Vector2.Zero, new Vector2(0f, 24f));
        // The lid spans 50 to 170 and the body ends at 60, so they overlap by 10 units and show no
        // gap. The open clip finds this object by the name "Lid" and starts from height 110;
        // change either here and the clip must follow.
        var lid = UiBuilder.Image(model, "Lid", Lighter(color), UiAnchor.Center, new Vector2(0f, 110f), new Vector2(420f, 120f), ui.RoundedRectSprite);
        lid.type = ImageType.Sliced;
        UiBuilder.Image(lid, "Band", UiKit.Darker(color, 0.6f), UiAnchor.Center, Vector2.Zero, new Vector2(60f, 120f));
        UiKit.Icon(lid, "Lock", sprites.circle, UiPalette.Coin, UiAnchor.Bottom, new Vector2(0f, -30f), 64f);

        var animator = model.gameObject.AddComponent<Animator>();
        animator.controller = Controller(type);
        // Keeps the chest moving when the game's time scale is slowed or zero.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        var chest = root.gameObject.AddComponent<Chest>();
        chest.chestType = type;
        chest.openChest = sounds.open;
        chest.bouncingSFX = sounds.bounce;
        var r = Rewards[(int)type];
        // Every chest gets its own two templates. Type 1, for example, reads row 1: 300 to 600
        // coins with probability 1, and 8 to 15 bolts with probability 0.7.
        chest.outputPrefab = new List<ChestReward>
        {
            Reward<ChestRewardCoin>(world, "Coins", sprites.coin, UiPalette.Coin, r.lo, r.hi, r.p),
            Reward<ChestRewardBolt>(world, "Bolts", sprites.nut, UiPalette.Bolt, r.blo, r.bhi, r.bp),
        };
        root.gameObject.SetActive(false);
        return chest;
    }

    /// <summary>
    /// Raises each colour channel by 15 percent, capped at 1, and keeps alpha. The last body colour
    /// (1, 0.78, 0.22) becomes about (1, 0.90, 0.25): red is already full, so only the other two
    /// rise.
    /// </summary>
    private static Color Lighter(Color c) => new(MathF.Min(1f, c.r * 1.15f), MathF.Min(1f, c.g * 1.15f), MathF.Min(1f, c.b * 1.15f), c.a);

    /// <summary>
    /// The usual path is Idle, bouncing, Open, Closed, driven by the bools; a chest may also open
    /// straight from Idle, and a bounce that is switched off returns there.
    /// </summary>
    private static AnimatorController Controller(ChestType type)
    {
        var c = new AnimatorController();
        // The full name is needed because this class has a method called Chest, which hides the
        // type of that name.
        c.AddBool(global::Kobbrix.Game.Chest.IsOpenParameter).AddBool(global::Kobbrix.Game.Chest.IsBouncingParameter)
            .AddBool(global::Kobbrix.Game.Chest.IsClosedParameter).AddTrigger(global::Kobbrix.Game.Chest.OpenedTrigger);
        var idle = c.AddState("Idle");
        // The empty path means the animator's own object. The scale is back to one at 0.45 s and
        // holds until 0.8 s, which gives a rest between bounces and a loop without a jump.
        var bounce = new AnimationClip(type + " bounce", loop: true)
            .Scale("", (0f, Vector3.One), (0.15f, new Vector3(1.08f, 0.9f, 1f)), (0.3f, new Vector3(0.95f, 1.08f, 1f)), (0.45f, Vector3.One), (0.8f, Vector3.One));
        var bouncing = c.AddState(ChestBouncing.StateName, bounce);
        // The lid overshoots to height 230 and 28 degrees at 0.18 s, then settles at 210 and 22
        // degrees.
        var open = new AnimationClip(type + " open")
            .Position("Lid", (0f, new Vector3(0f, 110f, 0f)), (0.18f, new Vector3(-30f, 230f, 0f)), (0.3f, new Vector3(-40f, 210f, 0f)))
            .Rotation("Lid", (0f, Vector3.Zero), (0.18f, new Vector3(0f, 0f, 28f)), (0.3f, new Vector3(0f, 0f, 22f)));
        var opened = c.AddState("Open", open);
        var closed = c.AddState("Closed");
        c.defaultState = idle;
        idle.AddTransition(bouncing).WhenBool(global::Kobbrix.Game.Chest.IsBouncingParameter, true);
        idle.AddTransition(opened).WhenBool(global::Kobbrix.Game.Chest.IsOpenParameter, true);
        bouncing.AddTransition(opened).WhenBool(global::Kobbrix.Game.Chest.IsOpenParameter, true);
        bouncing.AddTransition(idle).WhenBool(global::Kobbrix.Game.Chest.IsBouncingParameter, false);
        opened.AddTransition(closed).WhenBool(global::Kobbrix.Game.Chest.IsClosedParameter, true);
        // The trigger opens the chest from any state, whatever the bools say. It is the only way
        // out of Closed, which has no transition of its own.
        c.AddAnyStateTransition(opened).WhenTrigger(global::Kobbrix.Game.Chest.OpenedTrigger);
        return c;
    }

    /// <summary>
    /// The type argument decides which currency the reward pays, the other arguments only its look
    /// and range. The result is a template, tinted with the currency's colour and a
    /// half-transparent glow of the same colour.
    /// </summary>
    private static ChestReward Reward<T>(World world, string name, Sprite icon, Color color, int min, int max, float chance) where T : RangedChestReward, new()
    {
        var rt = UiBuilder.Template(world, name + " Reward", new Vector2(220f, 220f), UiAnchor.Center);
        UiKit.Icon(rt, "Glow", UiSprites.For(world).glow, new Color(color.r, color.g, color.b, 0.5f), UiAnchor.Center, Vector2.Zero, 360f);
        UiKit.Icon(rt, "Icon", icon, color, UiAnchor.Center, Vector2.Zero, 220f);
        var reward = rt.gameObject.AddComponent<T>();
        reward.rewardName = name;
        reward.minAmount = min;
        reward.maxAmount = max;
        reward.probability = chance;
        return reward;
    }

    private static (AudioClip open, AudioClip bounce, AudioClip reveal, AudioClip count) Sounds(World world)
    {
        // The clips travel through the cache as a plain list, so the order packed here must match
        // the indexes read below.
        var c = ClipsMadeOnce.Get(world, "chest", static () =>
        {
            var (open, bounce, reveal, count) = MakeSounds();
            return [open, bounce, reveal, count];
        });
        return (c[0], c[1], c[2], c[3]);
    }

    private static (AudioClip open, AudioClip bounce, AudioClip reveal, AudioClip count) MakeSounds()
    {
        var s = new Synth(seed: 4303);
        var creak = new SynthVoice(Waveform.Saw, 180f, 0.22f, 0.2f) { endFrequency = 420f, lowPass = 1800f, envelope = new Envelope(0.01f, 0.15f, 0.3f, 0.05f) };
        // Starts at 0.12 s, while the 0.22 s creak is still sounding, so the two blend.
        var sparkle = new SynthVoice(Waveform.Triangle, Synth.NoteFrequency("E6"), 0.3f, 0.18f) { delay = 0.12f, envelope = new Envelope(0.002f, 0.2f, 0.2f, 0.1f) };
        var open = s.Layered("chest open", creak, sparkle);
        var thump = new SynthVoice(Waveform.Sine, 150f, 0.12f, 0.35f) { endFrequency = 70f, envelope = new Envelope(0.002f, 0.1f, 0f, 0.02f) };
        var rattle = new SynthVoice(Waveform.Noise, 3000f, 0.05f, 0.08f) { delay = 0.03f, lowPass = 5000f, envelope = new Envelope(0.001f, 0.05f, 0f, 0.02f) };
        // A voice at zero volume that only adds length: 0.2 s delay plus 0.55 s makes the clip
        // last about 0.75 s, though thump and rattle are over much sooner.
        var silence = new SynthVoice(Waveform.Sine, 100f, 0.55f, 0f) { delay = 0.2f };
        var bounce = s.Layered("chest bounce", thump, rattle, silence);
        // The second note is delayed by 0.08 s, the length of the first, so they play one after
        // the other as a rising fifth.
        var reveal = s.Layered("reward reveal",
            new SynthVoice(Waveform.Square, Synth.NoteFrequency("C6"), 0.08f, 0.12f) { duty = 0.25f, envelope = Envelope.Plain },
            new SynthVoice(Waveform.Square, Synth.NoteFrequency("G6"), 0.18f, 0.12f) { delay = 0.08f, duty = 0.25f, envelope = new Envelope(0.002f, 0.18f, 0f, 0.05f) });
        // One voice gliding up an octave, from A5 to A6, in a quarter of a second.
        var count = s.Layered("count up",
            new SynthVoice(Waveform.Triangle, Synth.NoteFrequency("A5"), 0.25f, 0.15f) { endFrequency = Synth.NoteFrequency("A6"), envelope = new Envelope(0.005f, 0.2f, 0.3f, 0.05f) });
        return (open, bounce, reveal, count);
    }
}
