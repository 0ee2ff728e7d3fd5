using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Adds a rotation by degrees over time (can pass 360): Euler angles about the object's own axes, or about a world axis.</summary>
internal sealed class AddedRotationTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 euler;
    private readonly Vector3 worldAxis;
    private readonly float degrees;
    private readonly bool aboutWorldAxis;
    private Quaternion start;

    public AddedRotationTween(TweenManager m, Transform transform, Vector3 euler, float duration) : base(m, duration)
    {
        this.transform = transform;
        this.euler = euler;
        target = transform;
    }

    public AddedRotationTween(TweenManager m, Transform transform, Vector3 axis, float degrees, float duration) : base(m, duration)
    {
        this.transform = transform;
        worldAxis = MathX.Normalized(axis) is var a && a != Vector3.Zero ? a : Vector3.UnitY;
        this.degrees = degrees;
        aboutWorldAxis = true;
        target = transform;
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
