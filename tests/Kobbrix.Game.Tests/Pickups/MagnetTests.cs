/*
 * Tests the magnet's range, its duration and the flight of a caught coin. Coins are placed at
 * fixed offsets from the tank, and a catch is seen either in the magnet event count or in the
 * coin's magnetInstance being set. The first test covers the time before, during and after the
 * magnet in one run.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class MagnetTests
{
    /// <summary>
    /// 5 units from the tank.
    /// </summary>
    private static readonly Vector3 InRange = new(3f, 0f, 4f);
    /// <summary>
    /// About 16 units from the tank (the root of 64 + 196).
    /// </summary>
    private static readonly Vector3 OutOfRange = new(8f, 0f, 14f);

    [Fact]
    public void The_magnet_pulls_in_coins_in_its_range_only_while_it_is_on()
    {
        var world = PickupRig.InPlay();
        var gm = GameManager.instance!;
        var pulled = PickupRig.Count(EventNames.M_COLLECT_COIN_MAGNET_POWER_UP);
        var near = PickupRig.Place(PickupRig.Free(gm.coinList), PickupRig.Tank + InRange);
        // With the magnet off, a coin inside the range stays where it is.
        world.Advance(0.5f);
        Assert.True(near.activeSelf);

        GameManager.ActivateMagnetMode(1f);
        var far = PickupRig.Place(PickupRig.Free(gm.coinBigList), PickupRig.Tank + OutOfRange);
        Assert.True(world.RunUntil(() => !near.activeSelf, 30));
        Assert.Equal(1, pulled());
        Assert.True(far.activeSelf);
        Assert.Null(far.GetComponent<CoinController>()!.magnetInstance);

        world.Advance(1f);
        Assert.False(GameManager.Player!.isMagnetMode);
        var late = PickupRig.Place(PickupRig.Free(gm.coinList), PickupRig.Tank + InRange);
        world.Advance(0.5f);
        Assert.True(late.activeSelf);
        // Still 1, so the coin placed after the magnet ended was not pulled.
        Assert.Equal(1, pulled());
    }

    [Fact]
    public void A_caught_coin_stops_its_slide_and_flies_to_the_tank_at_45_units_a_second()
    {
        var world = PickupRig.InPlay();
        var gm = GameManager.instance!;
        GameManager.ActivateMagnetMode(5f);
        GameManager.SpawnCoin(PickupRig.Tank + new Vector3(5f, 0.4f, 4f));
        var coin = PickupRig.Dropped();
        var controller = coin.GetComponent<CoinController>()!;
        Assert.True(world.RunUntil(() => controller.magnetInstance != null, 10));

        // Measured over a single step after the catch: 45 / 60 gives 0.75 units, with 0.01 allowed
        // for rounding.
        var before = coin.transform.position;
        world.Step(1f / 60);
        float moved = Vector3.Distance(before, coin.transform.position);

        Assert.False(world.Tweens.IsTweening(coin.transform));
        Assert.InRange(moved, 45f / 60f - 0.01f, 45f / 60f + 0.01f);
    }
}
