using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the keyboard and gamepad controls and the focus ring that lets them work the menus.</summary>
public static class ControlsContent
{
    /// <summary>Device finger travel per second of full steering, in screen heights: with the default sensitivity a full sweep of the lane takes about a second.</summary>
    public const float SteerScreenHeightsPerSecond = 0.42f;
    /// <summary>The ring's colour.</summary>
    public static readonly Color RingColor = UiPalette.Coin;

    /// <summary>Adds the controls object and the ring's canvas, which sits over every other canvas.</summary>
    public static DesktopControls Build(SceneContext ctx)
    {
        var world = ctx.world;
        var canvas = UiBuilder.ScreenCanvas(world, "Focus Canvas", 70);
        var scaler = canvas.gameObject.GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = UiScaleMode.ConstantPixelSize;
        scaler.scaleFactor = 1f;
        var navigator = canvas.gameObject.AddComponent<FocusNavigator>();
        string[] names = { "Ring Bottom", "Ring Top", "Ring Left", "Ring Right" };
        for (int i = 0; i < names.Length; i++)
        {
            var edge = UiBuilder.Image(canvas, names[i], RingColor, UiAnchor.BottomLeft, Vector2.Zero, Vector2.Zero);
            edge.rectTransform.pivot = Vector2.Zero;
            edge.gameObject.SetActive(false);
            navigator.ringEdges[i] = edge;
        }
        var controls = canvas.gameObject.AddComponent<DesktopControls>();
        controls.navigator = navigator;
        controls.steerScreenHeightsPerSecond = SteerScreenHeightsPerSecond;
        return controls;
    }

    /// <summary>Makes a control the one a page's ring starts on.</summary>
    public static T FocusFirst<T>(T control) where T : Component
    {
        control.gameObject.AddComponent<FocusFirst>();
        return control;
    }
}
