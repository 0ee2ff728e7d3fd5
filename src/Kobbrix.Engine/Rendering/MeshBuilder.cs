/*
 * Gathers vertices through Vertex, whose returned indices feed Triangle and Quad, then Build
 * copies everything into a new Mesh.
 */
using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Collects vertices and triangles for a mesh; triangles are turned to face along their vertices' normals.</summary>
internal sealed class MeshBuilder
{
    /// <summary>
    /// Positions, normals and uvs grow together, so one index addresses all three.
    /// </summary>
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        // The cross product's length is twice the area, so slivers collapsed to a line or point
        // are dropped.
        if (face.LengthSquared() < 1e-12f) return;
        var n = normals[a] + normals[b] + normals[c];
        // With normals along +z, (0,0,0), (0,1,0), (1,0,0) gives face −z and a dot of −3, so b and
        // c swap.
        if (Vector3.Dot(face, n) < 0) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// Corners must run around the outline, since the split follows the a–c diagonal.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Build(string name)
    {
        var m = new Mesh(name);
        m.Set(positions.ToArray(), indices.ToArray(), normals.ToArray(), null, uvs.ToArray());
        return m;
    }
}
