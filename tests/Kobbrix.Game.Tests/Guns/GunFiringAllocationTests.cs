using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Guns;

[Collection("GameScene")]
public class GunFiringAllocationTests
{
    [Theory]
    [InlineData(GunKind.Straight)]
    [InlineData(GunKind.Wide)]
    [InlineData(GunKind.Plus)]
    [InlineData(GunKind.MissileStraight)]
    [InlineData(GunKind.Homing)]
    [InlineData(GunKind.Bomb)]
    [InlineData(GunKind.MiniGun)]
    [InlineData(GunKind.Orb)]
    [InlineData(GunKind.Thrower)]
    [InlineData(GunKind.WideThrower)]
    public void A_gun_firing_on_after_its_first_volleys_allocates_nothing(GunKind kind)
    {
        var rig = new GunRig();
        var gun = rig.Mount(kind);
        gun.StartShooting();
        // The first seconds make the bullets, their flights and their ends; later volleys take them again.
        rig.Run(4f);
        int made = gun.bulletPool.Count;

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(3f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, rig.world.ExceptionCount);
        // The plus gun's bullets are made and destroyed per shot, from the spares of their template, and pool nowhere.
        Assert.True(made > 0 || kind == GunKind.Plus, $"the {kind} gun fired nothing");
        Assert.Equal(made, gun.bulletPool.Count);
        Assert.Equal(0, allocated);
    }
}
