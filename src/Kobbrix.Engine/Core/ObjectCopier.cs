using System.Collections;
using System.Reflection;

namespace Kobbrix.Engine;

/// <summary>
/// Copies an object tree: every component's fields are copied; references into the copied tree are
/// remapped to the copies; arrays and lists are copied; references outside the tree are shared.
/// </summary>
internal sealed class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    public GameObject Copy(World world, GameObject original)
    {
        var copy = CopyNode(world, original, null);
        var pairs = new List<(Component from, Component to)>();
        foreach (var (from, to) in map)
            if (from is Component fc && to is Component tc && tc is not Transform) pairs.Add((fc, tc));
        foreach (var (_, to) in pairs) FixFields(to);
        foreach (var (from, to) in pairs) to.OnCopied(from);
        return copy;
    }

    private GameObject CopyNode(World world, GameObject src, GameObject? parent)
    {
        var go = world.CreateDetached(src.name);
        go.layer = src.layer;
        go.tag = src.tag;
        go.activeSelfFlag = src.activeSelfFlag;
        map[src] = go;
        var st = src.transform;
        var tt = go.transform;
        tt.localPosition = st.localPosition;
        tt.localRotation = st.localRotation;
        tt.localScale = st.localScale;
        tt.enabledFlag = st.enabledFlag;
        map[st] = tt;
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
            map[c] = nc;
        }
        foreach (var child in st.children) CopyNode(world, child.gameObject, go);
        return go;
    }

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
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || typeof(Delegate).IsAssignableFrom(t)) return false;
        if (t.IsValueType) return false;
        return true;
    }

    private void FixFields(object target)
    {
        foreach (var fi in FieldsOf(target.GetType()))
        {
            var v = fi.GetValue(target);
            if (v == null) continue;
            var nv = Remap(v);
            if (!ReferenceEquals(nv, v)) fi.SetValue(target, nv);
        }
    }

    private object Remap(object v)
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
                bool deep = NeedsFixing(et) || et == typeof(object);
                for (int i = 0; i < arr.Length; i++)
                {
                    var e = arr.GetValue(i);
                    na.SetValue(deep && e != null ? Remap(e) : e, i);
                }
                map[v] = na;
                return na;
            }
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var nl = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                var et = v.GetType().GetGenericArguments()[0];
                bool deep = NeedsFixing(et) || et == typeof(object);
                map[v] = nl;
                foreach (var e in list) nl.Add(deep && e != null ? Remap(e) : e);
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

    private static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object MemberwiseCopy(object o) => CloneMethod.Invoke(o, null)!;
}
