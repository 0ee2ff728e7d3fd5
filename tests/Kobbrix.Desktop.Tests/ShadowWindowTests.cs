using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Kobbrix.Desktop.Tests;

/// <summary>The sun's shadow map at the top quality, against the blob shadows of the level below, on the render scene.</summary>
public class ShadowWindowTests
{
    private static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    [Fact]
    public void TheShadowMapDarkensTheGroundAwayFromTheSunAndLeavesLitSurfacesAlone()
    {
        var blobs = WindowTests.RunWindowed("--fixture", "render", "--quality", "2", "--seconds", "1", "--screenshot", "{dir}/shot.png");
        var mapped = WindowTests.RunWindowed("--fixture", "render", "--quality", "3", "--seconds", "1", "--screenshot", "{dir}/shot.png", "--report", "{dir}/report.json");
        if (blobs == null || mapped == null) return;
        Assert.True(blobs.Value.code == 0, blobs.Value.stderr);
        Assert.True(mapped.Value.code == 0, mapped.Value.stderr);
        using (var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(mapped.Value.dir, "report.json"))))
            Assert.True(doc.RootElement.GetProperty("shadowMap").GetBoolean(), "quality 3 did not draw with the shadow map");

        var before = Raylib.LoadImage(Path.Combine(blobs.Value.dir, "shot.png"));
        var after = Raylib.LoadImage(Path.Combine(mapped.Value.dir, "shot.png"));
        try
        {
            var places = WindowTests.ExpectedPlaces();
            // The sun of the scene shines down from the right and from behind the camera: the sphere's shadow falls
            // to its left, and touches it (a shadow that floats off means a bias too large).
            var sphere = places.blue;
            var sum = Vector2.Zero;
            int darker = 0, all = 0;
            float nearest = float.MaxValue;
            for (int y = (int)sphere.Y - 110; y <= sphere.Y + 110; y++)
                for (int x = (int)sphere.X - 110; x <= sphere.X + 110; x++)
                {
                    var was = Raylib.GetImageColor(before, x, y);
                    var now = Raylib.GetImageColor(after, x, y);
                    all++;
                    // Ground only: green before, and clearly darker now.
                    if (was.G <= was.R + 20 || was.G <= was.B + 20 || Luma(now) > Luma(was) - 20) continue;
                    darker++;
                    sum += new Vector2(x, y);
                    nearest = MathF.Min(nearest, Vector2.Distance(new Vector2(x, y), sphere));
                }
            Assert.True(darker > all * 0.03, $"hardly any shadow around the sphere at {sphere} ({darker} of {all} pixels)");
            var centre = sum / darker;
            Assert.True(centre.X < sphere.X - 10, $"the shadow's middle {centre} is not left of the sphere at {sphere}");
            Assert.True(nearest < 70, $"the shadow starts {nearest} px from the sphere's centre");

            // Open ground and the lit faces keep their colour: no speckles, no stripes, no dimming of what the sun sees.
            foreach (var (what, at) in new[] { ("open ground", places.ground), ("red cube", places.red), ("blue sphere", places.blue) })
            {
                var a = WindowTests.Average(before, at);
                var b = WindowTests.Average(after, at);
                Assert.True(Vector3.Distance(a, b) < 20, $"{what} at {at}: {a} with blob shadows, {b} with the shadow map");
            }
        }
        finally
        {
            Raylib.UnloadImage(before);
            Raylib.UnloadImage(after);
        }
    }
}
