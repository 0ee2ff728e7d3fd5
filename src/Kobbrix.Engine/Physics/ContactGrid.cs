using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kobbrix.Engine;

/// <summary>
/// The broad phase of the contact pass: bands across z, sized each step to the volumes' own extent, each swept
/// along x, so a crowd of thousands costs about the same per volume as a handful. Each volume sits in the band
/// of its centre, and a band is no shallower than the widest volume it holds, so touching volumes are in the
/// same or neighbouring bands; each band meets itself and the next, so no pair comes out twice. Volumes far
/// larger than the common size (and any with broken bounds) skip the bands and meet every other volume directly.
/// </summary>
internal sealed class ContactGrid
{
    /// <summary>
    /// One volume's bounds, layer and shape as the step sees them, read once per step; plain values only, so
    /// copying boxes into band order costs no more than the bytes.
    /// </summary>
    internal struct Box
    {
        public float minX, maxX, minZ, maxZ, minY, maxY;
        public uint layerBit, ignoreMask;
        /// <summary>The volume's lasting id, which keys its contacts.</summary>
        public int id;
        /// <summary>Its object's number: volumes of one object never touch.</summary>
        public int owner;
        /// <summary>Its index in the step's order.</summary>
        public int index;
        /// <summary>Whether the volume is a sphere: two spheres are told apart here, without a call per pair.</summary>
        public bool sphere;
        public Vector3 center;
        public float radius;
    }

    /// <summary>A pair found touching (or, unless both are spheres, whose boxes touch), with its contact key.</summary>
    internal struct Found
    {
        /// <summary>(i &lt;&lt; 32) | j with i &lt; j, indices into the step's volume order.</summary>
        public long pair;
        /// <summary>The two volumes' ids, the lower one first.</summary>
        public long key;
        /// <summary>Both are spheres, so the pair is known to touch.</summary>
        public bool spheres;
    }

    private const float LargeCells = 4f;
    // The boxes by volume place, and the places in the step's order.
    private Box[] shapes = [];
    private int[] places = [];
    private int[] large = new int[16];
    private bool[] cellOfLarge = new bool[64];
    private int[] bandOf = new int[64];
    private int[] bandStart = new int[65];
    private Box[] slims = new Box[64];
    private Found[] pairs = new Found[256];
    private int count, largeCount, smallCount, pairCount, bandCount;
    private float originZ, inv, widest;

    /// <summary>The pairs of the last <see cref="Find"/>.</summary>
    public ReadOnlySpan<Found> Pairs => pairs.AsSpan(0, pairCount);

    /// <summary>
    /// Makes room for this many volumes and found pairs: a box's sweep asks for room for every pair it could make,
    /// which can be as many as the volumes beside it.
    /// </summary>
    public void Reserve(int volumeRoom, int pairRoom)
    {
        if (cellOfLarge.Length < volumeRoom)
        {
            cellOfLarge = new bool[volumeRoom];
            bandOf = new int[volumeRoom];
        }
        if (large.Length < volumeRoom) large = new int[volumeRoom];
        if (bandStart.Length < volumeRoom + 2) bandStart = new int[volumeRoom + 2];
        if (slims.Length < volumeRoom) slims = new Box[volumeRoom];
        if (pairs.Length < pairRoom + volumeRoom) pairs = new Found[pairRoom + volumeRoom];
    }

    /// <summary>
    /// Takes the step's boxes: by volume place, each with its index in the step's order set, and the places in
    /// that order; then call <see cref="Find"/>.
    /// </summary>
    public void Begin(Box[] byPlace, int[] inOrder, int n)
    {
        shapes = byPlace;
        places = inOrder;
        count = n;
    }

    private ref Box At(int i) => ref shapes[places[i]];

    /// <summary>Finds every pair whose layers meet, on different objects, whose boxes overlap (touching counts).</summary>
    public void Find()
    {
        pairCount = 0;
        largeCount = 0;
        if (count < 2) return;
        Layout();
        FillBands();
        ref var first = ref MemoryMarshal.GetArrayDataReference(slims);
        for (int band = 0; band < bandCount; band++)
        {
            int start = bandStart[band], end = bandStart[band + 1];
            int next = bandStart[band + 1], nextEnd = band + 1 < bandCount ? bandStart[band + 2] : next;
            ref var found = ref MemoryMarshal.GetArrayDataReference(pairs);
            int n = pairCount;
            for (int p = start; p < end; p++)
            {
                // Room for every pair this box can make, so its sweep calls nothing and keeps its state at hand.
                int most = end - p - 1 + nextEnd - next;
                if (pairs.Length - n < most)
                {
                    Array.Resize(ref pairs, Math.Max(pairs.Length * 2, n + most));
                    found = ref MemoryMarshal.GetArrayDataReference(pairs);
                }
                ref var a = ref Unsafe.Add(ref first, p);
                for (int q = p + 1; q < end; q++)
                {
                    ref var b = ref Unsafe.Add(ref first, q);
                    if (b.minX > a.maxX) break;
                    if (Meets(ref a, ref b, out bool spheres)) Put(ref Unsafe.Add(ref found, n++), ref a, ref b, spheres);
                }
                // Boxes of the next band that start more than the widest box before this one end before it starts.
                float from = a.minX - widest;
                while (next < nextEnd && Unsafe.Add(ref first, next).minX < from) next++;
                for (int q = next; q < nextEnd; q++)
                {
                    ref var b = ref Unsafe.Add(ref first, q);
                    if (b.minX > a.maxX) break;
                    if (Meets(ref a, ref b, out bool spheres)) Put(ref Unsafe.Add(ref found, n++), ref a, ref b, spheres);
                }
            }
            pairCount = n;
        }
        for (int l = 0; l < largeCount; l++)
        {
            int i = large[l];
            for (int j = 0; j < count; j++)
            {
                if (j == i || (IsLarge(j) && j < i)) continue;
                if ((At(i).ignoreMask & At(j).layerBit) != 0) continue;
                if (i < j) Test(i, j); else Test(j, i);
            }
        }
    }

    // The layer and box tests are made and joined without jumps: in a crowd about half the boxes a sweep meets
    // miss, in no order a branch could learn.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Meets(ref Box a, ref Box b, out bool spheres)
    {
        spheres = a.sphere & b.sphere;
        if (((a.ignoreMask & b.layerBit) != 0) | Apart(ref a, ref b)) return false;
        if (spheres && !SphereCollider.Touch(a.center, a.radius, b.center, b.radius)) return false;
        return a.owner != b.owner;
    }

    private void Test(int i, int j)
    {
        ref var a = ref At(i);
        ref var b = ref At(j);
        bool spheres = a.sphere & b.sphere;
        if (Apart(ref a, ref b) || (spheres && !SphereCollider.Touch(a.center, a.radius, b.center, b.radius)) || a.owner == b.owner) return;
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        Put(ref pairs[pairCount++], ref a, ref b, spheres);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Apart(ref Box a, ref Box b) =>
        (a.minX > b.maxX) | (b.minX > a.maxX) | (a.minZ > b.maxZ) | (b.minZ > a.maxZ) | (a.minY > b.maxY) | (b.minY > a.maxY);

    // A pair whose boxes overlap, on two objects, and unless both are spheres that miss.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Put(ref Found f, ref Box a, ref Box b, bool spheres)
    {
        int i = a.index, j = b.index, low = i < j ? i : j;
        f.pair = ((long)low << 32) | (uint)(i ^ j ^ low);
        int ia = a.id, ib = b.id, lowId = ia < ib ? ia : ib;
        f.key = ((long)lowId << 32) | (uint)(ia ^ ib ^ lowId);
        f.spheres = spheres;
    }

    private bool IsLarge(int j) => cellOfLarge[j];

    private void Layout()
    {
        if (cellOfLarge.Length < count)
        {
            cellOfLarge = new bool[Math.Max(count, cellOfLarge.Length * 2)];
            bandOf = new int[cellOfLarge.Length];
        }
        double extent = 0;
        int finite = 0;
        for (int i = 0; i < count; i++)
        {
            ref var b = ref At(i);
            float e = MathF.Max(b.maxX - b.minX, b.maxZ - b.minZ);
            if (!float.IsFinite(e) || !float.IsFinite(b.minX) || !float.IsFinite(b.minZ)) continue;
            extent += e;
            finite++;
        }
        float mean = finite > 0 ? MathF.Max((float)(extent / finite), 1e-3f) : 1f;
        float minZ = float.PositiveInfinity, maxZ = float.NegativeInfinity;
        widest = 1e-3f;
        float far = 0;
        smallCount = 0;
        for (int i = 0; i < count; i++)
        {
            ref var b = ref At(i);
            float e = MathF.Max(b.maxX - b.minX, b.maxZ - b.minZ);
            bool isLarge = !(e <= mean * LargeCells) || !float.IsFinite(b.minX) || !float.IsFinite(b.minZ) || !float.IsFinite(e);
            cellOfLarge[i] = isLarge;
            if (isLarge)
            {
                if (largeCount == large.Length) Array.Resize(ref large, large.Length * 2);
                large[largeCount++] = i;
                continue;
            }
            smallCount++;
            widest = MathF.Max(widest, e);
            far = MathF.Max(far, MathF.Max(MathF.Max(MathF.Abs(b.minX), MathF.Abs(b.maxX)), MathF.Max(MathF.Abs(b.minZ), MathF.Abs(b.maxZ))));
            float z = CentreZ(ref b);
            minZ = MathF.Min(minZ, z);
            maxZ = MathF.Max(maxZ, z);
        }
        if (minZ > maxZ) minZ = maxZ = 0;
        // Room for rounding where the volumes are far from the origin.
        widest += far * 1e-6f;
        // Bands a little deeper than the widest volume, so rounding never puts touching centres two bands apart;
        // never more bands than volumes (one stray far away must not blow them up): deeper bands stay correct.
        double d = maxZ - minZ;
        double s = widest * 1.001 + 1e-6;
        int limit = count + 1;
        if (d / s + 1 > limit) s = d / (limit - 1) * 1.001 + 1e-6;
        inv = (float)(1.0 / s);
        bandCount = Math.Clamp((int)(d / s) + 1, 1, limit);
        originZ = minZ;
    }

    private static float CentreZ(ref Box b) => (b.minZ + b.maxZ) * 0.5f;

    private int Band(float z)
    {
        int c = (int)((z - originZ) * inv);
        return c < 0 ? 0 : c >= bandCount ? bandCount - 1 : c;
    }

    // Each band's boxes in the step's order, which runs by low x; a band found out of order (a volume with
    // broken bounds can stall the ordering) is sorted on its own, as its sweep stops at the first box past the end.
    private void FillBands()
    {
        if (bandStart.Length < bandCount + 1) bandStart = new int[Math.Max(bandCount + 1, bandStart.Length * 2)];
        if (slims.Length < smallCount) slims = new Box[Math.Max(smallCount, slims.Length * 2)];
        Array.Clear(bandStart, 0, bandCount + 1);
        for (int i = 0; i < count; i++)
        {
            if (cellOfLarge[i]) continue;
            int band = Band(CentreZ(ref At(i)));
            bandOf[i] = band;
            bandStart[band]++;
        }
        for (int c = 1; c < bandCount; c++) bandStart[c] += bandStart[c - 1];
        bandStart[bandCount] = smallCount;
        // Each band's count now ends at its end; filling backwards steps every start back to where it belongs.
        for (int i = count - 1; i >= 0; i--)
        {
            if (cellOfLarge[i]) continue;
            slims[--bandStart[bandOf[i]]] = At(i);
        }
        for (int band = 0; band < bandCount; band++)
        {
            int start = bandStart[band], end = bandStart[band + 1];
            for (int p = start + 1; p < end; p++)
            {
                if (slims[p - 1].minX <= slims[p].minX) continue;
                slims.AsSpan(start, end - start).Sort(static (x, y) => x.minX.CompareTo(y.minX));
                break;
            }
        }
    }
}
