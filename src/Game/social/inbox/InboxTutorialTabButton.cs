using Wardex.Platform;

/// <summary>One help topic in the list: its icon and title; a click shows the topic.</summary>
public sealed class InboxTutorialTabButton : ListCellView
{
    public Image? ButtonIcon { get; set; }
    public Label[] ButtonTexts { get; set; } = [];
    public SceneObject? SelectedPanel { get; set; }
    public SceneObject? DeselectedPanel { get; set; }
    public InboxTutorialTabButtonData? Data { get; private set; }
    public InboxUIController? Inbox { get; set; }

    bool hooked;

    // Each topic's button is named after it, so scripts and tests find it whatever its row.
    static readonly Dictionary<DetailedTutorialType, string> buttonNames = EnumUtil.GetValues<DetailedTutorialType>().ToDictionary(static t => t, static t => "HelpTopic" + t);

    public static string ButtonName(DetailedTutorialType type) => buttonNames[type];

    protected override void Start() => Hook();

    void Hook()
    {
        if (hooked)
            return;
        hooked = true;
        GetComponentInChildren<Button>(includeInactive: true)?.OnClick.AddListener(OnClick);
    }

    public void Refresh(InboxTutorialTabButtonData? data)
    {
        Hook();
        if (data == null)
            return;
        Data = data;
        SceneObject.Name = ButtonName(data.TutorialType);
        string title = DetailedTutorial.GetTutorialName(data.TutorialType);
        foreach (Label label in ButtonTexts)
            PanelLayout.SetText(label, title);
        if (ButtonIcon != null)
            ButtonIcon.Sprite = DetailedTutorial.GetTutorialIcon(data.TutorialType);
    }

    public void ToggleSelected(bool flag)
    {
        SelectedPanel?.SetActive(flag);
        DeselectedPanel?.SetActive(!flag);
    }

    public void OnClick()
    {
        if (Data != null)
            Inbox?.TutorialPanelTabClicked(Data.TutorialType, Data.DataIndex);
    }
}
