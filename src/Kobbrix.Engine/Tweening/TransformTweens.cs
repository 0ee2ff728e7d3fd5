using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Each targets the transform, so
/// <see cref="KillTweens"/> (or TweenManager.Kill(transform)) stops them, and destroying the object kills them.
/// Start values are read when the tween starts, after its delay.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform t, Vector3 end, float duration) =>
        Own(t, M(t).To(() => t.position, v => t.position = v, end, duration));

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Own(t, M(t).To(() => t.localPosition, v => t.localPosition = v, end, duration));

    /// <summary>Moves the world x only; other axes stay free for other tweens.</summary>
    public static Tween TweenMoveX(this Transform t, float end, float duration) =>
        Own(t, M(t).To(() => t.position.X, x => { var p = t.position; p.X = x; t.position = p; }, end, duration));

    /// <summary>Moves the world y only.</summary>
    public static Tween TweenMoveY(this Transform t, float end, float duration) =>
        Own(t, M(t).To(() => t.position.Y, y => { var p = t.position; p.Y = y; t.position = p; }, end, duration));

    /// <summary>Moves the world z only.</summary>
    public static Tween TweenMoveZ(this Transform t, float end, float duration) =>
        Own(t, M(t).To(() => t.position.Z, z => { var p = t.position; p.Z = z; t.position = p; }, end, duration));

    /// <summary>Moves the local x only.</summary>
    public static Tween TweenLocalMoveX(this Transform t, float end, float duration) =>
        Own(t, M(t).To(() => t.localPosition.X, x => t.localPosition.X = x, end, duration));

    /// <summary>Moves the local y only.</summary>
    public static Tween TweenLocalMoveY(this Transform t, float end, float duration) =>
        Own(t, M(t).To(() => t.localPosition.Y, y => t.localPosition.Y = y, end, duration));

    /// <summary>Moves the local z only.</summary>
    public static Tween TweenLocalMoveZ(this Transform t, float end, float duration) =>
        Own(t, M(t).To(() => t.localPosition.Z, z => t.localPosition.Z = z, end, duration));

    /// <summary>Moves by a world offset, adding to whatever else moves the object (several combine).</summary>
    public static Tween TweenBlendableMoveBy(this Transform t, Vector3 by, float duration) =>
        M(t).Register(new BlendableMoveTween(M(t), t, by, duration, false));

    /// <summary>Moves by a local offset, adding to whatever else moves the object (several combine).</summary>
    public static Tween TweenBlendableLocalMoveBy(this Transform t, Vector3 by, float duration) =>
        M(t).Register(new BlendableMoveTween(M(t), t, by, duration, true));

    /// <summary>Turns the short way to a world rotation given as Euler degrees.</summary>
    public static Tween TweenRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        M(t).Register(new RotationTween(M(t), t, MathX.Euler(eulerDegrees), duration, false));

    /// <summary>Turns the short way to a local rotation given as Euler degrees.</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        M(t).Register(new RotationTween(M(t), t, MathX.Euler(eulerDegrees), duration, true));

    /// <summary>Turns the short way to a world rotation.</summary>
    public static Tween TweenRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        M(t).Register(new RotationTween(M(t), t, end, duration, false));

    /// <summary>Turns the short way to a local rotation.</summary>
    public static Tween TweenLocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        M(t).Register(new RotationTween(M(t), t, end, duration, true));

    /// <summary>Adds Euler degrees about the object's own axes over time; amounts past 360 spin further.</summary>
    public static Tween TweenRotateBy(this Transform t, Vector3 eulerDegrees, float duration) =>
        M(t).Register(new AddedRotationTween(M(t), t, eulerDegrees, duration));

    /// <summary>Spins the object about a world axis through its own position by degrees (past 360 allowed).</summary>
    public static Tween TweenRotateAround(this Transform t, Vector3 axis, float degrees, float duration) =>
        M(t).Register(new AddedRotationTween(M(t), t, axis, degrees, duration));

    /// <summary>Scales to a local scale.</summary>
    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Own(t, M(t).To(() => t.localScale, v => t.localScale = v, end, duration));

    /// <summary>Scales uniformly to the same local scale on every axis.</summary>
    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>Scales the local x only.</summary>
    public static Tween TweenScaleX(this Transform t, float end, float duration) =>
        Own(t, M(t).To(() => t.localScale.X, x => t.localScale.X = x, end, duration));

    /// <summary>Scales the local y only.</summary>
    public static Tween TweenScaleY(this Transform t, float end, float duration) =>
        Own(t, M(t).To(() => t.localScale.Y, y => t.localScale.Y = y, end, duration));

    /// <summary>Scales the local z only.</summary>
    public static Tween TweenScaleZ(this Transform t, float end, float duration) =>
        Own(t, M(t).To(() => t.localScale.Z, z => t.localScale.Z = z, end, duration));

    /// <summary>Jumps to a world position in numJumps hops, each peaking jumpPower above the straight line.</summary>
    public static Tween TweenJump(this Transform t, Vector3 endPosition, float jumpPower, int numJumps, float duration) =>
        M(t).Register(new JumpTween(M(t), t, endPosition, jumpPower, numJumps, duration, false));

    /// <summary>Jumps to a local position in numJumps hops.</summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 endPosition, float jumpPower, int numJumps, float duration) =>
        M(t).Register(new JumpTween(M(t), t, endPosition, jumpPower, numJumps, duration, true));

    /// <summary>Moves through world waypoints (the current position is waypoint 0) at an even speed.</summary>
    public static PathTween TweenPath(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear) =>
        M(t).Register(new PathTween(M(t), t, waypoints, duration, pathType, false));

    /// <summary>Moves through local waypoints (the current local position is waypoint 0) at an even speed.</summary>
    public static PathTween TweenLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear) =>
        M(t).Register(new PathTween(M(t), t, waypoints, duration, pathType, true));

    /// <summary>
    /// Shakes the local position: vibrato swings, each at most strength along each axis, the next direction
    /// turned up to randomness degrees (0..180) away from straight back; fadeOut shrinks the swings. Ends where it began.
    /// </summary>
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        M(t).Register(OffsetTween.Shake(M(t), t, OffsetChannel.Position, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>Shakes the local position with the same strength on every axis.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to strength Euler degrees per axis; ends where it began.</summary>
    public static Tween TweenShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        M(t).Register(OffsetTween.Shake(M(t), t, OffsetChannel.Rotation, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>Shakes the local scale by up to strength per axis; ends where it began.</summary>
    public static Tween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        M(t).Register(OffsetTween.Shake(M(t), t, OffsetChannel.Scale, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>
    /// Punches the local position out by punch and lets it spring back in vibrato swings; elasticity (0..1) is how
    /// far each swing goes back past the start. Ends where it began.
    /// </summary>
    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        M(t).Register(OffsetTween.Punch(M(t), t, OffsetChannel.Position, punch, duration, vibrato, elasticity));

    /// <summary>Punches the local rotation by punch Euler degrees and springs back.</summary>
    public static Tween TweenPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        M(t).Register(OffsetTween.Punch(M(t), t, OffsetChannel.Rotation, punch, duration, vibrato, elasticity));

    /// <summary>Punches the local scale by punch and springs back.</summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        M(t).Register(OffsetTween.Punch(M(t), t, OffsetChannel.Scale, punch, duration, vibrato, elasticity));

    /// <summary>Kills every tween of this transform (sequences animating it included); returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => M(t).Kill(t, complete);

    private static TweenManager M(Transform t) => t.gameObject.world.Tweens;

    private static Tween Own(Transform t, Tween tween) => tween.SetTarget(t);
}
