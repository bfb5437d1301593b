namespace Wardex.Platform;

/// <summary>
/// The listeners of an observable: each bound with or without an owner component; a listener with an
/// owner is let go when the owner is disabled or destroyed. Listeners may unbind while being told.
/// </summary>
internal sealed class Listeners<TEvent>
{
    readonly List<Binding> bindings = new();
    int notifying;
    bool removedDuringNotify;

    public int Count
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

    /// <summary>Binds the handler; with an owner that is not enabled, nothing is bound (and a warning logged).</summary>
    public IDisposable Bind(Component? owner, Action<TEvent> handler, out bool bound)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var binding = new Binding(this, owner, handler);
        bound = true;
        if (owner != null)
        {
            if (!owner.IsActiveAndEnabled)
            {
                Log.Warning("a binding for " + owner + " was not made: the owner is not enabled");
                binding.Removed = true;
                bound = false;
                return binding;
            }
            owner.AddOwned(binding);
        }
        bindings.Add(binding);
        return binding;
    }

    public void Call(IDisposable handle, TEvent e) => ((Binding)handle).Call(e);

    public void Notify(TEvent e)
    {
        notifying++;
        try
        {
            int count = bindings.Count;
            for (int i = 0; i < count; i++)
                if (!bindings[i].Removed)
                    bindings[i].Call(e);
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

    // From the end: each disposal takes its binding out of the list (unless a notification is under way).
    public void Clear()
    {
        for (int i = bindings.Count - 1; i >= 0; i--)
            bindings[i].Dispose();
    }

    void Forget(Binding binding)
    {
        if (notifying > 0)
            removedDuringNotify = true;
        else
            bindings.Remove(binding);
    }

    sealed class Binding(Listeners<TEvent> source, Component? owner, Action<TEvent> handler) : IDisposable, IOwnedByComponent
    {
        public bool Removed;

        public void Call(TEvent e)
        {
            try
            {
                handler(e);
            }
            catch (Exception ex)
            {
                Log.Exception("a bound listener" + (owner != null ? " of " + owner : "") + " failed", ex);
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
