using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the game's one scene; every content builder adds and wires its own objects.</summary>
public static class SceneBuilder
{
    /// <summary>Builds the whole scene into the world.</summary>
    public static void Build(World world)
    {
        // Content reads the kept managers while it is built, before this load's copies wake; another world's
        // (several run in one process) must never stand in for them.
        GameSingleton.ForgetOtherWorlds(world);
        SoundManager.ForgetOtherWorlds(world);
        OrvAdManager.ForgetOtherWorlds(world);
        ShowBan.ForgetOtherWorlds(world);
        EventManager.AttachScene(world);
        ContactRoom.Apply(world);
        CallRoom.Apply(world);
        SceneRoom.Apply(world);
        // The music loops take longest to make, on a thread of their own, and the effect sounds are made on a worker
        // too: both start before anything else is built. A window's launch started these and the other world-free
        // sounds and pictures earlier still (see ContentAhead), and then these find them started.
        AudioContent.Music(world);
        SoundLibrary.Prepare(world);
        var ctx = new SceneContext(world);
        SessionContent.Build(ctx);
        // Objects wake in the order they are built: the sound manager first, so the player can hand it its sources.
        AudioContent.Build(ctx);
        PlayerContent.Build(ctx);
        GunContent.Build(ctx);
        EnemyContent.Build(ctx);
        PickupContent.Build(ctx);
        UiContent.Build(ctx);
        SessionContent.BuildNotices(ctx);
        CopiesMadeAhead.Apply(world);
        TweensMadeAhead.Apply(world);
    }
}
