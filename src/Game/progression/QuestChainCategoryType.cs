/// <summary>The tabs of the quest book.</summary>
public enum QuestChainCategoryType
{
    None = 0,
    GeneralTasks = 1,
    Daily = 2,
    Tutorial = 3,
    Achievements = 4,
}
