using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Rendering;

public class TrailRendererTests
{
    [Fact]
    public void Keeps_recent_positions_oldest_first_and_forgets_old_ones()
    {
        var world = new World(1);
        var go = world.CreateObject("Missile");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        trail.startWidth = 1f;
        trail.endWidth = 0f;
        for (int i = 0; i < 60; i++)
        {
            go.transform.position = new Vector3(0, 0, i);
            world.Step(1f / 60);
        }
        Assert.InRange(trail.positionCount, 14, 16);
        Assert.Equal(59f, trail.GetPosition(trail.positionCount - 1).Z);
        Assert.True(trail.GetPosition(0).Z < trail.GetPosition(1).Z);
        Assert.True(trail.GetWidth(0) < trail.GetWidth(trail.positionCount - 1));

        go.transform.position = new Vector3(0, 0, 1000);
        trail.Clear();
        world.Step(1f / 60);
        Assert.Equal(1, trail.positionCount);
        Assert.Equal(1000f, trail.GetPosition(0).Z);
    }

    [Fact]
    public void A_full_ring_gives_way_to_the_newest_point()
    {
        var world = new World(1);
        var go = world.CreateObject("Comet");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 100f;
        trail.maxPoints = 8;
        for (int i = 0; i < 20; i++)
        {
            go.transform.position = new Vector3(i, 0, 0);
            world.Step(1f / 60);
        }
        Assert.Equal(8, trail.positionCount);
        Assert.Equal(12f, trail.GetPosition(0).X);
        Assert.Equal(19f, trail.GetPosition(7).X);
    }
}
