/*
 * Pins down the rotation conventions of MathX and the way a Transform combines its local pose with
 * its parent's. Results are compared with a small tolerance, since they pass through
 * floating-point rotations.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_the_engine_way(float x, float y, float z, float fx, float fy, float fz)
    {
        // Turns +Z, the forward direction. A yaw of 90 gives +X, and a pitch of 90 gives -Y, so
        // positive pitch looks down.
        var f = MathX.Rotate(MathX.Euler(x, y, z), Vector3.UnitZ);
        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
        Assert.Equal(fz, f.Z, 4);
    }

    [Fact]
    public void Euler_round_trips_through_a_rotation()
    {
        // All three angles stay away from 90 degrees, where different Euler angles can describe
        // the same rotation.
        var e = MathX.ToEuler(MathX.Euler(30, 45, 60));
        Assert.Equal(30, e.X, 2);
        Assert.Equal(45, e.Y, 2);
        Assert.Equal(60, e.Z, 2);
    }

    [Fact]
    public void World_pose_follows_parents_and_reparenting_keeps_it()
    {
        var world = new World();
        var p = world.CreateObject("p");
        p.transform.localPosition = new Vector3(10, 0, 0);
        p.transform.localRotation = MathX.Euler(0, 90, 0);
        p.transform.localScale = new Vector3(2, 2, 2);
        var c = p.CreateChild("c", new Vector3(0, 0, 1));
        // The offset (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0) and moved by
        // (10, 0, 0), which gives (12, 0, 0).
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), c.transform.position) < 1e-4f);

        c.transform.SetParent(null);
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), c.transform.position) < 1e-4f);
        Assert.Contains(c, world.Roots);
        c.transform.position = new Vector3(1, 2, 3);
        // The parent is moved, turned and scaled, so the local pose has to be worked out anew for
        // the world position to stay put.
        c.transform.SetParent(p.transform);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), c.transform.position) < 1e-4f);
    }
}
