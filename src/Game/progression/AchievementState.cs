/// <summary>How far the player has come with one achievement and which of its levels are unlocked.</summary>
public sealed class AchievementState
{
    public AchievementState(int levels)
    {
        AchievementsUnlocked = new bool[levels];
    }

    public bool[] AchievementsUnlocked { get; set; }

    /// <summary>The highest unlocked level; -1 when none.</summary>
    public int LastUnlockIndex { get; set; } = -1;

    public int CurrentAmount { get; set; }

    public void Unlock(int index)
    {
        AchievementsUnlocked[index] = true;
        LastUnlockIndex = index;
    }
}
