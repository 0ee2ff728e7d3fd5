/*
 * Checks what the UI of a world hands over for drawing: the order of graphics, their group alpha
 * and screen rects, and how the list shrinks when the world is not drawn. The first two tests
 * build a small page with UiBuilder on a UiFixture, run one frame so that layout and list are
 * current, and then read world.Ui. The allocation test runs input and layout by hand instead, so
 * that the rest of the world's step stays out of the measurement.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Draw_list_runs_world_canvases_then_overlays_by_order_parents_first_with_group_alpha()
    {
        var f = new UiFixture();
        // Built first but with order 3, so it has to come out after the fixture's canvas of order
        // 0; creation order must not decide.
        var high = UiBuilder.ScreenCanvas(f.world, "High", 3, 540, 960, 0);
        var world = UiBuilder.WorldCanvas(f.world, "World", new Vector2(100, 100));
        UiBuilder.Image(high, "H", Color.white, UiAnchor.Center, Vector2.Zero, new Vector2(10, 10));
        UiBuilder.Image(world, "W", Color.white, UiAnchor.Center, Vector2.Zero, new Vector2(10, 10));
        var page = UiBuilder.Panel(f.canvas, "Page", Color.white);
        UiBuilder.Group(page, 0.5f);
        // Its own alpha of 0.8 times the page group's 0.5 gives the 0.4 expected below.
        var bar = UiBuilder.FilledImage(page, "Bar", new Color(1, 0, 0, 0.8f), UiAnchor.Top, Vector2.Zero, new Vector2(300, 20), amount: 0.25f);
        var overlay = UiBuilder.Rect(page, "Overlay");
        // Cuts the label off from the page's group: its alpha stays 0.5, where multiplying both
        // groups would give 0.25.
        UiBuilder.Group(overlay, 0.5f).ignoreParentGroups = true;
        UiBuilder.Text(overlay, "Label", "x", 20, Color.white);
        UiBuilder.Image(page, "Hidden", Color.white, UiAnchor.Center, Vector2.Zero, Vector2.One).gameObject.SetActive(false);
        f.Frames();

        var items = f.world.Ui.DrawList;
        Assert.Equal(new[] { "W", "Page", "Bar", "Label", "H" }, items.Select(i => i.graphic.name));
        Assert.Equal(new[] { 1f, 0.5f, 0.4f, 0.5f, 1f }, items.Select(i => MathF.Round(i.color.a, 4)));
        var barItem = items[2];
        Assert.Equal(0.25f, barItem.image!.fillAmount);
        // Screen rects count from the bottom left: x = (540 - 300) / 2 = 120 and y = 960 - 20 =
        // 940. The quarter fill does not narrow the rect.
        Assert.Equal(new Rect(120, 940, 300, 20), barItem.screenRect);
        Assert.Equal(1f, barItem.pixelScale, 4);
    }

    [Fact]
    public void An_undrawn_world_lists_only_what_catches_the_pointer_and_hits_and_lays_out_as_a_drawn_one()
    {
        (List<string> names, string? hit, Rect buttonRect, Rect labelRect) Run(bool drawn)
        {
            var f = new UiFixture();
            f.world.Render.drawn = drawn;
            var page = UiBuilder.Panel(f.canvas, "Page", Color.black);
            // The page is drawn but catches no pointer, so it must drop out of the undrawn world's
            // list.
            page.gameObject.GetComponent<Image>()!.raycastTarget = false;
            var button = UiBuilder.Button(page, "B", "", UiAnchor.Center, Vector2.Zero, new Vector2(120, 80), Color.gray);
            var label = UiBuilder.Text(page, "Label", "x", 20, Color.white);
            label.raycastTarget = false;
            var shade = UiBuilder.Rect(page, "Shade");
            // Over covers the button, yet its group lets the pointer through. It is therefore
            // drawn last but neither hit nor listed when undrawn.
            UiBuilder.Group(shade, 1f).blocksRaycasts = false;
            UiBuilder.Panel(shade, "Over", Color.white, UiAnchor.Center, Vector2.Zero, new Vector2(200, 200));
            f.Frames();
            // The point is the centre of the screen, inside both B and Over. Names are copied to a
            // list here, so the two runs can be compared after both worlds have moved on.
            return (f.world.Ui.DrawList.Select(i => i.graphic.name).ToList(), f.world.Ui.Raycast(new Vector2(270, 480))?.name,
                button.gameObject.GetComponent<RectTransform>()!.screenRect, label.rectTransform.screenRect);
        }
        var drawn = Run(true);
        var unseen = Run(false);
        Assert.Equal(new[] { "Page", "B", "Label", "Over" }, drawn.names);
        Assert.Equal(new[] { "B" }, unseen.names);
        Assert.Equal("B", drawn.hit);
        Assert.Equal(drawn.hit, unseen.hit);
        Assert.Equal(drawn.buttonRect, unseen.buttonRect);
        Assert.Equal(drawn.labelRect, unseen.labelRect);
    }

    [Fact]
    public void Layout_and_pointer_processing_allocate_nothing_in_steady_state()
    {
        var f = new UiFixture();
        var page = UiBuilder.Panel(f.canvas, "Page", Color.black);
        // Four columns 130 apart and ten rows 90 apart: button 39 sits at (400, -820).
        for (int i = 0; i < 40; i++)
            UiBuilder.Button(page, "B" + i, "Button " + i, UiAnchor.TopLeft, new Vector2(10 + i % 4 * 130, -10 - i / 4 * 90), new Vector2(120, 80), Color.gray);
        UiBuilder.Slider(page, "S", UiAnchor.Bottom, new Vector2(0, 50), new Vector2(400, 40), Color.gray, Color.green, Color.white);
        UiBuilder.ScrollView(page, "Row", UiAnchor.Bottom, new Vector2(0, 150), new Vector2(500, 100), 2000);
        f.Frames();
        var input = f.world.Input;
        var ui = f.world.Ui;
        void Frame(int k)
        {
            // Held for 20 frames of each 30 while the point sweeps over the page, so presses,
            // releases and hover changes all fall inside the measured loop.
            input.SetPointer(k % 30 < 20, new Vector2(20 + k % 200, 900 - k % 300));
            input.BeginFrame();
            ui.ProcessInput();
            ui.LateLayout();
        }
        // Warms up with the same 300 inputs that are measured next, so buffers that grow on first
        // use have reached their size before counting starts.
        for (int k = 0; k < 300; k++) Frame(k);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int k = 0; k < 300; k++) Frame(k);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
