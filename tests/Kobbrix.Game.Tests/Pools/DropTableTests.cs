/*
 * Checks which coin or power-up a drop produces for a given random draw, and where it lands. The
 * tables hold running sums, and a drop takes the first entry that lies above the draw. To make the
 * draw predictable, a test sets the table, calls NextDrawIn to reseed the world, and spawns
 * immediately; another draw in between would use up the prepared value. The result is read from
 * which pool has an active object.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class DropTableTests
{
    /// <summary>Reseeds the world so its next draw lands in [low, high).</summary>
    private static float NextDrawIn(World world, float low, float high)
    {
        // Each seed is tried on a separate generator, so the search itself draws nothing from the
        // world. Reseeding the world with the seed found makes its first draw repeat r.
        for (int seed = 1; seed < 100000; seed++)
        {
            float r = new GameRandom(seed).value;
            if (r < low || r >= high) continue;
            world.Random.Reseed(seed);
            return r;
        }
        throw new InvalidOperationException("No seed draws in the band.");
    }

    /// <summary>
    /// With thresholds 0.7 and 0.9, a draw near 0.15 gives a coin, one near 0.85 a big coin, and
    /// one near 0.95 passes both and gives a bolt.
    /// </summary>
    [Theory]
    [InlineData(0.10f, 0.20f, 0)]
    [InlineData(0.84f, 0.86f, 1)]
    [InlineData(0.94f, 0.96f, 2)]
    public void A_coin_drop_picks_its_kind_by_the_running_sums_of_the_table(float low, float high, int kind)
    {
        var world = GameWorld.CreateRestarted();
        var gm = GameManager.instance!;
        // Authored 0.7 coin, 0.2 big coin, the rest bolt: thresholds 0.7 and 0.9.
        gm.coinDropProbability = new[] { 0.7f, 0.9f };
        // The order matters, as kind is an index into this array.
        var pools = new[] { gm.coinList, gm.coinBigList, gm.boltList };
        NextDrawIn(world, low, high);

        GameManager.SpawnCoin(new Vector3(1f, 0.4f, 10f));

        for (int k = 0; k < 3; k++)
            Assert.Equal(k == kind, pools[k].Exists(o => o.activeSelf));
    }

    /// <summary>
    /// Five equal bands of 0.2: a draw near 0.5 falls between 0.4 and 0.6 and picks index 2, one
    /// near 0.85 picks index 4.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.15f, 0)]
    [InlineData(0.45f, 0.55f, 2)]
    [InlineData(0.84f, 0.86f, 4)]
    public void A_power_up_drop_picks_its_template_by_the_running_sums_of_the_table(float low, float high, int index)
    {
        var world = GameWorld.CreateRestarted();
        var gm = GameManager.instance!;
        gm.powerUpDropProbability = new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1f };
        var pools = new[] { gm.powerUpList0, gm.powerUpList1, gm.powerUpList2, gm.powerUpList3, gm.powerUpList4 };
        NextDrawIn(world, low, high);

        GameManager.SpawnPowerUp(new Vector3(-1f, 0.4f, 12f));

        // Comparing with k == index also proves that no other pool woke an object.
        for (int k = 0; k < 5; k++)
            Assert.Equal(k == index, pools[k].Exists(o => o.activeSelf));
    }

    [Fact]
    public void Drops_land_near_where_the_enemy_fell()
    {
        var world = GameWorld.CreateRestarted(seed: 11);
        var gm = GameManager.instance!;
        var at = new Vector3(3f, 0.4f, 15f);
        for (int i = 0; i < 6; i++)
        {
            // Earlier drops are put away first so that the coin found below is the one just
            // spawned.
            foreach (var pool in new[] { gm.coinList, gm.coinBigList, gm.boltList, gm.powerUpList0, gm.powerUpList1, gm.powerUpList2, gm.powerUpList3, gm.powerUpList4 })
                foreach (var o in pool) o.SetActive(false);
            GameManager.SpawnCoin(at);
            var coin = PickupRig.Dropped().transform.position;
            Assert.Equal(at.X, coin.X);
            Assert.InRange(coin.Z, at.Z, at.Z + 2f);
        }
    }
}
