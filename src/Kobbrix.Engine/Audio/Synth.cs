namespace Kobbrix.Engine;

/// <summary>
/// Makes the game's clips in code: oscillators with slides, vibrato, envelopes and a low-pass, layered voices,
/// and a small note sequencer for music loops. Noise is seeded, so the same seed and calls give the same clips.
/// </summary>
public sealed class Synth
{
    private uint noiseState;

    /// <summary>Makes a synthesizer with a noise seed.</summary>
    public Synth(int seed = 1, int sampleRate = AudioClip.DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        this.sampleRate = sampleRate;
        noiseState = (uint)seed * 2654435761u | 1u;
    }

    /// <summary>Samples per second of the clips made.</summary>
    public int sampleRate { get; }

    /// <summary>A clip of one voice.</summary>
    public AudioClip Tone(string name, SynthVoice voice) => new(name, Render(voice), sampleRate);

    /// <summary>A clip of voices played together (each from its own delay); as long as the longest.</summary>
    public AudioClip Layered(string name, params SynthVoice[] layers)
    {
        float longest = 0f;
        foreach (var v in layers) longest = MathF.Max(longest, v.totalLength);
        var buf = new float[SamplesFor(longest)];
        foreach (var v in layers) RenderInto(buf, v, 0, false);
        return new AudioClip(name, buf, sampleRate);
    }

    /// <summary>The samples of one voice, from its delay to the end of its release.</summary>
    public float[] Render(SynthVoice voice)
    {
        var buf = new float[SamplesFor(voice.totalLength)];
        RenderInto(buf, voice, 0, false);
        return buf;
    }

    /// <summary>
    /// Adds a voice into a buffer starting at a sample offset; with wrap, what runs past the end continues
    /// at the start (so a loop's last note rings into its first bar).
    /// </summary>
    public void RenderInto(Span<float> dst, SynthVoice v, int offset, bool wrap)
    {
        if (dst.Length == 0) return;
        int start = offset + (int)MathF.Round(v.delay * sampleRate);
        int n = SamplesFor(v.duration + v.envelope.release);
        float dt = 1f / sampleRate;
        double phase = 0;
        float held = 0f, lp = 0f;
        float a = v.lowPass > 0f ? 1f - MathF.Exp(-MathF.Tau * v.lowPass / sampleRate) : 1f;
        bool slide = v.endFrequency > 0f && v.frequency > 0f && v.duration > 0f;
        float ratio = slide ? v.endFrequency / v.frequency : 1f;
        for (int i = 0; i < n; i++)
        {
            int at = start + i;
            if (at >= dst.Length)
            {
                if (!wrap) break;
                at %= dst.Length;
            }
            float t = i * dt;
            float f = slide ? v.frequency * MathF.Pow(ratio, MathF.Min(t / v.duration, 1f)) : v.frequency;
            if (v.vibratoRate > 0f) f *= 1f + v.vibratoDepth * MathF.Sin(MathF.Tau * v.vibratoRate * t);
            double before = phase;
            phase += f * dt;
            phase -= Math.Floor(phase);
            float s = Oscillate(v, (float)phase, phase < before || i == 0 || f <= 0f, ref held);
            lp += a * (s - lp);
            dst[at] += lp * v.volume * v.envelope.Level(t, v.duration);
        }
    }

    /// <summary>
    /// A loop from a score like "C4 E4 G4:2 R C4+E4+G4:4": notes (sharps '#', flats 'b'), ':' beats (default 1),
    /// '+' for chords, "R" or "-" for rests, "X" for a hit at the instrument's own pitch. The clip lasts exactly
    /// the beats of the score; release tails wrap to its start.
    /// </summary>
    public AudioClip Sequence(string name, string score, float bpm, SynthVoice instrument, float gate = 0.9f)
    {
        var notes = new List<(string note, float beats)>();
        foreach (var token in score.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            float beats = colon < 0 ? 1f : float.Parse(token[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            notes.Add((colon < 0 ? token : token[..colon], beats));
        }
        return Sequence(name, notes, bpm, instrument, gate);
    }

    /// <summary>A loop from (note, beats) pairs; see the score form for the note names.</summary>
    public AudioClip Sequence(string name, IReadOnlyList<(string note, float beats)> notes, float bpm, SynthVoice instrument, float gate = 0.9f)
    {
        if (bpm <= 0f) throw new ArgumentOutOfRangeException(nameof(bpm));
        float beat = 60f / bpm;
        float total = 0f;
        foreach (var (_, beats) in notes) total += beats;
        var buf = new float[SamplesFor(total * beat)];
        float at = 0f;
        foreach (var (note, beats) in notes)
        {
            foreach (var part in note.Split('+'))
            {
                if (part is "R" or "r" or "-" or "") continue;
                var v = part is "X" or "x" ? instrument : instrument.AtPitch(NoteFrequency(part));
                v.duration = beats * beat * gate;
                RenderInto(buf, v, (int)MathF.Round(at * sampleRate), true);
            }
            at += beats * beat;
        }
        return new AudioClip(name, buf, sampleRate);
    }

    /// <summary>
    /// Mixes tracks with gains into one clip as long as the longest; shorter tracks repeat to fill it
    /// (a one-bar drum loop under a four-bar tune). A mix that would clip is scaled down to a 0.95 peak.
    /// </summary>
    public static AudioClip Mix(string name, params (AudioClip clip, float gain)[] tracks)
    {
        int len = 0, rate = AudioClip.DefaultSampleRate;
        foreach (var (clip, _) in tracks)
            if (clip.sampleCount > len) { len = clip.sampleCount; rate = clip.frequency; }
        var buf = new float[len];
        foreach (var (clip, gain) in tracks)
        {
            if (clip.sampleCount == 0) continue;
            if (clip.frequency != rate) throw new ArgumentException("Mixed clips must share a sample rate.", nameof(tracks));
            var s = clip.samples;
            for (int i = 0; i < len; i++) buf[i] += s[i % s.Length] * gain;
        }
        LimitPeak(buf, 0.95f);
        return new AudioClip(name, buf, rate);
    }

    /// <summary>A copy of a clip scaled so its loudest sample sits at peak (a silent clip stays silent).</summary>
    public static AudioClip Normalized(string name, AudioClip clip, float peak)
    {
        var buf = (float[])clip.samples.Clone();
        float max = 0f;
        foreach (var s in buf) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0f)
        {
            float k = peak / max;
            for (int i = 0; i < buf.Length; i++) buf[i] *= k;
        }
        return new AudioClip(name, buf, clip.frequency);
    }

    /// <summary>Clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        int len = 0;
        foreach (var c in clips) len += c.sampleCount;
        var buf = new float[len];
        int at = 0;
        foreach (var c in clips)
        {
            Array.Copy(c.samples, 0, buf, at, c.sampleCount);
            at += c.sampleCount;
        }
        return new AudioClip(name, buf, clips.Length > 0 ? clips[0].frequency : AudioClip.DefaultSampleRate);
    }

    /// <summary>Frequency in hertz of a note name such as "A4" (440), "C#5" or "Eb3".</summary>
    public static float NoteFrequency(string note)
    {
        if (note.Length < 2) throw new FormatException($"Not a note: '{note}'.");
        int semis = char.ToUpperInvariant(note[0]) switch
        {
            'C' => -9, 'D' => -7, 'E' => -5, 'F' => -4, 'G' => -2, 'A' => 0, 'B' => 2,
            _ => throw new FormatException($"Not a note: '{note}'."),
        };
        int i = 1;
        if (note[i] == '#') { semis++; i++; }
        else if (note[i] == 'b') { semis--; i++; }
        if (!int.TryParse(note.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"Not a note: '{note}'.");
        semis += (octave - 4) * 12;
        return 440f * MathF.Pow(2f, semis / 12f);
    }

    private static void LimitPeak(float[] buf, float peak)
    {
        float max = 0f;
        foreach (var s in buf) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 1f) return;
        float k = peak / max;
        for (int i = 0; i < buf.Length; i++) buf[i] *= k;
    }

    private int SamplesFor(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds * sampleRate));

    private float Oscillate(in SynthVoice v, float phase, bool newCycle, ref float held)
    {
        switch (v.wave)
        {
            case Waveform.Sine: return MathF.Sin(MathF.Tau * phase);
            case Waveform.Square: return phase < v.duty ? 1f : -1f;
            case Waveform.Triangle: return 4f * MathF.Abs(phase - 0.5f) - 1f;
            case Waveform.Saw: return 2f * phase - 1f;
            default:
                if (newCycle) held = NextNoise();
                return held;
        }
    }

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
