using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The sounds of the menu pages: unlock fanfare and slam, upgrade zing, focus pop, prestige swell and the count-up.</summary>
public sealed class PageSounds
{
    private static readonly MadeOncePerWorld<PageSounds> Made = new(Make);

    /// <summary>An unlocked tank lands.</summary>
    public readonly AudioClip slam;
    /// <summary>A tank is unlocked.</summary>
    public readonly AudioClip unlock;
    /// <summary>An upgrade is bought.</summary>
    public readonly AudioClip upgrade;
    /// <summary>A tank leaves the focus.</summary>
    public readonly AudioClip pop;
    /// <summary>Prestige begins.</summary>
    public readonly AudioClip prestige;
    /// <summary>A bought amount counts up.</summary>
    public readonly AudioClip countUp;

    private PageSounds()
    {
        var s = new Synth(seed: 7207);
        slam = s.Layered("page slam",
            new SynthVoice(Waveform.Sine, 140f, 0.3f, 0.6f) { endFrequency = 45f, envelope = new Envelope(0.002f, 0.25f, 0f, 0.05f) },
            new SynthVoice(Waveform.Noise, 1800f, 0.22f, 0.35f) { envelope = new Envelope(0.001f, 0.2f, 0f, 0.05f), lowPass = 2500f });
        unlock = s.Layered("page unlock", Arp(new[] { "G4", "C5", "E5", "G5", "C6" }, 0.08f, 0.22f, 0f));
        upgrade = s.Layered("page upgrade",
            new SynthVoice(Waveform.Square, 440f, 0.18f, 0.18f) { endFrequency = 1320f, duty = 0.3f, envelope = new Envelope(0.003f, 0.15f, 0.2f, 0.05f) },
            new SynthVoice(Waveform.Triangle, 1760f, 0.2f, 0.2f) { delay = 0.1f, envelope = new Envelope(0.002f, 0.18f, 0f, 0.05f) });
        pop = s.Tone("page pop", new SynthVoice(Waveform.Sine, 600f, 0.08f, 0.35f) { endFrequency = 1100f, envelope = new Envelope(0.001f, 0.07f, 0f, 0.02f) });
        prestige = s.Layered("page prestige", [
            new SynthVoice(Waveform.Saw, 220f, 1.2f, 0.16f) { endFrequency = 880f, lowPass = 3000f, envelope = new Envelope(0.3f, 0.6f, 0.5f, 0.3f) },
            .. Arp(new[] { "C5", "E5", "G5", "C6", "E6", "G6" }, 0.12f, 0.16f, 0.4f)]);
        countUp = s.Layered("page count up", Arp(new[] { "C6", "D6", "E6", "G6" }, 0.05f, 0.14f, 0f));
    }

    /// <summary>The sounds of a world, made on first use (or taken from the workers, see <see cref="ContentAhead"/>).</summary>
    public static PageSounds For(World world) => Made.For(world);

    /// <summary>Gives a world the ones started for it before it existed (see <see cref="ContentAhead"/>).</summary>
    public static void Adopt(World world, WorkAhead<PageSounds> work) => Made.Adopt(world, work);

    /// <summary>Makes them anew, reading nothing but their own constants.</summary>
    public static PageSounds Make() => new();

    private static SynthVoice[] Arp(string[] notes, float step, float volume, float start)
    {
        var voices = new SynthVoice[notes.Length];
        for (int i = 0; i < notes.Length; i++)
            voices[i] = new SynthVoice(Waveform.Square, Synth.NoteFrequency(notes[i]), i == notes.Length - 1 ? step * 4f : step, volume)
            {
                delay = start + step * i,
                duty = 0.25f,
                envelope = new Envelope(0.003f, 0.05f, 0.6f, 0.12f),
            };
        return voices;
    }
}
