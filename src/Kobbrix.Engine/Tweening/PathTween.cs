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
