/// <summary>
/// What the timed and the instant global booster slots share: the chosen booster, the parts of an equipment
/// slot that boosters do not use (no durability, never broken), and using up one unit of a booster.
/// </summary>
public abstract class GlobalBoosterSlot : IEquipmentSlot
{
    protected WarehouseItemType currentBooster = WarehouseItemType.NONE;

    /// <summary>The text key of the slot's name.</summary>
    protected abstract string NameKey { get; }

    public WarehouseItemType GetCurrentEquipment() => currentBooster;

    public EquipmentSlotType GetSlotType() => EquipmentSlotType.GlobalBooster;

    // A booster slot has its one kind from the start, keeps no durability and is never deleted from.
    public void Init(EquipmentSlotType slotType) { }

    public void DeleteItem() { }

    public void EquipmentUsed() { }

    public void SetDurability(int value) { }

    public bool HasEquipment() => currentBooster != WarehouseItemType.NONE;

    public abstract bool UnequipItem();

    public abstract bool EquipItem(WarehouseItemType itemType);

    public abstract bool CanEquip(WarehouseItemType itemType);

    public abstract bool CanBeUsed();

    public bool IsBrokenDown() => false;

    public bool CanLoseDurability() => false;

    public int GetDurability() => 0;

    public int GetMaxDurability() => 0;

    public string GetName() => LocalizationManager.GetText(NameKey);

    /// <summary>Takes one unit of the booster from the warehouse; false, with nothing taken, when it holds none.</summary>
    protected static bool TakeOneUnit(WarehouseItemType item)
    {
        var warehouse = Warehouse.PlayerWarehouse;
        return warehouse.GetItemStocks(item) >= 1 && warehouse.RemoveItem(item, 1);
    }

    /// <summary>The online event of a used booster and the balance change of the one unit spent.</summary>
    protected static void ReportUse(string eventName, string subcategory, WarehouseItemType item)
    {
        string name = item.ToString();
        AnalyticsManager.SendOnlineAnalytics(eventName, AnalyticsManager.CreateGlobalBoosterUsedDictionary(name));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(HospitalGlobalEffects.BoostersCategory,
            subcategory, name, EventDefinitions.GetWarehouseItemParams(new Dictionary<WarehouseItemType, int> { [item] = 1 })));
    }
}
