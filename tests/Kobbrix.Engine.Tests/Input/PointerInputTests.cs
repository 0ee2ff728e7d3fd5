/*
 * Checks how pointer calls and the scripted finger turn into per-frame down, held and up flags and
 * touch phases. Calls made between two steps are queued rather than merged, so a quick press and
 * release spread over several frames. Tests step the world one frame at a time and compare the
 * whole sequence, which also catches an event that shows twice or late.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Input;

public class PointerInputTests
{
    private readonly World world = new();
    private InputState Input => world.Input;

    /// <summary>
    /// Steps once and packs the frame into text such as "DH-:Began". The phase is added only when a
    /// touch exists, so "---" also tells that the touch is gone.
    /// </summary>
    private string Frame()
    {
        world.Step(1f / 60);
        var s = $"{(Input.GetPointerDown() ? "D" : "-")}{(Input.GetPointerHeld() ? "H" : "-")}{(Input.GetPointerUp() ? "U" : "-")}";
        return Input.touchCount == 0 ? s : s + ":" + Input.GetTouch(0).phase;
    }

    [Fact]
    public void Press_and_release_between_two_frames_shows_as_a_press_then_a_release()
    {
        Input.SetPointer(true, new Vector2(10, 10));
        Input.SetPointer(false, new Vector2(10, 10));
        Assert.Equal(new[] { "DH-:Began", "--U:Ended", "---" }, new[] { Frame(), Frame(), Frame() });
    }

    [Fact]
    public void Release_and_new_press_between_two_frames_are_both_seen()
    {
        Input.SetPointer(true, Vector2.Zero);
        Frame();
        Input.SetPointer(false, Vector2.Zero);
        Input.SetPointer(true, Vector2.Zero);
        // The release takes the first frame and the new press waits for the second; merged into
        // one frame, the finger would seem never to have lifted. The array's elements are
        // evaluated left to right, so the frames run in order.
        Assert.Equal(new[] { "--U:Ended", "DH-:Began", "-H-:Stationary" }, new[] { Frame(), Frame(), Frame() });
    }

    [Fact]
    public void Scripted_drag_reports_phases_positions_and_deltas_with_y_up()
    {
        // The 60 units split into 3 moves of 20, after a frame that presses at the start point.
        // With one waiting and one releasing frame that makes six rows.
        Input.Finger.Drag(new Vector2(100, 100), new Vector2(100, 160), 3).Wait(1).Release();
        var seen = new List<(TouchPhase, Vector2, Vector2)>();
        while (!Input.Finger.IsIdle)
        {
            world.Step(1f / 60);
            var t = Input.GetTouch(0);
            seen.Add((t.phase, t.position, t.deltaPosition));
        }
        Assert.Equal(new[]
        {
            (TouchPhase.Began, new Vector2(100, 100), Vector2.Zero),
            (TouchPhase.Moved, new Vector2(100, 120), new Vector2(0, 20)),
            (TouchPhase.Moved, new Vector2(100, 140), new Vector2(0, 20)),
            (TouchPhase.Moved, new Vector2(100, 160), new Vector2(0, 20)),
            (TouchPhase.Stationary, new Vector2(100, 160), Vector2.Zero),
            (TouchPhase.Ended, new Vector2(100, 160), Vector2.Zero),
        }, seen);
        world.Step(1f / 60);
        Assert.Equal(0, Input.touchCount);
        Assert.Equal(new Vector2(100, 160), Input.pointerPosition);
    }

    [Fact]
    public void Losing_focus_cancels_a_held_finger()
    {
        Input.SetPointer(true, Vector2.Zero);
        Frame();
        Input.CancelAll();
        Assert.Equal("--U:Canceled", Frame());
        Assert.Equal("---", Frame());
    }

    [Fact]
    public void Back_key_shows_for_exactly_one_frame()
    {
        Input.PressBack();
        world.Step(1f / 60);
        Assert.True(Input.backKeyDown);
        Assert.True(Input.anyKeyDown);
        world.Step(1f / 60);
        Assert.False(Input.backKeyDown);
    }
}
