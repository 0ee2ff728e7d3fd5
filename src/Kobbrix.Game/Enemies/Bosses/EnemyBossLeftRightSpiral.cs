using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A short cycle: a spiral, then a dash left and right with mini-waves dropped on the way.</summary>
public partial class EnemyBossLeftRightSpiral : TimelineBoss
{
    protected override void BuildCycle(Sequence t)
    {
        InsertEntry(t);
        t.InsertCallback(1.0f, StartControllerStep(0));
        t.InsertCallback(3.0f, MiniWaveStep(0));
        InsertMoveX(t, 3f, 4f, -5f);
        t.InsertCallback(4.0f, MiniWaveStep(0));
        InsertMoveX(t, 4f, 6f, 5f);
        t.InsertCallback(6.0f, MiniWaveStep(1));
        InsertMoveX(t, 6f, 7f, 0f);
    }
}
