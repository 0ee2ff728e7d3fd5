/*
 * Checks the helper tanks that a pickup brings in for a limited time: how they arrive, how a
 * second pickup changes their stay, and that they hold fire once the run ends. Each test activates
 * a sidekick through GameManager and then watches its slot in the sidekick manager. The slot
 * outlives the visit, while its vehicleInstance exists only during the stay.
 */
using Kobbrix.Engine;
using Kobbrix.Game;
using static Kobbrix.Game.Tests.PlayerFixture;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class SidekickTests
{
    [Fact]
    public void A_sidekick_rolls_in_untouchable_and_a_second_pickup_extends_its_stay_from_now()
    {
        var world = InPlay();
        int arrivals = 0;
        EventManager.StartListeningEventPowerUp(EventNames.M_COLLECT_POWER_UP, t => { if (t == PowerUpType.TwinBee) arrivals++; });
        // The list is indexed by the numeric value of the vehicle ID.
        var slot = GameManager.instance!.sidekickManagerInstance!.sidekickList[(int)ID.Tank03]!;

        GameManager.ActivateSidekick((int)ID.Tank03, 3f);
        var tank = slot.vehicleInstance!;
        Assert.True(slot.gameObject.activeSelf);
        Assert.Equal(ID.Tank03, tank.vehicleID);
        Assert.All(tank.gameObject.GetComponents<Collider>(), c => Assert.False(c.enabled));
        Assert.True(tank.gunInstance!.activateShooting);
        Assert.Null(tank.gunSecondaryInstance);

        // The second pickup comes at 2 s with 3 s more, so the stay ends at 5 s, neither at the
        // first deadline of 3 s nor at a summed 6 s. The tank is still there at 4.5 s and gone by
        // 5.7 s.
        world.RunSeconds(2f);
        GameManager.ActivateSidekick((int)ID.Tank03, 3f);
        Assert.Same(tank, slot.vehicleInstance);
        // Extending the stay keeps the same vehicle and must not announce a second arrival.
        Assert.Equal(1, arrivals);

        world.RunSeconds(2.5f);
        Assert.NotNull(slot.vehicleInstance);
        world.RunSeconds(1.2f);
        Assert.False(slot.gameObject.activeSelf);
        Assert.Null(slot.vehicleInstance);
        Assert.True(tank.gameObject.IsDestroyed);
    }

    [Fact]
    public void Sidekicks_stop_firing_at_game_over()
    {
        var world = InPlay();
        GameManager.ActivateSidekick((int)ID.Tank01, 10f);
        var tank = GameManager.instance!.sidekickManagerInstance!.sidekickList[0]!.vehicleInstance!;
        EnemyBulletOnTank(world, Tank.maxHP);
        world.Step(1f / 60);
        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
        Assert.False(tank.gunInstance!.activateShooting);
    }
}
