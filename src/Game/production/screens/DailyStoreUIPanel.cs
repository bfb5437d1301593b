using Wardex.Platform;

/// <summary>
/// The daily store's tab: one card per offer and the bar of the time to the next refresh. The production shop
/// shows it on its tab and hides it on the others; the HUD's side buttons are the shop's business.
/// </summary>
public sealed partial class DailyStoreUIPanel : HospitalScreen
{
    /// <summary>Within this many seconds of a refresh (before or after) the cards are refreshed on every step.</summary>
    public const float RefreshWindow = 2f;

    readonly List<DailyStoreItemCard> itemCards = new();
    bool cardsHooked;

    public List<DailyStoreItemCard> ItemCards => itemCards;
    public LoaderBar? StoreRefreshTimer { get; set; }

    protected override bool HidesHudButtons => false;

    protected override void OnShown(bool wasShown) => Refresh();

    void HookCards()
    {
        if (cardsHooked)
            return;
        cardsHooked = true;
        foreach (DailyStoreItemCard card in itemCards)
            card.AddOnPurchaseAction(StoreCardPurchased);
    }

    public void Refresh()
    {
        HookCards();
        for (int i = 0; i < itemCards.Count && i < WardexSettings.DailyStoreItems; i++)
            RefreshCard(i);
    }

    public void RefreshCard(int index)
    {
        WarehouseDailyStore store = WarehouseDailyStore.Instance;
        if (index < 0 || index >= itemCards.Count || index >= store.ItemsForSale.Length || store.ItemsForSale[index] == WarehouseItemType.NONE)
            return;
        itemCards[index].Init(index, !store.IsPurchased(index));
    }

    public void StoreCardPurchased(int index) => RefreshCard(index);

    protected override void FixedUpdate()
    {
        if (IsShown && GameLoopController.ShouldRunUpdate())
            UpdateStep();
    }

    /// <summary>The bar shows the time left in the period; near a refresh the cards follow it.</summary>
    public void UpdateStep()
    {
        TimeObject? timer = WarehouseDailyStore.Instance.StoreRefreshTimer;
        if (timer == null)
            return;
        float remaining = MathF.Max(0, timer.TimeRemaining);
        StoreRefreshTimer?.ChangeText(StringUtil.GetTimeString(remaining, true));
        StoreRefreshTimer?.ChangeBarFill(1 - remaining / WardexSettings.DailyStoreRefreshTime);
        if (remaining <= RefreshWindow || timer.TimeElapsed <= RefreshWindow)
            Refresh();
    }
}
