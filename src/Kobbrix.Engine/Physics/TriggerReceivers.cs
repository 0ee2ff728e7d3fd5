namespace Kobbrix.Engine;

/// <summary>
/// The components of one object that handle any trigger notice, in component order with their places in the
/// component list, kept until a component joins or leaves: a notice reads these few instead of every component.
/// </summary>
internal sealed class TriggerReceivers
{
    private readonly GameObject owner;
    private Component[] items = new Component[2];
    private int[] places = new int[2];
    private int version = -1;

    private TriggerReceivers(GameObject owner) => this.owner = owner;

    /// <summary>How many components handle a trigger notice.</summary>
    public int Count { get; private set; }

    /// <summary>The receiver at an index, 0 .. Count - 1.</summary>
    public Component this[int i] => items[i];

    /// <summary>Where the receiver at an index sits in the object's component list.</summary>
    public int PlaceOf(int i) => places[i];

    /// <summary>The object's receivers as its components are now.</summary>
    public static TriggerReceivers Of(GameObject go)
    {
        var r = go.triggerReceivers;
        if (r == null || r.owner != go) go.triggerReceivers = r = new TriggerReceivers(go);
        if (r.version != go.componentsVersion) r.Refresh();
        return r;
    }

    private void Refresh()
    {
        var comps = owner.components;
        int n = 0;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i].triggerNotices == 0) continue;
            if (n == items.Length)
            {
                Array.Resize(ref items, n * 2);
                Array.Resize(ref places, n * 2);
            }
            items[n] = comps[i];
            places[n++] = i;
        }
        Array.Clear(items, n, items.Length - n);
        Count = n;
        version = owner.componentsVersion;
    }
}
