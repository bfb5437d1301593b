using Wardex.Platform;

/// <summary>
/// A popup built with the hospital's interface (a level reached, an illness found, a welcome, the daily streak)
/// that takes its turn on the modal stack: it never stands over another screen, and news waits for it. It owns
/// its shown state and the HUD's side buttons as every <see cref="HospitalScreen"/> does; the stack brings it up
/// in its turn and takes it off when it hides.
/// </summary>
public abstract class HospitalPopup : HospitalScreen
{
    /// <summary>When the popup comes up while another screen is shown; none: it shows at once, off the stack.</summary>
    protected abstract ModalTurn? StackTurn { get; }

    /// <summary>A dialog (a question, a message) on the stack: the tutorial's overlay steps aside while it stands.</summary>
    protected virtual bool IsStackDialog => false;

    /// <summary>Whether the stack sees the popup as up: a popup hidden some other way leaves the stack.</summary>
    protected virtual bool IsUpOnStack => IsShown;

    ModalScreen? modal;

    /// <summary>A show is asked of the popup first (<see cref="OnShowAsked"/>), then it takes its turn; a hide takes it off the stack.</summary>
    public override void ToggleVisibility(bool visible)
    {
        if (visible && !OnShowAsked())
            return;
        if (visible && StackTurn is { } turn)
        {
            modal ??= new ModalScreen(() => GetComponent<UIElement>(), () => Apply(true), () => ToggleVisibility(false), hasBackdrop: true,
                turn, () => IsUpOnStack, IsStackDialog);
            modal.Open();
            return;
        }
        Apply(visible);
        if (!visible)
            modal?.Closed();
    }

    /// <summary>Off the modal stack (or out of its queue) before the hide steps run, so that what they open finds the stack as it will be.</summary>
    protected void LeaveStack() => modal?.Closed();

    /// <summary>The popup's own steps when a show is asked for, before it takes its turn (it fills what it shows); false: it does not show.</summary>
    protected virtual bool OnShowAsked() => true;
}
