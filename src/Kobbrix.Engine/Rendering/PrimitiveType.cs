namespace Kobbrix.Engine;

/// <summary>The kinds of built-in mesh.</summary>
public enum PrimitiveType
{
    /// <summary>A unit cube.</summary>
    Cube,
    /// <summary>A low-poly sphere.</summary>
    Sphere,
    /// <summary>A capped cylinder.</summary>
    Cylinder,
    /// <summary>A cone with its tip up.</summary>
    Cone,
    /// <summary>A capsule, two units tall.</summary>
    Capsule,
    /// <summary>A 10 × 10 ground tile.</summary>
    Plane,
    /// <summary>A 1 × 1 square facing −z.</summary>
    Quad,
}
