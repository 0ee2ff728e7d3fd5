/*
 * Covers the screen that offers to continue a lost run: its price, countdown, payment, free and
 * video variants, and the way out to the result. Offered plays the game to the requested loss and
 * returns once the screen is open, so a test starts with the clock already running. From there the
 * tests press the screen's handlers or send input, then compare the timer, bolts, game state and
 * active panels. Screen is resolved through the GameManager singleton and is only meaningful after
 * Offered has built the world.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class ContinueScreenTests
{
    private static ContinueMenuManager Screen => GameManager.instance!.canvasInstance!.continueMenuInstance!;

    private static World Offered(int loss, Action<ServiceHub>? arrange = null)
    {
        var world = GameWorld.CreateRestarted(arrange: arrange);
        GameManager.StartGame();
        for (int i = 1; i <= loss; i++)
        {
            // A run must be continued before it can be lost again. For loss 2 the order is game
            // over, screen opens, continue, 1.5 s, game over, screen opens.
            if (i > 1)
            {
                GameManager.ContinueGame();
                world.Advance(1.5f);
            }
            GameManager.SetGameOver();
            // Waits for the screen for at most 180 frames and fails here, so a screen that does
            // not open is not mistaken for a wrong price or timer later.
            Assert.True(world.RunUntil(() => Screen.gameObject.activeSelf, 180), "the continue screen opens");
        }
        return world;
    }

    /// <summary>
    /// The price is ten times the loss, 10 and then 20, and the counter runs out of two.
    /// </summary>
    [Theory]
    [InlineData(1, "1/2", "10")]
    [InlineData(2, "2/2", "20")]
    public void Each_loss_offers_its_continue_at_ten_bolts_a_step(int loss, string amount, string price)
    {
        Offered(loss);
        Assert.Equal(amount, Screen.amountInfo!.text);
        Assert.Equal(price, Screen.continueCost!.text);
    }

    [Fact]
    public void Three_taps_in_the_first_second_leave_about_four_seconds()
    {
        var world = Offered(1);
        var blank = new Vector2(world.Screen.width * 0.5f, world.Screen.height * 0.9f);
        for (int i = 0; i < 3; i++)
        {
            world.Tap(blank);
            world.Advance(0.25f);
        }
        // Tops the elapsed time up to one second. Each round is reckoned as 0.25 s plus two frames
        // for the tap, about 0.283 s, so three make 0.85 s and 0.15 s remains. A tap that took a
        // whole extra second off the clock would fall below the accepted range.
        world.Advance(1f - 3 * (0.25f + 2f / 60));

        Assert.InRange(Screen.Timer, 3.7f, 4.3f);
    }

    [Fact]
    public void The_clock_runs_out_into_the_result_showing_zero_in_its_last_second()
    {
        var world = Offered(1);
        // Just under 0.9 the text must already read "0"; rounding to the nearest second would
        // still show 1 there.
        Assert.True(world.RunUntil(() => Screen.Timer < 0.9f, 600));
        Assert.Equal("0", Screen.countdownText!.text);
        Assert.True(world.RunUntil(() => GameManager.instance!.canvasInstance!.resultManagerInstance!.gameObject.activeSelf, 120));
        Assert.True(Screen.TimeIsUp);
    }

    [Fact]
    public void Paying_without_enough_bolts_holds_the_clock_and_takes_nothing()
    {
        // The second continue costs 20, so 15 bolts fall 5 short. The timer is read before the
        // press and must be exactly the same 3 s later.
        var world = Offered(2, hub => hub.Preferences.SetInt(CONSTANTS.BOLT_COLLECTED, 15));
        var held = Screen.Timer;

        Screen.OnPressPayCoinToContinue();
        world.Advance(3f);

        Assert.Equal(15, GameManager.Bolt);
        Assert.True(Screen.ShouldStopCountDown);
        Assert.Equal(held, Screen.Timer);
        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
        Assert.True(Screen.gameObject.activeSelf);
    }

    [Fact]
    public void Paying_with_enough_bolts_takes_the_price_and_continues()
    {
        // The first continue costs 10, which leaves 5 of the 15 bolts.
        var world = Offered(1, hub => hub.Preferences.SetInt(CONSTANTS.BOLT_COLLECTED, 15));

        Screen.OnPressPayCoinToContinue();
        world.Advance(1.5f);

        Assert.Equal(5, GameManager.Bolt);
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        Assert.False(Screen.gameObject.activeSelf);
        // The cast relies on the test world using the recording analytics service; any other
        // implementation would throw here.
        var events = ((RecordingAnalytics)world.Services.Analytics).Events;
        Assert.Contains(events, e => e.Name == "PayCoinContinue" && e.Field("continueAmount") == 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_free_continue_purchase_swaps_the_pay_and_video_buttons_for_the_free_one(bool owned)
    {
        // The list order matters: slots 0 and 1 are hidden when the purchase is owned, and slot 2
        // is shown only then.
        Offered(1, hub => hub.Preferences.SetInt(CONSTANTS.HAS_PURCHASED_FREE_CONTINUE, owned ? 1 : 0));
        var buttons = Screen.continueButtonList;
        Assert.Equal(!owned, buttons[0]!.activeSelf);
        Assert.Equal(!owned, buttons[1]!.activeSelf);
        Assert.Equal(owned, buttons[2]!.activeSelf);
    }

    [Fact]
    public void The_video_continue_is_granted_at_once_without_an_ad_channel()
    {
        var world = Offered(1);
        Screen.OnPressWatchAdsToContinue();
        world.Advance(1.5f);
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
    }

    [Fact]
    public void The_back_key_declines_into_the_result()
    {
        var world = Offered(1);
        world.PressBack();
        world.Advance(0.5f);

        // Declining opens the result but leaves the state at GameOverState, so the panels have to
        // be checked as well as the state.
        Assert.True(GameManager.instance!.canvasInstance!.resultManagerInstance!.gameObject.activeSelf);
        Assert.False(Screen.gameObject.activeSelf);
        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
    }
}
