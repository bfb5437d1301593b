/// <summary>
/// The slot through which the patient panel gives a patient a booster: it holds nothing, and a booster that
/// works on the patient's illness raises its happiness and health at once and is used up.
/// </summary>
public sealed class PatientBoosterSlot : IEquipmentSlot
{
    Patient? patient;

    /// <summary>The patient the next booster goes to; a new binding replaces the old.</summary>
    public void Init(Patient? target) => patient = target;

    public Patient? GetPatient() => patient;

    public WarehouseItemType GetCurrentEquipment() => WarehouseItemType.NONE;

    public EquipmentSlotType GetSlotType() => EquipmentSlotType.PatientBooster;

    public void Init(EquipmentSlotType slotType) { }

    public bool HasEquipment() => false;

    public bool UnequipItem() => false;

    /// <summary>
    /// Gives the booster: happiness, then health, by the item's bonuses (each clamped by the patient). False,
    /// with nothing changed, for an item that does not work on the illness, no patient, or none in stock.
    /// </summary>
    public bool EquipItem(WarehouseItemType itemType)
    {
        if (patient == null || !CanEquip(itemType) || !BoosterSlotUse.InStock(itemType))
            return false;
        patient.Happiness += WarehouseItemDefinition.GetPatientHappinessBonus(itemType);
        patient.Health += WarehouseItemDefinition.GetPatientHealthBonus(itemType);
        BoosterSlotUse.ShowParticles(patient);
        BoosterSlotUse.PlaySound(patient);
        BoosterSlotUse.UseUnit(itemType, EquipmentSlotType.PatientBooster, "Patient", "PatientGivenBooster", patient.PatientClass.ToString());
        return true;
    }

    /// <summary>A patient booster among the effective cures of the bound patient's illness.</summary>
    public bool CanEquip(WarehouseItemType itemType) =>
        WarehouseItemDefinition.IsItemPatientBoost(itemType) && patient?.Illness is { } illness && illness.IsCureEffective(itemType);

    public void DeleteItem() { }

    public bool CanBeUsed() => patient != null;

    public bool IsBrokenDown() => false;

    public void EquipmentUsed() { }

    public bool CanLoseDurability() => false;

    public int GetDurability() => 0;

    public void SetDurability(int value) { }

    public int GetMaxDurability() => 0;

    public string GetName() => LocalizationManager.GetText(LocalizationKeys.WarehouseDefinitionCategoryBoosterPlural);
}
