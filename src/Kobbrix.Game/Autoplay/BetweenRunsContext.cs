using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>What a between-runs chore may look at and do: the world, the bot's own random source, and the finger.</summary>
public sealed class BetweenRunsContext
{
    private readonly AutoplayScreens screens;
    private readonly Action<Vector2> tap;
    private Vector2 lastPoint = new(-1f, -1f);

    internal BetweenRunsContext(World world, GameRandom random, AutoplayScreens screens, Action<Vector2> tap)
    {
        this.world = world;
        this.random = random;
        this.screens = screens;
        this.tap = tap;
    }

    /// <summary>The world being played.</summary>
    public readonly World world;
    /// <summary>The bot's random source (seeded from the world's seed).</summary>
    public readonly GameRandom random;

    /// <summary>Real seconds since the world started.</summary>
    public float Now => world.Time.unscaledTime;

    /// <summary>Scene loads so far; a chore can tell that its page reloaded the scene.</summary>
    public int SceneLoads => world.SceneLoadCount;

    /// <summary>
    /// Taps the middle of a control when a finger could reach it (shown, enabled, uncovered and holding still
    /// since the last look); false when it cannot be tapped this look.
    /// </summary>
    public bool TryTap(GameObject? control)
    {
        if (!screens.TryTapPoint(control, out var point)) return false;
        bool steady = Vector2.DistanceSquared(point, lastPoint) < 1f;
        lastPoint = point;
        if (!steady) return false;
        tap(point);
        lastPoint = new Vector2(-1f, -1f);
        return true;
    }

    /// <summary>Presses the device back key.</summary>
    public void PressBack() => world.Input.PressBack();

    /// <summary>The scene's first component of a type, shown or hidden.</summary>
    public T? Find<T>() where T : Component => world.FindObjectOfType<T>(true);

    /// <summary>The object at a path of child names under a root, or null when a name is missing.</summary>
    public static GameObject? Child(Component? root, params string[] path)
    {
        if (root == null) return null;
        var t = root.transform;
        foreach (var name in path)
        {
            Transform? next = null;
            foreach (var child in t.Children)
                if (child.gameObject.name == name)
                {
                    next = child;
                    break;
                }
            if (next == null) return null;
            t = next;
        }
        return t.gameObject;
    }

    /// <summary>The sign-in, get-coins or get-bolts panel open over the main screen, if one is.</summary>
    public static GameObject? OpenPanel()
    {
        var menu = GameManager.instance?.masterMenuManagerInstance;
        if (menu == null || !menu.gameObject.activeInHierarchy) return null;
        if (Shown(menu.Sign)) return menu.Sign;
        if (Shown(menu.getCoinPanel)) return menu.getCoinPanel;
        return Shown(menu.getBoltPanel) ? menu.getBoltPanel : null;
    }

    /// <summary>Taps the close button of a panel (its button named "Close").</summary>
    public bool TryClosePanel(GameObject panel) => TryTap(CloseButtonOf(panel));

    /// <summary>The button named "Close" in a panel, if it has one.</summary>
    public static GameObject? CloseButtonOf(GameObject panel)
    {
        foreach (var b in panel.GetComponentsInChildren<Button>(false))
            if (b.gameObject.name == "Close") return b.gameObject;
        return null;
    }

    /// <summary>Taps a menu tab (a toggle of the menu canvas's tab bar).</summary>
    public bool TryTapTab(int index)
    {
        var menu = GameManager.instance?.masterMenuManagerInstance;
        if (menu == null || (uint)index >= (uint)menu.toggles.Length) return false;
        return TryTap(menu.toggles[index]?.gameObject);
    }

    /// <summary>Taps a button of the main screen's row (0 vehicles, 1 power-ups, 2 daily gift, 3 get coins, 4 get bolts).</summary>
    public bool TryTapMainButton(int index)
    {
        var row = GameManager.instance?.canvasInstance?.mainMenuInstance?.tabButtonInstance;
        if (row == null || (uint)index >= (uint)row.buttonList.Length) return false;
        return TryTap(row.buttonList[index]);
    }

    /// <summary>Whether an object is shown on screen.</summary>
    public static bool Shown(GameObject? go) => go != null && go.activeInHierarchy;

    /// <summary>Whether a component's object is shown on screen.</summary>
    public static bool Shown(Component? c) => c != null && c.gameObject.activeInHierarchy;
}
