/*
 * Checks how a gun's bulletPool hands out, reuses and grows its bullets. A bullet counts as free
 * while its object is inactive, and it turns inactive when its flight ends. The four-way gun is
 * the exception: its bullets are made per shot and never enter the pool.
 */
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Guns;

[Collection("GameScene")]
public class BulletPoolTests
{
    [Fact]
    public void The_pool_grows_by_one_only_while_every_bullet_is_in_flight()
    {
        var rig = new GunRig();
        var gun = rig.Mount(GunKind.Straight);

        var first = gun.GetPooledBullets();
        // Asking does not claim the bullet. It stays on offer until a shot activates it.
        Assert.Same(first, gun.GetPooledBullets());

        // No time passes between the shots, so none can reuse an earlier bullet.
        for (int i = 0; i < 4; i++) gun.Shoot();
        Assert.Equal(4, gun.bulletPool.Count);
        Assert.All(gun.bulletPool, b => Assert.True(b.gameObject.activeSelf));

        rig.Run(gun.bulletTravelDuration + 0.1f);
        Assert.All(gun.bulletPool, b => Assert.False(b.gameObject.activeSelf));
        var pooled = gun.bulletPool.ToList();

        gun.Shoot();
        gun.Shoot();
        Assert.Equal(pooled, gun.bulletPool);

        // Two of the four bullets are in flight, so the first two shots take the idle pair and
        // only the third adds a fifth.
        for (int i = 0; i < 3; i++) gun.Shoot();
        Assert.Equal(5, gun.bulletPool.Count);
    }

    [Fact]
    public void A_reused_bullet_starts_its_flight_again_from_the_gun()
    {
        var rig = new GunRig();
        var gun = rig.Mount(GunKind.Straight);
        gun.Shoot();
        var bullet = Assert.Single(gun.bulletPool);
        rig.Run(1f);
        float farAlong = bullet.transform.position.Z;

        // Put to sleep in mid-flight, so the next shot must drop the old flight and not carry on
        // from there.
        bullet.gameObject.SetActive(false);
        gun.Shoot();
        rig.world.Step(GunRig.Frame);

        Assert.Same(bullet, Assert.Single(gun.bulletPool));
        Assert.True(bullet.transform.position.Z < farAlong / 2, $"the bullet restarted at z={bullet.transform.position.Z}");
        rig.Run(gun.bulletTravelDuration);
        Assert.False(bullet.gameObject.activeSelf);
    }

    [Fact]
    public void A_pooled_bomb_fired_again_makes_the_same_arc()
    {
        var rig = new GunRig();
        var gun = rig.Mount(GunKind.Bomb);
        float startZ = gun.transform.position.Z + 1f;

        // The second round fires the same pooled bomb and must match the first in height, landing
        // point and end.
        for (int shot = 0; shot < 2; shot++)
        {
            gun.Shoot();
            var bomb = Assert.Single(gun.bulletPool);
            // Halfway through the jump the bomb is near the top of its arc.
            rig.Run(BulletBomb.JumpDuration / 2);
            Assert.True(bomb.gameObject.activeSelf);
            Assert.True(bomb.transform.position.Y > 3f, $"shot {shot} flew at height {bomb.transform.position.Y}");
            rig.Run(BulletBomb.JumpDuration / 2 + 0.1f);
            Assert.False(bomb.gameObject.activeSelf);
            Assert.Equal(startZ + BulletBomb.JumpDistance, bomb.transform.position.Z, 3);
            Assert.Equal(0f, bomb.transform.position.Y, 3);
        }
    }

    [Fact]
    public void A_four_way_shot_makes_its_bullets_and_removes_them_after_their_flight()
    {
        var rig = new GunRig();
        var gun = rig.Mount(GunKind.Plus);

        gun.Shoot();
        rig.world.Step(GunRig.Frame);
        Assert.Equal(4, rig.world.FindObjectsOfType<BulletChildren>().Count(b => b.name == "Bullets"));

        rig.Run(GunPlus.FlightDuration + 0.1f);
        // The true argument includes inactive objects, so the bullets must be gone and not just
        // asleep.
        Assert.DoesNotContain(rig.world.FindObjectsOfType<BulletChildren>(true), b => b.name == "Bullets");
        Assert.Empty(gun.bulletPool);
    }
}
