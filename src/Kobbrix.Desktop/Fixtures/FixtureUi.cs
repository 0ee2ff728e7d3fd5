/*
 * Builds the render scene's interface in one pass: a screen canvas with a text panel and a
 * half-filled bar, then a world canvas placed from the red cube's position. Nothing here runs
 * again later, so the camera must exist before Build is called; BuildRender sees to that by
 * calling Stage first.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Fixtures;

/// <summary>The render fixture's screen texts and bar, and a world-space label with a bar over the red cube.</summary>
internal static class FixtureUi
{
    public static readonly Color PanelColor = new(0.1f, 0.1f, 0.15f);
    public static readonly Color BarColor = new(0.1f, 0.9f, 0.2f);
    public static readonly Color BarBackColor = new(0.3f, 0.3f, 0.3f);
    public static readonly Color WorldBarColor = new(1f, 0.5f, 0f);

    public static void Build(World world)
    {
        var canvas = UiBuilder.ScreenCanvas(world, "Hud");
        var panel = UiBuilder.Image(canvas, "TopPanel", PanelColor, UiAnchor.Top, new Vector2(0, -40), new Vector2(1000, 200));
        UiBuilder.Text(panel, "CjkLine", FixtureScenes.CjkLine, 72, Color.white);
        UiBuilder.Image(canvas, "BarBack", BarBackColor, UiAnchor.Bottom, new Vector2(0, 120), new Vector2(800, 60));
        // Shares its anchor, offset and size with BarBack, so change them together; a fill of 0.5
        // covers 400 of the 800 width.
        UiBuilder.FilledImage(canvas, "Bar", BarColor, UiAnchor.Bottom, new Vector2(0, 120), new Vector2(800, 60), FillMethod.Horizontal, 0.5f);

        var label = UiBuilder.WorldCanvas(world, "CubeLabel", new Vector2(300, 120), 0.01f);
        // RedCubeAt is (-3, 1, 6), which puts the label at (-3, 4, 6).
        label.transform.position = FixtureScenes.RedCubeAt + new Vector3(0, 3f, 0);
        var cam = world.Render.mainCamera;
        // Copied once, so the label faces squarely only while the camera keeps its rotation; with
        // no main camera it stays unturned.
        if (cam != null) label.transform.rotation = cam.transform.rotation;
        UiBuilder.Image(label, "WorldBar", WorldBarColor, UiAnchor.Bottom, new Vector2(0, 10), new Vector2(280, 24));
        UiBuilder.Text(label, "WorldText", FixtureScenes.WorldLabel, 64, Color.white, UiAnchor.Top, new Vector2(0, 0), new Vector2(300, 80));
    }
}
