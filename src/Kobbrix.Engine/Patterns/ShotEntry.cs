namespace Kobbrix.Engine;

/// <summary>One pattern of a shot controller's list and the pause that follows it.</summary>
public struct ShotEntry
{
    /// <summary>The pattern to fire.</summary>
    public ShotPattern? pattern;
    /// <summary>Seconds to wait after the pattern is done.</summary>
    public float afterDelay;
}
