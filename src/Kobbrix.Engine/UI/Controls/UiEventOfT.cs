namespace Kobbrix.Engine;

/// <summary>A list of callbacks with a value (a toggle's new state, a slider's new value); see <see cref="UiEvent"/>.</summary>
public sealed partial class UiEvent<T> : ICopiedByValue
{
    private List<Action<T>> listeners = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool dirty;

    /// <summary>How many listeners are attached.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    /// <summary>Removes one occurrence of a listener.</summary>
    public void RemoveListener(Action<T> listener)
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
    public void Invoke(T value)
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }
        var run = snapshot;
        for (int i = 0; i < run.Length; i++) run[i](value);
    }

    internal void RemapTargets(Component original, Component copy)
    {
        for (int i = 0; i < listeners.Count; i++)
            if (ListenerRemap.Remap(listeners[i], original, copy) is Action<T> a) listeners[i] = a;
        dirty = true;
    }
}
