/*
 * Checks which positions a trail remembers as its object moves one step at a time. Points leave a
 * trail in two ways, by growing older than its time or by being pushed out of a full ring, and a
 * separate test isolates each. The last test flies copies of templates whose destroyed copies are
 * reused, and requires that a later flight allocates nothing on the current thread.
 */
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
        // One second of movement, of which 0.25 s is kept: about 15 points at 60 steps per second,
        // with one either way for the boundary.
        for (int i = 0; i < 60; i++)
        {
            go.transform.position = new Vector3(0, 0, i);
            world.Step(1f / 60);
        }
        Assert.InRange(trail.positionCount, 14, 16);
        // The highest index is the newest point, here Z = 59 from the last pass of the loop.
        Assert.Equal(59f, trail.GetPosition(trail.positionCount - 1).Z);
        Assert.True(trail.GetPosition(0).Z < trail.GetPosition(1).Z);
        // Width runs from endWidth at the oldest point to startWidth at the newest, so index 0
        // must be narrower.
        Assert.True(trail.GetWidth(0) < trail.GetWidth(trail.positionCount - 1));

        go.transform.position = new Vector3(0, 0, 1000);
        // Cleared after the jump and before the next step, so the trail starts again at 1000 with
        // no segment back to 59.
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
        // With 100 s to live no point expires during the 20 steps, so only the limit of 8 removes
        // any. Positions 12 to 19 remain.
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trail_made_again_or_made_ahead_draws_from_a_ring_it_allocates_nothing_for(bool madeAhead)
    {
        var world = new World(1);
        GameObject spark = null!, bolt = null!;
        GameObject Template(World w, string name, int points, int ahead)
        {
            var t = w.CreateTemplate(name);
            t.reuseDestroyedCopies = true;
            t.warmCopies = ahead;
            t.AddComponent<TrailRenderer>().maxPoints = points;
            return t;
        }
        world.SetSceneBuilder(w =>
        {
            // The two rings differ in size: one of 8 points left by a spark is too small for a
            // bolt, which needs 16.
            spark = Template(w, "Spark", 8, 0);
            bolt = Template(w, "Bolt", 16, madeAhead ? 2 : 0);
        });
        world.LoadScene();
        // The spare copies must be complete before anything flies, or making them would fall
        // inside the measurement.
        Assert.True(world.WarmSpares(8));
        // Places a copy at five positions, one for each step, so a clean trail holds exactly five
        // points starting at Z = 0. Points left from an earlier life would change the count or the
        // first position.
        GameObject Fly(GameObject template, float x)
        {
            var copy = world.Instantiate(template);
            for (int i = 0; i < 5; i++)
            {
                copy.transform.position = new Vector3(x, 0, i);
                world.Step(1f / 60);
            }
            return copy;
        }
        // A life of another trail readies what any copy made again needs; without copies made ahead, a first life
        // of the bolt rents the ring its later lives take again.
        for (int life = 0; life < 2; life++) world.Destroy(Fly(spark, 0));
        if (!madeAhead) world.Destroy(Fly(bolt, 0));
        world.Step(1f / 60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var trail = Fly(bolt, 5).GetComponent<TrailRenderer>()!;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(5, trail.positionCount);
        Assert.Equal(new Vector3(5, 0, 0), trail.GetPosition(0));
        Assert.Equal(0, allocated);
    }
}
