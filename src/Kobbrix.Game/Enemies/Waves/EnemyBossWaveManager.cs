using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A boss wave: one boss in slot 0; the level waits for it instead of timing the next wave.</summary>
public partial class EnemyBossWaveManager : WaveManager
{
    /// <summary>Which boss this wave brings.</summary>
    public BossType bossType;

    /// <summary>Places the boss from its pool; the boss's end is reported by the boss itself.</summary>
    public override float SpawnEnemy(MasterPoolManager masterPoolManager, bool shouldFlyDown)
    {
        if (enemySpawnerLocation.Length == 0) return delayNextWave;
        var bossObject = masterPoolManager.GetBossEnemyType(bossType);
        if (bossObject == null) return delayNextWave;
        var slot = enemySpawnerLocation[0];
        slot.activeEnemy = bossObject;
        var boss = bossObject.GetComponent<Enemy>();
        if (boss != null)
        {
            boss.waveParentInstance = this;
            SessionReport.For(world).CountBossKind(boss.GetType());
        }
        bossObject.transform.SetParent(transform, false);
        bossObject.transform.localPosition = slot.transform.localPosition;
        bossObject.SetActive(true);
        return delayNextWave;
    }

    protected override void Awake()
    {
        base.Awake();
        if (delayNextWave == 0f) delayNextWave = 1000000f;
    }
}
