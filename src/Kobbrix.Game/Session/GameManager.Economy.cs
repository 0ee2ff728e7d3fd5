using System.Globalization;
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

public partial class GameManager
{
    /// <summary>Size of the charge bar.</summary>
    public int maxCharge = 50;
    /// <summary>Notice shown when a purchase lacks coins.</summary>
    public GameObject? text1;
    /// <summary>Notice shown when a purchase lacks bolts.</summary>
    public GameObject? text2;

    private int coin;
    private int bolt;
    private int thisGameCoin;
    private int thisGameBolt;
    private int coinMultiplier;
    private int numberOfPrestige;
    private float strengthMultiplier = 1f;
    private bool hasPurchasedFreeContinue;
    private bool hasPurchasedGoldenGiftBox;
    private bool hasPurchasedSomething;
    private int currentScore;
    private int currentCharge;

    /// <summary>Coins owned.</summary>
    public static int Coin => instance?.coin ?? 0;
    /// <summary>Bolts owned.</summary>
    public static int Bolt => instance?.bolt ?? 0;
    /// <summary>Coins earned in this session through <see cref="ExtraCoin"/>.</summary>
    public static int ThisGameCoin => instance?.thisGameCoin ?? 0;
    /// <summary>Bolts earned in this session through <see cref="ExtraBolt"/>.</summary>
    public static int ThisGameGem => instance?.thisGameBolt ?? 0;
    /// <summary>Times the player has prestiged.</summary>
    public static int NumberOfPrestige => instance?.numberOfPrestige ?? 0;
    /// <summary>Scale of attack, HP and shield damage earned by prestige, fixed for the session.</summary>
    public static float StrengthMultiplier => instance?.strengthMultiplier ?? 1f;
    /// <summary>The free-continue right was bought.</summary>
    public static bool HasPurchasedFreeContinue => instance?.hasPurchasedFreeContinue ?? false;
    /// <summary>The golden gift box was bought.</summary>
    public static bool HasPurchasedGoldenGiftBox => instance?.hasPurchasedGoldenGiftBox ?? false;
    /// <summary>Anything was bought.</summary>
    public static bool HasPlayerPurchasedSomething => instance?.hasPurchasedSomething ?? false;
    /// <summary>The run's score.</summary>
    public static int CurrentScore => instance?.currentScore ?? 0;

    /// <summary>Multiplier of coins earned in play; computed on first read when still unset.</summary>
    public static int CoinMultiplier
    {
        get
        {
            var gm = instance;
            if (gm == null) return 1;
            if (gm.coinMultiplier == 0) gm.UpdateCoinMultiplier();
            return gm.coinMultiplier;
        }
    }

    private void LoadWallet()
    {
        coin = Prefs.GetInt(CONSTANTS.COIN_COLLECTED, 0);
        bolt = Prefs.GetInt(CONSTANTS.BOLT_COLLECTED, 0);
        Hud?.OnUpdateCoin();
        Hud?.OnUpdateBolts();
    }

    private void LoadPurchaseFlags()
    {
        hasPurchasedFreeContinue = Prefs.GetBool(CONSTANTS.HAS_PURCHASED_FREE_CONTINUE, false);
        hasPurchasedGoldenGiftBox = Prefs.GetBool(CONSTANTS.HAS_PURCHASED_GOLDEN_GIFT_BOX, false);
        hasPurchasedSomething = Prefs.GetBool(CONSTANTS.HAS_PURCHASED_SOMETHING, false);
    }

    private void LoadPrestige()
    {
        numberOfPrestige = Prefs.GetInt(CONSTANTS.NUMBER_OF_PLAYER_PRESTIGE, 0);
        strengthMultiplier = numberOfPrestige * 0.5f + 1f;
    }

    /// <summary>Coin multiplier for a number of vehicle upgrades bought: 1, then 2 from 2 upgrades, then one more per 3.</summary>
    public static int CoinMultiplierFor(int vehicleUpgrades) =>
        vehicleUpgrades < 2 ? 1 : vehicleUpgrades < 4 ? 2 : (vehicleUpgrades - 3) / 3 + 2;

    /// <summary>Recomputes the coin multiplier from the vehicle upgrades bought.</summary>
    public void UpdateCoinMultiplier()
    {
        int n = vehicleManagerInstance != null ? vehicleManagerInstance.GetNumberOfVehicleUpgrades() : 0;
        coinMultiplier = CoinMultiplierFor(n);
    }

    private void StoreCoin()
    {
        Prefs.SetInt(CONSTANTS.COIN_COLLECTED, coin);
        Hud?.OnUpdateCoin();
    }

    private void StoreBolt()
    {
        Prefs.SetInt(CONSTANTS.BOLT_COLLECTED, bolt);
        Hud?.OnUpdateBolts();
    }

    /// <summary>Coins earned in play, multiplied; counted for this session.</summary>
    public static void ExtraCoin(int extraCoins)
    {
        var gm = instance;
        if (gm == null) return;
        int amount = extraCoins * CoinMultiplier;
        gm.coin += amount;
        gm.thisGameCoin += amount;
        gm.StoreCoin();
    }

    /// <summary>A coin pickup: shows "+amount" where it was taken, then pays it.</summary>
    public static void ExtraCoinFromGameplay(int extraCoins, Vector3 position)
    {
        if (instance == null) return;
        int shown = extraCoins * CoinMultiplier;
        ShowValue("+" + shown.ToString(CultureInfo.InvariantCulture), position, ScoreType.Coin);
        ExtraCoin(extraCoins);
    }

    /// <summary>Coins from outside play (shop, sign-in, idle income, videos): no multiplier, not counted for the run.</summary>
    public static void ExtraCoinExcludeThisGameCoin(int extraCoins)
    {
        var gm = instance;
        if (gm == null) return;
        gm.coin += extraCoins;
        gm.StoreCoin();
    }

    /// <summary>Bolts earned in play; counted for this session.</summary>
    public static void ExtraBolt(int extraBolts)
    {
        var gm = instance;
        if (gm == null) return;
        gm.bolt += extraBolts;
        gm.thisGameBolt += extraBolts;
        gm.StoreBolt();
    }

    /// <summary>Bolts from outside play; not counted for the run.</summary>
    public static void ExtraBoltExcludeThisGameBolt(int extraGems)
    {
        var gm = instance;
        if (gm == null) return;
        gm.bolt += extraGems;
        gm.StoreBolt();
    }

    /// <summary>A mission's coin payout with a burst; the result follows 2.5 s later.</summary>
    public static void ExtraCoinWithCoinBurstMissionReward(int extraCoins)
    {
        var gm = instance;
        if (gm == null) return;
        ExtraCoin(extraCoins);
        gm.Hud?.ShowCoinBurstParticle(extraCoins);
        gm.Invoke(nameof(FinishedRewardingMissionWithCoins), 2.5f);
    }

    /// <summary>A mission's bolt payout with a burst; the result follows 2.5 s later.</summary>
    public static void ExtraBoltWithBoltBurstMissionReward(int extraBolts)
    {
        var gm = instance;
        if (gm == null) return;
        ExtraBolt(extraBolts);
        gm.Hud?.ShowBoltBurstParticle(extraBolts);
        gm.Invoke(nameof(FinishedRewardingMissionWithCoins), 2.5f);
    }

    /// <summary>Spends coins; false (nothing taken, the notice shown when asked) when the balance is short.</summary>
    public static bool ReduceCoinByShouldOfferShop(int amount, bool shouldOfferShop)
    {
        var gm = instance;
        if (gm == null) return false;
        if (gm.coin < amount)
        {
            if (shouldOfferShop) gm.text1?.SetActive(true);
            return false;
        }
        gm.coin -= amount;
        gm.StoreCoin();
        return true;
    }

    /// <summary>Spends bolts; false (nothing taken, the notice shown when asked) when the balance is short.</summary>
    public static bool ReduceBoltByShouldOfferShop(int amount, bool shouldOfferShop)
    {
        var gm = instance;
        if (gm == null) return false;
        if (gm.bolt < amount)
        {
            if (shouldOfferShop) gm.text2?.SetActive(true);
            return false;
        }
        gm.bolt -= amount;
        gm.StoreBolt();
        return true;
    }

    /// <summary>Empties the coin balance in memory; prestige stores it.</summary>
    public static void ResetCoin()
    {
        if (instance != null) instance.coin = 0;
    }

    /// <summary>The free-continue right was bought.</summary>
    public static void PurchaseFreeContinue()
    {
        var gm = instance;
        if (gm == null) return;
        gm.Prefs.SetBool(CONSTANTS.HAS_PURCHASED_FREE_CONTINUE, true);
        HasPurchasedSomething();
        gm.hasPurchasedFreeContinue = true;
    }

    /// <summary>The golden gift box was bought.</summary>
    public static void PurchaseGoldenGiftBox()
    {
        var gm = instance;
        if (gm == null) return;
        gm.Prefs.SetBool(CONSTANTS.HAS_PURCHASED_GOLDEN_GIFT_BOX, true);
        HasPurchasedSomething();
        gm.hasPurchasedGoldenGiftBox = true;
    }

    /// <summary>Records that the player bought something.</summary>
    public static void HasPurchasedSomething()
    {
        var gm = instance;
        if (gm == null) return;
        gm.Prefs.SetBool(CONSTANTS.HAS_PURCHASED_SOMETHING, true);
        gm.hasPurchasedSomething = true;
    }

    /// <summary>Adds to the run's score.</summary>
    public static void ExtraScore(int extraScore, Vector3 position, string extraText)
    {
        if (instance != null) instance.currentScore += extraScore;
    }

    /// <summary>Adds charge, discarding what does not fit the bar, and moves the bar.</summary>
    public static void ExtraCharge(int extraCharge)
    {
        var gm = instance;
        if (gm == null) return;
        gm.currentCharge = Math.Min(gm.currentCharge + extraCharge, gm.maxCharge);
        gm.canvasInstance?.UpdateChargeBar(GetCurrentCharge(), 0.2f);
    }

    /// <summary>The charge as a fraction of the bar, 0..1.</summary>
    public static float GetCurrentCharge()
    {
        var gm = instance;
        if (gm == null || gm.maxCharge <= 0) return 0f;
        return (float)gm.currentCharge / gm.maxCharge;
    }

    /// <summary>Empties the charge bar at once.</summary>
    public static void ResetCharge()
    {
        var gm = instance;
        if (gm == null) return;
        gm.currentCharge = 0;
        gm.canvasInstance?.UpdateChargeBar(0f, 0f);
    }

    /// <summary>Short text of an amount: 1.23K, 250K, 2.5M and so on.</summary>
    public static string CurrencyToString(float valueToConvert) => CurrencyFormat.CurrencyToString(valueToConvert);

    /// <summary>A floating number at a position, coloured by its kind.</summary>
    public static void ShowValue(string damageValue, Vector3 position, ScoreType scoreType)
    {
        var gm = instance;
        if (gm == null) return;
        var pop = gm.GetPooledExtraScoreController();
        if (pop == null) return;
        pop.SetColor(scoreType);
        pop.gameObject.SetActive(true);
        if (gm.worldCanvasInstance != null) pop.transform.SetParent(gm.worldCanvasInstance.transform, false);
        float x = gm.world.Random.Range(position.X - 0.5f, position.X + 0.5f);
        pop.transform.localPosition = new Vector3(x, position.Y, position.Z);
        pop.SetText(damageValue);
    }
}
