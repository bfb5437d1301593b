using System.Numerics;

/// <summary>
/// What giving a booster to a person shares between the staff and patient booster slots: the stock check, the
/// sparkle over the person, the sound, the unit taken, the quests and the balance event.
/// </summary>
static class BoosterSlotUse
{
    // The sparkle rises from half a unit above the person's feet.
    static readonly Vector3 ParticlesOffset = new(0, 0.5f, 0);

    /// <summary>One unit is in stock. The screens offer only boosters in stock, but a booster given from an empty stock would be free.</summary>
    public static bool InStock(WarehouseItemType itemType) => Warehouse.PlayerWarehouse.GetItemStocks(itemType) >= 1;

    public static void ShowParticles(Person person) =>
        VFXManager.Instance?.CreateWorldParticles(person.Position + ParticlesOffset, WorldVFXType.PatientBoosterPositive);

    public static void PlaySound(Person person) =>
        AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.PatientGivenCure, -1, person.Position);

    /// <summary>Takes the unit, tells the quests and reports the balance change.</summary>
    public static void UseUnit(WarehouseItemType itemType, EquipmentSlotType slotType, string category, string subcategory, string item)
    {
        Warehouse.PlayerWarehouse.RemoveItem(itemType, 1);
        QuestManager.Instance.ItemEquipped(slotType);
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(category, subcategory, item,
            EventDefinitions.GetWarehouseItemParams(new Dictionary<WarehouseItemType, int> { [itemType] = 1 })));
    }
}
