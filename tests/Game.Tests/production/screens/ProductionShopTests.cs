/*
 * Runs the production shop against the warehouse's own production slots: a test opens the shop,
 * calls the click handlers of its cells and buttons, then compares cells, diamonds, stock and the
 * last info message. The constructor registers the panels that Open relies on and subscribes to
 * the analytics event, whose names collect in a list for the tests on finishing at once.
 * Production changes made behind the shop's back need a refresh before its cells are read. Player
 * level is usually set through Experience, using the PlayerLevels table.
 */
using Wardex.Platform;

/// <summary>The production shop over the player's regular production: cells, the slot button, orders and their refusals, finishing at once.</summary>
[Collection("Game")]
public sealed class ProductionShopTests : ItemScreenTestBase
{
    /// <summary>
    /// Names of the online events sent during the test, in order of arrival; their parameters are
    /// dropped.
    /// </summary>
    readonly List<string> events = new();

    public ProductionShopTests()
    {
        AnalyticsManager.OnlineEventSent += OnEvent;
        ItemScreenPanels.Register(Ui.Controller);
    }

    void OnEvent(string name, IReadOnlyDictionary<string, object> _) => events.Add(name);

    public override void Dispose()
    {
        // The event is static and outlives the test, so a handler left on it would keep this
        // instance alive and go on recording events of later tests.
        AnalyticsManager.OnlineEventSent -= OnEvent;
        base.Dispose();
    }

    static WarehouseShopUIController Open()
    {
        UIController.Instance!.Screens.WarehouseShop!.ToggleVisibility(true);
        return WarehouseShopUIController.Instance!;
    }

    static WarehouseProductionComponent Production => Stock.Production;

    /// <summary>
    /// Reads the live shop instance, so Open has to come first; an item without a cell makes the
    /// lookup throw.
    /// </summary>
    static WarehouseUIItemProducableItem Cell(WarehouseItemType item) => WarehouseShopUIController.Instance!.ProducableItems[item];

    // The cheapest item, made from level 0 on.
    static WarehouseItemType FirstItem => WarehouseShopUIController.Instance!.ProducableItems.Keys.First();

    [Fact]
    public void Three_slots_show_three_cells_and_the_button_until_three_more_are_bought()
    {
        // Enough for all three purchases, which cost 20, 80 and 180 diamonds, 280 together, and
        // leave 720.
        PlayerProfile.CurrentPlayer.PremiumMoney = 1000;
        WarehouseShopUIController shop = Open();
        Assert.Equal(WardexSettings.MaxWarehouseProductionSlots, shop.ProductionSlots.Count);
        Assert.Equal([true, true, true, false, false, false], shop.ProductionSlots.Select(c => Active(c)));
        Assert.Equal(("20", false), (shop.UnlockNewSlotCostText!.Text, shop.UnlockNewSlotGrayout!.IsGray));
        // The button has to be the last child of the list, behind the slot cells, including the
        // ones still hidden.
        Assert.Equal(shop.ProductionSlotsList!.Children.Count - 1, shop.UnlockNewSlotButton!.SiblingIndex);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Active(shop.UnlockNewSlotButton));
            shop.UnlockNewSlotButtonClicked();
        }
        Assert.False(Active(shop.UnlockNewSlotButton));
        Assert.All(shop.ProductionSlots, c => Assert.True(Active(c)));
        Assert.Equal(1000 - 20 - 80 - 180, PlayerProfile.CurrentPlayer.PremiumMoney);
    }

    [Fact]
    public void The_slot_button_greys_out_but_stays_when_the_diamonds_are_short()
    {
        // One diamond short of the first extra slot's price of 20.
        PlayerProfile.CurrentPlayer.PremiumMoney = 19;
        WarehouseShopUIController shop = Open();
        Assert.True(Active(shop.UnlockNewSlotButton));
        Assert.True(shop.UnlockNewSlotGrayout!.IsGray);
    }

    [Fact]
    public void The_items_follow_production_time_and_a_locked_one_names_its_level()
    {
        WarehouseShopUIController shop = Open();
        List<WarehouseItemType> order = [.. shop.ProducableItemsParent!.Children.Select(c => c.GetComponent<WarehouseUIItemProducableItem>()!.ItemType)];
        // OrderBy is stable, so items with equal production times keep their shown order and pass;
        // only an item standing before a quicker one fails.
        Assert.Equal(order.OrderBy(WarehouseItemDefinition.GetItemProductionTime), order);
        WarehouseItemType locked = order.First(i => WarehouseItemDefinition.GetItemProductionLevel(i) > 0);
        int level = WarehouseItemDefinition.GetItemProductionLevel(locked);
        // Production levels count from zero while the text names the player's level, so an item
        // with production level 4 reads as level 5.
        string text = ItemScreens.Format(LocalizationKeys.GenericAlertLockedReachlevel, level + 1);
        Assert.True(Active(Cell(locked).LockedPanel));
        Assert.Equal(text, Cell(locked).LockedText!.Text);
        shop.OnProducableItemClick(Cell(locked));
        Assert.Equal(text, ItemScreens.LastInfoMessage);
        // The click on the locked cell must have no effect beyond the message: every slot is still
        // free.
        Assert.True(Production.ProductionSlots.All(s => s.IsAvailable));
    }

    [Fact]
    public void With_every_slot_busy_an_order_is_refused_for_the_slots_or_for_the_warehouse()
    {
        WarehouseShopUIController shop = Open();
        // Three orders take the three slots a new warehouse has, so the next one must be refused.
        for (int i = 0; i < 3; i++)
            shop.OnProducableItemClick(Cell(FirstItem));
        Assert.All(Production.ProductionSlots, s => Assert.Equal(FirstItem, s.ItemType));
        shop.OnProducableItemClick(Cell(FirstItem));
        Assert.Equal(Text(LocalizationKeys.InfomessagesWarehouseToomanyorderedText), ItemScreens.LastInfoMessage);
        // The slots stay busy here, so both reasons for refusal now apply, and the message about
        // the full storage is the one that wins.
        FillStorage();
        shop.OnProducableItemClick(Cell(WarehouseItemType.Booster_Vitamins == FirstItem ? WarehouseItemType.Booster_HerbalTea : FirstItem));
        Assert.Equal(Text(LocalizationKeys.InfomessagesWarehouseStorageisfullText), ItemScreens.LastInfoMessage);
    }

    [Fact]
    public void The_cells_show_a_running_and_a_ready_order_and_a_claim_stores_it()
    {
        WarehouseShopUIController shop = Open();
        Production.TryToProduce(FirstItem);
        Production.TryToProduce(FirstItem);
        // Sets the first order's finish time to now, which makes it ready at once while the second
        // keeps its full time. The cells learn of it through the Refresh below.
        Production.ProductionSlots[0].InitTimer(TimeManager.Now);
        shop.Refresh();
        WarehouseProductionSlotUIItem ready = shop.ProductionSlots[0], running = shop.ProductionSlots[1], free = shop.ProductionSlots[2];
        Assert.Equal((true, false, false), (Active(ready.ClaimPanel), Active(ready.InProductionPanel), Active(ready.AvailablePanel)));
        Assert.Equal((false, true, false), (Active(running.ClaimPanel), Active(running.InProductionPanel), Active(running.AvailablePanel)));
        Assert.Equal((false, false, true), (Active(free.ClaimPanel), Active(free.InProductionPanel), Active(free.AvailablePanel)));
        // No frame has run since the order, so the bar still shows the full production time.
        Assert.Equal(StringUtil.GetTimeString(WarehouseItemDefinition.GetItemProductionTime(FirstItem), false), running.ProductionBar!.BarText!.Text);

        // A claim moves the item into storage and frees the slot, and the cell shows it as
        // available without another Refresh.
        Assert.True(ready.TryToClaim());
        Assert.Equal(1, Stock.GetItemStocks(FirstItem));
        Assert.True(Active(ready.AvailablePanel));
        Assert.False(running.TryToClaim());   // not ready: silently refused
        Assert.Null(ItemScreens.LastInfoMessage);
    }

    [Fact]
    public void Finishing_at_once_with_a_full_warehouse_takes_the_diamonds_and_leaves_the_item_ready()
    {
        PlayerProfile.CurrentPlayer.PremiumMoney = 500;
        WarehouseShopUIController shop = Open();
        WarehouseItemType item = WarehouseItemType.Booster_Syringe;
        // The entry at index n of the table gives level n + 1, so this is the first level at which
        // the item can be produced.
        PlayerProfile.CurrentPlayer.Experience = WardexSettings.PlayerLevels[WarehouseItemDefinition.GetItemProductionLevel(item)];
        // The order has to be placed before the storage is filled, because a full warehouse
        // refuses new orders.
        Assert.True(Production.TryToProduce(item));
        FillStorage();
        WarehouseProductionSlotUIItem cell = shop.ProductionSlots[0];
        // Read before the click, since the price belongs to the order as it is now and finishing
        // changes that order.
        int price = Production.ProductionSlots[0].GetInstantPrice();
        Assert.True(price > 0);
        cell.OnInstantButtonClick();
        Assert.Equal(500 - price, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.Equal(Text(LocalizationKeys.ItemsPurchaseWarehousefullText), ItemScreens.LastInfoMessage);
        // The paid finish is not lost: the item waits in its slot until there is room to claim it.
        // No finish event is sent in this case.
        Assert.True(Production.ProductionSlots[0].CanClaimItem());
        Assert.Empty(events);
    }

    [Fact]
    public void Finishing_at_once_pays_and_reports_it_but_is_free_during_the_production_tutorial()
    {
        PlayerProfile.CurrentPlayer.PremiumMoney = 500;
        WarehouseShopUIController shop = Open();
        WarehouseItemType item = WarehouseItemType.Booster_Syringe;
        PlayerProfile.CurrentPlayer.Experience = WardexSettings.PlayerLevels[WarehouseItemDefinition.GetItemProductionLevel(item)];
        Production.TryToProduce(item);
        // The second order is kept for the tutorial half of the test.
        Production.TryToProduce(item);
        int price = Production.ProductionSlots[0].GetInstantPrice();
        shop.ProductionSlots[0].OnInstantButtonClick();
        Assert.Equal((500 - price, 1), (PlayerProfile.CurrentPlayer.PremiumMoney, Stock.GetItemStocks(item)));
        Assert.Equal([WarehouseProductionSlotUIItem.InstantWarehouseFinishEvent], events);

        // From here finishing is free: the balance stays at 500 - price while the stock goes from
        // 1 to 2, and the event count stays at 1 because a free finish is not reported.
        TutorialManager.Instance.StartTutorial(TutorialActionManager.ItemProductionTutorial, 3);
        WarehouseProductionSlotUIItem cell = shop.ProductionSlots[1];
        // Starting the tutorial does not redraw the cell here, so it is refreshed before its cost
        // text is read.
        cell.RefreshSlotUI();
        Assert.Equal(Text(LocalizationKeys.GenericInfoInstantActionFree), cell.InstantCostText!.Text);
        cell.OnInstantButtonClick();
        Assert.Equal((500 - price, 2), (PlayerProfile.CurrentPlayer.PremiumMoney, Stock.GetItemStocks(item)));
        Assert.Single(events);
    }

    [Theory]
    [InlineData(11, false, false)]
    [InlineData(12, true, false)]
    [InlineData(15, true, true)]
    public void The_booster_tabs_show_from_their_levels(int level, bool pharma, bool lab)
    {
        // The table is indexed from zero: level 12 needs the entry at 11. The assertion below
        // confirms the conversion before the tabs are judged.
        PlayerProfile.CurrentPlayer.Experience = WardexSettings.PlayerLevels[level - 1];
        Assert.Equal(level, PlayerProfile.CurrentPlayer.Level);
        WarehouseShopUIController shop = Open();
        Assert.Equal((pharma, lab), (Active(shop.PharmaFactoryButton), Active(shop.BoosterLabButton)));
    }

    [Fact]
    public void The_tabs_switch_between_the_production_and_the_daily_store()
    {
        WarehouseShopUIController shop = Open();
        shop.ShowDaily();
        Assert.Equal((WarehouseShopUIController.DailyTab, false, true), (shop.CurrentTab, Active(shop.ProductionPanel), shop.DailyStorePanel!.IsShown));
        shop.ShowProduction();
        Assert.Equal((WarehouseShopUIController.ProductionTab, true, false), (shop.CurrentTab, Active(shop.ProductionPanel), shop.DailyStorePanel.IsShown));
        Assert.Equal(WarehouseShopUIController.ProductionTab, shop.TabButtonGroupController!.CurrentTabButtonIndex);
    }

    [Fact]
    public void The_booster_tabs_hold_the_crafting_screen_inside_the_shop_and_the_world_buttons_open_the_shop_on_them()
    {
        ResearchCraftManager.Instance.Init();
        // Past the research lesson, which the first visit to a booster tab would start instead.
        ResearchCraftManager.Instance.AddResearchedItem(ResearchCraftType.Research_BoosterTea);
        // Index 14 gives level 15, the first at which both booster tabs show.
        PlayerProfile.CurrentPlayer.Experience = WardexSettings.PlayerLevels[14];
        WarehouseShopUIController shop = Open();
        shop.ShowPharmaFactory();
        CraftingUIController crafting = CraftingUIController.Instance!;
        // The shop must hold the one crafting instance, not a second copy, since both tabs and the
        // world buttons work on it.
        Assert.Same(shop.Crafting, crafting);
        Assert.True(IsUnder(crafting.SceneObject, shop.SceneObject));
        Assert.Same(ResearchCraftManager.Instance.InstantProduction, crafting.ActiveProduction);
        // A crafting slot's video reads "-5m", a production slot's adds the play icon.
        Assert.All(crafting.ProductionSlots, c => Assert.Equal(typeof(CraftingSlotVideoActionButton), c.GetComponentsInChildren<CraftingSlotVideoActionButton>(true).Single().GetType()));
        // The production button is also found when searching for the crafting type, so the exact
        // runtime type is compared; a plain type test would accept it in both lists. Passing true
        // includes inactive children.
        Assert.All(shop.ProductionSlots, c => Assert.Equal(typeof(ProductionSlotVideoActionButton), c.GetComponentsInChildren<CraftingSlotVideoActionButton>(true).Single().GetType()));
        Assert.Equal((WarehouseShopUIController.PharmaFactoryTab, false, false, true),
            (shop.CurrentTab, Active(shop.ProductionPanel), shop.DailyStorePanel!.IsShown, Active(crafting.ContentsPanel) && CraftingContents().IsActive));

        shop.ShowProduction();
        // The contents are checked after four frames of 0.25 each, which gives the tab change time
        // to finish.
        Ui.Step(4);
        Assert.False(CraftingContents().IsActive);
        Assert.True(Active(shop.ProductionPanel));

        shop.ToggleVisibility(false);
        Ui.Step(4);
        // The shop was closed just before, so the world button has to open it again as well as
        // select the lab tab and switch crafting to the timed production.
        Ui.Controller.OpenWorldFeature(WorldFeature.BoosterLab);
        Assert.True(shop.IsShown);
        Assert.Equal(WarehouseShopUIController.BoosterLabTab, shop.TabButtonGroupController!.CurrentTabButtonIndex);
        Assert.Same(ResearchCraftManager.Instance.TimedProduction, crafting.ActiveProduction);
        Assert.True(CraftingContents().IsActive);
    }

    UIElement CraftingContents() => Ui.Host.UI.Find(CraftingUIController.ContentsElementName)!;

    static bool IsUnder(SceneObject node, SceneObject ancestor)
    {
        // Starts at the parent, so a node does not count as lying under itself, and ends at the
        // root, whose parent is null.
        for (SceneObject? at = node.Parent; at != null; at = at.Parent)
            if (at == ancestor)
                return true;
        return false;
    }
}
