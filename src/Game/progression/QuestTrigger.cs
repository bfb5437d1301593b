/// <summary>
/// The conditions that start quest chains. The triggers themselves come with the quest chains; checking runs
/// only in the hospital scene and never while a hospital is being loaded or saved.
/// </summary>
public static class QuestTrigger
{
    static readonly List<(QuestChainType Chain, Func<bool> Condition)> triggers = new();

    /// <summary>Registers a chain to start once its condition holds.</summary>
    public static void AddTrigger(QuestChainType chain, Func<bool> condition) => triggers.Add((chain, condition));

    public static void CheckQuestTriggers()
    {
        if (GameStateManager.IsLoadingSavingHospital || !SceneController.IsCurrentSceneGame())
            return;
        var quests = QuestManager.Instance;
        foreach (var (chain, condition) in triggers)
        {
            if (quests.CompletedQuestTriggers.Contains(chain) || !condition())
                continue;
            quests.CompletedQuestTriggers.Add(chain);
            quests.AddActiveQuest(QuestManager.NewQuest(chain, 0), true);
        }
    }

    internal static void ResetStatics() => triggers.Clear();
}
