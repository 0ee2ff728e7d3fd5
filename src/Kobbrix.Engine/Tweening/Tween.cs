namespace Kobbrix.Engine;

/// <summary>
/// A handle to an animation over time, run by the world's <see cref="TweenManager"/>. Configure it with the
/// fluent setters of <see cref="TweenSettings"/> right after creating it, and read or steer it through the
/// members of <see cref="TweenControl"/>. It starts on the next tween update, reading its start value then
/// (after its delay), not when it was created. The tween behind it is recycled once it is killed and its
/// frame is over; a kept handle then reads as inactive and every call through it does nothing, so killing it
/// again never touches a newer tween.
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
