using System.Numerics;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// One frame of input as an overlay sees it: the field's size, the pointer in field pixels (origin top left, y down),
/// and the keys: Enter, and a step of the arrows (-1 left or up, 1 right or down, 0 none).
/// </summary>
public readonly record struct OverlayInput(int Width, int Height, Vector2 Pointer, bool PointerDown, bool PointerPressed,
    bool PointerReleased, bool BackPressed, float RealDeltaTime, bool ConfirmPressed = false, int Step = 0)
{
    /// <summary>The same frame with the pointer's edges and the keys taken away (for overlays that only keep time).</summary>
    public OverlayInput WithoutEvents() => this with
    {
        PointerDown = false, PointerPressed = false, PointerReleased = false, BackPressed = false, ConfirmPressed = false, Step = 0,
    };

    /// <summary>The same frame without the keys: a strip under the pointer takes only the pointer.</summary>
    public OverlayInput WithoutKeys() => this with { BackPressed = false, ConfirmPressed = false, Step = 0 };
}
