/*
 * Builds the engine's simple shapes in code and hands out one shared mesh of each. A property, or
 * Get through it, reads a Lazy whose first read runs the matching Build method; that fills a fresh
 * MeshBuilder with positions, normals and texture coordinates, and the result is frozen before a
 * caller receives it. Round shapes step an angle about the y axis; the cylinder and capsule are
 * put together from Side, Cap and Dome, and the cone borrows Cap for its base.
 */
using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Shared, read-only built-in meshes, centred on the origin. Cube, sphere, cylinder and cone fit a 1 × 1 × 1 box;
/// the capsule is 1 wide and 2 tall (along y); the plane is a 10 × 10 ground tile in XZ facing +y; the quad is
/// 1 × 1 in XY facing −z (toward a camera that looks along +z). Composite looks are children with their own renderers.
/// </summary>
public static class PrimitiveMesh
{
    /// <summary>
    /// Steps around the y axis, 30° each. A multiple of 4 puts vertices exactly on ±x and ±z, so
    /// round shapes reach their full width on both axes; 10 steps would reach only about 0.476
    /// along z.
    /// </summary>
    private const int Segments = 12;
    /// <summary>
    /// Steps from pole to pole, 22.5° each. Keep it even: the sphere then has a ring on its equator
    /// at full radius, and Dome, which takes half, keeps the same step.
    /// </summary>
    private const int Rings = 8;

    private static readonly Lazy<Mesh> CubeMesh = new(() => BuildCube().Freeze());
    private static readonly Lazy<Mesh> SphereMesh = new(() => BuildSphere().Freeze());
    private static readonly Lazy<Mesh> CylinderMesh = new(() => BuildCylinder().Freeze());
    private static readonly Lazy<Mesh> ConeMesh = new(() => BuildCone().Freeze());
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => BuildCapsule().Freeze());
    private static readonly Lazy<Mesh> PlaneMesh = new(() => BuildFlat("Plane", 10f, Vector3.UnitY).Freeze());
    private static readonly Lazy<Mesh> QuadMesh = new(() => BuildFlat("Quad", 1f, -Vector3.UnitZ).Freeze());

    /// <summary>A 1-unit cube with flat faces.</summary>
    public static Mesh Cube => CubeMesh.Value;
    /// <summary>A low-poly sphere of diameter 1 (12 × 8).</summary>
    public static Mesh Sphere => SphereMesh.Value;
    /// <summary>A cylinder of diameter 1 and height 1 along y, capped.</summary>
    public static Mesh Cylinder => CylinderMesh.Value;
    /// <summary>A cone of base diameter 1 (at y = −0.5) and its tip at y = 0.5.</summary>
    public static Mesh Cone => ConeMesh.Value;
    /// <summary>A capsule of diameter 1 and height 2 along y.</summary>
    public static Mesh Capsule => CapsuleMesh.Value;
    /// <summary>A 10 × 10 ground tile in XZ, facing +y.</summary>
    public static Mesh Plane => PlaneMesh.Value;
    /// <summary>A 1 × 1 square in XY, facing −z.</summary>
    public static Mesh Quad => QuadMesh.Value;

    /// <summary>The built-in mesh of a kind.</summary>
    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube,
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Cone => Cone,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Plane => Plane,
        PrimitiveType.Quad => Quad,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    private static Mesh BuildCube()
    {
        // Each face adds its own four corners, 24 in all, because corners shared between faces
        // could hold only one normal and the edges would shade as if rounded.
        var b = new MeshBuilder();
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // The helper axis must not be parallel to n, or the cross product below would be zero.
            // For n = +x, u is +y and v is +z, so the corners run from (0.5, −0.5, −0.5) to (0.5,
            // 0.5, 0.5).
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            int a = b.Vertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
            int q = b.Vertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
            int r = b.Vertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
            int s = b.Vertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
            b.Quad(a, q, r, s);
        }
        return b.Build("Cube");
    }

    private static Mesh BuildSphere()
    {
        var b = new MeshBuilder();
        var grid = new int[Rings + 1, Segments + 1];
        for (int i = 0; i <= Rings; i++)
        {
            float theta = MathF.PI * i / Rings;
            // Runs one past the last segment: column 12 lies where column 0 does but has texture u
            // = 1 instead of 0. Without it the last strip would run its texture backwards from
            // 11/12 to 0.
            for (int j = 0; j <= Segments; j++)
            {
                float phi = MathF.Tau * j / Segments;
                // Theta is measured down from +y, so row 0 is the top pole and row 4 the equator.
                // The vector has length 1 and serves as the normal; half of it is the position.
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                grid[i, j] = b.Vertex(n * 0.5f, n, new Vector2((float)j / Segments, 1f - (float)i / Rings));
            }
        }
        for (int i = 0; i < Rings; i++)
            for (int j = 0; j < Segments; j++)
                b.Quad(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1]);
        return b.Build("Sphere");
    }

    private static Mesh BuildCylinder()
    {
        var b = new MeshBuilder();
        Side(b, 0.5f, 0.5f, -0.5f, 0.5f, Vector3.Zero);
        Cap(b, 0.5f, 0.5f);
        Cap(b, -0.5f, 0.5f);
        return b.Build("Cylinder");
    }

    private static Mesh BuildCone()
    {
        var b = new MeshBuilder();
        for (int j = 0; j < Segments; j++)
        {
            // The tip gets a vertex per segment, with the normal and texture u of the segment's
            // middle angle, as a single shared tip could not face every side. For segment 0 the
            // base corners are at 0° and 30° and the tip normal points to 15°.
            float p0 = MathF.Tau * j / Segments, p1 = MathF.Tau * (j + 1) / Segments, pm = (p0 + p1) * 0.5f;
            var tip = new Vector3(0, 0.5f, 0);
            int a = b.Vertex(Ring(p0, 0.5f, -0.5f), SlantNormal(p0), new Vector2((float)j / Segments, 0));
            int c = b.Vertex(Ring(p1, 0.5f, -0.5f), SlantNormal(p1), new Vector2((float)(j + 1) / Segments, 0));
            int t = b.Vertex(tip, SlantNormal(pm), new Vector2((j + 0.5f) / Segments, 1));
            b.Triangle(a, c, t);
        }
        Cap(b, -0.5f, 0.5f);
        return b.Build("Cone");

        // The slope is 1:1 (radius 0.5 over height 1 gives a normal tilted up by atan(0.5)).
        static Vector3 SlantNormal(float phi) => Vector3.Normalize(new Vector3(MathF.Cos(phi), 0.5f, MathF.Sin(phi)));
    }

    private static Mesh BuildCapsule()
    {
        var b = new MeshBuilder();
        // The straight part covers y −0.5 to 0.5 and each dome adds its radius of 0.5, giving −1
        // to 1. The domes start with the same horizontal normals, so no crease shows at the joins.
        Side(b, 0.5f, 0.5f, -0.5f, 0.5f, Vector3.Zero);
        Dome(b, 0.5f, 1);
        Dome(b, -0.5f, -1);
        return b.Build("Capsule");
    }

    private static Mesh BuildFlat(string name, float size, Vector3 normal)
    {
        var b = new MeshBuilder();
        var u = Vector3.UnitX;
        // Works for normals along y or z only; one along x would be parallel to u and lie in the
        // square's own plane.
        var v = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        float h = size * 0.5f;
        int a = b.Vertex(-u * h - v * h, normal, new Vector2(0, 0));
        int q = b.Vertex(u * h - v * h, normal, new Vector2(1, 0));
        int r = b.Vertex(u * h + v * h, normal, new Vector2(1, 1));
        int s = b.Vertex(-u * h + v * h, normal, new Vector2(0, 1));
        b.Quad(a, q, r, s);
        return b.Build(name);
    }

    private static Vector3 Ring(float phi, float radius, float y) => new(MathF.Cos(phi) * radius, y, MathF.Sin(phi) * radius);

    /// <summary>
    /// The normals are horizontal, which fits a straight wall only: with unequal radii they would
    /// need a tilt, as in the cone.
    /// </summary>
    private static void Side(MeshBuilder b, float radiusBottom, float radiusTop, float yBottom, float yTop, Vector3 offset)
    {
        for (int j = 0; j < Segments; j++)
        {
            float p0 = MathF.Tau * j / Segments, p1 = MathF.Tau * (j + 1) / Segments;
            var n0 = new Vector3(MathF.Cos(p0), 0, MathF.Sin(p0));
            var n1 = new Vector3(MathF.Cos(p1), 0, MathF.Sin(p1));
            float u0 = (float)j / Segments, u1 = (float)(j + 1) / Segments;
            int a = b.Vertex(Ring(p0, radiusBottom, yBottom) + offset, n0, new Vector2(u0, 0));
            int c = b.Vertex(Ring(p1, radiusBottom, yBottom) + offset, n1, new Vector2(u1, 0));
            int d = b.Vertex(Ring(p1, radiusTop, yTop) + offset, n1, new Vector2(u1, 1));
            int e = b.Vertex(Ring(p0, radiusTop, yTop) + offset, n0, new Vector2(u0, 1));
            b.Quad(a, c, d, e);
        }
    }

    private static void Cap(MeshBuilder b, float y, float radius)
    {
        // The facing comes from the sign of y, so a cap at y = 0 would get a zero normal.
        var n = new Vector3(0, MathF.Sign(y), 0);
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (int j = 0; j < Segments; j++)
        {
            float p0 = MathF.Tau * j / Segments, p1 = MathF.Tau * (j + 1) / Segments;
            // Maps the disc onto the circle inside the texture square, whatever the radius: angle
            // 0 lands on (1, 0.5).
            int a = b.Vertex(Ring(p0, radius, y), n, new Vector2(0.5f + MathF.Cos(p0) * 0.5f, 0.5f + MathF.Sin(p0) * 0.5f));
            int c = b.Vertex(Ring(p1, radius, y), n, new Vector2(0.5f + MathF.Cos(p1) * 0.5f, 0.5f + MathF.Sin(p1) * 0.5f));
            b.Triangle(centre, a, c);
        }
    }

    private static void Dome(MeshBuilder b, float baseY, int sign)
    {
        const int domeRings = Rings / 2;
        var grid = new int[domeRings + 1, Segments + 1];
        for (int i = 0; i <= domeRings; i++)
        {
            // Unlike in the sphere, theta rises from the rim (row 0) to the pole (row 4); sign =
            // −1 mirrors the dome downwards.
            float theta = MathF.PI * 0.5f * i / domeRings;
            for (int j = 0; j <= Segments; j++)
            {
                float phi = MathF.Tau * j / Segments;
                var n = new Vector3(MathF.Cos(theta) * MathF.Cos(phi), sign * MathF.Sin(theta), MathF.Cos(theta) * MathF.Sin(phi));
                grid[i, j] = b.Vertex(n * 0.5f + new Vector3(0, baseY, 0), n, new Vector2((float)j / Segments, (float)i / domeRings));
            }
        }
        for (int i = 0; i < domeRings; i++)
            for (int j = 0; j < Segments; j++)
                b.Quad(grid[i, j], grid[i, j + 1], grid[i + 1, j + 1], grid[i + 1, j]);
    }
}
