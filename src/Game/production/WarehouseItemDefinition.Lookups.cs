using Wardex.Platform;

/// <summary>
/// The questions the rest of the game asks of the item table. A type without a row logs once per question and
/// answers with a neutral value (-1 for numbers, coins for the currency, the empty text for texts), so a stray
/// number in a save or a reward never throws.
/// </summary>
public sealed partial class WarehouseItemDefinition
{
    const int NoDefinition = -1;

    /// <summary>Whether the type has a row, without logging; none (0) has one.</summary>
    public static bool HasDefinition(WarehouseItemType itemType) => warehouseItemDefinitions.ContainsKey(itemType);

    /// <summary>The row of the type; none with an error line when the type has no row.</summary>
    public static WarehouseItemDefinition? GetItemDefinition(WarehouseItemType itemType)
    {
        if (!initialized)
            Init();
        if (warehouseItemDefinitions.TryGetValue(itemType, out var definition))
            return definition;
        Log.Error("No warehouse item definition for " + itemType);
        return null;
    }

    public static string GetItemName(WarehouseItemType itemType) => GetItemDefinition(itemType)?.Name ?? "";

    public static string GetItemDescription(WarehouseItemType itemType) => GetItemDefinition(itemType)?.GetDescription() ?? "";

    public static float GetItemPrice(WarehouseItemType itemType) => GetItemDefinition(itemType)?.Price ?? NoDefinition;

    public static Currency GetItemCurrency(WarehouseItemType itemType) => GetItemDefinition(itemType)?.Currency ?? Currency.Regular;

    /// <summary>Units one storage slot holds; without a limit on slots, the most a 32-bit count can hold, whatever the type.</summary>
    public static int GetItemMaxStack(WarehouseItemType itemType)
    {
        if (WardexSettings.UnlimitedStorageSlotCapacity)
            return int.MaxValue;
        return GetItemDefinition(itemType)?.MaxStack ?? NoDefinition;
    }

    public static float GetItemProductionTime(WarehouseItemType itemType) => GetItemDefinition(itemType)?.ProductionTime ?? NoDefinition;

    public static int GetItemProductionLevel(WarehouseItemType itemType) => GetItemDefinition(itemType)?.ProductionLevel ?? NoDefinition;

    public static int GetItemSkillBonus(WarehouseItemType itemType) => GetItemDefinition(itemType)?.StaffSkillBonus ?? NoDefinition;

    public static int GetItemStaminaBonus(WarehouseItemType itemType) => GetItemDefinition(itemType)?.StaffStaminaBonus ?? NoDefinition;

    public static int GetItemCharismaBonus(WarehouseItemType itemType) => GetItemDefinition(itemType)?.StaffCharismaBonus ?? NoDefinition;

    public static int GetItemRoomHealthBonus(WarehouseItemType itemType) => GetItemDefinition(itemType)?.RoomHealthBonus ?? NoDefinition;

    public static int GetItemRoomHappinessBonus(WarehouseItemType itemType) => GetItemDefinition(itemType)?.RoomHappinessBonus ?? NoDefinition;

    public static int GetItemRoomIncomeBonus(WarehouseItemType itemType) => GetItemDefinition(itemType)?.RoomIncomeBonus ?? NoDefinition;

    public static int GetItemRoomTimeBonus(WarehouseItemType itemType) => GetItemDefinition(itemType)?.RoomTimeBonus ?? NoDefinition;

    public static int GetPatientHealthBonus(WarehouseItemType itemType) => GetItemDefinition(itemType)?.PatientHealthBonus ?? NoDefinition;

    public static int GetPatientHappinessBonus(WarehouseItemType itemType) => GetItemDefinition(itemType)?.PatientHappinessBonus ?? NoDefinition;

    /// <summary>The health given as a share of the maximum; 0 for an item that gives none (or takes some).</summary>
    public static float GetPatientEffectiveHealthBonus(WarehouseItemType itemType)
    {
        int bonus = GetPatientHealthBonus(itemType);
        return bonus < 1 ? 0 : bonus / WardexSettings.MaxPatientHealth;
    }

    /// <summary>The happiness given as a share of the maximum; 0 for an item that gives none (or takes some).</summary>
    public static float GetPatientEffectiveHappinessBonus(WarehouseItemType itemType)
    {
        int bonus = GetPatientHappinessBonus(itemType);
        return bonus < 1 ? 0 : bonus / WardexSettings.MaxPatientHappiness;
    }

    /// <summary>Energy points restored to a staff member with the given maximum energy.</summary>
    public static float GetStaffEnergyBonus(WarehouseItemType itemType, float maxEnergy) =>
        GetItemDefinition(itemType) is { } definition ? maxEnergy * definition.StaffEnergyBonus : NoDefinition;

    public static float GetEffectiveStaffEnergyBonus(WarehouseItemType itemType, float maxEnergy) =>
        GetStaffEnergyBonus(itemType, maxEnergy) / maxEnergy;

    /// <summary>Happiness points restored to a staff member.</summary>
    public static float GetStaffHappinessBonus(WarehouseItemType itemType) =>
        GetItemDefinition(itemType) is { } definition ? WardexSettings.MaxStaffHappiness * definition.StaffHappinessBonus : NoDefinition;

    public static float GetStaffEffectiveHappinessBonus(WarehouseItemType itemType)
    {
        float bonus = GetStaffHappinessBonus(itemType);
        return bonus <= 0 ? 0 : bonus / WardexSettings.MaxStaffHappiness;
    }

    // ---- who can use an item ----

    public static bool IsItemRoomEquippable(WarehouseItemType itemType) => Contains(RoomEquippableItems, itemType);

    public static bool IsItemStaffEquippable(WarehouseItemType itemType) => Contains(StaffItems, itemType);

    public static bool IsItemDoctorEquippable(WarehouseItemType itemType) => Contains(GetPersonEquippableItems(PersonType.Doctor), itemType);

    public static bool IsItemNurseEquippable(WarehouseItemType itemType) => Contains(GetPersonEquippableItems(PersonType.Nurse), itemType);

    public static bool IsItemHandymanEquippable(WarehouseItemType itemType) => Contains(GetPersonEquippableItems(PersonType.Handyman), itemType);

    public static bool IsItemEquippable(WarehouseItemType itemType) =>
        IsItemDoctorEquippable(itemType) || IsItemHandymanEquippable(itemType) || IsItemNurseEquippable(itemType) || IsItemRoomEquippable(itemType);

    public static bool IsItemPatientBoost(WarehouseItemType itemType) => Contains(PatientBoosters, itemType);

    public static bool IsItemStaffBoost(WarehouseItemType itemType) => Contains(StaffBoosters, itemType);

    /// <summary>The stored list of the person type (not a copy); empty for a type without one.</summary>
    public static IReadOnlyList<WarehouseItemType> GetPersonEquippableItems(PersonType personType)
    {
        if (!initialized)
            Init();
        return warehouseItemsByPerson.TryGetValue(personType, out var items) ? items : [];
    }

    /// <summary>0 for common gear and every item that is not gear, 1 for uncommon, 2 for rare.</summary>
    public static int GetItemRarity(WarehouseItemType itemType)
    {
        if (Contains(UncommonGear, itemType))
            return 1;
        return Contains(RareGear, itemType) ? 2 : 0;
    }

    static bool Contains(IReadOnlyList<WarehouseItemType> list, WarehouseItemType itemType)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == itemType)
                return true;
        return false;
    }

    // ---- random picks ----

    /// <summary>A gear item of the quality (1 uncommon, 2 rare, anything else common), drawn from the given source or the shared one.</summary>
    public static WarehouseItemType GetRandomGearReward(int quality, Random? rnd)
    {
        var gear = quality switch
        {
            1 => UncommonGear,
            2 => RareGear,
            _ => CommonGear,
        };
        return Choose(gear, rnd ?? ListExtensions.Rng);
    }

    /// <summary>Takes out of the list, in place, every item the player level cannot make yet; returns the same list.</summary>
    public static List<WarehouseItemType>? GetLevelUnlockedItems(List<WarehouseItemType>? items, int playerLevel)
    {
        items?.RemoveAll(item => GetItemProductionLevel(item) > playerLevel);
        return items;
    }

    /// <summary>
    /// Items a patient, a daily quest or a special treatment asks for: <paramref name="totalItems"/> draws, with
    /// replacement, among the producible items the level allows. A draw of a type already chosen adds one to it;
    /// a new type is taken while fewer than <paramref name="maxItemTypes"/> are chosen, else the draw is lost.
    /// </summary>
    public static Dictionary<WarehouseItemType, int> GetRandomStoreItemsSelection(int totalItems, int maxItemTypes, int playerLevel, Random? rnd) =>
        DrawSelection(totalItems, maxItemTypes, playerLevel, rnd ?? new Random());

    /// <summary>The same selection drawn from a seeded generator, so a stored seed gives the same items on every device.</summary>
    public static Dictionary<WarehouseItemType, int> GetRandomStoreItemsSelection(int totalItems, int maxItemTypes, int playerLevel, SeededRandom rnd) =>
        DrawSelection(totalItems, maxItemTypes, playerLevel, rnd.AsRandom());

    // The selection starts with room for the types it can take.
    static Dictionary<WarehouseItemType, int> DrawSelection(int totalItems, int maxItemTypes, int playerLevel, Random draw)
    {
        var selection = new Dictionary<WarehouseItemType, int>(Math.Clamp(Math.Min(totalItems, maxItemTypes), 0, producableItems.Count));
        DrawStoreItemsSelection(selection, totalItems, maxItemTypes, playerLevel, draw);
        return selection;
    }

    /// <summary>
    /// The draws of <see cref="GetRandomStoreItemsSelection(int, int, int, Random?)"/> added to an empty table of
    /// the caller's (a patient's dialog made ahead brings its own, and draws its items in the step that cures
    /// its patient). The draws index the producible items the level allows, in their order, counted in place
    /// rather than copied out.
    /// </summary>
    internal static void DrawStoreItemsSelection(Dictionary<WarehouseItemType, int> selection, int totalItems, int maxItemTypes, int playerLevel, Random draw)
    {
        int unlocked = 0;
        for (int i = 0; i < producableItems.Count; i++)
            if (GetItemProductionLevel(producableItems[i]) <= playerLevel)
                unlocked++;
        for (int i = 0; i < totalItems; i++)
        {
            var item = unlocked == 0 ? WarehouseItemType.NONE : UnlockedItemAt(draw.Next(0, unlocked), playerLevel);
            if (selection.TryGetValue(item, out int count))
                selection[item] = count + 1;
            else if (selection.Count < maxItemTypes)
                selection.Add(item, 1);
        }
    }

    // The index-th of the producible items the level allows.
    static WarehouseItemType UnlockedItemAt(int index, int playerLevel)
    {
        for (int i = 0; i < producableItems.Count; i++)
        {
            if (GetItemProductionLevel(producableItems[i]) > playerLevel)
                continue;
            if (index == 0)
                return producableItems[i];
            index--;
        }
        return WarehouseItemType.NONE;
    }

    // A uniform index in [0, count); none for an empty list.
    static WarehouseItemType Choose(IReadOnlyList<WarehouseItemType> items, Random rnd) =>
        items.Count == 0 ? WarehouseItemType.NONE : items[rnd.Next(0, items.Count)];

    // ---- texts and pictures ----

    public const string CategoryRoomKey = "WAREHOUSE_DEF_CATEGORY_ROOM";
    public const string CategoryBoosterKey = "WAREHOUSE_DEF_CATEGORY_BOOSTER";
    public const string CategoryStaffKey = "WAREHOUSE_DEF_CATEGORY_STAFF";
    public const string CategoryNurseKey = "WAREHOUSE_DEF_CATEGORY_NURSE";
    public const string CategoryDoctorKey = "WAREHOUSE_DEF_CATEGORY_DOCTOR";
    public const string CategoryHandyKey = "WAREHOUSE_DEF_CATEGORY_HANDY";
    public const string CategoryGlobalBoosterKey = "WAREHOUSE_DEF_CATEGORY_GLOBAL_BOOSTER";

    /// <summary>The text key of the item's category, or none for an item of no category (the blueprint).</summary>
    public static string? GetItemTypeDescKey(WarehouseItemType itemType)
    {
        if (IsItemRoomEquippable(itemType))
            return CategoryRoomKey;
        if (IsItemPatientBoost(itemType))
            return CategoryBoosterKey;
        if (IsItemStaffEquippable(itemType))
            return CategoryStaffKey;
        if (IsItemNurseEquippable(itemType))
            return CategoryNurseKey;
        if (IsItemDoctorEquippable(itemType))
            return CategoryDoctorKey;
        if (IsItemHandymanEquippable(itemType))
            return CategoryHandyKey;
        if (GlobalBoosterDefinition.IsItemInstantBooster(itemType) || GlobalBoosterDefinition.IsItemTimedBooster(itemType))
            return CategoryGlobalBoosterKey;
        return null;
    }

    /// <summary>The localized category text; the empty text for an item of no category.</summary>
    public static string GetItemTypeDesc(WarehouseItemType itemType) =>
        GetItemTypeDescKey(itemType) is { } key ? LocalizationManager.GetText(key) : "";

    /// <summary>The item's icon from the art tables; none when the tables have no icon for it.</summary>
    public static ArtObject? GetItemSprite(WarehouseItemType itemType)
    {
        if (!initialized)
            Init();
        return ResourcesManager.Instance.WarehouseItemIcons?.GetValueOrDefault(itemType);
    }
}
