/*
 * Checks how rapid-fire pickups change a straight gun's level and firing rate, and how they
 * interact with queued charge volleys. Gun mounts a template with the known Rates table, so
 * gunLevel can be matched to currentShootRate by index. Shots are counted through bulletPool,
 * which grows as bullets are fired.
 */
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Guns;

[Collection("GameScene")]
public class RapidFireTests
{
    private static readonly float[] Rates = { 0.3f, 0.2f, 0.1f };

    private static GunController Gun(GunRig rig)
    {
        var template = GunContent.CreateGun(rig.world, GunKind.Straight, GunRole.Main);
        // The clone keeps a gun from sharing, and possibly changing, the static Rates array.
        template.shootRate = (float[])Rates.Clone();
        return rig.Mount(template);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void Each_pickup_raises_the_gun_a_level_up_to_two(int pickups, int level)
    {
        var rig = new GunRig();
        var gun = Gun(rig);

        for (int i = 0; i < pickups; i++) gun.ActivateRapidMode(5f);

        Assert.Equal(level, gun.gunLevel);
        Assert.Equal(Rates[level], gun.currentShootRate);
    }

    [Fact]
    public void A_later_pickup_restarts_the_time_and_the_end_drops_straight_to_level_zero()
    {
        var rig = new GunRig();
        var gun = Gun(rig);

        gun.ActivateRapidMode(2f);
        rig.Run(1.5f);
        gun.ActivateRapidMode(2f);
        // This is 2.5 s after the first pickup but only 1 s after the second, so level 2 shows
        // that the timer restarted.
        rig.Run(1f);
        Assert.Equal(2, gun.gunLevel);

        rig.Run(1.2f);
        Assert.Equal(0, gun.gunLevel);
        Assert.Equal(Rates[0], gun.currentShootRate);
    }

    [Fact]
    public void Rapid_fire_cancels_charge_volleys_still_queued()
    {
        var rig = new GunRig();
        var gun = Gun(rig);

        gun.ReleaseSecondaryCharge(1f);
        rig.world.Step(GunRig.Frame);
        gun.ActivateRapidMode(0f);
        rig.Run(2f);

        Assert.Single(gun.bulletPool);
        // A duration of 0 sets no end: the level is still 1 after 2 s.
        Assert.Equal(1, gun.gunLevel);
    }

    [Fact]
    public void Shooting_fires_at_once_then_at_the_current_rate()
    {
        var rig = new GunRig();
        var gun = Gun(rig);

        gun.StartShooting();
        rig.world.Step(GunRig.Frame);
        Assert.Single(gun.bulletPool);
        rig.Run(Rates[0] - 0.05f);
        Assert.Single(gun.bulletPool);
        rig.Run(0.07f);
        Assert.Equal(2, gun.bulletPool.Count);

        gun.ActivateRapidMode(0f);
        gun.ActivateRapidMode(0f);
        rig.Run(1f);
        gun.StopShooting();
        // Two pickups bring the interval to 0.1 s, so one second adds about 10 bullets to the 2
        // already there; the range allows one either way.
        Assert.InRange(gun.bulletPool.Count, 11, 13);
    }
}
