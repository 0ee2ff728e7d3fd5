using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The flow of a run and the only writer of the session state and the time scale: start, pause and resume, game
/// over, continue, result, next level, restart and prestige, the menu pages' state, the charge tutorial and the
/// back key. What each step shows is left to the <see cref="IRunStage"/>.
/// </summary>
public sealed class RunFlow
{
    /// <summary>Continues a session offers.</summary>
    public const int MaxContinues = 2;

    private readonly GameTime time;
    private readonly TweenManager tweens;
    private readonly IRunStage stage;
    private readonly Wallet wallet;
    private readonly Action<float> setTimeScale;
    private readonly Action<float> bossEndStep;
    private readonly Action bossEndDone;
    private Tween? gameOverRamp;
    private Tween? bossEndSlowDown;
    private bool rejectContinue;
    private int slimeBossDestroyedCounter;

    /// <summary>A new session at time scale 1 and 60 frames a second, loading.</summary>
    public RunFlow(GameTime time, TweenManager tweens, IRunStage stage, Wallet wallet)
    {
        this.time = time;
        this.tweens = tweens;
        this.stage = stage;
        this.wallet = wallet;
        setTimeScale = v => time.timeScale = v;
        bossEndStep = BossEndStep;
        bossEndDone = () => bossEndSlowDown = null;
        time.targetFrameRate = 60;
        time.timeScale = 1f;
        State = GameState.LoadingState;
    }

    /// <summary>The session state.</summary>
    public GameState State { get; private set; }

    /// <summary>Continues granted in this session.</summary>
    public int ContinueAmount { get; private set; }

    /// <summary>Sets the state outright (a host or a test putting the session somewhere).</summary>
    public void SetState(GameState state) => State = state;

    /// <summary>The splash ended, or a reload began: the main screen.</summary>
    public void EnterMenu() => State = GameState.MenuState;

    /// <summary>Begins a run unless the stage blocks it.</summary>
    public void StartGame()
    {
        if (stage.IsRunBlocked()) return;
        // A press held over several frames may queue more than one start; only the first begins a run.
        stage.OnRunStarting(State == GameState.MenuState);
        State = GameState.PlayState;
        stage.OnRunStarted();
    }

    /// <summary>Pauses the run; only in play.</summary>
    public void PauseGame()
    {
        if (State != GameState.PlayState) return;
        stage.OnPausing();
        State = GameState.PauseState;
        stage.OnPaused();
        EndBossSlowDown();
        time.timeScale = 0f;
    }

    /// <summary>Starts the countdown; the session stays paused until it ends.</summary>
    public void ResumeGame() => stage.OnResuming();

    /// <summary>End of the resume countdown: back to play at normal speed.</summary>
    public void CountdownResumeCompleted()
    {
        stage.OnResumed();
        State = GameState.PlayState;
        time.timeScale = 1f;
    }

    /// <summary>The tank was destroyed: freeze 0.1 s, ramp back to speed over 1 s, then a continue or the missions.</summary>
    public void SetGameOver()
    {
        if (State == GameState.GameOverState) return;
        stage.OnTankDestroyed();
        EndBossSlowDown();
        time.timeScale = 0f;
        stage.OnHurtFlash();
        gameOverRamp?.Kill();
        gameOverRamp = tweens.ToValue(0f, 1f, 1f, setTimeScale).SetDelay(0.1f).SetUpdate(true);
        State = GameState.GameOverState;
        bool offerContinue = ContinueAmount < MaxContinues;
        if (offerContinue) ContinueAmount++;
        stage.OnGameOver(offerContinue);
    }

    /// <summary>The continue screen, over the frozen game until its ad is done.</summary>
    public void ShowContinue() => stage.OfferContinue();

    /// <summary>Back to normal speed (an ad over the game finished).</summary>
    public void RestoreTimeScale() => time.timeScale = 1f;

    /// <summary>
    /// The ad layer holds the game still while a pausing ad is up and gives back the scale it found when the ad
    /// closes. It is kept across reloads and may run in a world with no session, so it names the world.
    /// </summary>
    public static void SetTimeScaleForAd(World world, float scale) => world.Time.timeScale = scale;

    /// <summary>A paid, free or video continue: the run resumes after 1 s.</summary>
    public void ContinueGame() => stage.OnContinuing();

    /// <summary>The tank is back after a continue: play.</summary>
    public void ContinueReady()
    {
        stage.OnContinued();
        State = GameState.PlayState;
    }

    /// <summary>The continue was declined, ran out or failed: mission rewards or the result.</summary>
    public void RejectOrContinueCountdownFinish()
    {
        stage.OnContinueDeclined();
        CheckMissions();
    }

    /// <summary>Declines once per session and shows the result.</summary>
    public void RejectContinue()
    {
        if (rejectContinue) return;
        rejectContinue = true;
        stage.HideContinue();
        ShowResult(false);
    }

    /// <summary>Pays a completed mission, or shows the result.</summary>
    public void CheckMissions()
    {
        if (!stage.TryRewardMission()) ShowResult(false);
    }

    /// <summary>The result screen; the state stays game over.</summary>
    public void ShowResult(bool isStageCleared) => stage.OnResult(isStageCleared);

    /// <summary>
    /// A boss fell: the level goes up inside the run, and a run in play slows down for a moment to let the fall
    /// land; after the tank fell, the level goes up only once the run continues.
    /// </summary>
    public void BossDestroyed()
    {
        if (State == GameState.GameOverState && stage.DeferBossUntilPlay()) return;
        stage.OnBossDestroyed();
        NextLevelShouldHideBanner(false);
        stage.AfterBossDestroyed();
        SlowForBossEnd();
    }

    /// <summary>Whether the slow-down after a boss's fall is still running.</summary>
    public bool IsSlowedForBossEnd => bossEndSlowDown != null;

    // The slow-down runs on real time, so it ends on time however slow the game runs. A pause, a loss or the
    // tutorial that comes meanwhile ends it and owns the time scale from then on.
    private void SlowForBossEnd()
    {
        if (State != GameState.PlayState) return;
        EndBossSlowDown();
        time.timeScale = BossEndPace.SlowScale;
        bossEndSlowDown = tweens.ToValue(BossEndPace.SlowScale, 1f, BossEndPace.RecoverSeconds, bossEndStep)
            .SetDelay(BossEndPace.HoldSeconds).SetEase(Ease.InQuad).SetUpdate(true)
            .OnComplete(bossEndDone);
    }

    private void BossEndStep(float scale)
    {
        if (State == GameState.PlayState) time.timeScale = scale;
    }

    private void EndBossSlowDown()
    {
        bossEndSlowDown?.Kill();
        bossEndSlowDown = null;
    }

    /// <summary>One piece of the splitting boss fell; the boss counts as destroyed when all have.</summary>
    public void BossSlimeDestroyed(int requiredAmountToDestroy)
    {
        slimeBossDestroyedCounter++;
        if (slimeBossDestroyedCounter < requiredAmountToDestroy) return;
        slimeBossDestroyedCounter = 0;
        BossDestroyed();
        stage.OnSlimeBossDestroyed();
    }

    /// <summary>Next level; the next wave comes 3 s later.</summary>
    public void NextLevelShouldHideBanner(bool hideBanner)
    {
        stage.OnNextLevel(hideBanner);
        // Only the result screen's next button leads on from a lost run; a level up alone never revives a fallen tank.
        if (hideBanner || State != GameState.GameOverState) State = GameState.PlayState;
        stage.ScheduleNextWave();
    }

    /// <summary>Reloads the scene for a new session.</summary>
    public void RestartGame() => stage.Reload();

    /// <summary>Replays the charge tutorial: forgets it was done and reloads.</summary>
    public void StartTutorialMode()
    {
        stage.ForgetTutorial();
        stage.Reload();
    }

    /// <summary>Prestige: coins, tanks, power-ups and the level reset for a stronger next session.</summary>
    public void PlayerPrestige()
    {
        wallet.Prestige();
        stage.ResetForPrestige();
        stage.Reload();
    }

    /// <summary>The device back key: quit from the menu, pause in play, resume in pause, else the open screen handles it.</summary>
    public void OnBackKey()
    {
        switch (State)
        {
            case GameState.MenuState: stage.Quit(); break;
            case GameState.PlayState: PauseGame(); break;
            case GameState.PauseState: ResumeGame(); break;
            default: stage.RaiseBackButton(); break;
        }
    }

    /// <summary>A menu page opens: the main screen becomes the upgrade screen; true when the state changed.</summary>
    public bool EnterPage()
    {
        if (State != GameState.MenuState) return false;
        State = GameState.UpgradeScreenState;
        return true;
    }

    /// <summary>A menu page closes: back to the main screen; true when the state changed.</summary>
    public bool LeavePage()
    {
        if (State != GameState.UpgradeScreenState) return false;
        State = GameState.MenuState;
        return true;
    }

    /// <summary>One step of the slow-down before the charge tutorial; a pause or loss meanwhile owns the time scale.</summary>
    public void SlowForTutorial(float scale)
    {
        if (State != GameState.PlayState) return;
        EndBossSlowDown();
        time.timeScale = scale;
    }

    /// <summary>The slow-down ended: the tutorial waits for the finger, unless the run left play meanwhile.</summary>
    public bool TryBeginTutorial()
    {
        if (State != GameState.PlayState) return false;
        State = GameState.TutorialState;
        return true;
    }

    /// <summary>The finger was lifted in the tutorial: play at full speed.</summary>
    public void EndTutorial()
    {
        State = GameState.PlayState;
        time.timeScale = 1f;
    }
}
