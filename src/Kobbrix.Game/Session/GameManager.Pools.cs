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

    private static void ToRunningSums(float[] values)
    {
        for (int i = 1; i < values.Length; i++) values[i] += values[i - 1];
    }

    /// <summary>Fills the pickup pools: one of each pickup, five floating numbers.</summary>
    public void StartPoolingPickUpObjects()
    {
        AddPooled(coinList, coinPrefab[0]);
        AddPooled(coinBigList, coinPrefab[1]);
        AddPooled(boltList, coinPrefab[2]);
        for (int i = 0; i < 5; i++) AddPooled(PowerUpPool(i), powerUpPrefab[i]);
        if (extraScorePrefab == null) return;
        for (int i = 0; i < 5; i++) extraScoreList.Add(NewExtraScore(extraScorePrefab));
    }

    private GameObject? AddPooled(List<GameObject> pool, GameObject? template)
    {
        if (template == null) return null;
        var copy = world.Instantiate(template);
        copy.SetActive(false);
        pool.Add(copy);
        return copy;
    }

    private ExtraScoreController NewExtraScore(ExtraScoreController template)
    {
        var copy = world.Instantiate(template);
        copy.gameObject.SetActive(false);
        return copy;
    }

    private List<GameObject> PowerUpPool(int index) => index switch
    {
        0 => powerUpList0,
        1 => powerUpList1,
        2 => powerUpList2,
        3 => powerUpList3,
        _ => powerUpList4,
    };

    private GameObject? TakeFrom(List<GameObject> pool, GameObject? template)
    {
        for (int i = 0; i < pool.Count; i++)
            if (!pool[i].activeSelf && !pool[i].IsDestroyed) return pool[i];
        return AddPooled(pool, template);
    }

    /// <summary>Chooses a coin, big coin or bolt by the drop table and takes one from its pool.</summary>
    public GameObject? GetPooledCoin()
    {
        float r = world.Random.value;
        if (coinDropProbability.Length > 0 && r < coinDropProbability[0]) return TakeFrom(coinList, coinPrefab[0]);
        if (coinDropProbability.Length > 1 && r < coinDropProbability[1]) return TakeFrom(coinBigList, coinPrefab[1]);
        return TakeFrom(boltList, coinPrefab[2]);
    }

    /// <summary>Takes a power-up from pool index; any index outside 0..3 uses pool 4.</summary>
    public GameObject? GetPooledPowerUp(int index)
    {
        if (index < 0 || index > 3) index = 4;
        return TakeFrom(PowerUpPool(index), powerUpPrefab[index]);
    }

    /// <summary>Takes a free floating number, adding one when all are in use.</summary>
    public ExtraScoreController? GetPooledExtraScoreController()
    {
        for (int i = 0; i < extraScoreList.Count; i++)
            if (!extraScoreList[i].gameObject.activeSelf) return extraScoreList[i];
        if (extraScorePrefab == null) return null;
        var copy = NewExtraScore(extraScorePrefab);
        extraScoreList.Add(copy);
        return copy;
    }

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
