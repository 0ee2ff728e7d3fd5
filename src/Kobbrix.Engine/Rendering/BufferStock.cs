namespace Kobbrix.Engine;

/// <summary>
/// Buffers of destroyed effects (particles, trail points), kept by size for the next effect of that size, so bursts
/// and trails that are copied and destroyed on every shot, hit or kill stop allocating once the game has warmed up.
/// </summary>
internal sealed class BufferStock<T>
{
    // Enough for every copy of the effects of one size that may be made ahead; beyond that buffers are left to the collector.
    private const int KeptPerSize = World.MaxWarmCopies;
    private readonly Dictionary<int, Stack<T[]>> bySize = new();

    /// <summary>A buffer of exactly size items, reused when one is free.</summary>
    public T[] Rent(int size) =>
        bySize.TryGetValue(size, out var free) && free.Count > 0 ? free.Pop() : new T[size];

    /// <summary>Takes back a buffer nobody reads any more.</summary>
    public void Return(T[] buffer)
    {
        if (buffer.Length == 0) return;
        if (!bySize.TryGetValue(buffer.Length, out var free)) bySize[buffer.Length] = free = new Stack<T[]>();
        if (free.Count < KeptPerSize) free.Push(buffer);
    }
}
