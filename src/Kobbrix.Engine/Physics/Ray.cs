using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly struct Ray
{
    /// <summary>Start point.</summary>
    public readonly Vector3 origin;
    /// <summary>Unit direction (normalised on construction).</summary>
    public readonly Vector3 direction;

    /// <summary>Makes a ray; the direction is normalised.</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = MathX.Normalized(direction);
    }

    /// <summary>The point at a distance along the ray.</summary>
    public Vector3 GetPoint(float distance) => origin + direction * distance;

    /// <inheritdoc />
    public override string ToString() => $"Ray(origin {origin}, direction {direction})";
}
