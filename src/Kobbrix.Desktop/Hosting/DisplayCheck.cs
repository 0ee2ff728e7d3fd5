namespace Kobbrix.Desktop.Hosting;

/// <summary>Whether a window can be opened: opening one with no display kills the process outright.</summary>
public static class DisplayCheck
{
    /// <summary>The message printed when there is no display.</summary>
    public const string NoDisplayMessage =
        "kobbrix: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set), so the game window cannot open.\n" +
        "Run it without a window with --headless (for example: --headless --seconds 30 --report report.json),\n" +
        "or start it under a virtual display with xvfb-run.";

    /// <summary>True when the environment names a display (always true off Linux).</summary>
    public static bool HasDisplay(Func<string, string?>? env = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        env ??= Environment.GetEnvironmentVariable;
        return !string.IsNullOrEmpty(env("DISPLAY")) || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY"));
    }
}
