/*
 * Verifies that tweens allocate no managed memory once storage is ready, both while running and
 * when started from reserved ones. The tests share one order: reserve or create tweens, run a
 * warm-up, read the thread's allocated byte count, do the measured work and read the count again.
 * Arrays and delegates are made before the first reading, because anything the test allocates
 * after it would be counted as well. Where storage was reserved, the final values or the playing
 * count also show that the tweens really ran.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Tweening;

public class TweenUpdateAllocationTests
{
    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var world = new World(3);
        var t = world.CreateObject("busy").transform;
        float v = 0f;
        t.TweenMove(new Vector3(5, 0, 5), 10f).SetLoops(-1, LoopType.Yoyo);
        t.TweenPath(new[] { Vector3.UnitX, Vector3.UnitZ * 4 }, 10f, PathType.CatmullRom).SetLookAt(0.05f).SetLoops(-1).OnWaypointChange(static _ => { });
        t.TweenShakeScale(10f, Vector3.One, 30).SetLoops(-1);
        // Static lambdas capture nothing, so the callbacks add no closures. The getter and setter
        // do capture v, but are created before counting starts.
        world.Tweens.To(() => v, x => v = x, 1f, 0.5f).SetLoops(-1, LoopType.Incremental).OnUpdate(static () => { });
        world.Tweens.Sequence().Append(t.TweenRotateBy(new Vector3(0, 360, 0), 1f)).AppendCallback(static () => { }).SetLoops(-1);
        // 130 updates are about 2.2 s, enough for the 0.5 s and 1 s loops to wrap several times
        // before counting. The tweens of 10 s wrap during the 600 measured updates, so their loop
        // change is measured too. Update is called directly, which keeps the rest of the world
        // step out of the count.
        for (int i = 0; i < 130; i++) world.Tweens.Update(1f / 60f, 1f / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) world.Tweens.Update(1f / 60f, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Tweens_through_accessors_handed_their_object_read_it_at_their_start_and_make_nothing_per_tween()
    {
        var world = new World(3);
        var materials = new[] { new Material(Color.white), new Material(Color.white) };
        // The second material starts from a different colour, which shows that the start is read
        // through the object passed in: halfway to black its blue goes from 1 to 0.5 and its alpha
        // from 0.5 to 0.75.
        materials[1].color = new Color(0f, 0f, 1f, 0.5f);
        static Color Get(object m) => ((Material)m).color;
        static void Set(object m, Color c) => ((Material)m).color = c;
        // One pair of delegates serves both materials, because the object arrives as an argument.
        // Lambdas capturing the material would need a new closure for each tween.
        Func<object, Color> get = Get;
        Action<object, Color> set = Set;
        world.Tweens.Reserve(TweenKind.Color, 2);
        world.RunSeconds(0.1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var m in materials) world.Tweens.To(m, get, set, Color.black, 0.5f).SetEase(Ease.Linear).SetTarget(m);
        world.RunSeconds(0.25f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(materials[0].color.r, 0.45f, 0.55f);
        Assert.InRange(materials[1].color.b, 0.45f, 0.55f);
        Assert.InRange(materials[1].color.a, 0.70f, 0.80f);
        world.RunSeconds(0.5f);
        Assert.All(materials, m => Assert.Equal(Color.black, m.color));
    }

    [Fact]
    public void Shakes_punches_and_paths_taken_from_tweens_made_ahead_with_room_start_without_growing()
    {
        var world = new World(3);
        // The three offsets are for two shakes and a punch, the two paths for a free one and one
        // inside a sequence. The room is set just above the largest counts used later, 200 for the
        // rotation shake and 10 waypoints for the path.
        world.Tweens.Reserve(TweenKind.Offset, 3, points: 202);
        world.Tweens.Reserve(TweenKind.Path, 2, points: 11);
        var t = world.CreateObject("shaken").transform;
        var waypoints = new Vector3[10];
        for (int i = 0; i < waypoints.Length; i++) waypoints[i] = new Vector3(i, 0f, i * 2f);
        var few = new[] { Vector3.UnitX, Vector3.UnitZ };
        world.Tweens.Reserve(TweenKind.Sequence, 1);
        // A first round of small ones readies what every tween start uses, without needing the room.
        t.TweenShakeRotation(0.2f, new Vector3(30f), 2, 90f, true);
        t.TweenShakePosition(0.2f, Vector3.One, 2);
        t.TweenPunchScale(new Vector3(0.2f), 0.2f, 2);
        t.TweenPath(few, 0.2f, PathType.CatmullRom).SetLookAt(0.01f);
        world.Tweens.Sequence().Insert(0.1f, t.TweenPath(few, 0.1f));
        // Outlasts the whole first round, so its tweens are back in reserve before the larger
        // round asks for the same kinds and numbers.
        world.RunSeconds(0.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        t.TweenShakeRotation(0.5f, new Vector3(30f), 200, 90f, true);
        t.TweenShakePosition(0.5f, Vector3.One, 50);
        t.TweenPunchScale(new Vector3(0.2f), 0.5f, 6);
        t.TweenPath(waypoints, 0.5f, PathType.CatmullRom).SetLookAt(0.01f);
        world.Tweens.Sequence().Insert(0.1f, t.TweenPath(few, 0.3f));
        world.RunSeconds(1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0, world.Tweens.PlayingCount);
    }

    [Fact]
    public void A_sequence_made_ahead_with_room_takes_a_long_timeline_of_tweens_and_callbacks_without_growing()
    {
        var world = new World(3);
        // The timeline below holds 12 tweens and 12 callbacks, which is the 24 entries reserved
        // here.
        world.Tweens.Reserve(TweenKind.Sequence, 1, points: 24);
        // The 12 moves are all created before the timeline runs, so they must be in reserve at the
        // same time.
        world.Tweens.Reserve(TweenKind.TransformValue, 16);
        var t = world.CreateObject("boss").transform;
        Action step = static () => { };
        // A first, short one readies what every sequence start uses, without needing the room.
        world.Tweens.Sequence().Insert(0f, t.TweenMoveX(1f, 0.1f)).InsertCallback(0.05f, step);
        world.RunSeconds(0.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var timeline = world.Tweens.Sequence();
        for (int i = 0; i < 12; i++)
        {
            // The moves follow one another without a gap: the last is inserted at 1.1 s, ends at
            // 1.2 s and leaves X at 11. A callback falls in the middle of each.
            timeline.Insert(i * 0.1f, t.TweenMoveX(i, 0.1f));
            timeline.InsertCallback(i * 0.1f + 0.05f, step);
        }
        world.RunSeconds(2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(11f, t.position.X, 3);
    }

    /// <summary>
    /// A class, because the accessors take an object: a struct would be boxed, and the setter would
    /// then change the boxed copy.
    /// </summary>
    private sealed class Slider
    {
        public Vector2 at;
    }

    /// <summary>
    /// Static delegates without captures are created once and get their slider as an argument, so
    /// starting a tween with them needs no closure.
    /// </summary>
    private static readonly Func<object, Vector2> GetAt = static s => ((Slider)s).at;
    private static readonly Action<object, Vector2> SetAt = static (s, v) => ((Slider)s).at = v;

    [Fact]
    public void A_2d_value_tween_handed_its_object_reaches_its_end_and_a_later_one_allocates_nothing()
    {
        var world = new World(3);
        world.Tweens.Reserve(TweenKind.Vector2, 2);
        var first = new Slider();
        // The first tween also serves as the warm-up for the measured one, which uses the same
        // accessors and kind.
        world.Tweens.To(first, GetAt, SetAt, new Vector2(3f, -2f), 0.2f);
        world.RunSeconds(0.5f);
        Assert.Equal(new Vector2(3f, -2f), first.at);

        var second = new Slider();
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Tweens.To(second, GetAt, SetAt, new Vector2(-1f, 4f), 0.2f);
        world.RunSeconds(0.5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(new Vector2(-1f, 4f), second.at);
    }
}
