/*
 * Builds the particle templates and the pool that plays them. Template makes a kind on first
 * request and keeps it per scene context, so content that asks early and Build later share the
 * same object. Make picks the colours and numbers for a kind, and Burst, BigBlast and Ring turn
 * them into objects through Emitter, which holds the common settings. Build has to run after the
 * enemies exist, because it also collects their destruction effects for pooling.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The particle effects of hits, explosions and pickups. Each kind has one template per scene load; other
/// content may take a template for its own fields with <see cref="Template"/>, and play code plays pooled
/// copies with <see cref="EffectPool.Play"/>.
/// </summary>
public static class EffectsContent
{
    /// <summary>
    /// Keyed weakly by scene context, so an entry does not keep a finished scene alive, and a new
    /// context starts with empty slots.
    /// </summary>
    private static readonly ConditionalWeakTable<SceneContext, GameObject?[]> Built = new();

    /// <summary>The one-off template of a kind for this scene load (it removes itself when done).</summary>
    public static GameObject Template(SceneContext ctx, EffectKind kind)
    {
        // Slots are indexed by the enum's number, so the kinds must be numbered from 0 without
        // gaps.
        var all = Built.GetValue(ctx, static _ => new GameObject?[Enum.GetValues<EffectKind>().Length]);
        // Later callers receive the same object, so a change made to a returned template shows up
        // for everyone using that kind.
        return all[(int)kind] ??= Make(ctx.world, kind);
    }

    /// <summary>Adds the scene's effect pools.</summary>
    public static EffectPool Build(SceneContext ctx)
    {
        var obj = ctx.world.CreateObject("EffectPool");
        var pool = obj.AddComponent<EffectPool>();
        // Fills a slot for each kind, reusing templates that other content has already requested.
        foreach (var kind in Enum.GetValues<EffectKind>()) pool.templates[(int)kind] = Template(ctx, kind);
        // The enemies are built by now: each kind's destruction effect gets its pool when the scene wakes.
        foreach (var template in ctx.world.SceneTemplates)
        {
            // Gives null for templates that are not enemies or have no effect set, and the check
            // below skips those. Enemies sharing an effect add it once.
            var fx = template.GetComponent<Enemy>()?.destroyedParticle;
            if (fx != null && !pool.pooledAhead.Contains(fx)) pool.pooledAhead.Add(fx);
        }
        return pool;
    }

    /// <summary>
    /// The tuples are speed, lifetime and size ranges, in that order, after the count and radius.
    /// The last arm catches any kind not named above, so a newly added kind shows the muzzle flash
    /// until it gets an arm.
    /// </summary>
    private static GameObject Make(World world, EffectKind kind) => kind switch
    {
        EffectKind.BulletHit => Burst(world, "HitSpark", Color.Hex("#FFF2B0"), Color.Hex("#FF9A2E"), 8, 0.15f, (3f, 7f), (0.12f, 0.22f), (0.08f, 0.16f)),
        EffectKind.Explosion => Burst(world, "Explosion", Color.Hex("#FFD36B"), Color.Hex("#FF5A1F"), 36, 0.4f, (4f, 9f), (0.35f, 0.7f), (0.25f, 0.6f)),
        EffectKind.BigExplosion => BigBlast(world),
        EffectKind.CoinCollect => Burst(world, "CoinSparkle", Color.Hex("#FFF4A8"), PickupLooks.Gold, 14, 0.3f, (2f, 5f), (0.25f, 0.45f), (0.12f, 0.22f), rise: 2f),
        EffectKind.BoltCollect => Burst(world, "BoltSparkle", Color.Hex("#E8FBFF"), Color.Hex("#55D6FF"), 14, 0.3f, (2f, 5f), (0.25f, 0.45f), (0.12f, 0.22f), rise: 2f),
        EffectKind.PowerUpCollect => Ring(world),
        EffectKind.Heal => Burst(world, "HealMotes", Color.Hex("#B6FFC4"), Color.Hex("#36E06A"), 20, 0.8f, (1f, 2.5f), (0.6f, 1f), (0.15f, 0.3f), rise: -3f),
        EffectKind.Smoke => Burst(world, "Smoke", new Color(0.55f, 0.55f, 0.58f, 0.9f), new Color(0.3f, 0.3f, 0.32f, 0.8f), 10, 0.5f, (0.8f, 2f), (0.6f, 1.1f), (0.5f, 0.9f), rise: -1.5f),
        _ => Burst(world, "MuzzleFlash", Color.Hex("#FFFBE0"), Color.Hex("#FFC24A"), 6, 0.1f, (2f, 4f), (0.06f, 0.12f), (0.15f, 0.25f)),
    };

    /// <summary>
    /// One emitter on the template's root is the whole effect. A rise of 0 leaves gravity out.
    /// </summary>
    private static GameObject Burst(World world, string name, Color color, Color alt, int count, float radius,
        (float min, float max) speed, (float min, float max) life, (float min, float max) size, float rise = 0f)
    {
        var fx = world.CreateTemplate(name);
        Emitter(fx, color, alt, count, radius, speed, life, size, rise);
        return fx;
    }

    /// <summary>
    /// Puts a one-shot emitter on the given object. Callers that need something different change
    /// the returned emitter afterwards, since values set earlier would not reach it.
    /// </summary>
    private static ParticleEmitter Emitter(GameObject fx, Color color, Color alt, int count, float radius,
        (float min, float max) speed, (float min, float max) life, (float min, float max) size, float rise)
    {
        var emitter = fx.AddComponent<ParticleEmitter>();
        emitter.loop = false;
        emitter.duration = 0.2f;
        // With no steady rate, the particles all come from the single burst at time 0.
        emitter.rateOverTime = 0f;
        emitter.SetBurst(new ParticleBurst(0f, count));
        emitter.shape = EmitterShape.Sphere;
        emitter.shapeRadius = radius;
        emitter.startLifetime = new FloatRange(life.min, life.max);
        emitter.startSpeed = new FloatRange(speed.min, speed.max);
        emitter.startSize = new FloatRange(size.min, size.max);
        emitter.startColor = color;
        emitter.startColorAlt = alt;
        emitter.useColorOverLifetime = true;
        // Fades to the second colour at zero alpha, so particles melt away instead of popping out.
        emitter.endColor = new Color(alt.r, alt.g, alt.b, 0f);
        emitter.endSizeMultiplier = 0.25f;
        emitter.drag = 2.5f;
        // Works as a multiplier on gravity: negative values lift particles, as for smoke (-1.5)
        // and healing (-3), and positive ones pull them down, as for the coin sparkle (2).
        emitter.gravityModifier = rise;
        // Particles already released stay where they are when the object moves.
        emitter.simulationSpace = SimulationSpace.World;
        emitter.stopAction = StopAction.Destroy;
        return emitter;
    }

    private static GameObject BigBlast(World world)
    {
        var fx = world.CreateTemplate("BigExplosion");
        // Lifetimes here reach 1 while the smoke's stop at 0.9; keep that order when tuning
        // either.
        var main = Emitter(fx, Color.Hex("#FFE08A"), Color.Hex("#FF4A14"), 70, 0.9f, (5f, 13f), (0.5f, 1f), (0.4f, 1.1f), 0f);
        main.duration = 0.4f;
        // A child of the blast, so one template carries both emitters.
        var smoke = fx.CreateChild("Smoke");
        // The smoke dies before the blast, so the blast's end puts the whole effect away.
        Emitter(smoke, new Color(0.45f, 0.42f, 0.4f, 0.85f), new Color(0.2f, 0.2f, 0.2f, 0.7f), 16, 1f, (1f, 3f), (0.5f, 0.9f), (0.8f, 1.5f), -1f);
        return fx;
    }

    private static GameObject Ring(World world)
    {
        var fx = world.CreateTemplate("PowerUpRing");
        // The narrow speed range (6 to 7) keeps the particles at nearly the same distance from the
        // centre, which is what reads as a ring.
        var e = Emitter(fx, Color.Hex("#FFFFFF"), Color.Hex("#7DF9FF"), 28, 0.2f, (6f, 7f), (0.3f, 0.4f), (0.15f, 0.25f), 0f);
        e.shape = EmitterShape.Cone;
        // At 89 degrees the cone is almost a flat disc, and the turn below lays that disc level.
        e.coneAngle = 89f;
        fx.transform.localRotation = MathX.Euler(-90f, 0f, 0f);
        // Replaces the shared 2.5, so the ring shoots out and brakes harder.
        e.drag = 4f;
        return fx;
    }
}
