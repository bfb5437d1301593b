namespace Wardex.Platform;

/// <summary>Something a component holds only while it is enabled: a binding, a tween.</summary>
internal interface IOwnedByComponent
{
    /// <summary>The owner was disabled or destroyed: let go (unbind, stop).</summary>
    void ReleaseFromOwner();
}

public abstract partial class Component
{
    internal List<IOwnedByComponent>? owned;
    List<IDisposable>? keptUntilDestroyed;

    /// <summary>
    /// Disposes <paramref name="item"/> (a binding, say) when this component is destroyed, whether or not it ever
    /// woke; unlike a binding made with this component as its owner, it outlives a disable.
    /// </summary>
    public void DisposeOnDestroy(IDisposable item) => (keptUntilDestroyed ??= new List<IDisposable>()).Add(item);

    internal void AddOwned(IOwnedByComponent item) => (owned ??= new List<IOwnedByComponent>()).Add(item);

    /// <summary>Room for that many owned items at once, made ahead of the first.</summary>
    internal void KeepRoomForOwned(int count) => (owned ??= new List<IOwnedByComponent>(count)).EnsureCapacity(count);

    internal void RemoveOwned(IOwnedByComponent item) => owned?.Remove(item);

    // Bindings and tweens end with their owner's enabled span; each release may remove itself from
    // the list, so walk a count that only shrinks.
    void ReleaseOwned()
    {
        if (owned == null)
            return;
        while (owned.Count > 0)
        {
            int last = owned.Count - 1;
            IOwnedByComponent item = owned[last];
            owned.RemoveAt(last);
            try
            {
                item.ReleaseFromOwner();
            }
            catch (Exception e)
            {
                Report("release", e);
            }
        }
    }

    void DisposeKept()
    {
        if (keptUntilDestroyed == null)
            return;
        foreach (IDisposable item in keptUntilDestroyed)
        {
            try
            {
                item.Dispose();
            }
            catch (Exception e)
            {
                Report("dispose", e);
            }
        }
        keptUntilDestroyed = null;
    }
}
