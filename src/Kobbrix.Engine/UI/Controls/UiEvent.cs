namespace Kobbrix.Engine;

/// <summary>
/// A list of callbacks a control raises (a button's click). Listeners may add or remove listeners while it
/// is raised; the change counts from the next raise. Copying an object copies its events, and listeners that
/// are methods of components inside the copied tree are pointed at the copies.
/// </summary>
public sealed partial class UiEvent : ICopiedByValue
{
    private List<Action> listeners = new();
    private Action[] snapshot = Array.Empty<Action>();
    private bool dirty;

    /// <summary>How many listeners are attached.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener (the same one twice runs twice).</summary>
    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    /// <summary>Removes one occurrence of a listener.</summary>
    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) dirty = true;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    /// <summary>Runs the listeners in the order they were added.</summary>
    public void Invoke()
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }
        var run = snapshot;
        for (int i = 0; i < run.Length; i++) run[i]();
    }

    internal void RemapTargets(Component original, Component copy)
    {
        for (int i = 0; i < listeners.Count; i++)
            if (ListenerRemap.Remap(listeners[i], original, copy) is Action a) listeners[i] = a;
        dirty = true;
    }
}
