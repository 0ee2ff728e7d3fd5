/*
 * Runs the program in a window with the publisher fixture, saves a screenshot after a given time
 * and checks the average colour around one point of it. Sample does the run and the reading; the
 * tests compare the result with a colour.
 */
using System.Numerics;
using Raylib_cs;

namespace Kobbrix.Desktop.Tests;

/// <summary>The publisher's panels and stand-in ads as the window shows them, on two channels.</summary>
public class PublisherWindowTests
{
    private static Vector3 Sample(string seconds, string channel, Vector2 at)
    {
        var run = WindowTests.RunWindowed("--fixture", "publisher", "--channel", channel, "--seconds", seconds, "--screenshot", "{dir}/shot.png");
        // No run means nothing to measure: the negative value tells the tests to return early.
        if (run == null) return new Vector3(-1);
        var (code, stderr, dir) = run.Value;
        Assert.True(code == 0, stderr);
        var img = Raylib.LoadImage(Path.Combine(dir, "shot.png"));
        try { return WindowTests.Average(img, at); }
        finally { Raylib.UnloadImage(img); }
    }

    [Theory]
    [InlineData("1", "OPPO", 26, 140, 92)]
    [InlineData("2", "VIVO", 41, 92, 230)]
    [InlineData("1", "HUAWEI", 247, 247, 250)]
    public void The_panels_wear_the_channels_colours(string seconds, string channel, int r, int g, int b)
    {
        var c = Sample(seconds, channel, new Vector2(270, 680));
        if (c.X < 0) return;
        // The distance spans all three channels together: 10 off in each gives about 17.3 and
        // passes, 20 off in each gives about 34.6 and fails.
        Assert.True(Vector3.Distance(c, new Vector3(r, g, b)) < 30, $"{channel}: {c}");
    }

    [Theory]
    [InlineData("4", "OPPO")]
    [InlineData("5.2", "VIVO")]
    public void A_covering_stand_in_ad_is_a_light_panel_over_the_dimmed_game(string seconds, string channel)
    {
        var c = Sample(seconds, channel, new Vector2(60, 480));
        if (c.X < 0) return;
        Assert.True(c.X > 220 && c.Y > 220 && c.Z > 210, $"{channel}: {c}");
    }
}
