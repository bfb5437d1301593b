using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The support gifts the server keeps for the player, as the logins of this hospital session brought them. Plain
/// gifts are granted while the hospital loads; a finished event's reward waits for the event window and a finished
/// league's for the league view. Granting gives the contents at once and tells the server afterwards; a claim
/// the server never heard of comes back with the next login, so a gift id granted before in this run is not
/// taken a second time. The manager is made on first use (the login's gifts come before the hospital starts) and
/// let go with the hospital scene: the next scene's manager starts with no gifts and knows only which ids were
/// granted, so a gift still waiting comes back with the next login and a granted one never twice. Main thread
/// only; nothing here is saved.
/// </summary>
public sealed class SupportGiftsManager
{
    static SupportGiftsManager? instance;

    List<SupportGiftContainer>? supportGifts;
    readonly HashSet<int> receivedIds = new();
    readonly HashSet<int> grantedIds;

    SupportGiftsManager(HashSet<int> grantedIds) => this.grantedIds = grantedIds;

    /// <summary>The manager of this run's hospital session, made on first use.</summary>
    public static SupportGiftsManager Instance => instance ??= new SupportGiftsManager(new HashSet<int>());

    /// <summary>
    /// The hospital scene closes: its gifts go with it. The next manager keeps only the ids granted so far in this
    /// run, so the server's copy of a gift whose claim it never heard is not granted again.
    /// </summary>
    public static void DropInstance()
    {
        if (instance != null)
            instance = new SupportGiftsManager(new HashSet<int>(instance.grantedIds));
    }

    /// <summary>The gifts received in this session, in the order received; none until the first arrive.</summary>
    public IReadOnlyList<SupportGiftContainer>? SupportGifts => supportGifts;

    public void AddSupportGifts(IEnumerable<SupportGiftContainer?>? gifts)
    {
        if (gifts == null)
            return;
        foreach (var gift in gifts)
            AddSupportGift(gift);
    }

    /// <summary>
    /// Keeps a gift; one whose server id came before in this session, or was granted before in this run, is skipped
    /// (id 0 is no server id).
    /// </summary>
    public void AddSupportGift(SupportGiftContainer? gift)
    {
        if (gift == null)
            return;
        if (gift.Id != 0 && (grantedIds.Contains(gift.Id) || !receivedIds.Add(gift.Id)))
        {
            Log.Info("Support gift " + gift.Id.ToString(CultureInfo.InvariantCulture) + " came again: kept once");
            return;
        }
        gift.HoldToRange();
        (supportGifts ??= new List<SupportGiftContainer>()).Add(gift);
    }

    /// <summary>Grants the plain gifts, last first, and takes them out of the list; event and league gifts wait.</summary>
    public void ClaimSupportGifts()
    {
        if (supportGifts == null)
            return;
        for (int i = supportGifts.Count - 1; i >= 0; i--)
        {
            var gift = supportGifts[i];
            if (gift == null || !gift.ShouldBeAutoClaimed())
                continue;
            ClaimSupportGift(gift);
            supportGifts.RemoveAt(i);
        }
    }

    /// <summary>Gives the gift's contents, marks it claimed and, online, tells the server; nothing for none or a claimed gift.</summary>
    public void ClaimSupportGift(SupportGiftContainer? gift)
    {
        if (gift == null || gift.IsClaimed)
            return;
        var ui = UIController.Instance;
        if (PlayerProfile.HasCurrentPlayer)
        {
            var player = PlayerProfile.CurrentPlayer;
            if (gift.Money > 0)
            {
                player.ReceiveMoney(gift.Money);
            }
            if (gift.PremiumMoney > 0)
            {
                player.ReceivePremiumMoney(gift.PremiumMoney);
            }
            if (gift.Reputation > 0)
            {
                player.ReceiveReputation(gift.Reputation);
            }
            if (gift.Exp > 0)
            {
                player.ReceiveExp(gift.Exp);
            }
        }
        if (gift.GiftBoxes != null)
            foreach (var box in gift.GiftBoxes)
                GiftManager.Instance.AddGiftBox(box);
        if (gift.WarehouseItems != null && Warehouse.HasPlayerWarehouse)
            Warehouse.PlayerWarehouse.AddItems(gift.WarehouseItems);
        gift.IsClaimed = true;
        if (gift.Id != 0)
            grantedIds.Add(gift.Id);
        if (!GameStateManager.LocalPlay)
            ServerCommunicator.Instance.RequestClaimGift(gift.Id);
    }

    /// <summary>The first unclaimed reward of a finished event; none when none waits.</summary>
    public SupportGiftContainer? GetNextEventGift() => FirstUnclaimed(league: false);

    /// <summary>The first unclaimed reward of a finished league; none when none waits.</summary>
    public SupportGiftContainer? GetNextLeagueGift() => FirstUnclaimed(league: true);

    SupportGiftContainer? FirstUnclaimed(bool league)
    {
        if (supportGifts != null)
            foreach (var gift in supportGifts)
                if (gift is { IsClaimed: false } && (league ? gift.IsLeague : gift.EventId != -1))
                    return gift;
        return null;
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

    internal static void ResetStatics() => instance = null;
}
