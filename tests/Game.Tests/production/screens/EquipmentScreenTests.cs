/*
 * Follows an item between the warehouse and a slot through the slot cell and the list of items
 * that fit it. The Cell helper builds a cell by hand and wires its click to the list; a pick in
 * the list equips the slot, and a click on the selected cell unequips it again. The list is a
 * singleton that remembers the slot it was last refreshed for, so a cell has to be clicked before
 * its rows are read. The last tests look at the item cells alone, checking the text they compose
 * for bonuses, stock and staff effects.
 */
using Wardex.Platform;

/// <summary>The slot cell, the items list and its cells, over real gear and booster slots and the player's warehouse.</summary>
[Collection("Game")]
public sealed class EquipmentScreenTests : ItemScreenTestBase
{
    /// <summary>
    /// Names of the items reported by the equip callback; it stays empty when an equip is refused.
    /// </summary>
    readonly List<string> equipped = new();

    /// <summary>
    /// Builds a slot cell with its name, icon, empty mark and selection ring, binds it to the slot
    /// and connects the two callbacks. All child nodes are assigned before Init and Refresh, which
    /// work on them.
    /// </summary>
    EquipmentSlotUIItem Cell(IEquipmentSlot slot)
    {
        SceneObject node = SceneObject.Create("SlotCell");
        Image ring = ItemCellLayout.Glow(node, EquipmentSlotUIItem.SelectionRingName);
        // The ring starts out visible, so a later check that it is hidden shows that the cell
        // itself turned it off.
        ring.SceneObject.SetActive(true);
        var cell = node.AddComponent<EquipmentSlotUIItem>();
        cell.EquipmentName = UINodes.Text(node, "Name", "", 20, Alignment.MiddleCenter, Colour.White);
        cell.EquipmentIcon = UINodes.Box(node, "Icon", Colour.White);
        cell.EmptySlotMark = EquipmentSlotUIItem.BuildEmptyMark(node, System.Numerics.Vector2.Zero, 40);
        cell.Init(slot);
        cell.Refresh();
        cell.AddOnEquipItemAction(c => equipped.Add(c.GetCurrentEquipment().ToString()));
        // Makes a click open the list for this cell, so tests need no separate call to show it.
        cell.AddOnClickAction(c => EquippableItemsListPanel.Instance!.Refresh(c));
        Ui.Step();
        return cell;
    }

    static EquippableItemsListPanel List => EquippableItemsListPanel.Instance!;

    /// <summary>
    /// Copies the current rows, so a list taken before a tap does not change when the panel
    /// refreshes.
    /// </summary>
    static List<WarehouseItemType> Rows => List.EquipmentList!.RowItems.ToList();

    /// <summary>Taps the list's shown cell of the item through the pointer, once the list has laid out.</summary>
    void TapRow(WarehouseItemType item)
    {
        // Cells exist only after layout, so a few frames must run before looking for one. Single
        // then fails the test if the item has no cell or more than one.
        Ui.Step(4);
        WarehouseUIItem row = List.EquipmentList!.ScrollView!.ActiveCells.OfType<WarehouseUIItem>().Single(c => c.ItemType == item);
        Ui.Tap(row.Element);
    }

    [Fact]
    public void A_tap_opens_the_gear_in_stock_a_pick_equips_it_and_a_second_tap_takes_it_out()
    {
        // Two pieces of room gear and one of staff gear are stocked; only the room gear fits the
        // slot, so two rows are expected.
        Stock.AddItem(WarehouseItemType.Room_Bioresonator, 1);
        Stock.AddItem(WarehouseItemType.Room_Clock, 1);
        Stock.AddItem(WarehouseItemType.Staff_Glasses, 1);
        var slot = new EquipmentSlot(EquipmentSlotType.RoomPermanent);
        EquipmentSlotUIItem cell = Cell(slot);
        Assert.False(Active(cell.SelectionRing));

        cell.OnButtonClick();
        Assert.Same(cell, EquipmentSlotUIItem.SelectedSlot);
        Assert.True(Active(cell.SelectionRing));
        Assert.True(List.IsShown);
        Assert.Equal(Text(LocalizationKeys.EquipmentRoomequipmentText), cell.EquipmentName!.Text);
        Assert.Equal((true, false), (Active(cell.EmptySlotMark), Active(cell.EquipmentIcon)));   // the empty slot's picture
        List<WarehouseItemType> rows = Rows;
        // Sorting here makes the check one of content only; the next assertion checks the
        // displayed order, which rises by production level.
        Assert.Equal([WarehouseItemType.Room_Bioresonator, WarehouseItemType.Room_Clock], rows.Order());   // no staff gear
        Assert.True(WarehouseItemDefinition.GetItemProductionLevel(rows[0]) <= WarehouseItemDefinition.GetItemProductionLevel(rows[1]));

        TapRow(WarehouseItemType.Room_Clock);
        // Equipping moves the only clock out of the warehouse, so its stock falls to 0 and its row
        // disappears from the list.
        Assert.Equal((WarehouseItemType.Room_Clock, 0), (slot.GetCurrentEquipment(), Stock.GetItemStocks(WarehouseItemType.Room_Clock)));
        Assert.Equal(WarehouseItemDefinition.GetItemName(WarehouseItemType.Room_Clock), cell.EquipmentName.Text);
        Assert.Equal((false, true), (Active(cell.EmptySlotMark), Active(cell.EquipmentIcon)));
        Assert.Equal([WarehouseItemType.Room_Bioresonator], Rows);   // the list follows the stock
        Assert.Equal(["Room_Clock"], equipped);

        cell.OnButtonClick();   // the selected cell again: out it comes
        Assert.Equal((WarehouseItemType.NONE, 1), (slot.GetCurrentEquipment(), Stock.GetItemStocks(WarehouseItemType.Room_Clock)));
        Assert.True(Active(cell.EmptySlotMark));
        // Hiding the list also clears the static selection, and with it the ring on the cell.
        List.ToggleVisibility(false);
        Assert.Null(EquipmentSlotUIItem.SelectedSlot);
        Assert.False(Active(cell.SelectionRing));
    }

    /// <summary>
    /// The warehouse is not empty here: three clocks are stocked, but none fits a handyman slot, so
    /// the notice depends on fitting items and not on total stock.
    /// </summary>
    [Fact]
    public void A_slot_that_fits_nothing_in_stock_lists_nothing_and_says_so()
    {
        Stock.AddItem(WarehouseItemType.Room_Clock, 3);
        Cell(new EquipmentSlot(EquipmentSlotType.Handyman)).OnButtonClick();
        Assert.Empty(Rows);
        Assert.True(Active(List.EmptyListNotification));
    }

    /// <summary>
    /// Swapping needs room for the clock that comes out. With the warehouse full the swap must be
    /// refused as a whole: the clock stays in the slot, no aquarium is taken and the equip callback
    /// does not fire.
    /// </summary>
    [Fact]
    public void A_full_warehouse_for_the_held_item_keeps_both_items_and_says_it_cannot_unequip()
    {
        var slot = new EquipmentSlot(EquipmentSlotType.RoomPermanent);
        // Puts the clock into the slot directly, without stocking it first, so the warehouse holds
        // no clocks that the returned one could join.
        Assert.True(slot.RestoreItem(WarehouseItemType.Room_Clock));
        Stock.AddItem(WarehouseItemType.Room_Aquarium, 2);
        FillStorage();
        // Read after the fill, so the comparison below measures only what the equip attempt does.
        int aquariums = Stock.GetItemStocks(WarehouseItemType.Room_Aquarium);
        EquipmentSlotUIItem cell = Cell(slot);
        cell.EquipItem(WarehouseItemType.Room_Aquarium);
        Assert.Equal((WarehouseItemType.Room_Clock, aquariums), (slot.GetCurrentEquipment(), Stock.GetItemStocks(WarehouseItemType.Room_Aquarium)));
        Assert.Equal(Text(LocalizationKeys.EquipmentCannotunequipText), ItemScreens.LastInfoMessage);
        Assert.Empty(equipped);

        cell.EquipItem(WarehouseItemType.Staff_Glasses);
        Assert.Equal(Text(LocalizationKeys.EquipmentWrongtypeText), ItemScreens.LastInfoMessage);
        // Taking the clock out without a replacement needs the same room, so it is refused as
        // well.
        cell.UnequipItem();
        Assert.Equal(WarehouseItemType.Room_Clock, slot.GetCurrentEquipment());
    }

    /// <summary>
    /// Seven rows have the indices 0 to 6, so 7 is the first one past the end and -1 lies before
    /// the start; both fall back to 0, while 3 is kept.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    public void Selecting_an_entry_outside_the_rows_selects_the_first(int index, int selected)
    {
        WarehouseItemType[] gear = [.. WarehouseItemDefinition.RoomEquippableItems.Take(7)];
        foreach (WarehouseItemType item in gear)
            Stock.AddItem(item, 1);
        Cell(new EquipmentSlot(EquipmentSlotType.RoomPermanent)).OnButtonClick();
        var picked = new List<WarehouseItemType>();
        // Replaces the pick callback with a recorder, so selecting a row notes the item instead of
        // equipping it, which would change the stock and the rows.
        List.EquipmentList!.Refresh(List.EquipmentList.Slot, picked.Add, null);
        Assert.Equal(7, Rows.Count);
        List.SelectListItem(index);
        Assert.Equal(selected, List.EquipmentList.SelectedDataIndex);
        // Exactly one pick is expected, which also rules out a callback for the invalid index
        // before the fallback.
        Assert.Equal([Rows[selected]], picked);
    }

    /// <summary>
    /// Gear must be in stock to be listed, but boosters appear without any. A tap on one that is
    /// out of stock opens the shop's production tab, even though CanClick is false for that cell.
    /// </summary>
    [Fact]
    public void A_booster_slot_lists_every_booster_it_takes_by_number_and_an_empty_one_leads_to_the_shop()
    {
        ItemScreenPanels.Register(Ui.Controller);
        IEquipmentSlot slot = HospitalGlobalEffects.Instance.TimedBoosterSlots.BoosterSlots[0];
        Cell(slot).OnButtonClick();
        List<WarehouseItemType> rows = Rows;
        Assert.NotEmpty(rows);
        Assert.All(rows, item => Assert.True(GlobalBoosterDefinition.IsItemTimedBooster(item)));
        Assert.Equal(rows.OrderBy(i => (int)i), rows);   // out of stock, listed all the same
        Ui.Step(2);
        BoosterUIItem cell = Assert.IsType<BoosterUIItem>(List.EquipmentList!.ScrollView!.ActiveCells[0], exactMatch: false);
        Assert.False(cell.CanClick());
        TapRow(cell.ItemType);
        Assert.True(WarehouseShopUIController.Instance!.IsShown);
        Assert.Equal(WarehouseShopUIController.ProductionTab, WarehouseShopUIController.Instance.CurrentTab);
    }

    [Theory]
    [InlineData(WarehouseItemType.Staff_Glasses, "<sprite name=\"skill\"> +1 <sprite name=\"charisma\"> +2 ")]
    [InlineData(WarehouseItemType.Room_Clock, "<sprite name=\"clock\"> -2s")]
    [InlineData(WarehouseItemType.Room_Aquarium, "<sprite name=\"happy_face\"> +2 ")]
    public void Gear_cells_show_their_bonus_and_the_stock_composed_afresh(WarehouseItemType item, string effect)
    {
        Stock.AddItem(item, 2);
        var cell = ItemCellLayout.Cell<EquipmentUIItem>(SceneObject.Create("List"), "Cell", new System.Numerics.Vector2(190, 214));
        cell.StoredText = UINodes.Text(cell.SceneObject, "Stored", "", 18, Alignment.MiddleCenter, Colour.White);
        cell.BottomText = UINodes.Text(cell.SceneObject, "Bottom", "", 18, Alignment.MiddleCenter, Colour.White);
        // The second pass shows that the text is replaced and not appended to; appending would
        // give the bonus twice.
        for (int i = 0; i < 2; i++)
        {
            cell.Init(item);
            cell.RefreshPersonEffects(null);
        }
        Assert.Equal(effect, cell.BottomText.Text);
        Assert.Equal("You own: 2", cell.StoredText.Text);
    }

    [Fact]
    public void A_staff_booster_shows_its_gains_as_shares_for_the_staff_member_and_a_patient_without_illness_nothing()
    {
        WarehouseItemDefinition vitamins = WarehouseItemDefinition.GetItemDefinition(WarehouseItemType.Booster_Vitamins)!;
        var doctor = new Doctor();
        // The expected text is built from the definition, so a change in balance values does not
        // break the test. A bonus of 0.1 reads as +10%, and a bonus of 0 is left out.
        string expected = "";
        if (vitamins.StaffEnergyBonus > 0)
            expected += "<sprite name=\"energy\">+" + vitamins.StaffEnergyBonus.ToString("0%", System.Globalization.CultureInfo.InvariantCulture) + " ";
        if (vitamins.StaffHappinessBonus > 0)
            expected += "<sprite name=\"happy_face\">+" + vitamins.StaffHappinessBonus.ToString("0%", System.Globalization.CultureInfo.InvariantCulture);
        Assert.NotEqual("", expected);
        Assert.Equal(expected, EquipmentUIItem.EffectText(WarehouseItemType.Booster_Vitamins, doctor));
        // The two empty results differ: a patient without illness gives an empty string, while no
        // person at all gives null.
        Assert.Equal("", EquipmentUIItem.EffectText(WarehouseItemType.Booster_Syringe, new Patient()));
        Assert.Null(EquipmentUIItem.EffectText(WarehouseItemType.Booster_Syringe, null));
    }
}
