namespace Kobbrix.Game;

/// <summary>Where a configuration record would place its ad; kept in the record, not acted on.</summary>
public enum AlignAdType
{
    /// <summary>Value 0.</summary>
    TOP_LEFT = 0,
    /// <summary>Value 1.</summary>
    TOP_RIGHT = 1,
    /// <summary>Value 2.</summary>
    TOP_CENTER = 2,
    /// <summary>Value 3.</summary>
    BOTTOM_LEFT = 3,
    /// <summary>Value 4.</summary>
    BOTTOM_RIGHT = 4,
    /// <summary>Value 5.</summary>
    BOTTOM_CENTER = 5,
}
