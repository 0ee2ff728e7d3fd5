using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Plays a scripted primary finger for tests and the bot: each queued frame sets the pointer at the start of
/// one world frame. Queue taps, holds and drags; an idle simulator leaves the pointer alone.
/// </summary>
public sealed class FingerSimulator
{
    private readonly InputState input;
    private readonly Queue<(bool down, Vector2 position)> frames = new();
    private Vector2 last;

    internal FingerSimulator(InputState input) => this.input = input;

    /// <summary>True when no scripted frames are left.</summary>
    public bool IsIdle => frames.Count == 0;

    /// <summary>Scripted frames still queued.</summary>
    public int QueuedFrames => frames.Count;

    /// <summary>Presses at a point for one frame and lifts in the next.</summary>
    public FingerSimulator Tap(Vector2 position) => Hold(position, 1).Release();

    /// <summary>Holds the finger at a point for a number of frames (it stays down afterwards until released).</summary>
    public FingerSimulator Hold(Vector2 position, int frameCount)
    {
        for (int i = 0; i < Math.Max(1, frameCount); i++) frames.Enqueue((true, position));
        last = position;
        return this;
    }

    /// <summary>Moves a held finger in a straight line over a number of frames, ending on the target (still down).</summary>
    public FingerSimulator Drag(Vector2 from, Vector2 to, int frameCount)
    {
        frameCount = Math.Max(1, frameCount);
        if (last != from || !LastDown()) frames.Enqueue((true, from));
        for (int i = 1; i <= frameCount; i++) frames.Enqueue((true, Vector2.Lerp(from, to, i / (float)frameCount)));
        last = to;
        return this;
    }

    /// <summary>Lifts the finger where it last was.</summary>
    public FingerSimulator Release()
    {
        frames.Enqueue((false, last));
        return this;
    }

    /// <summary>Keeps the finger as it is (down or up) for a number of frames.</summary>
    public FingerSimulator Wait(int frameCount)
    {
        bool down = LastDown();
        for (int i = 0; i < frameCount; i++) frames.Enqueue((down, last));
        return this;
    }

    /// <summary>Drops every queued frame.</summary>
    public void Clear() => frames.Clear();

    private bool LastDown()
    {
        bool down = input.GetPointerHeld();
        foreach (var f in frames) down = f.down;
        return down;
    }

    internal void Feed()
    {
        if (frames.Count == 0) return;
        var (down, pos) = frames.Dequeue();
        input.SetPointer(down, pos);
    }
}
