using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The global leaderboard on its own, opened from the city's leaderboard: the server's ranking of all players
/// (the test rows when playing locally), with a tab for the friends' ranking.
/// </summary>
public sealed class LeaderboardPanel : Component, IScreenPanel
{
    public const string PanelElementName = "leaderboard_panel";
    public const string MaskElementName = "leaderboard_mask";
    public static readonly string[] ScreenElementNames = [PanelElementName, MaskElementName];

    NeighbourRequestManager? neighbours;
    bool isShown;

    public GlobalLeaderboardList? GlobalLeaderboard { get; set; }
    public FacebookFriendList? FacebookLeaderboard { get; set; }
    public Label? PanelTitle { get; set; }
    public Label? GlobalLeaderboardTabTitle { get; set; }

    public bool IsShown => isShown;

    protected override void Start()
    {
        PanelLayout.SetText(PanelTitle, LocalizationManager.GetText(LocalizationKeys.UiCityGlobalLeaderboardText));
        PanelLayout.SetText(GlobalLeaderboardTabTitle, LocalizationManager.GetText(LocalizationKeys.UiCityGlobalLeaderboardTabText));
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Asks for the global leaderboard (through the cache) and shows it; the friends' list hides.</summary>
    public void ShowGlobalLeaderboard()
    {
        ToggleVisibility(true);
        Subscribe();
        ToggleFacebookLeaderboard(false);
        ToggleGlobalLeaderboard(true);
        GlobalLeaderboard?.ShowLeaderboard();
    }

    /// <summary>The friends' tab: their ranking in place of the global one.</summary>
    public void ShowFacebookLeaderboard()
    {
        ToggleGlobalLeaderboard(false);
        ToggleFacebookLeaderboard(true);
        FacebookLeaderboard?.Refresh();
    }

    public void ToggleGlobalLeaderboard(bool visible) => GlobalLeaderboard?.ToggleVisibility(visible);

    public void ToggleFacebookLeaderboard(bool visible) => FacebookLeaderboard?.ToggleVisibility(visible);

    public void ToggleVisibility(bool visible)
    {
        if (!visible)
        {
            ToggleGlobalLeaderboard(false);
            ToggleFacebookLeaderboard(false);
            Unsubscribe();
        }
        if (!ProgressionScreenPanels.ToggleScreen(ScreenElementNames, ref isShown, visible))
            return;
        if (visible)
            SceneObject.SetAsLastSibling();
    }

    void LeaderboardArrived(GetLeaderboardResponseData? data)
    {
        if (IsShown)
            GlobalLeaderboard?.LeaderboardDataArrived(data);
    }

    // The manager outlives the scene; the panel listens while it shows.
    void Subscribe()
    {
        if (neighbours == NeighbourRequestManager.Instance)
            return;
        Unsubscribe();
        neighbours = NeighbourRequestManager.Instance;
        neighbours.LeaderboardArrived += LeaderboardArrived;
    }

    void Unsubscribe()
    {
        if (neighbours != null)
            neighbours.LeaderboardArrived -= LeaderboardArrived;
        neighbours = null;
    }

    static readonly Vector2 PanelSize = new(1000, 620);
    const float ListWidth = 940;

    /// <summary>The mask and the card, hidden: the title, the two tabs and the two lists.</summary>
    public static LeaderboardPanel Build(SceneObject parent)
    {
        UIElement root = UINodes.Element(parent, nameof(LeaderboardPanel));
        root.Stretch(0, 0, 0, 0);
        var panel = root.SceneObject.AddComponent<LeaderboardPanel>();
        PanelLayout.Mask(root.SceneObject, MaskElementName, () => panel.ToggleVisibility(false), 0.5f);
        Image card = PanelLayout.Card(root.SceneObject, PanelElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false)).SceneObject.Name = "LeaderboardCloseButton";
        panel.PanelTitle = PanelLayout.Text(card.SceneObject, "LeaderboardTitle", new Vector2(30, 14), new Vector2(500, 48), 34, bold: true);

        // The rankings panel's tabs and lists, two of them here.
        UIElement tabs = MultiplayerRankingsUIPanel.TabRow(card, "LeaderboardTabs", new Vector2(30, 76), 2);
        const float tabWidth = MultiplayerRankingsUIPanel.TabWidth;
        Button global = QuestUIController.Tab(tabs, "LeaderboardGlobalTab", LocalizationKeys.UiCityGlobalLeaderboardTabText, panel.ShowGlobalLeaderboard, tabWidth);
        panel.GlobalLeaderboardTabTitle = global.SceneObject.GetComponentInChildren<Label>();
        QuestUIController.Tab(tabs, "LeaderboardFriendsTab", LocalizationKeys.UiCityFbFriendsText, panel.ShowFacebookLeaderboard, tabWidth);

        Vector2 at = new(30, 140);
        Vector2 size = new(ListWidth, PanelSize.Y - at.Y - 30);
        UIElement globalHolder = PanelLayout.Group(card.SceneObject, "LeaderboardGlobalPanel", at, size);
        panel.GlobalLeaderboard = MultiplayerRankingsUIPanel.GlobalList(globalHolder, "LeaderboardGlobalList");
        UIElement friendsHolder = PanelLayout.Group(card.SceneObject, "LeaderboardFriendsPanel", at, size);
        panel.FacebookLeaderboard = MultiplayerRankingsUIPanel.FriendList(friendsHolder, "LeaderboardFriendList");

        return panel;
    }
}
