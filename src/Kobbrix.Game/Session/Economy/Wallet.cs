using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The player's coins and bolts with what this run earned, the coin and strength multipliers, the prestige count
/// and the purchase flags. Every balance change is stored at once and announced through <see cref="Changed"/>,
/// which the counters and the HUD follow.
/// </summary>
public sealed class Wallet
{
    private readonly PreferenceStore prefs;
    private readonly Func<int> vehicleUpgrades;
    private int coin;
    private int bolt;
    private int coinMultiplier;

    /// <summary>Reads the wallet, the prestige count and the purchase flags from the store.</summary>
    public Wallet(PreferenceStore prefs, Func<int> vehicleUpgrades)
    {
        this.prefs = prefs;
        this.vehicleUpgrades = vehicleUpgrades;
        coin = PrefKeys.CoinCollected.Read(prefs);
        bolt = PrefKeys.BoltCollected.Read(prefs);
        HasPurchasedFreeContinue = PrefKeys.HasPurchasedFreeContinue.Read(prefs);
        HasPurchasedGoldenGiftBox = PrefKeys.HasPurchasedGoldenGiftBox.Read(prefs);
        HasPurchasedSomething = PrefKeys.HasPurchasedSomething.Read(prefs);
        NumberOfPrestige = PrefKeys.PrestigeCount.Read(prefs);
        StrengthMultiplier = NumberOfPrestige * 0.5f + 1f;
    }

    /// <summary>A balance changed: the currency and its new balance.</summary>
    public event Action<Currency, int>? Changed;

    /// <summary>A purchase that offers the shop failed for lack of this currency.</summary>
    public event Action<Currency>? ShortOf;

    /// <summary>Coins owned.</summary>
    public int Coin => coin;
    /// <summary>Bolts owned.</summary>
    public int Bolt => bolt;
    /// <summary>Coins earned in play this session (multiplied).</summary>
    public int ThisGameCoin { get; private set; }
    /// <summary>Bolts earned in play this session.</summary>
    public int ThisGameBolt { get; private set; }
    /// <summary>Times the player has prestiged.</summary>
    public int NumberOfPrestige { get; private set; }
    /// <summary>Scale of attack, HP and shield damage earned by prestige, fixed for the session.</summary>
    public float StrengthMultiplier { get; }
    /// <summary>The free-continue right was bought.</summary>
    public bool HasPurchasedFreeContinue { get; private set; }
    /// <summary>The golden gift box was bought.</summary>
    public bool HasPurchasedGoldenGiftBox { get; private set; }
    /// <summary>Anything was bought.</summary>
    public bool HasPurchasedSomething { get; private set; }

    /// <summary>Multiplier of coins earned in play; computed on first read when still unset.</summary>
    public int CoinMultiplier
    {
        get
        {
            if (coinMultiplier == 0) UpdateCoinMultiplier();
            return coinMultiplier;
        }
    }

    /// <summary>Coin multiplier for a number of vehicle upgrades bought: 1, then 2 from 2 upgrades, then one more per 3.</summary>
    public static int CoinMultiplierFor(int upgrades) => upgrades < 2 ? 1 : upgrades < 4 ? 2 : (upgrades - 3) / 3 + 2;

    /// <summary>Recomputes the coin multiplier from the vehicle upgrades bought.</summary>
    public void UpdateCoinMultiplier() => coinMultiplier = CoinMultiplierFor(vehicleUpgrades());

    /// <summary>Coins earned in play: multiplied and counted for the run; returns the amount paid.</summary>
    public int EarnCoins(int extraCoins)
    {
        int amount = Saturated((long)extraCoins * CoinMultiplier);
        coin = Saturated((long)coin + amount);
        ThisGameCoin = Saturated((long)ThisGameCoin + amount);
        StoreCoin();
        return amount;
    }

    /// <summary>Coins from outside play (shop, sign-in, idle income, videos): no multiplier, not counted for the run.</summary>
    public void AddCoins(int extraCoins)
    {
        coin = Saturated((long)coin + extraCoins);
        StoreCoin();
    }

    /// <summary>Bolts earned in play; counted for the run.</summary>
    public void EarnBolts(int extraBolts)
    {
        bolt = Saturated((long)bolt + extraBolts);
        ThisGameBolt = Saturated((long)ThisGameBolt + extraBolts);
        StoreBolt();
    }

    /// <summary>Bolts from outside play; not counted for the run.</summary>
    public void AddBolts(int extraBolts)
    {
        bolt = Saturated((long)bolt + extraBolts);
        StoreBolt();
    }

    /// <summary>Spends an amount; false (nothing taken, <see cref="ShortOf"/> raised when asked) when the balance is short.</summary>
    public bool TrySpend(Currency currency, int amount, bool offerShop)
    {
        if ((currency == Currency.Coin ? coin : bolt) < amount)
        {
            if (offerShop) ShortOf?.Invoke(currency);
            return false;
        }
        if (currency == Currency.Coin)
        {
            coin -= amount;
            StoreCoin();
        }
        else
        {
            bolt -= amount;
            StoreBolt();
        }
        return true;
    }

    /// <summary>Empties the coin balance in memory only.</summary>
    public void ResetCoin() => coin = 0;

    /// <summary>Prestige's part of the wallet: one more prestige, no coins; both stored.</summary>
    public void Prestige()
    {
        NumberOfPrestige++;
        coin = 0;
        PrefKeys.CoinCollected.Write(prefs, 0);
        PrefKeys.PrestigeCount.Write(prefs, NumberOfPrestige);
    }

    /// <summary>The free-continue right was bought.</summary>
    public void PurchaseFreeContinue()
    {
        PrefKeys.HasPurchasedFreeContinue.Write(prefs, true);
        MarkPurchase();
        HasPurchasedFreeContinue = true;
    }

    /// <summary>The golden gift box was bought.</summary>
    public void PurchaseGoldenGiftBox()
    {
        PrefKeys.HasPurchasedGoldenGiftBox.Write(prefs, true);
        MarkPurchase();
        HasPurchasedGoldenGiftBox = true;
    }

    /// <summary>Records that the player bought something.</summary>
    public void MarkPurchase()
    {
        PrefKeys.HasPurchasedSomething.Write(prefs, true);
        HasPurchasedSomething = true;
    }

    // A balance at the top of the int range stays there: wrapping would turn a fortune into a debt.
    private static int Saturated(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    private void StoreCoin()
    {
        PrefKeys.CoinCollected.Write(prefs, coin);
        Changed?.Invoke(Currency.Coin, coin);
    }

    private void StoreBolt()
    {
        PrefKeys.BoltCollected.Write(prefs, bolt);
        Changed?.Invoke(Currency.Bolt, bolt);
    }
}
