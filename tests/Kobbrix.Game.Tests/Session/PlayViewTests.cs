using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>The play camera keeps the whole tank and its bar on screen and clear of the HUD, wherever it drives.</summary>
[Collection("GameScene")]
public class PlayViewTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(900, 1100)]
    public void The_tank_and_its_bar_stay_in_view_and_clear_of_the_HUD_at_both_lane_edges(int width, int height)
    {
        var world = new World(1, ServiceHub.ForTests());
        world.Screen.width = width;
        world.Screen.height = height;
        SignInDates.Write(world.Services.Preferences, PrefKeys.SignLastDay, world.Services.Clock.DeviceLocalNow);
        KobbrixGame.Install(world);
        GameManager.RestartGame();
        world.Step(1f / 60);
        GameManager.StartGame();
        world.RunSeconds(3f);
        var player = GameManager.Player!;
        var camera = world.Render.mainCamera!;
        var hud = world.FindObjectOfType<HUDMenuController>()!;
        hud.ShowPauseButton();

        foreach (float x in new[] { player.minX, player.maxX })
        foreach (float z in new[] { player.minZ, 0f, player.maxZ })
        {
            player.transform.KillTweens();
            player.transform.position = new Vector3(x, 0f, z);
            world.RunSeconds(2.5f);
            var tank = TankScreenBounds(player, camera);
            Assert.True(tank.xMin >= 0 && tank.xMax <= width && tank.yMin >= 0 && tank.yMax <= height,
                $"At x {x}, z {z} the tank spans {tank} on a {width} x {height} screen.");
            foreach (var (name, rect) in HudRects(hud, world.Screen.height))
                Assert.False(Overlap(rect, tank), $"At x {x}, z {z} the HUD's {name} {rect} covers the tank {tank}.");
        }
    }

    private static Rect TankScreenBounds(PlayerController player, Camera camera)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        void Add(Vector3 p)
        {
            var s = camera.WorldToScreenPoint(p);
            x0 = MathF.Min(x0, s.X); x1 = MathF.Max(x1, s.X);
            y0 = MathF.Min(y0, s.Y); y1 = MathF.Max(y1, s.Y);
        }
        foreach (var r in player.gameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.mesh == null || !r.gameObject.activeInHierarchy || !r.visible) continue;
            var (min, max) = r.mesh.bounds;
            var m = r.transform.localToWorldMatrix;
            for (int c = 0; c < 8; c++)
                Add(Vector3.Transform(new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z), m));
        }
        var bar = player.healthBarInstance!.gameObject.GetComponent<RectTransform>()!;
        var half = bar.sizeDelta * 0.5f;
        foreach (var corner in new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), new Vector2(half.X, half.Y), new Vector2(-half.X, half.Y) })
            Add(bar.transform.TransformPoint(new Vector3(corner, 0f)));
        return Rect.MinMax(x0, y0, x1, y1);
    }

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    private static IEnumerable<(string, Rect)> HudRects(HUDMenuController hud, int height)
    {
        foreach (var g in hud.transform.root.gameObject.GetComponentsInChildren<Graphic>())
        {
            if (!g.gameObject.activeInHierarchy || !g.enabled || g.color.a <= 0.02f) continue;
            var rect = g.rectTransform.screenRect;
            // Full-screen flashes are see-through tints; anything wholly off screen covers nothing.
            if (rect.width <= 0 || rect.width >= hud.world.Screen.width * 0.99f && rect.height >= height * 0.99f) continue;
            if (rect.yMin >= height || rect.yMax <= 0) continue;
            yield return (g.gameObject.name, rect);
        }
    }
}
