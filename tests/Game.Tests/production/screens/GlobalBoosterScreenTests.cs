/*
 * Opens the global effects screen at a chosen level and checks its slots, its booster list and the
 * summary of running effects, then does the same for the HUD pop-up. Screen and pop-up read the
 * same booster slots of the hospital, so a booster activated in a slot shows up in both. The
 * constructor clears what would get in the way of taps, namely the advisor hint and the opening
 * tutorials. Tests set discoveries and stock before calling Open, because the cells are checked as
 * they stand after opening.
 */
using Wardex.Platform;

/// <summary>The global effects screen and the HUD's boosters pop-up over the hospital's timed booster slots.</summary>
[Collection("Game")]
public sealed class GlobalBoosterScreenTests : ItemScreenTestBase
{
    public GlobalBoosterScreenTests()
    {
        ResearchCraftManager.Instance.Init();
        ItemScreenPanels.Register(Ui.Controller);
        // The advisor's hint has its own test; the others open the screen as a player who has seen it.
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.GlobalBoosterInfoDialogShownKey, true);
        // Past the opening tutorials, which let through only the taps they ask for.
        HospitalSceneFixture.LeaveFirstTutorial();
    }

    /// <summary>
    /// Sets the level before showing the screen, which decides between the locked notice and the
    /// timed panel, and then runs four frames so that cells are laid out and can be tapped.
    /// </summary>
    GlobalEffectsUIController Open(int level)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        GlobalEffectsUIController screen = GlobalEffectsUIController.Instance!;
        screen.ToggleVisibility(true);
        Ui.Step(4);
        return screen;
    }

    static GlobalTimedBoostUIPanel Panel(GlobalEffectsUIController screen) => screen.TimedBoostPanel!;

    /// <summary>
    /// Inactive cells are skipped because they may still carry an item type. Single fails the test
    /// if the booster is not shown exactly once.
    /// </summary>
    static GlobalTimedBoosterUIItem Cell(GlobalEffectsUIController screen, WarehouseItemType item) =>
        Panel(screen).BoosterCells.Single(c => c.SceneObject.ActiveSelf && c.ItemType == item);

    /// <summary>
    /// Marks the recipe as discovered without researching or crafting it, which unlocks the
    /// booster's cell but adds no stock.
    /// </summary>
    static void Discover(WarehouseItemType item) =>
        ResearchCraftManager.Instance.AddDiscoveredRecipe(CraftingDefinition.GetItemCraftingRecipe(item), 0);

    /// <summary>
    /// As on the crafting screen, the notice names one level more than the stored one: the panel
    /// opens at a stored 15 while the text asks for 16.
    /// </summary>
    [Fact]
    public void Below_level_15_the_locked_notice_asks_for_level_16_and_at_15_the_timed_panel_shows()
    {
        GlobalEffectsUIController screen = Open(14);
        Assert.True(Active(screen.LockedPanel));
        Assert.False(Active(screen.TimedBoostPanel));
        Assert.Equal("Reach level 16 to unlock.", screen.LockedReqLevelText!.Text);
        screen.ToggleVisibility(false);

        // Closed and opened again at the new level, so the same screen instance has to switch from
        // the notice to the panel.
        screen = Open(15);
        Assert.False(Active(screen.LockedPanel));
        Assert.True(Active(screen.TimedBoostPanel));
    }

    /// <summary>
    /// Compares the raw item numbers of the visible cells, so both the set of timed boosters and
    /// their rising order are fixed here.
    /// </summary>
    [Fact]
    public void The_list_holds_the_timed_boosters_in_item_number_order()
    {
        GlobalEffectsUIController screen = Open(15);
        Assert.Equal([606, 607, 611, 613, 614, 615],
            Panel(screen).BoosterCells.Where(c => c.SceneObject.ActiveSelf).Select(c => (int)c.ItemType));
    }

    /// <summary>
    /// Every locked slot shows the price of the next purchase and not a price of its own. Buying
    /// one for 30 takes the diamonds from 100 to 70 and raises the price on the remaining slots to
    /// 60.
    /// </summary>
    [Fact]
    public void The_bought_slot_is_free_and_selected_and_the_others_are_for_sale_at_the_next_price()
    {
        GlobalEffectsUIController screen = Open(15);
        IReadOnlyList<GlobalTimedBoosterSlotUIItem> slots = Panel(screen).BoosterSlots;
        Assert.True(Active(slots[0].FreeSlotPanel));
        Assert.Same(slots[0], EquipmentSlotUIItem.SelectedSlot);
        Assert.All(slots.Skip(1), s => Assert.True(Active(s.LockedSlotPanel)));
        Assert.All(slots.Skip(1), s => Assert.Equal("30", s.UnlockNewSlotCostText!.Text));

        slots[1].UnlockNewSlotButtonClicked();
        Assert.Equal(70, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.True(Active(slots[1].FreeSlotPanel));
        Assert.Equal("60", slots[2].UnlockNewSlotCostText!.Text);
    }

    /// <summary>
    /// Locking follows discovery, not stock. The discovered booster can be clicked with a stock of
    /// 0, but its cell then offers crafting in place of activation.
    /// </summary>
    [Fact]
    public void An_undiscovered_booster_is_locked_and_a_discovered_one_without_stock_offers_crafting()
    {
        Discover(WarehouseItemType.Craft_Immunobooster);
        GlobalEffectsUIController screen = Open(15);
        GlobalTimedBoosterUIItem locked = Cell(screen, WarehouseItemType.Craft_CaffeineExtract);
        Assert.True(Active(locked.LockedPanel));
        Assert.False(Active(locked.UnlockedPanel));
        Assert.False(locked.CanClick());

        GlobalTimedBoosterUIItem known = Cell(screen, WarehouseItemType.Craft_Immunobooster);
        Assert.True(known.CanClick());
        Assert.True(Active(known.UnlockedPanel));
        Assert.True(Active(known.CraftBoostButton));
        Assert.False(Active(known.ActivateBoostButton));
        Assert.Equal("0", known.StoredText!.Text);
    }

    [Fact]
    public void Applying_runs_the_booster_in_the_selected_slot_and_with_every_slot_running_apply_does_nothing()
    {
        Discover(WarehouseItemType.Craft_Immunobooster);
        Stock.AddItem(WarehouseItemType.Craft_Immunobooster, 2);
        GlobalEffectsUIController screen = Open(15);
        GlobalTimedBoosterUIItem cell = Cell(screen, WarehouseItemType.Craft_Immunobooster);
        Assert.True(Active(cell.ActivateBoostButton));

        // One tap equips and activates: the booster goes into the selected slot, starts running
        // and uses one of the two in stock.
        Ui.Tap(cell.ActivateBoostButton!.Element);
        GlobalTimedBoosterSlot slot = HospitalGlobalEffects.Instance.TimedBoosterSlots.BoosterSlots[0];
        Assert.True(slot.IsActive);
        Assert.Equal(WarehouseItemType.Craft_Immunobooster, slot.GetCurrentEquipment());
        Assert.True(Active(Panel(screen).BoosterSlots[0].ActiveSlotPanel));
        // The only bought slot is now running, so no slot remains selected for another booster.
        Assert.Null(Panel(screen).SelectedSlotCell);
        Assert.Equal(1, Stock.GetItemStocks(WarehouseItemType.Craft_Immunobooster));
        // The effect text sits inside a card, and it is the card, its parent, that is shown or
        // hidden.
        Assert.True(Active(screen.TimedBoostPanel!.CurrentGlobalEffects!.PatientHealthEffect!.SceneObject.Parent));

        // With no free slot a second tap must not use up the remaining booster, so the stock stays
        // at 1.
        Ui.Tap(cell.ActivateBoostButton!.Element);
        Assert.Equal(1, Stock.GetItemStocks(WarehouseItemType.Craft_Immunobooster));
    }

    /// <summary>
    /// A share is a fraction of 1, so 0.18 becomes +18%. The other arguments are fixed: a happiness
    /// share of 0 and a false flag hide their cards, and the true flag shows its card without
    /// needing a number.
    /// </summary>
    [Theory]
    [InlineData(0.18f, true, "+18%")]
    [InlineData(0.1f, true, "+10%")]
    [InlineData(0f, false, null)]
    public void A_share_shows_as_a_whole_percent_and_a_share_of_0_hides_its_card(float share, bool shown, string? text)
    {
        GlobalEffectsUIController screen = Open(15);
        GlobalTimedBoosterEffectsPanel effects = Panel(screen).CurrentGlobalEffects!;
        effects.Show(share, 0, false, true);
        Assert.Equal(shown, Active(effects.PatientHealthEffect!.SceneObject.Parent));
        if (text != null)
            Assert.Equal(text, effects.PatientHealthEffect.Text);
        Assert.False(Active(effects.PatientHappinessEffect!.SceneObject.Parent));
        Assert.False(Active(effects.StaffEnergyLossBlockedEffect!.SceneObject.Parent));
        Assert.True(Active(effects.PatientHappinessLossBlockedEffect!.SceneObject.Parent));
    }

    /// <summary>
    /// The constructor marks the hint as seen, so it is reset here. Opening the locked screen at
    /// level 14 must not use the hint up; the flag changes only once the panel is available at 15.
    /// </summary>
    [Fact]
    public void The_advisor_hint_shows_on_the_first_opening_only()
    {
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.GlobalBoosterInfoDialogShownKey, false);
        Open(14).ToggleVisibility(false);
        Assert.False(StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.GlobalBoosterInfoDialogShownKey));
        Open(15);
        Assert.True(StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.GlobalBoosterInfoDialogShownKey));
    }

    [Fact]
    public void The_pop_up_says_no_booster_runs_until_one_does_and_then_lists_it()
    {
        // Builds a pop-up for this test under the controller's node, so its slots start without a
        // running booster.
        var popup = GlobalBoostersPopupUIController.Build(Ui.Controller.SceneObject, System.Numerics.Vector2.Zero);
        popup.ToggleButtonClicked();
        Assert.True(popup.IsPopupShown);
        Assert.True(Active(popup.NoBoostersActiveText));
        Assert.All(popup.MenuBoosterSlots, s => Assert.False(s.SceneObject.ActiveSelf));
        Assert.All(popup.ActiveBoostersDisplay, s => Assert.False(s.SceneObject.ActiveSelf));

        Stock.AddItem(WarehouseItemType.Craft_CaffeineExtract, 1);
        GlobalTimedBoosterSlot slot = HospitalGlobalEffects.Instance.TimedBoosterSlots.BoosterSlots[0];
        slot.EquipItem(WarehouseItemType.Craft_CaffeineExtract);
        // Equipping alone does not start the booster; the pop-up lists it after activation and a
        // refresh.
        Assert.True(slot.ActivateItem());
        popup.RefreshSlots();
        Assert.False(Active(popup.NoBoostersActiveText));
        Assert.True(popup.MenuBoosterSlots[0].SceneObject.ActiveSelf);
        Assert.Equal(WarehouseItemType.Craft_CaffeineExtract, popup.MenuBoosterSlots[0].ItemType);
        Assert.True(popup.ActiveBoostersDisplay[0].SceneObject.ActiveSelf);
        Assert.Equal("Caffeine Extract", popup.ActiveBoostersDisplay[0].EquipmentName!.Text);
        popup.ToggleButtonClicked();
        Assert.False(popup.IsPopupShown);
    }
}
