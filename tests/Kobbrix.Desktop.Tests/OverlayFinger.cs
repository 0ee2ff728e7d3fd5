using System.Numerics;
using Kobbrix.Desktop.Hosting;

namespace Kobbrix.Desktop.Tests;

/// <summary>Frames of overlay input on a 540 x 960 field: taps on a button, held presses, the back key, idle time.</summary>
internal static class OverlayFinger
{
    public const int Width = 540, Height = 960;

    public static OverlayInput Idle(float dt = 1f / 60) => new(Width, Height, new Vector2(5, 5), false, false, false, false, dt);
    public static OverlayInput Press(Vector2 at) => new(Width, Height, at, true, true, false, false, 1f / 60);
    public static OverlayInput Hold(Vector2 at) => new(Width, Height, at, true, false, false, false, 1f / 60);
    public static OverlayInput Release(Vector2 at) => new(Width, Height, at, false, false, true, false, 1f / 60);
    public static OverlayInput Back() => Idle() with { BackPressed = true };
    public static OverlayInput Enter() => Idle() with { ConfirmPressed = true };
    public static OverlayInput Arrow(int step) => Idle() with { Step = step };

    /// <summary>Plays keys on the overlay: '>' and '<' are the arrows, '!' is Enter.</summary>
    public static void Keys(IWindowOverlay overlay, string keys)
    {
        overlay.Update(Idle());
        foreach (var k in keys) overlay.Update(k == '!' ? Enter() : Arrow(k == '>' ? 1 : -1));
    }

    public static Vector2 Centre(PanelRect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    /// <summary>Lays the overlay's panel out, then presses and lets go on its button with this label.</summary>
    public static void Tap(IWindowOverlay overlay, string label)
    {
        overlay.Update(Idle());
        var panel = overlay.Panel ?? throw new InvalidOperationException("nothing is shown");
        var button = panel.Buttons.First(b => b.Label == label);
        overlay.Update(Press(Centre(button.Box)));
        overlay.Update(Release(Centre(button.Box)));
    }
}
