using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// The broad phase of the contact pass: a uniform grid over x-z, sized each step to the volumes' own extent,
/// so a crowd of thousands costs about the same per volume as a handful. A pair is tested only in the one cell
/// holding the corner where both boxes start, so no pair comes out twice. Volumes far larger than a cell
/// (and any with broken bounds) skip the grid and meet every other volume directly.
/// </summary>
internal sealed class ContactGrid
{
    /// <summary>One volume's bounds and layer as the step sees them, read once per step.</summary>
    internal struct Box
    {
        public float minX, minY, minZ, maxX, maxY, maxZ;
        public uint layerBit, ignoreMask;
        public GameObject owner;
        /// <summary>Whether the volume is a sphere: two spheres are told apart here, without a call per pair.</summary>
        public bool sphere;
        public Vector3 center;
        public float radius;
    }

    private const float LargeCells = 4f;
    private Box[] boxes = new Box[64];
    private int[] large = new int[16];
    private bool[] cellOfLarge = new bool[64];
    private int[] cellStart = new int[65];
    private int[] cellCount = new int[64];
    private int[] entries = new int[256];
    private long[] pairs = new long[256];
    private int count, largeCount, pairCount, gx, gz;
    private float originX, originZ, inv;

    /// <summary>Whether both volumes of a pair are spheres (found touching already).</summary>
    public bool BothSpheres(long pair) => boxes[(int)(pair >> 32)].sphere && boxes[(int)(uint)pair].sphere;

    /// <summary>Candidate pairs of the last <see cref="Find"/>: (i &lt;&lt; 32) | j with i &lt; j, indices into the step's volume order.</summary>
    public ReadOnlySpan<long> Pairs => pairs.AsSpan(0, pairCount);

    /// <summary>Room for this many volumes; fill <see cref="At"/> for each before <see cref="Find"/>.</summary>
    public void Begin(int n)
    {
        if (boxes.Length < n) boxes = new Box[Math.Max(n, boxes.Length * 2)];
        // Objects gone since the last step must not be kept alive by a stale box.
        for (int i = n; i < count; i++) boxes[i].owner = null!;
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
        int cells = gx * gz;
        for (int c = 0; c < cells; c++)
        {
            int start = cellStart[c], end = cellStart[c + 1];
            if (end - start < 2) continue;
            int cx = c % gx, cz = c / gx;
            for (int p = start; p < end; p++)
            {
                int i = entries[p];
                ref var a = ref boxes[i];
                for (int q = p + 1; q < end; q++)
                {
                    int j = entries[q];
                    ref var b = ref boxes[j];
                    if ((a.ignoreMask & b.layerBit) != 0) continue;
                    if (Cell(MathF.Max(a.minX, b.minX), originX, gx) != cx || Cell(MathF.Max(a.minZ, b.minZ), originZ, gz) != cz) continue;
                    Test(i, j);
                }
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

    private void Test(int i, int j)
    {
        ref var a = ref boxes[i];
        ref var b = ref boxes[j];
        if (a.owner == b.owner) return;
        if (a.minX > b.maxX || b.minX > a.maxX || a.minY > b.maxY || b.minY > a.maxY || a.minZ > b.maxZ || b.minZ > a.maxZ) return;
        if (a.sphere && b.sphere && !SphereCollider.Touch(a.center, a.radius, b.center, b.radius)) return;
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[pairCount++] = ((long)i << 32) | (uint)j;
    }

    private bool IsLarge(int j) => cellOfLarge[j];

    private void Layout()
    {
        if (cellOfLarge.Length < count) cellOfLarge = new bool[Math.Max(count, cellOfLarge.Length * 2)];
        float minX = float.PositiveInfinity, minZ = float.PositiveInfinity, maxX = float.NegativeInfinity, maxZ = float.NegativeInfinity;
        double extent = 0;
        int small = 0;
        for (int i = 0; i < count; i++)
        {
            ref var b = ref boxes[i];
            float e = MathF.Max(b.maxX - b.minX, b.maxZ - b.minZ);
            if (!float.IsFinite(e) || !float.IsFinite(b.minX) || !float.IsFinite(b.minZ)) continue;
            extent += e;
            small++;
        }
        float size = small > 0 ? MathF.Max((float)(extent / small), 1e-3f) : 1f;
        for (int i = 0; i < count; i++)
        {
            ref var b = ref boxes[i];
            float e = MathF.Max(b.maxX - b.minX, b.maxZ - b.minZ);
            bool isLarge = !(e <= size * LargeCells) || !float.IsFinite(b.minX) || !float.IsFinite(b.minZ) || !float.IsFinite(e);
            cellOfLarge[i] = isLarge;
            if (isLarge)
            {
                if (largeCount == large.Length) Array.Resize(ref large, large.Length * 2);
                large[largeCount++] = i;
                continue;
            }
            minX = MathF.Min(minX, b.minX); minZ = MathF.Min(minZ, b.minZ);
            maxX = MathF.Max(maxX, b.maxX); maxZ = MathF.Max(maxZ, b.maxZ);
        }
        if (minX > maxX)
        {
            minX = maxX = minZ = maxZ = 0;
        }
        // Cells about the size of a volume, but never many more cells than volumes (one stray far away must not blow the grid up).
        double w = maxX - minX, d = maxZ - minZ;
        double limit = 4.0 * count + 64;
        double s = size;
        if ((w / s + 1) * (d / s + 1) > limit) s = Math.Max(s, Math.Sqrt(w * d / limit) + Math.Max(w, d) / limit);
        inv = (float)(1.0 / s);
        gx = Math.Clamp((int)(w / s) + 1, 1, (int)limit);
        gz = Math.Clamp((int)(d / s) + 1, 1, (int)limit);
        while ((long)gx * gz > limit)
        {
            s *= 1.5;
            inv = (float)(1.0 / s);
            gx = Math.Clamp((int)(w / s) + 1, 1, (int)limit);
            gz = Math.Clamp((int)(d / s) + 1, 1, (int)limit);
        }
        originX = minX;
        originZ = minZ;
    }

    private int Cell(float v, float origin, int cells)
    {
        int c = (int)((v - origin) * inv);
        return c < 0 ? 0 : c >= cells ? cells - 1 : c;
    }

    private void FillCells()
    {
        int cells = gx * gz;
        if (cellCount.Length < cells)
        {
            cellCount = new int[Math.Max(cells, cellCount.Length * 2)];
            cellStart = new int[cellCount.Length + 1];
        }
        Array.Clear(cellCount, 0, cells);
        int total = 0;
        for (int i = 0; i < count; i++)
        {
            if (cellOfLarge[i]) continue;
            ref var b = ref boxes[i];
            int x0 = Cell(b.minX, originX, gx), x1 = Cell(b.maxX, originX, gx);
            int z0 = Cell(b.minZ, originZ, gz), z1 = Cell(b.maxZ, originZ, gz);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) cellCount[z * gx + x]++;
            total += (x1 - x0 + 1) * (z1 - z0 + 1);
        }
        if (entries.Length < total) entries = new int[Math.Max(total, entries.Length * 2)];
        int run = 0;
        for (int c = 0; c < cells; c++)
        {
            cellStart[c] = run;
            run += cellCount[c];
            cellCount[c] = cellStart[c];
        }
        cellStart[cells] = run;
        for (int i = 0; i < count; i++)
        {
            if (cellOfLarge[i]) continue;
            ref var b = ref boxes[i];
            int x0 = Cell(b.minX, originX, gx), x1 = Cell(b.maxX, originX, gx);
            int z0 = Cell(b.minZ, originZ, gz), z1 = Cell(b.maxZ, originZ, gz);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) entries[cellCount[z * gx + x]++] = i;
        }
    }
}
