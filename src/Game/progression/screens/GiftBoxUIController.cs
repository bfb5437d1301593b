using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The gift box window: a row per box type with its count and an open or buy-more button; opening draws the
/// box's rewards onto three cards (four for a Super box), which appear one after another; the confirm button
/// shows once the last card is in and grants the rewards, using up one box.
/// </summary>
public sealed class GiftBoxUIController : ScreenPanel<GiftBoxUIController>, IUISingletonBuilder<GiftBoxUIController>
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

    static readonly Vector2 PanelSize = new(1000, 560);
    static readonly Vector2 CardSize = new(200, 260);

    public static GiftBoxUIController BuildPanel(SceneObject container)
    {
        (GiftBoxUIController window, Image mask) = BuildMask(container, MaskElementName, 0.5f, tapCloses: true);

        Image tickets = PanelLayout.Card(mask.SceneObject, TicketsElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        window.TicketsDisplayPanel = tickets.Element;
        Label title = PanelLayout.Text(tickets.SceneObject, "GiftBoxTitle", new Vector2(30, 14), new Vector2(600, 50), 34, bold: true);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiGiftboxGiftboxesHeadline;
        AddCross(window, tickets, "GiftBoxCloseButton");
        GiftBoxType[] types = [GiftBoxType.Basic, GiftBoxType.Super, GiftBoxType.Epic];
        for (int i = 0; i < types.Length; i++)
            window.rows.Add(GiftBoxListItem.Build(tickets.SceneObject, window, types[i], new Vector2(30, 80 + i * 156), new Vector2(PanelSize.X - 60, 140)));

        Image rewards = PanelLayout.Card(mask.SceneObject, RewardsElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        window.GiftRewardsPanel = rewards.Element;
        UIElement cards = UINodes.Element(rewards.SceneObject, "RewardCards", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(4 * CardSize.X + 3 * 24, CardSize.Y));
        var layout = cards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = Alignment.MiddleCenter;
        for (int i = 0; i < 4; i++)
            window.rewardItems.Add(GiftRewardDisplayItem.Build(cards.SceneObject, "RewardCard" + i, CardSize));
        (Button confirm, Label caption) = PanelLayout.Button(rewards.SceneObject, "ConfirmRewardButton", "", PanelLayout.ButtonColour, Vector2.Zero, new Vector2(300, 72), window.ConfirmRewardsButtonClicked);
        confirm.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(300, 72));
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.GenericGreatText;
        confirm.SceneObject.SetActive(false);
        window.ConfirmRewardButton = confirm.SceneObject;
        window.BoxAnimation = GiftBoxAnimationController.Build(rewards.SceneObject, new Vector2((PanelSize.X - 120) / 2, 334), new Vector2(120, 110));
        mask.SceneObject.SetActive(false);
        return window;
    }
}
