using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

public partial class GameManager
{
    /// <summary>Pickup templates: [0] coin, [1] big coin, [2] bolt.</summary>
    public GameObject?[] coinPrefab = new GameObject?[3];
    /// <summary>Chances of coin and big coin (the rest is the bolt); running sums once the session is created.</summary>
    public float[] coinDropProbability = Array.Empty<float>();
    /// <summary>The five droppable power-up templates, in table order.</summary>
    public GameObject?[] powerUpPrefab = new GameObject?[5];
    /// <summary>Chances of power-ups 0..3 (the rest is 4); running sums once the session is created.</summary>
    public float[] powerUpDropProbability = Array.Empty<float>();
    /// <summary>Template of a floating number.</summary>
    public ExtraScoreController? extraScorePrefab;

    /// <summary>Pool of coins.</summary>
    public List<GameObject> coinList = new();
    /// <summary>Pool of big coins.</summary>
    public List<GameObject> coinBigList = new();
    /// <summary>Pool of bolts.</summary>
    public List<GameObject> boltList = new();
    /// <summary>Pool of power-up 0.</summary>
    public List<GameObject> powerUpList0 = new();
    /// <summary>Pool of power-up 1.</summary>
    public List<GameObject> powerUpList1 = new();
    /// <summary>Pool of power-up 2.</summary>
    public List<GameObject> powerUpList2 = new();
    /// <summary>Pool of power-up 3.</summary>
    public List<GameObject> powerUpList3 = new();
    /// <summary>Pool of power-up 4.</summary>
    public List<GameObject> powerUpList4 = new();
    /// <summary>Pool of floating numbers.</summary>
    public List<ExtraScoreController> extraScoreList = new();

    private ObjectPool<GameObject>[]? pickupPools;
    private ObjectPool<ExtraScoreController>? extraScorePool;

    private static void ToRunningSums(float[] values)
    {
        for (int i = 1; i < values.Length; i++) values[i] += values[i - 1];
    }

    // Pool 0..2 are the coin kinds, 3..7 the power-ups, each over the list the scene can see.
    private ObjectPool<GameObject> PickupPool(int index)
    {
        pickupPools ??= new[]
        {
            new ObjectPool<GameObject>(coinList), new ObjectPool<GameObject>(coinBigList), new ObjectPool<GameObject>(boltList),
            new ObjectPool<GameObject>(powerUpList0), new ObjectPool<GameObject>(powerUpList1), new ObjectPool<GameObject>(powerUpList2),
            new ObjectPool<GameObject>(powerUpList3), new ObjectPool<GameObject>(powerUpList4),
        };
        return pickupPools[index];
    }

    private ObjectPool<ExtraScoreController> ExtraScorePool => extraScorePool ??= new ObjectPool<ExtraScoreController>(extraScoreList);

    /// <summary>Fills the pickup pools: one of each pickup, five floating numbers.</summary>
    public void StartPoolingPickUpObjects()
    {
        for (int i = 0; i < 3; i++) PickupPool(i).Grow(world, coinPrefab[i], madeInactive: true);
        for (int i = 0; i < 5; i++) PickupPool(3 + i).Grow(world, powerUpPrefab[i], madeInactive: true);
        for (int i = 0; i < 5; i++) ExtraScorePool.Grow(world, extraScorePrefab, madeInactive: true);
    }

    private GameObject? TakeCoinKind(int kind) => PickupPool(kind).Take(world, coinPrefab[kind], madeInactive: true);

    /// <summary>Chooses a coin, big coin or bolt by the drop table and takes one from its pool.</summary>
    public GameObject? GetPooledCoin()
    {
        float r = world.Random.value;
        if (coinDropProbability.Length > 0 && r < coinDropProbability[0]) return TakeCoinKind(0);
        if (coinDropProbability.Length > 1 && r < coinDropProbability[1]) return TakeCoinKind(1);
        return TakeCoinKind(2);
    }

    /// <summary>Takes a power-up from pool index; any index outside 0..3 uses pool 4.</summary>
    public GameObject? GetPooledPowerUp(int index)
    {
        if (index < 0 || index > 3) index = 4;
        return PickupPool(3 + index).Take(world, powerUpPrefab[index], madeInactive: true);
    }

    /// <summary>Takes a free floating number, adding one when all are in use.</summary>
    public ExtraScoreController? GetPooledExtraScoreController() =>
        ExtraScorePool.Take(world, extraScorePrefab, madeInactive: true);

    /// <summary>Drops one coin, big coin or bolt near a position.</summary>
    public static void SpawnCoin(Vector3 coinPos)
    {
        var gm = instance;
        var pickup = gm?.GetPooledCoin();
        if (gm == null || pickup == null) return;
        float z = gm.world.Random.Range(coinPos.Z, coinPos.Z + 2f);
        pickup.transform.position = new Vector3(coinPos.X, coinPos.Y, z);
        gm.world.Tweens.Kill(pickup.transform);
        pickup.SetActive(true);
        pickup.GetComponent<CoinController>()?.Spawned();
    }

    /// <summary>Drops one power-up near a position, chosen by the drop table.</summary>
    public static void SpawnPowerUp(Vector3 powerUpPos)
    {
        var gm = instance;
        if (gm == null) return;
        float r = gm.world.Random.value;
        int index = 4;
        for (int i = 0; i < 4 && i < gm.powerUpDropProbability.Length; i++)
        {
            if (r < gm.powerUpDropProbability[i]) { index = i; break; }
        }
        var pickup = gm.GetPooledPowerUp(index);
        if (pickup == null) return;
        pickup.SetActive(true);
        float z = gm.world.Random.Range(powerUpPos.Z - 5f, powerUpPos.Z + 5f);
        pickup.transform.position = new Vector3(powerUpPos.X, powerUpPos.Y, z);
        pickup.GetComponent<PowerUp>()?.Spawned();
    }
}
