using static QuestDefinition;

/// <summary>The side chain of producing cures: deliveries of a first few remedies.</summary>
public static class QuestChainsDefSideProduction
{
    public static List<QuestDefinition> GetProduceCuresQuestChain() =>
    [
        Row(new SendItemPackageGoalDefinition(WarehouseItemType.Booster_HerbalTea, 10), 0, 300, 0, 1),
        Row(new SendItemPackageGoalDefinition(WarehouseItemType.Booster_Vitamins, 5), 0, 250, 0, 1),
        Row(new SendItemPackageGoalDefinition(WarehouseItemType.Booster_Bandages, 7), 0, 350, 0, 1),
    ];
}
