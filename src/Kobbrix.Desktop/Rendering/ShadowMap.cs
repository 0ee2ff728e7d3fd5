using System.Numerics;
using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// The high-quality shadows: each frame the casters are drawn depth-only from the sun into a depth texture
/// framed around the part of the ground the camera sees, and the shadowed instancing shader compares against it.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>Texels on a side of the depth map.</summary>
    public const int Size = 2048;
    /// <summary>Height above the ground that the framed box reaches, so tall casters at the edge still count.</summary>
    private const float CasterHeight = 10f;
    /// <summary>Farthest distance along a view ray that is framed (the horizon would take the whole map).</summary>
    private const float MaxViewDistance = 90f;

    private readonly uint fbo;
    private readonly Texture2D depth;
    private readonly Shader depthShader;
    private readonly Material depthMaterial;
    private readonly Vector3[] corners = new Vector3[8];
    private readonly int locLightVP, locTexel, locBias, locNormalOffset;

    public ShadowMap()
    {
        fbo = Rlgl.LoadFramebuffer();
        depth = new Texture2D { Id = Rlgl.LoadTextureDepth(Size, Size, false), Width = Size, Height = Size, Mipmaps = 1 };
        Rlgl.FramebufferAttach(fbo, depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Valid = fbo != 0 && depth.Id != 0 && Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();

        depthShader = Raylib.LoadShaderFromMemory(ShadowShaderSources.DepthVertex, ShadowShaderSources.DepthFragment);
        depthShader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(depthShader, "mvp");
        depthShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(depthShader, "instanceTransform");
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;

        Shader = Raylib.LoadShaderFromMemory(ShadowShaderSources.Vertex, ShadowShaderSources.Fragment);
        Valid &= Raylib.IsShaderValid(depthShader) && Raylib.IsShaderValid(Shader);
        Shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(Shader, "mvp");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        // raylib binds a material's first map to texture unit 0 and points this sampler at it.
        Shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = Raylib.GetShaderLocation(Shader, "shadowMap");
        locLightVP = Raylib.GetShaderLocation(Shader, "lightVP");
        locTexel = Raylib.GetShaderLocation(Shader, "texel");
        locBias = Raylib.GetShaderLocation(Shader, "depthBias");
        locNormalOffset = Raylib.GetShaderLocation(Shader, "normalOffset");
        var mat = Raylib.LoadMaterialDefault();
        mat.Shader = Shader;
        mat.Maps[(int)MaterialMapIndex.Albedo].Texture = depth;
        Material = mat;
    }

    /// <summary>False when this GL cannot render to a depth texture; the renderer then keeps the blob shadows.</summary>
    public bool Valid { get; }
    /// <summary>The shadowed instancing shader (lights are set on it like on the plain one).</summary>
    public Shader Shader { get; }
    /// <summary>The material that draws with <see cref="Shader"/> and the depth map.</summary>
    public Material Material { get; }

    /// <summary>
    /// Draws the casters depth-only from a light shining along lightDir (raylib space), framed on what the
    /// camera sees of a field of this size. Call outside any texture mode.
    /// </summary>
    public void Render(InstanceBatches batches, Vector3 lightDir, Camera3D camera, int width, int height)
    {
        var dir = Vector3.Normalize(lightDir);
        Frame(camera, width, height);
        var centre = Vector3.Zero;
        for (int i = 0; i < 8; i++) centre += corners[i] * 0.125f;
        var up = MathF.Abs(dir.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var eye = centre - dir * 100f;
        var view = Raymath.MatrixLookAt(eye, centre, up);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var p = Raymath.Vector3Transform(corners[i], view);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Whole texels, so the map does not crawl under still shadows as the camera drifts.
        float texelX = (max.X - min.X) / Size, texelY = (max.Y - min.Y) / Size;
        texelX = texelY = MathF.Max(MathF.Max(texelX, texelY), 1e-4f);
        min.X = MathF.Floor(min.X / texelX) * texelX; min.Y = MathF.Floor(min.Y / texelY) * texelY;
        max.X = min.X + texelX * Size; max.Y = min.Y + texelY * Size;
        // The view looks down -z: near is the largest z; anything up to the eye may cast into the box.
        double near = 1.0, far = -min.Z + 5.0;
        var proj = Raymath.MatrixOrtho(min.X, max.X, min.Y, max.Y, near, far);
        var lightVP = Raymath.MatrixMultiply(view, proj);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        // The same view BeginMode3D builds from a camera, with the projection replaced by the fitted box.
        Raylib.BeginMode3D(new Camera3D { Position = eye, Target = centre, Up = up, FovY = 10, Projection = CameraProjection.Orthographic });
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(min.X, max.X, min.Y, max.Y, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        batches.Draw(depthMaterial, InstanceBatches.List.Casters);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndMode3D();
        Rlgl.DisableFramebuffer();

        float worldTexel = texelX;
        float texel = 1f / Size;
        // Biases in world units, turned into the map's depth range.
        float bias = 0.04f / (float)(far - near);
        float offset = worldTexel * 1.5f;
        Raylib.SetShaderValueMatrix(Shader, locLightVP, lightVP);
        Raylib.SetShaderValue(Shader, locTexel, &texel, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, locBias, &bias, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, locNormalOffset, &offset, ShaderUniformDataType.Float);
    }

    /// <summary>The box to cover: where the view's corner rays meet the ground, and the same points raised.</summary>
    private void Frame(Camera3D camera, int width, int height)
    {
        Span<Vector2> screen = [new(0, 0), new(width, 0), new(0, height), new(width, height)];
        for (int i = 0; i < 4; i++)
        {
            var ray = Raylib.GetScreenToWorldRayEx(screen[i], camera, width, height);
            float t = ray.Direction.Y < -1e-4f ? -ray.Position.Y / ray.Direction.Y : MaxViewDistance;
            t = MathF.Min(MathF.Max(t, 0f), MaxViewDistance);
            var ground = ray.Position + ray.Direction * t;
            ground.Y = MathF.Min(ground.Y, 0f);
            corners[i] = ground;
            corners[i + 4] = ground + new Vector3(0, CasterHeight, 0);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadShader(depthShader);
        Raylib.UnloadShader(Shader);
        if (depth.Id != 0) Rlgl.UnloadTexture(depth.Id);
        if (fbo != 0) Rlgl.UnloadFramebuffer(fbo);
    }
}
