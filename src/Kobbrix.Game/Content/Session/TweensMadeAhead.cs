using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// How many tweens of each kind the world makes ahead when a scene is built, so that play takes recycled ones
/// instead of allocating: the most of each kind that long autoplay runs had alive at once (any tank, levels 1 to
/// 13), with a third more to spare. The tank's shots fly on blendable moves, which is why those lead.
/// </summary>
public static class TweensMadeAhead
{
    /// <summary>Tween kind and the tweens of it to have waiting.</summary>
    public static readonly (TweenKind kind, int count)[] Table =
    [
        (TweenKind.BlendableMove, 620),
        (TweenKind.TransformValue, 330),
        (TweenKind.Float, 110),
        (TweenKind.AddedRotation, 105),
        (TweenKind.Vector2, 40),
        (TweenKind.Color, 28),
        (TweenKind.Path, 12),
        (TweenKind.Sequence, 12),
        (TweenKind.Int, 8),
        (TweenKind.Offset, 7),
        (TweenKind.Rotation, 4),
        (TweenKind.Jump, 3),
    ];

    /// <summary>Has the world's tweens made ahead; a later build finds them made and makes none.</summary>
    public static void Apply(World world)
    {
        foreach (var (kind, count) in Table) world.Tweens.Reserve(kind, count);
    }
}
