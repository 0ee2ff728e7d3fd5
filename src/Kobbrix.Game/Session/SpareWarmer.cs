using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Out of play (menus, pages, the end-of-run screens), has the world make copies of the scene's templates ahead, a
/// few each frame, so that play takes them instead of allocating. Never in a frame of play or one that follows play.
/// </summary>
public partial class SpareWarmer : Component
{
    /// <summary>Copies made ahead at most per frame.</summary>
    public int copiesPerFrame = 1;

    private bool warm;
    private bool playedLastFrame = true;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        bool inPlay = GameManager.CurrentState == GameState.PlayState;
        if (!warm && !inPlay && !playedLastFrame) warm = world.WarmSpares(copiesPerFrame);
        playedLastFrame = inPlay;
    }
}
