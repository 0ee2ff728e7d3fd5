namespace Kobbrix.Game;

/// <summary>
/// A piece of work that a worker may start ahead and that whoever needs it first finishes: taken before any worker
/// got to it, it is done by the taker at once instead of waiting in the workers' queue behind others.
/// </summary>
public sealed class WorkAhead<T>
{
    private readonly Func<T> make;
    private readonly TaskCompletionSource<T> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int claimed;

    /// <summary>Work done by a function that reads nothing another thread writes meanwhile.</summary>
    public WorkAhead(Func<T> make) => this.make = make;

    /// <summary>Work queued for a worker now.</summary>
    public static WorkAhead<T> Started(Func<T> make)
    {
        var work = new WorkAhead<T>(make);
        ThreadPool.UnsafeQueueUserWorkItem(static w => w.Run(), work, preferLocal: false);
        return work;
    }

    /// <summary>The result: made here if no worker began it, waited for if one did.</summary>
    public T Take()
    {
        Run();
        return done.Task.GetAwaiter().GetResult();
    }

    private void Run()
    {
        if (Interlocked.Exchange(ref claimed, 1) != 0) return;
        try
        {
            done.SetResult(make());
        }
        catch (Exception e)
        {
            done.SetException(e);
        }
    }
}
