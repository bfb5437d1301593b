using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The gift box window: a row per box type with its count and an open or buy-more button; opening draws the
/// box's rewards onto three cards (four for a Super box), which appear one after another; the confirm button
/// shows once the last card is in and grants the rewards, using up one box.
/// </summary>
public sealed partial class GiftBoxUIController : ScreenPanel<GiftBoxUIController>, IUISingletonBuilder<GiftBoxUIController>
{
    public const string MaskElementName = "gift_box_black_mask";
    public const string TicketsElementName = "gift_box_tickets";
    public const string RewardsElementName = "gift_box_rewards";

    /// <summary>Seconds between the appearance of two cards, and the time a card's appearance takes.</summary>
    public const float CardInterval = 0.25f, CardAppearSeconds = 0.25f;

    readonly List<GiftRewardDisplayItem> rewardItems = new();
    readonly List<GiftBoxListItem> rows = new();
    int shownCards;
    float animationTime = -1;

    public UIElement? TicketsDisplayPanel { get; set; }
    public UIElement? GiftRewardsPanel { get; set; }
    public SceneObject? ConfirmRewardButton { get; set; }

    /// <summary>The box of the opening, which pops up and opens while the cards come in.</summary>
    public GiftBoxAnimationController? BoxAnimation { get; set; }
    public IReadOnlyList<GiftRewardDisplayItem> RewardItems => rewardItems;
    public IReadOnlyList<GiftBoxListItem> TicketRows => rows;
    public GiftBoxType CurrentGiftBox { get; private set; }

    /// <summary>The drawn packages on the cards, waiting for the player's confirm.</summary>
    public List<RewardItemWithQuality>? DrawnRewards { get; private set; }

    protected override void OnShown()
    {
        ToggleTicketsPanel(true);
        ToggleRewardsPanel(false);
    }

    protected override void OnHidden()
    {
        ToggleTicketsPanel(false);
        ToggleRewardsPanel(false);
        DrawnRewards = null;
    }

    public void ToggleTicketsPanel(bool show)
    {
        UIUtil.ShowHideUiElement(TicketsDisplayPanel, show, false);
        if (show)
            RefreshTicketItems();
    }

    public void ToggleRewardsPanel(bool show)
    {
        UIUtil.ShowHideUiElement(GiftRewardsPanel, show, false);
        if (!show)
            BoxAnimation?.Stop();
    }

    public void RefreshTicketItems()
    {
        foreach (GiftBoxListItem row in rows)
            row.Refresh();
    }

    public void GiftBoxClicked(GiftBoxType ticket)
    {
        if (GiftManager.Instance.GetGiftBoxCount(ticket) < 1)
            return;
        CurrentGiftBox = ticket;
        ToggleTicketsPanel(false);
        OpenGiftBoxClicked();
    }

    public void OpenGiftBoxClicked()
    {
        ToggleRewardsPanel(true);
        DrawnRewards = GiftManager.Instance.GetGiftBoxRewards(CurrentGiftBox);
        BoxAnimation?.Play(CurrentGiftBox);
        AnimateGiftRewardCards(DrawnRewards);
        AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.PatientHealed, -1, Vector3.Zero);
    }

    /// <summary>Fills a card per reward and hides the rest; the cards appear in turn and the confirm waits for the last.</summary>
    public void AnimateGiftRewardCards(List<RewardItemWithQuality>? rewards)
    {
        PanelLayout.Toggle(ConfirmRewardButton?.GetComponent<UIElement>(), false);
        if (rewards == null)
            return;
        int i = 0;
        for (; i < rewards.Count && i < rewardItems.Count; i++)
        {
            rewardItems[i].Init(rewards[i]);
            rewardItems[i].SceneObject.SetActive(false);
        }
        shownCards = i;
        for (; i < rewardItems.Count; i++)
            rewardItems[i].SceneObject.SetActive(false);
        animationTime = 0;
    }

    /// <summary>Moves the cards' appearance on by real seconds: a card shows at its turn and plays its sound when it is in.</summary>
    public void UpdateAnimation(float seconds)
    {
        if (animationTime < 0)
            return;
        float before = animationTime;
        animationTime += seconds;
        for (int i = 0; i < shownCards; i++)
        {
            float start = i * CardInterval, end = start + CardAppearSeconds;
            if (before <= start && animationTime > start || before == 0 && start == 0)
                rewardItems[i].GetComponent<UIElement>()?.Show();
            if (before < end && animationTime >= end)
            {
                rewardItems[i].OnAnimationComplete();
                if (i == shownCards - 1)
                {
                    PanelLayout.Toggle(ConfirmRewardButton?.GetComponent<UIElement>(), true);
                    animationTime = -1;
                    return;
                }
            }
        }
    }

    public bool IsConfirmShown => ConfirmRewardButton != null && ConfirmRewardButton.ActiveSelf;

    protected override void Update() => UpdateAnimation(Time.UnscaledDeltaTime);

    /// <summary>Grants every card's package once, uses up the box, back to the rows; a full warehouse opens its overflow.</summary>
    public void ConfirmRewardsButtonClicked()
    {
        if (!IsConfirmShown || DrawnRewards == null)
            return;
        var packages = new List<RewardItemWithQuality>();
        foreach (GiftRewardDisplayItem card in rewardItems)
            if (card.Package != null)
            {
                packages.Add(card.Package);
                card.Package = null;
            }
        DrawnRewards = null;
        GiftManager.Instance.ClaimGiftBoxRewards(CurrentGiftBox, packages);
        ToggleRewardsPanel(false);
        ToggleTicketsPanel(true);
        if (Warehouse.PlayerWarehouse.ShouldShowOverflowDialog())
            FeaturePanels.Show(FeaturePanels.Current?.Warehouse, "warehouse");
    }
}
