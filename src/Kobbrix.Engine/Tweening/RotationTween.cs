/*
 * Finds at startup the single axis and angle that lead from the current rotation to the target,
 * then applies a share of that angle on each update.
 */
using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Turns a transform to a target rotation the short way (world or local).</summary>
internal sealed class RotationTween : TransformTweenCore
{
    private Quaternion endArg;
    private Quaternion start;
    private Vector3 axis;
    private float angle;

    internal RotationTween Setup(Transform transform, Quaternion end, bool local)
    {
        Bind(transform, local);
        endArg = Quaternion.Normalize(end);
        return this;
    }

    internal override void OnStartup()
    {
        start = Rotation;
        var end = relative ? start * endArg : endArg;
        var delta = Quaternion.Normalize(Quaternion.Inverse(start) * end);
        // A quaternion and its negative are the same rotation; a W of 0 or more keeps the angle
        // within 180 degrees, so a turn of 270 becomes 90 the other way.
        if (delta.W < 0f) delta = -delta;
        float half = MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        float s = MathF.Sin(half);
        angle = 2f * half;
        // With almost no turn the division would be unstable, and any unit axis serves.
        axis = s > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / s : Vector3.UnitY;
        ResolveSpeed(angle * MathX.Rad2Deg);
    }

    internal override void Apply(float eased, int increments) =>
        Rotation = Quaternion.Normalize(start * Quaternion.CreateFromAxisAngle(axis, angle * (eased + increments)));
}
