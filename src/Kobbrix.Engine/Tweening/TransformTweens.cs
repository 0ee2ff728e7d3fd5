using System.Numerics;
using System.Runtime.InteropServices;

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
        Value(t, TransformVector.Position, -1, end, duration);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Value(t, TransformVector.LocalPosition, -1, end, duration);

    /// <summary>Moves the world x only; other axes stay free for other tweens.</summary>
    public static Tween TweenMoveX(this Transform t, float end, float duration) =>
        Value(t, TransformVector.Position, 0, new Vector3(end), duration);

    /// <summary>Moves the world y only.</summary>
    public static Tween TweenMoveY(this Transform t, float end, float duration) =>
        Value(t, TransformVector.Position, 1, new Vector3(end), duration);

    /// <summary>Moves the world z only.</summary>
    public static Tween TweenMoveZ(this Transform t, float end, float duration) =>
        Value(t, TransformVector.Position, 2, new Vector3(end), duration);

    /// <summary>Moves the local x only.</summary>
    public static Tween TweenLocalMoveX(this Transform t, float end, float duration) =>
        Value(t, TransformVector.LocalPosition, 0, new Vector3(end), duration);

    /// <summary>Moves the local y only.</summary>
    public static Tween TweenLocalMoveY(this Transform t, float end, float duration) =>
        Value(t, TransformVector.LocalPosition, 1, new Vector3(end), duration);

    /// <summary>Moves the local z only.</summary>
    public static Tween TweenLocalMoveZ(this Transform t, float end, float duration) =>
        Value(t, TransformVector.LocalPosition, 2, new Vector3(end), duration);

    /// <summary>Moves by a world offset, adding to whatever else moves the object (several combine).</summary>
    public static Tween TweenBlendableMoveBy(this Transform t, Vector3 by, float duration) =>
        Make(M(t).Rent<BlendableMoveTween>(duration).Setup(t, by, false));

    /// <summary>Moves by a local offset, adding to whatever else moves the object (several combine).</summary>
    public static Tween TweenBlendableLocalMoveBy(this Transform t, Vector3 by, float duration) =>
        Make(M(t).Rent<BlendableMoveTween>(duration).Setup(t, by, true));

    /// <summary>Turns the short way to a world rotation given as Euler degrees.</summary>
    public static Tween TweenRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        Make(M(t).Rent<RotationTween>(duration).Setup(t, MathX.Euler(eulerDegrees), false));

    /// <summary>Turns the short way to a local rotation given as Euler degrees.</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        Make(M(t).Rent<RotationTween>(duration).Setup(t, MathX.Euler(eulerDegrees), true));

    /// <summary>Turns the short way to a world rotation.</summary>
    public static Tween TweenRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Make(M(t).Rent<RotationTween>(duration).Setup(t, end, false));

    /// <summary>Turns the short way to a local rotation.</summary>
    public static Tween TweenLocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Make(M(t).Rent<RotationTween>(duration).Setup(t, end, true));

    /// <summary>Adds Euler degrees about the object's own axes over time; amounts past 360 spin further.</summary>
    public static Tween TweenRotateBy(this Transform t, Vector3 eulerDegrees, float duration) =>
        Make(M(t).Rent<AddedRotationTween>(duration).SetupEuler(t, eulerDegrees));

    /// <summary>Spins the object about a world axis through its own position by degrees (past 360 allowed).</summary>
    public static Tween TweenRotateAround(this Transform t, Vector3 axis, float degrees, float duration) =>
        Make(M(t).Rent<AddedRotationTween>(duration).SetupAxis(t, axis, degrees));

    /// <summary>Scales to a local scale.</summary>
    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Value(t, TransformVector.LocalScale, -1, end, duration);

    /// <summary>Scales uniformly to the same local scale on every axis.</summary>
    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>Scales the local x only.</summary>
    public static Tween TweenScaleX(this Transform t, float end, float duration) =>
        Value(t, TransformVector.LocalScale, 0, new Vector3(end), duration);

    /// <summary>Scales the local y only.</summary>
    public static Tween TweenScaleY(this Transform t, float end, float duration) =>
        Value(t, TransformVector.LocalScale, 1, new Vector3(end), duration);

    /// <summary>Scales the local z only.</summary>
    public static Tween TweenScaleZ(this Transform t, float end, float duration) =>
        Value(t, TransformVector.LocalScale, 2, new Vector3(end), duration);

    /// <summary>Jumps to a world position in numJumps hops, each peaking jumpPower above the straight line.</summary>
    public static Tween TweenJump(this Transform t, Vector3 endPosition, float jumpPower, int numJumps, float duration) =>
        Make(M(t).Rent<JumpTween>(duration).Setup(t, endPosition, jumpPower, numJumps, false));

    /// <summary>Jumps to a local position in numJumps hops.</summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 endPosition, float jumpPower, int numJumps, float duration) =>
        Make(M(t).Rent<JumpTween>(duration).Setup(t, endPosition, jumpPower, numJumps, true));

    /// <summary>Moves through world waypoints (the current position is waypoint 0) at an even speed.</summary>
    public static PathTween TweenPath(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear) =>
        new(M(t).Rent<PathCore>(duration).Setup(t, waypoints, pathType, false));

    /// <summary>Moves through world waypoints read from a list (copied as the tween starts, so the list may change later).</summary>
    public static PathTween TweenPath(this Transform t, List<Vector3> waypoints, float duration, PathType pathType = PathType.Linear) =>
        new(M(t).Rent<PathCore>(duration).Setup(t, CollectionsMarshal.AsSpan(waypoints), pathType, false));

    /// <summary>Moves through local waypoints (the current local position is waypoint 0) at an even speed.</summary>
    public static PathTween TweenLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear) =>
        new(M(t).Rent<PathCore>(duration).Setup(t, waypoints, pathType, true));

    /// <summary>
    /// Shakes the local position: vibrato swings, each at most strength along each axis, the next direction
    /// turned up to randomness degrees (0..180) away from straight back; fadeOut shrinks the swings. Ends where it began.
    /// </summary>
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Make(M(t).Rent<OffsetTween>(duration).SetupShake(t, OffsetChannel.Position, strength, vibrato, randomness, fadeOut));

    /// <summary>Shakes the local position with the same strength on every axis.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to strength Euler degrees per axis; ends where it began.</summary>
    public static Tween TweenShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Make(M(t).Rent<OffsetTween>(duration).SetupShake(t, OffsetChannel.Rotation, strength, vibrato, randomness, fadeOut));

    /// <summary>Shakes the local scale by up to strength per axis; ends where it began.</summary>
    public static Tween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Make(M(t).Rent<OffsetTween>(duration).SetupShake(t, OffsetChannel.Scale, strength, vibrato, randomness, fadeOut));

    /// <summary>
    /// Punches the local position out by punch and lets it spring back in vibrato swings; elasticity (0..1) is how
    /// far each swing goes back past the start. Ends where it began.
    /// </summary>
    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Make(M(t).Rent<OffsetTween>(duration).SetupPunch(t, OffsetChannel.Position, punch, vibrato, elasticity));

    /// <summary>Punches the local rotation by punch Euler degrees and springs back.</summary>
    public static Tween TweenPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Make(M(t).Rent<OffsetTween>(duration).SetupPunch(t, OffsetChannel.Rotation, punch, vibrato, elasticity));

    /// <summary>Punches the local scale by punch and springs back.</summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Make(M(t).Rent<OffsetTween>(duration).SetupPunch(t, OffsetChannel.Scale, punch, vibrato, elasticity));

    /// <summary>Kills every tween of this transform (sequences animating it included); returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => M(t).Kill(t, complete);

    private static TweenManager M(Transform t) => t.gameObject.world.Tweens;

    private static Tween Value(Transform t, TransformVector vector, int axis, Vector3 end, float duration) =>
        Make(M(t).Rent<TransformValueTween>(duration).Setup(t, vector, axis, end));

    private static Tween Make(TweenCore core) => new(core);
}
