namespace Kobbrix.Engine;

/// <summary>A state of an animator's machine: an optional clip, its transitions and callbacks given the animator.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip)
    {
        this.name = name;
        this.clip = clip;
    }

    /// <summary>State name, as used by Play.</summary>
    public string name { get; }
    /// <summary>The clip played while in the state, if any.</summary>
    public AnimationClip? clip;
    /// <summary>Playback speed of the clip in this state.</summary>
    public float speed = 1f;
    /// <summary>Called when the state is entered.</summary>
    public Action<Animator>? onEnter;
    /// <summary>Called when the state is left.</summary>
    public Action<Animator>? onExit;
    /// <summary>Called each time the clip reaches its end (every pass of a looping clip).</summary>
    public Action<Animator>? onClipEnd;

    /// <summary>Transitions out of this state, tried in order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a transition to another state.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }

    /// <inheritdoc />
    public override string ToString() => name;
}
