/*
 * Checks how many particles an emitter holds, where they are and how they look as simulated time
 * passes. The helpers build an emitter on an inactive object, set it up and then activate it, and
 * the tests advance it by stepping the world or by calling Simulate directly. Settings changed
 * after activation are mostly followed by Play, which starts the effect again with them. Worlds
 * take a fixed seed, so runs with random values can be compared. Two tests also measure allocation
 * on the current thread, for steady simulation and for copies of a template.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// The object stays inactive while the emitter is set up, because activation starts playback:
    /// the burst at time 0 must already have its count and lifetime by then.
    /// </summary>
    private static ParticleEmitter Burst(World world, int count, float lifetime = 1f)
    {
        var go = world.CreateObject("Burst");
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.loop = false;
        e.duration = 0.5f;
        e.rateOverTime = 0;
        e.startLifetime = lifetime;
        e.SetBurst(new ParticleBurst(0f, count));
        go.SetActive(true);
        return e;
    }

    [Fact]
    public void A_burst_emits_its_count_once_and_the_particles_die_after_their_lifetime()
    {
        var world = new World(3);
        var e = Burst(world, 40, lifetime: 1f);
        world.Step(1f / 60);
        Assert.Equal(40, e.particleCount);
        Assert.True(e.isPlaying);

        // The first step and 0.9 s make about 0.92 s, still inside the 1 s lifetime. The next 0.2
        // s goes past it, so all 40 particles expire together.
        world.RunSeconds(0.9f);
        Assert.Equal(40, e.particleCount);
        world.RunSeconds(0.2f);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isPlaying);
    }

    [Fact]
    public void A_world_nobody_draws_ages_and_expires_particles_as_a_drawn_one_and_still_finishes_the_effect()
    {
        (int count, bool playing, bool active)[] Run(bool drawn)
        {
            // Both runs use the same seed, so the random lifetimes match and any difference in the
            // recorded states must come from the drawn flag.
            var world = new World(5);
            world.Render.drawn = drawn;
            var e = Burst(world, 30, lifetime: 0.25f);
            e.startLifetime = new FloatRange(0.1f, 0.6f);
            e.rateOverTime = 40;
            e.stopAction = StopAction.Destroy;
            var seen = new List<(int, bool, bool)>();
            // 90 steps are 1.5 s. Emission ends at 0.5 s and the longest life is 0.6 s, so the
            // effect is over by about 1.1 s and the last entry must show the object destroyed.
            for (int i = 0; i < 90; i++)
            {
                world.Step(1f / 60);
                seen.Add((e.particleCount, e.isPlaying, !e.gameObject.IsDestroyed));
            }
            return seen.ToArray();
        }

        var drawnRun = Run(true);
        Assert.Equal(drawnRun, Run(false));
        Assert.False(drawnRun[^1].active);
    }

    [Fact]
    public void Reactivating_a_pooled_effect_bursts_again_and_the_disable_stop_action_returns_it_to_the_pool()
    {
        var world = new World(3);
        var e = Burst(world, 10, lifetime: 0.3f);
        e.stopAction = StopAction.Disable;
        // 0.6 s outlasts both the 0.5 s duration and the 0.3 s lifetime, so the stop action has
        // run by the time the object is checked.
        world.RunSeconds(0.6f);
        Assert.False(e.gameObject.activeSelf);

        e.gameObject.SetActive(true);
        world.Step(1f / 60);
        Assert.Equal(10, e.particleCount);
    }

    [Theory]
    [InlineData(250, 100, 100)]
    [InlineData(0, 100, 0)]
    public void Bursts_never_exceed_the_buffer(int burst, int capacity, int expected)
    {
        var world = new World(3);
        // Starts with an empty burst, so only the burst set below can fill the buffer once Play
        // restarts the effect. With 250 asked for and room for 100, 100 are kept.
        var e = Burst(world, 0);
        e.maxParticles = capacity;
        e.SetBurst(new ParticleBurst(0f, burst));
        e.Play();
        world.Step(1f / 60);
        Assert.Equal(expected, e.particleCount);
    }

    [Fact]
    public void A_looping_emitter_bursts_each_cycle_and_emits_at_its_rate()
    {
        var world = new World(3);
        // A 10 s lifetime outlasts the 1.5 s run, so the particle count equals everything emitted.
        // At 30 per second the rate gives 45, and the range allows one fewer for a particle still
        // due.
        var e = Burst(world, 5, lifetime: 10f);
        e.loop = true;
        e.duration = 1f;
        e.rateOverTime = 30f;
        e.Play();
        world.RunSeconds(1.5f);
        // Two bursts (at 0 and 1 s) plus 1.5 s of rate emission.
        Assert.InRange(e.particleCount, 10 + 44, 10 + 45);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 10f)]
    public void World_space_particles_stay_behind_when_the_emitter_moves(SimulationSpace space, float expectedWorldX)
    {
        var world = new World(3);
        var e = Burst(world, 5);
        e.simulationSpace = space;
        // With no speed and no radius every particle starts at the emitter's origin and stays
        // there, so its final X depends only on the simulation space.
        e.startSpeed = 0f;
        e.shapeRadius = 0f;
        e.Play();
        world.Step(1f / 60);
        e.transform.position = new Vector3(10, 0, 0);
        world.Step(1f / 60);
        Assert.Equal(5, e.particleCount);
        foreach (var p in e.particles)
        {
            // Local particles hold positions relative to the emitter and have to be transformed
            // before comparison. World particles are already in world coordinates.
            var worldPos = space == SimulationSpace.World ? p.position : e.transform.TransformPoint(p.position);
            Assert.Equal(expectedWorldX, worldPos.X, 3);
        }
    }

    [Fact]
    public void Colour_and_size_blend_over_life_and_gravity_pulls_down()
    {
        var world = new World(3);
        var e = Burst(world, 1, lifetime: 1f);
        e.startColor = Color.white;
        e.useColorOverLifetime = true;
        e.endColor = Color.clear;
        e.startSize = 1f;
        e.endSizeMultiplier = 0f;
        e.startSpeed = 0f;
        e.gravityModifier = 1f;
        e.Play();
        world.Step(1f / 60);
        // Half of the 1 s lifetime. Size runs from 1 to 0 and alpha from 1 to 0, so both must be
        // about 0.5, and gravity must have pulled the speed below -4 within that half second.
        e.Simulate(0.5f);
        var p = e.particles[0];
        Assert.Equal(0.5f, p.size, 2);
        Assert.Equal(0.5f, p.color.a, 2);
        Assert.True(p.velocity.Y < -4f);
    }

    [Fact]
    public void Simulating_allocates_nothing()
    {
        var world = new World(3);
        var e = Burst(world, 50, lifetime: 0.5f);
        e.loop = true;
        e.rateOverTime = 120f;
        e.shape = EmitterShape.Sphere;
        e.simulationSpace = SimulationSpace.World;
        e.Play();
        // One simulation call runs before the count starts, so that anything allocated on first
        // use stays out of the measurement.
        e.Simulate(1f / 60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 600 calls cover 10 s, or 20 cycles of 0.5 s, so bursts, rate emission and expiry all
        // happen many times inside the measured stretch.
        for (int i = 0; i < 600; i++) e.Simulate(1f / 60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(e.particleCount > 0);
    }

    [Fact]
    public void Bursts_copied_after_earlier_copies_are_destroyed_reuse_their_buffers_and_start_empty()
    {
        var world = new World(3);
        var template = world.CreateTemplate("Boom");
        var burst = template.AddComponent<ParticleEmitter>();
        burst.loop = false;
        burst.rateOverTime = 0;
        burst.startSpeed = 0f;
        burst.simulationSpace = SimulationSpace.World;
        burst.maxParticles = 4096;
        burst.SetBurst(new ParticleBurst(0f, 8));

        ParticleEmitter Explode(float x)
        {
            var copy = world.Instantiate(template, new Vector3(x, 0, 0), Quaternion.Identity).GetComponent<ParticleEmitter>()!;
            world.Step(1f / 60);
            return copy;
        }

        // Three copies live and are destroyed first, which leaves buffers of the full 4096
        // particles for the measured copy to take again.
        for (int i = 0; i < 3; i++) world.Destroy(Explode(i).gameObject);
        world.Step(1f / 60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var latest = Explode(50f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is a quarter of one full particle buffer. The small objects of a new copy fit
        // under it, but a newly allocated buffer does not.
        Assert.True(allocated < 4096 * Unsafe.SizeOf<Particle>() / 4, $"a burst copy allocated {allocated} bytes");
        Assert.Equal(8, latest.particleCount);
        // Earlier copies stood at X 0, 1 and 2, so a particle left over in a reused buffer would
        // fall outside this range around 50.
        foreach (var p in latest.particles) Assert.InRange(p.position.X, 49f, 51f);
    }

    /// <summary>
    /// Builds an emitter that stays empty until EmitAt is called, because playOnAwake is off. It
    /// has room for a single particle, which grows to three times its size while its alpha goes to
    /// 0.
    /// </summary>
    private static ParticleEmitter Flash(World world)
    {
        var go = world.CreateObject("Flash");
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.playOnAwake = false;
        e.simulationSpace = SimulationSpace.World;
        e.useColorOverLifetime = true;
        e.endColor = Color.white.WithAlpha(0f);
        e.endSizeMultiplier = 3f;
        e.maxParticles = 1;
        go.SetActive(true);
        return e;
    }

    [Fact]
    public void A_placed_flash_fades_where_it_was_put_and_leaves_the_random_source_untouched()
    {
        var flashed = new World(7);
        // The second world has the same seed and the same emitter but never emits, so it shows
        // what the random source gives when no flash is placed.
        var plain = new World(7);
        var e = Flash(flashed);
        Flash(plain);

        e.EmitAt(new Vector3(1f, 2f, 3f), 0.5f, Color.white, 0.2f);
        // The buffer is full with one particle, so this call must be dropped without replacing the
        // first flash. The position check below would otherwise read zero.
        e.EmitAt(Vector3.Zero, 0.5f, Color.white, 0.2f);
        // Moving the emitter must not drag the flash along, as it is simulated in world space.
        e.transform.position = new Vector3(9f, 9f, 9f);
        // Half of the 0.2 s lifetime. The size factor is halfway from 1 to 3, so 0.5 * 2 gives 1,
        // and alpha is halfway from 1 to 0.
        flashed.RunSeconds(0.1f);
        plain.RunSeconds(0.1f);

        Assert.Equal(1, e.particleCount);
        var p = e.particles[0];
        Assert.Equal(new Vector3(1f, 2f, 3f), p.position);
        Assert.Equal(1f, p.size, 3);
        Assert.Equal(0.5f, p.color.a, 3);
        flashed.RunSeconds(0.2f);
        plain.RunSeconds(0.2f);
        Assert.Equal(0, e.particleCount);
        // Equal next values show that neither placing nor ageing the flash drew from the random
        // source.
        Assert.Equal(plain.Random.value, flashed.Random.value);
    }
}
