/*
 * Checks the rules for balances, charge and weighted picks directly on Wallet, ChargeMeter and
 * PickupPools, with no world built. The wallet tests take from Make a wallet over a fresh store
 * and a list that records its Changed events, then compare the balance, the stored value and the
 * events after a call. What must outlast a session is read through a second Wallet built on the
 * same store. The charge and table tests need no wallet: they feed a meter or an array and read
 * the result back.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Rules;

// A wallet on a store in memory: no scene, so these run beside each other.
public class WalletRulesTests
{
    /// <summary>
    /// The balances go into the store before the wallet is built on it, and the listener is
    /// attached last, so changes holds only what the test itself causes. Upgrades reach the wallet
    /// as a function, not as a stored number. The store comes back too, so a test can read what was
    /// saved or build a second wallet on it.
    /// </summary>
    private static (Wallet wallet, PreferenceStore prefs, List<(Currency, int)> changes) Make(
        int coins = 0, int bolts = 0, int upgrades = 0, int prestige = 0)
    {
        var prefs = new PreferenceStore(null);
        prefs.SetInt(CONSTANTS.COIN_COLLECTED, coins);
        prefs.SetInt(CONSTANTS.BOLT_COLLECTED, bolts);
        prefs.SetInt(CONSTANTS.NUMBER_OF_PLAYER_PRESTIGE, prestige);
        var wallet = new Wallet(prefs, () => upgrades);
        var changes = new List<(Currency, int)>();
        wallet.Changed += (c, balance) => changes.Add((c, balance));
        return (wallet, prefs, changes);
    }

    /// <summary>
    /// The rows fit 1 + upgrades / 3 in whole numbers (8 gives 3, 30 gives 11), except that 2
    /// upgrades already give 2. The static rule and a wallet whose function returns that count must
    /// agree.
    /// </summary>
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
    public void The_coin_multiplier_follows_the_vehicle_upgrades_bought(int upgrades, int multiplier)
    {
        Assert.Equal(multiplier, Wallet.CoinMultiplierFor(upgrades));
        Assert.Equal(multiplier, Make(upgrades: upgrades).wallet.CoinMultiplier);
    }

    /// <summary>
    /// Five upgrades make the coin multiplier 2, so 3 coins from play become 6: the balance goes
    /// from 100 to 106 and the run counts 6. Bolts are not multiplied, so 3 stay 3. Amounts added
    /// outside play go in as they are and leave the run count at 0.
    /// </summary>
    [Theory]
    // kind, earned in play, amount, coins after, counted for the run
    [InlineData(Currency.Coin, true, 3, 106, 6)]
    [InlineData(Currency.Coin, false, 100, 200, 0)]
    [InlineData(Currency.Bolt, true, 3, 53, 3)]
    [InlineData(Currency.Bolt, false, 100, 150, 0)]
    public void Earnings_are_stored_and_announced_and_only_play_earnings_count_for_the_run(
        Currency currency, bool inPlay, int amount, int after, int thisRun)
    {
        var (wallet, prefs, changes) = Make(coins: 100, bolts: 50, upgrades: 5);
        if (currency == Currency.Coin)
        {
            if (inPlay) wallet.EarnCoins(amount);
            else wallet.AddCoins(amount);
        }
        else if (inPlay) wallet.EarnBolts(amount);
        else wallet.AddBolts(amount);

        string key = currency == Currency.Coin ? CONSTANTS.COIN_COLLECTED : CONSTANTS.BOLT_COLLECTED;
        Assert.Equal(after, prefs.GetInt(key));
        Assert.Equal(after, currency == Currency.Coin ? wallet.Coin : wallet.Bolt);
        Assert.Equal(thisRun, currency == Currency.Coin ? wallet.ThisGameCoin : wallet.ThisGameBolt);
        // Comparing the whole list also proves there was a single event, carrying the new balance
        // rather than the amount added.
        Assert.Equal(new[] { (currency, after) }, changes);
    }

    /// <summary>
    /// A price equal to the balance is paid and leaves 0; one more is refused and leaves 10.
    /// ShortOf is raised only when the spend is refused and the caller asked for the shop.
    /// </summary>
    [Theory]
    // balance 10 of each; amount, offer the shop, paid, balance after, shop offered
    [InlineData(Currency.Coin, 10, true, true, 0, false)]
    [InlineData(Currency.Coin, 11, true, false, 10, true)]
    [InlineData(Currency.Coin, 11, false, false, 10, false)]
    [InlineData(Currency.Bolt, 4, true, true, 6, false)]
    [InlineData(Currency.Bolt, 11, true, false, 10, true)]
    [InlineData(Currency.Bolt, 11, false, false, 10, false)]
    public void Spending_takes_nothing_when_the_balance_is_short(
        Currency currency, int amount, bool offerShop, bool paid, int after, bool offered)
    {
        var (wallet, prefs, changes) = Make(coins: 10, bolts: 10);
        var shortOf = new List<Currency>();
        wallet.ShortOf += shortOf.Add;

        Assert.Equal(paid, wallet.TrySpend(currency, amount, offerShop));

        Assert.Equal(after, currency == Currency.Coin ? wallet.Coin : wallet.Bolt);
        // A refused spend must stay silent, as nothing changed for a listener to show.
        Assert.Equal(paid ? 1 : 0, changes.Count);
        Assert.Equal(offered ? new[] { currency } : Array.Empty<Currency>(), shortOf);
        // The other currency must keep its 10, which catches a spend that takes from the wrong
        // balance.
        Assert.Equal(10, currency == Currency.Coin ? wallet.Bolt : wallet.Coin);
        string key = currency == Currency.Coin ? CONSTANTS.COIN_COLLECTED : CONSTANTS.BOLT_COLLECTED;
        Assert.Equal(after, prefs.GetInt(key));
    }

    /// <summary>
    /// The strength is 1 plus 0.5 for each prestige. With none before, this wallet still reports 1
    /// after Prestige, while a new wallet on the same store reports 1.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(1, 2f)]
    public void Prestige_empties_the_coins_keeps_the_bolts_and_strengthens_the_next_session(int before, float nextStrength)
    {
        var (wallet, prefs, _) = Make(coins: 500, bolts: 70, prestige: before);
        wallet.Prestige();
        Assert.Equal((0, 70, before + 1), (wallet.Coin, wallet.Bolt, prefs.GetInt(CONSTANTS.NUMBER_OF_PLAYER_PRESTIGE)));
        Assert.Equal(before * 0.5f + 1f, wallet.StrengthMultiplier);
        Assert.Equal(nextStrength, new Wallet(prefs, () => 0).StrengthMultiplier);
    }

    /// <summary>
    /// In the first row 3 coins double to 6, which passes the 5 left below the top. In the second,
    /// int.MaxValue / 2 doubles to 2,147,483,646, and adding the 10 already held goes past the top.
    /// Bolts overflow by addition alone.
    /// </summary>
    [Theory]
    // kind, earned in play, balance before, amount, balance after
    [InlineData(Currency.Coin, true, int.MaxValue - 5, 3, int.MaxValue)]
    [InlineData(Currency.Coin, true, 10, int.MaxValue / 2, int.MaxValue)]
    [InlineData(Currency.Coin, false, int.MaxValue, 1, int.MaxValue)]
    [InlineData(Currency.Bolt, true, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(Currency.Bolt, false, int.MaxValue - 1, 2, int.MaxValue)]
    public void A_balance_at_the_top_stays_there_instead_of_wrapping(Currency currency, bool inPlay, int before, int amount, int after)
    {
        // Five upgrades bought: play coins are doubled, so the multiplication itself can overflow.
        var (wallet, _, _) = Make(coins: currency == Currency.Coin ? before : 0, bolts: currency == Currency.Bolt ? before : 0, upgrades: 5);
        if (currency == Currency.Coin)
        {
            if (inPlay) wallet.EarnCoins(amount);
            else wallet.AddCoins(amount);
        }
        else if (inPlay) wallet.EarnBolts(amount);
        else wallet.AddBolts(amount);
        Assert.Equal(after, currency == Currency.Coin ? wallet.Coin : wallet.Bolt);
        // A run count that wrapped would turn negative, so being above zero is enough to rule that
        // out.
        if (inPlay) Assert.True((currency == Currency.Coin ? wallet.ThisGameCoin : wallet.ThisGameBolt) > 0);
    }

    [Fact]
    public void Each_purchase_also_records_that_something_was_bought()
    {
        var (wallet, prefs, _) = Make();
        wallet.PurchaseFreeContinue();
        Assert.True(wallet.HasPurchasedFreeContinue && wallet.HasPurchasedSomething && !wallet.HasPurchasedGoldenGiftBox);
        wallet.PurchaseGoldenGiftBox();
        // The new wallet has only the store to go by, so its flags show that both purchases were
        // saved.
        var next = new Wallet(prefs, () => 0);
        Assert.True(next.HasPurchasedFreeContinue && next.HasPurchasedGoldenGiftBox && next.HasPurchasedSomething);
    }

    /// <summary>
    /// The bar holds 50 here: 48 + 5 would be 53 and stops at 50, while 49 + 1 fills it exactly.
    /// </summary>
    [Theory]
    [InlineData(48, 5, 50)]
    [InlineData(0, 10, 10)]
    [InlineData(49, 1, 50)]
    public void Charge_beyond_the_bar_is_discarded(int before, int hit, int after)
    {
        var meter = new ChargeMeter();
        // The starting charge goes in before the listener is attached, so moves records only the
        // hit under test.
        meter.Add(before, 50);
        var moves = new List<(float, float)>();
        meter.Changed += (fraction, seconds) => moves.Add((fraction, seconds));
        meter.Add(hit, 50);
        Assert.Equal(after, meter.Points);
        Assert.Equal(new[] { (after / 50f, ChargeMeter.FillSeconds) }, moves);
        meter.Reset();
        Assert.Equal((0, 0f), (meter.Points, meter.Fraction(50)));
        // A reset is announced as well, with a duration of 0 where a hit passes FillSeconds.
        Assert.Equal((0f, 0f), moves[^1]);
    }

    /// <summary>
    /// The weights 0.7, 0.2, 0.1 turn into the limits 0.7, 0.9, 1. A roll of 0.85 is past the first
    /// and under the second, so it picks kind 1.
    /// </summary>
    [Theory]
    [InlineData(0.85f, 1)]
    [InlineData(0.95f, 2)]
    [InlineData(0.1f, 0)]
    public void The_coin_table_becomes_running_sums_that_pick_the_kind(float roll, int kind)
    {
        var table = new[] { 0.7f, 0.2f, 0.1f };
        // The array is changed in place, and the pick below needs these sums rather than the plain
        // weights.
        PickupPools.ToRunningSums(table);
        // Rounded because adding floats may miss 0.9 or 1 by a tiny amount.
        Assert.Equal(new[] { 0.7f, 0.9f, 1f }, table.Select(v => MathF.Round(v, 4)));
        Assert.Equal(kind, PickupPools.CoinKindFor(roll, table));
    }

    /// <summary>
    /// Five weights of 0.2 give limits of 0.2, 0.4, 0.6, 0.8 and 1. A roll of 0.5 lands under the
    /// third, index 2, and 0.85 is past the fourth, so it takes the last, index 4.
    /// </summary>
    [Theory]
    [InlineData(0.85f, 4)]
    [InlineData(0.1f, 0)]
    [InlineData(0.5f, 2)]
    public void The_power_up_table_falls_through_to_the_last_template(float roll, int index)
    {
        var table = new[] { 0.2f, 0.2f, 0.2f, 0.2f, 0.2f };
        PickupPools.ToRunningSums(table);
        Assert.Equal(index, PickupPools.PowerUpIndexFor(roll, table));
    }
}
