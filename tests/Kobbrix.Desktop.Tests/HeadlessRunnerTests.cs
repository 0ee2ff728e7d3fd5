/*
 * Covers the headless path from the inside out: HeadlessRunner stepping a World in process,
 * FrameStats summarising frame times, and the whole host program run as a separate process. The
 * in-process tests check stop conditions, hook order, percentiles and allocation. The process
 * tests read the JSON report, once for its figures and once to compare two runs with the same
 * seed.
 */
using System.Text.Json;
using Kobbrix.Desktop.Hosting;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Tests;

public class HeadlessRunnerTests
{
    [Fact]
    public void RunUntilStopsWhenTheConditionHoldsAndGivesUpAtTheBound()
    {
        // The same runner serves both calls, so the counts add up: 30 frames until the condition
        // holds, then 20 more until the bound, making 50 frames and 50 / 60 seconds of game time.
        var runner = new HeadlessRunner(new World());
        Assert.True(runner.RunUntil(() => runner.World.Time.frameCount == 30, 100));
        Assert.Equal(30, runner.World.Time.frameCount);
        Assert.False(runner.RunUntil(() => false, 20));
        Assert.Equal(50, runner.Stats.Frames);
        Assert.Equal(50 / 60f, runner.World.Time.time, 4);
    }

    [Fact]
    public void TheBotAndCaptureRunAroundEveryFrameInOrder()
    {
        var order = new List<string>();
        var runner = new HeadlessRunner(new World())
        {
            BeforeStep = () => order.Add("before"),
            AfterStep = () => order.Add("after"),
        };
        runner.RunFrames(2);
        Assert.Equal(["before", "after", "before", "after"], order);
    }

    /// <summary>
    /// Nearest rank takes the value at position ceil(p * count) in sorted order. For four values,
    /// 0.5 gives position 2 and 0.99 gives ceil(3.96) = 4. With no values the result must be
    /// exactly 0, since the tolerance is then 0 too.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 0.5, 5)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.5, 2)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.99, 4)]
    [InlineData(new double[] { 0.0001, 0.5, 3000, 250000 }, 0.5, 0.5)]
    [InlineData(new double[] { }, 0.5, 0)]
    public void PercentilesAreNearestRankWithinOnePercent(double[] times, double p, double expected)
    {
        var stats = new FrameStats();
        foreach (var t in times) stats.Record(t);
        Assert.Equal(expected, stats.Percentile(p), expected * 0.01);
    }

    [Fact]
    public void FrameStatisticsOfAnyLengthTakeNoMoreMemoryAndKeepTheMeanAndMaximumExact()
    {
        var stats = new FrameStats();
        // One record goes in before the baseline is read, so anything allocated on first use stays
        // out of the measurement.
        stats.Record(1);
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ten million frames, about 46 hours of play: the old record grew by 8 bytes a frame.
        for (int i = 0; i < 10_000_000; i++) stats.Record(i % 100 == 0 ? 3.0 : 0.5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        stats.Record(41.25);
        var (mean, p50, p99, max) = stats.Summary();
        // One frame in a hundred takes 3.0, so the loop adds 100,000 of those and 9,900,000 of
        // 0.5; the separate records of 1 and 41.25 bring the count to 10,000,002.
        Assert.Equal((1 + 100_000 * 3.0 + 9_900_000 * 0.5 + 41.25) / 10_000_002, mean, 9);
        Assert.Equal(41.25, max);
        Assert.Equal(0.5, p50, 0.005);
        // The rank is ceil(0.99 * 10,000,002) = 9,900,002. The 0.5 values fill the first 9,900,000
        // places and the single 1 the next, so this lands on the very first 3.0.
        Assert.Equal(3.0, p99, 0.03);
    }

    [Fact]
    public void AHeadlessRunWithNoDisplayWritesTheReport()
    {
        var dir = RepoPaths.TempDir("headless");
        var report = Path.Combine(dir, "report.json");
        var (code, _, stderr) = RepoPaths.RunHost(
            ["--headless", "--fixture", "stress", "--seconds", "3", "--seed", "5", "--data-dir", dir, "--report", report],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(code == 0, stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var r = doc.RootElement;
        // Three seconds at 60 steps a second make 180 frames, however long the run takes on the
        // wall clock.
        Assert.Equal(180, r.GetProperty("frames").GetInt32());
        Assert.Equal(3.0, r.GetProperty("simulatedSeconds").GetDouble(), 6);
        Assert.Equal(3.0, r.GetProperty("gameSeconds").GetDouble(), 2);
        // Wall time depends on the machine, so only a wide range is asked for.
        Assert.InRange(r.GetProperty("wallSeconds").GetDouble(), 0.01, 120);
        Assert.Equal(5, r.GetProperty("seed").GetInt32());
        Assert.Equal(0, r.GetProperty("exceptions").GetInt32());
        var ms = r.GetProperty("frameMs");
        Assert.True(ms.GetProperty("p50").GetDouble() <= ms.GetProperty("p99").GetDouble());
        Assert.True(ms.GetProperty("p99").GetDouble() <= ms.GetProperty("max").GetDouble());
        Assert.True(r.GetProperty("allocatedBytesPerFrame").GetDouble() >= 0);
        // Only the field's presence is checked, as the number of collections varies between runs.
        Assert.True(r.TryGetProperty("gen0Collections", out _));
        // The fixture's own fields ride along: moving triggers met each other.
        Assert.Equal(1000, r.GetProperty("objects").GetInt32());
        Assert.True(r.GetProperty("contactsBegun").GetInt32() > 0);
        // The contact cost is the steady median frame shared out over the pairs touching in those frames.
        double live = r.GetProperty("liveContacts").GetDouble(), steady = r.GetProperty("steadyFrameMsP50").GetDouble();
        Assert.True(live > 100, $"live contacts {live}");
        // The steady median is taken from frames of this run, so it cannot exceed the slowest
        // frame.
        Assert.InRange(steady, 0.0001, ms.GetProperty("max").GetDouble());
        // Each of the three is rounded on its own in the report, so they agree to within that rounding, not digit for digit.
        double perContact = r.GetProperty("microsecondsPerContact").GetDouble(), expected = steady * 1000 / live;
        // For example, 2 ms over 500 live contacts is 2 * 1000 / 500 = 4 µs each, with 0.041
        // allowed either way. The fixed 0.001 matters when the expected value is so small that one
        // percent is less than the rounding.
        Assert.True(Math.Abs(perContact - expected) <= expected * 0.01 + 0.001, $"{perContact} µs per contact against {expected}");
    }

    [Fact]
    public void TheSameSeedGivesTheSameRun()
    {
        // Contact counts come from the simulation alone, so they can be compared exactly, unlike
        // the timings in the same report. The raw JSON text of both numbers is joined, so a
        // difference in either one fails the test.
        string Run()
        {
            var dir = RepoPaths.TempDir("seed");
            var report = Path.Combine(dir, "r.json");
            var (code, _, stderr) = RepoPaths.RunHost(["--headless", "--fixture", "stress", "--seconds", "2", "--seed", "9", "--data-dir", dir, "--report", report]);
            Assert.True(code == 0, stderr);
            using var doc = JsonDocument.Parse(File.ReadAllText(report));
            return doc.RootElement.GetProperty("contactsBegun").GetRawText() + "/" + doc.RootElement.GetProperty("contactsEnded").GetRawText();
        }
        Assert.Equal(Run(), Run());
    }
}
