using Wardex.Platform;

/// <summary>A row of one of the inbox's lists: drawn selected or not, and told to the inbox when clicked.</summary>
public abstract class InboxListCell : ListCellView
{
    public SceneObject? SelectedPanel { get; set; }
    public SceneObject? DeselectedPanel { get; set; }
    public InboxUIController? Inbox { get; set; }

    bool hooked;

    protected override void Start() => Hook();

    // Copies of a template keep no listeners, so each cell hooks its own button.
    protected void Hook()
    {
        if (hooked)
            return;
        hooked = true;
        GetComponentInChildren<Button>(includeInactive: true)?.OnClick.AddListener(OnClick);
    }

    /// <summary>Shows the row's item; none leaves the cell as it was.</summary>
    public abstract void Show(object? row);

    public void ToggleSelected(bool flag)
    {
        SelectedPanel?.SetActive(flag);
        DeselectedPanel?.SetActive(!flag);
    }

    public abstract void OnClick();
}
