using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A card of the daily streak panel: one day of the cycle with its reward, and a mark for the day's state:
/// ready to claim (today's waiting reward), bridged by a joker, or collected.
/// </summary>
public sealed class StreakRewardUIItem : Component
{
    static readonly Colour CardColour = Colour.FromBytes(236, 232, 220);
    static readonly Colour TextColour = Colour.FromBytes(44, 52, 64);
    static readonly Colour ReadyColour = Colour.FromBytes(255, 200, 61);
    static readonly Colour JokerColour = new(0.16f, 0.46f, 0.78f, 0.7f);
    static readonly Colour CollectedColour = new(0.05f, 0.08f, 0.12f, 0.6f);

    /// <summary>Width of the popup that names a card's reward.</summary>
    public const float InfoPopupWidth = 200;

    /// <summary>The streak day index, 0 to 27; the card shows it as day + 1.</summary>
    public int Day { get; private set; }

    /// <summary>The card's day number, counted from 1.</summary>
    public int CardIndex => Day + 1;

    public RewardItem? Reward { get; private set; }

    /// <summary>The reward's name for the info popup; empty for a reward the card does not show.</summary>
    public string RewardName { get; private set; } = "";

    public Label? DayText { get; set; }
    public Image? RewardImage { get; set; }
    public Label? RewardCountText { get; set; }
    public SceneObject? ReadyMark { get; set; }
    public SceneObject? JokerMark { get; set; }
    public SceneObject? CollectedMark { get; set; }
    /// <summary>The claim button, clickable on the day's waiting card only.</summary>
    public Button? CardButton { get; set; }

    public enum CardState
    {
        Ahead = 0,
        Ready = 1,
        Joker = 2,
        Collected = 3,
    }

    /// <summary>The card of a streak day, with that day's reward at the current league's login reward level (0 without a league).</summary>
    public void Init(int day)
    {
        Day = day;
        Reward = DailyLoginRewardDefinition.GetStreakReward(LeagueManager.Instance.GetLoginRewardLevel(), day);
        RefreshRewardDisplay();
    }

    /// <summary>Today's card while its reward waits.</summary>
    public bool IsClaimableCard()
    {
        DailyLoginManager streak = DailyLoginManager.Instance;
        return CardIndex == streak.DailyStreakLength && streak.IsRewardAvailableForClaiming;
    }

    /// <summary>A day gone by, or today's once its reward is claimed.</summary>
    public bool IsAlreadyCollected()
    {
        DailyLoginManager streak = DailyLoginManager.Instance;
        return CardIndex < streak.DailyStreakLength || (CardIndex == streak.DailyStreakLength && !streak.IsRewardAvailableForClaiming);
    }

    /// <summary>The day's state: today's waiting reward, a joker day, a day gone by (or today's once claimed), or one ahead.</summary>
    public CardState State =>
        IsClaimableCard() ? CardState.Ready
        : DailyLoginManager.Instance.IsJokerUsed(CardIndex) ? CardState.Joker
        : IsAlreadyCollected() ? CardState.Collected
        : CardState.Ahead;

    /// <summary>
    /// The reward's one shown part by the first that applies (coins, diamonds, reputation, an item, gift boxes):
    /// its amount, picture and name. Experience is never shown on a card.
    /// </summary>
    public void RefreshRewardDisplay()
    {
        RewardName = "";
        int amount = 0;
        ArtObject? picture = null;
        RewardItem? r = Reward;
        ResourcesManager art = ResourcesManager.Instance;
        if (r == null) { }
        else if (r.MoneyReward >= 1)
            (amount, picture, RewardName) = (r.MoneyReward, art.CoinSprite, LocalizationManager.GetText(LocalizationKeys.RewardCoinsName));
        else if (r.PremiumMoneyReward >= 1)
            (amount, picture, RewardName) = (r.PremiumMoneyReward, art.DiamondSprite, LocalizationManager.GetText(LocalizationKeys.RewardDiamondsName));
        else if (r.ReputationReward >= 1)
            (amount, picture, RewardName) = (r.ReputationReward, art.HeartSprite, LocalizationManager.GetText(LocalizationKeys.RewardRepName));
        else if (r.ItemRewardType != WarehouseItemType.NONE)
            (amount, picture, RewardName) = (r.ItemCount, WarehouseItemDefinition.GetItemSprite(r.ItemRewardType), WarehouseItemDefinition.GetItemName(r.ItemRewardType));
        else if (r.GiftBoxRewardType != GiftBoxType.NONE)
            (amount, picture, RewardName) = (r.GiftBoxRewardCount, GiftManager.GetGiftBoxSprite(r.GiftBoxRewardType), GiftManager.GetGiftBoxName(r.GiftBoxRewardType));
        PanelLayout.SetText(RewardCountText, amount >= 1 ? amount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
        if (RewardImage != null)
            RewardImage.Sprite = picture;
        PanelLayout.SetText(DayText, CardIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Refresh()
    {
        if (Reward == null)
            return;
        RefreshRewardDisplay();
        SetCardBGAndClick();
    }

    /// <summary>The ready mark and the button on today's waiting card only; the joker mark on joker days; the collected mark on other days gone by.</summary>
    public void SetCardBGAndClick()
    {
        bool claimable = IsClaimableCard();
        bool joker = DailyLoginManager.Instance.IsJokerUsed(CardIndex);
        ReadyMark?.SetActive(claimable);
        if (CardButton != null)
            CardButton.Interactable = claimable;
        JokerMark?.SetActive(joker);
        CollectedMark?.SetActive(IsAlreadyCollected() && !joker);
    }

    /// <summary>Today's waiting card claims; any other card names its reward.</summary>
    public void OnClick()
    {
        if (IsClaimableCard())
            TryToClaim();
        else
            ShowInfoPopup();
    }

    /// <summary>Grants the card's reward when it is today's waiting one, with its particles, message and sound; false when the card is not claimable.</summary>
    public bool TryToClaim()
    {
        if (!IsClaimableCard())
            return false;
        if (Reward != null && DailyLoginManager.Instance.IsRewardAvailableForClaiming)
        {
            Reward.GrantRewards();
            Reward.CreateRewardParticles(GetComponent<UIElement>());
            DailyLoginManager.Instance.RewardIsClaimed();
            UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.DailyStreakRewardclaimedText));
            AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.QuestCompleted, -1, Vector3.Zero);
        }
        Refresh();
        return true;
    }

    /// <summary>The reward's name in the shared popup over the card; nothing for a reward without a name.</summary>
    public bool ShowInfoPopup()
    {
        if (string.IsNullOrEmpty(RewardName) || GetComponent<UIElement>() is not { } card || UIPopup.Instance is not { } popup)
            return false;
        popup.ShowPopup(card, RewardName, PopupDirection.Up, InfoPopupWidth);
        return true;
    }

    public static StreakRewardUIItem Build(SceneObject parent, string name, Vector2 size)
    {
        Image background = UINodes.Box(parent, name, CardColour, radius: 12);
        background.Element.SetSize(size.X, size.Y);
        var card = background.SceneObject.AddComponent<StreakRewardUIItem>();
        // The whole card names its reward when tapped (or claims it on its day); the ready strip is the claim button.
        background.SceneObject.AddComponent<Button>().OnClick.AddListener(card.OnClick);

        Image ready = UINodes.Box(background.SceneObject, "ReadyMark", ReadyColour, radius: 14, active: false);
        ready.Element.Place(Vector2.Zero, new Vector2(0, size.Y - 34), new Vector2(size.X, 34));
        ready.SceneObject.SiblingIndex = 0;
        card.ReadyMark = ready.SceneObject;
        card.CardButton = ready.SceneObject.AddComponent<Button>();
        card.CardButton.OnClick.AddListener(card.OnClick);

        card.DayText = UINodes.Text(background.SceneObject, "DayText", "", 18, Alignment.UpperLeft, TextColour);
        card.DayText.Bold = true;
        card.DayText.RaycastTarget = false;
        card.DayText.Element.Place(Vector2.Zero, new Vector2(8, 4), new Vector2(40, 24));
        float icon = size.Y * 0.5f;
        card.RewardImage = PanelLayout.Picture(background.SceneObject, "RewardImage", new Vector2((size.X - icon) / 2, 14), new Vector2(icon, icon));
        card.RewardCountText = UINodes.Text(background.SceneObject, "RewardCount", "", 18, Alignment.MiddleCenter, TextColour);
        card.RewardCountText.Bold = true;
        card.RewardCountText.RaycastTarget = false;
        card.RewardCountText.Element.Place(Vector2.Zero, new Vector2(4, size.Y - 30), new Vector2(size.X - 8, 26));

        Image joker = UINodes.Box(background.SceneObject, "JokerMark", JokerColour, radius: 12, active: false);
        joker.Element.Stretch(0, 0, 0, 0);
        joker.RaycastTarget = false;
        Image jokerIcon = PanelLayout.Picture(joker.SceneObject, "JokerIcon", new Vector2((size.X - 36) / 2, (size.Y - 36) / 2), new Vector2(36, 36));
        jokerIcon.Sprite = ArtLibrary.Current.Describe("clock", ArtFamily.Icon);
        card.JokerMark = joker.SceneObject;

        Image collected = UINodes.Box(background.SceneObject, "CollectedMark", CollectedColour, radius: 12, active: false);
        collected.Element.Stretch(0, 0, 0, 0);
        collected.RaycastTarget = false;
        Image tick = PanelLayout.Picture(collected.SceneObject, "Tick", new Vector2(size.X - 38, 6), new Vector2(32, 32));
        tick.Sprite = ArtLibrary.Current.Describe("checkmark", ArtFamily.Icon);
        card.CollectedMark = collected.SceneObject;
        return card;
    }
}
