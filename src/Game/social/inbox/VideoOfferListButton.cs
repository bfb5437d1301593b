using Wardex.Platform;

/// <summary>
/// One letter in the inbox's offer list: a sender, a title and an icon for its kind of reward video, whether a
/// video of that kind waits, and the time to the next batch. The letter's words are drawn from the kind's lists
/// with the day of the month, so a button reads the same all day and differently the next.
/// </summary>
public sealed class VideoOfferListButton : Component
{
    /// <summary>The whole of the timer's bar: the time between two batches of videos.</summary>
    public const float BatchSeconds = 18000f;

    CountdownText timerText;
    string? shownTimerText;

    public RewardVideoType OfferType { get; set; }
    public Label[] OfferSenderLabels { get; set; } = [];
    public Label[] OfferTitleLabels { get; set; } = [];
    public Image? OfferIcon { get; set; }
    public SceneObject? OfferAvailablePanel { get; set; }
    public SceneObject? OfferUnavailablePanel { get; set; }
    public LoaderBar? NextOfferTimer { get; set; }

    /// <summary>The button's position among its siblings, part of the seed of its words.</summary>
    public int OfferIndex { get; private set; }

    public Button? ObjectButton { get; private set; }

    /// <summary>The sender and title keys last drawn; none before the first refresh or for a kind without letters.</summary>
    public string? SenderKey { get; private set; }
    public string? TitleKey { get; private set; }

    protected override void Start() => FindParts();

    void FindParts()
    {
        OfferIndex = SceneObject.SiblingIndex;
        ObjectButton ??= GetComponentInChildren<Button>(includeInactive: true);
    }

    public bool IsAvailable() => InboxVideoRules.GetAvailableRv(OfferType) > 0;

    /// <summary>Shown unless it is the claim-all letter and the server switched claim-all off; then availability, words and icon.</summary>
    public void Refresh()
    {
        FindParts();
        bool shown = OfferType != RewardVideoType.ClaimAll || InboxVideoRules.ClaimAllEnabled;
        if (SceneObject.ActiveSelf != shown)
            SceneObject.SetActive(shown);
        if (!shown)
            return;
        bool available = IsAvailable();
        OfferAvailablePanel?.SetActive(available);
        OfferUnavailablePanel?.SetActive(!available);
        PickWords(OfferIndex + TimeManager.Now.Day);
        if (OfferIcon != null)
        {
            ArtObject? icon = GetIcon(OfferType);
            OfferIcon.Sprite = icon;
            PanelLayout.Toggle(OfferIcon, icon != null);
        }
    }

    /// <summary>The title and then the sender, each drawn from its list with a generator of the seed.</summary>
    public void PickWords(int seed)
    {
        (IReadOnlyList<string>? senders, IReadOnlyList<string>? titles) = GetLetterKeys(OfferType);
        if (senders == null || titles == null || senders.Count == 0 || titles.Count == 0)
        {
            SenderKey = TitleKey = null;
            return;
        }
        var generator = new SeededRandom(seed);
        TitleKey = titles[generator.Next(0, titles.Count)];
        SenderKey = senders[generator.Next(0, senders.Count)];
        string title = LocalizationManager.GetText(TitleKey), sender = LocalizationManager.GetText(SenderKey);
        foreach (Label label in OfferTitleLabels)
            PanelLayout.SetText(label, title);
        foreach (Label label in OfferSenderLabels)
            PanelLayout.SetText(label, sender);
    }

    public static (IReadOnlyList<string>? Senders, IReadOnlyList<string>? Titles) GetLetterKeys(RewardVideoType type) => type switch
    {
        RewardVideoType.DiamondReward => (LocalizationKeys.DiamondOfferSenders, LocalizationKeys.DiamondOfferTitles),
        RewardVideoType.BlueprintReward => (LocalizationKeys.BlueprintOfferSenders, LocalizationKeys.BlueprintOfferTitles),
        RewardVideoType.ClaimAll => (LocalizationKeys.ClaimAllOfferSenders, LocalizationKeys.ClaimAllOfferTitles),
        RewardVideoType.MedicineOffer => (LocalizationKeys.CuresOfferSenders, LocalizationKeys.CuresOfferTitles),
        _ => (null, null),
    };

    public static ArtObject? GetIcon(RewardVideoType type) => type switch
    {
        RewardVideoType.DiamondReward => ResourcesManager.Instance.DiamondSprite,
        RewardVideoType.BlueprintReward => WarehouseItemDefinition.GetItemSprite(WarehouseItemType.Misc_Blueprint),
        RewardVideoType.ClaimAll => ResourcesManager.Instance.CoinSprite,
        RewardVideoType.MedicineOffer => ResourcesManager.Instance.CapsuleSprite,
        _ => null,
    };

    // Every step, whether or not the loop runs: a letter opened while loading still counts down.
    protected override void FixedUpdate() => UpdateTimer();

    public void UpdateTimer()
    {
        bool available = IsAvailable();
        if (ObjectButton != null && ObjectButton.Interactable != available)
            ObjectButton.Interactable = available;
        if (NextOfferTimer == null)
            return;
        float remaining = (float)TimeManager.GetSecondsUntil(InboxVideoRules.NextRvTime);
        NextOfferTimer.ChangeBarFill(remaining / BatchSeconds);
        string text = timerText.Get(remaining, true);
        if (!ReferenceEquals(text, shownTimerText))
        {
            shownTimerText = text;
            NextOfferTimer.ChangeText(text);
        }
    }
}
