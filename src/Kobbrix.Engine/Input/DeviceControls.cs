namespace Kobbrix.Engine;

/// <summary>
/// The keyboard and the gamepad read as the game's controls this frame: steering, fire, confirm, pause and
/// menu moves. Steering: Left/Right, A/D, the D-pad or the left stick. Fire: Space, Up, W, the south button or
/// the right trigger. Confirm: Enter or the south button. Pause: P or start. Menu moves: the arrows, the D-pad
/// or a flick of the stick. The pad's east button is the back key (it shows as the back key of the frame).
/// </summary>
public sealed class DeviceControls
{
    /// <summary>Stick travel ignored around the centre.</summary>
    public const float DeadZone = 0.25f;
    /// <summary>Stick travel (or trigger pull) that counts as a press.</summary>
    public const float PressThreshold = 0.6f;

    private bool stickLeft, stickRight, stickUp, stickDown;

    internal DeviceControls()
    {
    }

    /// <summary>Steering this frame, -1 (full left) to 1 (full right).</summary>
    public float steer { get; private set; }

    /// <summary>True while a fire control is held.</summary>
    public bool fireHeld { get; private set; }

    /// <summary>True in the frame Enter or the south button went down.</summary>
    public bool confirmDown { get; private set; }

    /// <summary>True in the frame Space went down (it starts a run on the main screen as Enter does).</summary>
    public bool spaceDown { get; private set; }

    /// <summary>True in the frame P or start went down.</summary>
    public bool pauseDown { get; private set; }

    /// <summary>A menu move pressed this frame: x -1 left, 1 right; y 1 up, -1 down; zero when none.</summary>
    public (int x, int y) navigate { get; private set; }

    /// <summary>True in a frame in which a key or button went down or the stick moved out of its dead zone.</summary>
    public bool anyInput { get; private set; }

    internal void Read(KeyboardState keys, GamepadState pad, out bool padBack)
    {
        float x = pad.GetAxis(GamepadAxis.LeftX), y = pad.GetAxis(GamepadAxis.LeftY);
        float stick = MathF.Abs(x) < DeadZone ? 0f : (x - MathF.Sign(x) * DeadZone) / (1f - DeadZone);
        int keySteer = (Held(keys, Key.Right, Key.D) || pad.GetButton(GamepadButton.DPadRight) ? 1 : 0)
                       - (Held(keys, Key.Left, Key.A) || pad.GetButton(GamepadButton.DPadLeft) ? 1 : 0);
        steer = keySteer != 0 ? keySteer : stick;
        fireHeld = Held(keys, Key.Space, Key.Up) || keys.GetKey(Key.W) || pad.GetButton(GamepadButton.South)
                   || pad.GetAxis(GamepadAxis.RightTrigger) >= PressThreshold;
        confirmDown = keys.GetKeyDown(Key.Enter) || pad.GetButtonDown(GamepadButton.South);
        spaceDown = keys.GetKeyDown(Key.Space);
        pauseDown = keys.GetKeyDown(Key.P) || pad.GetButtonDown(GamepadButton.Start);
        padBack = pad.GetButtonDown(GamepadButton.East);

        bool flickLeft = Flick(ref stickLeft, x <= -PressThreshold), flickRight = Flick(ref stickRight, x >= PressThreshold);
        bool flickUp = Flick(ref stickUp, y >= PressThreshold), flickDown = Flick(ref stickDown, y <= -PressThreshold);
        int nx = (keys.GetKeyDown(Key.Right) || pad.GetButtonDown(GamepadButton.DPadRight) || flickRight ? 1 : 0)
                 - (keys.GetKeyDown(Key.Left) || pad.GetButtonDown(GamepadButton.DPadLeft) || flickLeft ? 1 : 0);
        int ny = (keys.GetKeyDown(Key.Up) || pad.GetButtonDown(GamepadButton.DPadUp) || flickUp ? 1 : 0)
                 - (keys.GetKeyDown(Key.Down) || pad.GetButtonDown(GamepadButton.DPadDown) || flickDown ? 1 : 0);
        navigate = (nx, ny);
        anyInput = keys.anyKeyDown || pad.anyButtonDown || stick != 0f || MathF.Abs(y) >= PressThreshold;
    }

    private static bool Held(KeyboardState keys, Key a, Key b) => keys.GetKey(a) || keys.GetKey(b);

    // A stick counts as pressed once each time it crosses the threshold.
    private static bool Flick(ref bool was, bool now)
    {
        bool edge = now && !was;
        was = now;
        return edge;
    }
}
