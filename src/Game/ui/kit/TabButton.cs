using Wardex.Platform;

/// <summary>
/// One tab of a row of which exactly one is selected: it shows its selected or unselected look, and its
/// button is the first one on its object or below it, taken when the tab is created (so a tab built in code
/// gets its component after its button).
/// </summary>
public abstract class TabButton : Component
{
    public Button? TabButtonControl { get; protected set; }

    public abstract void Select();

    public abstract void Deselect();

    public virtual void Refresh() { }

    protected override void Awake() => TabButtonControl = GetComponentInChildren<Button>(includeInactive: true);

    public void AddOnClickAction(Action action) => TabButtonControl?.OnClick.AddListener(action);
}
