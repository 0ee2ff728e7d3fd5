using System.Diagnostics;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// With KOBBRIX_STARTUP_TRACE=1, prints to the error stream how long after the process started each step of
/// the start was reached, to see where the wait before the first frame goes.
/// </summary>
public static class StartupTrace
{
    private static readonly bool On = Environment.GetEnvironmentVariable("KOBBRIX_STARTUP_TRACE") == "1";
    private static readonly Lock Gate = new();
    private static Task written = Task.CompletedTask;
    private static double startedMsBeforeStamp = double.NaN;
    private static long stamp;

    /// <summary>Prints the milliseconds since the process started beside a step's name, when tracing is on.</summary>
    public static void Mark(string step)
    {
        if (!On) return;
        long at = Stopwatch.GetTimestamp();
        // Finding the process's start time and opening the error stream take milliseconds the first time, which
        // the launch being measured would otherwise wait on; a worker does it, and writes the lines in order.
        lock (Gate) written = written.ContinueWith(_ => Write(step, at), TaskScheduler.Default);
    }

    private static Task Pending()
    {
        lock (Gate) return written;
    }

    private static void Write(string step, long at)
    {
        if (double.IsNaN(startedMsBeforeStamp))
        {
            stamp = Stopwatch.GetTimestamp();
            startedMsBeforeStamp = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            // A run that ends at its first frame still prints every step it reached.
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Pending().Wait(TimeSpan.FromSeconds(1));
        }
        double since = startedMsBeforeStamp - Stopwatch.GetElapsedTime(at, stamp).TotalMilliseconds;
        Console.Error.WriteLine($"startup {since,7:F1} ms  {step}");
    }
}
