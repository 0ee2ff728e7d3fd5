/*
 * Checks what happens when coins and bolts are picked up, left alone or missed. PickupRig takes
 * objects from the pools of GameManager.instance and places them on or near the tank, after which
 * stepping the world lets the game detect the contact. Results are read from the static coin and
 * bolt totals, event counters and the pop-up text. UseUpgrades has to run before a payout, because
 * it changes the multiplier that the payout uses.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class CoinCollectTests
{
    /// <summary>
    /// Swaps in a roster of one vehicle with the given attack level, then recomputes the multiplier
    /// from it. With 5 levels the multiplier is 2, as the coin test shows by turning 3 into 6.
    /// </summary>
    private static void UseUpgrades(World world, int attackLevels)
    {
        var gm = GameManager.instance!;
        var roster = world.CreateObject("roster").AddComponent<VehicleManager>();
        var info = world.CreateObject("record").AddComponent<VehicleInfo>();
        info.attackLevel = attackLevels;
        roster.vehicleInfoList = new List<VehicleInfo> { info };
        gm.vehicleManagerInstance = roster;
        gm.UpdateCoinMultiplier();
    }

    [Fact]
    public void A_coin_touching_the_tank_pays_once_through_the_multiplier_and_shows_what_it_paid()
    {
        var world = PickupRig.InPlay();
        UseUpgrades(world, 5);
        var gm = GameManager.instance!;
        var coin = PickupRig.Free(gm.coinList);
        coin.GetComponent<CoinController>()!.value = 3;
        int before = GameManager.Coin;

        PickupRig.Place(coin, PickupRig.Tank);
        world.Step(1f / 60);
        // A second Taken on the same coin must pay nothing, so the total still rises by 6 and not
        // 12.
        coin.GetComponent<CoinController>()!.Taken();

        Assert.False(coin.activeSelf);
        Assert.Equal(before + 6, GameManager.Coin);
        Assert.Equal(6, GameManager.ThisGameCoin);
        Assert.Equal("+6", PickupRig.LastPopUp());
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 1)]
    public void A_bolt_pays_bolts_without_multiplier_and_tells_the_missions(bool byMagnet, int magnetEvents, int boltEvents)
    {
        var world = PickupRig.InPlay();
        UseUpgrades(world, 5);
        var gm = GameManager.instance!;
        // The counters count from the moment they are made, so they must exist before the pickup
        // happens.
        var magnetCoins = PickupRig.Count(EventNames.M_COLLECT_COIN_MAGNET_POWER_UP);
        var bolts = PickupRig.Count(EventNames.M_COLLECT_BOLTS);
        int coinsBefore = GameManager.Coin, boltsBefore = GameManager.Bolt;
        var bolt = PickupRig.Free(gm.boltList);
        bolt.GetComponent<CoinController>()!.value = 2;

        if (byMagnet)
        {
            GameManager.ActivateMagnetMode(5f);
            // The offset (4, 0, 3) puts the bolt 5 units from the tank, so the magnet has to bring
            // it in rather than a direct touch.
            PickupRig.Place(bolt, PickupRig.Tank + new Vector3(4f, 0f, 3f));
        }
        else PickupRig.Place(bolt, PickupRig.Tank);
        Assert.True(world.RunUntil(() => !bolt.activeSelf, 60));

        // The bolt pays its plain value of 2 although the multiplier is in force.
        Assert.Equal(boltsBefore + 2, GameManager.Bolt);
        Assert.Equal(coinsBefore, GameManager.Coin);
        Assert.Equal(magnetEvents, magnetCoins());
        Assert.Equal(boltEvents, bolts());
    }

    [Fact]
    public void Outside_play_a_pickup_on_the_tank_is_left_alone()
    {
        // No run is started, so the game is not in play when the coin lies on the tank.
        var world = GameWorld.CreateRestarted();
        var coin = PickupRig.Place(PickupRig.Free(GameManager.instance!.coinList), GameManager.Player!.transform.position);
        int before = GameManager.Coin;

        world.Advance(0.5f);

        Assert.True(coin.activeSelf);
        Assert.Equal(before, GameManager.Coin);
    }

    [Fact]
    public void A_dropped_coin_nobody_takes_slides_below_the_tank_and_goes_back_to_its_pool()
    {
        var world = GameWorld.CreateRestarted(seed: 7);
        var gm = GameManager.instance!;
        GameManager.SpawnCoin(new Vector3(2f, 0.4f, 20f));
        var coin = PickupRig.Dropped();
        float lowest = float.MaxValue;

        Assert.True(world.RunUntil(() =>
        {
            // The condition runs as the world advances, so it also records the lowest Z the coin
            // reaches before it is switched off. That must lie between -9 and -8, give or take
            // 0.001.
            lowest = MathF.Min(lowest, coin.transform.position.Z);
            return !coin.activeSelf;
        }, 5 * 60));
        Assert.InRange(lowest, -9.001f, -7.999f);
    }
}
