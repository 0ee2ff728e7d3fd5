namespace Kobbrix.Engine;

/// <summary>
/// An animation over time, run by the world's <see cref="TweenManager"/>. Configure it with the fluent
/// setters of <see cref="TweenSettings"/> right after creating it; it starts on the next tween update,
/// reading its start value then (after its delay), not when it was created. Handles are never reused, so a
/// kept reference to a finished tween is safe to Kill again.
/// </summary>
public abstract class Tween
{
    internal readonly TweenManager manager;
    internal Sequence? parent;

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
    internal object? target;

    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    internal bool started;
    internal bool completed;
    internal bool killed;
    internal bool playing = true;
    internal float delayElapsed;
    internal float elapsed;
    internal int currentLoop;

    /// <summary>This tween's own speed multiplier (2 plays twice as fast).</summary>
    public float timeScale = 1f;

    internal Tween(TweenManager manager, float duration)
    {
        this.manager = manager;
        this.duration = MathF.Max(0f, duration);
    }

    /// <summary>True until the tween is killed (a finished tween with auto-kill off stays active).</summary>
    public bool IsActive => !killed;

    /// <summary>True while the tween is active, not paused and not finished.</summary>
    public bool IsPlaying => !killed && playing && !completed;

    /// <summary>True once the tween has reached its end.</summary>
    public bool IsComplete => completed;

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed => elapsed;

    /// <summary>Seconds of one loop (for a speed-based tween, known once it has started).</summary>
    public float Duration => duration;

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => completed ? currentLoop + 1 : currentLoop;

    /// <summary>The object this tween animates, used by kills by target.</summary>
    public object? Target => target;

    /// <summary>The id given with SetId.</summary>
    public object? Id => id;

    /// <summary>Pauses the tween where it is.</summary>
    public void Pause() => playing = false;

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (!killed) playing = true;
    }

    /// <summary>Goes back to the start (delay included) and plays again, keeping the start values first read.</summary>
    public void Restart()
    {
        if (killed || parent != null) return;
        if (started) manager.Guard(this, static t => t.Rewind());
        elapsed = 0f;
        currentLoop = 0;
        delayElapsed = 0f;
        completed = false;
        playing = true;
    }

    /// <summary>Stops the tween for good; with complete, it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !completed) Complete();
        if (killed) return;
        killed = true;
        playing = false;
        OnKilled();
        manager.Fire(onKill);
    }

    /// <summary>Jumps to the end value and runs the completion; an endless tween ends at its current loop's end.</summary>
    public void Complete()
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
