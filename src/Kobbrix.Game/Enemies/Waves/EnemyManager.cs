using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The detector volume: enemies inside it can be hit; keeps the targets of the homing weapons.</summary>
public partial class EnemyManager : Component
{
    /// <summary>The scene's detector.</summary>
    public static EnemyManager? instance;

    /// <summary>Every object that entered the volume, in order of entry.</summary>
    public List<GameObject> enemyList = new();
    /// <summary>Entries the list has room for when it starts, so a run's worth of targets never grows it in play.</summary>
    public int targetRoom;

    /// <summary>Appends an object to the target list.</summary>
    public static void AddEnemy(GameObject enemy) => instance?.enemyList.Add(enemy);

    /// <summary>The oldest target still present and active, dropping the stale ones ahead of it.</summary>
    public static GameObject? GetEnemy()
    {
        var list = instance?.enemyList;
        if (list == null) return null;
        while (list.Count > 0)
        {
            var first = list[0];
            if (first != null && !first.IsDestroyed && first.activeInHierarchy) return first;
            list.RemoveAt(0);
        }
        return null;
    }

    /// <summary>A random active target, or none after 500 misses.</summary>
    public static GameObject? GetRandomEnemy()
    {
        var manager = instance;
        if (manager == null) return null;
        var list = manager.enemyList;
        for (int attempt = 0; attempt < 500; attempt++)
        {
            if (list.Count == 0) continue;
            var candidate = list[manager.world.Random.Range(0, list.Count)];
            if (candidate != null && !candidate.IsDestroyed && candidate.activeInHierarchy) return candidate;
        }
        return null;
    }

    protected override void Awake() => instance = this;

    protected override void Start() => enemyList = new List<GameObject>(targetRoom);

    protected override void OnTriggerEnter(Collider other) => enemyList.Add(other.gameObject);
}
