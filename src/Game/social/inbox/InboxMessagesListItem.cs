using Wardex.Platform;

/// <summary>One message title in the inbox's message list.</summary>
public sealed class InboxMessagesListItem : ListCellView
{
    public Label[] MessageTitleTexts { get; set; } = [];
    public SceneObject? SelectedPanel { get; set; }
    public SceneObject? DeselectedPanel { get; set; }
    public ServerTextMessage? Message { get; private set; }
    public InboxUIController? Inbox { get; set; }

    bool hooked;

    protected override void Start() => Hook();

    void Hook()
    {
        if (hooked)
            return;
        hooked = true;
        GetComponentInChildren<Button>(includeInactive: true)?.OnClick.AddListener(OnClick);
    }

    public void Refresh(ServerTextMessage? message)
    {
        Hook();
        if (message == null)
            return;
        Message = message;
        foreach (Label label in MessageTitleTexts)
            PanelLayout.SetText(label, message.Title ?? "");
    }

    public void ToggleSelected(bool flag)
    {
        SelectedPanel?.SetActive(flag);
        DeselectedPanel?.SetActive(!flag);
    }

    public void OnClick() => Inbox?.MessageClicked(Message, DataIndex);
}
