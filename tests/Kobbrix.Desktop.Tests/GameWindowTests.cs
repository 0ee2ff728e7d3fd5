using System.Text.Json;
using Raylib_cs;

namespace Kobbrix.Desktop.Tests;

/// <summary>The real game on screen through the real program.</summary>
public class GameWindowTests
{
    /// <summary>
    /// What the game shows after three seconds is the game's business (a splash, the menu, a run), so the test
    /// asks only for a drawn picture: several colours that each take a visible share, not one cleared screen
    /// with stray pixels; and a run of the window path without faults.
    /// </summary>
    [Fact]
    public void TheGameWindowShowsAPicture()
    {
        // Five seconds in, the main menu is up: the title, the tank, the buttons.
        var run = WindowTests.RunWindowed("--seconds", "5", "--screenshot", "{dir}/game.png", "--report", "{dir}/report.json");
        if (run == null) return;
        var (code, stderr, dir) = run.Value;
        Assert.True(code == 0, stderr);
        using (var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "report.json"))))
        {
            var r = doc.RootElement;
            Assert.True(r.GetProperty("exceptions").GetInt32() == 0, r.TryGetProperty("lastException", out var e) ? e.GetString() : stderr);
            Assert.Equal(300, r.GetProperty("frames").GetInt32());
        }
        var img = Raylib.LoadImage(Path.Combine(dir, "game.png"));
        try
        {
            var counts = new Dictionary<int, int>();
            int total = 0;
            for (int y = 0; y < img.Height; y += 2)
                for (int x = 0; x < img.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(img, x, y);
                    int key = (c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4;
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                    total++;
                }
            int visible = counts.Values.Count(n => n >= total / 200);
            Assert.True(visible >= 3, $"only {visible} colours take a visible share of the screen ({dir}/game.png)");
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
