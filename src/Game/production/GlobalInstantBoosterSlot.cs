/// <summary>The one slot instant global boosters are used through: it holds the chosen booster between the player's choice and its use.</summary>
public sealed class GlobalInstantBoosterSlot : GlobalBoosterSlot
{
    public const string SlotNameKey = "UI_GLOBAL_INSTANT_BOOSTERS_TITLE";
    public const string UsedSubcategory = EventDefinitions.SubCatInstantGlobalBoosterUsed;

    // ---- the equipment-slot operations ----

    public override bool CanEquip(WarehouseItemType item) => GlobalBoosterDefinition.IsItemInstantBooster(item);

    public override bool EquipItem(WarehouseItemType item)
    {
        if (!CanEquip(item))
            return false;
        currentBooster = item;
        return true;
    }

    public override bool UnequipItem()
    {
        currentBooster = WarehouseItemType.NONE;
        return true;
    }

    public override bool CanBeUsed() => true;

    protected override string NameKey => SlotNameKey;

    // ---- use ----

    /// <summary>
    /// Takes one unit of the chosen booster and applies it to its patients, then empties the slot. Refused,
    /// with nothing changed, without a booster or when the warehouse holds none.
    /// </summary>
    public bool ActivateBooster()
    {
        var item = currentBooster;
        if (item == WarehouseItemType.NONE || !TakeOneUnit(item))
            return false;
        HospitalGlobalEffects.Instance.ApplyInstantBooster(item);
        ReportUse(HospitalGlobalEffects.InstantUsedEvent, UsedSubcategory, item);
        currentBooster = WarehouseItemType.NONE;
        return true;
    }

    public void Clear() => currentBooster = WarehouseItemType.NONE;
}
