using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The premium list's diamond video: a watched video pays the diamond reward. It shows how many diamond videos
/// wait and, below the maximum, when the next batch comes; while none can be offered its pictures are grey and
/// it takes no taps. Texts change only with their values.
/// </summary>
public sealed class ShopCardDiamondRewardVideo : ShopCard
{
    readonly List<Image> images = new();
    bool lastDisplay;
    int shownCount = int.MinValue, shownMax = int.MinValue;
    long shownSeconds = long.MinValue;

    public Label? WatchNowLabel { get; set; }
    public Label? RvAvailableLabel { get; set; }
    public Label? NextRvTimerLabel { get; set; }

    static MobusiImplementation? Videos => MobusiImplementation.Instance;

    protected override void Start()
    {
        base.Start();
        images.Clear();
        foreach (Image image in GetComponentsInChildren<Image>(true))
            images.Add(image);
        // Made unavailable: a video that cannot be offered at the start repaints nothing.
        lastDisplay = false;
    }

    public override void Refresh()
    {
        base.Refresh();
        PanelLayout.SetText(WatchNowLabel, LocalizationManager.GetText(LocalizationKeys.RvWatchAdTitleText)
            .Replace("{0}", UIUtil.GetInlineIcon(IconType.PlayVideo), StringComparison.Ordinal));
    }

    protected override void FixedUpdate()
    {
        RefreshChangingLabels();
        bool available = Videos is { } videos && videos.IsRewardVideoReady(RewardVideoType.DiamondReward);
        if (available == lastDisplay)
            return;
        lastDisplay = available;
        for (int i = 0; i < images.Count; i++)
            images[i].Grey = !available;
        if (CardButton != null)
            CardButton.Interactable = available;
    }

    /// <summary>Whether the card shows a video as on offer.</summary>
    public bool IsShownAvailable => lastDisplay;

    void RefreshChangingLabels()
    {
        int max = RewardVideoDefinition.GetMaxRVsOfType(RewardVideoType.DiamondReward);
        int have = Videos?.GetAvailableRv(RewardVideoType.DiamondReward) ?? 0;
        if (NextRvTimerLabel != null)
        {
            bool shown = max >= 1 && have < max;
            PanelLayout.Toggle(NextRvTimerLabel, shown);
            long seconds = Videos is { } videos ? (long)Math.Ceiling(TimeManager.GetSecondsUntil(videos.NextRvTime)) : 0;
            if (shown && seconds != shownSeconds)
            {
                shownSeconds = seconds;
                PanelLayout.SetText(NextRvTimerLabel, LocalizationManager.GetText(LocalizationKeys.RvNextRvTimeText)
                    .Replace("{0}", StringUtil.GetTimeString(seconds, false), StringComparison.Ordinal));
            }
        }
        if (RvAvailableLabel != null && (have != shownCount || max != shownMax))
        {
            shownCount = have;
            shownMax = max;
            PanelLayout.SetText(RvAvailableLabel, max < 1 ? "" : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", have, max));
        }
    }

    public override bool TryToPurchase()
    {
        if (Videos is { } videos)
            videos.RequestRewardVideo(RewardVideoType.DiamondReward, DiamondRewardVideoActionButton.PayDiamondVideo);
        else
            TavrinSdk.PlayVideo(DiamondRewardVideoActionButton.PayDiamondVideo);
        return true;
    }

    public override string GetName() =>
        "+" + RewardVideoDefinition.RVDiamondRewardVideo.ToString(CultureInfo.InvariantCulture) + " " + UIUtil.GetInlineIcon(IconType.Diamond);

    // Watched, not bought: the price pill carries the watch-a-video title instead.
    public override long GetPrice() => 0;

    public override void RefreshCardPrice() { }

    public override ArtObject? GetSprite() => PremiumShopManager.GetDiamondPackageSprite(DiamondPackageType.DiamondVeryLarge);

    public override bool IsLocked() => (Videos?.GetAvailableRv(RewardVideoType.DiamondReward) ?? 0) < 1;
}
