namespace Kobbrix.Game;

/// <summary>
/// What the scene shows and plays at each step of the run flow. The flow decides the state, the time scale and
/// the continues; the stage moves the screens, camera, sounds, ads and delayed calls that go with each step.
/// </summary>
public interface IRunStage
{
    /// <summary>A blocking panel is up or a page just closed over the main screen.</summary>
    bool IsRunBlocked();
    /// <summary>Before the state turns to play: counts the run when it starts from the menu, fades the music up.</summary>
    void OnRunStarting(bool fromMenu);
    /// <summary>The run is in play: HUD, camera to the play view, main menu away, mission banner.</summary>
    void OnRunStarted();
    /// <summary>Before the pause: tap sound, looping sounds paused.</summary>
    void OnPausing();
    /// <summary>Paused: pause menu and mission banner.</summary>
    void OnPaused();
    /// <summary>Resuming: sounds back, the countdown starts, the pause menu and banner go.</summary>
    void OnResuming();
    /// <summary>The countdown ended: the steering starts afresh.</summary>
    void OnResumed();
    /// <summary>The tank fell: the big camera shake.</summary>
    void OnTankDestroyed();
    /// <summary>The hurt flash.</summary>
    void OnHurtFlash();
    /// <summary>Game over: sidekicks stop, the continue screen or the missions follow 1 s later, the pause button goes.</summary>
    void OnGameOver(bool offerContinue);
    /// <summary>Shows the continue screen; the flow's time scale comes back once the "pause" ad is done.</summary>
    void OfferContinue();
    /// <summary>A continue was taken: the screen goes and the tank is readied after 1 s.</summary>
    void OnContinuing();
    /// <summary>The tank is back on the field after a continue.</summary>
    void OnContinued();
    /// <summary>The continue was declined, ran out or failed: ads and the screen slides out.</summary>
    void OnContinueDeclined();
    /// <summary>The continue screen goes without a continue.</summary>
    void HideContinue();
    /// <summary>Starts paying a completed mission; false when none is complete.</summary>
    bool TryRewardMission();
    /// <summary>The result screen and its next steps.</summary>
    void OnResult(bool isStageCleared);
    /// <summary>A boss fell while the tank is down: true when the level manager will report it again once play resumes.</summary>
    bool DeferBossUntilPlay();
    /// <summary>A boss fell in play: its event and count.</summary>
    void OnBossDestroyed();
    /// <summary>After the level went up for a boss: shake, music, and the flash, blast and banner of the new level.</summary>
    void AfterBossDestroyed();
    /// <summary>The last piece of the splitting boss fell.</summary>
    void OnSlimeBossDestroyed();
    /// <summary>The level goes up: result and banner away when asked, the level and ground move on.</summary>
    void OnNextLevel(bool hideBanner);
    /// <summary>The next wave comes 3 s later.</summary>
    void ScheduleNextWave();
    /// <summary>Marks the charge tutorial as not done.</summary>
    void ForgetTutorial();
    /// <summary>Prestige resets tanks, power-ups, the level and their records.</summary>
    void ResetForPrestige();
    /// <summary>Reloads the scene for a new session.</summary>
    void Reload();
    /// <summary>The back key on the main screen closes the app.</summary>
    void Quit();
    /// <summary>The back key goes to the open page or screen.</summary>
    void RaiseBackButton();
}
