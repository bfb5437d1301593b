/// <summary>
/// The contents of a gift package: one bundle kept for the package's whole life (emptied and filled anew,
/// never replaced) and the package's quality.
/// </summary>
public sealed class RewardItemWithQuality
{
    public RewardItem Rewards;
    public RewardItemQuality Quality = RewardItemQuality.Regular;

    public RewardItemWithQuality(RewardItem? rewards)
    {
        Rewards = rewards ?? RewardItem.CreateEmpty();
    }

    /// <summary>Grants the contents and flies them into the HUD from the centre of the screen.</summary>
    public void OpenPackage()
    {
        if (Rewards == null)
            return;
        Rewards.GrantRewards();
        Rewards.CreateRewardParticles(null);
    }

    /// <summary>
    /// Empties the package before the gift manager fills it anew: the four amounts and the items go, the gift-box
    /// part stays as it is; the quality goes back to regular in every case.
    /// </summary>
    public void ClearRewards()
    {
        if (Rewards != null)
        {
            Rewards.ExpReward = 0;
            Rewards.MoneyReward = 0;
            Rewards.PremiumMoneyReward = 0;
            Rewards.ReputationReward = 0;
            Rewards.ItemRewardType = WarehouseItemType.NONE;
            Rewards.ItemCount = 0;
        }
        Quality = RewardItemQuality.Regular;
    }
}
