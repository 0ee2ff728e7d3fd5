using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// Turns an engine world matrix and a surface look into the instance matrix the instancing shader reads:
/// z mirrored into raylib's right-handed space, raylib's column layout, and the look in the free bottom row.
/// </summary>
internal static class InstanceLook
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>The instance matrix for an object drawn with a colour, an emission and a lighting mode.</summary>
    public static Matrix4x4 Make(in Matrix4x4 world, Color color, Color emission, bool unlit)
    {
        var m = Matrix4x4.Transpose(world * MirrorZ);
        m.M41 = PackRgb(color);
        m.M42 = PackRgb(emission);
        m.M43 = Math.Clamp(color.a, 0f, 1f) + (unlit ? 2f : 0f);
        m.M44 = 0f;
        return m;
    }

    /// <summary>Three 8-bit channels as one exactly representable float (below 2^24).</summary>
    public static float PackRgb(Color c) =>
        GpuMeshCache.ToByte(c.r) * 65536 + GpuMeshCache.ToByte(c.g) * 256 + GpuMeshCache.ToByte(c.b);

    /// <summary>Inverse of <see cref="PackRgb"/>, as the shader does it.</summary>
    public static (int r, int g, int b) UnpackRgb(float v)
    {
        float r = MathF.Floor(v / 65536f);
        float g = MathF.Floor((v - r * 65536f) / 256f);
        float b = v - r * 65536f - g * 256f;
        return ((int)r, (int)g, (int)b);
    }

    /// <summary>An engine point in raylib's space.</summary>
    public static Vector3 ToRaylib(Vector3 p) => new(p.X, p.Y, -p.Z);
}
