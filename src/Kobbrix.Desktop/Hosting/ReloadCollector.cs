using System.Runtime;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Collects the previous scene after each reload, so an eight-hour session stays at the memory of a short one,
/// mostly without holding up the frame: a full collection on the collector's own thread, and a blocking one that
/// also packs the heap only when the large-object heap needs it.
/// </summary>
/// <remarks>
/// A reload leaves the whole previous scene behind as old garbage, which otherwise piles up until a late full
/// collection. The large arrays of scene building need packing once: left where the launch put them, their holes
/// kept 17 to 35 MB idle for good. Packed once, they stay in place reload after reload; packing again is kept for a
/// session whose large-object heap grows anyway. A blocking packing collection took 11 to 61 ms of the frame it
/// ran in; the collection on its own thread takes about a millisecond of it.
/// </remarks>
internal sealed class ReloadCollector
{
    /// <summary>How far the large-object heap may grow past what the last packing left before a reload packs it again.</summary>
    public const long LargeHeapGrowth = 8L << 20;

    private readonly Func<long> largeHeapSize;
    private long packedLargeHeap = -1;

    /// <summary>Makes the collector; largeHeapSize stands in for the runtime's figure in tests.</summary>
    public ReloadCollector(Func<long>? largeHeapSize = null) => this.largeHeapSize = largeHeapSize ?? LargeHeapSize;

    /// <summary>How many reloads packed the heap.</summary>
    public int Packings { get; private set; }

    /// <summary>Runs after each scene load; the launch's own load leaves nothing behind, and collecting would only hold up the first frame.</summary>
    public void AfterLoad(int loadCount)
    {
        if (loadCount <= 1) return;
        if (packedLargeHeap < 0 || largeHeapSize() > packedLargeHeap + LargeHeapGrowth)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            packedLargeHeap = largeHeapSize();
            Packings++;
            return;
        }
        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
    }

    // As the last collection of any kind left it, with what was allocated there since.
    private static long LargeHeapSize() => GC.GetGCMemoryInfo().GenerationInfo[3].SizeAfterBytes;
}
