namespace Kobbrix.Engine;

/// <summary>
/// The limiter on the master bus: a short look-ahead so the gain is already down when a peak arrives, a soft
/// knee below the ceiling so loud passages bend instead of clipping, and a smooth release. No sample leaves it
/// above <see cref="ceiling"/>. Allocation-free; it delays the sound by its look-ahead.
/// </summary>
public sealed class MasterLimiter
{
    private readonly float[] delay;
    private readonly float releasePerSample;
    private readonly float kneeStart;
    private readonly float ceilingDb;
    private readonly float kneeDb;
    private int at;
    private float gain = 1f;
    private float target = 1f;
    private float step;
    private int hold;

    /// <summary>A limiter for a sample rate, its look-ahead and release in seconds, a ceiling and knee in dBFS.</summary>
    public MasterLimiter(int sampleRate, float lookAheadSeconds = 0.004f, float releaseSeconds = 0.15f, float ceilingDb = -1f, float kneeDb = 6f)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        delay = new float[Math.Max(1, (int)MathF.Round(lookAheadSeconds * sampleRate))];
        releasePerSample = 1f - MathF.Exp(-1f / MathF.Max(1f, releaseSeconds * sampleRate));
        this.ceilingDb = ceilingDb;
        this.kneeDb = MathF.Max(0f, kneeDb);
        ceiling = DbToGain(ceilingDb);
        kneeStart = DbToGain(ceilingDb - this.kneeDb / 2f);
    }

    /// <summary>The loudest sample the limiter lets out (linear).</summary>
    public float ceiling { get; }

    /// <summary>Samples of look-ahead (the delay it adds).</summary>
    public int lookAheadSamples => delay.Length;

    /// <summary>The gain applied to the sample that left last (1 when nothing is held down).</summary>
    public float currentGain => gain;

    /// <summary>Limits samples in place.</summary>
    public void Process(Span<float> samples)
    {
        int n = delay.Length;
        for (int i = 0; i < samples.Length; i++)
        {
            float input = samples[i];
            float need = NeededGain(MathF.Abs(input));
            if (need < target)
            {
                // Reach the new floor by the time this sample leaves the delay line, never slower than a ramp
                // already under way for an earlier, nearer peak.
                target = need;
                step = MathF.Max(step, (gain - need) / n);
                hold = n;
            }
            else if (hold > 0) hold--;
            else target = 1f;

            if (gain > target) gain = MathF.Max(target, gain - step);
            else
            {
                step = 0f;
                gain += (target - gain) * releasePerSample;
            }

            float output = delay[at] * gain;
            delay[at] = input;
            at = at + 1 == n ? 0 : at + 1;
            samples[i] = Math.Clamp(output, -ceiling, ceiling);
        }
    }

    /// <summary>Forgets what is in the delay line and lets the gain go back to 1.</summary>
    public void Reset()
    {
        Array.Clear(delay);
        at = 0;
        gain = target = 1f;
        step = 0f;
        hold = 0;
    }

    // Gain that brings a level onto the soft-knee curve: untouched below the knee, bent through it, and held at the
    // ceiling above it.
    private float NeededGain(float level)
    {
        if (level <= kneeStart) return 1f;
        float inDb = 20f * MathF.Log10(level);
        float over = inDb - (ceilingDb - kneeDb / 2f);
        float outDb = over >= kneeDb ? ceilingDb : inDb - over * over / (2f * kneeDb);
        return DbToGain(outDb - inDb);
    }

    private static float DbToGain(float db) => MathF.Pow(10f, db / 20f);
}
