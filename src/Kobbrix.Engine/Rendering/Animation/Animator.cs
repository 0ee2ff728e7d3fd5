using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Runs a state machine on its object: named bool, trigger, int and float parameters drive transitions,
/// and each state's clip poses the object and its named children. Parameters and state are reset each time
/// the object becomes active again, unless <see cref="keepStateOnDisable"/> is set.
/// </summary>
public sealed partial class Animator : Component
{
    private List<Parameter> parameters = new();
    private List<Binding> bindings = new();
    private AnimatorState? current;
    private float stateTime;

    private AnimatorController? controllerField;

    /// <summary>The machine this animator runs; setting it on a running animator starts it in the default state.</summary>
    public AnimatorController? controller
    {
        get => controllerField;
        set
        {
            controllerField = value;
            current = null;
            if (isActiveAndEnabled) Rebind();
        }
    }
    /// <summary>Playback speed multiplier of every state.</summary>
    public float speed = 1f;
    /// <summary>Which clock the animator runs on.</summary>
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    /// <summary>Keep the state and parameters while the object is inactive.</summary>
    public bool keepStateOnDisable;

    /// <summary>The current state, or null before the machine started.</summary>
    public AnimatorState? currentState => current;
    /// <summary>Name of the current state ("" when none).</summary>
    public string currentStateName => current?.name ?? "";
    /// <summary>Seconds spent in the current state (scaled by speed).</summary>
    public float stateSeconds => stateTime;

    /// <summary>Progress through the current clip: 0 at its start, 1 at its end, above 1 after loops; 1 without a clip.</summary>
    public float normalizedTime
    {
        get
        {
            float len = current?.clip?.length ?? 0f;
            return len > 0f ? stateTime / len : 1f;
        }
    }

    /// <summary>True when the current state has this name.</summary>
    public bool IsInState(string stateName) => current != null && current.name == stateName;

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    /// <summary>A bool parameter (false when unknown).</summary>
    public bool GetBool(string name) => Get(name) != 0f;
    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);
    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);
    /// <summary>True while a trigger is set and not yet consumed.</summary>
    public bool GetTrigger(string name) => Get(name) != 0f;
    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    /// <summary>An integer parameter (0 when unknown).</summary>
    public int GetInteger(string name) => (int)Get(name);
    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    /// <summary>A float parameter (0 when unknown).</summary>
    public float GetFloat(string name) => Get(name);

    /// <summary>Jumps to a state at a normalized time of its clip; unknown names are logged and ignored.</summary>
    public void Play(string stateName, float normalizedStart = 0f)
    {
        var s = controller?.FindState(stateName);
        if (s == null)
        {
            gameObject.world.LogWarning($"Animator on '{gameObject.name}' has no state '{stateName}'.");
            return;
        }
        Enter(s);
        float len = s.clip?.length ?? 0f;
        stateTime = normalizedStart * len;
        Sample();
    }

    /// <summary>Resets parameters to their defaults and enters the default state.</summary>
    public void Rebind()
    {
        ResetParameters();
        var s = controller?.defaultState;
        if (s != null) Enter(s);
        else current = null;
    }

    /// <summary>Advances the machine by seconds of its clock (Update does this each frame).</summary>
    public void Advance(float seconds)
    {
        if (controller == null) return;
        if (current == null) Rebind();
        if (current == null) return;
        var state = current;
        float before = normalizedTime;
        stateTime += seconds * speed * state.speed;
        float after = normalizedTime;
        var clip = state.clip;
        if (clip != null && clip.length > 0f)
        {
            bool ended = clip.loop ? MathF.Floor(after) > MathF.Floor(before) : before < 1f && after >= 1f;
            Sample();
            if (ended) Notify(state.onClipEnd);
            if (current != state) return;
        }
        TryTransitions();
    }

    /// <inheritdoc />
    protected internal override void Update() =>
        Advance(updateMode == AnimatorUpdateMode.UnscaledTime ? world.Time.unscaledDeltaTime : world.Time.deltaTime);

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (current != null || controller?.defaultState is not { } first) return;
        AddMissingParameters();
        Enter(first);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (keepStateOnDisable) return;
        current = null;
        ResetParameters();
    }

    // The copy's lists are its own already (a copy made again refills those of its last life); its bindings are made
    // again when it enters its first state, into room made now with the copy, which a pool or the copies made ahead
    // make out of play.
    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        current = null;
        if (controllerField == null) return;
        parameters.EnsureCapacity(controllerField.Parameters.Count);
        bindings.EnsureCapacity(controllerField.MostTracks);
    }

    private void TryTransitions()
    {
        var ctrl = controller!;
        var any = ctrl.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
            if (any[i].destination != current && TryTake(any[i])) return;
        var own = current!.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (TryTake(own[i])) return;
    }

    private bool TryTake(AnimatorTransition t)
    {
        if (t.hasExitTime && normalizedTime < t.exitTime) return false;
        var conds = t.Conditions;
        for (int i = 0; i < conds.Count; i++)
            if (!Holds(conds[i])) return false;
        for (int i = 0; i < conds.Count; i++)
            if (conds[i].mode == AnimatorConditionMode.Trigger) ResetTrigger(conds[i].parameter);
        Enter(t.destination);
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        float v = Get(c.parameter);
        return c.mode switch
        {
            AnimatorConditionMode.If or AnimatorConditionMode.Trigger => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.threshold,
            AnimatorConditionMode.Less => v < c.threshold,
            _ => v == c.threshold,
        };
    }

    private void Enter(AnimatorState next)
    {
        var prev = current;
        if (prev != null) Notify(prev.onExit);
        current = next;
        stateTime = 0f;
        Bind(next.clip);
        Sample();
        Notify(next.onEnter);
    }

    private void Notify(Action<Animator>? callback)
    {
        if (callback == null) return;
        try { callback(this); }
        catch (Exception e) { gameObject.world.ReportException(e); }
    }

    private void Bind(AnimationClip? clip)
    {
        bindings.Clear();
        if (clip == null) return;
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var path = tracks[i].path;
            var target = path.Length == 0 ? transform : transform.Find(path) ?? transform.FindDeep(path);
            var renderer = tracks[i].property == AnimatedProperty.Color ? target?.gameObject.GetComponent<MeshRenderer>() : null;
            bindings.Add(new Binding(target, renderer));
        }
    }

    private void Sample()
    {
        var clip = current?.clip;
        if (clip == null) return;
        float len = clip.length;
        float t = len <= 0f ? 0f : clip.loop ? MathX.Repeat(stateTime, len) : MathF.Min(stateTime, len);
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count && i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.target == null) continue;
            var v = tracks[i].Sample(t);
            switch (tracks[i].property)
            {
                case AnimatedProperty.LocalPosition: b.target.localPosition = new Vector3(v.X, v.Y, v.Z); break;
                case AnimatedProperty.LocalEulerAngles: b.target.localRotation = MathX.Euler(v.X, v.Y, v.Z); break;
                case AnimatedProperty.LocalScale: b.target.localScale = new Vector3(v.X, v.Y, v.Z); break;
                case AnimatedProperty.Color: b.renderer?.material.SetColor(tracks[i].colorProperty, new Color(v.X, v.Y, v.Z, v.W)); break;
            }
        }
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < parameters.Count; i++)
            if (parameters[i].name == name) return i;
        return -1;
    }

    private float Get(string name)
    {
        int i = IndexOf(name);
        return i >= 0 ? parameters[i].value : 0f;
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        int i = IndexOf(name);
        if (i >= 0) parameters[i] = new Parameter(name, parameters[i].type, value);
        else parameters.Add(new Parameter(name, type, value));
    }

    private void ResetParameters()
    {
        parameters.Clear();
        AddMissingParameters();
    }

    // Values set before the animator first ran are kept; only undeclared-so-far defaults are added.
    private void AddMissingParameters()
    {
        if (controller == null) return;
        var decl = controller.Parameters;
        for (int i = 0; i < decl.Count; i++)
            if (IndexOf(decl[i].name) < 0) parameters.Add(new Parameter(decl[i].name, decl[i].type, decl[i].value));
    }

    private readonly record struct Parameter(string name, AnimatorParameterType type, float value);

    private readonly record struct Binding(Transform? target, MeshRenderer? renderer);
}
