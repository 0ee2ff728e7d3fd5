using System.Collections.Concurrent;

namespace Kobbrix.Engine;

/// <summary>Replies posted from any thread and run on the main thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    /// <summary>Queues an action for the next frame's main-thread delivery.</summary>
    public void Post(Action action) => pending.Enqueue(action);

    /// <summary>Whether anything waits for delivery.</summary>
    public bool HasPending => !pending.IsEmpty;

    /// <summary>Runs what was queued before this call; a failing action is reported and the rest still run.</summary>
    public void Drain(Action<Exception>? onError = null)
    {
        if (pending.IsEmpty) return;
        // Only the items present now: an action that posts again is delivered next frame, never in a loop.
        int count = pending.Count;
        for (int i = 0; i < count && pending.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) when (onError != null) { onError(e); }
        }
    }
}
