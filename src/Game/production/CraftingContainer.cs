using Newtonsoft.Json;

/// <summary>
/// The saved research and crafting: the discovered recipes with their levels (keyed by the research names),
/// the two booster productions and the running research. Saves of version 129 and older kept a plain list of
/// discovered recipes; it is read once and never written again.
/// </summary>
public sealed class CraftingContainer : DataContainer
{
    public const int LastOldLayoutVersion = 129;
    public const string UpdateBreadcrumb = "Updating crafting container to new version";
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

    public CraftingContainer(ResearchCraftManager? manager)
    {
        if (manager == null)
            return;
        SaveCrafting(manager);
        SaveResearch(manager);
    }

    public void SaveCrafting(ResearchCraftManager manager)
    {
        CraftingInstantProduction = new WarehouseProductionContainer(manager.InstantProduction);
        CraftingTimedProduction = new WarehouseProductionContainer(manager.TimedProduction);
        DiscoveredRecipes = null;
    }

    public void SaveResearch(ResearchCraftManager manager)
    {
        DiscoveredRecipeLevels = new(manager.DiscoveredRecipes.Count);
        foreach (var (type, level) in manager.DiscoveredRecipes)
            DiscoveredRecipeLevels.Add(type, level);
        CurrentResearchType = null;
        CurrentResearchTime = null;
        if (!manager.IsResearchUnderway())
            return;
        CurrentResearchType = manager.ItemBeingResearched;
        if (!manager.ResearchSlot.IsAvailable)
            CurrentResearchTime = TimeManager.DateTimeToUnixTimeStamp(manager.ResearchSlot.GetEndTime());
    }

    /// <summary>Turns a record of the older layout into the current one; a record with both forms keeps its level map.</summary>
    public override void UpdateLoadedContainer()
    {
        base.UpdateLoadedContainer();
        if (HospitalContainer.CurrentSaveVersion <= LastOldLayoutVersion || DiscoveredRecipes is { Count: > 0 })
            UpdateToNewCrafting();
    }

    public void UpdateToNewCrafting()
    {
        CrashManager.LogBreadcrumb(UpdateBreadcrumb);
        if (DiscoveredRecipeLevels == null && DiscoveredRecipes != null)
        {
            DiscoveredRecipeLevels = new();
            foreach (var type in DiscoveredRecipes)
                DiscoveredRecipeLevels.TryAdd(type, 0);
        }
        DiscoveredRecipes = null;
    }

    /// <summary>Runs the after-load hook, then restores the productions and the research.</summary>
    public void InitCraftingManager(ResearchCraftManager? manager)
    {
        UpdateLoadedContainer();
        if (manager == null)
            return;
        InitCrafting(manager);
        InitResearch(manager);
    }

    public void InitCrafting(ResearchCraftManager manager)
    {
        CraftingInstantProduction?.InitCrafting(manager.InstantProduction);
        CraftingTimedProduction?.InitCrafting(manager.TimedProduction);
    }

    /// <summary>
    /// The discovered levels in the record's order (names this build does not know arrive as none and are
    /// skipped), then the running research, whose timer runs from now to its saved end (a minute without one).
    /// An end in the past finishes it on the next fixed step.
    /// </summary>
    public void InitResearch(ResearchCraftManager manager)
    {
        if (DiscoveredRecipeLevels != null)
        {
            foreach (var (type, level) in DiscoveredRecipeLevels)
            {
                if (type == ResearchCraftType.None)
                    continue;
                if (ResearchCraftManager.GetCraftingRecipe(type) == null)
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
        // Finishing a research looks up its recipe; a type without one (no save of ours writes it) is dropped.
        if (ResearchCraftManager.GetCraftingRecipe(research) == null)
        {
            RecordChecks.ReportSkipped("running research", "unknown research " + (int)research);
            return;
        }
        manager.StartResearch(research);
        var end = CurrentResearchTime is { } time
            ? RecordChecks.SavedTime(time, "research_time")
            : TimeManager.GetFutureDateTime(SecondsWithoutSavedEnd);
        manager.ResearchSlot.InitTimer(end);
    }
}
