using System.Numerics;
using System.Text.Json;
using Kobbrix.Desktop.Fixtures;
using Kobbrix.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Kobbrix.Desktop.Tests;

/// <summary>
/// The real program in a window under a virtual display: its screenshot must show the fixture's shapes,
/// label and texts in their colours where the engine's camera and layout put them.
/// </summary>
public class WindowTests
{
    private const string SkipVariable = "KOBBRIX_SKIP_WINDOW_TESTS";

    internal static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    /// <summary>True when window tests may be skipped: outside CI, with the skip variable set.</summary>
    internal static bool MaySkipWindowTests =>
        !string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase)
        && Environment.GetEnvironmentVariable(SkipVariable) == "1";

    /// <summary>Runs the host on its own virtual display; null when there is none and skipping was asked for outside CI.</summary>
    internal static (int code, string stderr, string dir)? RunWindowed(params string[] args) =>
        RunWindowedIn(RepoPaths.TempDir("window"), args);

    /// <summary>Runs the host on its own virtual display with dir as its data folder.</summary>
    internal static (int code, string stderr, string dir)? RunWindowedIn(string dir, params string[] args)
    {
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            bool ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
            if (!ci && Environment.GetEnvironmentVariable(SkipVariable) == "1") return null;
            Assert.Fail($"Xvfb is not installed (apt-get install -y xvfb); set {SkipVariable}=1 to skip window tests on a machine without it");
        }
        var all = new List<string> { "--data-dir", dir };
        all.AddRange(args.Select(a => a.Replace("{dir}", dir)));
        using var display = VirtualDisplay.Start(xvfb!);
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["XAUTHORITY"] = null, ["WAYLAND_DISPLAY"] = null };
        var (code, _, stderr) = RepoPaths.RunHost(all, env);
        return (code, $"exit {code} on display {display.Name}, files in {dir}:\n{stderr}", dir);
    }

    [Fact]
    public void TheWindowShowsTheSceneAndItsTextsWhereTheyBelong()
    {
        var run = RunWindowed("--fixture", "render", "--seconds", "1", "--screenshot", "{dir}/shot.png", "--report", "{dir}/report.json");
        if (run == null) return;
        var (code, stderr, dir) = run.Value;
        Assert.True(code == 0, stderr);

        using (var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "report.json"))))
        {
            var r = doc.RootElement;
            Assert.Equal(0, r.GetProperty("exceptions").GetInt32());
            Assert.Equal(60, r.GetProperty("frames").GetInt32());
            // raylib's own fallback font has a base size of 10: 64 (or 48, once the font holds over 800 characters) means the shipped font loaded.
            Assert.Contains(r.GetProperty("fontBaseSize").GetInt32(), new[] { 64, 48 });
        }

        var img = Raylib.LoadImage(Path.Combine(dir, "shot.png"));
        try
        {
            Assert.Equal((540, 960), (img.Width, img.Height));
            var expect = ExpectedPlaces();
            AssertNear(img, expect.sky, new Vector3(0.35f, 0.6f, 0.9f) * 255, "sky");
            AssertNear(img, expect.ground, new Vector3(0.25f, 0.55f, 0.3f) * 255, "ground", tolerance: 60);
            AssertDominant(img, expect.red, 0, "red cube");
            AssertDominant(img, expect.blue, 2, "blue sphere");
            var yellow = Average(img, expect.yellow);
            Assert.True(yellow.X > 200 && yellow.Y > 170 && yellow.Z < 90, $"glowing yellow cylinder at {expect.yellow}: {yellow}");

            // The half-filled bar: green on its left quarter, its grey back on the right quarter.
            var bar = expect.ui["Bar"];
            AssertNear(img, new Vector2(bar.X + bar.Z * 0.25f, bar.Y + bar.W * 0.5f), ToBytes(FixtureUi.BarColor), "filled part of the bar");
            AssertNear(img, new Vector2(bar.X + bar.Z * 0.75f, bar.Y + bar.W * 0.5f), ToBytes(FixtureUi.BarBackColor), "empty part of the bar");
            AssertNear(img, Centre(expect.ui["WorldBar"]), ToBytes(FixtureUi.WorldBarColor), "world-space bar over the cube");
            // Texts leave white ink on their backgrounds: the CJK line on its panel, the label over the cube.
            Assert.True(InkShare(img, expect.ui["CjkLine"]) > 0.005, "the CJK line drew no glyphs");
            Assert.True(InkShare(img, expect.ui["WorldText"]) > 0.005, "the world-space label drew no glyphs");
            AssertNear(img, new Vector2(expect.ui["TopPanel"].X + 6, expect.ui["TopPanel"].Y + 6), ToBytes(FixtureUi.PanelColor), "text panel");
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    /// <summary>
    /// Where the fixture's things land on a 540 x 960 field by the engine's own camera and UI layout, in PNG
    /// pixels (rows grow down); UI rectangles as (left, top, width, height) by graphic name.
    /// </summary>
    internal static (Vector2 sky, Vector2 ground, Vector2 red, Vector2 blue, Vector2 yellow, Dictionary<string, Vector4> ui) ExpectedPlaces()
    {
        var world = new World();
        FixtureScenes.Install(world, "render");
        world.Step(1f / 60);
        var cam = world.Render.mainCamera!;
        Vector2 At(Vector3 p)
        {
            var s = cam.WorldToScreenPoint(p);
            return new Vector2(s.X, world.Screen.height - s.Y);
        }
        var ui = new Dictionary<string, Vector4>();
        foreach (var item in world.Ui.DrawList)
        {
            Vector2 bl, tr;
            if (item.worldSpace)
            {
                var a = At(item.bottomLeft);
                var b = At(item.topRight);
                bl = new Vector2(MathF.Min(a.X, b.X), MathF.Max(a.Y, b.Y));
                tr = new Vector2(MathF.Max(a.X, b.X), MathF.Min(a.Y, b.Y));
            }
            else
            {
                bl = new Vector2(item.screenRect.xMin, world.Screen.height - item.screenRect.yMin);
                tr = new Vector2(item.screenRect.xMax, world.Screen.height - item.screenRect.yMax);
            }
            ui[item.graphic.name] = new Vector4(bl.X, tr.Y, tr.X - bl.X, bl.Y - tr.Y);
        }
        return (new Vector2(270, 4), At(new Vector3(0, 0, 2)), At(FixtureScenes.RedCubeAt + new Vector3(0, 0.5f, -1)),
            At(FixtureScenes.BlueSphereAt), At(FixtureScenes.YellowCylinderAt), ui);
    }

    private static Vector3 ToBytes(Kobbrix.Engine.Color c) => new Vector3(c.r, c.g, c.b) * 255;

    private static Vector2 Centre(Vector4 r) => new(r.X + r.Z * 0.5f, r.Y + r.W * 0.5f);

    /// <summary>Share of near-white pixels inside a rectangle.</summary>
    private static double InkShare(Image img, Vector4 r)
    {
        int ink = 0, all = 0;
        for (int y = (int)r.Y; y < (int)(r.Y + r.W); y++)
            for (int x = (int)r.X; x < (int)(r.X + r.Z); x++)
            {
                if (x < 0 || y < 0 || x >= img.Width || y >= img.Height) continue;
                var c = Raylib.GetImageColor(img, x, y);
                all++;
                if (c.R > 200 && c.G > 200 && c.B > 200) ink++;
            }
        return all == 0 ? 0 : (double)ink / all;
    }

    internal static Vector3 Average(Image img, Vector2 at)
    {
        var sum = Vector3.Zero;
        int n = 0;
        for (int dy = -2; dy <= 2; dy++)
            for (int dx = -2; dx <= 2; dx++)
            {
                int x = Math.Clamp((int)at.X + dx, 0, img.Width - 1), y = Math.Clamp((int)at.Y + dy, 0, img.Height - 1);
                var c = Raylib.GetImageColor(img, x, y);
                sum += new Vector3(c.R, c.G, c.B);
                n++;
            }
        return sum / n;
    }

    private static void AssertNear(Image img, Vector2 at, Vector3 expected, string what, float tolerance = 30)
    {
        var got = Average(img, at);
        Assert.True(Vector3.Distance(got, expected) < tolerance, $"{what} at {at}: expected about {expected}, got {got}");
    }

    private static void AssertDominant(Image img, Vector2 at, int channel, string what)
    {
        var c = Average(img, at);
        float[] v = [c.X, c.Y, c.Z];
        for (int i = 0; i < 3; i++)
            if (i != channel) Assert.True(v[channel] > v[i] + 80, $"{what} at {at}: {c}");
    }
}
