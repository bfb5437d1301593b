using System.Numerics;

/// <summary>
/// What the staff and patient booster slots share: they hold nothing, have no wear and save nothing, and
/// giving a booster checks the stock, sparkles over the person, plays its sound, takes the unit, tells the
/// quests and reports the balance change.
/// </summary>
public abstract class BoosterSlot : IEquipmentSlot
{
    // The sparkle rises from half a unit above the person's feet.
    static readonly Vector3 ParticlesOffset = new(0, 0.5f, 0);

    public WarehouseItemType GetCurrentEquipment() => WarehouseItemType.NONE;

    public abstract EquipmentSlotType GetSlotType();

    public void Init(EquipmentSlotType slotType) { }

    public bool HasEquipment() => false;

    public bool UnequipItem() => false;

    public abstract bool EquipItem(WarehouseItemType itemType);

    public abstract bool CanEquip(WarehouseItemType itemType);

    public void DeleteItem() { }

    public abstract bool CanBeUsed();

    public bool IsBrokenDown() => false;

    public void EquipmentUsed() { }

    public bool CanLoseDurability() => false;

    public int GetDurability() => 0;

    public void SetDurability(int value) { }

    public int GetMaxDurability() => 0;

    public string GetName() => LocalizationManager.GetText(LocalizationKeys.WarehouseDefinitionCategoryBoosterPlural);

    /// <summary>One unit is in stock. The screens offer only boosters in stock, but a booster given from an empty stock would be free.</summary>
    protected static bool InStock(WarehouseItemType itemType) => Warehouse.PlayerWarehouse.GetItemStocks(itemType) >= 1;

    protected static void ShowParticles(Person person) =>
        VFXManager.Instance?.CreateWorldParticles(person.Position + ParticlesOffset, WorldVFXType.PatientBoosterPositive);

    protected static void PlaySound(Person person) =>
        AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.PatientGivenCure, -1, person.Position);

    /// <summary>Takes the unit, tells the quests and reports the balance change.</summary>
    protected void UseUnit(WarehouseItemType itemType, string category, string subcategory, string item)
    {
        Warehouse.PlayerWarehouse.RemoveItem(itemType, 1);
        QuestManager.Instance.ItemEquipped(GetSlotType());
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(category, subcategory, item,
            EventDefinitions.GetWarehouseItemParams(new Dictionary<WarehouseItemType, int> { [itemType] = 1 })));
    }
}
