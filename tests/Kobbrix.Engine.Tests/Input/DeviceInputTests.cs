/*
 * Feeds scripted gamepad actions, key changes and pointer calls into the input of a fresh World
 * and checks what InputState reports once the world has stepped. Input set between two steps shows
 * in the state after the next Step, so the tests queue input first, call Frame and then assert.
 * The gamepad script plays on by one frame per step, which lets a test count frames to know which
 * action it is looking at.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Input;

public class DeviceInputTests
{
    private readonly World world = new();
    private InputState Input => world.Input;
    private ScriptedGamepad Pad => Input.Gamepad.Script;

    private void Frame() => world.Step(1f / 60);

    [Fact]
    public void The_pad_maps_to_steering_fire_confirm_pause_moves_and_the_back_key()
    {
        // The script lasts 15 frames, one for each expected row: three for the stick, three for
        // the trigger, two holding South and one releasing it, then a down frame and an up frame
        // for each of the three presses.
        Pad.Axis(GamepadAxis.LeftX, 0.2f, 1).Axis(GamepadAxis.LeftX, -1f, 1).Axis(GamepadAxis.LeftX, 0f, 1)
            .Axis(GamepadAxis.RightTrigger, 0.5f, 1).Axis(GamepadAxis.RightTrigger, 0.7f, 1).Axis(GamepadAxis.RightTrigger, 0f, 1)
            .Hold(2, GamepadButton.South).Release().Press(GamepadButton.Start).Press(GamepadButton.East).Press(GamepadButton.DPadUp);
        var seen = new List<string>();
        while (!Pad.IsIdle)
        {
            Frame();
            var c = Input.Controls;
            seen.Add($"{c.steer:0.##} {(c.fireHeld ? "F" : "-")}{(c.confirmDown ? "C" : "-")}{(c.pauseDown ? "P" : "-")}{(Input.backKeyDown ? "B" : "-")} {c.navigate.x},{c.navigate.y}");
        }
        Assert.Equal(new[]
        {
            "0 ---- 0,0",     // inside the dead zone
            "-1 ---- -1,0",   // full left steers and flicks left once
            "0 ---- 0,0",
            "0 ---- 0,0",     // a trigger pulled halfway does not fire
            "0 F--- 0,0",
            "0 ---- 0,0",
            "0 FC-- 0,0",     // south fires and confirms in the frame it goes down
            "0 F--- 0,0",
            "0 ---- 0,0",
            "0 --P- 0,0",
            "0 ---- 0,0",
            "0 ---B 0,0",     // east is the back key
            "0 ---- 0,0",
            "0 ---- 0,1",
            "0 ---- 0,0",
        }, seen);
    }

    [Fact]
    public void Keys_steer_fire_and_a_press_shorter_than_a_frame_still_shows()
    {
        Input.Keyboard.SetKey(Key.A, true);
        Input.Keyboard.SetKey(Key.W, true);
        Frame();
        Assert.Equal((-1f, true), (Input.Controls.steer, Input.Controls.fireHeld));
        Input.Keyboard.SetKey(Key.A, false);
        Input.Keyboard.SetKey(Key.W, false);
        // Down and up both arrive before the same step, so the key is already up when the frame is
        // built; the press must still show in this frame and be gone in the next.
        Input.Keyboard.SetKey(Key.Enter, true);
        Input.Keyboard.SetKey(Key.Enter, false);
        Frame();
        Assert.True(Input.Controls.confirmDown);
        Assert.Equal(0f, Input.Controls.steer);
        Frame();
        Assert.False(Input.Keyboard.GetKey(Key.Enter));
    }

    [Fact]
    public void Pulling_the_pad_out_lets_its_buttons_go_and_a_new_pad_works_at_once()
    {
        Pad.Hold(3, GamepadButton.South).Unplug().Wait(1).Hold(1, GamepadButton.South);
        Frame();
        Assert.True(Input.Gamepad.GetButton(GamepadButton.South));
        // These are frames 2 to 4. The hold lasts through frame 3 and the unplug falls in frame 4,
        // where South must report its release although the script has no Release.
        Frame(); Frame(); Frame();
        Assert.False(Input.Gamepad.isConnected);
        Assert.True(Input.Gamepad.GetButtonUp(GamepadButton.South));
        Frame();
        Assert.False(Input.Controls.fireHeld);
        // Frame 5 was the Wait; frame 6 plays the second Hold, which connects the pad again
        // without a separate call.
        Frame();
        Assert.True(Input.Gamepad.isConnected);
        Assert.True(Input.Controls.fireHeld);
    }

    [Fact]
    public void The_device_finger_joins_the_mouse_and_its_tap_lands_where_it_pressed_whatever_the_mouse_feeds()
    {
        var mouse = new Vector2(5, 5);
        var button = new Vector2(300, 400);
        Input.SetPointer(false, mouse);
        Frame();
        Input.TapDeviceFinger(button);
        // The mouse is fed again before each step, at (5, 5) and not pressed. The tap must still
        // keep (300, 400) for its press frame and its release frame; the third frame goes back to
        // the mouse.
        Input.SetPointer(false, mouse);
        Frame();
        Assert.True(Input.GetPointerDown());
        Assert.Equal(button, Input.pointerPosition);
        Input.SetPointer(false, mouse);
        Frame();
        Assert.True(Input.GetPointerUp());
        Assert.Equal(button, Input.pointerPosition);
        Input.SetPointer(false, mouse);
        Frame();
        Assert.Equal(mouse, Input.pointerPosition);

        Input.SetDeviceFinger(true, button);
        Input.SetPointer(true, mouse);
        Frame();
        Input.SetDeviceFinger(false, button);
        Frame();
        Assert.True(Input.GetPointerHeld(), "lifting the keys' finger must not lift a held mouse");
        Assert.Equal(mouse, Input.pointerPosition);
    }

    [Fact]
    public void Losing_focus_lets_every_key_and_the_device_finger_go()
    {
        Input.Keyboard.SetKey(Key.Space, true);
        Input.SetDeviceFinger(true, new Vector2(50, 50));
        Frame();
        Assert.True(Input.GetPointerHeld());
        // No key-up and no finger lift is sent, so the releases seen after the next step come from
        // CancelAll.
        Input.CancelAll();
        Frame();
        Assert.False(Input.Keyboard.GetKey(Key.Space));
        Assert.False(Input.GetPointerHeld());
    }
}
