using Wardex.Platform;

/// <summary>An item cell with a count: a plain stock ("x7"), or the stock over a need, red while short.</summary>
public class WarehouseUIItemWithCount : WarehouseUIItem
{
    public Label? ItemCountText { get; set; }

    /// <summary>Refreshes name and icon, then writes the count afresh (never onto the text before).</summary>
    public virtual void RefreshItemCount(int stocked, int required, bool prependX)
    {
        Refresh();
        PanelLayout.SetText(ItemCountText, CountText(stocked, required, prependX));
    }

    public static string CountText(int stocked, int required, bool prependX)
    {
        if (required < 1)
            return (prependX ? "x" : "") + ItemScreens.Number(stocked);
        string text = ItemScreens.Number(stocked) + "/" + ItemScreens.Number(required);
        return UIUtil.GetColoredText(stocked < required ? Constants.HexColorRed : Constants.HexColorWhite, text);
    }
}
