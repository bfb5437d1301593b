using System.Globalization;

/// <summary>The VIP booster offer's item: its count reads "You own: n", the stock alone.</summary>
public sealed class WarehouseUIItemVipBooster : WarehouseUIItemWithCount
{
    public override void RefreshItemCount(int stocked, int required, bool prependX)
    {
        Refresh();
        PanelLayout.SetText(ItemCountText, string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.ItemsYouownText), ItemScreens.Number(stocked)));
    }
}
