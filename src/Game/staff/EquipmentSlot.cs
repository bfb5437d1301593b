/// <summary>
/// A gear slot of a room or a staff member: one item that raises the room's or member's values, exchanged with
/// the player's warehouse. Room gear wears (durability) and gives nothing once worn out, until the room is
/// repaired; staff gear never wears.
/// </summary>
public sealed class EquipmentSlot : IEquipmentSlot
{
    EquipmentSlotType slotType = EquipmentSlotType.RoomPermanent;
    WarehouseItemType itemType = WarehouseItemType.NONE;
    int durability = WardexSettings.MaxEquipmentDurability;

    public EquipmentSlot() { }

    public EquipmentSlot(EquipmentSlotType slotType)
    {
        Init(slotType);
    }

    public WarehouseItemType GetCurrentEquipment() => itemType;

    public EquipmentSlotType GetSlotType() => slotType;

    /// <summary>Gives the slot its kind and a fresh durability; an item already held stays.</summary>
    public void Init(EquipmentSlotType type)
    {
        slotType = type;
        durability = WardexSettings.MaxEquipmentDurability;
    }

    public bool HasEquipment() => itemType != WarehouseItemType.NONE;

    public bool UnequipItem()
    {
        if (!HasEquipment())
            return true;
        Warehouse warehouse = Warehouse.PlayerWarehouse;
        if (!warehouse.CanAddItem(itemType, 1))
            return false;
        warehouse.AddItem(itemType, 1);
        itemType = WarehouseItemType.NONE;
        return true;
    }

    /// <summary>
    /// The player's equip: the item must fit and one unit must be in stock (an equip from an empty stock would
    /// hand out gear for nothing); the item held before goes back first, and nothing changes when it cannot.
    /// </summary>
    public bool EquipItem(WarehouseItemType newItem)
    {
        if (!CanEquip(newItem))
            return false;
        Warehouse warehouse = Warehouse.PlayerWarehouse;
        // The unit held now comes back before the new one is taken, so re-equipping the same item needs no spare.
        int inStock = warehouse.GetItemStocks(newItem) + (itemType == newItem ? 1 : 0);
        if (inStock < 1)
            return false;
        if (!UnequipItem())
            return false;
        itemType = newItem;
        warehouse.RemoveItem(newItem, 1);
        QuestManager.Instance.ItemEquipped(slotType);
        return true;
    }

    /// <summary>
    /// Puts back an item that was already this slot's (a saved hospital, a room placed back from storage): no
    /// warehouse and no quest hears of it. False, with the slot unchanged, for an item the slot cannot take.
    /// </summary>
    public bool RestoreItem(WarehouseItemType savedItem)
    {
        if (!CanEquip(savedItem))
            return false;
        itemType = savedItem;
        return true;
    }

    public bool CanEquip(WarehouseItemType candidate)
    {
        if (candidate == WarehouseItemType.NONE)
            return false;
        return slotType switch
        {
            EquipmentSlotType.RoomPermanent => WarehouseItemDefinition.IsItemRoomEquippable(candidate),
            EquipmentSlotType.Doctor => WarehouseItemDefinition.IsItemDoctorEquippable(candidate),
            EquipmentSlotType.Nurse => WarehouseItemDefinition.IsItemNurseEquippable(candidate),
            EquipmentSlotType.Handyman => WarehouseItemDefinition.IsItemHandymanEquippable(candidate),
            _ => false,
        };
    }

    public void DeleteItem() => itemType = WarehouseItemType.NONE;

    public bool CanBeUsed() => HasEquipment() && (slotType != EquipmentSlotType.RoomPermanent || durability > 0);

    public bool IsBrokenDown() => HasEquipment() && durability < 1;

    public void EquipmentUsed()
    {
        if (slotType == EquipmentSlotType.RoomPermanent)
            durability -= WardexSettings.EquipmentUseDurabilityLoss;
    }

    public bool CanLoseDurability() => slotType == EquipmentSlotType.RoomPermanent;

    public bool CanLoseDurabilityOnUse() => CanLoseDurability();

    public int GetDurability() => durability;

    public void SetDurability(int value) => durability = value;

    public int GetMaxDurability() => WardexSettings.MaxEquipmentDurability;

    public string GetName() => LocalizationManager.GetText(slotType == EquipmentSlotType.RoomPermanent
        ? WarehouseItemDefinition.CategoryRoomKey
        : WarehouseItemDefinition.CategoryStaffKey);
}
