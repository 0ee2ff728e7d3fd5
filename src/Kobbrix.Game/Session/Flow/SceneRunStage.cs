/*
 * Carries out the run flow's steps as calls on the scene's managers, sounds, ads, events and
 * session counts. RunFlow owns the state and calls in here just before or just after changing it,
 * so some methods rely on which side of the change they run. Later steps return to the flow
 * through a method named to Invoke, a coroutine or an ad callback; the state and time scale are
 * not written here directly. Scene parts are read from the GameManager at each use, and where a
 * nullable one is missing its share of the step is skipped.
 */
using System.Collections;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The run flow's steps carried out on the scene that the session controller wires.</summary>
public sealed class SceneRunStage : IRunStage
{
    private readonly GameManager gm;
    /// <summary>
    /// Built once in the constructor, so offering a continue passes the same delegate instead of
    /// creating a new one.
    /// </summary>
    private readonly Action afterPauseAd;

    /// <summary>A stage over the session controller's scene references.</summary>
    public SceneRunStage(GameManager gm)
    {
        this.gm = gm;
        afterPauseAd = AfterPauseAd;
    }

    private World World => gm.world;
    private CanvasManager? Canvas => gm.canvasInstance;
    private MissionManager? Missions => gm.missionManagerInstance;
    private static OrvResolve Ads => OrvGlobal.StartAds();

    /// <inheritdoc />
    public bool IsRunBlocked() =>
        IsShown(gm.vehiclePanel) || IsShown(gm.PowerUpPanel) || IsShown(gm.yinsiPanel) || IsShown(gm.shilingPanel)
        || PrefKeys.Clo.Read(GameStores.Prefs(World)) != 0;

    /// <summary>
    /// Tests activeInHierarchy, so a panel switched on under an inactive parent does not block a
    /// run.
    /// </summary>
    private static bool IsShown(GameObject? panel) => panel != null && panel.activeInHierarchy;

    /// <inheritdoc />
    public void OnRunStarting(bool fromMenu)
    {
        // RunFlow works out fromMenu before it sets PlayState; a start from another state still
        // fades the music but adds no run to the count.
        if (fromMenu) SessionReport.For(World).CountRun();
        SoundManager.FadeMusicTo(1f, 0.1f, 0f);
    }

    /// <inheritdoc />
    public void OnRunStarted()
    {
        Canvas?.ShowGamePlayHUD();
        gm.mainCamera?.StartGameMode();
        Canvas?.ShowMainMenu(false);
        Missions?.ShowMissionBannerIfAnyActiveForDuration(1.5f);
    }

    /// <inheritdoc />
    public void OnPausing()
    {
        SoundManager.PlayTapSFX();
        SoundManager.PauseLoopSFX();
    }

    /// <inheritdoc />
    public void OnPaused()
    {
        SessionReport.For(World).CountPause();
        Canvas?.ShowPauseMenu();
        Missions?.ShowMissionBanner();
    }

    /// <inheritdoc />
    public void OnResuming()
    {
        SoundManager.UnPauseLoopSFX();
        gm.StartCountingDownToResume();
        Canvas?.HidePauseMenu();
        Missions?.HideMissionBanner();
    }

    /// <inheritdoc />
    public void OnResumed()
    {
        // RunFlow calls this before it writes PlayState, so a countdown that ends a pause still
        // finds PauseState here. With the order swapped, the resume would go uncounted.
        if (GameManager.CurrentState == GameState.PauseState) SessionReport.For(World).CountResume();
        gm.playerInstance?.ResetJoystickStarted();
    }

    /// <inheritdoc />
    public void OnTankDestroyed() => gm.mainCamera?.ShakeCamera(0.5f);

    /// <inheritdoc />
    public void OnHurtFlash() => Canvas?.hudMenuInstance?.HurtEffects();

    /// <inheritdoc />
    public void OnGameOver(bool offerContinue)
    {
        gm.sidekickManagerInstance?.StopShooting();
        SessionReport.For(World).CountDeath();
        // The flow has already raised ContinueAmount: with MaxContinues at 2, the first two falls
        // of a session lead to ShowContinue and the third goes straight to CheckMissions. Invoke
        // finds its target by name, hence nameof.
        gm.Invoke(offerContinue ? nameof(GameManager.ShowContinue) : nameof(GameManager.CheckMissions), 1f);
        Canvas?.HidePauseButton();
    }

    /// <inheritdoc />
    public void OfferContinue()
    {
        Ads.CallAds("pause", afterPauseAd);
        Canvas?.ShowContinue();
    }

    private void AfterPauseAd()
    {
        // Sets the scale to 1 before the two further ad calls, so the game's speed does not wait
        // on them.
        gm.Flow.RestoreTimeScale();
        Ads.CallAds("cflo");
        Ads.CallAds("pat");
    }

    /// <inheritdoc />
    public void OnContinuing()
    {
        Canvas?.HideContinueWithPauseButton(true);
        SessionReport.For(World).CountContinue();
        // The state stays GameOverState through this second, so another SetGameOver is ignored and
        // a boss's fall is still deferred. ContinueReady then calls OnContinued and sets
        // PlayState.
        gm.StartCoroutine(ContinueAfterDelay());
    }

    private IEnumerator ContinueAfterDelay()
    {
        yield return new WaitForSeconds(1f);
        gm.Flow.ContinueReady();
    }

    /// <inheritdoc />
    public void OnContinued() => gm.playerInstance?.PrepareToContinueGame();

    /// <inheritdoc />
    public void OnContinueDeclined()
    {
        Ads.CallAds("cpat");
        Ads.CallAds("flo");
        // The last two calls wait for the "nat_" callback, but HideContinue does not: it follows
        // the request directly, and the flow then goes on to CheckMissions.
        Ads.CallAds("nat_", static () =>
        {
            Ads.CallAds("cflo");
            Ads.CallAds("pat");
        });
        HideContinue();
    }

    /// <inheritdoc />
    public void HideContinue() => Canvas?.HideContinueWithPauseButton(false);

    /// <inheritdoc />
    public bool TryRewardMission()
    {
        // False makes the flow show the result at once; true leaves the result to follow the
        // mission's payout.
        if (Missions == null || !Missions.IsAnyMissionCompleted()) return false;
        Missions.StartMissionToReward();
        return true;
    }

    /// <inheritdoc />
    public void OnResult(bool isStageCleared)
    {
        gm.Invoke(nameof(GameManager.ShowNextSteps), 1f);
        SoundManager.PlayMusic(Music.MainMusic, 0.5f);
        Canvas?.ShowResultWithStageClear(isStageCleared);
        Missions?.ShowMissionBanner();
    }

    /// <inheritdoc />
    public bool DeferBossUntilPlay()
    {
        // With no level manager to report the boss again, false lets the flow count it and raise
        // the level now, even though the tank is down.
        if (gm.levelManagerInstance == null) return false;
        // The level manager calls this again once the run is back in play, so the boss counts once.
        gm.levelManagerInstance.bossDestroyedWhileDown = true;
        return true;
    }

    /// <inheritdoc />
    public void OnBossDestroyed()
    {
        EventManager.TriggerEvent(EventNames.M_SHOOT_BOSS);
        SessionReport.For(World).CountBoss();
    }

    /// <inheritdoc />
    public void AfterBossDestroyed()
    {
        gm.mainCamera?.ShakeCamera(1f);
        SoundManager.PlayMusic(Music.MainMusic, 1f);
        // The flow raises the level before this step, so CurrentLevel is read after NextLevel has
        // run.
        Canvas?.bossEndInstance?.Play(GameManager.CurrentLevel);
    }

    /// <inheritdoc />
    public void OnSlimeBossDestroyed() => EventManager.TriggerEvent(EventNames.EVENT_BOSS_SLIME_DESTROYED);

    /// <inheritdoc />
    public void OnNextLevel(bool hideBanner)
    {
        // A boss's fall passes false: the level rises mid-run, with the tank already on the field,
        // so there is no result to hide and no entry to replay.
        if (hideBanner)
        {
            Canvas?.HideResultScreen();
            Missions?.HideMissionBanner();
            gm.playerInstance?.PlayerEnter();
        }
        gm.levelManagerInstance?.NextLevel();
        gm.groundManagerInstance?.CheckChunks();
    }

    /// <inheritdoc />
    public void ScheduleNextWave() => gm.Invoke(nameof(GameManager.SpawnNextWavePrivate), 3f);

    /// <inheritdoc />
    public void ForgetTutorial() => PrefKeys.CompletedTutorial.Write(GameStores.Prefs(World), false);

    /// <inheritdoc />
    public void ResetForPrestige()
    {
        // Runs between the wallet's prestige and the reload. A missing manager skips only its own
        // reset; the saved records are cleared regardless.
        gm.vehicleManagerInstance?.PlayerPrestige();
        gm.powerUpManagerInstance?.PlayerPrestige();
        gm.levelManagerInstance?.PlayerPrestige();
        SavedRecords.ClearForPrestige(World);
    }

    /// <inheritdoc />
    public void Reload()
    {
        GameSingleton.RestartLevel();
        World.LoadScene();
    }

    /// <inheritdoc />
    public void Quit() => KobbrixGame.RequestQuit(World);

    /// <inheritdoc />
    public void RaiseBackButton() => EventManager.TriggerEvent(EventNames.EVENT_ANDROID_BACK_BUTTON);
}
