using System.Diagnostics;
using System.Numerics;
using Kobbrix.Desktop.Rendering;
using Raylib_cs;

// Draws what "--fixture lit600" draws, straight to a 540 x 960 window: a floor, 600 lit objects of four
// shapes moving and spinning in a box, one instanced draw per shape, a blob shadow under each. It prints
// the whole-frame times the game's report gives as windowFrameMs, so the two can be set side by side.
// Arguments: the number of frames (600), and a PNG to save of the last one; or --first-frame alone, to open
// the game's window, present one cleared frame and say when it was on screen (the floor under the game's launch).
if (args is ["--first-frame"]) return FirstFrame.Run();
int frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 600;
return RawBaseline.Run(Math.Max(1, frames), args.Length > 1 ? args[1] : null);

internal static unsafe class RawBaseline
{
    private const int Count = 600;
    private const int Width = 540, Height = 960;

    public static int Run(int frames, string? screenshot)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(Width, Height, "raw baseline");
        Raylib.SetTargetFPS(0);

        var shader = Raylib.LoadShaderFromMemory(ShaderSources.InstancedVertex, ShaderSources.InstancedFragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var sun = Vector3.Normalize(new Vector3(-0.41f, -0.82f, -0.41f));
        Vector3[] dirs = [sun, -Vector3.UnitY];
        Vector3[] colors = [new(0.8f, 0.8f, 0.8f), Vector3.Zero];
        var ambient = new Vector3(0.4f, 0.4f, 0.45f);
        fixed (Vector3* d = dirs) Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "lightDir"), d, ShaderUniformDataType.Vec3, 2);
        fixed (Vector3* c = colors) Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "lightColor"), c, ShaderUniformDataType.Vec3, 2);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), &ambient, ShaderUniformDataType.Vec3);

        Mesh[] kinds =
        [
            // Tessellated as the engine builds its primitives (12 segments, 8 rings; the capsule as a taller-ringed sphere).
            Raylib.GenMeshCube(1, 1, 1),
            Raylib.GenMeshSphere(0.5f, 8, 12),
            Raylib.GenMeshCylinder(0.5f, 1, 12),
            Raylib.GenMeshSphere(0.5f, 10, 12),
        ];
        var floor = Raylib.GenMeshPlane(24, 40, 1, 1);
        var blobImage = Raylib.GenImageGradientRadial(64, 64, 0f, new Color(0, 0, 0, 255), new Color(0, 0, 0, 0));
        var blob = Raylib.LoadTextureFromImage(blobImage);
        Raylib.UnloadImage(blobImage);
        Raylib.SetTextureFilter(blob, TextureFilter.Bilinear);

        var rng = new Random(1);
        var pos = new Vector3[Count];
        var vel = new Vector3[Count];
        var spin = new float[Count];
        var angle = new float[Count];
        var look = new Vector3[Count];
        for (int i = 0; i < Count; i++)
        {
            pos[i] = new Vector3(Range(rng, -8, 8), 0.6f, -Range(rng, 0, 30));
            vel[i] = new Vector3(Range(rng, -2, 2), 0, Range(rng, -4, 4));
            spin[i] = Range(rng, -90, 90) * MathF.PI / 180f;
            look[i] = new Vector3(Range(rng, 0.2f, 1), Range(rng, 0.2f, 1), Range(rng, 0.2f, 1));
        }
        var instances = new Matrix4x4[kinds.Length][];
        for (int k = 0; k < kinds.Length; k++) instances[k] = new Matrix4x4[Count / kinds.Length + 1];
        var counts = new int[kinds.Length];
        var floorInstance = new Matrix4x4[1];
        floorInstance[0] = Pack(Matrix4x4.CreateTranslation(0, 0, -12), new Vector3(0.25f, 0.5f, 0.3f));
        var camera = new Camera3D(new Vector3(0, 14, 6), new Vector3(0, 0, -9), Vector3.UnitY, 60, CameraProjection.Perspective);
        var times = new double[frames];
        const float dt = 1f / 60f;

        for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            long start = Stopwatch.GetTimestamp();
            Array.Clear(counts);
            for (int i = 0; i < Count; i++)
            {
                var p = pos[i] + vel[i] * dt;
                Bounce(ref p.X, ref vel[i].X, -8, 8);
                Bounce(ref p.Z, ref vel[i].Z, -30, 0);
                pos[i] = p;
                angle[i] += spin[i] * dt;
                int k = i % kinds.Length;
                var m = Matrix4x4.CreateScale(0.6f) * Matrix4x4.CreateRotationY(angle[i]) * Matrix4x4.CreateTranslation(p);
                instances[k][counts[k]++] = Pack(m, look[i]);
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(89, 153, 230, 255));
            Raylib.BeginMode3D(camera);
            fixed (Matrix4x4* fl = floorInstance) Raylib.DrawMeshInstanced(floor, material, fl, 1);
            for (int k = 0; k < kinds.Length; k++)
                fixed (Matrix4x4* p = instances[k]) Raylib.DrawMeshInstanced(kinds[k], material, p, counts[k]);
            Rlgl.DisableDepthMask();
            Rlgl.SetTexture(blob.Id);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i < Count; i++)
            {
                var b = pos[i];
                const float r = 0.5f, y = 0.02f;
                Rlgl.Color4ub(255, 255, 255, 115);
                Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(b.X - r, y, b.Z - r);
                Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(b.X - r, y, b.Z + r);
                Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(b.X + r, y, b.Z + r);
                Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(b.X + r, y, b.Z - r);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
            if (f == frames - 1 && screenshot != null) Raylib.TakeScreenshot(screenshot);
            Raylib.EndDrawing();
            times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // The first second warms the JIT and the driver; the game's figures include it, so these do too.
        var sorted = times.ToArray();
        Array.Sort(sorted);
        Console.WriteLine(FormattableString.Invariant(
            $"{{\"frames\":{frames},\"frameMs\":{{\"mean\":{times.Average():0.####},\"p50\":{sorted[sorted.Length / 2]:0.####},\"p99\":{sorted[(int)(sorted.Length * 0.99)]:0.####}}}}}"));
        Raylib.UnloadTexture(blob);
        Raylib.CloseWindow();
        return 0;
    }

    private static float Range(Random rng, float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);

    private static void Bounce(ref float p, ref float v, float lo, float hi)
    {
        if (p < lo) { p = lo; v = MathF.Abs(v); }
        else if (p > hi) { p = hi; v = -MathF.Abs(v); }
    }

    // The look rides in the free bottom row of the instance matrix, as the game's shader reads it.
    private static Matrix4x4 Pack(in Matrix4x4 world, Vector3 rgb)
    {
        var m = Matrix4x4.Transpose(world);
        m.M41 = Byte(rgb.X) * 65536 + Byte(rgb.Y) * 256 + Byte(rgb.Z);
        m.M42 = 0;
        m.M43 = 1;
        m.M44 = 0;
        return m;
    }

    private static int Byte(float f) => Math.Clamp((int)(f * 255f + 0.5f), 0, 255);
}
