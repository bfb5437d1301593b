/*
 * Checks that rooms, construction sites and stored rooms survive the trip through the hospital's
 * JSON record. Tests either build rooms through RoomManager and send them through SaveQuitAndLoad,
 * or hand LoadRooms a written record to test one loading rule. Both paths end in InitHospital,
 * which fills the manager that the asserts then read. Manager, warehouse and hospital are reached
 * through static members, so each test depends on the host having set up a hospital first.
 */
using Newtonsoft.Json.Linq;

/// <summary>Rooms written into the hospital record and rebuilt from it on the main grid.</summary>
[Collection("Game")]
public sealed class RoomRecordTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so each starts on its own host and
    /// disposes it afterwards.
    /// </summary>
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read anew on each use, so an assert after a reload does not rely on a reference taken before
    /// it.
    /// </summary>
    static RoomManager Rooms => RoomManager.Instance;

    /// <summary>Saves the live hospital, starts an empty one as after a restart and loads the save into it.</summary>
    string SaveQuitAndLoad()
    {
        // The text has to be taken before NewHospital, which leaves nothing to save.
        // Hospital.Instance is likewise read only afterwards, so the load goes into the new
        // hospital.
        string saved = HospitalContainer.CompleteHospitalToContainer()!.ToJson();
        host.NewHospital();
        HospitalContainer.LoadHospitalDataFromString(saved)!.InitHospital(Hospital.Instance);
        return saved;
    }

    /// <summary>
    /// Both arguments are pasted in unescaped and must be complete JSON arrays. The load goes into
    /// the hospital the host already holds, with no save or restart before it.
    /// </summary>
    void LoadRooms(string roomsJson, string storedJson = "[]")
    {
        string text = "{\"save_version\":147,\"static_items\":{\"blocks\":[8],\"rooms\":" + roomsJson + ",\"stored_rooms\":" + storedJson + "}}";
        HospitalContainer.LoadHospitalDataFromString(text)!.InitHospital(Hospital.Instance);
    }

    [Fact]
    public void A_written_room_has_the_packed_form_and_reads_back_the_same()
    {
        var gp = Rooms.CreateRoom(RoomType.GP, host.Cell(11, 18), ItemRotation.LEFT, 1234, 2);
        gp.StoredMoney = 40;
        gp.AddEquipment([WarehouseItemType.Room_AirFreshener]);

        var record = new RoomContainer(gp);
        record.PrepareContainerForSave();
        var written = JObject.Parse(record.ToJson());
        // Cell 11, 18 and LEFT pack into coords as 11, 18, 3; GP, level 2 and 40 money pack into
        // rum as 1, 2, 40. Only the filled equipment slot is listed. DeepEquals ignores the order
        // of properties but fails on an extra one, so a new field in the record breaks this test.
        var expected = JObject.Parse("""{"id":1234,"coords":[11,18,3],"rum":[1,2,40],"permanent_equipment":[{"item_type":301}]}""");
        Assert.True(JToken.DeepEquals(expected, written), written.ToString());

        SaveQuitAndLoad();
        var loaded = Assert.Single(Rooms.PlacedRooms);
        Assert.Equal((1234L, RoomType.GP, 2, 40), (loaded.ItemId, loaded.RoomType, loaded.Level, loaded.StoredMoney));
        Assert.Equal(ItemRotation.LEFT, loaded.CurrentItemRotation);
        Assert.Equal([WarehouseItemType.Room_AirFreshener, WarehouseItemType.NONE], loaded.GetPermanentEquipmentItems());
    }

    [Fact]
    public void Saved_equipment_goes_straight_back_into_its_slots_without_touching_the_warehouse()
    {
        // The placed and the stored room each hold one item 301, the air freshener. A stock of 0
        // after loading shows that neither was put into the warehouse on the way.
        LoadRooms("""[{"id":1,"coords":[11,18,0],"rum":[1,0,0],"permanent_equipment":[{"item_type":301}]}]""",
            """[{"type":7,"level":1,"stored_equipment":[{"item_type":301}]}]""");
        Assert.Equal(0, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Room_AirFreshener));
        Assert.Equal([WarehouseItemType.Room_AirFreshener, WarehouseItemType.NONE], Assert.Single(Rooms.PlacedRooms).GetPermanentEquipmentItems());
        Assert.Equal([WarehouseItemType.Room_AirFreshener], Assert.Single(Rooms.StoredRooms).GetStoredEquipmentItems());
    }

    [Fact]
    public void Equipment_fills_slot_i_with_item_i_and_a_NONE_entry_leaves_its_slot_empty()
    {
        var gp = Rooms.CreateRoom(RoomType.GP, host.Cell(11, 18), ItemRotation.UP, 40, 0);
        gp.AddEquipment([WarehouseItemType.Room_Clock]);
        // The GP room has two slots. Entry 0 replaces the clock with the air freshener, entry 1 is
        // NONE and leaves slot 1 empty, and entries 2 and 3 have no slot and are dropped.
        gp.AddEquipment([WarehouseItemType.Room_AirFreshener, WarehouseItemType.NONE, WarehouseItemType.Room_Clock, WarehouseItemType.Room_AirFreshener]);
        Assert.Equal([WarehouseItemType.Room_AirFreshener, WarehouseItemType.NONE], gp.GetPermanentEquipmentItems());
        // Neither the replaced clock nor the surplus one is returned to stock.
        Assert.Equal(0, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Room_Clock));
    }

    [Fact]
    public void A_half_done_upgrade_reloads_with_the_same_end_time_towards_the_row_after_the_saved_level()
    {
        var gp = Rooms.CreateRoom(RoomType.GP, host.Cell(11, 18), ItemRotation.UP, 10, 1);
        gp.StartUpgrade(gp.GetNextUpgradeLevel());
        DateTime end = gp.UpgradeTimer!.EndTime;
        // With the clock moved on, a load that restarted the timer would end 100 seconds late and
        // fail the comparison below.
        host.Game.Clock.UtcNow = host.Game.Clock.UtcNow.AddSeconds(100);

        SaveQuitAndLoad();
        var loaded = Assert.Single(Rooms.PlacedRooms);
        Assert.True(loaded.IsBeingUpgraded);
        Assert.Equal(1, loaded.Level);
        Assert.Equal(TimeManager.DateTimeToUnixTimeStamp(end), TimeManager.DateTimeToUnixTimeStamp(loaded.UpgradeTimer!.EndTime));
        // The room stays at level 1 while the upgrade runs, and the target is looked up again from
        // that level. Same demands the very row of the definition table, not an equal copy.
        Assert.Same(RoomDefinition.GetNextRoomLevel(RoomType.GP, 1), loaded.GetNextUpgradeLevel());
    }

    // A site finishes in a step of play, which makes nothing: its timer is set to the moment it finished.
    [Fact]
    public void A_finished_unopened_site_reloads_as_a_site_whose_timer_has_run_out()
    {
        // Start and end both lie 60 seconds back, so the first UpdateConstruction already finds
        // the time run out.
        var site = Rooms.CreateConstructionSite(RoomType.Pharmacy, host.Cell(17, 18), ItemRotation.UP,
            HospitalRecordHost.UnixIn(-60), HospitalRecordHost.UnixIn(-60), 20);
        // The counter covers this thread only, so work on other threads cannot disturb it.
        // Anything added between the two readings would be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        site.UpdateConstruction();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, made);
        Assert.False(site.IsRoomOpen || site.IsUnderConstruction);
        Assert.Equal((TimeManager.Now, TimeManager.Now), (site.ConstructionTimer!.StartTime, site.ConstructionTimer.EndTime));

        string saved = SaveQuitAndLoad();
        var record = (JObject)JObject.Parse(saved).SelectToken("static_items.rooms[0]")!;
        // Start and end are saved as one moment, so the reloaded timer has no time left. The site
        // can then be opened, yet stays among the construction sites until someone does.
        Assert.Equal((long)record["construction_time_start"]!, (long)record["construction_time_end"]!);
        var loaded = Assert.Single(Rooms.ConstructionSites);
        Assert.Empty(Rooms.PlacedRooms);
        Assert.True(loaded.CanBeOpened());
        Assert.False(loaded.IsRoomOpen);
    }

    [Fact]
    public void A_broken_down_room_reads_back_whole_and_a_stored_room_without_equipment_writes_an_empty_list()
    {
        var gp = Rooms.CreateRoom(RoomType.GP, host.Cell(11, 18), ItemRotation.UP, 30, 0);
        // Condition 0 counts as broken down. It does not come back from the record: the loaded
        // room starts at MaxRoomCondition.
        gp.RoomCondition = 0;
        Assert.True(gp.IsBrokenDown);
        Rooms.StoreRoom(RoomType.Toilet, 1, []);

        string saved = SaveQuitAndLoad();
        Assert.Contains("\"stored_equipment\":[]", saved);
        var loaded = Assert.Single(Rooms.PlacedRooms);
        Assert.False(loaded.IsBrokenDown);
        Assert.Equal(WardexSettings.MaxRoomCondition, loaded.RoomCondition);
    }

    [Fact]
    public void A_level_beyond_the_table_is_loaded_at_the_top_level_with_a_report()
    {
        // The placed room asks for level 99 and the stored one for level 50. Each is lowered to
        // the top level of its own room type and gets its own report.
        LoadRooms("""[{"id":5,"coords":[11,18,0],"rum":[1,99,0]}]""", """[{"type":3,"level":50,"stored_equipment":[]}]""");
        Assert.Equal(RoomDefinition.GetRoomMaxLevel(RoomType.Pharmacy), Assert.Single(Rooms.StoredRooms).Level);
        Assert.Contains(host.LoadingReports, r => r.Contains("level 50"));
        var loaded = Assert.Single(Rooms.PlacedRooms);
        int max = RoomDefinition.GetRoomMaxLevel(RoomType.GP);
        Assert.Equal(max, loaded.Level);
        Assert.True(loaded.IsMaxLevel());
        Assert.Contains(host.LoadingReports, r => r.Contains("level 99") && r.Contains("loaded at level " + max));
    }

    [Fact]
    public void A_record_whose_cell_is_off_the_grid_is_reported_and_skipped()
    {
        // The bad record stands first, so finding room 7 proves that skipping one record does not
        // stop those after it.
        LoadRooms("""[{"id":6,"coords":[900,900,0],"rum":[1,0,0]},{"id":7,"coords":[11,18,0],"rum":[1,0,0]}]""");
        Assert.Equal(7, Assert.Single(Rooms.PlacedRooms).ItemId);
        Assert.Contains(host.Reports, r => r.Name == RoomContainer.PlacementCategory && r.Reason == "Couldn't create room: couldn't find cell 900, 900");
    }
}
