namespace Wardex.Platform;

/// <summary>
/// An observable value: setting a different value tells every listener the old and the new. A listener
/// bound with an owner component is let go when that component is disabled or destroyed, so a panel
/// or marker that goes away stops being called without unsubscribing by hand.
/// </summary>
public sealed class Bindable<T>
{
    readonly List<Binding> bindings = new();
    readonly IEqualityComparer<T> comparer;
    T value;
    int notifying;
    bool removedDuringNotify;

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
            Notify(new ValueChangedEvent<T>(old, value));
        }
    }

    /// <summary>Listeners now bound.</summary>
    public int ListenerCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < bindings.Count; i++)
                if (!bindings[i].Removed)
                    n++;
            return n;
        }
    }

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
        for (int i = 0; i < bindings.Count; i++)
            bindings[i].Dispose();
        ValueChanged = null;
    }

    public override string ToString() => value?.ToString() ?? "";

    IDisposable Bind(Component? owner, Action<ValueChangedEvent<T>> handler, bool runNow)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var binding = new Binding(this, owner, handler);
        if (owner != null)
        {
            if (!owner.IsActiveAndEnabled)
            {
                Log.Warning("a binding for " + owner + " was not made: the owner is not enabled");
                binding.Removed = true;
                return binding;
            }
            owner.AddOwned(binding);
        }
        bindings.Add(binding);
        if (runNow)
            binding.Call(new ValueChangedEvent<T>(value, value));
        return binding;
    }

    void Notify(ValueChangedEvent<T> change)
    {
        notifying++;
        try
        {
            int count = bindings.Count;
            for (int i = 0; i < count; i++)
                if (!bindings[i].Removed)
                    bindings[i].Call(change);
            try
            {
                ValueChanged?.Invoke(change);
            }
            catch (Exception e)
            {
                Log.Exception("a value-changed listener failed", e);
            }
        }
        finally
        {
            notifying--;
        }
        if (notifying == 0 && removedDuringNotify)
        {
            removedDuringNotify = false;
            bindings.RemoveAll(static b => b.Removed);
        }
    }

    void Forget(Binding binding)
    {
        if (notifying > 0)
            removedDuringNotify = true;
        else
            bindings.Remove(binding);
    }

    sealed class Binding(Bindable<T> source, Component? owner, Action<ValueChangedEvent<T>> handler) : IDisposable, IOwnedByComponent
    {
        public bool Removed;

        public void Call(ValueChangedEvent<T> change)
        {
            try
            {
                handler(change);
            }
            catch (Exception e)
            {
                Log.Exception("a bound listener" + (owner != null ? " of " + owner : "") + " failed", e);
            }
        }

        public void Dispose()
        {
            if (Removed)
                return;
            Removed = true;
            owner?.RemoveOwned(this);
            source.Forget(this);
        }

        void IOwnedByComponent.ReleaseFromOwner()
        {
            if (Removed)
                return;
            Removed = true;
            source.Forget(this);
        }
    }
}
