namespace Kobbrix.Engine;

/// <summary>
/// The first gamepad as seen this frame: whether one is plugged in, its buttons and axes. The host feeds raw
/// state at any time between frames (or a test scripts it); unplugging lets every button go and centres the axes.
/// </summary>
public sealed class GamepadState
{
    private readonly ButtonLatch[] buttons = new ButtonLatch[Enum.GetValues<GamepadButton>().Length];
    private readonly float[] rawAxes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly float[] axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private bool rawConnected;

    internal GamepadState() => Script = new ScriptedGamepad(this);

    /// <summary>A scripted pad for tests: button presses, holds and stick moves played one frame at a time.</summary>
    public ScriptedGamepad Script { get; }

    /// <summary>True while a pad is plugged in.</summary>
    public bool isConnected { get; private set; }

    /// <summary>True in a frame in which any button went down.</summary>
    public bool anyButtonDown { get; private set; }

    /// <summary>Reports whether a pad is plugged in; unplugging lets everything go.</summary>
    public void SetConnected(bool connected)
    {
        rawConnected = connected;
        if (connected) return;
        for (int i = 0; i < buttons.Length; i++) buttons[i].Set(false);
        Array.Clear(rawAxes);
    }

    /// <summary>Feeds one button's raw state (ignored while unplugged).</summary>
    public void SetButton(GamepadButton button, bool pressed)
    {
        if (rawConnected || !pressed) buttons[(int)button].Set(pressed);
    }

    /// <summary>Feeds one axis (ignored while unplugged); values are clamped to the axis's range.</summary>
    public void SetAxis(GamepadAxis axis, float value)
    {
        if (!rawConnected || float.IsNaN(value)) return;
        rawAxes[(int)axis] = axis == GamepadAxis.RightTrigger ? Math.Clamp(value, 0f, 1f) : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>True while the button is held.</summary>
    public bool GetButton(GamepadButton button) => buttons[(int)button].held;

    /// <summary>True in the frame the button went down.</summary>
    public bool GetButtonDown(GamepadButton button) => buttons[(int)button].down;

    /// <summary>True in the frame the button was released.</summary>
    public bool GetButtonUp(GamepadButton button) => buttons[(int)button].up;

    /// <summary>The axis's value this frame.</summary>
    public float GetAxis(GamepadAxis axis) => axes[(int)axis];

    internal void BeginFrame()
    {
        Script.Feed();
        isConnected = rawConnected;
        bool any = false;
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].Step();
            any |= buttons[i].down;
        }
        anyButtonDown = any;
        Array.Copy(rawAxes, axes, axes.Length);
    }
}
