namespace Kobbrix.Game;

/// <summary>The store's products and what each pays: three coin packs, four bolt packs and the free-continue right.</summary>
public static class ShopProducts
{
    /// <summary>Coin packs, cheapest first.</summary>
    public static readonly string[] CoinProducts = { CONSTANTS.STORE_COIN_TIER_1, CONSTANTS.STORE_COIN_TIER_2, CONSTANTS.STORE_COIN_TIER_3 };
    /// <summary>Bolt packs, cheapest first.</summary>
    public static readonly string[] BoltProducts = { CONSTANTS.STORE_BOLT_TIER_1, CONSTANTS.STORE_BOLT_TIER_2, CONSTANTS.STORE_BOLT_TIER_3, CONSTANTS.STORE_BOLT_TIER_4 };
    /// <summary>Coins per coin pack.</summary>
    public static readonly int[] CoinAmounts = { CONSTANTS.EXTRA_COIN_TIER_1, CONSTANTS.EXTRA_COIN_TIER_2, CONSTANTS.EXTRA_COIN_TIER_3 };
    /// <summary>Bolts per bolt pack.</summary>
    public static readonly int[] BoltAmounts = { CONSTANTS.EXTRA_BOLT_TIER_1, CONSTANTS.EXTRA_BOLT_TIER_2, CONSTANTS.EXTRA_BOLT_TIER_3, CONSTANTS.EXTRA_BOLT_TIER_4 };

    /// <summary>Coins a product pays; 0 for a product that is not a coin pack.</summary>
    public static int CoinsFor(string productId) => AmountFor(CoinProducts, CoinAmounts, productId);

    /// <summary>Bolts a product pays; 0 for a product that is not a bolt pack.</summary>
    public static int BoltsFor(string productId) => AmountFor(BoltProducts, BoltAmounts, productId);

    /// <summary>Whether a product is the free-continue right.</summary>
    public static bool IsFreeContinue(string productId) => productId == CONSTANTS.STORE_FREE_CONTINUE;

    private static int AmountFor(string[] products, int[] amounts, string productId)
    {
        int i = Array.IndexOf(products, productId);
        return i >= 0 ? amounts[i] : 0;
    }
}
