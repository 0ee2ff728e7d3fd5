using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Where a ray met a volume.</summary>
public struct RaycastHit
{
    /// <summary>The volume hit.</summary>
    public Collider collider;
    /// <summary>World point of the hit.</summary>
    public Vector3 point;
    /// <summary>Surface normal at the hit.</summary>
    public Vector3 normal;
    /// <summary>Distance from the ray's origin.</summary>
    public float distance;

    /// <summary>The hit volume's transform.</summary>
    public readonly Transform transform => collider.transform;
}
