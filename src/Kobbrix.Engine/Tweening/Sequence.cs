namespace Kobbrix.Engine;

/// <summary>
/// A handle to a timeline of tweens, callbacks and intervals that plays as one tween. Tweens added to it are
/// owned by it (they no longer run on their own, and their own real-time flag and speed are ignored); build it
/// before its first update, since a started sequence no longer accepts items. Callbacks run when the playhead
/// passes them going forward; items at the same time run in the order they were added.
/// </summary>
public readonly struct Sequence : ITweenHandle, IEquatable<Sequence>
{
    internal readonly SequenceCore? core;
    internal readonly int version;

    internal Sequence(SequenceCore core)
    {
        this.core = core;
        version = core.version;
    }

    private Sequence(SequenceCore? core, int version)
    {
        this.core = core;
        this.version = version;
    }

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        Live?.Append(tween.Live);
        return this;
    }

    /// <summary>Adds a tween that starts together with the tween added last.</summary>
    public Sequence Join(Tween tween)
    {
        Live?.Join(tween.Live);
        return this;
    }

    /// <summary>Adds a tween at the start, pushing everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Live?.Prepend(tween.Live);
        return this;
    }

    /// <summary>Adds a tween that starts at an exact time of the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        Live?.Insert(atTime, tween.Live);
        return this;
    }

    /// <summary>Adds a callback after everything added so far.</summary>
    public Sequence AppendCallback(Action callback)
    {
        Live?.AppendCallback(callback);
        return this;
    }

    /// <summary>Adds a callback at the start of the timeline.</summary>
    public Sequence PrependCallback(Action callback)
    {
        Live?.PrependCallback(callback);
        return this;
    }

    /// <summary>Adds a callback at an exact time of the timeline.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        Live?.InsertCallback(atTime, callback);
        return this;
    }

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Live?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Adds a pause at the start, pushing everything else later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Live?.PrependInterval(seconds);
        return this;
    }

    /// <summary>The sequence as a plain tween handle.</summary>
    public static implicit operator Tween(Sequence s) => Tween.Of(s.core, s.version);

    internal SequenceCore? Live => core != null && core.version == version ? core : null;

    TweenCore? ITweenHandle.Live => Live;

    /// <summary>True when both handles stand for the same use of the same tween.</summary>
    public bool Equals(Sequence other) => ReferenceEquals(core, other.core) && version == other.version;

    /// <summary>True when obj is a handle for the same use of the same tween.</summary>
    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    /// <summary>Hash of the tween and its use.</summary>
    public override int GetHashCode() => HashCode.Combine(core, version);

    /// <summary>True when both handles stand for the same use of the same tween.</summary>
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    /// <summary>True when the handles stand for different tweens or uses.</summary>
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
