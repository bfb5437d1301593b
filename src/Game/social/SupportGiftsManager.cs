/// <summary>
/// Gifts the support team sends; each is claimed once, the last first. A league's reward is held apart: the
/// rankings panel opens it for the player, one after another, instead of it being granted unseen at load.
/// </summary>
public static class SupportGiftsManager
{
    static readonly List<SupportGift> unclaimedGifts = new();
    static readonly List<SupportGiftContainer> leagueGifts = new();

    /// <summary>League rewards waiting to be opened, in the order they came.</summary>
    public static IReadOnlyList<SupportGiftContainer> LeagueGifts => leagueGifts;

    public static IReadOnlyList<SupportGift> UnclaimedGifts => unclaimedGifts;

    public static void AddSupportGift(SupportGift gift) => unclaimedGifts.Add(gift);

    /// <summary>The gifts of a login answer, as they are waiting on the server.</summary>
    public static void AddSupportGifts(IEnumerable<SupportGiftContainer> gifts)
    {
        foreach (var gift in gifts)
        {
            if (gift == null)
                continue;
            if (gift.IsLeague)
                leagueGifts.Add(gift);
            else
                AddSupportGift(new SupportGift(Math.Max(0, gift.Money), Math.Max(0, gift.PremiumMoney),
                    gift.EventId < 0 ? null : gift.EventId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>Claims every unclaimed gift that belongs to no event, last first.</summary>
    public static void ClaimSupportGifts()
    {
        for (int i = unclaimedGifts.Count - 1; i >= 0; i--)
        {
            var gift = unclaimedGifts[i];
            if (gift.EventId != null)
                continue;
            unclaimedGifts.RemoveAt(i);
            if (!PlayerProfile.HasCurrentPlayer)
                continue;
            PlayerProfile.CurrentPlayer.ReceiveMoney(gift.Coins);
            PlayerProfile.CurrentPlayer.ReceivePremiumMoney(gift.Diamonds);
        }
    }

    /// <summary>The first league reward not yet opened; none when none waits.</summary>
    public static SupportGiftContainer? GetNextLeagueGift()
    {
        foreach (SupportGiftContainer gift in leagueGifts)
            if (!gift.IsClaimed)
                return gift;
        return null;
    }

    /// <summary>
    /// Grants a waiting gift's coins, diamonds, reputation, experience, gift boxes and items, once, and tells the
    /// server it is claimed; false for a gift already claimed or not waiting.
    /// </summary>
    public static bool ClaimSupportGift(SupportGiftContainer gift)
    {
        if (gift.IsClaimed || !leagueGifts.Remove(gift))
            return false;
        gift.IsClaimed = true;
        if (PlayerProfile.HasCurrentPlayer)
        {
            PlayerProfile player = PlayerProfile.CurrentPlayer;
            player.ReceiveMoney(Math.Max(0, gift.Money));
            player.ReceivePremiumMoney(Math.Max(0, gift.PremiumMoney));
            if (gift.Reputation > 0)
                player.ReceiveReputation(gift.Reputation);
            if (gift.Exp > 0)
                player.ReceiveExp(gift.Exp);
            foreach (GiftBoxType box in gift.GiftBoxes ?? [])
                if (box != GiftBoxType.NONE)
                    GiftManager.Instance.AddGiftBox(box);
            if (gift.WarehouseItems != null && Warehouse.HasPlayerWarehouse)
                foreach ((WarehouseItemType item, int count) in gift.WarehouseItems)
                    if (item != WarehouseItemType.NONE && count > 0)
                        Warehouse.PlayerWarehouse.AddItem(item, count);
        }
        if (!GameStateManager.LocalPlay)
            ServerCommunicator.Instance.RequestClaimGift(gift.Id);
        return true;
    }

    /// <summary>A gift as one reward bundle to show: its amounts, the first kind of gift box and the first item, with their counts.</summary>
    public static RewardItem RewardsOf(SupportGiftContainer gift)
    {
        GiftBoxType box = GiftBoxType.NONE;
        int boxes = 0;
        foreach (GiftBoxType b in gift.GiftBoxes ?? [])
        {
            if (b == GiftBoxType.NONE || (box != GiftBoxType.NONE && b != box))
                continue;
            box = b;
            boxes++;
        }
        WarehouseItemType item = WarehouseItemType.NONE;
        int items = 0;
        if (gift.WarehouseItems != null)
            foreach ((WarehouseItemType type, int count) in gift.WarehouseItems)
                if (type != WarehouseItemType.NONE && count > 0)
                {
                    (item, items) = (type, count);
                    break;
                }
        return new RewardItem(Math.Max(0, gift.Exp), Math.Max(0, gift.Money), Math.Max(0, gift.PremiumMoney), Math.Max(0, gift.Reputation), box, boxes, item, items);
    }

    internal static void ResetStatics()
    {
        unclaimedGifts.Clear();
        leagueGifts.Clear();
    }
}
