using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>The main screen shows the tank turned toward the camera; a run turns it back to face the lane.</summary>
[Collection("GameScene")]
public class MenuTankTurnTests
{
    [Fact]
    public void The_tank_turns_to_the_menu_camera_once_it_has_arrived_and_faces_the_lane_again_in_play()
    {
        var world = GameWorld.CreateRestarted();
        var player = GameManager.Player!;
        world.Advance(1f);
        // Still driving up into view: no turn yet.
        Assert.True(player.transform.position.Z < 0f);
        Assert.Equal(0f, Heading(player.transform), 1);

        world.Advance(2f);
        var camera = world.Render.mainCamera!.transform.position;
        var toCamera = camera - player.transform.position;
        float cameraHeading = MathF.Atan2(toCamera.X, toCamera.Z) * MathX.Rad2Deg;
        Assert.Equal(cameraHeading - GroundCamera.MenuTurnShort, Heading(player.transform), 0);
        // The menu view looks at the tank's middle, so it sits in the middle of the screen.
        var onScreen = world.Render.mainCamera!.WorldToScreenPoint(player.transform.position + new Vector3(0f, 0.6f, 0f));
        Assert.Equal(world.Screen.width * 0.5f, onScreen.X, 0);

        world.StartRun();
        world.Advance(0.2f);
        Assert.Equal(0f, Heading(player.transform), 2);
    }

    private static float Heading(Transform t) => MathF.Atan2(t.forward.X, t.forward.Z) * MathX.Rad2Deg;
}
