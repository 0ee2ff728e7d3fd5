/*
 * Get uploads a sprite on first use and then serves the cached texture, which stays owned here
 * until Dispose, so callers must not unload it.
 */
using Raylib_cs;
using Sprite = Kobbrix.Engine.Sprite;

namespace Kobbrix.Desktop.Rendering;

/// <summary>GPU copies of the game's procedural sprites, uploaded again when a sprite's version changes.</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    /// <summary>
    /// Keyed by object identity: two sprites with equal pixels still get a texture each.
    /// </summary>
    private readonly Dictionary<Sprite, (Texture2D tex, int version)> cache = new(64, ReferenceEqualityComparer.Instance);

    public Texture2D Get(Sprite sprite)
    {
        if (cache.TryGetValue(sprite, out var e))
        {
            if (e.version != sprite.version)
            {
                // Overwrites the texture in place at its first uploaded size, so a 64 x 64 sprite
                // must still supply 64 * 64 * 4 = 16384 bytes.
                fixed (byte* p = sprite.pixels) Raylib.UpdateTexture(e.tex, p);
                cache[sprite] = (e.tex, sprite.version);
            }
            return e.tex;
        }
        Texture2D tex;
        fixed (byte* p = sprite.pixels)
        {
            // The image only borrows the pinned pixels, so the upload must finish inside this
            // block and the image must not be unloaded.
            var img = new Image { Data = p, Width = sprite.width, Height = sprite.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        SetSampling(tex);
        cache.Add(sprite, (tex, sprite.version));
        return tex;
    }

    /// <summary>How every sprite's texture is sampled: smooth, and never wrapping round at the edges.</summary>
    public static void SetSampling(Texture2D tex)
    {
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        foreach (var (tex, _) in cache.Values) Raylib.UnloadTexture(tex);
        cache.Clear();
    }
}
