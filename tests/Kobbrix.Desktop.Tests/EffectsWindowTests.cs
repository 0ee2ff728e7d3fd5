using System.Numerics;
using Kobbrix.Desktop.Fixtures;
using Kobbrix.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;

namespace Kobbrix.Desktop.Tests;

/// <summary>
/// The effects scene in the real window: a wreck is light and grey smoke with no black in it, the flame adds light
/// over the enemy it licks instead of covering it, and the beam shows its own strong colour over the lane.
/// </summary>
public class EffectsWindowTests
{
    private static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    private static Func<Vector3, Vector2> Projection()
    {
        var world = new World();
        FixtureScenes.Install(world, EffectsShowcase.Name);
        world.Step(1f / 60);
        var cam = world.Render.mainCamera!;
        return p =>
        {
            var s = cam.WorldToScreenPoint(p);
            return new Vector2(s.X, world.Screen.height - s.Y);
        };
    }

    private static IEnumerable<Color> Around(Image img, Vector2 at, int half)
    {
        for (int y = (int)at.Y - half; y <= at.Y + half; y++)
            for (int x = (int)at.X - half; x <= at.X + half; x++)
                if (x >= 0 && y >= 0 && x < img.Width && y < img.Height) yield return Raylib.GetImageColor(img, x, y);
    }

    [Fact]
    public void TheWreckIsLightTheFlameShowsTheEnemyAndTheBeamIsVivid()
    {
        var run = WindowTests.RunWindowed("--fixture", EffectsShowcase.Name, "--seconds", "2.1", "--screenshot", "{dir}/shot.png");
        if (run == null) return;
        Assert.True(run.Value.code == 0, run.Value.stderr);
        var at = Projection();
        var img = Raylib.LoadImage(Path.Combine(run.Value.dir, "shot.png"));
        try
        {
            var ground = Luma(Raylib.GetImageColor(img, (int)at(new Vector3(0f, 0f, 4f)).X, (int)at(new Vector3(0f, 0f, 4f)).Y));

            var wreck = Around(img, at(EffectsShowcase.WreckAt + new Vector3(0f, 1f, 0f)), 40).ToList();
            Assert.True(wreck.Count(c => Luma(c) < ground * 0.6f) < wreck.Count / 50, "the wreck has dark blots in it");
            Assert.True(wreck.Count(c => Luma(c) > 230) > wreck.Count / 10, "the wreck gives hardly any light");

            // The enemy inside the flame keeps its face: the dark eye still stands out against the lit body.
            var foe = EffectsShowcase.FlameAt + new Vector3(0f, 0f, 6f);
            float eye = Around(img, at(foe + new Vector3(0f, 1.3f, -0.9f)), 2).Average(Luma);
            float body = Around(img, at(foe + new Vector3(0f, 1.5f, -0.5f)), 2).Average(Luma);
            Assert.True(body - eye > 60, $"the flame hides the enemy: its eye {eye} against its body {body}");

            var beam = Around(img, at(EffectsShowcase.BeamAt + new Vector3(0f, 1.9f, 16f)), 12)
                .Max(c => Math.Min(c.R - c.G, c.B - c.G));
            Assert.True(beam > 80, $"the beam is pale: its most vivid pixel is only {beam} above the green");
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
