using Wardex.Platform;

/// <summary>
/// The window's default view: the event header, then the goal rows for a participant or the registration view
/// (with the winner's reward) for everyone else.
/// </summary>
public sealed partial class CityEventGoalsPanel : Component
{
    public SceneObject? EventGoalsListParent { get; set; }
    public CityEventCalendarItem? EventDetailsDisplay { get; set; }
    public CityEventRegistrationPanel? EventRegistrationPanel { get; set; }
    public SceneObject? LeaderboardButton { get; set; }
    public CityEventRankingRewardListItem? TopRewardDisplay { get; set; }

    /// <summary>The goal rows or the registration, one at a time.</summary>
    public TabSwitcher? Pages { get; set; }

    public const int GoalsPage = 0, RegistrationPage = 1;

    List<CityEventGoalListItem>? eventGoalsList;

    /// <summary>The goal rows, collected once from the rows active under the list's parent, in their order.</summary>
    public IReadOnlyList<CityEventGoalListItem> GoalRows => eventGoalsList ??= CollectRows();

    List<CityEventGoalListItem> CollectRows()
    {
        var rows = new List<CityEventGoalListItem>();
        if (EventGoalsListParent == null)
            return rows;
        foreach (var child in EventGoalsListParent.Children)
            if (child.ActiveSelf && child.GetComponent<CityEventGoalListItem>() is { } row)
                rows.Add(row);
        return rows;
    }

    public void Refresh(CityEvent? currentEvent)
    {
        _ = GoalRows;
        if (currentEvent == null)
            return;
        EventDetailsDisplay?.Refresh(currentEvent, true);
        if (CityEventManager.Instance.IsParticipatingInEvent)
        {
            LeaderboardButton?.SetActive(true);
            RefreshGoalRows(currentEvent);
            Pages?.Select(GoalsPage);
        }
        else
        {
            EventRegistrationPanel?.Refresh(currentEvent);
            Pages?.Select(RegistrationPage);
            LeaderboardButton?.SetActive(false);
            if (TopRewardDisplay != null && CityEventManager.Instance.Rewards != null && CityEventManager.Instance.Rewards.TryGetValue(0, out var top))
                TopRewardDisplay.Refresh(new CityEventRankingRewardData { StartRank = 0, EndRank = 1, Rewards = top });
        }
    }

    void RefreshGoalRows(CityEvent currentEvent)
    {
        var rows = GoalRows;
        for (int i = 0; i < rows.Count; i++)
        {
            bool used = i < currentEvent.Goals.Count;
            if (used)
                rows[i].Refresh(currentEvent.Goals[i]);
            rows[i].SceneObject.SetActive(used);
        }
    }
}
