using System.Diagnostics;
using Raylib_cs;

/// <summary>
/// The floor under the game's first frame: opens the window as the game does (same size, flags and log level),
/// presents one cleared frame and says how long after the process started that frame was on screen, in the
/// form the game prints with KOBBRIX_STARTUP_TRACE=1, then closes.
/// </summary>
internal static class FirstFrame
{
    public static int Run()
    {
        Mark("main");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(540, 960, "Kobbrix");
        Mark("window open");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Mark("first frame presented");
        Raylib.CloseWindow();
        return 0;
    }

    private static void Mark(string step)
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine($"startup {since.TotalMilliseconds,7:F1} ms  {step}");
    }
}
