/*
 * Checks the economy through GameManager's static calls in a running scene, where balances, run
 * counts, stored preferences and the on-screen notice have to agree. Those calls act on the
 * current game, so a test first creates a restarted world and then reads the result from
 * GameManager and from that world's preferences. The shared collection keeps these scene tests
 * from running at the same time, which would let one test's world replace another's behind the
 * static members.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class EconomyTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(8, 3)]
    [InlineData(9, 4)]
    [InlineData(11, 4)]
    [InlineData(30, 11)]
    public void The_coin_multiplier_grows_with_vehicle_upgrades(int upgrades, int multiplier)
    {
        Assert.Equal(multiplier, GameManager.CoinMultiplierFor(upgrades));
    }

    /// <summary>
    /// Replaces the roster with a single vehicle whose attack level is the whole upgrade count.
    /// UpdateCoinMultiplier has to come after the roster is set, or the multiplier would still
    /// reflect the old one.
    /// </summary>
    private static World WithUpgrades(int attackLevels)
    {
        var world = GameWorld.CreateRestarted();
        var gm = GameManager.instance!;
        var roster = world.CreateObject("roster").AddComponent<VehicleManager>();
        var info = world.CreateObject("record").AddComponent<VehicleInfo>();
        info.attackLevel = attackLevels;
        roster.vehicleInfoList = new List<VehicleInfo> { info };
        gm.vehicleManagerInstance = roster;
        gm.UpdateCoinMultiplier();
        return world;
    }

    /// <summary>
    /// Five upgrades give a multiplier of 2, so 3 coins are booked as 6.
    /// </summary>
    [Fact]
    public void Coins_from_play_are_multiplied_counted_for_the_run_and_stored_at_once()
    {
        var world = WithUpgrades(5);

        GameManager.ExtraCoinFromGameplay(3, default);

        Assert.Equal(6, GameManager.Coin);
        Assert.Equal(6, GameManager.ThisGameCoin);
        Assert.Equal(6, world.Services.Preferences.GetInt(CONSTANTS.COIN_COLLECTED));
    }

    /// <summary>
    /// Nine upgrades would multiply by 4, so a balance of 100 instead of 400 shows the multiplier
    /// was left out. ThisGameGem is the run count for bolts.
    /// </summary>
    [Fact]
    public void Coins_from_outside_play_ignore_the_multiplier_and_the_run_count()
    {
        var world = WithUpgrades(9);

        GameManager.ExtraCoinExcludeThisGameCoin(100);
        GameManager.ExtraBoltExcludeThisGameBolt(7);

        Assert.Equal((100, 0), (GameManager.Coin, GameManager.ThisGameCoin));
        Assert.Equal((7, 0), (GameManager.Bolt, GameManager.ThisGameGem));
        Assert.Equal(7, world.Services.Preferences.GetInt(CONSTANTS.BOLT_COLLECTED));
    }

    /// <summary>
    /// A price equal to the balance is accepted and leaves 0, and a price of 0 is accepted and
    /// takes nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true, 0)]
    [InlineData(10, 11, false, 10)]
    [InlineData(10, 0, true, 10)]
    public void Spending_is_refused_above_the_balance(int balance, int price, bool paid, int left)
    {
        var world = GameWorld.CreateRestarted();
        GameManager.ExtraCoinExcludeThisGameCoin(balance);
        GameManager.ExtraBoltExcludeThisGameBolt(balance);

        Assert.Equal(paid, GameManager.ReduceCoinByShouldOfferShop(price, false));
        Assert.Equal(paid, GameManager.ReduceBoltByShouldOfferShop(price, false));

        Assert.Equal((left, left), (GameManager.Coin, GameManager.Bolt));
        Assert.Equal(left, world.Services.Preferences.GetInt(CONSTANTS.COIN_COLLECTED));
        Assert.Equal(left, world.Services.Preferences.GetInt(CONSTANTS.BOLT_COLLECTED));
    }

    [Fact]
    public void The_short_of_coins_notice_shows_only_when_asked_and_goes_away_even_on_a_frozen_screen()
    {
        var world = GameWorld.CreateRestarted();
        var notice = GameManager.instance!.text1!;

        GameManager.ReduceCoinByShouldOfferShop(5, false);
        Assert.False(notice.activeSelf);

        // With game time stopped, a countdown in scaled time would never end, so the notice has to
        // be timed by something that keeps running.
        world.Time.timeScale = 0f;
        GameManager.ReduceCoinByShouldOfferShop(5, true);
        Assert.True(notice.activeSelf);
        world.Advance(2f);
        Assert.False(notice.activeSelf);
    }

    /// <summary>
    /// 48 of 50 reads as 0.96; 5 more would make 53, but the bar reads exactly 1.
    /// </summary>
    [Fact]
    public void Charge_beyond_the_bar_is_discarded_and_a_reset_empties_it()
    {
        GameWorld.CreateRestarted();
        GameManager.ExtraCharge(48);
        Assert.Equal(48f / 50f, GameManager.GetCurrentCharge(), 4);

        GameManager.ExtraCharge(5);
        Assert.Equal(1f, GameManager.GetCurrentCharge());

        GameManager.ResetCharge();
        Assert.Equal(0f, GameManager.GetCurrentCharge());
    }

    [Fact]
    public void The_wallet_survives_a_restart_and_the_run_counts_start_over()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.ExtraCoin(40);
        GameManager.ExtraBolt(3);

        GameManager.RestartGame();
        // The restart needs a step of the world before the new scene's values can be read.
        world.Step(1f / 60);

        Assert.Equal((40, 3), (GameManager.Coin, GameManager.Bolt));
        Assert.Equal((0, 0), (GameManager.ThisGameCoin, GameManager.ThisGameGem));
    }

    /// <summary>
    /// The flags are read after a restart, so they must have come back from storage rather than
    /// from the old scene.
    /// </summary>
    [Fact]
    public void Purchases_are_stored_and_also_count_as_having_bought_something()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.PurchaseFreeContinue();

        GameManager.RestartGame();
        world.Step(1f / 60);

        Assert.True(GameManager.HasPurchasedFreeContinue);
        Assert.True(GameManager.HasPlayerPurchasedSomething);
        Assert.False(GameManager.HasPurchasedGoldenGiftBox);
    }
}
