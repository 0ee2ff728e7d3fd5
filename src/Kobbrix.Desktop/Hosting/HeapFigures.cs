namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// The managed heap's figures that tell whether it needs packing: the large-object heap as the last collection of
/// any kind left it (with what was allocated there since), and the whole heap as the last full collection left it
/// (live objects and the holes between them).
/// </summary>
internal readonly record struct HeapFigures(long LargeHeap, long HeapLeft)
{
    /// <summary>The figures of the runtime now.</summary>
    public static HeapFigures Now()
    {
        var last = GC.GetGCMemoryInfo(GCKind.Any);
        var background = GC.GetGCMemoryInfo(GCKind.Background);
        var blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var full = background.Index > blocking.Index ? background : blocking;
        return new HeapFigures(last.GenerationInfo[3].SizeAfterBytes, full.HeapSizeBytes);
    }
}
