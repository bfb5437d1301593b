/*
 * Checks the JSON form of research and crafting by writing it from a ResearchCraftManager and
 * loading text back into one. Saved builds a container from the manager and parses its text, while
 * Load reads a container and applies it to the manager the constructor prepared. The clock starts
 * at a fixed moment, so saved end times can be compared exactly. Research that is due finishes in
 * UpdateStep, not during the load, so some tests check the state on both sides of that call.
 */
using Newtonsoft.Json.Linq;

/// <summary>The saved research and crafting: what is written, the older layout, and what a load restores.</summary>
[Collection("Game")]
public sealed class CraftingContainerTests : IDisposable
{
    /// <summary>
    /// The host and TimeManager both start from this moment, which makes the times in the JSON
    /// predictable.
    /// </summary>
    static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly GameTestHost game = new(utcStart: Start);
    readonly ResearchCraftManager crafting;

    public CraftingContainerTests()
    {
        GameStateManager.IsLoadingSavingHospital = false;
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(Start));
        PlayerProfile.CurrentPlayer = new PlayerProfile("tester", 0, 0, 0, 0, "1", "1", "crv_1", "device", false, false) { Level = 20 };
        // The version the tests load under unless they set their own, as the older layout test
        // does.
        HospitalContainer.CurrentSaveVersion = 147;
        crafting = ResearchCraftManager.Instance;
        crafting.Init();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Seconds may be negative, which gives a moment in the past: Unix(-3600) is an hour ago.
    /// </summary>
    static long Unix(double secondsFromNow) => TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now.AddSeconds(secondsFromNow));

    static JObject Saved(ResearchCraftManager manager) => JObject.Parse(new CraftingContainer(manager).ToJson());

    void Load(string json) => DataContainer.ContainerFromJson<CraftingContainer>(json).InitCraftingManager(crafting);

    /// <summary>
    /// A list, not a map, so the tests also compare the order of the entries.
    /// </summary>
    List<(ResearchCraftType, int)> Levels => crafting.DiscoveredRecipes.Select(p => (p.Key, p.Value)).ToList();

    [Fact]
    public void A_running_research_writes_its_type_and_end_and_an_idle_one_neither()
    {
        var idle = Saved(crafting);
        // The names are compared in order, so this also fixes where each property stands in the
        // text.
        Assert.Equal(["discovered_recipe_levels", "crafting_instant_production", "crafting_timed_production"], idle.Properties().Select(p => p.Name));
        Assert.Empty((JObject)idle["discovered_recipe_levels"]!);

        crafting.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, 2);
        crafting.StartResearch(ResearchCraftType.Research_VitaminComplex);
        var running = Saved(crafting);
        Assert.Equal(["discovered_recipe_levels", "crafting_instant_production", "crafting_timed_production", "research_time", "research_type"],
            running.Properties().Select(p => p.Name));
        Assert.Equal(2, (int)running["discovered_recipe_levels"]!["Research_BoosterTea"]!);
        // The saved time is when the research ends, not how long is left: this one takes 180
        // seconds and no time has passed. The type is saved as its number, 4, while the level map
        // uses names as keys.
        Assert.Equal((Unix(180), 4), ((long)running["research_time"]!, (int)running["research_type"]!));
    }

    [Fact]
    public void A_saved_crafting_record_reads_back_to_the_same_text()
    {
        crafting.AddDiscoveredRecipe(ResearchCraftType.Research_Omega3, 3);
        // Level 0 is a discovered recipe, not a missing one, so it has to survive the save.
        crafting.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, 0);
        crafting.StartResearch(ResearchCraftType.Research_BoosterTea);
        crafting.TimedProduction.ProductionSlots[0].BeginProduction(WarehouseItemType.Craft_Omega3);
        string first = new CraftingContainer(crafting).ToJson();

        // Emptied before loading, so whatever is found afterwards came from the text.
        crafting.Clear();
        crafting.Init();
        Load(first);
        Assert.Equal([(ResearchCraftType.Research_Omega3, 3), (ResearchCraftType.Research_BoosterTea, 0)], Levels);
        Assert.Equal(first, new CraftingContainer(crafting).ToJson());
    }

    /// <summary>
    /// The older layout lists types by number without levels: 1 is the booster tea and 4 the
    /// vitamin complex. In the second case 1 appears twice and must still give one entry.
    /// </summary>
    [Theory]
    [InlineData(129, """{"discovered_recipes":[1,4]}""")]
    [InlineData(147, """{"discovered_recipes":[1,4,1]}""")]
    public void An_old_list_of_discovered_recipes_becomes_level_0_entries(int version, string json)
    {
        HospitalContainer.CurrentSaveVersion = version;
        Load(json);
        Assert.Equal([(ResearchCraftType.Research_BoosterTea, 0), (ResearchCraftType.Research_VitaminComplex, 0)], Levels);
        Assert.Contains(CraftingContainer.UpdateBreadcrumb, game.Crash.Breadcrumbs);
        // The next save uses the level map alone, so a record is converted once.
        Assert.DoesNotContain("discovered_recipes\"", new CraftingContainer(crafting).ToJson());
    }

    [Fact]
    public void A_record_with_both_forms_keeps_its_level_map()
    {
        // The level map wins outright: neither 1 nor 4 from the list is merged into it.
        Load("""{"discovered_recipes":[1,4],"discovered_recipe_levels":{"Research_Omega3":1}}""");
        Assert.Equal([(ResearchCraftType.Research_Omega3, 1)], Levels);
    }

    [Fact]
    public void A_research_that_ended_while_the_game_was_closed_finishes_on_the_first_step()
    {
        Load($$"""{"research_type":1,"research_time":{{Unix(-3600)}}}""");
        // The load only restores the research, although its end lies an hour back. The step then
        // completes it, which records level 0 and puts one finished tea into the warehouse.
        Assert.Equal(ResearchCraftType.Research_BoosterTea, crafting.ItemBeingResearched);
        crafting.UpdateStep();
        Assert.Equal([(ResearchCraftType.Research_BoosterTea, 0)], Levels);
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Craft_BoosterTea));
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    public void A_running_research_without_a_recipe_is_dropped_and_reported_and_a_number_for_a_name_is_skipped(int type)
    {
        // Neither 99 nor -3 has a recipe. The key "42" is a trap: .NET's enum parsing accepts
        // digits as a value, so a plain parse would add an entry for it.
        Load($$"""{"discovered_recipe_levels":{"Research_BoosterTea":0,"42":3},"research_type":{{type}},"research_time":{{Unix(60)}}}""");
        // Dropped during the load, before any step, so UpdateStep has no research without a recipe
        // to work on.
        Assert.False(crafting.IsResearchUnderway());
        Assert.Equal([(ResearchCraftType.Research_BoosterTea, 0)], Levels);
        crafting.UpdateStep();
        Assert.Contains(game.Crash.Exceptions, e => e.Reason.Contains("running research") && e.Reason.Contains(type.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }
}
