namespace Kobbrix.Engine;

/// <summary>
/// Touching pairs by their key, each with its contact slot: open addressing with linear probing in one flat
/// array of key and slot side by side, so looking up thousands of pairs a step touches no object and allocates nothing. Keys are never 0.
/// </summary>
internal sealed class PairTable
{
    private Entry[] entries = new Entry[128];
    private int mask = 127;
    private int shift = 57;

    /// <summary>Pairs held.</summary>
    public int Count { get; private set; }

    /// <summary>Grows the table now so that it holds this many pairs without growing again.</summary>
    public void Reserve(int pairs)
    {
        while (pairs * 10 > entries.Length * 7) Grow();
    }

    /// <summary>The contact slot of a pair, or -1.</summary>
    public int Find(long key)
    {
        int i = Home(key);
        while (true)
        {
            ref var e = ref entries[i];
            if (e.key == key) return e.slot;
            if (e.key == 0) return -1;
            i = (i + 1) & mask;
        }
    }

    /// <summary>Adds a pair that is not held yet.</summary>
    public void Add(long key, int slot)
    {
        // Up to 70 % full: probe runs stay short, and the table stays small enough to sit near the cache.
        if ((Count + 1) * 10 > entries.Length * 7) Grow();
        Put(key, slot);
        Count++;
    }

    /// <summary>Removes a pair if it is held; later pairs of its run move back so no probe run is broken.</summary>
    public void Remove(long key)
    {
        int i = Home(key);
        while (entries[i].key != key)
        {
            if (entries[i].key == 0) return;
            i = (i + 1) & mask;
        }
        int hole = i;
        while (true)
        {
            i = (i + 1) & mask;
            long k = entries[i].key;
            if (k == 0) break;
            int home = Home(k);
            // The entry may fill the hole only if its home is not inside the stretch (hole, i].
            if (((i - home) & mask) >= ((i - hole) & mask))
            {
                entries[hole] = entries[i];
                hole = i;
            }
        }
        entries[hole] = default;
        Count--;
    }

    private int Home(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15ul >> shift);

    private void Put(long key, int slot)
    {
        int i = Home(key);
        while (entries[i].key != 0) i = (i + 1) & mask;
        entries[i] = new Entry { key = key, slot = slot };
    }

    private void Grow()
    {
        var old = entries;
        entries = new Entry[old.Length * 2];
        mask = entries.Length - 1;
        shift--;
        for (int i = 0; i < old.Length; i++)
            if (old[i].key != 0) Put(old[i].key, old[i].slot);
    }

    private struct Entry
    {
        public long key;
        public int slot;
    }
}
