namespace Kobbrix.Engine;

/// <summary>
/// Copies of templates kept for reuse, as objects or as one component of each copy. A copy is free while its
/// object is inactive: taking one finds the first free copy in the order they were made, and when every copy
/// is busy the pool grows by one new copy. Copies go back by being switched off, through <see cref="Return"/>
/// or by their owner; the pool never destroys them, and forgets any that something else destroyed.
/// </summary>
public sealed partial class ObjectPool<T> : ICopiedByValue where T : class
{
    private readonly List<T> items;

    /// <summary>A pool over a list of copies (a new empty one when none is given); the list stays the pool's contents.</summary>
    public ObjectPool(List<T>? items = null)
    {
        if (typeof(T) != typeof(GameObject) && !typeof(Component).IsAssignableFrom(typeof(T)))
            throw new InvalidOperationException($"A pool holds objects or components, not {typeof(T).Name}.");
        this.items = items ?? new List<T>();
    }

    /// <summary>The copies, in the order they were made.</summary>
    public List<T> Items => items;

    /// <summary>Number of copies made so far.</summary>
    public int Count => items.Count;

    /// <summary>The first free copy, or nothing when all are busy; copies destroyed elsewhere are dropped on the way.</summary>
    public T? TakeFree()
    {
        for (int i = 0; i < items.Count; i++)
        {
            var go = ObjectOf(items[i]);
            if (go == null || go.IsDestroyed)
            {
                items.RemoveAt(i--);
                continue;
            }
            if (!go.activeSelf) return items[i];
        }
        return null;
    }

    /// <summary>The first free copy, else a new copy of the template added to the pool; nothing without a template.</summary>
    public T? Take(World world, T? template, bool madeInactive = false, Transform? parent = null) =>
        TakeFree() ?? Grow(world, template, madeInactive, parent);

    /// <summary>Adds a new copy of the template (switched off when asked, else as the template is) and returns it.</summary>
    public T? Grow(World world, T? template, bool madeInactive = false, Transform? parent = null)
    {
        if (template == null) return null;
        var copy = template is GameObject go
            ? (T)(object)world.Instantiate(go, parent)
            : (T)(object)world.Instantiate((Component)(object)template, parent);
        if (madeInactive) ObjectOf(copy)!.SetActive(false);
        // A template with copies made ahead will have them all in its pool: the room is made with the first.
        int ahead = ObjectOf(template)!.warmCopies;
        if (items.Count == 0 && items.Capacity < ahead) items.Capacity = ahead;
        items.Add(copy);
        return copy;
    }

    /// <summary>Adds a copy made elsewhere.</summary>
    public void Add(T copy) => items.Add(copy);

    /// <summary>Puts a copy away: switched off, it is free for the next taker.</summary>
    public static void Return(T copy) => ObjectOf(copy)?.SetActive(false);

    private static GameObject? ObjectOf(T? item) => item switch
    {
        GameObject go => go,
        Component c => c.gameObject,
        _ => null,
    };
}
