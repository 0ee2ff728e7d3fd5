using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Runs every tween and tween sequence of a world, once a frame after delayed calls and sequences and before
/// LateUpdate. The generic To and ToValue tweens are the building blocks for animating anything (fades, fills,
/// anchored positions, material colours): give the tween SetTarget(obj) and it can be stopped with
/// Kill(obj), and it is killed silently once obj (a Component or GameObject) is destroyed. Tweens on
/// inactive objects keep running. A tween created during the tween update starts on the next frame.
/// </summary>
public sealed class TweenManager
{
    private readonly World world;
    private readonly List<Tween> active = new();
    private readonly List<Tween> pending = new();
    private bool updating;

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
        Register(new FloatTween(this, getter, setter, end, duration));

    /// <summary>Tweens an integer (rounded to the nearest step) to end over duration seconds.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Register(new IntTween(this, getter, setter, end, duration));

    /// <summary>Tweens a 2D vector to end over duration seconds.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Register(new Vector2Tween(this, getter, setter, end, duration));

    /// <summary>Tweens a 3D vector to end over duration seconds.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Register(new Vector3Tween(this, getter, setter, end, duration));

    /// <summary>Tweens a colour, channel by channel (alpha included), to end over duration seconds.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Register(new ColorTween(this, getter, setter, end, duration));

    /// <summary>Runs a number from one value to another over duration seconds, handing each value to onValue.</summary>
    public Tween ToValue(float from, float to, float duration, Action<float> onValue) =>
        Register(new FloatTween(this, null, onValue, to, duration, from, true));

    /// <summary>Makes an empty sequence; fill it before the next tween update.</summary>
    public Sequence Sequence() => Register(new Sequence(this));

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

    internal T Register<T>(T tween) where T : Tween
    {
        pending.Add(tween);
        return tween;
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
        if (dirty) active.RemoveAll(static t => t.killed || t.parent != null);
    }

    internal void OnSceneUnloaded()
    {
        Unload(active);
        Unload(pending);
        if (updating) return;
        active.RemoveAll(static t => t.killed);
        pending.RemoveAll(static t => t.killed);
    }

    internal void Fire(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { world.ReportException(e); }
    }

    internal void Fire<T>(Action<T>? action, T arg)
    {
        if (action == null) return;
        try { action(arg); }
        catch (Exception e) { world.ReportException(e); }
    }

    internal void Guard(Tween tween, Action<Tween> step)
    {
        try { step(tween); }
        catch (Exception e)
        {
            world.ReportException(e);
            KillSilently(tween);
        }
    }

    internal void Guard(Tween tween, float arg, Action<Tween, float> step)
    {
        try { step(tween, arg); }
        catch (Exception e)
        {
            world.ReportException(e);
            KillSilently(tween);
        }
    }

    internal void Warn(string message) => world.LogWarning(message);

    internal static bool IsDestroyedTarget(object? target) => target switch
    {
        Component c => c.removed || c.gameObject == null || c.gameObject.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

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

    private static bool TargetGone(Tween t) =>
        IsDestroyedTarget(t.target) || (t is Sequence s && s.AnyTargetDestroyed());

    private static bool IsRootPlaying(Tween t) => t.parent == null && t.IsPlaying;

    private static bool Matches(Tween t, object? target)
    {
        if (t.parent != null) return false;
        if (target == null) return true;
        if (t is Sequence s) return s.Involves(target);
        return ReferenceEquals(t.target, target) || Equals(t.id, target);
    }

    private static void KillSilently(Tween t)
    {
        if (t.killed) return;
        t.killed = true;
        t.playing = false;
        t.OnKilled();
    }

    private static int KillIn(List<Tween> list, object? target, bool complete)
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

    private static void CompleteIn(List<Tween> list, object target)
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

    private static void SetPlaying(List<Tween> list, object target, bool on)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.killed || !Matches(t, target)) continue;
            if (on) t.Play();
            else t.Pause();
        }
    }

    private static void Unload(List<Tween> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.parent != null || t.killed) continue;
            bool kept = IsKeptTarget(t.target) || (t is Sequence s && s.AnyTargetKept());
            if (!kept) KillSilently(t);
        }
    }
}
