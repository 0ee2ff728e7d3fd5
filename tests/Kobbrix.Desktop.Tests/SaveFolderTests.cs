/*
 * Runs the host program on save folders that are blocked, damaged, locked or filled with
 * impossible values, then reads its exit code, error output, report and the files left behind.
 * Play is the path for runs that must succeed: it fails the test on a non-zero exit code or a
 * reported exception and returns the report. Tests that expect a refusal or a failed run call
 * RepoPaths.RunHost directly. Several tests start the program more than once on one folder, so the
 * order of the runs matters.
 */
using System.Text.Json;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Tests;

/// <summary>Damaged, blocked and shared save folders through the real program.</summary>
public class SaveFolderTests
{
    // A fresh player claims the daily gift and spends it on upgrades first, so a run starts about two minutes in.
    private static (int code, string stderr, JsonElement report) Play(string dataDir, params string[] extra)
    {
        // The report goes beside the data folder, as data-report.json for data, so it does not mix
        // with the saves under test. The data folder must therefore have a parent.
        var report = Path.Combine(Path.GetDirectoryName(dataDir)!, Path.GetFileName(dataDir) + "-report.json");
        var args = new List<string> { "--headless", "--autoplay", "--seed", "4", "--data-dir", dataDir, "--report", report };
        args.AddRange(extra);
        var (code, _, stderr) = RepoPaths.RunHost(args);
        Assert.True(code == 0, stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        // Cloned because the document is disposed when this method returns, and its elements
        // cannot be read after that.
        var r = doc.RootElement.Clone();
        Assert.True(r.GetProperty("exceptions").GetInt32() == 0, r.TryGetProperty("lastException", out var e) ? e.GetString() : stderr);
        return (code, stderr, r);
    }

    /// <summary>
    /// Keeps the lines that both name the file and say it could not be read, so other mentions of
    /// the file do not count.
    /// </summary>
    private static string[] LinesAbout(string stderr, string what) =>
        stderr.Split('\n').Where(l => l.Contains(what, StringComparison.Ordinal) && l.Contains("could not be read", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void AFolderInPlaceOfThePreferencesIsMovedAsideAndTheGameStarts()
    {
        var dir = Path.Combine(RepoPaths.TempDir("prefs-folder"), "data");
        // A directory under the file's own name: it exists, but it can be neither read nor
        // replaced like a file.
        Directory.CreateDirectory(Path.Combine(dir, "preferences.json"));

        // Three minutes leave time for kills after the roughly two minutes a fresh player spends
        // before the run starts.
        var (_, stderr, r) = Play(dir, "--seconds", "180");
        Assert.Single(LinesAbout(stderr, "preferences.json"));
        Assert.True(r.GetProperty("kills").GetInt32() > 0, stderr);
        Assert.True(File.Exists(Path.Combine(dir, "preferences.json")), "the new preferences were not written");
        // The blocking folder is kept under a new name, not deleted, and there is just one such
        // folder.
        Assert.Single(Directory.GetDirectories(dir, "preferences.json.corrupt-*"));
    }

    [Fact]
    public void AFolderInPlaceOfARecordIsMovedAsideAndThePlayGoesOn()
    {
        var dir = Path.Combine(RepoPaths.TempDir("record-folder"), "data");
        // This also creates the records folder, with a directory standing where the tank's record
        // belongs.
        Directory.CreateDirectory(Path.Combine(dir, "records", "Tank01.rec"));

        var (_, stderr, r) = Play(dir, "--seconds", "180");
        Assert.Single(LinesAbout(stderr, "Tank01"));
        Assert.True(r.GetProperty("kills").GetInt32() > 0, stderr);
        // File.Exists is false for a directory, so this holds only once a real file has taken the
        // name.
        Assert.True(File.Exists(Path.Combine(dir, "records", "Tank01.rec")), "the tank's record was not written again");
    }

    [Fact]
    public void ADamagedPreferencesFileFallsBackToThePreviousGoodCopy()
    {
        var dir = Path.Combine(RepoPaths.TempDir("prefs-backup"), "data");
        // The first run has to earn coins and leave a good earlier copy; without coins the
        // comparison below would prove little.
        var (_, _, first) = Play(dir, "--seconds", "120");
        Assert.True(first.GetProperty("coins").GetInt32() > 0);
        // The text stops inside a key name, as a write cut short would leave it, so it cannot be
        // parsed as JSON.
        File.WriteAllText(Path.Combine(dir, "preferences.json"), "{\"format\":\"kobbrix.preferences\",\"int\":{\"CoinColl");

        var (_, stderr, second) = Play(dir, "--seconds", "1");
        var line = Assert.Single(LinesAbout(stderr, "preferences.json"));
        Assert.Contains("read the previous copy", line);
        // The coins at the start of this run must equal those at the end of the first, so the copy
        // read back was not an older state.
        Assert.Equal(first.GetProperty("coins").GetInt32(), second.GetProperty("startCoins").GetInt32());
        Assert.Equal(first.GetProperty("level").GetInt32(), second.GetProperty("startLevel").GetInt32());

        // The copy read back became the main file again: a third start needs no fallback.
        var (_, quiet, third) = Play(dir, "--seconds", "1");
        Assert.Empty(LinesAbout(quiet, "preferences.json"));
        Assert.Equal(first.GetProperty("coins").GetInt32(), third.GetProperty("startCoins").GetInt32());
    }

    [Fact]
    public void ASecondHeadlessCopyOnTheSameFolderIsRefusedAndAnotherFolderIsFine()
    {
        var dir = Path.Combine(RepoPaths.TempDir("shared"), "data");
        // The test process itself plays the first copy of the game. The block ends before the last
        // Play, because the lock must be released for that run to start.
        using (var held = DataFolderLock.Take(dir))
        {
            Assert.False(held.HeldElsewhere);
            // Not through Play, which would fail the test on the non-zero exit code expected here.
            var (code, _, stderr) = RepoPaths.RunHost(["--headless", "--seconds", "1", "--data-dir", dir]);
            Assert.Equal(Program.UsageError, code);
            Assert.Contains("another copy of the game is using the data folder", stderr);
            Assert.Contains("--data-dir", stderr);
            // A refused copy must stop before it writes anything, so the folder still has no
            // preferences.
            Assert.False(File.Exists(Path.Combine(dir, "preferences.json")), "the second copy wrote into the folder");

            var elsewhere = Path.Combine(RepoPaths.TempDir("shared-other"), "data");
            // The first lock is still held here, which shows that it covers one folder and not the
            // whole machine.
            Play(elsewhere, "--seconds", "1");
        }
        // The holder is gone (a crash drops the lock as well): the folder is free again.
        Play(dir, "--seconds", "1");
    }

    [Fact]
    public void ASecondWindowOnTheSameFolderSaysSoAndPlaysWithoutSaving()
    {
        var dir = RepoPaths.TempDir("shared-window");
        // Held to the end of the test, so the window runs its whole time beside another owner.
        using var held = DataFolderLock.Take(dir);
        var run = WindowTests.RunWindowedIn(dir, "--seconds", "2", "--screenshot", "{dir}/shot.png", "--report", "{dir}/report.json");
        // Null means the window was not run, so there is nothing to check.
        if (run == null) return;
        var (code, stderr, _) = run.Value;
        Assert.True(code == 0, stderr);
        Assert.Contains("this one runs without saving", stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "report.json")));
        // Unlike the headless copy, a window exits with 0 and reports that saving is off; the
        // missing files below confirm it.
        Assert.False(doc.RootElement.GetProperty("savesEnabled").GetBoolean());
        Assert.Equal(0, doc.RootElement.GetProperty("exceptions").GetInt32());
        Assert.False(File.Exists(Path.Combine(dir, "preferences.json")), "the second copy saved");
        Assert.False(File.Exists(Path.Combine(dir, "analytics.jsonl")), "the second copy logged analytics");
    }

    [Theory]
    [InlineData("--report", "the report")]
    [InlineData("--audio-wav", "the audio")]
    public void AnOutputThatCannotBeWrittenAfterAllIsSaidAndFailsTheRun(string option, string what)
    {
        // The full device opens for writing like any file, so the path passes its checks; then every write fails.
        var data = Path.Combine(RepoPaths.TempDir("late-output"), "data");
        var (code, _, stderr) = RepoPaths.RunHost(["--headless", "--seconds", "2", "--data-dir", data, option, "/dev/full"]);
        Assert.Equal(1, code);
        Assert.Contains($"kobbrix: {what} could not be written to /dev/full", stderr);
        // Lines of a .NET stack trace begin this way: the player should get the one message and no
        // trace.
        Assert.DoesNotContain("   at ", stderr);
        // The game's own saves must be there although the output failed, so the run was played and
        // not turned away at the start.
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")), "the run itself did not happen");
    }

    [Fact]
    public void ValuesReadBackAreKeptToWhatTheGameCanMake()
    {
        var dir = Path.Combine(RepoPaths.TempDir("out-of-range"), "data");
        Directory.CreateDirectory(Path.Combine(dir, "records"));
        // The coins stand 47 below the largest int, so earning 48 more would overflow unless the
        // sum is limited; the other three values are negative.
        File.WriteAllText(Path.Combine(dir, "preferences.json"),
            "{\"format\":\"kobbrix.preferences\",\"version\":1,\"int\":{\"CoinCollected\":2147483600,\"GemCollected\":-50," +
            "\"AchievedLevel\":-5,\"PlayerPrestigeCount\":-4},\"float\":{},\"string\":{}}");
        // The value is pasted in as it is, so a caller must bring its own quotes where the JSON
        // needs a string, as the float fields do.
        static string Field(string name, string type, string value) => $"{{\"name\":\"{name}\",\"type\":\"{type}\",\"value\":{value}}}";
        string max = int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Levels at the largest int would wrap to a negative number if one were added, and the
        // team position lies below zero.
        File.WriteAllText(Path.Combine(dir, "records", "Tank01.rec"),
            "{\"format\":\"kobbrix.record\",\"version\":1,\"fields\":[" + string.Join(",",
                Field("fileVersion", "float", "\"1\""), Field("vehicleLevel", "int", max), Field("remainingLife", "int", "3"),
                Field("attackLevel", "int", max), Field("chargeLevel", "int", max), Field("hpLevel", "int", max),
                Field("teamPosition", "int", "-1"), Field("isUnlocked", "bool", "true")) + "]}");
        // One level far above zero and one below it, so both ends are tried on these records.
        foreach (var (kind, level) in new[] { ("Heal", "99"), ("Magnet", "-3") })
            File.WriteAllText(Path.Combine(dir, "records", kind + ".rec"),
                "{\"format\":\"kobbrix.record\",\"version\":1,\"fields\":[" +
                Field("level", "int", level) + "," + Field("fileVersion", "float", "\"1\"") + "]}");

        var (_, stderr, r) = Play(dir, "--seconds", "90");
        // The stored level of -5 must come up as 1 before any play has changed it.
        Assert.Equal(1, r.GetProperty("startLevel").GetInt32());
        Assert.Equal(0, r.GetProperty("startBolts").GetInt32());
        Assert.InRange(r.GetProperty("level").GetInt32(), 1, 1000);
        // An int can never exceed the upper bound, so this fails only on a negative amount, which
        // is what an overflow would leave.
        Assert.InRange(r.GetProperty("coins").GetInt32(), 0, int.MaxValue);
        Assert.InRange(r.GetProperty("bolts").GetInt32(), 0, int.MaxValue);
        Assert.True(r.GetProperty("kills").GetInt32() > 0, stderr);
    }
}
