namespace Kobbrix.Engine;

/// <summary>
/// Plays a scripted gamepad for tests: each queued frame sets the pad's buttons and axes at the start of one
/// world frame. Queuing plugs the pad in; an idle script leaves the pad as it last was.
/// </summary>
public sealed class ScriptedGamepad
{
    private readonly GamepadState pad;
    private readonly Queue<Frame> frames = new();
    private Frame last = new(true, new HashSet<GamepadButton>(), new float[Enum.GetValues<GamepadAxis>().Length]);

    internal ScriptedGamepad(GamepadState pad) => this.pad = pad;

    /// <summary>True when no scripted frames are left.</summary>
    public bool IsIdle => frames.Count == 0;

    /// <summary>Holds buttons down for a number of frames, adding to those already held (they stay down until released); plugs the pad in.</summary>
    public ScriptedGamepad Hold(int frameCount, params GamepadButton[] held)
    {
        var next = last.With(held, null);
        for (int i = 0; i < Math.Max(1, frameCount); i++) Enqueue(next);
        return this;
    }

    /// <summary>Presses a button for one frame and lets it go in the next.</summary>
    public ScriptedGamepad Press(GamepadButton button) => Hold(1, button).Release(button);

    /// <summary>Lets buttons go (all of them when none are named).</summary>
    public ScriptedGamepad Release(params GamepadButton[] released)
    {
        var buttons = new HashSet<GamepadButton>(last.buttons);
        if (released.Length == 0) buttons.Clear();
        else buttons.ExceptWith(released);
        Enqueue(last with { buttons = buttons });
        return this;
    }

    /// <summary>Sets an axis and keeps it there for a number of frames (it stays until changed); plugs the pad in.</summary>
    public ScriptedGamepad Axis(GamepadAxis axis, float value, int frameCount)
    {
        var next = last.With([], (axis, value));
        for (int i = 0; i < Math.Max(1, frameCount); i++) Enqueue(next);
        return this;
    }

    /// <summary>Keeps the pad as it is for a number of frames.</summary>
    public ScriptedGamepad Wait(int frameCount)
    {
        for (int i = 0; i < frameCount; i++) Enqueue(last);
        return this;
    }

    /// <summary>Pulls the pad out (everything lets go) for one frame; it stays out until the next scripted hold or axis.</summary>
    public ScriptedGamepad Unplug()
    {
        Enqueue(new Frame(false, new HashSet<GamepadButton>(), new float[last.axes.Length]));
        return this;
    }

    private void Enqueue(Frame frame)
    {
        frames.Enqueue(frame);
        last = frame;
    }

    internal void Feed()
    {
        if (frames.Count == 0) return;
        var f = frames.Dequeue();
        pad.SetConnected(f.connected);
        if (!f.connected) return;
        foreach (var b in Enum.GetValues<GamepadButton>()) pad.SetButton(b, f.buttons.Contains(b));
        for (int i = 0; i < f.axes.Length; i++) pad.SetAxis((GamepadAxis)i, f.axes[i]);
    }

    private sealed record Frame(bool connected, HashSet<GamepadButton> buttons, float[] axes)
    {
        public Frame With(GamepadButton[] held, (GamepadAxis axis, float value)? axis)
        {
            var b = new HashSet<GamepadButton>(buttons);
            b.UnionWith(held);
            var a = (float[])axes.Clone();
            if (axis is { } x) a[(int)x.axis] = x.value;
            return new Frame(true, b, a);
        }
    }
}
