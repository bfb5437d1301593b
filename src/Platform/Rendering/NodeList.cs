namespace Wardex.Platform;

/// <summary>A node that remembers its slot in the one <see cref="NodeList{T}"/> that holds it.</summary>
internal interface IListedNode
{
    int ListIndex { get; set; }
}

/// <summary>
/// An unordered list of nodes with removal in constant time: the last node takes the slot of the one
/// removed. Adding a node that is listed already, or removing one that is not, does nothing.
/// </summary>
internal sealed class NodeList<T> where T : class, IListedNode
{
    readonly List<T> items = new();

    public IReadOnlyList<T> Items => items;

    public int Count => items.Count;

    public T this[int index] => items[index];

    public int Capacity => items.Capacity;

    public void EnsureCapacity(int capacity) => items.EnsureCapacity(capacity);

    /// <returns>False when the node was listed already.</returns>
    public bool Add(T node)
    {
        if (Contains(node))
            return false;
        node.ListIndex = items.Count;
        items.Add(node);
        return true;
    }

    public void Remove(T node)
    {
        if (!Contains(node))
            return;
        int index = node.ListIndex;
        int last = items.Count - 1;
        T moved = items[last];
        items[index] = moved;
        moved.ListIndex = index;
        items.RemoveAt(last);
        node.ListIndex = -1;
    }

    // A copied node may carry its template's slot number: trust the number only when the slot holds the node.
    public bool Contains(T node) =>
        node.ListIndex >= 0 && node.ListIndex < items.Count && ReferenceEquals(items[node.ListIndex], node);
}
