using Newtonsoft.Json;

/// <summary>The saved achievements: one state record per achievement, keyed by the achievement's name.</summary>
public sealed class AchievementsContainer : DataContainer
{
    [JsonProperty("achievements_state")]
    Dictionary<AchievementType, AchievementStateContainer?>? achievementsState;

    public AchievementsContainer() { }

    public AchievementsContainer(AchievementsManager manager)
    {
        achievementsState = new();
        foreach (var (type, state) in manager.States)
            achievementsState.Add(type, new AchievementStateContainer(state));
    }

    [JsonIgnore]
    public IReadOnlyDictionary<AchievementType, AchievementStateContainer?>? AchievementsState => achievementsState;

    /// <summary>A new state for every saved achievement, filled from its record.</summary>
    public void InitAchievementsManager(AchievementsManager manager)
    {
        if (achievementsState == null)
            return;
        foreach (var (type, record) in achievementsState)
        {
            if (record == null)
                continue;
            if (type == AchievementType.None || !EnumUtil.IsDefined<AchievementType>((int)type))
            {
                RecordChecks.ReportSkipped("achievement", "unknown achievement " + (int)type);
                continue;
            }
            manager.SetState(type, record.ToState(type));
        }
    }
}
