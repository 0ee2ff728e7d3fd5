using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Which vector of a transform a <see cref="TransformValueTween"/> animates.</summary>
internal enum TransformVector
{
    Position,
    LocalPosition,
    LocalScale,
}

/// <summary>
/// Tweens a transform's position, local position or local scale, whole or one axis only (the other axes stay
/// free for other tweens). It reads and writes the transform itself, so no getter or setter is needed.
/// </summary>
internal sealed class TransformValueTween : TransformTweenCore
{
    private TransformVector vector;
    private int axis;
    private Vector3 endArg;
    private Vector3 start, end;

    /// <summary>Animates the whole vector (axis -1) or the one axis 0, 1 or 2 toward end.</summary>
    internal TransformValueTween Setup(Transform transform, TransformVector vector, int axis, Vector3 end)
    {
        Bind(transform, local: vector == TransformVector.LocalPosition);
        this.vector = vector;
        this.axis = axis;
        endArg = end;
        return this;
    }

    internal override void OnStartup()
    {
        start = Read();
        if (axis < 0)
        {
            end = relative ? start + endArg : endArg;
            ResolveSpeed(Vector3.Distance(start, end));
            return;
        }
        end = start;
        float s = Get(start), e = Get(endArg);
        Set(ref end, relative ? s + e : e);
        ResolveSpeed(MathF.Abs(Get(end) - s));
    }

    internal override void Apply(float eased, int increments)
    {
        var v = start + (end - start) * (eased + increments);
        if (axis < 0)
        {
            Write(v);
            return;
        }
        var now = Read();
        Set(ref now, Get(v));
        Write(now);
    }

    private float Get(Vector3 v) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private void Set(ref Vector3 v, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            default: v.Z = value; break;
        }
    }

    private Vector3 Read() => vector == TransformVector.LocalScale ? transform.localScale : Position;

    private void Write(Vector3 v)
    {
        if (vector == TransformVector.LocalScale) transform.localScale = v;
        else Position = v;
    }
}
