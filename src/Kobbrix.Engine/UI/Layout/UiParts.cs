using System.Runtime.CompilerServices;

namespace Kobbrix.Engine;

/// <summary>
/// What the layout reads of one object every frame: its rectangle and its canvas groups, controls, masks and
/// graphics in component order, found again only when the object's components change.
/// </summary>
internal sealed class UiParts
{
    private int version = -1;
    private RectTransform? rect;
    private Component[] parts = [];

    /// <summary>The object's parts, found again when its components changed since the last look.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static UiParts Of(GameObject go)
    {
        var p = go.uiParts ??= new UiParts();
        if (p.version != go.componentsVersion) p.Find(go);
        return p;
    }

    /// <summary>Canvas groups, controls, masks and graphics, in component order.</summary>
    public Component[] Parts => parts;

    /// <summary>The first rectangle not being removed, as GetComponent would find it.</summary>
    public RectTransform? Rect(GameObject go) => rect is { removed: false } ? rect : rect == null ? null : go.GetComponent<RectTransform>();

    private void Find(GameObject go)
    {
        version = go.componentsVersion;
        rect = null;
        int n = 0;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (rect == null && c is RectTransform r) rect = r;
            if (IsPart(c)) n++;
        }
        parts = n == 0 ? [] : new Component[n];
        n = 0;
        for (int i = 0; i < comps.Count; i++)
            if (IsPart(comps[i])) parts[n++] = comps[i];
    }

    private static bool IsPart(Component c) => c is CanvasGroup or Selectable or RectMask or Graphic;
}
