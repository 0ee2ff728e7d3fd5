using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A normal wave: the listed amounts of each kind go to random slots, every other slot gets the first kind.</summary>
public partial class EnemyWaveManager : WaveManager
{
    /// <summary>The kinds of this wave; the first also fills the slots left over.</summary>
    public List<NormalType> enemyType = new();
    /// <summary>How many of each listed kind to place at random slots.</summary>
    public List<int> enemyTypeToSpawnAmount = new();

    /// <summary>Fills every slot from the pools and counts what it placed.</summary>
    public override float SpawnEnemy(MasterPoolManager masterPoolManager, bool shouldFlyDown)
    {
        int n = enemySpawnerLocation.Length;
        if (n == 0 || enemyType.Count == 0) return delayNextWave;
        int a = world.Random.Range(0, n);
        for (int i = 0; i < enemyTypeToSpawnAmount.Count; i++)
        {
            if (i >= enemyType.Count || enemyTypeToSpawnAmount[i] <= 0) continue;
            for (int k = 0; k < enemyTypeToSpawnAmount[i]; k++)
            {
                while (enemySpawnerLocation[a].activeEnemy != null) a = world.Random.Range(0, n);
                FillSlot(masterPoolManager, enemyType[i], enemySpawnerLocation[a], shouldFlyDown);
            }
        }
        for (int j = 0; j < n; j++)
            if (enemySpawnerLocation[j].activeEnemy == null) FillSlot(masterPoolManager, enemyType[0], enemySpawnerLocation[j], shouldFlyDown);
        return delayNextWave;
    }

    private void FillSlot(MasterPoolManager pool, NormalType kind, EnemySpawnerLocation slot, bool shouldFlyDown)
    {
        var enemyObject = pool.GetNormalEnemyType(kind);
        if (enemyObject == null) return;
        slot.activeEnemy = enemyObject;
        enemyObject.transform.SetParent(transform, false);
        if (kind == NormalType.EnemyEmpty) return;
        SessionReport.For(world).CountKind(kind);
        var enemy = enemyObject.GetComponent<Enemy>();
        if (enemy == null) return;
        enemy.waveParentInstance = this;
        enemy.SetInitialPosition(slot.transform.localPosition, shouldFlyDown);
        numberOfEnemy++;
    }

    protected override void Awake()
    {
        base.Awake();
        if (delayNextWave == 0f) delayNextWave = 2f;
    }

    protected override void OnEnable() => numberOfChildrenEnemyDestroyed = 0;
}
