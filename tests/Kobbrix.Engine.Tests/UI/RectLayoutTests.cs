/*
 * Checks how anchors, offsets, scale and parents turn into screen rects, and how the values of
 * RectTransform and transform follow each other. The constructor builds a nested chain of panel,
 * inner and quarter on a canvas designed for 1080 × 1920 and steps the world once. Tests then
 * change one thing and step again before they read screenRect, since the rects come from the
 * layout in the step. Expected numbers are in screen pixels from the bottom left, at half the
 * canvas units unless the screen is resized.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.UI;

public class RectLayoutTests
{
    private readonly World world = new();
    private readonly RectTransform panel, inner, quarter;

    public RectLayoutTests()
    {
        var canvas = UiBuilder.ScreenCanvas(world, "Canvas", 0, 1080, 1920, 0);
        panel = UiBuilder.Rect(canvas, "Panel", UiAnchor.TopRight, new Vector2(-20, -40), new Vector2(200, 100));
        inner = UiBuilder.Rect(panel, "Inner", UiAnchor.Stretch, Vector2.Zero, new Vector2(-20, -20));
        quarter = UiBuilder.Rect(inner, "Quarter");
        // Anchors over the right half and the lower half with no extra size, so the rect is
        // exactly a quarter of its parent.
        quarter.anchorMin = new Vector2(0.5f, 0);
        quarter.anchorMax = new Vector2(1, 0.5f);
        quarter.sizeDelta = Vector2.Zero;
        world.Step(1f / 60);
    }

    [Fact]
    public void Nested_rects_follow_anchors_insets_and_the_canvas_scale()
    {
        // At scale 0.5 the right edge is 540 - 10 = 530 and the top 960 - 20 = 940; taking off 100
        // × 50 leaves (430, 890).
        Assert.Equal(new Rect(430, 890, 100, 50), panel.screenRect);
        // A size of -20 against stretched anchors is an inset of 10 on each side, or 5 pixels
        // here.
        Assert.Equal(new Rect(435, 895, 90, 40), inner.screenRect);
        Assert.Equal(new Rect(480, 895, 45, 20), quarter.screenRect);
        // The local rect is measured from the pivot in canvas units, so a centred pivot puts its
        // corner at minus half the size.
        Assert.Equal(new Rect(-45, -20, 90, 40), quarter.rect);
    }

    [Fact]
    public void Anchored_rect_keeps_its_corner_when_the_screen_changes_size()
    {
        world.Screen.width = 1080;
        world.Screen.height = 2340;
        world.Step(1f / 60);
        // The width now matches the design, so the scale is 1 although the height is 2340: x =
        // 1080 - 20 - 200 and y = 2340 - 40 - 100.
        Assert.Equal(new Rect(860, 2200, 200, 100), panel.screenRect);
        Assert.Equal(new Vector2(-20, -40), panel.anchoredPosition);
    }

    [Fact]
    public void Scale_and_offsets_move_the_rect_about_its_pivot()
    {
        panel.transform.localScale = new Vector3(2, 2, 1);
        // Moves the lower left corner onto the panel's and leaves the upper right inset of 10
        // alone. The size becomes -10 and the centre shifts by -5.
        inner.offsetMin = new Vector2(0, 0);
        world.Step(1f / 60);
        // The pivot is the top right corner, so (530, 940) stays put while the panel doubles to
        // the left and downwards.
        Assert.Equal(new Rect(330, 840, 200, 100), panel.screenRect);
        Assert.Equal(new Rect(330, 840, 190, 90), inner.screenRect);
        Assert.Equal(new Vector2(-5, -5), inner.anchoredPosition);
    }

    [Fact]
    public void Anchored_position_and_local_position_stay_in_step()
    {
        panel.anchoredPosition = new Vector2(-100, -40);
        // The local position counts from the canvas centre: 540 - 100 = 440 and 960 - 40 = 920. It
        // is read before a step, so the setter has to pass the change on at once.
        Assert.Equal(new Vector3(440, 920, 0), panel.transform.localPosition);

        panel.transform.localPosition = Vector3.Zero;
        Assert.Equal(new Vector2(-540, -960), panel.anchoredPosition);
        world.Step(1f / 60);
        // The pivot is now at the screen centre (270, 480), and the 100 × 50 rect hangs to its
        // lower left.
        Assert.Equal(new Rect(170, 430, 100, 50), panel.screenRect);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_pose_keeps_the_anchored_position()
    {
        var other = UiBuilder.Rect(world.FindObjectOfType<Canvas>()!, "Other", UiAnchor.BottomLeft, new Vector2(0, 0), new Vector2(400, 400));
        quarter.transform.SetParent(other.transform, false);
        world.Step(1f / 60);
        // Other covers 200 × 200 pixels at the corner, and the kept anchors take its right half
        // and lower half.
        Assert.Equal(new Rect(100, 0, 100, 100), quarter.screenRect);

        var template = UiBuilder.Template(world, "Cell", new Vector2(80, 60), UiAnchor.TopLeft);
        template.anchoredPosition = new Vector2(10, -10);
        var copy = world.Instantiate(template.gameObject, other.transform).GetComponent<RectTransform>()!;
        world.Step(1f / 60);
        Assert.Equal(new Vector2(10, -10), copy.anchoredPosition);
        // The copy hangs from Other's top left: x = 5 and y = 200 - 5 - 30 = 165, with its size
        // halved to 40 × 30.
        Assert.Equal(new Rect(5, 165, 40, 30), copy.screenRect);
    }

    [Fact]
    public void World_space_canvas_children_can_be_placed_through_their_transform()
    {
        var canvas = UiBuilder.WorldCanvas(world, "World", new Vector2(1000, 1000), 0.01f);
        var bar = UiBuilder.Image(canvas, "Bar", Color.red, UiAnchor.Center, Vector2.Zero, new Vector2(100, 20));
        world.Step(1f / 60);
        // Written after a layout, so the next step must take this position over and not put the
        // bar back at its old anchor.
        bar.transform.position = new Vector3(2, 0.5f, 3);
        world.Step(1f / 60);

        var item = world.Ui.DrawList.Single(i => i.graphic == bar);
        Assert.True(item.worldSpace);
        // At 0.01 units each, the 100 × 20 bar is 1 × 0.2 in the world, half of it on each side of
        // (2, 0.5).
        AssertNear(new Vector3(1.5f, 0.4f, 3), item.bottomLeft);
        AssertNear(new Vector3(2.5f, 0.6f, 3), item.topRight);
        // The world position divided by the canvas scale of 0.01: 2 gives 200 and 0.5 gives 50.
        Assert.Equal(new Vector2(200, 50), bar.rectTransform.anchoredPosition);
    }

    /// <summary>
    /// Compares by distance, since scaling by 0.01 is not exact in floating point.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
