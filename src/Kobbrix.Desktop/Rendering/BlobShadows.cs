using System.Numerics;
using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// Soft round shadows: one radial-gradient quad on the ground under each caster, all in one batch with
/// depth writes off so they darken the ground without hiding anything.
/// </summary>
internal sealed class BlobShadows : IDisposable
{
    /// <summary>Height of the ground the shadows fall on.</summary>
    public const float GroundY = 0f;
    /// <summary>Casters higher than this above the ground leave no shadow.</summary>
    public const float FadeHeight = 12f;
    private const float Lift = 0.02f;
    private const float Darkness = 0.45f;

    private readonly Texture2D texture;
    // Room for every caster of a busy frame, so the buffer does not grow in play.
    private Vector4[] blobs = new Vector4[1024];
    private int count;

    public BlobShadows()
    {
        var img = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(0, 0, 0, 0));
        texture = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    /// <summary>Blobs queued this frame.</summary>
    public int Count => count;

    public void Clear() => count = 0;

    /// <summary>Queues the shadow of a mesh with these bounds drawn at this engine world matrix.</summary>
    public void Add(in Matrix4x4 world, Vector3 boundsMin, Vector3 boundsMax)
    {
        var centre = Vector3.Transform((boundsMin + boundsMax) * 0.5f, world);
        var half = (boundsMax - boundsMin) * 0.5f;
        float ex = MathF.Abs(world.M11 * half.X) + MathF.Abs(world.M21 * half.Y) + MathF.Abs(world.M31 * half.Z);
        float ey = MathF.Abs(world.M12 * half.X) + MathF.Abs(world.M22 * half.Y) + MathF.Abs(world.M32 * half.Z);
        float ez = MathF.Abs(world.M13 * half.X) + MathF.Abs(world.M23 * half.Y) + MathF.Abs(world.M33 * half.Z);
        float bottom = centre.Y - ey;
        float height = bottom - GroundY;
        if (height < -0.05f || height > FadeHeight || ex * ez < 1e-6f) return;
        // Flat things lying on the ground (the ground itself, decals) cast nothing.
        if (ey < 0.02f && height < 0.1f) return;
        float alpha = Darkness * (1f - height / FadeHeight);
        if (count == blobs.Length) Array.Resize(ref blobs, blobs.Length * 2);
        blobs[count++] = new Vector4(centre.X, -centre.Z, MathF.Max(ex, ez) * 1.25f, alpha);
    }

    /// <summary>Draws the queued blobs; call inside the 3D pass, after the opaque objects.</summary>
    public void Draw()
    {
        if (count == 0) return;
        // The opaque pass before this draws instanced, past the batch: nothing is queued to flush.
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        float y = GroundY + Lift;
        for (int i = 0; i < count; i++)
        {
            var b = blobs[i];
            float r = b.Z;
            Rlgl.Color4ub(255, 255, 255, GpuMeshCache.ToByte(b.W));
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(b.X - r, y, b.Y - r);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(b.X - r, y, b.Y + r);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(b.X + r, y, b.Y + r);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(b.X + r, y, b.Y - r);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
