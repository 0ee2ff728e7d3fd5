using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The pickup drops of a session: one pool per coin kind and per droppable power-up, one for floating numbers,
/// the drop tables that choose among them, and the placing of a drop.
/// </summary>
public sealed class PickupPools
{
    private readonly World world;
    private readonly GameManager gm;
    private readonly ObjectPool<GameObject>[] coins;
    private readonly ObjectPool<GameObject>[] powerUps;
    private readonly ObjectPool<ExtraScoreController> extraScores;
    // The numbers' drift is looks only: its own stream off the session's seed leaves every game draw as it was.
    private readonly GameRandom driftRandom;
    private readonly FloatingNumberLayout numberLayout;

    /// <summary>Pools over the session controller's lists and templates; the drop tables become running sums.</summary>
    public PickupPools(World world, GameManager gm)
    {
        this.world = world;
        this.gm = gm;
        coins = new[] { new ObjectPool<GameObject>(gm.coinList), new(gm.coinBigList), new(gm.boltList) };
        powerUps = new[]
        {
            new ObjectPool<GameObject>(gm.powerUpList0), new(gm.powerUpList1), new(gm.powerUpList2),
            new(gm.powerUpList3), new(gm.powerUpList4),
        };
        extraScores = new ObjectPool<ExtraScoreController>(gm.extraScoreList);
        driftRandom = new GameRandom(unchecked(world.Random.Seed * 31 + 7));
        numberLayout = new FloatingNumberLayout(world);
    }

    /// <summary>Turns the authored chances into running sums in place: element i becomes the sum of 0..i.</summary>
    public static void ToRunningSums(float[] values)
    {
        for (int i = 1; i < values.Length; i++) values[i] += values[i - 1];
    }

    /// <summary>The coin kind for a roll: 0 coin, 1 big coin, 2 bolt.</summary>
    public static int CoinKindFor(float r, float[] thresholds) =>
        thresholds.Length > 0 && r < thresholds[0] ? 0 : thresholds.Length > 1 && r < thresholds[1] ? 1 : 2;

    /// <summary>The power-up pool for a roll: the first of 0..3 under its threshold, else 4.</summary>
    public static int PowerUpIndexFor(float r, float[] thresholds)
    {
        for (int i = 0; i < 4 && i < thresholds.Length; i++)
            if (r < thresholds[i]) return i;
        return 4;
    }

    /// <summary>Fills the pools: one of each pickup, five floating numbers.</summary>
    public void Fill()
    {
        for (int i = 0; i < coins.Length; i++) coins[i].Grow(world, gm.coinPrefab[i], madeInactive: true);
        for (int i = 0; i < powerUps.Length; i++) powerUps[i].Grow(world, gm.powerUpPrefab[i], madeInactive: true);
        for (int i = 0; i < 5; i++) extraScores.Grow(world, gm.extraScorePrefab, madeInactive: true);
        ReserveWorldCanvas();
    }

    // Floating numbers, health bars and charge warnings all float on the world canvas: it has room for every copy of
    // them made ahead, so taking one in play grows no list of children.
    private void ReserveWorldCanvas()
    {
        var canvas = gm.worldCanvasInstance?.transform;
        if (canvas == null) return;
        int room = canvas.childCount;
        foreach (var template in world.SceneTemplates)
            if (template.GetComponent<ExtraScoreController>() != null || template.GetComponent<HealthBarController>() != null
                || template.GetComponent<EnemyAngryChargeController>() != null)
                room += template.warmCopies;
        canvas.ReserveChildren(room);
    }

    /// <summary>Chooses a coin, big coin or bolt by the drop table and takes one from its pool.</summary>
    public GameObject? TakeCoin()
    {
        int kind = CoinKindFor(world.Random.value, gm.coinDropProbability);
        return coins[kind].Take(world, gm.coinPrefab[kind], madeInactive: true);
    }

    /// <summary>Takes a power-up from pool index; any index outside 0..3 uses pool 4.</summary>
    public GameObject? TakePowerUp(int index)
    {
        if (index < 0 || index > 3) index = 4;
        return powerUps[index].Take(world, gm.powerUpPrefab[index], madeInactive: true);
    }

    /// <summary>Takes a free floating number, adding one when all are in use.</summary>
    public ExtraScoreController? TakeExtraScore() => extraScores.Take(world, gm.extraScorePrefab, madeInactive: true);

    /// <summary>Drops one coin, big coin or bolt near a position.</summary>
    public void SpawnCoin(Vector3 coinPos)
    {
        var pickup = TakeCoin();
        if (pickup == null) return;
        float z = world.Random.Range(coinPos.Z, coinPos.Z + 2f);
        pickup.transform.position = new Vector3(coinPos.X, coinPos.Y, z);
        world.Tweens.Kill(pickup.transform);
        pickup.SetActive(true);
        pickup.GetComponent<CoinController>()?.Spawned();
    }

    /// <summary>Drops one power-up near a position, chosen by the drop table.</summary>
    public void SpawnPowerUp(Vector3 powerUpPos)
    {
        var pickup = TakePowerUp(PowerUpIndexFor(world.Random.value, gm.powerUpDropProbability));
        if (pickup == null) return;
        pickup.SetActive(true);
        float z = world.Random.Range(powerUpPos.Z - 5f, powerUpPos.Z + 5f);
        pickup.transform.position = new Vector3(powerUpPos.X, powerUpPos.Y, z);
        pickup.GetComponent<PowerUp>()?.Spawned();
    }

    /// <summary>A floating number at a position, coloured by its kind.</summary>
    public void ShowValue(ReadOnlySpan<char> damageValue, Vector3 position, ScoreType scoreType)
    {
        if (scoreType == ScoreType.Damage && !ComfortSettings.DamageNumbers(world)) return;
        var pop = TakeExtraScore();
        if (pop == null) return;
        pop.SetColor(scoreType);
        float drift = driftRandom.Range(-PickupTuning.FloatingNumberDrift, PickupTuning.FloatingNumberDrift);
        pop.gameObject.SetActive(true);
        if (gm.worldCanvasInstance != null) pop.transform.SetParent(gm.worldCanvasInstance.transform, false);
        float x = world.Random.Range(position.X - 0.5f, position.X + 0.5f);
        var placed = new Vector3(x, position.Y, position.Z);
        var offset = numberLayout.Place(placed, damageValue.Length, gm.worldCanvasInstance?.transform, gm.extraScoreList, pop, ref drift);
        placed += new Vector3(offset.X, offset.Y, 0f);
        pop.drift = drift;
        pop.transform.localPosition = placed;
        pop.SetText(damageValue);
    }
}
