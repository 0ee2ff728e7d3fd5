using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// The broad phase of the contact pass: a uniform grid over x-z, sized each step to the volumes' own extent,
/// so a crowd of thousands costs about the same per volume as a handful. Each volume sits in the one cell of
/// its centre, and a cell is no smaller than the widest volume it holds, so touching volumes are in the same
/// or neighbouring cells; each cell meets itself and four of its neighbours, so no pair comes out twice.
/// Volumes far larger than the common size (and any with broken bounds) skip the grid and meet every other
/// volume directly.
/// </summary>
internal sealed class ContactGrid
{
    /// <summary>
    /// One volume's bounds, layer and shape as the step sees them, read once per step; plain values only, so
    /// copying boxes into cell order costs no more than the bytes.
    /// </summary>
    internal struct Box
    {
        public float minX, maxX, minZ, maxZ, minY, maxY;
        public uint layerBit, ignoreMask;
        /// <summary>The volume's lasting id, which keys its contacts.</summary>
        public int id;
        /// <summary>Its object's number: volumes of one object never touch.</summary>
        public int owner;
        /// <summary>Its place in the step's order (set by the grid).</summary>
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
    private Box[] boxes = new Box[64];
    private int[] large = new int[16];
    private bool[] cellOfLarge = new bool[64];
    private int[] cellOf = new int[64];
    private int[] cellStart = new int[65];
    private Box[] slims = new Box[64];
    private Found[] pairs = new Found[256];
    private int count, largeCount, smallCount, pairCount, gx, gz;
    private float originX, originZ, inv;

    /// <summary>The pairs of the last <see cref="Find"/>.</summary>
    public ReadOnlySpan<Found> Pairs => pairs.AsSpan(0, pairCount);

    /// <summary>Room for this many volumes; fill <see cref="At"/> for each before <see cref="Find"/>.</summary>
    public void Begin(int n)
    {
        if (boxes.Length < n) boxes = new Box[Math.Max(n, boxes.Length * 2)];
        count = n;
    }

    /// <summary>The box of the volume at an index of the step's order.</summary>
    public ref Box At(int i) => ref boxes[i];

    /// <summary>Finds every pair whose layers meet, on different objects, whose boxes overlap (touching counts).</summary>
    public void Find()
    {
        pairCount = 0;
        largeCount = 0;
        if (count < 2) return;
        Layout();
        FillCells();
        for (int cz = 0; cz < gz; cz++)
            for (int cx = 0; cx < gx; cx++)
            {
                int c = cz * gx + cx;
                int start = cellStart[c], end = cellStart[c + 1];
                if (start == end) continue;
                for (int p = start; p < end - 1; p++) Meet(p, p + 1, end);
                if (cx + 1 < gx) MeetCells(start, end, c + 1);
                if (cz + 1 < gz)
                {
                    if (cx > 0) MeetCells(start, end, c + gx - 1);
                    MeetCells(start, end, c + gx);
                    if (cx + 1 < gx) MeetCells(start, end, c + gx + 1);
                }
            }
        for (int l = 0; l < largeCount; l++)
        {
            int i = large[l];
            for (int j = 0; j < count; j++)
            {
                if (j == i || (IsLarge(j) && j < i)) continue;
                if ((boxes[i].ignoreMask & boxes[j].layerBit) != 0) continue;
                if (i < j) Test(i, j); else Test(j, i);
            }
        }
    }

    private void MeetCells(int start, int end, int other)
    {
        int from = cellStart[other], to = cellStart[other + 1];
        if (from == to) return;
        for (int p = start; p < end; p++) Meet(p, from, to);
    }

    // The volume at scan place p against those at places [from, to).
    private void Meet(int p, int from, int to)
    {
        ref var a = ref slims[p];
        for (int q = from; q < to; q++)
        {
            ref var b = ref slims[q];
            if ((a.ignoreMask & b.layerBit) == 0) Test(ref a, ref b);
        }
    }

    private void Test(int i, int j) => Test(ref boxes[i], ref boxes[j]);

    // Takes a pair whose boxes overlap, unless both are on one object or both are spheres that miss.
    private void Test(ref Box a, ref Box b)
    {
        if (a.minX > b.maxX || b.minX > a.maxX || a.minZ > b.maxZ || b.minZ > a.maxZ || a.minY > b.maxY || b.minY > a.maxY) return;
        bool spheres = a.sphere && b.sphere;
        if (spheres && !SphereCollider.Touch(a.center, a.radius, b.center, b.radius)) return;
        if (a.owner == b.owner) return;
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        ref var f = ref pairs[pairCount++];
        f.pair = a.index < b.index ? ((long)a.index << 32) | (uint)b.index : ((long)b.index << 32) | (uint)a.index;
        f.key = a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;
        f.spheres = spheres;
    }

    private bool IsLarge(int j) => cellOfLarge[j];

    private void Layout()
    {
        if (cellOfLarge.Length < count)
        {
            cellOfLarge = new bool[Math.Max(count, cellOfLarge.Length * 2)];
            cellOf = new int[cellOfLarge.Length];
        }
        double extent = 0;
        int finite = 0;
        for (int i = 0; i < count; i++)
        {
            ref var b = ref boxes[i];
            float e = MathF.Max(b.maxX - b.minX, b.maxZ - b.minZ);
            if (!float.IsFinite(e) || !float.IsFinite(b.minX) || !float.IsFinite(b.minZ)) continue;
            extent += e;
            finite++;
        }
        float mean = finite > 0 ? MathF.Max((float)(extent / finite), 1e-3f) : 1f;
        float minX = float.PositiveInfinity, minZ = float.PositiveInfinity, maxX = float.NegativeInfinity, maxZ = float.NegativeInfinity;
        float widest = 1e-3f;
        smallCount = 0;
        for (int i = 0; i < count; i++)
        {
            ref var b = ref boxes[i];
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
            float x = CentreX(ref b), z = CentreZ(ref b);
            minX = MathF.Min(minX, x); minZ = MathF.Min(minZ, z);
            maxX = MathF.Max(maxX, x); maxZ = MathF.Max(maxZ, z);
        }
        if (minX > maxX) minX = maxX = minZ = maxZ = 0;
        // A little over the widest volume, so rounding never puts touching centres two cells apart; never many
        // more cells than volumes (one stray far away must not blow the grid up): wider cells stay correct.
        double w = maxX - minX, d = maxZ - minZ;
        double limit = 4.0 * count + 64;
        double s = widest * 1.001 + 1e-6;
        if ((w / s + 1) * (d / s + 1) > limit) s = Math.Max(s, Math.Sqrt(w * d / limit) + Math.Max(w, d) / limit);
        Size(s, w, d, limit);
        while ((long)gx * gz > limit)
        {
            s *= 1.5;
            Size(s, w, d, limit);
        }
        originX = minX;
        originZ = minZ;
    }

    private void Size(double s, double w, double d, double limit)
    {
        inv = (float)(1.0 / s);
        gx = Math.Clamp((int)(w / s) + 1, 1, (int)limit);
        gz = Math.Clamp((int)(d / s) + 1, 1, (int)limit);
    }

    private static float CentreX(ref Box b) => (b.minX + b.maxX) * 0.5f;

    private static float CentreZ(ref Box b) => (b.minZ + b.maxZ) * 0.5f;

    private int Cell(float v, float origin, int cells)
    {
        int c = (int)((v - origin) * inv);
        return c < 0 ? 0 : c >= cells ? cells - 1 : c;
    }

    private void FillCells()
    {
        int cells = gx * gz;
        if (cellStart.Length < cells + 1) cellStart = new int[Math.Max(cells + 1, cellStart.Length * 2)];
        if (slims.Length < smallCount) slims = new Box[Math.Max(smallCount, slims.Length * 2)];
        Array.Clear(cellStart, 0, cells + 1);
        for (int i = 0; i < count; i++)
        {
            if (cellOfLarge[i]) continue;
            ref var b = ref boxes[i];
            int c = Cell(CentreZ(ref b), originZ, gz) * gx + Cell(CentreX(ref b), originX, gx);
            cellOf[i] = c;
            cellStart[c]++;
        }
        for (int c = 1; c < cells; c++) cellStart[c] += cellStart[c - 1];
        cellStart[cells] = smallCount;
        // Each cell's count now ends at its end; filling backwards steps every start back to where it belongs.
        for (int i = count - 1; i >= 0; i--)
        {
            if (cellOfLarge[i]) continue;
            slims[--cellStart[cellOf[i]]] = boxes[i];
        }
    }
}
