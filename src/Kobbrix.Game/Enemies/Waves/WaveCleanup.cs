using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Removes a finished wave object from the scene once none of its enemies is still out, handing the pooled
/// enemies back to the scene root first so their pools keep them.
/// </summary>
public partial class WaveCleanup : Component
{
    /// <summary>Seconds between checks.</summary>
    public float checkInterval = 2f;
    /// <summary>Seconds a wave stays at least, so its enemies are out before the first check.</summary>
    public float minimumLifetime = 4f;

    private WaveManager? wave;

    /// <summary>Removes the wave when all its enemies have gone back to their pools.</summary>
    public void CheckFinished()
    {
        if (wave == null) return;
        var slots = wave.enemySpawnerLocation;
        for (int i = 0; i < slots.Length; i++)
        {
            var enemy = slots[i].activeEnemy;
            if (enemy != null && !enemy.IsDestroyed && enemy.activeSelf && enemy.transform.parent == transform) return;
        }
        for (int i = 0; i < slots.Length; i++)
        {
            var enemy = slots[i].activeEnemy;
            if (enemy != null && !enemy.IsDestroyed && enemy.transform.parent == transform) enemy.transform.SetParent(null, true);
        }
        Destroy(gameObject);
    }

    protected override void Awake() => wave = gameObject.GetComponent<WaveManager>();

    protected override void OnEnable() => InvokeRepeating(nameof(CheckFinished), minimumLifetime, checkInterval);

    protected override void OnDisable() => CancelInvoke();
}
