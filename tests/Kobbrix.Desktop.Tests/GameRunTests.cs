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
        Assert.True(r.GetProperty("exceptions").GetInt32() == 0, r.TryGetProperty("lastException", out var e) ? e.GetString() : stderr);
        Assert.True(r.GetProperty("frames").GetInt32() > 0);
        Assert.False(string.IsNullOrEmpty(r.GetProperty("state").GetString()));
        Assert.True(r.GetProperty("level").GetInt32() >= 1);
    }
}
