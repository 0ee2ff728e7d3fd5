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
        // The sounds and the drawn pictures need nothing of the world, so they are made on workers from here, in the
        // order the build below needs them; it takes each where it first needs it, making it itself if no worker began
        // it yet. The music loops take longest and are first needed by the first frame, on a thread of their own.
        SoundLibrary.Prepare(world);
        GunSounds.Prepare(world);
        EnemySounds.Prepare(world);
        if (!OrvAdManager.IsKeptIn(world)) PublisherLooks.Prepare(world);
        UiSprites.Prepare(world);
        PageSounds.Prepare(world);
        AudioContent.Music(world);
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
