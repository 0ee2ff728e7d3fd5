using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the sound manager with its clips, music and pools of effect sources.</summary>
public static class AudioContent
{
    /// <summary>Positioned effects that can sound at once.</summary>
    public const int EffectPoolSize = 16;
    /// <summary>Sources of the second pool.</summary>
    public const int SecondPoolSize = 4;
    /// <summary>
    /// Loudness of the whole mix before the master limiter: the effects pile up in a busy wave, so the mix sits a
    /// few decibels down and the limiter only catches the rare pile-up.
    /// </summary>
    public const float MasterGain = 0.6f;
    /// <summary>The music's dip under the continue and result screens: about -8 dB.</summary>
    public const float MusicDuckGain = 0.4f;

    private static readonly ConditionalWeakTable<World, Task<AudioClip>[]> MusicMade = new();

    /// <summary>Adds the sound manager; a manager kept from an earlier load stays and the new one removes itself.</summary>
    public static void Build(SceneContext ctx)
    {
        var world = ctx.world;
        world.Audio.volume = MasterGain;
        if (SoundManager.IsKeptIn(world)) return;
        var sounds = SoundLibrary.For(world);
        var go = world.CreateObject("SoundManager");
        var manager = go.AddComponent<SoundManager>();
        manager.tapSound = sounds.taps;
        manager.tapCancelSound = sounds.cancel;
        manager.swooshSFX = sounds.swooshes;
        manager.titleMeshSFX = sounds.titleMesh;
        manager.titleBounceSFX = sounds.titleBounce;
        manager.bossaNovaEnding = sounds.ending;
        manager.musicInMaking = Music(world);
        manager.musicDuckGain = MusicDuckGain;
        manager.audioSourceArray = Pool(go, "Effect", EffectPoolSize);
        manager.animalAudioSourceArray = Pool(go, "Effect B", SecondPoolSize);
        manager.powerUpRandomiserSource = Pool(go, "Randomiser", 1)[0];
    }

    /// <summary>
    /// The two music loops of a world, indexed by <see cref="Music"/>, started on first use on a thread of their
    /// own; their synthesizer is theirs alone, so they come out the same whichever thread makes them. The main loop
    /// is made first and can be taken while the boss loop is still being made.
    /// </summary>
    public static Task<AudioClip>[] Music(World world) => MusicMade.GetValue(world, static _ => StartMusic(sideBySide: false));

    /// <summary>Gives a world the music loops started for it before it existed (see <see cref="ContentAhead"/>).</summary>
    public static void AdoptMusic(World world, Task<AudioClip>[] loops) => MusicMade.TryAdd(world, loops);

    /// <summary>
    /// Starts making the two music loops on a thread of their own, with the main loop's tunes on workers beside it
    /// when asked (see <see cref="MusicTracks.Main"/>); see <see cref="Music"/>.
    /// </summary>
    public static Task<AudioClip>[] StartMusic(bool sideBySide)
    {
        var main = new TaskCompletionSource<AudioClip>(TaskCreationOptions.RunContinuationsAsynchronously);
        var boss = Task.Factory.StartNew(() =>
        {
            var s = new Synth(seed: 7101);
            try
            {
                main.SetResult(MusicTracks.Main(s, sideBySide));
            }
            catch (Exception e)
            {
                main.SetException(e);
                throw;
            }
            return MusicTracks.Boss(s);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return [main.Task, boss];
    }

    private static AudioSource?[] Pool(GameObject parent, string name, int size)
    {
        var pool = new AudioSource?[size];
        for (int i = 0; i < size; i++)
        {
            var source = parent.CreateChild(name + " " + (i + 1)).AddComponent<AudioSource>();
            source.playOnAwake = false;
            pool[i] = source;
        }
        return pool;
    }
}
