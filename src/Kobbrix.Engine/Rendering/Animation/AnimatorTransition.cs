namespace Kobbrix.Engine;

/// <summary>A move to another state when every condition holds (and, with an exit time, once the clip got that far).</summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorState destination) => this.destination = destination;

    /// <summary>The state moved to.</summary>
    public AnimatorState destination { get; }
    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    /// <summary>Wait until the clip's normalized time reaches <see cref="exitTime"/>.</summary>
    public bool hasExitTime { get; private set; }
    /// <summary>Normalized clip time of the exit (1 = end of the first pass).</summary>
    public float exitTime { get; private set; } = 1f;

    /// <summary>Needs a bool parameter to equal a value.</summary>
    public AnimatorTransition WhenBool(string parameter, bool value) =>
        When(new AnimatorCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, parameter));

    /// <summary>Needs a trigger, which the transition consumes.</summary>
    public AnimatorTransition WhenTrigger(string parameter) => When(new AnimatorCondition(AnimatorConditionMode.Trigger, parameter));

    /// <summary>Needs a condition.</summary>
    public AnimatorTransition When(AnimatorCondition condition)
    {
        conditions.Add(condition);
        return this;
    }

    /// <summary>Waits for the clip to reach a normalized time (1 = its end).</summary>
    public AnimatorTransition AtClipEnd(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }
}
