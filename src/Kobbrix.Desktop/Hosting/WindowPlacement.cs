using System.Numerics;
using Kobbrix.Engine;
using Raylib_cs;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Where the window was, how large, and whether it filled the screen, kept in the preference store so the
/// next session opens the same way. A place no longer on any screen (a monitor unplugged) is not restored.
/// </summary>
internal sealed class WindowPlacement
{
    public const string X = "WindowX";
    public const string Y = "WindowY";
    public const string Width = "WindowWidth";
    public const string Height = "WindowHeight";
    public const string Fullscreen = "WindowFullscreen";

    private readonly PreferenceStore prefs;
    private Vector2 position;
    private int width, height;
    private bool known;

    public WindowPlacement(PreferenceStore prefs) => this.prefs = prefs;

    /// <summary>Puts the window back as it was left, when that is known.</summary>
    public void Restore()
    {
        if (!prefs.HasKey(Width) || !prefs.HasKey(Height)) return;
        int monitor = Raylib.GetCurrentMonitor();
        int w = Math.Clamp(prefs.GetInt(Width), 180, Math.Max(180, Raylib.GetMonitorWidth(monitor)));
        int h = Math.Clamp(prefs.GetInt(Height), 320, Math.Max(320, Raylib.GetMonitorHeight(monitor)));
        Raylib.SetWindowSize(w, h);
        var at = new Vector2(prefs.GetInt(X), prefs.GetInt(Y));
        if (prefs.HasKey(X) && OnSomeMonitor(at, w, h)) Raylib.SetWindowPosition((int)at.X, (int)at.Y);
        if (prefs.GetInt(Fullscreen) == 1 && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Notes the window's place and size while it is windowed (fullscreen keeps the windowed ones).</summary>
    public void Track()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        position = Raylib.GetWindowPosition();
        width = Raylib.GetScreenWidth();
        height = Raylib.GetScreenHeight();
        known = width > 0 && height > 0;
    }

    /// <summary>Stores what was noted.</summary>
    public void Save()
    {
        prefs.SetInt(Fullscreen, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? 1 : 0);
        if (!known) return;
        prefs.SetInt(X, (int)position.X);
        prefs.SetInt(Y, (int)position.Y);
        prefs.SetInt(Width, width);
        prefs.SetInt(Height, height);
    }

    // At least a corner's worth of the title bar must land on a monitor for the player to grab the window.
    private static bool OnSomeMonitor(Vector2 at, int w, int h)
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var m = Raylib.GetMonitorPosition(i);
            float mw = Raylib.GetMonitorWidth(i), mh = Raylib.GetMonitorHeight(i);
            bool across = at.X + w > m.X + 40 && at.X < m.X + mw - 40;
            bool down = at.Y >= m.Y - 10 && at.Y < m.Y + mh - 40;
            if (across && down) return true;
        }
        return false;
    }
}
