using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The two music loops, written as scores for the synthesizer: a bright major-key loop for the menus and the
/// run, and a driving minor-key loop for boss fights. The main loop runs a minute in four sections (theme,
/// a second tune over the relative minor, the theme again, a drumless breakdown) so a long run does not hear
/// the same bars over and over; the boss loop is eight bars. Both loop seamlessly and are mastered to a peak
/// well under full scale, leaving room for the effects.
/// </summary>
public static class MusicTracks
{
    /// <summary>Tempo of the main loop.</summary>
    public const float MainBpm = 128f;
    /// <summary>Tempo of the boss loop.</summary>
    public const float BossBpm = 150f;
    /// <summary>Loudest sample of a mastered music loop (-3 dBFS; the master gain takes it to about -7).</summary>
    public const float MasterPeak = 0.7f;

    // I–V–vi–IV twice, the lead answering itself in the second half.
    private const string MainLead =
        "E5:0.5 G5:0.5 C6 B5:0.5 G5:0.5 E5 " +
        "D5:0.5 G5:0.5 B5 A5:0.5 G5:0.5 D5 " +
        "C5:0.5 E5:0.5 A5 G5:0.5 E5:0.5 C5 " +
        "F5:0.5 A5:0.5 C6:0.5 A5:0.5 G5:2 " +
        "E5:0.5 G5:0.5 C6 D6:0.5 C6:0.5 G5 " +
        "B5:0.5 A5:0.5 G5 D5:0.5 G5:0.5 B5 " +
        "A5:0.5 G5:0.5 E5 C5:0.5 E5:0.5 A5 " +
        "F5:0.5 E5:0.5 D5:0.5 F5:0.5 G5 R";

    private const string MainBass =
        "C2:0.5 C3:0.5 C2:0.5 C3:0.5 C2:0.5 C3:0.5 G2:0.5 C3:0.5 " +
        "G1:0.5 G2:0.5 G1:0.5 G2:0.5 G1:0.5 G2:0.5 D2:0.5 G2:0.5 " +
        "A1:0.5 A2:0.5 A1:0.5 A2:0.5 A1:0.5 A2:0.5 E2:0.5 A2:0.5 " +
        "F1:0.5 F2:0.5 F1:0.5 F2:0.5 G1:0.5 G2:0.5 G1:0.5 B1:0.5 ";

    private const string MainChords =
        "R:0.5 C4+E4+G4:0.5 R:0.5 C4+E4+G4:0.5 R:0.5 C4+E4+G4:0.5 R:0.5 C4+E4+G4:0.5 " +
        "R:0.5 B3+D4+G4:0.5 R:0.5 B3+D4+G4:0.5 R:0.5 B3+D4+G4:0.5 R:0.5 B3+D4+G4:0.5 " +
        "R:0.5 C4+E4+A4:0.5 R:0.5 C4+E4+A4:0.5 R:0.5 C4+E4+A4:0.5 R:0.5 C4+E4+A4:0.5 " +
        "R:0.5 C4+F4+A4:0.5 R:0.5 C4+F4+A4:0.5 R:0.5 B3+D4+G4:0.5 R:0.5 B3+D4+G4:0.5 ";

    // The second tune: vi–IV–I–V, a longer-breathed line that climbs and settles back for the theme.
    private const string SecondLead =
        "A5:1.5 G5:0.5 E5 C5 " +
        "F5:0.5 G5:0.5 A5 C6:1.5 A5:0.5 " +
        "G5:1.5 E5:0.5 G5 C6 " +
        "B5:2 D6 B5 " +
        "A5:0.5 B5:0.5 C6 B5:0.5 A5:0.5 E5 " +
        "F5 A5 C6 F6 " +
        "E6:1.5 D6:0.5 C6 G5 " +
        "D6 B5 G5 R";

    private const string SecondBass =
        "A1:0.5 A2:0.5 A1:0.5 A2:0.5 A1:0.5 A2:0.5 E2:0.5 A2:0.5 " +
        "F1:0.5 F2:0.5 F1:0.5 F2:0.5 F1:0.5 F2:0.5 C2:0.5 F2:0.5 " +
        "C2:0.5 C3:0.5 C2:0.5 C3:0.5 C2:0.5 C3:0.5 G2:0.5 C3:0.5 " +
        "G1:0.5 G2:0.5 G1:0.5 G2:0.5 G1:0.5 G2:0.5 D2:0.5 B1:0.5 ";

    private const string SecondChords =
        "R:0.5 A3+C4+E4:0.5 R:0.5 A3+C4+E4:0.5 R:0.5 A3+C4+E4:0.5 R:0.5 A3+C4+E4:0.5 " +
        "R:0.5 A3+C4+F4:0.5 R:0.5 A3+C4+F4:0.5 R:0.5 A3+C4+F4:0.5 R:0.5 A3+C4+F4:0.5 " +
        "R:0.5 G3+C4+E4:0.5 R:0.5 G3+C4+E4:0.5 R:0.5 G3+C4+E4:0.5 R:0.5 G3+C4+E4:0.5 " +
        "R:0.5 G3+B3+D4:0.5 R:0.5 G3+B3+D4:0.5 R:0.5 G3+B3+D4:0.5 R:0.5 G3+B3+D4:0.5 ";

    // A minor over a pedal, the E major chord pulling back to the tonic each time.
    private const string BossLead =
        "A4:0.5 C5:0.5 E5:0.5 A5:0.5 G#5:0.5 E5:0.5 C5:0.5 B4:0.5 " +
        "A4:0.5 C5:0.5 F5:0.5 A5:0.5 G5:0.5 F5:0.5 E5 " +
        "D5:0.5 F5:0.5 A5:0.5 D6:0.5 C6:0.5 A5:0.5 F5:0.5 D5:0.5 " +
        "E5:0.5 G#5:0.5 B5:0.5 E6:0.5 D6:0.5 B5:0.5 G#5 " +
        "A5:0.25 A5:0.25 C6:0.5 A5:0.5 E6 D6:0.5 C6:0.5 B5:0.5 " +
        "C6:0.5 A5:0.5 F5 E5:0.5 F5:0.5 A5 " +
        "D6:0.5 C6:0.5 A5:0.5 F5:0.5 D5:0.5 F5:0.5 A5 " +
        "G#5:0.5 B5:0.5 E6:0.5 B5:0.5 G#5:0.5 E5:0.5 E5 ";

    private const string BossBass =
        "A1:0.5 A1:0.5 A2:0.5 A1:0.5 A1:0.5 A1:0.5 A2:0.5 G2:0.5 " +
        "F1:0.5 F1:0.5 F2:0.5 F1:0.5 F1:0.5 F1:0.5 F2:0.5 E2:0.5 " +
        "D2:0.5 D2:0.5 D3:0.5 D2:0.5 D2:0.5 D2:0.5 D3:0.5 C3:0.5 " +
        "E2:0.5 E2:0.5 E3:0.5 E2:0.5 E2:0.5 E2:0.5 G#2:0.5 B2:0.5 ";

    /// <summary>
    /// The bright loop of the menus and the run; side by side, its tunes are made on workers, which a window's menu,
    /// playing it from its first frame, waits less for (the same samples either way, but more of them held at once).
    /// </summary>
    public static AudioClip Main(Synth s, bool sideBySide = false)
    {
        // The tunes draw no noise and come out the same from synthesizers of their own, made on workers or when first
        // needed, while the drums draw this one's noise here, in their usual order, so the boss loop made after it
        // hears the same noise too.
        var lead = Tune(s, "main lead", MainLead, LeadVoice(0.16f), 0.8f, sideBySide);
        var bass = Tune(s, "main bass", MainBass, BassVoice(0.3f), 0.7f, sideBySide);
        var chords = Tune(s, "main chords", MainChords, StabVoice(0.07f), 0.6f, sideBySide);
        var secondLead = Tune(s, "second lead", SecondLead, LeadVoice(0.15f, Waveform.Triangle, 4200f), 0.9f, sideBySide);
        var secondBass = Tune(s, "second bass", SecondBass, BassVoice(0.3f), 0.7f, sideBySide);
        var secondChords = Tune(s, "second chords", SecondChords, StabVoice(0.07f), 0.6f, sideBySide);
        var drums = Drums(s, MainBpm, "X R X R", "R X R X", "X X X X X X X X");
        var drive = Drums(s, MainBpm, "X R R X X R R R", "R R X R R R X R", "X X X X X X X X");
        var hatsOnly = Drums(s, MainBpm, "R R R R", "R R R R", "X X X X X X X X");

        var second = Work(() =>
            Synth.Mix("second tune", (secondLead.Take(), 1f), (secondBass.Take(), 1f), (secondChords.Take(), 1f), (drive, 0.9f)), sideBySide);
        var theme = Synth.Mix("main theme", (lead.Take(), 1f), (bass.Take(), 1f), (chords.Take(), 1f), (drums, 0.9f));
        var breakdown = Synth.Mix("breakdown", (secondBass.Take(), 0.9f), (secondChords.Take(), 1.2f), (hatsOnly, 1f));

        var sections = Synth.Concat("main sections", theme, second.Take(), theme, breakdown, breakdown);
        return Synth.Normalized("Main music", sections, MasterPeak);
    }

    private static WorkAhead<AudioClip> Tune(Synth s, string name, string score, SynthVoice instrument, float gate, bool sideBySide)
    {
        if (instrument.wave == Waveform.Noise) throw new ArgumentException($"The tune {name} would draw noise, which a synthesizer of its own draws differently.", nameof(instrument));
        return Work(() => new Synth(sampleRate: s.sampleRate).Sequence(name, score, MainBpm, instrument, gate), sideBySide);
    }

    private static WorkAhead<AudioClip> Work(Func<AudioClip> make, bool sideBySide) =>
        sideBySide ? WorkAhead<AudioClip>.Started(make) : new WorkAhead<AudioClip>(make);

    /// <summary>The driving loop of a boss fight.</summary>
    public static AudioClip Boss(Synth s)
    {
        var lead = s.Sequence("boss lead", BossLead, BossBpm, LeadVoice(0.14f, Waveform.Saw, 2600f), 0.75f);
        var bass = s.Sequence("boss bass", BossBass, BossBpm, BassVoice(0.32f), 0.6f);
        var drums = Drums(s, BossBpm, "X X R X X X R X", "R R X R R R X R", "X X X X X X X X X X X X X X X X");
        return Synth.Normalized("Boss music", Synth.Mix("boss loop", (lead, 1f), (bass, 1f), (drums, 1f)), MasterPeak);
    }

    private static SynthVoice LeadVoice(float volume, Waveform wave = Waveform.Square, float lowPass = 5000f) =>
        new(wave, 440f, 0.2f, volume) { duty = 0.25f, vibratoRate = 5.5f, vibratoDepth = 0.006f, lowPass = lowPass, envelope = new Envelope(0.005f, 0.08f, 0.7f, 0.08f) };

    private static SynthVoice BassVoice(float volume) =>
        new(Waveform.Triangle, 110f, 0.2f, volume) { envelope = new Envelope(0.004f, 0.12f, 0.6f, 0.04f) };

    private static SynthVoice StabVoice(float volume) =>
        new(Waveform.Square, 440f, 0.2f, volume) { duty = 0.5f, lowPass = 2200f, envelope = new Envelope(0.003f, 0.1f, 0.3f, 0.06f) };

    /// <summary>One bar of kick, snare and hi-hat; each pattern's steps share the bar evenly.</summary>
    private static AudioClip Drums(Synth s, float bpm, string kicks, string snares, string hats)
    {
        float kickStep = 4f / kicks.Split(' ').Length;
        float snareStep = 4f / snares.Split(' ').Length;
        float hStep = 4f / hats.Split(' ').Length;
        var kick = s.Sequence("kick", Steps(kicks, kickStep), bpm, new SynthVoice(Waveform.Sine, 150f, 0.12f, 0.7f) { endFrequency = 42f, envelope = new Envelope(0.001f, 0.14f, 0f, 0.03f) }, 1f);
        var snare = s.Sequence("snare", Steps(snares, snareStep), bpm, new SynthVoice(Waveform.Noise, 0f, 0.1f, 0.32f) { lowPass = 6000f, envelope = new Envelope(0.001f, 0.12f, 0f, 0.04f) }, 1f);
        var hat = s.Sequence("hat", Steps(hats, hStep), bpm, new SynthVoice(Waveform.Noise, 0f, 0.025f, 0.1f) { envelope = new Envelope(0.001f, 0.03f, 0f, 0.01f) }, 1f);
        return Synth.Mix("drums", (kick, 1f), (snare, 1f), (hat, 1f));
    }

    private static string Steps(string pattern, float beats)
    {
        var parts = pattern.Split(' ');
        var b = beats.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < parts.Length; i++) parts[i] = parts[i] + ":" + b;
        return string.Join(' ', parts);
    }
}
