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
        world.Tweens.To(() => v, x => v = x, 1f, 0.5f).SetLoops(-1, LoopType.Incremental).OnUpdate(static () => { });
        world.Tweens.Sequence().Append(t.TweenRotateBy(new Vector3(0, 360, 0), 1f)).AppendCallback(static () => { }).SetLoops(-1);
        for (int i = 0; i < 130; i++) world.Tweens.Update(1f / 60f, 1f / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) world.Tweens.Update(1f / 60f, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
