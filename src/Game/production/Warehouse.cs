using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The player's one store of items: a row of storage slots (more bought with diamonds), an overflow list for
/// units that found no room, and the warehouse's own production. Every part of the game that gives or takes
/// items tests stock or space here, pays, then adds or removes. Counts and sums are worked out in 64 bits and
/// never go past the 32-bit limit.
/// </summary>
public sealed class Warehouse
{
    public const string StorageSlotUnlockedEvent = "D_WarehouseStorageSlotUnlocked";

    static Warehouse? playerWarehouse;

    readonly List<WarehouseStorageSlot> storageSlots = new();
    readonly List<WarehouseStorageSlot> overflowSlots = new();
    // Reused by RemoveItem, which walks the slots of a type smallest first.
    readonly List<WarehouseStorageSlot> removalOrder = new();

    public Warehouse()
    {
        Production = WarehouseProductionComponent.CreateRegular();
        for (int i = 0; i < WardexSettings.InitialWarehouseStorageSlots; i++)
            storageSlots.Add(new WarehouseStorageSlot());
    }

    /// <summary>The player's warehouse has been made.</summary>
    public static bool HasPlayerWarehouse => playerWarehouse != null;

    /// <summary>The player's warehouse, made empty on first use.</summary>
    public static Warehouse PlayerWarehouse
    {
        get => playerWarehouse ??= new Warehouse();
        set => playerWarehouse = value;
    }

    /// <summary>Raised after the stored contents changed, except while the hospital is being loaded or saved.</summary>
    public event Action? onWarehouseChange;

    /// <summary>The warehouse's production of patient boosters.</summary>
    public WarehouseProductionComponent Production { get; }

    /// <summary>The storage, in the order shown on screen.</summary>
    public IReadOnlyList<WarehouseStorageSlot> StorageSlots => storageSlots;

    /// <summary>Units that did not fit, waiting for the player to make room or throw them away.</summary>
    public IReadOnlyList<WarehouseStorageSlot> OverflowSlots => overflowSlots;

    // ---- stock ----

    /// <summary>Units of the type in storage (overflow not counted).</summary>
    public int GetItemStocks(WarehouseItemType itemType) => Saturate(CountInStorage(itemType));

    /// <summary>Units of the type in storage, as a 64-bit sum.</summary>
    public long CountInStorage(WarehouseItemType itemType)
    {
        long total = 0;
        foreach (var slot in storageSlots)
            if (slot.ItemType == itemType)
                total += slot.Count;
        return total;
    }

    /// <summary>Units in storage, all types together.</summary>
    public int GetStoredItemsCount()
    {
        long total = 0;
        foreach (var slot in storageSlots)
            total += slot.Count;
        return Saturate(total);
    }

    static int Saturate(long count) => (int)Math.Min(count, int.MaxValue);

    /// <summary>A new list of the storage slots holding the type, in storage order.</summary>
    public List<WarehouseStorageSlot> GetStorageSlots(WarehouseItemType itemType)
    {
        var slots = new List<WarehouseStorageSlot>();
        foreach (var slot in storageSlots)
            if (!slot.IsEmpty && slot.ItemType == itemType)
                slots.Add(slot);
        return slots;
    }

    /// <summary>The distinct item types in storage that the slot can take, in storage order; none for no slot.</summary>
    public List<WarehouseItemType>? GetSlotEquippableItems(IEquipmentSlot? slot)
    {
        if (slot == null)
            return null;
        var items = new List<WarehouseItemType>();
        foreach (var storageSlot in storageSlots)
            if (!storageSlot.IsEmpty && !items.Contains(storageSlot.ItemType) && slot.CanEquip(storageSlot.ItemType))
                items.Add(storageSlot.ItemType);
        return items;
    }

    public List<WarehouseStorageSlot> GetEmptyStorageSlots()
    {
        var slots = new List<WarehouseStorageSlot>();
        foreach (var slot in storageSlots)
            if (slot.IsEmpty)
                slots.Add(slot);
        return slots;
    }

    /// <summary>
    /// Units of the type that storage can still take: the room left in its slots, and while a slot is empty,
    /// the 32-bit limit at once when slots have no limit, else a full stack per empty slot.
    /// </summary>
    public long GetRemainingSpace(WarehouseItemType itemType)
    {
        long space = 0;
        int empty = 0;
        foreach (var slot in storageSlots)
        {
            if (slot.IsEmpty)
                empty++;
            else if (slot.ItemType == itemType)
                space += slot.GetRemainingCapacity();
        }
        if (empty == 0)
            return space;
        if (WardexSettings.UnlimitedStorageSlotCapacity)
            return int.MaxValue;
        return space + (long)Math.Max(0, WarehouseItemDefinition.GetItemMaxStack(itemType)) * empty;
    }

    public bool CanAddItem(WarehouseItemType itemType, int count) => GetRemainingSpace(itemType) >= count;

    /// <summary>True when storage holds at least the count of every item; none or nothing asked is always there.</summary>
    public bool ItemStockCheck(IReadOnlyDictionary<WarehouseItemType, int>? items)
    {
        if (items == null)
            return true;
        foreach (var (itemType, count) in items)
            if (CountInStorage(itemType) < count)
                return false;
        return true;
    }

    // ---- adding and removing ----

    /// <summary>
    /// Stores units: first into the slots that hold the type, then into empty slots in storage order; what still
    /// does not fit goes to overflow, which raises no change event. Never refuses a real item; a negative count,
    /// none or an unknown type is refused with an error.
    /// </summary>
    public void AddItem(WarehouseItemType itemType, int count)
    {
        if (count == 0)
            return;
        if (!IsValidRequest(itemType, count, "add"))
            return;
        int rest = count;
        foreach (var slot in storageSlots)
        {
            if (!slot.IsEmpty && slot.ItemType == itemType)
                rest -= slot.AddItem(rest);
            if (rest == 0)
            {
                RaiseChange();
                return;
            }
        }
        rest = FillSlots(storageSlots, itemType, rest);
        if (rest == 0)
        {
            RaiseChange();
            return;
        }
        AddContentsToOverflow(itemType, rest);
    }

    // Walks the slots in order: an empty one takes the type, one of another type is passed by, one of the type
    // takes what it can. Returns the units left over.
    static int FillSlots(List<WarehouseStorageSlot> slots, WarehouseItemType itemType, int count)
    {
        int rest = count;
        foreach (var slot in slots)
        {
            if (slot.IsEmpty)
                slot.Init(itemType);
            if (slot.ItemType == itemType)
                rest -= slot.AddItem(rest);
            if (rest == 0)
                break;
        }
        return rest;
    }

    public void AddItems(IReadOnlyDictionary<WarehouseItemType, int>? items)
    {
        if (items == null)
            return;
        foreach (var (itemType, count) in items)
            AddItem(itemType, count);
    }

    /// <summary>
    /// Takes units out of storage, smallest stacks first so that slots are freed early. Taking more than is
    /// stored, or a negative count, is refused with an error and takes nothing; returns whether the units were
    /// taken. Callers test the stock first.
    /// </summary>
    public bool RemoveItem(WarehouseItemType itemType, int count)
    {
        if (count < 0)
        {
            Log.Error("Cannot remove a negative count (" + count.ToString(CultureInfo.InvariantCulture) + ") of " + itemType + " from the warehouse");
            return false;
        }
        long held = CountInStorage(itemType);
        if (count > held)
        {
            Log.Error("Cannot remove " + count.ToString(CultureInfo.InvariantCulture) + " of " + itemType
                + " from the warehouse, it holds " + held.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        removalOrder.Clear();
        foreach (var slot in storageSlots)
            if (!slot.IsEmpty && slot.ItemType == itemType)
                removalOrder.Add(slot);
        if (removalOrder.Count == 0)
            return true;
        removalOrder.Sort(static (a, b) => a.Count.CompareTo(b.Count));
        int rest = count;
        foreach (var slot in removalOrder)
        {
            rest -= slot.RemoveItem(rest);
            if (rest == 0)
                break;
        }
        removalOrder.Clear();
        RaiseChange();
        return true;
    }

    public void RemoveItems(IReadOnlyDictionary<WarehouseItemType, int>? items)
    {
        if (items == null)
            return;
        foreach (var (itemType, count) in items)
            RemoveItem(itemType, count);
    }

    static bool IsValidRequest(WarehouseItemType itemType, int count, string verb)
    {
        if (count < 0)
        {
            Log.Error("Cannot " + verb + " a negative count (" + count.ToString(CultureInfo.InvariantCulture) + ") of " + itemType + " in the warehouse");
            return false;
        }
        if (itemType == WarehouseItemType.NONE)
        {
            Log.Error("Cannot " + verb + " units of no item in the warehouse");
            return false;
        }
        return WarehouseItemDefinition.GetItemDefinition(itemType) != null;
    }

    void RaiseChange()
    {
        if (!GameStateManager.IsLoadingSavingHospital)
            onWarehouseChange?.Invoke();
    }

    // ---- storage slots ----

    public bool CanUnlockNewStorageSlot() => storageSlots.Count < WardexSettings.MaxWarehouseStorageSlots;

    /// <summary>Diamonds for the next slot: the base price for the first bought, then three more for each further one.</summary>
    public int GetStorageSlotUnlockPrice()
    {
        int bought = storageSlots.Count - WardexSettings.InitialWarehouseStorageSlots;
        if (bought == 0)
            return WardexSettings.BaseStorageSlotPrice;
        return (int)(bought * (WardexSettings.BaseStorageSlotPrice * WardexSettings.StorageSlotPriceMod));
    }

    /// <summary>Buys one storage slot with diamonds; refused, nothing charged, at the maximum or when the player cannot pay.</summary>
    public bool TryUnlockNewStorageSlot()
    {
        if (!CanUnlockNewStorageSlot())
            return false;
        int price = GetStorageSlotUnlockPrice();
        if (!PlayerProfile.CurrentPlayer.Pay(price, Currency.Premium))
            return false;
        CreateNewStorageSlot();
        AnalyticsManager.SendOnlineAnalytics(StorageSlotUnlockedEvent, AnalyticsManager.DiamondCostAndSlotIndexDictionary(price, storageSlots.Count));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(
            EventDefinitions.CategoryWarehouse, EventDefinitions.SubCatWarehouseExpansion, "", EventDefinitions.GetDiamondParams(price)));
        return true;
    }

    public void CreateNewStorageSlot()
    {
        if (CanUnlockNewStorageSlot())
            storageSlots.Add(new WarehouseStorageSlot());
    }

    /// <summary>
    /// Gathers the units of each type into as few slots as they fit, then orders the slots: filled ones by item
    /// number, larger stacks first, the empty ones last.
    /// </summary>
    public void SortStorage()
    {
        foreach (var slot in storageSlots)
        {
            if (slot.IsEmpty || slot.GetRemainingCapacity() <= 0)
                continue;
            var itemType = slot.ItemType;
            int count = slot.Count;
            slot.Clear();
            AddItem(itemType, count);
        }
        // A stable order keeps equal slots where they were.
        var sorted = storageSlots.OrderBy(static s => s, StorageOrder.Instance).ToList();
        storageSlots.Clear();
        storageSlots.AddRange(sorted);
    }

    sealed class StorageOrder : IComparer<WarehouseStorageSlot>
    {
        public static readonly StorageOrder Instance = new();

        public int Compare(WarehouseStorageSlot? a, WarehouseStorageSlot? b)
        {
            if (a!.IsEmpty || b!.IsEmpty)
                return a.IsEmpty.CompareTo(b!.IsEmpty);
            int byType = ((int)a.ItemType).CompareTo((int)b.ItemType);
            return byType != 0 ? byType : b.Count.CompareTo(a.Count);
        }
    }

    // ---- overflow ----

    public bool AddContentsToOverflow(WarehouseItemType itemType, int count) =>
        AddSlotToOverflow(new WarehouseStorageSlot(itemType, count));

    /// <summary>Moves every unit of the slot into overflow (joining overflow of its type where it can) and empties it.</summary>
    public bool AddSlotToOverflow(WarehouseStorageSlot? slot)
    {
        if (slot == null)
            return false;
        if (slot.IsEmpty)
            return true;
        int rest = FillSlots(overflowSlots, slot.ItemType, slot.Count);
        if (rest > 0)
            overflowSlots.Add(new WarehouseStorageSlot(slot.ItemType, rest));
        slot.Clear();
        return true;
    }

    /// <summary>Moves an overflow slot back into storage when all of it fits; a slot is never split.</summary>
    public bool RemoveSlotFromOverflow(WarehouseStorageSlot? slot)
    {
        if (slot == null || slot.IsEmpty || GetRemainingSpace(slot.ItemType) < slot.Count)
            return false;
        overflowSlots.Remove(slot);
        AddItem(slot.ItemType, slot.Count);
        return true;
    }

    /// <summary>Moves back every overflow slot that fits, the newest first.</summary>
    public void TryToStoreOverflow()
    {
        for (int i = overflowSlots.Count - 1; i >= 0; i--)
            RemoveSlotFromOverflow(overflowSlots[i]);
    }

    public void ClearOverflow() => overflowSlots.Clear();

    public bool ShouldShowOverflowDialog() => overflowSlots.Count > 0;

    // ---- clearing ----

    /// <summary>Empties every storage slot; the number of slots stays.</summary>
    public void ClearStorage()
    {
        bool hadItems = false;
        foreach (var slot in storageSlots)
        {
            hadItems |= !slot.IsEmpty;
            slot.Clear();
        }
        if (hadItems)
            RaiseChange();
    }

    /// <summary>
    /// Empties storage and overflow and puts the production back to its free starting slots, before another
    /// hospital is built; a save's slots then replace them. The number of storage slots stays.
    /// </summary>
    public void ClearWarehouse()
    {
        ClearStorage();
        Production.Reset();
        ClearOverflow();
    }

    internal static void ResetStatics() => playerWarehouse = null;
}
