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
        // The music loops take longest to make, on a thread of their own; the other sounds and the drawn pictures,
        // which need nothing of the world either, are made on workers: all start before anything else is built, and
        // the build takes them where it first needs them, waiting only for what is not made by then.
        AudioContent.Music(world);
        SoundLibrary.Prepare(world);
        GunSounds.Prepare(world);
        EnemySounds.Prepare(world);
        PageSounds.Prepare(world);
        UiSprites.Prepare(world);
        if (!OrvAdManager.IsKeptIn(world)) PublisherLooks.Prepare(world);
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
