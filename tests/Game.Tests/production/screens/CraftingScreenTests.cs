/*
 * Drives the crafting screen through its public click handlers and compares the result with the
 * production slots and the warehouse stock. The constructor prepares the shared research manager
 * and registers the panels, and each test then picks a player level through the Open helper, which
 * also chooses the instant or the timed production. The level has to be set before the screen
 * opens. The managers and screens are singletons, so the class belongs to the Game collection,
 * whose classes xUnit does not run in parallel.
 */
using Wardex.Platform;

/// <summary>The crafting screen over the two booster productions: the locked notice, the recipe order, the ingredient stock and the craft refusals.</summary>
[Collection("Game")]
public sealed class CraftingScreenTests : ItemScreenTestBase
{
    public CraftingScreenTests()
    {
        ResearchCraftManager.Instance.Init();
        ItemScreenPanels.Register(Ui.Controller);
        ResearchCraftManager.Instance.AddResearchedItem(ResearchCraftType.Research_BoosterTea);
    }

    /// <summary>
    /// Sets the level first and then clicks the chosen tab, so the lock state and recipe list that
    /// the tests read come from that level.
    /// </summary>
    static CraftingUIController Open(int level, bool instant = true)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        CraftingUIController screen = CraftingUIController.Instance!;
        if (instant)
            screen.OpenCraftingInstantBoostersClicked();
        else
            screen.OpenCraftingTimedBoostersClicked();
        return screen;
    }

    /// <summary>
    /// The notice names a level one above the stored level that opens the production: stored level
    /// 12 opens the instant one, while at 11 the text asks for 13. The rows sit on both sides of
    /// each limit.
    /// </summary>
    [Theory]
    [InlineData(11, true, true, "Reach level 13 to unlock.")]
    [InlineData(12, true, false, null)]
    [InlineData(14, false, true, "Reach level 16 to unlock.")]
    [InlineData(15, false, false, null)]
    public void A_production_below_its_level_shows_only_the_locked_notice(int level, bool instant, bool locked, string? text)
    {
        CraftingUIController screen = Open(level, instant);
        Assert.Equal(locked, screen.IsLocked);
        Assert.Equal(!locked, Active(screen.ContentsPanel));
        if (text != null)
            Assert.Equal(text, screen.LockedText!.Text);
        Assert.Equal(locked, Active(screen.LockedPanel));
        if (locked)
            Assert.Same(instant ? screen.LockedPanel!.InstantBoostersLockedPanel : screen.LockedPanel!.TimedBoostersLockedPanel, screen.LockedPanel.ShownSubPanel);
    }

    [Fact]
    public void Discovered_recipes_come_first_then_the_others_by_unlock_level()
    {
        // Booster tea is already researched in the constructor, so this makes two discovered
        // recipes, which must lead the eleven ungreyed.
        ResearchCraftManager.Instance.AddResearchedItem(ResearchCraftType.Research_VitaminComplex);
        CraftingUIController screen = Open(12);
        List<(WarehouseItemType Result, bool Greyed)> shown = [.. screen.ShownRecipes()];
        Assert.Equal(11, shown.Count);
        Assert.Equal([(WarehouseItemType.Craft_BoosterTea, false), (WarehouseItemType.Craft_VitaminComplex, false),
            (WarehouseItemType.Craft_Corticosteroids, true), (WarehouseItemType.Craft_Anaesthetic, true), (WarehouseItemType.Craft_AdvancedAntibiotics, true)], shown.Take(5));
        Assert.Equal(6, Open(15, instant: false).ShownRecipes().Count());
    }

    /// <summary>
    /// The recipe needs two of each ingredient and shows one cell per unit. With 3 teas both tea
    /// cells are lit; with 1 vitamin the first vitamin cell is lit and the second is greyed.
    /// </summary>
    [Fact]
    public void The_kth_ingredient_cell_is_greyed_when_fewer_than_k_are_stocked()
    {
        Stock.AddItem(WarehouseItemType.Booster_HerbalTea, 3);
        Stock.AddItem(WarehouseItemType.Booster_Vitamins, 1);
        CraftingUIController screen = Open(12);
        screen.RecipeClicked(0);
        Assert.Equal([(WarehouseItemType.Booster_HerbalTea, true), (WarehouseItemType.Booster_HerbalTea, true),
            (WarehouseItemType.Booster_Vitamins, true), (WarehouseItemType.Booster_Vitamins, false)], screen.ShownIngredients());
    }

    [Fact]
    public void Crafting_takes_the_ingredients_and_busy_slots_are_reported_before_missing_ones()
    {
        Stock.AddItem(WarehouseItemType.Booster_HerbalTea, 6);
        Stock.AddItem(WarehouseItemType.Booster_Vitamins, 6);
        CraftingUIController screen = Open(12);
        screen.RecipeClicked(0);
        int slots = screen.ActiveProduction!.ProductionSlots.Count;
        for (int i = 0; i < slots; i++)
            screen.CraftButtonClicked();
        Assert.False(screen.ActiveProduction.IsFreeProductionSlotAvailable());
        // Each craft takes two vitamins, so three slots, for example, would leave 6 - 2 * 3 = 0.
        Assert.Equal(6 - 2 * slots, Stock.GetItemStocks(WarehouseItemType.Booster_Vitamins));
        // Removes the remaining vitamins so that the next click meets both refusals at once, and
        // the message shows which is checked first.
        Stock.RemoveItem(WarehouseItemType.Booster_Vitamins, 6 - 2 * slots);
        screen.CraftButtonClicked();
        Assert.Equal(Text(LocalizationKeys.InfomessagesWarehouseToomanyorderedText), ItemScreens.LastInfoMessage);
    }

    /// <summary>
    /// Only booster tea is researched here, so index 1 is a greyed recipe and the click must leave
    /// the selection empty.
    /// </summary>
    [Fact]
    public void An_undiscovered_recipe_cannot_be_picked()
    {
        CraftingUIController screen = Open(12);
        screen.RecipeClicked(1);
        Assert.Null(screen.CurrentRecipe);
    }
}
