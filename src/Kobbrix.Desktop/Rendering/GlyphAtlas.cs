using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>Glyph lookup and metrics of the loaded font, so text is laid out in C# without allocating.</summary>
internal sealed unsafe class GlyphAtlas
{
    private readonly Dictionary<int, int> index = new();
    private readonly int fallback;

    public GlyphAtlas(Font font)
    {
        Font = font;
        for (int i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        fallback = index.TryGetValue('?', out var q) ? q : 0;
    }

    public Font Font { get; }

    /// <summary>The glyph of a codepoint, or the question mark for one the font lacks.</summary>
    public int IndexOf(int codepoint) => index.TryGetValue(codepoint, out var i) ? i : fallback;

    public bool Has(int codepoint) => index.ContainsKey(codepoint);

    /// <summary>Horizontal advance of a glyph at a pixel size.</summary>
    public float Advance(int glyph, float size)
    {
        float scale = size / Font.BaseSize;
        var g = Font.Glyphs[glyph];
        return (g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[glyph].Width) * scale;
    }

    /// <summary>Queues one glyph with its top-left line position at (x, y) in y-down pixels.</summary>
    public void Draw(int glyph, float x, float y, float size, Color color)
    {
        float scale = size / Font.BaseSize;
        var rec = Font.Recs[glyph];
        var g = Font.Glyphs[glyph];
        float pad = Font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(x + (g.OffsetX - pad) * scale, y + (g.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
        Raylib.DrawTexturePro(Font.Texture, src, dst, System.Numerics.Vector2.Zero, 0, color);
    }
}
