/*
 * Times the way from pause back to play. Pausing sets the time scale to zero, so the test moves on
 * with RunSeconds and checks the digit, the state and the time scale on both sides of the
 * 2.1-second mark.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class ResumeCountdownTests
{
    [Fact]
    public void The_countdown_lasts_two_point_one_seconds_of_real_time_while_the_game_stays_frozen()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.StartGame();
        GameManager.PauseGame();
        Assert.Equal(0f, world.Time.timeScale);
        var countdown = GameManager.instance!.countdownInstance!;

        GameManager.ResumeGame();
        world.Step(1f / 60);
        Assert.Equal("3", countdown.countdownText!.text);
        world.RunSeconds(0.8f);
        Assert.Equal("2", countdown.countdownText.text);
        world.RunSeconds(1.2f);

        // One frame plus 0.8 and 1.2 seconds makes about 2.02, just short of the end. The 0.15
        // below passes it.
        Assert.Equal(GameState.PauseState, GameManager.CurrentState);
        Assert.Equal(0f, world.Time.timeScale);
        Assert.True(countdown.gameObject.activeSelf);

        world.RunSeconds(0.15f);
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        Assert.Equal(1f, world.Time.timeScale);
        Assert.False(countdown.gameObject.activeSelf);
    }
}
