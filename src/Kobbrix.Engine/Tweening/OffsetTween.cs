/*
 * Plays shakes and punches on a transform's local position, rotation or scale. The setup methods
 * store the settings, OnStartup records the start value and fills the key points, and Apply blends
 * between two neighbouring points and adds the result to that start value. Since Apply writes
 * start plus offset, anything else that changes the same channel meanwhile is overwritten.
 */
using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>What a shake or punch offsets.</summary>
internal enum OffsetChannel
{
    Position,
    Rotation,
    Scale,
}

/// <summary>
/// Shakes and punches: an offset from the start value that passes through key points evenly spaced in time
/// and always ends back at zero, so the object returns to where it started.
/// </summary>
internal sealed class OffsetTween : TransformTweenCore
{
    private OffsetChannel channel;
    private Vector3 strength;
    private int vibrato;
    /// <summary>
    /// Degrees of swing (0..180) for a shake, or the share of rebound (0..1) for a punch; isPunch
    /// tells which.
    /// </summary>
    private float randomnessOrElasticity;
    private bool fadeOut;
    private bool isPunch;
    private Vector3[] points = Array.Empty<Vector3>();
    private int pointCount;
    private Vector3 startVector;
    private Quaternion startRotation;

    internal OffsetTween Setup(Transform transform, OffsetChannel channel, Vector3 strength, int vibrato,
        float randomnessOrElasticity, bool fadeOut, bool isPunch)
    {
        Bind(transform, local: true);
        this.channel = channel;
        this.strength = strength;
        // At least 1 gives at least two segments, so the fades never divide by zero in segments -
        // 1.
        this.vibrato = Math.Max(1, vibrato);
        this.randomnessOrElasticity = randomnessOrElasticity;
        this.fadeOut = fadeOut;
        this.isPunch = isPunch;
        ease = Ease.Linear;
        return this;
    }

    internal OffsetTween SetupShake(Transform t, OffsetChannel channel, Vector3 strength, int vibrato, float randomness, bool fadeOut) =>
        Setup(t, channel, strength, vibrato, Math.Clamp(randomness, 0f, 180f), fadeOut, false);

    internal OffsetTween SetupPunch(Transform t, OffsetChannel channel, Vector3 punch, int vibrato, float elasticity) =>
        Setup(t, channel, punch, vibrato, Math.Clamp(elasticity, 0f, 1f), true, true);

    /// <summary>
    /// Grows the buffer ahead of OnStartup, which needs vibrato + 2 entries. Old contents are
    /// dropped, which is harmless only before the points are built.
    /// </summary>
    internal override void MakeRoom(int points)
    {
        if (this.points.Length < points) this.points = new Vector3[points];
    }

    internal override void OnStartup()
    {
        startVector = channel == OffsetChannel.Scale ? transform.localScale : transform.localPosition;
        startRotation = transform.localRotation;
        int segments = vibrato + 1;
        // The buffer may be longer than this after an earlier use, so Apply must go by pointCount
        // and not by the array's length.
        pointCount = segments + 1;
        if (points.Length < pointCount) points = new Vector3[pointCount];
        points[0] = Vector3.Zero;
        points[segments] = Vector3.Zero;
        if (isPunch) BuildPunch(segments);
        else BuildShake(segments);
        ResolveSpeed(strength.Length());
    }

    /// <summary>
    /// With vibrato 4 and elasticity 0.5 the points are 1, -0.375, 0.5 and -0.125 times strength.
    /// Elasticity 0 puts the even points at zero, so the punch never swings past the start.
    /// </summary>
    private void BuildPunch(int segments)
    {
        for (int k = 1; k < segments; k++)
        {
            float decay = (segments - k) / (float)(segments - 1);
            float sign = (k & 1) == 1 ? 1f : -randomnessOrElasticity;
            points[k] = strength * sign * decay;
        }
    }

    private void BuildShake(int segments)
    {
        var random = manager.World.Random;
        // Axes without strength are removed before normalising, so the direction keeps length 1
        // over the axes that do move.
        var mask = new Vector3(strength.X != 0f ? 1f : 0f, strength.Y != 0f ? 1f : 0f, strength.Z != 0f ? 1f : 0f);
        var dir = Masked(random.onUnitSphere, mask, random);
        for (int k = 1; k < segments; k++)
        {
            // Each point starts from the reverse of the last, so the object crosses over;
            // randomness only bends that reversal.
            if (k > 1) dir = Masked(Swing(-dir, randomnessOrElasticity, random), mask, random);
            float fade = fadeOut ? (segments - k) / (float)(segments - 1) : 1f;
            points[k] = dir * strength * fade;
        }
    }

    private static Vector3 Swing(Vector3 dir, float maxDegrees, GameRandom random)
    {
        // The axis is perpendicular to dir, so the angle drawn is the full angle turned. A zero
        // cross product has no axis, and dir is kept.
        var axis = MathX.Normalized(Vector3.Cross(dir, random.onUnitSphere));
        if (axis == Vector3.Zero) return dir;
        float a = random.Range(-maxDegrees, maxDegrees) * MathX.Deg2Rad;
        return Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(axis, a));
    }

    private static Vector3 Masked(Vector3 dir, Vector3 mask, GameRandom random)
    {
        if (mask == Vector3.Zero) return Vector3.Zero;
        // A direction lying wholly on removed axes masks to zero, so another is drawn; after eight
        // failures the mask itself serves as the direction.
        for (int tries = 0; tries < 8; tries++)
        {
            var d = MathX.Normalized(dir * mask);
            if (d != Vector3.Zero) return d;
            dir = random.onUnitSphere;
        }
        return MathX.Normalized(mask);
    }

    internal override void Apply(float eased, int increments)
    {
        int segments = pointCount - 1;
        float u = Math.Clamp(eased, 0f, 1f) * segments;
        // With 5 segments, eased 0.5 gives u = 2.5, halfway from point 2 to point 3. At eased 1
        // the cap makes i = 4 with fraction 1, which lands on the final zero point without reading
        // past it.
        int i = Math.Min((int)u, segments - 1);
        var offset = Vector3.Lerp(points[i], points[i + 1], u - i);
        switch (channel)
        {
            case OffsetChannel.Position: transform.localPosition = startVector + offset; break;
            case OffsetChannel.Scale: transform.localScale = startVector + offset; break;
            default: transform.localRotation = Quaternion.Normalize(startRotation * MathX.Euler(offset)); break;
        }
    }
}
