/*
 * Pins the contents and lookup rules of the static recipe table in CraftingDefinition, with no
 * game scene. The table maps a research to its recipe, and the lookups take a research and a level
 * and return times, prices, items or required researches. Known values are checked per row, along
 * with what comes back for levels outside the range and for researches without a recipe. Log lines
 * are collected throughout, so tests can tell a reported failure from an ordinary empty answer.
 */
using Wardex.Platform;

/// <summary>The recipe table: its order, its rows, the level rule of the lookups and the values it writes into the catalogue.</summary>
[Collection("Game")]
public sealed class CraftingDefinitionTests : IDisposable
{
    /// <summary>
    /// Filled by OnLine for the length of one test; a new instance of the class, and so an empty
    /// list, is made for each test case.
    /// </summary>
    readonly List<(LogLevel Level, string Text)> log = [];

    public CraftingDefinitionTests() => Log.LineWritten += OnLine;

    public void Dispose()
    {
        // The event is static and would otherwise keep this instance alive and go on writing to
        // its list during later tests.
        Log.LineWritten -= OnLine;
        GameStatics.Reset();
    }

    void OnLine(LogLevel level, string text) => log.Add((level, text));

    [Fact]
    public void The_table_walks_in_its_own_order_and_each_recipe_knows_its_key()
    {
        var table = CraftingDefinition.ResearchCraftDefinitions;
        // The order is that of the table, not of the enum's numbers: 4 comes second. Code that
        // walks the table sees this order, so moving a row shows up here.
        Assert.Equal([1, 4, 2, 3, 5, 11, 12, 6, 7, 8, 9, 10, 13, 14, 15, 16, 17], table.Keys.Select(k => (int)k));
        foreach (var (key, recipe) in table)
        {
            Assert.Equal(key, recipe.RecipeType);
            Assert.Equal(4, recipe.Ingredients.Count);
            // The highest level is 4, which with level 0 makes five levels per recipe.
            Assert.Equal(4, CraftingDefinition.GetMaxLevel(key));
            // The way back from the product to its research must lead to the same row, so no two
            // recipes may share a result.
            Assert.Equal(key, CraftingDefinition.GetItemCraftingRecipe(recipe.Result));
        }
    }

    [Theory]
    [InlineData(WarehouseItemType.Craft_BoosterTea, 100)]
    [InlineData(WarehouseItemType.Craft_Corticosteroids, 330)]
    [InlineData(WarehouseItemType.Craft_VitaminComplex, 170)]
    [InlineData(WarehouseItemType.Craft_AdvancedAntibiotics, 460)]
    [InlineData(WarehouseItemType.Craft_Anaesthetic, 230)]
    [InlineData(WarehouseItemType.Craft_Immunobooster, 320)]
    [InlineData(WarehouseItemType.Craft_CaffeineExtract, 500)]
    [InlineData(WarehouseItemType.Craft_REMBooster, 570)]
    [InlineData(WarehouseItemType.Craft_BetaBlocker, 600)]
    [InlineData(WarehouseItemType.Craft_Diazepam, 490)]
    [InlineData(WarehouseItemType.Craft_ReinvigoratingElixir, 540)]
    [InlineData(WarehouseItemType.Craft_RehydrationElixir, 600)]
    [InlineData(WarehouseItemType.Craft_Neurostimulant, 660)]
    [InlineData(WarehouseItemType.Craft_AminoAcids, 450)]
    [InlineData(WarehouseItemType.Craft_Omega3, 850)]
    [InlineData(WarehouseItemType.Craft_SuperAntibiotics, 980)]
    [InlineData(WarehouseItemType.Craft_CalciumBlockers, 870)]
    public void The_build_values_each_remedy_by_its_ingredients_and_writes_the_price_into_the_catalogue(WarehouseItemType item, float value)
    {
        // The recipe is looked up first, so the table exists before the catalogue is asked for the
        // price that building it writes there.
        var research = CraftingDefinition.GetItemCraftingRecipe(item);
        Assert.Equal(value, CraftingDefinition.GetRecipeValue(research));
        Assert.Equal(value, WarehouseItemDefinition.GetItemPrice(item));
        Assert.Equal(Currency.Regular, WarehouseItemDefinition.GetItemCurrency(item));
    }

    /// <summary>
    /// Levels above 4 are held at 4, so the tea takes 900 s at 4, 5 and 9 alike. A level below 0
    /// gives 0, and a research without a recipe gives -1, so the two can be told apart. The longest
    /// time here, 172800 s, is 48 hours.
    /// </summary>
    [Theory]
    [InlineData(ResearchCraftType.Research_BoosterTea, 0, 120f)]
    [InlineData(ResearchCraftType.Research_BoosterTea, 4, 900f)]
    [InlineData(ResearchCraftType.Research_BoosterTea, 5, 900f)]
    [InlineData(ResearchCraftType.Research_BoosterTea, 9, 900f)]
    [InlineData(ResearchCraftType.Research_BoosterTea, -1, 0f)]
    [InlineData(ResearchCraftType.Research_CalciumBlockers, 1, 172800f)]
    [InlineData(ResearchCraftType.None, 0, -1f)]
    public void Research_times_follow_the_level_rule(ResearchCraftType type, int level, float seconds) =>
        Assert.Equal(seconds, CraftingDefinition.GetRecipeUpgradeTime(type, level));

    /// <summary>
    /// The same rule as for the times: the tea at level 7 costs its level 4 price, 450. Here both a
    /// negative level and a missing recipe give 0, so the price alone does not show which it was.
    /// </summary>
    [Theory]
    [InlineData(ResearchCraftType.Research_Neurostimulant, 3, 1920)]
    [InlineData(ResearchCraftType.Research_Neurostimulant, 4, 2140)]
    [InlineData(ResearchCraftType.Research_BoosterTea, 0, 250)]
    [InlineData(ResearchCraftType.Research_BoosterTea, 7, 450)]
    [InlineData(ResearchCraftType.Research_BoosterTea, -1, 0)]
    [InlineData(ResearchCraftType.None, 0, 0)]
    public void Research_prices_follow_the_level_rule(ResearchCraftType type, int level, int price) =>
        Assert.Equal(price, CraftingDefinition.GetResearchUnlockPrice(type, level));

    /// <summary>
    /// The tea needs nothing at level 0, 4 herbal teas at level 1 and one more with each level, so
    /// 4 + 3 = 7 at level 4. Other recipes, such as the corticosteroids, already need items at
    /// level 0.
    /// </summary>
    public static TheoryData<ResearchCraftType, int, (WarehouseItemType, int)[]> ResearchItems => new()
    {
        { ResearchCraftType.Research_BoosterTea, 0, [] },
        { ResearchCraftType.Research_BoosterTea, 1, [(WarehouseItemType.Booster_HerbalTea, 4)] },
        { ResearchCraftType.Research_BoosterTea, 4, [(WarehouseItemType.Booster_HerbalTea, 7)] },
        { ResearchCraftType.Research_Corticosteroids, 0, [(WarehouseItemType.Booster_Vitamins, 1), (WarehouseItemType.Booster_Antibiotics, 2)] },
        { ResearchCraftType.Research_CalciumBlockers, 4,
            [(WarehouseItemType.Craft_ReinvigoratingElixir, 5), (WarehouseItemType.Booster_Infusion, 6), (WarehouseItemType.Craft_Corticosteroids, 5)] },
    };

    [Theory, MemberData(nameof(ResearchItems))]
    public void Research_items_keep_their_order_and_grow_by_one_a_level(ResearchCraftType type, int level, (WarehouseItemType, int)[] items) =>
        Assert.Equal(items, CraftingDefinition.GetResearchUnlockIngredients(type, level)!.Select(p => (p.Key, p.Value)));

    /// <summary>
    /// The level asked for is also the level required of each listed research: the anaesthetic at 2
    /// needs both of its researches at 2. Level 9 is held at 4 first, so the calcium blockers ask
    /// for 4. A recipe that requires nothing gives an empty map, not null.
    /// </summary>
    public static TheoryData<ResearchCraftType, int, (ResearchCraftType, int)[]> RequiredTechs => new()
    {
        { ResearchCraftType.Research_BoosterTea, 0, [] },
        { ResearchCraftType.Research_BoosterTea, 3, [] },
        { ResearchCraftType.Research_Anaesthetic, 2, [(ResearchCraftType.Research_VitaminComplex, 2), (ResearchCraftType.Research_Corticosteroids, 2)] },
        { ResearchCraftType.Research_Neurostimulant, 0,
            [(ResearchCraftType.Research_REMBoost, 0), (ResearchCraftType.Research_CaffeineExtract, 0), (ResearchCraftType.Research_BetaBlocker, 0)] },
        { ResearchCraftType.Research_CalciumBlockers, 9, [(ResearchCraftType.Research_Aminoacids, 4), (ResearchCraftType.Research_SuperAntibiotics, 4)] },
    };

    [Theory, MemberData(nameof(RequiredTechs))]
    public void Each_level_requires_its_listed_researches_at_that_level(ResearchCraftType type, int level, (ResearchCraftType, int)[] techs) =>
        Assert.Equal(techs, CraftingDefinition.GetRecipeRequiredTechs(type, level)!.Select(p => (p.Key, p.Value)));

    [Fact]
    public void Recipes_keep_their_ingredients_in_order_with_repeats()
    {
        // An amount is written by repeating the item: two herbal teas and two vitamins fill the
        // four places.
        Assert.Equal([WarehouseItemType.Booster_HerbalTea, WarehouseItemType.Booster_HerbalTea, WarehouseItemType.Booster_Vitamins, WarehouseItemType.Booster_Vitamins],
            CraftingDefinition.GetIngredients(ResearchCraftType.Research_BoosterTea));
        Assert.Equal([WarehouseItemType.Booster_Syringe, WarehouseItemType.Booster_Antidepressants, WarehouseItemType.Craft_BoosterTea, WarehouseItemType.Craft_BoosterTea],
            CraftingDefinition.GetIngredients(ResearchCraftType.Research_CaffeineExtract));
        Assert.Equal((12, 25), (CraftingDefinition.GetResearchUnlockLevel(ResearchCraftType.Research_BoosterTea), CraftingDefinition.GetResearchUnlockLevel(ResearchCraftType.Research_CalciumBlockers)));
    }

    [Fact]
    public void Items_without_a_recipe_are_not_craftable()
    {
        Assert.Equal(ResearchCraftType.None, CraftingDefinition.GetItemCraftingRecipe(WarehouseItemType.Booster_HerbalTea));
        Assert.False(CraftingDefinition.IsItemCraftable(WarehouseItemType.Booster_HerbalTea));
        Assert.Equal(ResearchCraftType.Research_Omega3, CraftingDefinition.GetItemCraftingRecipe(WarehouseItemType.Craft_Omega3));
        Assert.True(CraftingDefinition.IsItemCraftable(WarehouseItemType.Craft_Omega3));
        // Asking about an item that cannot be crafted is an ordinary question and must not log an
        // error, unlike asking for the recipe of an unknown research.
        Assert.Empty(log);
    }

    /// <summary>
    /// The table's numbers end at 17, so 18 is a value without a name and appears in the message as
    /// its number.
    /// </summary>
    [Theory]
    [InlineData(ResearchCraftType.None, "None")]
    [InlineData((ResearchCraftType)18, "18")]
    public void A_research_without_a_recipe_logs_and_every_lookup_gives_its_empty_value(ResearchCraftType type, string shown)
    {
        Assert.Null(CraftingDefinition.GetCraftRecipeDefinition(type));
        // Checked right after the first lookup, because Single allows just one error line and the
        // lookups below may log again.
        Assert.Equal("No crafting (research) item definition for " + shown, Assert.Single(log, l => l.Level == LogLevel.Error).Text);
        // The empty value differs by lookup: -1 for the highest level, the unlock level and the
        // time, and 0 for the value and the price.
        Assert.Equal((-1, -1, 0f, 0, -1f), (CraftingDefinition.GetMaxLevel(type), CraftingDefinition.GetResearchUnlockLevel(type),
            CraftingDefinition.GetRecipeValue(type), CraftingDefinition.GetResearchUnlockPrice(type, 0), CraftingDefinition.GetRecipeUpgradeTime(type, 0)));
        // Null means there is no recipe; a recipe that needs nothing gives an empty collection
        // instead. Callers have to handle both.
        Assert.Null(CraftingDefinition.GetIngredients(type));
        Assert.Null(CraftingDefinition.GetResearchUnlockIngredients(type, 0));
        Assert.Null(CraftingDefinition.GetRecipeRequiredTechs(type, 0));
    }

    [Fact]
    public void Recipes_compare_by_what_they_make()
    {
        var comparer = CraftingRecipe.CraftingRecipeComparer.Instance;
        var tea = CraftingDefinition.GetCraftRecipeDefinition(ResearchCraftType.Research_BoosterTea)!;
        // Shares only its product with the real tea recipe. Being equal despite the null lists
        // shows that the comparer looks at nothing else.
        var copy = new CraftingRecipe(WarehouseItemType.Craft_BoosterTea, null, 0, null);
        Assert.True(comparer.Equals(tea, copy));
        Assert.Equal(601, comparer.GetHashCode(copy));
        Assert.False(comparer.Equals(tea, CraftingDefinition.GetCraftRecipeDefinition(ResearchCraftType.Research_Omega3)));
        // The constructor turns a missing level list into an empty one, so the levels can be
        // walked without a null check.
        Assert.Empty(copy.RecipeLevelDefinitions);
    }
}
