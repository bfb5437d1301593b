/// <summary>The one slot instant global boosters are used through: it holds the chosen booster between the player's choice and its use.</summary>
public sealed class GlobalInstantBoosterSlot
{
    public const string NameKey = "UI_GLOBAL_INSTANT_BOOSTERS_TITLE";
    public const string UsedSubcategory = "InstantGlobalBoosterUsed";

    WarehouseItemType currentBooster = WarehouseItemType.NONE;

    // ---- the equipment-slot operations ----

    public WarehouseItemType GetCurrentEquipment() => currentBooster;

    public bool HasEquipment() => currentBooster != WarehouseItemType.NONE;

    public bool CanEquip(WarehouseItemType item) => GlobalBoosterDefinition.IsItemInstantBooster(item);

    public bool EquipItem(WarehouseItemType item)
    {
        if (!CanEquip(item))
            return false;
        currentBooster = item;
        return true;
    }

    public bool UnequipItem()
    {
        currentBooster = WarehouseItemType.NONE;
        return true;
    }

    public bool CanBeUsed() => true;

    public bool IsBrokenDown() => false;

    public bool CanLoseDurability() => false;

    public int GetDurability() => 0;

    public int GetMaxDurability() => 0;

    public string GetName() => LocalizationManager.GetText(NameKey);

    // ---- use ----

    /// <summary>
    /// Takes one unit of the chosen booster and applies it to its patients, then empties the slot. Refused,
    /// with nothing changed, without a booster or when the warehouse holds none.
    /// </summary>
    public bool ActivateBooster()
    {
        var item = currentBooster;
        if (item == WarehouseItemType.NONE)
            return false;
        var warehouse = Warehouse.PlayerWarehouse;
        if (warehouse.GetItemStocks(item) < 1 || !warehouse.RemoveItem(item, 1))
            return false;
        HospitalGlobalEffects.Instance.ApplyInstantBooster(item);
        string name = item.ToString();
        AnalyticsManager.SendOnlineAnalytics(HospitalGlobalEffects.InstantUsedEvent, AnalyticsManager.CreateGlobalBoosterUsedDictionary(name));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(HospitalGlobalEffects.BoostersCategory,
            UsedSubcategory, name, EventDefinitions.GetWarehouseItemParams(new Dictionary<WarehouseItemType, int> { [item] = 1 })));
        currentBooster = WarehouseItemType.NONE;
        return true;
    }

    public void Clear() => currentBooster = WarehouseItemType.NONE;
}
