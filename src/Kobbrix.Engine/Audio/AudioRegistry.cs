namespace Kobbrix.Engine;

/// <summary>
/// The audio sources that the host mixes, a global pause and volume (as a listener would have), and the mixer.
/// The host pulls sound each frame with <see cref="MixFrame"/> (the master output, through the master limiter) or
/// <see cref="Mix"/> (the raw mix).
/// </summary>
public sealed class AudioRegistry
{
    private readonly World world;
    private readonly RegisteredList<AudioSource> sourceList = new(static s => s.registryIndex, static (s, i) => s.registryIndex = i);
    private float[] frameBuffer = Array.Empty<float>();
    private double frameCarry;
    private int lastAdvancedFrame = -1;

    internal AudioRegistry(World world)
    {
        this.world = world;
        mixer = new AudioMixer(this, AudioClip.DefaultSampleRate);
        limiter = new MasterLimiter(mixer.sampleRate);
    }

    /// <summary>Holds every sound where it is (nothing advances) while true.</summary>
    public bool paused;
    /// <summary>Master loudness applied to every source.</summary>
    public float volume = 1f;

    /// <summary>The mixer of this world.</summary>
    public AudioMixer mixer { get; }

    /// <summary>The limiter on the master output that <see cref="MixFrame"/> returns.</summary>
    public MasterLimiter limiter { get; }

    /// <summary>Output samples per second.</summary>
    public int sampleRate => mixer.sampleRate;

    /// <summary>True once a host pulled sound; until then sources advance silently with each frame.</summary>
    public bool hostMixing { get; private set; }

    /// <summary>Enabled sources on active objects.</summary>
    public IReadOnlyList<AudioSource> sources => sourceList.Items;

    /// <summary>Mixes output.Length mono frames, advancing every source.</summary>
    public void Mix(Span<float> output)
    {
        hostMixing = true;
        mixer.Mix(output);
    }

    /// <summary>
    /// Mixes the frames that cover seconds (carrying the fraction to the next call) through the master limiter and
    /// returns them; the span stays valid until the next call.
    /// </summary>
    public ReadOnlySpan<float> MixFrame(float seconds)
    {
        hostMixing = true;
        int frames = FramesFor(seconds);
        if (frameBuffer.Length < frames) frameBuffer = new float[Math.Max(frames, sampleRate / 10)];
        var span = frameBuffer.AsSpan(0, frames);
        mixer.Mix(span);
        limiter.Process(span);
        return span;
    }

    /// <summary>Advances every source by seconds without making sound.</summary>
    public void Advance(float seconds) => mixer.Skip(FramesFor(seconds));

    internal void AdvanceUnpulled()
    {
        if (hostMixing || lastAdvancedFrame == world.Time.frameCount) return;
        lastAdvancedFrame = world.Time.frameCount;
        Advance(world.Time.unscaledDeltaTime);
    }

    internal void Add(AudioSource s) => sourceList.Add(s);

    internal void Remove(AudioSource s) => sourceList.Remove(s);

    private int FramesFor(float seconds)
    {
        if (seconds <= 0f) return 0;
        double exact = seconds * (double)sampleRate + frameCarry;
        int frames = (int)exact;
        frameCarry = exact - frames;
        return frames;
    }
}
