using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// A ribbon behind a moving object: the world positions it passed in the last <see cref="time"/> seconds,
/// oldest first, with width and colour blending from the head (start) to the tail (end).
/// </summary>
public sealed partial class TrailRenderer : Component
{
    internal int registryIndex = -1;
    private Vector3[] points = Array.Empty<Vector3>();
    private float[] stamps = Array.Empty<float>();
    private int start;
    private int count;

    /// <summary>Seconds a point stays on the trail.</summary>
    public float time = 0.5f;
    /// <summary>Width at the object.</summary>
    public float startWidth = 0.3f;
    /// <summary>Width at the tail.</summary>
    public float endWidth;
    /// <summary>Colour at the object.</summary>
    public Color startColor = Color.white;
    /// <summary>Colour at the tail.</summary>
    public Color endColor = Color.clear;
    /// <summary>Distance the object must move before a new point is kept.</summary>
    public float minVertexDistance = 0.1f;
    /// <summary>Capacity of the point ring; the oldest points give way when it is full.</summary>
    public int maxPoints = 64;
    /// <summary>Whether new points are added.</summary>
    public bool emitting = true;
    /// <summary>Age points on real time instead of game time.</summary>
    public bool useUnscaledTime;
    /// <summary>How the ribbon is laid over what is behind it: covering by its alpha, or adding its light.</summary>
    public BlendMode blendMode = BlendMode.Alpha;

    /// <summary>Number of points on the trail.</summary>
    public int positionCount => count;

    /// <summary>A point of the trail, 0 the oldest.</summary>
    public Vector3 GetPosition(int index) => points[Slot(index)];

    /// <summary>Age of a point in seconds, 0 the oldest.</summary>
    public float GetAge(int index) => Now - stamps[Slot(index)];

    /// <summary>Width at a point: startWidth when new, endWidth when about to expire.</summary>
    public float GetWidth(int index) => startWidth + (endWidth - startWidth) * AgeFraction(index);

    /// <summary>Colour at a point: startColor when new, endColor when about to expire.</summary>
    public Color GetColor(int index) => Color.Lerp(startColor, endColor, AgeFraction(index));

    /// <summary>Forgets every point, so a reused object does not draw a streak from its old place.</summary>
    public void Clear()
    {
        count = 0;
        start = 0;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => world.Render.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        world.Render.Remove(this);
        // A pooled object comes back elsewhere; its old points would draw a streak across the field.
        Clear();
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        var render = world.Render;
        render.TrailPoints.Return(points);
        render.TrailStamps.Return(stamps);
        points = Array.Empty<Vector3>();
        stamps = Array.Empty<float>();
        Clear();
    }

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        registryIndex = -1;
        points = Array.Empty<Vector3>();
        stamps = Array.Empty<float>();
        Clear();
    }

    // The copy's ring is rented at its first drawn frame: one waits in the world's stock for it.
    protected internal override void MadeAhead()
    {
        var render = world.Render;
        if (!render.drawn) return;
        int size = RingSize;
        render.TrailPoints.Return(new Vector3[size]);
        render.TrailStamps.Return(new float[size]);
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        if (!world.Render.drawn) return;
        EnsureCapacity();
        float now = Now;
        while (count > 0 && now - stamps[start] >= time) DropOldest();
        if (!emitting) return;
        var p = transform.position;
        if (count > 0 && Vector3.DistanceSquared(points[Slot(count - 1)], p) < minVertexDistance * minVertexDistance)
            return;
        if (count == points.Length) DropOldest();
        int slot = (start + count) % points.Length;
        points[slot] = p;
        stamps[slot] = now;
        count++;
    }

    private float Now => useUnscaledTime ? world.Time.unscaledTime : world.Time.time;

    private float AgeFraction(int index) => time <= 0 ? 1f : MathX.Clamp01(GetAge(index) / time);

    private int Slot(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return (start + index) % points.Length;
    }

    private void DropOldest()
    {
        start = (start + 1) % points.Length;
        count--;
    }

    private int RingSize => Math.Max(2, maxPoints);

    private void EnsureCapacity()
    {
        int want = RingSize;
        if (points.Length == want) return;
        var render = world.Render;
        render.TrailPoints.Return(points);
        render.TrailStamps.Return(stamps);
        points = render.TrailPoints.Rent(want);
        stamps = render.TrailStamps.Rent(want);
        Clear();
    }
}
