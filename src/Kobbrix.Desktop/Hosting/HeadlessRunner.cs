using Kobbrix.Engine;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Runs a world with no window on a fixed clock, as fast as the machine allows: the same game the window
/// runs, with scripted or bot input fed before each frame and the frame time of every Step recorded.
/// </summary>
public sealed class HeadlessRunner
{
    /// <summary>Simulated frames per second.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>Makes a runner for a world.</summary>
    public HeadlessRunner(World world)
    {
        World = world;
        Stats = new FrameStats();
    }

    /// <summary>The world being run.</summary>
    public World World { get; }
    /// <summary>Frame times and allocations so far.</summary>
    public FrameStats Stats { get; }
    /// <summary>Seconds of one frame.</summary>
    public float FrameSeconds { get; } = 1f / FramesPerSecond;
    /// <summary>Runs before every Step (the bot, scripted input).</summary>
    public Action? BeforeStep { get; set; }
    /// <summary>Runs after every Step (audio capture).</summary>
    public Action? AfterStep { get; set; }

    /// <summary>Tells whether the game is in play (waves and boss fights), for the allocation figures; none means never.</summary>
    public Func<bool>? InPlay { get; set; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        BeforeStep?.Invoke();
        int loads = World.SceneLoadCount;
        bool playBefore = InPlay?.Invoke() ?? false;
        var t = Stats.BeginFrame();
        World.Step(FrameSeconds);
        // A frame that starts or ends play is a frame of play: what the start of a run or a death costs counts.
        bool inPlay = playBefore || (InPlay?.Invoke() ?? false);
        Stats.EndFrame(t, FrameSeconds, World.SceneLoadCount != loads, inPlay);
        AfterStep?.Invoke();
    }

    /// <summary>Runs frames until the condition holds, at most maxFrames; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs a number of frames.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Frames that cover the given simulated seconds.</summary>
    public static int FramesFor(float seconds) => (int)MathF.Ceiling(seconds * FramesPerSecond - 1e-3f);

    /// <summary>Runs the frames that cover the given simulated seconds.</summary>
    public void RunSeconds(float seconds) => RunFrames(FramesFor(seconds));
}
