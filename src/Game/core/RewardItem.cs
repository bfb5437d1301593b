using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A bundle of rewards: experience, coins, diamonds, reputation, gift boxes of one kind and warehouse items of
/// one kind. A part counts only when it is above 0 (and, for boxes and items, of a real kind); a part that does
/// not count is neither granted, nor shown, nor listed. Bundles are shared by reference: granting does not use
/// one up, so the claiming code makes sure a reward is claimed once.
/// </summary>
public sealed class RewardItem
{
    public GiftBoxType GiftBoxRewardType;
    public int GiftBoxRewardCount;
    public WarehouseItemType ItemRewardType;
    public int ItemCount;

    public RewardItem(int exp, int money, int premiumMoney, int reputation, GiftBoxType giftboxType, int giftboxCount,
        WarehouseItemType itemType, int itemCount)
    {
        ExpReward = exp;
        MoneyReward = money;
        PremiumMoneyReward = premiumMoney;
        ReputationReward = reputation;
        GiftBoxRewardType = giftboxType;
        GiftBoxRewardCount = giftboxCount;
        ItemRewardType = itemType;
        ItemCount = itemCount;
    }

    /// <summary>A new bundle with nothing in it.</summary>
    public static RewardItem CreateEmpty() => new(0, 0, 0, 0, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0);

    public int ExpReward { get; set; }

    public int MoneyReward { get; set; }

    public int PremiumMoneyReward { get; set; }

    public int ReputationReward { get; set; }

    bool HasGiftBoxes => GiftBoxRewardCount > 0 && GiftBoxRewardType != GiftBoxType.NONE;

    bool HasItems => ItemCount > 0 && ItemRewardType != WarehouseItemType.NONE;

    /// <summary>
    /// Gives every part that counts to the current player: experience, coins, diamonds, reputation, then the
    /// boxes one by one and the items in one go. The receivers apply their own rules (visits, the top level,
    /// reputation and storage limits); nothing is shown.
    /// </summary>
    public void GrantRewards()
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        if (ExpReward > 0)
            player.ReceiveExp(ExpReward);
        if (MoneyReward > 0)
            player.ReceiveMoney(MoneyReward);
        if (PremiumMoneyReward > 0)
            player.ReceivePremiumMoney(PremiumMoneyReward);
        if (ReputationReward > 0)
            player.ReceiveReputation(ReputationReward);
        if (HasGiftBoxes)
            for (int i = 0; i < GiftBoxRewardCount; i++)
                GiftManager.Instance.AddGiftBox(GiftBoxRewardType);
        if (HasItems)
            Warehouse.PlayerWarehouse.AddItem(ItemRewardType, ItemCount);
    }

    /// <summary>
    /// Flies the four amounts into the HUD from the centre of <paramref name="target"/> (an interface element),
    /// or from the centre of the screen without one: coins, stars, diamonds, hearts. Boxes and items play nothing.
    /// </summary>
    public void CreateRewardParticles(UIElement? target)
    {
        VFXManager? vfx = VFXManager.Instance;
        if (vfx == null)
            return;
        Vector3 start = target != null && !target.IsDestroyed
            ? new Vector3(target.ScreenRect.Center, 0)
            : VFXManager.GetScreenCenter();
        if (MoneyReward > 0)
            vfx.CreateClaimParticles(start, ClaimVFXType.Coin, MoneyReward, worldPos: false);
        if (ExpReward > 0)
            vfx.CreateClaimParticles(start, ClaimVFXType.Star, ExpReward, worldPos: false);
        if (PremiumMoneyReward > 0)
            vfx.CreateClaimParticles(start, ClaimVFXType.Diamond, PremiumMoneyReward, worldPos: false);
        if (ReputationReward > 0)
            vfx.CreateClaimParticles(start, ClaimVFXType.Heart, ReputationReward, worldPos: false);
    }

    /// <summary>
    /// Adds the other bundle's four amounts to this one's and takes over its box and item parts as they are
    /// (summing a list ends with the boxes and items of its last bundle). None changes nothing.
    /// </summary>
    public void AddRewards(RewardItem? other)
    {
        if (other == null)
            return;
        ExpReward += other.ExpReward;
        MoneyReward += other.MoneyReward;
        PremiumMoneyReward += other.PremiumMoneyReward;
        ReputationReward += other.ReputationReward;
        GiftBoxRewardType = other.GiftBoxRewardType;
        GiftBoxRewardCount = other.GiftBoxRewardCount;
        ItemRewardType = other.ItemRewardType;
        ItemCount = other.ItemCount;
    }

    /// <summary>The parts that count, by name, each with its amount as decimal text.</summary>
    public Dictionary<string, string> ToStringDict()
    {
        var parts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (MoneyReward > 0)
            parts["Coins"] = Text(MoneyReward);
        if (ExpReward > 0)
            parts["Exp"] = Text(ExpReward);
        if (PremiumMoneyReward > 0)
            parts["Gems"] = Text(PremiumMoneyReward);
        if (ReputationReward > 0)
            parts["Reputation"] = Text(ReputationReward);
        if (HasGiftBoxes)
            parts["GiftBox_" + GiftBoxRewardType] = Text(GiftBoxRewardCount);
        if (HasItems)
            parts["WHItem_" + ItemRewardType] = Text(ItemCount);
        return parts;
    }

    /// <summary>
    /// Experience, coins, diamonds and reputation, each as its amount and inline icon (empty when it does not
    /// count), joined by the separator (two spaces when none or empty), so three separators always stand.
    /// </summary>
    public string GetRichRewardsString(string? separator)
    {
        if (string.IsNullOrEmpty(separator))
            separator = "  ";
        return string.Join(separator,
            RichPiece(ExpReward, IconType.Star),
            RichPiece(MoneyReward, IconType.Coin),
            RichPiece(PremiumMoneyReward, IconType.Diamond),
            RichPiece(ReputationReward, IconType.Heart));
    }

    /// <summary>A short text for logs, e.g. "100$ 20XP 5\/ 3REP 1boxEpic ".</summary>
    public override string ToString()
    {
        string text = "";
        if (MoneyReward > 0)
            text += Text(MoneyReward) + "$ ";
        if (ExpReward > 0)
            text += Text(ExpReward) + "XP ";
        if (PremiumMoneyReward > 0)
            text += Text(PremiumMoneyReward) + "\\/ ";
        if (ReputationReward > 0)
            text += Text(ReputationReward) + "REP ";
        if (HasGiftBoxes)
            text += Text(GiftBoxRewardCount) + "box" + GiftBoxRewardType + " ";
        if (HasItems)
            text += Text(ItemCount) + ItemRewardType + " ";
        return text;
    }

    static string RichPiece(int amount, IconType icon) => amount > 0 ? Text(amount) + UIUtil.GetInlineIcon(icon) : "";

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
