namespace Wardex.Platform;

/// <summary>An event whose listeners a copied tree takes over, pointed at the copy.</summary>
internal interface ICopiedEvent
{
    object CopyFor(ListenerCopier copier);
}

/// <summary>
/// Listeners of a control's event (a click, a value change). Listeners added while the event runs wait
/// for the next time; a listener already bound is not bound twice. A copy of a control keeps the listeners
/// of its template, each pointed at the copy when it was bound to a part of the template (see
/// <see cref="SceneObject.Instantiate"/>).
/// </summary>
public sealed class UIEvent : ICopiedEvent
{
    readonly List<Action> listeners;

    public UIEvent()
        : this(0)
    {
    }

    UIEvent(int capacity) => listeners = new List<Action>(capacity);

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    object ICopiedEvent.CopyFor(ListenerCopier copier)
    {
        var copy = new UIEvent(listeners.Count);
        foreach (Action listener in listeners)
            copy.listeners.Add(copier.Rebind(listener));
        return copy;
    }

    /// <summary>Calls each listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                Log.Exception("a UI listener failed", e);
            }
        }
    }
}

/// <summary>Listeners that take a value: a toggle's state, an input field's text, a scroll position.</summary>
public sealed class UIEvent<T> : ICopiedEvent
{
    readonly List<Action<T>> listeners;

    public UIEvent()
        : this(0)
    {
    }

    UIEvent(int capacity) => listeners = new List<Action<T>>(capacity);

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    object ICopiedEvent.CopyFor(ListenerCopier copier)
    {
        var copy = new UIEvent<T>(listeners.Count);
        foreach (Action<T> listener in listeners)
            copy.listeners.Add(copier.Rebind(listener));
        return copy;
    }

    public void Invoke(T value)
    {
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception e)
            {
                Log.Exception("a UI listener failed", e);
            }
        }
    }
}
