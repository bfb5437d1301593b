using Wardex.Platform;

/// <summary>The diamond video: a watched video pays the diamond reward the server's group settings give.</summary>
public sealed class DiamondRewardVideoActionButton : RewardVideoActionButton
{
    public DiamondRewardVideoActionButton() => RewardType = RewardVideoType.DiamondReward;

    public override string GetButtonLabelText() => Format(LocalizationKeys.RvDiamondBonusDescText, Decimal(RewardVideoDefinition.RVDiamondRewardVideo));

    public override void OnVideoComplete()
    {
        NotifyVideoOfferWatched();
        PayDiamondVideo();
    }

    /// <summary>
    /// A watched diamond video's reward, here and on the shop's video card: through the receive operation, so a
    /// visit to another hospital never pays into the wrong profile.
    /// </summary>
    public static void PayDiamondVideo()
    {
        int amount = RewardVideoDefinition.RVDiamondRewardVideo;
        PlayerProfile.CurrentPlayer.ReceivePremiumMoney(amount);
        if (!WardexSettings.IsTesting)
        {
            VFXManager.Instance?.CreateClaimParticles(VFXManager.GetScreenCenter(), ClaimVFXType.Diamond, amount, worldPos: false);
            if (ShopUIController.DoesInstanceExist())
                ShopUIController.Instance?.RefreshPremiumShop(0);
        }
        AnalyticsManager.SendQuillfenRVEvent(EventDefinitions.CategoryShop, EventDefinitions.SubCatRvDiamondReward, EventDefinitions.DiamondResourceName, Decimal(amount));
    }
}
