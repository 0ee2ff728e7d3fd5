/*
 * Checks that explosions and impact sparks are played from a pool of reusable copies instead of
 * being created for each hit. EffectPool.Play is static and works through the pool instance of the
 * current world; it hands out a copy that has finished, or makes another when all are still
 * flying. A copy becomes free by turning inactive at the end of its particles, so the tests run
 * the world until that happens before expecting reuse. The last test follows the whole path from a
 * bullet's hit to both effects.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;
using Kobbrix.Game.Tests.Guns;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class EffectPoolTests
{
    private static readonly Vector3 First = new(-5f, 0f, 20f);
    private static readonly Vector3 Second = new(6f, 0f, 8f);

    [Fact]
    public void A_burst_still_flying_makes_the_pool_grow_and_a_finished_one_replays_at_the_new_spot()
    {
        var world = new World(3);
        world.CreateObject("Effects").AddComponent<EffectPool>();
        var burst = EnemyLooks.Explosion(world, "Burst", Color.white, Color.red, 12, 1f);

        var a = EffectPool.Play(burst, First, Quaternion.Identity)!;
        world.Step(1f / 60);
        // The first burst has flown for one frame only, so the pool has to supply a different
        // object.
        var b = EffectPool.Play(burst, Second, Quaternion.Identity)!;
        Assert.NotSame(a, b);

        Assert.True(world.RunUntil(() => !a.activeSelf && !b.activeSelf, 120));
        var again = EffectPool.Play(burst, Second, Quaternion.Identity)!;
        world.Step(1f / 60);

        // Both copies are free by now, and either one may be taken.
        Assert.Contains(again, new[] { a, b });
        Assert.False(again.IsDestroyed);
        var sparks = again.GetComponent<ParticleEmitter>()!.particles.ToArray();
        Assert.Equal(12, sparks.Length);
        // The two spots lie about 16 units apart, so a spark left over from the first play would
        // fail the limit of 1.
        Assert.All(sparks, p => Assert.InRange(Vector3.Distance(p.position, Second), 0f, 1f));
        // One-off copies of the template made elsewhere must still clear themselves away.
        Assert.Equal(StopAction.Destroy, burst.GetComponent<ParticleEmitter>()!.stopAction);
    }

    [Fact]
    public void Effects_pooled_ahead_have_their_copies_when_the_pool_wakes_and_the_first_play_takes_one_of_them()
    {
        var world = new World(3);
        var burst = EnemyLooks.Explosion(world, "Burst", Color.white, Color.red, 12, 1f);
        var effects = world.CreateObject("Effects");
        // The copies are made when the pool wakes, so the list must be filled while the object is
        // still inactive.
        effects.SetActive(false);
        var pool = effects.AddComponent<EffectPool>();
        pool.pooledAhead.Add(burst);
        effects.SetActive(true);
        // The pool may have other children, so its copies are picked out by the template's name,
        // which they keep.
        var made = Enumerable.Range(0, pool.transform.childCount).Select(i => pool.transform.GetChild(i).gameObject).Where(c => c.name == burst.name).ToList();
        Assert.Equal(pool.prewarm, made.Count);
        Assert.All(made, c => Assert.False(c.activeSelf));

        Assert.Contains(EffectPool.Play(burst, First, Quaternion.Identity), made);
    }

    [Fact]
    public void Every_enemy_kinds_destruction_effect_is_pooled_ahead_in_the_scene()
    {
        var world = GameWorld.Create();
        var ahead = EffectPool.instance!.pooledAhead;
        // Templates without an Enemy or without a destruction effect drop out as null, and effects
        // shared by several kinds count once. The NotEmpty check keeps the last assert from
        // passing on an empty list.
        var effects = world.SceneTemplates.Select(t => t.GetComponent<Enemy>()?.destroyedParticle).Where(fx => fx != null).Distinct().ToList();
        Assert.NotEmpty(effects);
        Assert.All(effects, fx => Assert.Contains(fx!, ahead));
    }

    [Fact]
    public void A_pool_left_in_another_world_takes_no_effects_of_this_one()
    {
        // The only pool belongs to the other world, so playing an effect here has to return null
        // instead of placing a copy over there.
        var other = new World(1);
        other.CreateObject("Effects").AddComponent<EffectPool>();
        var world = new World(2);
        var burst = EnemyLooks.Explosion(world, "Burst", Color.white, Color.red, 12, 1f);

        Assert.Null(EffectPool.Play(burst, First));
    }

    [Fact]
    public void A_bullet_kill_plays_its_sparks_and_burst_from_the_pool_and_the_next_kill_reuses_them_where_it_happens()
    {
        var rig = new GunRig();
        var template = BulletTemplates.For(rig.world, GunKind.Wide, GunRole.Main);
        var burstTemplate = EnemyLooks.Explosion(rig.world, "Burst", Color.white, Color.red, 16, 1f);
        var pool = EffectPool.instance!.transform;

        (GameObject sparks, GameObject burst) Kill(Vector3 at)
        {
            // With 1 health against 700 damage, the enemy falls in the single frame stepped below.
            var enemy = rig.Enemy(at, maxHealth: 1);
            enemy.destroyedParticle = burstTemplate;
            var bullet = rig.Drop(template, at + new Vector3(0f, 1f, 0f), 700);
            rig.world.Step(GunRig.Frame);
            Assert.False(enemy.gameObject.activeSelf);
            var sparks = bullet.bulletImpactFX!.gameObject;
            // Single throws unless exactly one burst is active, so it also catches a kill that
            // plays its effect twice.
            var burst = Enumerable.Range(0, pool.childCount).Select(i => pool.GetChild(i).gameObject)
                .Single(c => c.name.StartsWith("Burst") && c.activeSelf);
            Assert.Same(pool, sparks.transform.parent);
            Assert.Equal(at.X, burst.transform.position.X, 3);
            Assert.Equal(at.Z, burst.transform.position.Z, 3);
            return (sparks, burst);
        }

        var first = Kill(First);
        // Both effects must have ended; otherwise the pool would add new copies and the Same
        // checks below would fail.
        Assert.True(rig.world.RunUntil(() => !first.sparks.activeSelf && !first.burst.activeSelf, 120));
        var second = Kill(Second);

        Assert.Same(first.sparks, second.sparks);
        Assert.Same(first.burst, second.burst);
        Assert.Equal(Second.Z, second.sparks.transform.position.Z, 3);
    }
}
