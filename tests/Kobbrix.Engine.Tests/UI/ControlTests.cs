/*
 * Drives toggles, sliders, scroll views and copied buttons through simulated presses on a canvas
 * and checks their state, callbacks and screen rectangles. Tests build controls with UiBuilder,
 * run frames through the fixture before touching them, and then tap, drag or set properties.
 * Expected numbers follow from the canvas centre at x = 270, y = 480, around which centred
 * controls are laid out. Two tests copy templates and check that references inside a copy point to
 * the copy's own components.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.UI;

public partial class ControlTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// world and canvas.
    /// </summary>
    private readonly UiFixture f = new();

    [Fact]
    public void Toggle_group_keeps_one_on_and_only_lets_it_off_when_allowed()
    {
        var group = UiBuilder.Rect(f.canvas, "Tabs").gameObject.AddComponent<ToggleGroup>();
        var tabs = new Toggle[3];
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            tabs[i] = UiBuilder.Toggle(f.canvas, "Tab" + i, "", UiAnchor.Bottom, new Vector2(-150 + 150 * i, 50), new Vector2(140, 100), Color.gray, Color.white, group);
            // The for loop has a single i shared by the listeners. Without this copy they would
            // all report 3.
            int k = i;
            tabs[i].onValueChanged.AddListener(on => changes.Add($"{k}:{on}"));
        }
        // The tabs sit at -150, 0 and 150 from the canvas centre at x = 270, so their centres are
        // at 120, 270 and 420.
        Vector2 At(int i) => new(120 + 150 * i, 100);
        f.Frames();

        f.Tap(At(0));
        f.Tap(At(2));
        Assert.Equal(new[] { false, false, true }, tabs.Select(t => t.isOn));
        // The order matters: the old tab reports that it went off before the new one reports that
        // it came on.
        Assert.Equal(new[] { "0:True", "0:False", "2:True" }, changes);

        // While switching off is not allowed, neither a tap nor an assignment may turn off the one
        // tab that is on.
        f.Tap(At(2));
        Assert.True(tabs[2].isOn);
        tabs[2].isOn = false;
        Assert.True(tabs[2].isOn);

        group.allowSwitchOff = true;
        f.Tap(At(2));
        Assert.False(group.AnyTogglesOn());
        var check = tabs[2].graphic!;
        // The check mark stays in the draw list with an alpha of 0. Single would throw if it were
        // missing or drawn twice.
        Assert.Equal(0f, f.world.Ui.DrawList.Single(i => i.graphic == check).color.a);
    }

    [Fact]
    public void Copied_toggles_join_the_group_of_the_copy()
    {
        var template = UiBuilder.Template(f.world, "Bar", new Vector2(300, 100));
        var group = template.gameObject.AddComponent<ToggleGroup>();
        var a = UiBuilder.Toggle(template, "A", "", UiAnchor.Left, Vector2.Zero, new Vector2(100, 100), Color.gray, Color.white, group);
        UiBuilder.Toggle(template, "B", "", UiAnchor.Right, Vector2.Zero, new Vector2(100, 100), Color.gray, Color.white, group);
        // The template's group must stay hidden from searches of the world, or they would find it
        // beside the real copies.
        Assert.Null(a.gameObject.world.FindObjectOfType<ToggleGroup>());

        var first = f.world.Instantiate(template.gameObject, f.canvas.transform);
        var second = f.world.Instantiate(template.gameObject, f.canvas.transform);
        var toggles = first.GetComponentsInChildren<Toggle>();
        // Turning on both toggles of the first copy tests the link: the second can switch the
        // first off only if they share a group. The second copy must not notice any of it.
        toggles[0].isOn = true;
        toggles[1].isOn = true;
        Assert.False(toggles[0].isOn);
        Assert.Same(first.GetComponent<ToggleGroup>(), toggles[0].group);
        Assert.All(second.GetComponentsInChildren<Toggle>(), t => Assert.False(t.isOn));
    }

    /// <summary>
    /// The slider is 400 wide and centred on 270, so it spans x from 70 to 470. A drag to 370 gives
    /// 300 / 400 = 0.75. With whole numbers, 360 gives 7.25, rounded to 7. Drags to 600 and 20 lie
    /// outside and are held at max and min.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1f, 170f, 370f, 0.75f)]
    [InlineData(true, 0f, 10f, 170f, 360f, 7f)]
    [InlineData(false, 0f, 1f, 170f, 600f, 1f)]
    [InlineData(false, 2f, 4f, 270f, 270f, 3f)]
    [InlineData(false, 0f, 1f, 470f, 20f, 0f)]
    public void Slider_follows_the_press_and_the_drag(bool wholeNumbers, float min, float max, float pressX, float dragX, float expected)
    {
        var slider = UiBuilder.Slider(f.canvas, "Sensitivity", UiAnchor.Center, Vector2.Zero, new Vector2(400, 40), Color.gray, Color.green, Color.white, min, max, min);
        slider.wholeNumbers = wholeNumbers;
        float reported = float.NaN;
        slider.onValueChanged.AddListener(v => reported = v);
        f.Frames();

        f.Press(new Vector2(pressX, 480));
        f.MoveTo(new Vector2(dragX, 480));
        f.Release();

        Assert.Equal(expected, slider.value, 4);
        // The value begins at min, so a result elsewhere must have been reported at least once.
        // NaN makes a missing call fail the comparison.
        if (expected != min) Assert.Equal(expected, reported, 4);
        float n = (expected - min) / (max - min);
        // The fill stretches by its right anchor to the normalised value, taken after rounding: a
        // value of 7 out of 10 gives 0.7 and a width of 280.
        Assert.Equal(n, slider.fillRect!.anchorMax.X, 4);
        Assert.Equal(new Rect(70, 460, 400 * n, 40), RoundRect(slider.fillRect.screenRect));
    }

    [Fact]
    public void Scroll_view_normalised_position_maps_onto_the_content_ends()
    {
        var scroll = UiBuilder.ScrollView(f.canvas, "Row", UiAnchor.Center, Vector2.Zero, new Vector2(500, 200), 2000);
        var content = scroll.content!;
        f.Frames();

        scroll.horizontalNormalizedPosition = 1f;
        // Content of 2000 in a view of 500 can travel 1500, so position 1 puts it at -1500 and 0.5
        // at -750.
        Assert.Equal(-1500f, content.anchoredPosition.X, 3);
        scroll.horizontalNormalizedPosition = 0.5f;
        Assert.Equal(-750f, content.anchoredPosition.X, 3);
        Assert.Equal(0.5f, scroll.horizontalNormalizedPosition, 4);
        f.Frames();
        // The view's left edge is at 270 - 250 = 20, and the content starts 750 to the left of it.
        Assert.Equal(new Rect(20 - 750, 380, 2000, 200), RoundRect(content.screenRect));
    }

    [Fact]
    public void Elastic_scroll_view_springs_back_after_being_pulled_past_its_start()
    {
        var scroll = UiBuilder.ScrollView(f.canvas, "Row", UiAnchor.Center, Vector2.Zero, new Vector2(500, 200), 2000);
        f.Frames();
        f.Press(new Vector2(100, 480));
        // Pulls 300 to the right although the content is already at its start. Elastic resistance
        // must let it follow, but by less than the pointer moved.
        f.MoveTo(new Vector2(400, 480), 6);
        Assert.True(scroll.content!.anchoredPosition.X > 0);
        Assert.True(scroll.content.anchoredPosition.X < 300);
        f.Release();
        // Gives the spring 60 frames to bring the content back to its start.
        f.Frames(60);
        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Copied_button_calls_the_copy_of_a_component_in_its_own_tree()
    {
        var template = UiBuilder.Template(f.world, "Slot", new Vector2(200, 200));
        var counter = template.gameObject.AddComponent<ClickCounter>();
        // The handler is bound to the template's own counter. In a copy it must call the copy's
        // counter instead, otherwise the clicks of both copies would add up on the template.
        UiBuilder.Button(template, "Claim", "Claim", UiAnchor.Center, Vector2.Zero, new Vector2(200, 200), Color.gray, counter.Count);

        var a = f.world.Instantiate(template.gameObject, f.canvas.transform).GetComponent<RectTransform>()!;
        var b = f.world.Instantiate(template.gameObject, f.canvas.transform).GetComponent<RectTransform>()!;
        a.anchoredPosition = new Vector2(-150, 0);
        b.anchoredPosition = new Vector2(150, 0);
        f.Frames();
        // x = 120 is 270 - 150, the centre of the first copy.
        f.Tap(new Vector2(120, 480));

        Assert.Equal(1, a.gameObject.GetComponent<ClickCounter>()!.clicks);
        Assert.Equal(0, b.gameObject.GetComponent<ClickCounter>()!.clicks);
        Assert.Equal(0, counter.clicks);
    }

    private sealed partial class ClickCounter : Component
    {
        public int clicks;
        public void Count() => clicks++;
    }

    /// <summary>
    /// Rect values are compared exactly, so small float errors from the layout are rounded away to
    /// two decimals first.
    /// </summary>
    private static Rect RoundRect(Rect r) => new(MathF.Round(r.x, 2), MathF.Round(r.y, 2), MathF.Round(r.width, 2), MathF.Round(r.height, 2));
}
