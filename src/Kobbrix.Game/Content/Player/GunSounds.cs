using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The synthesized sounds of the player's guns and bullets, made once per world.</summary>
public sealed class GunSounds
{
    private static readonly MadeOncePerWorld<GunSounds> Made = new(Make);

    /// <summary>A light shot.</summary>
    public readonly AudioClip pew;
    /// <summary>A heavy shot (charge volleys).</summary>
    public readonly AudioClip heavy;
    /// <summary>A fan or four-way shot.</summary>
    public readonly AudioClip spread;
    /// <summary>A missile launch.</summary>
    public readonly AudioClip launch;
    /// <summary>A missile blast.</summary>
    public readonly AudioClip blast;
    /// <summary>A bomb lob.</summary>
    public readonly AudioClip lob;
    /// <summary>A mini-gun tick.</summary>
    public readonly AudioClip tick;
    /// <summary>An orb release.</summary>
    public readonly AudioClip orb;
    /// <summary>A beam.</summary>
    public readonly AudioClip zap;
    /// <summary>A flame crackle, short enough to repeat every frame.</summary>
    public readonly AudioClip crackle;
    /// <summary>Flame roars of the wide flame.</summary>
    public readonly AudioClip[] roars;
    /// <summary>Hit sounds of plain bullets.</summary>
    public readonly AudioClip[] hits;
    /// <summary>Hit sounds of beams, flames and the shield.</summary>
    public readonly AudioClip[] sizzles;

    private GunSounds()
    {
        var s = new Synth(seed: 2003);
        pew = s.Tone("gun pew", Sweep(Waveform.Square, 1100f, 380f, 0.07f, 0.22f, 0.25f));
        heavy = s.Layered("gun heavy", Sweep(Waveform.Square, 520f, 130f, 0.16f, 0.3f, 0.5f), Noise(1800f, 0.12f, 0.22f));
        spread = s.Layered("gun spread", Sweep(Waveform.Square, 900f, 300f, 0.08f, 0.18f, 0.3f), Sweep(Waveform.Triangle, 1350f, 450f, 0.08f, 0.15f, 0.5f));
        launch = s.Layered("gun launch", Noise(2400f, 0.28f, 0.25f), Sweep(Waveform.Saw, 180f, 520f, 0.25f, 0.12f, 0.5f));
        blast = s.Layered("gun blast", Noise(900f, 0.45f, 0.5f), Sweep(Waveform.Sine, 110f, 40f, 0.4f, 0.45f, 0f));
        lob = s.Tone("gun lob", Sweep(Waveform.Triangle, 240f, 140f, 0.14f, 0.35f, 0f));
        tick = s.Tone("gun tick", Sweep(Waveform.Square, 1500f, 700f, 0.03f, 0.14f, 0.3f));
        orb = s.Tone("gun orb", Sweep(Waveform.Sine, 260f, 880f, 0.3f, 0.35f, 0f));
        zap = s.Tone("gun zap", Sweep(Waveform.Saw, 1600f, 220f, 0.18f, 0.18f, 0f));
        crackle = s.Tone("gun crackle", Noise(3000f, 0.016f, 0.08f));
        roars = new[]
        {
            s.Tone("gun roar 1", Noise(700f, 0.35f, 0.3f)),
            s.Tone("gun roar 2", Noise(900f, 0.3f, 0.3f)),
        };
        hits = new[]
        {
            s.Tone("bullet hit 1", Sweep(Waveform.Square, 420f, 180f, 0.05f, 0.18f, 0.4f)),
            s.Tone("bullet hit 2", Sweep(Waveform.Triangle, 620f, 240f, 0.05f, 0.2f, 0f)),
        };
        sizzles = new[] { s.Tone("bullet sizzle", Noise(4200f, 0.06f, 0.12f)) };
    }

    /// <summary>The sounds of a world, made on first use (or taken from the workers, see <see cref="ContentAhead"/>).</summary>
    public static GunSounds For(World world) => Made.For(world);

    /// <summary>Gives a world the ones started for it before it existed (see <see cref="ContentAhead"/>).</summary>
    public static void Adopt(World world, WorkAhead<GunSounds> work) => Made.Adopt(world, work);

    /// <summary>Makes them anew, reading nothing but their own constants.</summary>
    public static GunSounds Make() => new();

    private static SynthVoice Sweep(Waveform wave, float from, float to, float duration, float volume, float duty)
    {
        var v = new SynthVoice(wave, from, duration, volume) { endFrequency = to, envelope = new Envelope(0.002f, duration, 0f, 0.03f) };
        if (duty > 0f) v.duty = duty;
        return v;
    }

    private static SynthVoice Noise(float lowPass, float duration, float volume) =>
        new(Waveform.Noise, 0f, duration, volume) { lowPass = lowPass, envelope = new Envelope(0.003f, duration, 0f, 0.04f) };
}
