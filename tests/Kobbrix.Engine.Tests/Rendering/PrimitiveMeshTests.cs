/*
 * Checks the geometry of the built-in meshes: valid and consistently wound triangles, closed
 * solids, sizes, facing and protection against changes. The theories fetch a mesh by its type and
 * test its vertex, normal and triangle arrays directly, so a new shape is covered once it is added
 * to the matching data rows. The last test contrasts a shared mesh with a clone of it, which may
 * be changed.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cone)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Plane)]
    [InlineData(PrimitiveType.Quad)]
    public void Triangles_are_valid_and_wound_along_their_normals(PrimitiveType type)
    {
        var mesh = PrimitiveMesh.Get(type);
        var p = mesh.vertices;
        var n = mesh.normals;
        var tri = mesh.triangles;
        Assert.True(tri.Length > 0 && tri.Length % 3 == 0);
        Assert.Equal(p.Length, n.Length);
        foreach (var v in n) Assert.Equal(1f, v.Length(), 3);
        for (int t = 0; t < tri.Length; t += 3)
        {
            int a = tri[t], b = tri[t + 1], c = tri[t + 2];
            Assert.InRange(a, 0, p.Length - 1);
            Assert.InRange(b, 0, p.Length - 1);
            Assert.InRange(c, 0, p.Length - 1);
            // The cross product points to the side from which the corners run counter-clockwise in
            // a right-handed view, and its length is twice the area, so a near-zero length means a
            // collapsed triangle.
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            Assert.True(face.Length() > 1e-6f, $"degenerate triangle {t / 3}");
            // The sum of the three corner normals stands for the direction the surface should
            // face. A negative dot product means two indices are swapped.
            Assert.True(Vector3.Dot(face, n[a] + n[b] + n[c]) > 0, $"triangle {t / 3} faces against its normals");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cone)]
    [InlineData(PrimitiveType.Capsule)]
    public void Solids_are_closed_and_their_normals_point_outward(PrimitiveType type)
    {
        var mesh = PrimitiveMesh.Get(type);
        var p = mesh.vertices;
        var n = mesh.normals;
        // A normal that agrees with its vertex position points away from the origin. This works as
        // an outward test because the solids are built around the origin.
        for (int i = 0; i < p.Length; i++)
            Assert.True(Vector3.Dot(n[i], p[i]) > 0, $"vertex {i} normal points inward");

        // Every edge, matched by position across seams, must border exactly two triangles.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var tri = mesh.triangles;
        for (int t = 0; t < tri.Length; t += 3)
            for (int k = 0; k < 3; k++)
            {
                // Corners that share a place but differ in normal are separate vertices, so edges
                // are compared by rounded position and not by index.
                var a = Round(p[tri[t + k]]);
                // The modulo closes the triangle: for k = 2 the next corner is 0, giving the edges
                // 0-1, 1-2 and 2-0.
                var b = Round(p[tri[t + (k + 1) % 3]]);
                // Orders the two ends by X, then Y, then Z. Neighbouring triangles run along a
                // shared edge in opposite directions and must still arrive at the same key.
                var key = a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        // A count of 1 means a hole in the surface, and 3 or more means overlapping faces.
        Assert.All(edges, e => Assert.Equal(2, e.Value));
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Cylinder, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Cone, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Capsule, 0.5f, 1f)]
    [InlineData(PrimitiveType.Plane, 5f, 0f)]
    [InlineData(PrimitiveType.Quad, 0.5f, 0.5f)]
    public void Sizes_match_their_descriptions(PrimitiveType type, float halfWidth, float halfHeight)
    {
        // The data rows give half extents around the origin: a capsule is 1 wide and 2 high, a
        // plane is 10 wide with no height.
        var (min, max) = PrimitiveMesh.Get(type).bounds;
        Assert.Equal(halfWidth, max.X, 3);
        Assert.Equal(-halfWidth, min.X, 3);
        Assert.Equal(halfHeight, max.Y, 3);
        Assert.Equal(-halfHeight, min.Y, 3);
    }

    [Theory]
    [InlineData(PrimitiveType.Plane, 0f, 1f, 0f)]
    [InlineData(PrimitiveType.Quad, 0f, 0f, -1f)]
    public void Flat_meshes_face_their_documented_way(PrimitiveType type, float x, float y, float z)
    {
        foreach (var normal in PrimitiveMesh.Get(type).normals) Assert.Equal(new Vector3(x, y, z), normal);
    }

    [Fact]
    public void Shared_meshes_refuse_changes_but_clones_change_and_bump_their_version()
    {
        var shared = PrimitiveMesh.Cube;
        Assert.Throws<InvalidOperationException>(() => shared.SetColors(null));

        var own = shared.Clone("Tinted");
        int before = own.version;
        // One colour for each vertex. The version must rise with the change, and the shared cube
        // must stay without colours.
        own.SetColors(Enumerable.Repeat(Color.red, own.vertexCount).ToArray());
        Assert.True(own.version > before);
        Assert.True(own.hasColors);
        Assert.False(shared.hasColors);
    }

    /// <summary>
    /// Rounding to four decimals merges positions that differ only by float error. Adding 0f turns
    /// negative zero into positive zero, so the two cannot make different keys.
    /// </summary>
    private static Vector3 Round(Vector3 v) =>
        new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);
}
