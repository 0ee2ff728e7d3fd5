/*
 * Slides the object along a straight line from its position at startup and adds a parabola to Y
 * for each jump, working out every update afresh from start and end.
 */
using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Moves to an end point while hopping up and down a number of times (parabolic hops).</summary>
internal sealed class JumpTween : TransformTweenCore
{
    private Vector3 endArg;
    private float power;
    private int jumps;
    private Vector3 start, end;

    internal JumpTween Setup(Transform transform, Vector3 end, float power, int jumps, bool local)
    {
        Bind(transform, local);
        endArg = end;
        this.power = power;
        this.jumps = Math.Max(1, jumps);
        return this;
    }

    internal override void OnStartup()
    {
        start = Position;
        end = relative ? start + endArg : endArg;
        ResolveSpeed(Vector3.Distance(start, end));
    }

    internal override void Apply(float eased, int increments)
    {
        var p = start + (end - start) * (eased + increments);
        float u = eased * jumps;
        float hop = u - MathF.Floor(u);
        // An overshooting ease leaves 0..1; no extra hop may begin there.
        if (eased >= 1f || eased <= 0f) hop = 0f;
        // With 2 jumps, eased 0.25 gives hop 0.5, and 4 * 0.5 * 0.5 = 1 lifts by the full power.
        p.Y += power * 4f * hop * (1f - hop);
        Position = p;
    }
}
