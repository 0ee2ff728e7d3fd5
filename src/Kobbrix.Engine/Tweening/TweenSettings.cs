namespace Kobbrix.Engine;

/// <summary>
/// Fluent setters for any tween or sequence; each returns the same tween so calls chain. Set them right after
/// creating the tween: timing settings (delay, loops, speed base) are read when it starts.
/// </summary>
public static class TweenSettings
{
    /// <summary>Uses a named ease curve (the default is OutQuad; sequences, shakes and punches default to Linear).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c)
        {
            c.ease = ease;
            c.customEase = null;
        }
        return tween;
    }

    /// <summary>Uses a custom curve mapping progress 0..1 to eased progress (0 at the start, 1 at the end).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.customEase = curve;
        return tween;
    }

    /// <summary>Waits this many seconds before starting (and before reading start values).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays loops times (-1 for ever) in the given manner. Inside a sequence an endless tween plays once.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c)
        {
            c.loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.loopType = loopType;
        }
        return tween;
    }

    /// <summary>With realTime true the tween runs on real time, so it plays while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.realTime = realTime;
        return tween;
    }

    /// <summary>Treats the end value as an offset from the start value read when the tween starts.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.relative = relative;
        return tween;
    }

    /// <summary>Treats the duration given at creation as a speed in units per second (not inside sequences).</summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.speedBased = speedBased;
        return tween;
    }

    /// <summary>Tags the tween so that TweenManager.Kill(id) can find it.</summary>
    public static T SetId<T>(this T tween, object? id) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.id = id;
        return tween;
    }

    /// <summary>
    /// Links the tween to an object: TweenManager.Kill(target) stops it, and when the target is a Component
    /// or GameObject that gets destroyed the tween is killed silently. Transform tweens set this themselves.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c)
        {
            c.AssignTarget(target);
            c.parent?.AddTarget(target);
        }
        return tween;
    }

    /// <summary>With false the tween stays alive at its end (it can be restarted) until killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.autoKill = autoKill;
        return tween;
    }

    /// <summary>Sets the tween's own speed multiplier.</summary>
    public static T SetTimeScale<T>(this T tween, float timeScale) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.timeScale = timeScale;
        return tween;
    }

    /// <summary>Runs when the tween starts, after its delay and before it reads its start values.</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.onStart = action;
        return tween;
    }

    /// <summary>Runs on every frame the tween moves, after the value is set.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.onUpdate = action;
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.onStepComplete = action;
        return tween;
    }

    /// <summary>Runs once when the last loop ends (or on Complete, or Kill with completion).</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.onComplete = action;
        return tween;
    }

    /// <summary>Runs when the tween is killed, including after its own completion; not when its target is destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : struct, ITweenHandle
    {
        if (tween.Live is { } c) c.onKill = action;
        return tween;
    }
}
