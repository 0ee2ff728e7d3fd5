using Raylib_cs;
using EngineMesh = Kobbrix.Engine.Mesh;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// Uploads engine meshes to the GPU once per mesh version. Positions and normals go up as they are and the
/// model matrices mirror z into raylib's right-handed space, so each triangle's winding is reversed here to
/// stay front-facing.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, Entry> entries = new(64, ReferenceEqualityComparer.Instance);
    // Entries for meshes not seen yet, made ahead (a mesh first drawn in play would make one), and those of freed meshes.
    private readonly Stack<Entry> spare = new(SpareEntries);
    private const int SpareEntries = 32;

    public GpuMeshCache()
    {
        for (int i = 0; i < SpareEntries; i++) spare.Push(new Entry());
    }

    internal sealed class Entry
    {
        public Mesh gpu;
        public int version = -1;
        public bool valid;
        public int lastUsed;
    }

    private readonly List<EngineMesh> stale = new(64);

    /// <summary>The uploaded mesh, uploading it first when it is new or changed; null for an empty mesh.</summary>
    public Entry? Get(EngineMesh mesh, int frame)
    {
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = spare.Count > 0 ? spare.Pop() : new Entry();
            entries.Add(mesh, e);
        }
        if (e.version != mesh.version)
        {
            if (e.valid) Raylib.UnloadMesh(e.gpu);
            e.valid = Upload(mesh, out e.gpu);
            e.version = mesh.version;
        }
        e.lastUsed = frame;
        return e.valid ? e : null;
    }

    /// <summary>Frees meshes not drawn since the given frame (the game makes and drops meshes of its own).</summary>
    public void Sweep(int unusedSince, Action<Entry> forget)
    {
        foreach (var (mesh, e) in entries)
            if (e.lastUsed < unusedSince) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            var e = entries[mesh];
            if (e.valid) Raylib.UnloadMesh(e.gpu);
            entries.Remove(mesh);
            forget(e);
            e.gpu = default;
            e.version = -1;
            e.valid = false;
            spare.Push(e);
        }
        stale.Clear();
    }

    private static bool Upload(EngineMesh src, out Mesh gpu)
    {
        gpu = default;
        var tris = src.triangles;
        var pos = src.vertices;
        var nor = src.normals;
        if (tris.Length == 0 || pos.Length == 0) return false;
        bool indexed = pos.Length <= ushort.MaxValue;
        int vcount = indexed ? pos.Length : tris.Length;
        gpu.VertexCount = vcount;
        gpu.TriangleCount = tris.Length / 3;
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(vcount * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(vcount * 3 * sizeof(float)));
        var colors = src.colors;
        if (src.hasColors) gpu.Colors = (byte*)Raylib.MemAlloc((uint)(vcount * 4));
        for (int v = 0; v < vcount; v++)
        {
            int s = indexed ? v : tris[v / 3 * 3 + (v % 3 == 0 ? 0 : 3 - v % 3)];
            gpu.Vertices[v * 3] = pos[s].X; gpu.Vertices[v * 3 + 1] = pos[s].Y; gpu.Vertices[v * 3 + 2] = pos[s].Z;
            var n = s < nor.Length ? nor[s] : System.Numerics.Vector3.UnitY;
            gpu.Normals[v * 3] = n.X; gpu.Normals[v * 3 + 1] = n.Y; gpu.Normals[v * 3 + 2] = n.Z;
            if (src.hasColors)
            {
                var c = colors[s];
                gpu.Colors[v * 4] = ToByte(c.r); gpu.Colors[v * 4 + 1] = ToByte(c.g);
                gpu.Colors[v * 4 + 2] = ToByte(c.b); gpu.Colors[v * 4 + 3] = ToByte(c.a);
            }
        }
        if (indexed)
        {
            gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(tris.Length * sizeof(ushort)));
            for (int t = 0; t < tris.Length; t += 3)
            {
                gpu.Indices[t] = (ushort)tris[t];
                gpu.Indices[t + 1] = (ushort)tris[t + 2];
                gpu.Indices[t + 2] = (ushort)tris[t + 1];
            }
        }
        Raylib.UploadMesh(ref gpu, false);
        return true;
    }

    internal static byte ToByte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);

    /// <summary>Frees every uploaded mesh.</summary>
    public void Dispose()
    {
        foreach (var e in entries.Values)
            if (e.valid) Raylib.UnloadMesh(e.gpu);
        entries.Clear();
    }
}
