/*
 * Checks a single staff member, from skill and stamina through rest and room assignment to the
 * saved record. Most tests hire a doctor through the base class, which leaves him inactive with
 * full energy, then change his gear, happiness or energy and read the computed totals. The stored
 * stamina is the common base: 15 is added when it is shown, then gear and the league share, and
 * the result caps the energy and sets the length of a rest. The record tests go both ways, copying
 * a member into arrays for saving and rebuilding one from JSON, including gear and arrays that do
 * not fit.
 */
using Newtonsoft.Json.Linq;

/// <summary>A staff member's attributes, energy and rest orders, room assignment, gear, and record.</summary>
[Collection("Game")]
public sealed class StaffMemberTests : StaffTestBase
{
    /// <summary>
    /// Gear lifts the skill from 30 to 40 before happiness is applied. From 40 happiness upward
    /// nothing is lost. At 20, halfway down, half of the largest loss applies: a quarter of 40,
    /// which leaves 30.
    /// </summary>
    [Theory]
    [InlineData(20f, 30)]
    [InlineData(40f, 40)]
    [InlineData(100f, 40)]
    public void Unhappiness_takes_up_to_half_of_the_skill_gear_included(float happiness, int totalSkill)
    {
        Doctor doctor = Hire(skill: 30);
        doctor.AddEquipment([WarehouseItemType.Staff_PortalGun, WarehouseItemType.Doctor_Stethoscope]);
        doctor.Happiness = happiness;
        Assert.Equal(40, doctor.GetTotalPositiveSkill());
        Assert.Equal(totalSkill, doctor.GetTotalSkill());
    }

    [Fact]
    public void Stamina_shows_the_base_bonus_and_the_total_adds_gear_and_the_league_share()
    {
        Doctor doctor = Hire(stamina: 20);
        Assert.Equal((20, 35), (doctor.StoredStamina, doctor.Stamina));
        doctor.AddEquipment([WarehouseItemType.Staff_Shoes, WarehouseItemType.Staff_Watch]);
        // The bonus is found through the current league id, so the id here has to match the one in
        // the list.
        LeagueManager.Instance.InitFromServerData(new LeagueLoginData
        {
            CurrentLeagueId = 3,
            AllLeagues = [new LeagueContainer { LeagueId = 3, LeagueBonuses = new LeagueBonusesContainer { StaffEnergyBonus = 0.1f } }],
        });
        // 20 stored, 15 base bonus and 5 from the gear make 40, and the league adds a tenth of
        // that, 4.
        Assert.Equal(44, doctor.GetTotalPositiveStamina());
        // Setting the energy caps it at the total including the league share, so 50 becomes 44.
        doctor.CurrentEnergy = 50;
        Assert.Equal(44, doctor.CurrentEnergy);
        LeagueManager.Instance.Clear();
        Assert.Equal(40, doctor.GetTotalStamina());
    }

    [Fact]
    public void Running_out_of_energy_asks_for_rest_except_while_resting_or_while_a_booster_blocks_it()
    {
        Doctor doctor = Hire();
        doctor.CurrentEnergy = 1;
        doctor.EnergyGained(-1);
        Assert.Equal((0f, true), (doctor.CurrentEnergy, doctor.ShouldRest));

        // The request stays set until it is cleared, so it is reset by hand to show that a resting
        // member does not raise it again.
        doctor.ShouldRest = false;
        doctor.IsResting = true;
        doctor.CurrentEnergy = 1;
        doctor.EnergyGained(-1);
        Assert.Equal((0f, false), (doctor.CurrentEnergy, doctor.ShouldRest));

        HospitalGlobalEffects.Instance.StaffEnergyLossBlocked = true;
        doctor.EnergyGained(-1);
        // The blocked loss does more than leave the energy alone: it was 0 before the call and is
        // full afterwards.
        Assert.Equal(doctor.GetTotalPositiveStamina(), doctor.CurrentEnergy);
    }

    /// <summary>
    /// A rest takes 30 seconds plus up to 150 more for the missing share of energy. With 22 of 44
    /// left, that is 30 + 75 = 105.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f)]
    [InlineData(22f, 105f)]
    [InlineData(44f, 30f)]
    public void A_walking_rest_lasts_longer_the_more_tired_the_member_is(float energy, float seconds)
    {
        Doctor doctor = Hire(stamina: 29);
        Assert.Equal(44, doctor.GetTotalPositiveStamina());
        Assert.Equal(seconds, doctor.GetRestTime(energy), 3);
    }

    [Fact]
    public void Back_to_work_costs_a_point_of_happiness_per_missing_energy_and_needs_some_energy()
    {
        Doctor doctor = Hire(stamina: 29);
        doctor.CurrentEnergy = 10;
        // He has energy but is not resting, so there is nothing to call him back from.
        Assert.False(doctor.CanForceBackToWork());
        doctor.ForceRest();
        Assert.Equal(Doctor.DoctorState.RestingByWalking, doctor.CurrentDoctorState);
        Assert.True(doctor.IsResting);
        // The loss is the missing energy, 44 - 10 = 34, which takes the starting happiness of 100
        // down to 66 below.
        Assert.Equal(34, doctor.GetHappinessLossFromForceBackToWork());

        doctor.ForceBackToWork();
        // The energy stays at 10: being called back ends the rest without granting any of it.
        Assert.Equal((66f, 10f, false), (doctor.Happiness, doctor.CurrentEnergy, doctor.IsResting));
        Assert.Null(doctor.WalkingRestTimer);

        // Even during a rest, a member with no energy at all cannot be sent back to work.
        doctor.CurrentEnergy = 0;
        doctor.ForceRest();
        Assert.False(doctor.CanForceBackToWork());
    }

    /// <summary>
    /// Hire leaves the energy full, so the order changes neither the state nor the resting flag.
    /// </summary>
    [Fact]
    public void A_fully_rested_member_ignores_the_rest_order()
    {
        Doctor doctor = Hire();
        doctor.ForceRest();
        Assert.Equal((Doctor.DoctorState.Inactive, false), (doctor.CurrentDoctorState, doctor.IsResting));
    }

    [Fact]
    public void A_room_that_refuses_the_member_leaves_him_unassigned()
    {
        // OpenRoom already fills the room's staff slot, so the second doctor finds no place. The
        // refusal is logged and not thrown.
        var (gp, _) = OpenRoom(RoomType.GP);
        Doctor doctor = Hire();
        doctor.AssignToRoom(gp, null);
        Assert.Null(doctor.AssignedRoom);
        Assert.Equal(Doctor.DoctorState.Inactive, doctor.CurrentDoctorState);
        Assert.Contains(Logged, l => l.Text.StartsWith("Couldn't assign staff " + doctor.GetName() + " to staff slot at room GP"));
    }

    [Fact]
    public void Leaving_the_room_with_unequipping_returns_the_gear_to_the_warehouse()
    {
        // The slot has to be empty here, otherwise the assignment would be refused as in the test
        // above.
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Doctor doctor = Hire();
        doctor.AddEquipment([WarehouseItemType.Staff_Shoes]);
        doctor.AssignToRoom(gp, null);
        Assert.Same(doctor, gp.CurrentDoctor);

        // The argument asks for unequipping as well, which empties the slot and puts the shoes
        // into stock.
        doctor.RemoveFromRoom(true);
        Assert.Null(doctor.AssignedRoom);
        Assert.Null(gp.CurrentDoctor);
        Assert.False(doctor.EquipmentSlots[0].HasEquipment());
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Staff_Shoes));
    }

    [Fact]
    public void A_saved_member_keeps_only_the_arrays_and_reads_every_working_copy_back()
    {
        Doctor doctor = Hire(skill: 31, charisma: 12, stamina: 17);
        doctor.ModelVariation = 2;
        doctor.CurrentEnergy = 25.9f;
        // The gear sits in the second slot on purpose, to show what becomes of an empty slot
        // before it.
        doctor.AddEquipment([WarehouseItemType.NONE, WarehouseItemType.Doctor_Stethoscope]);
        var record = new DoctorContainer(doctor);
        // Must come before ToJson, because it moves the working values into the arrays that get
        // written.
        record.PrepareContainerForSave();
        JObject json = JObject.Parse(record.ToJson());

        // The order is skill, charisma, stamina, and the stamina is the stored 17, without the
        // bonus.
        Assert.Equal("[31,12,17]", json["stats"]!.ToString(Newtonsoft.Json.Formatting.None));
        // Model variation, active flag and energy, in that order. The energy loses its fraction,
        // so 25.9 is saved as 25.
        Assert.Equal("[2,0,25]", json["status"]!.ToString(Newtonsoft.Json.Formatting.None));
        foreach (string key in new[] { "skill", "charisma", "stamina", "model_variation", "is_active", "energy", "rest_end_time" })
            Assert.Null(json[key]);
        Assert.Equal("""[{"item_type":131}]""", json["equipment"]!.ToString(Newtonsoft.Json.Formatting.None));

        var loaded = DataContainer.ContainerFromJson<DoctorContainer>(json.ToString());
        // Deserializing fills only the arrays; this call copies them back into the working fields
        // read below.
        loaded.UpdateLoadedContainer();
        Assert.Equal((31, 12, 17, 2, false, 25), (loaded.Skill, loaded.Charisma, loaded.StoredStamina, loaded.ModelVariation, loaded.IsActive, loaded.CurrentEnergy));
        var again = (Doctor)loaded.CreateStaffFromContainer(true)!;
        // Empty slots are not written, so the stethoscope returns in the first slot although it
        // was saved from the second.
        Assert.Equal([WarehouseItemType.Doctor_Stethoscope, WarehouseItemType.NONE], again.GetEquipmentItems());
        Assert.Equal(0, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Doctor_Stethoscope));
    }

    [Fact]
    public void A_member_without_gear_writes_no_equipment()
    {
        var record = new DoctorContainer(Hire());
        record.PrepareContainerForSave();
        // Without gear the key is missing altogether; it is not written as an empty array.
        Assert.Null(JObject.Parse(record.ToJson())["equipment"]);
    }

    [Fact]
    public void Saved_gear_beyond_the_two_slots_or_of_the_wrong_kind_is_left_out()
    {
        var record = DoctorRecord();
        record.Equipment = [new(WarehouseItemType.Nurse_Syringe), new(WarehouseItemType.Staff_Shoes), new(WarehouseItemType.Staff_Watch)];
        var doctor = (Doctor)record.CreateStaffFromContainer(true)!;
        // Entries keep their position: the refused syringe leaves the first slot empty, the shoes
        // stay in the second, and the watch, being third, does not move up.
        Assert.Equal([WarehouseItemType.NONE, WarehouseItemType.Staff_Shoes], doctor.GetEquipmentItems());
        Assert.Contains(Host.Crash.Exceptions, e => e.Reason.Contains("equipment " + (int)WarehouseItemType.Nurse_Syringe));
    }

    /// <summary>
    /// Each row cuts one array below its three values, and the report has to name the array that is
    /// short.
    /// </summary>
    [Theory]
    [InlineData("""{"id":9,"info":[0,0,1],"stats":[20,20],"status":[0,0,30],"state":0}""", "\"stats\"")]
    [InlineData("""{"id":9,"info":[0,0,1],"stats":[20,20,20],"status":[1],"state":0}""", "\"status\"")]
    public void A_saved_member_with_short_arrays_is_refused_with_a_report(string doctor, string named)
    {
        var people = Newtonsoft.Json.JsonConvert.DeserializeObject<HospitalPeopleContainer>("{\"doctors_nurses\":[" + doctor + "]}");
        // Loading goes on without an exception; the bad member is skipped and reported instead.
        people!.LoadStaff();
        Assert.Empty(StaffManager.Instance.GetStaffMembersOfType(PersonType.Doctor)!);
        Assert.Contains(Host.Crash.Exceptions, e => e.Name == RecordChecks.Category && e.Reason.Contains(named));
    }
}
