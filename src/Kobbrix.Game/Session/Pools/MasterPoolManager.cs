using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The enemy pools, one per normal enemy kind and one per boss kind; the wave templates draw from them.</summary>
public partial class MasterPoolManager : Component
{
    /// <summary>Pools indexed by the normal enemy kind.</summary>
    public PoolManager?[] enemyTypePool = new PoolManager?[Enum.GetValues<NormalType>().Length];
    /// <summary>Pools indexed by the boss kind.</summary>
    public PoolManager?[] enemyBossTypePool = new PoolManager?[Enum.GetValues<BossType>().Length];

    /// <summary>A free enemy of a normal kind, activated; nothing when its pool is full or missing.</summary>
    public GameObject? GetNormalEnemyType(NormalType enemyType) => Take(enemyTypePool, (int)enemyType);

    /// <summary>A free boss of a kind, activated; nothing when its pool is full or missing.</summary>
    public GameObject? GetBossEnemyType(BossType bossType) => Take(enemyBossTypePool, (int)bossType);

    private GameObject? Take(PoolManager?[] pools, int index)
    {
        if (index < 0 || index >= pools.Length || pools[index] == null)
        {
            world.LogError($"No enemy pool for kind {index}.");
            return null;
        }
        return pools[index]!.GetPooledObject();
    }
}
