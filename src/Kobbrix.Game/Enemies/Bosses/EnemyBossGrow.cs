using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A boss that sweeps from side to side; its first pattern runs on its own from the start, the second comes each cycle.</summary>
public partial class EnemyBossGrow : TimelineBoss
{
    public override void OnStartFunction() => StartController(0);

    protected override void BuildCycle(Sequence t)
    {
        InsertEntry(t);
        t.InsertCallback(2.0f, StartControllerStep(1));
        InsertSweep(t);
    }
}
