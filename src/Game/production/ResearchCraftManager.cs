using Wardex.Platform;

/// <summary>
/// Research and crafting: the discovered recipes with their levels, the running research, and the two booster
/// production lines (instant and timed). Starting researches and crafting belong to the crafting rules; this
/// holds the state, finishes a research whose time is up, and gives the save its record.
/// </summary>
public sealed class ResearchCraftManager
{
    public const int MaxRecipeLevel = 4;

    static ResearchCraftManager? instance;

    public static ResearchCraftManager Instance => instance ??= new ResearchCraftManager();

    public static bool HasInstance => instance != null;

    // The remedy each research discovers.
    static readonly Dictionary<ResearchCraftType, WarehouseItemType> researchResults = new()
    {
        [ResearchCraftType.Research_BoosterTea] = WarehouseItemType.Craft_BoosterTea,
        [ResearchCraftType.Research_Corticosteroids] = WarehouseItemType.Craft_Corticosteroids,
        [ResearchCraftType.Research_RehydrationElixir] = WarehouseItemType.Craft_RehydrationElixir,
        [ResearchCraftType.Research_VitaminComplex] = WarehouseItemType.Craft_VitaminComplex,
        [ResearchCraftType.Research_ReinvigoratingElixir] = WarehouseItemType.Craft_ReinvigoratingElixir,
        [ResearchCraftType.Research_Omega3] = WarehouseItemType.Craft_Omega3,
        [ResearchCraftType.Research_Anaesthetic] = WarehouseItemType.Craft_Anaesthetic,
        [ResearchCraftType.Research_Immunobooster] = WarehouseItemType.Craft_Immunobooster,
        [ResearchCraftType.Research_Neurostimulant] = WarehouseItemType.Craft_Neurostimulant,
        [ResearchCraftType.Research_AdvancedAntibiotics] = WarehouseItemType.Craft_AdvancedAntibiotics,
        [ResearchCraftType.Research_REMBoost] = WarehouseItemType.Craft_REMBooster,
        [ResearchCraftType.Research_Aminoacids] = WarehouseItemType.Craft_AminoAcids,
        [ResearchCraftType.Research_BetaBlocker] = WarehouseItemType.Craft_BetaBlocker,
        [ResearchCraftType.Research_Diazepam] = WarehouseItemType.Craft_Diazepam,
        [ResearchCraftType.Research_SuperAntibiotics] = WarehouseItemType.Craft_SuperAntibiotics,
        [ResearchCraftType.Research_CalciumBlockers] = WarehouseItemType.Craft_CalciumBlockers,
        [ResearchCraftType.Research_CaffeineExtract] = WarehouseItemType.Craft_CaffeineExtract,
    };

    readonly Dictionary<ResearchCraftType, int> discoveredRecipes = new();

    /// <summary>Discovered recipes with their levels (0 to 4), in the order they were discovered.</summary>
    public IReadOnlyDictionary<ResearchCraftType, int> DiscoveredRecipes => discoveredRecipes;

    /// <summary>The pharma factory, where instant boosters are made.</summary>
    public WarehouseProductionComponent InstantProduction { get; private set; } = WarehouseProductionComponent.CreateInstantBoosters();

    /// <summary>The booster lab, where timed boosters are made.</summary>
    public WarehouseProductionComponent TimedProduction { get; private set; } = WarehouseProductionComponent.CreateTimedBoosters();

    public ResearchCraftType ItemBeingResearched { get; private set; }

    /// <summary>Runs while a research is under way; none otherwise.</summary>
    public TimeObject? ResearchSlot { get; private set; }

    public bool IsResearchUnderway() => ItemBeingResearched != ResearchCraftType.None;

    /// <summary>Both booster productions made anew, each with its one free starting slot.</summary>
    public void Init()
    {
        TimedProduction = WarehouseProductionComponent.CreateTimedBoosters();
        InstantProduction = WarehouseProductionComponent.CreateInstantBoosters();
    }

    /// <summary>Nothing discovered, nothing researched, the productions emptied.</summary>
    public void Clear()
    {
        discoveredRecipes.Clear();
        InstantProduction.Clear();
        TimedProduction.Clear();
        ItemBeingResearched = ResearchCraftType.None;
        ResearchSlot = null;
    }

    public bool IsRecipeDiscovered(ResearchCraftType type) => discoveredRecipes.ContainsKey(type);

    /// <summary>Adds a discovered recipe at its level; an already known recipe keeps its first entry.</summary>
    public void AddDiscoveredRecipe(ResearchCraftType type, int level)
    {
        if (type != ResearchCraftType.None)
            discoveredRecipes.TryAdd(type, Math.Clamp(level, 0, MaxRecipeLevel));
    }

    /// <summary>Starts researching the type until the given time.</summary>
    public void StartResearch(ResearchCraftType type, DateTime endTime)
    {
        ItemBeingResearched = type;
        ResearchSlot = new TimeObject(TimeManager.Now, endTime);
    }

    /// <summary>A research whose time is up is finished.</summary>
    public void UpdateStep()
    {
        if (IsResearchUnderway() && ResearchSlot is { HasFinished: true })
            FinishResearch();
    }

    /// <summary>The first research of a recipe discovers it and gives one unit of its remedy; each later one raises its level.</summary>
    public void FinishResearch()
    {
        var type = ItemBeingResearched;
        if (discoveredRecipes.TryGetValue(type, out int level))
        {
            discoveredRecipes[type] = Math.Min(level + 1, MaxRecipeLevel);
        }
        else
        {
            discoveredRecipes.Add(type, 0);
            if (researchResults.TryGetValue(type, out var result))
                Warehouse.PlayerWarehouse.AddItem(result, 1);
            else
                Log.Error("No remedy is made by research " + type);
        }
        ItemBeingResearched = ResearchCraftType.None;
        ResearchSlot = null;
    }

    internal static void ResetStatics() => instance = null;
}
