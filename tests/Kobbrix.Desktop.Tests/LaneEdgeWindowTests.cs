using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Kobbrix.Desktop.Hosting;

namespace Kobbrix.Desktop.Tests;

/// <summary>
/// The real window at three sizes, the tank dragged with the mouse (synthetic X events) into the four corners of
/// its lane: wherever the settled play camera shows it, the tank and its bar stay whole on the field and no HUD
/// graphic covers them. The program reports the camera's projection on its view log.
/// </summary>
[Collection(WallClockWindows.Name)]
public class LaneEdgeWindowTests
{
    // The drives: press in the middle of the field and drag to an edge of the window (the finger is clamped to
    // the field), twice each, so even a slow steering setting reaches the lane's end; let go between drags.
    private const string Script = """
        set -e
        log="$VIEW_LOG"
        wait_for() { for i in $(seq 1 600); do grep -q "$1" "$log" 2>/dev/null && return 0; sleep 0.2; done; echo "never saw $1" >&2; exit 3; }
        win=$(xdotool search --sync --onlyvisible --name '^Kobbrix$' | head -1)
        wait_for '"state":"MenuState"'
        sleep 1
        cx=$((W / 2)); cy=$((H / 2))
        xdotool mousemove --window "$win" "$cx" "$cy" mousedown 1; sleep 0.2; xdotool mouseup 1
        wait_for '"cameraFollowing":true'
        drag() {
          # The press waits for the pointer to arrive, or the window may see it where the last drag let go.
          xdotool mousemove --window "$win" "$cx" "$cy"; sleep 0.1; xdotool mousedown 1
          for i in 1 2 3 4 5 6 7 8; do xdotool mousemove --window "$win" $((cx + ($1 - cx) * i / 8)) $((cy + ($2 - cy) * i / 8)); sleep 0.04; done
          sleep "$3"; xdotool mouseup 1; sleep 0.2
        }
        for x in 2 $((W - 3)); do
          drag "$x" "$cy" 0.3; drag "$x" "$cy" 1.2
          drag "$cx" 2 0.3; drag "$cx" 2 1.5
          drag "$cx" $((H - 3)) 0.3; drag "$cx" $((H - 3)) 1.5
        done
        """;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(900, 1100)]
    public void TheTankStaysWholeInViewAndClearOfTheHudInEveryCornerOfTheLane(int width, int height)
    {
        var xdotool = WindowTests.FindOnPath("xdotool");
        var xvfb = WindowTests.FindOnPath("Xvfb");
        if (xdotool == null || xvfb == null)
        {
            if (WindowTests.MaySkipWindowTests) return;
            Assert.Fail("xdotool and Xvfb are needed (apt-get install -y xdotool xvfb)");
        }
        // A loaded machine can miss a corner (a drag lost, a tank shot down first): that, and only that, is tried again.
        var drive = Drive(xvfb!, width, height);
        if (drive.missed != null) drive = Drive(xvfb!, width, height);
        Assert.True(drive.missed == null, drive.missed);

        var samples = drive.samples;
        var field = FieldLayout.Fit(width, height);
        Assert.Equal([field.Width, field.Height], samples[^1].screen);
        foreach (var s in samples)
        {
            var t = s.tank;
            Assert.True(t[0] >= 0 && t[1] >= 0 && t[2] <= s.screen[0] && t[3] <= s.screen[1],
                $"{width} x {height}: at x {s.x:0.##}, z {s.z:0.##} the tank spans {Show(t)} on a {s.screen[0]} x {s.screen[1]} field");
            foreach (var (name, r) in s.hud)
                Assert.False(r[0] < t[2] && t[0] < r[2] && r[1] < t[3] && t[1] < r[3],
                    $"{width} x {height}: at x {s.x:0.##}, z {s.z:0.##} the HUD's {name} {Show(r)} covers the tank {Show(t)}");
        }
    }

    private sealed record Sample(float x, float z, float[] lane, int[] screen, float[] tank, List<(string, float[])> hud);

    /// <summary>Runs the window once; the settled play samples, and what the drive failed to reach (null when it reached every corner).</summary>
    private static (List<Sample> samples, string? missed) Drive(string xvfb, int width, int height)
    {
        var dir = RepoPaths.TempDir("lane-edges");
        var prefs = new Kobbrix.Engine.PreferenceStore(dir);
        // The window opens at the size it was left at; today's gift is taken and the charge lesson done, so nothing stops the drive.
        prefs.SetInt(WindowPlacement.Width, width);
        prefs.SetInt(WindowPlacement.Height, height);
        Kobbrix.Game.SignInDates.Write(prefs, Kobbrix.Game.PrefKeys.SignLastDay, DateTime.Now);
        Kobbrix.Game.PrefKeys.CompletedTutorial.Write(prefs, true);
        prefs.Save();
        var log = Path.Combine(dir, "view.jsonl");
        // Tall enough for the tallest window, so it is not shrunk to fit the screen.
        using var display = VirtualDisplay.Start(xvfb, 1280, 2400);
        var env = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Name, ["XAUTHORITY"] = null, ["WAYLAND_DISPLAY"] = null,
            ["VIEW_LOG"] = log, ["W"] = width.ToString(CultureInfo.InvariantCulture), ["H"] = height.ToString(CultureInfo.InvariantCulture),
        };
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { RepoPaths.HostDll, "--seconds", "240", "--seed", "5", "--data-dir", dir, "--view-log", log }) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env)
            if (v == null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        using var host = Process.Start(psi)!;
        var stderr = host.StandardError.ReadToEndAsync();
        host.OutputDataReceived += (_, _) => { };
        host.BeginOutputReadLine();
        var mouse = RepoPaths.Run("bash", ["-c", Script], env, timeoutMs: 200_000);
        // The log is written a whole line at a time, so the window may simply be closed once the drive is over.
        if (!host.HasExited) host.Kill();
        host.WaitForExit();
        if (mouse.code != 0) return ([], $"{width} x {height}: the mouse script failed ({mouse.code}): {mouse.stderr}\n{stderr.Result}");

        var samples = new List<Sample>();
        foreach (var line in File.ReadLines(log))
        {
            // Closing the window can cut the last line short.
            if (!line.EndsWith('}')) continue;
            using var doc = JsonDocument.Parse(line);
            var r = doc.RootElement;
            if (r.GetProperty("state").GetString() != "PlayState" || !r.GetProperty("cameraFollowing").GetBoolean()) continue;
            var hud = new List<(string, float[])>();
            foreach (var p in r.GetProperty("hud").EnumerateObject()) hud.Add((p.Name, Floats(p.Value)));
            samples.Add(new Sample(r.GetProperty("tankX").GetSingle(), r.GetProperty("tankZ").GetSingle(), Floats(r.GetProperty("lane")),
                [r.GetProperty("screen")[0].GetInt32(), r.GetProperty("screen")[1].GetInt32()], Floats(r.GetProperty("tank")), hud));
        }
        if (samples.Count == 0) return (samples, $"{width} x {height}: no settled play was logged");
        var lane = samples[0].lane;
        var missed = new List<string>();
        foreach (var (x, side) in new[] { (lane[0], "left"), (lane[1], "right") })
        foreach (var (z, end) in new[] { (lane[2], "near"), (lane[3], "far") })
            if (!samples.Any(s => MathF.Abs(s.x - x) < 0.05f && MathF.Abs(s.z - z) < 0.3f)) missed.Add($"{side} {end}");
        return (samples, missed.Count == 0 ? null : $"{width} x {height}: the drive never reached the lane's {string.Join(", ", missed)} corner");
    }

    private static float[] Floats(JsonElement array) => array.EnumerateArray().Select(e => e.GetSingle()).ToArray();

    private static string Show(float[] r) => $"[{r[0]:0}, {r[1]:0} .. {r[2]:0}, {r[3]:0}]";
}
