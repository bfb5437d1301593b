using Wardex.Platform;

/// <summary>
/// The player's research and crafting: which recipes are discovered and at which level, the one research that
/// may run at a time, and the two booster productions (the pharma factory for instant boosters, the booster
/// lab for timed ones). It decides whether a recipe may be researched or upgraded, charges a research when it
/// starts, finishes it when its time is up, and starts crafting by taking a recipe's ingredients once a
/// production has taken the job. A recipe's level is also the level of the global booster it makes.
/// </summary>
public sealed class ResearchCraftManager
{
    public const string ResearchCategory = EventDefinitions.CategoryResearch;
    public const string ResearchStartedSubcategory = EventDefinitions.SubCatResearchStarted;
    public const string CraftingCategory = EventDefinitions.CategoryCrafting;
    public const string CraftingStartedSubcategory = EventDefinitions.SubCatCraftingStarted;

    static ResearchCraftManager? instance;

    static readonly Dictionary<ResearchCraftType, CraftingRecipe> definedRecipes = BuildDefinedRecipes();

    public static ResearchCraftManager Instance => instance ??= new ResearchCraftManager();

    public static bool HasInstance => instance != null;

    readonly Dictionary<ResearchCraftType, int> discoveredRecipes = new(CraftingDefinition.ResearchCraftItemComparer.Instance);

    ResearchCraftManager()
    {
        ResearchSlot = new ResearchSlot(this);
    }

    /// <summary>The booster lab, where timed boosters are made.</summary>
    public WarehouseProductionComponent TimedProduction { get; private set; } = WarehouseProductionComponent.CreateTimedBoosters();

    /// <summary>The pharma factory, where instant boosters are made.</summary>
    public WarehouseProductionComponent InstantProduction { get; private set; } = WarehouseProductionComponent.CreateInstantBoosters();

    /// <summary>Discovered recipes with their levels (0 to 4), in the order they were discovered or saved.</summary>
    public IReadOnlyDictionary<ResearchCraftType, int> DiscoveredRecipes => discoveredRecipes;

    /// <summary>The research running now; none when none runs.</summary>
    public ResearchCraftType ItemBeingResearched { get; private set; }

    public ResearchSlot ResearchSlot { get; private set; }

    /// <summary>A research has finished (not raised while a hospital loads or saves); the research screens refresh here.</summary>
    public event Action? onResearchSlotFinish;

    /// <summary>A research has finished while the interface is up, with its type; the research screen shows its success panel here.</summary>
    public event Action<ResearchCraftType>? ResearchFinishedOnScreen;

    static Dictionary<ResearchCraftType, CraftingRecipe> BuildDefinedRecipes()
    {
        var recipes = new Dictionary<ResearchCraftType, CraftingRecipe>(CraftingDefinition.ResearchCraftItemComparer.Instance);
        foreach (var type in EnumUtil.GetValues<ResearchCraftType>())
            if (type != ResearchCraftType.None && CraftingDefinition.GetCraftRecipeDefinition(type) is { } recipe)
                recipes.Add(type, recipe);
        return recipes;
    }

    /// <summary>
    /// Nothing discovered, both productions new with one free slot each, the research slot free. Nothing is
    /// left researching either: with the slot free, such a research could never finish and would block every other.
    /// </summary>
    public void Init()
    {
        ItemBeingResearched = ResearchCraftType.None;
        discoveredRecipes.Clear();
        TimedProduction = WarehouseProductionComponent.CreateTimedBoosters();
        InstantProduction = WarehouseProductionComponent.CreateInstantBoosters();
        ResearchSlot = new ResearchSlot(this);
    }

    /// <summary>Nothing discovered or researched; the productions lose every slot until a save or <see cref="Init"/> restores them.</summary>
    public void Clear()
    {
        ItemBeingResearched = ResearchCraftType.None;
        discoveredRecipes.Clear();
        InstantProduction.Clear();
        TimedProduction.Clear();
        ResearchSlot.Clear();
    }

    public void UpdateStep() => CheckResearchFinished();

    public void CheckResearchFinished()
    {
        if (ItemBeingResearched != ResearchCraftType.None && ResearchSlot.IsResearchFinished())
            FinishResearch();
    }

    // ---- levels ----

    public bool IsRecipeDiscovered(ResearchCraftType recipeType) => discoveredRecipes.ContainsKey(recipeType);

    /// <summary>The recipe's research level; 0 when not discovered.</summary>
    public int GetBoosterLevel(ResearchCraftType itemResearched) => discoveredRecipes.GetValueOrDefault(itemResearched);

    /// <summary>The level of the recipe that makes the item; 0 when none does or it is not discovered.</summary>
    public int GetBoosterLevel(WarehouseItemType warehouseItemType)
    {
        var recipe = CraftingDefinition.GetItemCraftingRecipe(warehouseItemType);
        return recipe == ResearchCraftType.None ? 0 : GetBoosterLevel(recipe);
    }

    /// <summary>The level the recipe's next research would reach: 0 undiscovered, one up, or the maximum once there.</summary>
    public int GetBoosterUpgradeLevel(ResearchCraftType itemResearched)
    {
        if (!discoveredRecipes.TryGetValue(itemResearched, out int level))
            return 0;
        int max = CraftingDefinition.GetMaxLevel(itemResearched);
        return level < max ? level + 1 : max;
    }

    public bool IsMaxLevel(ResearchCraftType recipeType) =>
        discoveredRecipes.TryGetValue(recipeType, out int level) && level >= CraftingDefinition.GetMaxLevel(recipeType);

    public bool IsRecipeUpgraded(ResearchCraftType recipeType, int upgradeLevel) =>
        discoveredRecipes.TryGetValue(recipeType, out int level) && level >= upgradeLevel;

    /// <summary>Not at the maximum, and every research the next level asks for is at its level already.</summary>
    public bool CanUpgradeRecipe(ResearchCraftType recipeType)
    {
        if (IsMaxLevel(recipeType) || !definedRecipes.ContainsKey(recipeType))
            return false;
        var techs = CraftingDefinition.GetRecipeRequiredTechs(recipeType, GetBoosterUpgradeLevel(recipeType));
        if (techs == null)
            return false;
        foreach (var (tech, level) in techs)
            if (!IsRecipeUpgraded(tech, level))
                return false;
        return true;
    }

    /// <summary>Not yet discovered, every research it needs discovered, and the player at its unlock level.</summary>
    public bool IsRecipeResearchable(ResearchCraftType recipeType)
    {
        if (IsRecipeDiscovered(recipeType) || !definedRecipes.ContainsKey(recipeType))
            return false;
        var techs = CraftingDefinition.GetRecipeRequiredTechs(recipeType, 0);
        if (techs != null)
            foreach (var tech in techs.Keys)
                if (!IsRecipeDiscovered(tech))
                    return false;
        return HasPlayerReachedUnlockLevel(recipeType, PlayerProfile.CurrentPlayer.Level);
    }

    public bool HasPlayerReachedUnlockLevel(ResearchCraftType recipeType, int playerLevel)
    {
        int unlock = CraftingDefinition.GetResearchUnlockLevel(recipeType);
        return unlock >= 0 && playerLevel >= unlock;
    }

    /// <summary>The player has the coins and the warehouse the items of the recipe's next research.</summary>
    public bool CanAffordRecipe(ResearchCraftType recipeType)
    {
        int level = GetBoosterUpgradeLevel(recipeType);
        return PlayerProfile.CurrentPlayer.CanPay(CraftingDefinition.GetResearchUnlockPrice(recipeType, level), Currency.Regular)
            && Warehouse.PlayerWarehouse.ItemStockCheck(CraftingDefinition.GetResearchUnlockIngredients(recipeType, level));
    }

    // ---- research ----

    /// <summary>Starts the research that discovers the recipe; with the price check it is paid here, without it the caller has paid.</summary>
    public bool TryToBeginResearch(ResearchCraftType recipeType, bool priceCheck) =>
        IsRecipeResearchable(recipeType) && TryToStart(recipeType, priceCheck);

    /// <summary>Starts the research that raises the recipe one level; paid as <see cref="TryToBeginResearch"/> is.</summary>
    public bool TryBeginUpgrade(ResearchCraftType recipeType, bool priceCheck) =>
        CanUpgradeRecipe(recipeType) && TryToStart(recipeType, priceCheck);

    // Only one research runs at a time: starting another would replace the running one, which was paid for,
    // while its slot went on timing the old one. So a second one is refused before anything is charged.
    bool TryToStart(ResearchCraftType recipeType, bool priceCheck)
    {
        if (IsResearchUnderway())
            return false;
        if (priceCheck)
        {
            if (!CanAffordRecipe(recipeType))
                return false;
            int level = GetBoosterUpgradeLevel(recipeType);
            int price = CraftingDefinition.GetResearchUnlockPrice(recipeType, level);
            var items = CraftingDefinition.GetResearchUnlockIngredients(recipeType, level);
            if (!PlayerProfile.CurrentPlayer.Pay(price, Currency.Regular))
                return false;
            var warehouse = Warehouse.PlayerWarehouse;
            warehouse.RemoveItems(items);
            string[] money = EventDefinitions.GetMoneyParams(price);
            string[] spent = EventDefinitions.GetWarehouseItemParams(items);
            AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(
                ResearchCategory, ResearchStartedSubcategory, recipeType.ToString(), [.. money, .. spent]));
        }
        StartResearch(recipeType);
        return true;
    }

    /// <summary>Starts timing the research for the full duration of the level it reaches; ignored while one runs.</summary>
    public void StartResearch(ResearchCraftType recipeType)
    {
        if (IsResearchUnderway())
        {
            Log.Warning("A research of " + ItemBeingResearched + " runs already; " + recipeType + " was not started");
            return;
        }
        ItemBeingResearched = recipeType;
        ResearchSlot.BeginResearch(recipeType);
    }

    public bool IsResearchUnderway() => ItemBeingResearched != ResearchCraftType.None;

    /// <summary>
    /// The first research of a recipe discovers it with one unit of its remedy; each later one raises its level.
    /// Also run by the instant-finish button while the timer still runs.
    /// </summary>
    public void FinishResearch()
    {
        var finished = ItemBeingResearched;
        if (finished == ResearchCraftType.None)
            return;
        if (IsRecipeDiscovered(finished))
            UpgradeRecipe(finished);
        else
            ResearchRecipe();
        if (UIController.Instance != null)
            ResearchFinishedOnScreen?.Invoke(finished);
        ClearCurrentResearch();
        if (!GameStateManager.IsLoadingSavingHospital)
            onResearchSlotFinish?.Invoke();
    }

    /// <summary>Adds the research at level 0 and one unit of its remedy to the warehouse (overflowing when full).</summary>
    public void ResearchRecipe()
    {
        AddResearchedItem(ItemBeingResearched);
        if (GetCraftingRecipe(ItemBeingResearched) is { } recipe)
            Warehouse.PlayerWarehouse.AddItem(recipe.Result, 1);
    }

    public void UpgradeRecipe(ResearchCraftType recipeType)
    {
        if (discoveredRecipes.TryGetValue(recipeType, out int level) && level < CraftingDefinition.GetMaxLevel(recipeType))
            discoveredRecipes[recipeType] = level + 1;
    }

    public void AddResearchedItem(ResearchCraftType itemResearched) => AddDiscoveredRecipe(itemResearched, 0);

    /// <summary>Adds a recipe at a level (held to 0..its maximum) unless it is discovered already; a type without a recipe is ignored.</summary>
    public void AddDiscoveredRecipe(ResearchCraftType recipeType, int level)
    {
        if (!definedRecipes.ContainsKey(recipeType))
            return;
        discoveredRecipes.TryAdd(recipeType, Math.Clamp(level, 0, CraftingDefinition.GetMaxLevel(recipeType)));
    }

    /// <summary>Forgets a discovered recipe (a developer key replays the research tutorial with it); whether it was discovered.</summary>
    public bool RemoveDiscoveredRecipe(ResearchCraftType recipeType) => discoveredRecipes.Remove(recipeType);

    public void ClearCurrentResearch()
    {
        ItemBeingResearched = ResearchCraftType.None;
        ResearchSlot.Clear();
    }

    // ---- crafting ----

    /// <summary>The recipe of a research; none for a type without one.</summary>
    public static CraftingRecipe? GetCraftingRecipe(ResearchCraftType recipeType) => definedRecipes.GetValueOrDefault(recipeType);

    /// <summary>The warehouse holds every ingredient as often as the recipe lists it.</summary>
    public bool AreIngredientsStocked(CraftingRecipe? recipe) =>
        recipe != null && Warehouse.PlayerWarehouse.ItemStockCheck(CountIngredients(recipe));

    /// <summary>
    /// Starts crafting the recipe's result in the first free slot of the production, then takes the
    /// ingredients; refused with nothing taken when they are not all stocked or the production refuses. A
    /// production takes any item it is handed, so a remedy of the other kind (an instant booster in the booster
    /// lab) is refused here.
    /// </summary>
    public bool TryToCraft(WarehouseProductionComponent? production, CraftingRecipe? recipe)
    {
        if (production == null || recipe == null || !production.CanProduceItem(recipe.Result) || !AreIngredientsStocked(recipe)
            || !production.TryToProduce(recipe.Result))
            return false;
        var ingredients = CountIngredients(recipe);
        Warehouse.PlayerWarehouse.RemoveItems(ingredients);
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(
            CraftingCategory, CraftingStartedSubcategory, recipe.RecipeType.ToString(), EventDefinitions.GetWarehouseItemParams(ingredients)));
        return true;
    }

    static Dictionary<WarehouseItemType, int> CountIngredients(CraftingRecipe recipe) =>
        new List<WarehouseItemType>(recipe.Ingredients).FrequencyDict();

    internal static void ResetStatics() => instance = null;
}
