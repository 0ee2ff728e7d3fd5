using System.Globalization;
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The session controller of the game scene. It holds the scene's references and the session's tuning, and its
/// static operations act on <see cref="instance"/>: each forwards to one of the session's plain objects
/// (<see cref="GameSession"/>): the run flow, the wallet, the charge meter and score, the page navigation and the
/// pickup pools. It also follows the app's lifecycle (idle income on return).
/// </summary>
public partial class GameManager : Component
{
    /// <summary>The session of the loaded scene; set when it is created.</summary>
    public static GameManager? instance;
    /// <summary>Seconds away after which the idle income page opens on return.</summary>
    public const long IdleIncomeMinimumSecondsAway = 300;

    /// <summary>Screen-space UI: main menu, HUD, pause, continue and result.</summary>
    [Wired]
    public CanvasManager? canvasInstance;
    /// <summary>The gameplay camera.</summary>
    [Wired]
    public CameraController? mainCamera;
    /// <summary>The scrolling ground.</summary>
    [Wired]
    public GroundManager? groundManagerInstance;
    /// <summary>The enemy pools.</summary>
    [Wired]
    public MasterPoolManager? masterPoolManagerInstance;
    /// <summary>Levels and waves.</summary>
    [Wired]
    public LevelManager? levelManagerInstance;
    /// <summary>The player.</summary>
    [Wired]
    public PlayerController? playerInstance;
    /// <summary>The sidekicks.</summary>
    [Wired]
    public SidekickManager? sidekickManagerInstance;
    /// <summary>Power-up levels.</summary>
    [Wired]
    public PowerUpManager? powerUpManagerInstance;
    /// <summary>Missions and the mission banner.</summary>
    [Wired]
    public MissionManager? missionManagerInstance;
    /// <summary>The idle income page.</summary>
    [Wired]
    public IdleIncomeManager? idleIncomeManagerInstance;
    /// <summary>The vehicle roster.</summary>
    [Wired]
    public VehicleManager? vehicleManagerInstance;
    /// <summary>The shop page.</summary>
    [Wired]
    public GameObject? shopPageInstance;
    /// <summary>Full-screen transition shown around a reload.</summary>
    [Wired]
    public TransitionScreenController? transitionScreenInstance;
    /// <summary>The menu pages.</summary>
    [Wired]
    public MasterMenuManager? masterMenuManagerInstance;
    /// <summary>The three-step resume countdown.</summary>
    [Wired]
    public CountdownController? countdownInstance;
    /// <summary>The sidekick arrival card.</summary>
    [Wired]
    public PowerUpSidekickFXController? powerUpSidekickFXInstance;
    /// <summary>World-space canvas that carries floating health bars and numbers.</summary>
    public GameObject? worldCanvasInstance;
    /// <summary>While visible, a run cannot start.</summary>
    public GameObject? vehiclePanel;
    /// <summary>While visible, a run cannot start.</summary>
    public GameObject? PowerUpPanel;
    /// <summary>Privacy-policy panel; while visible, a run cannot start.</summary>
    public GameObject? yinsiPanel;
    /// <summary>Age-tip panel; while visible, a run cannot start.</summary>
    public GameObject? shilingPanel;
    /// <summary>Size of the charge bar.</summary>
    public int maxCharge = 50;
    /// <summary>Notice shown when a purchase lacks coins.</summary>
    [Wired]
    public GameObject? text1;
    /// <summary>Notice shown when a purchase lacks bolts.</summary>
    [Wired]
    public GameObject? text2;
    /// <summary>Pickup templates: [0] coin, [1] big coin, [2] bolt.</summary>
    public GameObject?[] coinPrefab = new GameObject?[3];
    /// <summary>Chances of coin and big coin (the rest is the bolt); running sums once the session is created.</summary>
    public float[] coinDropProbability = Array.Empty<float>();
    /// <summary>The five droppable power-up templates, in table order.</summary>
    public GameObject?[] powerUpPrefab = new GameObject?[5];
    /// <summary>Chances of power-ups 0..3 (the rest is 4); running sums once the session is created.</summary>
    public float[] powerUpDropProbability = Array.Empty<float>();
    /// <summary>Template of a floating number.</summary>
    [Wired]
    public ExtraScoreController? extraScorePrefab;
    /// <summary>Pool of coins.</summary>
    public List<GameObject> coinList = new();
    /// <summary>Pool of big coins.</summary>
    public List<GameObject> coinBigList = new();
    /// <summary>Pool of bolts.</summary>
    public List<GameObject> boltList = new();
    /// <summary>Pool of power-up 0.</summary>
    public List<GameObject> powerUpList0 = new();
    /// <summary>Pool of power-up 1.</summary>
    public List<GameObject> powerUpList1 = new();
    /// <summary>Pool of power-up 2.</summary>
    public List<GameObject> powerUpList2 = new();
    /// <summary>Pool of power-up 3.</summary>
    public List<GameObject> powerUpList3 = new();
    /// <summary>Pool of power-up 4.</summary>
    public List<GameObject> powerUpList4 = new();
    /// <summary>Pool of floating numbers.</summary>
    public List<ExtraScoreController> extraScoreList = new();

    private GameSession? session;
    private int wavesSeen;
    private Action<Currency>? onShortOf;
    private Action<float, float>? onChargeChanged;

    // Every operation needs the loaded scene's session; calling one without it is a fault, not a no-op.
    private static GameManager Gm => instance?.session != null
        ? instance
        : throw new InvalidOperationException("No session is running: the scene has no awake GameManager.");

    private static GameSession Live => Gm.session!;

    /// <summary>This session's plain objects; an error before the session controller woke.</summary>
    public GameSession Session => session ?? throw new InvalidOperationException($"GameManager '{name}' has not woken yet.");

    /// <summary>The run flow of this session.</summary>
    public RunFlow Flow => Session.Flow;

    /// <summary>The session state.</summary>
    public static GameState CurrentState
    {
        get => Live.Flow.State;
        set => Live.Flow.SetState(value);
    }

    /// <summary>Continues granted in this session.</summary>
    public static int ContinueAmount => Live.Flow.ContinueAmount;
    /// <summary>The player.</summary>
    public static PlayerController? Player => Gm.playerInstance;
    /// <summary>The camera component of the gameplay camera.</summary>
    public static Camera? MainCamera => Gm.mainCamera?.gameObject.GetComponent<Camera>();
    /// <summary>The world-space canvas for floating bars and numbers.</summary>
    public static GameObject? WorldCanvas => Gm.worldCanvasInstance;

    /// <summary>The level being played (the stored level when no level manager is in the scene).</summary>
    public static int CurrentLevel
    {
        get
        {
            var gm = Gm;
            if (gm.levelManagerInstance != null) return gm.levelManagerInstance.currentLevel;
            return PrefKeys.AchievedLevel.Read(GameStores.Prefs(gm.world));
        }
    }

    private HUDMenuController? Hud => canvasInstance?.hudMenuInstance;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        session = new GameSession(this);
        session.Install(world);
        BindSessionNotices(session);
        missionManagerInstance?.EnableMission();
        masterMenuManagerInstance?.gameObject.SetActive(false);
        PickupPools.ToRunningSums(coinDropProbability);
        PickupPools.ToRunningSums(powerUpDropProbability);
        canvasInstance?.ShowMainMenu(true);
        StartPoolingPickUpObjects();
        if (groundManagerInstance != null) groundManagerInstance.shouldScroll = true;
    }

    // The charge bar follows the meter; the notices show when a purchase lacks currency.
    private void BindSessionNotices(GameSession s)
    {
        onShortOf ??= currency => (currency == Currency.Coin ? text1 : text2)?.SetActive(true);
        onChargeChanged ??= (fraction, seconds) => canvasInstance?.UpdateChargeBar(fraction, seconds);
        s.Wallet.ShortOf += onShortOf;
        s.Charge.Changed += onChargeChanged;
    }

    /// <inheritdoc />
    protected override void OnEnable() => EventManager.StartListening(EventNames.M_SHOOT_TOTAL, CountKill);

    /// <inheritdoc />
    protected override void OnDisable() => EventManager.StopListening(EventNames.M_SHOOT_TOTAL, CountKill);

    /// <inheritdoc />
    protected override void OnDestroy() => session?.Uninstall(world);

    /// <inheritdoc />
    protected override void Start()
    {
        if (GameSingleton.IsRestarted)
        {
            Flow.EnterMenu();
            if (transitionScreenInstance != null)
            {
                transitionScreenInstance.gameObject.SetActive(true);
                transitionScreenInstance.TransitionIn();
            }
        }
        SoundManager.PlayMusic(Music.MainMusic, 0.5f);
        UpdateCoinMultiplier();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (world.Input.backKeyDown) OnBackKey();
        CountWaves();
    }

    // The level manager numbers the waves of the current level; every step of that number is a wave put on the field.
    private void CountWaves()
    {
        var levels = levelManagerInstance;
        if (levels == null) return;
        int count = levels.waveCount;
        if (count == wavesSeen) return;
        SessionReport.For(world).CountWaves(count > wavesSeen ? count - wavesSeen : count);
        wavesSeen = count;
    }

    private void CountKill()
    {
        SessionReport.For(world).CountKill();
        session?.Score.CountKill();
    }
    /// <summary>The device back key: quit from the menu, pause in play, resume in pause, else the open screen handles it.</summary>
    public void OnBackKey() => Flow.OnBackKey();
    /// <summary>Begins a run unless a blocking panel is up or a page just closed over the main screen.</summary>
    public static void StartGame() => Live.Flow.StartGame();
    /// <summary>Pauses the run; only in play.</summary>
    public static void PauseGame() => Live.Flow.PauseGame();

    /// <summary>The HUD's pause button.</summary>
    public void OnPressPauseGame()
    {
        OrvGlobal.StartAds().CallAds("pause");
        SoundManager.PlayTapSFX();
        PauseGame();
    }

    /// <summary>Closes the pause menu and runs the countdown; the run goes on when it ends.</summary>
    public static void ResumeGame() => Live.Flow.ResumeGame();

    /// <summary>Shows the resume countdown and starts it from "3".</summary>
    public void StartCountingDownToResume()
    {
        if (countdownInstance == null)
        {
            // Without a countdown on the scene the run resumes at once rather than staying frozen.
            CountdownResumeCompleted();
            return;
        }
        countdownInstance.gameObject.SetActive(true);
        countdownInstance.StartCountingDown();
    }

    /// <summary>End of the resume countdown: back to play at normal speed.</summary>
    public static void CountdownResumeCompleted() => Live.Flow.CountdownResumeCompleted();

    /// <summary>Hurt flash and a small camera shake.</summary>
    public static void HurtEffects()
    {
        var gm = Gm;
        gm.Hud?.HurtEffects();
        gm.mainCamera!.ShakeCameraForHurt();
    }

    /// <summary>The tank was destroyed: freeze, ramp back, then offer a continue or go to the result.</summary>
    public static void SetGameOver() => Live.Flow.SetGameOver();
    /// <summary>Shows the continue screen.</summary>
    public void ShowContinue() => Flow.ShowContinue();
    /// <summary>A paid, free or video continue: the run resumes after 1 s.</summary>
    public static void ContinueGame() => Live.Flow.ContinueGame();
    /// <summary>The continue was declined, ran out or failed: mission rewards or the result.</summary>
    public static void RejectOrContinueCountdownFinish() => Live.Flow.RejectOrContinueCountdownFinish();
    /// <summary>Declines once per session and shows the result.</summary>
    public void RejectContinue() => Flow.RejectContinue();
    /// <summary>Pays a completed mission, or shows the result.</summary>
    public void CheckMissions() => Flow.CheckMissions();
    /// <summary>The result screen; the next steps follow 1 s later.</summary>
    public static void ShowResult(bool isStageCleared) => Live.Flow.ShowResult(isStageCleared);
    /// <summary>The result screen with the stage cleared.</summary>
    public void ShowResultStageClear() => ShowResult(true);
    /// <summary>Shows the next-step suggestions.</summary>
    public void ShowNextSteps() => canvasInstance?.ShowNextSteps();
    /// <summary>After a mission payout: the result.</summary>
    public void FinishedRewardingMissionWithCoins() => ShowResult(false);
    /// <summary>A boss fell: the level goes up inside the run; after the tank fell, only once the run continues.</summary>
    public static void BossDestroyed() => Live.Flow.BossDestroyed();
    /// <summary>One piece of the splitting boss fell; the boss counts as destroyed when all have.</summary>
    public static void BossSlimeDestroyed(int requiredAmountToDestroy) => Live.Flow.BossSlimeDestroyed(requiredAmountToDestroy);
    /// <summary>Shows the boss-incoming overlay.</summary>
    public static void WarnBossWave() => Gm.canvasInstance!.WarnBossWave();
    /// <summary>Next level; the next wave comes 3 s later.</summary>
    public static void NextLevelShouldHideBanner(bool hideBanner) => Live.Flow.NextLevelShouldHideBanner(hideBanner);

    internal void SpawnNextWavePrivate() => SpawnNextWave();
    /// <summary>Restarts the level manager's wave timer.</summary>
    public static void SpawnNextWave() => Gm.levelManagerInstance!.SpawnNextWave();

    /// <summary>Reloads the scene for a new session.</summary>
    public static void RestartGame()
    {
        if (instance?.session != null)
        {
            instance.session.Flow.RestartGame();
            return;
        }
        // Pages kept across a reload may ask before this load's session controller woke.
        var world = GameSingleton.instance?.world;
        if (world == null) return;
        GameSingleton.RestartLevel();
        world.LoadScene();
    }

    /// <summary>Restart control: tap sound, then the restart transition.</summary>
    public void OnPressRestart()
    {
        SoundManager.PlayTapSFX();
        TransitionOutThenRestart();
    }

    /// <summary>Plays the restart transition, which reloads the scene when it ends.</summary>
    public void TransitionOutThenRestart()
    {
        if (transitionScreenInstance == null)
        {
            RestartGame();
            return;
        }
        transitionScreenInstance.gameObject.SetActive(true);
        transitionScreenInstance.TransitionOutWithRestart(true);
    }

    /// <summary>Replays the charge tutorial: forgets it was done and reloads.</summary>
    public static void StartTutorialMode() => Live.Flow.StartTutorialMode();
    /// <summary>Prestige: coins, tanks, power-ups and the level reset for a stronger next session.</summary>
    public static void PlayerPrestige() => Live.Flow.PlayerPrestige();
    /// <summary>The player rereads the stored steering sensitivity.</summary>
    public static void UpdateSensitivity() => Gm.playerInstance!.UpdateSensitivity();

    /// <summary>Sets the layer of an object and of all its descendants, depth first.</summary>
    public static void SetLayerOnAllRecursive(GameObject obj, int layer)
    {
        obj.layer = layer;
        foreach (var child in obj.transform.Children)
            SetLayerOnAllRecursive(child.gameObject, layer);
    }

    /// <summary>Heals a fraction of the tank's maximum HP.</summary>
    public static void HealHP(float amount) => Gm.playerInstance!.HealHP(amount);
    /// <summary>Starts the magnet.</summary>
    public static void ActivateMagnetMode(float duration) => Gm.playerInstance!.ActivateMagnetMode(duration);
    /// <summary>Starts the shield.</summary>
    public static void ActivateShieldMode(float duration) => Gm.playerInstance!.ActivateShieldMode(duration);
    /// <summary>Starts rapid fire.</summary>
    public static void ActivateRapidFire(float duration) => Gm.playerInstance!.ActivateRapidMode(duration);
    /// <summary>Calls a sidekick.</summary>
    public static void ActivateSidekick(int vehicleID, float duration) => Gm.sidekickManagerInstance!.ActivateSidekick(vehicleID, duration);

    /// <summary>Shows the sidekick arrival card.</summary>
    public static void PlaySidekickFX(int vehicleID)
    {
        var fx = Gm.powerUpSidekickFXInstance!;
        fx.gameObject.SetActive(true);
        fx.ActivateSidekickForVehicle(vehicleID);
    }

    /// <summary>Coins owned.</summary>
    public static int Coin => Live.Wallet.Coin;
    /// <summary>Bolts owned.</summary>
    public static int Bolt => Live.Wallet.Bolt;
    /// <summary>Coins earned in this session through <see cref="ExtraCoin"/>.</summary>
    public static int ThisGameCoin => Live.Wallet.ThisGameCoin;
    /// <summary>Bolts earned in this session through <see cref="ExtraBolt"/>.</summary>
    public static int ThisGameGem => Live.Wallet.ThisGameBolt;
    /// <summary>Times the player has prestiged.</summary>
    public static int NumberOfPrestige => Live.Wallet.NumberOfPrestige;
    /// <summary>Scale of attack, HP and shield damage earned by prestige, fixed for the session.</summary>
    public static float StrengthMultiplier => Live.Wallet.StrengthMultiplier;
    /// <summary>The free-continue right was bought.</summary>
    public static bool HasPurchasedFreeContinue => Live.Wallet.HasPurchasedFreeContinue;
    /// <summary>The golden gift box was bought.</summary>
    public static bool HasPurchasedGoldenGiftBox => Live.Wallet.HasPurchasedGoldenGiftBox;
    /// <summary>Anything was bought.</summary>
    public static bool HasPlayerPurchasedSomething => Live.Wallet.HasPurchasedSomething;
    /// <summary>The run's score.</summary>
    public static int CurrentScore => Live.Score.Points;
    /// <summary>Enemies destroyed in this session, bosses included.</summary>
    public static int ThisGameKills => Live.Score.Kills;
    /// <summary>Multiplier of coins earned in play; computed on first read when still unset.</summary>
    public static int CoinMultiplier => Live.Wallet.CoinMultiplier;
    /// <summary>Coin multiplier for a number of vehicle upgrades bought: 1, then 2 from 2 upgrades, then one more per 3.</summary>
    public static int CoinMultiplierFor(int vehicleUpgrades) => Wallet.CoinMultiplierFor(vehicleUpgrades);
    /// <summary>Recomputes the coin multiplier from the vehicle upgrades bought.</summary>
    public void UpdateCoinMultiplier() => Session.Wallet.UpdateCoinMultiplier();
    /// <summary>Coins earned in play, multiplied; counted for this session.</summary>
    public static void ExtraCoin(int extraCoins) => Live.Wallet.EarnCoins(extraCoins);

    /// <summary>A coin pickup: shows "+amount" where it was taken, then pays it.</summary>
    public static void ExtraCoinFromGameplay(int extraCoins, Vector3 position)
    {
        Span<char> shown = stackalloc char[CurrencyFormat.MaxLength];
        Live.Pickups.ShowValue(shown[..CurrencyFormat.WritePlus(extraCoins * CoinMultiplier, shown)], position, ScoreType.Coin);
        ExtraCoin(extraCoins);
    }

    /// <summary>Coins from outside play (shop, sign-in, idle income, videos): no multiplier, not counted for the run.</summary>
    public static void ExtraCoinExcludeThisGameCoin(int extraCoins) => Live.Wallet.AddCoins(extraCoins);
    /// <summary>Bolts earned in play; counted for this session.</summary>
    public static void ExtraBolt(int extraBolts) => Live.Wallet.EarnBolts(extraBolts);
    /// <summary>Bolts from outside play; not counted for the run.</summary>
    public static void ExtraBoltExcludeThisGameBolt(int extraGems) => Live.Wallet.AddBolts(extraGems);

    /// <summary>A mission's coin payout with a burst; the result follows 2.5 s after the run's last payout.</summary>
    public static void ExtraCoinWithCoinBurstMissionReward(int extraCoins)
    {
        var gm = Gm;
        ExtraCoin(extraCoins);
        gm.Hud?.ShowCoinBurstParticle(extraCoins);
        ResultAfterLastPayout(gm);
    }

    /// <summary>A mission's bolt payout with a burst; the result follows 2.5 s after the run's last payout.</summary>
    public static void ExtraBoltWithBoltBurstMissionReward(int extraBolts)
    {
        var gm = Gm;
        ExtraBolt(extraBolts);
        gm.Hud?.ShowBoltBurstParticle(extraBolts);
        ResultAfterLastPayout(gm);
    }

    // Several missions paid at the end of one run each bring the result along; the screen comes up once,
    // 2.5 s after the last payout, so its cards slide in once.
    private static void ResultAfterLastPayout(GameManager gm)
    {
        gm.CancelInvoke(nameof(FinishedRewardingMissionWithCoins));
        gm.Invoke(nameof(FinishedRewardingMissionWithCoins), 2.5f);
    }

    /// <summary>Spends coins; false (nothing taken, the notice shown when asked) when the balance is short.</summary>
    public static bool ReduceCoinByShouldOfferShop(int amount, bool shouldOfferShop) =>
        Live.Wallet.TrySpend(Currency.Coin, amount, shouldOfferShop);

    /// <summary>Spends bolts; false (nothing taken, the notice shown when asked) when the balance is short.</summary>
    public static bool ReduceBoltByShouldOfferShop(int amount, bool shouldOfferShop) =>
        Live.Wallet.TrySpend(Currency.Bolt, amount, shouldOfferShop);

    /// <summary>Empties the coin balance in memory; prestige stores it.</summary>
    public static void ResetCoin() => Live.Wallet.ResetCoin();
    /// <summary>The free-continue right was bought.</summary>
    public static void PurchaseFreeContinue() => Live.Wallet.PurchaseFreeContinue();
    /// <summary>The golden gift box was bought.</summary>
    public static void PurchaseGoldenGiftBox() => Live.Wallet.PurchaseGoldenGiftBox();
    /// <summary>Records that the player bought something.</summary>
    public static void HasPurchasedSomething() => Live.Wallet.MarkPurchase();
    /// <summary>Adds to the run's score.</summary>
    public static void ExtraScore(int extraScore, Vector3 position, string extraText) => Live.Score.Add(extraScore);

    /// <summary>Adds charge, discarding what does not fit the bar, and moves the bar.</summary>
    public static void ExtraCharge(int extraCharge)
    {
        var gm = Gm;
        gm.Session.Charge.Add(extraCharge, gm.maxCharge);
    }

    /// <summary>The charge as a fraction of the bar, 0..1.</summary>
    public static float GetCurrentCharge()
    {
        var gm = Gm;
        return gm.Session.Charge.Fraction(gm.maxCharge);
    }

    /// <summary>Empties the charge bar at once.</summary>
    public static void ResetCharge() => Live.Charge.Reset();
    /// <summary>Short text of an amount: 1.23K, 250K, 2.5M and so on.</summary>
    public static string CurrencyToString(float valueToConvert) => CurrencyFormat.CurrencyToString(valueToConvert);

    /// <summary>A floating number at a position, coloured by its kind.</summary>
    public static void ShowValue(ReadOnlySpan<char> damageValue, Vector3 position, ScoreType scoreType) =>
        Live.Pickups.ShowValue(damageValue, position, scoreType);

    /// <summary>Fills the pickup pools: one of each pickup, five floating numbers.</summary>
    public void StartPoolingPickUpObjects() => Session.Pickups.Fill();
    /// <summary>Chooses a coin, big coin or bolt by the drop table and takes one from its pool.</summary>
    public GameObject? GetPooledCoin() => Session.Pickups.TakeCoin();
    /// <summary>Takes a power-up from pool index; any index outside 0..3 uses pool 4.</summary>
    public GameObject? GetPooledPowerUp(int index) => Session.Pickups.TakePowerUp(index);
    /// <summary>Takes a free floating number, adding one when all are in use.</summary>
    public ExtraScoreController? GetPooledExtraScoreController() => Session.Pickups.TakeExtraScore();
    /// <summary>Drops one coin, big coin or bolt near a position.</summary>
    public static void SpawnCoin(Vector3 coinPos) => Live.Pickups.SpawnCoin(coinPos);
    /// <summary>Drops one power-up near a position, chosen by the drop table.</summary>
    public static void SpawnPowerUp(Vector3 powerUpPos) => Live.Pickups.SpawnPowerUp(powerUpPos);
    /// <summary>Opens the vehicle page.</summary>
    public static void ShowVehiclePage() => Live.Pages.Open(static m => m.ShowPage(Page.VehiclePage));
    /// <summary>Closes the vehicle page.</summary>
    public static void HideVehiclePage() => Live.Pages.Close(static m => m.HidePages());
    /// <summary>Opens the power-up page; it is left by reloading the scene.</summary>
    public static void ShowPowerUpPage() => Live.Pages.Open(static m => m.ShowPage(Page.PowerUpPage), cameraOffLast: true);
    /// <summary>Opens the shop, pointing out which currency was short; it is left by reloading the scene.</summary>
    public static void ShowShopPageWithNotEnoughCoinOrBolt(bool notEnoughCoins, bool notEnoughBolts) =>
        Live.Pages.OpenShop(notEnoughCoins, notEnoughBolts);
    /// <summary>Opens the settings page.</summary>
    public static void ShowSettingMenu() => Live.Pages.Open(static m => m.ShowPage(Page.SettingPage));
    /// <summary>Closes the settings page.</summary>
    public static void HideSettingMenu() => Live.Pages.Close(static m => m.HidePages(), menuOffFirst: true);
    /// <summary>Opens the prestige page.</summary>
    public static void ShowPrestigePage() => Live.Pages.Open(static m => m.ShowPage(Page.PrestigePage));
    /// <summary>Opens the daily sign-in panel.</summary>
    public static void ShowSigninPage() => Live.Pages.Open(static m => m.ShowSign());
    /// <summary>Closes the daily sign-in panel.</summary>
    public static void HideSignPage() => Live.Pages.Close(static m => m.HideSign());
    /// <summary>Opens the coin offer panel.</summary>
    public static void ShowGetCoinPage() => Live.Pages.Open(static m => m.ShowGetCoin());
    /// <summary>Closes the coin offer panel.</summary>
    public static void HideGetCoinPage() => Live.Pages.Close(static m => m.HideGetCoin());
    /// <summary>Opens the bolt offer panel.</summary>
    public static void ShowGetBoltPage() => Live.Pages.Open(static m => m.ShowGetBolt());
    /// <summary>Closes the bolt offer panel.</summary>
    public static void HideGetBoltPage() => Live.Pages.Close(static m => m.HideGetBolt());
    /// <summary>Opens the idle income page.</summary>
    public static void ShowIdleIncomePage() => Live.Pages.Open(static m => m.ShowPage(Page.IdleIncomePage));
    /// <summary>Closes the idle income page.</summary>
    public static void HideIdleIncomePage() => Live.Pages.Close(static m => m.HidePages());

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        UpdateIdleTimeStamp();
        UpdateAllLocalNotification();
    }

    /// <inheritdoc />
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) return;
        instance = this;
        CheckIdleIncome();
    }

    /// <inheritdoc />
    protected override void OnApplicationQuit()
    {
        var prefs = GameStores.Prefs(world);
        PrefKeys.PlayTimeInSeconds.Write(prefs, PrefKeys.PlayTimeInSeconds.Read(prefs) + world.Time.realtimeSinceStartup);
        UpdateIdleTimeStamp();
        UpdateAllLocalNotification();
    }

    /// <summary>Stamps now (tamper-resistant clock, file time) as the moment the app left the screen.</summary>
    public static void UpdateIdleTimeStamp()
    {
        TimeStamps.Stamp(Gm.world, PrefKeys.QuitTimeStamp);
    }

    /// <summary>Reminders are not scheduled with any platform service on this platform.</summary>
    public static void UpdateAllLocalNotification()
    {
    }

    /// <summary>On return after five minutes or more, opens the idle income page with the time away.</summary>
    public void CheckIdleIncome()
    {
        long? away = TimeStamps.SecondsSince(world, PrefKeys.QuitTimeStamp);
        if (away == null || away.Value < IdleIncomeMinimumSecondsAway) return;
        ShowIdleIncomePage();
        idleIncomeManagerInstance?.ShowIdleScreenWithAway(away.Value);
    }
}
