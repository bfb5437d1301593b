/// <summary>
/// The slot through which the patient panel gives a patient a booster: a booster that works on the patient's
/// illness raises its happiness and health at once and is used up.
/// </summary>
public sealed class PatientBoosterSlot : BoosterSlot
{
    Patient? patient;

    /// <summary>The patient the next booster goes to; a new binding replaces the old.</summary>
    public void Init(Patient? target) => patient = target;

    public Patient? GetPatient() => patient;

    public override EquipmentSlotType GetSlotType() => EquipmentSlotType.PatientBooster;

    /// <summary>
    /// Gives the booster: happiness, then health, by the item's bonuses (each clamped by the patient). False,
    /// with nothing changed, for an item that does not work on the illness, no patient, or none in stock.
    /// </summary>
    public override bool EquipItem(WarehouseItemType itemType)
    {
        if (patient == null || !CanEquip(itemType) || !InStock(itemType))
            return false;
        patient.Happiness += WarehouseItemDefinition.GetPatientHappinessBonus(itemType);
        patient.Health += WarehouseItemDefinition.GetPatientHealthBonus(itemType);
        ShowParticles(patient);
        PlaySound(patient);
        UseUnit(itemType, EventDefinitions.CategoryPatients, EventDefinitions.SubCatPatientGivenBooster, patient.PatientClass.ToString());
        return true;
    }

    /// <summary>A patient booster among the effective cures of the bound patient's illness.</summary>
    public override bool CanEquip(WarehouseItemType itemType) =>
        WarehouseItemDefinition.IsItemPatientBoost(itemType) && patient?.Illness is { } illness && illness.IsCureEffective(itemType);

    public override bool CanBeUsed() => patient != null;
}
