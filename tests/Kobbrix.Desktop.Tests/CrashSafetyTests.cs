using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Tests;

/// <summary>The real program killed outright, again and again, on one save folder.</summary>
public class CrashSafetyTests
{
    private const int Kills = 32;

    /// <summary>
    /// Each round starts the bot on the folder and kills it with SIGKILL at a random moment (during start-up,
    /// while records are written, mid-play), checks that every file left behind reads back whole, then lets
    /// one short run complete. That next start must see at least what the last completed run saved (its level,
    /// and its play time, which only a run that ends writes), and leaves no temp file behind.
    /// </summary>
    [Fact]
    public void KilledAtRandomMomentsTheGameNeverTearsAFileNorLosesACompletedRun()
    {
        var dir = Path.Combine(RepoPaths.TempDir("crash"), "data");
        int seed = Environment.TickCount;
        var random = new Random(seed);
        string Context(int round) => $"kill {round} (moments drawn with seed {seed})";

        var saved = Complete(dir, 0);
        for (int round = 1; round <= Kills; round++)
        {
            int afterMs = random.Next(30, 1200);
            KillAfter(dir, round, afterMs);
            AssertEveryFileReadsBack(dir, Context(round) + $" after {afterMs} ms");
            var onDisk = new PreferenceStore(CopyOf(dir), _ => { });
            Assert.True(onDisk.GetInt("AchievedLevel", 1) >= saved.level, Context(round) + ": the level reached went back");
            Assert.Equal(saved.playTime, onDisk.GetFloat("PlayTimeInSeconds"));

            var next = Complete(dir, round);
            Assert.True(next.startLevel >= saved.level, $"{Context(round)}: started at level {next.startLevel} after {saved.level} was saved");
            Assert.True(next.playTime > saved.playTime, Context(round) + ": the completed run's play time was not kept");
            var temps = Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories);
            Assert.True(temps.Length == 0, $"{Context(round)}: {string.Join(", ", temps)} outlived the next start");
            saved = next;
        }
    }

    private readonly record struct Saved(int level, int startLevel, float playTime);

    private static Saved Complete(string dir, int round)
    {
        var report = dir + "-report.json";
        var (code, _, stderr) = RepoPaths.RunHost(["--headless", "--autoplay", "--seconds", "2", "--seed", round.ToString(CultureInfo.InvariantCulture),
            "--data-dir", dir, "--report", report]);
        Assert.True(code == 0, $"run after kill {round}: {stderr}");
        Assert.DoesNotContain("could not be read", stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var r = doc.RootElement;
        Assert.Equal(0, r.GetProperty("exceptions").GetInt32());
        var prefs = new PreferenceStore(CopyOf(dir), _ => { });
        return new Saved(r.GetProperty("level").GetInt32(), r.GetProperty("startLevel").GetInt32(), prefs.GetFloat("PlayTimeInSeconds"));
    }

    private static void KillAfter(string dir, int round, int afterMs)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { RepoPaths.HostDll, "--headless", "--autoplay", "--seconds", "100000", "--seed", (1000 + round).ToString(CultureInfo.InvariantCulture), "--data-dir", dir })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        Thread.Sleep(afterMs);
        // SIGKILL: nothing of the program runs after it, no finally block and no flush.
        p.Kill();
        Assert.True(p.WaitForExit(30_000), "the killed program did not go away");
    }

    private static void AssertEveryFileReadsBack(string dir, string context)
    {
        foreach (var file in Directory.GetFiles(dir, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetFileName(file);
            Assert.DoesNotContain(".corrupt-", name);
            if (name.EndsWith(".tmp", StringComparison.Ordinal) || name == DataFolderLock.FileName) continue;
            var bytes = File.ReadAllBytes(file);
            try
            {
                if (name.EndsWith(".jsonl", StringComparison.Ordinal))
                    foreach (var line in File.ReadAllLines(file)) JsonDocument.Parse(line).Dispose();
                else
                {
                    using var doc = JsonDocument.Parse(bytes);
                    var format = doc.RootElement.GetProperty("format").GetString();
                    Assert.Equal(name.EndsWith(SaveFileStore.Extension, StringComparison.Ordinal) ? "kobbrix.record" : "kobbrix.preferences", format);
                }
            }
            catch (JsonException e)
            {
                Assert.Fail($"{context}: {file} does not read back ({e.Message})");
            }
        }
        // The stores themselves must read every record without a complaint.
        var log = new List<string>();
        var copy = CopyOf(dir);
        var records = new SaveFileStore(Path.Combine(copy, "records"), log.Add);
        foreach (var rec in Directory.GetFiles(Path.Combine(copy, "records"), "*" + SaveFileStore.Extension))
            Assert.True(records.Exists(Path.GetFileNameWithoutExtension(rec)), $"{context}: {rec}");
        new PreferenceStore(copy, log.Add);
        Assert.True(log.Count == 0, $"{context}: {string.Join("\n", log)}");
    }

    /// <summary>A copy of the folder to read from, so reading (which tidies temp files) leaves the real one as the kill left it.</summary>
    private static string CopyOf(string dir)
    {
        var copy = dir + "-copy";
        if (Directory.Exists(copy)) Directory.Delete(copy, recursive: true);
        foreach (var file in Directory.GetFiles(dir, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(dir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        Directory.CreateDirectory(Path.Combine(copy, "records"));
        return copy;
    }
}
