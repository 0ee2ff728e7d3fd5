using System.Runtime.CompilerServices;

namespace Kobbrix.Engine;

/// <summary>
/// What the layout reads of one object every frame: its rectangle and its canvas groups, controls, masks and
/// graphics, each kind in component order, found again only when the object's components change.
/// </summary>
internal sealed class UiParts
{
    private int version = -1;
    private RectTransform? rect;

    /// <summary>The object's parts, found again when its components changed since the last look.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static UiParts Of(GameObject go)
    {
        var p = go.uiParts ??= new UiParts();
        if (p.version != go.componentsVersion) p.Find(go);
        return p;
    }

    /// <summary>Canvas groups, in component order.</summary>
    public CanvasGroup[] Groups { get; private set; } = [];
    /// <summary>Controls (buttons, toggles, sliders), in component order.</summary>
    public Selectable[] Controls { get; private set; } = [];
    /// <summary>Masks, in component order.</summary>
    public RectMask[] Masks { get; private set; } = [];
    /// <summary>Graphics (images and texts), in component order: their draw order.</summary>
    public Graphic[] Graphics { get; private set; } = [];

    /// <summary>The first rectangle not being removed, as GetComponent would find it.</summary>
    public RectTransform? Rect(GameObject go) => rect is { removed: false } ? rect : rect == null ? null : go.GetComponent<RectTransform>();

    private void Find(GameObject go)
    {
        version = go.componentsVersion;
        rect = null;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is RectTransform r) { rect = r; break; }
        Groups = Collect<CanvasGroup>(comps);
        Controls = Collect<Selectable>(comps);
        Masks = Collect<RectMask>(comps);
        Graphics = Collect<Graphic>(comps);
    }

    private static T[] Collect<T>(List<Component> comps) where T : Component
    {
        int n = 0;
        for (int i = 0; i < comps.Count; i++) if (comps[i] is T) n++;
        if (n == 0) return [];
        var found = new T[n];
        n = 0;
        for (int i = 0; i < comps.Count; i++) if (comps[i] is T t) found[n++] = t;
        return found;
    }
}
