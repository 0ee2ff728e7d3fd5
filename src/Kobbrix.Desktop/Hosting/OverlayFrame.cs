using System.Numerics;
using Raylib_cs;

namespace Kobbrix.Desktop.Hosting;

/// <summary>One frame as an overlay sees it: the field's size, the pointer in field pixels (origin top left, y down) and the font.</summary>
public readonly struct OverlayFrame
{
    /// <summary>Makes a frame.</summary>
    public OverlayFrame(int width, int height, Vector2 pointer, bool pointerDown, bool pointerPressed, bool pointerReleased, bool backPressed, Font font, float realDeltaTime)
    {
        Width = width; Height = height; Pointer = pointer; PointerDown = pointerDown; PointerPressed = pointerPressed;
        PointerReleased = pointerReleased; BackPressed = backPressed; Font = font; RealDeltaTime = realDeltaTime;
    }

    /// <summary>Field width in pixels.</summary>
    public int Width { get; }
    /// <summary>Field height in pixels.</summary>
    public int Height { get; }
    /// <summary>The pointer in field pixels, y down.</summary>
    public Vector2 Pointer { get; }
    /// <summary>The button is held.</summary>
    public bool PointerDown { get; }
    /// <summary>The button went down this frame.</summary>
    public bool PointerPressed { get; }
    /// <summary>The button went up this frame.</summary>
    public bool PointerReleased { get; }
    /// <summary>Escape or Backspace this frame.</summary>
    public bool BackPressed { get; }
    /// <summary>The shipped font.</summary>
    public Font Font { get; }
    /// <summary>Real seconds since the last frame.</summary>
    public float RealDeltaTime { get; }
}
