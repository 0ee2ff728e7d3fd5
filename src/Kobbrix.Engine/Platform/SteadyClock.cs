using System.Diagnostics;

namespace Kobbrix.Engine;

/// <summary>The desktop clock: anchored to the wall clock once at start, then advanced by a monotonic timer.</summary>
public sealed class SteadyClock : IClock
{
    private readonly long anchorFileTime;
    private readonly long anchorTimestamp;

    /// <summary>Anchors the clock to the wall clock now.</summary>
    public SteadyClock()
    {
        anchorFileTime = DateTime.UtcNow.ToFileTimeUtc();
        anchorTimestamp = Stopwatch.GetTimestamp();
    }

    /// <inheritdoc/>
    public long FileTimeUtc => anchorFileTime + Stopwatch.GetElapsedTime(anchorTimestamp).Ticks;

    /// <inheritdoc/>
    public DateTime TrustedLocalNow => DateTime.FromFileTime(FileTimeUtc);

    /// <inheritdoc/>
    public DateTime DeviceLocalNow => DateTime.Now;
}
