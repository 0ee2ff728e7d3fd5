using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A generator boss that raises a flickering laser grid across the field twice a cycle between patterns and mini-waves.</summary>
public partial class EnemyBossLazerGrid : TimelineBoss
{
    /// <summary>The grid it raises.</summary>
    public BulletEnemyLaserGrid? laserGrid;

    private Action? raiseGrid;
    private static readonly Action CycleEnd = static () => { };

    protected override void MakeSteps()
    {
        base.MakeSteps();
        raiseGrid = RaiseGrid;
    }

    protected override void BuildCycle(Sequence t)
    {
        raiseGrid ??= RaiseGrid;
        InsertEntry(t);
        t.InsertCallback(1.0f, StartControllerStep(0));
        t.InsertCallback(2.5f, raiseGrid);
        t.InsertCallback(5.5f, MiniWaveStep(0));
        t.InsertCallback(7.5f, MiniWaveStep(1));
        t.InsertCallback(9.5f, StartControllerStep(1));
        t.InsertCallback(11.0f, raiseGrid);
        t.InsertCallback(14.0f, MiniWaveStep(0));
        t.InsertCallback(16.0f, MiniWaveStep(1));
        t.InsertCallback(19.5f, CycleEnd);
    }

    private void RaiseGrid() => laserGrid?.StartAppearing();
}
