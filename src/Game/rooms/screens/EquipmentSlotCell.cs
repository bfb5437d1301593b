using Wardex.Platform;

/// <summary>
/// One permanent equipment slot of a room in the room panel: the item in it (its picture and name) or an empty
/// slot (the empty-slot picture and what the slot takes), and a press that the panel handles.
/// </summary>
public sealed class EquipmentSlotCell : Component
{
    public Label? ItemText { get; set; }

    public Image? ItemIcon { get; set; }

    public SceneObject? EmptySlotMark { get; set; }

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
        bool held = item != WarehouseItemType.None;
        string name = held ? WarehouseItemDefinition.GetItemName(item) : "";
        PanelLayout.SetText(ItemText, name.Length == 0 ? LocalizationManager.GetText(LocalizationKeys.EquipmentRoomequipmentText) : name);
        if (held && ItemIcon != null)
            ItemIcon.Sprite = WarehouseItemDefinition.GetItemSprite(item);
        PanelLayout.Toggle(ItemIcon, held);
        if (EmptySlotMark != null && EmptySlotMark.ActiveSelf == held)
            EmptySlotMark.SetActive(!held);
    }

    public void OnClick() => Clicked?.Invoke(this);
}
