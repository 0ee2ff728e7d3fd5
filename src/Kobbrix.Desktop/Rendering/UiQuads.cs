using System.Numerics;
using Kobbrix.Engine;
using Raylib_cs;
using Image = Kobbrix.Engine.Image;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// Draws one image of the draw list from its four on-screen corners (y-down pixels): solid or sprite,
/// stretched, nine-sliced, or filled across, up or around.
/// </summary>
internal static class UiQuads
{
    /// <summary>The four corners of an item in y-down target pixels.</summary>
    internal struct Corners
    {
        public Vector2 bl, tl, tr, br;

        /// <summary>The point at (u, v) of the rectangle, u from the left and v from the bottom.</summary>
        public readonly Vector2 At(float u, float v) => Vector2.Lerp(Vector2.Lerp(bl, br, u), Vector2.Lerp(tl, tr, u), v);
    }

    public static void Draw(Image image, in Corners c, Raylib_cs.Color color, float pixelScale, Texture2D? texture, int spriteW, int spriteH, Vector4 border)
    {
        uint texId = texture?.Id ?? Rlgl.GetTextureIdDefault();
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (image.preserveAspect && texture != null) FitAspect(c, spriteW, spriteH, ref u0, ref v0, ref u1, ref v1);

        if (image.type == ImageType.Filled)
        {
            float f = image.fillAmount;
            if (f <= 0) return;
            switch (image.fillMethod)
            {
                case FillMethod.Horizontal:
                    if (image.fillOrigin == 1) u0 = u1 - (u1 - u0) * f; else u1 = u0 + (u1 - u0) * f;
                    break;
                case FillMethod.Vertical:
                    if (image.fillOrigin == 1) v0 = v1 - (v1 - v0) * f; else v1 = v0 + (v1 - v0) * f;
                    break;
                case FillMethod.Radial360:
                    Radial(c, texId, color, f, image.fillOrigin, image.fillClockwise, u0, v0, u1, v1);
                    return;
            }
            Quad(c, texId, color, u0, v0, u1, v1, u0, v0, u1, v1);
            return;
        }
        if (image.type == ImageType.Sliced && texture != null && border != Vector4.Zero)
        {
            Sliced(c, texId, color, pixelScale, spriteW, spriteH, border);
            return;
        }
        Quad(c, texId, color, u0, v0, u1, v1, 0, 0, 1, 1);
    }

    /// <summary>A whole rectangle of a texture, or plain with 0, as a stretched image draws it.</summary>
    public static void Stretched(in Corners c, uint texture, Raylib_cs.Color color) =>
        Quad(c, texture == 0 ? Rlgl.GetTextureIdDefault() : texture, color, 0, 0, 1, 1, 0, 0, 1, 1);

    private static void FitAspect(in Corners c, int w, int h, ref float u0, ref float v0, ref float u1, ref float v1)
    {
        float rw = Vector2.Distance(c.bl, c.br), rh = Vector2.Distance(c.bl, c.tl);
        if (rw <= 0 || rh <= 0 || w <= 0 || h <= 0) return;
        float rect = rw / rh, sprite = (float)w / h;
        if (sprite > rect) { float k = rect / sprite; v0 = (1 - k) * 0.5f; v1 = 1 - v0; }
        else { float k = sprite / rect; u0 = (1 - k) * 0.5f; u1 = 1 - u0; }
    }

    /// <summary>The part (pu0..pu1, pv0..pv1) of the rectangle, textured with the part (tu0..tu1, tv0..tv1) of the sprite (v up).</summary>
    private static void Quad(in Corners c, uint tex, Raylib_cs.Color color, float pu0, float pv0, float pu1, float pv1, float tu0, float tv0, float tu1, float tv1)
    {
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(c, pu0, pv1, tu0, tv1);
        Vertex(c, pu0, pv0, tu0, tv0);
        Vertex(c, pu1, pv0, tu1, tv0);
        Vertex(c, pu1, pv1, tu1, tv1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in Corners c, float pu, float pv, float tu, float tv)
    {
        var p = c.At(pu, pv);
        // Sprite rows run from the top, so texture v is flipped against the rectangle's v.
        Rlgl.TexCoord2f(tu, 1f - tv);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Sliced(in Corners c, uint tex, Raylib_cs.Color color, float pixelScale, int w, int h, Vector4 border)
    {
        float rw = Vector2.Distance(c.bl, c.br), rh = Vector2.Distance(c.bl, c.tl);
        if (rw <= 0 || rh <= 0) return;
        // Border widths in sprite pixels become canvas units, then on-screen pixels; they never overlap.
        float scale = MathF.Max(pixelScale, 1e-4f);
        float l = border.X * scale / rw, b = border.Y * scale / rh, r = border.Z * scale / rw, t = border.W * scale / rh;
        if (l + r > 1) { float k = 1 / (l + r); l *= k; r *= k; }
        if (b + t > 1) { float k = 1 / (b + t); b *= k; t *= k; }
        Span<float> pu = [0, l, 1 - r, 1];
        Span<float> pv = [0, b, 1 - t, 1];
        Span<float> tu = [0, border.X / w, 1 - border.Z / w, 1];
        Span<float> tv = [0, border.Y / h, 1 - border.W / h, 1];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                Quad(c, tex, color, pu[i], pv[j], pu[i + 1], pv[j + 1], tu[i], tv[j], tu[i + 1], tv[j + 1]);
    }

    private static void Radial(in Corners c, uint tex, Raylib_cs.Color color, float fill, int origin, bool clockwise, float u0, float v0, float u1, float v1)
    {
        var start = origin switch { 1 => new Vector2(1, 0), 2 => new Vector2(0, 1), 3 => new Vector2(-1, 0), _ => new Vector2(0, -1) };
        int steps = Math.Max(1, (int)MathF.Ceiling(fill * 48));
        float sweep = fill * MathF.Tau * (clockwise ? -1 : 1);
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var prev = OnSquare(start, 0);
        for (int s = 1; s <= steps; s++)
        {
            var next = OnSquare(start, sweep * s / steps);
            RadialVertex(c, new Vector2(0.5f, 0.5f), u0, v0, u1, v1);
            RadialVertex(c, prev, u0, v0, u1, v1);
            RadialVertex(c, next, u0, v0, u1, v1);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A direction from the centre, turned by angle (counter-clockwise positive, v up), meets the unit square here.
    private static Vector2 OnSquare(Vector2 dir, float angle)
    {
        float cs = MathF.Cos(angle), sn = MathF.Sin(angle);
        var d = new Vector2(dir.X * cs - dir.Y * sn, dir.X * sn + dir.Y * cs);
        float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * (0.5f / m);
    }

    private static void RadialVertex(in Corners c, Vector2 uv, float u0, float v0, float u1, float v1)
    {
        float pu = u0 + (u1 - u0) * uv.X, pv = v0 + (v1 - v0) * uv.Y;
        Vertex(c, pu, pv, uv.X, uv.Y);
    }
}
