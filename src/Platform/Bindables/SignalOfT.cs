namespace Wardex.Platform;

/// <summary>
/// A happening with no value to keep (an answer arrived, a state was refreshed) that listeners bind to as they
/// bind to a <see cref="Bindable{T}"/>: a listener bound with an owner component is let go when that component
/// is disabled or destroyed, and one bound without is let go by disposing its handle. A manager that outlives
/// the scenes offers one of these rather than a static event, so a screen of an earlier scene is never called.
/// </summary>
public sealed class Signal<T>
{
    readonly Listeners<T> listeners = new();

    /// <summary>Listeners now bound.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Calls <paramref name="handler"/> each time the signal is raised, until the handle is disposed.</summary>
    public IDisposable Bind(Action<T> handler) => listeners.Bind(null, handler, out _);

    /// <summary>As <see cref="Bind(Action{T})"/>, let go when <paramref name="owner"/> is disabled or destroyed. An owner that is not enabled now is not bound at all.</summary>
    public IDisposable Bind(Component owner, Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return listeners.Bind(owner, handler, out _);
    }

    /// <summary>Tells every listener, in the order they were bound; one that fails is logged and the rest are still told.</summary>
    public void Raise(T value) => listeners.Notify(value);

    /// <summary>Lets every listener go.</summary>
    public void UnbindAll() => listeners.Clear();
}
