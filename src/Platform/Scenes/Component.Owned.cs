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

    internal void AddOwned(IOwnedByComponent item) => (owned ??= new List<IOwnedByComponent>()).Add(item);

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
}
