namespace Wardex.Platform;

/// <summary>A screen of a <see cref="ModalStack"/>: opened and closed through it.</summary>
public sealed class Modal
{
    readonly ModalStack stack;
    readonly Action present;
    readonly Action? dismiss;

    readonly Func<bool> isUp;

    internal Modal(ModalStack stack, UIElement root, Func<bool> isUp, Action present, Action? dismiss, bool hasBackdrop)
    {
        this.stack = stack;
        this.isUp = isUp;
        this.present = present;
        this.dismiss = dismiss;
        Root = root;
        HasBackdrop = hasBackdrop;
    }

    public UIElement Root { get; }

    /// <summary>Still shown: a screen hidden some other way leaves the stack.</summary>
    internal bool IsUp() => isUp();

    /// <summary>The screen dims what is under it itself; the stack's blocker then only blocks.</summary>
    public bool HasBackdrop { get; }

    public bool CanDismiss => dismiss != null;

    /// <summary>A dialog (a question, a message) rather than a screen: guides drawn over the interface make way for it.</summary>
    public bool IsDialog { get; init; }

    public ModalStack Stack => stack;

    /// <summary>On the stack, shown.</summary>
    public bool IsShown => stack.IsShown(this);

    /// <summary>In the queue, waiting for the stack to empty.</summary>
    public bool IsWaiting => stack.IsWaiting(this);

    /// <summary>
    /// Shows the screen on top of the shown ones, or with <paramref name="waitTurn"/> queues it while another is
    /// shown. A screen already shown is presented again (its contents may have changed) where it stands.
    /// </summary>
    public void Open(bool waitTurn) => stack.Open(this, waitTurn);

    /// <summary>The screen was hidden: it leaves the stack (or the queue).</summary>
    public void Closed() => stack.Closed(this);

    internal void Present() => present();

    internal void Dismiss() => dismiss?.Invoke();
}
