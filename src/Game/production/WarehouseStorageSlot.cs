/// <summary>
/// One place in the warehouse holding units of a single item type. A slot that is emptied through its own
/// operations becomes untyped again. Counts are worked out in 64 bits, so a slot near the 32-bit limit
/// neither wraps round nor loses units.
/// </summary>
public sealed class WarehouseStorageSlot
{
    public WarehouseItemType ItemType { get; private set; } = WarehouseItemType.NONE;

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    public WarehouseStorageSlot() { }

    /// <summary>A slot already holding units; an overflow slot may hold more than the stack limit.</summary>
    internal WarehouseStorageSlot(WarehouseItemType itemType, int count)
    {
        ItemType = count > 0 ? itemType : WarehouseItemType.NONE;
        Count = Math.Max(0, count);
    }

    /// <summary>Gives the slot a type with no units.</summary>
    public void Init(WarehouseItemType itemType)
    {
        ItemType = itemType;
        Count = 0;
    }

    /// <summary>Units the slot can hold: none for an untyped slot, else the type's stack limit.</summary>
    public int GetMaxStack() =>
        ItemType == WarehouseItemType.NONE ? 0 : Math.Max(0, WarehouseItemDefinition.GetItemMaxStack(ItemType));

    public int GetRemainingCapacity() => Math.Max(0, GetMaxStack() - Count);

    /// <summary>Takes up to <paramref name="count"/> units while there is room; returns how many it took.</summary>
    public int AddItem(int count) => Count < GetMaxStack() ? UpdateCount(count) : 0;

    /// <summary>Gives up to <paramref name="count"/> units; returns how many it gave.</summary>
    public int RemoveItem(int count) => IsEmpty ? 0 : UpdateCount(-(long)count);

    /// <summary>Moves the count by the change, within 0 and the stack limit; returns the size of the move.</summary>
    public int UpdateCount(long delta)
    {
        long updated = Math.Clamp(Count + delta, 0, GetMaxStack());
        int change = (int)Math.Abs(updated - Count);
        Count = (int)updated;
        if (Count == 0)
            ItemType = WarehouseItemType.NONE;
        return change;
    }

    public void Clear()
    {
        ItemType = WarehouseItemType.NONE;
        Count = 0;
    }
}
