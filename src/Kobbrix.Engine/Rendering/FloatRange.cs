namespace Kobbrix.Engine;

/// <summary>A range a value is drawn from uniformly; a single number makes a fixed value.</summary>
public struct FloatRange
{
    /// <summary>Makes a range.</summary>
    public FloatRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>Lowest value.</summary>
    public float min;
    /// <summary>Highest value.</summary>
    public float max;

    /// <summary>A fixed value.</summary>
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A value drawn from the range.</summary>
    public readonly float Pick(GameRandom random) => min == max ? min : random.Range(min, max);
}
