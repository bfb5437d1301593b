using Wardex.Platform;

/// <summary>A storage or overflow cell: the stack in one slot, with its count; only one is selected across the game.</summary>
public sealed class WarehouseUIItemStoredItem : WarehouseUIItem
{
    static WarehouseUIItemStoredItem? selectedItem;

    public Label? StoredText { get; set; }

    public WarehouseStorageSlot? StorageSlot { get; private set; }

    public Image? SelectedGlow { get; set; }

    /// <summary>The one selected stored-item cell; setting it moves the glow.</summary>
    public static WarehouseUIItemStoredItem? SelectedItem
    {
        get => selectedItem is { IsDestroyed: false } ? selectedItem : null;
        set
        {
            if (selectedItem is { IsDestroyed: false })
                PanelLayout.Toggle(selectedItem.SelectedGlow, false);
            selectedItem = value;
            if (value != null)
                PanelLayout.Toggle(value.SelectedGlow, true);
        }
    }

    /// <summary>Shows the slot's stack, or an empty cell for an empty slot or none.</summary>
    public void RefreshFromSlot(WarehouseStorageSlot? slot)
    {
        StorageSlot = slot;
        if (slot is { IsEmpty: false })
        {
            Init(slot.ItemType);
            PanelLayout.SetText(StoredText, ItemScreens.Number(slot.Count));
        }
        else
        {
            Init(WarehouseItemType.NONE);
            PanelLayout.SetText(StoredText, "");
        }
    }

    public override bool CanClick() => ItemType != WarehouseItemType.NONE;

    public override void OnClick()
    {
        if (!CanClick())
            return;
        base.OnClick();
        SelectedItem = this;
    }

    internal static void ResetStatics() => selectedItem = null;
}
