/// <summary>The plain record form of a reward bundle; the two kinds may hold no value at all.</summary>
public sealed class RewardItemContainer
{
    public int ExpReward;
    public int MoneyReward;
    public int PremiumMoneyReward;
    public int ReputationReward;
    public GiftBoxType? GiftBoxRewardType;
    public int GiftBoxRewardCount;
    public WarehouseItemType? ItemRewardType;
    public int ItemCount;

    /// <summary>Every amount and count 0, both kinds without a value.</summary>
    public RewardItemContainer() { }

    /// <summary>The record of a bundle; both kinds receive the bundle's kind, none included. No bundle gives the empty record.</summary>
    public RewardItemContainer(RewardItem? reward)
    {
        if (reward == null)
            return;
        ExpReward = reward.ExpReward;
        MoneyReward = reward.MoneyReward;
        PremiumMoneyReward = reward.PremiumMoneyReward;
        ReputationReward = reward.ReputationReward;
        GiftBoxRewardType = reward.GiftBoxRewardType;
        GiftBoxRewardCount = reward.GiftBoxRewardCount;
        ItemRewardType = reward.ItemRewardType;
        ItemCount = reward.ItemCount;
    }

    /// <summary>A new bundle from the record; a kind without a value becomes none.</summary>
    public RewardItem GetRewardItem() => new(ExpReward, MoneyReward, PremiumMoneyReward, ReputationReward,
        GiftBoxRewardType ?? GiftBoxType.NONE, GiftBoxRewardCount, ItemRewardType ?? WarehouseItemType.NONE, ItemCount);
}
