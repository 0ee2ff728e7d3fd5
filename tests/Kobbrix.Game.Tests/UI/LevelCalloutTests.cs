/*
 * Checks the timing of the level call-out in a run: 1.1 seconds after the start it is active and
 * nearly opaque, and 2 seconds later its object is switched off.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class LevelCalloutTests
{
    [Fact]
    public void A_run_calls_out_its_level_as_the_camera_settles_and_the_call_out_goes_again()
    {
        var world = GameWorld.CreateRestarted();
        var hud = world.FindObjectOfType<HUDMenuController>()!;
        GameManager.StartGame();
        var callout = hud.levelCallout!;
        world.Advance(1.1f);
        Assert.True(callout.gameObject.activeInHierarchy);
        Assert.Equal("LEVEL " + GameManager.CurrentLevel, callout.text);
        Assert.True(callout.alpha > 0.95f);
        world.Advance(2f);
        Assert.False(callout.gameObject.activeSelf);
    }
}
