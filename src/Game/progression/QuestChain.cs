/// <summary>
/// An ordered list of quest definitions. Completing a quest of an ordered chain starts the next one; the quests
/// of an unordered chain (the daily ones) all run at once. The table of every chain is built on first use.
/// </summary>
public sealed class QuestChain
{
    // The goal texts of the daily and achievement quests come from their goals; these keys fill the definition.
    const string DailyQuestKey = "QUEST_DEF_APPLYBOOSTER_TUTQUEST_DESC";
    const string AchievementQuestKey = "UI_PLAYERREP_NEEDS_NONE_TEXT";

    static Dictionary<QuestChainType, QuestChain>? definedChains;

    public QuestChain(QuestChainType type, IReadOnlyList<QuestDefinition>? quests, bool isUnordered)
    {
        ChainType = type;
        QuestsDefs = quests ?? [];
        IsUnordered = isUnordered;
        for (int i = 0; i < QuestsDefs.Count; i++)
        {
            QuestsDefs[i].QuestIndex = i;
            QuestsDefs[i].ChainType = type;
        }
    }

    public QuestChainType ChainType { get; }

    public IReadOnlyList<QuestDefinition> QuestsDefs { get; }

    public bool IsUnordered { get; }

    public static IReadOnlyDictionary<QuestChainType, QuestChain> DefinedChains => definedChains ??= BuildChains();

    public QuestDefinition? GetQuestDefinition(int index) => index >= 0 && index < QuestsDefs.Count ? QuestsDefs[index] : null;

    public int GetLength() => QuestsDefs.Count;

    public static QuestChain? GetQuestChain(QuestChainType type) => DefinedChains.GetValueOrDefault(type);

    static Dictionary<QuestChainType, QuestChain> BuildChains()
    {
        var chains = new Dictionary<QuestChainType, QuestChain>();
        void Add(QuestChainType type, IReadOnlyList<QuestDefinition> quests, bool isUnordered = false) =>
            chains.Add(type, new QuestChain(type, quests, isUnordered));

        Add(QuestChainType.TutorialStart, QuestChainsDefTutorial.GetTutorialStartChainQuests());
        Add(QuestChainType.TutorialApplyBooster, QuestChainsDefTutorial.GetTutorialApplyBoosterChainQuests());
        Add(QuestChainType.TutorialAmbulance, QuestChainsDefTutorial.GetTutorialAmbulanceChainQuests());
        Add(QuestChainType.TutorialVip, QuestChainsDefTutorial.GetVIPTutorialChainQuests());
        Add(QuestChainType.TutorialResearch, QuestChainsDefTutorial.GetTutorialResearchChainQuests());
        Add(QuestChainType.GeneralMain, QuestChainsDefMain.GetMainGeneralTasksChain());
        Add(QuestChainType.GeneralTreatPatients, QuestChainsDefSidePatients.GetTreatPatientsQuestChain());
        Add(QuestChainType.GeneralProps, QuestChainsDefSideProps.GetPlacePropsQuestChain());
        Add(QuestChainType.GeneralProduceCures, QuestChainsDefSideProduction.GetProduceCuresQuestChain());
        Add(QuestChainType.GeneralResearchRecipes, QuestChainsDefResearch.GetResearchQuests());
        Add(QuestChainType.DailyCurePatients, GetDailyCurePatientsQuests(), true);
        Add(QuestChainType.DailyIncreaseRep, GetDailyIncreaseRepQuests(), true);
        Add(QuestChainType.DailyGiveItems, GetDailyGiveItemsQuests(), true);
        for (var type = AchievementType.CurePatients; type <= AchievementType.EquipStaff; type++)
            Add(QuestChainType.AchievementCurePatients + ((int)type - 1), GetGoogleAchievementQuests(type));
        return chains;
    }

    // The daily targets are the same at every level; only the rewards, generated at each refresh, grow.

    public static List<QuestDefinition> GetDailyCurePatientsQuests() =>
        DailySet(target => new CurePatientGoalDefinition(target, true, IllnessType.None, false, PatientClass.None), 10, 30, 60);

    public static List<QuestDefinition> GetDailyIncreaseRepQuests() =>
        DailySet(target => new ReputationGoalDefinition(target, true), 30, 60, 90);

    public static List<QuestDefinition> GetDailyGiveItemsQuests() =>
        DailySet(target => new SendItemPackageGoalDefinition(WarehouseItemType.NONE, target), 3, 6, 9);

    static List<QuestDefinition> DailySet(Func<int, QuestGoalDefinition> goal, params int[] targets)
    {
        var quests = new List<QuestDefinition>();
        foreach (int target in targets)
            quests.Add(new QuestDefinition([goal(target)], DailyQuestKey, DailyQuestKey) { QuestRewards = RewardItem.CreateEmpty() });
        return quests;
    }

    /// <summary>One quest per level of the achievement, rewarding the square of the level in diamonds; empty for an achievement without levels.</summary>
    public static List<QuestDefinition> GetGoogleAchievementQuests(AchievementType achievementType)
    {
        var quests = new List<QuestDefinition>();
        int levels = AchievementsManager.GetLevelCount(achievementType);
        for (int i = 1; i <= levels; i++)
            quests.Add(new QuestDefinition([new GoogleAchievementGoalDefinition(achievementType)], AchievementQuestKey, AchievementQuestKey)
            {
                QuestRewards = new RewardItem(0, 0, i * i, 0, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0),
            });
        return quests;
    }
}
