/*
 * Checks how a run moves between menu, play, pause, game over and upgrade screen through
 * GameManager's static calls, and what each move schedules, counts or announces. Each test starts
 * from a freshly reloaded scene, often through InPlay, then lets time pass with Advance, which
 * counts real time, or AdvanceGameTime, which counts the scaled game clock. Delayed steps are
 * observed by asking the GameManager instance whether an invoke of that name is still waiting. The
 * current state and the instance are static, so a world must be created before either is read.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class RunFlowTests
{
    private static World InPlay()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.StartGame();
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        return world;
    }

    /// <summary>
    /// Two real seconds outlast the freeze, the ramp and the second of game time that follow a
    /// loss, so the wait for the offer is over on return.
    /// </summary>
    private static void DieAndWaitForTheOffer(World world)
    {
        GameManager.SetGameOver();
        world.Advance(2f);
    }

    [Fact]
    public void The_third_destruction_skips_the_continue_and_goes_to_the_result()
    {
        var world = InPlay();
        var gm = GameManager.instance!;

        // Each pass spends one continue: 2 s bring the offer, and 1.5 s cover the second of game
        // time before play resumes. ContinueAmount goes up at the loss itself, not when the player
        // accepts, so it stands at 2 when the loop ends.
        for (int death = 1; death <= 2; death++)
        {
            GameManager.SetGameOver();
            Assert.True(gm.IsInvoking(nameof(GameManager.ShowContinue)));
            world.Advance(2f);
            GameManager.ContinueGame();
            world.Advance(1.5f);
            Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        }

        GameManager.SetGameOver();

        Assert.False(gm.IsInvoking(nameof(GameManager.ShowContinue)));
        Assert.True(gm.IsInvoking(nameof(GameManager.CheckMissions)));
        // The count stays at 2 because the third loss queues CheckMissions in place of an offer.
        Assert.Equal(2, GameManager.ContinueAmount);
        // After 1.6 s the mission check has run and queued the next step in turn. The state must
        // stay GameOverState through this chain.
        world.Advance(1.6f);
        Assert.False(gm.IsInvoking(nameof(GameManager.CheckMissions)));
        Assert.True(gm.IsInvoking(nameof(GameManager.ShowNextSteps)), "no mission to pay: the result follows");
        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
    }

    [Fact]
    public void Two_game_overs_in_one_frame_offer_one_continue()
    {
        InPlay();
        GameManager.SetGameOver();
        // The second call finds the run already lost, so neither the continue nor the death is
        // counted again.
        GameManager.SetGameOver();
        Assert.Equal(1, GameManager.ContinueAmount);
        Assert.Equal(1, SessionReport.For(GameManager.instance!.world).deaths);
    }

    [Fact]
    public void Game_over_freezes_then_ramps_back_on_real_time_and_offers_the_continue_after_a_second_of_game_time()
    {
        var world = InPlay();
        var gm = GameManager.instance!;

        GameManager.SetGameOver();
        // About three frames, which is still inside the full stop.
        world.Advance(0.05f);
        Assert.Equal(0f, world.Time.timeScale);

        // In total 1.2 s of real time have passed. The scale is back at 1, but the stop and the
        // ramp added less than that to the game clock, so the one-second invoke is still waiting.
        world.Advance(1.15f);
        Assert.Equal(1f, world.Time.timeScale, 3);
        Assert.True(gm.IsInvoking(nameof(GameManager.ShowContinue)), "game time ran slow during the ramp");

        // At 1.6 s of real time the game clock has made up its full second and the offer has run.
        world.Advance(0.4f);
        Assert.False(gm.IsInvoking(nameof(GameManager.ShowContinue)));
    }

    [Fact]
    public void A_continue_resumes_play_after_a_second_of_game_time()
    {
        var world = InPlay();
        DieAndWaitForTheOffer(world);

        GameManager.ContinueGame();
        // At 0.5 s the run is still over; the next wait brings the total to 1.1 s, just past the
        // one-second delay.
        world.Advance(0.5f);
        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
        world.Advance(0.6f);

        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        Assert.Equal(1, GameManager.ContinueAmount);
    }

    [Fact]
    public void Declining_goes_to_the_result_without_leaving_game_over()
    {
        var world = InPlay();
        DieAndWaitForTheOffer(world);

        // Turning the offer down only queues the result, so the state does not change here.
        GameManager.RejectOrContinueCountdownFinish();

        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
        Assert.True(GameManager.instance!.IsInvoking(nameof(GameManager.ShowNextSteps)));
    }

    [Fact]
    public void Pausing_only_works_in_play_and_freezes_game_time_until_the_countdown_ends()
    {
        var world = GameWorld.CreateRestarted();
        // Outside play the call is ignored, and the menu state stays.
        GameManager.PauseGame();
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);

        GameManager.StartGame();
        GameManager.PauseGame();
        Assert.Equal((GameState.PauseState, 0f), (GameManager.CurrentState, world.Time.timeScale));

        // State and time scale come back in the same call, so game time does not run while the
        // state is still paused.
        GameManager.CountdownResumeCompleted();
        Assert.Equal((GameState.PlayState, 1f), (GameManager.CurrentState, world.Time.timeScale));
    }

    [Fact]
    public void A_boss_destroyed_raises_its_event_moves_to_play_and_calls_the_next_wave_three_seconds_later()
    {
        var world = InPlay();
        int shootBoss = 0;
        EventManager.StartListening(EventNames.M_SHOOT_BOSS, () => shootBoss++);
        var gm = GameManager.instance!;

        GameManager.BossDestroyed();

        Assert.Equal(1, shootBoss);
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        // The bounds are measured on the game clock, so a slowed time scale cannot shift them: the
        // call still waits at 2.9 s and has run at 3.1 s.
        world.AdvanceGameTime(2.9f);
        Assert.True(gm.IsInvoking("SpawnNextWavePrivate"));
        world.AdvanceGameTime(0.2f);
        Assert.False(gm.IsInvoking("SpawnNextWavePrivate"));
    }

    [Fact]
    public void A_boss_that_falls_after_the_tank_raises_the_level_once_the_run_continues()
    {
        var world = InPlay();
        int shootBoss = 0;
        EventManager.StartListening(EventNames.M_SHOOT_BOSS, () => shootBoss++);
        int level = GameManager.CurrentLevel;
        GameManager.SetGameOver();

        // With the run already over, this fall is held back: the level does not rise and listeners
        // hear nothing until play is back.
        GameManager.BossDestroyed();
        world.Advance(0.5f);
        Assert.Equal((GameState.GameOverState, level, 0), (GameManager.CurrentState, GameManager.CurrentLevel, shootBoss));

        GameManager.ContinueGame();
        // The limit of 180 frames is 3 s, well over the one-second continue delay. The step after
        // it gives the held-back fall a frame in play to be handled.
        Assert.True(world.RunUntil(() => GameManager.CurrentState == GameState.PlayState, 180));
        world.Step(1f / 60);
        Assert.Equal((level + 1, 1), (GameManager.CurrentLevel, shootBoss));
        Assert.Equal(1, SessionReport.For(world).bossesDefeated);
    }

    /// <summary>
    /// The level goes up in both cases. The flag alone decides the state: true leads back to play,
    /// false leaves the run over.
    /// </summary>
    [Theory]
    [InlineData(false, GameState.GameOverState)]
    [InlineData(true, GameState.PlayState)]
    public void After_a_loss_a_level_up_leads_back_to_play_only_from_the_result_screens_next_button(bool hideBanner, GameState expected)
    {
        InPlay();
        int level = GameManager.CurrentLevel;
        GameManager.SetGameOver();

        GameManager.NextLevelShouldHideBanner(hideBanner);

        Assert.Equal((expected, level + 1), (GameManager.CurrentState, GameManager.CurrentLevel));
    }

    [Fact]
    public void The_splitting_boss_counts_as_destroyed_once_when_its_last_piece_falls()
    {
        InPlay();
        int boss = 0, slime = 0;
        EventManager.StartListening(EventNames.M_SHOOT_BOSS, () => boss++);
        EventManager.StartListening(EventNames.EVENT_BOSS_SLIME_DESTROYED, () => slime++);

        // With 3 as the argument, the first two calls only count, the third raises both events,
        // and a fourth raises nothing more.
        GameManager.BossSlimeDestroyed(3);
        GameManager.BossSlimeDestroyed(3);
        Assert.Equal((0, 0), (boss, slime));
        GameManager.BossSlimeDestroyed(3);
        Assert.Equal((1, 1), (boss, slime));
        GameManager.BossSlimeDestroyed(3);
        Assert.Equal((1, 1), (boss, slime));
    }

    /// <summary>
    /// A null expectation stands for the menu, where the key asks to quit. In play it pauses. On
    /// the game over and upgrade screens the state stays and the key is passed on once through the
    /// event.
    /// </summary>
    [Theory]
    [InlineData(GameState.MenuState, null)]
    [InlineData(GameState.PlayState, GameState.PauseState)]
    [InlineData(GameState.GameOverState, GameState.GameOverState)]
    [InlineData(GameState.UpgradeScreenState, GameState.UpgradeScreenState)]
    public void The_back_key_follows_the_state(GameState from, GameState? expected)
    {
        var world = GameWorld.CreateRestarted();
        int routed = 0;
        EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, () => routed++);
        // The state is set directly, without the calls that normally lead to it, so the outcome
        // depends on how OnBackKey branches on it.
        GameManager.CurrentState = from;

        GameManager.instance!.OnBackKey();

        if (expected == null) Assert.True(KobbrixGame.IsQuitRequested(world));
        else Assert.Equal(expected, GameManager.CurrentState);
        bool toOpenScreen = from is GameState.GameOverState or GameState.UpgradeScreenState;
        Assert.Equal(toOpenScreen ? 1 : 0, routed);
    }

    [Fact]
    public void The_device_back_key_pauses_a_run_in_the_next_frame()
    {
        var world = InPlay();
        world.Input.PressBack();
        world.Step(1f / 60);
        Assert.Equal(GameState.PauseState, GameManager.CurrentState);
    }

    [Fact]
    public void A_run_cannot_start_while_a_page_just_closed_or_a_blocking_panel_is_up()
    {
        var world = GameWorld.CreateRestarted();
        var gm = GameManager.instance!;
        // The two blocks are tried one at a time: this value alone stops the start, and it is set
        // back to 0 before the panel is put up.
        world.Services.Preferences.SetInt(CONSTANTS.CLO, 1);
        GameManager.StartGame();
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);

        world.Services.Preferences.SetInt(CONSTANTS.CLO, 0);
        gm.yinsiPanel = world.CreateObject("privacy panel");
        GameManager.StartGame();
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);

        // The reference stays set, so it is the panel's active flag that blocks a start, not its
        // existence.
        gm.yinsiPanel.SetActive(false);
        GameManager.StartGame();
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
    }
}
