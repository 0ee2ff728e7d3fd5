/*
 * Checks RunFlow's rules: which operation may change the state from where, which steps it asks of
 * the stage and in what order, and who owns the time scale. Rig joins a bare World, a
 * RecordingStage and an empty preference store to a RunFlow. Tests put the flow in a state, call
 * its operations, step the world where time matters, and compare state, time scale and log. The
 * world must be stepped for freezes and ramps to advance, since they run on its clock and tweens.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Rules;

// The run flow on a bare world (its clock and tweens only) with a stage that records: no scene is loaded.
public class RunFlowRulesTests
{
    private sealed class Rig
    {
        public readonly World world = new();
        public readonly RecordingStage stage = new();
        public readonly PreferenceStore prefs = new(null);
        public readonly RunFlow flow;

        /// <summary>
        /// The time scale starts at 0.3 so that the flow's own reset to 1 can be seen. SetState
        /// moves the state without stage steps or a change of time scale, so a Rig placed in
        /// PauseState still runs at 1. LoadingState needs no move, as a new flow begins there.
        /// </summary>
        public Rig(GameState state = GameState.LoadingState)
        {
            world.Time.timeScale = 0.3f;
            flow = new RunFlow(world.Time, world.Tweens, stage, new Wallet(prefs, () => 0));
            if (state != GameState.LoadingState) flow.SetState(state);
        }

        public float TimeScale => world.Time.timeScale;

        /// <summary>
        /// Steps whole frames of 1/60 s and may run up to about a frame over: 0.08 s takes five
        /// steps, or 0.083 s.
        /// </summary>
        public void RunRealSeconds(float seconds)
        {
            for (float t = 0f; t < seconds; t += 1f / 60) world.Step(1f / 60);
        }
    }

    [Fact]
    public void A_new_session_loads_at_full_speed_and_sixty_frames()
    {
        var rig = new Rig();
        Assert.Equal((GameState.LoadingState, 1f, 60, 0), (rig.flow.State, rig.TimeScale, rig.world.Time.targetFrameRate, rig.flow.ContinueAmount));
    }

    /// <summary>
    /// An operation that is not allowed leaves the state alone and the steps empty, as with a pause
    /// from the menu. Back from a pause only starts the countdown; PlayState returns when the
    /// countdown completes. Rows that start in PauseState keep scale 1 because they were placed
    /// there without PauseGame.
    /// </summary>
    public static TheoryData<GameState, string, GameState, float, string> Steps() => new()
    {
        // from, operation, to, time scale after, stage steps
        { GameState.MenuState, "start", GameState.PlayState, 1f, "count run,run started" },
        { GameState.PlayState, "start", GameState.PlayState, 1f, "start again,run started" },
        { GameState.PlayState, "pause", GameState.PauseState, 0f, "pausing,paused" },
        { GameState.MenuState, "pause", GameState.MenuState, 1f, "" },
        { GameState.GameOverState, "pause", GameState.GameOverState, 1f, "" },
        { GameState.PauseState, "countdown over", GameState.PlayState, 1f, "resumed" },
        { GameState.MenuState, "back", GameState.MenuState, 1f, "quit" },
        { GameState.PlayState, "back", GameState.PauseState, 0f, "pausing,paused" },
        { GameState.PauseState, "back", GameState.PauseState, 1f, "countdown" },
        { GameState.GameOverState, "back", GameState.GameOverState, 1f, "back to page" },
        { GameState.UpgradeScreenState, "back", GameState.UpgradeScreenState, 1f, "back to page" },
        { GameState.MenuState, "open page", GameState.UpgradeScreenState, 1f, "" },
        { GameState.PlayState, "open page", GameState.PlayState, 1f, "" },
        { GameState.UpgradeScreenState, "close page", GameState.MenuState, 1f, "" },
        { GameState.GameOverState, "close page", GameState.GameOverState, 1f, "" },
        { GameState.PlayState, "next level", GameState.PlayState, 1f, "next level,next wave later" },
        { GameState.GameOverState, "next level", GameState.GameOverState, 1f, "next level,next wave later" },
        { GameState.GameOverState, "next from result", GameState.PlayState, 1f, "next level from result,next wave later" },
        { GameState.MenuState, "next from result", GameState.PlayState, 1f, "next level from result,next wave later" },
        { GameState.PlayState, "boss", GameState.PlayState, BossEndPace.SlowScale, "boss,next level,next wave later,after boss" },
        { GameState.GameOverState, "boss", GameState.GameOverState, 1f, "" },
        { GameState.PlayState, "tutorial", GameState.TutorialState, 1f, "" },
        { GameState.PauseState, "tutorial", GameState.PauseState, 1f, "" },
        { GameState.TutorialState, "tutorial done", GameState.PlayState, 1f, "" },
        { GameState.GameOverState, "continue ready", GameState.PlayState, 1f, "tank back" },
        { GameState.GameOverState, "restart", GameState.GameOverState, 1f, "reload" },
        { GameState.PauseState, "tutorial replay", GameState.PauseState, 1f, "forget tutorial,reload" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_moves_the_state_only_from_where_it_may(GameState from, string operation, GameState to, float timeScale, string steps)
    {
        var rig = new Rig(from);
        var flow = rig.flow;
        switch (operation)
        {
            case "start": flow.StartGame(); break;
            case "pause": flow.PauseGame(); break;
            case "countdown over": flow.CountdownResumeCompleted(); break;
            case "back": flow.OnBackKey(); break;
            case "open page": flow.EnterPage(); break;
            case "close page": flow.LeavePage(); break;
            case "next level": flow.NextLevelShouldHideBanner(false); break;
            case "next from result": flow.NextLevelShouldHideBanner(true); break;
            case "boss": flow.BossDestroyed(); break;
            case "tutorial": flow.TryBeginTutorial(); break;
            case "tutorial done": flow.EndTutorial(); break;
            case "continue ready": flow.ContinueReady(); break;
            case "restart": flow.RestartGame(); break;
            case "tutorial replay": flow.StartTutorialMode(); break;
            // A misspelt operation in the table fails loudly instead of passing as a step that did
            // nothing.
            default: throw new ArgumentException(operation);
        }
        Assert.Equal(to, flow.State);
        Assert.Equal(timeScale, rig.TimeScale);
        // The joined log checks the order and the absence of extra steps as well as the steps
        // themselves.
        Assert.Equal(steps, string.Join(",", rig.stage.log));
    }

    [Fact]
    public void A_blocked_start_changes_nothing()
    {
        var rig = new Rig(GameState.MenuState);
        rig.stage.blocked = true;
        rig.flow.StartGame();
        Assert.Equal(GameState.MenuState, rig.flow.State);
        Assert.Empty(rig.stage.log);
    }

    [Fact]
    public void Two_continues_are_offered_and_the_third_loss_goes_to_the_missions()
    {
        var rig = new Rig(GameState.PlayState);
        var offers = new List<string>();
        for (int loss = 0; loss < 3; loss++)
        {
            rig.stage.log.Clear();
            rig.flow.SetGameOver();
            // The second call arrives when the run is already lost and must do nothing, so the log
            // holds exactly three entries: shake, hurt and the offer.
            rig.flow.SetGameOver();
            offers.Add(rig.stage.log[^1]);
            Assert.Equal(new[] { "shake", "hurt" }, rig.stage.log.Take(2));
            Assert.Equal(3, rig.stage.log.Count);
            // Puts the run back in play so that the next loss counts; without it the following
            // SetGameOver would be ignored.
            rig.flow.ContinueReady();
        }
        Assert.Equal(new[] { "continue later", "continue later", "missions later" }, offers);
        Assert.Equal(RunFlow.MaxContinues, rig.flow.ContinueAmount);
    }

    /// <summary>
    /// Five frames, about 0.083 s, still lie within the freeze. By roughly 0.7 s the ramp is past
    /// halfway, and by 1.3 s it is over. The ramp has to use real time, because scaled time stands
    /// still at scale 0.
    /// </summary>
    [Fact]
    public void Game_over_freezes_for_a_tenth_of_a_second_then_ramps_back_on_real_time()
    {
        var rig = new Rig(GameState.PlayState);
        rig.flow.SetGameOver();
        Assert.Equal(0f, rig.TimeScale);
        rig.RunRealSeconds(0.08f);
        Assert.Equal(0f, rig.TimeScale);
        rig.RunRealSeconds(0.6f);
        Assert.InRange(rig.TimeScale, 0.5f, 0.99f);
        rig.RunRealSeconds(0.6f);
        Assert.Equal(1f, rig.TimeScale);
    }

    /// <summary>
    /// A mission that pays out takes the place of the result, so "result" is logged only when
    /// TryRewardMission returns false.
    /// </summary>
    [Theory]
    [InlineData(false, "declined,missions,result")]
    [InlineData(true, "declined,missions")]
    public void Declining_pays_a_completed_mission_or_shows_the_result(bool missionComplete, string steps)
    {
        var rig = new Rig(GameState.GameOverState);
        rig.stage.missionComplete = missionComplete;
        rig.flow.RejectOrContinueCountdownFinish();
        Assert.Equal(steps, string.Join(",", rig.stage.log));
    }

    /// <summary>
    /// The control skips the missions and goes straight to the result; a second press adds nothing
    /// to the log.
    /// </summary>
    [Fact]
    public void The_reject_control_works_once_per_session()
    {
        var rig = new Rig(GameState.GameOverState);
        rig.flow.RejectContinue();
        rig.flow.RejectContinue();
        Assert.Equal("hide continue,result", string.Join(",", rig.stage.log));
    }

    /// <summary>
    /// Without a level manager nobody would report the boss again later, so the flow counts it now
    /// and still leaves the lost run in GameOverState.
    /// </summary>
    [Fact]
    public void A_boss_falling_after_the_tank_counts_at_once_when_no_level_manager_waits_for_play()
    {
        var rig = new Rig(GameState.GameOverState);
        rig.stage.levelManagerPresent = false;
        rig.flow.BossDestroyed();
        Assert.Equal(GameState.GameOverState, rig.flow.State);
        Assert.Equal("boss,next level,next wave later,after boss", string.Join(",", rig.stage.log));
    }

    /// <summary>
    /// The checks fall 0.05 s before the hold ends, about 70 % into the recovery, and 0.05 s after
    /// the recovery should be done. Rounding to whole frames shifts them slightly, which is why the
    /// middle one is a range.
    /// </summary>
    [Fact]
    public void A_boss_falling_in_play_slows_the_game_then_brings_it_back_to_full_speed_on_real_time()
    {
        var rig = new Rig(GameState.PlayState);
        rig.flow.BossDestroyed();
        Assert.Equal(BossEndPace.SlowScale, rig.TimeScale);
        rig.RunRealSeconds(BossEndPace.HoldSeconds - 0.05f);
        Assert.Equal(BossEndPace.SlowScale, rig.TimeScale);
        rig.RunRealSeconds(BossEndPace.RecoverSeconds * 0.7f);
        Assert.InRange(rig.TimeScale, BossEndPace.SlowScale + 0.01f, 0.99f);
        rig.RunRealSeconds(BossEndPace.RecoverSeconds * 0.3f + 0.1f);
        Assert.Equal((1f, false), (rig.TimeScale, rig.flow.IsSlowedForBossEnd));
    }

    // What comes during the slow-down owns the time scale from then on; the slow-down never writes over it.
    [Theory]
    [InlineData("pause", 0f, 0f)]
    [InlineData("pause and resume", 1f, 1f)]
    [InlineData("game over", float.NaN, 1f)]
    [InlineData("game over and continue", float.NaN, 1f)]
    [InlineData("tutorial", 0.4f, 0.4f)]
    [InlineData("second boss", BossEndPace.SlowScale, 1f)]
    public void The_boss_slow_down_gives_the_time_scale_up_to_whatever_comes_meanwhile(string meanwhile, float soon, float after)
    {
        var rig = new Rig(GameState.PlayState);
        rig.flow.BossDestroyed();
        // Interrupts the slow-down while it is still holding, before any recovery.
        rig.RunRealSeconds(0.2f);
        switch (meanwhile)
        {
            case "pause": rig.flow.PauseGame(); break;
            case "pause and resume":
                rig.flow.PauseGame();
                // Resuming sets full speed at once instead of returning to the boss slow-down.
                rig.flow.CountdownResumeCompleted();
                break;
            case "game over": rig.flow.SetGameOver(); break;
            case "game over and continue":
                rig.flow.SetGameOver();
                rig.flow.ContinueReady();
                break;
            case "tutorial":
                // The slow-down comes before the tutorial state, since it takes effect only in
                // play; the 0.4 must then last to the end.
                rig.flow.SlowForTutorial(0.4f);
                rig.flow.TryBeginTutorial();
                break;
            case "second boss": rig.flow.BossDestroyed(); break;
            default: throw new ArgumentException(meanwhile);
        }
        // Half a second on is where the first slow-down would be speeding back up.
        rig.RunRealSeconds(0.5f);
        if (!float.IsNaN(soon)) Assert.Equal(soon, rig.TimeScale);
        rig.RunRealSeconds(3f);
        // The flag must be cleared as well, even where the scale stays at 0 or 0.4.
        Assert.Equal((after, false), (rig.TimeScale, rig.flow.IsSlowedForBossEnd));
    }

    [Fact]
    public void A_boss_falling_after_the_tank_slows_nothing_until_the_run_continues()
    {
        var rig = new Rig(GameState.PlayState);
        rig.flow.SetGameOver();
        rig.RunRealSeconds(0.3f);
        // The scale partway through the loss ramp; the deferred boss report must leave exactly
        // this value in place.
        float ramp = rig.TimeScale;
        rig.flow.BossDestroyed();
        Assert.Equal((ramp, false), (rig.TimeScale, rig.flow.IsSlowedForBossEnd));
        // Lets the loss ramp finish, so the later slow-down is measured from full speed.
        rig.RunRealSeconds(1.5f);
        rig.flow.ContinueReady();
        // The level manager reports the boss again once the run is back in play.
        rig.flow.BossDestroyed();
        Assert.Equal(BossEndPace.SlowScale, rig.TimeScale);
        rig.RunRealSeconds(1.5f);
        Assert.Equal(1f, rig.TimeScale);
    }

    /// <summary>
    /// The argument is the number of pieces that must fall: two calls with 3 log nothing and the
    /// third counts the boss. It goes through the ordinary boss steps first and ends with "slime
    /// boss". A further call logs nothing.
    /// </summary>
    [Fact]
    public void The_splitting_boss_counts_as_destroyed_when_all_its_pieces_have_fallen()
    {
        var rig = new Rig(GameState.PlayState);
        rig.flow.BossSlimeDestroyed(3);
        rig.flow.BossSlimeDestroyed(3);
        Assert.Empty(rig.stage.log);
        rig.flow.BossSlimeDestroyed(3);
        Assert.Equal("slime boss", rig.stage.log[^1]);
        Assert.Contains("boss", rig.stage.log);
        rig.stage.log.Clear();
        rig.flow.BossSlimeDestroyed(3);
        Assert.Empty(rig.stage.log);
    }

    [Theory]
    [InlineData(GameState.PlayState, 0.4f)]
    [InlineData(GameState.PauseState, 0f)]
    [InlineData(GameState.GameOverState, 0f)]
    public void The_tutorial_slow_down_leaves_the_time_scale_to_a_pause_or_a_loss(GameState state, float after)
    {
        var rig = new Rig(GameState.PlayState);
        // Sets the scale to 0, and SetState then keeps it there, so only a write by
        // SlowForTutorial can change it. The write happens in PlayState and is refused in the
        // other two.
        rig.flow.PauseGame();
        rig.flow.SetState(state);
        rig.flow.SlowForTutorial(0.4f);
        Assert.Equal(after, rig.TimeScale);
    }

    /// <summary>
    /// The recording stage changes no data, so the coins going from 900 to 0 and the prestige count
    /// from 0 to 1 come from the flow and its wallet. The reload must come last, after the progress
    /// is reset.
    /// </summary>
    [Fact]
    public void Prestige_resets_the_wallet_and_the_progress_then_reloads()
    {
        var rig = new Rig(GameState.UpgradeScreenState);
        rig.prefs.SetInt(CONSTANTS.COIN_COLLECTED, 900);
        rig.flow.PlayerPrestige();
        Assert.Equal("reset for prestige,reload", string.Join(",", rig.stage.log));
        Assert.Equal((0, 1), (rig.prefs.GetInt(CONSTANTS.COIN_COLLECTED), rig.prefs.GetInt(CONSTANTS.NUMBER_OF_PLAYER_PRESTIGE)));
    }
}
