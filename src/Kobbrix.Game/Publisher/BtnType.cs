namespace Kobbrix.Game;

/// <summary>What a publisher button does.</summary>
public enum BtnType
{
    /// <summary>Value 0.</summary>
    AGE = 0,
    /// <summary>Value 1.</summary>
    PRIVACY = 1,
    /// <summary>Value 2.</summary>
    AD_CLICK_EVENT = 2,
    /// <summary>Value 3.</summary>
    ACCOMPANYING = 3,
    /// <summary>Value 4.</summary>
    MORE_GAME = 4,
}
