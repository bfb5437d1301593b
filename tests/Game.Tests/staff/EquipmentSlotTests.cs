/// <summary>What a gear slot takes, its exchange with the player's warehouse, and its wear.</summary>
[Collection("Game")]
public sealed class EquipmentSlotTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the profile,
    /// warehouse and quest manager are touched.
    /// </summary>
    readonly GameTestHost game = new();
    readonly Warehouse warehouse = new();
    readonly List<EquipmentSlotType> equipped = new();

    public EquipmentSlotTests()
    {
        PlayerProfile.CurrentPlayer = new PlayerProfile("tester", 0, 0, 0, 0, "1", "1", "crv_1", "device", false, false);
        Warehouse.PlayerWarehouse = warehouse;
        // Records each equip notice by slot type, in order, for the tests that count them.
        QuestManager.Instance.OnItemEquipped += equipped.Add;
    }

    /// <summary>
    /// The test runner makes a new instance for each case and disposes it afterwards, so each
    /// starts with its own host.
    /// </summary>
    public void Dispose() => game.Dispose();

    static EquipmentSlot Slot(EquipmentSlotType type) => new(type);

    // One slot a character: '-' empty, 'x' no slot at all, 'C' a clock, 'T' a time device.
    [Theory]
    [InlineData("")]
    [InlineData("---")]
    [InlineData("C")]
    [InlineData("-T-C")]
    [InlineData("x-Cx")]
    [InlineData("CT")]
    public void The_records_of_the_slots_gear_are_those_of_their_items(string slots)
    {
        var list = new List<IEquipmentSlot?>();
        foreach (char c in slots)
        {
            if (c == 'x')
            {
                // A null entry stands for a place without a slot, which must be handled apart from
                // a slot that is empty.
                list.Add(null);
                continue;
            }
            var slot = Slot(EquipmentSlotType.RoomPermanent);
            // Any other character, here '-', gives NONE and leaves the slot empty.
            var item = c switch { 'C' => WarehouseItemType.Room_Clock, 'T' => WarehouseItemType.Room_TimeDevice, _ => WarehouseItemType.NONE };
            if (item != WarehouseItemType.NONE)
            {
                // EquipItem takes its unit from the warehouse, so one is stocked first.
                warehouse.AddItem(item, 1);
                Assert.True(slot.EquipItem(item));
            }
            list.Add(slot);
        }
        // The records are built in two ways, through a list of items and straight from the slots,
        // and must agree place by place. For "-T-C" both must have the time device and the clock
        // at the same positions.
        var expected = EquipmentContainer.FromItems(EquipmentContainer.SlotItems(list));
        var records = EquipmentContainer.FromSlots(list);
        // Either way may give null instead of a list, so this is compared first; the ?. below
        // would then compare null with null.
        Assert.Equal(expected == null, records == null);
        Assert.Equal(expected?.Select(record => record?.ItemType), records?.Select(record => record?.ItemType));
    }

    [Theory]
    [InlineData(EquipmentSlotType.Doctor, WarehouseItemType.Staff_Shoes, true)]
    [InlineData(EquipmentSlotType.Doctor, WarehouseItemType.Doctor_Stethoscope, true)]
    [InlineData(EquipmentSlotType.Doctor, WarehouseItemType.Nurse_Syringe, false)]
    [InlineData(EquipmentSlotType.Doctor, WarehouseItemType.Room_Clock, false)]
    [InlineData(EquipmentSlotType.Nurse, WarehouseItemType.Nurse_Syringe, true)]
    [InlineData(EquipmentSlotType.Nurse, WarehouseItemType.Staff_PortalGun, true)]
    [InlineData(EquipmentSlotType.Nurse, WarehouseItemType.Doctor_Stethoscope, false)]
    [InlineData(EquipmentSlotType.Handyman, WarehouseItemType.Staff_Watch, true)]
    [InlineData(EquipmentSlotType.RoomPermanent, WarehouseItemType.Room_Clock, true)]
    [InlineData(EquipmentSlotType.RoomPermanent, WarehouseItemType.Room_TimeDevice, true)]
    [InlineData(EquipmentSlotType.RoomPermanent, WarehouseItemType.Staff_Shoes, false)]
    [InlineData(EquipmentSlotType.RoomPermanent, WarehouseItemType.Misc_Blueprint, false)]
    [InlineData(EquipmentSlotType.PatientBooster, WarehouseItemType.Booster_Vitamins, false)]
    [InlineData(EquipmentSlotType.StaffBooster, WarehouseItemType.Staff_Shoes, false)]
    [InlineData(EquipmentSlotType.GlobalBooster, WarehouseItemType.Room_Clock, false)]
    public void A_slot_takes_only_the_items_of_its_kind(EquipmentSlotType type, WarehouseItemType item, bool accepted)
    {
        // Each question goes to a fresh slot. The booster types refuse even a booster, as in the
        // vitamins case: this class holds gear, and boosters have slot classes of their own.
        Assert.Equal(accepted, Slot(type).CanEquip(item));
        Assert.False(Slot(type).CanEquip(WarehouseItemType.NONE));
    }

    [Fact]
    public void Equipping_takes_one_unit_gives_the_old_item_back_and_tells_the_quests()
    {
        warehouse.AddItem(WarehouseItemType.Staff_Shoes, 2);
        warehouse.AddItem(WarehouseItemType.Doctor_Stethoscope, 1);
        var slot = Slot(EquipmentSlotType.Doctor);

        Assert.True(slot.EquipItem(WarehouseItemType.Staff_Shoes));
        Assert.Equal(1, warehouse.GetItemStocks(WarehouseItemType.Staff_Shoes));
        // The swap returns the shoes and takes the stethoscope: shoes go from 2 to 1 and back to
        // 2, the stethoscope from 1 to 0.
        Assert.True(slot.EquipItem(WarehouseItemType.Doctor_Stethoscope));
        Assert.Equal((2, 0), (warehouse.GetItemStocks(WarehouseItemType.Staff_Shoes), warehouse.GetItemStocks(WarehouseItemType.Doctor_Stethoscope)));
        // The same item again: the held unit goes back and comes out, so the stock is unchanged.
        Assert.True(slot.EquipItem(WarehouseItemType.Doctor_Stethoscope));
        Assert.Equal(0, warehouse.GetItemStocks(WarehouseItemType.Doctor_Stethoscope));
        Assert.Equal(WarehouseItemType.Doctor_Stethoscope, slot.GetCurrentEquipment());
        // Three equips give three notices, the repeated item included.
        Assert.Equal([EquipmentSlotType.Doctor, EquipmentSlotType.Doctor, EquipmentSlotType.Doctor], equipped);

        Assert.True(slot.UnequipItem());
        Assert.False(slot.HasEquipment());
        Assert.Equal(1, warehouse.GetItemStocks(WarehouseItemType.Doctor_Stethoscope));
        // Taking an item out of an empty slot counts as success and adds nothing to do.
        Assert.True(slot.UnequipItem());
    }

    [Fact]
    public void An_item_not_in_stock_or_not_fitting_is_refused_and_changes_nothing()
    {
        var slot = Slot(EquipmentSlotType.RoomPermanent);
        // The clock fits but is not in stock; the shoes below are in stock but do not fit. Each
        // refusal thus has one cause.
        Assert.False(slot.EquipItem(WarehouseItemType.Room_Clock));
        warehouse.AddItem(WarehouseItemType.Staff_Shoes, 1);
        Assert.False(slot.EquipItem(WarehouseItemType.Staff_Shoes));
        Assert.False(slot.HasEquipment());
        Assert.Equal(1, warehouse.GetItemStocks(WarehouseItemType.Staff_Shoes));
        Assert.Empty(equipped);
    }

    [Fact]
    public void An_old_item_the_full_warehouse_cannot_take_back_keeps_both_as_they_were()
    {
        var slot = Slot(EquipmentSlotType.RoomPermanent);
        // RestoreItem fills the slot without taking from stock: the warehouse holds no clock at
        // this point.
        Assert.True(slot.RestoreItem(WarehouseItemType.Room_Clock));
        // Ten different kinds, one unit each, leave no place for an eleventh. The aquarium is
        // among them so that a fitting item is in stock for the swap.
        WarehouseItemType[] kinds =
        [
            WarehouseItemType.Booster_Antibiotics, WarehouseItemType.Booster_Vitamins, WarehouseItemType.Booster_Syringe,
            WarehouseItemType.Booster_Bandages, WarehouseItemType.Booster_Painkillers, WarehouseItemType.Booster_BloodBag,
            WarehouseItemType.Booster_Infusion, WarehouseItemType.Booster_Antidepressants, WarehouseItemType.Booster_HerbalTea,
            WarehouseItemType.Room_Aquarium,
        ];
        foreach (var kind in kinds)
            warehouse.AddItem(kind, 1);
        // Guards the set-up: if the warehouse grew, this would fail here instead of in the
        // refusals below.
        Assert.False(warehouse.CanAddItem(WarehouseItemType.Room_Clock, 1));

        // The aquarium is stocked and fits, but the clock would have nowhere to go, so the swap is
        // refused as a whole and neither item is lost.
        Assert.False(slot.EquipItem(WarehouseItemType.Room_Aquarium));
        Assert.False(slot.UnequipItem());
        Assert.Equal(WarehouseItemType.Room_Clock, slot.GetCurrentEquipment());
        Assert.Equal(1, warehouse.GetItemStocks(WarehouseItemType.Room_Aquarium));
    }

    [Fact]
    public void Room_gear_wears_out_and_gives_nothing_until_its_durability_is_set_back()
    {
        var slot = Slot(EquipmentSlotType.RoomPermanent);
        // An empty slot gives nothing, so CanBeUsed needs both an item and, for room gear,
        // durability left.
        Assert.False(slot.CanBeUsed());
        slot.RestoreItem(WarehouseItemType.Room_Clock);
        Assert.True(slot.CanBeUsed());
        slot.SetDurability(0);
        Assert.False(slot.CanBeUsed());
        Assert.True(slot.IsBrokenDown());
        // Init with the same type keeps the item and sets its durability back to 100, so it
        // repairs the gear and does not empty the slot.
        slot.Init(EquipmentSlotType.RoomPermanent);
        Assert.Equal((WarehouseItemType.Room_Clock, 100), (slot.GetCurrentEquipment(), slot.GetDurability()));

        var staffSlot = Slot(EquipmentSlotType.Doctor);
        staffSlot.RestoreItem(WarehouseItemType.Staff_Shoes);
        staffSlot.SetDurability(0);
        // Staff gear does not wear: it stays usable even with its durability forced to 0.
        Assert.True(staffSlot.CanBeUsed());
        Assert.False(staffSlot.CanLoseDurability());
        Assert.True(slot.CanLoseDurabilityOnUse());
    }

    [Fact]
    public void The_warehouse_lists_each_stored_item_a_slot_can_take_once()
    {
        warehouse.AddItem(WarehouseItemType.Room_Clock, 2);
        warehouse.AddItem(WarehouseItemType.Staff_Shoes, 1);
        warehouse.AddItem(WarehouseItemType.Room_Aquarium, 1);
        // Two clocks in stock give one entry, and the shoes are left out because the slot refuses
        // them.
        Assert.Equal([WarehouseItemType.Room_Clock, WarehouseItemType.Room_Aquarium], warehouse.GetSlotEquippableItems(Slot(EquipmentSlotType.RoomPermanent)));
        Assert.Equal([WarehouseItemType.Staff_Shoes], warehouse.GetSlotEquippableItems(Slot(EquipmentSlotType.Handyman)));
        // Without a slot the answer is null, not an empty list, so callers must tell the two
        // apart.
        Assert.Null(warehouse.GetSlotEquippableItems(null));
    }

    [Fact]
    public void The_hospital_booster_slots_list_only_their_own_kind_of_booster()
    {
        warehouse.AddItem(WarehouseItemType.Room_Clock, 1);
        warehouse.AddItem(WarehouseItemType.Craft_BoosterTea, 1);   // instant
        warehouse.AddItem((WarehouseItemType)615, 1);               // timed
        IEquipmentSlot timed = new GlobalTimedBoosterSlot(), instant = new GlobalInstantBoosterSlot();
        // Both slots report the same type, so the type cannot separate timed from instant
        // boosters. The lists below differ because each slot decides for itself what it takes.
        Assert.Equal((EquipmentSlotType.GlobalBooster, EquipmentSlotType.GlobalBooster), (timed.GetSlotType(), instant.GetSlotType()));
        Assert.Equal([(WarehouseItemType)615], warehouse.GetSlotEquippableItems(timed));
        Assert.Equal([WarehouseItemType.Craft_BoosterTea], warehouse.GetSlotEquippableItems(instant));
    }

    [Theory]
    [InlineData(EquipmentSlotType.RoomPermanent, "WAREHOUSE_DEF_CATEGORY_ROOM")]
    [InlineData(EquipmentSlotType.Doctor, "WAREHOUSE_DEF_CATEGORY_STAFF")]
    [InlineData(EquipmentSlotType.Handyman, "WAREHOUSE_DEF_CATEGORY_STAFF")]
    public void The_heading_names_the_room_or_staff_category(EquipmentSlotType type, string key)
    {
        // Doctor and handyman slots share the staff heading, though they take different items.
        Assert.Equal(LocalizationManager.GetText(key), Slot(type).GetName());
    }
}
