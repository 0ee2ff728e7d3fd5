using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A hunting boss: it turns to follow the tank while it fires, marks the tank's spot, shakes and dashes at it.</summary>
public partial class EnemyBossTargetPlayer : TimelineBoss
{
    /// <summary>The lane warning template.</summary>
    public EnemyAngryChargeController? enemyAngryChargePrefab;
    /// <summary>This boss's lane warning, made at its first cycle.</summary>
    public EnemyAngryChargeController? enemyAngryChargeInstance;

    private static readonly Vector3 Line = new(0f, 0f, 20f);
    private Vector3 dashTarget;
    private Action? startHunting;
    private Action? startShooting;
    private Action? markTarget;
    private Action? dash;

    protected override void MakeSteps()
    {
        base.MakeSteps();
        startHunting = StartHunting;
        startShooting = StartShooting;
        markTarget = MarkTarget;
        dash = Dash;
    }

    protected override void BuildCycle(Sequence t)
    {
        enemyAngryChargeInstance ??= BossChargeWarning.Make(this, enemyAngryChargePrefab);
        playerTarget = GameManager.Player?.transform;
        // A life that ended mid-hunt must not start the next one still turning.
        shouldLookAtPlayerTarget = false;
        dashTarget = TankPosition();
        startHunting ??= StartHunting;
        startShooting ??= StartShooting;
        markTarget ??= MarkTarget;
        dash ??= Dash;
        t.Insert(0f, transform.TweenMove(Line, 1f));
        t.Insert(0f, transform.TweenRotate(new Vector3(0f, 180f, 0f), 0.1f));
        t.InsertCallback(1.0f, startHunting);
        t.InsertCallback(3.5f, startShooting);
        t.InsertCallback(5.0f, markTarget);
        t.Insert(5f, TintTo(Color.red, 1f));
        t.Insert(5.5f, ChargeShake());
        t.Insert(6f, TintBack(0.5f));
        t.InsertCallback(6.5f, dash);
        t.Insert(7.5f, transform.TweenMove(Line, 1f));
    }

    public override void OnEnemyDestroyed()
    {
        base.OnEnemyDestroyed();
        enemyAngryChargeInstance?.TurnOff();
    }

    private Vector3 TankPosition() => GameManager.Player?.transform.position ?? Vector3.Zero;

    private void StartHunting()
    {
        if (enemyWavePrefab.Count > 0) SpawnEnemyWaves(0);
        shouldLookAtPlayerTarget = true;
    }

    private void StartShooting()
    {
        StartController(0);
        StartController(1);
    }

    private void MarkTarget()
    {
        shouldLookAtPlayerTarget = false;
        dashTarget = TankPosition();
        BossChargeWarning.Show(this, enemyAngryChargeInstance, true);
    }

    // A move of its own, started at this moment, so it runs from wherever the shake left the boss.
    private void Dash() => transform.TweenMove(dashTarget, 0.5f);
}
