/*
 * Starts a run on a screen of a given size, moves the tank to six points of its allowed area and
 * checks at each that the tank is in view and no HUD graphic overlaps it. The size is set before
 * Install, so the scene is built for that screen. Each picture is measured by PlayView.Take only
 * after the view has had time to settle.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>The play camera keeps the whole tank and its bar on screen and clear of the HUD, wherever it drives.</summary>
[Collection("GameScene")]
public class PlayViewTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(900, 1100)]
    public void The_tank_and_its_bar_stay_in_view_and_clear_of_the_HUD_at_both_lane_edges(int width, int height)
    {
        var world = new World(1, ServiceHub.ForTests());
        world.Screen.width = width;
        world.Screen.height = height;
        SignInDates.Write(world.Services.Preferences, PrefKeys.SignLastDay, world.Services.Clock.DeviceLocalNow);
        KobbrixGame.Install(world);
        GameManager.RestartGame();
        world.Step(1f / 60);
        GameManager.StartGame();
        world.RunSeconds(3f);
        var player = GameManager.Player!;
        world.FindObjectOfType<HUDMenuController>()!.ShowPauseButton();

        foreach (float x in new[] { player.minX, player.maxX })
        foreach (float z in new[] { player.minZ, 0f, player.maxZ })
        {
            // A running tween could carry the tank away from the point it is placed at next.
            player.transform.KillTweens();
            player.transform.position = new Vector3(x, 0f, z);
            world.RunSeconds(2.5f);
            var view = PlayView.Take(world)!;
            Assert.True(view.TankInView, $"At x {x}, z {z} the tank spans {view.tank} on a {width} x {height} screen.");
            // With no graphics found, the overlap loop below would have nothing to compare and
            // would pass.
            Assert.True(view.hud.Count > 3, $"only {view.hud.Count} HUD graphics were found");
            foreach (var (name, rect) in view.HudOverTank())
                Assert.Fail($"At x {x}, z {z} the HUD's {name} {rect} covers the tank {view.tank}.");
        }
    }
}
