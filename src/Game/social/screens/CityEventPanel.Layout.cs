using System.Numerics;
using Wardex.Platform;

public sealed partial class CityEventPanel
{
    public const float Width = 940, Height = 530;
    public const int GoalRowCount = 4;
    internal const float ViewHeight = 474;
    const float NavTop = 486, NavHeight = 44, NavWidth = 220, NavSpacing = 20;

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
        panel.EventGoalsPanel = CityEventGoalsPanel.Build(root.SceneObject, panel);
        panel.EventLeaderboardPanel = CityEventLeaderboardPanel.Build(root.SceneObject);
        panel.EventRewardsPanel = CityEventRewardsPanel.Build(root.SceneObject);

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

        panel.RewardsOpeningPanel = CityEventRewardsOpeningPanel.Build(root.SceneObject);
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

    /// <summary>A view's list under its title, filling the rest of the view.</summary>
    internal static ListView ListFrame(SceneObject parent, string name) =>
        PanelLayout.TrackList(parent, name, new Vector2(0, 46), new Vector2(Width, ViewHeight - 46));

    /// <summary>A text of the window in the language shown, its key given.</summary>
    internal static Label Localized(SceneObject parent, string name, string key, Vector2 position, Vector2 size, float fontSize, Alignment alignment = Alignment.MiddleLeft, bool bold = false)
    {
        Label label = PanelLayout.Text(parent, name, position, size, fontSize, alignment, bold);
        label.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = key;
        return label;
    }
}
