/*
 * Checks that the limiter keeps peaks at or under its ceiling while leaving quiet sound alone
 * apart from a delay. The first two tests feed generated sine buffers to Process, which rewrites
 * them in place, and then measure the result with Peak. The last one goes through a world's
 * MixFrame to show that the limiter sits on the path to the host.
 */
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests;

public class MasterLimiterTests
{
    private const int Rate = 44100;

    private static float[] Sine(float amplitude, float seconds, float hz = 220f)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * MathF.Sin(MathF.Tau * hz * i / Rate);
        return s;
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (var x in s) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    /// <summary>
    /// The second value is a flag: 1 asks for a sample-by-sample comparison, 0 only for a peak
    /// close to the ceiling.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]   // well under the knee: untouched
    [InlineData(1.3f, 0f)]   // over full scale: held at the ceiling
    [InlineData(4f, 0f)]
    public void Quiet_sound_passes_untouched_and_loud_sound_never_passes_the_ceiling(float amplitude, float untouched)
    {
        var limiter = new MasterLimiter(Rate);
        var input = Sine(amplitude, 0.5f);
        var output = (float[])input.Clone();
        // Odd chunk sizes, as the host pulls them frame by frame.
        for (int at = 0; at < output.Length; at += 737) limiter.Process(output.AsSpan(at, Math.Min(737, output.Length - at)));

        Assert.True(Peak(output) <= limiter.ceiling + 1e-6f);
        if (untouched == 1f)
        {
            // Output lags input by the look-ahead, so output[i] is compared with input[i - d] and
            // the first d samples are skipped.
            int d = limiter.lookAheadSamples;
            for (int i = d; i < output.Length; i++) Assert.Equal(input[i - d], output[i], 5);
        }
        else Assert.True(Peak(output) > limiter.ceiling * 0.95f, "a loud passage still sits near the ceiling");
    }

    [Fact]
    public void A_sudden_peak_is_caught_by_the_look_ahead_and_the_gain_recovers_after_it()
    {
        var limiter = new MasterLimiter(Rate);
        var s = Sine(0.3f, 1f);
        s[Rate / 2] = 1.8f;
        limiter.Process(s);

        Assert.True(Peak(s) <= limiter.ceiling + 1e-6f);
        // The sample ahead of the spike was already turned down smoothly, not clipped: no hard step at the ceiling.
        int spikeOut = Rate / 2 + limiter.lookAheadSamples;
        Assert.InRange(Math.Abs(s[spikeOut]), limiter.ceiling * 0.9f, limiter.ceiling + 1e-6f);
        // Nearly half a second of quiet sine follows the spike, and by its end the gain must be
        // back to at least 0.95.
        Assert.InRange(limiter.currentGain, 0.95f, 1f);
    }

    [Fact]
    public void Two_full_scale_sources_leave_the_host_output_under_the_ceiling()
    {
        var world = new World(1);
        // Both sources play the same sine in step, so their plain sum would peak near 2. The 0.2 s
        // clip outlasts the 0.1 s frame, so neither ends early.
        var loud = new AudioClip("loud", Sine(1f, 0.2f), Rate);
        var a = world.CreateObject("a").AddComponent<AudioSource>();
        var b = world.CreateObject("b").AddComponent<AudioSource>();
        a.clip = b.clip = loud;
        a.Play();
        b.Play();

        var frame = world.Audio.MixFrame(0.1f);
        Assert.True(Peak(frame) <= world.Audio.limiter.ceiling + 1e-6f);
    }
}
