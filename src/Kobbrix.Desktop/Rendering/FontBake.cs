using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// A font drawn at one size into glyph images and one atlas image, all in memory: the part of loading a font
/// that needs no graphics context and may run on any thread. It is made in the same steps, with the same
/// padding and packing, as raylib's own loader.
/// </summary>
internal sealed unsafe class FontBake
{
    // raylib's padding around each glyph in the atlas, so bilinear filtering never bleeds into a neighbour.
    private const int GlyphPadding = 4;

    private Font font;
    private Image atlas;

    private FontBake(string path, int size, int requested)
    {
        Path = path;
        Size = size;
        Requested = requested;
    }

    public string Path { get; }
    public int Size { get; }
    /// <summary>How many characters were asked for.</summary>
    public int Requested { get; }

    /// <summary>Draws the listed characters of a font file at a size and packs them; an unreadable file gives a font of no glyphs.</summary>
    public static FontBake Make(string path, int size, int[] codepoints)
    {
        var bake = new FontBake(path, size, codepoints.Length);
        var data = File.ReadAllBytes(path);
        Font font = default;
        font.BaseSize = size;
        font.GlyphPadding = GlyphPadding;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            font.Glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (font.Glyphs == null)
        {
            bake.font = default;
            return bake;
        }
        font.GlyphCount = codepoints.Length;
        Rectangle* recs = null;
        bake.atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, size, GlyphPadding, 0);
        font.Recs = recs;
        // Like raylib's loader: each glyph keeps its own copy cut from the atlas, which drawing into images uses.
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = Raylib.ImageFromImage(bake.atlas, font.Recs[i]);
        }
        bake.font = font;
        return bake;
    }

    /// <summary>Makes the atlas texture on the graphics card and hands over the font; on the window's thread only, once.</summary>
    public Font Upload()
    {
        if (font.Glyphs == null) return Raylib.GetFontDefault();
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        var done = font;
        font = default;
        return done;
    }
}
