/*
 * Drives ResearchCraftManager through research, upgrades and crafting, and checks what it charges,
 * stores, records and announces. The constructor sets a fixed clock, a test player and the shared
 * warehouse before it initialises the manager, then hooks up a counter and a list that the tests
 * read afterwards. Time passes through Wait, which steps the host and then updates the manager by
 * hand, or is cut short with FinishResearch. Manager, warehouse, clock and player are reached
 * through statics, so the class sits in the "Game" collection, whose tests xUnit does not run in
 * parallel with one another.
 */
using Wardex.Platform;

/// <summary>Researching, upgrading and crafting through the manager, with the game clock moved on by whole frames.</summary>
[Collection("Game")]
public sealed class ResearchCraftManagerTests : IDisposable
{
    static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Field initializers run before the constructor body, so the host exists by the time the
    /// constructor touches the clock and the managers. xUnit makes a new instance for each test and
    /// theory row, so none inherits another's host.
    /// </summary>
    readonly GameTestHost game = new(utcStart: Start);
    readonly PlayerProfile player = new("tester", 0, 0, 0, 0, "1", "1", "crv_1", "device", false, false);
    readonly ResearchCraftManager crafting;
    readonly Warehouse warehouse;
    /// <summary>
    /// Filled by the handler from PurchaseRecord.Into. Costs reads in threes: what was paid, how
    /// much, and what was left, so "Coins", "250", "50" means 250 taken from 300.
    /// </summary>
    readonly List<PurchaseRecord> purchases = [];
    int finishedEvents;

    public ResearchCraftManagerTests()
    {
        // Must be false for the counter below to move: a research that ends while this flag is set
        // raises no finish event.
        GameStateManager.IsLoadingSavingHospital = false;
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(Start));
        PlayerProfile.CurrentPlayer = player;
        warehouse = Warehouse.PlayerWarehouse;
        crafting = ResearchCraftManager.Instance;
        crafting.Init();
        crafting.onResearchSlotFinish += () => finishedEvents++;
        AnalyticsManager.BalanceChangeSent += PurchaseRecord.Into(purchases);
    }

    public void Dispose() => game.Dispose();

    void Wait(double seconds)
    {
        // Counts four frames to a second and rounds up: 119.5 s gives 478 frames and another 0.5 s
        // gives 2, together the 480 frames of a 120 s research.
        game.Step((int)Math.Ceiling(seconds * 4));
        crafting.UpdateStep();
    }


    /// <summary>
    /// Follows one recipe from below its unlock level to its top level. Of the 5 finish events at
    /// the end, 1 comes from the research, 1 from the timed upgrade and 3 from the loop that
    /// finishes levels 2 to 4 by hand.
    /// </summary>
    [Fact]
    public void Booster_tea_is_researched_from_level_12_then_upgraded_level_by_level_to_its_maximum()
    {
        const ResearchCraftType tea = ResearchCraftType.Research_BoosterTea;
        player.Money = 300;
        player.Level = 11;
        Assert.False(crafting.IsRecipeResearchable(tea));
        Assert.False(crafting.TryToBeginResearch(tea, priceCheck: true));

        player.Level = 12;
        Assert.True(crafting.IsRecipeResearchable(tea));
        Assert.Equal(0, crafting.GetBoosterUpgradeLevel(tea));
        Assert.True(crafting.TryToBeginResearch(tea, priceCheck: true));
        Assert.Equal(50, player.Money);
        Assert.Equal((tea, 120f), (crafting.ItemBeingResearched, crafting.ResearchSlot.GetDuration()));
        Assert.Equal(("Research", "ResearchStarted", "Research_BoosterTea"), (purchases[0].Placement, purchases[0].Subcategory, purchases[0].Item));
        Assert.Equal(["Coins", "250", "50"], purchases[0].Costs);

        Wait(119.5);
        Assert.True(crafting.IsResearchUnderway());
        Wait(0.5);
        Assert.False(crafting.IsResearchUnderway());
        Assert.Equal([(tea, 0)], crafting.DiscoveredRecipes.Select(p => (p.Key, p.Value)));
        Assert.Equal(1, warehouse.GetItemStocks(WarehouseItemType.Craft_BoosterTea));
        Assert.Equal(1, finishedEvents);
        Assert.True(crafting.ResearchSlot.IsAvailable);

        // The upgrade to level 1 costs coins and herbal tea, takes longer and gives no item.
        Assert.False(crafting.IsRecipeResearchable(tea));
        // This number is the level the next step leads to: 0 before the discovery, 1 once the
        // recipe is held at level 0, and still 4 at the top, where no further step exists.
        Assert.Equal(1, crafting.GetBoosterUpgradeLevel(tea));
        player.Money = 300;
        // The 300 coins are enough; the herbal tea is what is lacking. With 5 in stock the upgrade
        // then takes 4 and leaves 1.
        Assert.False(crafting.CanAffordRecipe(tea));
        warehouse.AddItem(WarehouseItemType.Booster_HerbalTea, 5);
        Assert.True(crafting.TryBeginUpgrade(tea, priceCheck: true));
        Assert.Equal((0L, 1), (player.Money, warehouse.GetItemStocks(WarehouseItemType.Booster_HerbalTea)));
        Assert.Equal(["Coins", "300", "0", "Booster_HerbalTea", "4", "1"], purchases[1].Costs);
        Assert.Equal(180f, crafting.ResearchSlot.GetRemainingTime());
        Wait(180);
        Assert.Equal(1, crafting.GetBoosterLevel(tea));
        Assert.Equal(1, crafting.GetBoosterLevel(WarehouseItemType.Craft_BoosterTea));
        Assert.Equal(1, warehouse.GetItemStocks(WarehouseItemType.Craft_BoosterTea));

        for (int level = 2; level <= 4; level++)
        {
            // With priceCheck false the upgrade starts although only 0 coins and 1 herbal tea are
            // left from the step before.
            Assert.True(crafting.TryBeginUpgrade(tea, priceCheck: false));
            crafting.FinishResearch();
        }
        Assert.True(crafting.IsMaxLevel(tea));
        Assert.Equal(4, crafting.GetBoosterUpgradeLevel(tea));
        Assert.False(crafting.CanUpgradeRecipe(tea));
        Assert.False(crafting.TryBeginUpgrade(tea, priceCheck: false));
        Assert.Equal(5, finishedEvents);
    }

    /// <summary>
    /// Corticosteroids would go from level 0 to 1 and so need booster tea at level 1 too. Having
    /// tea discovered at level 0 is not enough; raising it by one opens the upgrade.
    /// </summary>
    [Fact]
    public void An_upgrade_waits_for_its_required_researches_to_reach_its_level()
    {
        crafting.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, 0);
        crafting.AddDiscoveredRecipe(ResearchCraftType.Research_Corticosteroids, 0);
        Assert.False(crafting.CanUpgradeRecipe(ResearchCraftType.Research_Corticosteroids));
        crafting.UpgradeRecipe(ResearchCraftType.Research_BoosterTea);
        Assert.True(crafting.CanUpgradeRecipe(ResearchCraftType.Research_Corticosteroids));
    }

    [Theory]
    [InlineData(ResearchCraftType.Research_VitaminComplex, 12, true)]
    [InlineData(ResearchCraftType.Research_VitaminComplex, 11, false)]     // below its unlock level
    [InlineData(ResearchCraftType.Research_Anaesthetic, 30, false)]        // vitamin complex and corticosteroids not discovered
    [InlineData(ResearchCraftType.Research_BoosterTea, 30, false)]         // discovered already
    [InlineData(ResearchCraftType.None, 30, false)]
    public void A_recipe_is_researchable_from_its_level_once_its_requirements_are_discovered(ResearchCraftType type, int level, bool researchable)
    {
        player.Level = level;
        // Discovered for every row, so the two vitamin complex rows differ in the player's level
        // alone.
        crafting.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, 0);
        Assert.Equal(researchable, crafting.IsRecipeResearchable(type));
    }

    [Fact]
    public void A_second_research_while_one_runs_is_refused_with_nothing_charged()
    {
        player.Level = 20;
        player.Money = 1000;
        crafting.AddDiscoveredRecipe(ResearchCraftType.Research_BoosterTea, 1);
        warehouse.AddItem(WarehouseItemType.Booster_Vitamins, 4);
        Assert.True(crafting.TryToBeginResearch(ResearchCraftType.Research_VitaminComplex, priceCheck: true));
        // The vitamin complex takes 300 coins and 2 vitamins. These remainders are the baseline
        // that the refused starts below must leave untouched.
        Assert.Equal((700L, 2), (player.Money, warehouse.GetItemStocks(WarehouseItemType.Booster_Vitamins)));

        Assert.False(crafting.TryToBeginResearch(ResearchCraftType.Research_Corticosteroids, priceCheck: true));
        // Skipping the price check does not get past the busy slot. Tea at level 1 could otherwise
        // go on to level 2, as the first test shows.
        Assert.False(crafting.TryBeginUpgrade(ResearchCraftType.Research_BoosterTea, priceCheck: false));
        // Goes around TryToBeginResearch, so the refusal has to show in the unchanged stock,
        // running item and slot.
        crafting.StartResearch(ResearchCraftType.Research_Corticosteroids);
        Assert.Equal((700L, 2), (player.Money, warehouse.GetItemStocks(WarehouseItemType.Booster_Vitamins)));
        Assert.Equal((ResearchCraftType.Research_VitaminComplex, ResearchCraftType.Research_VitaminComplex),
            (crafting.ItemBeingResearched, crafting.ResearchSlot.ResearchType));
        Assert.Single(purchases);
    }

    [Fact]
    public void A_research_finished_while_a_hospital_loads_raises_no_finish_event()
    {
        player.Level = 12;
        crafting.StartResearch(ResearchCraftType.Research_BoosterTea);
        // The flag silences the event but not the result: the recipe still counts as discovered.
        GameStateManager.IsLoadingSavingHospital = true;
        crafting.FinishResearch();
        Assert.Equal((0, true), (finishedEvents, crafting.IsRecipeDiscovered(ResearchCraftType.Research_BoosterTea)));
    }

    [Fact]
    public void Crafting_takes_the_ingredients_only_once_a_production_slot_has_the_job()
    {
        player.Level = 20;
        var recipe = ResearchCraftManager.GetCraftingRecipe(ResearchCraftType.Research_BoosterTea);
        warehouse.AddItem(WarehouseItemType.Booster_HerbalTea, 1);
        warehouse.AddItem(WarehouseItemType.Booster_Vitamins, 2);
        // The recipe takes 2 herbal teas and 2 vitamins. One tea short, it must leave the vitamins
        // alone as well, so nothing is taken piece by piece.
        Assert.False(crafting.TryToCraft(crafting.InstantProduction, recipe));
        Assert.Equal((1, 2), (warehouse.GetItemStocks(WarehouseItemType.Booster_HerbalTea), warehouse.GetItemStocks(WarehouseItemType.Booster_Vitamins)));
        Assert.True(crafting.InstantProduction.ProductionSlots[0].IsAvailable);

        warehouse.AddItem(WarehouseItemType.Booster_HerbalTea, 1);
        Assert.False(crafting.TryToCraft(crafting.TimedProduction, recipe));   // the booster lab makes only timed boosters
        Assert.True(crafting.TryToCraft(crafting.InstantProduction, recipe));
        Assert.Equal(WarehouseItemType.Craft_BoosterTea, crafting.InstantProduction.ProductionSlots[0].ItemType);
        Assert.Equal((0, 0), (warehouse.GetItemStocks(WarehouseItemType.Booster_HerbalTea), warehouse.GetItemStocks(WarehouseItemType.Booster_Vitamins)));
        Assert.Equal(("Crafting", "CraftingStarted", "Research_BoosterTea"), (purchases[0].Placement, purchases[0].Subcategory, purchases[0].Item));
        Assert.Equal(["Booster_HerbalTea", "2", "0", "Booster_Vitamins", "2", "0"], purchases[0].Costs);

        // With the one slot busy nothing more is taken.
        warehouse.AddItem(WarehouseItemType.Booster_HerbalTea, 2);
        warehouse.AddItem(WarehouseItemType.Booster_Vitamins, 2);
        // The ingredients are back in full, which leaves the occupied slot as the reason for the
        // refusal.
        Assert.False(crafting.TryToCraft(crafting.InstantProduction, recipe));
        Assert.Equal(2, warehouse.GetItemStocks(WarehouseItemType.Booster_HerbalTea));
        Assert.False(crafting.TryToCraft(null, recipe));
        Assert.False(crafting.TryToCraft(crafting.InstantProduction, null));
    }

    [Fact]
    public void Booster_levels_of_items_follow_their_recipe()
    {
        // Herbal tea is not a crafted item and the Omega3 recipe is not discovered yet. Both give
        // 0, so a 0 does not tell a recipe at level 0 from one the player lacks.
        Assert.Equal(0, crafting.GetBoosterLevel(WarehouseItemType.Booster_HerbalTea));
        Assert.Equal(0, crafting.GetBoosterLevel(WarehouseItemType.Craft_Omega3));
        crafting.AddDiscoveredRecipe(ResearchCraftType.Research_Omega3, 3);
        Assert.Equal(3, crafting.GetBoosterLevel(WarehouseItemType.Craft_Omega3));
        // Level 9 lies above the top level and reads back as 4.
        crafting.AddDiscoveredRecipe(ResearchCraftType.Research_Diazepam, 9);
        Assert.Equal(4, crafting.GetBoosterLevel(ResearchCraftType.Research_Diazepam));
    }

    [Theory]
    [InlineData(120, 1)]
    [InlineData(900, 5)]
    [InlineData(86400, 234)]
    public void Finishing_a_research_at_once_costs_the_production_price_of_its_remaining_time(int seconds, int diamonds)
    {
        Assert.Equal(0, crafting.ResearchSlot.GetInstantPrice());
        crafting.StartResearch(ResearchCraftType.Research_BoosterTea);
        // Replaces the 120 s end of the started research with the row's own, so the price follows
        // the time left and not the recipe's duration.
        crafting.ResearchSlot.InitTimer(TimeManager.Now.AddSeconds(seconds));
        Assert.Equal(diamonds, crafting.ResearchSlot.GetInstantPrice());
        TutorialManager.Instance.StartTutorial(TutorialActionManager.ResearchTutorial, 2);
        Assert.Equal(0, crafting.ResearchSlot.GetInstantPrice());
    }
}
