/// <summary>Gifts the support team sends; each is claimed once, the last first.</summary>
public static class SupportGiftsManager
{
    static readonly List<SupportGift> unclaimedGifts = new();

    public static IReadOnlyList<SupportGift> UnclaimedGifts => unclaimedGifts;

    public static void AddSupportGift(SupportGift gift) => unclaimedGifts.Add(gift);

    /// <summary>The gifts of a login answer, as they are waiting on the server.</summary>
    public static void AddSupportGifts(IEnumerable<SupportGiftContainer> gifts)
    {
        foreach (var gift in gifts)
            AddSupportGift(new SupportGift(Math.Max(0, gift.Money), Math.Max(0, gift.PremiumMoney),
                gift.EventId < 0 ? null : gift.EventId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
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

    internal static void ResetStatics() => unclaimedGifts.Clear();
}
