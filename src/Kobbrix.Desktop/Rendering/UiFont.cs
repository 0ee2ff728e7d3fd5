using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// The shipped font with exactly the characters listed beside it. raylib falls back to its own small font
/// without a word when a file does not load, so the base size is checked to catch that.
/// </summary>
internal sealed class UiFont : IDisposable
{
    /// <summary>Folder of the font files, relative to the program.</summary>
    public const string Folder = "Assets/Fonts";
    /// <summary>The font file.</summary>
    public const string FontFile = "KobbrixSans.otf";
    /// <summary>The characters the font holds, as UTF-8 text.</summary>
    public const string CharsFile = "KobbrixSans.chars.txt";

    private UiFont(Font font, bool loaded, int requestedSize)
    {
        Font = font;
        Loaded = loaded;
        RequestedSize = requestedSize;
    }

    public Font Font { get; }
    /// <summary>False when the shipped font failed and raylib's default stands in.</summary>
    public bool Loaded { get; }
    public int RequestedSize { get; }
    public int BaseSize => Font.BaseSize;

    /// <summary>Path of a file in the font folder next to the program.</summary>
    public static string PathOf(string file) => Path.Combine(AppContext.BaseDirectory, Folder, file);

    /// <summary>The codepoints listed in the characters file.</summary>
    public static int[] ReadCodepoints(string charsPath)
    {
        var text = File.ReadAllText(charsPath);
        var list = new List<int>(text.Length);
        var seen = new HashSet<int>();
        foreach (var rune in text.EnumerateRunes())
            if (seen.Add(rune.Value)) list.Add(rune.Value);
        return list.ToArray();
    }

    /// <summary>
    /// Starts drawing the glyphs and packing them into one atlas image on a worker: that needs no window, and it
    /// takes about as long as opening one, so the two run side by side.
    /// </summary>
    public static Task<FontBake?> StartBake() => Task.Run(Bake);

    /// <summary>Loads the font; on failure logs once and keeps raylib's default font.</summary>
    public static UiFont Load() => Load(Task.FromResult(Bake()));

    /// <summary>Puts a baked font's atlas on the graphics card (the window must be open); on failure logs once and keeps raylib's default font.</summary>
    public static UiFont Load(Task<FontBake?> baking)
    {
        var bake = baking.GetAwaiter().GetResult();
        if (bake == null) return new UiFont(Raylib.GetFontDefault(), false, 0);
        var font = bake.Upload();
        if (font.BaseSize != bake.Size || font.GlyphCount < bake.Requested / 2)
        {
            Console.Error.WriteLine($"kobbrix: {bake.Path} did not load (base size {font.BaseSize}); using the built-in font");
            return new UiFont(font, false, bake.Size);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new UiFont(font, true, bake.Size);
    }

    private static FontBake? Bake()
    {
        var fontPath = PathOf(FontFile);
        var charsPath = PathOf(CharsFile);
        if (!File.Exists(fontPath) || !File.Exists(charsPath))
        {
            Console.Error.WriteLine($"kobbrix: font files missing under {Path.GetDirectoryName(fontPath)}; using the built-in font");
            return null;
        }
        var codepoints = ReadCodepoints(charsPath);
        // A bigger atlas draws large titles sharper; many glyphs need a smaller one to keep it in one texture.
        int size = codepoints.Length <= 800 ? 64 : 48;
        return FontBake.Make(fontPath, size, codepoints);
    }

    public void Dispose()
    {
        if (Loaded) Raylib.UnloadFont(Font);
    }
}
