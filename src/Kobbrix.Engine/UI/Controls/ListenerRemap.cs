namespace Kobbrix.Engine;

/// <summary>Points a listener at the copy of its target when the target lives inside a copied tree.</summary>
internal static class ListenerRemap
{
    /// <summary>
    /// Called from a control's copy hook, while the fresh copy's root is still detached: walking up the copy and
    /// the original in step finds the original tree's root; a target inside it is found in the copy by its path
    /// of child indices and its component index.
    /// </summary>
    public static Delegate? Remap(Delegate d, Component original, Component copy)
    {
        if (d.Target is not Component target || d.Method.IsStatic) return null;
        Transform? o = original.transform, c = copy.transform;
        while (c.parentTransform != null)
        {
            c = c.parentTransform;
            o = o?.parentTransform;
        }
        if (o == null || !target.transform.IsChildOf(o)) return null;
        Span<int> path = stackalloc int[64];
        int depth = 0;
        for (var t = target.transform; t != o; t = t.parentTransform!)
        {
            if (depth == path.Length) return null;
            path[depth++] = t.parentTransform!.children.IndexOf(t);
        }
        var node = c;
        for (int i = depth - 1; i >= 0; i--)
        {
            if (path[i] < 0 || path[i] >= node.children.Count) return null;
            node = node.children[path[i]];
        }
        int index = target.gameObject.components.IndexOf(target);
        var comps = node.gameObject.components;
        if (index < 0 || index >= comps.Count || comps[index].GetType() != target.GetType()) return null;
        return Delegate.CreateDelegate(d.GetType(), comps[index], d.Method);
    }
}
