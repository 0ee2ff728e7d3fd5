using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The one owner of the game's audio outputs: the music, interface clicks, a pool of positioned one-shots and
/// the tank's three loops. Every other component plays sound through its static operations. Kept across reloads.
/// </summary>
public partial class SoundManager : Component
{
    /// <summary>The one sound manager.</summary>
    public static SoundManager? instance;

    /// <summary>Button taps; one is picked at random per tap.</summary>
    public AudioClip[] tapSound = Array.Empty<AudioClip>();
    /// <summary>Slide-in and slide-out whooshes; one is picked at random.</summary>
    public AudioClip[] swooshSFX = Array.Empty<AudioClip>();
    /// <summary>Back and cancel buttons.</summary>
    public AudioClip? tapCancelSound;
    /// <summary>The music tracks, indexed by <see cref="Music"/>.</summary>
    public AudioClip[] music = Array.Empty<AudioClip>();
    /// <summary>Music still being made off the main thread, by track; taken into <see cref="music"/> when a track is first asked for.</summary>
    public Task<AudioClip>[]? musicInMaking;
    /// <summary>Held for the scene (the title's landing).</summary>
    public AudioClip? titleMeshSFX;
    /// <summary>Held for the scene (the title's bounce).</summary>
    public AudioClip? titleBounceSFX;
    /// <summary>Held for the scene (a closing flourish).</summary>
    public AudioClip? bossaNovaEnding;

    /// <summary>Interface clicks; added when the manager is created.</summary>
    public AudioSource? sfxAudio;
    /// <summary>The music; added when the manager is created, always looping.</summary>
    public AudioSource? musicAudio;
    /// <summary>Ambient effects; only its volume is managed.</summary>
    public AudioSource? ambientSFXAudio;
    /// <summary>The power-up randomiser's loop.</summary>
    public AudioSource? powerUpRandomiserSource;
    /// <summary>Pool for positioned one-shots; its size is how many can sound at once.</summary>
    public AudioSource?[] audioSourceArray = Array.Empty<AudioSource?>();
    /// <summary>A second pool, its volumes managed like the first.</summary>
    public AudioSource?[] animalAudioSourceArray = Array.Empty<AudioSource?>();
    /// <summary>The tank's loop source, registered by the player.</summary>
    public AudioSource? playerAudioSource;
    /// <summary>The tank's power-up loop source, registered by the player.</summary>
    public AudioSource? powerUpAudioSource;

    /// <summary>Current effects preference.</summary>
    public bool isSFXOn = true;
    /// <summary>Current music preference.</summary>
    public bool isMusicOn = true;
    /// <summary>The music was paused by <see cref="PauseMusic"/>.</summary>
    public bool isMainMusicPaused;
    /// <summary>Gain of the music under the continue and result screens, so their ticks and prompts read.</summary>
    public float musicDuckGain = 1f;
    /// <summary>Seconds of real time the music takes to dip or come back.</summary>
    public float musicDuckSeconds = 0.5f;

    private Tween? musicFade;
    private Func<float>? musicVolume;
    private Action<float>? setMusicVolume;

    private static SoundManager? Live => KeptInstance.Live(instance);

    /// <summary>Whether sound effects are on.</summary>
    public static bool IsSFXOn => Live?.isSFXOn ?? true;
    /// <summary>Whether music is on.</summary>
    public static bool IsMusicOn => Live?.isMusicOn ?? true;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!KeptInstance.Claim(ref instance, this)) return;
        sfxAudio = gameObject.AddComponent<AudioSource>();
        musicAudio = gameObject.AddComponent<AudioSource>();
        ambientSFXAudio = gameObject.AddComponent<AudioSource>();
        sfxAudio.playOnAwake = false;
        musicAudio.playOnAwake = false;
        ApplyMusicPreference();
        ApplySFXPreference();
        musicAudio.loop = true;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (musicAudio == null) return;
        float goal = MusicDucked() ? musicDuckGain : 1f;
        float rate = world.Time.unscaledDeltaTime / MathF.Max(0.01f, musicDuckSeconds);
        float gain = musicAudio.busGain;
        musicAudio.busGain = gain < goal ? MathF.Min(goal, gain + rate) : MathF.Max(goal, gain - rate);
    }

    // The continue offer and the result screen both stand over a lost run.
    private bool MusicDucked() =>
        GameManager.instance is { } gm && gm.world == world && gm.isActiveAndEnabled && gm.Flow.State == GameState.GameOverState;

    /// <summary>Drops a manager kept by another world, so that nothing of this world reaches its sources.</summary>
    public static void ForgetOtherWorlds(World world) => KeptInstance.ForgetOtherWorld(ref instance, world);

    /// <summary>Whether the world already keeps its manager from an earlier load.</summary>
    public static bool IsKeptIn(World world) => KeptInstance.IsKeptIn(instance, world);

    /// <inheritdoc />
    protected override void OnApplicationFocus(bool focused)
    {
        if (!gameObject.IsDestroyed) instance = this;
    }

    private PreferenceStore Prefs => GameStores.Prefs(world);

    private void ApplyMusicPreference()
    {
        isMusicOn = PrefKeys.MusicOn.Read(Prefs);
        if (musicAudio != null) musicAudio.volume = isMusicOn ? 1f : 0f;
    }

    private void ApplySFXPreference()
    {
        isSFXOn = PrefKeys.SfxOn.Read(Prefs);
        float v = isSFXOn ? 1f : 0f;
        SetVolume(sfxAudio, v);
        SetVolume(ambientSFXAudio, v);
        SetVolume(playerAudioSource, v);
        SetVolume(powerUpAudioSource, v);
        SetVolume(powerUpRandomiserSource, v);
        foreach (var s in audioSourceArray) SetVolume(s, v);
        foreach (var s in animalAudioSourceArray) SetVolume(s, v);
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source != null) source.volume = volume;
    }

    /// <summary>Stores the effects preference and applies it to every effect source.</summary>
    public static void SetSFXOn(bool input)
    {
        var m = Live;
        if (m == null) return;
        m.isSFXOn = input;
        PrefKeys.SfxOn.Write(m.Prefs, input);
        m.ApplySFXPreference();
    }

    /// <summary>Stores the music preference and applies it to the music.</summary>
    public static void SetMusicOn(bool input)
    {
        var m = Live;
        if (m == null) return;
        m.isMusicOn = input;
        PrefKeys.MusicOn.Write(m.Prefs, input);
        m.musicFade?.Kill();
        m.ApplyMusicPreference();
    }

    /// <summary>Plays a random tap clip once on the interface source.</summary>
    public static void PlayTapSFX()
    {
        var m = Live;
        if (m == null || m.tapSound.Length == 0) return;
        m.sfxAudio?.PlayOneShot(m.tapSound[m.world.Random.Range(0, m.tapSound.Length)]);
    }

    /// <summary>Plays the cancel clip once on the interface source.</summary>
    public static void PlayCancelSFX()
    {
        var m = Live;
        if (m == null) return;
        m.sfxAudio?.PlayOneShot(m.tapCancelSound);
    }

    /// <summary>Plays a random whoosh at the origin.</summary>
    public static void PlaySwooshSFX()
    {
        var m = Live;
        if (m == null || m.swooshSFX.Length == 0) return;
        PlaySFXInArray(m.swooshSFX[m.world.Random.Range(0, m.swooshSFX.Length)], Vector3.Zero, 1f);
    }

    /// <summary>Plays a clip once on the first idle source of the pool, at a position; dropped when all are busy.</summary>
    public static void PlaySFXInArray(AudioClip? clip, Vector3 position, float volume) =>
        PlayInPool(Live?.audioSourceArray, clip, position, volume);

    /// <summary>Same as <see cref="PlaySFXInArray"/> on the second pool.</summary>
    public static void PlayAnimalSFXInArray(AudioClip? clip, Vector3 position, float volume) =>
        PlayInPool(Live?.animalAudioSourceArray, clip, position, volume);

    private static void PlayInPool(AudioSource?[]? pool, AudioClip? clip, Vector3 position, float volume)
    {
        if (pool == null || clip == null) return;
        for (int i = 0; i < pool.Length; i++)
        {
            var source = pool[i];
            if (source == null || source.isPlaying) continue;
            source.clip = clip;
            // With effects off the source keeps volume 0, so the effect still runs its course silently.
            if (IsSFXOn) source.volume = volume;
            source.transform.position = position;
            source.loop = false;
            source.Play();
            return;
        }
    }

    /// <summary>Switches to a track, or only re-levels it when it already plays.</summary>
    public static void PlayMusic(Music musicType, float vol)
    {
        var m = Live;
        var source = m?.musicAudio;
        if (m == null || source == null) return;
        int index = (int)musicType;
        m.TakeMadeMusic(index);
        var clip = index >= 0 && index < m.music.Length ? m.music[index] : null;
        if (source.isPlaying && source.clip == clip && clip != null)
        {
            FadeMusicTo(vol, 0.1f, 0f);
            return;
        }
        m.musicFade?.Kill();
        source.loop = true;
        source.clip = clip;
        source.time = 0f;
        source.volume = m.isMusicOn ? vol : 0f;
        source.Play();
        m.isMainMusicPaused = false;
    }

    // The loops take a while to synthesize, so they are made beside the scene build and the first frames; a track
    // asked for waits for itself if it is not done yet, and takes whatever else is done by then.
    private void TakeMadeMusic(int index)
    {
        if (musicInMaking == null) return;
        if (music.Length != musicInMaking.Length) music = new AudioClip[musicInMaking.Length];
        bool all = true;
        for (int i = 0; i < musicInMaking.Length; i++)
        {
            if (music[i] != null) continue;
            if (i == index || musicInMaking[i].IsCompleted) music[i] = musicInMaking[i].GetAwaiter().GetResult();
            else all = false;
        }
        if (all) musicInMaking = null;
    }

    /// <summary>Fades the music to a volume after a delay; only while music is on.</summary>
    public static void FadeMusicTo(float volume, float time, float delay)
    {
        var m = Live;
        var source = m?.musicAudio;
        if (m == null || source == null || !m.isMusicOn) return;
        m.musicFade?.Kill();
        if (m.musicVolume?.Target != m)
        {
            m.musicVolume = m.MusicVolume;
            m.setMusicVolume = m.SetMusicVolume;
        }
        m.musicFade = m.world.Tweens.To(m.musicVolume!, m.setMusicVolume!, volume, time)
            .SetDelay(delay).SetUpdate(true).SetTarget(source);
    }

    private float MusicVolume() => musicAudio?.volume ?? 0f;

    private void SetMusicVolume(float v)
    {
        if (musicAudio != null) musicAudio.volume = v;
    }

    /// <summary>Pauses the music when it plays.</summary>
    public static void PauseMusic()
    {
        var m = Live;
        if (m?.musicAudio == null || !m.musicAudio.isPlaying) return;
        m.musicAudio.Pause();
        m.isMainMusicPaused = true;
    }

    /// <summary>Resumes the music paused by <see cref="PauseMusic"/>.</summary>
    public static void UnPauseMusic()
    {
        var m = Live;
        if (m?.musicAudio == null || !m.isMainMusicPaused) return;
        m.musicAudio.UnPause();
        m.isMainMusicPaused = false;
    }

    /// <summary>Stops the music.</summary>
    public static void StopMainMusic() => Live?.musicAudio?.Stop();

    /// <summary>Registers the tank's loop source.</summary>
    public static void SetPlayerAudioSource(AudioSource? source)
    {
        var m = Live;
        if (m == null) return;
        m.playerAudioSource = source;
        SetVolume(source, m.isSFXOn ? 1f : 0f);
    }

    /// <summary>Registers the tank's power-up loop source.</summary>
    public static void SetPowerUpAudioSource(AudioSource? source)
    {
        var m = Live;
        if (m == null) return;
        m.powerUpAudioSource = source;
        SetVolume(source, m.isSFXOn ? 1f : 0f);
    }

    /// <summary>Loops a clip on the tank's source.</summary>
    public static void PlayPlayerLoopSFX(AudioClip? clip) => Loop(Live?.playerAudioSource, clip);

    /// <summary>Stops the tank's loop.</summary>
    public static void StopPlayerLoopSFX() => Live?.playerAudioSource?.Stop();

    /// <summary>Silences the tank's loop.</summary>
    public static void MutePlayerLoopSFX() => SetVolume(Live?.playerAudioSource, 0f);

    /// <summary>Restores the tank's loop when effects are on.</summary>
    public static void UnMutePlayerLoopSFX()
    {
        var m = Live;
        if (m != null && m.isSFXOn) SetVolume(m.playerAudioSource, 1f);
    }

    /// <summary>Loops a clip on the tank's power-up source at a volume (when effects are on).</summary>
    public static void PlayPowerUpLoopSFX(AudioClip? clip, float volume)
    {
        var m = Live;
        var source = m?.powerUpAudioSource;
        if (m == null || source == null) return;
        source.clip = clip;
        source.loop = true;
        if (m.isSFXOn) source.volume = volume;
        source.Play();
    }

    /// <summary>Stops the tank's power-up loop.</summary>
    public static void StopPowerUpLoopSFX() => Live?.powerUpAudioSource?.Stop();

    /// <summary>Loops a clip on the randomiser source.</summary>
    public static void PlayPowerUpRandomiser(AudioClip? clip) => Loop(Live?.powerUpRandomiserSource, clip);

    /// <summary>Stops the randomiser loop.</summary>
    public static void StopPowerUpRandomiserSFX() => Live?.powerUpRandomiserSource?.Stop();

    /// <summary>Pauses the tank, power-up and randomiser loops.</summary>
    public static void PauseLoopSFX()
    {
        var m = Live;
        if (m == null) return;
        m.playerAudioSource?.Pause();
        m.powerUpAudioSource?.Pause();
        m.powerUpRandomiserSource?.Pause();
    }

    /// <summary>Resumes the tank, power-up and randomiser loops.</summary>
    public static void UnPauseLoopSFX()
    {
        var m = Live;
        if (m == null) return;
        m.playerAudioSource?.UnPause();
        m.powerUpAudioSource?.UnPause();
        m.powerUpRandomiserSource?.UnPause();
    }

    private static void Loop(AudioSource? source, AudioClip? clip)
    {
        if (source == null) return;
        source.clip = clip;
        source.loop = true;
        source.Play();
    }
}
