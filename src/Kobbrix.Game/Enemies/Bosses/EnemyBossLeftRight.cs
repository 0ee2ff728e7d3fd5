using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A boss that sweeps from side to side, opening with one pattern and switching to the other late in the sweep.</summary>
public partial class EnemyBossLeftRight : TimelineBoss
{
    protected override void BuildCycle(Sequence t)
    {
        InsertEntry(t);
        t.InsertCallback(2.0f, StartControllerStep(0));
        InsertSweep(t);
        t.InsertCallback(12.0f, StartControllerStep(1));
    }
}
