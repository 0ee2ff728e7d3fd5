namespace Kobbrix.Engine;

/// <summary>The keys the game reads, as seen this frame; the host feeds raw key states at any time between frames.</summary>
public sealed class KeyboardState
{
    private readonly ButtonLatch[] keys = new ButtonLatch[Enum.GetValues<Key>().Length];

    internal KeyboardState()
    {
    }

    /// <summary>True in a frame in which any key went down.</summary>
    public bool anyKeyDown { get; private set; }

    /// <summary>Feeds one key's raw state.</summary>
    public void SetKey(Key key, bool pressed) => keys[(int)key].Set(pressed);

    /// <summary>True while the key is held (including the frame it went down).</summary>
    public bool GetKey(Key key) => keys[(int)key].held;

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => keys[(int)key].down;

    /// <summary>True in the frame the key was released.</summary>
    public bool GetKeyUp(Key key) => keys[(int)key].up;

    /// <summary>Lets every key go (window focus lost): held keys show as released next frame.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < keys.Length; i++) keys[i].Release();
    }

    internal void BeginFrame()
    {
        bool any = false;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i].Step();
            any |= keys[i].down;
        }
        anyKeyDown = any;
    }
}
