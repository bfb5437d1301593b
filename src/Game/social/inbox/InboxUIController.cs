using Wardex.Platform;

/// <summary>
/// The inbox: three tabs, the video offers with the blueprint store, the server's text messages and the help
/// topics. It always opens on the offers with the first offer chosen; the messages tab is usable only once the
/// server has sent at least one message.
/// </summary>
public sealed partial class InboxUIController : ScreenPanel<InboxUIController>, IUISingletonBuilder<InboxUIController>
{
    public const string ContentsElementName = "inbox_contents";

    public const int OffersTab = 0, MessagesTab = 1, TutorialTab = 2;

    public InboxMessagesPanel? MessagesPanel { get; set; }
    public InboxOffersPanel? OffersPanel { get; set; }
    public InboxTutorialPanel? TutorialPanel { get; set; }
    public TabButtonGroupController? MainTabController { get; set; }

    // The offers follow every watched offer video and every new batch, whichever panel paid it, until the inbox
    // goes (shown or not).
    public override void Init()
    {
        if (MobusiImplementation.Instance is not { } scheduler)
            return;
        DisposeOnDestroy(scheduler.VideoOfferWatched.Bind(VideoOfferWatched));
        DisposeOnDestroy(scheduler.NewVideosGenerated.Bind(NewVideosGenerated));
    }

    /// <summary>The tab shown last.</summary>
    public int CurrentTab { get; private set; }

    protected override void OnShown()
    {
        ShowOffersPanel();
        MainTabController?.TabButtonClicked(OffersTab);
        OffersPanel?.SelectFirstOfferPanel();
        RefreshTabButtons();
    }

    /// <summary>The messages tab is shown only while the server has sent messages.</summary>
    public void RefreshTabButtons() => MainTabController?.ToggleTabButton(MessagesTab, ServerTextMessage.GetMessagesCount() > 0);

    public void MainTabClicked(int tab)
    {
        switch (tab)
        {
            case OffersTab: ShowOffersPanel(); break;
            case MessagesTab: ShowMessagesPanel(); break;
            case TutorialTab: ShowTutorialPanel(); break;
        }
    }

    public void ShowOffersPanel()
    {
        CurrentTab = OffersTab;
        Show(MessagesPanel, false);
        Show(TutorialPanel, false);
        Show(OffersPanel, true);
        OffersPanel?.Refresh();
    }

    public void ShowMessagesPanel()
    {
        CurrentTab = MessagesTab;
        Show(OffersPanel, false);
        Show(TutorialPanel, false);
        Show(MessagesPanel, true);
        MessagesPanel?.Shown();
    }

    public void ShowTutorialPanel()
    {
        CurrentTab = TutorialTab;
        Show(MessagesPanel, false);
        Show(OffersPanel, false);
        Show(TutorialPanel, true);
        TutorialPanel?.Refresh();
    }

    static void Show(Component? panel, bool show) => PanelLayout.Toggle(panel, show);

    public void MessageClicked(ServerTextMessage? message, int dataIndex) => MessagesPanel?.MessageSelected(message, dataIndex);

    public void TutorialPanelTabClicked(DetailedTutorialType tutType, int dataIndex) => TutorialPanel?.ShowTutorialPanel(tutType, dataIndex);

    public void VideoOfferTabClicked(int tabIndex) => OffersPanel?.VideoOfferTabClicked(tabIndex);

    /// <summary>A reward video of an inbox offer was watched.</summary>
    public void VideoOfferWatched() => OffersPanel?.VideoOfferWatched();

    /// <summary>The video scheduler made new offers.</summary>
    public void NewVideosGenerated() => OffersPanel?.VideoOfferWatched();

    /// <summary>The open inbox, told of a watched offer video or of new videos; nothing when it was never made.</summary>
    public static InboxUIController? Existing => DoesInstanceExist() ? Instance : null;
}
