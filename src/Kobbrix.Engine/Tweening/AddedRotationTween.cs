using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Adds a rotation by degrees over time (can pass 360): Euler angles about the object's own axes, or about a world axis.</summary>
internal sealed class AddedRotationTween : TweenCore
{
    private Transform transform = null!;
    private Vector3 euler;
    private Vector3 worldAxis;
    private float degrees;
    private bool aboutWorldAxis;
    private Quaternion start;

    internal AddedRotationTween SetupEuler(Transform transform, Vector3 euler)
    {
        this.transform = transform;
        this.euler = euler;
        aboutWorldAxis = false;
        target = transform;
        return this;
    }

    internal AddedRotationTween SetupAxis(Transform transform, Vector3 axis, float degrees)
    {
        this.transform = transform;
        worldAxis = MathX.Normalized(axis) is var a && a != Vector3.Zero ? a : Vector3.UnitY;
        this.degrees = degrees;
        aboutWorldAxis = true;
        target = transform;
        return this;
    }

    internal override void Release()
    {
        base.Release();
        transform = null!;
    }

    internal override void OnStartup()
    {
        start = aboutWorldAxis ? transform.rotation : transform.localRotation;
        ResolveSpeed(aboutWorldAxis ? MathF.Abs(degrees) : euler.Length());
    }

    internal override void Apply(float eased, int increments)
    {
        float k = eased + increments;
        if (aboutWorldAxis)
            transform.rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(worldAxis, degrees * k * MathX.Deg2Rad) * start);
        else
            transform.localRotation = Quaternion.Normalize(start * MathX.Euler(euler * k));
    }
}
