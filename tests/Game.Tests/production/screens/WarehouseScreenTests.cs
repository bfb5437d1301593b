/*
 * Exercises the warehouse screen against the real stock, so what a click does is checked both in
 * the cells and in the stored data. Most tests arrange the stock or the diamonds first and then
 * open the panel, which draws itself from that state. Depending on the stock it comes up in its
 * normal mode or in an overflow mode, where taps move whole stacks between storage and the
 * overflow strip. The last test needs no screen and checks only the count text of a single cell.
 */
using Wardex.Platform;

/// <summary>The warehouse screen over a real warehouse: its grid, its buy button, overflow moves and discards.</summary>
[Collection("Game")]
public sealed class WarehouseScreenTests : ItemScreenTestBase
{
    static WarehouseUIController Open()
    {
        WarehouseUIController panel = WarehouseUIController.Instance!;
        panel.ToggleVisibility(true);
        return panel;
    }

    [Theory]
    [InlineData(12, true, "6")]
    [InlineData(30, false, "")]
    public void The_grid_shows_one_cell_per_slot_and_the_buy_button_while_slots_can_be_bought(int slots, bool button, string price)
    {
        // Slots are added only up to the wanted count; if the stock already has that many, the
        // loop does nothing.
        while (Stock.StorageSlots.Count < slots)
            Stock.CreateNewStorageSlot();
        Stock.AddItem(WarehouseItemType.Room_Clock, 2);
        WarehouseUIController panel = Open();
        // The grid holds a cell for each slot that could ever be owned, and the next line shows
        // that only the owned ones are active.
        Assert.Equal(WardexSettings.MaxWarehouseStorageSlots, panel.StorageSlotItems.Count);
        Assert.Equal(slots, panel.StorageSlotItems.Count(Active));
        Assert.Equal(1, panel.StorageSlotItems.Count(c => c.ItemType != WarehouseItemType.NONE));   // empty slots are empty cells
        Assert.Equal(button, Active(panel.UnlockSlotButton));
        if (button)
        {
            Assert.Equal(price, panel.UnlockSlotPriceText!.Text);
            Assert.Equal(panel.ItemsListParent!.Children.Count - 1, panel.UnlockSlotButton!.SiblingIndex);   // after the cells
        }
        Assert.Equal(WarehouseItemType.Room_Clock, panel.SelectedSlot!.ItemType);   // the first stack is selected
        Assert.Equal("In storage: 2", panel.SelectedItemCard!.StoredCountText!.Text);
    }

    [Fact]
    public void The_buy_button_greys_out_when_the_diamonds_are_short()
    {
        PlayerProfile.CurrentPlayer.PremiumMoney = 1;
        WarehouseUIController panel = Open();
        Assert.True(panel.UnlockButtonGrayout!.IsGray);
        // The handler is called past the greyed button, so the purchase itself must refuse: the
        // slot count stays at its initial value.
        panel.UnlockStorageSlotButtonClicked();
        Assert.Equal(WardexSettings.InitialWarehouseStorageSlots, Stock.StorageSlots.Count);
    }

    [Fact]
    public void Overflow_stacks_move_out_of_storage_and_back_into_the_emptied_cell()
    {
        // Storage has to be full first, so that the blueprints find no cell and land in the
        // overflow as one stack of 4.
        FillStorage();
        Stock.AddItem(WarehouseItemType.Misc_Blueprint, 4);
        Assert.True(Stock.ShouldShowOverflowDialog());
        WarehouseUIController panel = Open();
        Assert.Equal(WarehouseUIController.DisplayMode.Overflow, panel.CurrentDisplayMode);
        Assert.True(Active(panel.OverflowPanel));
        Assert.False(Active(panel.DeleteItemButton));   // no discarding while settling the overflow
        WarehouseUIItemStoredItem overflow = panel.OverflowListItems[0];
        Assert.Equal((WarehouseItemType.Misc_Blueprint, "4"), (overflow.ItemType, overflow.StoredText!.Text));

        // The UI is stepped before any screen rectangle is read, so the comparison uses positions
        // from after the panel opened.
        Ui.Step(4);
        // The stacks and both buttons lie inside the strip.
        Rect strip = panel.OverflowPanel!.ScreenRect;
        foreach (UIElement part in new[] { overflow.Element, Part(panel, "ClearOverflowButton"), Part(panel, "WarehouseTabButton") })
            Assert.True(Inside(part.ScreenRect, strip), $"{part.SceneObject.Name} {part.ScreenRect} runs out of the overflow strip {strip}");
        Ui.Tap(overflow.Element);   // no room: stays, without a message
        Assert.Single(Stock.OverflowSlots);

        WarehouseUIItemStoredItem third = panel.StorageSlotItems[2];
        // The type is remembered before the tap, because the tap empties the cell and the later
        // checks need to know what left it.
        WarehouseItemType moved = third.ItemType;
        Ui.Tap(third.Element);
        Assert.Equal(WarehouseItemType.NONE, third.ItemType);
        Assert.Equal(2, Stock.OverflowSlots.Count);
        Ui.Step();
        // The overflow now holds two stacks, the blueprints and the one just moved out, so the
        // right cell is found by its type and not by position.
        Ui.Tap(panel.OverflowListItems.First(c => c.ItemType == WarehouseItemType.Misc_Blueprint).Element);
        Assert.Equal((WarehouseItemType.Misc_Blueprint, "4"), (third.ItemType, third.StoredText!.Text));
        Assert.Equal("In storage: 4", panel.SelectedItemCard!.StoredCountText!.Text);   // read after the move
        // Single also proves that the blueprints have left the overflow, not merely been copied
        // into the cell.
        Assert.Equal(moved, Stock.OverflowSlots.Single().ItemType);

        panel.ClearOverflowButtonClicked();
        Assert.Equal((WarehouseUIController.DisplayMode.Warehouse, false), (panel.CurrentDisplayMode, Active(panel.OverflowPanel)));
        Assert.Equal(0, Stock.GetItemStocks(moved));   // thrown away
    }

    /// <summary>
    /// Left and top are compared exactly, while right and bottom allow 0.01 for rounding: against
    /// an outer edge at 100, 100.005 passes and 100.02 does not.
    /// </summary>
    static bool Inside(Rect r, Rect outer) => r.X >= outer.X && r.Y >= outer.Y && r.Right <= outer.Right + 0.01f && r.Bottom <= outer.Bottom + 0.01f;

    /// <summary>
    /// The null-forgiving marks check nothing at run time, so a part that is renamed or missing
    /// ends in a NullReferenceException and not in a failed assertion.
    /// </summary>
    static UIElement Part(WarehouseUIController panel, string name) => panel.OverflowPanel!.SceneObject.FindDeep(name)!.GetComponent<UIElement>()!;

    [Fact]
    public void Discarding_the_last_unit_empties_the_cell_and_hides_the_card()
    {
        // Two units give both cases, as each click discards one: the first leaves "1" and the
        // card, the second empties the cell.
        Stock.AddItem(WarehouseItemType.Staff_Glasses, 2);
        WarehouseUIController panel = Open();
        Assert.True(Active(panel.DeleteItemButton));
        panel.DeleteItemButtonClicked();
        Assert.Equal("1", panel.StorageSlotItems[0].StoredText!.Text);
        Assert.True(Active(panel.SelectedItemCard));
        panel.DeleteItemButtonClicked();
        Assert.Equal((WarehouseItemType.NONE, "", false, false), (panel.StorageSlotItems[0].ItemType, panel.StorageSlotItems[0].StoredText!.Text,
            Active(panel.SelectedItemCard), Active(panel.DeleteItemButton)));
        Assert.Null(panel.SelectedSlot);
        Assert.False(panel.StorageSlotItems[0].CanClick());   // an empty cell cannot be clicked
        Assert.Equal(0, Stock.GetItemStocks(WarehouseItemType.Staff_Glasses));
    }

    [Fact]
    public void The_world_button_opens_the_screen_and_hiding_it_clears_the_selection()
    {
        Stock.AddItem(WarehouseItemType.Room_Clock, 1);
        ItemScreenPanels.Register(Ui.Controller);
        Assert.False(WarehouseUIController.DoesInstanceExist());   // made on first use
        Assert.True(Ui.Controller.OpenWorldFeature(WorldFeature.Warehouse));
        Ui.Step(4);
        Assert.True(Ui.Host.UI.IsShown(WarehouseUIController.ScreenElementName));
        Assert.True(Ui.Host.UI.IsShown(WarehouseUIController.MaskElementName));
        // SelectedItem is static and outlives the panel's visibility, so hiding has to clear it
        // along with the panel's own SelectedSlot.
        Assert.NotNull(WarehouseUIItemStoredItem.SelectedItem);
        UIController.Instance!.Screens.Warehouse!.ToggleVisibility(false);
        Assert.Null(WarehouseUIItemStoredItem.SelectedItem);
        Assert.Null(WarehouseUIController.Instance!.SelectedSlot);
    }

    /// <summary>
    /// A required count above 0 gives "stocked/required", red when short (3 of 5) and white when
    /// met (5 of 5). A required count of 0 gives the plain stock, with an x in front when asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false, "<color=#E10000FF>3/5</color>")]
    [InlineData(5, 5, false, "<color=#FFFFFF>5/5</color>")]
    [InlineData(7, 0, true, "x7")]
    [InlineData(7, 0, false, "7")]
    public void A_count_cell_writes_its_count_afresh(int stocked, int required, bool prependX, string expected)
    {
        var cell = SceneObject.Create("Cell").AddComponent<WarehouseUIItemWithCount>();
        cell.ItemCountText = UINodes.Text(cell.SceneObject, "Count", "old text", 20, Alignment.MiddleCenter, Colour.White);
        cell.Init(WarehouseItemType.Booster_Syringe);
        // Two refreshes over a cell that already holds "old text" show that the text is replaced:
        // appending would turn "7" into "old text77".
        cell.RefreshItemCount(stocked, required, prependX);
        cell.RefreshItemCount(stocked, required, prependX);
        Assert.Equal(expected, cell.ItemCountText.Text);
    }
}
