/*
 * Runs two kinds of delayed work from one Tick: calls found by method name, then coroutines. Each
 * kind has a main list that Tick walks and a second list that takes what is scheduled while Tick
 * runs; the second is emptied into the main one after the walk, so the list being walked never
 * grows. Cancelling and stopping only set a flag, which Tick skips and later sweeps out. A
 * coroutine takes its first step inside StartCoroutine, before it is in either list.
 */
using System.Collections;

namespace Kobbrix.Engine;

/// <summary>Delayed calls by name and timed sequences, run once a frame after the per-frame calls.</summary>
public sealed class Scheduler
{
    private struct Call
    {
        public Component owner;
        public string name;
        public nint entry;
        public float due;
        public float rate;
        public bool cancelled;
    }

    private readonly World world;
    private readonly List<Call> calls = new();
    private readonly List<Call> newCalls = new();
    private readonly List<Coroutine> routines = new();
    private readonly List<Coroutine> newRoutines = new();
    private bool ticking;

    internal Scheduler(World world) => this.world = world;

    /// <summary>Number of pending delayed calls (for tests and reports).</summary>
    public int PendingCalls => calls.Count + newCalls.Count;

    /// <summary>Number of running sequences.</summary>
    public int RunningCoroutines => routines.Count + newRoutines.Count;

    /// <summary>
    /// Makes room for that many delayed calls and running sequences at once, so that scheduling them in play never
    /// grows the lists; call it where allocating does not matter, such as a scene build.
    /// </summary>
    public void Reserve(int calls, int routines)
    {
        // Both lists of a kind get the full room, since an entry can land in either.
        this.calls.EnsureCapacity(calls);
        newCalls.EnsureCapacity(calls);
        this.routines.EnsureCapacity(routines);
        newRoutines.EnsureCapacity(routines);
    }

    internal void Invoke(Component owner, string name, float delay, float rate)
    {
        var entry = NamedCalls.EntryOf(owner.GetType(), name);
        if (entry == 0)
        {
            world.LogError($"Invoke: {owner.GetType().Name} has no parameterless void method named {name}.");
            return;
        }
        // A negative delay counts as zero, and a rate of zero or less means a single run. At time
        // 2, a delay of 0.5 and a rate of 1 make the call due at 2.5, then 3.5, then 4.5.
        var call = new Call { owner = owner, name = name, entry = entry, due = world.Time.time + MathF.Max(0, delay), rate = rate };
        (ticking ? newCalls : calls).Add(call);
    }

    internal void CancelInvoke(Component owner, string? name)
    {
        Cancel(calls, owner, name);
        Cancel(newCalls, owner, name);
    }

    private static void Cancel(List<Call> list, Component owner, string? name)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.owner == owner && (name == null || c.name == name))
            {
                // Call is a struct, so the flag is set on a copy and must be written back. The
                // entry is not removed, because Tick may be walking the list by index.
                c.cancelled = true;
                list[i] = c;
            }
        }
    }

    internal bool IsInvoking(Component owner, string? name)
    {
        foreach (var c in calls) if (!c.cancelled && c.owner == owner && (name == null || c.name == name)) return true;
        foreach (var c in newCalls) if (!c.cancelled && c.owner == owner && (name == null || c.name == name)) return true;
        return false;
    }

    internal Coroutine? StartCoroutine(Component owner, IEnumerator routine)
    {
        if (!owner.gameObject.activeInHierarchy)
        {
            world.LogError($"Coroutine '{routine.GetType().Name}' cannot start: {owner.gameObject.name} is inactive.");
            return null;
        }
        var co = new Coroutine { owner = owner };
        co.stack.Push(routine);
        // The routine runs up to its first wait right here. One that ends or throws on the way is
        // returned already stopped and joins no list.
        Advance(co);
        if (!co.stopped) (ticking ? newRoutines : routines).Add(co);
        return co;
    }

    internal void StopCoroutine(Coroutine co) => co.stopped = true;

    internal void StopAll(Component owner)
    {
        foreach (var co in routines) if (co.owner == owner) co.stopped = true;
        foreach (var co in newRoutines) if (co.owner == owner) co.stopped = true;
    }

    internal void StopAllOn(GameObject go)
    {
        foreach (var co in routines) if (co.owner.gameObject == go) co.stopped = true;
        foreach (var co in newRoutines) if (co.owner.gameObject == go) co.stopped = true;
    }

    internal void ForgetDestroyed(Component c)
    {
        CancelInvoke(c, null);
        StopAll(c);
    }

    internal void Tick()
    {
        ticking = true;
        float now = world.Time.time;
        for (int i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (c.cancelled || c.due > now) continue;
            // The entry is stored back before the call runs, so a CancelInvoke made from inside
            // the call marks the stored entry and is not overwritten.
            if (c.rate > 0)
            {
                // Counted from the last due time, not from now, with at most one run per Tick: due
                // at 1 with rate 0.5, a call reached at time 2.2 runs once, moves to 1.5 and
                // catches up over the next Ticks.
                c.due += MathF.Max(c.rate, 1e-4f);
                calls[i] = c;
            }
            else
            {
                c.cancelled = true;
                calls[i] = c;
            }
            if (!c.owner.gameObject.IsDestroyed) world.SafeCall(c.entry, c.owner);
        }
        calls.RemoveAll(static c => c.cancelled);
        calls.AddRange(newCalls);
        newCalls.Clear();

        for (int i = 0; i < routines.Count; i++)
        {
            var co = routines[i];
            // A routine that already took a step in this frame, such as one started before Tick,
            // is held until the next, so even a zero-second wait lasts a frame.
            if (co.stopped || co.lastFrame == world.Time.frameCount) continue;
            if (IsWaiting(co)) continue;
            Advance(co);
        }
        routines.RemoveAll(static co => co.stopped);
        routines.AddRange(newRoutines);
        newRoutines.Clear();
        ticking = false;
    }

    private bool IsWaiting(Coroutine co)
    {
        switch (co.waitingOn)
        {
            case null: return false;
            case WaitUntil wu: return !world.SafeCheck(wu.condition);
            case WaitWhile ww: return world.SafeCheck(ww.condition);
            // List order matters: if the other routine comes earlier and ends in this Tick, the
            // waiter goes on in the same Tick; if it comes later, one Tick later.
            case Coroutine other: return !other.stopped;
            default:
                return (co.realtime ? world.Time.unscaledTime : world.Time.time) < co.resumeAt;
        }
    }

    private void Advance(Coroutine co)
    {
        co.waitingOn = null;
        co.lastFrame = world.Time.frameCount;
        while (co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                world.ReportException(e);
                // An exception ends the whole coroutine: outer enumerators on the stack are not
                // resumed either.
                co.stopped = true;
                return;
            }
            if (!more)
            {
                co.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    // The scheduler itself is a marker that matches no special case in IsWaiting,
                    // and minus infinity is already past on either clock, so only the frame check
                    // in Tick holds the routine back.
                    co.waitingOn = this;
                    co.resumeAt = float.NegativeInfinity;
                    return;
                case IEnumerator nested:
                    // The nested enumerator starts in the same frame; once it runs out it is
                    // popped and the one below goes on without a pause.
                    co.stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    co.waitingOn = w;
                    co.realtime = false;
                    co.resumeAt = world.Time.time + w.seconds;
                    return;
                case WaitForSecondsRealtime w:
                    co.waitingOn = w;
                    co.realtime = true;
                    co.resumeAt = world.Time.unscaledTime + w.seconds;
                    return;
                case WaitUntil wu:
                    // A condition that already holds costs no frame.
                    if (world.SafeCheck(wu.condition)) continue;
                    co.waitingOn = wu;
                    return;
                case WaitWhile ww:
                    if (!world.SafeCheck(ww.condition)) continue;
                    co.waitingOn = ww;
                    return;
                case Coroutine other:
                    if (other.stopped) continue;
                    co.waitingOn = other;
                    return;
                default:
                    co.waitingOn = this;
                    co.resumeAt = float.NegativeInfinity;
                    return;
            }
        }
        // The stack has run out; the flag lets Tick drop the routine and frees those waiting on
        // it.
        co.stopped = true;
    }
}
