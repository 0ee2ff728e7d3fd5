/*
 * Pins down how tweens behave over time: easing, loops, delays, time scales, pausing, restarting,
 * killing and callbacks. Each test creates a World, starts tweens through world.Tweens or a
 * transform, advances simulated frames or seconds, and then reads the tweened value and the
 * handle's state. Values are usually local variables reached through a getter and a setter, so a
 * test can also change them between steps and see whether the tween reads them again. Linear
 * easing is chosen where a midpoint has to be easy to work out, and exact equality is kept for end
 * values.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// Values in mid-flight depend on where the frame steps fall, so they are compared within a
    /// tolerance, while finished tweens are checked for their end value.
    /// </summary>
    private static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.InRange(actual, expected - tolerance, expected + tolerance);

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        var world = new World(1);
        float x = 0f;
        world.Tweens.To(() => x, v => x = v, 10f, 1f);
        world.RunFrames(30);
        // OutQuad at half time gives 1 - 0.5 * 0.5 = 0.75, so a tween to 10 stands at 7.5. A
        // linear one would be at 5.
        Near(7.5f, x, 0.05f);
        // One frame more than the remaining half second, so rounding in the frame times cannot
        // leave the tween just short of its end.
        world.RunFrames(31);
        Assert.Equal(10f, x);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 10f, 5f)]
    [InlineData(LoopType.Yoyo, 2, 0f, 5f)]
    [InlineData(LoopType.Yoyo, 3, 10f, 5f)]
    [InlineData(LoopType.Incremental, 3, 30f, 15f)]
    public void LoopsEndWhereTheirKindSays(LoopType type, int loops, float end, float atOneAndAHalf)
    {
        var world = new World(1);
        float x = 0f;
        int steps = 0;
        bool completed = false;
        var tween = world.Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completed = true);
        // 90 frames are 1.5 s, the middle of the second loop. Restart is at 5 again, Yoyo passes 5
        // on its way back, and Incremental has added half of a second 10, which makes 15.
        world.RunFrames(90);
        Near(atOneAndAHalf, x, 0.2f);
        world.RunSeconds(loops);
        Assert.Equal(end, x, 3);
        // The last loop counts as a step too, so the step callback runs as often as there are
        // loops, in addition to the completion callback.
        Assert.Equal(loops, steps);
        Assert.True(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void EndlessLoopsKeepGoing()
    {
        var world = new World(1);
        float x = 0f;
        var tween = world.Tweens.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 10.25 s is 20.5 loops of 0.5 s, so the value is halfway whichever direction that loop
        // runs in.
        world.RunSeconds(10.25f);
        Assert.True(tween.IsPlaying);
        Near(5f, x, 0.4f);
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayEnds()
    {
        var world = new World(1);
        float x = 0f;
        bool started = false;
        world.Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);
        world.RunSeconds(0.25f);
        Assert.False(started);
        // Changed while the delay still runs. The tween must start from 6, so half a second after
        // the delay it is at 6 + 0.5 * 4 = 8. A start value captured at creation would give 5.
        x = 6f;
        world.RunSeconds(0.25f + 0.5f);
        Assert.True(started);
        Near(8f, x, 0.1f);
    }

    [Fact]
    public void RelativeEndIsAddedToTheStartAndSpeedBasedSetsTheDuration()
    {
        var world = new World(1);
        var t = world.CreateObject("mover").transform;
        t.position = new Vector3(2, 0, 0);
        // With SetSpeedBased the 5 is units per second: a distance of 10 takes 2 s. With
        // SetRelative the end is (2, 0, 0) + (0, 0, 10), so X stays at 2 and does not move to 0.
        var tween = t.TweenMove(new Vector3(0, 0, 10), 5f).SetRelative().SetSpeedBased().SetEase(Ease.Linear);
        world.RunSeconds(1f);
        // Duration is read after the tween has begun, because the distance depends on the start
        // position.
        Near(2f, tween.Duration);
        Near(5f, t.position.Z, 0.1f);
        world.RunSeconds(1.1f);
        Assert.Equal(new Vector3(2, 0, 10), t.position);
    }

    [Fact]
    public void RealTimeTweenRunsWhileTheGameIsFrozen()
    {
        var world = new World(1);
        world.Time.timeScale = 0f;
        float real = 0f, game = 0f;
        // SetUpdate(true) puts this tween on real time, so a game time scale of 0 does not hold
        // it.
        world.Tweens.To(() => real, v => real = v, 1f, 0.5f).SetUpdate(true);
        var frozen = world.Tweens.To(() => game, v => game = v, 1f, 0.5f);
        world.RunSeconds(0.6f);
        Assert.Equal(1f, real);
        Assert.Equal(0f, game);
        // A frozen tween counts as playing, not paused, and goes on by itself once the time scale
        // is back at 1.
        Assert.True(frozen.IsPlaying);
        world.Time.timeScale = 1f;
        world.RunSeconds(0.6f);
        Assert.Equal(1f, game);
    }

    [Fact]
    public void SlowedGameTimeSlowsGameTimeTweensOnly()
    {
        var world = new World(1);
        world.Time.timeScale = 0.5f;
        float real = 0f, game = 0f;
        world.Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        world.Tweens.To(() => game, v => game = v, 1f, 1f).SetEase(Ease.Linear);
        world.RunSeconds(0.5f);
        Near(0.5f, real, 0.02f);
        // Half a second at half speed advances the game-time tween by 0.25 s of its 1 s.
        Near(0.25f, game, 0.02f);
    }

    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void TweenTimeScaleChangesItsPace(float speed, float finishesAfter)
    {
        var world = new World(1);
        float x = 0f;
        var tween = world.Tweens.To(() => x, v => x = v, 1f, 1f);
        tween.timeScale = speed;
        // Checked 0.05 s before and 0.05 s after the expected end: a 1 s tween takes 0.5 s at
        // speed 2 and 2 s at speed 0.5.
        world.RunSeconds(finishesAfter - 0.05f);
        Assert.True(tween.IsPlaying);
        world.RunSeconds(0.1f);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, x);
    }

    [Theory]
    [InlineData(false, 0.5f, false)]
    [InlineData(true, 10f, true)]
    public void KillStopsWithOrWithoutCompleting(bool complete, float valueAfter, bool completedCalled)
    {
        var world = new World(1);
        float x = 0f;
        bool completed = false, killed = false;
        var tween = world.Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => completed = true).OnKill(() => killed = true);
        world.RunFrames(3);
        // A value written by hand tells the two kinds of kill apart. A plain kill must leave 0.5
        // untouched, while a completing kill writes the end value 10. OnKill runs in both cases,
        // OnComplete in the second.
        x = 0.5f;
        tween.Kill(complete);
        world.RunSeconds(1f);
        Assert.Equal(valueAfter, x);
        Assert.Equal(completedCalled, completed);
        Assert.True(killed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void KillByTargetOrIdStopsOnlyThoseTweens()
    {
        var world = new World(1);
        var a = world.CreateObject("a").transform;
        var b = world.CreateObject("b").transform;
        float v = 0f;
        a.TweenMoveX(5f, 1f);
        a.TweenScale(2f, 1f);
        b.TweenMoveX(5f, 1f);
        world.Tweens.To(() => v, x => v = x, 1f, 1f).SetId("fade");
        world.RunFrames(1);
        // Kill calls return how many tweens they stopped: the move and the scale of a, then the
        // one tagged "fade". That leaves the move of b as the one still playing.
        Assert.Equal(2, a.KillTweens());
        Assert.Equal(1, world.Tweens.Kill("fade"));
        Assert.False(world.Tweens.IsTweening(a));
        Assert.True(world.Tweens.IsTweening(b));
        Assert.Equal(1, world.Tweens.PlayingCount);
        world.RunSeconds(1.1f);
        Assert.Equal(5f, b.position.X);
        Assert.True(a.position.X < 1f);
    }

    [Fact]
    public void PausedTweenHoldsAndResumes()
    {
        var world = new World(1);
        float x = 0f;
        var tween = world.Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear);
        world.RunSeconds(0.5f);
        tween.Pause();
        // Half of the tween is left at this point. Time spent paused must not count, so it needs
        // about 0.5 s after Play to finish.
        float held = x;
        world.RunSeconds(2f);
        Assert.Equal(held, x);
        Assert.True(tween.IsActive);
        tween.Play();
        world.RunSeconds(0.55f);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void TweenWithoutAutoKillCanBeRestarted()
    {
        var world = new World(1);
        float x = 0f;
        // Without auto-kill a finished tween stays active and complete, so its handle remains
        // valid for Restart.
        var tween = world.Tweens.To(() => x, v => x = v, 1f, 0.5f).SetAutoKill(false);
        world.RunSeconds(0.6f);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        // Restart must go back to the stored start of 0. If it read the value again it would begin
        // at 0.25, and the first frame could not be below that.
        x = 0.25f;
        tween.Restart();
        world.RunFrames(1);
        Assert.True(x < 0.25f, "restart goes back to the first start value");
        world.RunSeconds(0.6f);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void DestroyingTheTargetKillsItsTweensSilently()
    {
        var world = new World(1);
        var go = world.CreateObject("enemy");
        var other = world.CreateObject("bystander");
        float fill = 0f;
        bool called = false;
        // Three ways of belonging to the object are covered: a tween on its transform, a value
        // tween tied to it by SetTarget, and a tween inside a sequence. Destroying the object must
        // stop them all without running even OnKill.
        go.transform.TweenMoveX(5f, 1f).OnComplete(() => called = true).OnKill(() => called = true);
        world.Tweens.To(() => fill, v => fill = v, 1f, 1f).SetTarget(go.transform);
        var seq = world.Tweens.Sequence().Append(other.transform.TweenMoveX(1f, 1f)).Append(go.transform.TweenScale(0f, 1f));
        world.RunFrames(10);
        world.Destroy(go);
        float held = fill;
        world.RunSeconds(2.5f);
        Assert.False(called);
        Assert.Equal(held, fill);
        Assert.False(world.Tweens.IsTweening(go.transform));
        // The whole sequence ends although its first tween moves another object, since one of its
        // tweens has lost its target.
        Assert.False(seq.IsActive);
        Assert.Equal(0, world.ExceptionCount);
    }

    [Fact]
    public void TweensOnInactiveObjectsKeepRunning()
    {
        var world = new World(1);
        var go = world.CreateObject("hidden");
        // An inactive object still exists, so unlike a destroyed one it keeps its tweens running.
        go.SetActive(false);
        go.transform.TweenLocalMoveY(3f, 0.5f);
        world.RunSeconds(0.6f);
        Assert.Equal(3f, go.transform.localPosition.Y);
    }

    [Fact]
    public void CallbacksMayKillAndCreateTweensMidUpdate()
    {
        var world = new World(1);
        float a = 0f, b = 0f, c = 0f;
        // Declared before the callback that captures it. The callback runs during a later update,
        // when the variable already holds the second tween.
        Tween later = default;
        world.Tweens.To(() => a, v => a = v, 1f, 0.1f).OnComplete(() =>
        {
            later.Kill();
            world.Tweens.To(() => c, v => c = v, 1f, 0.1f);
            // KillAll is called from inside the update and also covers the tween created on the
            // line above. The one created afterwards survives, so c ends at 2 and not at 1.
            world.Tweens.KillAll();
            world.Tweens.To(() => c, v => c = v, 2f, 0.1f);
        });
        later = world.Tweens.To(() => b, v => b = v, 1f, 1f);
        world.RunSeconds(0.5f);
        Assert.Equal(1f, a);
        // The second tween got about 0.1 s of its 1 s before it was killed, so its value is still
        // small.
        Assert.True(b < 0.5f);
        Assert.Equal(2f, c);
        Assert.Equal(0, world.ExceptionCount);
        Assert.Equal(0, world.Tweens.PlayingCount);
    }

    [Fact]
    public void ThrowingSetterIsReportedAndOnlyThatTweenStops()
    {
        var world = new World(1);
        // Swallows the log output of the expected exception. ExceptionCount still goes up.
        world.LogSink = static (_, _) => { };
        float ok = 0f;
        var bad = world.Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        world.Tweens.To(() => ok, v => ok = v, 1f, 0.5f);
        world.RunSeconds(0.6f);
        // The setter would throw again on each later frame, so a count of exactly 1 over 0.6 s
        // shows that the tween stopped at its first failure.
        Assert.Equal(1, world.ExceptionCount);
        Assert.False(bad.IsActive);
        Assert.Equal(1f, ok);
    }

    [Fact]
    public void IntegerAndColourTweensReachTheirEnds()
    {
        var world = new World(1);
        int coins = 0;
        var colour = Color.white;
        // Keeps each written number, so that rounding to whole coins can be checked for steps
        // backwards as well as for the exact end.
        var seen = new List<int>();
        world.Tweens.To(() => coins, v => { coins = v; seen.Add(v); }, 100, 1f).SetEase(Ease.Linear);
        world.Tweens.To(() => colour, v => colour = v, Color.clear, 1f);
        world.RunSeconds(1.05f);
        Assert.Equal(100, coins);
        Assert.Equal(Color.clear, colour);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1]);
    }

    [Fact]
    public void ValueTweenRunsFromTheGivenStart()
    {
        var world = new World(1);
        var values = new List<float>();
        // No getter is involved: the start is the given 0. The delay must run on real time too, or
        // nothing would be written while the game time scale is 0.
        world.Tweens.ToValue(0f, 1f, 1f, values.Add).SetDelay(0.1f).SetUpdate(true);
        world.Time.timeScale = 0f;
        world.RunSeconds(1.2f);
        Assert.True(values[0] < 0.1f);
        Assert.Equal(1f, values[^1]);
    }

    [Fact]
    public void SceneReloadDropsTweensOfTheOldScene()
    {
        var world = new World(1);
        // An empty builder, so that LoadScene has a scene to build without adding objects.
        world.SetSceneBuilder(static _ => { });
        var keeper = world.CreateObject("keeper");
        world.DontDestroyOnLoad(keeper);
        float ramp = 0f;
        var loose = world.Tweens.To(() => ramp, v => ramp = v, 1f, 1f);
        var kept = keeper.transform.TweenMoveX(1f, 1f);
        world.RunFrames(2);
        world.LoadScene();
        // No frame runs between the load and this check, so loose tweens must be gone as soon as
        // LoadScene returns. The tween on the object marked with DontDestroyOnLoad carries on.
        Assert.False(loose.IsActive);
        Assert.True(kept.IsActive);
    }
}
