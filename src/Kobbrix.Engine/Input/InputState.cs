using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Touches, the primary pointer and the back key as seen this frame, in screen pixels with the origin at the
/// bottom-left and y growing upward. The host (or a test) feeds raw state at any time between frames; each
/// frame consumes at most one press or release per finger, so a press and release that both happen between
/// two frames show as a press this frame and a release the next, never as nothing. The keyboard and the
/// gamepad are read here too; the game plays them through the device finger, which joins the mouse as the
/// primary pointer (down while either is down), so they go through the same finger paths.
/// </summary>
public sealed class InputState
{
    /// <summary>Most fingers tracked at once.</summary>
    public const int MaxFingers = 10;

    private readonly World world;
    private readonly FingerState[] fingers = new FingerState[MaxFingers];
    private readonly Touch[] touches = new Touch[MaxFingers];
    private bool backLatched;
    private bool mouseDown, deviceDown, deviceLifting;
    private Vector2 mouse, device;

    internal InputState(World world)
    {
        this.world = world;
        Finger = new FingerSimulator(this);
    }

    /// <summary>The keyboard keys the game reads.</summary>
    public KeyboardState Keyboard { get; } = new();

    /// <summary>The first gamepad.</summary>
    public GamepadState Gamepad { get; } = new();

    /// <summary>The keyboard and gamepad read as the game's controls this frame.</summary>
    public DeviceControls Controls { get; } = new();

    /// <summary>Where the mouse (or scripted finger) was last fed, whatever the device finger does.</summary>
    public Vector2 mousePosition => mouse;

    /// <summary>True while the mouse (or scripted finger) is fed as down.</summary>
    public bool mouseHeld => mouseDown;

    /// <summary>True while the device finger is down.</summary>
    public bool deviceFingerHeld => deviceDown;

    /// <summary>Scripted finger for tests and the bot: taps, holds and drags played one frame at a time.</summary>
    public FingerSimulator Finger { get; }

    /// <summary>Fingers down this frame, plus those lifted this frame.</summary>
    public int touchCount { get; private set; }

    /// <summary>The primary pointer (finger 0) position; kept after the finger lifts.</summary>
    public Vector2 pointerPosition { get; private set; }

    /// <summary>Movement of the primary pointer since the previous frame.</summary>
    public Vector2 pointerDelta { get; private set; }

    /// <summary>True in the frame the back key was pressed.</summary>
    public bool backKeyDown { get; private set; }

    /// <summary>True in a frame with a back key press or a new finger press.</summary>
    public bool anyKeyDown { get; private set; }

    /// <summary>The touch at index i (0..touchCount-1), in finger order.</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return touches[index];
    }

    /// <summary>True while the primary pointer is down (including the frame it went down).</summary>
    public bool GetPointerHeld() => fingers[0].held;

    /// <summary>True in the frame the primary pointer went down.</summary>
    public bool GetPointerDown() => fingers[0].down;

    /// <summary>True in the frame the primary pointer was released.</summary>
    public bool GetPointerUp() => fingers[0].up;

    internal bool pointerCanceled => fingers[0].canceled;

    /// <summary>True when the finger is down this frame.</summary>
    public bool IsFingerHeld(int fingerId) => (uint)fingerId < MaxFingers && fingers[fingerId].held;

    /// <summary>Feeds the primary pointer (the mouse or first finger): call whenever its state is known, at least once per frame.</summary>
    public void SetPointer(bool down, Vector2 position)
    {
        mouseDown = down;
        mouse = position;
        FeedPrimary();
    }

    /// <summary>
    /// Feeds the device finger: the keys' and pad's finger, held while down at its own position. While it is
    /// down the primary pointer is down at its position (the mouse's place when the mouse is down too).
    /// </summary>
    public void SetDeviceFinger(bool down, Vector2 position)
    {
        deviceDown = down;
        device = position;
        FeedPrimary();
    }

    /// <summary>Taps the device finger at a point: down in the next frame, lifted in the one after.</summary>
    public void TapDeviceFinger(Vector2 position)
    {
        SetDeviceFinger(true, position);
        SetDeviceFinger(false, position);
    }

    private void FeedPrimary()
    {
        bool down = mouseDown || deviceDown;
        // Until the frames have played the device finger's press and lift, the pointer stays where it pressed.
        if (!down && fingers[0].rawDown && fingers[0].rawPosition == device) deviceLifting = true;
        if (mouseDown) deviceLifting = false;
        var at = !mouseDown && (deviceDown || deviceLifting) ? device : mouse;
        SetFinger(0, down, at);
    }

    /// <summary>Feeds one finger's raw state.</summary>
    public void SetFinger(int fingerId, bool down, Vector2 position)
    {
        if ((uint)fingerId >= MaxFingers) throw new ArgumentOutOfRangeException(nameof(fingerId));
        ref var f = ref fingers[fingerId];
        f.rawPosition = position;
        if (down == f.rawDown) return;
        f.rawDown = down;
        // Transitions alternate; keep at most a press and a release so a burst cannot lag behind the finger.
        f.pendingTransitions = f.pendingTransitions >= 2 ? (f.pendingTransitions % 2 == 1 ? 2 : 1) : f.pendingTransitions + 1;
    }

    /// <summary>Takes every finger away and lets every key and button go (window focus lost): held fingers end as cancelled next frame.</summary>
    public void CancelAll()
    {
        mouseDown = deviceDown = deviceLifting = false;
        Keyboard.ReleaseAll();
        for (int i = 0; i < MaxFingers; i++)
        {
            ref var f = ref fingers[i];
            f.rawDown = false;
            f.pendingTransitions = 0;
            if (f.held) f.cancelPending = true;
        }
    }

    /// <summary>Records a press of the device back key; it shows as backKeyDown in the next frame.</summary>
    public void PressBack() => backLatched = true;

    internal void BeginFrame()
    {
        Finger.Feed();
        Keyboard.BeginFrame();
        Gamepad.BeginFrame();
        Controls.Read(Keyboard, Gamepad, out bool padBack);
        backKeyDown = backLatched || padBack;
        backLatched = false;
        bool anyPress = false;
        int count = 0;
        for (int i = 0; i < MaxFingers; i++)
        {
            ref var f = ref fingers[i];
            var prev = f.position;
            bool wasHeld = f.held;
            f.down = f.up = f.canceled = false;
            var phase = TouchPhase.Stationary;
            if (f.cancelPending && f.held)
            {
                f.held = false;
                f.up = true;
                f.cancelPending = false;
                f.canceled = true;
                phase = TouchPhase.Canceled;
            }
            else if (f.pendingTransitions > 0)
            {
                f.pendingTransitions--;
                if (f.held) { f.held = false; f.up = true; phase = TouchPhase.Ended; }
                else { f.held = true; f.down = true; phase = TouchPhase.Began; anyPress = true; }
            }
            f.cancelPending = false;
            f.position = f.rawPosition;
            f.delta = wasHeld ? f.position - prev : Vector2.Zero;
            if (phase == TouchPhase.Stationary && f.delta != Vector2.Zero) phase = TouchPhase.Moved;
            if (f.held || f.up)
                touches[count++] = new Touch { fingerId = i, position = f.position, deltaPosition = f.delta, phase = phase };
        }
        touchCount = count;
        if (fingers[0].pendingTransitions == 0) deviceLifting = false;
        pointerPosition = fingers[0].position;
        pointerDelta = fingers[0].delta;
        anyKeyDown = anyPress || backKeyDown;
    }

    internal void EndFrame()
    {
    }

    private struct FingerState
    {
        public bool rawDown;
        public Vector2 rawPosition;
        public int pendingTransitions;
        public bool cancelPending;
        public bool held, down, up, canceled;
        public Vector2 position, delta;
    }
}
