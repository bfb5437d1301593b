using Newtonsoft.Json;

/// <summary>
/// The saved research and crafting: the discovered recipes with their levels, the two booster productions and
/// the running research. Saves of version 129 and older kept a plain list of discovered recipes.
/// </summary>
public sealed class CraftingContainer
{
    public const int LastOldLayoutVersion = 129;
    const int SecondsWithoutSavedEnd = 60;

    /// <summary>The older form: discovered recipes without levels.</summary>
    [JsonProperty("discovered_recipes", NullValueHandling = NullValueHandling.Ignore)]
    public List<ResearchCraftType>? DiscoveredRecipes;

    [JsonProperty("discovered_recipe_levels")]
    [JsonConverter(typeof(DefaultUnknownEnumConverter), (int)ResearchCraftType.None)]
    public Dictionary<ResearchCraftType, int>? DiscoveredRecipeLevels;

    [JsonProperty("crafting_instant_production")]
    public WarehouseProductionContainer? CraftingInstantProduction;

    [JsonProperty("crafting_timed_production")]
    public WarehouseProductionContainer? CraftingTimedProduction;

    /// <summary>Unix seconds at which the running research ends.</summary>
    [JsonProperty("research_time", NullValueHandling = NullValueHandling.Ignore)]
    public long? CurrentResearchTime;

    [JsonProperty("research_type", NullValueHandling = NullValueHandling.Ignore)]
    public ResearchCraftType? CurrentResearchType;

    public CraftingContainer() { }

    public CraftingContainer(ResearchCraftManager manager)
    {
        DiscoveredRecipeLevels = new();
        foreach (var (type, level) in manager.DiscoveredRecipes)
            DiscoveredRecipeLevels.Add(type, level);
        CraftingInstantProduction = new WarehouseProductionContainer(manager.InstantProduction);
        CraftingTimedProduction = new WarehouseProductionContainer(manager.TimedProduction);
        if (manager.IsResearchUnderway())
        {
            CurrentResearchType = manager.ItemBeingResearched;
            if (manager.ResearchSlot != null)
                CurrentResearchTime = TimeManager.DateTimeToUnixTimeStamp(manager.ResearchSlot.EndTime);
        }
    }

    /// <summary>Turns a record of the older layout into the current one.</summary>
    public void UpdateLoadedContainer()
    {
        if (HospitalContainer.CurrentSaveVersion > LastOldLayoutVersion && DiscoveredRecipes is not { Count: > 0 })
            return;
        CrashManager.LogBreadcrumb("Updating crafting container to new version");
        if (DiscoveredRecipeLevels == null && DiscoveredRecipes != null)
        {
            DiscoveredRecipeLevels = new();
            foreach (var type in DiscoveredRecipes)
                DiscoveredRecipeLevels.TryAdd(type, 0);
        }
        DiscoveredRecipes = null;
    }

    /// <summary>Runs the after-load hook, then restores the productions and the research.</summary>
    public void InitCraftingManager(ResearchCraftManager manager)
    {
        UpdateLoadedContainer();
        CraftingInstantProduction?.InitCrafting(manager.InstantProduction);
        CraftingTimedProduction?.InitCrafting(manager.TimedProduction);
        if (DiscoveredRecipeLevels != null)
        {
            foreach (var (type, level) in DiscoveredRecipeLevels)
            {
                if (type == ResearchCraftType.None)
                    continue;
                if (!EnumUtil.IsDefined<ResearchCraftType>((int)type))
                {
                    RecordChecks.ReportSkipped("discovered recipe", "unknown research " + (int)type);
                    continue;
                }
                manager.AddDiscoveredRecipe(type, level);
            }
        }
        var research = CurrentResearchType ?? ResearchCraftType.None;
        if (research == ResearchCraftType.None)
            return;
        if (!EnumUtil.IsDefined<ResearchCraftType>((int)research))
        {
            RecordChecks.ReportSkipped("running research", "unknown research " + (int)research);
            return;
        }
        var end = CurrentResearchTime is { } time
            ? RecordChecks.SavedTime(time, "research_time")
            : TimeManager.GetFutureDateTime(SecondsWithoutSavedEnd);
        manager.StartResearch(research, end);
    }
}
