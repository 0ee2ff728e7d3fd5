namespace Kobbrix.Engine;

/// <summary>
/// A timeline of tweens, callbacks and intervals that plays as one tween. Tweens added to it are owned by it
/// (they no longer run on their own, and their own real-time flag and speed are ignored); build it before its
/// first update, since a started sequence no longer accepts items. Callbacks run when the playhead passes
/// them going forward; items at the same time run in the order they were added.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private readonly List<object> nestedTargets = new();
    private float lastTweenStart;
    private float lastPosition;
    private int lastLoop;
    private bool includeStart = true;

    internal Sequence(TweenManager manager) : base(manager, 0f) => ease = Ease.Linear;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => AddTween(duration, tween);

    /// <summary>Adds a tween that starts together with the tween added last.</summary>
    public Sequence Join(Tween tween) => AddTween(lastTweenStart, tween);

    /// <summary>Adds a tween at the start, pushing everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween)) return this;
        Shift(tween.SpanInSequence);
        return AddTween(0f, tween, true);
    }

    /// <summary>Adds a tween that starts at an exact time of the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween) => AddTween(MathF.Max(0f, atTime), tween);

    /// <summary>Adds a callback after everything added so far.</summary>
    public Sequence AppendCallback(Action callback) => AddCallback(duration, callback, false);

    /// <summary>Adds a callback at the start of the timeline.</summary>
    public Sequence PrependCallback(Action callback) => AddCallback(0f, callback, true);

    /// <summary>Adds a callback at an exact time of the timeline.</summary>
    public Sequence InsertCallback(float atTime, Action callback) => AddCallback(MathF.Max(0f, atTime), callback, false);

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Editable()) duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a pause at the start, pushing everything else later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (Editable()) Shift(MathF.Max(0f, seconds));
        return this;
    }

    internal void AddTarget(object? t)
    {
        if (t == null) return;
        if (!nestedTargets.Contains(t)) nestedTargets.Add(t);
        parent?.AddTarget(t);
    }

    internal bool Involves(object obj)
    {
        if (ReferenceEquals(target, obj) || Equals(id, obj)) return true;
        for (int i = 0; i < nestedTargets.Count; i++)
            if (ReferenceEquals(nestedTargets[i], obj)) return true;
        return false;
    }

    internal bool AnyTargetDestroyed()
    {
        for (int i = 0; i < nestedTargets.Count; i++)
            if (TweenManager.IsDestroyedTarget(nestedTargets[i])) return true;
        return false;
    }

    internal bool AnyTargetKept()
    {
        for (int i = 0; i < nestedTargets.Count; i++)
            if (TweenManager.IsKeptTarget(nestedTargets[i])) return true;
        return false;
    }

    private bool Editable()
    {
        if (!started && !killed) return true;
        manager.Warn("A sequence that has started cannot take more items.");
        return false;
    }

    private bool CanAdd(Tween tween)
    {
        if (!Editable()) return false;
        if (tween == this || tween.killed || tween.started || tween.parent != null || tween.manager != manager)
        {
            manager.Warn("Only a fresh tween of the same world, in no other sequence, can be added to a sequence.");
            return false;
        }
        return true;
    }

    private Sequence AddTween(float at, Tween tween, bool alreadyChecked = false)
    {
        if (!alreadyChecked && !CanAdd(tween)) return this;
        tween.parent = this;
        if (tween.speedBased)
        {
            manager.Warn("A speed-based tween inside a sequence plays its given duration as seconds.");
            tween.speedBased = false;
        }
        AddTarget(tween.target);
        if (tween is Sequence inner)
            for (int i = 0; i < inner.nestedTargets.Count; i++) AddTarget(inner.nestedTargets[i]);
        lastTweenStart = at;
        Insert(new SequenceItem(at, tween, null));
        duration = MathF.Max(duration, at + tween.SpanInSequence);
        return this;
    }

    private Sequence AddCallback(float at, Action callback, bool atFront)
    {
        if (!Editable()) return this;
        var item = new SequenceItem(at, null, callback);
        if (atFront) items.Insert(0, item);
        else Insert(item);
        duration = MathF.Max(duration, at);
        return this;
    }

    private void Insert(SequenceItem item)
    {
        int i = items.Count;
        while (i > 0 && items[i - 1].start > item.start) i--;
        items.Insert(i, item);
    }

    private void Shift(float by)
    {
        if (by <= 0f) return;
        for (int i = 0; i < items.Count; i++) items[i].start += by;
        lastTweenStart += by;
        duration += by;
    }

    internal override void OnStartup()
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].tween is { } t) duration = MathF.Max(duration, items[i].start + t.SpanInSequence);
        lastPosition = 0f;
        lastLoop = 0;
        includeStart = true;
    }

    internal override void Apply(float eased, int increments)
    {
        float pos = Math.Clamp(eased, 0f, 1f) * duration;
        int loop = currentLoop;
        if (loop != lastLoop)
        {
            if (loopType != LoopType.Yoyo)
            {
                Backward(lastPosition, 0f);
                lastPosition = 0f;
                includeStart = loop > lastLoop;
            }
            lastLoop = loop;
        }
        if (pos >= lastPosition) Forward(lastPosition, pos);
        else Backward(lastPosition, pos);
        if (!killed) lastPosition = pos;
    }

    internal override void Rewind()
    {
        Backward(lastPosition, 0f);
        lastPosition = 0f;
        lastLoop = 0;
        includeStart = true;
    }

    internal override void OnKilled()
    {
        for (int i = 0; i < items.Count; i++)
        {
            var t = items[i].tween;
            if (t != null) { t.killed = true; t.playing = false; t.OnKilled(); }
        }
    }

    private void Forward(float from, float to)
    {
        bool inclusive = includeStart;
        includeStart = false;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.start > to) break;
            if (item.tween == null)
            {
                if (item.start > from || (inclusive && item.start >= from)) manager.Fire(item.callback);
            }
            else if (!(item.tween.completed && item.start + item.tween.SpanInSequence <= from))
            {
                manager.Guard(item.tween, to - item.start, static (t, local) => t.GotoNested(local, true));
            }
            if (killed) return;
        }
    }

    private void Backward(float from, float to)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.tween == null || item.start > from) continue;
            if (item.tween.completed && item.start + item.tween.SpanInSequence <= to) continue;
            manager.Guard(item.tween, MathF.Max(0f, to - item.start), static (t, local) => t.GotoNested(local, false));
            if (killed) return;
        }
    }
}
