/// <summary>Which chains each tab of the quest book holds, in the order the tab walks them.</summary>
public static class QuestChainCategory
{
    /// <summary>
    /// The order of the daily row also feeds the reward seeds: QuestManager adds up chain lengths
    /// in this order, so DailyGiveItems index 1 sits at 3 + 3 + 1 = 7. Moving a daily chain changes
    /// the rewards of its quests.
    /// </summary>
    static readonly (QuestChainCategoryType Category, QuestChainType[] Chains)[] questChainCategories =
    [
        (QuestChainCategoryType.GeneralTasks,
        [
            QuestChainType.GeneralMain, QuestChainType.GeneralProps, QuestChainType.GeneralProduceCures,
            QuestChainType.GeneralTreatPatients, QuestChainType.GeneralResearchRecipes,
        ]),
        (QuestChainCategoryType.Daily, [QuestChainType.DailyCurePatients, QuestChainType.DailyIncreaseRep, QuestChainType.DailyGiveItems]),
        (QuestChainCategoryType.Tutorial,
        [
            QuestChainType.TutorialStart, QuestChainType.TutorialApplyBooster, QuestChainType.TutorialAmbulance,
            QuestChainType.TutorialVip, QuestChainType.TutorialResearch,
        ]),
        (QuestChainCategoryType.Achievements, AchievementChains()),
    ];

    static QuestChainType[] AchievementChains()
    {
        var chains = new List<QuestChainType>();
        // Stepping through the enum needs the achievement chains to have consecutive values;
        // QuestChain.BuildChains relies on the same run when it adds an offset to the first one.
        for (var chain = QuestChainType.AchievementCurePatients; chain <= QuestChainType.AchievementEquipStaff; chain++)
            chains.Add(chain);
        return chains.ToArray();
    }

    /// <summary>The category's chains in walking order; none for <see cref="QuestChainCategoryType.None"/>.</summary>
    public static IReadOnlyList<QuestChainType>? GetQuestChains(QuestChainCategoryType category)
    {
        foreach (var (type, chains) in questChainCategories)
            if (type == category)
                return chains;
        // QuestManager reads the Daily and Achievements rows without a null check, so both must
        // stay in the table.
        return null;
    }

    /// <summary>
    /// Finds the first tab whose array holds the chain; a chain listed in no tab gives None.
    /// </summary>
    public static QuestChainCategoryType GetQuestChainCategory(QuestChainType chainType)
    {
        foreach (var (type, chains) in questChainCategories)
            if (Array.IndexOf(chains, chainType) >= 0)
                return type;
        return QuestChainCategoryType.None;
    }

    public static bool IsDaily(QuestChainType chainType) => GetQuestChainCategory(chainType) == QuestChainCategoryType.Daily;
}
