using System.Runtime;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Collects the previous scene after each reload, so an eight-hour session stays at the memory of a short one,
/// mostly without holding up the frame: a full collection on the collector's own thread, and a blocking one that
/// also packs the heap only when the heap needs it.
/// </summary>
/// <remarks>
/// A reload leaves the whole previous scene behind as old garbage, which otherwise piles up until a late full
/// collection. The large arrays of scene building need packing once: left where the launch put them, their holes
/// kept 17 to 35 MB idle for good. Packed once, they stay in place reload after reload; packing again is for a
/// session whose large-object heap grows anyway, or whose heap the collections on their own thread leave ever
/// larger (over hours, the holes they cannot fill). A blocking packing collection takes 11 to 61 ms of the frame it
/// runs in; the collection on its own thread about a millisecond.
/// </remarks>
internal sealed class ReloadCollector
{
    /// <summary>How far the large-object heap may grow past what the last packing left before a reload packs it again.</summary>
    public const long LargeHeapGrowth = 8L << 20;

    /// <summary>How far the heap that full collections leave may grow past what the last packing left before a reload packs it again.</summary>
    public const long HeapGrowth = 16L << 20;

    private readonly Func<HeapFigures> measure;
    private HeapFigures packed;
    private bool everPacked;

    /// <summary>Makes the collector; measure stands in for the runtime's figures in tests.</summary>
    public ReloadCollector(Func<HeapFigures>? measure = null) => this.measure = measure ?? HeapFigures.Now;

    /// <summary>How many reloads packed the heap.</summary>
    public int Packings { get; private set; }

    /// <summary>Runs after each scene load; the launch's own load leaves nothing behind, and collecting would only hold up the first frame.</summary>
    public void AfterLoad(int loadCount)
    {
        if (loadCount <= 1) return;
        var now = measure();
        if (!everPacked || now.LargeHeap > packed.LargeHeap + LargeHeapGrowth || now.HeapLeft > packed.HeapLeft + HeapGrowth)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            packed = measure();
            everPacked = true;
            Packings++;
            return;
        }
        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
    }
}
