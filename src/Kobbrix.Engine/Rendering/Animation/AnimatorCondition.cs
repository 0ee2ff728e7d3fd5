namespace Kobbrix.Engine;

/// <summary>One test of a parameter that a transition needs.</summary>
public readonly struct AnimatorCondition
{
    /// <summary>Makes a condition.</summary>
    public AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        this.mode = mode;
        this.parameter = parameter;
        this.threshold = threshold;
    }

    /// <summary>The test.</summary>
    public readonly AnimatorConditionMode mode;
    /// <summary>Parameter name.</summary>
    public readonly string parameter;
    /// <summary>Threshold of number tests.</summary>
    public readonly float threshold;
}
