using Wardex.Platform;

/// <summary>One help topic in the list: its icon and title; a click shows the topic.</summary>
public sealed class InboxTutorialTabButton : InboxListCell
{
    public Image? ButtonIcon { get; set; }
    public Label[] ButtonTexts { get; set; } = [];
    public InboxTutorialTabButtonData? Data { get; private set; }

    // Each topic's button is named after it, so scripts and tests find it whatever its row.
    static readonly Dictionary<DetailedTutorialType, string> buttonNames = EnumUtil.GetValues<DetailedTutorialType>().ToDictionary(static t => t, static t => "HelpTopic" + t);

    public static string ButtonName(DetailedTutorialType type) => buttonNames[type];

    public override void Show(object? row) => Refresh(row as InboxTutorialTabButtonData);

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

    public override void OnClick()
    {
        if (Data != null)
            Inbox?.TutorialPanelTabClicked(Data.TutorialType, Data.DataIndex);
    }
}
