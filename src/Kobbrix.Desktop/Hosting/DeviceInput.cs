using Kobbrix.Engine;
using Raylib_cs;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;
using Key = Kobbrix.Engine.Key;
using PadAxis = Kobbrix.Engine.GamepadAxis;
using PadButton = Kobbrix.Engine.GamepadButton;

namespace Kobbrix.Desktop.Hosting;

/// <summary>Feeds the window's keyboard and first gamepad into the engine's input each frame; an open overlay gets them instead.</summary>
internal static class DeviceInput
{
    private static readonly (Key key, KeyboardKey a, KeyboardKey b)[] Keys =
    [
        (Key.Left, KeyboardKey.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down, KeyboardKey.Down),
        (Key.A, KeyboardKey.A, KeyboardKey.A),
        (Key.D, KeyboardKey.D, KeyboardKey.D),
        (Key.W, KeyboardKey.W, KeyboardKey.W),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.P, KeyboardKey.P, KeyboardKey.P),
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Escape),
        (Key.Backspace, KeyboardKey.Backspace, KeyboardKey.Backspace),
    ];

    // Raylib names pad buttons by side and place: the right face's lower button is the south one, and so on.
    private static readonly (PadButton button, RaylibButton raylib)[] Buttons =
    [
        (PadButton.South, RaylibButton.RightFaceDown),
        (PadButton.East, RaylibButton.RightFaceRight),
        (PadButton.West, RaylibButton.RightFaceLeft),
        (PadButton.North, RaylibButton.RightFaceUp),
        (PadButton.Start, RaylibButton.MiddleRight),
        (PadButton.DPadUp, RaylibButton.LeftFaceUp),
        (PadButton.DPadDown, RaylibButton.LeftFaceDown),
        (PadButton.DPadLeft, RaylibButton.LeftFaceLeft),
        (PadButton.DPadRight, RaylibButton.LeftFaceRight),
    ];

    // With room made ahead: the first key the player taps in a run would otherwise grow the set in play.
    private static readonly HashSet<KeyboardKey> Tapped = new(32);

    /// <summary>
    /// Takes this frame's key presses from raylib's queue: a key pressed and let go between two polls shows in
    /// neither the held nor the pressed state, only there. Call once a frame before the other reads.
    /// </summary>
    public static void Poll()
    {
        Tapped.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) Tapped.Add((KeyboardKey)k);
    }

    /// <summary>True when the key went down this frame, however briefly.</summary>
    public static bool WasPressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Tapped.Contains(key);

    /// <summary>Reads the devices into the engine; with overlayOpen the game sees every key and button let go.</summary>
    public static void Feed(InputState input, bool overlayOpen)
    {
        foreach (var (key, a, b) in Keys)
        {
            bool tapped = Tapped.Contains(a) || Tapped.Contains(b);
            bool held = Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b);
            if (overlayOpen) input.Keyboard.SetKey(key, false);
            else if (tapped && !held)
            {
                // A quick tap still counts as a press: the engine plays it over two frames.
                input.Keyboard.SetKey(key, true);
                input.Keyboard.SetKey(key, false);
            }
            else input.Keyboard.SetKey(key, held || tapped);
        }
        var pad = input.Gamepad;
        bool connected = Raylib.IsGamepadAvailable(0);
        pad.SetConnected(connected);
        if (!connected) return;
        foreach (var (button, raylib) in Buttons)
            pad.SetButton(button, !overlayOpen && (Raylib.IsGamepadButtonDown(0, raylib) || Raylib.IsGamepadButtonPressed(0, raylib)));
        float x = overlayOpen ? 0f : Raylib.GetGamepadAxisMovement(0, RaylibAxis.LeftX);
        // Raylib's stick y grows downward and its triggers run from -1 (let go) to 1 (pulled).
        float y = overlayOpen ? 0f : -Raylib.GetGamepadAxisMovement(0, RaylibAxis.LeftY);
        float trigger = overlayOpen ? 0f : (Raylib.GetGamepadAxisMovement(0, RaylibAxis.RightTrigger) + 1f) * 0.5f;
        pad.SetAxis(PadAxis.LeftX, x);
        pad.SetAxis(PadAxis.LeftY, y);
        pad.SetAxis(PadAxis.RightTrigger, trigger);
    }
}
