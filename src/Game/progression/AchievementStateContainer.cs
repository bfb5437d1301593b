using Newtonsoft.Json;

/// <summary>The saved state of one achievement.</summary>
public sealed class AchievementStateContainer : DataContainer
{
    [JsonProperty("current_amount")]
    public int CurrentAmount;

    [JsonProperty("achievements_unlocked")]
    public bool[]? AchievementsUnlocked;

    [JsonProperty("last_unlock_index")]
    public int LastUnlockIndex;

    public AchievementStateContainer() { }

    public AchievementStateContainer(AchievementState state)
    {
        CurrentAmount = state.CurrentAmount;
        AchievementsUnlocked = (bool[])state.AchievementsUnlocked.Clone();
        LastUnlockIndex = state.LastUnlockIndex;
    }

    /// <summary>A new state of the achievement filled from the record; unlocked levels beyond the achievement's are dropped.</summary>
    public AchievementState ToState(int levels)
    {
        var state = new AchievementState(levels) { CurrentAmount = CurrentAmount };
        int highest = -1;
        if (AchievementsUnlocked != null)
            for (int i = 0; i < levels && i < AchievementsUnlocked.Length; i++)
            {
                state.AchievementsUnlocked[i] = AchievementsUnlocked[i];
                if (AchievementsUnlocked[i])
                    highest = i;
            }
        state.LastUnlockIndex = Math.Clamp(LastUnlockIndex, -1, levels - 1);
        if (state.LastUnlockIndex < highest)
            state.LastUnlockIndex = highest;
        return state;
    }
}
