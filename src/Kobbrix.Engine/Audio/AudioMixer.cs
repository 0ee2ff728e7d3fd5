namespace Kobbrix.Engine;

/// <summary>
/// Mixes every playing source and one-shot of a world into mono float samples at <see cref="sampleRate"/>,
/// advancing them; resamples by clip rate and pitch, honours loop, volume, mute and pauses, clamps to −1..1.
/// Allocation-free per call.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Most one-shots playing at once; more are dropped.</summary>
    public const int MaxVoices = 64;

    private readonly AudioRegistry registry;
    private readonly Voice[] voices = new Voice[MaxVoices];
    private int voiceCount;

    internal AudioMixer(AudioRegistry registry, int sampleRate)
    {
        this.registry = registry;
        this.sampleRate = sampleRate;
    }

    /// <summary>Output samples per second.</summary>
    public int sampleRate { get; }

    /// <summary>One-shots playing now.</summary>
    public int activeVoices => voiceCount;

    /// <summary>Mixes output.Length frames into output (overwriting it) and advances every source by that much.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        if (registry.paused) return;
        Run(output, output.Length, true);
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>Advances every source by frames without producing sound.</summary>
    public void Skip(int frames)
    {
        if (registry.paused || frames <= 0) return;
        Run(Span<float>.Empty, frames, false);
    }

    internal void StartVoice(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (voiceCount == MaxVoices) return;
        voices[voiceCount++] = new Voice { source = source, clip = clip, volumeScale = volumeScale };
        source.voiceCount++;
    }

    internal void StopVoices(AudioSource source)
    {
        for (int i = voiceCount - 1; i >= 0; i--)
            if (voices[i].source == source) RemoveVoice(i);
    }

    private void RemoveVoice(int i)
    {
        voices[i].source.voiceCount--;
        voices[i] = voices[--voiceCount];
        voices[voiceCount] = default;
    }

    private void Run(Span<float> output, int frames, bool write)
    {
        float master = MathF.Max(0f, registry.volume);
        var sources = registry.sources;
        for (int s = 0; s < sources.Count; s++)
        {
            var src = sources[s];
            if (!src.playing || src.paused || src.clip == null) continue;
            float gain = src.mute ? 0f : src.volume * src.busGain * master;
            bool ended = Play(output, frames, write, src.clip, ref src.position, Step(src.clip, src.pitch), gain, src.loop);
            if (ended)
            {
                src.playing = false;
                src.position = 0;
            }
        }
        for (int v = voiceCount - 1; v >= 0; v--)
        {
            ref var voice = ref voices[v];
            var src = voice.source;
            if (src.paused) continue;
            float gain = src.mute ? 0f : src.volume * src.busGain * voice.volumeScale * master;
            if (Play(output, frames, write, voice.clip, ref voice.position, Step(voice.clip, src.pitch), gain, false)) RemoveVoice(v);
        }
    }

    private double Step(AudioClip clip, float pitch) => (double)clip.frequency / sampleRate * Math.Max(0f, pitch);

    // Returns true when a clip that does not loop has reached its end.
    private static bool Play(Span<float> output, int frames, bool write, AudioClip clip, ref double pos, double step, float gain, bool loop)
    {
        var data = clip.samples;
        int len = data.Length;
        if (len == 0) return true;
        if (!write || gain == 0f)
        {
            pos += step * frames;
            if (loop) pos %= len;
            return !loop && pos >= len;
        }
        for (int i = 0; i < frames; i++)
        {
            if (pos >= len)
            {
                if (!loop) return true;
                pos %= len;
            }
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            float s0 = data[i0];
            float s1 = i0 + 1 < len ? data[i0 + 1] : loop ? data[0] : 0f;
            output[i] += (s0 + (s1 - s0) * frac) * gain;
            pos += step;
        }
        if (loop && pos >= len) pos %= len;
        return !loop && pos >= len;
    }

    private struct Voice
    {
        public AudioSource source;
        public AudioClip clip;
        public double position;
        public float volumeScale;
    }
}
