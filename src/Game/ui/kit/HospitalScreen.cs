using Wardex.Platform;

/// <summary>
/// A screen over the live hospital that is built with the hospital's interface rather than made on first use
/// (the room panels, the patient panels, the vehicle panels: the interface controller holds each). Like a
/// <see cref="HospitalScreenPanel{T}"/> it stays off the modal stack and owns whether it is shown and the HUD's
/// side buttons while it is; a screen writes only its content and its own steps when shown and when hidden.
/// </summary>
public abstract class HospitalScreen : Component, IScreenPanel
{
    /// <summary>The element shown and hidden as the screen (its card, or the mask it stands on).</summary>
    public UIElement? Contents { get; set; }

    /// <summary>Elements shown and hidden with <see cref="Contents"/> that do not stand on it (a card beside its mask).</summary>
    public List<UIElement> Parts { get; } = new();

    /// <summary>Shown (the last show or hide asked for it).</summary>
    public bool IsShown { get; private set; }

    /// <summary>The HUD's side button columns make way while the screen is shown.</summary>
    protected virtual bool HidesHudButtons => true;

    /// <summary>A hide while hidden does nothing, so that it cannot give the HUD's side buttons back to a state that keeps them away.</summary>
    protected virtual bool SkipsHideWhileHidden => true;

    /// <summary>
    /// When a popup of this kind takes its turn on the modal stack, so that it never stands over another screen
    /// and news waits for it; none (the screens over the hospital): it stays off the stack and shows at once.
    /// </summary>
    protected virtual ModalTurn? StackTurn => null;

    /// <summary>A dialog (a question, a message) on the stack: the tutorial's overlay steps aside while it stands.</summary>
    protected virtual bool IsStackDialog => false;

    /// <summary>Whether the stack sees the popup as up: a popup hidden some other way leaves the stack.</summary>
    protected virtual bool IsUpOnStack => IsShown;

    ModalScreen? modal;

    public void ToggleVisibility(bool visible)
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

    void Apply(bool visible)
    {
        if (!visible && !IsShown && SkipsHideWhileHidden)
            return;
        if (visible && !CanShow())
            return;
        bool was = IsShown;
        ShowContents(visible);
        IsShown = visible;
        if (HidesHudButtons)
            UIController.Instance?.ToggleMainLeftRightButtons(!visible);
        if (visible)
            OnShown(was);
        else
            OnHidden(was);
    }

    /// <summary>Off the modal stack (or out of its queue) before the hide steps run, so that what they open finds the stack as it will be.</summary>
    protected void LeaveStack() => modal?.Closed();

    /// <summary>Off without its hide steps (another screen takes its place for what it showed): its elements hide and it is no longer shown.</summary>
    protected void StepAside()
    {
        if (!IsShown)
            return;
        IsShown = false;
        ShowContents(false);
    }

    /// <summary>The screen's own steps when a show is asked for, before it takes its turn (it fills what it shows); false: it does not show.</summary>
    protected virtual bool OnShowAsked() => true;

    /// <summary>Whether the screen may show now; a screen that gives way to something else says no.</summary>
    protected virtual bool CanShow() => true;

    /// <summary>Shows or hides the screen's elements: its contents and its parts; a screen whose elements depend on its state shows its own.</summary>
    protected virtual void ShowContents(bool visible)
    {
        UIUtil.ShowHideUiElement(Contents, visible, false);
        for (int i = 0; i < Parts.Count; i++)
            UIUtil.ShowHideUiElement(Parts[i], visible, false);
    }

    /// <summary>The screen's own steps once it shows; <paramref name="wasShown"/> tells whether it was up already.</summary>
    protected virtual void OnShown(bool wasShown) { }

    /// <summary>The screen's own steps once it hides; <paramref name="wasShown"/> tells whether it was up before.</summary>
    protected virtual void OnHidden(bool wasShown) { }
}
