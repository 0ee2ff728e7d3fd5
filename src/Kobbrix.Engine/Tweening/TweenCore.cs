namespace Kobbrix.Engine;

/// <summary>
/// The state of one tween. Cores are recycled by their manager once killed; every reuse bumps the version,
/// so the <see cref="Tween"/> handles handed out for an earlier use no longer reach it.
/// </summary>
internal abstract class TweenCore
{
    internal TweenManager manager = null!;
    internal SequenceCore? parent;
    internal int version;
    internal bool listed;
    internal bool pooled;

    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Ease.OutQuad;
    internal Func<float, float>? customEase;
    internal bool realTime;
    internal bool relative;
    internal bool speedBased;
    internal bool autoKill = true;
    internal object? id;
    private object? target;
    // The target's kind is told once, when it is set: the tween update asks every frame whether it is gone.
    private Component? targetComponent;
    private GameObject? targetObject;

    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    internal bool started;
    internal bool completed;
    internal bool killed;
    internal bool playing = true;
    internal float delayElapsed;
    internal float elapsed;
    internal int currentLoop;

    internal float timeScale = 1f;

    /// <summary>Makes the core ready for a new use: default settings, nothing played, the given length.</summary>
    internal void Reset(TweenManager owner, float length)
    {
        manager = owner;
        parent = null;
        duration = MathF.Max(0f, length);
        delay = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = Ease.OutQuad;
        customEase = null;
        realTime = false;
        relative = false;
        speedBased = false;
        autoKill = true;
        id = null;
        AssignTarget(null);
        onStart = onUpdate = onStepComplete = onComplete = onKill = null;
        started = completed = killed = false;
        playing = true;
        delayElapsed = elapsed = 0f;
        currentLoop = 0;
        timeScale = 1f;
    }

    /// <summary>Called when the core goes back to the pool: old handles stop reaching it and it lets go of game objects.</summary>
    internal virtual void Release()
    {
        version++;
        parent = null;
        customEase = null;
        id = null;
        AssignTarget(null);
        onStart = onUpdate = onStepComplete = onComplete = onKill = null;
    }

    /// <summary>Links the core to the object that Kill(target) names and whose destruction ends it.</summary>
    internal void AssignTarget(object? value)
    {
        target = value;
        targetComponent = value as Component;
        targetObject = targetComponent == null ? value as GameObject : null;
    }

    /// <summary>True once the target is a destroyed Component or GameObject.</summary>
    internal bool TargetDestroyed =>
        targetComponent != null ? TweenManager.IsDestroyedComponent(targetComponent)
        : targetObject != null && targetObject.IsDestroyed;

    internal bool IsActive => !killed;

    internal bool IsPlaying => !killed && playing && !completed;

    internal bool IsComplete => completed;

    internal float Elapsed => elapsed;

    internal float Duration => duration;

    internal int CompletedLoops => completed ? currentLoop + 1 : currentLoop;

    internal object? Target => target;

    internal object? Id => id;

    internal void Pause() => playing = false;

    internal void Play()
    {
        if (!killed) playing = true;
    }

    internal void Restart()
    {
        if (killed || parent != null) return;
        if (started) manager.Guard(this, static t => t.Rewind());
        elapsed = 0f;
        currentLoop = 0;
        delayElapsed = 0f;
        completed = false;
        playing = true;
    }

    internal void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !completed) Complete();
        if (killed) return;
        killed = true;
        playing = false;
        OnKilled();
        manager.Fire(onKill);
    }

    internal void Complete()
    {
        if (killed || completed || parent != null) return;
        if (loops < 0) loops = currentLoop + 1;
        delayElapsed = delay;
        if (!started && !StartUp()) return;
        manager.Guard(this, static t => t.GotoElapsed(t.loops * t.duration, true));
    }

    internal float SpanInSequence => delay + MathF.Max(1, loops) * duration;

    internal void Tick(float dt)
    {
        if (killed || completed || !playing) return;
        dt *= timeScale;
        if (dt <= 0f) return;
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            dt = delayElapsed - delay;
            delayElapsed = delay;
        }
        if (!started && !StartUp()) return;
        GotoElapsed(elapsed + dt, true);
    }

    internal bool StartUp()
    {
        started = true;
        manager.Fire(onStart);
        if (killed) return false;
        OnStartup();
        return !killed;
    }

    internal void GotoNested(float local, bool forward)
    {
        if (killed) return;
        float e = local - delay;
        if (e < 0f)
        {
            if (!started || (elapsed <= 0f && !completed)) return;
            e = 0f;
        }
        if (!started && !StartUp()) return;
        GotoElapsed(e, forward);
    }

    internal void GotoElapsed(float e, bool callbacks)
    {
        int total = loops < 0 ? int.MaxValue : Math.Max(1, loops);
        if (parent != null) total = Math.Max(1, loops);
        if (duration <= 0f)
        {
            if (loops < 0 && parent == null)
            {
                ApplyAt(1f, currentLoop);
                if (callbacks) { manager.Fire(onUpdate); if (!killed) manager.Fire(onStepComplete); }
                return;
            }
            currentLoop = total - 1;
            elapsed = 0f;
            ApplyAt(1f, currentLoop);
            Finish(callbacks);
            return;
        }
        int loop;
        float pos;
        bool done = false;
        if (total != int.MaxValue && e >= total * duration)
        {
            e = total * duration;
            loop = total - 1;
            pos = duration;
            done = true;
        }
        else
        {
            loop = Math.Min((int)(e / duration), total - 1);
            pos = e - loop * duration;
        }
        elapsed = e;
        completed = false;
        while (currentLoop < loop)
        {
            ApplyAt(1f, currentLoop);
            if (killed) return;
            if (callbacks) manager.Fire(onStepComplete);
            if (killed) return;
            currentLoop++;
        }
        if (currentLoop > loop) currentLoop = loop;
        ApplyAt(pos / duration, loop);
        if (killed) return;
        if (done) Finish(callbacks);
        else if (callbacks) manager.Fire(onUpdate);
    }

    private void Finish(bool callbacks)
    {
        completed = true;
        if (!callbacks) return;
        manager.Fire(onUpdate);
        if (killed) return;
        manager.Fire(onStepComplete);
        if (killed) return;
        manager.Fire(onComplete);
        if (!killed && autoKill && parent == null) Kill();
    }

    private void ApplyAt(float raw, int loop)
    {
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) raw = 1f - raw;
        float eased = customEase != null ? customEase(raw) : Easing.Evaluate(ease, raw);
        Apply(eased, loopType == LoopType.Incremental ? loop : 0);
    }

    internal virtual void Rewind() => ApplyAt(0f, 0);

    internal virtual void OnKilled()
    {
    }

    /// <summary>Grows what the core keeps per point to hold the given number of points; most kinds keep none.</summary>
    internal virtual void MakeRoom(int points)
    {
    }

    /// <summary>Reads start values; called once, when the delay has passed.</summary>
    internal abstract void OnStartup();

    /// <summary>Sets the animated value at eased progress; increments counts loops already added (incremental loops).</summary>
    internal abstract void Apply(float eased, int increments);

    internal void ResolveSpeed(float distance)
    {
        if (!speedBased) return;
        duration = duration > 0f ? distance / duration : 0f;
    }
}
