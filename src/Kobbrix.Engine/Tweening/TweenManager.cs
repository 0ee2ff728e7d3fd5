using System.Numerics;
using System.Runtime.CompilerServices;

namespace Kobbrix.Engine;

/// <summary>
/// Runs every tween and tween sequence of a world, once a frame after delayed calls and sequences and before
/// LateUpdate. The generic To and ToValue tweens are the building blocks for animating anything (fades, fills,
/// anchored positions, material colours): give the tween SetTarget(obj) and it can be stopped with
/// Kill(obj), and it is killed silently once obj (a Component or GameObject) is destroyed. Tweens on
/// inactive objects keep running. A tween created during the tween update starts on the next frame.
/// Killed tweens are recycled at the end of the tween update, so starting and ending tweens costs no
/// allocation once the pools have grown; the handles of a recycled tween stop reaching it.
/// </summary>
public sealed class TweenManager
{
    private readonly World world;
    private readonly List<TweenCore> active = new();
    private readonly List<TweenCore> pending = new();
    private readonly Dictionary<Type, Stack<TweenCore>> pools = new();
    private bool updating;
    private readonly Dictionary<Type, int> reservedCounts = new();
    private int reservedTotal;

    internal TweenManager(World world) => this.world = world;

    /// <summary>The world these tweens belong to.</summary>
    public World World => world;

    /// <summary>Number of live tweens that are playing (not paused, not finished), sequences counted once.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < active.Count; i++) if (IsRootPlaying(active[i])) n++;
            for (int i = 0; i < pending.Count; i++) if (IsRootPlaying(pending[i])) n++;
            return n;
        }
    }

    /// <summary>Tweens a float read by getter and written by setter to end over duration seconds.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(Rent<FloatTween>(duration).Setup(getter, setter, end));

    /// <summary>Tweens an integer (rounded to the nearest step) to end over duration seconds.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        new(Rent<IntTween>(duration).Setup(getter, setter, end));

    /// <summary>Tweens a 2D vector to end over duration seconds.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(Rent<Vector2Tween>(duration).Setup(getter, setter, end));

    /// <summary>Tweens a 3D vector to end over duration seconds.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(Rent<Vector3Tween>(duration).Setup(getter, setter, end));

    /// <summary>Tweens a colour, channel by channel (alpha included), to end over duration seconds.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(Rent<ColorTween>(duration).Setup(getter, setter, end));

    /// <summary>
    /// Tweens a float of an object to end over duration seconds through accessors handed the object; accessors that
    /// capture nothing (static lambdas) are made once for every object, so such a tween makes no closure.
    /// </summary>
    public Tween To(object state, Func<object, float> getter, Action<object, float> setter, float end, float duration) =>
        new(Rent<FloatTween>(duration).Setup(state, getter, setter, end));

    /// <summary>Tweens a colour of an object to end over duration seconds through accessors handed the object.</summary>
    public Tween To(object state, Func<object, Color> getter, Action<object, Color> setter, Color end, float duration) =>
        new(Rent<ColorTween>(duration).Setup(state, getter, setter, end));

    /// <summary>Tweens a 2D vector of an object to end over duration seconds through accessors handed the object.</summary>
    public Tween To(object state, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 end, float duration) =>
        new(Rent<Vector2Tween>(duration).Setup(state, getter, setter, end));

    /// <summary>Runs a number from one value to another over duration seconds, handing each value to onValue.</summary>
    public Tween ToValue(float from, float to, float duration, Action<float> onValue) =>
        new(Rent<FloatTween>(duration).Setup(null, onValue, to, from, true));

    /// <summary>Makes an empty sequence; fill it before the next tween update.</summary>
    public Sequence Sequence() => new(Rent<SequenceCore>(0f).Setup());

    /// <summary>Kills every tween whose target or id is the given object (and sequences animating it); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        killed += KillIn(active, target, complete);
        killed += KillIn(pending, target, complete);
        return killed;
    }

    /// <summary>Kills every tween of the world; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0;
        killed += KillIn(active, null, complete);
        killed += KillIn(pending, null, complete);
        return killed;
    }

    /// <summary>Jumps every tween of the target (or id) to its end, running completions.</summary>
    public void Complete(object target)
    {
        CompleteIn(active, target);
        CompleteIn(pending, target);
    }

    /// <summary>Pauses every tween of the target (or id).</summary>
    public void Pause(object target) => SetPlaying(target, false);

    /// <summary>Resumes every paused tween of the target (or id).</summary>
    public void Play(object target) => SetPlaying(target, true);

    /// <summary>True when a live (not killed) tween has this target or id, or a live sequence animates it.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < active.Count; i++) if (!active[i].killed && Matches(active[i], target)) return true;
        for (int i = 0; i < pending.Count; i++) if (!pending[i].killed && Matches(pending[i], target)) return true;
        return false;
    }

    /// <summary>
    /// Makes tweens of a kind ahead until at least count of them wait recycled, so that as many of that kind
    /// alive at once later cost no allocation; call it where allocating does not matter, such as a scene build.
    /// Paths and shakes wait with room for up to points points (a path's start and waypoints, a shake's swings
    /// and both rests), and sequences with room for as many items, so that their first start in play makes none either.
    /// </summary>
    public void Reserve(TweenKind kind, int count, int points = 0)
    {
        var (type, make) = KindOf(kind);
        if (!pools.TryGetValue(type, out var pool)) pools[type] = pool = new Stack<TweenCore>(count);
        pool.EnsureCapacity(count);
        while (pool.Count < count)
        {
            var core = make();
            core.manager = this;
            core.pooled = true;
            pool.Push(core);
        }
        if (points > 0)
            foreach (var core in pool) core.MakeRoom(points);
        // The update's lists hold every tween alive at once: room for all made ahead as well.
        reservedCounts.TryGetValue(type, out int before);
        if (count <= before) return;
        reservedCounts[type] = count;
        reservedTotal += count - before;
        active.EnsureCapacity(reservedTotal);
        pending.EnsureCapacity(reservedTotal);
    }

    /// <summary>Tweens of the kind waiting recycled.</summary>
    public int Reserved(TweenKind kind) => pools.TryGetValue(KindOf(kind).type, out var pool) ? pool.Count : 0;

    // The core each tween kind recycles, in the order of TweenKind.
    private static readonly (Type type, Func<TweenCore> make)[] Kinds =
    [
        (typeof(FloatTween), static () => new FloatTween()),
        (typeof(IntTween), static () => new IntTween()),
        (typeof(Vector2Tween), static () => new Vector2Tween()),
        (typeof(Vector3Tween), static () => new Vector3Tween()),
        (typeof(ColorTween), static () => new ColorTween()),
        (typeof(TransformValueTween), static () => new TransformValueTween()),
        (typeof(BlendableMoveTween), static () => new BlendableMoveTween()),
        (typeof(RotationTween), static () => new RotationTween()),
        (typeof(AddedRotationTween), static () => new AddedRotationTween()),
        (typeof(OffsetTween), static () => new OffsetTween()),
        (typeof(JumpTween), static () => new JumpTween()),
        (typeof(PathCore), static () => new PathCore()),
        (typeof(SequenceCore), static () => new SequenceCore()),
    ];

    private static (Type type, Func<TweenCore> make) KindOf(TweenKind kind) =>
        (uint)kind < (uint)Kinds.Length ? Kinds[(int)kind] : throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a tween kind.");

    /// <summary>Takes a core of type T from the pool (or makes one), resets it and queues it to start.</summary>
    internal T Rent<T>(float duration) where T : TweenCore, new()
    {
        var core = pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        core.Reset(this, duration);
        core.pooled = false;
        core.listed = true;
        pending.Add(core);
        return core;
    }

    /// <summary>Returns a killed core (and, for a sequence, the cores it owns) to the pool.</summary>
    internal void Recycle(TweenCore core)
    {
        if (core.pooled) return;
        core.pooled = true;
        core.Release();
        var type = core.GetType();
        if (!pools.TryGetValue(type, out var pool)) pools[type] = pool = new Stack<TweenCore>();
        pool.Push(core);
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (pending.Count > 0)
        {
            for (int i = 0; i < pending.Count; i++) active.Add(pending[i]);
            pending.Clear();
        }
        bool dirty = false;
        updating = true;
        int n = active.Count;
        for (int i = 0; i < n; i++)
        {
            var t = active[i];
            if (t.killed || t.parent != null) { dirty = true; continue; }
            if (TargetGone(t))
            {
                KillSilently(t);
                dirty = true;
                continue;
            }
            try { t.Tick(t.realTime ? unscaledDeltaTime : deltaTime); }
            catch (Exception e)
            {
                world.ReportException(e);
                KillSilently(t);
            }
            if (t.killed) dirty = true;
        }
        updating = false;
        if (dirty) Sweep(active);
    }

    // A destroyed copy about to live again must not take along the tweens of its old life: those whose target
    // is gone (its objects are still marked destroyed here), and those on values it owned, such as its materials.
    internal void ForgetGoneTargets(List<object> ownedValues)
    {
        ForgetIn(active, ownedValues);
        ForgetIn(pending, ownedValues);
    }

    private static void ForgetIn(List<TweenCore> list, List<object> ownedValues)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.killed || t.parent != null) continue;
            if (TargetGone(t)) { KillSilently(t); continue; }
            for (int k = 0; k < ownedValues.Count; k++)
                if (Matches(t, ownedValues[k])) { KillSilently(t); break; }
        }
    }

    internal void OnSceneUnloaded()
    {
        Unload(active);
        Unload(pending);
        if (updating) return;
        Sweep(active);
        Sweep(pending);
    }

    private void Sweep(List<TweenCore> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.parent == null && !t.killed)
            {
                list[kept++] = t;
                continue;
            }
            t.listed = false;
            if (t.parent == null) Recycle(t);
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    // Most tweens have no callback of a kind: the test for none is inlined at the caller, the guarded call is not.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Fire(Action? action)
    {
        if (action != null) Invoke(action);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Fire<T>(Action<T>? action, T arg)
    {
        if (action != null) Invoke(action, arg);
    }

    private void Invoke(Action action)
    {
        try { action(); }
        catch (Exception e) { world.ReportException(e); }
    }

    private void Invoke<T>(Action<T> action, T arg)
    {
        try { action(arg); }
        catch (Exception e) { world.ReportException(e); }
    }

    internal void Guard(TweenCore tween, Action<TweenCore> step)
    {
        try { step(tween); }
        catch (Exception e)
        {
            world.ReportException(e);
            KillSilently(tween);
        }
    }

    internal void Guard(TweenCore tween, float arg, Action<TweenCore, float> step)
    {
        try { step(tween, arg); }
        catch (Exception e)
        {
            world.ReportException(e);
            KillSilently(tween);
        }
    }

    internal void Warn(string message) => world.LogWarning(message);

    internal static bool IsDestroyedComponent(Component c) => c.removed || c.gameObject == null || c.gameObject.IsDestroyed;

    internal static bool IsKeptTarget(object? target)
    {
        var go = target switch
        {
            Component c => c.gameObject,
            GameObject g => g,
            _ => null,
        };
        return go != null && !go.IsDestroyed && go.transform.root.gameObject.keptAcrossLoads;
    }

    private static bool TargetGone(TweenCore t) =>
        t.TargetDestroyed || (t is SequenceCore s && s.AnyTargetDestroyed());

    private static bool IsRootPlaying(TweenCore t) => t.parent == null && t.IsPlaying;

    private static bool Matches(TweenCore t, object? target)
    {
        if (t.parent != null) return false;
        if (target == null) return true;
        if (t is SequenceCore s) return s.Involves(target);
        return ReferenceEquals(t.Target, target) || Equals(t.id, target);
    }

    private static void KillSilently(TweenCore t)
    {
        if (t.killed) return;
        t.killed = true;
        t.playing = false;
        t.OnKilled();
    }

    private static int KillIn(List<TweenCore> list, object? target, bool complete)
    {
        int killed = 0;
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var t = list[i];
            if (t.killed || !Matches(t, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static void CompleteIn(List<TweenCore> list, object target)
    {
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
            if (!list[i].killed && Matches(list[i], target)) list[i].Complete();
    }

    private void SetPlaying(object target, bool on)
    {
        SetPlaying(active, target, on);
        SetPlaying(pending, target, on);
    }

    private static void SetPlaying(List<TweenCore> list, object target, bool on)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.killed || !Matches(t, target)) continue;
            if (on) t.Play();
            else t.Pause();
        }
    }

    private static void Unload(List<TweenCore> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.parent != null || t.killed) continue;
            bool kept = IsKeptTarget(t.Target) || (t is SequenceCore s && s.AnyTargetKept());
            if (!kept) KillSilently(t);
        }
    }
}
