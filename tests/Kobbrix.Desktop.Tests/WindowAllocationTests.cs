using System.Text.Json;

namespace Kobbrix.Desktop.Tests;

/// <summary>
/// The window's own part of a frame of play (input, overlays, sound, drawing the scene, its trails, sparks and
/// interface) allocates nothing once the run is past its warm-up: the loudest effects, and lit shapes under texts and bars.
/// </summary>
public class WindowAllocationTests
{
    [Theory]
    [InlineData("--fixture", "effects", "--seconds", "6")]
    [InlineData("--fixture", "render", "--seconds", "5")]
    public void AFrameOfPlayDrawnInTheWindowAllocatesNothing(params string[] scene)
    {
        var run = WindowTests.RunWindowed([.. scene, "--screenshot", "{dir}/shot.png", "--report", "{dir}/report.json"]);
        if (run == null) return;
        var (code, stderr, dir) = run.Value;
        Assert.True(code == 0, stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "report.json")));
        var r = doc.RootElement;
        Assert.True(r.GetProperty("framesInPlay").GetInt32() > 200, "too few frames of play to tell");
        Assert.Equal(0, r.GetProperty("allocatedBytesPerFrameInPlayByWindow").GetDouble());
    }
}
