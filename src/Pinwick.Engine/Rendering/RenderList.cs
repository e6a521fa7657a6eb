namespace Pinwick.Engine;

/// <summary>
/// The enabled members of one kind of drawable, kept for the renderer so it never walks the hierarchy.
/// Removal swaps the last member into the gap: order is not kept.
/// </summary>
public sealed class RenderList<T> where T : class, IRenderListMember
{
    private readonly List<T> _items = new();

    internal RenderList()
    {
    }

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    internal void Add(T item)
    {
        if (item.ListIndex >= 0) return;
        item.ListIndex = _items.Count;
        _items.Add(item);
    }

    internal void Remove(T item)
    {
        int at = item.ListIndex;
        if (at < 0 || at >= _items.Count || !ReferenceEquals(_items[at], item)) return; // not in this world's list
        int last = _items.Count - 1;
        var moved = _items[last];
        _items[at] = moved;
        moved.ListIndex = at;
        _items.RemoveAt(last);
        item.ListIndex = -1;
    }
}

/// <summary>A drawable that remembers its slot in its <see cref="RenderList{T}"/>.</summary>
public interface IRenderListMember
{
    internal int ListIndex { get; set; }
}
