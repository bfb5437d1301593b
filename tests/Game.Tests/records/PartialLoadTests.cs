/*
 * Loads records with damaged parts through the hospital's normal start-up steps, then compares
 * three results: the state of the managers, the "HospitalLoading" reports, and the copies of the
 * saved text in the data folder. PartialLoadTests is about when such a copy is made and what it
 * holds. RecordPartTests damages gear, ids, numbers and treatment and checks what remains of the
 * part. Several tests also save the hospital again, since a value put right on load must be
 * written in its new form, or the next load would report it once more.
 */
using Newtonsoft.Json.Linq;

/// <summary>
/// A saved hospital with a bad part loads everything else: the bad part alone is skipped or held to its bounds,
/// reported once, and the saved text is kept aside before a save can replace it.
/// </summary>
[Collection("Game")]
public sealed class PartialLoadTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    static string FixtureText() => File.ReadAllText(HospitalFixture.GoldenPath);

    static string SaveText() => HospitalContainer.CompleteHospitalToContainer()!.ToJson();

    /// <summary>
    /// The defaults are empty objects, so a test has to spell out just the section it damages. The
    /// arguments are pasted in as raw JSON.
    /// </summary>
    static string Saved(string staticItems = "{}", string people = "{}", string rest = "") =>
        "{\"save_version\":147,\"static_items\":" + staticItems + ",\"people\":" + people + rest + "}";

    // --- Keeping the saved text aside ---

    [Fact]
    public void A_hospital_that_loads_whole_keeps_nothing_aside()
    {
        // This is the baseline for the tests below: the undamaged fixture gives no reports, so
        // whatever they find comes from their own change.
        host.LoadAsSavedHospital(FixtureText());

        Assert.Empty(host.LoadingReports);
        Assert.Empty(host.PartialCopies());
    }

    [Fact]
    public void An_unknown_block_is_reported_once_and_the_saved_text_is_kept_aside_whole()
    {
        // The lab's construction site stands in block 2; the block's id is lost to a number no grid has.
        var fixture = JObject.Parse(FixtureText());
        var blocks = (JArray)fixture.SelectToken("static_items.blocks")!;
        // The entry is overwritten in place, so the list keeps its length and the other blocks
        // stay as they were.
        blocks[blocks.IndexOf(blocks.First(b => (int)b == 2))] = 4242;
        string text = fixture.ToString(Newtonsoft.Json.Formatting.None);

        using var errors = new ErrorLines();
        host.LoadAsSavedHospital(text);

        // One lost id costs two parts: the unknown block itself, and room 1237, which stands on
        // block 2 and now finds it not bought. That is the 2 in the error line checked at the end,
        // while the other three rooms load.
        Assert.Single(host.LoadingReports, r => r.Contains("block 4242"));
        Assert.Single(host.LoadingReports, r => r.StartsWith("Skipped room 1237", StringComparison.Ordinal) && r.Contains("block not bought"));
        Assert.Equal([1234L, 1235, 1236], RoomManager.Instance.PlacedRooms.Select(r => r.ItemId).Order());
        string copy = Assert.Single(host.PartialCopies());
        // The copy must match character for character, so it holds the text as it was read and not
        // a record written again after the load.
        Assert.Equal(text, File.ReadAllText(copy));
        Assert.Contains(errors.Lines, l => l.Contains(copy, StringComparison.Ordinal));
        Assert.Contains(errors.Lines, l => l.Contains("2 part(s) skipped or mended", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_load_of_the_same_text_keeps_one_copy_and_a_visited_hospital_none()
    {
        // Block 8 is known and 4242 is not, so both loads are partial and both would have reason
        // to keep a copy. Since the text is the same, one file has to do.
        string text = Saved("{\"blocks\":[8,4242]}");
        host.LoadAsSavedHospital(text);
        host.LoadAsSavedHospital(text);
        Assert.Single(host.PartialCopies());

        host.NewHospital();
        // The start-up steps are run by hand here, because LoadAsSavedHospital resets and loads in
        // one go and leaves no moment to set the flag in between.
        GameStateManager.IsVisitingHospital = true;
        Hospital.RememberHospitalContainer(HospitalContainer.LoadHospitalDataFromString(Saved("{\"blocks\":[8,999]}")));
        Hospital.Instance.InitHospital();
        Assert.Contains(host.LoadingReports, r => r.Contains("block 999"));
        // The bad block of the visited hospital is reported like any other, but the single copy
        // found is still the one from the loads above. NewHospital resets managers and does not
        // empty the data folder.
        Assert.Single(host.PartialCopies());
    }

    [Fact]
    public void A_record_from_a_server_answer_is_kept_aside_in_its_form_before_loading()
    {
        // The record is written out, wrapped in an outer object and read from there, so it never
        // passes through LoadHospitalDataFromString in its nested form.
        var record = HospitalContainer.LoadHospitalDataFromString(Saved("{\"blocks\":[8,4242]}"))!;
        // A record read inside a login answer has no text of its own.
        var nested = JObject.Parse("{\"h\":" + record.ToJson() + "}")["h"]!.ToObject<HospitalContainer>()!;
        // The text is taken before the load, which may skip or mend parts. A copy written from the
        // record afterwards could differ from it.
        string before = nested.ToJson();

        GameStatics.Reset();
        WardexSettings.IsTesting = true;
        PlayerProfile.InitPlayerFromServer(new PlayerContainer { PlayerName = "Tester", Level = 9, Experience = 5000 }, false);
        Hospital.Instance.CreateHospital();
        // The host's own load takes a text and would parse it as a whole save, so the record
        // object is handed over directly between creating the hospital and initialising it.
        Hospital.RememberHospitalContainer(nested);
        Hospital.Instance.InitHospital();

        Assert.Equal(before, File.ReadAllText(Assert.Single(host.PartialCopies())));
    }
}

/// <summary>The reproducers of bad parts: each is dropped or held alone, reported once, and saved back within bounds.</summary>
[Collection("Game")]
public sealed class RecordPartTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    static string SaveText() => HospitalContainer.CompleteHospitalToContainer()!.ToJson();

    void Load(string text) => host.LoadAsSavedHospital(text);

    /// <summary>
    /// The fields of a valid doctor without braces or id, so a test can add its own id and gear.
    /// Stats are skill, charisma and stamina; status is model variation, active flag and energy.
    /// </summary>
    const string Doctor = "\"state\":1,\"stats\":[10,10,10],\"status\":[0,0,20],\"info\":[1,1,1]";

    // --- Gear ---

    [Fact]
    public void One_unknown_gear_entry_is_dropped_alone_from_a_room_a_stored_room_and_a_doctor()
    {
        // The unknown item 9999 stands after the good entry in the room and on the doctor, but
        // before it in the stored room, so a loader that stops at the first bad entry would lose
        // the air freshener there.
        Load("""
        {"save_version":147,"static_items":{"blocks":[8],
          "rooms":[{"rum":[1,2,500],"coords":[10,20,0],"id":1,"permanent_equipment":[{"item_type":301},{"item_type":9999}]}],
          "stored_rooms":[{"type":1,"level":2,"stored_equipment":[{"item_type":9999},{"item_type":301}]}]},
         "people":{"doctors_nurses":[{"state":1,"stats":[10,10,10],"status":[0,0,20],"info":[1,1,1],"id":20,
            "equipment":[{"item_type":131},{"item_type":9999}]}]}}
        """);

        var gp = Assert.Single(RoomManager.Instance.PlacedRooms);
        // The saved 500 is held to what the room can store, so the expected amount is the lower of
        // the two.
        Assert.Equal((RoomType.GP, 2, Math.Min(500, gp.MaxStoredMoney)), (gp.RoomType, gp.Level, gp.StoredMoney));
        Assert.Contains(WarehouseItemType.Room_AirFreshener, gp.GetPermanentEquipmentItems());
        var stored = Assert.Single(RoomManager.Instance.StoredRooms);
        Assert.Equal((RoomType.GP, 2), (stored.RoomType, stored.Level));
        Assert.Equal([WarehouseItemType.Room_AirFreshener], stored.GetStoredEquipmentItems());
        var doctor = Assert.Single(StaffManager.Instance.GetStaffMembersOfType(PersonType.Doctor)!);
        Assert.Contains(WarehouseItemType.Doctor_Stethoscope, doctor.GetEquipmentItems());
        // Three holders give three reports but share one copy of the text, as the copy belongs to
        // the load and not to the part.
        Assert.Equal(3, host.LoadingReports.Count);
        Assert.All(host.LoadingReports, r => Assert.StartsWith("Skipped equipment item 9999 of ", r));
        Assert.Single(host.PartialCopies());
        // The unknown item must not come back through the save, or the following load would report
        // it again.
        Assert.DoesNotContain("9999", SaveText());
    }

    [Fact]
    public void Gear_beyond_the_slots_is_reported_and_what_fits_is_worn()
    {
        // Three known items compete for a doctor's two slots. The slots fill in saved order, so
        // 130 and 131 are worn and 132 is the one reported.
        Load("{\"save_version\":147,\"people\":{\"doctors_nurses\":[{" + Doctor + ",\"id\":20,"
            + "\"equipment\":[{\"item_type\":130},{\"item_type\":131},{\"item_type\":132}]}]}}");

        var doctor = Assert.Single(StaffManager.Instance.GetStaffMembersOfType(PersonType.Doctor)!);
        Assert.Equal([WarehouseItemType.Doctor_Headlamp, WarehouseItemType.Doctor_Stethoscope], doctor.GetEquipmentItems());
        Assert.Contains("equipment 132 of", Assert.Single(host.LoadingReports));
    }

    // --- Ids ---

    [Fact]
    public void Two_staff_with_one_id_both_load_and_the_second_gets_a_fresh_id()
    {
        // The third claim on id 20 comes from a handyman, which shows that ids have to be unique
        // across the staff lists and not just within one.
        Load("{\"save_version\":147,\"people\":{\"doctors_nurses\":[{" + Doctor + ",\"id\":20},{" + Doctor + ",\"id\":20}],"
            + "\"handymen\":[{\"state\":3,\"stats\":[10,10,10],\"status\":[0,0,20],\"info\":[1,1,1],\"id\":20}]}}");

        var ids = StaffManager.Instance.GetStaffMembersOfType(PersonType.Doctor)!.Concat(StaffManager.Instance.GetStaffMembersOfType(PersonType.Handyman)!)
            .Select(s => s.PersonId).ToList();
        Assert.Equal(3, ids.Count);
        // The first one loaded keeps the saved id; the two after it are given fresh ids and
        // reported.
        Assert.Equal(20, ids[0]);
        Assert.Equal(3, ids.Distinct().Count());
        Assert.Equal(2, host.LoadingReports.Count(r => r.Contains("its id 20 is taken by one loaded before it")));
        var saved = JObject.Parse(SaveText());
        var savedIds = saved.SelectTokens("people.doctors_nurses[*].id").Concat(saved.SelectTokens("people.handymen[*].id")).Select(t => (long)t!).ToList();
        // The fresh ids must reach the save, or the clash would return on the next load. Both
        // sides are sorted because only the set of ids matters here.
        Assert.Equal(ids.Order(), savedIds.Order());
    }

    /// <summary>
    /// The values are pasted into the JSON as they stand, so the first four are a boolean, a
    /// fraction, a quoted string and an array instead of an integer. Then come zero, a negative,
    /// the largest long, and the id room 1234 already holds.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("2.5")]
    [InlineData("\"1\"")]
    [InlineData("[1]")]
    [InlineData("0")]
    [InlineData("-4")]
    [InlineData("9223372036854775807")]
    [InlineData("1234")]
    public void A_prop_whose_id_cannot_be_kept_gets_a_fresh_one_and_is_not_taken_for_the_room(string id)
    {
        // Room 1234 stands first; the bench after it claims an id no grid item may have, or the room's own.
        Load("{\"save_version\":147,\"static_items\":{\"blocks\":[8],\"rooms\":[{\"rum\":[1,1,0],\"coords\":[10,20,0],\"id\":1234}],"
            + "\"props\":[{\"prp\":[3,0,0],\"coords\":[12,30,0],\"id\":" + id + "}]}}");

        var bench = Assert.Single(PropManager.Instance.GetCorridorProps());
        Assert.True(bench.ItemId > 0);
        Assert.NotEqual(1234, bench.ItemId);
        // Loose conversion would turn true, "1" or [1] into 1, and this check rules that out.
        Assert.NotEqual(1, bench.ItemId);
        // The prop has to be found under its fresh id, so the lookup must know the new number and
        // not the saved one.
        Assert.Equal(bench.ItemId, PropManager.Instance.GetPropById(bench.ItemId)!.ItemId);
        Assert.Single(host.LoadingReports, r => r.StartsWith("Mended prop", StringComparison.Ordinal) && r.Contains("given the fresh id " + bench.ItemId));
        // Together with the line above, this shows that the mended id is the sole report and that
        // the room says nothing.
        Assert.Single(host.LoadingReports);
    }

    // --- Numbers ---

    public static TheoryData<string, string, Func<int>, int> Numbers => new()
    {
        { "skill", "{\"save_version\":147,\"people\":{\"doctors_nurses\":[{\"state\":1,\"stats\":[-7777,10,10],\"status\":[0,0,20],\"info\":[1,1,1],\"id\":20}]}}", () => FirstDoctor().Skill, 5 },
        { "charisma", "{\"save_version\":147,\"people\":{\"doctors_nurses\":[{\"state\":1,\"stats\":[10,2147483647,10],\"status\":[0,0,20],\"info\":[1,1,1],\"id\":20}]}}", () => FirstDoctor().Charisma, 50 },
        { "model variation", "{\"save_version\":147,\"people\":{\"doctors_nurses\":[{\"state\":1,\"stats\":[10,10,10],\"status\":[4242,0,20],\"info\":[1,1,1],\"id\":20}]}}", () => FirstDoctor().ModelVariation, 6 },
        { "energy", "{\"save_version\":147,\"people\":{\"doctors_nurses\":[{\"state\":1,\"stats\":[10,10,10],\"status\":[0,0,-7777],\"info\":[1,1,1],\"id\":20}]}}", () => (int)FirstDoctor().CurrentEnergy, 0 },
        { "happiness", "{\"save_version\":147,\"people\":{\"doctors_nurses\":[{\"state\":1,\"stats\":[10,10,10],\"status\":[0,0,20],\"info\":[1,1,1],\"happiness\":-7777,\"id\":20}]}}", () => (int)FirstDoctor().Happiness, 0 },
        { "given-name index", "{\"save_version\":147,\"people\":{\"doctors_nurses\":[{\"state\":1,\"stats\":[10,10,10],\"status\":[0,0,20],\"info\":[4242,1,1],\"id\":20}]}}", () => FirstDoctor().Info[0], 0 },
        { "surname index", "{\"save_version\":147,\"people\":{\"doctors_nurses\":[{\"state\":1,\"stats\":[10,10,10],\"status\":[0,0,20],\"info\":[1,-3,1],\"id\":20}]}}", () => FirstDoctor().Info[1], 0 },
        { "skill", "{\"save_version\":147,\"people\":{\"hiring_list_doctors\":[{\"state\":1,\"stats\":[2147483647,10,10],\"status\":[0,0,20],\"info\":[1,1,1],\"id\":-1}]}}", () => StaffHiringManager.Instance.DoctorSelection[0].Skill, 50 },
        { "model variation", "{\"save_version\":147,\"people\":{\"hiring_list_handymen\":[{\"state\":3,\"stats\":[10,10,10],\"status\":[99,0,20],\"info\":[1,1,1],\"id\":-1}]}}", () => StaffHiringManager.Instance.HandymanSelection[0].ModelVariation, 7 },
        { "happiness", "{\"save_version\":147,\"people\":{\"patients\":[{\"info\":[1,1,1],\"illness_type\":3,\"patient_class\":1,\"patient_subclass\":0,\"state\":0,\"happiness\":500,\"id\":10}]}}", () => (int)PersonManager.Instance.PatientsInHospital[0].Happiness, 100 },
        { "progress", "{\"save_version\":147,\"quests\":{\"active_quests\":[{\"q_def\":[201,1],\"goals\":[{\"g_values\":[0,-7777,10]}]}]}}", () => QuestManager.Instance.ActiveQuests[0].QuestGoals![0].CurrentValue, 0 },
        { "count", "{\"save_version\":147,\"daily_store\":{\"items_for_sale\":[2,2,2,2,2,2],\"item_counts\":[4242,1,1,1,1,1],\"purchased_items\":[],\"refresh_time\":0}}", () => WarehouseDailyStore.Instance.ItemCounts[0], 1 },
        { "group_count", "{\"save_version\":147,\"special_patient_generator\":{\"ambulance_slots\":[{\"group_container\":{\"group_count\":500,\"group_illnesses\":[3]}}],\"special_patients\":[]}}",
            () => SpecialPatientGenerator.Ambulance.GetAmbulanceSlot(0)!.CityPatientGroup!.GroupCount, 5 },
    };

    /// <summary>
    /// The table's delegates call this after the load, when the staff exist. It throws if no doctor
    /// was loaded, so a record that loses its doctor fails the test.
    /// </summary>
    static Staff FirstDoctor() => StaffManager.Instance.GetStaffMembersOfType(PersonType.Doctor)![0];

    /// <summary>
    /// The held value is often the nearest bound: skill -7777 becomes 5, charisma 2147483647
    /// becomes 50 and a group count of 500 becomes 5. It need not be: a given-name index of 4242
    /// goes to 0, not to the end of the pool. The model variation limit differs by staff type, 6
    /// for the doctor and 7 for the handyman.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_outside_its_bounds_is_held_to_them_with_one_report_and_saved_so(string name, string text, Func<int> value, int held)
    {
        Load(text);

        // The value comes through a delegate because the object it reads does not exist until the
        // load has run, and the second load puts a new one in its place.
        Assert.Equal(held, value());
        string report = Assert.Single(host.LoadingReports);
        // The trailing space makes the name end there, so it cannot match as the beginning of a
        // longer word.
        Assert.Contains(name + " ", report);
        Assert.Single(host.PartialCopies());

        // Saved and loaded again, the number is where it was held, and nothing more is said.
        string saved = SaveText();
        // Without clearing, the report of the first load could still be listed and the empty check
        // at the end would fail.
        host.Game.Crash.Exceptions.Clear();
        Load(saved);
        Assert.Equal(held, value());
        Assert.Empty(host.LoadingReports);
    }

    // --- Treatment ---

    [Fact]
    public void A_second_patient_saved_as_treated_in_a_one_slot_room_queues_there_again()
    {
        // Both patients claim to be in treatment (state 2) in room 1, which has one slot. Their
        // end time, 1772366500, is 100 seconds after the host's start time, so neither treatment
        // is over when the hospital loads. The doctor is active and already in the room.
        Load("""
        {"save_version":147,"static_items":{"blocks":[8],"rooms":[{"rum":[1,1,0],"coords":[10,20,0],"id":1}]},
         "people":{"doctors_nurses":[{"state":1,"stats":[10,10,10],"status":[0,1,20],"info":[1,1,1],"assigned_room_id":1,"current_room_id":1,"id":20}],
           "patients":[{"info":[1,1,1],"illness_type":3,"patient_class":1,"patient_subclass":0,"state":2,"current_room_id":1,"treatment_end_time":1772366500,"id":10},
                       {"info":[2,2,1],"illness_type":3,"patient_class":1,"patient_subclass":0,"state":2,"current_room_id":1,"treatment_end_time":1772366500,"id":11}]}}
        """);

        var gp = Assert.Single(RoomManager.Instance.PlacedRooms);
        var first = PersonManager.Instance.GetPatientById(10)!;
        var second = PersonManager.Instance.GetPatientById(11)!;
        // Patient 10 comes first in the record and takes the slot, so treatment goes on for this
        // one.
        Assert.Equal(Patient.PatientState.RoomInteracting, first.CurrentPatientState);
        Assert.NotNull(first.CurrentRoomSlot);
        // The second patient is not dropped but put at the head of the room's queue, position 0,
        // and holds no slot.
        Assert.Equal((Patient.PatientState.Queued, 0), (second.CurrentPatientState, gp.GetPersonQueuePosition(second)));
        Assert.Null(second.CurrentRoomSlot);
        Assert.Single(host.LoadingReports, r => r.StartsWith("Mended patient 11", StringComparison.Ordinal) && r.Contains("no free slot"));
        var saved = JObject.Parse(SaveText()).SelectToken("people.patients")!.First(p => (long)p["id"]! == 11);
        // The save now says queued instead of treated, so the same clash does not arise when it is
        // loaded again.
        Assert.Equal((int)Patient.PatientState.Queued, (int)saved["state"]!);
    }
}
