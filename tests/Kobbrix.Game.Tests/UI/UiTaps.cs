using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>Taps on laid-out screen objects, the way a finger presses a button.</summary>
public static class UiTaps
{
    /// <summary>Taps the middle of an object's rectangle as last laid out, and lets the click land.</summary>
    public static void TapOn(this World world, GameObject target)
    {
        world.Ui.ForceLayout();
        var r = target.Rect().screenRect;
        world.Tap(new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f));
    }

    /// <summary>Presses the back key for one frame.</summary>
    public static void PressBack(this World world)
    {
        world.Input.PressBack();
        world.Step(1f / 60);
    }

    /// <summary>The object of a path of child names under the game canvas or menu canvas.</summary>
    public static GameObject Find(this Component root, params string[] path)
    {
        var t = root.transform;
        foreach (var name in path)
        {
            Transform? next = null;
            foreach (var child in t.Children)
                if (child.gameObject.name == name) { next = child; break; }
            t = next ?? throw new InvalidOperationException($"No '{name}' under '{t.gameObject.name}'.");
        }
        return t.gameObject;
    }
}
