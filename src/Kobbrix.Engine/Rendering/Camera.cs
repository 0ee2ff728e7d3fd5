using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// A view of the scene from its object's pose (x right, y up, looking along +z). Screen points are pixels
/// of <see cref="World.Screen"/> with the origin at the bottom left and y up.
/// </summary>
public sealed partial class Camera : Component
{
    internal int registryIndex = -1;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView = 60f;
    /// <summary>Draw with parallel projection instead of perspective.</summary>
    public bool orthographic;
    /// <summary>Half the view height in world units (orthographic).</summary>
    public float orthographicSize = 5f;
    /// <summary>Near clip distance.</summary>
    public float nearClipPlane = 0.3f;
    /// <summary>Far clip distance.</summary>
    public float farClipPlane = 1000f;
    /// <summary>Colour the screen is cleared to.</summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);
    /// <summary>Cameras draw in increasing depth; the lowest becomes the main camera when none is chosen.</summary>
    public float depth;

    /// <summary>Screen width over height.</summary>
    public float aspect => world.Screen.height > 0 ? (float)world.Screen.width / world.Screen.height : 1f;

    /// <summary>Projects a world point to the screen: x, y in pixels (origin bottom left), z the distance ahead of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - transform.position, Quaternion.Inverse(transform.rotation));
        float halfH, halfW;
        if (orthographic)
        {
            halfH = orthographicSize;
            halfW = halfH * aspect;
            return ToScreen(local.X / halfW, local.Y / halfH, local.Z);
        }
        float t = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        halfH = z * t;
        halfW = halfH * aspect;
        return ToScreen(local.X / halfW, local.Y / halfH, local.Z);
    }

    /// <summary>The world point at a screen position and a distance (screen z) ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var (nx, ny) = ToNormalized(new Vector2(screenPoint.X, screenPoint.Y));
        float d = screenPoint.Z;
        Vector3 local;
        if (orthographic) local = new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, d);
        else
        {
            float t = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
            local = new Vector3(nx * t * aspect * d, ny * t * d, d);
        }
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    /// <summary>The ray from the near plane through a screen point: origin and unit direction, in world space.</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screenPoint)
    {
        var (nx, ny) = ToNormalized(screenPoint);
        var rot = transform.rotation;
        var pos = transform.position;
        if (orthographic)
        {
            var local = new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, nearClipPlane);
            return (pos + Vector3.Transform(local, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }
        float t = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        var dirLocal = new Vector3(nx * t * aspect, ny * t, 1f);
        var origin = pos + Vector3.Transform(dirLocal * nearClipPlane, rot);
        return (origin, Vector3.Normalize(Vector3.Transform(dirLocal, rot)));
    }

    private Vector3 ToScreen(float nx, float ny, float z) =>
        new((nx + 1f) * 0.5f * world.Screen.width, (ny + 1f) * 0.5f * world.Screen.height, z);

    private (float, float) ToNormalized(Vector2 p)
    {
        float w = MathF.Max(1, world.Screen.width), h = MathF.Max(1, world.Screen.height);
        return (p.X / w * 2f - 1f, p.Y / h * 2f - 1f);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => world.Render.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => world.Render.Remove(this);

    /// <inheritdoc />
    protected internal override void OnCopied(Component original) => registryIndex = -1;
}
