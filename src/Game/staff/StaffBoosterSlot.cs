/// <summary>
/// The slot through which the staff screens give a staff member a booster: it restores energy (a handyman's
/// supplies too) and happiness at once and is used up.
/// </summary>
public sealed class StaffBoosterSlot : BoosterSlot
{
    Staff? staff;

    /// <summary>The staff member the next booster goes to; a new binding replaces the old.</summary>
    public void Init(Staff? target) => staff = target;

    public Staff? GetStaff() => staff;

    public override EquipmentSlotType GetSlotType() => EquipmentSlotType.StaffBooster;

    /// <summary>
    /// Gives the booster: the item's share of the maximum energy (for a handyman, of his maximum supplies, which
    /// he also gets back) and its share of the maximum happiness; a member already full still uses it up. False,
    /// with nothing changed, for an item that is no staff booster, no member, or none in stock.
    /// </summary>
    public override bool EquipItem(WarehouseItemType itemType)
    {
        if (staff == null || !CanEquip(itemType) || !InStock(itemType))
            return false;
        var handyman = staff as Handyman;
        float baseAmount = handyman != null ? handyman.GetMaxSupplies() : staff.GetTotalPositiveStamina();
        float energy = WarehouseItemDefinition.GetStaffEnergyBonus(itemType, baseAmount);
        staff.CurrentEnergy += energy;
        staff.Happiness += WarehouseItemDefinition.GetStaffHappinessBonus(itemType);
        ShowParticles(staff);
        if (handyman != null)
            handyman.Supplies += energy;
        PlaySound(staff);
        UseUnit(itemType, EventDefinitions.CategoryStaff, EventDefinitions.SubCatStaffGivenBooster, staff.PersonType.ToString());
        return true;
    }

    public override bool CanEquip(WarehouseItemType itemType) => WarehouseItemDefinition.IsItemStaffBoost(itemType);

    public override bool CanBeUsed() => staff != null;
}
