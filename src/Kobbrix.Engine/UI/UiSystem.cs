using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Canvases, layout and pointer events of a world. Each frame, after the input is read, the primary pointer
/// is hit-tested against the layout drawn last frame (top-most first) and its events are sent; after the
/// late updates the canvases are laid out again and the draw list rebuilt for the host.
/// </summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly UiLayout layout = new();
    private readonly UiPointer pointer;
    private int canvasRegistrations;
    private bool overUI;
    private Sprite? roundedRect;

    internal UiSystem(World world)
    {
        this.world = world;
        pointer = new UiPointer(world, this);
    }

    /// <summary>The graphics to draw, in draw order, as of the last layout; in a world that is not drawn, only those that catch the pointer.</summary>
    public IReadOnlyList<UiDrawItem> DrawList => layout.items;

    /// <summary>Enabled canvases, in draw order as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The primary pointer's event data (position, press, drag).</summary>
    public PointerEventData PointerData => pointer.data;

    /// <summary>Pixels the pointer must travel from its press before a drag starts.</summary>
    public float dragThreshold = 10f;

    /// <summary>Turns a screen point into a camera ray, for hits on world-space canvases; without it they are not hit.</summary>
    public Func<Vector2, Ray>? screenPointToRay;

    /// <summary>A shared white rounded rectangle (nine-sliced) for panels and buttons.</summary>
    public Sprite RoundedRectSprite => roundedRect ??= SpriteShapes.RoundedRect(64, 64, 20);

    /// <summary>Copies the draw list into a caller's list (cleared first).</summary>
    public void CopyDrawList(List<UiDrawItem> into)
    {
        into.Clear();
        into.AddRange(layout.items);
    }

    /// <summary>True when the primary pointer was over a graphic that catches the pointer when this frame's input was read.</summary>
    public bool IsPointerOverUI() => overUI;

    /// <summary>True when a screen point is over a graphic that catches the pointer, by the last layout.</summary>
    public bool IsPointerOverUI(Vector2 screenPoint) => Raycast(screenPoint) != null;

    /// <summary>The top-most graphic that catches the pointer at a screen point, by the last layout; null when none.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        int i = layout.Raycast(screenPoint, screenPointToRay);
        return i < 0 ? null : layout.items[i].graphic;
    }

    /// <summary>Lays out every canvas now (normally done once a frame after the late updates).</summary>
    public void ForceLayout() => layout.Run(canvases, world.Screen, world.Render.drawn);

    /// <summary>Converts a screen point to a rectangle's own space (relative to its pivot) by the last layout.</summary>
    public bool ScreenToLocal(RectTransform rt, Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (!rt.laidOut || !Matrix4x4.Invert(rt.toCanvasSpace, out var inv)) return false;
        Vector3 p;
        if (rt.layoutWorldSpace)
        {
            if (screenPointToRay == null || !UiLayout.RayToPlane(screenPointToRay(screenPoint), rt.toCanvasSpace, out p)) return false;
        }
        else p = new Vector3(screenPoint, 0);
        var l = Vector3.Transform(p, inv);
        local = new Vector2(l.X, l.Y);
        return true;
    }

    internal void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.registrationOrder = ++canvasRegistrations;
        canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    internal void ProcessInput()
    {
        var input = world.Input;
        int hit = layout.Raycast(input.pointerPosition, screenPointToRay);
        overUI = hit >= 0;
        pointer.Process(input, hit < 0 ? null : layout.items[hit].graphic);
    }

    internal void LateLayout() => layout.Run(canvases, world.Screen, world.Render.drawn);

    internal void OnParentChanged(Transform t)
    {
        var rt = t.gameObject.GetComponent<RectTransform>();
        if (rt == null) return;
        var local = t.localPosition;
        var p = rt.ParentRect();
        var newRef = p == null ? Vector2.Zero : rt.ReferencePoint(p.ComputeSize(), p.pivot);
        if (local != rt.lastWrittenLocal)
        {
            // The transform was placed in the world (re-parenting that keeps the world pose): it wins.
            rt.lastRef = newRef;
            rt.anchored = new Vector2(local.X, local.Y) - newRef;
            rt.lastWrittenLocal = local;
        }
        else
        {
            rt.lastRef = newRef;
            rt.WriteLocal();
        }
    }

    internal static RectTransform EnsureRect(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
