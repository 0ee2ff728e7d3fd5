using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the game's one scene; every content builder adds and wires its own objects.</summary>
public static class SceneBuilder
{
    /// <summary>Builds the whole scene into the world.</summary>
    public static void Build(World world)
    {
        // Content reads the companion while it is built, before this load's companion wakes.
        GameSingleton.ForgetOtherWorlds(world);
        EventManager.AttachScene(world);
        var ctx = new SceneContext(world);
        SessionContent.Build(ctx);
        PlayerContent.Build(ctx);
        GunContent.Build(ctx);
        EnemyContent.Build(ctx);
        PickupContent.Build(ctx);
        UiContent.Build(ctx);
        AudioContent.Build(ctx);
        SessionContent.BuildNotices(ctx);
    }
}
