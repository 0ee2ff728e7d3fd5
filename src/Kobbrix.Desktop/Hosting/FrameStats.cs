using System.Diagnostics;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Wall time of each Step call and the managed allocation of the steady part of a run (after the warm-up
/// frames, when pools are filled and code is jitted).
/// </summary>
public sealed class FrameStats
{
    private double[] samples;
    private int count;
    private readonly int warmupFrames;
    private long steadyStartBytes;
    private int steadyStartGen0;
    private int steadyStartFrame = -1;
    private long steadyEndBytes;
    private int steadyEndGen0;

    /// <summary>Makes an empty record; expectedFrames sizes the buffer so recording does not allocate.</summary>
    public FrameStats(int expectedFrames = 4096, int warmupFrames = 60)
    {
        samples = new double[Math.Max(16, expectedFrames)];
        this.warmupFrames = warmupFrames;
    }

    /// <summary>Frames recorded.</summary>
    public int Frames => count;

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

    /// <summary>Call just after the Step with the value BeginFrame returned.</summary>
    public void EndFrame(long startTimestamp)
    {
        var ms = Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds;
        if (count == samples.Length) Array.Resize(ref samples, samples.Length * 2);
        samples[count++] = ms;
        steadyEndBytes = GC.GetAllocatedBytesForCurrentThread();
        steadyEndGen0 = GC.CollectionCount(0);
    }

    /// <summary>Frames in the steady window.</summary>
    public int SteadyFrames => steadyStartFrame < 0 ? 0 : count - steadyStartFrame;

    /// <summary>Managed bytes allocated per steady frame (0 when the run was too short to have one).</summary>
    public double AllocatedBytesPerFrame => SteadyFrames == 0 ? 0 : (double)(steadyEndBytes - steadyStartBytes) / SteadyFrames;

    /// <summary>Gen-0 collections during the steady window.</summary>
    public int Gen0Collections => SteadyFrames == 0 ? 0 : steadyEndGen0 - steadyStartGen0;

    /// <summary>Mean, median, 99th percentile and maximum of the frame times in milliseconds.</summary>
    public (double mean, double p50, double p99, double max) Summary()
    {
        if (count == 0) return (0, 0, 0, 0);
        var sorted = new double[count];
        Array.Copy(samples, sorted, count);
        Array.Sort(sorted);
        double sum = 0;
        for (int i = 0; i < count; i++) sum += sorted[i];
        return (sum / count, Percentile(sorted, 0.50), Percentile(sorted, 0.99), sorted[count - 1]);
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    public static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
