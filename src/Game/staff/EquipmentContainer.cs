using Newtonsoft.Json;

/// <summary>One item in an equipment slot of a staff member or a room.</summary>
public sealed class EquipmentContainer
{
    [JsonProperty("item_type")]
    public WarehouseItemType ItemType;

    public EquipmentContainer() { }

    public EquipmentContainer(WarehouseItemType itemType)
    {
        if (itemType != WarehouseItemType.NONE)
            ItemType = itemType;
    }

    /// <summary>The item types of the records, in order; null entries are passed over.</summary>
    public static List<WarehouseItemType> ItemTypes(List<EquipmentContainer?>? records)
    {
        var items = new List<WarehouseItemType>();
        if (records != null)
            foreach (var record in records)
                if (record != null)
                    items.Add(record.ItemType);
        return items;
    }

    /// <summary>Records of the filled slots' items in slot order (NONE entries left out), or none when none is filled.</summary>
    public static List<EquipmentContainer?>? FromItems(IReadOnlyList<WarehouseItemType>? items)
    {
        var records = FilledOnly(items);
        return records.Count == 0 ? null : records;
    }

    /// <summary>
    /// Records of the items the slots hold in slot order (empty slots left out), or none when none holds one:
    /// the records of <see cref="FromItems"/> of the slots' items, without a list of them in between.
    /// </summary>
    public static List<EquipmentContainer?>? FromSlots(IReadOnlyList<IEquipmentSlot?>? slots)
    {
        if (slots == null)
            return null;
        List<EquipmentContainer?>? records = null;
        for (int i = 0; i < slots.Count; i++)
        {
            var item = slots[i]?.GetCurrentEquipment() ?? WarehouseItemType.NONE;
            if (item != WarehouseItemType.NONE)
                (records ??= new(slots.Count - i)).Add(new EquipmentContainer(item));
        }
        return records;
    }

    /// <summary>
    /// What <see cref="FromSlots"/> gives, into the list and gear records given where there are (a list of a
    /// record kept from one save to the next, that nothing reads any more): none when no slot holds an item.
    /// </summary>
    public static List<EquipmentContainer?>? RefilledFromSlots(List<EquipmentContainer?>? records, IReadOnlyList<IEquipmentSlot?>? slots)
    {
        if (slots == null)
            return null;
        int count = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            var item = slots[i]?.GetCurrentEquipment() ?? WarehouseItemType.NONE;
            if (item == WarehouseItemType.NONE)
                continue;
            records ??= new(slots.Count - i);
            if (count < records.Count && records[count] is { } kept)
                kept.ItemType = item;
            else
                RecordLists.Put(records, count, new EquipmentContainer(item));
            count++;
        }
        if (count == 0)
            return null;
        RecordLists.Cut(records!, count);
        return records;
    }

    /// <summary>Records of the filled slots' items in slot order, as a list that may be empty.</summary>
    public static List<EquipmentContainer?> FilledOnly(IReadOnlyList<WarehouseItemType>? items)
    {
        var records = new List<EquipmentContainer?>();
        if (items != null)
            for (int i = 0; i < items.Count; i++)
                if (items[i] != WarehouseItemType.NONE)
                    records.Add(new EquipmentContainer(items[i]));
        return records;
    }

    /// <summary>
    /// The sum of the bonus over the slots holding an item; with <paramref name="usableOnly"/> only over those
    /// whose item may take effect now (room gear that is not worn out).
    /// </summary>
    public static int SumBonus(IReadOnlyList<IEquipmentSlot?> slots, Func<WarehouseItemType, int> bonus, bool usableOnly)
    {
        int total = 0;
        for (int i = 0; i < slots.Count; i++)
            if (slots[i] is { } slot && (usableOnly ? slot.CanBeUsed() : slot.HasEquipment()))
                total += bonus(slot.GetCurrentEquipment());
        return total;
    }

    /// <summary>The items of the slots in slot order, NONE for an empty one.</summary>
    public static List<WarehouseItemType> SlotItems(IReadOnlyList<IEquipmentSlot?>? slots)
    {
        var items = new List<WarehouseItemType>();
        if (slots != null)
            for (int i = 0; i < slots.Count; i++)
                items.Add(slots[i]?.GetCurrentEquipment() ?? WarehouseItemType.NONE);
        return items;
    }

    /// <summary>
    /// The entries that name a known item, in order. Each entry naming none this build knows is reported and left
    /// out alone: the rest of the gear, and its owner, still load.
    /// </summary>
    public static List<EquipmentContainer?>? KnownOnly(List<EquipmentContainer?>? records, string owner)
    {
        if (records == null)
            return null;
        List<EquipmentContainer?>? known = null;
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (record == null || RecordChecks.IsStorableItem(record.ItemType))
            {
                known?.Add(record);
                continue;
            }
            known ??= records.GetRange(0, i);
            RecordChecks.ReportSkipped("equipment item " + (int)record.ItemType + " of " + owner, "no such item");
        }
        return known ?? records;
    }
}
