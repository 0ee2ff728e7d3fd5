namespace Kobbrix.Game;

/// <summary>The ad layer's version text.</summary>
public static class OrvConfig
{
    /// <summary>Version of the ad layer.</summary>
    public const string Version = "Version-3.1.5";
}
