/*
 * Checks what one bullet does when it meets an enemy: damage, charge, vanishing and its hit text.
 * GunRig places a still enemy, Drop wakes a copy of a bullet template at a chosen point, and one
 * world step lets them touch. Damage is read from the enemy's lost health and charge from the bar,
 * so readings are compared with those taken before the drop.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Guns;

[Collection("GameScene")]
public class BulletHitTests
{
    private static readonly Vector3 Spot = new(-6f, 0f, 12f);

    [Theory]
    [InlineData(GunKind.Straight, GunRole.Sidekick)]
    [InlineData(GunKind.Wide, GunRole.Main)]
    [InlineData(GunKind.MiniGun, GunRole.Main)]
    [InlineData(GunKind.Bomb, GunRole.Main)]
    public void A_bullet_that_hits_vanishes_and_charges_the_bar_once(GunKind kind, GunRole role)
    {
        var rig = new GunRig();
        // A bar of 1000 points makes the 3 points of a hit a small share of it.
        GameManager.instance!.maxCharge = 1000;
        var enemy = rig.Enemy(Spot);
        var template = BulletTemplates.For(rig.world, kind, role);
        template.chargeValue = 3;
        int before = GunRig.Charge;

        var bullet = rig.Drop(template, Spot + new Vector3(0f, 1f, 0f), 700);
        rig.world.Step(GunRig.Frame);
        Assert.False(bullet.gameObject.activeSelf);
        Assert.Equal(before + 3, GunRig.Charge);
        Assert.Equal(700, GunRig.Taken(enemy));

        // Half a second more would reveal a second hit or a late charge from the same bullet.
        rig.Run(0.5f);
        Assert.Equal(before + 3, GunRig.Charge);
        Assert.Equal(700, GunRig.Taken(enemy));
    }

    [Fact]
    public void Shots_that_land_after_the_tank_fell_charge_nothing()
    {
        var rig = new GunRig();
        GameManager.instance!.maxCharge = 1000;
        var enemy = rig.Enemy(Spot);
        var template = BulletTemplates.For(rig.world, GunKind.Wide, GunRole.Main);
        template.chargeValue = 3;
        // The run has to be started before it can end. The hit still does its damage, and only the
        // charge is withheld.
        GameManager.StartGame();
        GameManager.SetGameOver();
        int before = GunRig.Charge;

        rig.Drop(template, Spot + new Vector3(0f, 1f, 0f), 700);
        rig.world.Step(GunRig.Frame);

        Assert.Equal(700, GunRig.Taken(enemy));
        Assert.Equal(before, GunRig.Charge);
    }

    [Fact]
    public void Only_the_bolt_of_a_twin_shot_that_hit_vanishes_and_a_reused_shot_brings_it_back()
    {
        var rig = new GunRig();
        // The main straight gun's bullet is a parent with two bolts, each of which can be switched
        // off alone.
        var twin = (BulletParent)BulletTemplates.For(rig.world, GunKind.Straight, GunRole.Main);
        var enemy = rig.Enemy(Spot, size: 0.2f);

        // The enemy sits under the outer edge of the left bolt only.
        var shot = rig.Drop(twin, Spot + new Vector3(0.4f, 1f, 0f), 500);
        rig.world.Step(GunRig.Frame);

        Assert.True(shot.gameObject.activeSelf);
        // The left bolt is spent, but the parent stays active to carry the other one on.
        Assert.False(shot.bulletChildren[0].gameObject.activeSelf);
        Assert.True(shot.bulletChildren[1].gameObject.activeSelf);
        Assert.Equal(500, GunRig.Taken(enemy));

        shot.gameObject.SetActive(false);
        // Moved far from the enemy before waking, so the returning bolt has nothing to hit.
        shot.transform.position = new Vector3(0f, 1f, -30f);
        shot.gameObject.SetActive(true);
        Assert.All(shot.bulletChildren, b => Assert.True(b.gameObject.activeSelf));
    }

    [Fact]
    public void A_bullet_keeps_its_first_hit_text_while_dealing_its_latest_damage()
    {
        var rig = new GunRig();
        var bullet = rig.Drop(BulletTemplates.For(rig.world, GunKind.Straight, GunRole.Sidekick), new Vector3(0f, 1f, -30f), 1000);

        bullet.SetDamageAmount(1500);

        // The first damage of 1000 shows as 10, a hundredth. Text that followed the second call
        // would read 15.
        Assert.Equal("10", bullet.damageValue);
        Assert.Equal(1500, bullet.damage);
    }

    [Fact]
    public void Bullets_do_not_hurt_an_enemy_outside_the_detector()
    {
        var rig = new GunRig();
        var outside = new Vector3(0f, 0f, 60f);
        var enemy = rig.Enemy(outside);
        // The bullet starts right on the enemy, so only the detector's reach can keep it from
        // hurting.
        var bullet = rig.Drop(BulletTemplates.For(rig.world, GunKind.Straight, GunRole.Sidekick), outside, 500);

        rig.world.Step(GunRig.Frame);

        Assert.True(bullet.gameObject.activeSelf);
        Assert.Equal(enemy.enemyHP, enemy.currentHealth);
    }
}
