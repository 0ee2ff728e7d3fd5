using System.Diagnostics;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Wall time of each Step call and the managed allocation of the steady part of a run (after the warm-up
/// frames, when pools are filled and code is jitted). A run of any length costs the same memory: the mean and
/// the maximum are exact, the percentiles come from a fixed histogram whose bins are 2 % wide.
/// </summary>
public sealed class FrameStats
{
    /// <summary>The lower edge of the first bin in milliseconds; shorter frames count in it.</summary>
    public const double SmallestMs = 0.001;
    /// <summary>How much wider each bin's upper edge is than its lower one.</summary>
    public const double BinRatio = 1.02;
    // From a microsecond to about 100 s; anything longer counts in the last bin (the maximum stays exact).
    private const int BinCount = 930;
    private static readonly double LogRatio = Math.Log(BinRatio);

    private readonly long[] bins = new long[BinCount];
    // The same frames once the warm-up is over, for figures that should not carry the start's compiling.
    private readonly long[] steadyBins = new long[BinCount];
    private int steadyCount;
    private double steadyMax;
    private readonly int warmupFrames;
    private int count;
    private double sum;
    private double max;
    private long steadyStartBytes;
    private int steadyStartGen0;
    private int steadyStartFrame = -1;
    private long steadyEndBytes;
    private int steadyEndGen0;
    private long playBytes, outOfPlayBytes, reloadBytes;
    private int playFrames, outOfPlayFrames, reloads, settleLeft;

    /// <summary>Frames after a scene load whose allocation still counts as the load's: the new scene starting up.</summary>
    public const int SettleFrames = 60;

    /// <summary>Frames a run counts as its warm-up unless told otherwise.</summary>
    public const int DefaultWarmupFrames = 60;

    /// <summary>Makes an empty record whose steady window starts after warmupFrames.</summary>
    public FrameStats(int warmupFrames = DefaultWarmupFrames) => this.warmupFrames = warmupFrames;

    /// <summary>Frames recorded.</summary>
    public int Frames => count;

    /// <summary>Seconds of the clock that drove the world, summed over the recorded frames.</summary>
    public double SimulatedSeconds { get; private set; }

    /// <summary>Call just before a Step; starts the steady window once the warm-up is over.</summary>
    public long BeginFrame()
    {
        if (steadyStartFrame < 0 && count >= warmupFrames)
        {
            steadyStartFrame = count;
            steadyStartBytes = GC.GetAllocatedBytesForCurrentThread();
            steadyStartGen0 = GC.CollectionCount(0);
        }
        return Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Call just after the Step with the value BeginFrame returned and the seconds the Step was given. reloaded
    /// tells that the Step built a scene: that frame and the next <see cref="SettleFrames"/> count as the load's;
    /// of the others, inPlay tells the frames of play (waves and boss fights) from the rest (menus, pages, the
    /// continue and result screens).
    /// </summary>
    public void EndFrame(long startTimestamp, double frameSeconds, bool reloaded = false, bool inPlay = false)
    {
        double ms = Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds;
        Record(ms);
        if (steadyStartFrame >= 0)
        {
            steadyBins[BinOf(ms)]++;
            steadyCount++;
            if (ms > steadyMax) steadyMax = ms;
        }
        SimulatedSeconds += frameSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        bool counted = false;
        if (steadyStartFrame >= 0)
        {
            long frameBytes = bytes - Math.Max(steadyEndBytes, steadyStartBytes);
            if (reloaded) { reloadBytes += frameBytes; reloads++; settleLeft = SettleFrames; }
            else if (settleLeft > 0) { reloadBytes += frameBytes; settleLeft--; }
            else if (inPlay) { playBytes += frameBytes; playFrames++; counted = true; }
            else { outOfPlayBytes += frameBytes; outOfPlayFrames++; }
        }
        steadyEndBytes = bytes;
        steadyEndGen0 = GC.CollectionCount(0);
        LastFrameCountedInPlay = counted;
    }

    /// <summary>Whether the frame just ended counts in <see cref="AllocatedBytesPerFrameInPlay"/>.</summary>
    public bool LastFrameCountedInPlay { get; private set; }

    /// <summary>Managed bytes allocated per steady frame of play, scene loads and their settling frames left out.</summary>
    public double AllocatedBytesPerFrameInPlay => playFrames == 0 ? 0 : (double)playBytes / playFrames;

    /// <summary>Managed bytes allocated per steady frame out of play (menus, pages, continue and result screens), loads left out.</summary>
    public double AllocatedBytesPerFrameOutOfPlay => outOfPlayFrames == 0 ? 0 : (double)outOfPlayBytes / outOfPlayFrames;

    /// <summary>Managed bytes allocated per steady scene load, its settling frames included.</summary>
    public double AllocatedBytesPerReload => reloads == 0 ? 0 : (double)reloadBytes / reloads;

    /// <summary>Steady frames counted in play.</summary>
    public int FramesInPlay => playFrames;

    /// <summary>Steady frames counted out of play.</summary>
    public int FramesOutOfPlay => outOfPlayFrames;

    /// <summary>Steady scene loads.</summary>
    public int Reloads => reloads;

    /// <summary>Counts one frame time in milliseconds.</summary>
    public void Record(double ms)
    {
        count++;
        sum += ms;
        if (ms > max) max = ms;
        bins[BinOf(ms)]++;
    }

    /// <summary>Frames in the steady window.</summary>
    public int SteadyFrames => steadyStartFrame < 0 ? 0 : count - steadyStartFrame;

    /// <summary>Managed bytes allocated per steady frame (0 when the run was too short to have one).</summary>
    public double AllocatedBytesPerFrame => SteadyFrames == 0 ? 0 : (double)(steadyEndBytes - steadyStartBytes) / SteadyFrames;

    /// <summary>Gen-0 collections during the steady window.</summary>
    public int Gen0Collections => SteadyFrames == 0 ? 0 : steadyEndGen0 - steadyStartGen0;

    /// <summary>Mean, median, 99th percentile and maximum of the frame times in milliseconds.</summary>
    public (double mean, double p50, double p99, double max) Summary() =>
        count == 0 ? (0, 0, 0, 0) : (sum / count, Percentile(0.50), Percentile(0.99), max);

    /// <summary>
    /// The nearest-rank percentile: the middle of the bin that holds the frame of that rank, within 1 % of the
    /// frame's own time, and never above the maximum.
    /// </summary>
    public double Percentile(double p) => Percentile(bins, count, max, p);

    /// <summary>The same percentile over the frames timed after the warm-up (0 when there were none).</summary>
    public double SteadyPercentile(double p) => Percentile(steadyBins, steadyCount, steadyMax, p);

    private static double Percentile(long[] bins, int count, double max, double p)
    {
        if (count == 0) return 0;
        long rank = Math.Clamp((long)Math.Ceiling(p * count), 1, count);
        long seen = 0;
        int bin = 0;
        for (; bin < BinCount - 1; bin++)
        {
            seen += bins[bin];
            if (seen >= rank) break;
        }
        return Math.Min(max, SmallestMs * Math.Pow(BinRatio, bin + 0.5));
    }

    private static int BinOf(double ms) =>
        ms <= SmallestMs ? 0 : (int)Math.Min(BinCount - 1, Math.Log(ms / SmallestMs) / LogRatio);
}
