namespace Kobbrix.Game;

/// <summary>
/// A piece of content that depends on nothing of a world (sounds from a fixed seed, drawn pictures), which the
/// program may start making on a worker before any world asks for it; the first world to ask takes that one,
/// any later world makes its own.
/// </summary>
public sealed class EarlyMade<T> where T : class
{
    private readonly Func<T> make;
    private Task<T>? early;

    /// <summary>Content made by the given function, which must read nothing but its own constants.</summary>
    public EarlyMade(Func<T> make) => this.make = make;

    /// <summary>Starts making it on a worker, unless that was started already.</summary>
    public void Start()
    {
        if (Volatile.Read(ref early) == null) Interlocked.CompareExchange(ref early, Task.Run(make), null);
    }

    /// <summary>The early one, waited for, when it was started and nobody took it yet; otherwise a new one made here.</summary>
    public T Take() => Interlocked.Exchange(ref early, null) is { } started ? started.GetAwaiter().GetResult() : make();

    /// <summary>As <see cref="Take"/>, but left to finish on its worker: the early one, or a new one started on a worker now.</summary>
    public Task<T> TakeStarted() => Interlocked.Exchange(ref early, null) ?? Task.Run(make);
}
