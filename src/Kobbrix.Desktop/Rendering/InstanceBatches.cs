using System.Numerics;
using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// This frame's instances per uploaded mesh: opaque, see-through, additive glows, and the opaque ones that cast
/// shadows. Each list keeps every mesh's instances in one buffer with room for a busy frame, so a frame with more
/// of one mesh than any before needs no new memory; a draw sorts them by mesh, in the order the meshes came.
/// </summary>
internal sealed class InstanceBatches
{
    /// <summary>Which of a mesh's lists to draw.</summary>
    public enum List { Opaque, Transparent, Additive, Casters }

    private const int ListCount = 4;

    /// <summary>Instances a list holds in a frame before its buffer grows: several times the busiest fight's.</summary>
    public const int StartRoom = 2048;

    internal sealed class Batch
    {
        public GpuMeshCache.Entry mesh = null!;
        public readonly int[] counts = new int[ListCount];
        // Its place among this frame's meshes, or -1 while it has no instance this frame.
        public int slot = -1;
    }

    private sealed class Instances
    {
        public Matrix4x4[] items = new Matrix4x4[StartRoom];
        public int[] owners = new int[StartRoom];
        public int count;
    }

    private readonly Dictionary<GpuMeshCache.Entry, Batch> batches = new(64, ReferenceEqualityComparer.Instance);
    // Batches for meshes not seen yet, made ahead (a mesh first drawn in play would make one), and those of freed meshes.
    private readonly Stack<Batch> spare = new(SpareBatches);
    private const int SpareBatches = 32;
    private readonly List<Batch> used = new(64);
    private readonly Instances[] lists = [new(), new(), new(), new()];
    private Matrix4x4[] sorted = new Matrix4x4[StartRoom];
    private int[] ends = new int[64];

    public InstanceBatches()
    {
        for (int i = 0; i < SpareBatches; i++) spare.Push(new Batch());
    }

    /// <summary>Instances added this frame.</summary>
    public int InstanceCount { get; private set; }

    /// <summary>Drops the buffers of a mesh that is gone.</summary>
    public void Forget(GpuMeshCache.Entry mesh)
    {
        if (!batches.Remove(mesh, out var b)) return;
        b.mesh = null!;
        spare.Push(b);
    }

    /// <summary>Empties every list, keeping the buffers.</summary>
    public void Clear()
    {
        for (int i = 0; i < used.Count; i++)
        {
            Array.Clear(used[i].counts);
            used[i].slot = -1;
        }
        used.Clear();
        foreach (var list in lists) list.count = 0;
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
            b = spare.Count > 0 ? spare.Pop() : new Batch();
            b.mesh = mesh;
            batches.Add(mesh, b);
        }
        if (b.slot < 0)
        {
            b.slot = used.Count;
            used.Add(b);
        }
        switch (list)
        {
            case List.Transparent: Push(b, List.Transparent, instance); break;
            case List.Additive: Push(b, List.Additive, instance); break;
            default:
                Push(b, List.Opaque, instance);
                if (caster) Push(b, List.Casters, instance);
                break;
        }
        InstanceCount++;
    }

    private void Push(Batch b, List which, in Matrix4x4 m)
    {
        var list = lists[(int)which];
        if (list.count == list.items.Length)
        {
            Array.Resize(ref list.items, list.items.Length * 2);
            Array.Resize(ref list.owners, list.owners.Length * 2);
        }
        list.items[list.count] = m;
        list.owners[list.count++] = b.slot;
        b.counts[(int)which]++;
    }

    /// <summary>One instanced draw per mesh of the chosen list, the meshes in the order they came this frame.</summary>
    public unsafe int Draw(Material material, List which)
    {
        var list = lists[(int)which];
        if (list.count == 0) return 0;
        if (ends.Length < used.Count) ends = new int[Math.Max(used.Count, ends.Length * 2)];
        if (sorted.Length < list.count) sorted = new Matrix4x4[Math.Max(list.count, sorted.Length * 2)];
        int w = (int)which, at = 0;
        for (int i = 0; i < used.Count; i++)
        {
            ends[i] = at;
            at += used[i].counts[w];
        }
        // Each mesh's instances keep the order they were added in.
        for (int j = 0; j < list.count; j++) sorted[ends[list.owners[j]]++] = list.items[j];
        int calls = 0;
        fixed (Matrix4x4* p = sorted)
        {
            for (int i = 0; i < used.Count; i++)
            {
                int n = used[i].counts[w];
                if (n == 0) continue;
                Raylib.DrawMeshInstanced(used[i].mesh.gpu, material, p + (ends[i] - n), n);
                calls++;
            }
        }
        return calls;
    }
}
