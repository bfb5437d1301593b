/// <summary>Doctors and nurses: kinds, names and portraits, the cost of work, their state machine and their restored activity.</summary>
[Collection("Game")]
public sealed class DoctorTests : StaffTestBase
{
    /// <summary>
    /// Fixes the draw of NextSingle, so a test decides on which side of a chance it falls. Other
    /// Random methods keep their usual behaviour.
    /// </summary>
    sealed class FixedRandom(float value) : Random
    {
        public override float NextSingle() => value;
    }

    [Fact]
    public void A_nurse_is_her_own_kind_with_nurse_gear_slots_title_and_portrait()
    {
        var nurse = (Doctor)DoctorRecord(nurse: true, gender: PersonGender.Female, variation: 3).CreateStaffFromContainer(false)!;
        Assert.Equal(PersonType.Nurse, nurse.PersonType);
        Assert.All(nurse.EquipmentSlots, s => Assert.Equal(EquipmentSlotType.Nurse, s.GetSlotType()));
        // Assert.All also passes on an empty list, so this count shows that there were slots to
        // check.
        Assert.Equal(2, nurse.EquipmentSlots.Count);
        string title = nurse.GetName();
        Assert.Equal(StaffText.Format("STAFF_TITLES_NURSE", "Adam Lee"), title);
        Assert.Equal(StaffText.Format("STAFF_TITLES_NURSE", "Lee"), nurse.GetShortName());
        Assert.Equal(3, nurse.GetPortraitIndex());
        // Creating her from the record has already entered her with the staff manager, under
        // nurses.
        Assert.Same(nurse, Assert.Single(StaffManager.Instance.GetStaffMembersOfType(PersonType.Nurse)!));

        // The title is worked out from IsNurse when the name is asked for, so changing the flag is
        // enough to change it.
        nurse.IsNurse = false;
        Assert.Equal(StaffText.Format("STAFF_TITLES_DR", "Adam Lee"), nurse.GetName());
        Assert.NotEqual(title, nurse.GetName());
    }

    [Theory]
    [InlineData(PersonGender.Male, false, 2, 8)]
    [InlineData(PersonGender.Female, false, 5, 7)]
    [InlineData(PersonGender.Female, false, 4, 5)]
    [InlineData(PersonGender.Female, true, 2, 2)]
    [InlineData(PersonGender.Female, false, 0, 0)]
    [InlineData(PersonGender.Female, false, 1, 0)]
    public void The_portrait_comes_from_the_first_letter_and_the_model_and_stays_within_the_portraits(PersonGender gender, bool nurse, int variation, int index)
    {
        // The name is the same in each case, so gender, kind and variation account for the
        // differences. Variations 0 and 1 both give 0, the lowest index.
        Assert.Equal(index, DoctorContainer.GetPortraitIndex(gender, nurse, variation, "Adam"));
    }

    [Theory]
    [InlineData(0.19f, 99f)]
    [InlineData(0.21f, 100f)]
    public void A_treatment_at_the_last_energy_point_tires_him_out_and_costs_happiness_one_time_in_five(float draw, float happiness)
    {
        Doctor doctor = Hire(stamina: 25);
        // The chance is 0.2: a draw of 0.19 falls under it and takes one point from 100, a draw of
        // 0.21 leaves happiness whole.
        global::Staff.RandomSource = new FixedRandom(draw);
        // One point is what the treatment costs, so this brings him to 0 and sets ShouldRest.
        doctor.CurrentEnergy = 1;
        doctor.TreatedPatientAtRoom();
        Assert.Equal((0f, true), (doctor.CurrentEnergy, doctor.ShouldRest));
        Assert.Equal(0.2f, doctor.HappinessLossChance(), 5);
        Assert.Equal(happiness, doctor.Happiness);
    }

    [Fact]
    public void The_checks_use_the_total_skill_and_charisma()
    {
        Doctor doctor = Hire(skill: 30, charisma: 12);
        doctor.AddEquipment([WarehouseItemType.Staff_Glasses]);
        // The glasses add 1 to skill and 2 to charisma: 30 becomes 31 and 12 becomes 14.
        Assert.Equal((31, 14), (doctor.SkillCheck(), doctor.CharismaCheck()));
    }

    [Fact]
    public void Assigned_he_walks_to_his_room_and_begins_work_inside_it()
    {
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Doctor doctor = Hire();
        doctor.AssignToRoom(gp, null);
        Assert.Equal((Doctor.DoctorState.GoingToAssignedRoom, Person.PersonState.Walking), (doctor.CurrentDoctorState, doctor.CurrentPersonState));

        // At most 400 quarter-second steps, 100 seconds of play. The bound makes a doctor who does
        // not arrive fail the check below instead of hanging the test.
        for (int i = 0; i < 400 && doctor.CurrentDoctorState != Doctor.DoctorState.InTreatment; i++)
            StepStaff(doctor, 0.25);
        Assert.Equal((Doctor.DoctorState.InTreatment, Person.PersonState.RoomInteracting), (doctor.CurrentDoctorState, doctor.CurrentPersonState));
        // The state alone would not show where he stands, so the cell under him must belong to the
        // room as well.
        Assert.Equal(gp.ItemId, doctor.CurrentCell!.OwningRoomId);
        Assert.Same(gp, doctor.CurrentTargetRoom);
        Assert.True(gp.IsRoomActive);
    }

    [Fact]
    public void A_tired_doctor_is_sent_on_a_walking_rest_by_his_idle_room_and_comes_back_rested()
    {
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Doctor doctor = Hire(stamina: 25);
        doctor.AssignToRoom(gp, null);
        doctor.CurrentEnergy = 1;
        doctor.TreatedPatientAtRoom();
        // The treatment marks him as needing rest; the update of his room, with no patient in it,
        // is what sends him off.
        gp.UpdateStep(0.25f);

        Assert.Equal((Doctor.DoctorState.RestingByWalking, true), (doctor.CurrentDoctorState, doctor.IsResting));
        Assert.Equal(180, doctor.WalkingRestTimer!.Duration, 3);
        // The rest of 180 seconds is spread over 40 energy points, one every 4.5 seconds.
        Assert.Equal(180f / 40, doctor.TimeUntilWalkingEnergyGain, 3);

        StepStaff(doctor, 60);
        // 60 / 4.5 is 13.3, so about 13 points have come in; the range allows one either way.
        Assert.InRange(doctor.CurrentEnergy, 12, 14);
        // This makes 181 seconds in all, one past the end of the rest, so the timer has surely run
        // out.
        StepStaff(doctor, 121);
        Assert.Equal((Doctor.DoctorState.GoingToAssignedRoom, false, false), (doctor.CurrentDoctorState, doctor.IsResting, doctor.ShouldRest));
        Assert.Equal(40f, doctor.CurrentEnergy);
        Assert.Same(gp, doctor.CurrentTargetRoom);
    }

    // A doctor's first rest on a walk begins in a step of play, and makes nothing: its timer came with him.
    [Fact]
    public void A_doctors_first_rest_on_a_walk_makes_nothing()
    {
        // Another doctor rests first, so that costs of a first call, such as compiling and static
        // set-up, fall outside the measured part.
        Doctor before = Hire(stamina: 25);
        before.CurrentEnergy = 1;
        before.GoToRest();
        Doctor doctor = Hire(stamina: 25);
        doctor.CurrentEnergy = 0;

        // The counter covers this thread alone, so work on other threads does not disturb it. Keep
        // anything but GoToRest out from between the two readings, as its allocations would be
        // counted.
        long start = GC.GetAllocatedBytesForCurrentThread();
        doctor.GoToRest();
        long made = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.Equal(0, made);
        Assert.Equal((Doctor.DoctorState.RestingByWalking, true), (doctor.CurrentDoctorState, doctor.IsResting));
        Assert.Equal(180, doctor.WalkingRestTimer!.Duration, 3);
        // Each doctor has a timer of his own; a shared one would also allocate nothing but would
        // mix up their rests.
        Assert.NotSame(before.WalkingRestTimer, doctor.WalkingRestTimer);
    }

    [Fact]
    public void A_tired_doctor_rests_in_the_staff_room_when_there_is_one()
    {
        var (staffRoom, _) = OpenRoom(RoomType.StaffRoom);
        Doctor doctor = Hire();
        doctor.CurrentEnergy = 3;
        // With an open staff room GoToRest reserves a slot there instead of starting a walk.
        doctor.GoToRest();
        Assert.Equal((Doctor.DoctorState.GoingToStaffRoom, true), (doctor.CurrentDoctorState, doctor.IsResting));
        Assert.Same(staffRoom, doctor.CurrentTargetRoom);
        Assert.NotNull(doctor.CurrentRoomSlot);
        // This is already true while he is on his way, so it tells where he is to rest, not that
        // he has arrived.
        Assert.True(doctor.IsInRestRoom());
        // The rest is timed by the slot he holds, not by his own walking timer.
        Assert.Same(doctor.CurrentRoomSlot!.SlotTimer, doctor.RestTimer);
    }

    [Fact]
    public void The_staff_room_he_goes_to_removed_he_seeks_his_rest_again_on_a_walk()
    {
        var (staffRoom, _) = OpenRoom(RoomType.StaffRoom);
        Doctor doctor = Hire();
        doctor.CurrentEnergy = 3;
        doctor.GoToRest();
        Assert.Equal(Doctor.DoctorState.GoingToStaffRoom, doctor.CurrentDoctorState);

        // The room is removed before he is told, so his new search for a rest finds no staff room
        // and falls back to the walk.
        staffRoom.RemoveItem();
        doctor.CurrentRoomRemoved();
        Assert.Equal((Doctor.DoctorState.RestingByWalking, true), (doctor.CurrentDoctorState, doctor.IsResting));
        Assert.Null(doctor.CurrentTargetRoom);
        Assert.NotNull(doctor.WalkingRestTimer);
    }

    [Fact]
    public void His_room_deleted_he_is_inactive_with_his_gear_returned()
    {
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Doctor doctor = Hire();
        doctor.AddEquipment([WarehouseItemType.Doctor_Headlamp]);
        doctor.AssignToRoom(gp, null);
        // ForceRest is called once at the energy he was hired with and once at 5; resting is
        // required after the second call.
        doctor.ForceRest();
        doctor.CurrentEnergy = 5;
        doctor.ForceRest();
        Assert.True(doctor.IsResting);

        // Deleting the room also ends a rest in progress: he loses the room, stops resting and his
        // headlamp goes to the warehouse.
        gp.ItemDeleted();
        Assert.Equal((Doctor.DoctorState.Inactive, false, null), (doctor.CurrentDoctorState, doctor.IsResting, doctor.AssignedRoom));
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Doctor_Headlamp));
    }

    [Fact]
    public void Fired_he_leaves_his_room_with_his_gear_returned()
    {
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        Doctor doctor = Hire();
        doctor.AddEquipment([WarehouseItemType.Staff_Watch]);
        doctor.AssignToRoom(gp, null);
        doctor.LeaveRoomAndHospital();
        // Both sides of the link are checked, since the room must let go of him too before it can
        // count as unstaffed.
        Assert.Equal((true, Doctor.DoctorState.Leaving, null), (doctor.IsFired(), doctor.CurrentDoctorState, gp.CurrentDoctor));
        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Staff_Watch));
    }

    [Fact]
    public void A_saved_leaving_doctor_is_not_restored_and_a_walking_rest_resumes_to_its_saved_end()
    {
        var leaving = DoctorRecord();
        leaving.DoctorState = Doctor.DoctorState.Leaving;
        // Passing true restores a saved member, where false makes a new one. A doctor saved while
        // leaving is not entered with the staff manager.
        leaving.CreateStaffFromContainer(true);
        Assert.Empty(StaffManager.Instance.GetStaffMembersOfType(PersonType.Doctor)!);

        var resting = DoctorRecord();
        resting.DoctorState = Doctor.DoctorState.RestingByWalking;
        resting.CurrentEnergy = 12;
        // The saved end is in whole Unix seconds, so it is compared below in the same unit and
        // fractions of a second cannot matter.
        long end = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + 120;
        resting.RestEndTime = end;
        var doctor = (Doctor)resting.CreateStaffFromContainer(true)!;
        // Restoring keeps the saved 12 energy and sets ShouldRest again, which the record does not
        // set here.
        Assert.Equal((true, true, 12f), (doctor.IsResting, doctor.ShouldRest, doctor.CurrentEnergy));
        Assert.Equal(end, TimeManager.DateTimeToUnixTimeStamp(doctor.WalkingRestTimer!.EndTime));
    }

    [Fact]
    public void A_saved_doctor_of_a_room_that_is_gone_is_restored_inactive()
    {
        var record = DoctorRecord();
        record.DoctorState = Doctor.DoctorState.InTreatment;
        // No room was made in this test, so the lookup of 999 fails. The doctor is still created,
        // without a room, and the failure is logged.
        record.AssignedRoomId = 999;
        var doctor = (Doctor)record.CreateStaffFromContainer(true)!;
        Assert.Equal((Doctor.DoctorState.Inactive, null), (doctor.CurrentDoctorState, doctor.AssignedRoom));
        Assert.Contains(Logged, l => l.Text == "Couldn't find room 999 to assign Adam Lee to!");
    }

    [Fact]
    public void A_saved_doctor_at_work_is_back_at_his_place_in_his_room()
    {
        Room gp = OpenUnstaffedRoom(RoomType.GP);
        var record = DoctorRecord();
        record.DoctorState = Doctor.DoctorState.InTreatment;
        record.AssignedRoomId = gp.ItemId;
        var doctor = (Doctor)record.CreateStaffFromContainer(true)!;
        Assert.Same(doctor, gp.CurrentDoctor);
        // He is put straight on the room's doctor cell without walking there, so work can go on
        // from the first step.
        Assert.Equal((gp, gp.DoctorTargetCell, Person.PersonState.RoomInteracting), (doctor.CurrentTargetRoom, doctor.CurrentCell, doctor.CurrentPersonState));
    }

    [Theory]
    [InlineData(Doctor.DoctorState.Inactive, "STAFF_STATUS_NOT_ASSIGNED_TEXT")]
    [InlineData(Doctor.DoctorState.GoingToAssignedRoom, "STAFF_STATUS_RETURNING_ASSIGNED_TEXT")]
    [InlineData(Doctor.DoctorState.InTreatment, "STAFF_STATUS_WORKING_ASSIGNED_TEXT")]
    [InlineData(Doctor.DoctorState.RestingByWalking, "STAFF_STATUS_RESTING_WALKING_TEXT")]
    [InlineData(Doctor.DoctorState.GoingToStaffRoom, "STAFF_STATUS_GOING_STAFF_TEXT")]
    [InlineData(Doctor.DoctorState.RestingInStaffRoom, "STAFF_STATUS_RESTING_STAFF_TEXT")]
    [InlineData(Doctor.DoctorState.Leaving, "STAFF_STATUS_WORKING_TEXT")]
    public void The_status_line_follows_the_state(Doctor.DoctorState state, string key)
    {
        Doctor doctor = Hire();
        // The state is set directly and he has no assigned room, so these are the texts that name
        // no room. Leaving shares the general working text.
        doctor.CurrentDoctorState = state;
        Assert.Equal(LocalizationManager.GetText(key), doctor.GetShortDescription());
    }

    [Fact]
    public void With_a_room_the_status_line_names_it()
    {
        Room gp = NewRoom(RoomType.GP);
        Doctor doctor = Hire();
        // Setting the property skips AssignToRoom, so he does not start walking and the state set
        // next stays as it is.
        doctor.AssignedRoom = gp;
        doctor.CurrentDoctorState = Doctor.DoctorState.InTreatment;
        // The same state without a room gives STAFF_STATUS_WORKING_ASSIGNED_TEXT, so the assigned
        // room makes the difference.
        Assert.Equal(StaffText.Format("STAFF_STATUS_WORKING_IN_TEXT", RoomDefinition.GetRoomName(RoomType.GP)), doctor.GetShortDescription());
    }
}
