/*
 * Lays out one attack cycle on a sequence at absolute seconds, so steps overlap freely and moving
 * one leaves the others in place. Callbacks start the bullet patterns and show the lane warning
 * ahead of each ram, while tweens drive movement and colour. The warning and the step delegates
 * are kept between cycles.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A charging boss: it fires, flushes red and shakes under a lane warning, then rams down past the tank's line, twice a cycle.</summary>
public partial class EnemyBossAngry : TimelineBoss
{
    /// <summary>The lane warning template.</summary>
    public EnemyAngryChargeController? enemyAngryChargePrefab;
    /// <summary>This boss's lane warning, made at its first cycle.</summary>
    public EnemyAngryChargeController? enemyAngryChargeInstance;

    private Action? showWarning;
    private Action? hideWarning;

    protected override void MakeSteps()
    {
        base.MakeSteps();
        showWarning = ShowWarning;
        hideWarning = HideWarning;
    }

    protected override void BuildCycle(Sequence t)
    {
        // Without a template this stays null, and showing or hiding the warning does nothing.
        enemyAngryChargeInstance ??= BossChargeWarning.Make(this, enemyAngryChargePrefab);
        showWarning ??= ShowWarning;
        hideWarning ??= HideWarning;
        InsertEntry(t);
        t.InsertCallback(1.5f, StartControllerStep(0));
        t.InsertCallback(3.0f, showWarning);
        t.Insert(3f, TintTo(Color.red, 1f));
        t.Insert(3f, ChargeShake());
        t.InsertCallback(4.0f, hideWarning);
        // Down from 4.0 to 4.8, then held at -2 until the return at 5.8.
        t.Insert(4f, transform.TweenMoveZ(-2f, 0.8f));
        t.Insert(5.8f, transform.TweenMoveZ(20f, 1f));
        t.Insert(6f, TintBack(0.5f));
        t.InsertCallback(7.8f, StartControllerStep(1));
        t.Insert(7.8f, transform.TweenRotateAround(Vector3.UnitY, -360f, 2.5f));
        t.InsertCallback(10.0f, showWarning);
        t.Insert(10f, TintTo(Color.red, 1f));
        // The turn begun at 7.8 lasts 2.5 seconds, so the shake starts as it ends.
        t.Insert(10.3f, ChargeShake());
        t.Insert(11.3f, transform.TweenMoveZ(-2f, 0.8f));
        t.Insert(13f, TintBack(0.5f));
        t.Insert(13.1f, transform.TweenMoveZ(20f, 1f));
    }

    public override void OnEnemyDestroyed()
    {
        base.OnEnemyDestroyed();
        // The warning is not a child of the boss, so a death mid-charge could leave it showing.
        HideWarning();
    }

    private void ShowWarning() => BossChargeWarning.Show(this, enemyAngryChargeInstance, false);

    private void HideWarning() => enemyAngryChargeInstance?.TurnOff();
}
