using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// A picture made in code: RGBA bytes, rows from the top. Change pixels in place and call MarkChanged so the
/// host uploads it again.
/// </summary>
public sealed class Sprite
{
    /// <summary>Makes a transparent sprite of the given size.</summary>
    public Sprite(int width, int height, string name = "sprite")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Sprites need a positive size.");
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new byte[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public readonly int width;
    /// <summary>Height in pixels.</summary>
    public readonly int height;
    /// <summary>Name for logs.</summary>
    public string name;
    /// <summary>RGBA bytes, width × height × 4, first row at the top.</summary>
    public readonly byte[] pixels;
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border;

    /// <summary>Bumped by MarkChanged; the host re-uploads when it differs from what it has.</summary>
    public int version { get; private set; }

    /// <summary>Tells the host the pixels changed.</summary>
    public void MarkChanged() => version++;

    /// <summary>Sets one pixel (x from the left, y from the top).</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        int i = (y * width + x) * 4;
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = ToByte(c.a);
    }

    /// <summary>Reads one pixel (x from the left, y from the top).</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return Color.clear;
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Fills every pixel from a function of the pixel centre in 0..1 coordinates (y up); used by the shape makers.</summary>
    public void Fill(Func<float, float, Color> shade)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                SetPixel(x, height - 1 - y, shade((x + 0.5f) / width, (y + 0.5f) / height));
        MarkChanged();
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
