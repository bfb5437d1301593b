/*
 * Fills the card for one item in a single pass of Init, reading each value from the item
 * definitions and the stock from ItemScreens. The card keeps no item, so a later change of stock
 * shows only when Init runs again.
 */
using Wardex.Platform;

/// <summary>The details card of the selected item: icon, name, category, description, stock and effects.</summary>
public sealed class WarehouseUIItemInfoCard : Component
{
    public Image? ImageIcon { get; set; }
    public Label? NameText { get; set; }
    public Label? DescriptionText { get; set; }
    public Label? ItemTypeText { get; set; }
    public WarehouseItemEffectsPanel? EffectsPanel { get; set; }
    public Label? StoredCountText { get; set; }

    public void Init(WarehouseItemType itemType)
    {
        // The assignment needs its own null check, while the labels below are passed on as they
        // are, missing or not.
        if (ImageIcon != null)
            ImageIcon.Sprite = WarehouseItemDefinition.GetItemSprite(itemType);
        PanelLayout.SetText(NameText, WarehouseItemDefinition.GetItemName(itemType));
        PanelLayout.SetText(ItemTypeText, WarehouseItemDefinition.GetItemTypeDesc(itemType));
        PanelLayout.SetText(DescriptionText, WarehouseItemDefinition.GetItemDescription(itemType));
        PanelLayout.SetText(StoredCountText, ItemScreens.Format(LocalizationKeys.RoomMiscStoredText, ItemScreens.Stock(itemType)));
        EffectsPanel?.Refresh(itemType);
    }
}
