/*
 * Plays the first tank's guns through real pointer input: holding a finger down must destroy a
 * scout and build charge, and lifting it must spend that charge through the secondary gun.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Guns;

[Collection("GameScene")]
public class TankGunsInPlayTests
{
    [Fact]
    public void The_first_tank_downs_a_level_one_scout_ahead_while_a_finger_is_down_and_lifting_it_fires_the_charge()
    {
        var world = PlayerFixture.InPlay();
        var tank = PlayerFixture.Tank;
        Assert.Equal(ID.Tank01, tank.vehicleID);
        var scout = new GunRig.Placer(world).Enemy(new Vector3(0f, 0f, 14f), NormalEnemyContent.ScoutHP);
        var finger = new Vector2(world.Screen.width * 0.5f, world.Screen.height * 0.3f);

        world.Input.SetPointer(true, finger);
        // The limit is 90 frames, or 1.5 s at 60 frames a second.
        Assert.True(world.RunUntil(() => !scout.gameObject.activeSelf, 90), "the scout outlived 1.5 s of fire");
        // The charge must exceed 0.02 here, because a smaller one is not released on lifting.
        Assert.True(GameManager.GetCurrentCharge() > 0.02f);

        world.Input.SetPointer(false, finger);
        world.RunFrames(3);
        Assert.NotEmpty(tank.gunSecondaryInstance!.bulletPool);
        Assert.Equal(0f, GameManager.GetCurrentCharge());
    }
}
