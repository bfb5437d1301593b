/*
 * Checks the two permanent gear slots of a room, from filling them to writing them out.
 * AddEquipment takes a list whose positions are the slots, and the bonus getters, the
 * fully-equipped count and the JSON records are then read from what it placed. Tests of bonuses
 * and counts use an open room, while those of restoring and saving need only a new one. Item
 * numbers in the expected JSON are the enum values that saved games hold.
 */
using Newtonsoft.Json.Linq;

/// <summary>A room's two gear slots: restoring saved gear, the bonuses they give, wear and repair, and their records.</summary>
[Collection("Game")]
public sealed class RoomEquipmentTests : RoomTestBase
{
    /// <summary>
    /// Slot types announced by the quest manager's OnItemEquipped; it must stay empty while gear is
    /// being restored.
    /// </summary>
    readonly List<EquipmentSlotType> equipped = new();

    public RoomEquipmentTests()
    {
        QuestManager.Instance.OnItemEquipped += equipped.Add;
    }

    [Fact]
    public void A_new_room_has_two_empty_room_slots()
    {
        Room gp = NewRoom(RoomType.GP);
        Assert.Equal(2, gp.PermanentEquipment.Count);
        // An empty slot still reports a durability of 100, so durability alone does not tell
        // whether gear is there.
        Assert.All(gp.PermanentEquipment, s => Assert.Equal((EquipmentSlotType.RoomPermanent, false, 100), (s.GetSlotType(), s.HasEquipment(), s.GetDurability())));
        Assert.Equal([WarehouseItemType.NONE, WarehouseItemType.NONE], gp.GetPermanentEquipmentItems());
        Assert.False(gp.IsFullyEquipped());
    }

    [Fact]
    public void Restored_gear_goes_into_its_own_slot_without_the_warehouse_or_the_quests()
    {
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Room_Clock, 1);
        Room gp = NewRoom(RoomType.GP);
        // The position in the list is the slot: NONE leaves slot 0 empty and the clock goes into
        // slot 1.
        gp.AddEquipment([WarehouseItemType.NONE, WarehouseItemType.Room_Clock]);

        Assert.Equal([WarehouseItemType.NONE, WarehouseItemType.Room_Clock], gp.GetPermanentEquipmentItems());
        Assert.False(gp.IsFullyEquipped());
        // Restored gear is not taken from stock, so the one clock in the warehouse is still there.
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Room_Clock));
        Assert.Empty(equipped);

        // A shorter list touches only the slots it reaches: the aquarium fills slot 0 and the
        // clock stays in slot 1.
        gp.AddEquipment([WarehouseItemType.Room_Aquarium]);
        Assert.True(gp.IsFullyEquipped());
    }

    [Theory]
    [InlineData(WarehouseItemType.Misc_Blueprint)]
    [InlineData(WarehouseItemType.Doctor_Stethoscope)]
    public void Saved_gear_that_is_no_room_gear_is_reported_and_left_out(WarehouseItemType item)
    {
        Room gp = NewRoom(RoomType.GP);
        // The refused item leaves slot 0 empty, and the clock after it still lands in slot 1
        // instead of moving up.
        gp.AddEquipment([item, WarehouseItemType.Room_Clock]);
        Assert.Equal([WarehouseItemType.NONE, WarehouseItemType.Room_Clock], gp.GetPermanentEquipmentItems());
        Assert.Contains(Host.Crash.Exceptions, e => e.Name == RecordChecks.Category && e.Reason.Contains("equipment " + (int)item));
    }

    [Fact]
    public void Gear_bonuses_add_up_and_worn_out_gear_gives_none_until_the_room_is_repaired()
    {
        var (pharmacy, _) = OpenRoom(RoomType.Pharmacy);
        Assert.Equal(30, pharmacy.BaseTreatmentTime);
        pharmacy.AddEquipment([WarehouseItemType.Room_Clock, WarehouseItemType.Room_DiplomaDisplay]);
        // The clock in slot 0 takes 2 s off the 30, and the diploma display in slot 1 gives the
        // income bonus of 10.
        Assert.Equal(28, pharmacy.GetTotalTreatmentTime());
        Assert.Equal(10, pharmacy.GetEquipmentIncomeBonus());

        // Wears out the clock alone: the time goes back to 30 s while the display's bonus stays.
        pharmacy.PermanentEquipment[0].SetDurability(0);
        Assert.Equal(30, pharmacy.GetTotalTreatmentTime());
        Assert.Equal(10, pharmacy.GetEquipmentIncomeBonus());

        // Fixing the room also restores its gear to full durability, which brings the 2 s back.
        pharmacy.RoomFixed();
        Assert.Equal(28, pharmacy.GetTotalTreatmentTime());
        Assert.Equal(100, pharmacy.PermanentEquipment[0].GetDurability());
    }

    [Theory]
    [InlineData(WarehouseItemType.Room_AntibacterialSoap, 4, 0)]
    [InlineData(WarehouseItemType.Room_SoundSystem, 0, 6)]
    public void Health_and_happiness_gear_raise_what_a_treatment_gives(WarehouseItemType item, int health, int happiness)
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        gp.AddEquipment([item, item]);
        // The same item in both slots counts twice: two soaps give 8 health, two sound systems 12
        // happiness.
        Assert.Equal((2 * health, 2 * happiness), (gp.GetEquipmentHealthBonus(), gp.GetEquipmentHappinessBonus()));
    }

    [Fact]
    public void Only_open_rooms_with_both_slots_filled_count_as_fully_equipped()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        Assert.Equal(0, Rooms.GetFullyEquippedRoomsCount());
        gp.AddEquipment([WarehouseItemType.Room_Clock, WarehouseItemType.Room_Aquarium]);
        Assert.Equal(1, Rooms.GetFullyEquippedRoomsCount());
        // Emptying one slot is enough to drop the room from the count.
        gp.PermanentEquipment[1].DeleteItem();
        Assert.Equal(0, Rooms.GetFullyEquippedRoomsCount());
    }

    [Fact]
    public void A_placed_room_writes_its_filled_slots_or_nothing_and_a_stored_room_always_a_list()
    {
        Room gp = NewRoom(RoomType.GP);
        // With both slots empty the key is left out of a placed room's record altogether.
        Assert.Null(JObject.Parse(new RoomContainer(gp).ToJson())["permanent_equipment"]);
        gp.AddEquipment([WarehouseItemType.NONE, WarehouseItemType.Room_Clock]);
        // Room_Clock is 308. The empty slot 0 is skipped, so the record does not tell which slot
        // the clock was in.
        Assert.Equal("""[{"item_type":308}]""", JObject.Parse(new RoomContainer(gp).ToJson())["permanent_equipment"]!.ToString(Newtonsoft.Json.Formatting.None));

        // A stored room with the same empty slots writes an empty list instead of leaving the key
        // out.
        var bare = new StoredRoomContainer(RoomType.GP, 0, [WarehouseItemType.NONE, WarehouseItemType.NONE]);
        Assert.Equal("[]", JObject.Parse(bare.ToJson())["stored_equipment"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal("""[{"item_type":308}]""", JObject.Parse(new StoredRoomContainer(RoomType.GP, 0, gp.GetPermanentEquipmentItems()).ToJson())["stored_equipment"]!.ToString(Newtonsoft.Json.Formatting.None));
    }
}
