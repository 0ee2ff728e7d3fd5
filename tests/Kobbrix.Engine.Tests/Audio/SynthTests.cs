/*
 * Checks sounds generated in code: single tones, layered voices, seeded noise, note names, beat
 * sequences and track mixes. The tests render clips from small voice settings and compare lengths,
 * sample levels or peaks with values worked out from the envelope, tempo or track gains.
 */
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Audio;

public class SynthTests
{
    [Fact]
    public void A_tone_lasts_its_note_and_release_and_falls_silent_after_the_release()
    {
        var synth = new Synth(7);
        // The length is the 0.2 s note plus the envelope's 0.1 s release, so the tone lasts 0.3 s.
        var voice = new SynthVoice(Waveform.Square, 440f, 0.2f) { envelope = new Envelope(0.01f, 0.05f, 0.6f, 0.1f) };
        var tone = synth.Tone("blip", voice);
        Assert.Equal(0.3f, tone.length, 3);
        Assert.Equal(AudioClip.DefaultSampleRate, tone.frequency);

        // The second layer adds no sound and only stretches the clip to 0.5 s, leaving room after
        // the release to check for silence.
        var padded = synth.Layered("padded", voice, new SynthVoice(Waveform.Sine, 0f, 0.5f, 0f) { envelope = new Envelope(0f, 0f, 1f, 0f) });
        int releaseEnd = (int)(0.3f * padded.frequency) + 1;
        Assert.Equal(0.5f, padded.length, 3);
        Assert.All(padded.samples[releaseEnd..], s => Assert.Equal(0f, s));
        Assert.Contains(padded.samples[..releaseEnd], s => MathF.Abs(s) > 0.2f);
    }

    [Fact]
    public void The_same_seed_makes_the_same_noise_and_another_seed_does_not()
    {
        var hiss = new SynthVoice(Waveform.Noise, 0f, 0.1f) { lowPass = 3000f };
        // A new Synth per render starts the noise from its seed again; no render depends on an
        // earlier one.
        var a = new Synth(42).Render(hiss);
        var b = new Synth(42).Render(hiss);
        var c = new Synth(43).Render(hiss);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.626f)]
    [InlineData("C#5", 554.365f)]
    [InlineData("Eb3", 155.563f)]
    [InlineData("B-1", 15.434f)]
    public void Note_names_give_equal_tempered_pitches(string note, float hz) =>
        Assert.InRange(Synth.NoteFrequency(note), hz - 0.01f, hz + 0.01f);

    /// <summary>
    /// In turn: a letter that is no note, a missing octave, and an octave that is not a number.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void Bad_note_names_are_refused(string note) =>
        Assert.Throws<FormatException>(() => Synth.NoteFrequency(note));

    [Fact]
    public void A_sequence_lasts_exactly_its_beats_and_its_tail_rings_into_the_start()
    {
        var synth = new Synth(1);
        var lead = new SynthVoice(Waveform.Triangle, 440f, 0.1f) { envelope = new Envelope(0.005f, 0.1f, 0.5f, 0.3f) };
        var loop = synth.Sequence("tune", "C4 E4+G4:2 R:0.5 C5:0.5", 120f, lead);
        // The beats are 1 for C4, 2 for the E4+G4 chord, 0.5 for the rest and 0.5 for C5. These 4
        // beats at 120 per minute take 0.5 s each, and the 0.3 s release adds nothing to the
        // length.
        Assert.Equal(4 * 0.5f, loop.length, 3);
        // The first note starts at zero level, so anything heard at the very start is the last note's release.
        Assert.True(MathF.Abs(loop.samples[20]) > 1e-4f);
    }

    [Fact]
    public void Mixing_repeats_shorter_tracks_and_keeps_the_peak_below_full_scale()
    {
        var loud = new AudioClip("loud", Enumerable.Repeat(0.8f, 400).ToArray());
        var beat = new AudioClip("beat", new[] { 0.8f, 0f, 0f, 0f });
        var mix = Synth.Mix("song", (loud, 1f), (beat, 1f));
        Assert.Equal(400, mix.sampleCount);
        // The 4-sample beat repeats, so its hit lands on sample 396 = 99 * 4. There 0.8 + 0.8 =
        // 1.6 is brought down to 0.95, while sample 397 holds the loud track alone.
        Assert.Equal(0.95f, mix.samples[396], 3);
        Assert.True(mix.samples[397] < mix.samples[396]);
    }
}
