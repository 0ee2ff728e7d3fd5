using System.Diagnostics;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// With KOBBRIX_STARTUP_TRACE=1, prints to the error stream how long after the process started each step of
/// the start was reached, to see where the wait before the first frame goes.
/// </summary>
public static class StartupTrace
{
    private static readonly bool On = Environment.GetEnvironmentVariable("KOBBRIX_STARTUP_TRACE") == "1";

    /// <summary>Prints the milliseconds since the process started beside a step's name, when tracing is on.</summary>
    public static void Mark(string step)
    {
        if (!On) return;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine($"startup {since.TotalMilliseconds,7:F1} ms  {step}");
    }
}
