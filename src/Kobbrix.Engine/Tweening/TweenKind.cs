namespace Kobbrix.Engine;

/// <summary>The kinds of tween a world keeps recycled apart, for making them ahead (see <see cref="TweenManager.Reserve"/>).</summary>
public enum TweenKind
{
    /// <summary>Float value tweens (fades, fills, numbers run to a value).</summary>
    Float,
    /// <summary>Integer value tweens.</summary>
    Int,
    /// <summary>2D vector value tweens (anchored positions).</summary>
    Vector2,
    /// <summary>3D vector value tweens.</summary>
    Vector3,
    /// <summary>Colour value tweens.</summary>
    Color,
    /// <summary>Moves and scales of a transform, whole or along one axis.</summary>
    TransformValue,
    /// <summary>Moves by an offset that add up with others.</summary>
    BlendableMove,
    /// <summary>Turns to a rotation.</summary>
    Rotation,
    /// <summary>Turns by an angle about an axis.</summary>
    AddedRotation,
    /// <summary>Shakes and punches.</summary>
    Offset,
    /// <summary>Jumps.</summary>
    Jump,
    /// <summary>Paths through waypoints.</summary>
    Path,
    /// <summary>Sequences.</summary>
    Sequence,
}
