/*
 * Checks that tween storage can be reused once a tween has ended, without an old handle or
 * leftover data reaching the next user. The first four tests end a tween, create new ones that may
 * take over its storage, then run the world to see that the new ones keep their own pace and
 * targets. The last two count bytes allocated on the current thread, once with tweens starting and
 * ending constantly and once with tweens reserved beforehand. Each test builds its own World, so
 * no tween state passes between them.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Tweening;

public class TweenRecyclingTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData("kill")]
    [InlineData("kill with completion")]
    [InlineData("complete")]
    [InlineData("pause")]
    [InlineData("restart")]
    [InlineData("time scale")]
    public void A_handle_kept_from_an_ended_tween_never_reaches_the_tweens_that_reuse_it(string call)
    {
        var world = new World(1);
        var old = world.CreateObject("old").transform;
        var stale = old.TweenMoveX(1f, 0.1f);
        // The 0.1 s tween must be over before the movers start, otherwise its storage could not be
        // handed to one of them.
        world.RunSeconds(0.2f);
        // Several movers are used so that the reused storage is likely to be among them, whichever
        // order it is handed out in.
        var movers = new Transform[4];
        for (int i = 0; i < movers.Length; i++)
        {
            movers[i] = world.CreateObject("mover").transform;
            movers[i].TweenMoveX(1f, 1f).SetEase(Ease.Linear);
        }

        switch (call)
        {
            case "kill": stale.Kill(); break;
            case "kill with completion": stale.Kill(true); break;
            case "complete": stale.Complete(); break;
            case "pause": stale.Pause(); break;
            case "restart": stale.Restart(); break;
            case "time scale": stale.timeScale = 0f; break;
        }
        world.RunSeconds(0.5f);

        Assert.False(stale.IsActive);
        // A linear 1 s move is at 0.5 after half a second. A call that leaked through would show
        // here: a kill, pause or zero time scale holds that mover near 0, and a completion puts it
        // at 1.
        foreach (var m in movers) Assert.InRange(m.position.X, 0.45f, 0.55f);
        Assert.Equal(1f, old.position.X);
    }

    [Fact]
    public void Handles_to_a_finished_sequence_and_its_tweens_leave_later_sequences_alone()
    {
        var world = new World(1);
        var t = world.CreateObject("t").transform;
        var inner = t.TweenScaleX(2f, 0.1f);
        var seq = world.Tweens.Sequence().Append(inner);
        world.RunSeconds(0.3f);

        float v = 0f;
        // The interval and the tween last 0.5 s each, so the timeline is 1 s long.
        var fresh = world.Tweens.Sequence().AppendInterval(0.5f).Append(world.Tweens.To(() => v, x => v = x, 1f, 0.5f).SetEase(Ease.Linear));
        seq.Kill();
        inner.Kill();
        // Appending through the dead handle must not lengthen the new sequence: 0.1 s more would
        // make its Duration 1.1. The scale tween is not taken over either and plays by itself,
        // which is why Y still reaches 5 below.
        seq.Append(t.TweenScaleY(5f, 0.1f));
        Assert.Equal(1f, fresh.Duration);
        world.RunSeconds(1.1f);

        Assert.Equal(1f, v);
        Assert.False(fresh.IsActive);
        Assert.Equal(new Vector3(2f, 5f, 1f), t.localScale);
    }

    [Fact]
    public void A_tween_added_to_a_sequence_killed_on_the_same_frame_is_reused_only_once()
    {
        var world = new World(1);
        var seq = world.Tweens.Sequence().SetDelay(1f);
        world.Step(Frame);
        var owned = world.CreateObject("owned").transform;
        // The sequence is still in its 1 s delay, so the appended tween has not moved anything
        // when both are killed. If it were handed back twice, once by itself and once through its
        // sequence, a and b below would receive the same storage and one of them would not move.
        seq.Append(owned.TweenMoveX(1f, 1f)).Kill();
        world.Step(Frame);

        var a = world.CreateObject("a").transform;
        var b = world.CreateObject("b").transform;
        a.TweenMoveX(1f, 1f).SetEase(Ease.Linear);
        b.TweenMoveX(1f, 1f).SetEase(Ease.Linear);
        world.RunSeconds(0.5f);

        Assert.InRange(a.position.X, 0.45f, 0.55f);
        Assert.InRange(b.position.X, 0.45f, 0.55f);
        Assert.Equal(0f, owned.position.X);
    }

    [Fact]
    public void A_recycled_path_reads_its_new_waypoints_only_and_ignores_the_old_handle()
    {
        var world = new World(1);
        var t = world.CreateObject("t").transform;
        // Three waypoints away from the X and Z axes' origin give the storage more points than the
        // next path needs.
        var old = t.TweenPath(new[] { new Vector3(0, 0, 10), new Vector3(10, 0, 10), new Vector3(10, 0, 0) }, 0.1f);
        world.RunSeconds(0.2f);

        t.position = Vector3.Zero;
        // One waypoint from the origin makes a path of length 4, so Z is 2 halfway. Any waypoint
        // left from the longer path would change the length or pull X away from 0.
        var path = t.TweenPath(new[] { new Vector3(0, 0, 4) }, 1f).SetEase(Ease.Linear);
        old.timeScale = 0f;
        old.Kill();
        world.RunSeconds(0.5f);

        Assert.Equal(4f, path.PathLength, 3);
        Assert.InRange(t.position.Z, 1.8f, 2.2f);
        Assert.Equal(0f, t.position.X);
    }

    [Fact]
    public void Tweens_starting_and_ending_every_frame_allocate_nothing_once_warm()
    {
        var world = new World(5);
        var movers = new Transform[8];
        for (int i = 0; i < movers.Length; i++) movers[i] = world.CreateObject("mover").transform;
        float value = 0f;
        // The delegates and the waypoint array are created once, outside the loop, so that the
        // measurement does not count allocations made by the test itself.
        Func<float> get = () => value;
        Action<float> set = x => value = x;
        Action done = () => value = 0f;
        var waypoints = new[] { new Vector3(1, 0, 1), new Vector3(2, 0, 0) };
        var blinks = new Tween[movers.Length];
        int frame = 0;

        void Frame()
        {
            var t = movers[frame % movers.Length];
            t.TweenMove(new Vector3(frame % 5, 0, 1), 0.1f).OnComplete(done);
            t.TweenScaleY(2f, 0.05f).SetDelay(0.02f);
            t.TweenBlendableMoveBy(Vector3.UnitZ, 0.08f);
            // A slot holds a default handle the first time round, so Kill has to accept one. Later
            // a slot comes up again after 8 frames, about 0.13 s, which cuts the 0.4 s yoyo off
            // midway and covers release by killing as well as by finishing.
            blinks[frame % blinks.Length].Kill();
            blinks[frame % blinks.Length] = world.Tweens.To(get, set, 1f, 0.2f).SetLoops(2, LoopType.Yoyo);
            if (frame % 3 == 0)
                world.Tweens.Sequence().Append(t.TweenRotateBy(new Vector3(0, 90, 0), 0.05f)).AppendCallback(done).Join(t.TweenShakeScale(0.05f, Vector3.One));
            if (frame % 7 == 0) t.TweenPath(waypoints, 0.1f, PathType.CatmullRom).SetLookAt(0.1f);
            if (frame % 11 == 0) t.KillTweens();
            world.Step(1f / 60f);
            frame++;
        }

        // The steps taken on multiples of 3, 7 and 11 line up again after 231 frames, so 300
        // warm-up frames go through every mix of them before counting begins.
        for (int i = 0; i < 300; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Tweens_made_ahead_are_taken_first_so_as_many_alive_at_once_allocate_nothing()
    {
        var world = new World(1);
        var movers = new Transform[40];
        for (int i = 0; i < movers.Length; i++) movers[i] = world.CreateObject("mover").transform;
        world.RunSeconds(0.1f);
        world.Tweens.Reserve(TweenKind.TransformValue, movers.Length);
        // Reserve tops up to a total and does not add to it: asking for 10 when 40 are ready
        // leaves 40.
        world.Tweens.Reserve(TweenKind.TransformValue, 10);
        Assert.Equal(movers.Length, world.Tweens.Reserved(TweenKind.TransformValue));

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var m in movers) m.TweenMoveX(1f, 0.5f);
        world.RunSeconds(1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The 40 tweens have ended by now and are all back in reserve, ready for the same load
        // again.
        Assert.Equal(movers.Length, world.Tweens.Reserved(TweenKind.TransformValue));
        foreach (var m in movers) Assert.Equal(1f, m.position.X);
    }
}
