using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A snake wave: one kind in every slot, each starting its path flight a little after the one before.</summary>
public partial class EnemyWaveSnakesManager : EnemyWaveManager
{
    /// <summary>Fills every slot with the first kind and starts the flights; a snake never reports itself cleared.</summary>
    public override float SpawnEnemy(MasterPoolManager masterPoolManager, bool shouldFlyDown)
    {
        world.Log("spawning galaga ");
        if (enemyType.Count == 0) return delayNextWave;
        SessionReport.For(world).CountKind(enemyType[0]);
        for (int i = 0; i < enemySpawnerLocation.Length; i++)
        {
            var slot = enemySpawnerLocation[i];
            if (slot.activeEnemy != null) continue;
            var enemyObject = masterPoolManager.GetNormalEnemyType(enemyType[0]);
            if (enemyObject == null) continue;
            slot.activeEnemy = enemyObject;
            var enemy = enemyObject.GetComponent<Enemy>();
            if (enemy != null) enemy.waveParentInstance = this;
            enemyObject.transform.SetParent(transform, false);
            enemyObject.transform.localPosition = slot.transform.localPosition;
            enemyObject.SetActive(true);
            enemyObject.GetComponent<EnemyGalaga>()?.StartAnimatingWithDelay(i * 0.2f);
        }
        return delayNextWave;
    }
}
