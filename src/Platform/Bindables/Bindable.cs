namespace Wardex.Platform;

/// <summary>
/// An observable value: setting a different value tells every listener the old and the new. A listener
/// bound with an owner component is let go when that component is disabled or destroyed, so a panel
/// or marker that goes away stops being called without unsubscribing by hand.
/// </summary>
public sealed class Bindable<T>
{
    readonly Listeners<ValueChangedEvent<T>> listeners = new();
    readonly IEqualityComparer<T> comparer;
    T value;

    public Bindable(T initial = default!, IEqualityComparer<T>? comparer = null)
    {
        value = initial;
        Default = initial;
        this.comparer = comparer ?? EqualityComparer<T>.Default;
    }

    /// <summary>The value it was made with.</summary>
    public T Default { get; }

    public T Value
    {
        get => value;
        set
        {
            if (comparer.Equals(this.value, value))
                return;
            T old = this.value;
            this.value = value;
            var change = new ValueChangedEvent<T>(old, value);
            listeners.Notify(change);
            try
            {
                ValueChanged?.Invoke(change);
            }
            catch (Exception e)
            {
                Log.Exception("a value-changed listener failed", e);
            }
        }
    }

    /// <summary>Listeners now bound.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Raised after each change (for listeners that unsubscribe themselves).</summary>
    public event Action<ValueChangedEvent<T>>? ValueChanged;

    /// <summary>Calls <paramref name="handler"/> on each change, and at once with the current value when <paramref name="runOnceImmediately"/>.</summary>
    public IDisposable BindValueChanged(Action<ValueChangedEvent<T>> handler, bool runOnceImmediately = false) =>
        Bind(null, handler, runOnceImmediately);

    /// <summary>
    /// As <see cref="BindValueChanged(Action{ValueChangedEvent{T}}, bool)"/>, unbound when <paramref name="owner"/>
    /// is disabled or destroyed. An owner that is not enabled now is not bound at all.
    /// </summary>
    public IDisposable BindValueChanged(Component owner, Action<ValueChangedEvent<T>> handler, bool runOnceImmediately = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return Bind(owner, handler, runOnceImmediately);
    }

    /// <summary>Lets every listener go.</summary>
    public void UnbindAll()
    {
        listeners.Clear();
        ValueChanged = null;
    }

    public override string ToString() => value?.ToString() ?? "";

    IDisposable Bind(Component? owner, Action<ValueChangedEvent<T>> handler, bool runNow)
    {
        IDisposable handle = listeners.Bind(owner, handler, out bool bound);
        if (bound && runNow)
            listeners.Call(handle, new ValueChangedEvent<T>(value, value));
        return handle;
    }
}
