/*
 * Checks how a Sequence lays tweens, callbacks and intervals on one timeline and plays them as a
 * unit. Each test builds a sequence from a World's Tweens, steps that world with RunSeconds or
 * RunFrames, then compares logged callbacks, positions or the active state with times worked out
 * by hand. Nothing moves until the world is stepped, so the whole timeline can be built and its
 * Duration read first.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Used for tolerances: a callback runs on the first frame at or after its time, so it may come
    /// a little late.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A tween that only takes up time, as its setter throws the value away.
    /// </summary>
    private static Tween Wait(World world, float seconds) =>
        world.Tweens.ToValue(0f, 1f, seconds, static _ => { });

    [Fact]
    public void ItemsRunAtTheirTimesInOrder()
    {
        var world = new World(1);
        var log = new List<(string what, float at)>();
        void Log(string what) => log.Add((what, world.Time.time));
        // A fills 0 to 1 and B joins at A's start, ending at 0.5. C is inserted from 0.25 to 0.5
        // without moving the end, so "after A" falls at 1 and the interval stretches the total to
        // 1.5.
        var seq = world.Tweens.Sequence()
            .Append(Wait(world, 1f).OnStart(() => Log("A start")).OnComplete(() => Log("A done")))
            .Join(Wait(world, 0.5f).OnComplete(() => Log("B done")))
            .AppendCallback(() => Log("after A"))
            .Insert(0.25f, Wait(world, 0.25f).OnStart(() => Log("C start")).OnComplete(() => Log("C done")))
            .InsertCallback(0.75f, () => Log("at 0.75"))
            .AppendInterval(0.5f)
            .OnComplete(() => Log("sequence done"));
        Assert.Equal(1.5f, seq.Duration);
        world.RunSeconds(2f);

        // B and C both end at 0.5, so this also pins the order of a tie: B, added first, reports
        // first.
        var expected = new (string, float)[]
        {
            ("A start", 0f), ("C start", 0.25f), ("B done", 0.5f), ("C done", 0.5f), ("at 0.75", 0.75f),
            ("A done", 1f), ("after A", 1f), ("sequence done", 1.5f),
        };
        Assert.Equal(expected.Select(e => e.Item1), log.Select(l => l.what));
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(log[i].at, expected[i].Item2, expected[i].Item2 + Frame * 1.01f + Frame);
    }

    [Fact]
    public void PrependShiftsEverythingLater()
    {
        var world = new World(1);
        var log = new List<string>();
        // Each prepend goes in front of what is there, so the last call plays first. The result is
        // "zero" at 0, a gap to 0.25, the wait until 0.75, then "second", which is why only "zero"
        // is logged after half a second.
        var seq = world.Tweens.Sequence()
            .AppendCallback(() => log.Add("second"))
            .Prepend(Wait(world, 0.5f).OnComplete(() => log.Add("first")))
            .PrependInterval(0.25f)
            .PrependCallback(() => log.Add("zero"));
        Assert.Equal(0.75f, seq.Duration);
        world.RunSeconds(0.5f);
        Assert.Equal(new[] { "zero" }, log);
        world.RunSeconds(0.5f);
        Assert.Equal(new[] { "zero", "first", "second" }, log);
    }

    [Fact]
    public void AppendedMovesReadTheirStartWhenReached()
    {
        var world = new World(1);
        var t = world.CreateObject("boss").transform;
        // The second move must start from the 4 that the first one reached. Halfway through it X
        // is then 0; had it read its start when built, X would be -2. Z, joined to the second
        // move, is halfway to 2.
        world.Tweens.Sequence()
            .Append(t.TweenMoveX(4f, 1f).SetEase(Ease.Linear))
            .Append(t.TweenMoveX(-4f, 1f).SetEase(Ease.Linear))
            .Join(t.TweenMoveZ(2f, 1f).SetEase(Ease.Linear));
        world.RunSeconds(1.5f);
        Assert.InRange(t.position.X, -0.1f, 0.1f);
        Assert.InRange(t.position.Z, 0.9f, 1.1f);
        world.RunSeconds(0.6f);
        Assert.Equal(new Vector3(-4f, 0f, 2f), t.position);
    }

    [Fact]
    public void NestedTweensAreOwnedByTheSequence()
    {
        var world = new World(1);
        float x = 0f;
        // Made as a free tween, then taken over by the sequence. Left to itself it would have
        // brought x to 1 after half a second, yet x is still 0 at 0.9 and one tween counts as
        // playing.
        var inner = world.Tweens.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear);
        var seq = world.Tweens.Sequence().AppendInterval(1f).Append(inner);
        world.RunSeconds(0.9f);
        Assert.Equal(0f, x);
        Assert.Equal(1, world.Tweens.PlayingCount);
        seq.Pause();
        world.RunSeconds(1f);
        Assert.Equal(0f, x);
        seq.Play();
        // About 0.1 seconds of the interval and 0.5 of the tween remain after the pause, so 0.7 is
        // enough to finish.
        world.RunSeconds(0.7f);
        Assert.Equal(1f, x);
    }

    /// <summary>
    /// One pass takes a second, so 1.25 is a quarter second into the second pass. Restart has gone
    /// back to 0 and is at 1 on its way to 2; Yoyo is coming back from 4 and is at 3. The opening
    /// callback runs again on a restart but not on the way back.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 4f)]
    [InlineData(LoopType.Yoyo, 0f)]
    public void LoopingSequenceRewindsOrPlaysBack(LoopType type, float endX)
    {
        var world = new World(1);
        var t = world.CreateObject("image").transform;
        int starts = 0;
        var seq = world.Tweens.Sequence()
            .AppendCallback(() => starts++)
            .Append(t.TweenLocalMoveX(2f, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMoveX(4f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, type);
        world.RunSeconds(1.25f);
        Assert.InRange(t.localPosition.X, type == LoopType.Restart ? 0.9f : 2.9f, type == LoopType.Restart ? 1.1f : 3.1f);
        world.RunSeconds(1f);
        Assert.False(seq.IsActive);
        Assert.Equal(endX, t.localPosition.X, 3);
        Assert.Equal(type == LoopType.Restart ? 2 : 1, starts);
    }

    [Fact]
    public void SequenceOnStartRunsBeforeNestedTweensReadTheirStart()
    {
        var world = new World(1);
        var image = world.CreateObject("charge").transform;
        // OnStart puts Z at 3 before the nested move reads it, so each loop runs from 3 to 21.
        // After four and a half loops Z should be near 12.
        world.Tweens.Sequence()
            .Append(image.TweenLocalMoveZ(21f, 0.35f).SetEase(Ease.Linear).SetLoops(5))
            .OnStart(() => image.localPosition = new Vector3(0, 0, 3));
        world.RunSeconds(0.35f * 4.5f);
        Assert.InRange(image.localPosition.Z, 10f, 14f);
        world.RunSeconds(0.4f);
        Assert.Equal(21f, image.localPosition.Z);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillingASequenceStopsEveryPart(bool complete)
    {
        var world = new World(1);
        var log = new List<string>();
        var t = world.CreateObject("boss").transform;
        var seq = world.Tweens.Sequence()
            .Append(t.TweenMoveX(1f, 1f).OnComplete(() => log.Add("move")))
            .AppendCallback(() => log.Add("attack"))
            .Append(t.TweenMoveX(3f, 1f))
            .OnComplete(() => log.Add("done"));
        world.RunSeconds(0.5f);
        // Completing runs the rest of the timeline at once, with its callbacks in order and X at
        // 3. A plain kill runs no callback and leaves X where it was, so held must be read after
        // this call.
        seq.Kill(complete);
        float held = t.position.X;
        world.RunSeconds(3f);
        Assert.Equal(complete ? new[] { "move", "attack", "done" } : Array.Empty<string>(), log);
        Assert.Equal(complete ? 3f : held, t.position.X);
        Assert.False(world.Tweens.IsTweening(t));
    }

    [Fact]
    public void KillByTargetReachesSequencesThatMoveIt()
    {
        var world = new World(1);
        var t = world.CreateObject("player").transform;
        // The move is still waiting behind the interval, yet the transform already counts as
        // tweening and killing its tweens ends the whole sequence.
        var seq = world.Tweens.Sequence().AppendInterval(0.5f).Append(t.TweenMoveZ(5f, 1f));
        Assert.True(world.Tweens.IsTweening(t));
        world.RunFrames(2);
        t.KillTweens();
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void CallbackInsertedPastTheEndExtendsTheSequence()
    {
        var world = new World(1);
        float at = -1f;
        // With timeScale at 0, only unscaled time can carry the sequence to its end, which
        // SetUpdate(true) provides. The lone callback at 2 gives the sequence its length, and the
        // -1 in at would show that it never ran.
        var seq = world.Tweens.Sequence().InsertCallback(2f, () => at = world.Time.unscaledTime).SetUpdate(true);
        world.Time.timeScale = 0f;
        Assert.Equal(2f, seq.Duration);
        world.RunSeconds(2.1f);
        Assert.False(seq.IsActive);
        Assert.InRange(at, 2f, 2f + 2 * Frame);
    }

    [Fact]
    public void SequencesNestAndLoopTheirInnerTimeline()
    {
        var world = new World(1);
        var log = new List<string>();
        var inner = world.Tweens.Sequence()
            .AppendCallback(() => log.Add("inner start"))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("inner end"));
        // Two passes of the 0.25-second inner timeline fill 0.5 seconds of the outer one, so
        // "outer end" must wait for both.
        world.Tweens.Sequence()
            .AppendCallback(() => log.Add("outer start"))
            .Append(inner.SetLoops(2))
            .AppendCallback(() => log.Add("outer end"));
        world.RunSeconds(0.6f);
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "inner start", "inner end", "outer end" }, log);
    }
}
