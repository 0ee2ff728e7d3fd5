namespace Kobbrix.Engine;

/// <summary>Oscillator shapes of the synthesizer.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,
    /// <summary>A hollow, buzzy tone; its duty sets the pulse width.</summary>
    Square,
    /// <summary>A soft, flute-like tone.</summary>
    Triangle,
    /// <summary>A bright, brassy tone.</summary>
    Saw,
    /// <summary>Seeded noise, held at the frequency for a pitched hiss (0 for white noise).</summary>
    Noise,
}
