using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The player's store of items: counts per item type, with an event whenever the contents change; the number
/// of storage slots bought, and the production slots in which items are made.
/// </summary>
public sealed class Warehouse
{
    static Warehouse? playerWarehouse;

    /// <summary>The player's warehouse has been made.</summary>
    public static bool HasPlayerWarehouse => playerWarehouse != null;

    /// <summary>Empties the player's storage and its production slots.</summary>
    public static void ClearWarehouse()
    {
        if (playerWarehouse == null)
            return;
        playerWarehouse.stocks.Clear();
        playerWarehouse.productionSlots.Clear();
        playerWarehouse.StorageSlots = WardexSettings.InitialWarehouseStorageSlots;
        for (int i = 0; i < WardexSettings.InitialWarehouseProductionSlots; i++)
            playerWarehouse.productionSlots.Add(new WarehouseProductionSlot());
    }

    /// <summary>The player's warehouse, made empty on first use.</summary>
    public static Warehouse PlayerWarehouse
    {
        get => playerWarehouse ??= new Warehouse();
        set => playerWarehouse = value;
    }

    /// <summary>Raised after the contents changed, except while the hospital is being loaded or saved.</summary>
    public event Action? onWarehouseChange;

    readonly Dictionary<WarehouseItemType, int> stocks = new();
    readonly List<WarehouseProductionSlot> productionSlots = new();
    int storageSlots = WardexSettings.InitialWarehouseStorageSlots;

    public Warehouse()
    {
        for (int i = 0; i < WardexSettings.InitialWarehouseProductionSlots; i++)
            productionSlots.Add(new WarehouseProductionSlot());
    }

    /// <summary>Storage slots bought, within the initial and the maximum number.</summary>
    public int StorageSlots
    {
        get => storageSlots;
        set => storageSlots = Math.Clamp(value, WardexSettings.InitialWarehouseStorageSlots, WardexSettings.MaxWarehouseStorageSlots);
    }

    /// <summary>The regular production slots, in slot order.</summary>
    public IReadOnlyList<WarehouseProductionSlot> ProductionSlots => productionSlots;

    /// <summary>The production slot at the index, adding empty slots up to it (never beyond the maximum); none beyond the maximum.</summary>
    public WarehouseProductionSlot? GetOrAddProductionSlot(int index)
    {
        if (index < 0 || index >= WardexSettings.MaxWarehouseProductionSlots)
            return null;
        while (productionSlots.Count <= index)
            productionSlots.Add(new WarehouseProductionSlot());
        return productionSlots[index];
    }

    /// <summary>Every stored unit once, grouped by item type in type order.</summary>
    public List<WarehouseItemType> GetStoredItemsInTypeOrder()
    {
        var types = new List<WarehouseItemType>(stocks.Keys);
        types.Sort();
        var items = new List<WarehouseItemType>();
        foreach (var type in types)
            for (int i = 0; i < stocks[type]; i++)
                items.Add(type);
        return items;
    }

    /// <summary>Units of the item type held.</summary>
    public int GetItemStocks(WarehouseItemType itemType) => stocks.GetValueOrDefault(itemType);

    /// <summary>Adds units of an item type; a count below 1 or the type <see cref="WarehouseItemType.None"/> adds nothing.</summary>
    public void AddItem(WarehouseItemType itemType, int count)
    {
        if (itemType == WarehouseItemType.None || count < 1)
            return;
        stocks[itemType] = GetItemStocks(itemType) + count;
        RaiseChange();
    }

    /// <summary>
    /// Takes units of an item type out. Taking more than is held, or a negative count, is refused with an
    /// error and takes nothing; returns whether the units were taken.
    /// </summary>
    public bool RemoveItem(WarehouseItemType itemType, int count)
    {
        int held = GetItemStocks(itemType);
        if (count < 0 || count > held)
        {
            Log.Error("Cannot remove " + count.ToString(CultureInfo.InvariantCulture) + " of " + itemType
                + " from the warehouse, it holds " + held.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        if (count == 0)
            return true;
        if (held == count)
            stocks.Remove(itemType);
        else
            stocks[itemType] = held - count;
        RaiseChange();
        return true;
    }

    /// <summary>Takes every item out.</summary>
    public void Clear()
    {
        if (stocks.Count == 0)
            return;
        stocks.Clear();
        RaiseChange();
    }

    void RaiseChange()
    {
        if (!GameStateManager.IsLoadingSavingHospital)
            onWarehouseChange?.Invoke();
    }

    internal static void ResetStatics() => playerWarehouse = null;
}
