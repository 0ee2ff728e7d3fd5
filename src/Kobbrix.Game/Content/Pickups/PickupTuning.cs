namespace Kobbrix.Game;

/// <summary>The designer's numbers for drops, pickups and power-ups.</summary>
public static class PickupTuning
{
    /// <summary>Chances of a coin and a big coin; the rest of a coin drop is a bolt.</summary>
    public static float[] CoinDropProbability => new[] { 0.78f, 0.17f };
    /// <summary>Chances of rapid fire, magnet, heal and shield; the rest of a power-up drop is the twin-bee capsule.</summary>
    public static float[] PowerUpDropProbability => new[] { 0.24f, 0.24f, 0.2f, 0.2f };

    /// <summary>Coins paid by a small coin.</summary>
    public const int CoinValue = 1;
    /// <summary>Coins paid by a big coin.</summary>
    public const int BigCoinValue = 5;
    /// <summary>Bolts paid by a bolt.</summary>
    public const int BoltValue = 1;

    /// <summary>Seconds of rapid fire per level.</summary>
    public static float[] RapidFireDuration => new[] { 5f, 5.5f, 6f, 6.5f, 7f, 7.5f, 8f, 9f, 10f, 12f };
    /// <summary>Seconds of magnet per level.</summary>
    public static float[] MagnetDuration => new[] { 6f, 7f, 8f, 9f, 10f, 11f, 12f, 13f, 14f, 16f };
    /// <summary>Fraction of maximum HP healed per level.</summary>
    public static float[] HealAmount => new[] { 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f, 0.55f, 0.6f };
    /// <summary>Seconds of shield per level.</summary>
    public static float[] ShieldDuration => new[] { 4f, 4.5f, 5f, 5.5f, 6f, 6.5f, 7f, 8f, 9f, 10f };
    /// <summary>Coin price of each level step, 0→1 up to 8→9, shared by the four upgradeable power-ups.</summary>
    public static int[] UpgradeCost => new[] { 150, 300, 600, 1000, 1600, 2500, 4000, 6000, 9000 };

    /// <summary>Seconds a sidekick from the capsule stays.</summary>
    public const float SidekickDuration = 12f;
    /// <summary>Player hits between two changes of the sidekick in the capsule.</summary>
    public const int TwinBeeShotsPerChange = 3;
    /// <summary>Smallest extra score.</summary>
    public const int MinXP = 50;
    /// <summary>Largest extra score.</summary>
    public const int MaxXP = 150;

    /// <summary>Radius of a coin's pickup volume.</summary>
    public const float CoinRadius = 0.7f;
    /// <summary>Radius of a power-up's pickup volume.</summary>
    public const float PowerUpRadius = 1f;
    /// <summary>Floating numbers made up front.</summary>
    public const int FloatingNumberFontSize = 56;
    /// <summary>Most world units a floating number drifts to either side as it rises, so a burst of hits fans out.</summary>
    public const float FloatingNumberDrift = 0.9f;
    /// <summary>Width of a character of a floating number, in lines of its text.</summary>
    public const float FloatingNumberCharacterWidth = 0.45f;
    /// <summary>Least space between two floating numbers side by side, in lines of their text.</summary>
    public const float FloatingNumberGap = 0.3f;
}
