using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The enemies' destruction sounds and the props' sounds, made once per world by the synthesizer.</summary>
public sealed class EnemySounds
{
    private static readonly MadeOncePerWorld<EnemySounds> Made = new(Make);

    /// <summary>Pops of the small enemies.</summary>
    public readonly AudioClip[] pops;
    /// <summary>Crunches of the tough enemies.</summary>
    public readonly AudioClip[] crunches;
    /// <summary>The long boom of a boss.</summary>
    public readonly AudioClip[] bossBooms;

    /// <summary>A capsule popping open.</summary>
    public readonly AudioClip capsuleOpen;
    /// <summary>A capsule's springy bounce, looped.</summary>
    public readonly AudioClip capsuleBounce;

    private EnemySounds()
    {
        var s = new Synth(seed: 3301);
        pops = new[]
        {
            s.Layered("enemy pop 1", Noise(2600f, 0.16f, 0.35f), Sweep(Waveform.Square, 700f, 160f, 0.12f, 0.2f)),
            s.Layered("enemy pop 2", Noise(3200f, 0.14f, 0.35f), Sweep(Waveform.Triangle, 900f, 200f, 0.12f, 0.25f)),
        };
        crunches = new[]
        {
            s.Layered("enemy crunch", Noise(1400f, 0.3f, 0.45f), Sweep(Waveform.Saw, 300f, 60f, 0.28f, 0.25f)),
        };
        bossBooms = new[]
        {
            s.Layered("boss boom", Noise(700f, 1.1f, 0.6f), Sweep(Waveform.Sine, 90f, 30f, 1f, 0.5f), Noise(3000f, 0.4f, 0.3f)),
        };
        capsuleOpen = s.Layered("capsule open", Sweep(Waveform.Triangle, 300f, 1200f, 0.25f, 0.35f), Noise(5000f, 0.12f, 0.2f));
        capsuleBounce = s.Layered("capsule bounce", Sweep(Waveform.Sine, 180f, 420f, 0.3f, 0.25f));
    }

    /// <summary>The sounds of a world, made on first use (or taken from the workers, see <see cref="ContentAhead"/>).</summary>
    public static EnemySounds For(World world) => Made.For(world);

    /// <summary>Gives a world the ones started for it before it existed (see <see cref="ContentAhead"/>).</summary>
    public static void Adopt(World world, WorkAhead<EnemySounds> work) => Made.Adopt(world, work);

    /// <summary>Makes them anew, reading nothing but their own constants.</summary>
    public static EnemySounds Make() => new();

    private static SynthVoice Sweep(Waveform wave, float from, float to, float duration, float volume) =>
        new(wave, from, duration, volume) { endFrequency = to, envelope = new Envelope(0.002f, duration, 0f, 0.05f) };

    private static SynthVoice Noise(float lowPass, float duration, float volume) =>
        new(Waveform.Noise, 0f, duration, volume) { lowPass = lowPass, envelope = new Envelope(0.003f, duration, 0f, 0.08f) };
}
