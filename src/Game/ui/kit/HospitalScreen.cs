using Wardex.Platform;

/// <summary>
/// A screen over the live hospital that is built with the hospital's interface rather than made on first use
/// (the room panels, the patient panels, the vehicle panels: the interface controller holds each). Like a
/// <see cref="HospitalScreenPanel{T}"/> it stays off the modal stack and owns whether it is shown and the HUD's
/// side buttons while it is; a screen writes only its content and its own steps when shown and when hidden.
/// A popup built the same way that takes its turn on the modal stack is a <see cref="HospitalPopup"/>.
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

    /// <summary>Shows the screen at once, or hides it.</summary>
    public virtual void ToggleVisibility(bool visible) => Apply(visible);

    /// <summary>The show or hide itself: the elements, the shown state, the HUD's side buttons, then the screen's own steps.</summary>
    protected void Apply(bool visible)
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

    /// <summary>Off without its hide steps (another screen takes its place for what it showed): its elements hide and it is no longer shown.</summary>
    protected void StepAside()
    {
        if (!IsShown)
            return;
        IsShown = false;
        ShowContents(false);
    }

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
