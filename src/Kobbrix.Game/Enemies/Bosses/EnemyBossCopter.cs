using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A hovering boss: alternates its two patterns in quick turns, climbs, calls in two mini-waves and settles again.</summary>
public partial class EnemyBossCopter : TimelineBoss
{
    protected override void BuildCycle(Sequence t)
    {
        InsertEntry(t, turn: false);
        t.InsertCallback(1.0f, StartControllerStep(0));
        t.InsertCallback(1.4f, StartControllerStep(1));
        t.InsertCallback(1.8f, StartControllerStep(0));
        t.InsertCallback(2.2f, StartControllerStep(1));
        t.InsertCallback(2.6f, StartControllerStep(0));
        t.InsertCallback(3.0f, StartControllerStep(1));
        t.Insert(3.8f, transform.TweenMoveY(4f, 1.5f));
        t.InsertCallback(5.3f, MiniWaveStep(0));
        t.InsertCallback(7.3f, MiniWaveStep(1));
        t.Insert(10.3f, transform.TweenMoveY(0f, 1.5f));
    }
}
