using Wardex.Platform;

/// <summary>
/// One permanent equipment slot of a room in the room panel: the item in it (its name) or an empty slot, and a
/// press that the panel handles.
/// </summary>
public sealed class EquipmentSlotCell : Component
{
    public const string EmptySlotText = "-";

    public Label? ItemText { get; set; }

    public Action<EquipmentSlotCell>? Clicked { get; set; }

    public Room? Room { get; private set; }

    public int SlotIndex { get; private set; } = -1;

    /// <summary>The item shown; none for an empty slot.</summary>
    public WarehouseItemType Item { get; private set; } = WarehouseItemType.None;

    public void Init(Room room, int slotIndex)
    {
        Room = room;
        SlotIndex = slotIndex;
    }

    public void Refresh(WarehouseItemType item)
    {
        Item = item;
        string name = item == WarehouseItemType.None ? "" : WarehouseItemDefinition.GetItemName(item);
        PanelLayout.SetText(ItemText, name.Length == 0 ? EmptySlotText : name);
    }

    public void OnClick() => Clicked?.Invoke(this);
}
