using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A missile battery: a volley of marked missiles, the first at the tank, then a pattern while it slides side to side.</summary>
public partial class EnemyBossMissiles : TimelineBoss
{
    /// <summary>The launchers, fired a quarter second apart.</summary>
    public List<EnemyGunMissile> enemyGunMissile = new();

    private Action? launch;

    protected override void MakeSteps()
    {
        base.MakeSteps();
        launch = Launch;
    }

    protected override void BuildCycle(Sequence t)
    {
        launch ??= Launch;
        InsertEntry(t, 18f);
        t.InsertCallback(1.0f, launch);
        t.InsertCallback(4.0f, StartControllerStep(0));
        InsertMoveX(t, 4f, 5f, -5f);
        InsertMoveX(t, 5f, 7f, 5f);
        InsertMoveX(t, 7f, 8f, 0f);
    }

    private void Launch()
    {
        for (int i = 0; i < enemyGunMissile.Count; i++) enemyGunMissile[i].StartShootWithDelay(i * 0.25f);
    }
}
