/*
 * Plays the built host headless with the bot for each pairing of a channel and an ad ending, then
 * checks the JSON reports. Play turns one pair into a Run, with its own data folder and report.
 * The test fills an array of these in parallel and starts asserting only when the whole array is
 * ready, so one failing pair does not stop the others from running.
 */
using System.Text.Json;

namespace Kobbrix.Desktop.Tests;

/// <summary>The built program with the bot playing, on every channel and every way the stand-in ads end.</summary>
public class StandInAdChannelRunTests
{
    private static readonly string[] Channels = ["NONE", "OPPO", "VIVO", "XIAOMI", "HUAWEI", "TOPON", "P_233", "P_4399"];
    private static readonly string[] Answers = ["complete", "close", "fail"];

    private sealed record Run(string Channel, string Ads, int Code, string Error, JsonElement Report);

    private static Run Play(string channel, string ads)
    {
        var dir = RepoPaths.TempDir($"ads-{channel}-{ads}");
        var report = Path.Combine(dir, "report.json");
        var (code, _, stderr) = RepoPaths.RunHost(["--headless", "--autoplay", "--seed", "3", "--channel", channel, "--ads", ads,
            "--seconds", "300", "--data-dir", dir, "--report", report]);
        // A host that died before writing its report gives an empty object here, so the exit code
        // and stderr still reach the assertions. The root is cloned because its elements become
        // unusable once the document is disposed.
        using var doc = JsonDocument.Parse(File.Exists(report) ? File.ReadAllText(report) : "{}");
        return new Run(channel, ads, code, stderr, doc.RootElement.Clone());
    }

    [Fact]
    public void Every_channel_and_every_ending_keeps_the_bot_playing_and_pays_rewards_only_for_completed_videos()
    {
        var combos = Channels.SelectMany(c => Answers.Select(a => (c, a))).ToArray();
        var runs = new Run[combos.Length];
        // An iteration writes only its own slot, so no lock is needed, and at most four hosts run
        // at once.
        Parallel.For(0, combos.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => runs[i] = Play(combos[i].c, combos[i].a));
        foreach (var run in runs)
        {
            var what = $"{run.Channel} {run.Ads}";
            Assert.True(run.Code == 0, $"{what}: {run.Error}");
            var r = run.Report;
            Assert.True(r.GetProperty("exceptions").GetInt32() == 0, $"{what}: {r}");
            Assert.True(r.GetProperty("runs").GetInt32() >= 1, what);
            Assert.Equal(run.Channel, r.GetProperty("channel").GetString());
            int rewards = r.GetProperty("adRewards").GetInt32();
            if (run.Channel != "NONE")
            {
                // These counts are demanded only with a channel. Under NONE the loop checks just
                // the shared figures and the zero rewards below.
                Assert.True(r.GetProperty("bridgeCalls").GetInt32() > 0, what);
                Assert.True(r.GetProperty("bridgeMessages").GetInt32() > 0, what);
                Assert.True(r.GetProperty("adsShown").GetInt32() > 0, what);
                if (run.Ads == "complete") Assert.True(rewards > 0, what);
                if (run.Ads == "fail") Assert.True(r.GetProperty("adFailures").GetInt32() > 0, what);
            }
            if (run.Ads != "complete") Assert.True(rewards == 0, what);
            Assert.True(r.GetProperty("adRequests").GetProperty("video").GetInt32() > 0, what);
        }
        // Without a channel nothing is shown and the run is the same whatever the stand-in would answer.
        var none = runs.Where(r => r.Channel == "NONE").Select(r => (r.Report.GetProperty("coins").GetInt32(), r.Report.GetProperty("kills").GetInt32())).Distinct();
        // The three NONE runs share seed 3, so their coins and kills must collapse to one distinct
        // pair.
        Assert.Single(none);
    }
}
