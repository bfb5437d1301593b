using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The rankings panel: the player's league group, the league ladder, the global leaderboard and the friends'
/// ranking under four tabs, with the current league's medal, name and the time left in its period. A spinner
/// shows while an answer is awaited; an answer that does not come within the request time-out stops it with a
/// notice, so the panel never waits for ever.
/// </summary>
public sealed partial class MultiplayerRankingsUIPanel : ScreenPanel<MultiplayerRankingsUIPanel>, IUISingletonBuilder<MultiplayerRankingsUIPanel>, ICityRankingsPanel
{
    public const string PanelElementName = "rankings_panel";
    public const string MaskElementName = "rankings_mask";

    public const int LeagueGroupTab = 0, AllLeaguesTab = 1, GlobalLeaderboardTab = 2, FriendsTab = 3;

    public AllLeaguesListController? AllLeaguesList { get; set; }
    public LeagueGroupListController? LeagueGroupList { get; set; }
    public GlobalLeaderboardList? GlobalLeaderboardListController { get; set; }

    /// <summary>The friends ranking, shown while signed in to the social network.</summary>
    public FacebookFriendList? FacebookFriendList { get; set; }

    public LeagueRewardOpeningPanel? LeagueRewardsOpeningPanel { get; set; }

    public Image? CurrentLeagueSprite { get; set; }
    public Label? CurrentLeagueName { get; set; }
    public LoaderBar? LeagueEndTimer { get; set; }
    public SceneObject? LoginToFbPanel { get; set; }
    public SceneObject? ConnectedToFbPanel { get; set; }
    public SceneObject?[] LeagueControlButtons { get; set; } = [];
    public SceneObject? WaitingSpinner { get; set; }

    /// <summary>The four tabs' pages in tab order, one shown at a time, its tab lit.</summary>
    public TabSwitcher? Tabs { get; set; }

    LeagueManager? leagues;
    NeighbourRequestManager? neighbours;
    DateTime waitingSince;

    /// <summary>The tab on show.</summary>
    public int CurrentTab => Tabs is { Current: >= 0 } tabs ? tabs.Current : LeagueGroupTab;

    public bool IsWaiting => WaitingSpinner != null && WaitingSpinner.ActiveSelf;

    protected override void Start()
    {
        base.Start();
        Subscribe();
        DisposeOnDestroy(FacebookManager.Instance.FriendsRankingArrived.Bind(ServerFacebookDataArrived));
    }

    // The managers outlive the scene; the panel listens while it exists.
    void Subscribe()
    {
        if (leagues == LeagueManager.Instance && neighbours == NeighbourRequestManager.Instance)
            return;
        Unsubscribe();
        leagues = LeagueManager.Instance;
        neighbours = NeighbourRequestManager.Instance;
        leagues.OwnGroupArrived += OwnLeagueGroupDataArrived;
        neighbours.LeaderboardArrived += GlobalLeaderboardDataArrived;
        neighbours.RequestTimedOut += RequestTimedOut;
    }

    void Unsubscribe()
    {
        if (leagues != null)
            leagues.OwnGroupArrived -= OwnLeagueGroupDataArrived;
        if (neighbours != null)
        {
            neighbours.LeaderboardArrived -= GlobalLeaderboardDataArrived;
            neighbours.RequestTimedOut -= RequestTimedOut;
        }
        leagues = null;
        neighbours = null;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
    }

    // ---- tabs ----

    public void ShowLeagueGroup()
    {
        Subscribe();
        ToggleWaitingSpinner(true);
        Tabs?.Select(LeagueGroupTab);
        ToggleVisibility(true);
        LeagueManager.Instance.RequestOwnGroupData();
    }

    public void OwnLeagueGroupDataArrived(List<LeaderboardPlayerContainer> members)
    {
        LeagueGroupList?.RefreshData(members);
        LeagueManager.Instance.ShouldShowNewLeagueAlert = false;
        RefreshCurrentLeagueDisplay();
        ToggleWaitingSpinner(false);
        if (LeagueRewardsOpeningPanel != null && LeagueRewardOpeningPanel.ShouldShow())
            LeagueRewardsOpeningPanel.Open();
    }

    public void ShowAllLeagues()
    {
        ToggleWaitingSpinner(false);
        Tabs?.Select(AllLeaguesTab);
        AllLeaguesList?.RefreshList(LeagueManager.Instance.AllLeagues);
    }

    public void ShowGlobalLeaderboard()
    {
        Subscribe();
        ToggleWaitingSpinner(true);
        Tabs?.Select(GlobalLeaderboardTab);
        ToggleVisibility(true);
        NeighbourRequestManager.Instance.RequestLeaderboard();
    }

    public void GlobalLeaderboardDataArrived(GetLeaderboardResponseData? data)
    {
        GlobalLeaderboardListController?.LeaderboardDataArrived(data);
        ToggleWaitingSpinner(false);
    }

    /// <summary>The friends' tab: nobody is ever signed in to a social network, so it offers the sign-in.</summary>
    public void ShowFacebookList()
    {
        Tabs?.Select(FriendsTab);
        ToggleVisibility(true);
        RefreshFacebookPanel();
        ToggleWaitingSpinner(false);
        if (FacebookManager.IsFacebookLoggedIn())
            FacebookFriendList?.Refresh();
    }

    /// <summary>The server's friends ranking arrived and is sorted: the friends' rows follow it.</summary>
    public void ServerFacebookDataArrived()
    {
        FacebookFriendList?.RefreshFriendList();
        ToggleWaitingSpinner(false);
    }

    public void LoginToFbButtonClicked()
    {
        ToggleVisibility(false);
        GenericAdvisorDialog.ShowFacebookLoginInfoDialog();
    }

    public void RefreshFacebookPanel()
    {
        bool loggedIn = FacebookManager.IsFacebookLoggedIn();
        LoginToFbPanel?.SetActive(!loggedIn);
        ConnectedToFbPanel?.SetActive(loggedIn);
    }

    public void RefreshLeagueButtons()
    {
        bool access = LeagueManager.Instance.CanPlayerAccessLeagues();
        foreach (SceneObject? button in LeagueControlButtons)
            if (button != null && button.ActiveSelf != access)
                button.SetActive(access);
    }

    public void RefreshCurrentLeagueDisplay()
    {
        LeagueManager manager = LeagueManager.Instance;
        PanelLayout.SetText(CurrentLeagueName, manager.CurrentLeague?.Name ?? "");
        if (CurrentLeagueSprite != null)
            CurrentLeagueSprite.Sprite = ResourcesManager.Instance.GetLeagueMedal(manager.GetLeagueMedalIndex(manager.CurrentLeague?.Id ?? 0));
    }

    public void RefreshLeagueTimer()
    {
        if (LeagueEndTimer?.BarText is { } text)
            PanelLayout.SetText(text, StringUtil.GetTimeString((float)TimeManager.GetSecondsUntil(LeagueManager.Instance.LeagueEndTime) + 1, false));
    }

    public void ToggleWaitingSpinner(bool show)
    {
        if (show && !IsWaiting)
            waitingSince = TimeManager.Now;
        if (WaitingSpinner != null && WaitingSpinner.ActiveSelf != show)
            WaitingSpinner.SetActive(show);
    }

    // The panel may stand over the city map, which keeps the HUD's left column away: the map gives the columns back.
    protected override bool HidesHudButtons => false;

    bool holdsHudColumns;

    protected override void OnHidden()
    {
        if (!holdsHudColumns)
            return;
        holdsHudColumns = false;
        CityUIController.HudColumnsUnderScreen(false);
    }

    protected override void OnShown()
    {
        holdsHudColumns = true;
        CityUIController.HudColumnsUnderScreen(true);
        RefreshFacebookPanel();
        RefreshLeagueButtons();
        RefreshCurrentLeagueDisplay();
        RefreshLeagueTimer();
    }

    // ---- waiting ----

    protected override void FixedUpdate()
    {
        if (!IsShown)
            return;
        RefreshLeagueTimer();
        NeighbourRequestManager.Instance.CheckRequestTimeOut();
        if (IsWaiting && TimeManager.Now >= waitingSince.AddSeconds(NeighbourRequestManager.RequestTimeOutSeconds))
            RequestTimedOut();
    }

    /// <summary>No answer came in time: the spinner stops and the player is told to try again later.</summary>
    void RequestTimedOut()
    {
        if (!IsWaiting)
            return;
        ToggleWaitingSpinner(false);
        UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.UiRequestTimedOutText));
    }
}
