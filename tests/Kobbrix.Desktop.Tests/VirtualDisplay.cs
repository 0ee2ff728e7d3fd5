using System.Diagnostics;

namespace Kobbrix.Desktop.Tests;

/// <summary>
/// A private X server for one window test. The server picks a free display number itself (-displayfd) and
/// prints it once it accepts connections, so tests running side by side never guess the same number, which
/// xvfb-run -a does when two of them start at once (one then draws on the other's server without its key).
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":3".</summary>
    public string Name { get; }

    /// <summary>Starts a server, or fails the test with what the server said when it does not come up.</summary>
    public static VirtualDisplay Start(string xvfb, int width = 1280, int height = 1024)
    {
        var psi = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        var errors = p.StandardError.ReadToEndAsync();
        var line = p.StandardOutput.ReadLineAsync();
        // Generous: a loaded machine can take a while to start a server, and waiting costs nothing when it is quick.
        if (!line.Wait(TimeSpan.FromSeconds(60)) || !int.TryParse(line.Result, out var number))
        {
            if (!p.HasExited) p.Kill();
            p.WaitForExit();
            throw new InvalidOperationException($"Xvfb did not start: {errors.Result}");
        }
        return new VirtualDisplay(p, ":" + number);
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
