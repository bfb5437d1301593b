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

    /// <summary>The streak day index, 0 to 27; the card shows it as day + 1.</summary>
    public int Day { get; private set; }

    public RewardItem? Reward { get; private set; }

    public Label? DayText { get; set; }
    public Image? RewardImage { get; set; }
    public Label? RewardCountText { get; set; }
    public SceneObject? ReadyMark { get; set; }
    public SceneObject? JokerMark { get; set; }
    public SceneObject? CollectedMark { get; set; }

    public enum CardState
    {
        Ahead = 0,
        Ready = 1,
        Joker = 2,
        Collected = 3,
    }

    /// <summary>The card of a streak day, with that day's reward in the current league's cycle.</summary>
    public void Init(int day)
    {
        Day = day;
        Reward = DailyLoginRewardDefinition.GetStreakReward(LeagueManager.Instance.GetLoginRewardLevel(), day);
        PanelLayout.SetText(DayText, (day + 1).ToString());
        GiftRewardDisplayItem.UpdateContentImage(RewardImage, Reward);
        PanelLayout.SetText(RewardCountText, CountText(Reward));
    }

    /// <summary>The amount of the reward's one part: coins and diamonds as numbers, items and boxes as "x" and the count.</summary>
    public static string CountText(RewardItem reward) =>
        reward.MoneyReward > 0 ? reward.MoneyReward.ToString()
        : reward.PremiumMoneyReward > 0 ? reward.PremiumMoneyReward.ToString()
        : reward.ItemRewardType != WarehouseItemType.NONE ? "x" + reward.ItemCount
        : reward.GiftBoxRewardType != GiftBoxType.NONE ? "x" + reward.GiftBoxRewardCount
        : "";

    /// <summary>The day's state: today's waiting reward, a joker day, a day gone by (or today's once claimed), or one ahead.</summary>
    public CardState State
    {
        get
        {
            DailyLoginManager streak = DailyLoginManager.Instance;
            int number = Day + 1;
            if (number == streak.DailyStreakLength && streak.IsRewardAvailableForClaiming)
                return CardState.Ready;
            if (streak.IsJokerUsed(number))
                return CardState.Joker;
            return number <= streak.DailyStreakLength ? CardState.Collected : CardState.Ahead;
        }
    }

    public void Refresh()
    {
        CardState state = State;
        ReadyMark?.SetActive(state == CardState.Ready);
        JokerMark?.SetActive(state == CardState.Joker);
        CollectedMark?.SetActive(state == CardState.Collected);
    }

    /// <summary>Grants the card's reward when it is today's waiting one, with its particles, text and sound; false otherwise.</summary>
    public bool TryToClaim()
    {
        if (State != CardState.Ready || Reward == null)
            return false;
        Reward.GrantRewards();
        UIElement? card = GetComponent<UIElement>();
        Reward.CreateRewardParticles(card);
        DailyLoginManager.Instance.RewardIsClaimed();
        if (card != null)
            UIPopup.Instance?.ShowPopup(card, LocalizationManager.GetText(LocalizationKeys.DailyStreakRewardclaimedText), PopupDirection.Up, 0);
        AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.QuestCompletedChoir, -1, Vector3.Zero);
        Refresh();
        return true;
    }

    public static StreakRewardUIItem Build(SceneObject parent, string name, Vector2 size)
    {
        Image background = UINodes.Box(parent, name, CardColour, radius: 12);
        background.Element.SetSize(size.X, size.Y);
        background.RaycastTarget = false;
        var card = background.SceneObject.AddComponent<StreakRewardUIItem>();

        Image ready = UINodes.Box(background.SceneObject, "ReadyMark", ReadyColour, radius: 14, active: false);
        ready.Element.Place(Vector2.Zero, new Vector2(0, size.Y - 34), new Vector2(size.X, 34));
        ready.RaycastTarget = false;
        ready.SceneObject.SiblingIndex = 0;
        card.ReadyMark = ready.SceneObject;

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
