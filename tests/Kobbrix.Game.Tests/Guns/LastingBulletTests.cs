/*
 * Checks bullets that are not used up by a hit: a beam, a flame and an orb. The beam and flame
 * keep hurting whatever they rest on at a set rate, so those tests run for a fixed window and
 * divide the damage taken by the damage per hit to count hits.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Guns;

[Collection("GameScene")]
public class LastingBulletTests
{
    private static readonly Vector3 Spot = new(-6f, 0f, 12f);
    private const float Window = 1.2f;

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    public void A_beam_resting_on_an_enemy_hurts_it_once_per_its_rate(float rate)
    {
        var rig = new GunRig();
        var enemy = rig.Enemy(Spot);
        var beam = rig.Drop(BulletTemplates.For(rig.world, GunKind.Laser, GunRole.Main), Spot + new Vector3(0f, 1f, -1f), 100);
        // Stretched to a length of 20, so the beam covers the enemy throughout the window.
        beam.transform.localScale = new Vector3(2f, 2f, 20f);
        beam.shootRate = rate;

        rig.Run(Window);

        int hits = GunRig.Taken(enemy) / 100;
        // At a rate of 0.3, the 1.2 seconds allow 4 to 6 hits. The margin covers the hit on first
        // contact and frame rounding.
        Assert.InRange(hits, (int)(Window / rate), (int)(Window / rate) + 2);
        Assert.True(beam.gameObject.activeSelf);
    }

    [Fact]
    public void A_lit_flame_hurts_and_charges_at_the_guns_first_rate_until_it_is_put_out()
    {
        var rig = new GunRig();
        GameManager.instance!.maxCharge = 1000;
        var template = (GunThrower)GunContent.CreateGun(rig.world, GunKind.Thrower, GunRole.Main);
        template.shootRate = new[] { 0.2f, 0.1f, 0.05f };
        var gun = rig.Mount(template);
        // Placing the enemy steps the world by a frame, so the gun is silenced first to keep the
        // readings clean.
        gun.StopShooting();
        var enemy = rig.Enemy(gun.transform.position + new Vector3(0f, 0f, 4f));
        int charge = GunRig.Charge;

        gun.ActivateRapidMode(0f);
        gun.StartShooting();
        rig.Run(Window);
        var flame = gun.bullet!;
        int hits = GunRig.Taken(enemy) / gun.currentBulletDamage;

        // The first rate, 0.2, gives about 6 hits; the other two would give about 12 or 24.
        Assert.InRange(hits, 6, 8);
        Assert.Equal(charge + hits * flame.chargeValue, GunRig.Charge);
        Assert.Same(gun.transform, flame.transform.parent);

        gun.StopShooting();
        int taken = GunRig.Taken(enemy);
        rig.Run(1f);
        Assert.Equal(taken, GunRig.Taken(enemy));

        gun.StartShooting();
        // Lighting it again reuses the same flame, so the pool stays at one.
        Assert.Same(flame, gun.bullet);
        Assert.Single(gun.bulletPool);
    }

    [Fact]
    public void An_orb_passes_through_enemies_and_shows_no_number()
    {
        var rig = new GunRig();
        var enemy = rig.Enemy(Spot);
        var orb = rig.Drop(BulletTemplates.For(rig.world, GunKind.Orb, GunRole.Secondary), Spot + new Vector3(0f, 0.5f, 0f), 900);
        orb.transform.localScale = new Vector3(2f);

        rig.world.Step(GunRig.Frame);

        Assert.True(orb.gameObject.activeSelf);
        Assert.Equal(900, GunRig.Taken(enemy));
        Assert.Equal("", orb.damageValue);
    }
}
