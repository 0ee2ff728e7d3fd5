using System.Numerics;
using System.Text.Json;
using Kobbrix.Desktop.Services;
using Kobbrix.Engine;
using Raylib_cs;

namespace Kobbrix.Desktop.Tests;

/// <summary>The stand-in ad service as the real program installs it: headless replies, and the panel in the window.</summary>
public class StandInRunTests
{
    private static string[] Replies(string dir)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "report.json")));
        // ToArray copies the strings out before the document is disposed, which a lazy query would
        // not survive.
        return doc.RootElement.GetProperty("adReplies").EnumerateArray().Select(e => e.GetString()!).ToArray();
    }

    /// <summary>
    /// The payload comes from the service's own helper, so these checks cover which replies arrive
    /// and in what order, not the payload's format.
    /// </summary>
    private static string Msg(string method, string type, int param) =>
        $"SDKManager.{method} {StandInAdService.Payload(type, param)}";

    /// <summary>
    /// The null case leaves out --ads, so it pins the headless default: the video completes.
    /// </summary>
    [Theory]
    [InlineData(null, "onAdComplete:40 onAdClose:60")]
    [InlineData("fail", "onAdFailed:40")]
    public void AHeadlessRunAnswersTheRewardedVideoAtOnce(string? ads, string ending)
    {
        var dir = RepoPaths.TempDir("ads");
        var args = new List<string> { "--headless", "--fixture", "ads", "--seconds", "0.5", "--data-dir", dir, "--report", Path.Combine(dir, "report.json") };
        if (ads != null) args.AddRange(["--ads", ads]);
        var (code, _, stderr) = RepoPaths.RunHost(args);
        Assert.True(code == 0, stderr);
        // The first three replies are the same for both cases, and only the ending of placement 7
        // differs. Placement 8 is shown and never closed.
        var expected = new List<string> { Msg("onAdReady", "40", 7), Msg("onAdShow", "60", 8), Msg("onAdShow", "40", 7) };
        expected.AddRange(ending.Split(' ').Select(p => Msg(p.Split(':')[0], p.Split(':')[1], 7)));
        Assert.Equal(expected, Replies(dir));
    }

    [Fact]
    public void TheWindowShowsTheRewardedVideoPanelAndWaitsForThePlayer()
    {
        var run = WindowTests.RunWindowed("--fixture", "ads", "--seconds", "1", "--screenshot", "{dir}/ads.png", "--report", "{dir}/report.json");
        if (run == null) return;
        var (code, stderr, dir) = run.Value;
        Assert.True(code == 0, stderr);
        Assert.DoesNotContain(Replies(dir), r => r.Contains("onAdComplete") || r.Contains("onAdClose"));

        // The same panel, laid out in the test for the same field.
        var ads = new StandInAdService(new MainThreadQueue(), AdAnswer.Ask);
        ads.Call("showRewardVideo", 7);
        ads.Update(OverlayFinger.Idle());
        var panel = ads.Panel!;
        var img = Raylib.LoadImage(Path.Combine(dir, "ads.png"));
        try
        {
            foreach (var button in panel.Buttons)
            {
                // Sample the button's blue beside its label.
                var at = new Vector2(button.Box.X + 6, button.Box.Y + button.Box.Height / 2);
                // Average takes a 5 by 5 patch, here 4 to 8 pixels in from the button's left edge.
                // X is red and Z is blue, from 0 to 255.
                var c = WindowTests.Average(img, at);
                Assert.True(c.Z > 150 && c.X < 90, $"button {button.Label} at {at}: {c}");
            }
            // The same kind of sample, just inside the panel's left edge at half its height, must
            // be nearly white.
            var back = WindowTests.Average(img, new Vector2(panel.Box.X + 12, panel.Box.Y + panel.Box.Height / 2));
            Assert.True(back.X > 220 && back.Y > 220 && back.Z > 210, $"panel background: {back}");
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
