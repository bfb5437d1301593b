/// <summary>
/// A place that takes one warehouse item: a room's or staff member's gear slot, a booster slot of a patient or
/// staff member, a hospital-wide booster slot. The screens list what fits through <see cref="CanEquip"/> and
/// turn a false result into their own message.
/// </summary>
public interface IEquipmentSlot
{
    /// <summary>The item held; <see cref="WarehouseItemType.NONE"/> when empty.</summary>
    WarehouseItemType GetCurrentEquipment();

    EquipmentSlotType GetSlotType();

    void Init(EquipmentSlotType slotType);

    bool HasEquipment();

    /// <summary>Hands the item back to the warehouse; true when the slot is empty afterwards.</summary>
    bool UnequipItem();

    /// <summary>Takes one unit of the item from the warehouse into the slot; true when it went in.</summary>
    bool EquipItem(WarehouseItemType itemType);

    bool CanEquip(WarehouseItemType itemType);

    /// <summary>Empties the slot without giving the item back.</summary>
    void DeleteItem();

    /// <summary>The item may take effect now.</summary>
    bool CanBeUsed();

    bool IsBrokenDown();

    /// <summary>The item was used once.</summary>
    void EquipmentUsed();

    bool CanLoseDurability();

    int GetDurability();

    void SetDurability(int value);

    int GetMaxDurability();

    /// <summary>The heading of the list of items that fit.</summary>
    string GetName();
}
