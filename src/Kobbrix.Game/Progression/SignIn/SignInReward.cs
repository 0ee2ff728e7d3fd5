namespace Kobbrix.Game;

/// <summary>What one day of the sign-in calendar pays: coins, bolts and, on one day, a tank.</summary>
public readonly record struct SignInReward(int Coins, int Bolts, bool Vehicle)
{
    /// <summary>Days in one cycle of the calendar.</summary>
    public const int DaysInCycle = 7;

    /// <summary>The reward of a day of the cycle (1 to 7); any other day pays nothing.</summary>
    public static SignInReward ForDay(int day) => day switch
    {
        1 => new(1000, 0, false),
        2 => new(0, 0, true),
        3 => new(0, 30, false),
        4 => new(1500, 0, false),
        5 => new(0, 50, false),
        6 => new(2000, 0, false),
        7 => new(1500, 50, false),
        _ => default,
    };
}
