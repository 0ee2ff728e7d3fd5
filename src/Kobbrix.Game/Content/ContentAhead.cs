using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The sounds, music and pictures that need no world, started on workers before the host has even made the world
/// they are for: the launch's install reads its stores and makes its world meanwhile, and the scene build and the
/// first frame take them made or nearly so. Handed to the one world it was started for.
/// </summary>
public sealed class ContentAhead
{
    private readonly WorkAhead<SoundLibrary> sounds = WorkAhead<SoundLibrary>.Started(SoundLibrary.Make);
    private readonly WorkAhead<GunSounds> guns = WorkAhead<GunSounds>.Started(GunSounds.Make);
    private readonly WorkAhead<EnemySounds> enemies = WorkAhead<EnemySounds>.Started(EnemySounds.Make);
    private readonly WorkAhead<PublisherLooks> publisher = WorkAhead<PublisherLooks>.Started(static () => new PublisherLooks());
    private readonly WorkAhead<UiSprites> sprites = WorkAhead<UiSprites>.Started(UiSprites.Make);
    private readonly WorkAhead<PageSounds> pages = WorkAhead<PageSounds>.Started(PageSounds.Make);
    private readonly Task<AudioClip>[] music = AudioContent.StartMusic(sideBySide: true);
    private int handed;

    /// <summary>Gives the content to a world that has none yet, once.</summary>
    public void HandTo(World world)
    {
        if (Interlocked.Exchange(ref handed, 1) != 0) throw new InvalidOperationException("Content started ahead goes to one world only.");
        SoundLibrary.Adopt(world, sounds);
        GunSounds.Adopt(world, guns);
        EnemySounds.Adopt(world, enemies);
        PublisherLooks.Adopt(world, publisher);
        UiSprites.Adopt(world, sprites);
        PageSounds.Adopt(world, pages);
        AudioContent.AdoptMusic(world, music);
    }
}
