using System.Numerics;

namespace Kobbrix.Desktop.Hosting;

/// <summary>Where the portrait play field sits in the window: as large as fits, centred, bars on the sides.</summary>
public readonly struct FieldLayout
{
    /// <summary>Width over height of the field.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>Left edge in physical pixels.</summary>
    public readonly int X;
    /// <summary>Top edge in physical pixels.</summary>
    public readonly int Y;
    /// <summary>Width in physical pixels.</summary>
    public readonly int Width;
    /// <summary>Height in physical pixels.</summary>
    public readonly int Height;

    private FieldLayout(int x, int y, int w, int h)
    {
        X = x; Y = y; Width = w; Height = h;
    }

    /// <summary>The field inside a window of this many physical pixels.</summary>
    public static FieldLayout Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w = windowWidth, h = (int)MathF.Round(w / Aspect);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = Math.Max(1, (int)MathF.Round(h * Aspect));
        }
        return new FieldLayout((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>
    /// A window point in physical pixels (origin top left, y down) as a field pixel (origin bottom left, y up),
    /// clamped to the field the way a finger cannot leave the glass.
    /// </summary>
    public Vector2 ToField(Vector2 windowPixel)
    {
        float fx = Math.Clamp(windowPixel.X - X, 0, Width);
        float fy = Math.Clamp(windowPixel.Y - Y, 0, Height);
        return new Vector2(fx, Height - fy);
    }
}
