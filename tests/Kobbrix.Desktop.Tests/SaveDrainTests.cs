using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Kobbrix.Desktop.Cli;
using Kobbrix.Desktop.Hosting;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Tests;

/// <summary>Saves written behind the game all reach the disk however the run ends.</summary>
public class SaveDrainTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task AStopSignalEndsTheRunAsAClosedWindowDoesWithEverySaveOnDisk(string signal)
    {
        // A job started in the background of a script ignores Ctrl+C, and so does all it starts, the game too: as it should.
        if (signal == "INT" && IgnoresInterrupt()) return;
        var dir = Path.Combine(RepoPaths.TempDir("signal-" + signal), "data");
        var report = dir + "-report.json";
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { RepoPaths.HostDll, "--headless", "--autoplay", "--seconds", "100000", "--seed", "3", "--data-dir", dir, "--report", report })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        // Into play, however slowly a busy machine runs it: the first frame saves the tanks.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(dir, "records", "Tank01" + SaveFileStore.Extension)), 60_000),
            "the run never saved");
        Thread.Sleep(1500);
        RepoPaths.Run("kill", ["-" + signal, p.Id.ToString(CultureInfo.InvariantCulture)]);
        Assert.True(p.WaitForExit(30_000), "the run did not stop");
        Assert.True(p.ExitCode == 0, await stderr);

        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var r = doc.RootElement;
        Assert.Equal(0, r.GetProperty("exceptions").GetInt32());
        Assert.True(r.GetProperty("frames").GetInt32() > 0);
        // What the last frame held is what the disk holds, and the quit notice (only a run that ends writes the play time) ran.
        var prefs = new PreferenceStore(dir);
        Assert.Equal(r.GetProperty("coins").GetInt32(), prefs.GetInt("CoinCollected"));
        Assert.Equal(r.GetProperty("level").GetInt32(), prefs.GetInt("AchievedLevel", 1));
        Assert.True(prefs.GetFloat("PlayTimeInSeconds") > 0, "the quit notice did not run");
        Assert.Empty(Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories));
    }

    private static bool IgnoresInterrupt()
    {
        if (!File.Exists("/proc/self/status")) return false;
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line != null && (ulong.Parse(line["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture) & 2) != 0;
    }

    public sealed class Record
    {
        public int level;
    }

    [Fact]
    public void ARunThatCrashesStillPutsWhatItSavedOnDiskBeforeTheErrorGoesOn()
    {
        var dir = Path.Combine(RepoPaths.TempDir("crash-drain"), "data");
        var session = GameSession.Create(new HostOptions { Headless = true, Fixture = "render" }, dir);
        const int records = 200;
        int Crash(Task<GameSession> installing)
        {
            var services = installing.Result.World.Services;
            for (int i = 0; i < records; i++)
            {
                services.SaveFiles.Save("R" + i, new Record { level = i });
                services.Commit();
            }
            throw new InvalidOperationException("the game crashed");
        }

        var e = Assert.Throws<InvalidOperationException>(() => GameSession.RunGuarded(Task.FromResult(session), Crash));
        Assert.Equal("the game crashed", e.Message);
        // Each file is synced on its own, so without the wait most of them would still be on their way.
        var onDisk = new SaveFileStore(Path.Combine(dir, "records"));
        for (int i = 0; i < records; i++)
        {
            var back = new Record();
            Assert.True(onDisk.Load("R" + i, back), $"record {i} of {records} was lost");
            Assert.Equal(i, back.level);
        }
    }
}
