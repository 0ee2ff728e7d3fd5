namespace Kobbrix.Engine;

/// <summary>
/// The root of a UI tree. Screen-space canvases cover the screen (in canvas units: pixels divided by the scale
/// factor) and draw over the 3D view; world-space canvases are planes placed by their transform, sized by their
/// rectangle, and projected by the host through the camera. Canvases draw in sortingOrder (world-space ones
/// first), and within a canvas children draw after their parents and later siblings on top.
/// </summary>
public sealed partial class Canvas : Component
{
    internal int registrationOrder;

    /// <summary>Screen overlay or world plane.</summary>
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    /// <summary>Draw order among canvases of the same mode; higher draws on top and is hit first.</summary>
    public int sortingOrder;

    /// <summary>The canvas's rectangle.</summary>
    public RectTransform rectTransform => UiSystem.EnsureRect(gameObject);

    /// <summary>Screen pixels per canvas unit: the scaler's factor on a screen-space canvas, 1 otherwise.</summary>
    public float scaleFactor
    {
        get
        {
            if (renderMode != RenderMode.ScreenSpaceOverlay) return 1f;
            var scaler = gameObject.GetComponent<CanvasScaler>();
            if (scaler == null) return 1f;
            var s = world.Screen;
            return scaler.ComputeScaleFactor(s.width, s.height);
        }
    }

    /// <summary>Makes sure the canvas has a rectangle.</summary>
    protected internal override void Awake() => UiSystem.EnsureRect(gameObject);

    /// <summary>Joins the world's UI.</summary>
    protected internal override void OnEnable() => world.Ui.AddCanvas(this);

    /// <summary>Leaves the world's UI.</summary>
    protected internal override void OnDisable() => world.Ui.RemoveCanvas(this);
}
