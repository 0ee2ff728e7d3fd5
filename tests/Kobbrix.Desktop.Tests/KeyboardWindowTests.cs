using System.Diagnostics;
using System.Text.Json;

namespace Kobbrix.Desktop.Tests;

/// <summary>The real game in a real window, played with synthetic key presses from the X server's test extension.</summary>
[Collection(WallClockWindows.Name)]
public class KeyboardWindowTests
{
    /// <summary>
    /// Enter starts a run, Space held with Left and Right taps fires and steers until enemies fall, Escape
    /// pauses, and Enter on the ring's first button (resume) resumes. The window runs on the wall clock, so the
    /// script waits generously, and the window stays open well past the script's end (each xdotool call is a
    /// process start, slow on a loaded machine), so the resume countdown has run out before it closes.
    /// </summary>
    [Fact]
    public void KeyboardPlayStartsARunKillsPausesAndResumes()
    {
        var xdotool = WindowTests.FindOnPath("xdotool");
        var xvfb = WindowTests.FindOnPath("Xvfb");
        if (xdotool == null || xvfb == null)
        {
            if (WindowTests.MaySkipWindowTests) return;
            Assert.Fail("xdotool and Xvfb are needed (apt-get install -y xdotool xvfb)");
        }
        var dir = RepoPaths.TempDir("keys");
        // Today's sign-in counts as claimed, so its panel does not pop over the main screen the keys start from.
        var prefs = new Kobbrix.Engine.PreferenceStore(dir);
        Kobbrix.Game.SignInDates.Write(prefs, Kobbrix.Game.PrefKeys.SignLastDay, DateTime.Now);
        prefs.Save();
        using var display = VirtualDisplay.Start(xvfb!);
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["XAUTHORITY"] = null, ["WAYLAND_DISPLAY"] = null };
        // Space is let go now and then, as a player does to fire the charge (which also ends the charge tutorial).
        const string script = """
            set -e
            tap() { xdotool keydown "$1"; sleep 0.08; xdotool keyup "$1"; }
            win=$(xdotool search --sync --onlyvisible --name '^Kobbrix$' | head -1)
            # The window can be found a moment before it may take the focus.
            for i in $(seq 1 100); do xdotool windowfocus --sync "$win" 2>/dev/null && break; sleep 0.1; done
            sleep 7
            for i in 1 2 3; do tap Return; sleep 1; done
            for j in 1 2; do
              xdotool keydown space
              for i in 1 2; do
                xdotool keydown Left; sleep 0.25; xdotool keyup Left; sleep 0.2
                xdotool keydown Right; sleep 0.5; xdotool keyup Right; sleep 0.2
                xdotool keydown Left; sleep 0.25; xdotool keyup Left
              done
              xdotool keyup space
              sleep 0.4
            done
            sleep 2
            tap Escape
            sleep 2
            tap Return
            """;
        var host = Start("dotnet", [RepoPaths.HostDll, "--seconds", "42", "--seed", "3", "--data-dir", dir, "--report", Path.Combine(dir, "report.json")], env);
        var keys = RepoPaths.Run("bash", ["-c", script], env, timeoutMs: 90_000);
        Assert.True(keys.code == 0, "the key script failed: " + keys.stderr);
        Assert.True(host.WaitForExit(120_000), "the window did not close after its seconds");
        var stderr = host.StandardError.ReadToEnd();
        File.WriteAllText(Path.Combine(dir, "stderr.txt"), stderr);
        Assert.True(host.ExitCode == 0, stderr);

        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "report.json")));
        var r = doc.RootElement;
        Assert.True(r.GetProperty("exceptions").GetInt32() == 0, stderr);
        Assert.True(r.GetProperty("runs").GetInt32() >= 1, "Enter did not start a run");
        Assert.True(r.GetProperty("kills").GetInt32() > 0, "holding Space and steering killed nothing");
        Assert.Equal(1, r.GetProperty("pauses").GetInt32());
        Assert.Equal(1, r.GetProperty("resumes").GetInt32());
        Assert.Equal("PlayState", r.GetProperty("state").GetString());
        Assert.True(r.GetProperty("windowFramesPerSecond").GetDouble() > 0);
    }

    private static Process Start(string file, string[] args, Dictionary<string, string?> env)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env)
            if (v == null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        return p;
    }
}
