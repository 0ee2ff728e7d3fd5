/*
 * Checks the pointer events that buttons and a scroll view receive as a finger presses, moves and
 * lifts. The constructor builds two buttons for each test, counts their clicks and hangs a
 * PointerLog on both. The logs share one list, so the order of events between the two buttons can
 * be compared as well. Tests play the finger through UiFixture, whose helpers run the needed
 * frames before they return.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.UI;

public class PointerEventTests
{
    private readonly UiFixture f = new();
    private readonly List<string> log = new();
    private readonly Button left, right;
    private int leftClicks, rightClicks;
    /// <summary>
    /// Left spans x 95 to 245 and Right 295 to 445, both y 405 to 555. Off lies above both.
    /// </summary>
    private static readonly Vector2 OnLeft = new(170, 480), OnRight = new(370, 480), Off = new(270, 800);

    public PointerEventTests()
    {
        left = UiBuilder.Button(f.canvas, "Left", "L", UiAnchor.Center, new Vector2(-100, 0), new Vector2(150, 150), Color.gray, () => leftClicks++);
        right = UiBuilder.Button(f.canvas, "Right", "R", UiAnchor.Center, new Vector2(100, 0), new Vector2(150, 150), Color.gray, () => rightClicks++);
        left.gameObject.AddComponent<PointerLog>().log = log;
        right.gameObject.AddComponent<PointerLog>().log = log;
        // Lays the buttons out before any test touches them; until then they have no current
        // screen rect to hit.
        f.Frames();
    }

    [Fact]
    public void Tap_on_a_button_clicks_it_once()
    {
        f.Tap(OnLeft);
        Assert.Equal((1, 0), (leftClicks, rightClicks));
        // The exit comes last because a lifted finger is no longer over anything.
        Assert.Equal(new[] { "Left.enter", "Left.down", "Left.up", "Left.click", "Left.exit" }, log);
    }

    [Fact]
    public void Press_on_one_button_and_release_on_another_clicks_neither()
    {
        f.Press(OnLeft);
        f.MoveTo(OnRight);
        f.Release();
        Assert.Equal((0, 0), (leftClicks, rightClicks));
        // The up event goes to the button that was pressed, even with the finger over Right. A
        // click needs press and release on the same button, so neither counts.
        Assert.Equal(new[] { "Left.enter", "Left.down", "Left.exit", "Right.enter", "Left.up", "Right.exit" }, log);
    }

    [Fact]
    public void Sliding_off_and_back_before_the_release_still_clicks()
    {
        f.Press(OnLeft);
        f.MoveTo(Off);
        Assert.False(left.isPointerInside);
        // Leaving the button ends the hover but not the press, and that is what lets the finger
        // come back and still click.
        Assert.True(left.isPointerDown);
        f.MoveTo(OnLeft);
        f.Release();
        Assert.Equal(1, leftClicks);
        Assert.Equal(new[] { "Left.enter", "Left.down", "Left.exit", "Left.enter", "Left.up", "Left.click", "Left.exit" }, log);
    }

    [Fact]
    public void Pressed_button_is_tinted_and_a_group_that_forbids_interaction_stops_clicks()
    {
        f.Press(OnLeft);
        var tint = f.world.Ui.DrawList.Single(i => i.graphic == left.targetGraphic).color;
        // The tint multiplies the graphic's own colour, so the expected value is gray times the
        // state colour, not the state colour itself.
        Assert.Equal(Color.gray * left.colors.pressedColor, tint);
        f.Release();

        UiBuilder.Group(left).interactable = false;
        f.Tap(OnLeft);
        // Still 1 from the press and release above; the tap under the group added nothing.
        Assert.Equal(1, leftClicks);
        var disabled = f.world.Ui.DrawList.Single(i => i.graphic == left.targetGraphic).color;
        Assert.Equal(Color.gray * left.colors.disabledColor, disabled);
    }

    [Fact]
    public void Press_bubbles_to_the_nearest_parent_that_handles_it()
    {
        var label = left.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
        // The label lies on top of the button and now catches the pointer itself, yet has no press
        // handler, so the event has to climb to Left.
        label.raycastTarget = true;
        f.Tap(OnLeft);
        Assert.Equal(1, leftClicks);
    }

    [Fact]
    public void Handler_that_throws_is_reported_and_later_events_still_arrive()
    {
        left.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        f.Tap(OnLeft);
        f.Tap(OnLeft);
        Assert.Equal(2, leftClicks);
        // One exception per tap is counted, and the second tap still clicks: a throwing listener
        // must not leave the press state stuck.
        Assert.Equal(2, f.world.ExceptionCount);
    }

    [Fact]
    public void Dragging_a_scroll_view_from_a_button_moves_the_row_and_cancels_the_click()
    {
        var scroll = UiBuilder.ScrollView(f.canvas, "Row", UiAnchor.Bottom, new Vector2(0, 100), new Vector2(500, 200), 1500);
        // Clamping and no inertia make the final position depend on the finger's travel alone,
        // with no spring back or glide after the release.
        scroll.movementType = ScrollMovement.Clamped;
        scroll.inertia = false;
        int clicks = 0;
        UiBuilder.Button(scroll.content!, "Cell", "", UiAnchor.Left, new Vector2(50, 0), new Vector2(200, 150), Color.gray, () => clicks++);
        f.Frames();
        Assert.Equal(0f, scroll.horizontalNormalizedPosition);

        f.Press(new Vector2(150, 200));
        f.MoveTo(new Vector2(50, 200));
        f.Release();

        // The row followed the finger, so the cell now spans x -5 to 195 and the release at 50 is
        // still over it. The drag is what cancels the click, not a miss.
        Assert.Equal(0, clicks);
        // 100 px of travel; the first step of 25 px only crosses the drag threshold and does not scroll.
        Assert.Equal(75f / 1000f, scroll.horizontalNormalizedPosition, 3);

        // A point that lay on the cell before the scroll (70 to 270) now misses it, while 60 hits:
        // hit testing follows the scrolled content.
        f.Tap(new Vector2(200, 200));
        Assert.Equal(0, clicks);
        f.Tap(new Vector2(60, 200));
        Assert.Equal(1, clicks);
    }
}
