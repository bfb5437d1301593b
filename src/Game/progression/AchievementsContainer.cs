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

    // The state records this record has held, by achievement, taken back when it is filled again.
    [JsonIgnore]
    readonly Dictionary<AchievementType, AchievementStateContainer> kept = new();

    /// <summary>
    /// A record of the manager's states, <paramref name="earlier"/> itself filled again when given (a record of
    /// an earlier save that nothing reads any more): its map and state records are filled in place.
    /// </summary>
    public static AchievementsContainer Save(AchievementsManager manager, AchievementsContainer? earlier)
    {
        if (earlier == null)
            return new AchievementsContainer(manager);
        var states = earlier.achievementsState = RecordLists.Emptied(earlier.achievementsState);
        foreach (var (type, state) in manager.States)
        {
            if (earlier.kept.TryGetValue(type, out var record))
            {
                record.Refill(state);
            }
            else
            {
                record = new AchievementStateContainer(state);
                earlier.kept[type] = record;
            }
            states.Add(type, record);
        }
        return earlier;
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
