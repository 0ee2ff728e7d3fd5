namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Managed bytes the window allocates for itself in the frames a run counts as steady play: its input, overlays,
/// sound and drawing, without the world's step and the bot's tick, which the run's own figures already hold. The
/// window's frame should cost the game's play nothing: anything here is the window's own garbage.
/// </summary>
internal sealed class HostAllocation
{
    private long mark;
    private long frameBytes;
    private long countedBytes;
    private int countedFrames;
    private bool running;

    /// <summary>Starts counting the window's own work.</summary>
    public void Resume()
    {
        mark = GC.GetAllocatedBytesForCurrentThread();
        running = true;
    }

    /// <summary>Stops counting, before work that is not the window's.</summary>
    public void Pause()
    {
        if (!running) return;
        frameBytes += GC.GetAllocatedBytesForCurrentThread() - mark;
        running = false;
    }

    /// <summary>Closes a frame: what was counted since the last close joins the figure when the frame was one of steady play.</summary>
    public void EndFrame(bool countedInPlay)
    {
        if (countedInPlay)
        {
            countedBytes += frameBytes;
            countedFrames++;
        }
        frameBytes = 0;
    }

    /// <summary>Bytes per counted frame of play (0 when there was none).</summary>
    public double PerFrameInPlay => countedFrames == 0 ? 0 : (double)countedBytes / countedFrames;
}
