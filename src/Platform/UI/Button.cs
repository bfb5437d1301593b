namespace Wardex.Platform;

/// <summary>A control that runs its listeners when clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Its listeners; a copy of the button keeps its template's, pointed at the copy.</summary>
    public UIEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable)
            OnClick.Invoke();
    }

    /// <summary>Clicks the button as a player would (nothing when it is not interactable).</summary>
    public void Press()
    {
        if (IsInteractable && IsActiveAndEnabled)
            OnClick.Invoke();
    }
}
