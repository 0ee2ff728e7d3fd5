using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// A scroll view: dragging moves the content rectangle inside the viewport (the scroll view's own rectangle
/// when none is set), with inertia after the release on the real clock. The content must be a direct child of
/// the viewport. Normalised position 0 shows the content's left (bottom) end, 1 its right (top) end.
/// </summary>
public sealed partial class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 dragStartLocal;
    private Vector2 contentStart;
    private Vector2 prevPosition;
    private bool dragging;
    private bool hasPrev;

    /// <summary>The moving rectangle.</summary>
    public RectTransform? content;
    /// <summary>The window onto the content; null means this object's rectangle.</summary>
    public RectTransform? viewport;
    /// <summary>Scrolls across.</summary>
    public bool horizontal = true;
    /// <summary>Scrolls up and down.</summary>
    public bool vertical;
    /// <summary>Behaviour at the ends.</summary>
    public ScrollMovement movementType = ScrollMovement.Elastic;
    /// <summary>Seconds, roughly, an elastic overshoot takes to settle.</summary>
    public float elasticity = 0.1f;
    /// <summary>Keeps moving after the release.</summary>
    public bool inertia = true;
    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 velocity;
    /// <summary>Raised with the normalised position when the content moved this frame.</summary>
    public UiEvent<Vector2> onValueChanged = new();

    /// <summary>Horizontal position, 0 (left end) to 1 (right end).</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>Vertical position, 0 (bottom end) to 1 (top end).</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Both positions.</summary>
    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>Stops coasting.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Starts following the pointer.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null || !View().ScreenToLocal(eventData.position, out dragStartLocal)) return;
        velocity = Vector2.Zero;
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    /// <summary>Moves the content with the pointer.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content == null || !View().ScreenToLocal(eventData.position, out var local)) return;
        var delta = local - dragStartLocal;
        if (!horizontal) delta.X = 0;
        if (!vertical) delta.Y = 0;
        var pos = contentStart + delta;
        var cur = content.anchoredPosition;
        content.anchoredPosition = pos;
        var offset = OutOfBounds();
        if (movementType == ScrollMovement.Clamped) content.anchoredPosition = pos + offset;
        else if (movementType == ScrollMovement.Elastic && offset != Vector2.Zero)
        {
            var size = View().ComputeSize();
            content.anchoredPosition = pos + offset - new Vector2(Rubber(offset.X, size.X), Rubber(offset.Y, size.Y));
        }
        if (!horizontal || !vertical) content.anchoredPosition = new Vector2(horizontal ? content.anchoredPosition.X : cur.X, vertical ? content.anchoredPosition.Y : cur.Y);
    }

    /// <summary>Lets go; inertia takes over.</summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>Coasts, springs back, and reports movement.</summary>
    protected internal override void LateUpdate()
    {
        if (content == null) return;
        float dt = world.Time.unscaledDeltaTime;
        var pos = content.anchoredPosition;
        if (!dragging && dt > 0)
        {
            var offset = OutOfBounds();
            for (int axis = 0; axis < 2; axis++)
            {
                float o = Get(offset, axis), v = Get(velocity, axis);
                if (movementType == ScrollMovement.Elastic && o != 0)
                {
                    float k = 1f - MathF.Exp(-dt * 4f / MathF.Max(elasticity, 1e-3f));
                    pos = With(pos, axis, Get(pos, axis) + o * k);
                    if (MathF.Abs(o) < 0.5f) pos = With(pos, axis, Get(pos, axis) + o * (1 - k));
                    v = 0;
                }
                else if (inertia && v != 0)
                {
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0;
                    pos = With(pos, axis, Get(pos, axis) + v * dt);
                }
                else v = 0;
                velocity = With(velocity, axis, v);
            }
            if (pos != content.anchoredPosition) content.anchoredPosition = pos;
            if (movementType == ScrollMovement.Clamped)
            {
                var o = OutOfBounds();
                if (o != Vector2.Zero)
                {
                    content.anchoredPosition = pos + o;
                    if (o.X != 0) velocity.X = 0;
                    if (o.Y != 0) velocity.Y = 0;
                }
            }
        }
        pos = content.anchoredPosition;
        if (dragging && inertia && dt > 0 && hasPrev)
            velocity = Vector2.Lerp(velocity, (pos - prevPosition) / dt, MathX.Clamp01(dt * 10f));
        if (hasPrev && pos != prevPosition) onValueChanged.Invoke(normalizedPosition);
        prevPosition = pos;
        hasPrev = true;
    }

    /// <summary>Forgets a drag in progress.</summary>
    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    /// <summary>Points listeners on components of the copied tree at their copies.</summary>
    protected internal override void OnCopied(Component original) => onValueChanged.RemapTargets(original, this);

    private RectTransform View() => viewport ?? UiSystem.EnsureRect(gameObject);

    private void Bounds(out Vector2 viewMin, out Vector2 viewMax, out Vector2 contentMin, out Vector2 contentMax)
    {
        var view = View();
        var vs = view.ComputeSize();
        viewMin = -view.pivot * vs;
        viewMax = viewMin + vs;
        var c = content!;
        var cs = c.SizeIn(vs);
        var scale = new Vector2(c.transform.localScale.X, c.transform.localScale.Y);
        var pos = c.ReferencePoint(vs, view.pivot) + c.anchoredPosition;
        contentMin = pos - c.pivot * cs * scale;
        contentMax = contentMin + cs * scale;
    }

    private float GetNormalized(int axis)
    {
        if (content == null) return 0;
        Bounds(out var vMin, out var vMax, out var cMin, out var cMax);
        float hidden = Get(cMax - cMin, axis) - Get(vMax - vMin, axis);
        if (hidden <= 0) return Get(vMin, axis) > Get(cMin, axis) ? 1 : 0;
        return (Get(vMin, axis) - Get(cMin, axis)) / hidden;
    }

    private void SetNormalized(int axis, float n)
    {
        if (content == null || float.IsNaN(n)) return;
        Bounds(out var vMin, out var vMax, out var cMin, out var cMax);
        float hidden = Get(cMax - cMin, axis) - Get(vMax - vMin, axis);
        float target = Get(vMin, axis) - n * MathF.Max(hidden, 0);
        float d = target - Get(cMin, axis);
        if (d == 0) return;
        var p = content.anchoredPosition;
        content.anchoredPosition = With(p, axis, Get(p, axis) + d);
    }

    // Offset that would bring the content back to cover the view (or to the start when it is smaller).
    private Vector2 OutOfBounds()
    {
        if (content == null || movementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        Bounds(out var vMin, out var vMax, out var cMin, out var cMax);
        var o = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if ((axis == 0 && !horizontal) || (axis == 1 && !vertical)) continue;
            float c0 = Get(cMin, axis), c1 = Get(cMax, axis), v0 = Get(vMin, axis), v1 = Get(vMax, axis);
            float off;
            if (c1 - c0 <= v1 - v0) off = v0 - c0;
            else if (c0 > v0) off = v0 - c0;
            else if (c1 < v1) off = v1 - c1;
            else off = 0;
            o = With(o, axis, off);
        }
        return o;
    }

    private static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0 ? 0 : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float x) => axis == 0 ? new Vector2(x, v.Y) : new Vector2(v.X, x);
}
