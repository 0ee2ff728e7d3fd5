using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Makers of the built-in white shapes (tint them with the image colour), antialiased over about a pixel.</summary>
public static class SpriteShapes
{
    /// <summary>A rounded rectangle with nine-slice borders at the corner radius.</summary>
    public static Sprite RoundedRect(int width = 64, int height = 64, int radius = 16)
    {
        var s = new Sprite(width, height, "rounded-rect");
        float r = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        s.Fill((u, v) =>
        {
            float px = u * width, py = v * height;
            float dx = MathF.Max(MathF.Max(r - px, px - (width - r)), 0);
            float dy = MathF.Max(MathF.Max(r - py, py - (height - r)), 0);
            float d = MathF.Sqrt(dx * dx + dy * dy) - r;
            return White(Coverage(d));
        });
        s.border = new Vector4(r, r, r, r);
        return s;
    }

    /// <summary>A filled circle.</summary>
    public static Sprite Circle(int size = 64)
    {
        var s = new Sprite(size, size, "circle");
        float half = size * 0.5f;
        s.Fill((u, v) =>
        {
            float dx = (u - 0.5f) * size, dy = (v - 0.5f) * size;
            return White(Coverage(MathF.Sqrt(dx * dx + dy * dy) - half));
        });
        return s;
    }

    /// <summary>A ring of the given thickness in pixels.</summary>
    public static Sprite Ring(int size = 64, int thickness = 6)
    {
        var s = new Sprite(size, size, "ring");
        float outer = size * 0.5f, inner = outer - thickness;
        s.Fill((u, v) =>
        {
            float dx = (u - 0.5f) * size, dy = (v - 0.5f) * size, d = MathF.Sqrt(dx * dx + dy * dy);
            return White(MathF.Min(Coverage(d - outer), Coverage(inner - d)));
        });
        return s;
    }

    /// <summary>A soft radial glow: opaque in the middle, fading to nothing at the edge.</summary>
    public static Sprite SoftGlow(int size = 64)
    {
        var s = new Sprite(size, size, "glow");
        s.Fill((u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.5f;
            float t = MathX.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy) * 2f);
            return White(t * t * (3f - 2f * t));
        });
        return s;
    }

    /// <summary>A triangle pointing up.</summary>
    public static Sprite Triangle(int size = 64)
    {
        var s = new Sprite(size, size, "triangle");
        s.Fill((u, v) =>
        {
            float px = u * size, py = v * size;
            float half = size * 0.5f * (1f - py / size);
            float d = MathF.Max(MathF.Abs(px - size * 0.5f) - half, -py);
            return White(Coverage(d * 0.9f));
        });
        return s;
    }

    /// <summary>An arrow pointing up: a head over a shaft.</summary>
    public static Sprite Arrow(int size = 64)
    {
        var s = new Sprite(size, size, "arrow");
        s.Fill((u, v) =>
        {
            float px = u * size, py = v * size, mid = size * 0.5f;
            float headBase = size * 0.5f;
            float headHalf = size * 0.5f * (1f - (py - headBase) / (size - headBase));
            float head = py >= headBase ? MathF.Abs(px - mid) - headHalf : 1e3f;
            float shaft = MathF.Max(MathF.Abs(px - mid) - size * 0.14f, MathF.Max(py - headBase - 1f, size * 0.06f - py));
            return White(Coverage(MathF.Min(head, shaft)));
        });
        return s;
    }

    private static float Coverage(float signedDistance) => MathX.Clamp01(0.5f - signedDistance);

    private static Color White(float a) => new(1, 1, 1, a);
}
