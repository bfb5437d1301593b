namespace Wardex.Platform;

/// <summary>
/// An on/off control: a click flips it and <see cref="Checkmark"/> shows while it is on. In a
/// <see cref="ToggleGroup"/> turning one on turns the others off, and the one that is on stays on
/// unless the group allows none.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    UIElement? checkmark;

    /// <summary>The element shown while the toggle is on (switched to match when set).</summary>
    public UIElement? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowCheckmark();
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn)
                group?.TurnedOn(this);
        }
    }

    /// <summary>Sets the state without telling the listeners (for filling a panel from data).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable)
            return;
        if (isOn && group != null && !group.AllowSwitchOff)
            return;
        IsOn = !isOn;
    }

    internal void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            ShowCheckmark();
            return;
        }
        isOn = value;
        ShowCheckmark();
        if (value)
            group?.TurnedOn(this);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    void ShowCheckmark()
    {
        if (checkmark != null && !checkmark.IsDestroyed && checkmark.SceneObject.ActiveSelf != isOn)
            checkmark.SceneObject.SetActive(isOn);
    }

    internal override void AttachTo(UIElement element, bool copied)
    {
        base.AttachTo(element, copied);
        if (copied)
        {
            if (checkmark != null && !SameTree(checkmark.SceneObject, SceneObject))
                checkmark = null;
            if (group != null)
            {
                if (SameTree(group.SceneObject, SceneObject))
                    group.Add(this);
                else
                    group = null;
            }
        }
    }

    internal override void DetachFrom(UIElement element)
    {
        group?.Remove(this);
        base.DetachFrom(element);
    }
}
