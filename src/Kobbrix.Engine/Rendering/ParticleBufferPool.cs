namespace Kobbrix.Engine;

/// <summary>
/// Particle buffers of destroyed emitters, kept by size for the next emitter of that size, so bursts that are
/// copied and destroyed on every hit or kill stop allocating once the game has warmed up.
/// </summary>
internal sealed class ParticleBufferPool
{
    // Enough for every copy of the bursts of one size that may be made ahead; beyond that buffers are left to the collector.
    private const int KeptPerSize = World.MaxWarmCopies;
    private readonly Dictionary<int, Stack<Particle[]>> bySize = new();

    /// <summary>A buffer of exactly size particles, reused when one is free.</summary>
    public Particle[] Rent(int size) =>
        bySize.TryGetValue(size, out var free) && free.Count > 0 ? free.Pop() : new Particle[size];

    /// <summary>Takes back a buffer nobody reads any more.</summary>
    public void Return(Particle[] buffer)
    {
        if (buffer.Length == 0) return;
        if (!bySize.TryGetValue(buffer.Length, out var free)) bySize[buffer.Length] = free = new Stack<Particle[]>();
        if (free.Count < KeptPerSize) free.Push(buffer);
    }
}
