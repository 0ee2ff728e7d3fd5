using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The synthesized interface and alert sounds of the screens and the sound manager, made once per world.</summary>
public sealed class SoundLibrary
{
    private static readonly MadeOncePerWorld<SoundLibrary> Made = new(Make);

    /// <summary>Button taps, one picked per tap.</summary>
    public readonly AudioClip[] taps;
    /// <summary>Back and close buttons.</summary>
    public readonly AudioClip cancel;
    /// <summary>Slides in and out.</summary>
    public readonly AudioClip[] swooshes;
    /// <summary>The title landing with a clank.</summary>
    public readonly AudioClip titleMesh;
    /// <summary>The title bouncing into place.</summary>
    public readonly AudioClip titleBounce;
    /// <summary>A short closing flourish.</summary>
    public readonly AudioClip ending;
    /// <summary>The charge bar filling up.</summary>
    public readonly AudioClip chargeFull;
    /// <summary>A shower of coins for a reward.</summary>
    public readonly AudioClip coinBurst;
    /// <summary>The boss siren.</summary>
    public readonly AudioClip warning;
    /// <summary>The continue clock ticking.</summary>
    public readonly AudioClip tick;
    /// <summary>The coin landing on the launch card.</summary>
    public readonly AudioClip splashCoin;
    /// <summary>The bolt landing on the launch card.</summary>
    public readonly AudioClip splashBolt;

    private SoundLibrary()
    {
        var s = new Synth(seed: 6101);
        taps = new[]
        {
            s.Tone("ui tap 1", Blip(Waveform.Square, 880f, 1320f, 0.045f, 0.22f)),
            s.Tone("ui tap 2", Blip(Waveform.Square, 990f, 1480f, 0.045f, 0.22f)),
            s.Tone("ui tap 3", Blip(Waveform.Triangle, 1175f, 1760f, 0.05f, 0.3f)),
        };
        cancel = s.Layered("ui cancel", Blip(Waveform.Triangle, 700f, 330f, 0.12f, 0.3f), Delayed(Blip(Waveform.Square, 520f, 260f, 0.08f, 0.1f), 0.04f));
        swooshes = new[]
        {
            s.Tone("ui swoosh 1", Whoosh(2600f, 500f, 0.28f)),
            s.Tone("ui swoosh 2", Whoosh(1800f, 3200f, 0.24f)),
        };
        titleMesh = s.Layered("title clank", Blip(Waveform.Square, 196f, 98f, 0.18f, 0.25f), Noise(2200f, 0.08f, 0.3f), Delayed(Blip(Waveform.Triangle, 1568f, 1568f, 0.25f, 0.12f), 0.01f));
        titleBounce = s.Tone("title boing", Boing());
        ending = s.Layered("flourish", Arp(new[] { "C5", "E5", "G5", "C6" }, 0.09f, 0.25f, Waveform.Square));
        chargeFull = s.Layered("charge full", [Rise(), .. Arp(new[] { "C6", "E6", "G6", "C7" }, 0.05f, 0.16f, Waveform.Triangle, 0.12f)]);
        coinBurst = s.Layered("coin shower", Coins());
        warning = s.Tone("boss siren", Siren());
        tick = s.Layered("clock tick", Blip(Waveform.Sine, 1400f, 1200f, 0.03f, 0.35f), Noise(5000f, 0.012f, 0.12f));
        // Made after the others, so the noise each of those draws stays as it was.
        splashCoin = s.Layered("card coin", [.. Arp(new[] { "E6", "B6" }, 0.06f, 0.14f, Waveform.Square)]);
        splashBolt = s.Layered("card bolt", Blip(Waveform.Triangle, 1760f, 1480f, 0.08f, 0.22f), Delayed(Blip(Waveform.Triangle, 2637f, 2349f, 0.12f, 0.12f), 0.02f), Noise(6000f, 0.02f, 0.12f));
    }

    /// <summary>The sounds of a world, made on first use (or waited for, when <see cref="Prepare"/> started them).</summary>
    public static SoundLibrary For(World world) => Made.For(world);

    /// <summary>
    /// Starts making a world's sounds on a worker, while other content is built; their synthesizer is theirs
    /// alone, so they come out the same on any thread.
    /// </summary>
    public static void Prepare(World world) => Made.Prepare(world);

    /// <summary>Gives a world the ones started for it before it existed (see <see cref="ContentAhead"/>).</summary>
    public static void Adopt(World world, WorkAhead<SoundLibrary> work) => Made.Adopt(world, work);

    /// <summary>Makes them anew, reading nothing but their own constants.</summary>
    public static SoundLibrary Make() => new();

    private static SynthVoice Blip(Waveform wave, float from, float to, float seconds, float volume)
    {
        var v = new SynthVoice(wave, from, seconds, volume) { endFrequency = to, envelope = new Envelope(0.002f, seconds * 0.6f, 0.4f, 0.03f) };
        if (wave == Waveform.Square) v.duty = 0.3f;
        return v;
    }

    private static SynthVoice Delayed(SynthVoice v, float delay)
    {
        v.delay = delay;
        return v;
    }

    private static SynthVoice Noise(float pitch, float seconds, float volume) =>
        new(Waveform.Noise, pitch, seconds, volume) { envelope = new Envelope(0.001f, seconds, 0f, 0.02f), lowPass = 7000f };

    private static SynthVoice Whoosh(float from, float to, float seconds) =>
        new(Waveform.Noise, from, seconds, 0.28f) { endFrequency = to, envelope = new Envelope(seconds * 0.4f, seconds * 0.3f, 0.5f, 0.12f), lowPass = 4000f };

    private static SynthVoice Boing() =>
        new(Waveform.Sine, 260f, 0.35f, 0.45f) { endFrequency = 520f, vibratoRate = 14f, vibratoDepth = 0.06f, envelope = new Envelope(0.003f, 0.3f, 0.2f, 0.1f) };

    private static SynthVoice Rise() =>
        new(Waveform.Saw, 330f, 0.28f, 0.18f) { endFrequency = 1320f, lowPass = 3500f, envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.08f) };

    private static SynthVoice Siren() =>
        new(Waveform.Saw, 520f, 0.62f, 0.3f) { endFrequency = 780f, vibratoRate = 5f, vibratoDepth = 0.08f, lowPass = 2400f, envelope = new Envelope(0.02f, 0.1f, 0.85f, 0.1f) };

    private static SynthVoice[] Arp(string[] notes, float step, float volume, Waveform wave, float start = 0f)
    {
        var voices = new SynthVoice[notes.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            var v = new SynthVoice(wave, Synth.NoteFrequency(notes[i]), i == notes.Length - 1 ? step * 3f : step, volume)
            {
                delay = start + step * i,
                envelope = new Envelope(0.003f, 0.05f, 0.6f, 0.12f),
                duty = 0.25f,
            };
            voices[i] = v;
        }
        return voices;
    }

    private static SynthVoice[] Coins()
    {
        // A run of bright two-note coin chimes, each a little higher, like coins spilling over each other.
        string[] firsts = { "B5", "C6", "D6", "E6", "F#6", "G6" };
        string[] seconds = { "E6", "F6", "G6", "A6", "B6", "C7" };
        var voices = new SynthVoice[firsts.Length * 2];
        for (int i = 0; i < firsts.Length; i++)
        {
            float at = 0.07f * i;
            voices[2 * i] = new SynthVoice(Waveform.Square, Synth.NoteFrequency(firsts[i]), 0.05f, 0.12f) { delay = at, duty = 0.25f, envelope = Envelope.Plain };
            voices[2 * i + 1] = new SynthVoice(Waveform.Square, Synth.NoteFrequency(seconds[i]), 0.16f, 0.12f)
            {
                delay = at + 0.05f,
                duty = 0.25f,
                envelope = new Envelope(0.002f, 0.16f, 0f, 0.05f),
            };
        }
        return voices;
    }
}
