/// <summary>One quest of a chain: its goals, texts and reward bundle. Numbered by its chain once and shared by every quest made from it.</summary>
public sealed class QuestDefinition
{
    public QuestDefinition(IReadOnlyList<QuestGoalDefinition>? goals, string nameKey, string descKey)
    {
        QuestGoals = goals ?? [];
        NameKey = nameKey;
        DescKey = descKey;
    }

    public string NameKey { get; }

    public string DescKey { get; }

    /// <summary>Position in the chain; -1 until the chain numbers it.</summary>
    public int QuestIndex { get; internal set; } = -1;

    public QuestChainType ChainType { get; internal set; } = QuestChainType.None;

    /// <summary>Shared by every quest made from this definition; nothing changes it.</summary>
    public RewardItem? QuestRewards { get; init; }

    public IReadOnlyList<QuestGoalDefinition> QuestGoals { get; }

    /// <summary>A table row: one goal, no texts, a bundle with no item, and a Basic box when asked for.</summary>
    public static QuestDefinition Row(QuestGoalDefinition goal, int exp, int coins, int diamonds, int reputation, bool basicBox = false) =>
        new([goal], "", "")
        {
            QuestRewards = new RewardItem(exp, coins, diamonds, reputation, basicBox ? GiftBoxType.Basic : GiftBoxType.NONE,
                basicBox ? 1 : 0, WarehouseItemType.NONE, 0),
        };
}
