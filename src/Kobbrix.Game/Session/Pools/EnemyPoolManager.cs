namespace Kobbrix.Game;

/// <summary>An enemy pool that can also pre-make one random variant beside each evenly spread one.</summary>
public partial class EnemyPoolManager : PoolManager
{
    /// <summary>Also add one random variant per pre-made object.</summary>
    public bool addRandomly;

    /// <inheritdoc />
    public override void StartPooling()
    {
        for (int i = 0; i < pooledAmount; i++)
        {
            AddNewObject(i);
            if (!addRandomly) continue;
            // Pre-made objects wait in the pool, so a random extra must not stand on the field from the start.
            AddNewObjectRandomly()?.SetActive(false);
        }
    }
}
