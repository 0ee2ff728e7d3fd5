using Raylib_cs;

namespace Kobbrix.Desktop.Tests;

/// <summary>The real game on screen through the real program.</summary>
public class GameWindowTests
{
    [Fact]
    public void TheGameWindowShowsAPicture()
    {
        var run = WindowTests.RunWindowed("--seconds", "3", "--screenshot", "{dir}/game.png");
        if (run == null) return;
        var (code, stderr, dir) = run.Value;
        Assert.True(code == 0, stderr);
        var img = Raylib.LoadImage(Path.Combine(dir, "game.png"));
        try
        {
            // A picture, not a cleared screen: several colours, none of them almost everywhere.
            var counts = new Dictionary<int, int>();
            for (int y = 0; y < img.Height; y += 4)
                for (int x = 0; x < img.Width; x += 4)
                {
                    var c = Raylib.GetImageColor(img, x, y);
                    int key = (c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4;
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                }
            int total = counts.Values.Sum();
            Assert.True(counts.Count >= 4, $"only {counts.Count} colours on screen");
            Assert.True(counts.Values.Max() < total * 0.9, "one colour covers almost the whole screen");
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
