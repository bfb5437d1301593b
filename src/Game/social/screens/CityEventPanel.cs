using Wardex.Platform;

/// <summary>
/// The city-event window, a tab of the quest screen: the running event's header with the goals or the
/// registration, the leaderboard and ranking-reward views, and the rewards of finished events. Without a
/// running event it shows the coming-soon notice instead. It follows the event manager's changes while it exists.
/// </summary>
public sealed partial class CityEventPanel : Component
{
    public const string PanelElementName = "city_event_panel";

    public CityEventGoalsPanel? EventGoalsPanel { get; set; }
    public CityEventRewardsPanel? EventRewardsPanel { get; set; }
    public CityEventLeaderboardPanel? EventLeaderboardPanel { get; set; }
    public CityEventRewardsOpeningPanel? RewardsOpeningPanel { get; set; }

    /// <summary>The goals, leaderboard and rewards views under the one tab row, one shown at a time.</summary>
    public TabSwitcher? Views { get; set; }

    public const int GoalsView = 0, LeaderboardView = 1, RewardsView = 2;

    /// <summary>Shown: the quest screen's event page is the one on show.</summary>
    public bool IsVisible => SceneObject.ActiveSelf;

    /// <summary>Listens to the manager from the moment the window exists, shown or not, until it goes (even unshown).</summary>
    void Listen()
    {
        DisposeOnDestroy(CityEventManager.Instance.LeaderboardChanged.Bind(LeaderboardDataArrived));
        DisposeOnDestroy(CityEventManager.Instance.EventStateChanged.Bind(Refresh));
    }

    public static bool IsEventRunning() => CityEventManager.Instance.CurrentEvent is { EventTimer.HasFinished: false };

    /// <summary>
    /// The quest screen's event tab: with an event running the window's page shows on the goals view and the
    /// leaderboard is asked for; without one the coming-soon notice shows and the page stays closed (false).
    /// </summary>
    public bool Open()
    {
        if (!IsEventRunning())
        {
            ShowNoEventNotice();
            return false;
        }
        CityEventManager.Instance.RequestLeaderboard();
        Page?.Select(PageIndex);
        ToggleDefaultDisplay();
        return true;
    }

    // The quest screen's pages, of which the window is one.
    TabSwitcher? Page { get; set; }

    int PageIndex { get; set; } = -1;

    public static void ShowNoEventNotice() =>
        GenericAdvisorDialog.Instance?.ShowDialog(LocalizationManager.GetText(LocalizationKeys.UiEventsComingSoonText),
            LocalizationManager.GetText(LocalizationKeys.ConfirmationOk), null, GenericAdvisorDialog.PrNeutral, null, true);

    /// <summary>A waiting event reward opens first; the goals view always shows the current event.</summary>
    public void Refresh()
    {
        if (RewardsOpeningPanel != null && CityEventRewardsOpeningPanel.ShouldShow())
            RewardsOpeningPanel.Open();
        EventGoalsPanel?.Refresh(CityEventManager.Instance.CurrentEvent);
    }

    public void PlayerRegisteredAsParticipant() => Refresh();

    /// <summary>The tasks tab: the goals view of the current event.</summary>
    public void ToggleDefaultDisplay()
    {
        Refresh();
        Views?.Select(GoalsView);
    }

    public void LeaderboardButtonClicked() => Views?.Select(LeaderboardView);

    public void RewardsButtonClicked()
    {
        Views?.Select(RewardsView);
        EventRewardsPanel?.Refresh();
    }

    public void LeaderboardDataArrived(GetLeaderboardResponseData? data)
    {
        EventLeaderboardPanel?.LeaderboardDataArrived(data);
        EventGoalsPanel?.EventDetailsDisplay?.RefreshRankDisplay();
    }

    float timeLabelTimer;

    /// <summary>The header's time to the end counts down, once a second, while the window is open.</summary>
    protected override void Update()
    {
        if (!IsVisible || EventGoalsPanel is not { EventDetailsDisplay: { } header } || !header.SceneObject.ActiveInHierarchy)
            return;
        timeLabelTimer -= Time.UnscaledDeltaTime;
        if (timeLabelTimer > 0)
            return;
        timeLabelTimer = 1;
        header.RefreshTimeLabels();
    }
}
