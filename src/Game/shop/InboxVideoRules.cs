/// <summary>
/// What the inbox's offers read of the reward-video rules: how many medicine offers may wait, whether the
/// server offers claim-all, how many videos of a kind wait and when the next batch comes. One place, so the
/// offers follow the video scheduler whatever it is.
/// </summary>
public static class InboxVideoRules
{
    /// <summary>The most medicine offers pending at once.</summary>
    public static int MaxMedicineOffers => DefaultMaxMedicineOffers;

    public const int DefaultMaxMedicineOffers = 1;

    /// <summary>Whether the claim-all video is offered at all.</summary>
    public static bool ClaimAllEnabled => false;

    /// <summary>Videos of the kind waiting to be watched; none without a scheduler.</summary>
    public static int GetAvailableRv(RewardVideoType type) => MobusiImplementation.Instance?.GetAvailableRv(type) ?? 0;

    /// <summary>When the scheduler adds its next batch of videos; now without a scheduler.</summary>
    public static DateTime NextRvTime => MobusiImplementation.Instance?.NextRvTime ?? TimeManager.Now;

    /// <summary>Plays a reward video of the kind and runs the completion once it has been watched.</summary>
    public static void RequestRewardVideo(RewardVideoType type, Action onComplete) => TavrinSdk.PlayVideo(onComplete);

    /// <summary>Interstitials never interrupt the guided tutorial.</summary>
    public static bool IsInterstitialReady() => !TutorialManager.Instance.IsGuidedTutorialActive;

    /// <summary>The scheduler's interstitial shows nothing; interstitials go through the ad bridge's own.</summary>
    public static void ShowInterstitial() { }
}
