using System.Numerics;
using Kobbrix.Desktop.Fixtures;
using Kobbrix.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Image = Raylib_cs.Image;

namespace Kobbrix.Desktop.Tests;

/// <summary>One screenshot of the effects scene in the real window, shared by the checks of its effects.</summary>
public sealed class EffectsShot : IDisposable
{
    /// <summary>The screenshot, or null when window tests are skipped on this machine.</summary>
    public Image? Shot { get; }
    /// <summary>Where the scene's camera puts a world point, in pixels from the top left.</summary>
    public Func<Vector3, Vector2> At { get; }

    public EffectsShot()
    {
        At = Projection();
        var run = WindowTests.RunWindowed("--fixture", EffectsShowcase.Name, "--seconds", "2.1", "--screenshot", "{dir}/shot.png");
        if (run == null) return;
        Assert.True(run.Value.code == 0, run.Value.stderr);
        Shot = Raylib.LoadImage(Path.Combine(run.Value.dir, "shot.png"));
    }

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

    public void Dispose()
    {
        if (Shot is { } img) Raylib.UnloadImage(img);
    }
}

/// <summary>
/// The effects scene in the real window: a wreck is light and grey smoke with no black in it, the flame adds light
/// over the enemy it licks instead of covering it, the beam shows its own strong colour over the lane and ends in
/// soft tips, and bullet streaks add light over the lane and still show over light sand.
/// </summary>
public class EffectsWindowTests(EffectsShot effects) : IClassFixture<EffectsShot>
{
    private static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    private static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    private static Color Pixel(Image img, Vector2 at) => Raylib.GetImageColor(img, (int)at.X, (int)at.Y);

    private static IEnumerable<Color> Around(Image img, Vector2 at, int half)
    {
        for (int y = (int)at.Y - half; y <= at.Y + half; y++)
            for (int x = (int)at.X - half; x <= at.X + half; x++)
                if (x >= 0 && y >= 0 && x < img.Width && y < img.Height) yield return Raylib.GetImageColor(img, x, y);
    }

    [Fact]
    public void TheWreckIsLightTheFlameShowsTheEnemyAndTheBeamIsVivid()
    {
        if (effects.Shot is not { } img) return;
        var at = effects.At;
        var ground = Luma(Pixel(img, at(new Vector3(0f, 0f, 4f))));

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

    [Fact]
    public void TheBeamLeavesTheMuzzleInASoftTipRatherThanASquareEnd()
    {
        if (effects.Shot is not { } img) return;
        var at = effects.At;
        // The beam's own colour across a row, in its band and the glow round it (the white core and the muzzle's
        // pale flash do not count): down the beam from well inside it until that colour ends is the tip.
        var mid = at(EffectsShowcase.BeamAt + new Vector3(0f, 2f, 14f));
        int Width(int y)
        {
            int n = 0;
            for (int x = (int)mid.X - 40; x <= mid.X + 40; x++)
            {
                var c = Raylib.GetImageColor(img, x, y);
                n += c.R - c.G > 40 ? 1 : 0;
            }
            return n;
        }
        int y = (int)mid.Y;
        while (y < img.Height - 1 && Width(y + 1) > 0) y++;
        int full = Width(y - 16);
        float tip = (Width(y) + Width(y - 1) + Width(y - 2) + Width(y - 3)) / 4f;
        Assert.True(full > 10, $"no beam at row {y - 16}");
        Assert.True(tip < full * 0.7f, $"the beam ends square: {tip} px wide over its last rows against {full} px further up");
    }

    [Fact]
    public void StreaksAddLightOverTheLaneAndStillShowOverPaleSand()
    {
        if (effects.Shot is not { } img) return;
        var at = effects.At;
        float x = EffectsShowcase.StreakX, h = EffectsShowcase.StreakHeight;
        (Color streak, Color beside) Brightest(float streakX, float besideX)
        {
            var best = (streak: default(Color), beside: default(Color));
            float gain = float.MinValue;
            for (float z = EffectsShowcase.StreakFromZ + 2f; z < EffectsShowcase.StreakToZ; z += 0.1f)
            {
                var p = at(new Vector3(streakX, h, z));
                var b = Pixel(img, new Vector2(at(new Vector3(besideX, 0f, z)).X, p.Y));
                foreach (var c in Around(img, p, 2))
                    if (Distance(c, b) > gain)
                    {
                        gain = Distance(c, b);
                        best = (c, b);
                    }
            }
            return best;
        }

        var (onLane, lane) = Brightest(-x, -x + 1f);
        Assert.True(onLane.R >= lane.R - 3 && onLane.G >= lane.G - 3 && onLane.B >= lane.B - 3 && Luma(onLane) > Luma(lane) + 40,
            $"the streak over the lane is {onLane} on {lane}: it should only add light");
        var (onSand, sand) = Brightest(x, x - 0.9f);
        Assert.True(Distance(onSand, sand) > 50, $"the streak hardly shows over pale sand: {onSand} on {sand}");
    }
}
