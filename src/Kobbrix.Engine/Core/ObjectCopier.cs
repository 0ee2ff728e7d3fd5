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
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly Func<object, object> MemberwiseCopy =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    internal ObjectCopier() { }

    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component from, Component to)> pairs = new();

    /// <summary>True while a copy is being made (a copied component's OnCopied may copy again, with another copier).</summary>
    internal bool InUse { get; private set; }

    internal GameObject Copy(World world, GameObject original)
    {
        InUse = true;
        try
        {
            var copy = CopyNode(world, original, null);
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
            RecopyNode(template, spare, null);
            var owned = spare.ownedValues ??= new List<(object, object)>();
            for (int i = 0; i < owned.Count; i++)
            {
                var (from, to) = owned[i];
                if (Reusable(from, to)) map[from] = to;
            }
            for (int i = 0; i < owned.Count; i++)
            {
                var (from, to) = owned[i];
                if (map.TryGetValue(from, out var mine) && ReferenceEquals(mine, to)) Refill(from, to);
            }
            FinishCopy();
            RecordOwnedValues(spare);
            return spare;
        }
        finally
        {
            map.Clear();
            pairs.Clear();
            InUse = false;
        }
    }

    /// <summary>
    /// Makes a destroyed copy of an earlier build of a template into a spare of a new build with the same tree:
    /// linked to the new build, with the arrays and lists it owned matched to the new build's same ones in the
    /// same places (the next <see cref="Recopy"/> refills them), and emptied of every reference to its old scene.
    /// False, and the copy untouched, when the trees differ.
    /// </summary>
    internal bool Adopt(GameObject oldTemplate, GameObject template, GameObject spare)
    {
        if (!SameShape(oldTemplate, spare) || !BuildsAlike(oldTemplate, template)) return false;
        if (spare.ownedValues is { Count: > 0 } owned)
        {
            var builds = BuildsOf(oldTemplate, template);
            int w = 0;
            for (int i = 0; i < owned.Count; i++)
                if (builds.TryGetValue(owned[i].from, out var from)) owned[w++] = (from, owned[i].to);
            owned.RemoveRange(w, owned.Count - w);
        }
        Relink(template, spare);
        spare.copyOfTemplate = template;
        spare.transform.parentTransform = null;
        Scrub(template, spare);
        if (spare.ownedValues != null)
            foreach (var (from, to) in spare.ownedValues) ScrubValue(from, to);
        return true;
    }

    /// <summary>Marks a copy that never lived, node by node, as a destroyed one ready to be made again.</summary>
    public static void MarkDestroyed(GameObject go)
    {
        go.destroyed = true;
        foreach (var child in go.transform.children) MarkDestroyed(child.gameObject);
    }

    // A spare that waits is copied again before anything reads it, so it lets go of its old scene now: each
    // component takes the new build's fields as they stand (the next copy remaps them), keeping only what a copy
    // made again keeps of its own. Kept spares must not hold their old scene in memory.
    private static void Scrub(GameObject src, GameObject go)
    {
        int k = 1;
        foreach (var c in src.components)
        {
            if (c is Transform || c.removed) continue;
            TakeFields(c, go.components[k++], go);
        }
        for (int i = 0; i < src.transform.children.Count; i++)
            Scrub(src.transform.children[i].gameObject, go.transform.children[i].gameObject);
    }

    // A component of a copy made again takes its source's fields and starts its engine state afresh, keeping
    // what it owns for good: its calls by name are bound to this very component, so they serve its new life as
    // well, and contact events of the old life carry its registration number, so counting on from it keeps them
    // from ever matching the new life.
    private static void TakeFields(Component c, Component nc, GameObject go)
    {
        int registration = nc is Collider old ? old.registration : 0;
        var bound = nc.boundByName;
        nc.CopyFieldsFrom(c);
        nc.ResetEngineState();
        nc.boundByName = bound;
        nc.Attach(go);
        if (nc is Collider col) col.registration = registration;
    }

    private static void ScrubValue(object from, object to)
    {
        switch (to)
        {
            case object?[] items: Array.Clear(items); return;
            case Array: return;
            case IList list: list.Clear(); return;
            case ICopiedByValue value: value.CopyFieldsFrom(from); return;
        }
    }

    // The values of an old build matched to the same values of a new build, one pair of templates at a time:
    // every spare of the same old template asks for the same pairs.
    private Dictionary<object, object> BuildsOf(GameObject oldTemplate, GameObject template)
    {
        if (ReferenceEquals(builtFrom, oldTemplate) && ReferenceEquals(builtTo, template)) return builds;
        builds.Clear();
        builtFrom = oldTemplate;
        builtTo = template;
        PairNodes(oldTemplate, template);
        return builds;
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

    private readonly Dictionary<object, object> builds = new(ReferenceEqualityComparer.Instance);
    private GameObject? builtFrom, builtTo;

    private void PairNodes(GameObject a, GameObject b)
    {
        // The transforms' own lists are the trees', never a copy's.
        var ac = a.components;
        var bc = b.components;
        int k = 1;
        for (int i = 1; i < ac.Count; i++)
        {
            if (ac[i].removed) continue;
            while (bc[k].removed) k++;
            PairFields(ac[i], bc[k++]);
        }
        for (int i = 0; i < a.transform.children.Count; i++)
            PairNodes(a.transform.children[i].gameObject, b.transform.children[i].gameObject);
    }

    private void PairFields(object a, object b)
    {
        foreach (var fi in FieldsOf(a.GetType())) PairValues(fi.GetValue(a), fi.GetValue(b));
    }

    private void PairValues(object? a, object? b)
    {
        if (a == null || b == null || a is GameObject or Component || a.GetType() != b.GetType() || builds.ContainsKey(a)) return;
        switch (a)
        {
            case object?[] items:
                builds[a] = b;
                var others = (object?[])b;
                for (int i = 0; i < items.Length && i < others.Length; i++) PairValues(items[i], others[i]);
                return;
            case Array:
                builds[a] = b;
                return;
            case IList list when ListKindOf(a.GetType()) is { } kind:
                builds[a] = b;
                if (!kind.deep || a.GetType().GetGenericArguments()[0].IsValueType) return;
                var other = (IList)b;
                for (int i = 0; i < list.Count && i < other.Count; i++) PairValues(list[i], other[i]);
                return;
            case ICopiedByValue:
                builds[a] = b;
                PairFields(a, b);
                return;
        }
    }

    private static void Relink(GameObject template, GameObject copy)
    {
        copy.copiedFrom = template;
        for (int i = 0; i < template.transform.children.Count; i++)
            Relink(template.transform.children[i].gameObject, copy.transform.children[i].gameObject);
    }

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

    /// <summary>True when a destroyed copy still has the template's tree: the same nodes copied from it, the same component types in order, nothing added or removed.</summary>
    internal static bool SameShape(GameObject template, GameObject spare)
    {
        if (spare.copiedFrom != template || !spare.destroyed || spare.keptAcrossLoads) return false;
        var tc = template.components;
        var sc = spare.components;
        int k = 1;
        for (int i = 1; i < tc.Count; i++)
        {
            if (tc[i].removed) continue;
            if (k >= sc.Count || sc[k].removed || sc[k].GetType() != tc[i].GetType()) return false;
            k++;
        }
        if (k != sc.Count) return false;
        var tch = template.transform.children;
        var sch = spare.transform.children;
        if (tch.Count != sch.Count) return false;
        for (int i = 0; i < tch.Count; i++)
            if (!SameShape(tch[i].gameObject, sch[i].gameObject)) return false;
        return true;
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
        var owned = root.ownedValues ??= new List<(object, object)>();
        owned.Clear();
        foreach (var (from, to) in map)
            if (from is not (GameObject or Component)) owned.Add((from, to));
    }

    private static bool Reusable(object from, object to)
    {
        if (from.GetType() != to.GetType()) return false;
        if (from is Array fa) return fa.Length == ((Array)to).Length;
        return from is IList || from is ICopiedByValue;
    }

    private void Refill(object from, object to)
    {
        switch (from)
        {
            case Array fa:
            {
                var ta = (Array)to;
                var et = fa.GetType().GetElementType()!;
                if (!NeedsFixing(et) && et != typeof(object) || fa is not object?[] items)
                {
                    Array.Copy(fa, ta, fa.Length);
                    return;
                }
                var copies = (object?[])ta;
                for (int i = 0; i < items.Length; i++)
                    copies[i] = items[i] is { } e ? Remap(e) : null;
                return;
            }
            case IList list:
            {
                var kind = ListKindOf(from.GetType())!;
                var tl = (IList)to;
                tl.Clear();
                kind.fill(list, tl, kind.deep ? this : null);
                return;
            }
            default:
                var value = (ICopiedByValue)to;
                value.CopyFieldsFrom(from);
                value.RemapReferences(this);
                return;
        }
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

    private GameObject CopyNode(World world, GameObject src, GameObject? parent)
    {
        var go = world.CreateDetached(src.name);
        go.copiedFrom = src.isTemplate ? src : null;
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
        foreach (var c in src.components)
        {
            if (c is Transform || c.removed) continue;
            var nc = c.ShallowCopy();
            nc.ResetEngineState();
            nc.Attach(go);
            go.components.Add(nc);
            go.componentsVersion++;
            map[c] = nc;
        }
        foreach (var child in st.children) CopyNode(world, child.gameObject, go);
        return go;
    }

    // The fields a remap would visit (those that may hold a reference, below the component base), for pairing
    // two builds of a template by reflection; copying itself goes through the steps written at build time.
    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var ty = t; ty != null && ty != typeof(Component) && ty != typeof(object); ty = ty.BaseType)
                foreach (var fi in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (NeedsFixing(fi.FieldType)) list.Add(fi);
            f = list.ToArray();
            FieldCache[t] = f;
            return f;
        }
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
                var na = Array.CreateInstance(et, arr.Length);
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
                var nl = kind.make(list.Count);
                map[v] = nl;
                kind.fill(list, nl, kind.deep ? this : null);
                return nl;
            }
            case ICopiedByValue:
            {
                var copy = MemberwiseCopy(v);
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
        var copy = new List<T>(list.Count);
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
