using System.Globalization;

/// <summary>The names and value maps of the engine's events; each builder makes a new map or text.</summary>
public static partial class AnalyticsManager
{
    public const string DiamondCostKey = "dcost";
    public const string UnlockedSlotIndexKey = "unlocked_slot_index";
    public const string ItemInstantFinishedKey = "item_instant_finished";
    public const string GlobalBoosterNameKey = "global_booster_name";

    public static Dictionary<string, object> DiamondCostDictionary(int cost) => new() { [DiamondCostKey] = cost };

    public static Dictionary<string, object> DiamondCostAndSlotIndexDictionary(int cost, int slotIndex) =>
        new() { [DiamondCostKey] = cost, [UnlockedSlotIndexKey] = slotIndex };

    public static Dictionary<string, object> DiamondCostAndItemNameDictionary(int cost, string item) =>
        new() { [DiamondCostKey] = cost, [ItemInstantFinishedKey] = item };

    public static Dictionary<string, object> CreateGlobalBoosterUsedDictionary(string boosterName) =>
        new() { [GlobalBoosterNameKey] = boosterName };

    /// <summary>The engine event of a gift box bought in the shop, by the box type's number.</summary>
    public static string GetGiftBoxPurchasedEvent(GiftBoxType giftType) =>
        "Gift_" + ((int)giftType).ToString(CultureInfo.InvariantCulture) + "_Purchased";

    public static string GetTutorialStartedEvent(int tutorialId) => "Tutorial" + tutorialId.ToString(CultureInfo.InvariantCulture) + "_Started";

    public static string GetTutorialFinishedEvent(int tutorialId) => "Tutorial" + tutorialId.ToString(CultureInfo.InvariantCulture) + "_Finished";
}
