/*
 * Checks the scrolling ground and the camera that follows the tank over it. The ground is a ring
 * of four pieces that move towards negative Z and jump back to the far end once passed. Each piece
 * shows one of two looks, chosen by the current level, and a transition object can cover the seam
 * when the look changes. The tests place the pieces by hand, set the level on the level manager
 * and then call CheckChunks, or let the world step.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class GroundAndFollowTests
{
    private static GroundManager Ground() => GameManager.instance!.groundManagerInstance!;

    /// <summary>
    /// The Z values go to the pieces in list order; X and Y are kept.
    /// </summary>
    private static void PlacePieces(GroundManager ground, params float[] z)
    {
        for (int i = 0; i < z.Length; i++)
        {
            var t = ground.groundList[i]!.transform;
            t.position = new Vector3(t.position.X, t.position.Y, z[i]);
        }
    }

    /// <summary>
    /// With only looks 0 and 1, 1 - look is the other one. A piece passes when the wanted chunk
    /// alone is visible and activeChunk agrees with it.
    /// </summary>
    private static bool Shows(GroundController piece, int look) =>
        piece.chunks[look]!.activeSelf && !piece.chunks[1 - look]!.activeSelf && piece.activeChunk == look;

    [Fact]
    public void A_piece_that_has_passed_jumps_to_the_far_end_of_the_ring()
    {
        var world = GameWorld.CreateRestarted();
        var ground = Ground();
        Assert.Equal(4, ground.groundLength);
        PlacePieces(ground, -99.95f, -50f, 0f, 50f);

        world.Step(1f / 60);

        // One frame scrolls by 0.1, so the first piece would reach -100.05. The ring is 4 × 50 =
        // 200 long, which puts it at 99.95, while the second piece simply moves from -50 to -50.1.
        Assert.Equal(99.95f, ground.groundList[0]!.transform.position.Z, 3);
        Assert.Equal(-50.1f, ground.groundList[1]!.transform.position.Z, 3);
    }

    [Fact]
    public void A_level_change_puts_one_transition_ahead_switches_the_far_pieces_and_leaves_the_near_ones()
    {
        var world = GameWorld.CreateRestarted();
        var gm = GameManager.instance!;
        var ground = Ground();
        // Scrolling is stopped so that the positions set below stay exact.
        ground.StopScrolling();
        // Level 2 shows look 1 and level 3 goes back to look 0, so the change below is a real
        // switch.
        gm.levelManagerInstance!.currentLevel = 2;
        foreach (var piece in ground.groundList) piece!.UpdateChunks();
        Assert.All(ground.groundList, p => Assert.True(Shows(p!, 1)));

        // The piece at 60 takes the transition and the one at 110, beyond it, switches at once.
        // Those at 10 and -40 keep the old look.
        PlacePieces(ground, 60f, 110f, 10f, -40f);
        gm.levelManagerInstance.currentLevel = 3;
        ground.CheckChunks();

        var first = ground.groundList[0]!;
        Assert.Same(ground.transitionObject[1], first.transitionObject);
        Assert.True(first.transitionObject!.activeSelf);
        // The ordinary chunk is hidden while the transition stands in its place.
        Assert.False(first.chunkToSwap[1]!.activeSelf);
        Assert.True(Shows(ground.groundList[1]!, 0));
        Assert.True(Shows(ground.groundList[2]!, 1));
        Assert.True(Shows(ground.groundList[3]!, 1));

        // Updating the piece itself ends the transition: the object is released and hidden, the
        // swapped chunk returns, and the new look shows.
        first.UpdateChunks();
        Assert.Null(first.transitionObject);
        Assert.False(ground.transitionObject[1]!.activeSelf);
        Assert.True(Shows(first, 0));
        Assert.True(first.chunkToSwap[1]!.activeSelf);
    }

    [Fact]
    public void Without_room_for_a_transition_every_piece_above_minus_one_switches_at_once()
    {
        var world = GameWorld.CreateRestarted();
        var gm = GameManager.instance!;
        var ground = Ground();
        ground.StopScrolling();
        // No piece is far enough ahead to carry a transition. The one at -0.5 is still above the
        // limit of -1 and switches; the one at -60 is below it and keeps look 0.
        PlacePieces(ground, 20f, 30f, -0.5f, -60f);
        gm.levelManagerInstance!.currentLevel = 2;
        ground.CheckChunks();

        Assert.All(ground.groundList, p => Assert.Null(p!.transitionObject));
        Assert.True(Shows(ground.groundList[0]!, 1));
        Assert.True(Shows(ground.groundList[1]!, 1));
        Assert.True(Shows(ground.groundList[2]!, 1));
        Assert.True(Shows(ground.groundList[3]!, 0));
    }

    [Fact]
    public void The_ground_stands_still_while_the_game_is_frozen()
    {
        var world = GameWorld.CreateRestarted();
        var piece = Ground().groundList[2]!.transform;
        float z = piece.position.Z;
        world.Time.timeScale = 0f;
        world.Advance(0.5f);
        Assert.Equal(z, piece.position.Z);
        world.Time.timeScale = 1f;
        world.Advance(0.5f);
        // At 0.1 per frame, half a second covers about 3 units, so 2.5 leaves room for rounding.
        Assert.True(piece.position.Z < z - 2.5f);
    }

    [Fact]
    public void Once_in_play_the_camera_follows_the_tank_sideways_but_never_past_its_bound()
    {
        var world = PickupRig.InPlay();
        var camera = GameManager.instance!.mainCamera!;
        Assert.False(camera.shouldStopFollowingPlayer);
        var cameraStart = camera.transform.position;
        var tank = GameManager.Player!.transform;

        for (int i = 0; i < 120; i++)
        {
            // The tank is put back each frame so that nothing else can move it. Its X of -8 lies
            // beyond the camera's bound, which forces the camera to stop at minX.
            tank.position = new Vector3(-8f, tank.position.Y, tank.position.Z);
            world.Step(1f / 60);
            // Checked on every frame, since an overshoot that is corrected later would not show in
            // the final position.
            Assert.True(camera.transform.position.X >= camera.minX - 1e-4f);
        }

        Assert.Equal(camera.minX, camera.transform.position.X, 2);
        // Following is sideways only, so the camera's Z must still be where it started.
        Assert.Equal(cameraStart.Z, camera.transform.position.Z, 3);
    }
}
