/// <summary>
/// The city event the player plays: its timer, its goals and the tiers they share. Scoring adds to the
/// manager's total score, which the server compares across players, so the arithmetic here is the server's:
/// one scoring adds the goal's value, and the scoring that brings a goal's count up to a tier's target pays
/// that tier's bonus once.
/// </summary>
public sealed class CityEvent
{
    public CityEvent(string title, string description, int id, TimeObject eventTimer, CityEventArtType artType)
    {
        Title = title;
        Description = description;
        Id = id;
        EventTimer = eventTimer;
        EventArtType = artType;
    }

    public string Title { get; }

    public string Description { get; }

    public int Id { get; }

    public TimeObject? EventTimer { get; }

    public CityEventArtType EventArtType { get; }

    public List<CityEventGoal> Goals { get; } = new();

    /// <summary>The tiers every goal shares, in the server's order (targets rising); the manager fills them.</summary>
    public List<CityEventGoalTierContainer>? GoalTiers { get; set; } = new();

    public bool IsActive => EventTimer is { HasFinished: false };

    public int GetGoalIndex(CityEventGoal goal) => Goals.IndexOf(goal);

    /// <summary>How many times each goal was scored, in goal order: what the score save sends.</summary>
    public int[] GetGoalScores()
    {
        var scores = new int[Goals.Count];
        for (int i = 0; i < scores.Length; i++)
            scores[i] = Goals[i].TimesScored;
        return scores;
    }

    /// <summary>The value of the first goal on the illness; 0 for none or for no illness.</summary>
    public int GetIllnessValue(IllnessType illness)
    {
        if (illness == IllnessType.None)
            return 0;
        foreach (var goal in Goals)
            if (goal.TargetIllness == illness)
                return goal.GoalValue;
        return 0;
    }

    /// <summary>The value of the first goal on the item; 0 for none or for no item.</summary>
    public int GetItemValue(WarehouseItemType itemType)
    {
        if (itemType == WarehouseItemType.NONE)
            return 0;
        foreach (var goal in Goals)
            if (goal.TargetItem == itemType)
                return goal.GoalValue;
        return 0;
    }

    public void PlayerCuredIllness(IllnessType illness)
    {
        for (int i = 0; i < Goals.Count; i++)
            if (Goals[i].IsIllnessTargeted(illness))
                IncreaseGoalScore(i);
    }

    public void PlayerGaveItem(WarehouseItemType itemType)
    {
        for (int i = 0; i < Goals.Count; i++)
            if (Goals[i].IsItemTargeted(itemType))
                IncreaseGoalScore(i);
    }

    /// <summary>One scoring of the goal: its value, and the bonus of the tier its count leaves.</summary>
    public void IncreaseGoalScore(int goalIndex)
    {
        if (goalIndex < 0 || goalIndex >= Goals.Count)
            return;
        var goal = Goals[goalIndex];
        int tierBefore = GetGoalTargetTier(goal.TimesScored);
        goal.TimesScored++;
        CityEventManager.Instance.CurrentEventScore += goal.GoalValue;
        if (GetGoalTargetTier(goal.TimesScored) != tierBefore)
            ScoreGoalTier(goalIndex, tierBefore);
    }

    /// <summary>
    /// The tier a count works towards: the first whose target is above it, else the last (-1 with no tiers).
    /// A count past the last target stays on the last tier, so that tier's bonus is never paid a second time.
    /// </summary>
    public int GetGoalTargetTier(int timesScored)
    {
        if (GoalTiers == null)
            return 0;
        for (int i = 0; i < GoalTiers.Count; i++)
            if (GoalTiers[i].Target > timesScored)
                return i;
        return GoalTiers.Count - 1;
    }

    public void ScoreGoalTier(int goalIndex, int goalTier)
    {
        if (goalIndex < 0 || goalIndex >= Goals.Count)
            return;
        CityEventManager.Instance.CurrentEventScore += GetGoalTierBonusPoints(Goals[goalIndex].GoalValue, goalTier);
    }

    public int GetGoalTierTargetScore(int goalTier) =>
        GoalTiers == null || goalTier < 0 || goalTier >= GoalTiers.Count ? 0 : GoalTiers[goalTier].Target;

    public int GetGoalTierBonusPoints(int goalValue, int goalTier) =>
        GoalTiers == null || goalTier < 0 || goalTier >= GoalTiers.Count ? 0 : goalValue * GoalTiers[goalTier].ValueMultiplier;
}
