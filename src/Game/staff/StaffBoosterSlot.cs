/// <summary>
/// The slot through which the staff screens give a staff member a booster: it holds nothing, and the booster
/// restores energy (a handyman's supplies too) and happiness at once and is used up.
/// </summary>
public sealed class StaffBoosterSlot : IEquipmentSlot
{
    Staff? staff;

    /// <summary>The staff member the next booster goes to; a new binding replaces the old.</summary>
    public void Init(Staff? target) => staff = target;

    public Staff? GetStaff() => staff;

    public WarehouseItemType GetCurrentEquipment() => WarehouseItemType.NONE;

    public EquipmentSlotType GetSlotType() => EquipmentSlotType.StaffBooster;

    public void Init(EquipmentSlotType slotType) { }

    public bool HasEquipment() => false;

    public bool UnequipItem() => false;

    /// <summary>
    /// Gives the booster: the item's share of the maximum energy (for a handyman, of his maximum supplies, which
    /// he also gets back) and its share of the maximum happiness; a member already full still uses it up. False,
    /// with nothing changed, for an item that is no staff booster, no member, or none in stock.
    /// </summary>
    public bool EquipItem(WarehouseItemType itemType)
    {
        if (staff == null || !CanEquip(itemType) || !BoosterSlotUse.InStock(itemType))
            return false;
        var handyman = staff as Handyman;
        float baseAmount = handyman != null ? handyman.GetMaxSupplies() : staff.GetTotalPositiveStamina();
        float energy = WarehouseItemDefinition.GetStaffEnergyBonus(itemType, baseAmount);
        float happiness = WarehouseItemDefinition.GetStaffHappinessBonus(itemType);
        staff.CurrentEnergy += energy;
        staff.Happiness += happiness;
        BoosterSlotUse.ShowParticles(staff);
        if (handyman != null)
            handyman.Supplies += energy;
        BoosterSlotUse.PlaySound(staff);
        BoosterSlotUse.UseUnit(itemType, EquipmentSlotType.StaffBooster, "Staff", "StaffGivenBooster", staff.PersonType.ToString());
        return true;
    }

    public bool CanEquip(WarehouseItemType itemType) => WarehouseItemDefinition.IsItemStaffBoost(itemType);

    public void DeleteItem() { }

    public bool CanBeUsed() => staff != null;

    public bool IsBrokenDown() => false;

    public void EquipmentUsed() { }

    public bool CanLoseDurability() => false;

    public int GetDurability() => 0;

    public void SetDurability(int value) { }

    public int GetMaxDurability() => 0;

    public string GetName() => LocalizationManager.GetText(LocalizationKeys.WarehouseDefinitionCategoryBoosterPlural);
}
