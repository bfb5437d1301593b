using Wardex.Platform;

/// <summary>
/// The global leaderboard on its own, opened from the city's leaderboard: the server's ranking of all players
/// (the test rows when playing locally), with a tab for the friends' ranking.
/// </summary>
public sealed partial class LeaderboardPanel : ScreenPanel<LeaderboardPanel>, IUISingletonBuilder<LeaderboardPanel>
{
    public const string PanelElementName = "leaderboard_panel";
    public const string MaskElementName = "leaderboard_mask";

    NeighbourRequestManager? neighbours;

    public GlobalLeaderboardList? GlobalLeaderboard { get; set; }
    public FacebookFriendList? FacebookLeaderboard { get; set; }
    public Label? PanelTitle { get; set; }
    public Label? GlobalLeaderboardTabTitle { get; set; }

    /// <summary>The global and the friends' pages, one shown at a time, its tab lit.</summary>
    public TabSwitcher? Tabs { get; set; }

    public const int GlobalTab = 0, FriendsTab = 1;

    protected override void Start()
    {
        base.Start();
        PanelLayout.SetText(PanelTitle, LocalizationManager.GetText(LocalizationKeys.UiCityGlobalLeaderboardText));
        PanelLayout.SetText(GlobalLeaderboardTabTitle, LocalizationManager.GetText(LocalizationKeys.UiCityGlobalLeaderboardTabText));
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Asks for the global leaderboard (through the cache) and shows it; the friends' list hides.</summary>
    public void ShowGlobalLeaderboard()
    {
        ToggleVisibility(true);
        Subscribe();
        Tabs?.Select(GlobalTab);
        GlobalLeaderboard?.ShowLeaderboard();
    }

    /// <summary>The friends' tab: their ranking in place of the global one.</summary>
    public void ShowFacebookLeaderboard()
    {
        Tabs?.Select(FriendsTab);
        FacebookLeaderboard?.Refresh();
    }

    // The panel opens over the city map, which keeps the HUD's left column away: the map gives the columns back.
    protected override bool HidesHudButtons => false;

    bool holdsHudColumns;

    protected override void OnShown()
    {
        holdsHudColumns = true;
        CityUIController.HudColumnsUnderScreen(true);
    }

    protected override void OnHidden()
    {
        Tabs?.Clear();
        Unsubscribe();
        if (!holdsHudColumns)
            return;
        holdsHudColumns = false;
        CityUIController.HudColumnsUnderScreen(false);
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
}
