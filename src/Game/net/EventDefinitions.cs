using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The vocabulary of the maker's event channel and the builders of its purchase values: what was bought
/// (placement, subcategory, item) and what it cost, as triples of texts: the resource, the amount spent and the
/// balance the player holds when the triple is made.
/// </summary>
public static partial class EventDefinitions
{
    // Resources: the first text of a cost triple (an item triple names the item type instead).
    public const string MoneyResourceName = "Coins";
    public const string DiamondResourceName = "Gems";
    public const string TimeResourceName = "Time";
    public const string PersonStatsResourceName = "Stats";

    // Categories: the "placement" of a purchase.
    public const string CategoryResearch = "Research";
    public const string CategoryBoosters = "Boosters";
    public const string CategoryConstruction = "Construction";
    public const string CategoryWarehouse = "Warehouse";
    public const string CategoryDailyOffer = "DailyOffer";
    public const string CategoryCrafting = "Crafting";
    public const string CategoryStaff = "Staff";
    public const string CategorySpecialFacilities = "SpecialFacility";
    public const string CategoryManualCure = "SpecialPatient";
    public const string CategoryPatients = "Patient";
    public const string CategoryShop = "Shop";
    public const string CategoryQuests = "Quests";
    public const string CategoryPaintShop = "Paint Shop";

    // Subcategories; those with Rv in their names belong to reward-video events.
    public const string SubCatRoomPurchase = "RoomPurchase";
    public const string SubCatRoomPurchaseInstant = "RoomConstructionInstant";
    public const string SubCatRoomUpgrade = "RoomUpgrade";
    public const string SubCatRoomUpgradeInstant = "RoomUpgradeInstant";
    public const string SubCatPropPurchase = "PropPurchase";
    public const string SubCatBlockPurchase = "BlockPurchase";
    public const string SubCatRvRoomConstruction = "RoomConstruction";
    public const string SubCatRvRoomUpgrade = "RoomUpgrade";
    public const string SubCatCureOrdered = "MedicalSuppliesOrdered";
    public const string SubCatCureInstantClaimed = "MedicalSuppliesInstantClaimed";
    public const string SubCatProductionSlotPurchase = "ProductionSlotPurchase";
    public const string SubCatResearchStarted = "ResearchStarted";
    public const string SubCatResearchEnergy = "ResearchEnergy";
    public const string SubCatResearchInstant = "ResearchInstant";
    public const string SubCatCraftingStarted = "CraftingStarted";
    public const string SubCatRvProductionSpeedup = "ProductionSlotSpeedup";
    public const string SubCatStaffRestInstant = "StaffRestInstant";
    public const string SubCatStaffHire = "StaffHire";
    public const string SubCatStaffListRefresh = "StaffListRefresh";
    public const string SubCatStaffGivenBooster = "StaffGivenBooster";
    public const string SubCatRvStaffBoost = "StaffBoost";
    public const string SubCatBoosterSlotPurchase = "GlobalBoosterSlotPurchase";
    public const string SubCatTimedGlobalBoosterUsed = "TimedGlobalBoosterUsed";
    public const string SubCatInstantGlobalBoosterUsed = "InstantGlobalBoosterUsed";
    public const string SubCatAmbulanceFacility = "Ambulance";
    public const string SubCatHelicopterFacility = "Helicopter";
    public const string SubCatManualCureAdvisor = "ExpertOpinionAdvisor";
    public const string SubCatPatientInstantTreat = "PatientInstantTreatment";
    public const string SubCatPatientGivenCures = "PatientGivenCures";
    public const string SubCatPatientGivenBooster = "PatientGivenBooster";
    public const string SubCatGiftBoxPurchase = "GiftBoxPurchase";
    public const string SubCatMoneyPackagePurchase = "MoneyPackagePurchase";
    public const string SubCatDailyShopPurchase = "DailyOfferPurchase";
    public const string SubCatDailyBlueprintPurchase = "DailyBlueprintPurchase";
    public const string SubCatRvBlueprint = "BlueprintReward";
    public const string SubCatRvDiamondReward = "GemsReward";
    public const string SubCatQuestItemsSent = "SendItemsQuestComplete";
    public const string SubCatWarehouseExpansion = "WarehouseSlotPurchase";
    public const string SubCatPaintShopPurchase = "PaintShopPurchase";

    // Items.
    public const string ItemSlotPurchase = "SlotPurchase";
    public const string ItemPatient = "Patient";

    // The keys of one resource's entry in a purchase.
    public const string TypeKey = "type";
    public const string AmountKey = "counter1";
    public const string BalanceKey = "counter2";
    public const string PlacementKey = "placement";
    public const string SubcategoryKey = "subcategory";
    public const string ItemKey = "item";

    /// <summary>
    /// The values of one purchase: per resource of the costs, its entry with the amount, the balance and what was
    /// bought. Costs are read as whole triples; a length that is not a whole number of triples is logged and the
    /// remainder left unread. A later triple of the same resource replaces the earlier; a triple without a resource
    /// is skipped.
    /// </summary>
    public static Dictionary<string, IReadOnlyDictionary<string, string>> CreatePurchaseParams(string category, string subcategory,
        string purchasedItem, string?[] costs)
    {
        if (costs.Length == 0 || costs.Length % 3 != 0)
            Log.Debug("Expected purchase costs that are divisible by 3, but got " + costs.Length.ToString(CultureInfo.InvariantCulture));
        var entries = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        for (int i = 0; i + 2 < costs.Length; i += 3)
        {
            if (string.IsNullOrEmpty(costs[i]))
                continue;
            string resource = costs[i]!;
            entries[resource] = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                [TypeKey] = resource,
                [AmountKey] = costs[i + 1] ?? "",
                [BalanceKey] = costs[i + 2] ?? "",
                [PlacementKey] = category,
                [SubcategoryKey] = subcategory,
                [ItemKey] = purchasedItem,
            };
        }
        return entries;
    }

    /// <summary>A coin cost: "Coins", the amount, the player's coins now.</summary>
    public static string[] GetMoneyParams(long price) => Triple(MoneyResourceName, price, PlayerProfile.CurrentPlayer.Money);

    /// <summary>A diamond cost: "Gems", the amount, the player's diamonds now.</summary>
    public static string[] GetDiamondParams(long price) => Triple(DiamondResourceName, price, PlayerProfile.CurrentPlayer.PremiumMoney);

    /// <summary>The diamond triple for a premium price, the coin triple otherwise.</summary>
    public static string[] GetCurrencyParams(long price, Currency currency) =>
        currency == Currency.Premium ? GetDiamondParams(price) : GetMoneyParams(price);

    /// <summary>One triple (item type, count spent, stock left now) per item of which at least one was spent, in the map's order.</summary>
    public static string[] GetWarehouseItemParams(IReadOnlyDictionary<WarehouseItemType, int>? itemsSpent)
    {
        if (itemsSpent == null)
            return [];
        var triples = new List<string>();
        foreach ((WarehouseItemType type, int count) in itemsSpent)
            if (count >= 1)
                triples.AddRange(Triple(type.ToString(), count, Warehouse.PlayerWarehouse.GetItemStocks(type)));
        return triples.ToArray();
    }

    /// <summary>The subcategory of a special facility: the ambulance brings special patients, the helicopter every other class.</summary>
    public static string GetSpecialFacilitySubCategory(PatientClass patientClass) =>
        patientClass == PatientClass.Special ? SubCatAmbulanceFacility : SubCatHelicopterFacility;

    static string[] Triple(string resource, long amount, long balance) =>
        [resource, amount.ToString(CultureInfo.InvariantCulture), balance.ToString(CultureInfo.InvariantCulture)];
}
