/*
 * Wraps a Signal<bool> whose value the handlers never see, so order, owner release and failure
 * logging come from there.
 */
namespace Wardex.Platform;

/// <summary>A <see cref="Signal{T}"/> that carries nothing.</summary>
public sealed class Signal
{
    readonly Signal<bool> inner = new();

    public int ListenerCount => inner.ListenerCount;

    public IDisposable Bind(Action handler)
    {
        // Checked here because the lambda below is never null, so the inner check would miss it.
        ArgumentNullException.ThrowIfNull(handler);
        return inner.Bind(_ => handler());
    }

    public IDisposable Bind(Component owner, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return inner.Bind(owner, _ => handler());
    }

    public void Raise() => inner.Raise(true);

    public void UnbindAll() => inner.UnbindAll();
}
