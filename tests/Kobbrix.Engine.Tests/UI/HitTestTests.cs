/*
 * Checks which graphic a screen point hits and whether the point counts as being over the UI. Both
 * tests build overlapping or clipped graphics on a UiFixture, run a frame so that the rects are
 * current, and then query world.Ui. The first changes one property per case around the same pair
 * of panels; the second looks at labels, clipping and the finger's own position.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Centre of the 540 × 960 screen. A spans x 170 to 370 and B 220 to 420, so the point lies in
    /// both and the rules alone pick the winner.
    /// </summary>
    private static readonly Vector2 Spot = new(270, 480);

    [Theory]
    [InlineData("plain", "B")]
    [InlineData("B passes the pointer", "A")]
    [InlineData("B's group lets the pointer through", "A")]
    [InlineData("B's group is only faded", "B")]
    [InlineData("B inactive", "A")]
    [InlineData("B fully transparent", "B")]
    [InlineData("A on a higher canvas", "A")]
    [InlineData("A moved to the last sibling", "A")]
    [InlineData("both pass the pointer", null)]
    public void Top_most_graphic_that_catches_the_pointer_wins(string setup, string? expected)
    {
        var f = new UiFixture();
        var root = UiBuilder.Rect(f.canvas, "Root");
        var a = UiBuilder.Panel(root, "A", Color.white, UiAnchor.Center, Vector2.Zero, new Vector2(200, 200));
        // B sits under its own holder so that a group can act on B without touching A. Holder
        // comes after A, which puts B on top by default.
        var holder = UiBuilder.Rect(root, "Holder");
        var b = UiBuilder.Panel(holder, "B", Color.white, UiAnchor.Center, new Vector2(50, 0), new Vector2(200, 200));
        switch (setup)
        {
            case "B passes the pointer": b.raycastTarget = false; break;
            case "B's group lets the pointer through": UiBuilder.Group(holder).blocksRaycasts = false; break;
            // Alpha 0 and no interaction still block the pointer: what a group shows and allows is
            // separate from what it catches.
            case "B's group is only faded": UiBuilder.Group(holder, 0f).interactable = false; break;
            case "B inactive": b.gameObject.SetActive(false); break;
            case "B fully transparent": b.color = Color.clear; break;
            case "A on a higher canvas":
                var top = UiBuilder.ScreenCanvas(f.world, "Top", 5, 540, 960, 0);
                // Passing false keeps the anchored layout under the new parent, so A still covers
                // the spot and the canvas order of 5 decides.
                a.transform.SetParent(top.transform, false);
                break;
            case "A moved to the last sibling": a.transform.SetAsLastSibling(); break;
            case "both pass the pointer": a.raycastTarget = false; b.raycastTarget = false; break;
        }
        f.Frames();
        Assert.Equal(expected, f.world.Ui.Raycast(Spot)?.name);
        // Both queries must agree: a point is over the UI exactly when the raycast finds
        // something.
        Assert.Equal(expected != null, f.world.Ui.IsPointerOverUI(Spot));
    }

    [Fact]
    public void Pointer_over_ui_is_false_over_labels_and_outside_clipped_content()
    {
        var f = new UiFixture();
        UiBuilder.Text(f.canvas, "Title", "KOBBRIX", 60, Color.white, UiAnchor.Center, Vector2.Zero, new Vector2(400, 100));
        var scroll = UiBuilder.ScrollView(f.canvas, "Row", UiAnchor.Bottom, new Vector2(0, 100), new Vector2(300, 100), 1000);
        // Silences the view's own background, leaving the cell as the one thing in the row that
        // can catch the pointer.
        scroll.gameObject.GetComponent<Image>()!.raycastTarget = false;
        UiBuilder.Panel(scroll.content!, "Cell", Color.white, UiAnchor.Left, new Vector2(0, 0), new Vector2(1000, 100));
        f.Frames();

        Assert.False(f.world.Ui.IsPointerOverUI(Spot));
        Assert.True(f.world.Ui.IsPointerOverUI(new Vector2(200, 150)));
        // The cell runs from x 120 to 1120 and would contain 500, but the row clips it at 420.
        Assert.False(f.world.Ui.IsPointerOverUI(new Vector2(500, 150)));

        f.Press(Spot);
        // Without an argument the query uses the current pointer, which the press has just placed
        // on the label.
        Assert.False(f.world.Ui.IsPointerOverUI());
        f.Release();
        f.Press(new Vector2(200, 150));
        Assert.True(f.world.Ui.IsPointerOverUI());
    }
}
