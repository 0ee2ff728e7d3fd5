using Kobbrix.Desktop.Hosting;
using Raylib_cs;

/// <summary>
/// The floor under the game's first frame: opens the window as the game does (same size, flags and log level),
/// presents one cleared frame and, with KOBBRIX_STARTUP_TRACE=1 as the game, says how long after the process
/// started that frame was on screen, then closes.
/// </summary>
internal static class FirstFrame
{
    public static int Run()
    {
        StartupTrace.Mark("main");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(540, 960, "Kobbrix");
        StartupTrace.Mark("window open");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        StartupTrace.Mark("first frame presented");
        Raylib.CloseWindow();
        return 0;
    }
}
