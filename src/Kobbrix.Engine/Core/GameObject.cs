using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>A node of the scene: a name, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    internal bool activeSelfFlag = true;
    internal bool activeInHierarchyFlag;
    internal bool destroyed;
    internal bool destroyQueued;
    internal bool isTemplate;
    internal bool keptAcrossLoads;
    // Kept with the world's root list, so asking whether an object is a scene root costs no search.
    internal bool inRoots;
    // Bumped whenever a component joins or leaves, so per-frame readers can keep what they found.
    internal int componentsVersion;
    internal UiParts? uiParts;
    /// <summary>The trigger notices any component ever attached here handles; contacts skip the others.</summary>
    internal byte triggerNotices;
    internal TriggerReceivers? triggerReceivers;
    /// <summary>The object's number among those with trigger volumes (0 until its first volume registers).</summary>
    internal int contactOwner;
    // Set on every node of a copy of a template: the root of the copy it was made in and its place among its
    // siblings there, which tell the copy's own nodes from any put into its tree later. On the root of a copy,
    // the template it is a copy of, and the arrays, lists and values it got copies of, in the order the copy
    // made them: a copy made again from a template of the same tree fills these instead of allocating.
    internal GameObject? copyRoot;
    internal int copyPlace;
    internal GameObject? copyOfTemplate;
    internal List<object?>? ownedValues;
    // On the root of a destroyed copy kept for later: true once it let go of everything of its last scene (its
    // template too), so a scene load passes it on as it is; a copy that lives again, or is made, holds its scene
    // once more.
    internal bool scrubbed;
    // Counts the lives of a reused copy, so that what was asked of an earlier life is not done to this one.
    internal int life;

    /// <summary>The object's name, used by searches.</summary>
    public string name;
    /// <summary>The physics and render layer, 0..31.</summary>
    public int layer;
    /// <summary>A free-form tag.</summary>
    public string tag = "Untagged";
    /// <summary>
    /// On a template: Instantiate may make a destroyed copy of it into the new copy instead of allocating one. A
    /// reference kept to a destroyed copy would then see the new life, so set it only where nothing holds on to
    /// a copy once it is destroyed.
    /// </summary>
    public bool reuseDestroyedCopies;
    /// <summary>
    /// On a root template of a scene: how many copies of it the world makes ahead when the game asks it to (see
    /// <see cref="World.WarmSpares"/>), counting those in the scene, so that play takes them instead of allocating.
    /// </summary>
    public int warmCopies;
    // On a root template of a scene: how many templates of the same name its build made before it, which tells
    // same-named templates apart from one build to the next, and the next of them.
    internal int nameOrdinal;
    internal GameObject? nextOfName;
    // On a template: its copies in the scene now (made and not yet destroyed), which count toward warmCopies.
    internal int liveCopies;
    // On a template with spares: how many at the bottom of its list came from the last scene load and have waited
    // untouched since (the list only grows and shrinks at its top).
    internal int cleanSpares;

    /// <summary>The world this object belongs to.</summary>
    public World world { get; }

    /// <summary>The object's transform, always its first component.</summary>
    public Transform transform { get; }

    internal GameObject(World world, string name, bool template)
    {
        this.world = world;
        this.name = name;
        isTemplate = template;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfFlag;

    /// <summary>True when this object and all its parents are active and it is in the scene.</summary>
    public bool activeInHierarchy => activeInHierarchyFlag;

    /// <summary>True once the object has been destroyed (or is queued for it).</summary>
    public bool IsDestroyed => destroyed || destroyQueued;

    /// <summary>True for templates and their children, which live outside the scene.</summary>
    public bool IsTemplate => isTemplate;

    /// <summary>All components, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Sets the object's own active flag, running enable or disable calls down the tree.</summary>
    public void SetActive(bool value)
    {
        if (destroyed || activeSelfFlag == value) return;
        activeSelfFlag = value;
        world.RefreshActive(this);
    }

    /// <summary>Adds a component; on an active object it is created and enabled at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    /// <summary>Adds an existing, unattached component instance.</summary>
    public T AddComponent<T>(T c) where T : Component
    {
        if (c.gameObject != null) throw new InvalidOperationException("Component already attached.");
        c.Attach(this);
        components.Add(c);
        componentsVersion++;
        world.OnComponentAdded(c);
        return c;
    }

    /// <summary>The first component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.removed) return t;
        return null;
    }

    /// <summary>True and the component when one of type T exists.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of type T on this object, appended to results.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.removed) results.Add(t);
    }

    /// <summary>Every component of type T on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>First component of type T here or in descendants (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInHierarchyFlag || isTemplate)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in transform.children)
        {
            if (!includeInactive && !child.gameObject.activeSelfFlag) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>All components of type T here and in descendants.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>All components of type T here and in descendants, appended to results.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelfFlag) return;
        GetComponents(results);
        foreach (var child in transform.children) child.gameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>First component of type T here or in ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parentTransform)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        if (wasActive != world.ComputeActive(this)) world.RefreshActive(this);
    }

    /// <summary>Makes a new active object in the scene at the root.</summary>
    public static GameObject Create(World world, string name, Transform? parent = null)
    {
        var go = world.CreateObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>Creates a child object under this one, at local origin.</summary>
    public GameObject CreateChild(string childName, Vector3 localPosition = default)
    {
        var go = isTemplate ? world.CreateTemplateChild(childName, this) : world.CreateObject(childName);
        if (!isTemplate) go.transform.SetParent(transform, false);
        go.layer = layer;
        go.transform.localPosition = localPosition;
        return go;
    }

    /// <inheritdoc />
    public override string ToString() => name;
}
