namespace Kobbrix.Engine;

/// <summary>A state machine definition (states, transitions, parameters with defaults) shared by the animators that use it.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();
    private readonly List<(string name, AnimatorParameterType type, float value)> parameters = new();

    /// <summary>The state entered on start and on reset; the first state added unless set.</summary>
    public AnimatorState? defaultState;

    /// <summary>The states.</summary>
    public IReadOnlyList<AnimatorState> States => states;
    /// <summary>Transitions tried from whatever state is current, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    /// <summary>Declared parameters and their defaults.</summary>
    public IReadOnlyList<(string name, AnimatorParameterType type, float value)> Parameters => parameters;

    /// <summary>Adds a state.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var s = new AnimatorState(name, clip);
        states.Add(s);
        defaultState ??= s;
        return s;
    }

    /// <summary>The most tracks any state's clip has: what an animator binds at most at once.</summary>
    public int MostTracks
    {
        get
        {
            int most = 0;
            for (int i = 0; i < states.Count; i++) most = Math.Max(most, states[i].clip?.Tracks.Count ?? 0);
            return most;
        }
    }

    /// <summary>The state of a name, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].name == name) return states[i];
        return null;
    }

    /// <summary>Adds a transition taken from any state (except into the state already current).</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        anyState.Add(t);
        return t;
    }

    /// <summary>Declares a bool parameter with a default.</summary>
    public AnimatorController AddBool(string name, bool value = false) => Add(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Declares a trigger.</summary>
    public AnimatorController AddTrigger(string name) => Add(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Declares an integer parameter with a default.</summary>
    public AnimatorController AddInt(string name, int value = 0) => Add(name, AnimatorParameterType.Int, value);

    /// <summary>Declares a float parameter with a default.</summary>
    public AnimatorController AddFloat(string name, float value = 0f) => Add(name, AnimatorParameterType.Float, value);

    private AnimatorController Add(string name, AnimatorParameterType type, float value)
    {
        parameters.Add((name, type, value));
        return this;
    }
}
