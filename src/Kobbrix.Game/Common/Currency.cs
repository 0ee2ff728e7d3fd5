namespace Kobbrix.Game;

/// <summary>The two currencies of the wallet.</summary>
public enum Currency
{
    /// <summary>Coins, earned in play and spent on Attack, HP and power-up levels.</summary>
    Coin = 0,
    /// <summary>Bolts, the second currency: unlocks, Charge levels and continues.</summary>
    Bolt = 1,
}
