namespace Kobbrix.Game;

/// <summary>The pace of the moment a boss falls: how slow the game runs, and for how long, while the blast lands.</summary>
public static class BossEndPace
{
    /// <summary>Time scale the game drops to as the boss falls.</summary>
    public const float SlowScale = 0.3f;
    /// <summary>Real seconds the game stays at that scale.</summary>
    public const float HoldSeconds = 0.55f;
    /// <summary>Real seconds it then takes to speed back up to normal.</summary>
    public const float RecoverSeconds = 0.45f;
}
