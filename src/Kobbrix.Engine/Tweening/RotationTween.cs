using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Turns a transform to a target rotation the short way (world or local).</summary>
internal sealed class RotationTween : TweenCore
{
    private Transform transform = null!;
    private bool local;
    private Quaternion endArg;
    private Quaternion start;
    private Vector3 axis;
    private float angle;

    internal RotationTween Setup(Transform transform, Quaternion end, bool local)
    {
        this.transform = transform;
        this.local = local;
        endArg = Quaternion.Normalize(end);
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
        start = local ? transform.localRotation : transform.rotation;
        var end = relative ? start * endArg : endArg;
        var delta = Quaternion.Normalize(Quaternion.Inverse(start) * end);
        if (delta.W < 0f) delta = -delta;
        float half = MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        float s = MathF.Sin(half);
        angle = 2f * half;
        axis = s > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / s : Vector3.UnitY;
        ResolveSpeed(angle * MathX.Rad2Deg);
    }

    internal override void Apply(float eased, int increments)
    {
        var q = Quaternion.Normalize(start * Quaternion.CreateFromAxisAngle(axis, angle * (eased + increments)));
        if (local) transform.localRotation = q;
        else transform.rotation = q;
    }
}
