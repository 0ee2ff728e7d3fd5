namespace Kobbrix.Engine;

/// <summary>A number of particles emitted at once at a time of the emitter's cycle, repeated a number of times.</summary>
public struct ParticleBurst
{
    /// <summary>Makes a burst.</summary>
    public ParticleBurst(float time, int count, int cycles = 1, float interval = 0.01f)
    {
        this.time = time;
        this.count = count;
        this.cycles = cycles;
        this.interval = interval;
    }

    /// <summary>Seconds into the cycle of the first emission.</summary>
    public float time;
    /// <summary>Particles per emission.</summary>
    public int count;
    /// <summary>How many emissions (at least one).</summary>
    public int cycles;
    /// <summary>Seconds between emissions.</summary>
    public float interval;
}
