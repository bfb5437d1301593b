/// <summary>
/// One research level of a recipe: what must be researched before it, its coin price and item cost when it
/// starts, and how long it runs. Entry 0 discovers the recipe, entry L upgrades it from L - 1 to L.
/// </summary>
public sealed class CraftingRecipeLevelDefinition
{
    /// <summary>Each listed research must have reached at least the given level first; empty for none.</summary>
    public readonly IReadOnlyDictionary<ResearchCraftType, int> UpgradeRequiredTechLevels;

    /// <summary>Coins paid when this level's research starts.</summary>
    public readonly int UpgradePrice;

    /// <summary>Items taken when this level's research starts; empty for none.</summary>
    public readonly IReadOnlyDictionary<WarehouseItemType, int> UpgradeIngredients;

    /// <summary>Seconds this level's research runs.</summary>
    public readonly float UpgradeTime;

    public CraftingRecipeLevelDefinition(IReadOnlyDictionary<ResearchCraftType, int>? upgradeRequiredTechLevels, int upgradePrice,
        IReadOnlyDictionary<WarehouseItemType, int>? upgradeIngredients, float upgradeTime)
    {
        UpgradeRequiredTechLevels = upgradeRequiredTechLevels ?? new Dictionary<ResearchCraftType, int>();
        UpgradePrice = upgradePrice;
        UpgradeIngredients = upgradeIngredients ?? new Dictionary<WarehouseItemType, int>();
        UpgradeTime = upgradeTime;
    }
}
