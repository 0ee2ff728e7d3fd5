/*
 * Runs shot patterns in a small simulated world and checks their order, aim, bullet retirement,
 * pooling, allocations and repeatability. Rig builds the scene with an inactive shooter; a test
 * adds patterns through Add, adjusts them and then calls Go, which activates the shooter and steps
 * once. A rig made without looping also needs StartShotRoutine, because self-start is switched
 * together with the loop. Bullets come from each pattern's Pool, where Count covers the copies it
 * holds and ActiveCount those in flight.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Patterns;

public class ShotControllerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The shooter stands at z = 20 and the tank at x = 6 on the ground plane, so an aimed shot has
    /// a direction that is not along an axis.
    /// </summary>
    private sealed class Rig
    {
        public readonly World world;
        public readonly GameObject shooter;
        public readonly ShotController controller;
        public readonly GameObject bullet;
        public readonly GameObject tank;

        public Rig(int seed = 1, bool loop = true, float fieldHalf = 40f)
        {
            world = new World(seed);
            bullet = world.CreateTemplate("Bullet");
            bullet.SetActive(false);
            bullet.AddComponent<SphereCollider>().radius = 0.2f;
            tank = world.CreateObject("Tank");
            tank.transform.position = new Vector3(6f, 0f, 0f);
            shooter = world.CreateObject("Shooter");
            // The shooter is inactive before it gets components, so nothing starts up until the
            // patterns are configured and Go activates it.
            shooter.SetActive(false);
            shooter.transform.position = new Vector3(0f, 0f, 20f);
            controller = shooter.AddComponent<ShotController>();
            controller.ResetToKobbrixDefault(loop);
            // One number fills both components, so 40 gives a field from -40 to 40 on both axes.
            controller.fieldMin = new Vector2(-fieldHalf);
            controller.fieldMax = new Vector2(fieldHalf);
        }

        /// <summary>
        /// The order of calls is the firing order, since each pattern goes to the end of the
        /// controller's list. The returned pattern may still be changed until Go.
        /// </summary>
        public T Add<T>(int count, int volleys, float interval = 0.1f) where T : ShotPattern, new()
        {
            var p = shooter.AddComponent<T>();
            p.bulletPrefab = bullet;
            p.bulletNum = count;
            p.volleys = volleys;
            p.volleyInterval = interval;
            p.target = tank.transform;
            controller.AddShot(p, 0f);
            return p;
        }

        /// <summary>
        /// The step after activation lets the components start, so a looping rig is already
        /// shooting when this returns.
        /// </summary>
        public void Go()
        {
            shooter.SetActive(true);
            world.Step(Frame);
        }
    }

    [Fact]
    public void The_kobbrix_default_flies_in_the_ground_plane_and_sets_self_start_and_loop_together()
    {
        var world = new World();
        var c = world.CreateObject("s").AddComponent<ShotController>();
        Assert.Equal(ShotPlane.XAndY, c.plane);
        c.ResetToKobbrixDefault(false);
        Assert.Equal((ShotPlane.XAndZ, false, false), (c.plane, c.startOnAwake, c.loop));
        c.ResetToKobbrixDefault(true);
        Assert.Equal((true, true), (c.startOnAwake, c.loop));
    }

    [Fact]
    public void Patterns_fire_in_list_order_and_the_list_runs_once_without_the_loop_switch()
    {
        var rig = new Rig(loop: false);
        var ring = rig.Add<RingShot>(8, 1);
        var fan = rig.Add<FanShot>(3, 2, 0.5f);
        rig.Go();
        Assert.False(rig.controller.shooting);

        // The first volley leaves within this call, so the ring's 8 bullets are counted before any
        // further step.
        rig.controller.StartShotRoutine();
        Assert.Equal(8, ring.Pool!.ActiveCount);
        // The fan's pool may not exist yet while the ring has its turn, so a missing pool counts
        // as zero.
        Assert.Equal(0, fan.Pool?.ActiveCount ?? 0);
        rig.world.RunSeconds(0.1f);
        Assert.Equal(3, fan.Pool!.ActiveCount);
        // The fan's second volley of 3 comes 0.5 s after its first, so by 0.7 s there are 6 and
        // the list has ended; the 2 s that follow prove it does not start over.
        rig.world.RunSeconds(0.6f);
        Assert.Equal(6, fan.Pool.ActiveCount);
        Assert.False(rig.controller.shooting);
        rig.world.RunSeconds(2f);
        Assert.Equal(6, fan.Pool.ActiveCount);
    }

    [Fact]
    public void With_the_loop_switch_the_list_starts_over_and_reuses_retired_bullets()
    {
        var rig = new Rig(loop: true);
        var ring = rig.Add<RingShot>(12, 1);
        ring.restAfter = 1f;
        ring.bulletLifetime = 0.5f;
        rig.Go();
        rig.world.RunSeconds(10f);
        Assert.True(rig.controller.shooting);
        // About ten rounds of 12 would need some 120 bullets without reuse. A ring is gone after
        // 0.5 s and the next comes a second later, so the pool stays at 16 copies.
        Assert.Equal(16, ring.Pool!.Count);
    }

    [Fact]
    public void Every_bullet_is_retired_when_it_leaves_the_field_or_its_time_runs_out()
    {
        // With the shooter at z = 20, a bullet at speed 10 reaches the near edge in 0.5 s and the
        // far edge, 45 units away, in 4.5 s.
        var rig = new Rig(loop: false, fieldHalf: 25f);
        var spiral = rig.Add<SpiralShot>(1, 60, 0.05f);
        spiral.arms = 3;
        spiral.bulletSpeed = 10f;
        var bloom = rig.Add<ExpandTurnRingShot>(10, 2, 0.5f);
        var wave = rig.Add<WaveShot>(2, 10, 0.1f);
        rig.Go();
        rig.controller.StartShotRoutine();
        rig.world.RunSeconds(5f);
        Assert.True(spiral.Pool!.ActiveCount + bloom.Pool!.ActiveCount + wave.Pool!.ActiveCount > 0);
        // Nine more seconds outlast the 8 s lifetime, so even a slow bullet still inside the field
        // has run out by then.
        rig.world.RunSeconds(9f);
        Assert.Equal(0, spiral.Pool.ActiveCount + bloom.Pool.ActiveCount + wave.Pool.ActiveCount);
        // The field (25 units each way) is left long before the 8 s lifetime at speed 10.
        Assert.True(spiral.Pool.Count < 180);
    }

    [Fact]
    public void Firing_allocates_nothing_once_the_pools_are_warm()
    {
        var rig = new Rig(loop: true);
        var patterns = new ShotPattern[]
        {
            rig.Add<LinearShot>(3, 5), rig.Add<FanShot>(7, 3), rig.Add<RingShot>(16, 2), rig.Add<SpiralShot>(1, 30, 0.05f),
            rig.Add<AimedShot>(3, 3), rig.Add<WaveShot>(2, 10), rig.Add<RandomSpreadShot>(5, 5), rig.Add<ExpandTurnRingShot>(12, 2),
        };
        foreach (var p in patterns) p.bulletLifetime = 1.5f;
        rig.Go();
        // The long run lets the looping list come round and its pools reach their full size before
        // anything is measured.
        rig.world.RunSeconds(30f);
        int made = 0;
        foreach (var p in patterns) made += p.Pool!.Count;

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.world.RunSeconds(20f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        int after = 0;
        foreach (var p in patterns) after += p.Pool!.Count;
        // Equal pool sizes show that no bullet was made during the measured 20 s; the byte count
        // then covers what the firing code itself allocates on this thread.
        Assert.Equal(made, after);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_shooter_made_again_from_its_destroyed_copy_fires_its_patterns_without_allocating()
    {
        var world = new World(1);
        var bullet = world.CreateTemplate("Bullet");
        bullet.SetActive(false);
        bullet.AddComponent<SphereCollider>().radius = 0.2f;
        // The three patterns below prewarm 24, 15 and 20 bullets, 59 together, which stays under
        // these 64 copies.
        bullet.warmCopies = 64;
        bullet.reuseDestroyedCopies = true;
        var shooter = world.CreateTemplate("Shooter");
        shooter.reuseDestroyedCopies = true;
        shooter.transform.position = new Vector3(0f, 0f, 20f);
        shooter.AddComponent<ShotController>().ResetToKobbrixDefault(false);
        void Add<T>(int count, int volleys) where T : ShotPattern, new()
        {
            var p = shooter.AddComponent<T>();
            p.bulletPrefab = bullet;
            p.bulletNum = count;
            p.volleys = volleys;
            p.bulletLifetime = 1f;
            // Prewarming a full burst means the pool need not grow while the volleys are fired.
            p.prewarm = count * volleys;
        }
        Add<RingShot>(12, 2);
        Add<FanShot>(5, 3);
        Add<SpiralShot>(1, 20);
        // The list is made once with room for the three patterns and refilled in each life, so it
        // adds nothing to the measured allocation.
        var patterns = new List<ShotPattern>(4);
        // As a boss does when it wakes: its own patterns make its controller's list, and the routine starts over.
        GameObject Life()
        {
            var copy = world.Instantiate(shooter);
            var routine = copy.GetComponent<ShotController>()!;
            patterns.Clear();
            copy.GetComponents(patterns);
            foreach (var p in patterns) routine.AddShot(p, 0.2f);
            // Only the loop is switched on; self-start stays off from the template, so the routine
            // begins with the explicit call after the list is filled.
            routine.loop = true;
            routine.StartShotRoutine();
            world.RunSeconds(6f);
            return copy;
        }

        // Two lives first: the first makes the bullets and the pools, the second reuses both.
        for (int life = 0; life < 2; life++)
        {
            world.Destroy(Life());
            // Two seconds outlast the 1 s bullet lifetime, so bullets still in flight are put away
            // before the next life begins.
            world.RunSeconds(2f);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        var last = Life();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A life cut short by an exception might also allocate little, so the run must be free of
        // exceptions and still shooting for the byte count to mean anything.
        Assert.Equal(0, world.ExceptionCount);
        Assert.True(last.GetComponent<ShotController>()!.shooting);
        // Two volleys of 12 were prewarmed, and 24 shows that the reused shooter's pool added
        // none.
        Assert.Equal(24, last.GetComponent<RingShot>()!.Pool!.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_same_seed_fires_the_same_bullets()
    {
        // Each run gets its own world, so the seed is the only difference. Positions are kept in
        // root order and compared in that order, which makes the spawn order part of the check.
        static List<Vector3> Run(int seed)
        {
            var rig = new Rig(seed, loop: true);
            rig.Add<RandomSpreadShot>(6, 4);
            rig.Go();
            rig.world.RunSeconds(1.5f);
            var spots = new List<Vector3>();
            foreach (var root in rig.world.Roots)
                if (root.name.StartsWith("Bullet", StringComparison.Ordinal) && root.activeSelf) spots.Add(root.transform.position);
            return spots;
        }

        var a = Run(7);
        Assert.NotEmpty(a);
        Assert.Equal(a, Run(7));
        Assert.NotEqual(a, Run(8));
    }

    [Fact]
    public void An_aimed_burst_flies_at_the_target_and_a_warning_shows_before_the_first_volley()
    {
        var rig = new Rig(loop: false);
        var aimed = rig.Add<AimedShot>(1, 1);
        var warning = rig.shooter.transform.Find("Warning")?.gameObject ?? rig.world.CreateObject("Warning");
        warning.transform.SetParent(rig.shooter.transform, false);
        warning.SetActive(false);
        aimed.telegraph = warning;
        aimed.telegraphTime = 0.5f;
        rig.Go();
        rig.controller.StartShotRoutine();
        // The warning shows within the start call itself, while the pool exists but has nothing in
        // flight. At 0.55 s, just past the 0.5 s warning time, the two have swapped.
        Assert.True(warning.activeSelf);
        Assert.Equal(0, aimed.Pool!.ActiveCount);
        rig.world.RunSeconds(0.55f);
        Assert.False(warning.activeSelf);
        Assert.Equal(1, aimed.Pool.ActiveCount);

        rig.world.RunSeconds(0.5f);
        ShotBullet? flying = null;
        foreach (var root in rig.world.Roots)
            if (root.activeSelf && root.GetComponent<ShotBullet>() is { } b) flying = b;
        // The direction is measured from the shooter to where the bullet is after about half a
        // second. A dot product above 0.999 allows an angle of roughly 2.5 degrees.
        var dir = Vector3.Normalize(flying!.transform.position - rig.shooter.transform.position);
        var want = Vector3.Normalize(rig.tank.transform.position - rig.shooter.transform.position);
        Assert.True(Vector3.Dot(dir, want) > 0.999f);
    }

    [Fact]
    public void A_shooter_that_goes_takes_its_idle_bullets_at_once_and_those_in_flight_once_they_are_put_away()
    {
        var rig = new Rig(loop: false, fieldHalf: 25f);
        var ring = rig.Add<RingShot>(8, 1);
        ring.prewarm = 20;
        ring.bulletSpeed = 10f;
        rig.Go();
        rig.controller.StartShotRoutine();
        // Inactive copies are counted too, so this gives idle and flying bullets together.
        int Bullets() => rig.world.FindObjectsOfType<ShotBullet>(includeInactive: true).Count;
        Assert.Equal(20, Bullets());

        rig.world.Destroy(rig.shooter);
        rig.world.Step(Frame);
        // Of the 20 prewarmed bullets 8 are flying, so the 12 idle ones go with the shooter. The
        // next check counts active bullets only and also finds 8, so no idle copy is left.
        Assert.Equal(8, Bullets());
        Assert.Equal(8, rig.world.FindObjectsOfType<ShotBullet>().Count);

        rig.world.RunSeconds(9f);
        Assert.Equal(0, Bullets());
    }

    [Fact]
    public void Shooters_that_share_their_bullets_pool_leave_its_copies_to_the_next_one_of_the_same_bullet()
    {
        var rig = new Rig(loop: false, fieldHalf: 25f);
        var ring = rig.Add<RingShot>(8, 1);
        ring.sharePool = true;
        ring.prewarm = 8;
        ring.bulletSpeed = 10f;
        rig.Go();
        rig.controller.StartShotRoutine();
        // The shared pool is looked up by the bullet template, which is how two unrelated shooters
        // come to use the same one.
        var shared = rig.world.ShotPools.For(rig.bullet);
        Assert.Same(shared, ring.Pool);
        int Bullets() => rig.world.FindObjectsOfType<ShotBullet>(includeInactive: true).Count;

        rig.world.Destroy(rig.shooter);
        rig.world.RunSeconds(9f);
        // Unlike bullets of a pool that is not shared, these stay in the world after their shooter
        // is gone, all 8 idle.
        Assert.Equal((8, 0), (Bullets(), shared.ActiveCount));

        // Built by hand because a new Rig would bring its own world, with its own pools and bullet
        // template.
        var next = rig.world.CreateObject("Next Shooter");
        next.SetActive(false);
        var controller = next.AddComponent<ShotController>();
        controller.ResetToKobbrixDefault(false);
        var again = next.AddComponent<RingShot>();
        again.bulletPrefab = rig.bullet;
        again.bulletNum = 8;
        again.sharePool = true;
        again.prewarm = 8;
        controller.AddShot(again, 0f);
        next.SetActive(true);
        rig.world.Step(Frame);
        controller.StartShotRoutine();
        Assert.Same(shared, again.Pool);
        // The 8 prewarmed copies asked for are already in the pool, so the total stays at 8 and
        // all of them fly again.
        Assert.Equal((8, 8), (Bullets(), shared.ActiveCount));
    }
}
