using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// What the play camera shows of the tank at one moment: the screen rectangle the tank and its bar cover, as the
/// camera projects them, beside the rectangles of every HUD graphic on screen, so a test can check that the tank
/// stays whole in view and that nothing of the HUD covers it.
/// </summary>
public sealed class PlayView
{
    /// <summary>The session state at the moment.</summary>
    public GameState state;
    /// <summary>The camera has settled in the play view and follows the tank (false on the menu view and in flight).</summary>
    public bool cameraFollowing;
    /// <summary>Screen size in pixels.</summary>
    public int screenWidth, screenHeight;
    /// <summary>The tank's position on the lane.</summary>
    public float tankX, tankZ;
    /// <summary>The lane the tank may drive in.</summary>
    public float minX, maxX, minZ, maxZ;
    /// <summary>The screen rectangle of the tank's visible meshes and its bar (y up).</summary>
    public Rect tank;
    /// <summary>Every visible HUD graphic on screen, by object name.</summary>
    public readonly List<(string name, Rect rect)> hud = new();

    /// <summary>The view of the running session's tank, or null when there is no session, tank or camera.</summary>
    public static PlayView? Take(World world)
    {
        if (GameManager.instance == null || GameManager.instance.world != world) return null;
        var player = GameManager.Player;
        var camera = world.Render.mainCamera;
        var hud = GameManager.instance.canvasInstance?.hudMenuInstance;
        if (player == null || camera == null || hud == null) return null;
        var p = player.transform.position;
        var view = new PlayView
        {
            state = GameManager.CurrentState,
            cameraFollowing = GameManager.instance.mainCamera is { shouldStopFollowingPlayer: false },
            screenWidth = world.Screen.width,
            screenHeight = world.Screen.height,
            tankX = p.X, tankZ = p.Z,
            minX = player.minX, maxX = player.maxX, minZ = player.minZ, maxZ = player.maxZ,
            tank = TankBounds(player, camera),
        };
        view.AddHud(hud);
        return view;
    }

    /// <summary>True when the tank's rectangle lies wholly on the screen.</summary>
    public bool TankInView => tank.xMin >= 0 && tank.yMin >= 0 && tank.xMax <= screenWidth && tank.yMax <= screenHeight;

    /// <summary>The HUD graphics whose rectangles meet the tank's.</summary>
    public IEnumerable<(string name, Rect rect)> HudOverTank()
    {
        foreach (var (name, rect) in hud)
            if (rect.xMin < tank.xMax && tank.xMin < rect.xMax && rect.yMin < tank.yMax && tank.yMin < rect.yMax)
                yield return (name, rect);
    }

    /// <summary>The figures as plain values for a JSON line: rectangles as [xMin, yMin, xMax, yMax].</summary>
    public Dictionary<string, object> ToFields()
    {
        var rects = new Dictionary<string, float[]>();
        // Several graphics can share a name; the later ones get a number so none is lost.
        foreach (var (name, rect) in hud)
        {
            var key = name;
            for (int i = 2; rects.ContainsKey(key); i++) key = $"{name}#{i}";
            rects[key] = Corners(rect);
        }
        return new Dictionary<string, object>
        {
            ["state"] = state.ToString(),
            ["cameraFollowing"] = cameraFollowing,
            ["screen"] = new[] { screenWidth, screenHeight },
            ["tankX"] = tankX, ["tankZ"] = tankZ,
            ["lane"] = new[] { minX, maxX, minZ, maxZ },
            ["tank"] = Corners(tank),
            ["hud"] = rects,
        };
    }

    private static float[] Corners(Rect r) => [r.xMin, r.yMin, r.xMax, r.yMax];

    private static Rect TankBounds(PlayerController player, Camera camera)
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
        if (player.healthBarInstance?.gameObject.GetComponent<RectTransform>() is { } bar)
        {
            var half = bar.sizeDelta * 0.5f;
            foreach (var corner in new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), new Vector2(half.X, half.Y), new Vector2(-half.X, half.Y) })
                Add(bar.transform.TransformPoint(new Vector3(corner, 0f)));
        }
        return x0 > x1 ? default : Rect.MinMax(x0, y0, x1, y1);
    }

    private void AddHud(HUDMenuController hud)
    {
        foreach (var g in hud.transform.root.gameObject.GetComponentsInChildren<Graphic>())
        {
            if (!g.gameObject.activeInHierarchy || !g.enabled || g.color.a <= 0.02f) continue;
            var rect = g.rectTransform.screenRect;
            // Full-screen flashes are see-through tints; anything wholly off screen covers nothing.
            if (rect.width <= 0 || rect.width >= screenWidth * 0.99f && rect.height >= screenHeight * 0.99f) continue;
            if (rect.yMin >= screenHeight || rect.yMax <= 0) continue;
            this.hud.Add((g.gameObject.name, rect));
        }
    }
}
