/*
 * Extends the item cell with two faces, chosen by comparing the player's level with the item's
 * production level. Init leads into Refresh, which draws name and icon through the base, renames
 * the scene object and then fills either the locked or the unlocked panel. CanClick repeats the
 * level test at the moment of the click, whereas the panels change only with the next Refresh.
 */
using Wardex.Platform;

/// <summary>A cell of the production list: price, stock and production time, or the level that unlocks it.</summary>
public sealed class WarehouseUIItemProducableItem : WarehouseUIItem
{
    public Label? ProductionTimeText { get; set; }
    public Label? PriceText { get; set; }
    public Label? StoredText { get; set; }
    public UIElement? StoredTextPanel { get; set; }
    public UIElement? LockedPanel { get; set; }
    public Label? LockedText { get; set; }
    public UIElement? UnlockedPanel { get; set; }

    /// <summary>
    /// Strictly below: an item of production level 5 is locked at player level 4 and open at 5.
    /// </summary>
    bool IsLocked => PlayerProfile.CurrentPlayer.Level < WarehouseItemDefinition.GetItemProductionLevel(ItemType);

    public const string CellNamePrefix = "ProducableItem";

    /// <summary>A cell is named after its item, so a tutorial can point at the one it asks the player to make.</summary>
    public static string CellName(WarehouseItemType itemType) => CellNamePrefix + itemType;

    /// <summary>
    /// The item the scene object was last named after. It starts as NONE, so a cell keeps its given
    /// name until its first real item, and a refresh with the same item does not rename it.
    /// </summary>
    WarehouseItemType namedFor = WarehouseItemType.NONE;

    public override void Refresh()
    {
        base.Refresh();
        if (namedFor != ItemType)
        {
            namedFor = ItemType;
            SceneObject.Name = ItemType == WarehouseItemType.NONE ? CellNamePrefix : CellName(ItemType);
        }
        // Both panels are set in both branches because a recycled row may come from the other
        // state. The early return leaves the old price, stock and time texts in place, hidden with
        // the unlocked panel.
        if (IsLocked)
        {
            int level = WarehouseItemDefinition.GetItemProductionLevel(ItemType);
            PanelLayout.Toggle(LockedPanel, true);
            PanelLayout.SetText(LockedText, ItemScreens.Format(LocalizationKeys.GenericAlertLockedReachlevel, PlayerProfile.GetUserDisplayLevel(level)));
            PanelLayout.Toggle(UnlockedPanel, false);
            return;
        }
        PanelLayout.Toggle(LockedPanel, false);
        PanelLayout.Toggle(UnlockedPanel, true);
        PanelLayout.SetText(PriceText, UIUtil.GetMoneyBasedColoredText((long)WarehouseItemDefinition.GetItemPrice(ItemType), Currency.Regular));
        PanelLayout.SetText(StoredText, ItemScreens.Number(ItemScreens.Stock(ItemType)));
        PanelLayout.Toggle(StoredTextPanel, true);
        PanelLayout.Toggle(StoredText, true);
        PanelLayout.SetText(ProductionTimeText, StringUtil.GetTimeString(WarehouseItemDefinition.GetItemProductionTime(ItemType), false));
    }

    public override bool CanClick() => !IsLocked;
}
