using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Moves to an end point while hopping up and down a number of times (parabolic hops).</summary>
internal sealed class JumpTween : TweenCore
{
    private Transform transform = null!;
    private Vector3 endArg;
    private float power;
    private int jumps;
    private bool local;
    private Vector3 start, end;

    internal JumpTween Setup(Transform transform, Vector3 end, float power, int jumps, bool local)
    {
        this.transform = transform;
        endArg = end;
        this.power = power;
        this.jumps = Math.Max(1, jumps);
        this.local = local;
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
        start = local ? transform.localPosition : transform.position;
        end = relative ? start + endArg : endArg;
        ResolveSpeed(Vector3.Distance(start, end));
    }

    internal override void Apply(float eased, int increments)
    {
        var p = start + (end - start) * (eased + increments);
        float u = eased * jumps;
        float hop = u - MathF.Floor(u);
        if (eased >= 1f || eased <= 0f) hop = 0f;
        p.Y += power * 4f * hop * (1f - hop);
        if (local) transform.localPosition = p;
        else transform.position = p;
    }
}
