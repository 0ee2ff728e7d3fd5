using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Adds a rotation by degrees over time (can pass 360): Euler angles about the object's own axes, or about a world axis.</summary>
internal sealed class AddedRotationTween : TransformTweenCore
{
    private Vector3 euler;
    private Vector3 worldAxis;
    private float degrees;
    private Quaternion start;

    /// <summary>Turns about the object's own axes, which is a turn of its local rotation.</summary>
    internal AddedRotationTween SetupEuler(Transform transform, Vector3 euler)
    {
        Bind(transform, local: true);
        this.euler = euler;
        return this;
    }

    /// <summary>Turns about a world axis, which is a turn of its world rotation.</summary>
    internal AddedRotationTween SetupAxis(Transform transform, Vector3 axis, float degrees)
    {
        Bind(transform, local: false);
        worldAxis = MathX.Normalized(axis) is var a && a != Vector3.Zero ? a : Vector3.UnitY;
        this.degrees = degrees;
        return this;
    }

    internal override void OnStartup()
    {
        start = Rotation;
        ResolveSpeed(local ? euler.Length() : MathF.Abs(degrees));
    }

    internal override void Apply(float eased, int increments)
    {
        float k = eased + increments;
        Rotation = local
            ? Quaternion.Normalize(start * MathX.Euler(euler * k))
            : Quaternion.Normalize(Quaternion.CreateFromAxisAngle(worldAxis, degrees * k * MathX.Deg2Rad) * start);
    }
}
