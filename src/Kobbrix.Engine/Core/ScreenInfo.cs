namespace Kobbrix.Engine;

/// <summary>Size of the drawable field in pixels; the host sets it, headless runs keep the default portrait size.</summary>
public sealed class ScreenInfo
{
    /// <summary>Width in pixels.</summary>
    public int width = 540;
    /// <summary>Height in pixels.</summary>
    public int height = 960;
    /// <summary>Physical pixels per logical pixel.</summary>
    public float dpiScale = 1f;
    /// <summary>Pixels along the bottom edge that the platform covers with something of its own (a banner ad).</summary>
    public float bottomCover;
    /// <summary>Graphics quality level chosen by the player (0 lowest).</summary>
    public int qualityLevel = 2;
}
