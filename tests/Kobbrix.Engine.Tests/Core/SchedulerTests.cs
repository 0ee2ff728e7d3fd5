/*
 * Checks the calls by name and the coroutines that components hand to the world's scheduler. The
 * tests run the world for a number of seconds or frames and read what the components recorded in
 * their lists and counters. They cover timing, cancelling, method lookup, time scale, deactivation
 * and allocation. Bounds with some slack allow for calls that land on either side of a frame.
 */
using System.Collections;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Core;

public partial class SchedulerTests
{
    private sealed partial class Timed : Component
    {
        public List<string> log = new();
        public int ticks;
        public void Fire() => log.Add($"fire@{world.Time.frameCount}");
        public void Tick() => ticks++;

        public IEnumerator GameTimeWait()
        {
            log.Add("begin");
            yield return new WaitForSeconds(1f);
            log.Add("game");
        }

        public IEnumerator RealTimeWait()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            log.Add("real");
            yield return null;
            log.Add("next");
        }
    }

    [Fact]
    public void Delayed_calls_fire_once_repeat_and_cancel_by_name()
    {
        var world = new World();
        var t = world.CreateObject("t").AddComponent<Timed>();
        t.Invoke(nameof(Timed.Fire), 0.5f);
        t.InvokeRepeating(nameof(Timed.Tick), 0.1f, 0.1f);
        Assert.True(t.IsInvoking(nameof(Timed.Fire)));
        world.RunSeconds(1.0f);
        Assert.Single(t.log);
        // Ticks are due at 0.1, 0.2 and so on up to 1.0 s. The tenth falls on the very end of the
        // run, where rounding decides whether it still fires.
        Assert.InRange(t.ticks, 9, 10);
        t.CancelInvoke(nameof(Timed.Tick));
        int before = t.ticks;
        world.RunSeconds(1.0f);
        Assert.Equal(before, t.ticks);
        // Without a name this asks about any pending call: Fire has already gone off once and Tick
        // was cancelled.
        Assert.False(t.IsInvoking());
    }

    private partial class Caller : Component
    {
        public readonly List<string> heard = new();
        public virtual void Speak() => heard.Add("base");
        private void Whisper() => heard.Add("whisper:" + name);
        public void Fail() => throw new InvalidOperationException("boom");
        /// <summary>
        /// Returns a value, which makes it unfit for a call by name; the test expects the same
        /// error as for a missing method.
        /// </summary>
        public int Count() => heard.Count;
        public void Later(string method) => Invoke(method, 0.1f);
    }

    private sealed partial class LoudCaller : Caller
    {
        public override void Speak() => heard.Add("override");
        public void Shout() => heard.Add("shout");
    }

    [Fact]
    public void Calls_by_name_reach_overrides_inherited_and_private_methods_and_report_what_they_throw()
    {
        var world = new World();
        var errors = new List<string>();
        world.LogSink = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        var plain = world.CreateObject("plain").AddComponent<Caller>();
        var loud = world.CreateObject("loud").AddComponent<LoudCaller>();
        plain.Later(nameof(Caller.Speak));
        plain.Later("Whisper");
        loud.Later(nameof(Caller.Speak));
        loud.Later(nameof(LoudCaller.Shout));
        loud.Later(nameof(Caller.Fail));
        plain.Later(nameof(Caller.Count));
        plain.Later("Missing");
        world.RunSeconds(0.2f);

        Assert.Equal(new[] { "base", "whisper:plain" }, plain.heard);
        Assert.Equal(new[] { "override", "shout" }, loud.heard);
        Assert.Equal(1, world.ExceptionCount);
        Assert.Equal("boom", world.LastException!.Message);
        // One line comes from Count, which returns an int, and one from Missing, which does not
        // exist. What Fail threw is counted as an exception instead.
        Assert.Equal(2, errors.Count(e => e.StartsWith("Invoke: Caller has no", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_call_by_name_of_a_component_that_never_made_one_allocates_nothing_once_its_type_has()
    {
        var world = new World();
        var first = world.CreateObject("first").AddComponent<LoudCaller>();
        var second = world.CreateObject("second").AddComponent<LoudCaller>();
        // Makes room before measuring, since the list's first Add would otherwise allocate its
        // array and be counted against the call.
        second.heard.Capacity = 4;
        // Lets another component of the type make the first call, so that work done once per type
        // falls outside the measurement while second has still never called anything.
        first.Later(nameof(LoudCaller.Shout));
        world.RunSeconds(0.2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        second.Later(nameof(LoudCaller.Shout));
        world.RunSeconds(0.2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(new[] { "shout" }, second.heard);
        Assert.Equal(0, allocated);
    }

    private sealed partial class Waker : Component
    {
        public int woken, rung;
        public void Wake() => woken++;
        public void Ring() => rung++;
    }

    [Fact]
    public void A_name_first_called_in_play_was_found_when_its_type_was_first_made_and_the_scheduler_has_room_for_it()
    {
        var world = new World();
        // Room is set aside up front, so the three calls pending together below need not make the
        // scheduler grow.
        world.Scheduler.Reserve(calls: 8, routines: 2);
        var waker = world.CreateObject("waker").AddComponent<Waker>();
        // Only Wake is called before the measurement. Ring is first named inside it, so looking
        // Ring up at that point would show as an allocation.
        waker.Invoke(nameof(Waker.Wake), 0.05f);
        world.RunSeconds(0.2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        waker.Invoke(nameof(Waker.Ring), 0.05f);
        waker.Invoke(nameof(Waker.Wake), 0.05f);
        waker.InvokeRepeating(nameof(Waker.Ring), 0.1f, 0.1f);
        world.RunSeconds(0.35f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2, waker.woken);
        // The single call rings once at 0.05 s and the repeating one at 0.1, 0.2 and 0.3 s, so
        // four in 0.35 s; three are accepted in case the last slips past the end.
        Assert.InRange(waker.rung, 3, 4);
    }

    [Fact]
    public void At_time_scale_zero_game_waits_freeze_and_real_waits_run()
    {
        var world = new World();
        var t = world.CreateObject("t").AddComponent<Timed>();
        world.Time.timeScale = 0f;
        t.StartCoroutine(t.GameTimeWait());
        t.StartCoroutine(t.RealTimeWait());
        t.Invoke(nameof(Timed.Fire), 0.1f);
        // StartCoroutine runs a sequence up to its first yield at once, so "begin" is there before
        // any frame. RealTimeWait yields before it logs anything.
        Assert.Equal(new[] { "begin" }, t.log);
        world.RunSeconds(2f);
        // Two seconds of frames have passed, but game time stood still: neither the 1 s wait nor
        // the 0.1 s call has come due.
        Assert.Equal(new[] { "begin", "real", "next" }, t.log);
        world.Time.timeScale = 1f;
        // Slightly more than the 1 s wait, so that frame rounding cannot leave it just short.
        world.RunSeconds(1.05f);
        Assert.Contains("game", t.log);
        Assert.Contains(t.log, l => l.StartsWith("fire@"));
    }

    [Fact]
    public void Sequences_stop_when_their_object_is_deactivated()
    {
        var world = new World();
        var t = world.CreateObject("t").AddComponent<Timed>();
        t.StartCoroutine(t.GameTimeWait());
        world.RunSeconds(0.5f);
        // Switched off and straight on again with no frame between. The total of 1.5 s exceeds the
        // 1 s wait, so a sequence that survived or resumed would have logged "game".
        t.gameObject.SetActive(false);
        t.gameObject.SetActive(true);
        world.RunSeconds(1f);
        Assert.DoesNotContain("game", t.log);
    }

    [Fact]
    public void A_null_yield_resumes_on_the_next_frame_not_the_same_one()
    {
        var world = new World();
        var t = world.CreateObject("t").AddComponent<Timed>();
        IEnumerator Frames()
        {
            t.log.Add($"f{world.Time.frameCount}");
            yield return null;
            t.log.Add($"f{world.Time.frameCount}");
        }
        // Brings the frame count to 1 before the sequence starts. It logs f1 at once and f2 in the
        // next step; resuming in the same frame would log f1 twice.
        world.Step(1f / 60);
        t.StartCoroutine(Frames());
        world.Step(1f / 60);
        Assert.Equal(new[] { "f1", "f2" }, t.log);
    }
}
