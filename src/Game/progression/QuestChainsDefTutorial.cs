/*
 * Builds five separate tutorial chains, each its own entry in QuestChain's table. Only the
 * starting chain has a quest to follow its first; claiming the single quest of another chain
 * starts nothing further in it.
 */
using static QuestDefinition;

/// <summary>The tutorial chains: the first quests of a new player, and one quest for each feature the tutorial introduces later.</summary>
public static class QuestChainsDefTutorial
{
    /// <summary>
    /// A new player gets index 0 at once, and each claim brings the next row. The benches may have
    /// any look, the plants must have look 0.
    /// </summary>
    public static List<QuestDefinition> GetTutorialStartChainQuests() =>
    [
        Row(new ReplaceDoctorGoalDefinition(RoomType.Pharmacy), 350, 750, 2, 0),
        Row(new CurePatientGoalDefinition(1, false, IllnessType.None, false, PatientClass.None), 350, 1200, 1, 0),
        Row(new PlaceRoomGoalDefinition(RoomType.HandymanCloset, 1), 380, 400, 2, 2),
        Row(new PlacePropGoalDefinition(2, false, PropType.WaitingBench, -1), 275, 650, 1, 0),
        Row(new PlacePropGoalDefinition(3, false, PropType.Plant, 0), 290, 700, 1, 0),
    ];

    public static List<QuestDefinition> GetTutorialApplyBoosterChainQuests() =>
        [Row(new EquipItemQuestGoalDefinition(3, EquipmentSlotType.PatientBooster), 250, 300, 0, 3)];

    public static List<QuestDefinition> GetTutorialAmbulanceChainQuests() =>
        [Row(new CurePatientGoalDefinition(1, false, IllnessType.None, false, PatientClass.Special), 750, 1250, 0, 6)];

    public static List<QuestDefinition> GetVIPTutorialChainQuests() =>
        [Row(new CurePatientGoalDefinition(1, false, IllnessType.None, false, PatientClass.Vip), 1250, 2500, 0, 12)];

    /// <summary>
    /// Level 0 is the tea's discovery, which is why the research side chain begins the tea at level
    /// 2.
    /// </summary>
    public static List<QuestDefinition> GetTutorialResearchChainQuests() =>
        [Row(new ResearchItemGoalDefinition(0, ResearchCraftType.Research_BoosterTea), 675, 900, 0, 4)];
}
