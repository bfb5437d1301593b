/// <summary>
/// One crafted remedy's recipe: the four items one unit is made from (an item listed twice is needed twice),
/// the player level from which it may be researched, and its five research levels. The table build sets its
/// key and its value, the sum of its ingredients' prices.
/// </summary>
public sealed class CraftingRecipe
{
    public ResearchCraftType RecipeType { get; internal set; }

    /// <summary>The crafted item; one crafting yields one unit.</summary>
    public readonly WarehouseItemType Result;

    /// <summary>One entry per unit needed, in the order the crafting screen shows them.</summary>
    public readonly IReadOnlyList<WarehouseItemType> Ingredients;

    /// <summary>The player level (counted from 0) from which the recipe may be researched.</summary>
    public readonly int UnlockLevel;

    /// <summary>The sum of the ingredients' prices, worked out by the table build.</summary>
    public float Value { get; internal set; }

    /// <summary>Index = research level.</summary>
    public readonly IReadOnlyList<CraftingRecipeLevelDefinition> RecipeLevelDefinitions;

    public CraftingRecipe(WarehouseItemType craftingItemType, IReadOnlyList<WarehouseItemType>? ingredients, int unlockLevel,
        IReadOnlyList<CraftingRecipeLevelDefinition>? recipeLevelDefinitions)
    {
        Result = craftingItemType;
        Ingredients = ingredients ?? [];
        UnlockLevel = unlockLevel;
        RecipeLevelDefinitions = recipeLevelDefinitions ?? [];
    }

    /// <summary>The highest research level: one less than the number of level entries.</summary>
    public int MaxLevel => RecipeLevelDefinitions.Count - 1;

    /// <summary>
    /// The level entry for a research level: at or above the number of entries the last one, below 0 none.
    /// </summary>
    public CraftingRecipeLevelDefinition? GetLevel(int level)
    {
        int count = RecipeLevelDefinitions.Count;
        if (level < 0 || count == 0)
            return null;
        return RecipeLevelDefinitions[Math.Min(level, count - 1)];
    }

    /// <summary>Two recipes are the same when they make the same item.</summary>
    public sealed class CraftingRecipeComparer : IEqualityComparer<CraftingRecipe>
    {
        public static readonly CraftingRecipeComparer Instance = new();

        public bool Equals(CraftingRecipe? x, CraftingRecipe? y) =>
            ReferenceEquals(x, y) || x != null && y != null && x.Result == y.Result;

        public int GetHashCode(CraftingRecipe obj) => (int)obj.Result;
    }
}
