namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Collects the youngest generation of the managed heap once the process has allocated a few megabytes since
/// the last collection, so short-lived garbage never piles up beyond that between scene loads.
/// </summary>
/// <remarks>
/// The runtime sizes that generation from the processor's cache (tens of megabytes on a desktop), while a run
/// in play allocates only some kilobytes a second: in a run that lasts hours it fills up over many minutes and
/// the whole of it stays resident as garbage, which made an eight-hour session about 12 MB bigger than a short
/// one. The runtime's own size setting is read only from the environment, not from the app's configuration.
/// </remarks>
internal sealed class YoungGarbagePacer
{
    /// <summary>Bytes allocated after which the youngest generation is collected.</summary>
    public const long Allowance = 4L << 20;

    private long mark = GC.GetTotalAllocatedBytes();
    private int collections = GC.CollectionCount(0);

    /// <summary>Runs after every frame: collects when the allowance is used up and nothing collected meanwhile.</summary>
    public void AfterFrame()
    {
        // The launch's garbage waits for the frame after the first one is on screen.
        if (LaunchCollectionHold.Holding) return;
        long allocated = GC.GetTotalAllocatedBytes();
        int seen = GC.CollectionCount(0);
        if (seen != collections)
        {
            collections = seen;
            mark = allocated;
            return;
        }
        if (allocated - mark < Allowance) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        collections = GC.CollectionCount(0);
        mark = allocated;
    }
}
