/*
 * Turns the transform into a cached world-space box and answers ray, sphere and box queries
 * against it. UpdateShape fills the centre, unit axes, half sizes and axis-aligned bounds. The
 * queries read only those cached fields, so it must run again after the transform, center or size
 * changes. Each query projects onto the box's own axes, which reduces the work to comparisons
 * against half sizes.
 */
using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// A box trigger volume. It is tested as an oriented box: it turns with the object's full world rotation,
/// and each side is scaled by the object's world scale along that side.
/// </summary>
public sealed partial class BoxCollider : Collider
{
    /// <summary>
    /// Unit length after UpdateShape, since the scale is moved into half; the queries rely on this
    /// to measure in world units.
    /// </summary>
    internal Vector3 ax, ay, az;
    internal Vector3 half;

    /// <summary>Full size in the object's local units.</summary>
    public Vector3 size = Vector3.One;

    internal override void UpdateShape()
    {
        WorldFrame(transform, out var x, out var y, out var z, out var o);
        // Uses the rows while they still carry scale, so the local offset is scaled as well as
        // turned.
        worldCenter = o + center.X * x + center.Y * y + center.Z * z;
        float lx = x.Length(), ly = y.Length(), lz = z.Length();
        // An axis scaled to nothing has no direction; the fallback avoids NaN, and its half size
        // comes out practically zero.
        ax = lx > 1e-12f ? x / lx : Vector3.UnitX;
        ay = ly > 1e-12f ? y / ly : Vector3.UnitY;
        az = lz > 1e-12f ? z / lz : Vector3.UnitZ;
        half = new Vector3(MathF.Abs(size.X) * lx, MathF.Abs(size.Y) * ly, MathF.Abs(size.Z) * lz) * 0.5f;
        // World reach sums each axis's share: half sizes of 1 turned 45° about z reach 0.707 +
        // 0.707 = 1.414 along x.
        var e = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        aabbMin = worldCenter - e;
        aabbMax = worldCenter + e;
    }

    private Vector3 Axis(int i) => i == 0 ? ax : i == 1 ? ay : az;

    private static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    internal override float IntersectRay(Vector3 origin, Vector3 direction, out Vector3 normal)
    {
        normal = default;
        var rel = origin - worldCenter;
        // Intersects the ray's spans between the three pairs of faces. With half sizes of 1, a ray
        // from (-3, 0, 0) along +x gives 2 to 4, so it returns 2 with normal -x.
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0;
        bool inside = true;
        for (int i = 0; i < 3; i++)
        {
            var a = Axis(i);
            float o = Vector3.Dot(rel, a), d = Vector3.Dot(direction, a), h = Comp(half, i);
            if (MathF.Abs(o) > h) inside = false;
            if (MathF.Abs(d) < 1e-12f)
            {
                // Parallel to these faces and outside them, the ray can never enter.
                if (MathF.Abs(o) > h) return -1;
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            float sign = -1;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1; }
            if (t1 > tMin) { tMin = t1; enterAxis = i; enterSign = sign; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return -1;
        }
        if (inside || tMin < 0 || enterAxis < 0) return -1;
        normal = Axis(enterAxis) * enterSign;
        return tMin;
    }

    internal override bool OverlapsSphere(Vector3 c, float r)
    {
        var rel = c - worldCenter;
        float d2 = 0;
        for (int i = 0; i < 3; i++)
        {
            float o = Vector3.Dot(rel, Axis(i)), h = Comp(half, i);
            float excess = MathF.Abs(o) - h;
            // Only the part beyond a face counts: excesses 3, 4 and 0 give 25, which a radius of 5
            // just touches.
            if (excess > 0) d2 += excess * excess;
        }
        return d2 <= r * r;
    }

    internal override bool Overlaps(Collider other) => other switch
    {
        SphereCollider s => OverlapsSphere(s.worldCenter, s.worldRadius),
        BoxCollider b => OverlapsBox(b),
        _ => false,
    };

    // Separating axis test over the 15 candidate axes of two oriented boxes.
    private bool OverlapsBox(BoxCollider o)
    {
        // Near-parallel edges give a cross product close to zero, where rounding could fake a gap;
        // the margin leans towards overlap.
        const float eps = 1e-6f;
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                float v = Vector3.Dot(Axis(i), o.Axis(j));
                r[i * 3 + j] = v;
                ar[i * 3 + j] = MathF.Abs(v) + eps;
            }
        var d = o.worldCenter - worldCenter;
        Span<float> t = stackalloc float[3] { Vector3.Dot(d, ax), Vector3.Dot(d, ay), Vector3.Dot(d, az) };
        Span<float> a = stackalloc float[3] { half.X, half.Y, half.Z };
        Span<float> b = stackalloc float[3] { o.half.X, o.half.Y, o.half.Z };
        for (int i = 0; i < 3; i++)
            if (MathF.Abs(t[i]) > a[i] + b[0] * ar[i * 3] + b[1] * ar[i * 3 + 1] + b[2] * ar[i * 3 + 2]) return false;
        for (int j = 0; j < 3; j++)
        {
            float tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tj) > a[0] * ar[j] + a[1] * ar[3 + j] + a[2] * ar[6 + j] + b[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = a[i1] * ar[i2 * 3 + j] + a[i2] * ar[i1 * 3 + j];
                float rb = b[j1] * ar[i * 3 + j2] + b[j2] * ar[i * 3 + j1];
                // Centre offset along the cross product of this box's axis i and the other's axis
                // j, built from projections already held.
                float tv = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(tv) > ra + rb) return false;
            }
        }
        return true;
    }
}
