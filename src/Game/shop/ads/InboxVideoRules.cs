/// <summary>
/// What the inbox's offers and the publisher's popups read of the reward videos: the rules the server sets
/// (how many medicine offers may wait, whether claim-all is offered) and the scheduler's counts, next batch,
/// requests and interstitials. One place, so a scene without a scheduler reads as one with nothing waiting.
/// </summary>
public static class InboxVideoRules
{
    /// <summary>The most medicine offers pending at once.</summary>
    public static int MaxMedicineOffers => RewardVideoDefinition.GetMaxRVsOfType(RewardVideoType.MedicineOffer);

    /// <summary>Whether the claim-all video is offered at all.</summary>
    public static bool ClaimAllEnabled => RewardVideoDefinition.ClaimAllRVEnabled;

    /// <summary>Videos of the kind waiting to be watched; none without a scheduler.</summary>
    public static int GetAvailableRv(RewardVideoType type) => MobusiImplementation.Instance?.GetAvailableRv(type) ?? 0;

    /// <summary>When the scheduler adds its next batch of videos; now without a scheduler.</summary>
    public static DateTime NextRvTime => MobusiImplementation.Instance?.NextRvTime ?? TimeManager.Now;

    /// <summary>Plays a reward video of the kind through the scheduler and runs the completion once it has been watched.</summary>
    public static void RequestRewardVideo(RewardVideoType type, Action onComplete) => MobusiImplementation.Instance?.RequestRewardVideo(type, onComplete);

    /// <summary>Interstitials never interrupt the guided tutorial.</summary>
    public static bool IsInterstitialReady() => MobusiImplementation.Instance?.IsInterstitialReady() ?? !MobusiImplementation.IsTutorialRunning();

    /// <summary>The scheduler's interstitial, which shows nothing; interstitials go through the ad bridge's own.</summary>
    public static void ShowInterstitial() => MobusiImplementation.Instance?.ShowInterstitial();
}
