/*
 * Holds the fixed table of research recipes and answers lookups by research type or by crafted
 * item. The first use of a static member runs the field initialisers in written order, so the rows
 * exist before the map that collects them; the static constructor then values the recipes. Recipe
 * builds a row, CreateItemDefinitions keys it, and CalculateRecipeValue sums its ingredients,
 * calling itself for those still without a price. After that the methods here only read the map.
 * Lookups by research go through GetCraftRecipeDefinition, which logs a miss, while searches by
 * item miss silently.
 */
using Wardex.Platform;
using static ResearchCraftType;
using static WarehouseItemType;

/// <summary>
/// The research tree: the seventeen crafted remedies' recipes, each with its ingredients, unlock level and five
/// research levels, and the lookups the manager and the screens use. Built once on first use; the build also
/// values every recipe by its ingredients' prices and writes that value into the item catalogue as the crafted
/// item's price (the crafted rows start at 0).
/// </summary>
public static class CraftingDefinition
{
    // ---- the rows ----
    // Research items grow by one each per level after the level they are first asked at.

    static readonly CraftingRecipe boosterTea = Recipe(Craft_BoosterTea,
        ingredients: [Booster_HerbalTea, Booster_HerbalTea, Booster_Vitamins, Booster_Vitamins], unlockLevel: 12,
        requires: [], prices: [250, 300, 350, 400, 450], times: [120, 180, 300, 600, 900],
        researchItems: [(Booster_HerbalTea, 4)], researchItemsFrom: 1);

    /// <summary>
    /// The crafted items a row uses, as ingredients or as research items, come from researches it
    /// requires directly or further down the tree; here that is the booster tea. A new row should
    /// keep this, or its research or crafting asks for an item the player may not yet be able to
    /// make. At level 0 this research takes 1 vitamins and 2 antibiotics, at level 4 it takes 5 and
    /// 6.
    /// </summary>
    static readonly CraftingRecipe corticosteroids = Recipe(Craft_Corticosteroids,
        ingredients: [Booster_Antibiotics, Booster_Antibiotics, Booster_Painkillers, Craft_BoosterTea], unlockLevel: 13,
        requires: [Research_BoosterTea], prices: [350, 420, 490, 560, 630], times: [300, 600, 900, 1200, 1800],
        researchItems: [(Booster_Vitamins, 1), (Booster_Antibiotics, 2)]);

    /// <summary>
    /// Each research item grows on its own, so the total rises by three a level: 2 + 1 + 1 = 4
    /// items at level 0 and 6 + 5 + 5 = 16 at level 4.
    /// </summary>
    static readonly CraftingRecipe rehydrationElixir = Recipe(Craft_RehydrationElixir,
        ingredients: [Craft_BoosterTea, Craft_BoosterTea, Booster_Infusion, Booster_BloodBag], unlockLevel: 20,
        requires: [Research_Diazepam, Research_Neurostimulant], prices: [2500, 3000, 3500, 4000, 4500], times: [14400, 21600, 28800, 43200, 86400],
        researchItems: [(Booster_Infusion, 2), (Booster_BloodBag, 1), (Craft_BoosterTea, 1)]);

    static readonly CraftingRecipe vitaminComplex = Recipe(Craft_VitaminComplex,
        ingredients: [Booster_HerbalTea, Booster_Vitamins, Booster_Vitamins, Booster_Antibiotics], unlockLevel: 12,
        requires: [Research_BoosterTea], prices: [300, 360, 420, 480, 540], times: [180, 300, 600, 900, 1200],
        researchItems: [(Booster_Vitamins, 2)]);

    /// <summary>
    /// The caffeine extract taken here is not made by a listed requirement but by one further down:
    /// the neurostimulant research requires the caffeine extract research at the same level.
    /// </summary>
    static readonly CraftingRecipe reinvigoratingElixir = Recipe(Craft_ReinvigoratingElixir,
        ingredients: [Craft_VitaminComplex, Craft_BoosterTea, Booster_Antidepressants, Booster_Infusion], unlockLevel: 18,
        requires: [Research_Diazepam, Research_Neurostimulant], prices: [2000, 2400, 2800, 3200, 3600], times: [10800, 14400, 21600, 28800, 43200],
        researchItems: [(Craft_CaffeineExtract, 1), (Craft_VitaminComplex, 1), (Booster_BloodBag, 1)]);

    /// <summary>
    /// The immunobooster comes later in the map than this recipe, so valuing this one values the
    /// immunobooster first, through the recursion in CalculateRecipeValue. The last two levels both
    /// run 86400 seconds, while price and items still rise.
    /// </summary>
    static readonly CraftingRecipe omega3 = Recipe(Craft_Omega3,
        ingredients: [Craft_Immunobooster, Craft_BoosterTea, Booster_BloodBag, Booster_Syringe], unlockLevel: 20,
        requires: [Research_Diazepam, Research_Neurostimulant], prices: [3000, 3600, 4200, 4800, 5400], times: [21600, 28800, 43200, 86400, 86400],
        researchItems: [(Craft_VitaminComplex, 2), (Booster_Vitamins, 2)]);

    static readonly CraftingRecipe anaesthetic = Recipe(Craft_Anaesthetic,
        ingredients: [Booster_Painkillers, Booster_Painkillers, Booster_Vitamins, Craft_BoosterTea], unlockLevel: 14,
        requires: [Research_VitaminComplex, Research_Corticosteroids], prices: [400, 480, 560, 640, 720], times: [600, 900, 1200, 1800, 2400],
        researchItems: [(Booster_Syringe, 1), (Booster_Painkillers, 2), (Booster_Antidepressants, 2)]);

    static readonly CraftingRecipe immunobooster = Recipe(Craft_Immunobooster,
        ingredients: [Craft_BoosterTea, Booster_HerbalTea, Booster_Vitamins, Craft_VitaminComplex], unlockLevel: 15,
        requires: [Research_VitaminComplex, Research_Corticosteroids], prices: [600, 720, 840, 960, 1080], times: [1200, 1800, 2400, 3600, 5400],
        researchItems: [(Booster_Antibiotics, 2), (Craft_VitaminComplex, 1)]);

    // The price steps are 240 up to level 3, then 220.
    static readonly CraftingRecipe neurostimulant = Recipe(Craft_Neurostimulant,
        ingredients: [Craft_CaffeineExtract, Craft_BoosterTea, Booster_Vitamins, Booster_Vitamins], unlockLevel: 17,
        requires: [Research_REMBoost, Research_CaffeineExtract, Research_BetaBlocker], prices: [1200, 1440, 1680, 1920, 2140], times: [5400, 7200, 10800, 14400, 21600],
        researchItems: [(Craft_Immunobooster, 1), (Booster_Infusion, 2)]);

    static readonly CraftingRecipe advancedAntibiotics = Recipe(Craft_AdvancedAntibiotics,
        ingredients: [Craft_Corticosteroids, Booster_Antibiotics, Booster_HerbalTea, Booster_HerbalTea], unlockLevel: 15,
        requires: [Research_VitaminComplex, Research_Corticosteroids], prices: [500, 600, 700, 800, 900], times: [900, 1200, 1800, 2400, 3600],
        researchItems: [(Booster_Antibiotics, 3), (Booster_Vitamins, 2)]);

    /// <summary>
    /// Filed under Research_REMBoost: research and item names do not match letter for letter, so
    /// the map pairs them by hand and nothing may derive one from the other.
    /// </summary>
    static readonly CraftingRecipe remBooster = Recipe(Craft_REMBooster,
        ingredients: [Booster_Antidepressants, Booster_Antidepressants, Booster_Infusion, Booster_Syringe], unlockLevel: 17,
        requires: [Research_Anaesthetic, Research_AdvancedAntibiotics, Research_Immunobooster], prices: [1000, 1200, 1400, 1600, 1800], times: [3600, 5400, 7200, 10800, 14400],
        researchItems: [(Booster_HerbalTea, 2), (Craft_Anaesthetic, 2)]);

    static readonly CraftingRecipe aminoacidBooster = Recipe(Craft_AminoAcids,
        ingredients: [Craft_VitaminComplex, Craft_VitaminComplex, Booster_Antibiotics, Booster_HerbalTea], unlockLevel: 21,
        requires: [Research_ReinvigoratingElixir, Research_RehydrationElixir, Research_Omega3], prices: [4000, 4800, 5600, 6400, 7200], times: [28800, 43200, 86400, 86400, 86400],
        researchItems: [(Craft_Immunobooster, 1), (Craft_VitaminComplex, 1)]);

    static readonly CraftingRecipe betaBlocker = Recipe(Craft_BetaBlocker,
        ingredients: [Craft_VitaminComplex, Booster_Vitamins, Booster_Infusion, Booster_BloodBag], unlockLevel: 16,
        requires: [Research_Anaesthetic, Research_AdvancedAntibiotics, Research_Immunobooster], prices: [700, 840, 980, 1120, 1260], times: [1800, 2400, 3600, 5400, 7200],
        researchItems: [(Booster_BloodBag, 2), (Craft_Corticosteroids, 1)]);

    static readonly CraftingRecipe diazepam = Recipe(Craft_Diazepam,
        ingredients: [Booster_Antidepressants, Booster_Antidepressants, Craft_Anaesthetic, Booster_HerbalTea], unlockLevel: 18,
        requires: [Research_REMBoost, Research_CaffeineExtract, Research_BetaBlocker], prices: [1500, 1800, 2100, 2400, 2700], times: [7200, 10800, 14400, 21600, 28800],
        researchItems: [(Craft_Anaesthetic, 1), (Booster_Antidepressants, 2)]);

    static readonly CraftingRecipe superAntibiotics = Recipe(Craft_SuperAntibiotics,
        ingredients: [Craft_AdvancedAntibiotics, Booster_Antibiotics, Booster_BloodBag, Booster_Syringe], unlockLevel: 22,
        requires: [Research_ReinvigoratingElixir, Research_RehydrationElixir, Research_Omega3], prices: [5000, 6000, 7000, 8000, 9000], times: [43200, 86400, 86400, 86400, 86400],
        researchItems: [(Craft_AdvancedAntibiotics, 2), (Booster_Antibiotics, 2)]);

    /// <summary>
    /// The end of the tree: no other row requires this research. Its unlock level, 25, is the
    /// highest in the table, and no row unlocks earlier than a research it requires.
    /// </summary>
    static readonly CraftingRecipe calciumBlockers = Recipe(Craft_CalciumBlockers,
        ingredients: [Craft_BetaBlocker, Craft_VitaminComplex, Booster_Painkillers, Booster_Painkillers], unlockLevel: 25,
        requires: [Research_Aminoacids, Research_SuperAntibiotics], prices: [6000, 7200, 8400, 9600, 10800], times: [86400, 172800, 172800, 172800, 172800],
        researchItems: [(Craft_ReinvigoratingElixir, 1), (Booster_Infusion, 2), (Craft_Corticosteroids, 1)]);

    /// <summary>
    /// The neurostimulant uses this item and stands earlier in the map, so this recipe is valued
    /// during that one's turn and once more in its own.
    /// </summary>
    static readonly CraftingRecipe caffeineExtract = Recipe(Craft_CaffeineExtract,
        ingredients: [Booster_Syringe, Booster_Antidepressants, Craft_BoosterTea, Craft_BoosterTea], unlockLevel: 16,
        requires: [Research_Anaesthetic, Research_AdvancedAntibiotics, Research_Immunobooster], prices: [800, 960, 1120, 1280, 1440], times: [2400, 3600, 5400, 7200, 10800],
        researchItems: [(Craft_Anaesthetic, 1), (Craft_BoosterTea, 2)]);

    /// <summary>
    /// Must stay below the rows: static fields are set in written order, and a row declared after
    /// this line would still be null when the map is built.
    /// </summary>
    static readonly Dictionary<ResearchCraftType, CraftingRecipe> researchCraftDefinitions = CreateItemDefinitions();

    /// <summary>
    /// Runs after the field initialisers, so the map is complete when valuing starts. An exception
    /// here or in a row surfaces as a TypeInitializationException, and the class then stays
    /// unusable for the life of the process.
    /// </summary>
    static CraftingDefinition() => CalculateRecipeFields();

    /// <summary>Every recipe by its research; walked in the order 1, 4, 2, 3, 5, 11, 12, 6, 7, 8, 9, 10, 13 to 17.</summary>
    public static IReadOnlyDictionary<ResearchCraftType, CraftingRecipe> ResearchCraftDefinitions => researchCraftDefinitions;

    /// <summary>
    /// Entry L of a row requires each listed research at level L; its items are the first level's items, each
    /// one more for every level after.
    /// </summary>
    static CraftingRecipe Recipe(WarehouseItemType result, WarehouseItemType[] ingredients, int unlockLevel, ResearchCraftType[] requires,
        int[] prices, float[] times, (WarehouseItemType Item, int Count)[] researchItems, int researchItemsFrom = 0)
    {
        // The number of prices sets the number of levels. A shorter times array would throw while
        // the table is built, and surplus times would be ignored.
        var levels = new CraftingRecipeLevelDefinition[prices.Length];
        for (int level = 0; level < levels.Length; level++)
        {
            var techs = new Dictionary<ResearchCraftType, int>();
            // Level 0 is a discovered recipe, so entry 0 asks only that the listed researches are
            // discovered, and entry 3 asks for each at level 3. Add throws if a row lists the same
            // research twice.
            foreach (var tech in requires)
                techs.Add(tech, level);
            var items = new Dictionary<WarehouseItemType, int>();
            // Levels below researchItemsFrom get an empty map. The booster tea starts at 1 with a
            // count of 4: level 0 takes nothing, level 1 takes 4 + 1 - 1 = 4, and level 4 takes 4
            // + 4 - 1 = 7.
            if (level >= researchItemsFrom)
                foreach (var (item, count) in researchItems)
                    items.Add(item, count + level - researchItemsFrom);
            levels[level] = new CraftingRecipeLevelDefinition(techs, prices[level], items, times[level]);
        }
        return new CraftingRecipe(result, ingredients, unlockLevel, levels);
    }

    // ---- the build ----

    /// <summary>The map in its walking order, each recipe told its own key.</summary>
    static Dictionary<ResearchCraftType, CraftingRecipe> CreateItemDefinitions()
    {
        // The order of entries is the order in which screens and the valuing walk the recipes, so
        // moving a line changes it. A key written twice would not fail: the later recipe would
        // replace the earlier one.
        var map = new Dictionary<ResearchCraftType, CraftingRecipe>(ResearchCraftItemComparer.Instance)
        {
            [Research_BoosterTea] = boosterTea,
            [Research_VitaminComplex] = vitaminComplex,
            [Research_Corticosteroids] = corticosteroids,
            [Research_RehydrationElixir] = rehydrationElixir,
            [Research_ReinvigoratingElixir] = reinvigoratingElixir,
            [Research_REMBoost] = remBooster,
            [Research_Aminoacids] = aminoacidBooster,
            [Research_Omega3] = omega3,
            [Research_Anaesthetic] = anaesthetic,
            [Research_Immunobooster] = immunobooster,
            [Research_Neurostimulant] = neurostimulant,
            [Research_AdvancedAntibiotics] = advancedAntibiotics,
            [Research_BetaBlocker] = betaBlocker,
            [Research_Diazepam] = diazepam,
            [Research_SuperAntibiotics] = superAntibiotics,
            [Research_CalciumBlockers] = calciumBlockers,
            [Research_CaffeineExtract] = caffeineExtract,
        };
        // The rows are built without their key, so it is set here, from the map itself, and the
        // two cannot disagree.
        foreach (var (key, recipe) in map)
            recipe.RecipeType = key;
        return map;
    }

    static void CalculateRecipeFields()
    {
        // A recipe already valued as another's ingredient is valued again in its own turn; its
        // ingredients' prices have not changed, so the sum is the same. Valuing changes the
        // recipes and the catalogue but not the map, so the walk stays valid.
        foreach (var key in researchCraftDefinitions.Keys)
            CalculateRecipeValue(key);
    }

    /// <summary>
    /// A recipe's value is the sum of its ingredients' prices. A crafted ingredient not yet valued still has
    /// price 0 in the catalogue, so it is valued first; basic items all have a price, so this ends.
    /// </summary>
    static void CalculateRecipeValue(ResearchCraftType recipeType)
    {
        var recipe = researchCraftDefinitions[recipeType];
        float sum = 0;
        foreach (var ingredient in recipe.Ingredients)
        {
            float price = WarehouseItemDefinition.GetItemPrice(ingredient);
            // Zero is the mark for "not valued yet". Recipes must not form a ring: two that use
            // each other would both still read 0 and the calls would never end.
            if (price == 0)
            {
                // For omega 3 the immunobooster reads 0, so its recipe is valued here; its own
                // crafted ingredients, booster tea and vitamin complex, come earlier in the map
                // and already have prices.
                var source = GetItemCraftingRecipe(ingredient);
                if (source != ResearchCraftType.None)
                    CalculateRecipeValue(source);
                // Read again, because the nested call has just written the price into the
                // catalogue. An item without a recipe keeps its 0 and adds nothing.
                price = WarehouseItemDefinition.GetItemPrice(ingredient);
            }
            sum += price;
        }
        UpdateRecipe(recipe, sum);
    }

    static void UpdateRecipe(CraftingRecipe recipe, float value)
    {
        // The value goes to two places: the recipe, for GetRecipeValue, and the catalogue, where
        // the sums of recipes using this item read it. Without the catalogue write those would
        // count the item as 0.
        recipe.Value = value;
        if (WarehouseItemDefinition.GetItemDefinition(recipe.Result) is { } item)
            item.Price = value;
    }

    // ---- lookups ----

    /// <summary>The recipe; none, with an error line, for a research without one.</summary>
    public static CraftingRecipe? GetCraftRecipeDefinition(ResearchCraftType researchType)
    {
        // TryGetValue rather than the indexer, so that an unknown type, None included, gives null
        // and a log line instead of an exception; the lookups below turn that null into their own
        // fallback.
        if (researchCraftDefinitions.TryGetValue(researchType, out var recipe))
            return recipe;
        Log.Error("No crafting (research) item definition for " + researchType);
        return null;
    }

    /// <summary>The research whose recipe makes the item; none when no recipe does.</summary>
    public static ResearchCraftType GetItemCraftingRecipe(WarehouseItemType whItem)
    {
        // Walks the map, as there is no index by item. The build calls this too, so it may rely on
        // the map but not on the recipes' values. No two rows make the same item, so the first
        // match is the only one.
        foreach (var (key, recipe) in researchCraftDefinitions)
            if (recipe.Result == whItem)
                return key;
        return ResearchCraftType.None;
    }

    /// <summary>
    /// Logs nothing for a basic item, so it suits testing arbitrary items.
    /// </summary>
    public static bool IsItemCraftable(WarehouseItemType whItem) => GetItemCraftingRecipe(whItem) != ResearchCraftType.None;

    /// <summary>The recipe's own list; callers must not change it.</summary>
    public static IReadOnlyList<WarehouseItemType>? GetIngredients(ResearchCraftType craftType) => GetCraftRecipeDefinition(craftType)?.Ingredients;

    /// <summary>
    /// Gives -1 rather than 0 for a missing recipe, since player levels count from 0 and 0 would be
    /// a real level.
    /// </summary>
    public static int GetResearchUnlockLevel(ResearchCraftType craftType) => GetCraftRecipeDefinition(craftType)?.UnlockLevel ?? -1;

    /// <summary>
    /// With five entries in each row this is 4 for a known research.
    /// </summary>
    public static int GetMaxLevel(ResearchCraftType craftType) => GetCraftRecipeDefinition(craftType)?.MaxLevel ?? -1;

    public static float GetRecipeValue(ResearchCraftType craftType) => GetCraftRecipeDefinition(craftType)?.Value ?? 0;

    /// <summary>
    /// A level past the last entry gives the last entry's price: booster tea at level 9 costs 450,
    /// as at level 4. A negative level or a missing recipe gives 0, so 0 does not mean the research
    /// is free.
    /// </summary>
    public static int GetResearchUnlockPrice(ResearchCraftType craftType, int level) =>
        GetCraftRecipeDefinition(craftType)?.GetLevel(level)?.UpgradePrice ?? 0;

    /// <summary>The level entry's own map; callers must not change it.</summary>
    public static IReadOnlyDictionary<WarehouseItemType, int>? GetResearchUnlockIngredients(ResearchCraftType craftType, int level) =>
        GetCraftRecipeDefinition(craftType)?.GetLevel(level)?.UpgradeIngredients;

    /// <summary>The level entry's own map; callers must not change it.</summary>
    public static IReadOnlyDictionary<ResearchCraftType, int>? GetRecipeRequiredTechs(ResearchCraftType craftType, int level) =>
        GetCraftRecipeDefinition(craftType)?.GetLevel(level)?.UpgradeRequiredTechLevels;

    /// <summary>Seconds of the level's research: 0 for a level with no entry, -1 without a recipe.</summary>
    public static float GetRecipeUpgradeTime(ResearchCraftType itemType, int level)
    {
        var recipe = GetCraftRecipeDefinition(itemType);
        if (recipe == null)
            return -1;
        // GetLevel holds high levels to the last entry, so only a negative level reaches the 0
        // here; booster tea at level 7 gives 900.
        return recipe.GetLevel(level)?.UpgradeTime ?? 0;
    }

    /// <summary>Two research types are the same when their numbers are.</summary>
    public sealed class ResearchCraftItemComparer : IEqualityComparer<ResearchCraftType>
    {
        /// <summary>
        /// Belongs to the nested class, which has its own static initialisation, so it is ready
        /// when the outer class builds its map.
        /// </summary>
        public static readonly ResearchCraftItemComparer Instance = new();

        public bool Equals(ResearchCraftType x, ResearchCraftType y) => x == y;

        public int GetHashCode(ResearchCraftType obj) => (int)obj;
    }
}
