namespace Sentinel.Engine.Rendering;

/// <summary>Something a <see cref="SlotList{T}"/> holds: it remembers its place for constant-time removal.</summary>
public interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// An unordered list with constant-time add and remove (the last item fills the gap): the scene's
/// registries change as thousands of objects activate and deactivate together.
/// </summary>
public sealed class SlotList<T> where T : class, ISlotted
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    internal void Add(T item)
    {
        item.Slot = _items.Count;
        _items.Add(item);
    }

    internal bool Remove(T item)
    {
        var slot = item.Slot;
        if ((uint)slot >= (uint)_items.Count || !ReferenceEquals(_items[slot], item))
        {
            return false;
        }
        var last = _items[^1];
        _items[slot] = last;
        last.Slot = slot;
        _items.RemoveAt(_items.Count - 1);
        item.Slot = -1;
        return true;
    }
}
