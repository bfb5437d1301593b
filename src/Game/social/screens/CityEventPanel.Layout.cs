using System.Numerics;
using Wardex.Platform;

public sealed partial class CityEventPanel
{
    public const float Width = 940, Height = 530;
    public const int GoalRowCount = 4;
    const float ViewHeight = 474, NavTop = 486, NavHeight = 44, NavWidth = 220, NavSpacing = 20;

    /// <summary>
    /// The window inside the quest screen's card, one of its pages beside the quest list: the goals view with the
    /// header, the goal rows and the registration, the leaderboard and rewards views, the tab row under them and
    /// the rewards opening on top. Hidden; it listens to the event manager from now on.
    /// </summary>
    public static CityEventPanel Build(SceneObject questCard)
    {
        UIElement root = UINodes.Element(questCard, PanelElementName, Vector2.Zero, new Vector2(30, 80), new Vector2(Width, Height), active: false);
        var panel = root.SceneObject.AddComponent<CityEventPanel>();
        panel.Page = questCard.GetComponent<TabSwitcher>();
        if (panel.Page != null)
            panel.PageIndex = panel.Page.Add(root);
        panel.EventGoalsPanel = BuildGoalsView(root.SceneObject, panel);
        panel.EventLeaderboardPanel = BuildLeaderboardView(root.SceneObject);
        panel.EventRewardsPanel = BuildRewardsView(root.SceneObject);

        // The tab row under the views; each tab keeps its place, so the rewards tab does not move while the
        // leaderboard's is away (before the player joins).
        UIElement nav = UINodes.Element(root.SceneObject, "CityEventTabs", Vector2.Zero, new Vector2(0, NavTop), new Vector2(Width, NavHeight));
        Button tasks = NavButton(nav, "CityEventTasksButton", LocalizationKeys.UiEventsTasksTitleText, 0);
        Button leaderboard = NavButton(nav, "CityEventLeaderboardButton", LocalizationKeys.UiEventsLeaderboardTitleText, 1);
        Button rewards = NavButton(nav, "CityEventRewardsButton", LocalizationKeys.UiEventsRewardsTitleText, 2);
        panel.EventGoalsPanel.LeaderboardButton = leaderboard.SceneObject;
        panel.Views = MultiplayerRankingsUIPanel.Switcher(root.SceneObject);
        panel.Views.Add(panel.EventGoalsPanel.GetComponent<UIElement>()!, tasks, panel.ToggleDefaultDisplay);
        panel.Views.Add(panel.EventLeaderboardPanel.GetComponent<UIElement>()!, leaderboard, panel.LeaderboardButtonClicked);
        panel.Views.Add(panel.EventRewardsPanel.GetComponent<UIElement>()!, rewards, panel.RewardsButtonClicked);
        panel.Views.Select(GoalsView);

        panel.RewardsOpeningPanel = BuildRewardsOpening(root.SceneObject);
        panel.Listen();
        return panel;
    }

    // What a tap on the tab does is given with its view to the window's tab switcher.
    static Button NavButton(UIElement row, string name, string key, int place)
    {
        (Button button, Label caption) = PanelLayout.Button(row.SceneObject, name, "", PanelLayout.NeutralButtonColour,
            new Vector2(place * (NavWidth + NavSpacing), 0), new Vector2(NavWidth, NavHeight), static () => { });
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = key;
        return button;
    }

    static Label Localized(SceneObject parent, string name, string key, Vector2 position, Vector2 size, float fontSize, Alignment alignment = Alignment.MiddleLeft, bool bold = false)
    {
        Label label = PanelLayout.Text(parent, name, position, size, fontSize, alignment, bold);
        label.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = key;
        return label;
    }

    static CityEventGoalsPanel BuildGoalsView(SceneObject parent, CityEventPanel window)
    {
        UIElement view = PanelLayout.Group(parent, "CityEventGoalsPanel", Vector2.Zero, new Vector2(Width, ViewHeight));
        var goals = view.SceneObject.AddComponent<CityEventGoalsPanel>();
        goals.EventDetailsDisplay = BuildHeader(view.SceneObject);

        UIElement list = UIStack.Column(view.SceneObject, "EventGoalsList", new Vector2(0, 118), new Vector2(Width, GoalRowCount * (CityEventGoalListItem.Height + 6)), 6);
        for (int i = 0; i < GoalRowCount; i++)
            CityEventGoalListItem.Build(list.SceneObject, "EventGoal" + i, Width).Window = window;
        goals.EventGoalsListParent = list.SceneObject;

        UIElement registration = PanelLayout.Group(view.SceneObject, "CityEventRegistrationPanel", new Vector2(0, 118), new Vector2(Width, ViewHeight - 118));
        var form = registration.SceneObject.AddComponent<CityEventRegistrationPanel>();
        SceneObject r = registration.SceneObject;
        form.EventDescText = PanelLayout.Text(r, "EventDescText", new Vector2(10, 0), new Vector2(Width - 20, 84), 22, Alignment.UpperLeft);
        form.EventDescText.Wrap = true;
        form.EventsUnlockLvlText = PanelLayout.Text(r, "EventsUnlockLvlText", new Vector2(10, 96), new Vector2(Width - 20, 48), 26, Alignment.MiddleCenter, bold: true);
        form.RegistrationClosedInfoLabel = Localized(r, "RegistrationClosedInfoLabel", LocalizationKeys.UiEventsRegistrationClosedText,
            new Vector2(10, 96), new Vector2(Width - 20, 48), 26, Alignment.MiddleCenter, bold: true);
        UIElement open = PanelLayout.Group(r, "RegistrationOpenPanel", new Vector2(0, 88), new Vector2(Width, 72));
        Image openBack = UINodes.Box(open.SceneObject, "Back", PanelLayout.CellColour, radius: 12);
        openBack.RaycastTarget = false;
        Label info = Localized(open.SceneObject, "ParticipationInfo", LocalizationKeys.UiEventsParticipationInfoText, new Vector2(16, 4), new Vector2(520, 64), 20);
        info.Wrap = true;
        form.StartEventCostLabel = PanelLayout.Text(open.SceneObject, "StartEventCostLabel", new Vector2(550, 14), new Vector2(150, 44), 26, Alignment.MiddleRight, bold: true);
        (_, Label start) = PanelLayout.Button(open.SceneObject, "CityEventStartButton", "", PanelLayout.ButtonColour, new Vector2(Width - 220, 10), new Vector2(200, 52), form.OnStartEventClick);
        start.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiEventsParticipateButtonText;
        form.RegistrationOpenPanel = open.SceneObject;

        UIElement top = UINodes.Element(r, "TopRewardDisplay", Vector2.Zero, new Vector2(0, 172), new Vector2(Width, CityEventRankingRewardListItem.Height));
        goals.TopRewardDisplay = CityEventRankingRewardListItem.Build(top, Width, 6);
        goals.EventRegistrationPanel = form;
        goals.Pages = view.SceneObject.AddComponent<TabSwitcher>();
        goals.Pages.Add(list);
        goals.Pages.Add(registration);
        return goals;
    }

    static CityEventCalendarItem BuildHeader(SceneObject parent)
    {
        Image back = UINodes.Box(parent, "CityEventCalendarItem", PanelLayout.CellColour, radius: 14);
        back.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(Width, 110));
        back.RaycastTarget = false;
        SceneObject h = back.SceneObject;
        var header = h.AddComponent<CityEventCalendarItem>();
        header.EventSplashImage = PanelLayout.Picture(h, "EventSplashImage", new Vector2(8, 8), new Vector2(150, 94));
        header.EventNameLabel = PanelLayout.Text(h, "EventNameLabel", new Vector2(172, 6), new Vector2(460, 40), 28, bold: true);
        header.EventTimeLabel = PanelLayout.Text(h, "EventTimeLabel", new Vector2(172, 46), new Vector2(460, 26), 16);
        header.EventStartsInLabel = PanelLayout.Text(h, "EventStartsInLabel", new Vector2(172, 74), new Vector2(460, 28), 20, bold: true);
        header.PlayerRankLabel = Figure(h, "PlayerRankPanel", new Vector2(646, 10), 130, "YourRank", LocalizationKeys.UiEventsYourRankText, "PlayerRankLabel");
        header.PlayerScoreLabel = Figure(h, "PlayerScorePanel", new Vector2(786, 10), 146, "YourScore", LocalizationKeys.UiEventsYourScoreText, "PlayerScoreLabel");
        return header;
    }

    // A figure of the header: its caption over it, the two stacked in a column.
    static Label Figure(SceneObject header, string name, Vector2 position, float width, string captionName, string captionKey, string figureName)
    {
        UIElement column = UIStack.Column(header, name, position, new Vector2(width, 90), 2);
        Localized(column.SceneObject, captionName, captionKey, Vector2.Zero, new Vector2(width, 30), 18, Alignment.MiddleCenter);
        return PanelLayout.Text(column.SceneObject, figureName, Vector2.Zero, new Vector2(width, 50), 28, Alignment.MiddleCenter, bold: true);
    }

    static ListView ListFrame(SceneObject parent, string name) =>
        PanelLayout.TrackList(parent, name, new Vector2(0, 46), new Vector2(Width, ViewHeight - 46));

    static CityEventLeaderboardPanel BuildLeaderboardView(SceneObject parent)
    {
        UIElement view = PanelLayout.Group(parent, "CityEventLeaderboardPanel", Vector2.Zero, new Vector2(Width, ViewHeight));
        var board = view.SceneObject.AddComponent<CityEventLeaderboardPanel>();
        Localized(view.SceneObject, "LeaderboardTitle", LocalizationKeys.UiEventsLeaderboardTitleText, new Vector2(10, 0), new Vector2(600, 40), 28, bold: true);
        board.LeaderboardList = EnhancedListController.Feed<CityEventLeaderboardList>(ListFrame(view.SceneObject, "LeaderboardList"),
            (int)PlayerLeaderboardListItem.Height,
            template => PlayerLeaderboardListItem.BuildRow<PlayerLeaderboardListItem>(template.SceneObject, "EventLeaderboardRow", Width - 12));
        view.SceneObject.SetActive(false);
        return board;
    }

    static CityEventRewardsPanel BuildRewardsView(SceneObject parent)
    {
        UIElement view = PanelLayout.Group(parent, "CityEventRewardsPanel", Vector2.Zero, new Vector2(Width, ViewHeight));
        var rewards = view.SceneObject.AddComponent<CityEventRewardsPanel>();
        rewards.PanelTitle = PanelLayout.Text(view.SceneObject, "PanelTitle", new Vector2(10, 0), new Vector2(600, 40), 28, bold: true);
        ListView list = ListFrame(view.SceneObject, "RewardsList");
        ListCellView row = UIList.Row(list, "Reward template", template => CityEventRankingRewardListItem.Build(template, Width - 12, 6));
        rewards.RewardsList = EnhancedListController.Feed<CityEventRewardsListController>(list, (int)CityEventRankingRewardListItem.Height, row);
        view.SceneObject.SetActive(false);
        return rewards;
    }

    static CityEventRewardsOpeningPanel BuildRewardsOpening(SceneObject parent)
    {
        Image back = UINodes.Box(parent, "CityEventRewardsOpeningPanel", PanelLayout.CardColour, radius: 16);
        back.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(Width, Height));
        SceneObject o = back.SceneObject;
        var opening = o.AddComponent<CityEventRewardsOpeningPanel>();
        Localized(o, "PanelTitle", LocalizationKeys.UiEventRewardsTitleText, new Vector2(0, 60), new Vector2(Width, 50), 34, Alignment.MiddleCenter, bold: true);
        opening.PanelSubtitleText = PanelLayout.Text(o, "PanelSubtitleText", new Vector2(0, 120), new Vector2(Width, 40), 24, Alignment.MiddleCenter);
        UIElement rewards = UINodes.Element(o, "RewardsPanel", Vector2.Zero, new Vector2(160, 200), new Vector2(Width - 320, CityEventRankingRewardListItem.Height));
        opening.RewardsPanel = CityEventRankingRewardListItem.Build(rewards, Width - 320, 5);
        opening.RewardsPanel.TargetRanksLabel!.SceneObject.SetActive(false);
        opening.RewardsPanel.TargetRanksLabel = null;
        (_, Label confirm) = PanelLayout.Button(o, "CityEventRewardsConfirmButton", "", PanelLayout.ButtonColour, new Vector2(Width / 2 - 120, 340), new Vector2(240, 60), opening.OnConfirmButtonClick);
        confirm.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiQuestsButtonclaimrewardsText;
        o.SetActive(false);
        return opening;
    }
}
