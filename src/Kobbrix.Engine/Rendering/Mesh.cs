using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Triangle geometry the host uploads once per <see cref="version"/>. Triangles are wound so that
/// (b − a) × (c − a) points along the outward normal; a host that mirrors one axis to reach its own
/// handedness must reverse the winding (or cull the other face).
/// </summary>
public sealed class Mesh
{
    private Vector3[] posData = Array.Empty<Vector3>();
    private Vector3[] normalData = Array.Empty<Vector3>();
    private Color[]? colorData;
    private Vector2[]? uvData;
    private int[] indexData = Array.Empty<int>();

    /// <summary>Makes an empty, writable mesh.</summary>
    public Mesh(string name = "Mesh") => this.name = name;

    /// <summary>Name for logs and for the host's mesh kinds.</summary>
    public string name;

    /// <summary>True for shared built-in meshes, which refuse changes.</summary>
    public bool isReadOnly { get; private set; }

    /// <summary>Bumped on every change so the host knows to upload again.</summary>
    public int version { get; private set; }

    /// <summary>Vertex positions.</summary>
    public ReadOnlySpan<Vector3> vertices => posData;

    /// <summary>Vertex normals, one per vertex.</summary>
    public ReadOnlySpan<Vector3> normals => normalData;

    /// <summary>Optional vertex colours (empty when the mesh has none).</summary>
    public ReadOnlySpan<Color> colors => colorData;

    /// <summary>Optional texture coordinates (empty when the mesh has none).</summary>
    public ReadOnlySpan<Vector2> uv => uvData;

    /// <summary>True when vertex colours are present.</summary>
    public bool hasColors => colorData != null;

    /// <summary>Triangle list, three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> triangles => indexData;

    /// <summary>Number of vertices.</summary>
    public int vertexCount => posData.Length;

    /// <summary>Axis-aligned bounds of the positions, in mesh space.</summary>
    public (Vector3 min, Vector3 max) bounds { get; private set; }

    /// <summary>Replaces the geometry; normals are computed from the faces when none are given.</summary>
    public void Set(Vector3[] newPositions, int[] newIndices, Vector3[]? newNormals = null, Color[]? newColors = null, Vector2[]? newUv = null)
    {
        if (isReadOnly) throw new InvalidOperationException($"Mesh '{name}' is shared and cannot be changed; use Clone().");
        if (newIndices.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(newIndices));
        foreach (var i in newIndices)
            if ((uint)i >= (uint)newPositions.Length) throw new ArgumentException("Triangle index out of range.", nameof(newIndices));
        if (newNormals != null && newNormals.Length != newPositions.Length) throw new ArgumentException("One normal per vertex.", nameof(newNormals));
        if (newColors != null && newColors.Length != newPositions.Length) throw new ArgumentException("One colour per vertex.", nameof(newColors));
        if (newUv != null && newUv.Length != newPositions.Length) throw new ArgumentException("One texture coordinate per vertex.", nameof(newUv));
        uvData = newUv;
        posData = newPositions;
        indexData = newIndices;
        normalData = newNormals ?? ComputeNormals(newPositions, newIndices);
        colorData = newColors;
        bounds = ComputeBounds(newPositions);
        version++;
    }

    /// <summary>Sets or removes the vertex colours.</summary>
    public void SetColors(Color[]? newColors)
    {
        if (isReadOnly) throw new InvalidOperationException($"Mesh '{name}' is shared and cannot be changed; use Clone().");
        if (newColors != null && newColors.Length != posData.Length) throw new ArgumentException("One colour per vertex.", nameof(newColors));
        colorData = newColors;
        version++;
    }

    /// <summary>A writable copy with its own arrays.</summary>
    public Mesh Clone(string? newName = null)
    {
        var m = new Mesh(newName ?? name);
        m.Set((Vector3[])posData.Clone(), (int[])indexData.Clone(), (Vector3[])normalData.Clone(), (Color[]?)colorData?.Clone(), (Vector2[]?)uvData?.Clone());
        return m;
    }

    internal Mesh Freeze()
    {
        isReadOnly = true;
        return this;
    }

    private static Vector3[] ComputeNormals(Vector3[] p, int[] idx)
    {
        var n = new Vector3[p.Length];
        for (int t = 0; t < idx.Length; t += 3)
        {
            var face = Vector3.Cross(p[idx[t + 1]] - p[idx[t]], p[idx[t + 2]] - p[idx[t]]);
            n[idx[t]] += face;
            n[idx[t + 1]] += face;
            n[idx[t + 2]] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = MathX.Normalized(n[i]);
        return n;
    }

    private static (Vector3, Vector3) ComputeBounds(Vector3[] p)
    {
        if (p.Length == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = p[0], max = p[0];
        foreach (var v in p)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
