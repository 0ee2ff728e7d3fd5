using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A boss with no timeline that darts aside each time its health drops past the next mark, spilling coins, and keeps calling in mini-waves.</summary>
public partial class EnemyBossCheeky : EnemyBoss
{
    /// <summary>Bullet hits this life (counting from 1).</summary>
    public int currentHitCount = 1;
    /// <summary>The health share at or below which the next dodge comes.</summary>
    public float currentHitTreshold = 0.9f;
    /// <summary>Side of the next dodge: 1 or -1.</summary>
    public int direction = 1;
    /// <summary>Least coins spilled at a dodge.</summary>
    public int minCoinWhenHit;
    /// <summary>Most coins spilled at a dodge (included).</summary>
    public int maxCoinWhenHit;

    /// <summary>Dodges so far this life.</summary>
    public int DodgeCount { get; private set; }

    public override void ExtraFunctionOnEnable()
    {
        currentHitTreshold = 0.9f;
        DodgeCount = 0;
        transform.TweenMoveZ(20f, 0.5f);
        InvokeRepeating(nameof(SpawnExtraEnemyWaves), 1f, 5f);
    }

    /// <summary>Drops the first mini-wave in from the boss's line.</summary>
    public void SpawnExtraEnemyWaves()
    {
        if (enemyWavePrefab.Count == 0) return;
        var wave = world.Instantiate(enemyWavePrefab[0]);
        wave.transform.position = new Vector3(0f, 0f, 20f);
        var pools = GameManager.instance?.masterPoolManagerInstance;
        if (pools != null) wave.SpawnEnemy(pools, true);
    }

    public override void ExtraBossActionWhenHitByBullet(GameObject bulletObject)
    {
        currentHitCount++;
        if (healthBarInstance == null || healthBarInstance.ShownFill > currentHitTreshold) return;
        currentHitTreshold -= 0.025f;
        direction = -direction;
        DodgeCount++;
        float x = Math.Clamp(direction * world.Random.Range(3, 5), -6f, 6f);
        transform.TweenMoveX(x, 0.5f);
        var p = transform.position;
        int coins = world.Random.Range(minCoinWhenHit, maxCoinWhenHit + 1);
        for (int i = 0; i < coins; i++) GameManager.SpawnCoin(new Vector3(p.X, 0.4f, p.Z));
    }
}
