using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The screens' drawn shapes: coin, bolt nut, warning stripes, glow and icons, made once per world.</summary>
public sealed class UiSprites
{
    private static readonly MadeOncePerWorld<UiSprites> Made = new(Make);

    /// <summary>A coin: a disc with a rim.</summary>
    public readonly Sprite coin;
    /// <summary>A bolt's nut: a hexagon with a hole.</summary>
    public readonly Sprite nut;
    /// <summary>Diagonal warning stripes.</summary>
    public readonly Sprite stripes;
    /// <summary>A filled circle.</summary>
    public readonly Sprite circle;
    /// <summary>A ring.</summary>
    public readonly Sprite ring;
    /// <summary>A soft glow.</summary>
    public readonly Sprite glow;
    /// <summary>A play triangle pointing right.</summary>
    public readonly Sprite play;
    /// <summary>An arrow pointing up.</summary>
    public readonly Sprite arrow;
    /// <summary>A padlock with a keyhole: something not owned yet.</summary>
    public readonly Sprite padlock;

    private UiSprites()
    {
        coin = Make("coin", 96, (u, v) =>
        {
            float d = Dist(u, v);
            if (d > 0.5f) return Color.clear;
            float rim = d > 0.38f ? 0.78f : 1f;
            float shine = u < 0.45f && v > 0.55f && d < 0.3f ? 1.12f : 1f;
            return Shade(rim * shine, Edge(0.5f - d, 96));
        });
        nut = Make("nut", 96, (u, v) =>
        {
            float x = MathF.Abs(u - 0.5f), y = MathF.Abs(v - 0.5f);
            float hex = MathF.Max(x * 0.866f + y * 0.5f, y) - 0.45f;
            float hole = 0.17f - Dist(u, v);
            float inside = MathF.Max(hex, hole);
            return Shade(Dist(u, v) > 0.3f ? 0.8f : 1f, Edge(-inside, 96));
        });
        stripes = Make("stripes", 256, (u, v) =>
        {
            float t = u * 8f + v * 0.5f;
            return t - MathF.Floor(t) < 0.5f ? Color.white : new Color(0.08f, 0.08f, 0.1f, 1f);
        }, 64);
        circle = SpriteShapes.Circle(128);
        ring = SpriteShapes.Ring(128, 10);
        glow = SpriteShapes.SoftGlow(128);
        play = Make("play", 64, (u, v) =>
        {
            float d = MathF.Max(MathF.Abs(v - 0.5f) - (0.85f - u) * 0.6f, 0.15f - u);
            return Shade(1f, Edge(-d, 64));
        });
        arrow = SpriteShapes.Arrow(96);
        padlock = Make("padlock", 96, (u, v) =>
        {
            float bx = MathF.Abs(u - 0.5f) - 0.25f, by = MathF.Abs(v - 0.3f) - 0.16f;
            float body = MathF.Sqrt(MathF.Max(bx, 0f) * MathF.Max(bx, 0f) + MathF.Max(by, 0f) * MathF.Max(by, 0f))
                + MathF.Min(MathF.Max(bx, by), 0f) - 0.07f;
            float arc = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.6f) * (v - 0.6f));
            float shackle = v >= 0.6f
                ? MathF.Abs(arc - 0.19f) - 0.055f
                : MathF.Max(MathF.Abs(MathF.Abs(u - 0.5f) - 0.19f) - 0.055f, 0.45f - v);
            float hole = MathF.Min(MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.34f) * (v - 0.34f)) - 0.06f,
                MathF.Max(MathF.Abs(u - 0.5f) - 0.025f, MathF.Max(v - 0.34f, 0.2f - v)));
            float level = hole < 0f ? 0.3f : body < 0f ? 1f : 0.85f;
            return Shade(level, Edge(-MathF.Min(body, shackle), 96));
        });
    }

    /// <summary>The sprites of a world, made on first use (or taken from the workers, see <see cref="ContentAhead"/>).</summary>
    public static UiSprites For(World world) => Made.For(world);

    /// <summary>Gives a world the ones started for it before it existed (see <see cref="ContentAhead"/>).</summary>
    public static void Adopt(World world, WorkAhead<UiSprites> work) => Made.Adopt(world, work);

    /// <summary>Makes them anew, reading nothing but their own constants.</summary>
    public static UiSprites Make() => new();

    private static Sprite Make(string name, int width, Func<float, float, Color> shade, int height = 0)
    {
        var s = new Sprite(width, height > 0 ? height : width, name);
        s.Fill(shade);
        return s;
    }

    private static float Dist(float u, float v) => MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));

    private static float Edge(float inside, int size) => Math.Clamp(inside * size + 0.5f, 0f, 1f);

    private static Color Shade(float level, float alpha)
    {
        float l = Math.Clamp(level, 0f, 1f);
        return new Color(l, l, l, alpha);
    }
}
