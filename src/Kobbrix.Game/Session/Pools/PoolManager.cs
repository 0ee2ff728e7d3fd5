using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// A pool of one enemy kind: copies of its templates made up front and reused. A free object is an inactive
/// one; when none is free the pool may grow by one copy of a random template.
/// </summary>
public partial class PoolManager : Component
{
    /// <summary>The templates of this pool (one or more variants); must not be empty.</summary>
    public List<GameObject> pooledObjectPrefab = new();
    /// <summary>Objects created when the pool starts.</summary>
    public int pooledAmount = 20;
    /// <summary>The pool may create more when all are in use.</summary>
    public bool willGrow = true;
    /// <summary>The pooled objects, in the order they were made.</summary>
    public List<GameObject> pooledObjectsList = new();

    private ObjectPool<GameObject> pool = new();

    /// <inheritdoc />
    protected override void Awake()
    {
        pooledObjectsList = new List<GameObject>();
        pool = new ObjectPool<GameObject>(pooledObjectsList);
        if (pooledObjectPrefab.Count == 0)
        {
            world.LogError($"Pool '{name}' has no templates.");
            return;
        }
        StartPooling();
    }

    /// <summary>Fills the pool: the variants spread evenly over the pre-made objects.</summary>
    public virtual void StartPooling()
    {
        for (int i = 0; i < pooledAmount; i++) AddNewObject(i);
    }

    /// <summary>Makes an inactive copy of template i (wrapping over the variants) and appends it.</summary>
    public GameObject? AddNewObject(int i)
    {
        if (pooledObjectPrefab.Count == 0) return null;
        return pool.Grow(world, pooledObjectPrefab[i % pooledObjectPrefab.Count], madeInactive: true);
    }

    /// <summary>Makes a copy of a template chosen at random and appends it; it keeps the template's active state.</summary>
    public GameObject? AddNewObjectRandomly()
    {
        if (pooledObjectPrefab.Count == 0) return null;
        return pool.Grow(world, pooledObjectPrefab[world.Random.Range(0, pooledObjectPrefab.Count)]);
    }

    /// <summary>Activates and returns the first free object; grows by one when allowed, else nothing.</summary>
    public GameObject? GetPooledObject()
    {
        var free = pool.TakeFree();
        if (free != null)
        {
            free.SetActive(true);
            return free;
        }
        if (!willGrow) return null;
        var added = AddNewObjectRandomly();
        added?.SetActive(true);
        return added;
    }
}
