/*
 * Steps the session's world until a quit is requested or the frames run out, then finishes the
 * session and returns 0 only if both report and audio capture succeeded.
 */
using Kobbrix.Desktop.Audio;

namespace Kobbrix.Desktop.Hosting;

/// <summary>The --headless run: the fixed clock, no window and no raylib call at all.</summary>
internal static class HeadlessHost
{
    public static int Run(GameSession session)
    {
        var seconds = session.Options.EffectiveSeconds ?? Cli.HostOptions.DefaultHeadlessSeconds;
        int frames = HeadlessRunner.FramesFor(seconds);
        session.World.Render.drawn = false;
        var runner = new HeadlessRunner(session.World) { BeforeStep = session.Autoplay, InPlay = session.InPlay };
        using var capture = session.Options.AudioWavFile != null ? new AudioCapture(session.World, session.Options.AudioWavFile) : null;
        runner.AfterStep = capture == null ? session.AfterFrame : () =>
        {
            capture.Pull(runner.FrameSeconds);
            session.AfterFrame();
        };
        runner.RunUntil(() => session.QuitRequested, frames);
        bool reported = session.Finish(runner.Stats);
        // Closed here so that Problem is read after disposal; the using covers a run that throws.
        capture?.Dispose();
        // The single & evaluates Said even when the report has failed.
        return reported & AudioCapture.Said(capture?.Problem, session.Options.AudioWavFile) ? 0 : 1;
    }
}
