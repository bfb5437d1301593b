using System.Globalization;
using System.Text;

/// <summary>A VIP's reward split into a ladder: each part is earned once the visit's score reaches its own.</summary>
public sealed class PatientVipReward
{
    /// <summary>The score at which the gift box is earned.</summary>
    public const float GiftBoxScore = 0.95f;

    public PatientVipReward(List<PatientVipRewardItem> rewards)
    {
        Rewards = rewards;
    }

    /// <summary>The ladder, in order.</summary>
    public List<PatientVipRewardItem> Rewards { get; }

    /// <summary>
    /// The first third of the money, the experience, the rest of the money and the reputation at 0.01, 0.2575,
    /// 0.505 and 0.7525; the gift box (a super box for the lesson's VIP) at 0.95.
    /// </summary>
    public static PatientVipReward CreateProgressiveRewards(RewardItem rewards, bool forceSuperBox)
    {
        var money = SplitRewardItem(rewards.MoneyReward);
        RewardItem[] singles =
        [
            Single(money: money[0]),
            Single(exp: rewards.ExpReward),
            Single(money: money[1]),
            Single(reputation: rewards.ReputationReward),
        ];
        var ladder = new List<PatientVipRewardItem>(singles.Length + 1);
        for (int i = 0; i < singles.Length; i++)
            ladder.Add(new PatientVipRewardItem(singles[i], 0.99f / singles.Length * i + 0.01f));
        ladder.Add(new PatientVipRewardItem(CreateGiftBox(rewards, forceSuperBox), GiftBoxScore));
        return new PatientVipReward(ladder);
    }

    static RewardItem Single(int exp = 0, int money = 0, int reputation = 0) =>
        new(exp, money, 0, reputation, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0);

    /// <summary>A third (rounded down) and the rest: 100 gives 33 and 67.</summary>
    public static List<int> SplitRewardItem(int totalAmount) => [totalAmount / 3, totalAmount - totalAmount / 3];

    public static RewardItem CreateGiftBox(RewardItem rewards, bool forceSuperBox) =>
        new(0, 0, 0, 0, forceSuperBox ? GiftBoxType.Super : rewards.GiftBoxRewardType, rewards.GiftBoxRewardCount, WarehouseItemType.NONE, 0);

    /// <summary>Everything on the ladder up to the score.</summary>
    public RewardItem GetTotalRewards(float score)
    {
        var total = RewardItem.CreateEmpty();
        foreach (var item in Rewards)
            if (item.Score <= score)
                total.AddRewards(item.Reward);
        return total;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var item in Rewards)
            text.Append(string.Format(CultureInfo.InvariantCulture, "{0:#.##} {1} | ", item.Score, item.Reward));
        return text.ToString();
    }
}
