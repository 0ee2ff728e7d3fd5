/*
 * Keeps components packed in a list and stores each one's position on the component itself through
 * the two delegates, so Add and Remove need no search. The stored index must start negative, or
 * Add takes the item for listed.
 */
namespace Kobbrix.Engine;

/// <summary>A list of live components with constant-time removal; order is not kept.</summary>
internal sealed class RegisteredList<T> where T : Component
{
    private readonly List<T> items = new();
    private readonly Func<T, int> getIndex;
    private readonly Action<T, int> setIndex;

    public RegisteredList(Func<T, int> getIndex, Action<T, int> setIndex)
    {
        this.getIndex = getIndex;
        this.setIndex = setIndex;
    }

    public IReadOnlyList<T> Items => items;

    public void Reserve(int room) => items.EnsureCapacity(room);

    public void Add(T item)
    {
        if (getIndex(item) >= 0) return;
        setIndex(item, items.Count);
        items.Add(item);
    }

    public void Remove(T item)
    {
        int i = getIndex(item);
        if (i < 0 || i >= items.Count || !ReferenceEquals(items[i], item)) return;
        int last = items.Count - 1;
        if (i != last)
        {
            // The last item fills the gap: removing B from A, B, C leaves A, C with C's index 1.
            items[i] = items[last];
            setIndex(items[i], i);
        }
        items.RemoveAt(last);
        setIndex(item, -1);
    }
}
