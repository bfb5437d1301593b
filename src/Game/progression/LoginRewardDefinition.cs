/// <summary>
/// The 21 daily combo rewards, one per day. Experience and coin days are written as percentages of an amount
/// that grows with the player's level; <see cref="Init"/> turns them into real amounts for a level. The table's
/// own rows keep their percentages: every <see cref="Init"/> scales into new rewards, so a second one (after a
/// level-up, say) starts from the percentages again instead of scaling the amounts of the first.
/// </summary>
public static class LoginRewardDefinition
{
    public const int DayCount = 21;

    static readonly IReadOnlyList<RewardItem> percentageTable = Build();

    static List<RewardItem>? comboQuestRewards;

    /// <summary>The day rewards in day order for the level of the last <see cref="Init"/>; none before it.</summary>
    public static IReadOnlyList<RewardItem>? ComboQuestRewards => comboQuestRewards;

    /// <summary>The table as written: experience and coins as percentages.</summary>
    public static IReadOnlyList<RewardItem> PercentageTable => percentageTable;

    static List<RewardItem> Build() =>
    [
        Boxes(GiftBoxType.Basic, 1),
        Boxes(GiftBoxType.Basic, 2),
        new RewardItem(150, 0, 0, 0, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0),
        Boxes(GiftBoxType.Basic, 1),
        new RewardItem(0, 120, 0, 0, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0),
        Boxes(GiftBoxType.Basic, 2),
        Items(WarehouseItemType.Misc_Blueprint, 1),
        new RewardItem(0, 0, 0, 12, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0),
        Boxes(GiftBoxType.Basic, 2),
        new RewardItem(0, 0, 3, 0, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0),
        Boxes(GiftBoxType.Basic, 1),
        new RewardItem(200, 0, 0, 0, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0),
        Boxes(GiftBoxType.Basic, 2),
        new RewardItem(0, 150, 0, 0, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0),
        Boxes(GiftBoxType.Basic, 2),
        Items(WarehouseItemType.Misc_Blueprint, 2),
        Items(WarehouseItemType.Room_AntibacterialSoap, 1),
        Boxes(GiftBoxType.Basic, 2),
        new RewardItem(0, 0, 3, 0, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0),
        new RewardItem(0, 0, 0, 25, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0),
        Boxes(GiftBoxType.Super, 1),
    ];

    static RewardItem Boxes(GiftBoxType type, int count) => new(0, 0, 0, 0, type, count, WarehouseItemType.NONE, 0);

    static RewardItem Items(WarehouseItemType type, int count) => new(0, 0, 0, 0, GiftBoxType.NONE, 0, type, count);

    static RewardItem Copy(RewardItem r) =>
        new(r.ExpReward, r.MoneyReward, r.PremiumMoneyReward, r.ReputationReward, r.GiftBoxRewardType, r.GiftBoxRewardCount, r.ItemRewardType, r.ItemCount);

    /// <summary>The 21 rewards for a level, each a new object; the coin amount is drawn anew for each coin day.</summary>
    public static IReadOnlyList<RewardItem> Init(int playerLevel, Random? random = null)
    {
        var rewards = new List<RewardItem>(DayCount);
        for (int i = 0; i < percentageTable.Count; i++)
            rewards.Add(Copy(percentageTable[i]));
        comboQuestRewards = rewards;
        SetRealExperienceRewards(rewards, playerLevel, random);
        SetRealMoneyRewards(rewards, playerLevel, random);
        return rewards;
    }

    /// <summary>Experience days: the percentage of the level's experience amount, as a single-precision product cut to an integer.</summary>
    public static void SetRealExperienceRewards(List<RewardItem> rewards, int playerLevel, Random? random = null)
    {
        foreach (RewardItem reward in rewards)
            if (reward.ExpReward > 0)
                reward.ExpReward = (int)(reward.ExpReward / 100f * CalculateExpReward(playerLevel, random));
    }

    /// <summary>Coin days: the percentage of a coin amount drawn for each day, cut to an integer.</summary>
    public static void SetRealMoneyRewards(List<RewardItem> rewards, int playerLevel, Random? random = null)
    {
        foreach (RewardItem reward in rewards)
            if (reward.MoneyReward > 0)
                reward.MoneyReward = (int)(reward.MoneyReward / 100f * CalculateMoneyReward(playerLevel, random));
    }

    /// <summary>The share of the level's span worth one experience day: 4 % up to level 12, falling to 2 % at level 20.</summary>
    public static float ExperienceFraction(int playerLevel)
    {
        float t = playerLevel > 12 ? (playerLevel - 12) * 0.125f : 0;
        t = Math.Clamp(t, 0, 1);
        return 0.04f + (0.02f - 0.04f) * t;
    }

    /// <summary>The level's share of its experience span plus 100 to 290, cut down to tens.</summary>
    public static int CalculateExpReward(int playerLevel, Random? random = null)
    {
        float span = PlayerProfile.GetExpRequiredForNextLevel(playerLevel) - PlayerProfile.GetExpRequiredForNextLevel(playerLevel - 1);
        int r = (random ?? ListExtensions.Rng).Next(10, 30);
        int v = (int)(span * ExperienceFraction(playerLevel)) + 10 * r;
        return v / 10 * 10;
    }

    /// <summary>1050 to 1140 up to level 12, then 600 more a level to 16 and from level 17 1000 a level less 2000, in tens.</summary>
    public static int CalculateMoneyReward(int playerLevel, Random? random = null)
    {
        int m = Math.Max(playerLevel - 12, 0);
        int baseAmount = playerLevel < 17 ? m * 600 : m * 1000 - 2000;
        int r = (random ?? ListExtensions.Rng).Next(5, 15);
        return baseAmount + 10 * r + 1000;
    }

    internal static void ResetStatics() => comboQuestRewards = null;
}
