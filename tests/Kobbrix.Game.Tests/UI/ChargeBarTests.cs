/*
 * Checks the HUD of a running game: the charge bar, the tutorial its first fill brings up, the
 * coin counter and the reward burst. InPlay restarts the scene with the tutorial preference
 * already decided, starts a game and hands back the world. The tests then call the HUD or
 * GameManager directly, let time pass through the world, and read images, texts, state and time
 * scale. Hud is looked up through the GameManager singleton on each use, so InPlay has to come
 * first. That shared singleton is also why the class sits in the GameScene collection, whose tests
 * xUnit does not run in parallel with one another.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class ChargeBarTests
{
    private static HUDMenuController Hud => GameManager.instance!.canvasInstance!.hudMenuInstance!;

    private static World InPlay(bool tutorialDone)
    {
        var world = GameWorld.CreateRestarted(arrange: hub => hub.Preferences.SetInt(CONSTANTS.COMPLETED_TUTORIAL, tutorialDone ? 1 : 0));
        GameManager.StartGame();
        return world;
    }

    [Fact]
    public void A_full_bar_celebrates_once_and_an_instant_reset_clears_it_for_the_next()
    {
        var world = InPlay(tutorialDone: true);
        // 1.7 is beyond full, yet the fill must end at exactly 1. The 0.3 s advance outlasts the
        // 0.2 s animation, so the final value is read.
        Hud.UpdateChargeBar(1.7f, 0.2f);
        world.Advance(0.3f);
        Assert.Equal(1f, Hud.chargeBarImage!.fillAmount);
        Assert.True(Hud.chargeBarGlowImage!.gameObject.activeSelf);

        Hud.UpdateChargeBar(0.5f, 0.2f);
        world.Advance(0.3f);
        Assert.True(Hud.IsChargeBarFull, "a partial value leaves the full state alone");
        Assert.True(Hud.chargeBarGlowImage.gameObject.activeSelf);

        // A zero duration has to act inside the call itself: the fill, glow and full flag are
        // checked with no advance in between.
        Hud.UpdateChargeBar(0f, 0f);
        Assert.Equal(0f, Hud.chargeBarImage.fillAmount);
        Assert.False(Hud.chargeBarGlowImage.gameObject.activeSelf);
        Assert.False(Hud.IsChargeBarFull);
        Assert.Equal(1f, world.Time.timeScale);
    }

    [Fact]
    public void The_first_full_bar_ever_freezes_the_run_until_the_finger_is_lifted()
    {
        var world = InPlay(tutorialDone: false);
        Hud.UpdateChargeBar(1f, 0.2f);
        world.RunSeconds(0.45f);

        Assert.Equal(0f, world.Time.timeScale);
        Assert.Equal(GameState.TutorialState, GameManager.CurrentState);
        Assert.True(Hud.tutorialObject!.activeSelf);

        // The release is handled synchronously, so time scale, state and stored preference are all
        // checked without stepping a frame.
        EventManager.TriggerEvent(EventNames.RELEASE_FINGER_TO_RELEASE_SPC);

        Assert.Equal(1f, world.Time.timeScale);
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        Assert.False(Hud.tutorialObject.activeSelf);
        Assert.Equal(1, world.Services.Preferences.GetInt(CONSTANTS.COMPLETED_TUTORIAL, 0));

        // The full state survives until the bar is reset, so the zero is needed for the next 1 to
        // count as a new fill. Time still running afterwards shows that the stored preference
        // holds the tutorial back.
        Hud.UpdateChargeBar(0f, 0f);
        Hud.UpdateChargeBar(1f, 0.2f);
        world.RunSeconds(0.5f);
        Assert.Equal(1f, world.Time.timeScale);
    }

    [Theory]
    [InlineData(GameState.GameOverState, false)]
    [InlineData(GameState.GameOverState, true)]
    [InlineData(GameState.PauseState, false)]
    [InlineData(GameState.PauseState, true)]
    public void The_tutorial_begins_only_in_play_and_otherwise_waits_for_the_next_fill_in_play(GameState interruption, bool duringSlowDown)
    {
        var world = InPlay(tutorialDone: false);
        if (duringSlowDown)
        {
            // Stopping at the first frame with a time scale below 1 places the interruption after
            // the slow-down has begun but before the tutorial state is reached.
            Hud.UpdateChargeBar(1f, 0.2f);
            Assert.True(world.RunUntil(() => world.Time.timeScale < 1f, 60), "the slow-down began");
        }
        if (interruption == GameState.GameOverState) GameManager.SetGameOver();
        else GameManager.PauseGame();
        // Game time stands still while paused and crawls in the game-over freeze, so the late fill lands at once.
        if (!duringSlowDown) Hud.UpdateChargeBar(1f, 0f);
        world.RunSeconds(0.5f);
        // A finger lifted during the interruption must not count as finishing the tutorial, so the
        // preference has to stay 0.
        EventManager.TriggerEvent(EventNames.RELEASE_FINGER_TO_RELEASE_SPC);

        Assert.Equal(interruption, GameManager.CurrentState);
        Assert.False(Hud.tutorialObject!.activeSelf);
        Assert.Equal(0, world.Services.Preferences.GetInt(CONSTANTS.COMPLETED_TUTORIAL, 0));

        if (interruption == GameState.GameOverState) GameManager.ContinueGame();
        else GameManager.CountdownResumeCompleted();
        Assert.True(world.RunUntil(() => GameManager.CurrentState == GameState.PlayState, 180), "back in play");
        // Clears whatever the interrupted fill left behind; without it the bar could still count
        // as full and the last fill would not start the tutorial.
        Hud.UpdateChargeBar(0f, 0f);
        Hud.UpdateChargeBar(1f, 0.2f);
        world.RunSeconds(0.45f);
        Assert.Equal(GameState.TutorialState, GameManager.CurrentState);
    }

    [Theory]
    [InlineData(999, 1000, "1K")]
    [InlineData(0, 250, "250")]
    [InlineData(1490, 1500, "1.5K")]
    public void Counters_roll_to_the_wallet_and_end_on_its_formatted_value(int start, int end, string shown)
    {
        var world = InPlay(tutorialDone: true);
        // Subtracting the current wallet lands it on start whatever the restart left there. For
        // 999 to 1000 the second call then adds 1, and the counter must end on "1K".
        GameManager.ExtraCoinExcludeThisGameCoin(start - GameManager.Coin);
        world.Advance(0.5f);
        GameManager.ExtraCoinExcludeThisGameCoin(end - start);
        world.Advance(0.5f);
        Assert.Equal(end, Hud.DisplayedCoin);
        Assert.Equal(shown, Hud.coinText!.text);
    }

    /// <summary>
    /// 250 and 1500 are both capped at 100 particles while 40 passes unchanged; the label keeps the
    /// real amount in each case.
    /// </summary>
    [Theory]
    [InlineData(250, 100, "250")]
    [InlineData(1500, 100, "1.5K")]
    [InlineData(40, 40, "40")]
    public void A_reward_burst_emits_at_most_a_hundred_and_shows_the_amount(int amount, int particles, string label)
    {
        var world = InPlay(tutorialDone: true);
        Hud.ShowCoinBurstParticle(amount);
        var emitter = Hud.coinBurstParticle!.GetComponent<ParticleEmitter>()!;
        Assert.Equal(particles, emitter.bursts[0].count);
        Assert.Equal(label, Hud.coinBurstText!.text);
        world.Advance(0.1f);
        Assert.True(Hud.coinBurstObject!.activeSelf);
    }
}
