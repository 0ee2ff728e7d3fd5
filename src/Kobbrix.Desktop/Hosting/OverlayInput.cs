using System.Numerics;

namespace Kobbrix.Desktop.Hosting;

/// <summary>One frame of input as an overlay sees it: the field's size, the pointer in field pixels (origin top left, y down).</summary>
public readonly record struct OverlayInput(int Width, int Height, Vector2 Pointer, bool PointerDown, bool PointerPressed,
    bool PointerReleased, bool BackPressed, float RealDeltaTime)
{
    /// <summary>The same frame with the pointer's edges and the back key taken away (for overlays that only keep time).</summary>
    public OverlayInput WithoutEvents() => this with { PointerDown = false, PointerPressed = false, PointerReleased = false, BackPressed = false };
}
