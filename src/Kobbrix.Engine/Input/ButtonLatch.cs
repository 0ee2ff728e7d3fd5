namespace Kobbrix.Engine;

/// <summary>
/// One key or button fed raw at any time and read per frame: held, pressed this frame, released this frame.
/// A press and release between two frames still show, as a press this frame and a release the next.
/// </summary>
internal struct ButtonLatch
{
    private bool raw;
    private int pending;

    public bool held, down, up;

    public void Set(bool pressed)
    {
        if (pressed == raw) return;
        raw = pressed;
        // Transitions alternate; keep at most a press and a release so a burst cannot lag behind the key.
        pending = pending >= 2 ? (pending % 2 == 1 ? 2 : 1) : pending + 1;
    }

    public void Step()
    {
        down = up = false;
        if (pending == 0) return;
        pending--;
        if (held) { held = false; up = true; }
        else { held = true; down = true; }
    }

    public void Release()
    {
        raw = false;
        pending = held ? 1 : 0;
    }
}
