namespace Kobbrix.Engine;

/// <summary>How a canvas scaler picks its scale factor.</summary>
public enum UiScaleMode
{
    /// <summary>A fixed factor.</summary>
    ConstantPixelSize,
    /// <summary>From the screen size against a reference resolution.</summary>
    ScaleWithScreenSize,
}
