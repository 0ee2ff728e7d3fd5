using System.Numerics;
using Kobbrix.Engine;
using Raylib_cs;
using Image = Kobbrix.Engine.Image;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// The 2D passes over the 3D scene: world-space canvases projected through the scene camera (all images,
/// then all texts, so the font texture is bound once), then the screen-space UI in its draw order.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly UiFont font;
    private readonly GlyphAtlas atlas;
    private readonly TextPainter painter;
    private readonly SpriteTextures sprites = new();
    private int height;

    public UiRenderer(UiFont font)
    {
        this.font = font;
        atlas = new GlyphAtlas(font.Font);
        painter = new TextPainter(atlas);
    }

    /// <summary>
    /// Draws one quad of each kind the interface draws (plain, a glyph, and sprites of every kind of size) into the
    /// back buffer, unseen, as the next frame's clear covers them. Under software GL the first draw of each kind
    /// compiles a shader of its own, which held up the first frame; the window's thread does it while it waits.
    /// </summary>
    public void WarmUp()
    {
        Rlgl.DisableBackfaceCulling();
        var white = Raylib_cs.Color.White;
        var at = new UiQuads.Corners { bl = new(0, 4), tl = new(0, 0), tr = new(4, 0), br = new(4, 4) };
        UiQuads.Stretched(at, 0, white);
        atlas.Draw(atlas.IndexOf('A'), 0, 0, 4, white);
        // Sides a power of two long are sampled by other code than the rest, so both kinds are drawn.
        Span<Texture2D> shapes = stackalloc Texture2D[4];
        for (int i = 0; i < shapes.Length; i++)
        {
            var img = Raylib.GenImageColor(i % 2 == 0 ? 4 : 6, i < 2 ? 4 : 6, white);
            shapes[i] = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            SpriteTextures.SetSampling(shapes[i]);
            UiQuads.Stretched(at, shapes[i].Id, white);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        foreach (var tex in shapes) Raylib.UnloadTexture(tex);
    }

    /// <summary>Draws the world-space canvases and then the screen-space UI; call after the 3D pass, into the field.</summary>
    public void Draw(World world, SceneRenderer scene, in FieldViewport view)
    {
        Rlgl.DisableBackfaceCulling();
        DrawWorldSpace(world, scene);
        DrawScreenSpace(world, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawWorldSpace(World world, SceneRenderer scene)
    {
        var cam = world.Render.mainCamera;
        if (cam == null || !scene.HasCamera) return;
        height = world.Screen.height;
        var list = world.Ui.DrawList;
        var rayCam = scene.LastCamera;
        var camPos = cam.transform.position;
        var camFwd = cam.transform.forward;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var item = list[i];
                if (!item.worldSpace) continue;
                if (Vector3.Dot((item.bottomLeft + item.topRight) * 0.5f - camPos, camFwd) <= cam.nearClipPlane) continue;
                var c = new UiQuads.Corners
                {
                    bl = CameraConvert.WorldToField(rayCam, item.bottomLeft, world.Screen.width, height),
                    tl = CameraConvert.WorldToField(rayCam, item.topLeft, world.Screen.width, height),
                    tr = CameraConvert.WorldToField(rayCam, item.topRight, world.Screen.width, height),
                    br = CameraConvert.WorldToField(rayCam, item.bottomRight, world.Screen.width, height),
                };
                float localH = MathF.Max(1e-4f, item.localRect.height);
                float scale = Vector2.Distance(c.bl, c.tl) / localH;
                if (pass == 0 && item.image is { } img) DrawImage(img, c, item.color, scale);
                else if (pass == 1 && item.text is { } txt) DrawText(txt, c, item.color, scale);
            }
        }
    }

    private void DrawScreenSpace(World world, in FieldViewport view)
    {
        height = world.Screen.height;
        var list = world.Ui.DrawList;
        bool scissor = false;
        Rect clip = default;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.worldSpace) continue;
            if (item.clipped != scissor || (item.clipped && item.clipRect != clip))
            {
                if (scissor) view.Unclip();
                scissor = item.clipped;
                clip = item.clipRect;
                if (scissor)
                    view.Clip((int)MathF.Floor(clip.x), (int)MathF.Floor(height - clip.yMax), (int)MathF.Ceiling(clip.width), (int)MathF.Ceiling(clip.height));
            }
            var c = new UiQuads.Corners { bl = Flip(item.bottomLeft), tl = Flip(item.topLeft), tr = Flip(item.topRight), br = Flip(item.bottomRight) };
            if (item.image is { } img) DrawImage(img, c, item.color, item.pixelScale);
            else if (item.text is { } txt) DrawText(txt, c, item.color, item.pixelScale);
        }
        if (scissor) view.Unclip();
    }

    private Vector2 Flip(Vector3 p) => new(p.X, height - p.Y);

    private void DrawImage(Image img, in UiQuads.Corners c, Kobbrix.Engine.Color color, float pixelScale)
    {
        if (color.a <= 0) return;
        var rc = SceneRenderer.ToRaylib(color);
        if (img.sprite is { } s) UiQuads.Draw(img, c, rc, pixelScale, sprites.Get(s), s.width, s.height, s.border);
        else UiQuads.Draw(img, c, rc, pixelScale, null, 0, 0, Vector4.Zero);
    }

    private void DrawText(Text t, in UiQuads.Corners c, Kobbrix.Engine.Color color, float pixelScale)
    {
        var s = t.Chars;
        if (s.IsEmpty || color.a <= 0) return;
        float left = MathF.Min(MathF.Min(c.bl.X, c.tl.X), MathF.Min(c.br.X, c.tr.X));
        float right = MathF.Max(MathF.Max(c.bl.X, c.tl.X), MathF.Max(c.br.X, c.tr.X));
        float top = MathF.Min(MathF.Min(c.bl.Y, c.tl.Y), MathF.Min(c.br.Y, c.tr.Y));
        float bottom = MathF.Max(MathF.Max(c.bl.Y, c.tl.Y), MathF.Max(c.br.Y, c.tr.Y));
        float w = right - left, h = bottom - top;
        float size = t.fontSize * pixelScale;
        if (t.bestFit) size = painter.FitSize(s, size, MathF.Min(size, t.minFontSize * pixelScale), w, h, t.wrap, t.lineSpacing);
        var outline = t.outlineColor.a > 0 ? SceneRenderer.ToRaylib(t.outlineColor.WithAlpha(t.outlineColor.a * color.a)) : default;
        painter.Draw(t, s, left, top, w, h, size, SceneRenderer.ToRaylib(color), outline, t.outlineWidth * pixelScale);
    }

    public void Dispose() => sprites.Dispose();
}
