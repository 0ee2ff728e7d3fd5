namespace Kobbrix.Engine;

/// <summary>
/// A handle to a move through waypoints at an even speed along the path. Waypoint 0 is the position the
/// object has when the tween starts; the given waypoints follow as 1, 2, ...
/// </summary>
public readonly struct PathTween : ITweenHandle, IEquatable<PathTween>
{
    internal readonly PathCore? core;
    internal readonly int version;

    internal PathTween(PathCore core)
    {
        this.core = core;
        version = core.version;
    }

    private PathTween(PathCore? core, int version)
    {
        this.core = core;
        this.version = version;
    }

    /// <summary>Turns the object to face the point lookAhead further along the path (a share of the path, e.g. 0.01).</summary>
    public PathTween SetLookAt(float lookAhead)
    {
        Live?.SetLookAt(lookAhead);
        return this;
    }

    /// <summary>Calls back with the index of each waypoint reached (0, the start, when the path begins).</summary>
    public PathTween OnWaypointChange(Action<int>? callback)
    {
        Live?.OnWaypointChange(callback);
        return this;
    }

    /// <summary>Length of the path in units, known once the tween has started.</summary>
    public float PathLength => Live?.PathLength ?? 0f;

    /// <summary>The path as a plain tween handle.</summary>
    public static implicit operator Tween(PathTween p) => Tween.Of(p.core, p.version);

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

    internal PathCore? Live => core != null && core.version == version ? core : null;

    TweenCore? ITweenHandle.Live => Live;

    /// <summary>True when both handles stand for the same use of the same tween.</summary>
    public bool Equals(PathTween other) => ReferenceEquals(core, other.core) && version == other.version;

    /// <summary>True when obj is a handle for the same use of the same tween.</summary>
    public override bool Equals(object? obj) => obj is PathTween other && Equals(other);

    /// <summary>Hash of the tween and its use.</summary>
    public override int GetHashCode() => HashCode.Combine(core, version);

    /// <summary>True when both handles stand for the same use of the same tween.</summary>
    public static bool operator ==(PathTween a, PathTween b) => a.Equals(b);

    /// <summary>True when the handles stand for different tweens or uses.</summary>
    public static bool operator !=(PathTween a, PathTween b) => !a.Equals(b);
}
