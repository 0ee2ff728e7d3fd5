namespace Kobbrix.Game;

/// <summary>Colour of a floating number.</summary>
public enum ScoreType
{
    /// <summary>Damage dealt to an enemy.</summary>
    Damage = 0,
    /// <summary>Coins earned.</summary>
    Coin = 1,
}
