/*
 * Checks the tweens that move, turn and scale a Transform: jumps, paths, shakes, punches,
 * rotations, blendable moves and single-axis moves. Each test makes an object in its own World,
 * starts one or more tweens, steps the world and compares the pose with values worked out by hand.
 * Where the way there matters as well as the end, an update callback or a polled condition records
 * extremes frame by frame. Linear easing is set where a midpoint is checked, so elapsed time maps
 * directly to progress.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Tweening;

public class TransformTweenTests
{
    private static Transform Make(World world, Vector3 at = default)
    {
        var t = world.CreateObject("thing").transform;
        t.position = at;
        return t;
    }

    /// <summary>
    /// Measures the distance between the two points, so the tolerance covers all three axes
    /// together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void JumpLandsOnTheEndAndHopsAboveTheLine()
    {
        var world = new World(1);
        var t = Make(world, new Vector3(0, 0, 0));
        t.TweenJump(new Vector3(6, 0, 12), 3f, 2, 1f).SetEase(Ease.Linear);
        float highest = 0f;
        // The condition does two jobs: it samples the height on each check, then reports whether
        // the jump is over. Two hops in one second peak at about 0.25 and 0.75 seconds, and the
        // line between the ends is at height 0, so the highest Y should be close to 3.
        world.RunUntil(() => { highest = MathF.Max(highest, t.position.Y); return !world.Tweens.IsTweening(t); }, 120);
        Near(new Vector3(6, 0, 12), t.position);
        Assert.InRange(highest, 2.9f, 3.0001f);
    }

    [Theory]
    [InlineData(PathType.Linear, false)]
    [InlineData(PathType.CatmullRom, false)]
    [InlineData(PathType.Linear, true)]
    public void PathPassesEveryWaypointInOrderAndEndsOnTheLast(PathType type, bool fromList)
    {
        var world = new World(1);
        var t = Make(world, new Vector3(0, 0, 0));
        var waypoints = new[] { new Vector3(0, 0, 5), new Vector3(5, 0, 5), new Vector3(5, 0, 10) };
        var reached = new List<int>();
        float closestToSecond = float.MaxValue;
        // A path read from a list is copied as it starts: the list may change under it.
        var list = new List<Vector3>(waypoints);
        var path = fromList ? t.TweenPath(list, 2f, type) : t.TweenPath(waypoints, 2f, type);
        list.Clear();
        path.SetEase(Ease.Linear).OnWaypointChange(reached.Add)
            .OnUpdate(() => closestToSecond = MathF.Min(closestToSecond, Vector3.Distance(t.position, waypoints[1])));
        world.RunSeconds(2.1f);
        // Index 0 is the starting point, so the three waypoints report as 1 to 3, one higher than
        // their array index.
        Assert.Equal(new[] { 0, 1, 2, 3 }, reached);
        Near(waypoints[^1], t.position);
        // The linear route is 15 units in 2 seconds, about 0.125 a frame, so some frame must fall
        // well within 0.3 of the corner.
        Assert.True(closestToSecond < 0.3f, $"passed {closestToSecond} from waypoint 2");
    }

    [Fact]
    public void PathMovesAtAnEvenSpeedAndLooksAhead()
    {
        var world = new World(1);
        var t = Make(world);
        // The route is 1 unit along X and then 9 along Z. At an even speed half the time covers 5
        // units: the whole first leg and 4 of the second, hence (1, 0, 4). Equal time per leg
        // would give (1, 0, 0) instead.
        t.TweenPath(new[] { new Vector3(1, 0, 0), new Vector3(1, 0, 9) }, 1f).SetEase(Ease.Linear).SetLookAt(0.01f);
        world.RunSeconds(0.05f);
        Assert.True(t.forward.X > 0.99f, $"facing {t.forward} on the first leg");
        world.RunSeconds(0.45f);
        Near(new Vector3(1, 0, 4), t.position, 0.2f);
        Assert.True(t.forward.Z > 0.99f, $"facing {t.forward} on the second leg");
    }

    [Fact]
    public void PathKilledFromItsWaypointCallbackStopsThere()
    {
        var world = new World(1);
        var t = Make(world);
        // Declared first because the callback captures the variable; it holds the real path by the
        // time the world is stepped.
        PathTween path = default;
        path = t.TweenPath(new[] { new Vector3(0, 0, 2), new Vector3(0, 0, 4), new Vector3(0, 0, 40) }, 2f).SetEase(Ease.Linear)
            .OnWaypointChange(i => { if (i == 2) path.Kill(); });
        world.RunSeconds(2f);
        // The path covers 40 units in 2 seconds, about a third of a unit per frame. Killed at the
        // second waypoint, Z may pass 4 only by a frame or so.
        Assert.InRange(t.position.Z, 4f, 4.8f);
        Assert.False(path.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShakeWandersAndReturnsToTheStart(bool fadeOut)
    {
        var world = new World(5);
        var start = new Vector3(1, 2, 3);
        var t = Make(world, start);
        float farthest = 0f, farthestY = 0f;
        // The largest strength is 1, on X, which caps the distance from the start, and a zero on Y
        // must leave that axis exactly still. Both fade settings have to end back at the start.
        t.TweenShakePosition(0.5f, new Vector3(1f, 0f, 0.5f), 12, 90f, fadeOut)
            .OnUpdate(() =>
            {
                farthest = MathF.Max(farthest, Vector3.Distance(t.position, start));
                farthestY = MathF.Max(farthestY, MathF.Abs(t.position.Y - start.Y));
            });
        world.RunSeconds(0.6f);
        Near(start, t.position);
        Assert.True(farthest > 0.3f, $"moved only {farthest}");
        Assert.True(farthest <= 1.0001f);
        Assert.Equal(0f, farthestY);
    }

    [Fact]
    public void ShakeRepeatsWithTheSameSeed()
    {
        // Each call builds a fresh world, so only the seed can make results differ. The sample is
        // taken 0.3 seconds into a one-second shake, while the object is still displaced.
        Vector3 Sample(int seed)
        {
            var world = new World(seed);
            var t = Make(world);
            t.TweenShakePosition(1f, 1f);
            world.RunSeconds(0.3f);
            return t.position;
        }
        Assert.Equal(Sample(9), Sample(9));
        Assert.NotEqual(Sample(9), Sample(10));
    }

    [Fact]
    public void RotationAndScaleShakesReturnToTheStart()
    {
        var world = new World(2);
        var t = Make(world);
        // A start other than the identity shows that the shake returns to the object's own
        // rotation and not to zero.
        t.localRotation = MathX.Euler(0, 180, 0);
        t.TweenShakeRotation(0.4f, new Vector3(0, 0, 20));
        t.TweenShakeScale(0.4f, new Vector3(0.3f));
        world.RunSeconds(0.5f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(t.localRotation, MathX.Euler(0, 180, 0))) > 0.9999f);
        Near(Vector3.One, t.localScale);
    }

    [Fact]
    public void PunchReachesThePunchAndSpringsBack()
    {
        var world = new World(1);
        var t = Make(world);
        float peak = 0f, lowest = 0f;
        // Both extremes are measured from the starting scale of 1. The scale must come close to
        // the full 0.5 punch, then swing below the start by no more than half of it.
        t.TweenPunchScale(new Vector3(0.5f), 0.5f, 4, 0.5f)
            .OnUpdate(() => { peak = MathF.Max(peak, t.localScale.X - 1f); lowest = MathF.Min(lowest, t.localScale.X - 1f); });
        world.RunSeconds(0.6f);
        Near(Vector3.One, t.localScale);
        Assert.InRange(peak, 0.4f, 0.5001f);
        Assert.InRange(lowest, -0.25f, -0.1f);
    }

    [Fact]
    public void RotateToEulerTurnsTheShortWay()
    {
        var world = new World(1);
        var t = Make(world);
        // 270 degrees is the same heading as -90, so the short way passes -45 at half time; the
        // long way would be at 135.
        t.TweenRotate(new Vector3(0, 270, 0), 1f).SetEase(Ease.Linear);
        world.RunSeconds(0.5f);
        Assert.True(MathX.SignedAngleY(Vector3.UnitZ, t.forward) is > -50f and < -40f, $"halfway forward {t.forward}");
        world.RunSeconds(0.6f);
        Near(-Vector3.UnitX, t.forward);
    }

    [Fact]
    public void AddedRotationSpinsPastAFullTurn()
    {
        var world = new World(1);
        var t = Make(world);
        // At 720 degrees a second, 15 frames are a quarter second and half a turn, so the object
        // faces back, forward, then back again. The end pose equals the start pose, so a blend
        // between those two alone would not move at all.
        var tween = t.TweenRotateAround(Vector3.UnitY, 720f, 1f).SetEase(Ease.Linear);
        world.RunFrames(15);
        Near(-Vector3.UnitZ, t.forward, 0.01f);
        world.RunFrames(15);
        Near(Vector3.UnitZ, t.forward, 0.01f);
        world.RunFrames(15);
        Near(-Vector3.UnitZ, t.forward, 0.01f);
        world.RunSeconds(0.3f);
        Near(Vector3.UnitZ, t.forward);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void EndlessSpinByEulerKeepsTurning()
    {
        var world = new World(1);
        var t = Make(world);
        // A loop count of -1 never ends, and Incremental carries on from where the last loop
        // stopped. After 5.25 seconds that is five full turns and a quarter, facing along X.
        t.TweenRotateBy(new Vector3(0, 360, 0), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        world.RunSeconds(5.25f);
        Near(Vector3.UnitX, t.forward, 0.05f);
    }

    [Fact]
    public void BlendableMovesAddUp()
    {
        var world = new World(1);
        var t = Make(world, new Vector3(1, 1, 1));
        // Each tween adds just its own change, so they can overlap with different eases and
        // delays. X ends at 1 + 2 + 1 = 4 and Z at 1 + 3 = 4, with the delayed move finished at
        // 0.75 seconds.
        t.TweenBlendableMoveBy(new Vector3(2, 0, 0), 1f);
        t.TweenBlendableMoveBy(new Vector3(0, 0, 3), 0.5f).SetEase(Ease.InBack);
        t.TweenBlendableMoveBy(new Vector3(1, 0, 0), 0.5f).SetDelay(0.25f);
        world.RunSeconds(1.1f);
        Near(new Vector3(4, 1, 4), t.position);
    }

    [Fact]
    public void AxisMovesLeaveOtherAxesToOthers()
    {
        var world = new World(1);
        var parent = Make(world, new Vector3(10, 0, 0));
        var t = world.CreateObject("child").transform;
        t.SetParent(parent, false);
        // These two overlap on one position, one in world space and one in local space. With the
        // parent at X 10, world X 0 means local X -10. A tween that wrote the whole vector would
        // undo the other's axis.
        t.TweenMoveX(0f, 0.5f);
        t.TweenLocalMoveZ(5f, 0.5f);
        t.TweenScaleY(2f, 0.5f);
        world.RunSeconds(0.6f);
        Near(new Vector3(0, 0, 5), t.position);
        Near(new Vector3(-10, 0, 5), t.localPosition);
        Near(new Vector3(1, 2, 1), t.localScale);
    }
}
