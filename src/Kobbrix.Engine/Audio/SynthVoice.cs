namespace Kobbrix.Engine;

/// <summary>One synthesized sound: an oscillator, its pitch over time, loudness envelope and tone filter.</summary>
public struct SynthVoice
{
    /// <summary>Makes a voice held for duration seconds, with a plain envelope.</summary>
    public SynthVoice(Waveform wave, float frequency, float duration, float volume = 0.5f)
    {
        this.wave = wave;
        this.frequency = frequency;
        endFrequency = 0f;
        this.duration = duration;
        this.volume = volume;
        duty = 0.5f;
        envelope = Envelope.Plain;
        vibratoRate = 0f;
        vibratoDepth = 0f;
        lowPass = 0f;
        delay = 0f;
    }

    /// <summary>Oscillator shape.</summary>
    public Waveform wave;
    /// <summary>Starting pitch in hertz.</summary>
    public float frequency;
    /// <summary>Pitch reached at the end of the note (an exponential slide); 0 keeps the pitch.</summary>
    public float endFrequency;
    /// <summary>Seconds the note is held, before the release.</summary>
    public float duration;
    /// <summary>Peak level.</summary>
    public float volume;
    /// <summary>Fraction of each square cycle that is high.</summary>
    public float duty;
    /// <summary>Loudness over time.</summary>
    public Envelope envelope;
    /// <summary>Wobbles of pitch per second.</summary>
    public float vibratoRate;
    /// <summary>Pitch wobble as a fraction of the frequency.</summary>
    public float vibratoDepth;
    /// <summary>Cutoff in hertz of a gentle low-pass filter; 0 for none.</summary>
    public float lowPass;
    /// <summary>Seconds of silence before the note, when layered.</summary>
    public float delay;

    /// <summary>Seconds from the start to the end of the release.</summary>
    public readonly float totalLength => delay + duration + envelope.release;

    /// <summary>The same voice at another pitch (a sweep keeps its ratio).</summary>
    public readonly SynthVoice AtPitch(float hz)
    {
        var v = this;
        if (endFrequency > 0f && frequency > 0f) v.endFrequency = endFrequency * hz / frequency;
        v.frequency = hz;
        return v;
    }
}
