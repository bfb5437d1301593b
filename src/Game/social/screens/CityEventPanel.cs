using Wardex.Platform;

/// <summary>
/// The city-event window, a tab of the quest screen: the running event's header with the goals or the
/// registration, the leaderboard and ranking-reward views, and the rewards of finished events. Without a
/// running event it shows the coming-soon notice instead. It follows the event manager's changes while it exists.
/// </summary>
public sealed partial class CityEventPanel : Component, IScreenPanel
{
    public const string PanelElementName = "city_event_panel";

    public CityEventGoalsPanel? EventGoalsPanel { get; set; }
    public CityEventRewardsPanel? EventRewardsPanel { get; set; }
    public CityEventLeaderboardPanel? EventLeaderboardPanel { get; set; }
    public CityEventRewardsOpeningPanel? RewardsOpeningPanel { get; set; }

    public bool IsVisible { get; private set; }

    /// <summary>Listens to the manager from the moment the window exists, shown or not, until it goes (even unshown).</summary>
    void Listen()
    {
        DisposeOnDestroy(CityEventManager.LeaderboardChanged.Bind(LeaderboardDataArrived));
        DisposeOnDestroy(CityEventManager.EventStateChanged.Bind(Refresh));
    }

    public static bool IsEventRunning() => CityEventManager.CurrentEvent is { EventTimer.HasFinished: false };

    public void ToggleVisibility(bool visible)
    {
        if (visible && !IsEventRunning())
        {
            RefreshNoEventDisplay();
            return;
        }
        if (visible)
        {
            CityEventManager.RequestLeaderboard();
            IsVisible = true;
            ToggleDefaultDisplay();
        }
        else if (IsVisible)
        {
            IsVisible = false;
            OnHide();
        }
        UIUtil.ShowHideUiElement(GetComponent<UIElement>(), visible, false);
    }

    public void RefreshNoEventDisplay()
    {
        GenericAdvisorDialog.Instance?.ShowDialog(LocalizationManager.GetText(LocalizationKeys.UiEventsComingSoonText),
            LocalizationManager.GetText(LocalizationKeys.ConfirmationOk), null, GenericAdvisorDialog.PrNeutral, null, true);
        IsVisible = false;
        UIUtil.ShowHideUiElement(GetComponent<UIElement>(), false, true);
    }

    /// <summary>A waiting event reward opens first; the goals view always shows the current event.</summary>
    public void Refresh()
    {
        if (RewardsOpeningPanel != null && CityEventRewardsOpeningPanel.ShouldShow())
            RewardsOpeningPanel.ToggleVisibility(true);
        EventGoalsPanel?.Refresh(CityEventManager.CurrentEvent);
    }

    public void PlayerRegisteredAsParticipant() => Refresh();

    public void ToggleDefaultDisplay()
    {
        Refresh();
        EventGoalsPanel?.ToggleVisibility(true);
        EventRewardsPanel?.ToggleVisibility(false);
        EventLeaderboardPanel?.ToggleVisibility(false);
    }

    // The three views share one tab row, so each shows alone.
    public void LeaderboardButtonClicked()
    {
        EventGoalsPanel?.ToggleVisibility(false);
        EventRewardsPanel?.ToggleVisibility(false);
        EventLeaderboardPanel?.ToggleVisibility(true);
    }

    public void RewardsButtonClicked()
    {
        EventGoalsPanel?.ToggleVisibility(false);
        EventLeaderboardPanel?.ToggleVisibility(false);
        EventRewardsPanel?.ToggleVisibility(true);
        EventRewardsPanel?.Refresh();
    }

    void OnHide()
    {
        EventRewardsPanel?.ToggleVisibility(false);
        EventLeaderboardPanel?.ToggleVisibility(false);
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
