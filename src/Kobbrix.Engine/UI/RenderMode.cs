namespace Kobbrix.Engine;

/// <summary>How a canvas is placed.</summary>
public enum RenderMode
{
    /// <summary>Drawn over the 3D view in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>A plane in the 3D world placed by the canvas's transform; the host projects it through the camera.</summary>
    WorldSpace,
}
