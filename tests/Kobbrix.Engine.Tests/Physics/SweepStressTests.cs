/*
 * Stresses the physics step with crowds of moving triggers, checking its contacts against a brute
 * force search and its allocations against zero. Field builds a seeded crowd whose Mover
 * components bounce inside a square and count their own contacts. Some tests move the crowd by
 * hand and call Physics.Step alone, to keep the rest of the world out of the measurement. Gather
 * and GatherOnce measure the worst case, where the whole crowd starts touching in a single step.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Physics;

public partial class SweepStressTests
{
    private sealed partial class Mover : Component
    {
        public Vector3 velocity;
        /// <summary>
        /// Enters minus exits, so a missed or doubled event leaves it different from the true
        /// number of contacts.
        /// </summary>
        public int touching;
        protected internal override void Update() => Move(world.Time.deltaTime);

        /// <summary>
        /// Past 30 only the velocity turns round; the position keeps its small overshoot and the
        /// next step of the same length brings it back.
        /// </summary>
        public void Move(float dt)
        {
            var p = transform.localPosition + velocity * dt;
            if (MathF.Abs(p.X) > 30) velocity.X = -velocity.X;
            if (MathF.Abs(p.Z) > 30) velocity.Z = -velocity.Z;
            transform.localPosition = p;
        }
        protected internal override void OnTriggerEnter(Collider other) => touching++;
        protected internal override void OnTriggerExit(Collider other) => touching--;
    }

    private static (World world, List<Collider> all) Field(int count, bool oddOnes = false)
    {
        var world = new World(3);
        var all = new List<Collider>();
        for (int i = 0; i < count; i++)
        {
            if (oddOnes && i == count / 2)
            {
                // A volume with broken bounds halfway through the crowd stalls the ordering along x there: the
                // half behind it cannot pass it, yet the crowd must meet as if it were in order.
                all.Add(world.CreateObject("broken").AddComponent<SphereCollider>());
                ((SphereCollider)all[^1]).radius = float.NaN;
            }
            var go = world.CreateObject("m" + i);
            // Every fourth object is on layer 9, and those are spheres since their index is even.
            // With 20 against 20 ignored, two crowd boxes are never tested against each other;
            // boxes meet layer 9 spheres and, when present, the bars.
            go.layer = i % 4 == 0 ? 9 : 20;
            go.transform.localPosition = new Vector3(world.Random.Range(-30f, 30f), 0, world.Random.Range(-30f, 30f));
            go.transform.rotation = MathX.Euler(0, world.Random.Range(0f, 360f), 0);
            Collider c = i % 2 == 0 ? go.AddComponent<SphereCollider>() : go.AddComponent<BoxCollider>();
            if (c is SphereCollider s) s.radius = 0.6f;
            else ((BoxCollider)c).size = new Vector3(1.2f, 1, 0.6f);
            go.AddComponent<Mover>().velocity = new Vector3(world.Random.Range(-8f, 8f), 0, world.Random.Range(-8f, 8f));
            all.Add(c);
        }
        if (oddOnes)
        {
            // Volumes the grid does not hold: long bars across the crowd, and strays far out that stretch its bounds.
            for (int i = 0; i < 3; i++)
            {
                var bar = world.CreateObject("bar" + i);
                bar.layer = 9;
                bar.transform.localPosition = new Vector3(0, 0, -20 + 20 * i);
                var box = bar.AddComponent<BoxCollider>();
                box.size = new Vector3(50, 1, 2);
                all.Add(box);
            }
            foreach (var (at, radius) in new[] { (new Vector3(5000, 0, -5000), 0.6f), (new Vector3(-30.5f, 0, 29.5f), 3f) })
            {
                var stray = world.CreateObject("stray");
                stray.transform.localPosition = at;
                var sphere = stray.AddComponent<SphereCollider>();
                sphere.radius = radius;
                all.Add(sphere);
            }
        }
        world.Physics.IgnoreLayerCollision(20, 20);
        return (world, all);
    }

    [Fact]
    public void Thousand_moving_triggers_step_without_allocating()
    {
        var (world, all) = Field(1000);
        var movers = all.Select(c => c.gameObject.GetComponent<Mover>()!).ToArray();
        void Frames(int n)
        {
            for (int f = 0; f < n; f++)
            {
                // Moving by hand leaves component updates and other world work out of the byte
                // count. The first 240 frames let the tables grow to size, and the next 120 are
                // measured.
                foreach (var m in movers) m.Move(1f / 60);
                world.Physics.Step();
            }
        }
        Frames(240);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(world.Physics.ContactCount > 0);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(400, false)]
    [InlineData(400, true)]
    [InlineData(3, true)]
    public void Sweep_finds_exactly_the_pairs_a_brute_force_check_finds(int count, bool oddOnes)
    {
        var (world, all) = Field(count, oddOnes);
        for (int round = 0; round < 5; round++)
        {
            world.RunFrames(20);
            var saved = new List<Vector3>();
            // Movers are stopped for the step that is compared, so colliders stay where the
            // physics saw them while the brute force check reads them. The velocities are saved by
            // index, with a default for colliders that have no Mover.
            foreach (var c in all) { var m = c.gameObject.GetComponent<Mover>(); saved.Add(m?.velocity ?? default); if (m != null) m.velocity = Vector3.Zero; }
            world.Step(1f / 60);
            int expected = 0;
            for (int i = 0; i < all.Count; i++)
                for (int j = i + 1; j < all.Count; j++)
                {
                    var a = all[i];
                    var b = all[j];
                    if (world.Physics.GetIgnoreLayerCollision(a.layer, b.layer)) continue;
                    // Overlaps works on the stored shape, so both shapes are refreshed from their
                    // transforms first.
                    a.UpdateShape();
                    b.UpdateShape();
                    if (a.Overlaps(b)) expected++;
                }
            Assert.Equal(expected, world.Physics.ContactCount);
            // A pair counts once for each side that has a Mover: two movers add 2, a mover and a
            // bar add 1, a bar and a stray add nothing. The sum of the touching counters must
            // match.
            int perObject = 0, withMovers = 0;
            foreach (var c in all) perObject += c.gameObject.GetComponent<Mover>()?.touching ?? 0;
            for (int i = 0; i < all.Count; i++)
                for (int j = i + 1; j < all.Count; j++)
                {
                    if (world.Physics.GetIgnoreLayerCollision(all[i].layer, all[j].layer) || !all[i].Overlaps(all[j])) continue;
                    if (all[i].gameObject.GetComponent<Mover>() != null) withMovers++;
                    if (all[j].gameObject.GetComponent<Mover>() != null) withMovers++;
                }
            Assert.Equal(withMovers, perObject);
            // Motion resumes with the old velocities, so each round compares a different
            // arrangement.
            for (int i = 0; i < all.Count; i++)
                if (all[i].gameObject.GetComponent<Mover>() is { } m) m.velocity = saved[i];
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crowd_that_meets_all_at_once_grows_no_table_when_room_was_made_for_it(bool reserved)
    {
        // Spread out, the crowd has few contacts; gathered into one spot, every pair touches in the same step. A
        // crowd in another world gathers first, so every step the measured one takes has run before.
        Gather(false);
        long allocated = Gather(reserved);
        if (reserved) Assert.Equal(0, allocated);
        else Assert.True(allocated > 0, "without room made ahead the tables grow, or the crowd is too small to show it");
    }

    private static long Gather(bool reserve)
    {
        // A collection that another test's thread sets off while the crowd meets can move this thread's count by
        // the unused rest of its allocation buffer; such a try is made again in a new world.
        for (int attempt = 0; ; attempt++)
        {
            // Comparing the collection count before and after tells whether the try was disturbed.
            // After five tries the last result is returned even if it was.
            int collections = GC.CollectionCount(0);
            long allocated = GatherOnce(reserve);
            if (GC.CollectionCount(0) == collections || attempt == 4) return allocated;
        }
    }

    private static long GatherOnce(bool reserve)
    {
        var (world, all) = Field(120);
        // Lifting the layer rule lets every pair meet: 120 objects make 120 * 119 / 2 = 7140
        // pairs, which fits in the 8192 reserved.
        world.Physics.IgnoreLayerCollision(20, 20, false);
        if (reserve) world.Physics.Reserve(128, 8192);
        world.RunFrames(10);
        // Disabling the crowd and stepping clears the old contacts, so the gathering below starts
        // from none.
        foreach (var c in all) c.enabled = false;
        world.Physics.Step();
        // The last object sits at x = 1.19. Spheres of radius 0.6 reach each other up to 1.2
        // apart, so all sphere pairs touch; some turned boxes are too narrow, hence the lower
        // bound of 6000 instead of 7140.
        for (int i = 0; i < all.Count; i++) all[i].transform.localPosition = new Vector3(0.01f * i, 0, 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var c in all) c.enabled = true;
        for (int step = 0; step < 3; step++) world.Physics.Step();
        int touching = world.Physics.ContactCount;
        // The measured span also covers all contacts ending in one step, so removal must not
        // allocate either when room was reserved.
        foreach (var c in all) c.enabled = false;
        world.Physics.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.InRange(touching, 6000, all.Count * (all.Count - 1) / 2);
        Assert.Equal(0, world.Physics.ContactCount);
        return allocated;
    }
}
