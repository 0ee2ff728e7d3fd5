namespace Kobbrix.Game;

/// <summary>App-store channels of the publisher layer.</summary>
public enum Channel
{
    /// <summary>No channel: every ad request succeeds at once.</summary>
    NONE = 0,
    /// <summary>Channel 1.</summary>
    OPPO = 1,
    /// <summary>Channel 2.</summary>
    VIVO = 2,
    /// <summary>Channel 3.</summary>
    XIAOMI = 3,
    /// <summary>Channel 4.</summary>
    HUAWEI = 4,
    /// <summary>Channel 5.</summary>
    TOPON = 5,
    /// <summary>Channel 6.</summary>
    P_233 = 6,
    /// <summary>Channel 7.</summary>
    P_4399 = 7,
}
