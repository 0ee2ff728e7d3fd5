using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// How many tweens of each kind the world makes ahead when a scene is built, so that play takes recycled ones
/// instead of allocating: the most of each kind that long autoplay runs had alive at once (any tank, levels 1 to
/// 13), with a third more to spare. The tank's shots fly on blendable moves, which is why those lead. Paths
/// and shakes also wait with room for their points: the swaying boss's path has the most waypoints (10, with its
/// start 11 points), and the angry enemy's wind-up shake the most swings (200, with both rests 202 points).
/// Sequences wait with room for the items of the longest timeline, the charging boss's cycle (18), and some to spare.
/// </summary>
public static class TweensMadeAhead
{
    /// <summary>Tween kind, the tweens of it to have waiting, and the points each has room for (paths and shakes).</summary>
    public static readonly (TweenKind kind, int count, int points)[] Table =
    [
        (TweenKind.BlendableMove, 620, 0),
        (TweenKind.TransformValue, 330, 0),
        (TweenKind.Float, 110, 0),
        (TweenKind.AddedRotation, 105, 0),
        (TweenKind.Vector2, 40, 0),
        (TweenKind.Color, 28, 0),
        (TweenKind.Path, 12, 11),
        (TweenKind.Sequence, 12, 24),
        (TweenKind.Int, 8, 0),
        (TweenKind.Offset, 7, 202),
        (TweenKind.Rotation, 4, 0),
        (TweenKind.Jump, 3, 0),
    ];

    /// <summary>Has the world's tweens made ahead; a later build finds them made and makes none.</summary>
    public static void Apply(World world)
    {
        foreach (var (kind, count, points) in Table) world.Tweens.Reserve(kind, count, points);
    }
}
