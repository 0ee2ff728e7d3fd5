namespace Kobbrix.Engine;

/// <summary>
/// Plays a clip (looping or once) and one-shot clips, mixed by <see cref="AudioMixer"/>. Playback advances
/// as the mixer is pulled; when no host pulls it, it advances silently with each frame's real time, so
/// "is it still playing" reads the same in headless runs. Disabling the source stops it.
/// </summary>
public sealed partial class AudioSource : Component
{
    internal int registryIndex = -1;
    internal bool playing;
    internal bool paused;
    internal double position;
    internal int voiceCount;

    /// <summary>The clip Play plays.</summary>
    public AudioClip? clip;
    /// <summary>Start over at the end of the clip.</summary>
    public bool loop;
    /// <summary>Loudness 0..1, applied to the clip and to one-shots.</summary>
    public float volume = 1f;
    /// <summary>Gain of the bus the source plays through, on top of its volume (the music dips under menus).</summary>
    public float busGain = 1f;
    /// <summary>Playback rate: 2 plays an octave up and twice as fast.</summary>
    public float pitch = 1f;
    /// <summary>Silences the source while it keeps advancing.</summary>
    public bool mute;
    /// <summary>Play the clip whenever the object becomes active.</summary>
    public bool playOnAwake = true;
    /// <summary>Kept for callers that set it; sound is not placed in space.</summary>
    public float spatialBlend;

    /// <summary>True while the clip or a one-shot plays and the source is not paused.</summary>
    public bool isPlaying => !paused && (playing || voiceCount > 0);

    /// <summary>True while paused with Pause.</summary>
    public bool isPaused => paused;

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => clip == null ? 0f : (float)(position / clip.frequency);
        set => position = clip == null ? 0 : Math.Clamp(value, 0f, clip.length) * (double)clip.frequency;
    }

    /// <summary>Plays the clip from its start (restarting it if it plays).</summary>
    public void Play()
    {
        paused = false;
        position = 0;
        playing = clip != null && clip.sampleCount > 0 && isActiveAndEnabled;
    }

    /// <summary>Plays a clip once on top of whatever plays, at volume × volumeScale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || oneShot.sampleCount == 0 || !isActiveAndEnabled) return;
        world.Audio.mixer.StartVoice(this, oneShot, volumeScale);
    }

    /// <summary>Holds playback (clip and one-shots) where it is.</summary>
    public void Pause()
    {
        if (playing || voiceCount > 0) paused = true;
    }

    /// <summary>Resumes after Pause.</summary>
    public void UnPause() => paused = false;

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0;
        if (voiceCount > 0) gameObject.world.Audio.mixer.StopVoices(this);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        world.Audio.Add(this);
        if (playOnAwake && clip != null) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Stop();
        world.Audio.Remove(this);
    }

    /// <inheritdoc />
    protected internal override void Update() => world.Audio.AdvanceUnpulled();

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        registryIndex = -1;
        playing = paused = false;
        position = 0;
        voiceCount = 0;
    }
}
