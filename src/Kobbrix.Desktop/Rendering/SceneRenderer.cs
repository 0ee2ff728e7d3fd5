using System.Numerics;
using Kobbrix.Engine;
using Raylib_cs;
using EngineBlend = Kobbrix.Engine.BlendMode;
using EngineColor = Kobbrix.Engine.Color;
using Material = Raylib_cs.Material;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// The 3D pass: every mesh renderer, trail and particle of the world, one instanced draw per mesh kind (opaque,
/// then see-through, then additive glows, with trails and particle sprites after each blend's meshes). Shadows follow the quality level: none at 0, blobs between the two lists up to 2, and
/// from 3 a shadow map from the sun (twice the frame time under software GL, so only when asked for).
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly Shader shader;
    private readonly Material material;
    private readonly (int dir, int color, int ambient) plainLocs;
    private (int dir, int color, int ambient) shadowLocs;
    /// <summary>The quality level from which the sun casts real shadows.</summary>
    public const int ShadowMapQuality = 3;
    private readonly GpuMeshCache meshes = new();
    private readonly InstanceBatches batches = new();
    private readonly BlobShadows blobs = new();
    private readonly TrailDrawer trails = new();
    private readonly ParticleSprites sprites = new();
    private readonly Vector3[] lightDirs = new Vector3[2];
    private readonly Vector3[] lightColors = new Vector3[2];
    private readonly Action<GpuMeshCache.Entry> forget;
    private ShadowMap? shadowMap;
    private bool shadowMapFailed;
    private bool useShadowMap;
    private Camera3D camera;
    private int frame;
    /// <summary>Frames a mesh may go undrawn before its GPU copy is freed.</summary>
    private const int MeshKeepFrames = 600;

    public SceneRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSources.InstancedVertex, ShaderSources.InstancedFragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the instancing shader did not compile");
        shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        plainLocs = LightLocations(shader);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        forget = batches.Forget;
    }

    /// <summary>The raylib camera of the last frame drawn (for projecting world-space UI).</summary>
    public Camera3D LastCamera { get; private set; }
    /// <summary>Whether the last frame had a camera.</summary>
    public bool HasCamera { get; private set; }
    /// <summary>Instanced draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Instances of the last frame.</summary>
    public int Instances => batches.InstanceCount;

    /// <summary>Whether the last frame drew with the shadow map.</summary>
    public bool UsedShadowMap => useShadowMap;

    /// <summary>
    /// Gathers the frame's instances and, when the quality asks for it, draws the shadow map. Call before the
    /// field's viewport is set: the shadow pass renders to a target of its own.
    /// </summary>
    public void Prepare(World world, int width, int height)
    {
        var cam = world.Render.mainCamera;
        HasCamera = cam != null;
        useShadowMap = false;
        if (cam == null) return;
        camera = CameraConvert.ToRaylib(cam);
        useShadowMap = world.Screen.qualityLevel >= ShadowMapQuality && EnsureShadowMap();
        Collect(world, useShadowMap);
        if (!useShadowMap) return;
        SetLights(world, shadowMap!.Shader);
        shadowMap.Render(batches, lightDirs[0], camera, width, height);
    }

    /// <summary>Clears the field to the camera's background and draws what <see cref="Prepare"/> gathered into it.</summary>
    public void Draw(World world, in FieldViewport view, int width, int height)
    {
        var cam = world.Render.mainCamera;
        if (cam == null || !HasCamera)
        {
            view.Clear(Raylib_cs.Color.Black);
            return;
        }
        view.Clear(ToRaylib(cam.backgroundColor));
        LastCamera = camera;
        var mat = useShadowMap ? shadowMap!.Material : material;
        Raylib.BeginMode3D(LastCamera);
        CameraConvert.ApplyProjection(cam, width, height);
        if (!useShadowMap) SetLights(world, shader);
        DrawCalls = batches.Draw(mat, InstanceBatches.List.Opaque);
        blobs.Draw();
        Rlgl.DisableDepthMask();
        DrawCalls += batches.Draw(mat, InstanceBatches.List.Transparent);
        trails.Draw(world, cam.transform.position, EngineBlend.Alpha);
        var right = cam.transform.right;
        var up = cam.transform.up;
        var eye = cam.transform.position;
        sprites.Draw(EngineBlend.Alpha, eye, right, up);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        DrawCalls += batches.Draw(mat, InstanceBatches.List.Additive);
        trails.Draw(world, eye, EngineBlend.Additive);
        sprites.Draw(EngineBlend.Additive, eye, right, up);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        FieldViewport.ResetModelView();
    }

    private bool EnsureShadowMap()
    {
        if (shadowMap != null) return true;
        if (shadowMapFailed) return false;
        var map = new ShadowMap();
        if (map.Valid)
        {
            shadowMap = map;
            shadowLocs = LightLocations(map.Shader);
            return true;
        }
        map.Dispose();
        shadowMapFailed = true;
        Console.Error.WriteLine("kobbrix: this OpenGL cannot draw the shadow map; using blob shadows");
        return false;
    }

    private void Collect(World world, bool casters)
    {
        batches.Clear();
        if (++frame % MeshKeepFrames == 0) meshes.Sweep(frame - MeshKeepFrames, forget);
        blobs.Clear();
        bool shadows = world.Screen.qualityLevel > 0;
        var renderers = world.Render.renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.visible || r.mesh == null) continue;
            var entry = meshes.Get(r.mesh, frame);
            if (entry == null) continue;
            var m = r.material;
            var color = m.color;
            bool transparent = m.transparent || color.a < 0.999f;
            var list = !transparent ? InstanceBatches.List.Opaque
                : m.transparent && m.blendMode == EngineBlend.Additive ? InstanceBatches.List.Additive
                : InstanceBatches.List.Transparent;
            var worldMatrix = r.transform.localToWorldMatrix;
            batches.Add(entry, InstanceLook.Make(worldMatrix, color, m.emissionColor, m.unlit), list, casters && r.castShadows);
            if (shadows && !casters && r.castShadows && !transparent)
            {
                var (min, max) = r.mesh.bounds;
                blobs.Add(worldMatrix, min, max);
            }
        }
        CollectParticles(world);
    }

    private void CollectParticles(World world)
    {
        sprites.Clear();
        var emitters = world.Render.emitters;
        if (emitters.Count == 0) return;
        var cube = meshes.Get(PrimitiveMesh.Cube, frame);
        if (cube == null) return;
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            var ps = e.particles;
            if (ps.Length == 0) continue;
            bool local = e.simulationSpace == SimulationSpace.Local;
            var parent = local ? e.transform.localToWorldMatrix : Matrix4x4.Identity;
            bool sprite = e.renderMode == ParticleRenderMode.Billboard;
            var list = e.blendMode == EngineBlend.Additive ? InstanceBatches.List.Additive : InstanceBatches.List.Transparent;
            for (int p = 0; p < ps.Length; p++)
            {
                ref readonly var particle = ref ps[p];
                var pos = local ? Vector3.Transform(particle.position, parent) : particle.position;
                if (sprite)
                {
                    sprites.Add(pos, particle.size, particle.color, e.blendMode);
                    continue;
                }
                var m = Matrix4x4.CreateScale(particle.size) * Matrix4x4.CreateTranslation(pos);
                batches.Add(cube, InstanceLook.Make(m, particle.color, EngineColor.black, unlit: true), list);
            }
        }
    }

    private static (int, int, int) LightLocations(Shader s) =>
        (Raylib.GetShaderLocation(s, "lightDir"), Raylib.GetShaderLocation(s, "lightColor"), Raylib.GetShaderLocation(s, "ambient"));

    private void SetLights(World world, Shader target)
    {
        var lights = world.Render.lights;
        for (int i = 0; i < 2; i++)
        {
            if (i < lights.Count)
            {
                var l = lights[i];
                lightDirs[i] = InstanceLook.ToRaylib(MathX.Normalized(l.direction));
                lightColors[i] = new Vector3(l.color.r, l.color.g, l.color.b) * l.intensity;
            }
            else
            {
                lightDirs[i] = -Vector3.UnitY;
                lightColors[i] = Vector3.Zero;
            }
        }
        var amb = world.Render.ambientColor;
        var ambient = new Vector3(amb.r, amb.g, amb.b);
        var (locDir, locColor, locAmb) = target.Id == shader.Id ? plainLocs : shadowLocs;
        fixed (Vector3* d = lightDirs) Raylib.SetShaderValueV(target, locDir, d, ShaderUniformDataType.Vec3, 2);
        fixed (Vector3* c = lightColors) Raylib.SetShaderValueV(target, locColor, c, ShaderUniformDataType.Vec3, 2);
        Raylib.SetShaderValue(target, locAmb, &ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>An engine colour as raylib bytes.</summary>
    public static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new(GpuMeshCache.ToByte(c.r), GpuMeshCache.ToByte(c.g), GpuMeshCache.ToByte(c.b), GpuMeshCache.ToByte(c.a));

    public void Dispose()
    {
        meshes.Dispose();
        blobs.Dispose();
        sprites.Dispose();
        shadowMap?.Dispose();
        Raylib.UnloadShader(shader);
    }
}
