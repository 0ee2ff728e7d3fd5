namespace Kobbrix.Engine;

/// <summary>A mono sound: float samples in −1..1 at a sample rate, made in code by <see cref="Synth"/>.</summary>
public sealed class AudioClip
{
    /// <summary>The rate every clip of the game is made at and the mixer runs at.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>Wraps samples as a clip (the array is kept, not copied).</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        this.name = name;
        this.samples = samples;
        frequency = sampleRate;
    }

    /// <summary>Clip name.</summary>
    public string name { get; }
    /// <summary>Samples per second.</summary>
    public int frequency { get; }
    /// <summary>The mono samples.</summary>
    public float[] samples { get; }
    /// <summary>Number of samples.</summary>
    public int sampleCount => samples.Length;
    /// <summary>Seconds of sound.</summary>
    public float length => (float)samples.Length / frequency;

    /// <inheritdoc />
    public override string ToString() => name;
}
