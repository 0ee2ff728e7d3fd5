/*
 * Drives straight and homing missiles through a GunRig scene and reads the outcome from damage
 * totals, charge, active flags and the gun's pool. The straight-missile tests drop a template by
 * hand onto a spot, while the homing tests mount a gun and let Shoot fill bulletPool. Time moves
 * only through rig.Run, so each assertion describes the state at a chosen simulated moment. The
 * collection attribute keeps these tests from running beside others that use the static
 * GameManager.instance.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Guns;

[Collection("GameScene")]
public class MissileTests
{
    [Fact]
    public void A_missile_blast_hurts_each_enemy_in_range_once_with_the_missiles_damage()
    {
        var rig = new GunRig();
        GameManager.instance!.maxCharge = 1000;
        var struck = rig.Enemy(new Vector3(-4f, 0f, 12f));
        var beside = rig.Enemy(new Vector3(-2f, 0f, 12f));
        var far = rig.Enemy(new Vector3(-4f, 0f, 22f));
        var template = (BulletMissileStraight)BulletTemplates.For(rig.world, GunKind.MissileStraight, GunRole.Main);
        int before = GunRig.Charge;

        var missile = rig.Drop(template, new Vector3(-4f, 1f, 12f), 2500);
        rig.Run(0.5f);

        // The struck enemy pays twice, once for the direct hit and once for the blast. The enemy 2
        // units away takes the blast alone, and the one 10 units away keeps full health.
        Assert.Equal(2500 + 2500, GunRig.Taken(struck));
        Assert.Equal(2500, GunRig.Taken(beside));
        Assert.Equal(far.enemyHP, far.currentHealth);
        // Charge rises by one chargeValue although damage landed three times.
        Assert.Equal(before + missile.chargeValue, GunRig.Charge);
        Assert.Empty(rig.world.FindObjectsOfType<BulletMissileExplode>(true));

        // After the hit only the rocket model is hidden; the missile object stays active until
        // LingerAfterHit has passed.
        Assert.True(missile.gameObject.activeSelf);
        Assert.False(missile.rocket!.activeSelf);
        rig.Run(BulletMissileStraight.LingerAfterHit);
        Assert.False(missile.gameObject.activeSelf);
    }

    [Fact]
    public void A_missile_fired_again_from_the_pool_is_whole_and_can_hit()
    {
        var rig = new GunRig();
        var gun = rig.Mount(GunKind.MissileStraight);
        var template = (BulletMissileStraight)gun.bulletPrefabs[0]!;
        var missile = rig.Drop(template, new Vector3(-4f, 1f, 12f), 1000);
        rig.Enemy(new Vector3(-4f, 0f, 12f));
        rig.Run(2.5f);
        Assert.False(missile.gameObject.activeSelf);

        // The spent, inactive missile is pooled by hand so that Shoot reuses it instead of adding
        // another, which Assert.Same confirms.
        gun.bulletPool.Add(missile);
        gun.Shoot();

        Assert.Same(missile, gun.bulletPool[0]);
        Assert.True(missile.rocket!.activeSelf);
        Assert.True(missile.myCollider!.enabled);
    }

    [Fact]
    public void A_homing_missile_turns_onto_an_enemy_off_to_the_side_and_hits_it()
    {
        var rig = new GunRig();
        var gun = rig.Mount(GunKind.Homing);
        var enemy = rig.Enemy(new Vector3(-4f, 0f, 20f), size: 2f);

        gun.Shoot();
        var missile = (BulletHoming)Assert.Single(gun.bulletPool);
        rig.Run(3f);

        Assert.Equal(gun.currentBulletDamage, GunRig.Taken(enemy));
        Assert.False(missile.gameObject.activeSelf);
    }

    [Fact]
    public void A_homing_missile_that_finds_nothing_ends_with_its_curve()
    {
        var rig = new GunRig();
        var gun = rig.Mount(GunKind.Homing);

        gun.Shoot();
        var missile = (BulletHoming)Assert.Single(gun.bulletPool);
        rig.Run(BulletHoming.PathDuration / 2);
        Assert.True(missile.gameObject.activeSelf);
        // The two runs add up to PathDuration plus 0.1 s, just past the end of the curve.
        rig.Run(BulletHoming.PathDuration / 2 + 0.1f);

        Assert.False(missile.gameObject.activeSelf);
        Assert.Null(missile.enemyTarget);
    }

    [Fact]
    public void An_aiming_homing_gun_holds_fire_with_no_enemy_in_view()
    {
        var rig = new GunRig();
        var gun = rig.Mount(GunKind.Homing, GunRole.Sidekick);

        gun.Shoot();

        Assert.Empty(gun.bulletPool);
    }
}
