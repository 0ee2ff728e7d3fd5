using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A boss that sweeps from side to side with both patterns going, the second one first.</summary>
public partial class EnemyBossLeftRightContinuous : TimelineBoss
{
    protected override void BuildCycle(Sequence t)
    {
        InsertEntry(t);
        t.InsertCallback(2.0f, StartControllerStep(1));
        t.InsertCallback(5.0f, StartControllerStep(0));
        InsertSweep(t);
    }
}
