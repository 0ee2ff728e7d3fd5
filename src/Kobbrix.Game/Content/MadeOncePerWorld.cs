using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Content made once per world that reads nothing of the world (sounds from their own seeded synthesizer, pictures
/// drawn from constants), so it comes out the same on any thread: a scene build may start it on a worker before
/// anything else is built and take it, made, being made or made then, where it first needs it.
/// </summary>
public sealed class MadeOncePerWorld<T> where T : class
{
    private readonly ConditionalWeakTable<World, WorkAhead<T>> made = new();
    private readonly ConditionalWeakTable<World, WorkAhead<T>>.CreateValueCallback onWorker;
    private readonly ConditionalWeakTable<World, WorkAhead<T>>.CreateValueCallback here;

    /// <summary>Content made by a function that reads nothing but its own constants.</summary>
    public MadeOncePerWorld(Func<T> make)
    {
        onWorker = _ => WorkAhead<T>.Started(make);
        here = _ => new WorkAhead<T>(make);
    }

    /// <summary>Starts making a world's one on a worker, unless it was started or made already.</summary>
    public void Prepare(World world) => made.GetValue(world, onWorker);

    /// <summary>Gives a world the one started for it before it existed, unless it has one already.</summary>
    public void Adopt(World world, WorkAhead<T> work) => made.TryAdd(world, work);

    /// <summary>A world's one: made here on first use, or taken from the worker that was to make it.</summary>
    public T For(World world) => made.GetValue(world, here).Take();
}
