using System.Numerics;
using Kobbrix.Engine;
using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// Particles drawn as soft round sprites turned to the camera, in one batch per blend: smoke and dust over the
/// scene by alpha, fire and sparks added as light. A cube reads as a chip of matter; a glow needs a round, soft
/// edge, and light that adds up where sprites overlap instead of stacking into a flat blot.
/// </summary>
internal sealed class ParticleSprites : IDisposable
{
    /// <summary>A sprite's side as a multiple of the particle's size: the soft rim makes the visible core smaller.</summary>
    public const float SideScale = 1.6f;

    private readonly Texture2D texture;
    // Room for the busiest fight's sparks and smoke several times over: a list that grew in play would be garbage.
    private readonly List<Sprite> alpha = new(2048);
    private readonly List<Sprite> additive = new(2048);

    private readonly record struct Sprite(Vector3 position, float half, Raylib_cs.Color color);

    public ParticleSprites()
    {
        // A brighter middle fading to a clear rim: the glow keeps a core at small sizes and has no edge at large ones.
        var img = Raylib.GenImageGradientRadial(64, 64, 0.1f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        texture = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    /// <summary>Sprites queued this frame.</summary>
    public int Count => alpha.Count + additive.Count;

    public void Clear()
    {
        alpha.Clear();
        additive.Clear();
    }

    /// <summary>Queues a particle at an engine world position.</summary>
    public void Add(Vector3 position, float size, Kobbrix.Engine.Color color, Kobbrix.Engine.BlendMode blend)
    {
        var sprite = new Sprite(position, size * SideScale * 0.5f, SceneRenderer.ToRaylib(color));
        (blend == Kobbrix.Engine.BlendMode.Additive ? additive : alpha).Add(sprite);
    }

    /// <summary>
    /// Draws the sprites of one blend; call inside the 3D pass with depth writes off and that blend set. Each sprite
    /// is drawn a radius nearer the eye than its particle and no lower than the ground, so the ground does not cut it.
    /// </summary>
    public void Draw(Kobbrix.Engine.BlendMode blend, Vector3 eye, Vector3 cameraRight, Vector3 cameraUp)
    {
        var list = blend == Kobbrix.Engine.BlendMode.Additive ? additive : alpha;
        if (list.Count == 0) return;
        Rlgl.SetTexture(texture.Id);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            var r = cameraRight * s.half;
            var u = cameraUp * s.half;
            // A glow sunk into the ground would be cut by it along a hard line; it rests on the ground instead.
            var p = s.position with { Y = MathF.Max(s.position.Y, BlobShadows.GroundY) };
            var toEye = eye - p;
            float distance = toEye.Length();
            var c = distance > s.half * 2f ? p + toEye * (s.half / distance) : p;
            Rlgl.Color4ub(s.color.R, s.color.G, s.color.B, s.color.A);
            Corner(c - r - u, 0f, 1f);
            Corner(c + r - u, 1f, 1f);
            Corner(c + r + u, 1f, 0f);
            Corner(c - r + u, 0f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 enginePoint, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(enginePoint.X, enginePoint.Y, -enginePoint.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
