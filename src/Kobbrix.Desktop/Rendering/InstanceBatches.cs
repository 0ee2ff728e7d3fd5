using System.Numerics;
using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>This frame's instances per uploaded mesh: opaque, see-through, additive glows, and the opaque ones that cast shadows.</summary>
internal sealed class InstanceBatches
{
    /// <summary>Which of a mesh's lists to draw.</summary>
    public enum List { Opaque, Transparent, Additive, Casters }

    internal sealed class Batch
    {
        public GpuMeshCache.Entry mesh = null!;
        public Matrix4x4[] opaque = new Matrix4x4[64];
        public int opaqueCount;
        public Matrix4x4[] transparent = new Matrix4x4[16];
        public int transparentCount;
        public Matrix4x4[] additive = new Matrix4x4[16];
        public int additiveCount;
        public Matrix4x4[] casters = new Matrix4x4[16];
        public int castersCount;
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
            used[i].additiveCount = 0;
            used[i].castersCount = 0;
            used[i].listed = false;
        }
        used.Clear();
        InstanceCount = 0;
    }

    /// <summary>Adds an instance of a mesh to the opaque or see-through list; an opaque caster is also drawn into the shadow map.</summary>
    public void Add(GpuMeshCache.Entry mesh, in Matrix4x4 instance, bool transparent, bool caster = false) =>
        Add(mesh, instance, transparent ? List.Transparent : List.Opaque, caster);

    /// <summary>Adds an instance of a mesh to a list; an opaque caster is also drawn into the shadow map.</summary>
    public void Add(GpuMeshCache.Entry mesh, in Matrix4x4 instance, List list, bool caster = false)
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
        switch (list)
        {
            case List.Transparent: Push(ref b.transparent, ref b.transparentCount, instance); break;
            case List.Additive: Push(ref b.additive, ref b.additiveCount, instance); break;
            default:
                Push(ref b.opaque, ref b.opaqueCount, instance);
                if (caster) Push(ref b.casters, ref b.castersCount, instance);
                break;
        }
        InstanceCount++;
    }

    private static void Push(ref Matrix4x4[] list, ref int count, in Matrix4x4 m)
    {
        if (count == list.Length) Array.Resize(ref list, list.Length * 2);
        list[count++] = m;
    }

    /// <summary>One instanced draw per mesh of the chosen lists.</summary>
    public unsafe int Draw(Material material, List which)
    {
        int calls = 0;
        for (int i = 0; i < used.Count; i++)
        {
            var b = used[i];
            var (list, n) = which switch
            {
                List.Opaque => (b.opaque, b.opaqueCount),
                List.Transparent => (b.transparent, b.transparentCount),
                List.Additive => (b.additive, b.additiveCount),
                _ => (b.casters, b.castersCount),
            };
            if (n == 0) continue;
            fixed (Matrix4x4* p = list)
                Raylib.DrawMeshInstanced(b.mesh.gpu, material, p, n);
            calls++;
        }
        return calls;
    }
}
