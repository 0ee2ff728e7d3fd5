namespace Kobbrix.Game;

/// <summary>What an absence earns: the seconds paid (capped), the coins and bolts, and whether the cap applied.</summary>
public readonly record struct IdleEarnings(float PaidSeconds, int Coins, int Bolts, bool Maxed)
{
    /// <summary>Earnings for seconds away at the given rates, cap in hours and coin multiplier, in single precision.</summary>
    public static IdleEarnings For(float secondsAway, float coinsPerSecond, float boltsPerMinute, int maxAwayHour, int coinMultiplier)
    {
        float cap = maxAwayHour * 3600f;
        bool maxed = secondsAway >= cap;
        float time = maxed ? cap : secondsAway;
        float coins = time * coinsPerSecond * coinMultiplier;
        float bolts = MathF.Floor(time / 60f * boltsPerMinute);
        return new IdleEarnings(time, (int)coins, (int)bolts, maxed);
    }
}
