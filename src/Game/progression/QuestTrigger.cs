/// <summary>
/// A condition that starts a quest chain once the player has got far enough. Every chain is started by a
/// trigger at most once per player: the triggered chains are saved with the quests. Triggers are evaluated
/// after a level-up, at the end of loading the player's own hospital and after a quest is claimed, only in the
/// hospital scene and never while a hospital is being loaded or saved.
/// </summary>
public sealed class QuestTrigger
{
    readonly QuestChainType questChain;
    readonly Func<bool>? triggerCondition;

    public QuestTrigger(QuestChainType questChain, Func<bool>? triggerCondition)
    {
        this.questChain = questChain;
        this.triggerCondition = triggerCondition;
    }

    public QuestChainType QuestChain => questChain;

    /// <summary>The triggers in the order they are evaluated; two start the ambulance tutorial, whichever holds first.</summary>
    public static IReadOnlyList<QuestTrigger> DefinedTriggers { get; } =
    [
        new(QuestChainType.TutorialAmbulance, () => CheckQuestComplete(QuestChainType.GeneralMain, 6)),
        new(QuestChainType.TutorialAmbulance, () => PlayerLevel >= WardexSettings.AmbulanceUnlockLevel),
        new(QuestChainType.TutorialVip, () => PlayerLevel >= WardexSettings.HelicopterUnlockLevel),
        new(QuestChainType.TutorialResearch, () => PlayerLevel > 11),
        new(QuestChainType.GeneralResearchRecipes, TutorialManager.IsResearchTutorialCompleted),
        new(QuestChainType.GeneralProduceCures, () => CheckQuestComplete(QuestChainType.GeneralMain, 6)),
        new(QuestChainType.GeneralTreatPatients, () => CheckQuestComplete(QuestChainType.GeneralMain, 6)),
        new(QuestChainType.GeneralProps, () => CheckQuestComplete(QuestChainType.GeneralMain, 8)),
    ];

    static int PlayerLevel => PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;

    static HashSet<QuestChainType> Triggered => QuestManager.Instance.CompletedQuestTriggers;

    public bool ShouldStart() => !Triggered.Contains(questChain) && triggerCondition != null && triggerCondition();

    /// <summary>Marks the chain and starts its first quest; a quest already active is not added twice, and the mark stays either way.</summary>
    public void StartTrigger()
    {
        Triggered.Add(questChain);
        if (QuestManager.NewQuest(questChain, 0) is { } quest)
            QuestManager.Instance.AddActiveQuest(quest, true);
    }

    public static void CheckQuestTriggers()
    {
        if (GameStateManager.IsLoadingSavingHospital || !SceneController.IsCurrentSceneGame())
            return;
        foreach (var trigger in DefinedTriggers)
            if (trigger.ShouldStart())
                trigger.StartTrigger();
    }

    /// <summary>Whether the quest at the index of the chain has been completed.</summary>
    public static bool CheckQuestComplete(QuestChainType chain, int index) =>
        QuestManager.Instance.GetCompletedQuests(chain)?.Exists(q => q.ChainIndex == index) ?? false;
}
