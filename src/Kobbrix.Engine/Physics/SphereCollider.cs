/*
 * Caches a sphere's world centre, radius and bounding box, and answers ray and overlap queries
 * from them. UpdateShape derives them from the transform; the queries don't refresh them, so it
 * must run first after a move or radius change.
 */
using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>A spherical trigger volume; under non-uniform scale the largest axis scale sets the radius.</summary>
public sealed partial class SphereCollider : Collider
{
    internal float worldRadius;

    /// <summary>Radius in the object's local units.</summary>
    public float radius = 0.5f;

    internal override void UpdateShape()
    {
        WorldFrame(transform, out var x, out var y, out var z, out var o);
        worldCenter = o + center.X * x + center.Y * y + center.Z * z;
        worldRadius = MathF.Abs(radius) * MathF.Max(x.Length(), MathF.Max(y.Length(), z.Length()));
        var e = new Vector3(worldRadius);
        aabbMin = worldCenter - e;
        aabbMax = worldCenter + e;
    }

    /// <summary>
    /// Takes the nearer root of t² + 2bt + c = 0, valid only for a unit direction; -1 means no hit.
    /// From 5 units away, straight at radius 1: c = 24, b = -5, disc = 1, t = 4.
    /// </summary>
    internal override float IntersectRay(Vector3 origin, Vector3 direction, out Vector3 normal)
    {
        normal = default;
        var m = origin - worldCenter;
        float c = m.LengthSquared() - worldRadius * worldRadius;
        // An origin inside or on the sphere counts as a miss.
        if (c <= 0) return -1;
        float b = Vector3.Dot(m, direction);
        if (b > 0) return -1;
        float disc = b * b - c;
        if (disc < 0) return -1;
        float t = -b - MathF.Sqrt(disc);
        // A zero radius can't be divided by, so the normal faces back along the ray.
        normal = worldRadius > 0 ? (origin + direction * t - worldCenter) / worldRadius : -direction;
        return t;
    }

    /// <summary>
    /// The box does the mixed test; other shapes never overlap a sphere here.
    /// </summary>
    internal override bool Overlaps(Collider other) => other switch
    {
        SphereCollider s => Touch(worldCenter, worldRadius, s.worldCenter, s.worldRadius),
        BoxCollider b => b.OverlapsSphere(worldCenter, worldRadius),
        _ => false,
    };

    internal override bool OverlapsSphere(Vector3 c, float r) => Vector3.DistanceSquared(worldCenter, c) <= Sq(worldRadius + r);

    /// <summary>True when two world spheres overlap (touching counts).</summary>
    internal static bool Touch(Vector3 a, float ra, Vector3 b, float rb) => Vector3.DistanceSquared(a, b) <= Sq(ra + rb);

    private static float Sq(float v) => v * v;
}
