using System.ComponentModel;
using System.Diagnostics;
using Kobbrix.Engine;

namespace Kobbrix.Desktop;

/// <summary>Opens web pages and mail drafts with the desktop's handler (xdg-open on Linux, open on macOS).</summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    private readonly Action<string> log;

    /// <summary>Makes the opener; refusals and launch failures go to log.</summary>
    public XdgUrlOpener(Action<string> log) => this.log = log;

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url, out var reason))
        {
            log($"Refused to open '{url}': {reason}.");
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfo(url));
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log($"Could not open '{url}': {e.Message}");
            return false;
        }
    }

    private static ProcessStartInfo StartInfo(string url)
    {
        // The address goes as one argument, never through a shell, so nothing in it is interpreted.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
