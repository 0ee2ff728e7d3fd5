/*
 * Plays child tweens and callbacks, kept sorted by start time, by moving one playhead over them.
 * The add methods fill the list and stretch duration while the sequence has not started; OnStartup
 * then settles the duration, and Apply turns eased progress into a position and runs Forward or
 * Backward over the stretch since lastPosition. Children are driven through GotoNested with the
 * time since their own start. lastPosition, lastLoop and includeStart carry the playhead from one
 * Apply to the next, so Setup, OnStartup and Rewind reset them together.
 */
namespace Kobbrix.Engine;

/// <summary>The timeline behind a <see cref="Sequence"/> handle; it owns the cores of the tweens added to it.</summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<SequenceItem> items = new();
    private readonly List<object> nestedTargets = new();
    // The nested targets that can be destroyed, sorted by kind as they come, for the check of every frame.
    private readonly List<Component> watchedComponents = new();
    private readonly List<GameObject> watchedObjects = new();
    /// <summary>
    /// Start of the tween added last, which Join reuses; callbacks and intervals appended after it
    /// leave it alone.
    /// </summary>
    private float lastTweenStart;
    private float lastPosition;
    private int lastLoop;
    /// <summary>
    /// True when the next Forward should also fire callbacks lying exactly at its starting
    /// position, which it otherwise leaves out.
    /// </summary>
    private bool includeStart = true;
    private static readonly Action<TweenCore, float> PlayForward, PlayBackward;

    // The steps are made with the first sequence (made ahead at a scene build), not when the first one plays.
    static SequenceCore()
    {
        PlayForward = static (t, local) => t.GotoNested(local, true);
        PlayBackward = static (t, local) => t.GotoNested(local, false);
    }

    internal SequenceCore Setup()
    {
        ease = Ease.Linear;
        lastTweenStart = 0f;
        lastPosition = 0f;
        lastLoop = 0;
        includeStart = true;
        return this;
    }

    internal override void Release()
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].tween is not { } t) continue;
            t.parent = null;
            t.killed = true;
            // A tween added on the frame the sequence ended may still sit in the manager's lists; the sweep
            // that takes it out recycles it, so it is never pooled twice or handed out while still listed.
            if (!t.listed) manager.Recycle(t);
        }
        items.Clear();
        nestedTargets.Clear();
        watchedComponents.Clear();
        watchedObjects.Clear();
        base.Release();
    }

    // Room for that many items, and as many targets, so that building a timeline that long grows no list.
    internal override void MakeRoom(int points)
    {
        items.EnsureCapacity(points);
        nestedTargets.EnsureCapacity(points);
        watchedComponents.EnsureCapacity(points);
        watchedObjects.EnsureCapacity(points);
    }

    internal void Append(TweenCore? tween) => AddTween(duration, tween);

    internal void Join(TweenCore? tween) => AddTween(lastTweenStart, tween);

    internal void Prepend(TweenCore? tween)
    {
        // The check comes before Shift, so a refused tween moves nothing. Prepending a span of 1
        // to items at 0 and 2 moves them to 1 and 3.
        if (!CanAdd(tween)) return;
        Shift(tween!.SpanInSequence);
        AddTween(0f, tween, true);
    }

    internal void Insert(float atTime, TweenCore? tween) => AddTween(MathF.Max(0f, atTime), tween);

    internal void AppendCallback(Action callback) => AddCallback(duration, callback, false);

    internal void PrependCallback(Action callback) => AddCallback(0f, callback, true);

    internal void InsertCallback(float atTime, Action callback) => AddCallback(MathF.Max(0f, atTime), callback, false);

    internal void AppendInterval(float seconds)
    {
        if (Editable()) duration += MathF.Max(0f, seconds);
    }

    internal void PrependInterval(float seconds)
    {
        if (Editable()) Shift(MathF.Max(0f, seconds));
    }

    internal void AddTarget(object? t)
    {
        if (t == null) return;
        if (!nestedTargets.Contains(t))
        {
            nestedTargets.Add(t);
            if (t is Component c) watchedComponents.Add(c);
            else if (t is GameObject g) watchedObjects.Add(g);
        }
        // Passed up even when already known here, so that an outer sequence learns of the target
        // as well.
        parent?.AddTarget(t);
    }

    internal bool Involves(object obj)
    {
        if (ReferenceEquals(Target, obj) || Equals(id, obj)) return true;
        for (int i = 0; i < nestedTargets.Count; i++)
            if (ReferenceEquals(nestedTargets[i], obj)) return true;
        return false;
    }

    internal bool AnyTargetDestroyed()
    {
        for (int i = 0; i < watchedComponents.Count; i++)
            if (TweenManager.IsDestroyedComponent(watchedComponents[i])) return true;
        for (int i = 0; i < watchedObjects.Count; i++)
            if (watchedObjects[i].IsDestroyed) return true;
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

    private bool CanAdd(TweenCore? tween)
    {
        if (!Editable()) return false;
        if (tween == null || tween == this || tween.killed || tween.started || tween.parent != null || tween.manager != manager)
        {
            manager.Warn("Only a fresh tween of the same world, in no other sequence, can be added to a sequence.");
            return false;
        }
        return true;
    }

    private void AddTween(float at, TweenCore? tween, bool alreadyChecked = false)
    {
        if (!alreadyChecked && !CanAdd(tween)) return;
        tween!.parent = this;
        if (tween.speedBased)
        {
            manager.Warn("A speed-based tween inside a sequence plays its given duration as seconds.");
            tween.speedBased = false;
        }
        AddTarget(tween.Target);
        // The inner sequence gathered these before it had a parent, so they have not come up
        // through its own AddTarget.
        if (tween is SequenceCore inner)
            for (int i = 0; i < inner.nestedTargets.Count; i++) AddTarget(inner.nestedTargets[i]);
        lastTweenStart = at;
        Insert(new SequenceItem(at, tween, null));
        duration = MathF.Max(duration, at + tween.SpanInSequence);
    }

    private void AddCallback(float at, Action callback, bool atFront)
    {
        if (!Editable()) return;
        var item = new SequenceItem(at, null, callback);
        // Inserting at index 0 puts the callback ahead of other items at time 0; the list stays
        // sorted because no start is negative.
        if (atFront) items.Insert(0, item);
        else Insert(item);
        duration = MathF.Max(duration, at);
    }

    private void Insert(SequenceItem item)
    {
        // Stepping back only past later starts puts an item after those with the same start: among
        // 0, 1, 1, 3 a new 1 goes to index 3.
        int i = items.Count;
        while (i > 0 && items[i - 1].start > item.start) i--;
        items.Insert(i, item);
    }

    private void Shift(float by)
    {
        if (by <= 0f) return;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.start += by;
            // SequenceItem is a struct, so item is a copy and the new start is lost unless written
            // back.
            items[i] = item;
        }
        lastTweenStart += by;
        duration += by;
    }

    internal override void OnStartup()
    {
        // A child's span may have grown since it was added; duration is stretched to fit, while
        // the start times stay.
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
            // A yoyo carries on from where the playhead is, but other loop types first take the
            // children back to 0: with duration 2, going from 2 to 0.3 in the next loop runs
            // Backward(2, 0) and then Forward(0, 0.3). Callbacks at 0 fire again only when the
            // loop number went up.
            if (loopType != LoopType.Yoyo)
            {
                Backward(lastPosition, 0f);
                lastPosition = 0f;
                includeStart = loop > lastLoop;
            }
            lastLoop = loop;
        }
        // An unmoved playhead counts as forward, so a first Apply at 0 still fires the callbacks
        // at 0.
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
            // OnKilled is passed on so that a nested sequence marks its own children as well.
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
                // The stretch leaves out from and includes to, so a callback at 1 fires on the
                // step from 0.8 to 1 but not again on the step from 1 to 1.2.
                if (item.start > from || (inclusive && item.start >= from)) manager.Fire(item.callback);
            }
            else if (!(item.tween.completed && item.start + item.tween.SpanInSequence <= from))
            {
                manager.Guard(item.tween, to - item.start, PlayForward);
            }
            if (killed) return;
        }
    }

    private void Backward(float from, float to)
    {
        // Later items are taken back first, so where two tweens animate the same value the earlier
        // one writes last.
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.tween == null || item.start > from) continue;
            // A completed tween that ended by the new position keeps its end value: one starting
            // at 1 with a span of 2 is left alone at 3.5, but sent to its local time 0 when the
            // playhead goes back to 0.5.
            if (item.tween.completed && item.start + item.tween.SpanInSequence <= to) continue;
            manager.Guard(item.tween, MathF.Max(0f, to - item.start), PlayBackward);
            if (killed) return;
        }
    }
}
