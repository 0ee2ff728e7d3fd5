namespace Kobbrix.Game;

/// <summary>How a publisher button notices a press.</summary>
public enum UseType
{
    /// <summary>Value 0.</summary>
    UGUI = 0,
    /// <summary>Value 1.</summary>
    COLLISION = 1,
}
