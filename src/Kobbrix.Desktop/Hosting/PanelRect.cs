namespace Kobbrix.Desktop.Hosting;

/// <summary>A rectangle in field pixels, origin top left, y down.</summary>
public readonly record struct PanelRect(float X, float Y, float Width, float Height)
{
    /// <summary>True when the point lies inside (edges included).</summary>
    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}
