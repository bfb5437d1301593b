/// <summary>The staff formulas and the registry's lists and counts.</summary>
[Collection("Game")]
public sealed class StaffManagerTests : StaffTestBase
{
    /// <summary>
    /// Rolled attributes end at 50, so the rows of 60 and 117 show that higher totals pass through
    /// without a cap.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(30, 30)]
    [InlineData(50, 50)]
    [InlineData(60, 60)]
    [InlineData(117, 117)]
    public void The_skill_and_charisma_checks_give_the_attribute_itself_unclamped(int points, int gain)
    {
        Assert.Equal(gain, StaffManager.DoctorSkillCheck(points));
        Assert.Equal(gain, StaffManager.DoctorCharismaCheck(points));
    }

    /// <summary>
    /// Single-precision results can land just beside a whole number for some inputs only, so every
    /// integer in the range is tried instead of a few samples.
    /// </summary>
    [Fact]
    public void The_skill_check_equals_the_skill_over_the_whole_range_in_single_precision()
    {
        for (int skill = 5; skill <= 117; skill++)
            Assert.Equal(skill, StaffManager.DoctorSkillCheck(skill));
    }

    [Fact]
    public void The_instant_rest_price_depends_on_the_time_left_and_where_the_rest_is_taken()
    {
        Doctor roaming = Hire();
        var (staffRoom, _) = OpenRoom(RoomType.StaffRoom);
        Doctor resting = Hire();
        // Setting the target room is what makes this doctor count as resting in the staff room;
        // the roaming one has none set.
        resting.CurrentTargetRoom = staffRoom;

        // Up to ten seconds left the roaming doctor's rest is finished for free, and the eleventh
        // second brings the first charge.
        Assert.Equal(0, StaffManager.GetInstantTreatmentCost(10, roaming));
        Assert.Equal(1, StaffManager.GetInstantTreatmentCost(11, roaming));
        Assert.Equal(13, StaffManager.GetInstantTreatmentCost(100, resting));
        Assert.Equal(3, StaffManager.GetInstantTreatmentCost(100, roaming));
        // A missing member does not throw. It is priced like a rest in the staff room, 13 for 100
        // seconds, and an error is logged.
        Assert.Equal(13, StaffManager.GetInstantTreatmentCost(100, null));
        Assert.True(WasLogged(Wardex.Platform.LogLevel.Error, "Staff is null! Staff room error?"));
    }

    /// <summary>
    /// Filth is a percentage of 15 seconds: 40 gives 6 seconds. Skill 25 halves that to 3, and
    /// skill 40 still only halves, so full filth takes 7.5. No filth takes no time.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 6f)]
    [InlineData(25, 40, 3f)]
    [InlineData(40, 100, 7.5f)]
    [InlineData(12, 0, 0f)]
    public void Cleaning_takes_the_filth_share_of_fifteen_seconds_halved_at_most_by_skill(int skill, int filth, float seconds)
    {
        Assert.Equal(seconds, StaffManager.GetCleaningTime(skill, filth), 4);
    }

    /// <summary>
    /// Five supplies are the base and each point of stamina adds one, so 20 gives 25.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(20, 25)]
    public void A_handyman_carries_the_base_supplies_and_his_stamina(int stamina, int supplies)
    {
        Assert.Equal(supplies, StaffManager.GetMaxSupplies(stamina));
    }

    [Fact]
    public void Fixing_and_resupplying_take_their_set_times()
    {
        Assert.Equal(15f, StaffManager.GetFixingTime(50, 0));
        Assert.Equal(25f, StaffManager.GetFixingTime(0, 1));
        Assert.Equal(15f, StaffManager.GetResupplyTime());
    }

    /// <summary>
    /// The step is the points divided by five, rounded down: 12 falls on step 2 and 44 on step 8.
    /// Negative points share the first name, and from 45 on the last name stays, however high the
    /// points go.
    /// </summary>
    [Theory]
    [InlineData(-3, "Mediocre")]
    [InlineData(0, "Mediocre")]
    [InlineData(12, "Capable")]
    [InlineData(44, "Amazing")]
    [InlineData(49, "Legendary")]
    [InlineData(50, "Legendary")]
    [InlineData(90, "Legendary")]
    public void Attribute_names_step_every_five_points(int points, string name)
    {
        Assert.Equal(name, StaffManager.GetAttributeName(points));
    }

    [Fact]
    public void Nurses_are_kept_apart_and_the_filtered_lists_are_copies()
    {
        var (pharmacy, nurse) = OpenRoom(RoomType.Pharmacy);
        Doctor idleNurse = Hire(nurse: true);
        Doctor idleDoctor = Hire();
        // This nurse came with the room and not through Hire, so she is given her room and
        // registered by hand. Having a room makes her the active one; the hired nurse has none and
        // is idle.
        nurse!.AssignedRoom = pharmacy;
        StaffManager.Instance.AddStaffMember(nurse);

        var registry = StaffManager.Instance;
        Assert.Equal([idleDoctor], registry.GetStaffMembersOfType(PersonType.Doctor));
        Assert.Equal(2, registry.GetStaffMembersOfType(PersonType.Nurse)!.Count);
        // The plain selection list offers only members without a room, and the pharmacy asks for
        // nurses. The GP room below asks for doctors.
        Assert.Equal([idleNurse], registry.GetStaffSelectionListForRoom(RoomType.Pharmacy));
        Assert.Equal([nurse], registry.GetActiveStaffSelectionListForRoom(RoomType.Pharmacy));
        Assert.Equal([idleDoctor], registry.GetStaffSelectionListForRoom(RoomType.GP));
        // No handyman has been hired, and a known kind without members gives an empty list, not
        // null.
        Assert.Empty(registry.GetStaffSelectionListForRoom(RoomType.HandymanCloset)!);

        // Clearing the returned list must not reach the registry; the count on the next line
        // proves it is a copy.
        registry.GetInactiveStaffMembersOfType(PersonType.Nurse)!.Clear();
        Assert.Equal(2, registry.GetStaffMembersOfType(PersonType.Nurse)!.Count);
        // Patients are not a staff kind, so the answer is null, in contrast to the empty list
        // above. Callers have to tell the two apart.
        Assert.Null(registry.GetStaffMembersOfType(PersonType.Patient));
        Assert.Null(registry.GetActiveStaffMembersOfType(PersonType.Patient));
    }

    [Fact]
    public void The_counts_walk_every_kind()
    {
        Doctor doctor = Hire();
        Doctor nurse = Hire(nurse: true);
        // New members start at a happiness of 100, so only this doctor can count as unhappy.
        doctor.Happiness = 39;
        // Two items fill both slots. The unhappy member is a doctor and the equipped one a nurse,
        // so each count has to look beyond a single kind.
        nurse.AddEquipment([WarehouseItemType.Staff_Shoes, WarehouseItemType.Nurse_Plaster]);
        Assert.Equal(1, StaffManager.Instance.GetUnhappyStaffCount());
        Assert.Equal(1, StaffManager.Instance.GetFullyEquippedStaffCount());
    }

    [Fact]
    public void The_nearest_free_handyman_is_sent_and_the_earlier_one_wins_a_tie()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        Room closet = NewRoom(RoomType.HandymanCloset);
        // HireHandyman asserts that the closet accepted the man, so the slots must exist before
        // the three are hired.
        closet.StaffSlots.Add(new RoomStaffSlot(closet));
        closet.StaffSlots.Add(new RoomStaffSlot(closet));
        GridCell exit = gp.RoomExit!;
        // He stands on the exit itself and would win on distance, but he is already on his way to
        // a repair and must be passed over.
        Handyman busy = HireHandyman(closet, Handyman.HandymanState.WalkingToFix, exit);
        // Resupplying counts as free, just like wandering. He is hired before the second man,
        // which decides the tie.
        Handyman first = HireHandyman(closet, Handyman.HandymanState.Resupplying, Cell(exit.GridX, exit.GridY + 1));
        Handyman second = HireHandyman(closet, Handyman.HandymanState.Wandering, Cell(exit.GridX, exit.GridY - 1));

        Assert.Equal(3, StaffManager.Instance.GetActiveStaffMembersOfType(PersonType.Handyman)!.Count);
        // Confirms the tie the test relies on: one cell above and one below the exit are both at
        // distance 1.
        Assert.Equal((1, 1), (first.CurrentCell!.GridDistance(exit), second.CurrentCell!.GridDistance(exit)));
        Assert.True(StaffManager.Instance.SummonHandymanToFixRoom(gp));
        Assert.Same(first, gp.FixingHandyman);
        Assert.Equal(Handyman.HandymanState.WalkingToFix, first.CurrentHandymanState);
        Assert.Equal(Handyman.HandymanState.WalkingToFix, busy.CurrentHandymanState);
        Assert.Equal(Handyman.HandymanState.Wandering, second.CurrentHandymanState);
        // Without a room nobody is sent and the answer is false, with no exception.
        Assert.False(StaffManager.Instance.SummonHandymanToFixRoom(null));
    }

    [Fact]
    public void Clearing_destroys_the_models_and_keeps_the_kinds()
    {
        Doctor doctor = Hire();
        var destroyed = new List<long>();
        // The counter stands in for the visible model and notes the id of each member whose model
        // is deleted.
        doctor.ModelController = new DeletionCounter(doctor, destroyed);
        StaffManager.Instance.ClearStaff();
        Assert.Equal([doctor.PersonId], destroyed);
        Assert.False(StaffManager.Instance.Initialized);
        // The doctor kind is still known after clearing, so the lookup gives an empty list where
        // an unknown kind would give null.
        Assert.Empty(StaffManager.Instance.GetStaffMembersOfType(PersonType.Doctor)!);
    }
}
