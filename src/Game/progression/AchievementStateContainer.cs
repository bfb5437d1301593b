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
        CurrentAmount = state.GetCurrentAmount();
        AchievementsUnlocked = (bool[])state.AchievementsUnlocked.Clone();
        LastUnlockIndex = state.LastUnlockIndex;
    }

    /// <summary>
    /// A new state of the achievement filled from the record; an unlocked array of another length is fitted to
    /// the achievement's levels. A live state counts afresh whatever amount was stored.
    /// </summary>
    /// <summary>The record filled again from the state, into its own array when it has the state's length.</summary>
    public void Refill(AchievementState state)
    {
        CurrentAmount = state.GetCurrentAmount();
        if (AchievementsUnlocked is { } unlocked && unlocked.Length == state.AchievementsUnlocked.Length)
            state.AchievementsUnlocked.CopyTo(unlocked, 0);
        else
            AchievementsUnlocked = (bool[])state.AchievementsUnlocked.Clone();
        LastUnlockIndex = state.LastUnlockIndex;
    }

    public AchievementState ToState(AchievementType type)
    {
        var state = AchievementsManager.CreateAchievementState(type);
        int levels = state.AchievementsUnlocked.Length;
        state.CurrentAmount = CurrentAmount;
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
