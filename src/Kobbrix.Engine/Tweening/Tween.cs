namespace Kobbrix.Engine;

/// <summary>
/// A handle to an animation over time, run by the world's <see cref="TweenManager"/>. Configure it with the
/// fluent setters of <see cref="TweenSettings"/> right after creating it; it starts on the next tween update,
/// reading its start value then (after its delay), not when it was created. The tween behind it is recycled
/// once it is killed and its frame is over; a kept handle then reads as inactive and every call through it
/// does nothing, so killing it again never touches a newer tween.
/// </summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    internal readonly TweenCore? core;
    internal readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.version;
    }

    private Tween(TweenCore? core, int version)
    {
        this.core = core;
        this.version = version;
    }

    /// <summary>Makes a handle for the same use of a core reached through another handle type.</summary>
    internal static Tween Of(TweenCore? core, int version) => new(core, version);

    /// <summary>This tween's own speed multiplier (2 plays twice as fast); 1 through a stale handle.</summary>
    public float timeScale
    {
        get => Live?.timeScale ?? 1f;
        set
        {
            if (Live is { } c) c.timeScale = value;
        }
    }

    /// <summary>True until the tween is killed (a finished tween with auto-kill off stays active).</summary>
    public bool IsActive => Live is { } c && c.IsActive;

    /// <summary>True while the tween is active, not paused and not finished.</summary>
    public bool IsPlaying => Live is { } c && c.IsPlaying;

    /// <summary>True once the tween has reached its end, while the handle still reaches it.</summary>
    public bool IsComplete => Live is { } c && c.IsComplete;

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    /// <summary>Seconds of one loop (for a speed-based tween, known once it has started).</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => Live?.CompletedLoops ?? 0;

    /// <summary>The object this tween animates, used by kills by target.</summary>
    public object? Target => Live?.Target;

    /// <summary>The id given with SetId.</summary>
    public object? Id => Live?.Id;

    /// <summary>Pauses the tween where it is.</summary>
    public void Pause() => Live?.Pause();

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => Live?.Play();

    /// <summary>Goes back to the start (delay included) and plays again, keeping the start values first read.</summary>
    public void Restart() => Live?.Restart();

    /// <summary>Stops the tween for good; with complete, it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Jumps to the end value and runs the completion; an endless tween ends at its current loop's end.</summary>
    public void Complete() => Live?.Complete();

    internal TweenCore? Live => core != null && core.version == version ? core : null;

    TweenCore? ITweenHandle.Live => Live;

    /// <summary>True when both handles stand for the same use of the same tween.</summary>
    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && version == other.version;

    /// <summary>True when obj is a handle for the same use of the same tween.</summary>
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    /// <summary>Hash of the tween and its use.</summary>
    public override int GetHashCode() => HashCode.Combine(core, version);

    /// <summary>True when both handles stand for the same use of the same tween.</summary>
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    /// <summary>True when the handles stand for different tweens or uses.</summary>
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
