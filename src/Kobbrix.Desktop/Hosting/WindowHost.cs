using System.Numerics;
using Kobbrix.Desktop.Audio;
using Kobbrix.Desktop.Rendering;
using Kobbrix.Engine;
using Raylib_cs;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// The game window: a portrait field letterboxed in a resizable window, the mouse as the finger, the keyboard
/// and gamepad as the game's controls, Escape and Backspace as the back key, F11 for fullscreen, focus changes
/// as the app going to and from the background; it opens where and as large as it was left.
/// </summary>
internal static class WindowHost
{
    public const int StartWidth = 540;
    public const int StartHeight = 960;

    public static int Run(GameSession session) => Run(Task.FromResult(session));

    /// <summary>
    /// Opens the window (while the font's glyphs are drawn on a worker) and loads the font and renderers while
    /// the game is still being installed elsewhere, then runs the installed game in it.
    /// </summary>
    public static int Run(Task<GameSession> installing)
    {
        var fontBaking = UiFont.StartBake();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(StartWidth, StartHeight, "Kobbrix");
        StartupTrace.Mark("window open");
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        var font = UiFont.Load(fontBaking);
        var scene = new SceneRenderer();
        var ui = new UiRenderer(font);
        var painter = new OverlayPainter(font.Font);
        StartupTrace.Mark("renderers ready");
        AudioOutput.OpenDevice();
        StartupTrace.Mark("sound device open");
        if (!installing.IsCompleted)
        {
            ui.WarmUp();
            StartupTrace.Mark("interface drawn once unseen");
        }

        var session = installing.GetAwaiter().GetResult();
        var o = session.Options;
        var world = session.World;
        Raylib.SetTargetFPS(o.FixedClock ? 0 : world.Time.targetFrameRate);
        int targetFps = world.Time.targetFrameRate;
        // A scripted run (screenshot, fixed clock) always opens the same window; a player's opens as they left it.
        var placement = o.FixedClock ? null : new WindowPlacement(world.Services.Preferences);
        placement?.Restore();

        // On the fixed clock a second is 60 frames; on the wall clock it is a second of the wall clock.
        int frameLimit = o.FixedClock && o.EffectiveSeconds is { } s ? HeadlessRunner.FramesFor(s) : int.MaxValue;
        double? wallLimit = o.FixedClock ? null : o.EffectiveSeconds;
        var stats = new FrameStats();
        var whole = new FrameStats();
        var own = new HostAllocation();
        var audio = new AudioOutput(world, o.AudioWavFile);
        var router = new OverlayRouter(session.Overlays);
        using var viewLog = o.ViewLogFile != null && o.Fixture == null ? new ViewLog(o.ViewLogFile) : null;
        bool keysHeldByOverlay = false;
        int frames = 0;
        bool focused = true;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        world.Services.HoldFrameWrites = true;
        int exit = 0;

        while (!Raylib.WindowShouldClose())
        {
            own.Resume();
            var wholeStart = whole.BeginFrame();
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            placement?.Track();
            // A run on the fixed clock is a script; whether the desktop gives its window focus is no part of it.
            bool nowFocused = o.FixedClock || Raylib.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                if (!focused) world.Input.CancelAll();
                world.Services.Lifecycle.ReportFocus(focused);
                world.Services.Lifecycle.ReportPause(!focused);
                world.SendApplicationPause(!focused);
                world.SendApplicationFocus(focused);
            }

            float dpi = Raylib.GetWindowScaleDPI().X;
            if (dpi <= 0) dpi = 1;
            int bufferHeight = Raylib.GetRenderHeight();
            var field = FieldLayout.Fit(Raylib.GetRenderWidth(), bufferHeight);
            world.Screen.width = field.Width;
            world.Screen.height = field.Height;
            world.Screen.dpiScale = dpi;

            // The mouse comes in logical pixels; the field is laid out in physical ones.
            var mouse = field.ToField(Raylib.GetMousePosition() * dpi);
            // On the fixed clock the overlays keep the game's clock too, so a scripted run shows the same
            // thing however slowly the machine draws it.
            float dt = o.FixedClock ? 1f / HeadlessRunner.FramesPerSecond : Raylib.GetFrameTime();
            DeviceInput.Poll();
            bool back = DeviceInput.WasPressed(KeyboardKey.Escape) || DeviceInput.WasPressed(KeyboardKey.Backspace);
            bool confirm = DeviceInput.WasPressed(KeyboardKey.Enter) || DeviceInput.WasPressed(KeyboardKey.KpEnter);
            int step = (DeviceInput.WasPressed(KeyboardKey.Right) || DeviceInput.WasPressed(KeyboardKey.Down) ? 1 : 0)
                - (DeviceInput.WasPressed(KeyboardKey.Left) || DeviceInput.WasPressed(KeyboardKey.Up) ? 1 : 0);
            bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
            bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
            var (pointerTaken, backTaken) = router.Route(new OverlayInput(field.Width, field.Height, new Vector2(mouse.X, field.Height - mouse.Y),
                held, pressed, Raylib.IsMouseButtonReleased(MouseButton.Left), back, dt, confirm, step));
            // With the bot playing, its finger is the only pointer: a second feed each frame would lift it.
            if (session.Autoplay != null)
            {
                own.Pause();
                session.Autoplay();
                own.Resume();
            }
            else if (!pointerTaken)
            {
                // A click shorter than a frame shows only as a press: hand the engine both edges, it plays them over two frames.
                if (pressed && !held) world.Input.SetPointer(true, mouse);
                world.Input.SetPointer(held, mouse);
            }
            else world.Input.SetPointer(false, mouse);
            world.Screen.bottomCover = router.BottomCover();
            if (back && !backTaken) world.Input.PressBack();
            // An Enter that answered a panel stays the panel's until it is let go, or the game would take it as a new press.
            keysHeldByOverlay = backTaken || (keysHeldByOverlay && (Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter)));
            DeviceInput.Feed(world.Input, keysHeldByOverlay);

            int loads = world.SceneLoadCount;
            bool playBefore = session.InPlay();
            own.Pause();
            var t = stats.BeginFrame();
            world.Step(dt);
            if (frames == 0) StartupTrace.Mark("first step");
            stats.EndFrame(t, dt, world.SceneLoadCount != loads, playBefore || session.InPlay());
            // Like the run's figures, a frame's count runs from the end of one step to the end of the next.
            own.EndFrame(stats.LastFrameCountedInPlay);
            own.Resume();
            frames++;
            session.AfterFrame();
            viewLog?.Frame(world, frames, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds);
            audio.Pump(dt);
            if (!o.FixedClock && world.Time.targetFrameRate != targetFps)
            {
                targetFps = world.Time.targetFrameRate;
                Raylib.SetTargetFPS(targetFps);
            }

            scene.Prepare(world, field.Width, field.Height);
            Raylib.BeginDrawing();
            // The bars: the whole buffer black, then the field drawn over its own rectangle.
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            var view = new FieldViewport(field.X, field.Y, field.Width, field.Height, bufferHeight);
            view.Begin();
            scene.Draw(world, view, field.Width, field.Height);
            ui.Draw(world, scene, view);
            painter.Draw(session.Overlays, field.Width, field.Height);
            bool last = frames >= frameLimit
                || (wallLimit is { } wl && System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds >= wl);
            if (last && o.ScreenshotFile != null && !SaveScreenshot(o.ScreenshotFile)) exit = 1;
            Raylib.EndDrawing();
            if (frames == 1)
            {
                StartupTrace.Mark("first frame presented");
                LaunchCollectionHold.End();
                world.Services.HoldFrameWrites = false;
                world.Services.Commit();
            }
            whole.EndFrame(wholeStart, dt);
            own.Pause();
            if (last || session.QuitRequested) break;
        }

        double wall = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
        var (mean, p50, p99, max) = whole.Summary();
        session.HostFields["windowFramesPerSecond"] = Math.Round(frames / Math.Max(1e-9, wall), 2);
        session.HostFields["windowFrameMs"] = new Dictionary<string, double>
        {
            ["mean"] = Math.Round(mean, 4), ["p50"] = Math.Round(p50, 4), ["p99"] = Math.Round(p99, 4), ["max"] = Math.Round(max, 4),
        };
        session.HostFields["allocatedBytesPerFrameInPlayByWindow"] = Math.Round(own.PerFrameInPlay, 1);
        session.HostFields["field"] = new[] { world.Screen.width, world.Screen.height };
        session.HostFields["drawCalls"] = scene.DrawCalls;
        session.HostFields["instances"] = scene.Instances;
        session.HostFields["shadowMap"] = scene.UsedShadowMap;
        session.HostFields["audioDevice"] = audio.DeviceReady;
        session.HostFields["fontBaseSize"] = font.BaseSize;
        placement?.Save();
        if (!session.Finish(stats)) exit = 1;
        audio.Dispose();
        if (!AudioCapture.Said(audio.CaptureProblem, o.AudioWavFile)) exit = 1;
        ui.Dispose();
        scene.Dispose();
        font.Dispose();
        Raylib.CloseWindow();
        return exit;
    }

    private static bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        bool ok = Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
        if (!ok) Console.Error.WriteLine($"kobbrix: could not write the screenshot to {path}");
        return ok;
    }
}
