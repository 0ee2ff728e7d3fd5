/*
 * Runs the host program headless with autoplay and a fixed seed, then judges the run by its exit
 * code and the JSON report it writes. One test covers a plain start, the other a start at a chosen
 * level. The exit code is checked before the report is opened, so a failed run shows its stderr
 * rather than a missing file.
 */
using System.Text.Json;

namespace Kobbrix.Desktop.Tests;

/// <summary>The real game through the real program: headless, with its report.</summary>
public class GameRunTests
{
    [Fact]
    public void TheGameRunsHeadlessWithoutFaultsAndReportsItsState()
    {
        var dir = RepoPaths.TempDir("game");
        var report = Path.Combine(dir, "report.json");
        var (code, _, stderr) = RepoPaths.RunHost(["--headless", "--autoplay", "--seconds", "30", "--seed", "3", "--data-dir", dir, "--report", report]);
        Assert.True(code == 0, stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var r = doc.RootElement;
        // The last exception's text serves as the failure message when the report has one;
        // otherwise stderr does.
        Assert.True(r.GetProperty("exceptions").GetInt32() == 0, r.TryGetProperty("lastException", out var e) ? e.GetString() : stderr);
        Assert.True(r.GetProperty("frames").GetInt32() > 0);
        Assert.False(string.IsNullOrEmpty(r.GetProperty("state").GetString()));
        Assert.True(r.GetProperty("level").GetInt32() >= 1);
    }

    [Fact]
    public void ALevelAskedForOnTheCommandLineIsWhereTheSessionStartsAndIsStored()
    {
        var dir = RepoPaths.TempDir("level");
        var report = Path.Combine(dir, "report.json");
        var (code, _, stderr) = RepoPaths.RunHost(["--headless", "--autoplay", "--seconds", "180", "--seed", "11", "--level", "11", "--data-dir", dir, "--report", report]);
        Assert.True(code == 0, stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var r = doc.RootElement;
        Assert.Equal(0, r.GetProperty("exceptions").GetInt32());
        Assert.Equal(11, r.GetProperty("startLevel").GetInt32());
        // Autoplay may clear levels within the 180 seconds, so the level reached may exceed 11,
        // while startLevel must be exactly 11.
        Assert.True(r.GetProperty("level").GetInt32() >= 11);
        var kinds = r.GetProperty("enemyKinds").EnumerateArray().Select(k => k.GetString()!).ToList();
        // The report must list enemy kinds in ordinal order, which does not depend on the
        // machine's culture.
        Assert.Equal(kinds.OrderBy(k => k, StringComparer.Ordinal), kinds);
        Assert.Contains("EnemyShoot", kinds);
        Assert.True(r.GetProperty("enemyBulletsFired").GetInt32() > 0);
        Assert.True(r.GetProperty("damageTaken").GetInt64() > 0);
    }
}
