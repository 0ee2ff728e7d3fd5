using System.Collections;
using System.Reflection;

namespace Kobbrix.Engine;

/// <summary>
/// Copies an object tree: every component's fields are copied; references into the copied tree are
/// remapped to the copies; arrays and lists are copied; references outside the tree are shared. A world keeps
/// one copier and reuses it, so a copy costs only the new objects themselves. Each class's field copy and
/// reference remap are plain code written at build time for it, so copying makes no code while the game runs.
/// </summary>
public sealed class ObjectCopier
{
    private static readonly MethodInfo NewListMethod = typeof(ObjectCopier).GetMethod(nameof(NewList), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly Dictionary<Type, ListKind> ListCache = new();
    private static readonly Func<object, object> MemberwiseCopy =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    internal ObjectCopier() { }

    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component from, Component to)> pairs = new();
    // While a destroyed copy is made again: the arrays, lists and values it owned, filled again in place of new
    // ones, and the first of them not yet taken.
    private List<object?>? reusable;
    private int reuseFrom;

    /// <summary>True while a copy is being made (a copied component's OnCopied may copy again, with another copier).</summary>
    internal bool InUse { get; private set; }

    internal GameObject Copy(World world, GameObject original)
    {
        InUse = true;
        try
        {
            var copy = CopyNode(world, original, null, null, 0);
            FinishCopy();
            if (original.isTemplate)
            {
                copy.copyOfTemplate = original;
                // Any copy of a template may be made again later (after a scene load if not before), from the
                // arrays and lists it owns.
                RecordOwnedValues(copy);
            }
            return copy;
        }
        finally
        {
            map.Clear();
            pairs.Clear();
            InUse = false;
        }
    }

    /// <summary>
    /// Makes a destroyed copy of a template into a new copy of it: every node, transform and component takes the
    /// template's state again as a fresh copy would (fields copied, references remapped, arrays and lists
    /// refilled), reusing the old objects and the arrays and lists they owned. The spare must have the
    /// template's shape (see <see cref="SameShape"/>).
    /// </summary>
    internal GameObject Recopy(GameObject template, GameObject spare)
    {
        InUse = true;
        try
        {
            spare.transform.parentTransform?.children.Remove(spare.transform);
            spare.transform.parentTransform = null;
            spare.scrubbed = false;
            spare.copyOfTemplate = template;
            DropPutInLater(spare, spare);
            RecopyNode(template, spare, null);
            reusable = spare.ownedValues;
            reuseFrom = 0;
            FinishCopy();
            reusable = null;
            RecordOwnedValues(spare);
            return spare;
        }
        finally
        {
            map.Clear();
            pairs.Clear();
            reusable = null;
            InUse = false;
        }
    }

    /// <summary>
    /// Makes a destroyed copy of an earlier build of a template into a spare of a new build with the same tree,
    /// emptied of every reference to its old scene; the next <see cref="Recopy"/> fills it from the new build.
    /// A spare that waited through the last scene untouched is passed on as it is. False, and the copy left to
    /// go, when the trees differ.
    /// </summary>
    internal bool Adopt(GameObject oldTemplate, GameObject template, GameObject spare)
    {
        if (spare.scrubbed) return BuildsAlike(oldTemplate, template);
        if (!SameShape(oldTemplate, spare) || !BuildsAlike(oldTemplate, template)) return false;
        Scrub(spare);
        return true;
    }

    /// <summary>Marks a copy that never lived, node by node, as a destroyed one ready to be made again.</summary>
    public static void MarkDestroyed(GameObject go)
    {
        go.destroyed = true;
        foreach (var child in go.transform.children) MarkDestroyed(child.gameObject);
    }

    // A spare that waits is copied again before anything reads it, so it lets go of its old scene now: each
    // component drops what its fields hold, and what the copy owned is emptied, kept only to be filled again.
    // Kept spares must not hold their old scene in memory, nor the template they were copied from: the list of
    // spares that holds one tells whose it is.
    private static void Scrub(GameObject spare)
    {
        spare.copyOfTemplate = null;
        // A copy that lived inside another copy (a gun on a tank) leaves that tree, which can then be taken again too.
        spare.transform.parentTransform?.children.Remove(spare.transform);
        spare.transform.parentTransform = null;
        DropPutInLater(spare, spare);
        ScrubNode(spare);
        if (spare.ownedValues != null)
            foreach (var value in spare.ownedValues) ScrubValue(value);
        spare.scrubbed = true;
    }

    private static void ScrubNode(GameObject go)
    {
        var comps = go.components;
        // The transform comes first and keeps the tree.
        for (int i = 1; i < comps.Count; i++) comps[i].ClearReferences();
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) ScrubNode(children[i].gameObject);
    }

    private static void ScrubValue(object? value)
    {
        switch (value)
        {
            case Array items when !items.GetType().GetElementType()!.IsPrimitive: Array.Clear(items); return;
            case IList list: list.Clear(); return;
            case ICopiedByValue copied: copied.ClearReferences(); return;
        }
    }

    // A component of a copy made again takes its source's fields and starts its engine state afresh, keeping
    // what it owns for good: contact events of the old life carry its registration number, so counting on from
    // it keeps them from ever matching the new life.
    private static void TakeFields(Component c, Component nc, GameObject go)
    {
        int registration = nc is Collider old ? old.registration : 0;
        nc.CopyFieldsFrom(c);
        nc.ResetEngineState();
        nc.Attach(go);
        if (nc is Collider col) col.registration = registration;
    }

    // Whether two builds of a template have the same tree, asked once for all the spares of the old one.
    private bool BuildsAlike(GameObject oldTemplate, GameObject template)
    {
        if (!ReferenceEquals(comparedFrom, oldTemplate) || !ReferenceEquals(comparedTo, template))
        {
            comparedFrom = oldTemplate;
            comparedTo = template;
            alike = SameTree(oldTemplate, template);
        }
        return alike;
    }

    private GameObject? comparedFrom, comparedTo;
    private bool alike;

    /// <summary>True when two templates have the same tree: the same component types in order and the same children, alike.</summary>
    internal static bool SameTree(GameObject a, GameObject b)
    {
        var ac = a.components;
        var bc = b.components;
        int k = 1;
        for (int i = 1; i < ac.Count; i++)
        {
            if (ac[i].removed) continue;
            while (k < bc.Count && bc[k].removed) k++;
            if (k >= bc.Count || bc[k].GetType() != ac[i].GetType()) return false;
            k++;
        }
        while (k < bc.Count && bc[k].removed) k++;
        if (k != bc.Count) return false;
        var ach = a.transform.children;
        var bch = b.transform.children;
        if (ach.Count != bch.Count) return false;
        for (int i = 0; i < ach.Count; i++)
            if (!SameTree(ach[i].gameObject, bch[i].gameObject)) return false;
        return true;
    }

    /// <summary>
    /// True when a destroyed copy of the template (or a spare kept for it from a scene load) still has the
    /// template's tree: its own nodes in the places they were made in, the same component types in order, nothing
    /// removed, and nothing added but nodes destroyed with it.
    /// </summary>
    internal static bool SameShape(GameObject template, GameObject spare) =>
        spare.copyOfTemplate == (spare.scrubbed ? null : template) && spare.copyRoot == spare && SameNodes(template, spare, spare);

    private static bool SameNodes(GameObject template, GameObject node, GameObject root)
    {
        if (!node.destroyed || node.keptAcrossLoads) return false;
        var tc = template.components;
        var sc = node.components;
        int k = 1;
        for (int i = 1; i < tc.Count; i++)
        {
            if (tc[i].removed) continue;
            if (k >= sc.Count || sc[k].removed || sc[k].GetType() != tc[i].GetType()) return false;
            k++;
        }
        if (k != sc.Count) return false;
        var tch = template.transform.children;
        var sch = node.transform.children;
        int s = 0;
        for (int i = 0; i < tch.Count; i++)
        {
            while (s < sch.Count && PutInLater(sch[s].gameObject, root)) s++;
            if (s == sch.Count) return false;
            var child = sch[s++].gameObject;
            if (child.copyRoot != root || child.copyPlace != i || !SameNodes(tch[i].gameObject, child, root)) return false;
        }
        while (s < sch.Count && PutInLater(sch[s].gameObject, root)) s++;
        return s == sch.Count;
    }

    // A node that a life of the copy put into its tree (a crate on a spot, say) and that was destroyed with it: the
    // copy is still the template's shape, and the node leaves the tree when the copy is made again.
    private static bool PutInLater(GameObject node, GameObject root) => node.copyRoot != root && node.destroyed;

    private static void DropPutInLater(GameObject node, GameObject root)
    {
        var children = node.transform.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.gameObject.copyRoot == root)
            {
                DropPutInLater(child.gameObject, root);
                continue;
            }
            child.parentTransform = null;
            children.RemoveAt(i);
        }
    }

    private void FinishCopy()
    {
        foreach (var (from, to) in map)
            if (from is Component fc && to is Component tc && tc is not Transform) pairs.Add((fc, tc));
        foreach (var (_, to) in pairs) to.RemapReferences(this);
        foreach (var (from, to) in pairs) to.OnCopied(from);
    }

    private void RecordOwnedValues(GameObject root)
    {
        var owned = root.ownedValues ??= new List<object?>();
        owned.Clear();
        foreach (var (from, to) in map)
            if (from is not (GameObject or Component)) owned.Add(to);
    }

    // One of the values a copy made again owned, of the same type (and length, for an array) as v, to be filled in
    // place of a new copy of it: the copy asks for them in the order it first made them, so the next one fits
    // unless the template's values changed since.
    private object? Reuse(object v)
    {
        var owned = reusable;
        if (owned == null) return null;
        while (reuseFrom < owned.Count && owned[reuseFrom] == null) reuseFrom++;
        var type = v.GetType();
        for (int i = reuseFrom; i < owned.Count; i++)
        {
            var o = owned[i];
            if (o == null || o.GetType() != type || o is Array a && a.Length != ((Array)v).Length) continue;
            owned[i] = null;
            return o;
        }
        return null;
    }

    private void RecopyNode(GameObject src, GameObject go, GameObject? parent)
    {
        go.name = src.name;
        go.layer = src.layer;
        go.tag = src.tag;
        go.activeSelfFlag = src.activeSelfFlag;
        go.activeInHierarchyFlag = false;
        go.destroyed = go.destroyQueued = go.isTemplate = go.keptAcrossLoads = false;
        go.life++;
        go.triggerNotices = 0;
        // The components stay the same objects in the same order, so what the layout keeps of them holds.
        var st = src.transform;
        var tt = MapNode(src, go);
        tt.parentTransform = parent?.transform;
        int k = 1;
        foreach (var c in src.components)
        {
            if (c is Transform || c.removed) continue;
            var nc = go.components[k++];
            TakeFields(c, nc, go);
            map[c] = nc;
        }
        for (int i = 0; i < st.children.Count; i++)
            RecopyNode(st.children[i].gameObject, tt.children[i].gameObject, go);
    }

    /// <summary>Maps a node and its transform to their copies and gives the copy's transform the source's local pose.</summary>
    private Transform MapNode(GameObject src, GameObject go)
    {
        map[src] = go;
        var st = src.transform;
        var tt = go.transform;
        tt.localPosition = st.localPosition;
        tt.localRotation = st.localRotation;
        tt.localScale = st.localScale;
        tt.enabledFlag = st.enabledFlag;
        map[st] = tt;
        return tt;
    }

    private GameObject CopyNode(World world, GameObject src, GameObject? parent, GameObject? root, int place)
    {
        var go = world.CreateDetached(src.name);
        // A template may hold a copy made into it at build time; in a copy of the template that node is the copy's
        // own like the others, so the copy can be made again.
        if (src.isTemplate || root != null)
        {
            go.copyRoot = root ?? go;
            go.copyPlace = place;
        }
        go.layer = src.layer;
        go.tag = src.tag;
        go.activeSelfFlag = src.activeSelfFlag;
        var st = src.transform;
        var tt = MapNode(src, go);
        if (parent != null)
        {
            tt.parentTransform = parent.transform;
            parent.transform.children.Add(tt);
        }
        bool volumes = false, rect = false;
        foreach (var c in src.components)
        {
            if (c is Transform || c.removed) continue;
            var nc = c.ShallowCopy();
            nc.ResetEngineState();
            nc.Attach(go);
            go.components.Add(nc);
            go.componentsVersion++;
            map[c] = nc;
            volumes |= nc is Collider;
            rect |= nc is RectTransform;
        }
        // What the contact pass and the layout keep of the node lives as long as the node, so it is made with it
        // rather than at its first contact or layout, which for a pooled copy comes in play.
        if (volumes) TriggerReceivers.Of(go);
        if (rect) UiParts.Of(go);
        for (int i = 0; i < st.children.Count; i++) CopyNode(world, st.children[i].gameObject, go, go.copyRoot, i);
        return go;
    }

    private static bool NeedsFixing(Type t)
    {
        if (t.IsPointer || t.IsByRef) return false;
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || typeof(Delegate).IsAssignableFrom(t)) return false;
        if (t.IsValueType) return false;
        return true;
    }

    private void FixFields(object target)
    {
        if (target is Component c) c.RemapReferences(this);
        else ((ICopiedByValue)target).RemapReferences(this);
    }

    /// <summary>
    /// The copy of an object in this copy: the copy of an object of the copied tree, a fresh copy of an array,
    /// list or copied-by-value record (made once however often it is met), or the object itself when it is shared.
    /// </summary>
    public object Remap(object v)
    {
        if (map.TryGetValue(v, out var mapped)) return mapped;
        switch (v)
        {
            case GameObject or Component:
                return v;
            case Array arr:
            {
                var et = arr.GetType().GetElementType()!;
                var na = (Array?)Reuse(v) ?? Array.CreateInstance(et, arr.Length);
                map[v] = na;
                if (!NeedsFixing(et) && et != typeof(object) || arr is not object?[] items)
                {
                    Array.Copy(arr, na, arr.Length);
                    return na;
                }
                var copies = (object?[])na;
                for (int i = 0; i < items.Length; i++)
                    copies[i] = items[i] is { } e ? Remap(e) : null;
                return na;
            }
            case IList list when ListKindOf(v.GetType()) is { } kind:
            {
                var nl = (IList?)Reuse(v);
                if (nl != null) nl.Clear();
                else nl = kind.make(list.Count);
                map[v] = nl;
                kind.fill(list, nl, kind.deep ? this : null);
                return nl;
            }
            case ICopiedByValue:
            {
                var copy = Reuse(v);
                if (copy != null) ((ICopiedByValue)copy).CopyFieldsFrom(v);
                else copy = MemberwiseCopy(v);
                map[v] = copy;
                FixFields(copy);
                return copy;
            }
            default:
                return v;
        }
    }

    /// <summary>
    /// The copy of a list in this copy, as <see cref="Remap"/> makes it, for a field whose type is that list's:
    /// the list's steps are then known without looking its element type up.
    /// </summary>
    public List<T> RemapList<T>(List<T> list)
    {
        if (map.TryGetValue(list, out var mapped)) return (List<T>)mapped;
        // A list of a type derived from the list is shared, as Remap shares it.
        if (list.GetType() != typeof(List<T>)) return (List<T>)Remap(list);
        var kind = ListKinds<T>.Kind;
        var copy = Reuse(list) as List<T>;
        if (copy != null) copy.Clear();
        else copy = new List<T>(list.Count);
        map[list] = copy;
        kind.fill(list, copy, kind.deep ? this : null);
        return copy;
    }

    // The steps of each list type, made by typed code where a field names the type, by reflection only for a
    // list met where its type is not known (a field of type object, say).
    private static class ListKinds<T>
    {
        public static readonly ListKind Kind = Register();

        private static ListKind Register()
        {
            var kind = new ListKind(static n => new List<T>(n), FillList<T>, NeedsFixing(typeof(T)) || typeof(T) == typeof(object));
            lock (ListCache) ListCache.TryAdd(typeof(List<T>), kind);
            return kind;
        }
    }

    private static ListKind? ListKindOf(Type t)
    {
        if (!t.IsGenericType || t.GetGenericTypeDefinition() != typeof(List<>)) return null;
        lock (ListCache)
        {
            if (ListCache.TryGetValue(t, out var kind)) return kind;
            var et = t.GetGenericArguments()[0];
            var make = NewListMethod.MakeGenericMethod(et).CreateDelegate<Func<int, IList>>();
            var fill = typeof(ObjectCopier).GetMethod(nameof(FillList), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(et).CreateDelegate<Action<IList, IList, ObjectCopier?>>();
            kind = new ListKind(make, fill, NeedsFixing(et) || et == typeof(object));
            ListCache[t] = kind;
            return kind;
        }
    }

    private static IList NewList<T>(int capacity) => new List<T>(capacity);

    // Typed, so lists of structs are copied without boxing each element.
    private static void FillList<T>(IList from, IList to, ObjectCopier? remapper)
    {
        var src = (List<T>)from;
        var dst = (List<T>)to;
        if (remapper == null)
        {
            dst.AddRange(src);
            return;
        }
        for (int i = 0; i < src.Count; i++)
            dst.Add(src[i] is { } e ? (T)remapper.Remap(e) : src[i]);
    }

    private sealed record ListKind(Func<int, IList> make, Action<IList, IList, ObjectCopier?> fill, bool deep);
}
