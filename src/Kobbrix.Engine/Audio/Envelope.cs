namespace Kobbrix.Engine;

/// <summary>Loudness over a note: rise (attack), fall to the sustain level (decay), hold, then fade (release) after the note ends.</summary>
public struct Envelope
{
    /// <summary>Makes an envelope; times in seconds, sustain as a level 0..1.</summary>
    public Envelope(float attack, float decay, float sustain, float release)
    {
        this.attack = attack;
        this.decay = decay;
        this.sustain = sustain;
        this.release = release;
    }

    /// <summary>Seconds from silence to full level.</summary>
    public float attack;
    /// <summary>Seconds from full to the sustain level.</summary>
    public float decay;
    /// <summary>Level held while the note lasts.</summary>
    public float sustain;
    /// <summary>Seconds from the level at note end to silence.</summary>
    public float release;

    /// <summary>Full level at once, a short fade at the end (avoids clicks).</summary>
    public static Envelope Plain => new(0.002f, 0f, 1f, 0.01f);

    /// <summary>A sharp hit that dies away (drums, blips).</summary>
    public static Envelope Pluck => new(0.002f, 0.15f, 0f, 0.05f);

    /// <summary>Level at a time since the note started, for a note held for gate seconds.</summary>
    public readonly float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        if (release <= 0f) return 0f;
        float r = (t - gate) / release;
        return r >= 1f ? 0f : Held(gate) * (1f - r);
    }

    private readonly float Held(float t)
    {
        if (t < attack) return t / attack;
        t -= attack;
        if (t < decay) return 1f + (sustain - 1f) * (t / decay);
        return sustain;
    }
}
