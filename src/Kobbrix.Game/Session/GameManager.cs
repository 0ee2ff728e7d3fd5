using System.Collections;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The session controller of the game scene: the state of the session and the flow of a run (start, pause,
/// game over, continue, result, next level, restart, prestige), the wallet, score and charge, the pickup pools,
/// the menu pages and the app lifecycle. Most operations are static and act on <see cref="instance"/>.
/// </summary>
public partial class GameManager : Component
{
    /// <summary>The session of the loaded scene; set when it is created.</summary>
    public static GameManager? instance;

    /// <summary>Screen-space UI: main menu, HUD, pause, continue and result.</summary>
    public CanvasManager? canvasInstance;
    /// <summary>The gameplay camera.</summary>
    public CameraController? mainCamera;
    /// <summary>The scrolling ground.</summary>
    public GroundManager? groundManagerInstance;
    /// <summary>The enemy pools.</summary>
    public MasterPoolManager? masterPoolManagerInstance;
    /// <summary>Levels and waves.</summary>
    public LevelManager? levelManagerInstance;
    /// <summary>The player.</summary>
    public PlayerController? playerInstance;
    /// <summary>The sidekicks.</summary>
    public SidekickManager? sidekickManagerInstance;
    /// <summary>Power-up levels.</summary>
    public PowerUpManager? powerUpManagerInstance;
    /// <summary>Missions and the mission banner.</summary>
    public MissionManager? missionManagerInstance;
    /// <summary>The idle income page.</summary>
    public IdleIncomeManager? idleIncomeManagerInstance;
    /// <summary>The vehicle roster.</summary>
    public VehicleManager? vehicleManagerInstance;
    /// <summary>The shop page.</summary>
    public GameObject? shopPageInstance;
    /// <summary>Full-screen transition shown around a reload.</summary>
    public TransitionScreenController? transitionScreenInstance;
    /// <summary>The menu pages.</summary>
    public MasterMenuManager? masterMenuManagerInstance;
    /// <summary>The three-step resume countdown.</summary>
    public CountdownController? countdownInstance;
    /// <summary>The sidekick arrival card.</summary>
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

    private GameState state;
    private int continueAmount;
    private bool rejectContinue;
    private int slimeBossDestroyedCounter;
    private Tween? gameOverRamp;
    private int wavesSeen;

    /// <summary>The session state.</summary>
    public static GameState CurrentState
    {
        get => instance?.state ?? GameState.LoadingState;
        set { if (instance != null) instance.state = value; }
    }

    /// <summary>Continues granted in this session.</summary>
    public static int ContinueAmount => instance?.continueAmount ?? 0;
    /// <summary>The player.</summary>
    public static PlayerController? Player => instance?.playerInstance;
    /// <summary>The camera component of the gameplay camera.</summary>
    public static Camera? MainCamera => instance?.mainCamera?.gameObject.GetComponent<Camera>();
    /// <summary>The world-space canvas for floating bars and numbers.</summary>
    public static GameObject? WorldCanvas => instance?.worldCanvasInstance;

    /// <summary>The level being played (the stored level when no level manager is in the scene).</summary>
    public static int CurrentLevel
    {
        get
        {
            var gm = instance;
            if (gm == null) return 1;
            if (gm.levelManagerInstance != null) return gm.levelManagerInstance.currentLevel;
            return gm.Prefs.GetInt(CONSTANTS.ACHIEVED_LEVEL, 1);
        }
    }

    internal PreferenceStore Prefs => GameStores.Prefs(world);
    private HUDMenuController? Hud => canvasInstance?.hudMenuInstance;
    private static OrvResolve Ads => OrvGlobal.StartAds();

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        world.Time.targetFrameRate = 60;
        world.Time.timeScale = 1f;
        LoadWallet();
        continueAmount = 0;
        state = GameState.LoadingState;
        missionManagerInstance?.EnableMission();
        masterMenuManagerInstance?.gameObject.SetActive(false);
        LoadPurchaseFlags();
        ToRunningSums(coinDropProbability);
        ToRunningSums(powerUpDropProbability);
        canvasInstance?.ShowMainMenu(true);
        StartPoolingPickUpObjects();
        if (groundManagerInstance != null) groundManagerInstance.shouldScroll = true;
        LoadPrestige();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        EventManager.StartListening(CONSTANTS.M_SHOOT_TOTAL, CountKill);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        EventManager.StopListening(CONSTANTS.M_SHOOT_TOTAL, CountKill);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (GameSingleton.IsRestarted)
        {
            state = GameState.MenuState;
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

    /// <summary>The device back key: quit from the menu, pause in play, resume in pause, else the open screen handles it.</summary>
    public void OnBackKey()
    {
        switch (state)
        {
            case GameState.MenuState: KobbrixGame.RequestQuit(world); break;
            case GameState.PlayState: PauseGame(); break;
            case GameState.PauseState: ResumeGame(); break;
            default: EventManager.TriggerEvent(CONSTANTS.EVENT_ANDROID_BACK_BUTTON); break;
        }
    }

    private void CountKill() => SessionReport.For(world).CountKill();

    /// <summary>Begins a run unless a blocking panel is up or a page just closed over the main screen.</summary>
    public static void StartGame()
    {
        var gm = instance;
        if (gm == null || gm.IsRunBlocked()) return;
        // A press held over several frames may queue more than one start; only the first begins a run.
        if (gm.state == GameState.MenuState) SessionReport.For(gm.world).CountRun();
        SoundManager.FadeMusicTo(1f, 0.1f, 0f);
        gm.state = GameState.PlayState;
        gm.canvasInstance?.ShowGamePlayHUD();
        gm.mainCamera?.StartGameMode();
        gm.canvasInstance?.ShowMainMenu(false);
        gm.missionManagerInstance?.ShowMissionBannerIfAnyActiveForDuration(1.5f);
    }

    private bool IsRunBlocked() =>
        IsShown(vehiclePanel) || IsShown(PowerUpPanel) || IsShown(yinsiPanel) || IsShown(shilingPanel)
        || Prefs.GetInt(CONSTANTS.CLO, 0) != 0;

    private static bool IsShown(GameObject? panel) => panel != null && panel.activeInHierarchy;

    /// <summary>Pauses the run; only in play.</summary>
    public static void PauseGame()
    {
        var gm = instance;
        if (gm == null || gm.state != GameState.PlayState) return;
        SoundManager.PlayTapSFX();
        SoundManager.PauseLoopSFX();
        gm.state = GameState.PauseState;
        gm.canvasInstance?.ShowPauseMenu();
        gm.missionManagerInstance?.ShowMissionBanner();
        gm.world.Time.timeScale = 0f;
    }

    /// <summary>The HUD's pause button.</summary>
    public void OnPressPauseGame()
    {
        Ads.CallAds("pause");
        SoundManager.PlayTapSFX();
        PauseGame();
    }

    /// <summary>Closes the pause menu and runs the countdown; the run goes on when it ends.</summary>
    public static void ResumeGame()
    {
        var gm = instance;
        if (gm == null) return;
        SoundManager.UnPauseLoopSFX();
        gm.StartCountingDownToResume();
        gm.canvasInstance?.HidePauseMenu();
        gm.missionManagerInstance?.HideMissionBanner();
    }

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
    public static void CountdownResumeCompleted()
    {
        var gm = instance;
        if (gm == null) return;
        gm.playerInstance?.ResetJoystickStarted();
        gm.state = GameState.PlayState;
        gm.world.Time.timeScale = 1f;
    }

    /// <summary>Hurt flash and a small camera shake.</summary>
    public static void HurtEffects()
    {
        var gm = instance;
        if (gm == null) return;
        gm.Hud?.HurtEffects();
        gm.mainCamera?.ShakeCameraForHurt();
    }

    /// <summary>The tank was destroyed: freeze, ramp back, then offer a continue or go to the result.</summary>
    public static void SetGameOver()
    {
        var gm = instance;
        if (gm == null || gm.state == GameState.GameOverState) return;
        gm.mainCamera?.ShakeCamera(0.5f);
        var time = gm.world.Time;
        time.timeScale = 0f;
        gm.Hud?.HurtEffects();
        gm.gameOverRamp?.Kill();
        gm.gameOverRamp = gm.world.Tweens.ToValue(0f, 1f, 1f, v => time.timeScale = v).SetDelay(0.1f).SetUpdate(true);
        gm.state = GameState.GameOverState;
        gm.sidekickManagerInstance?.StopShooting();
        SessionReport.For(gm.world).CountDeath();
        if (gm.continueAmount < 2)
        {
            gm.continueAmount++;
            gm.Invoke(nameof(ShowContinue), 1f);
        }
        else gm.Invoke(nameof(CheckMissions), 1f);
        gm.canvasInstance?.HidePauseButton();
    }

    /// <summary>Shows the continue screen.</summary>
    public void ShowContinue()
    {
        var time = world.Time;
        Ads.CallAds("pause", () =>
        {
            time.timeScale = 1f;
            Ads.CallAds("cflo");
            Ads.CallAds("pat");
        });
        canvasInstance?.ShowContinue();
    }

    /// <summary>A paid, free or video continue: the run resumes after 1 s.</summary>
    public static void ContinueGame()
    {
        var gm = instance;
        if (gm == null) return;
        gm.canvasInstance?.HideContinueWithPauseButton(true);
        SessionReport.For(gm.world).CountContinue();
        gm.StartCoroutine(gm.ContinueAfterDelay());
    }

    private IEnumerator ContinueAfterDelay()
    {
        yield return new WaitForSeconds(1f);
        playerInstance?.PrepareToContinueGame();
        state = GameState.PlayState;
    }

    /// <summary>The continue was declined, ran out or failed: mission rewards or the result.</summary>
    public static void RejectOrContinueCountdownFinish()
    {
        var gm = instance;
        if (gm == null) return;
        Ads.CallAds("cpat");
        Ads.CallAds("flo");
        Ads.CallAds("nat_", static () =>
        {
            Ads.CallAds("cflo");
            Ads.CallAds("pat");
        });
        gm.canvasInstance?.HideContinueWithPauseButton(false);
        gm.CheckMissions();
    }

    /// <summary>Declines once per session and shows the result.</summary>
    public void RejectContinue()
    {
        if (rejectContinue) return;
        rejectContinue = true;
        canvasInstance?.HideContinueWithPauseButton(false);
        ShowResult(false);
    }

    /// <summary>Pays a completed mission, or shows the result.</summary>
    public void CheckMissions()
    {
        if (missionManagerInstance != null && missionManagerInstance.IsAnyMissionCompleted())
            missionManagerInstance.StartMissionToReward();
        else ShowResult(false);
    }

    /// <summary>The result screen; the next steps follow 1 s later.</summary>
    public static void ShowResult(bool isStageCleared)
    {
        var gm = instance;
        if (gm == null) return;
        gm.Invoke(nameof(ShowNextSteps), 1f);
        SoundManager.PlayMusic(Music.MainMusic, 0.5f);
        gm.canvasInstance?.ShowResultWithStageClear(isStageCleared);
        gm.missionManagerInstance?.ShowMissionBanner();
    }

    /// <summary>The result screen with the stage cleared.</summary>
    public void ShowResultStageClear() => ShowResult(true);

    /// <summary>Shows the next-step suggestions.</summary>
    public void ShowNextSteps() => canvasInstance?.ShowNextSteps();

    /// <summary>After a mission payout: the result.</summary>
    public void FinishedRewardingMissionWithCoins() => ShowResult(false);

    /// <summary>A boss fell: the level goes up inside the run; after the tank fell, only once the run continues.</summary>
    public static void BossDestroyed()
    {
        var gm = instance;
        if (gm == null) return;
        if (gm.state == GameState.GameOverState && gm.levelManagerInstance != null)
        {
            // The level manager calls this again once the run is back in play, so the boss counts once.
            gm.levelManagerInstance.bossDestroyedWhileDown = true;
            return;
        }
        EventManager.TriggerEvent(CONSTANTS.M_SHOOT_BOSS);
        SessionReport.For(gm.world).CountBoss();
        NextLevelShouldHideBanner(false);
        gm.mainCamera?.ShakeCamera(1f);
        SoundManager.PlayMusic(Music.MainMusic, 1f);
    }

    /// <summary>One piece of the splitting boss fell; the boss counts as destroyed when all have.</summary>
    public static void BossSlimeDestroyed(int requiredAmountToDestroy)
    {
        var gm = instance;
        if (gm == null) return;
        gm.slimeBossDestroyedCounter++;
        if (gm.slimeBossDestroyedCounter < requiredAmountToDestroy) return;
        gm.slimeBossDestroyedCounter = 0;
        BossDestroyed();
        EventManager.TriggerEvent(CONSTANTS.EVENT_BOSS_SLIME_DESTROYED);
    }

    /// <summary>Shows the boss-incoming overlay.</summary>
    public static void WarnBossWave() => instance?.canvasInstance?.WarnBossWave();

    /// <summary>Next level; the next wave comes 3 s later.</summary>
    public static void NextLevelShouldHideBanner(bool hideBanner)
    {
        var gm = instance;
        if (gm == null) return;
        if (hideBanner)
        {
            gm.canvasInstance?.HideResultScreen();
            gm.missionManagerInstance?.HideMissionBanner();
            gm.playerInstance?.PlayerEnter();
        }
        gm.levelManagerInstance?.NextLevel();
        gm.groundManagerInstance?.CheckChunks();
        // Only the result screen's next button leads on from a lost run; a level up alone never revives a fallen tank.
        if (hideBanner || gm.state != GameState.GameOverState) gm.state = GameState.PlayState;
        gm.Invoke(nameof(SpawnNextWavePrivate), 3f);
    }

    private void SpawnNextWavePrivate() => SpawnNextWave();

    /// <summary>Restarts the level manager's wave timer.</summary>
    public static void SpawnNextWave() => instance?.levelManagerInstance?.SpawnNextWave();

    /// <summary>Reloads the scene for a new session.</summary>
    public static void RestartGame()
    {
        var world = instance?.world ?? GameSingleton.instance?.world;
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
    public static void StartTutorialMode()
    {
        var gm = instance;
        if (gm == null) return;
        gm.Prefs.SetBool(CONSTANTS.COMPLETED_TUTORIAL, false);
        GameSingleton.RestartLevel();
        gm.world.LoadScene();
    }

    /// <summary>Prestige: coins, tanks, power-ups and the level reset for a stronger next session.</summary>
    public static void PlayerPrestige()
    {
        var gm = instance;
        if (gm == null) return;
        gm.numberOfPrestige++;
        gm.coin = 0;
        gm.Prefs.SetInt(CONSTANTS.COIN_COLLECTED, 0);
        gm.vehicleManagerInstance?.PlayerPrestige();
        gm.powerUpManagerInstance?.PlayerPrestige();
        gm.levelManagerInstance?.PlayerPrestige();
        SavedRecords.ClearForPrestige(gm.world);
        gm.Prefs.SetInt(CONSTANTS.NUMBER_OF_PLAYER_PRESTIGE, gm.numberOfPrestige);
        GameSingleton.RestartLevel();
        gm.world.LoadScene();
    }

    /// <summary>The player rereads the stored steering sensitivity.</summary>
    public static void UpdateSensitivity() => instance?.playerInstance?.UpdateSensitivity();

    /// <summary>Sets the layer of an object and of all its descendants, depth first.</summary>
    public static void SetLayerOnAllRecursive(GameObject obj, int layer)
    {
        obj.layer = layer;
        foreach (var child in obj.transform.Children)
            SetLayerOnAllRecursive(child.gameObject, layer);
    }

    /// <summary>Heals a fraction of the tank's maximum HP.</summary>
    public static void HealHP(float amount) => instance?.playerInstance?.HealHP(amount);
    /// <summary>Starts the magnet.</summary>
    public static void ActivateMagnetMode(float duration) => instance?.playerInstance?.ActivateMagnetMode(duration);
    /// <summary>Starts the shield.</summary>
    public static void ActivateShieldMode(float duration) => instance?.playerInstance?.ActivateShieldMode(duration);
    /// <summary>Starts rapid fire.</summary>
    public static void ActivateRapidFire(float duration) => instance?.playerInstance?.ActivateRapidMode(duration);
    /// <summary>Calls a sidekick.</summary>
    public static void ActivateSidekick(int vehicleID, float duration) => instance?.sidekickManagerInstance?.ActivateSidekick(vehicleID, duration);

    /// <summary>Shows the sidekick arrival card.</summary>
    public static void PlaySidekickFX(int vehicleID)
    {
        var fx = instance?.powerUpSidekickFXInstance;
        if (fx == null) return;
        fx.gameObject.SetActive(true);
        fx.ActivateSidekickForVehicle(vehicleID);
    }
}
