/*
 * Checks that values keep their meaning on the way from the engine's space to raylib's: packed
 * instance colours, instance matrices and the camera. The engine has z forward and screen y
 * counted upwards, while raylib gets z mirrored and y counted downwards, so the expected values
 * flip those two.
 */
using System.Numerics;
using Kobbrix.Desktop.Rendering;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Tests;

public class RaylibSpaceTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.25f, 1f)]
    [InlineData(1f, 0f, 0.004f)]
    [InlineData(2f, -1f, 0.5f)]
    public void InstanceColoursSurviveThePackingTheShaderUndoes(float r, float g, float b)
    {
        var c = new Kobbrix.Engine.Color(r, g, b);
        var (pr, pg, pb) = InstanceLook.UnpackRgb(InstanceLook.PackRgb(c));
        // The expected side uses ToByte too, so the out-of-range inputs 2 and -1 must be treated
        // alike on both paths.
        Assert.Equal((GpuMeshCache.ToByte(r), GpuMeshCache.ToByte(g), GpuMeshCache.ToByte(b)), ((byte)pr, (byte)pg, (byte)pb));
    }

    [Fact]
    public void InstanceMatricesMirrorZAndCarryTheLookInTheFreeRow()
    {
        // Row-vector order: scale, then turn, then move, so the translation stays (1, 2, 3),
        // neither scaled nor turned.
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromQuaternion(MathX.Euler(0, 90, 0)) * Matrix4x4.CreateTranslation(1, 2, 3);
        var m = InstanceLook.Make(world, new Kobbrix.Engine.Color(1, 0, 0, 0.5f), Kobbrix.Engine.Color.black, unlit: true);
        // raylib columns: translation in the last column, mirrored in z.
        Assert.Equal(new Vector3(1, 2, -3), new Vector3(m.M14, m.M24, m.M34));
        // The engine's forward (+z) turned 90 degrees about y points along +x; in raylib it still does.
        var rebuilt = m with { M41 = 0, M42 = 0, M43 = 0, M44 = 1 };
        // Transform multiplies a row vector, but this matrix keeps its translation in the last
        // column, so it is transposed first. The length 2 expected below is the scale.
        var forward = Vector4.Transform(new Vector4(0, 0, 1, 0), Matrix4x4.Transpose(rebuilt));
        Assert.Equal(2f, forward.X, 4);
        Assert.Equal(0f, forward.Z, 4);
        Assert.Equal(0xFF0000, (int)m.M41);
        Assert.Equal(2.5f, m.M43);
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(-3f, 1f, 6f)]
    [InlineData(4f, 2f, 20f)]
    [InlineData(-6f, 0f, 2f)]
    public void TheRaylibCameraSeesPointsWhereTheEngineCameraPutsThem(float x, float y, float z)
    {
        var world = new World();
        world.Screen.width = 540;
        world.Screen.height = 960;
        var go = world.CreateObject("Camera");
        go.transform.position = new Vector3(1, 14, -6);
        // Aims the camera at (0, 0, 9): the direction is (-1, -14, 15).
        go.transform.forward = new Vector3(0, 0, 9) - go.transform.position;
        var cam = go.AddComponent<Kobbrix.Engine.Camera>();
        cam.fieldOfView = 50;

        var point = new Vector3(x, y, z);
        var engine = cam.WorldToScreenPoint(point);
        var raylib = CameraConvert.WorldToField(CameraConvert.ToRaylib(cam), point, 540, 960);
        Assert.Equal(engine.X, raylib.X, 1f);
        // A point 700 up from the bottom in the engine is 260 down from the top in raylib; one
        // pixel of difference is allowed.
        Assert.Equal(960 - engine.Y, raylib.Y, 1f);
    }
}
