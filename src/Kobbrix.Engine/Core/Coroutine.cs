using System.Collections;

namespace Kobbrix.Engine;

/// <summary>A running timed sequence.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Component owner = null!;
    internal object? waitingOn;
    internal float resumeAt;
    internal bool realtime;
    internal bool stopped;
    internal int lastFrame = -1;

    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsDone => stopped;
}

/// <summary>Yield this to wait seconds of game time (frozen at time scale 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>The wait in game seconds.</summary>
    public readonly float seconds = seconds;
}

/// <summary>Yield this to wait seconds of real time.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    /// <summary>The wait in real seconds.</summary>
    public readonly float seconds = seconds;
}

/// <summary>Yield this to wait until a condition holds (checked once a frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition.</summary>
    public readonly Func<bool> condition = condition;
}

/// <summary>Yield this to wait while a condition holds (checked once a frame).</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    /// <summary>The condition.</summary>
    public readonly Func<bool> condition = condition;
}
