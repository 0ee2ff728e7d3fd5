/*
 * Stands in for the game's scene side so that the run flow can be tested alone: RunFlow calls it
 * through IRunStage, and each call adds a short word to a shared log in call order. Tests set the
 * public flags first to steer the flow's questions, then compare the log. The words are matched
 * exactly in RunFlowRulesTests, so changing one here means changing it there.
 */
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Rules;

/// <summary>A run stage that only writes down which steps the flow asked for.</summary>
internal sealed class RecordingStage : IRunStage
{
    public readonly List<string> log = new();
    /// <summary>
    /// Answers IsRunBlocked; true makes StartGame leave state and log untouched.
    /// </summary>
    public bool blocked;
    public bool missionComplete;
    /// <summary>
    /// Answers DeferBossUntilPlay. With the default true, a boss that falls outside play is put off
    /// and logs nothing.
    /// </summary>
    public bool levelManagerPresent = true;

    private void Note(string step) => log.Add(step);

    /// <summary>
    /// A question rather than a step, so it is not logged.
    /// </summary>
    public bool IsRunBlocked() => blocked;
    public void OnRunStarting(bool fromMenu) => Note(fromMenu ? "count run" : "start again");
    public void OnRunStarted() => Note("run started");
    public void OnPausing() => Note("pausing");
    public void OnPaused() => Note("paused");
    public void OnResuming() => Note("countdown");
    public void OnResumed() => Note("resumed");
    public void OnTankDestroyed() => Note("shake");
    public void OnHurtFlash() => Note("hurt");
    public void OnGameOver(bool offerContinue) => Note(offerContinue ? "continue later" : "missions later");
    public void OfferContinue() => Note("continue screen");
    public void OnContinuing() => Note("continuing");
    public void OnContinued() => Note("tank back");
    public void OnContinueDeclined() => Note("declined");
    public void HideContinue() => Note("hide continue");
    /// <summary>
    /// Both a step and a question: it logs that the missions were asked, then returns the flag,
    /// which decides whether the result follows.
    /// </summary>
    public bool TryRewardMission()
    {
        Note("missions");
        return missionComplete;
    }
    public void OnResult(bool isStageCleared) => Note(isStageCleared ? "result cleared" : "result");
    public bool DeferBossUntilPlay() => levelManagerPresent;
    public void OnBossDestroyed() => Note("boss");
    public void AfterBossDestroyed() => Note("after boss");
    public void OnSlimeBossDestroyed() => Note("slime boss");
    public void OnNextLevel(bool hideBanner) => Note(hideBanner ? "next level from result" : "next level");
    public void ScheduleNextWave() => Note("next wave later");
    public void ForgetTutorial() => Note("forget tutorial");
    public void ResetForPrestige() => Note("reset for prestige");
    public void Reload() => Note("reload");
    public void Quit() => Note("quit");
    public void RaiseBackButton() => Note("back to page");
}
