/*
 * Builds the rankings panel's element tree and stores in its properties the elements that the data
 * and refresh methods fill later. BuildPanel starts from a shell, adds the heading, the tabs with
 * a page for each, the spinner and the rewards panel, and returns with the contents hidden. Lists
 * follow one order: List makes the frame, Template puts an inactive element under it, and the
 * row's own builder turns that into the template the list is given. Taps go through the
 * TabSwitcher to the panel's Show methods, which fill or request the data.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class MultiplayerRankingsUIPanel
{
    static readonly Vector2 PanelSize = new(1100, 640);

    /// <summary>The rankings dim the hospital a little more than most screens.</summary>
    internal static readonly Colour MaskColour = new(0, 0, 0, 0.5f);
    /// <summary>
    /// The pages start at x 30, so 30 + 1040 leaves the same 30 free at the right of the 1100 wide
    /// card; 160 + 440 ends 40 above its bottom.
    /// </summary>
    const float ListWidth = 1040;
    const float ListHeight = 440;
    internal const float TabWidth = 190;
    const float TabSpacing = 8;

    /// <summary>The dimmed screen holding the card, hidden: the title, the current league, the tabs and one list per tab.</summary>
    public static MultiplayerRankingsUIPanel BuildPanel(SceneObject parent)
    {
        (MultiplayerRankingsUIPanel panel, Image card) = BuildShell(parent, MaskElementName, PanelElementName, PanelSize, "RankingsCloseButton", tapCloses: true);
        // Contents must already be set by BuildShell and carry an Image, as neither is checked
        // here; its colour is replaced by the darker mask.
        panel.Contents!.GetComponent<Image>()!.Colour = MaskColour;
        Label title = PanelLayout.Text(card.SceneObject, "RankingsTitle", new Vector2(30, 12), new Vector2(300, 48), 34, bold: true);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiLeaguesTitleText;

        panel.CurrentLeagueSprite = PanelLayout.Picture(card.SceneObject, "CurrentLeagueSprite", new Vector2(30, 68), new Vector2(72, 72));
        // The league's name with the time left in its period under it.
        UIElement league = UIStack.Column(card.SceneObject, "CurrentLeague", new Vector2(116, 66), new Vector2(320, 72), 2);
        // The column's 72 height is used up exactly: 40 for the name, 2 between, 30 for the timer
        // bar. Both texts are filled later by the refresh methods, when the panel is shown.
        panel.CurrentLeagueName = PanelLayout.Text(league.SceneObject, "CurrentLeagueName", Vector2.Zero, new Vector2(320, 40), 28, bold: true);
        panel.LeagueEndTimer = PanelLayout.Bar(league.SceneObject, "LeagueEndTimer", Vector2.Zero, new Vector2(160, 30));
        Image clock = PanelLayout.Picture(panel.LeagueEndTimer.SceneObject, "Clock", new Vector2(4, 3), new Vector2(24, 24));
        clock.Sprite = ArtLibrary.Current.Describe("clock", ArtFamily.Icon);

        // Placed from the right so that the row ends 30 before the card's edge: four tabs take
        // 784, so it starts at 1100 - 784 - 30 = 286.
        UIElement tabs = TabRow(card, "RankingsTabs", new Vector2(PanelSize.X - TabRowWidth(4) - 30, 84), 4);
        Button group = RowTab(tabs, "LeagueGroupTab", LocalizationKeys.UiLeaguesMyLeagueText);
        Button ladder = RowTab(tabs, "AllLeaguesTab", LocalizationKeys.UiLeaguesDivisionsTitleText);
        Button global = RowTab(tabs, "GlobalLeaderboardTab", LocalizationKeys.UiCityGlobalLeaderboardTabText);
        Button friends = RowTab(tabs, "FriendsTab", LocalizationKeys.UiCityFbFriendsText);
        // Only these two tabs depend on league access: RefreshLeagueButtons hides them from a
        // player who has none, while the global and friends tabs stay.
        panel.LeagueControlButtons = [group.SceneObject, ladder.SceneObject];

        Vector2 at = new(30, 160);
        UIElement groupTab = PanelLayout.Group(card.SceneObject, "LeagueGroupPanel", at, new Vector2(ListWidth, ListHeight));
        // The cell size handed over is the height of a player row, 52; the divider rows have their
        // own height of 34.
        var groupList = List<LeagueGroupListController>(groupTab, "LeagueGroupList", (int)PlayerLeaderboardListItem.Height, out UIElement groupFrame);
        groupList.CellTemplate = LeaguePlayerListItem.Build(Template(groupFrame, "Player template"), ListWidth - 16);
        // Two dividers from one builder, told apart by the last argument and by their names, which
        // become their cell identifiers.
        groupList.PromotionCellPrefab = RelegationPromotionListItem.Build(Template(groupFrame, "Promotion template"), "PromotionDivider", ListWidth - 16, true);
        groupList.RelegationCellPrefab = RelegationPromotionListItem.Build(Template(groupFrame, "Relegation template"), "RelegationDivider", ListWidth - 16, false);
        panel.LeagueGroupList = groupList;

        UIElement ladderTab = PanelLayout.Group(card.SceneObject, "AllLeaguesPanel", at, new Vector2(ListWidth, ListHeight));
        var ladderList = List<AllLeaguesListController>(ladderTab, "AllLeaguesList", (int)LeagueListItem.Height, out UIElement ladderFrame);
        ladderList.CellTemplate = LeagueListItem.Build(Template(ladderFrame, "League template"), ListWidth - 16);
        panel.AllLeaguesList = ladderList;

        UIElement globalTab = PanelLayout.Group(card.SceneObject, "GlobalLeaderboardPanel", at, new Vector2(ListWidth, ListHeight));
        panel.GlobalLeaderboardListController = GlobalList(globalTab, "GlobalLeaderboardList");

        UIElement friendsTab = PanelLayout.Group(card.SceneObject, "FriendsPanel", at, new Vector2(ListWidth, ListHeight));
        // The friends' page holds two groups of the same size in the same place, so just one may
        // be active; RefreshFacebookPanel picks it by the sign-in state.
        UIElement login = PanelLayout.Group(friendsTab.SceneObject, "LoginToFbPanel", Vector2.Zero, new Vector2(ListWidth, ListHeight));
        Label info = PanelLayout.Text(login.SceneObject, "ConnectInfo", new Vector2(120, 120), new Vector2(ListWidth - 240, 80), 24, Alignment.MiddleCenter);
        info.Wrap = true;
        info.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiLeaguesConnectToFbInfoText;
        (_, Label connect) = PanelLayout.Button(login.SceneObject, "LoginToFbButton", "", PanelLayout.DiamondButtonColour,
            new Vector2((ListWidth - 300) / 2, 230), new Vector2(300, 64), panel.LoginToFbButtonClicked);
        connect.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiLeaguesConnectToFbButtonLabel;
        panel.LoginToFbPanel = login.SceneObject;
        UIElement connected = PanelLayout.Group(friendsTab.SceneObject, "ConnectedToFbPanel", Vector2.Zero, new Vector2(ListWidth, ListHeight));
        panel.FacebookFriendList = FriendList(connected, "FacebookFriendList");
        // Starts hidden to match the sign-in group being active, until RefreshFacebookPanel first
        // runs.
        connected.SceneObject.SetActive(false);
        panel.ConnectedToFbPanel = connected.SceneObject;
        TabSwitcher switcher = Switcher(card.SceneObject);
        // The order of these calls gives each page its index, so it must match LeagueGroupTab 0 to
        // FriendsTab 3, which the Show methods pass to Select, and the order of the buttons in the
        // row. A new tab needs all three changed, and the count of 4 in TabRow.
        switcher.Add(groupTab, group, panel.ShowLeagueGroup);
        switcher.Add(ladderTab, ladder, panel.ShowAllLeagues);
        switcher.Add(globalTab, global, panel.ShowGlobalLeaderboard);
        switcher.Add(friendsTab, friends, panel.ShowFacebookList);
        switcher.Select(LeagueGroupTab);
        panel.Tabs = switcher;

        // Built inactive, as IsWaiting reads this object's active state; ToggleWaitingSpinner
        // switches it and notes when the wait began. The icon is centred by hand: (260 - 50) / 2 =
        // 105.
        Image spinner = UINodes.Box(card.SceneObject, "WaitingSpinner", PanelLayout.TrackColour, radius: 16, active: false);
        spinner.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(260, 110));
        Image wait = PanelLayout.Picture(spinner.SceneObject, "SpinnerIcon", new Vector2(105, 10), new Vector2(50, 50));
        wait.Sprite = ArtLibrary.Current.Describe("clock", ArtFamily.Icon);
        Label loading = PanelLayout.Text(spinner.SceneObject, "SpinnerText", new Vector2(10, 64), new Vector2(240, 36), 22, Alignment.MiddleCenter);
        loading.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.SystemLoadingText;
        panel.WaitingSpinner = spinner.SceneObject;
        // Opened by OwnLeagueGroupDataArrived when a reward is due.
        panel.LeagueRewardsOpeningPanel = LeagueRewardOpeningPanel.Build(card.SceneObject);
        // Hidden last, once every element is in place; showing the panel then runs OnShown, which
        // fills the heading and sets the buttons.
        panel.Contents.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>A row of tab buttons under the card, <see cref="TabWidth"/> wide each and 8 apart.</summary>
    internal static UIElement TabRow(Image card, string name, Vector2 at, int tabs)
    {
        UIElement row = UINodes.Element(card.SceneObject, name, Vector2.Zero, at, new Vector2(TabRowWidth(tabs), 48));
        row.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = TabSpacing;
        return row;
    }

    /// <summary>A tab of the row: what a tap on it does is given with its page to the card's <see cref="TabSwitcher"/>.</summary>
    internal static Button RowTab(UIElement row, string name, string key) =>
        QuestUIController.Tab(row, name, key, static () => { }, TabWidth);

    /// <summary>The card's pages switch with its tabs: the tab on show lit, the others plain.</summary>
    internal static TabSwitcher Switcher(SceneObject card)
    {
        var switcher = card.AddComponent<TabSwitcher>();
        switcher.SelectedColour = PanelLayout.DiamondButtonColour;
        switcher.UnselectedColour = PanelLayout.NeutralButtonColour;
        return switcher;
    }

    /// <summary>
    /// Spacing counts only between tabs, hence one less than their number: 4 * 190 + 3 * 8 = 784.
    /// It holds for one tab or more.
    /// </summary>
    internal static float TabRowWidth(int tabs) => tabs * TabWidth + (tabs - 1) * TabSpacing;

    /// <summary>The global leaderboard filling the tab: the players' rows as wide as the tab.</summary>
    internal static GlobalLeaderboardList GlobalList(UIElement tab, string name)
    {
        var list = List<GlobalLeaderboardList>(tab, name, (int)PlayerLeaderboardListItem.Height, out UIElement frame);
        // The tab must have its size by now, since the row width is read from it: 1040 - 16 =
        // 1024.
        list.CellTemplate = PlayerLeaderboardListItem.BuildRow<PlayerLeaderboardListItem>(Template(frame, "Player template"), "LeaderboardRow", tab.SizeDelta.X - 16);
        return list;
    }

    /// <summary>The friends' ranking filling the tab: the friends' rows as wide as the tab.</summary>
    internal static FacebookFriendList FriendList(UIElement tab, string name)
    {
        var list = List<FacebookFriendList>(tab, name, (int)FacebookUserItem.Height, out UIElement frame);
        list.CellTemplate = FacebookUserItem.Build(UINodes.Element(frame.SceneObject, "Friend template", active: false), tab.SizeDelta.X - 16);
        return list;
    }

    /// <summary>
    /// A method that shares its name with the collection: List&lt;T&gt;(...) in a call means this
    /// one, while List&lt;T&gt; as a type still means the collection. The frame goes out as well
    /// because the templates are hung on it.
    /// </summary>
    internal static T List<T>(UIElement tab, string name, int cellSize, out UIElement frameElement) where T : EnhancedListController, new()
    {
        Image frame = UINodes.Box(tab.SceneObject, name, PanelLayout.TrackColour, radius: 12);
        frameElement = frame.Element;
        // The 8 on each edge is what the row widths allow for with their 16; change them together.
        return EnhancedListController.Feed<T>(UIList.On(frame.Element, 6, Edges.All(8)), cellSize);
    }

    /// <summary>
    /// Inactive, so the template itself does not show as a row. The frame must exist first, so call
    /// List before this.
    /// </summary>
    internal static SceneObject Template(UIElement frame, string name) => UINodes.Element(frame.SceneObject, name, active: false).SceneObject;
}
