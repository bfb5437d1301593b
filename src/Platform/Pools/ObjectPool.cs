namespace Wardex.Platform;

/// <summary>
/// A pool of reusable objects made by a factory. The items live in one list split by a boundary:
/// those before it are handed out, those from it on are asleep and ready. Taking hands out the item
/// at the boundary (waking it); returning puts an item back to sleep just before the boundary, so the
/// last item returned is the next one handed out. An index from item to list position keeps returns
/// cheap however large the pool grows.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    readonly Func<T> create;
    readonly Action<T>? destroy;
    readonly Action<T>? sleep;
    readonly Action<T>? wake;
    readonly List<T> items = new();
    readonly Dictionary<T, int> positions = new(ReferenceEqualityComparer.Instance);
    int activeCount;

    /// <param name="create">Makes a new item; the pool puts it to sleep at once.</param>
    /// <param name="destroy">Disposes of an item when the pool is cleared.</param>
    /// <param name="sleep">Runs when an item is made and whenever it is returned.</param>
    /// <param name="wake">Runs when an item is handed out.</param>
    /// <param name="initialCount">Items made at once, all asleep.</param>
    public ObjectPool(Func<T> create, Action<T>? destroy = null, Action<T>? sleep = null, Action<T>? wake = null, int initialCount = 0)
    {
        ArgumentNullException.ThrowIfNull(create);
        this.create = create;
        this.destroy = destroy;
        this.sleep = sleep;
        this.wake = wake;
        Grow(initialCount);
    }

    /// <summary>Every item the pool owns, handed out first, then the sleeping ones.</summary>
    public IReadOnlyList<T> Items => items;

    public int Count => items.Count;

    public int ActiveCount => activeCount;

    public int SleepingCount => items.Count - activeCount;

    /// <summary>Hands out a sleeping item, making one when none sleeps.</summary>
    public T Get()
    {
        if (activeCount == items.Count)
            Add();
        T item = items[activeCount];
        activeCount++;
        wake?.Invoke(item);
        return item;
    }

    /// <summary>Makes one more item and hands it out, whether or not others sleep.</summary>
    public T GrowAndGet()
    {
        int made = Add();
        // The new item sits at the end; move it to the boundary so it is the one handed out while
        // the sleeping items keep their order.
        for (int i = made; i > activeCount; i--)
            Swap(i, i - 1);
        return Get();
    }

    /// <summary>Makes <paramref name="count"/> more sleeping items (nothing for 0 or less).</summary>
    public void Grow(int count)
    {
        for (int i = 0; i < count; i++)
            Add();
    }

    /// <summary>
    /// Puts the item back to sleep. Returns false, doing nothing, for null or an item of another pool;
    /// an item that already sleeps only gets the sleep action again.
    /// </summary>
    public bool Release(T? item)
    {
        if (item == null || !positions.TryGetValue(item, out int position))
            return false;
        sleep?.Invoke(item);
        if (position < activeCount)
        {
            Swap(position, activeCount - 1);
            activeCount--;
        }
        return true;
    }

    public bool Contains(T? item) => item != null && positions.ContainsKey(item);

    /// <summary>Whether the item belongs to the pool and is handed out.</summary>
    public bool IsActive(T? item) => item != null && positions.TryGetValue(item, out int position) && position < activeCount;

    /// <summary>Puts every item to sleep and destroys it, last first; the pool stays usable and empty.</summary>
    public void Clear()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            T item = items[i];
            sleep?.Invoke(item);
            destroy?.Invoke(item);
        }
        items.Clear();
        positions.Clear();
        activeCount = 0;
    }

    int Add()
    {
        T item = create() ?? throw new InvalidOperationException("the pool's factory returned null");
        if (positions.ContainsKey(item))
            throw new InvalidOperationException("the pool's factory returned an item the pool already holds");
        items.Add(item);
        positions[item] = items.Count - 1;
        sleep?.Invoke(item);
        return items.Count - 1;
    }

    void Swap(int a, int b)
    {
        if (a == b)
            return;
        (items[a], items[b]) = (items[b], items[a]);
        positions[items[a]] = a;
        positions[items[b]] = b;
    }
}
