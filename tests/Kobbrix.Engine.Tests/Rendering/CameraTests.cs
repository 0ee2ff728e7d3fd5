/*
 * Checks that a camera's conversions between world and screen agree with each other, in both
 * perspective and orthographic mode, and how the world picks its main camera. MakeCamera supplies
 * the camera for the projection tests, each in a new world. A screen point holds pixels in X and Y
 * and the distance ahead of the camera in Z.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(World world, bool orthographic)
    {
        var go = world.CreateObject("Main Camera");
        // Off the origin, tilted and turned, so that a mistake in position or axes cannot cancel
        // out.
        go.transform.position = new Vector3(1, 20, -5);
        go.transform.rotation = MathX.Euler(60, 10, 0);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = orthographic;
        return cam;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_point_straight_ahead_lands_at_the_screen_centre(bool orthographic)
    {
        var world = new World(1);
        var cam = MakeCamera(world, orthographic);
        var p = cam.WorldToScreenPoint(cam.transform.position + cam.transform.forward * 12f);
        Assert.Equal(world.Screen.width / 2f, p.X, 2);
        Assert.Equal(world.Screen.height / 2f, p.Y, 2);
        Assert.Equal(12f, p.Z, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_up_and_right_follow_the_camera_axes(bool orthographic)
    {
        var world = new World(1);
        var cam = MakeCamera(world, orthographic);
        var ahead = cam.transform.position + cam.transform.forward * 10f;
        var up = cam.WorldToScreenPoint(ahead + cam.transform.up);
        var right = cam.WorldToScreenPoint(ahead + cam.transform.right);
        Assert.True(up.Y > world.Screen.height / 2f + 1f);
        // Moving along the camera's up axis must leave X at the centre, which would fail if the
        // view were rolled.
        Assert.Equal(world.Screen.width / 2f, up.X, 2);
        Assert.True(right.X > world.Screen.width / 2f + 1f);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 540f, 960f)]
    [InlineData(false, 100f, 700f)]
    [InlineData(true, 0f, 960f)]
    [InlineData(true, 333f, 12f)]
    public void A_ray_through_a_screen_point_projects_back_onto_it(bool orthographic, float x, float y)
    {
        var world = new World(1);
        var cam = MakeCamera(world, orthographic);
        var (origin, direction) = cam.ScreenPointToRay(new Vector2(x, y));
        // A unit direction makes the distances below true lengths along the ray.
        Assert.Equal(1f, direction.Length(), 4);
        // Two distances are tried because a wrong direction could still pass near the right pixel
        // at one of them.
        foreach (var distance in new[] { 1f, 25f })
        {
            var back = cam.WorldToScreenPoint(origin + direction * distance);
            Assert.Equal(x, back.X, 1);
            Assert.Equal(y, back.Y, 1);
        }
        var onPlane = cam.ScreenToWorldPoint(new Vector3(x, y, 8f));
        // Going to the world and back must also return the depth of 8, not just the pixel.
        Assert.Equal(new Vector3(x, y, 8f), cam.WorldToScreenPoint(onPlane), new Vector3Comparer(0.05f));
    }

    [Fact]
    public void The_main_camera_is_the_chosen_one_while_enabled_else_the_lowest_depth()
    {
        var world = new World(1);
        var ui = world.CreateObject("Ui").AddComponent<Camera>();
        ui.depth = 5;
        var game = world.CreateObject("Game").AddComponent<Camera>();
        game.depth = -1;
        // With no camera chosen, depth -1 wins over 5.
        Assert.Same(game, world.Render.mainCamera);

        world.Render.mainCamera = ui;
        Assert.Same(ui, world.Render.mainCamera);
        // Deactivating the chosen camera's object is enough to bring back the choice by depth.
        ui.gameObject.SetActive(false);
        Assert.Same(game, world.Render.mainCamera);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must not hash differently, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
