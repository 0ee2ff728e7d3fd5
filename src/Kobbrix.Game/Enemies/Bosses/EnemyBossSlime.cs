using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A boss that splits in two smaller, weaker slimes when it dies, down to a last generation that must all die to end the fight.</summary>
public partial class EnemyBossSlime : EnemyBoss
{
    /// <summary>The generation whose slimes no longer split.</summary>
    public int slimeIteration;
    /// <summary>Final-generation slimes that must die to end the fight.</summary>
    public int numberOfFinalSlimeNeedToBeDestroyed;
    /// <summary>Factor on the coin range of each child generation.</summary>
    public float coinDropMultiplicationForEachIteration;
    /// <summary>Factor on the base hit points of each child generation.</summary>
    public float baseHPMultiplicationForEachIteration;
    /// <summary>Where the two children land relative to their parent, by generation.</summary>
    public List<Vector3> slimeOffset = new();
    /// <summary>The health bar of each generation.</summary>
    public List<HealthBarController> healthBarPrefabs = new();
    /// <summary>The health bar offset of each generation.</summary>
    public List<Vector3> healthBarOffsets = new();
    /// <summary>What a split makes.</summary>
    public EnemyBossSlime? bossSlimePrefab;
    /// <summary>The mini-wave spawner made at the start of a life, or none.</summary>
    public EnemyBossSlimeWaveSpawner? enemyBossWaveSpawnerPrefab;

    private int generation;

    /// <summary>This slime's generation: 0 for the boss from the wave.</summary>
    public int slimeIndex
    {
        get => generation;
        set => generation = value;
    }

    public override void ExtraFunctionOnEnable()
    {
        transform.TweenMoveZ(20f, 1f);
        if (enemyBossWaveSpawnerPrefab != null) world.Instantiate(enemyBossWaveSpawnerPrefab).gameObject.SetActive(true);
    }

    public override void SetupHealthBar()
    {
        var prefab = healthBarPrefabs.Count > 0 ? healthBarPrefabs[ByGeneration(healthBarPrefabs.Count)] : healthBarPrefab;
        if (prefab == null) return;
        healthBarInstance = world.Instantiate(prefab);
        var canvas = GameManager.WorldCanvas;
        if (canvas != null) healthBarInstance.transform.SetParent(canvas.transform, true);
        healthBarInstance.transform.position = transform.position;
        healthBarInstance.gameObject.SetActive(false);
        if (healthBarOffsets.Count > 0) healthBarOffset = healthBarOffsets[ByGeneration(healthBarOffsets.Count)];
    }

    public override void OnEnemyDestroyed()
    {
        if (slimeIndex >= slimeIteration)
        {
            GameManager.BossSlimeDestroyed(numberOfFinalSlimeNeedToBeDestroyed);
            return;
        }
        var o = slimeOffset.Count > 0 ? slimeOffset[ByGeneration(slimeOffset.Count)] : new Vector3(3f, 0f, 2f);
        var p = transform.position;
        Split(new Vector3(p.X - o.X, 0f, p.Z - o.Z));
        Split(new Vector3(p.X + o.X, 0f, p.Z - o.Z));
    }

    /// <summary>Pieces made by a split are not pooled: once dead they are removed.</summary>
    public override void DestroyEnemy()
    {
        bool wasDestroyed = destroyed;
        base.DestroyEnemy();
        if (!wasDestroyed && slimeIndex > 0 && destroyed) Destroy(gameObject);
    }

    private void Split(Vector3 landing)
    {
        if (bossSlimePrefab == null) throw new InvalidOperationException($"{name} splits but has no slime template to split into.");
        var child = world.Instantiate(bossSlimePrefab);
        child.gameObject.SetActive(false);
        child.transform.position = transform.position;
        child.minCoinDrop = (int)(coinDropMultiplicationForEachIteration * minCoinDrop);
        child.maxCoinDrop = (int)(coinDropMultiplicationForEachIteration * maxCoinDrop);
        child.slimeIndex = slimeIndex + 1;
        child.healthBarPrefab ??= healthBarPrefab;
        child.maxHealth = (int)(baseHPMultiplicationForEachIteration * maxHealth);
        child.transform.localScale = Vector3.One * (transform.localScale.X * 0.75f);
        child.gameObject.SetActive(true);
        child.shootable = false;
        child.transform.TweenJump(landing, 3f, 1, 1f).OnComplete(child.Landed);
    }

    private void Landed() => shootable = true;

    private int ByGeneration(int count) => Math.Clamp(slimeIndex, 0, count - 1);
}
