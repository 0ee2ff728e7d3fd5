using System.Numerics;
using System.Runtime.CompilerServices;

namespace Kobbrix.Engine;

/// <summary>
/// A rectangle laid out against its parent rectangle: anchors (fractions of the parent), a pivot (fraction of
/// itself), the pivot's offset from the anchor point and the size beyond the anchored span. Units are canvas
/// units (screen pixels divided by the canvas scale factor). The object's transform keeps its local scale and
/// rotation; its local position is kept in step with the anchored position, so either may be set, and objects
/// under a world-space canvas can be placed in the world through the transform.
/// </summary>
public sealed partial class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);
    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);
    /// <summary>The point of this rectangle that the position refers to, as a fraction of its size.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Size minus the span between the anchors.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    internal Vector2 anchored;
    internal Vector2 lastRef;
    internal Vector3 lastWrittenLocal;
    internal Matrix4x4 toCanvasSpace = Matrix4x4.Identity;
    internal Rect laidOutRect;
    internal bool laidOut;
    internal bool layoutWorldSpace;

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            SyncFromTransform();
            return anchored;
        }
        set
        {
            SyncFromTransform();
            anchored = value;
            UpdateReference();
            WriteLocal();
        }
    }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var d = value - offsetMin;
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var d = value - offsetMax;
            sizeDelta += d;
            anchoredPosition += d * pivot;
        }
    }

    /// <summary>The rectangle in its own space, relative to the pivot, computed from the current parents.</summary>
    public Rect rect
    {
        get
        {
            var size = ComputeSize();
            return new Rect(-pivot * size, size);
        }
    }

    /// <summary>The rectangle on screen in pixels (bottom-left origin) as of the last layout; zero before it. Screen-space canvases only.</summary>
    public Rect screenRect => laidOut && !layoutWorldSpace ? UiLayout.ScreenBounds(laidOutRect, toCanvasSpace) : default;

    /// <summary>Sets the anchors (and for point presets the pivot) from a preset, keeping the anchored position and size delta.</summary>
    public void SetAnchor(UiAnchor anchor, bool setPivot = true)
    {
        (anchorMin, anchorMax) = anchor switch
        {
            UiAnchor.TopLeft => (new Vector2(0, 1), new Vector2(0, 1)),
            UiAnchor.Top => (new Vector2(0.5f, 1), new Vector2(0.5f, 1)),
            UiAnchor.TopRight => (new Vector2(1, 1), new Vector2(1, 1)),
            UiAnchor.Left => (new Vector2(0, 0.5f), new Vector2(0, 0.5f)),
            UiAnchor.Center => (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)),
            UiAnchor.Right => (new Vector2(1, 0.5f), new Vector2(1, 0.5f)),
            UiAnchor.BottomLeft => (new Vector2(0, 0), new Vector2(0, 0)),
            UiAnchor.Bottom => (new Vector2(0.5f, 0), new Vector2(0.5f, 0)),
            UiAnchor.BottomRight => (new Vector2(1, 0), new Vector2(1, 0)),
            UiAnchor.Stretch => (new Vector2(0, 0), new Vector2(1, 1)),
            UiAnchor.TopStretch => (new Vector2(0, 1), new Vector2(1, 1)),
            UiAnchor.MiddleStretch => (new Vector2(0, 0.5f), new Vector2(1, 0.5f)),
            UiAnchor.BottomStretch => (new Vector2(0, 0), new Vector2(1, 0)),
            UiAnchor.LeftStretch => (new Vector2(0, 0), new Vector2(0, 1)),
            UiAnchor.CenterStretch => (new Vector2(0.5f, 0), new Vector2(0.5f, 1)),
            _ => (new Vector2(1, 0), new Vector2(1, 1)),
        };
        if (!setPivot) return;
        pivot = anchor switch
        {
            UiAnchor.Stretch => new Vector2(0.5f, 0.5f),
            UiAnchor.TopStretch => new Vector2(0.5f, 1),
            UiAnchor.BottomStretch => new Vector2(0.5f, 0),
            UiAnchor.LeftStretch => new Vector2(0, 0.5f),
            UiAnchor.RightStretch => new Vector2(1, 0.5f),
            UiAnchor.MiddleStretch or UiAnchor.CenterStretch => new Vector2(0.5f, 0.5f),
            _ => anchorMin,
        };
    }

    /// <summary>Sets the size along x (axis 0) or y (axis 1), whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize();
        if (axis == 0) sizeDelta.X = size - parent.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parent.Y * (anchorMax.Y - anchorMin.Y);
    }

    /// <summary>Corners in canvas space as of the last layout (screen pixels for screen-space canvases, world units for world-space ones): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCorners(out Vector3 bottomLeft, out Vector3 topLeft, out Vector3 topRight, out Vector3 bottomRight)
    {
        var r = laidOutRect;
        bottomLeft = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), toCanvasSpace);
        topLeft = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), toCanvasSpace);
        topRight = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), toCanvasSpace);
        bottomRight = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), toCanvasSpace);
    }

    /// <summary>Converts a screen point to this rectangle's own space (relative to the pivot) as of the last layout.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local) => world.Ui.ScreenToLocal(this, screenPoint, out local);

    /// <summary>True when a screen point lies inside the rectangle as of the last layout.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenToLocal(screenPoint, out var l) && laidOutRect.Contains(l);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void SyncFromTransform()
    {
        var local = gameObject.transform.localPosition;
        if (local == lastWrittenLocal) return;
        anchored = new Vector2(local.X, local.Y) - lastRef;
        lastWrittenLocal = local;
    }

    internal void WriteLocal()
    {
        var t = gameObject.transform;
        var local = new Vector3(lastRef + anchored, t.localPosition.Z);
        t.localPosition = local;
        lastWrittenLocal = local;
    }

    /// <summary>Anchor reference point in the parent's space for a parent of the given size and pivot.</summary>
    internal Vector2 ReferencePoint(Vector2 parentSize, Vector2 parentPivot) =>
        parentSize * (Vector2.Lerp(anchorMin, anchorMax, pivot) - parentPivot);

    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    internal RectTransform? ParentRect() => gameObject.transform.parentTransform?.gameObject.GetComponent<RectTransform>();

    internal Vector2 ComputeSize()
    {
        var p = ParentRect();
        if (p == null) return RootSize();
        return SizeIn(p.ComputeSize());
    }

    private Vector2 ParentSize() => ParentRect()?.ComputeSize() ?? Vector2.Zero;

    private Vector2 RootSize()
    {
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas != null && canvas.renderMode == RenderMode.ScreenSpaceOverlay)
        {
            float s = canvas.scaleFactor;
            var screen = gameObject.world.Screen;
            return new Vector2(screen.width, screen.height) / (s > 0 ? s : 1f);
        }
        return sizeDelta;
    }

    private void UpdateReference()
    {
        var p = ParentRect();
        lastRef = p == null ? Vector2.Zero : ReferencePoint(p.ComputeSize(), p.pivot);
    }
}
