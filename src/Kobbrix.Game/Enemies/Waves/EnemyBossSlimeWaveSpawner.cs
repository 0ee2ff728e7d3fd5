using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Calls in mini-waves during the splitting boss's fight until its last piece is gone.</summary>
public partial class EnemyBossSlimeWaveSpawner : Component
{
    /// <summary>The mini-wave templates, used in turn.</summary>
    public List<EnemyWaveManager> enemyWavePrefab = new();
    /// <summary>Next index.</summary>
    public int enemyWaveIndex;
    /// <summary>Seconds between mini-waves.</summary>
    public float delayBetweenWaves = 5f;

    private Action? onBossGone;

    /// <summary>Makes the next mini-wave up the field and drops its enemies in.</summary>
    public void SpawnEnemyWaves()
    {
        if (enemyWavePrefab.Count == 0) return;
        int index = enemyWaveIndex % enemyWavePrefab.Count;
        enemyWaveIndex++;
        var wave = world.Instantiate(enemyWavePrefab[index]);
        wave.transform.position = new Vector3(0f, 0f, 24f);
        var pools = GameManager.instance?.masterPoolManagerInstance;
        if (pools != null) wave.SpawnEnemy(pools, true);
    }

    protected override void Awake()
    {
        InvokeRepeating(nameof(SpawnEnemyWaves), 1f, delayBetweenWaves);
        onBossGone = () => Destroy(gameObject);
        EventManager.StartListening(EventNames.EVENT_BOSS_SLIME_DESTROYED, onBossGone);
    }

    protected override void OnDestroy()
    {
        if (onBossGone != null) EventManager.StopListening(EventNames.EVENT_BOSS_SLIME_DESTROYED, onBossGone);
    }
}
