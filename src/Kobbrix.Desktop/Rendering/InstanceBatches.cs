using System.Numerics;
using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>This frame's instances, one opaque and one see-through list per uploaded mesh.</summary>
internal sealed class InstanceBatches
{
    internal sealed class Batch
    {
        public GpuMeshCache.Entry mesh = null!;
        public Matrix4x4[] opaque = new Matrix4x4[64];
        public int opaqueCount;
        public Matrix4x4[] transparent = new Matrix4x4[16];
        public int transparentCount;
        public bool listed;
    }

    private readonly Dictionary<GpuMeshCache.Entry, Batch> batches = new(ReferenceEqualityComparer.Instance);
    private readonly List<Batch> used = new();

    /// <summary>Instances added this frame.</summary>
    public int InstanceCount { get; private set; }

    /// <summary>Drops the buffers of a mesh that is gone.</summary>
    public void Forget(GpuMeshCache.Entry mesh) => batches.Remove(mesh);

    /// <summary>Empties every list, keeping the buffers.</summary>
    public void Clear()
    {
        for (int i = 0; i < used.Count; i++)
        {
            used[i].opaqueCount = 0;
            used[i].transparentCount = 0;
            used[i].listed = false;
        }
        used.Clear();
        InstanceCount = 0;
    }

    /// <summary>Adds an instance of a mesh.</summary>
    public void Add(GpuMeshCache.Entry mesh, in Matrix4x4 instance, bool transparent)
    {
        if (!batches.TryGetValue(mesh, out var b))
        {
            b = new Batch { mesh = mesh };
            batches.Add(mesh, b);
        }
        if (!b.listed)
        {
            b.listed = true;
            used.Add(b);
        }
        if (transparent) Push(ref b.transparent, ref b.transparentCount, instance);
        else Push(ref b.opaque, ref b.opaqueCount, instance);
        InstanceCount++;
    }

    private static void Push(ref Matrix4x4[] list, ref int count, in Matrix4x4 m)
    {
        if (count == list.Length) Array.Resize(ref list, list.Length * 2);
        list[count++] = m;
    }

    /// <summary>One instanced draw per mesh: the opaque lists, or the see-through ones.</summary>
    public unsafe int Draw(Material material, bool transparent)
    {
        int calls = 0;
        for (int i = 0; i < used.Count; i++)
        {
            var b = used[i];
            int n = transparent ? b.transparentCount : b.opaqueCount;
            if (n == 0) continue;
            fixed (Matrix4x4* p = transparent ? b.transparent : b.opaque)
                Raylib.DrawMeshInstanced(b.mesh.gpu, material, p, n);
            calls++;
        }
        return calls;
    }
}
