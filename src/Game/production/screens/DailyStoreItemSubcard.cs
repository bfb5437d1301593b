/*
 * Shows an offer's facts in two independent steps: Refresh writes what follows from the item,
 * while SetPrice writes what the store asks for it. The card calls SetPrice after Init on all
 * three of its subcards, hidden ones included.
 */
using Wardex.Platform;

/// <summary>One rarity's look of a daily offer: the item, its stock, type, description and price, greyed when unpayable.</summary>
public sealed class DailyStoreItemSubcard : WarehouseUIItem
{
    public Label? ItemDescText { get; set; }
    public Label? StockedText { get; set; }
    public Label? PriceText { get; set; }
    public Image? CurrencyIcon { get; set; }
    public Label? ItemTypeText { get; set; }
    public GrayoutPanel? GrayoutPanel { get; set; }

    public override void Refresh()
    {
        base.Refresh();
        // Without an item the texts keep their last values.
        if (ItemType == WarehouseItemType.NONE)
            return;
        PanelLayout.SetText(StockedText, ItemScreens.Format(LocalizationKeys.ItemsYouownText, ItemScreens.Stock(ItemType)));
        // A blueprint shows its pack size in place of its type, such as "x5" for a size of 5.
        PanelLayout.SetText(ItemTypeText, ItemType == WarehouseItemType.Misc_Blueprint
            ? "x" + ItemScreens.Number(WardexSettings.DailyStoreBlueprintSize)
            : WarehouseItemDefinition.GetItemTypeDesc(ItemType));
        PanelLayout.SetText(ItemDescText, WarehouseItemDefinition.GetItemDescription(ItemType));
    }

    public void SetPrice(int price, Currency currency)
    {
        PanelLayout.SetText(PriceText, ItemScreens.Number(price));
        if (CurrencyIcon != null)
            CurrencyIcon.Sprite = currency == Currency.Premium ? ResourcesManager.Instance.DiamondSprite : ResourcesManager.Instance.CoinSprite;
        // Affordability is judged at this call only, so a changed balance shows after the next
        // SetPrice.
        GrayoutPanel?.ToggleGray(!PlayerProfile.CurrentPlayer.CanPay(price, currency));
    }
}
