/*
 * Builds the mission UI and its mission data in code and hands the finished MissionManager to the
 * game manager. Build makes the manager first, then the banner, one shared MissionPlaceholder, the
 * templates that point at it, the slots, and last the progress and timer texts. Templates works
 * through Counting, PowerUp and Timed, which rest on Template for the fields all missions share.
 * The order of the templates matters, because Build sets startIndexOfRandomisation to
 * TutorialMissions and so splits the list by position. The progress and timer texts, slot
 * countdowns and reward icons are left inactive.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the mission system: its templates, the banner with its three slots, the progress pop-up and the mission timer.</summary>
public static class MissionContent
{
    /// <summary>Slots on the banner.</summary>
    public const int Slots = 3;
    /// <summary>Tutorial missions handed out first, in order.</summary>
    public const int TutorialMissions = 3;
    /// <summary>Seconds a paid slot waits for its next mission.</summary>
    public const float CountdownSeconds = 1800f;
    /// <summary>Height of the banner; it hides just above the screen.</summary>
    public const float BannerHeight = 150f;

    /// <summary>
    /// Both colours end up in the placeholder's progressColor, this one at index 0. It also paints
    /// the new bar, so the bar's first look matches entry 0.
    /// </summary>
    private static readonly Color BarColor = new(0.33f, 0.82f, 1f, 1f);
    private static readonly Color DoneColor = new(0.24f, 0.86f, 0.46f, 1f);

    /// <summary>Adds the mission system over the game canvas and wires it into the session.</summary>
    public static MissionManager Build(SceneContext ctx, Component canvas)
    {
        var world = ctx.world;
        MissionTerms.Register(world.Services.Localization);
        var root = UiBuilder.Rect(canvas, "Missions");
        var manager = root.gameObject.AddComponent<MissionManager>();
        // With TutorialMissions at 3, template indexes 0 to 2 lie before the random range, which
        // starts at index 3.
        manager.startIndexOfRandomisation = TutorialMissions;
        manager.toasterDropInPlay = -HudContent.BandHeight;

        var banner = UiBuilder.Panel(root, "MissionBanner", new Color(0.12f, 0.12f, 0.30f, 0.96f), UiAnchor.TopStretch,
            new Vector2(0f, MissionManager.yHidePos), new Vector2(-24f, BannerHeight), world.Ui.RoundedRectSprite);
        // The panel itself takes no touches; the skip buttons inside the slots are separate
        // targets.
        banner.raycastTarget = false;
        manager.missionCanvas = banner.rectTransform;
        // One view is made and passed to all the templates, so a change to its layout or colours
        // shows in every mission.
        var placeholder = Placeholder(world);
        manager.missionTemplates = Templates(world, placeholder);
        manager.slotManagerInstance = new MissionSlotManager?[Slots];
        // The array index, the slot's own number and its place from left to right are the same i;
        // keep them in step.
        for (int i = 0; i < Slots; i++) manager.slotManagerInstance[i] = Slot(banner, manager, i);

        // Under the completion toaster, which hangs from the HUD's band, so "20/20" never lands on the banner.
        float under = -HudContent.BandHeight - BannerHeight - 70f;
        var progress = UiKit.Label(root, "MissionProgress", "", 60f, UiPalette.Coin, UiAnchor.Top, new Vector2(0f, under), new Vector2(500f, 90f), false);
        progress.gameObject.SetActive(false);
        manager.missionProgressText = progress;
        var timer = UiKit.Label(root, "MissionTimer", "", 56f, UiPalette.White, UiAnchor.Top, new Vector2(0f, under - 80f), new Vector2(300f, 80f), false);
        manager.missionTimerInstance = timer.gameObject.AddComponent<MissionTimerController>();
        manager.missionTimerInstance.timerText = timer;
        timer.gameObject.SetActive(false);

        // The manager is published only once its templates, slots and texts are set, so code that
        // reaches it through the game manager finds them filled.
        ctx.gameManager.missionManagerInstance = manager;
        return manager;
    }

    /// <summary>
    /// Makes one slot: a card with a hidden countdown on it. The manager is passed in for the back
    /// reference, so it must exist before the slots do.
    /// </summary>
    private static MissionSlotManager Slot(Component banner, MissionManager manager, int index)
    {
        var world = banner.world;
        var rt = UiBuilder.Rect(banner, "Slot " + index);
        // The cast to float keeps this from being an integer division, which would give 0 for each
        // slot. Slot 1 of 3 spans one third to two thirds of the banner's width.
        rt.anchorMin = new Vector2(index / (float)Slots, 0f);
        rt.anchorMax = new Vector2((index + 1) / (float)Slots, 1f);
        // The anchors already stretch the slot over its third, so negative sizes shrink it: 12
        // narrower and 14 lower than that area, which leaves gaps between the cards.
        rt.sizeDelta = new Vector2(-12f, -14f);
        rt.anchoredPosition = Vector2.Zero;
        UiBuilder.Image(rt, "Card", UiPalette.Card, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, world.Ui.RoundedRectSprite).type = ImageType.Sliced;
        var slot = rt.gameObject.AddComponent<MissionSlotManager>();
        slot.missionManagerInstance = manager;
        slot.slot = index;
        slot.timeCountdownRequirement = CountdownSeconds;

        var countdown = UiBuilder.Rect(rt, "Countdown");
        slot.description = UiKit.Label(countdown, "Text", "", 28f, UiPalette.White, UiAnchor.TopStretch, new Vector2(0f, -8f), new Vector2(-20f, 80f), false);
        slot.description.minFontSize = 16f;
        // The bar leaves room on its right for the button that skips the wait with a video.
        UiBuilder.Image(countdown, "Track", UiPalette.Ink, UiAnchor.BottomStretch, new Vector2(-40f, 18f), new Vector2(-116f, 22f), world.Ui.RoundedRectSprite);
        // Same position and size as the track, so the fill covers it exactly; change both
        // together. The right margin is 116 / 2 + 40 = 98, while the skip button reaches 12 + 72 =
        // 84 in from the edge, which leaves 14 between them.
        slot.progressImage = UiBuilder.FilledImage(countdown, "Fill", UiPalette.Violet, UiAnchor.BottomStretch, new Vector2(-40f, 18f), new Vector2(-116f, 22f), amount: 0f);
        var skip = UiBuilder.Button(countdown, "Skip", "", UiAnchor.BottomRight, new Vector2(-12f, 8f), new Vector2(72f, 44f), UiPalette.Violet, slot.OnPressRewardedVideo);
        UiKit.Icon(skip.targetGraphic!, "Play", UiSprites.For(world).play, UiPalette.White, UiAnchor.Center, Vector2.Zero, 30f);
        slot.missionCountdownAdButton = skip.gameObject;
        countdown.gameObject.SetActive(false);
        slot.MissionCountdown = countdown.gameObject;
        return slot;
    }

    // One look shared by every mission: description on top, bar and reward under it.
    private static MissionPlaceholder Placeholder(World world)
    {
        var sprites = UiSprites.For(world);
        var rt = UiBuilder.Template(world, "Mission View", Vector2.Zero, UiAnchor.Stretch);
        var view = rt.gameObject.AddComponent<MissionPlaceholder>();
        view.missionDescriptionText = UiKit.Label(rt, "Description", "", 28f, UiPalette.White, UiAnchor.TopStretch, new Vector2(0f, -6f), new Vector2(-20f, 78f), false);
        view.missionDescriptionText.minFontSize = 15f;
        UiBuilder.Image(rt, "Track", UiPalette.Ink, UiAnchor.BottomLeft, new Vector2(14f, 16f), new Vector2(170f, 24f), world.Ui.RoundedRectSprite);
        view.progressImage = UiBuilder.FilledImage(rt, "Bar", BarColor, UiAnchor.BottomLeft, new Vector2(14f, 16f), new Vector2(170f, 24f), amount: 0f);
        // Index 0 is the colour the bar starts with and index 1 is DoneColor; swapping them would
        // no longer match the bar as built.
        view.progressColor = new[] { BarColor, DoneColor };
        var coin = UiKit.Icon(rt, "Coin Reward", sprites.coin, UiPalette.Coin, UiAnchor.BottomRight, new Vector2(-110f, 10f), 38f);
        // Sits on the same spot as the coin icon, since a mission has a single missionReward and
        // needs only one of the two.
        var bolt = UiKit.Icon(rt, "Bolt Reward", sprites.nut, UiPalette.Bolt, UiAnchor.BottomRight, new Vector2(-110f, 10f), 38f);
        var coinText = UiKit.Label(rt, "Coin Amount", "", 30f, UiPalette.Coin, UiAnchor.BottomRight, new Vector2(-10f, 8f), new Vector2(100f, 44f), false, TextAnchor.MiddleLeft);
        // A bolt reward's amount rides on its icon, so it shows whenever the icon does.
        var boltText = UiKit.Label(bolt, "Bolt Amount", "", 30f, UiPalette.Bolt, UiAnchor.Right, new Vector2(108f, 0f), new Vector2(100f, 44f), false, TextAnchor.MiddleLeft);
        coin.gameObject.SetActive(false);
        bolt.gameObject.SetActive(false);
        // The coin amount is a child of the view, not of the coin icon, so it has to be hidden on
        // its own. The bolt amount is a child of its icon and disappears with it.
        coinText.gameObject.SetActive(false);
        // This array and rewardDescription run in parallel, coin at 0 and bolt at 1. An icon and
        // its amount must keep the same index.
        view.rewardObject = new GameObject?[] { coin.gameObject, bolt.gameObject };
        view.rewardDescription = new Text?[] { coinText, boltText };
        return view;
    }

    /// <summary>
    /// The first three entries are the tutorial missions, each with one fixed target (20, 5 and 5).
    /// Inserting an entry among them pushes a tutorial mission into the random range unless
    /// TutorialMissions changes too. Later entries mostly list several targets.
    /// </summary>
    private static Mission?[] Templates(World world, MissionPlaceholder view) =>
    [
        Counting<MissionShootTotal>(world, view, "MissionDestroy20", MissionTerms.ShootTotal, [20], MissionReward.RewardCoin, 150),
        Counting<MissionCollectBoltsTotal>(world, view, "MissionBolts5", MissionTerms.CollectBolts, [5], MissionReward.RewardBolt, 10),
        Counting<MissionWaveCleared>(world, view, "MissionWaves5", MissionTerms.WaveCleared, [5], MissionReward.RewardCoin, 200),
        Counting<MissionShootTotal>(world, view, "MissionDestroyMany", MissionTerms.ShootTotal, [60, 100, 150], MissionReward.RewardCoin, 400),
        Counting<MissionShootBossTotal>(world, view, "MissionBosses", MissionTerms.ShootBoss, [2, 3], MissionReward.RewardBolt, 15),
        Counting<MissionWaveCleared>(world, view, "MissionWavesMany", MissionTerms.WaveCleared, [10, 15], MissionReward.RewardCoin, 350),
        Counting<MissionCollectBoltsTotal>(world, view, "MissionBoltsMany", MissionTerms.CollectBolts, [15, 25], MissionReward.RewardBolt, 20),
        Counting<MissionCollectCoinMagnetPowerUp>(world, view, "MissionMagnetCoins", MissionTerms.MagnetCoins, [20, 40], MissionReward.RewardCoin, 300),
        PowerUp(world, view, "MissionShield", PowerUpType.Shield, 250),
        PowerUp(world, view, "MissionRapidFire", PowerUpType.RapidFire, 250),
        Counting<MissionContinue>(world, view, "MissionContinue", MissionTerms.Continue, [2], MissionReward.RewardBolt, 10),
        Timed<MissionHealthPercentageTimed>(world, view, "MissionHealthTimed", MissionTerms.HealthTimed, 60f, 50, MissionReward.RewardCoin, 300),
        Timed<MissionNoCollectPowerUpTimed>(world, view, "MissionNoPowerUp", MissionTerms.NoPowerUpTimed, 45f, 1, MissionReward.RewardCoin, 250),
    ];

    /// <summary>
    /// Sets what all missions have in common and returns the concrete T, not Mission, so that Timed
    /// can go on to set timeLimit without a cast. Targets are left to the callers.
    /// </summary>
    private static T Template<T>(World world, MissionPlaceholder view, string name, string term, MissionReward reward, int amount) where T : Mission, new()
    {
        var rt = UiBuilder.Template(world, name, Vector2.Zero, UiAnchor.Stretch);
        var m = rt.gameObject.AddComponent<T>();
        m.missionDescription = term;
        m.missionReward = reward;
        m.rewardAmount = amount;
        m.missionPlaceholder = view;
        return m;
    }

    private static Mission Counting<T>(World world, MissionPlaceholder view, string name, string term, int[] targets, MissionReward reward, int amount)
        where T : Mission, new()
    {
        var m = Template<T>(world, view, name, term, reward, amount);
        // Needs at least one target; an empty array would throw here. [60, 100, 150] gives
        // successAmount 60 and keeps all three values, 60 included, as the random choices. [20]
        // gives 20 and an empty choice list.
        m.successAmount = targets[0];
        m.successAmountRandom = targets.Length > 1 ? targets : Array.Empty<int>();
        return m;
    }

    private static Mission PowerUp(World world, MissionPlaceholder view, string name, PowerUpType type, int coins)
    {
        // Counting returns the object as Mission, but it was created as MissionCollectPowerUp, so
        // the cast holds. It is needed to reach powerUpType. The target is 2 or 3 pickups and the
        // reward is paid in coins.
        var m = (MissionCollectPowerUp)Counting<MissionCollectPowerUp>(world, view, name, MissionTerms.CollectPowerUp, [2, 3], MissionReward.RewardCoin, coins);
        m.powerUpType = type;
        return m;
    }

    /// <summary>
    /// Unlike Counting, this sets one fixed target and leaves successAmountRandom as the mission
    /// type has it. T must be a TimedMission because timeLimit is set here.
    /// </summary>
    private static Mission Timed<T>(World world, MissionPlaceholder view, string name, string term, float seconds, int target, MissionReward reward, int amount)
        where T : TimedMission, new()
    {
        var m = Template<T>(world, view, name, term, reward, amount);
        m.timeLimit = seconds;
        // A static call, made while the templates are built and so before Build adds the timer
        // component; it cannot count on missionTimerInstance. Each time limit in use passes
        // through here, 60 and 45 seconds at present.
        MissionTimerController.PrepareTexts(seconds);
        m.successAmount = target;
        return m;
    }
}
