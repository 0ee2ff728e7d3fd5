/*
 * Checks what a secondary gun does with a released charge between 0 and 1. Depending on the gun,
 * the charge buys a number of bullets, a larger orb, a wider flame or a stronger beam. Each test
 * mounts a gun, calls ReleaseSecondaryCharge and then runs the world, since volleys are spread
 * over time.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Guns;

[Collection("GameScene")]
public class ChargeReleaseTests
{
    private const float VolleyGap = 0.03f;

    /// <summary>
    /// The straight gun's cases fit steps of 0.2 rounded up, so 0.21 buys 2. The mini gun's fit 30
    /// bullets per whole step: 0.5 holds two steps and gives 60, and 1 gives 150.
    /// </summary>
    [Theory]
    [InlineData(GunKind.Straight, 0.2f, 1)]
    [InlineData(GunKind.Straight, 0.21f, 2)]
    [InlineData(GunKind.Straight, 0.5f, 3)]
    [InlineData(GunKind.Straight, 1f, 5)]
    [InlineData(GunKind.MiniGun, 0.19f, 0)]
    [InlineData(GunKind.MiniGun, 0.5f, 60)]
    [InlineData(GunKind.MiniGun, 1f, 150)]
    [InlineData(GunKind.Orb, 0.19f, 1)]
    [InlineData(GunKind.Orb, 1f, 1)]
    [InlineData(GunKind.Laser, 0.7f, 1)]
    [InlineData(GunKind.WideThrower, 0.02f, 0)]
    [InlineData(GunKind.WideThrower, 0.3f, 1)]
    [InlineData(GunKind.WideThrower, 0.5f, 3)]
    [InlineData(GunKind.WideThrower, 0.9f, 5)]
    public void A_release_fires_the_bullets_its_gun_class_buys_with_the_charge(GunKind kind, float charge, int bullets)
    {
        var rig = new GunRig();
        var template = GunContent.CreateGun(rig.world, kind, GunRole.Secondary);
        var tally = new Tally();
        var bullet = rig.world.CreateTemplate("Tally").AddComponent<TallyBullet>();
        // Inactive from the start, so the tally rises only when a gun wakes a copy.
        bullet.gameObject.SetActive(false);
        bullet.tally = tally;
        template.bulletPrefabs = new Bullet?[] { bullet };
        // With all three rates alike, the gap is the same whichever one the gun uses.
        template.shootRate = new[] { VolleyGap, VolleyGap, VolleyGap };
        var gun = rig.Mount(template);

        gun.ReleaseSecondaryCharge(charge);
        // 160 gaps last 4.8 seconds, enough for 150 bullets fired one gap apart.
        rig.Run(VolleyGap * 160);

        Assert.Equal(bullets, tally.woken);
    }

    [Fact]
    public void Charge_volleys_come_one_shooting_interval_apart_and_stop_when_cancelled()
    {
        var rig = new GunRig();
        var template = GunContent.CreateGun(rig.world, GunKind.Straight, GunRole.Secondary);
        template.shootRate = new[] { 0.5f, 0.5f, 0.5f };
        var gun = rig.Mount(template);

        gun.ReleaseSecondaryCharge(1f);
        rig.world.Step(GunRig.Frame);
        Assert.Single(gun.bulletPool);
        // One frame and 0.45 seconds stay just short of the 0.5 interval; the next 0.1 crosses it.
        rig.Run(0.45f);
        Assert.Single(gun.bulletPool);
        rig.Run(0.1f);
        Assert.Equal(2, gun.bulletPool.Count);

        // Two of the five volleys are out, and the remaining three must not follow.
        gun.StopReleasingSecondaryCharge();
        rig.Run(2f);
        Assert.Equal(2, gun.bulletPool.Count);
    }

    /// <summary>
    /// Size counts whole steps of 0.2 and drops the rest: 0.5 gives 2, and 0.19 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.19f, 0f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 5f)]
    public void An_orb_grows_to_the_whole_charge_steps(float charge, float size)
    {
        var rig = new GunRig();
        var gun = (GunOrb)rig.Mount(GunKind.Orb, GunRole.Secondary);

        gun.ReleaseSecondaryCharge(charge);
        rig.Run(0.2f);

        var orb = Assert.Single(gun.bulletPool);
        Assert.Equal(new System.Numerics.Vector3(size), orb.transform.localScale);
    }

    /// <summary>
    /// Width is ten times the charge. Headings spread in pairs of 5 degrees to either side, where
    /// 355 is 5 degrees to the left of 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 2f, new[] { 0f })]
    [InlineData(0.5f, 5f, new[] { 0f, 5f, 355f })]
    [InlineData(0.8f, 8f, new[] { 0f, 5f, 355f, 10f, 350f })]
    public void A_flame_sweep_widens_and_fans_out_with_the_charge(float charge, float width, float[] headings)
    {
        var rig = new GunRig();
        var gun = (GunWideThrower)rig.Mount(GunKind.WideThrower, GunRole.Secondary);

        gun.ReleaseSecondaryCharge(charge);
        rig.world.Step(GunRig.Frame);

        var flame = Assert.Single(gun.invisibleBulletPool);
        Assert.Equal(width, flame.transform.localScale.X);
        // Both sides are sorted because the order within the pool does not matter.
        Assert.Equal(headings.Order(), gun.bulletPool.Select(b => Heading(b.transform)).Order());
    }

    [Fact]
    public void A_beam_released_with_charge_is_wider_and_stronger_until_the_next_release()
    {
        var rig = new GunRig();
        var gun = (GunLaser)rig.Mount(GunKind.Laser, GunRole.Secondary);

        gun.ReleaseSecondaryCharge(0.5f);
        rig.world.Step(GunRig.Frame);
        var beam = Assert.Single(gun.bulletPool);
        // Half a charge gives 2 × (1 + 2) = 6, three times the base width.
        Assert.Equal(2f * (1f + 4f * 0.5f), beam.transform.localScale.X, 4);
        Assert.Equal((int)(1.5f * gun.currentBulletDamage), beam.damage);

        rig.Run(2f);
        // An ordinary shot is not a release, so the raised damage stays on the beam.
        gun.Shoot();
        Assert.Equal((int)(1.5f * gun.currentBulletDamage), beam.damage);
    }

    /// <summary>
    /// The last remainder turns an angle such as 359.9, which rounds to 360, back into 0.
    /// </summary>
    private static float Heading(Transform t) => MathF.Round(MathX.Repeat(t.eulerAngles.Y, 360f)) % 360f;
}
