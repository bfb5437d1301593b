using Wardex.Platform;

/// <summary>
/// A button or panel that is locked (hidden, or shown but not clickable with <see cref="ToggleButton"/>) until its
/// condition holds. It registers with the update manager before its first frame and leaves it when destroyed.
/// Several lock elements may sit on one object; the update manager decides which one governs it.
/// </summary>
public abstract class LockedUIElement : Component, IUpdateableUIElement
{
    /// <summary>Lock by making the button unclickable instead of hiding the object.</summary>
    public bool ToggleButton { get; set; }

    /// <summary>Lower wins when several lock elements govern one object.</summary>
    public int Priority { get; set; }

    /// <summary>The button among the object's descendants, taken when the element wakes.</summary>
    public Button? Button { get; set; }

    UIUpdateManager? registeredWith;

    public abstract bool IsUnlocked();

    /// <summary>By default the element refreshes itself each step.</summary>
    public virtual void UpdateStep(float timeDelta) => RefreshToggle();

    /// <summary>Brings the shown or clickable state in line with <see cref="IsUnlocked"/>.</summary>
    public void RefreshToggle()
    {
        if (IsActive() != IsUnlocked())
            Toggle();
    }

    /// <summary>With <see cref="ToggleButton"/>: the button exists and is clickable; else the object is active.</summary>
    public bool IsActive() => ToggleButton ? Button != null && Button.Interactable : SceneObject.ActiveSelf;

    public void Toggle()
    {
        bool unlocked = IsUnlocked();
        if (ToggleButton)
        {
            if (Button != null)
                Button.Interactable = unlocked;
            if (!SceneObject.ActiveSelf)
                SceneObject.SetActive(true);
        }
        else
        {
            if (Button != null && !Button.Interactable)
                Button.Interactable = true;
            SceneObject.SetActive(unlocked);
        }
    }

    protected override void Awake() => Button ??= GetComponentInChildren<Button>(includeInactive: true);

    protected override void Start()
    {
        registeredWith = UIUpdateManager.Instance;
        registeredWith?.AddUpdateableElement(this);
    }

    protected override void OnDestroy()
    {
        registeredWith?.RemoveUpdateableElement(this);
        registeredWith?.RemoveLocker(this);
        registeredWith = null;
    }
}
