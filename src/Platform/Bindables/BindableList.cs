namespace Wardex.Platform;

/// <summary>
/// A list that tells its listeners each change (added, removed, replaced, reset), so a panel's rows
/// follow a manager's list without polling. Listeners with an owner are let go with it, as with
/// <see cref="Bindable{T}"/>.
/// </summary>
public sealed class BindableList<T> : IReadOnlyList<T>
{
    readonly List<T> items = new();
    readonly Listeners<ListChange<T>> listeners = new();

    public int Count => items.Count;

    public int ListenerCount => listeners.Count;

    public T this[int index]
    {
        get => items[index];
        set
        {
            T old = items[index];
            items[index] = value;
            listeners.Notify(new ListChange<T>(ListChangeKind.Replaced, index, value, old));
        }
    }

    public void Add(T item) => Insert(items.Count, item);

    public void Insert(int index, T item)
    {
        items.Insert(index, item);
        listeners.Notify(new ListChange<T>(ListChangeKind.Added, index, item, default!));
    }

    public bool Remove(T item)
    {
        int index = items.IndexOf(item);
        if (index < 0)
            return false;
        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        T item = items[index];
        items.RemoveAt(index);
        listeners.Notify(new ListChange<T>(ListChangeKind.Removed, index, item, default!));
    }

    public void Clear() => Reset(null);

    /// <summary>Replaces the whole content and tells the listeners once.</summary>
    public void Reset(IEnumerable<T>? content)
    {
        items.Clear();
        if (content != null)
            items.AddRange(content);
        listeners.Notify(new ListChange<T>(ListChangeKind.Reset, -1, default!, default!));
    }

    public bool Contains(T item) => items.Contains(item);

    public int IndexOf(T item) => items.IndexOf(item);

    /// <summary>Calls <paramref name="handler"/> on each change; with <paramref name="runOnceImmediately"/> once now as a reset.</summary>
    public IDisposable BindCollectionChanged(Action<ListChange<T>> handler, bool runOnceImmediately = false) => Bind(null, handler, runOnceImmediately);

    /// <summary>As the other form, let go when <paramref name="owner"/> is disabled or destroyed.</summary>
    public IDisposable BindCollectionChanged(Component owner, Action<ListChange<T>> handler, bool runOnceImmediately = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return Bind(owner, handler, runOnceImmediately);
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();

    IDisposable Bind(Component? owner, Action<ListChange<T>> handler, bool runNow)
    {
        IDisposable handle = listeners.Bind(owner, handler, out bool bound);
        if (bound && runNow)
            listeners.Call(handle, new ListChange<T>(ListChangeKind.Reset, -1, default!, default!));
        return handle;
    }
}
