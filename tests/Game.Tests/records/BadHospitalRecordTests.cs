/// <summary>Records that arrive broken: unreadable text, and entries with unknown values or short arrays among good ones.</summary>
[Collection("Game")]
public sealed class BadHospitalRecordTests : IDisposable
{
    /// <summary>
    /// Gathers the reports made while a record loads, which lets the tests tell an entry that was
    /// skipped and reported from one that vanished silently.
    /// </summary>
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void No_text_gives_no_record_and_no_report(string? text)
    {
        // Absent text is an ordinary case: null and the empty string give no record, but unlike
        // broken text they leave no report.
        Assert.Null(HospitalContainer.LoadHospitalDataFromString(text));
        Assert.Empty(host.Reports);
    }

    /// <summary>
    /// The cases fail in different ways: text that is no JSON, an object cut short, a version of
    /// the wrong type, and a whole object with text after it. The last two are valid JSON, yet
    /// neither null nor an array is a record.
    /// </summary>
    [Theory]
    [InlineData("this is not a save")]
    [InlineData("{\"save_version\":147")]
    [InlineData("{\"save_version\":\"many\"}")]
    [InlineData("{\"save_version\":147} trailing")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    public void Unreadable_text_gives_no_record_and_two_loading_reports(string text)
    {
        Assert.Null(HospitalContainer.LoadHospitalDataFromString(text));
        // One failed read leaves two reports under the same name, and each must carry a reason.
        Assert.Equal(["HospitalLoading", "HospitalLoading"], host.Reports.Select(r => r.Name));
        Assert.All(host.Reports, r => Assert.False(string.IsNullOrEmpty(r.Reason)));
    }

    /// <summary>
    /// For records that must be readable. A slip in the JSON then fails here with a clear message,
    /// not later as a null reference in InitHospital.
    /// </summary>
    static HospitalContainer Parse(string json) =>
        HospitalContainer.LoadHospitalDataFromString(json) ?? throw new InvalidOperationException("the test record does not read");

    [Fact]
    public void Bad_rooms_and_props_are_skipped_and_reported_while_the_good_ones_load()
    {
        // Rooms 2 to 7 carry one fault each: 2 has a single number in rum, 3 starts with the
        // unknown 99 and 4 with 0, 5 has only two coordinates, 6 has a third coordinate of 9, and
        // 7 has -2 as its second number. A null entry stands among them, to show that it does not
        // stop the rooms after it from loading.
        var record = Parse("""
        {"save_version":147,"static_items":{"blocks":[8,999],"rooms":[
            {"rum":[1,1,0],"coords":[10,20,0],"id":1},
            {"rum":[1],"coords":[11,20,0],"id":2},
            {"rum":[99,1,0],"coords":[12,20,0],"id":3},
            {"rum":[0,1,0],"coords":[13,20,0],"id":4},
            {"rum":[3,1,0],"coords":[14,20],"id":5},
            {"rum":[3,1,0],"coords":[15,20,9],"id":6},
            null,
            {"rum":[3,-2,0],"coords":[16,20,0],"id":7},
            {"rum":[5,0,0],"coords":[17,20,1],"id":8,"permanent_equipment":[{"item_type":4242}]},
            {"rum":[18,0,0],"coords":[18,20,2],"id":9}],
          "props":[{"prp":[6,1,0,40],"coords":[12,30,3],"id":20},{"prp":[6,1],"coords":[13,30,0],"id":21},
                   {"prp":[77,0,0],"coords":[14,30,0],"id":22},{"prp":[3,0,0],"coords":[15,30,0],"id":23}],
          "stored_rooms":[{"type":8,"level":1},{"type":0,"level":1},{"type":55,"level":1},{"type":7,"level":1,"stored_equipment":[{"item_type":1}]}]}}
        """);
        record.InitHospital(Hospital.Instance);

        // Room 8 loses only its unknown gear; room 9, listed after it on the same cells, gives way to it.
        Assert.Equal([1L, 8], RoomManager.Instance.PlacedRooms.Select(r => r.ItemId));
        // Prop 21 has two numbers in prp where the others have at least three, and 22 starts with
        // the unknown 77. Props 20 and 23 on either side of them load.
        Assert.Equal([20L, 23], PropManager.Instance.GetCorridorProps().Select(p => p.ItemId));
        // Of the stored types 8, 0, 55 and 7 the first and last remain, in the record's order; 0
        // is refused just as the unknown 55 is.
        Assert.Equal([RoomType.Toilet, RoomType.XRay], RoomManager.Instance.StoredRooms.Select(s => s.RoomType));
        // The terms follow the record: the block, the bad rooms, the gear of room 8, room 9, two
        // props and two stored rooms, 13 in all. Adding a bad entry above means raising its term
        // here.
        Assert.Equal(1 + 6 + 1 + 1 + 2 + 2, host.LoadingReports.Count);
        Assert.Contains("Skipped block 999 of the saved hospital: this grid has no block with that id", host.LoadingReports);
        Assert.Contains(host.LoadingReports, r => r.StartsWith("Skipped equipment item 4242 of room 8", StringComparison.Ordinal));
        Assert.Contains(host.LoadingReports, r => r.StartsWith("Skipped room 9", StringComparison.Ordinal) && r.Contains("room 8, listed before it and kept"));
        // Nothing but skips may be reported for this record. The checks after this one want the
        // JSON name of the faulty array in the text, so that a reader of the report can find the
        // field in the save.
        Assert.All(host.LoadingReports, r => Assert.StartsWith("Skipped ", r));
        Assert.Contains(host.LoadingReports, r => r.Contains("\"rum\""));
        Assert.Contains(host.LoadingReports, r => r.Contains("\"prp\""));
        Assert.Contains(host.LoadingReports, r => r.Contains("\"coords\""));
    }

    [Fact]
    public void Bad_people_are_skipped_and_reported_while_the_good_ones_load()
    {
        // Each patient after the first carries one fault: 11 has illness 999, 12 state 42, 13 a
        // single number in info, 14 a 7 in info, 15 class 9 and 16 seven needs. Among the staff,
        // doctor 21 has state 99, doctor 22 two stats and handyman 31 state -1, while candidate 41
        // has one stat and no status.
        var record = Parse("""
        {"save_version":147,"people":{
          "patients":[{"info":[1,1,1],"illness_type":3,"patient_class":1,"patient_subclass":0,"state":0,"id":10},
                      {"info":[1,1,1],"illness_type":999,"patient_class":1,"patient_subclass":0,"state":0,"id":11},
                      {"info":[1,1,1],"illness_type":3,"patient_class":1,"patient_subclass":0,"state":42,"id":12},
                      {"info":[1],"illness_type":3,"patient_class":1,"patient_subclass":0,"state":0,"id":13},
                      {"info":[1,1,7],"illness_type":3,"patient_class":1,"patient_subclass":0,"state":0,"id":14},
                      {"info":[1,1,1],"illness_type":3,"patient_class":9,"patient_subclass":0,"state":0,"id":15},
                      {"info":[1,1,1],"illness_type":3,"patient_class":1,"patient_subclass":0,"state":0,"needs":[1,2,3,4,5,6,7],"id":16}],
          "doctors_nurses":[{"state":1,"stats":[10,10,10],"status":[0,0,20],"info":[1,1,1],"id":20},
                            {"state":99,"stats":[10,10,10],"status":[0,0,20],"info":[1,1,1],"id":21},
                            {"state":1,"stats":[10,10],"status":[0,0,20],"info":[1,1,1],"id":22},
                            {"state":1,"stats":[10,10,10],"status":[0,0,20],"info":[1,1,1],"equipment":[{"item_type":4242}],"id":23}],
          "handymen":[{"state":3,"stats":[10,10,10],"status":[0,0,20],"info":[1,1,1],"id":30},{"state":-1,"stats":[10,10,10],"status":[0,0,20],"info":[1,1,1],"id":31}],
          "hiring_list_doctors":[{"state":1,"stats":[1,1,1],"status":[0,0,0],"info":[1,1,1],"id":40},{"state":1,"stats":[1],"info":[1,1,1],"id":41}],
          "hiring_list_handymen":[]}}
        """);
        record.InitHospital(Hospital.Instance);

        Assert.Equal([10L], PersonManager.Instance.PatientsInHospital.Select(p => p.PersonId));
        // Doctor 23 loses only his unknown gear; candidate 40's attributes of 1 are raised to the least a member has.
        Assert.Equal([20L, 23], StaffManager.Instance.GetStaffMembersOfType(PersonType.Doctor)!.Select(s => s.PersonId));
        Assert.Equal([30L], StaffManager.Instance.GetStaffMembersOfType(PersonType.Handyman)!.Select(s => s.PersonId));
        Assert.Equal([40L], StaffHiringManager.Instance.DoctorSelection.Select(s => s.ItemId));
        Assert.Equal([5, 5, 5], StaffHiringManager.Instance.DoctorSelection[0].Stats!);
        // Six patients, two doctors, the gear of doctor 23, one handyman and one candidate make 11
        // reports. The last 3 are the raised attributes of candidate 40, one report for each, so a
        // corrected value is reported as well as a dropped one.
        Assert.Equal(6 + 2 + 1 + 1 + 1 + 3, host.LoadingReports.Count);
    }

    [Fact]
    public void Unknown_values_in_the_own_hospital_data_are_dropped_and_reported()
    {
        // Many of these lists mix good and bad values, so throwing away a whole section would fail
        // the test just as letting a bad value through would.
        var record = Parse("""
        {"save_version":147,"gacha_tickets":[0,7,-1,2],"happily_cured_patients":-5,"discovered_illnesses":[3,999,0],
         "warehouse":{"warehouse":[2,9999,2],"storage_slots":500,"production_slots":[{"item_type":3,"production_time":1},{"item_type":8888,"production_time":1},
            {"item_type":0,"production_time":0},{},{},{},{"item_type":3,"production_time":1}]},
         "daily_store":{"items_for_sale":[2,9999,500],"item_counts":[3,1,4],"purchased_items":[1,2,7],"refresh_time":0},
         "global_effects":{"global_boosters":[{"item_type":615,"duration":4102444800},{"item_type":7777,"duration":4102444800}]},
         "premium_sub":{"start_date":"2026-02-27T09:30:00Z","end_date":"2026-03-06T09:30:00Z","last_bonus_date":"2026-03-01T09:30:00Z","bonuses_remaining":3,"subscription_type":9},
         "video_offers":{"medicine_offers":[{"item_type":615},{"item_type":31337}]},
         "paint_shop_container":{"outer_wall_paints":[1,2,66],"inner_wall_paints":[1],"floor_paints":[1],"current_outer":66,"current_inner":1,"current_floor":1},
         "achievements_container":{"achievements_state":{"CurePatients":{"current_amount":5,"achievements_unlocked":[true,true,true,true,true,true],"last_unlock_index":9}}},
         "daily_login_streak":{"daily_streak_lenght":400,"last_streak_day_of_year":12,"streak_jokers_used":[]},
         "quests":{"active_quests":[{"q_def":["GeneralMain","3"]},{"q_def":["NoSuchChain",0]},{"q_def":[201]},{"q_def":[201,-4]}]}}
        """);
        record.InitHospital(Hospital.Instance);

        // gacha_tickets names one kind of box per entry: 0 and 2 give one Basic and one Epic box,
        // while 7 and -1 name no kind and give nothing. The negative count of cured patients
        // becomes 0.
        var gifts = GiftManager.Instance;
        Assert.Equal((1, 0, 1, 0), (gifts.GetGiftBoxCount(GiftBoxType.Basic), gifts.GetGiftBoxCount(GiftBoxType.Super), gifts.GetGiftBoxCount(GiftBoxType.Epic), gifts.HappilyCuredPatients));
        // Of 3, 999 and 0 only 3 survives, which is Flu; 0 is refused along with the unknown
        // number.
        Assert.Equal([IllnessType.Flu], IllnessManager.DiscoveredIllnesses);
        // The warehouse also lists one item per entry, so 2 twice makes a stock of two vitamins
        // and 9999 adds nothing. Both slot counts end at the maximum in the settings, whatever the
        // record asked for.
        var warehouse = Warehouse.PlayerWarehouse;
        Assert.Equal((2, WardexSettings.MaxWarehouseStorageSlots, WardexSettings.MaxWarehouseProductionSlots), (warehouse.GetItemStocks(WarehouseItemType.Booster_Vitamins), warehouse.StorageSlots.Count, warehouse.Production.ProductionSlots.Count));
        // This slot held the unknown item 8888. The slot itself stays and can be used, so a bad
        // item does not cost the player a slot.
        Assert.True(warehouse.Production.ProductionSlots[1].IsAvailable);
        // Offers, counts and purchases are matched by position, so the unknown 9999 cannot simply
        // be taken out: item 500 has to stay at index 2, where its count of 4 and its purchase
        // mark belong.
        var store = WarehouseDailyStore.Instance;
        Assert.Equal((WarehouseItemType.Booster_Vitamins, WarehouseItemType.Misc_Blueprint), (store.ItemsForSale[0], store.ItemsForSale[2]));
        Assert.Contains(store.ItemsForSale[1], WarehouseItemDefinition.CommonGear);   // the unknown item's place keeps the offer drawn for it
        Assert.Equal([1, 1, 4, 1, 1, 1], store.ItemCounts);                         // 3 vitamins: the store gives one
        Assert.Equal([1, 2], store.PurchasedItems.Order());                          // index 7 names no offer
        // Booster 615 lands in the first slot and 7777 takes none. The blocked happiness loss
        // shows that loading also puts the booster's effect in force and does not merely list it.
        Assert.Equal((WarehouseItemType.Craft_Omega3, true, true), (HospitalGlobalEffects.Instance.TimedBoosterSlots.BoosterSlots[0].GetCurrentEquipment(),
            HospitalGlobalEffects.Instance.TimedBoosterSlots.BoosterSlots[0].IsActive, HospitalGlobalEffects.Instance.PatientHappinessLossBlocked));
        // The unknown subscription type 9 drops the whole subscription, although its dates are
        // readable.
        Assert.Null(PremiumSubManager.CurrentSubData);
        Assert.Equal([WarehouseItemType.Craft_Omega3], RewardVideoMedicineOffer.Offers.Select(o => o.ItemType));
        // Paint 66 is left out of the owned paints, and because it was also the current one, the
        // outer wall falls back to Basic.
        Assert.Equal([OuterWallPaintType.Basic, OuterWallPaintType.Pink], PaintShop.Instance.OwnedOuterWallPaints.Order());
        Assert.Equal(OuterWallPaintType.Basic, PaintShop.Instance.CurrentOuterWallPaint);
        // The six unlock flags are cut to four, and the last index of 9 comes down to 3, the last
        // of those four, so it still points inside the array.
        var cure = AchievementsManager.Instance.GetState(AchievementType.CurePatients)!;
        Assert.Equal((4, 3), (cure.AchievementsUnlocked.Length, cure.LastUnlockIndex));
        // A stored streak of 400 days is not kept: the player is left with 0, not with a shortened
        // streak.
        Assert.Equal(0, DailyLoginManager.Instance.DailyStreakLength);
        // A quest is saved as chain and index. The chain may be given by name and the index as
        // text, so "GeneralMain" with "3" loads; an unknown name, a chain without an index and the
        // index -4 do not.
        Assert.Equal([(QuestChainType.GeneralMain, 3)], QuestManager.Instance.ActiveQuests.Select(Chain));
        Assert.Contains(host.LoadingReports, r => r.Contains("NoSuchChain"));
        Assert.Contains(host.LoadingReports, r => r.Contains("-4"));
        // An exact total, so a change that adds or loses a report in one of these sections shows
        // up here.
        Assert.Equal(18, host.LoadingReports.Count);
    }

    /// <summary>
    /// Reduces a quest to its chain and index, so lists of quests can be compared by value.
    /// </summary>
    static (QuestChainType, int) Chain(Quest quest) => (quest.ChainType, quest.ChainIndex);

    [Fact]
    public void A_visited_hospital_applies_only_what_every_hospital_shows()
    {
        // The player's own state is set first, to values that differ from the record's, so
        // anything the visit overwrote would show.
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Room_Clock, 2);
        GiftManager.Instance.AddGiftBox(GiftBoxType.Super);
        QuestManager.Instance.AddActiveQuest(QuestManager.NewQuest(QuestChainType.GeneralProps, 1), true);
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.GiftInfoDialogShownKey, true);
        var record = Parse("""
        {"save_version":140,"static_items":{"rooms":[{"rum":[1,3,0],"coords":[10,20,0],"id":1}]},
         "paint_shop_container":{"outer_wall_paints":[1,3],"inner_wall_paints":[1],"floor_paints":[1],"current_outer":3,"current_inner":1,"current_floor":1},
         "warehouse":{"warehouse":[1,1,1],"storage_slots":20},"gacha_tickets":[2,2],"happily_cured_patients":9,
         "quests":{"active_quests":[{"q_def":[201,0]}]},"player_prefs":{"gift_info_dialog_shown":false,"last_tutorial_id":-1}}
        """);
        // Has to be set before InitHospital. The room and the paint are then taken from the
        // record, while the player's warehouse, gift boxes, quests and stored prefs stay as they
        // were.
        GameStateManager.IsVisitingHospital = true;
        record.InitHospital(Hospital.Instance);

        Assert.Single(RoomManager.Instance.PlacedRooms);
        Assert.Equal(OuterWallPaintType.Blue, PaintShop.Instance.CurrentOuterWallPaint);
        Assert.Equal(2, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Room_Clock));
        Assert.Equal(0, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Antibiotics));
        // The player's Super box remains, and neither the record's two boxes of kind 2 nor its
        // nine cured patients are taken over.
        Assert.Equal((1, 0, 0), (GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Super), GiftManager.Instance.GetGiftBoxCount(GiftBoxType.Epic), GiftManager.Instance.HappilyCuredPatients));
        Assert.Equal([(QuestChainType.GeneralProps, 1)], QuestManager.Instance.ActiveQuests.Select(Chain));
        // The record says false for this hint; the player's own true has to win, or the hint would
        // come back after a visit.
        Assert.True(StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.GiftInfoDialogShownKey));
        // The save version follows the record even on a visit: 140 here, where the other records
        // of these tests carry 147.
        Assert.Equal(140, HospitalContainer.CurrentSaveVersion);
    }
}
