/*
 * Checks that camera shakes run on real time, visibly move the camera and bring it back to where
 * it stood. A small rig with its own world replaces the game scene. The world's time scale is set
 * to zero before the shake, and the camera is then sampled frame by frame.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

public class CameraTests
{
    private static (World world, CameraController camera) Rig()
    {
        var world = new World(2, ServiceHub.ForTests());
        var obj = world.CreateObject("camera");
        // The object stays inactive until its position and Camera are in place, so the controller
        // wakes up to a complete rig.
        obj.SetActive(false);
        obj.transform.position = new Vector3(0f, 20f, -5f);
        obj.AddComponent<Camera>();
        var camera = obj.AddComponent<CameraController>();
        obj.SetActive(true);
        world.Step(1f / 60);
        return (world, camera);
    }

    /// <summary>
    /// A shake of 0 selects the hurt shake instead of a strength.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0f, 0.5f)]
    public void Shakes_play_on_real_time_even_while_the_game_is_frozen_and_end_where_they_began(float shake, float seconds)
    {
        var (world, camera) = Rig();
        var rest = camera.transform.position;
        float frozenAt = world.Time.time;
        world.Time.timeScale = 0f;
        if (shake > 0f) camera.ShakeCamera(shake);
        else camera.ShakeCameraForHurt();

        float widest = 0f;
        var offAxis = Vector3.Zero;
        for (int i = 0; i < 20; i++)
        {
            world.Step(1f / 60);
            var d = camera.transform.position - rest;
            widest = MathF.Max(widest, d.Length());
            // Absolute values are summed so that swings to opposite sides cannot cancel out. This
            // covers the hurt shake, which may move the camera along Y alone; for the others the
            // sum stays zero.
            if (shake == 0f) offAxis += new Vector3(MathF.Abs(d.X), 0f, MathF.Abs(d.Z));
        }
        Assert.True(widest > 0.05f);
        Assert.True(offAxis.Length() < 1e-4f);

        world.RunSeconds(seconds);
        Assert.True(Vector3.Distance(rest, camera.transform.position) < 1e-4f);
        // Game time has not advanced at all, so the shake cannot have been driven by it.
        Assert.Equal(frozenAt, world.Time.time);
    }
}
