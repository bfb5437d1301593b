/*
 * Follows people through a room: admission to the queue, the call into a slot, the walk, the
 * treatment, and the messages sent when the room moves, breaks or is deleted. UpdateStep drives
 * the room: it calls people into free slots and finishes treatments whose time is up. Wait only
 * moves the clock, so a step has to follow before a finished timer shows an effect, and a person
 * called in stays on the way until People.Arrive. The stubs People, Staff and Tutorial keep what
 * they were told as short texts, and the tests compare these in order.
 */
using Wardex.Platform;

/// <summary>Who may queue where, calling people in, treating them and what the room tells them.</summary>
[Collection("Game")]
public sealed class RoomQueueTests : RoomTestBase
{
    // Admission

    [Fact]
    public void Only_an_open_working_room_takes_queuers()
    {
        // Each room fails or passes for one reason: the first is not open, the second has lost its
        // doctor, and the toilet works without any staff.
        Room closed = NewRoom(RoomType.GP);
        var (unstaffed, doctor) = OpenRoom(RoomType.GP);
        unstaffed.StaffRemoved(doctor);
        var (gp, _) = OpenRoom(RoomType.GP);
        var (toilet, _) = OpenRoom(RoomType.Toilet);
        Patient ann = NewPatient("Ann");

        Assert.False(closed.CanEnqueuePerson(ann));
        Assert.False(unstaffed.CanEnqueuePerson(ann));
        Assert.True(gp.CanEnqueuePerson(ann));
        Assert.True(toilet.CanEnqueuePerson(ann));
        Assert.False(gp.CanEnqueuePerson(null));
        Assert.False(gp.CanEnqueuePerson(new PretendPatient()));
        // The same patient was accepted a moment ago; being in the queue is now the reason for the
        // refusal.
        gp.EnqueuePerson(ann, 0);
        Assert.False(gp.CanEnqueuePerson(ann));
    }

    [Theory]
    [InlineData(PersonType.Doctor)]
    [InlineData(PersonType.Nurse)]
    [InlineData(PersonType.Handyman)]
    public void Staff_join_only_a_staff_room_with_a_free_slot(PersonType type)
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        var (cafe, _) = OpenRoom(RoomType.Cafe);
        var (staffRoom, _) = OpenRoom(RoomType.StaffRoom);

        Assert.False(gp.CanEnqueuePerson(new TestStaff(type)));
        Assert.False(cafe.CanEnqueuePerson(new TestStaff(type)));
        Assert.True(staffRoom.CanEnqueuePerson(new TestStaff(type)));

        // Staff are called in at once by EnqueuePerson, with no UpdateStep between. Two arrivals
        // therefore fill both slots, and a third is refused.
        staffRoom.EnqueuePerson(new TestStaff(type) { Name = "A" }, -1);
        staffRoom.EnqueuePerson(new TestStaff(type) { Name = "B" }, -1);
        Assert.False(staffRoom.CanEnqueuePerson(new TestStaff(type)));
        Assert.Equal(["called A", "called B"], People.Told);
    }

    /// <summary>
    /// A position inside the queue is used as given. A negative one, or one equal to or beyond the
    /// length of 3, puts the person at the end.
    /// </summary>
    [Theory]
    [InlineData(7, "A B C X")]
    [InlineData(3, "A B C X")]
    [InlineData(-1, "A B C X")]
    [InlineData(1, "A X B C")]
    [InlineData(0, "X A B C")]
    public void A_queuer_goes_to_its_place_or_to_the_end(int position, string expected)
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        foreach (string name in new[] { "A", "B", "C" })
            gp.EnqueuePerson(NewPatient(name), -1);

        gp.EnqueuePerson(NewPatient("X"), position);

        Assert.Equal(expected, string.Join(" ", gp.PersonQueue.Select(p => p.Name)));
        // Both properties expose the same list object, so a change made through one is seen
        // through the other.
        Assert.Same(gp.PersonQueue, gp.PeopleInQueue);
    }

    [Fact]
    public void During_the_guided_tutorial_a_vip_goes_to_the_head_of_the_queue()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        gp.EnqueuePerson(NewPatient("A"), -1);
        gp.EnqueuePerson(NewPatient("B"), -1);
        Patient vip = NewPatient("V");
        vip.PatientClass = PatientClass.Vip;
        Patient late = NewPatient("L");
        late.PatientClass = PatientClass.Vip;

        // Before the tutorial starts, a VIP gets no privilege: position 2 is the end of a queue of
        // two.
        gp.EnqueuePerson(late, 2);
        Assert.Equal("A B L", string.Join(" ", gp.PersonQueue.Select(p => p.Name)));

        TutorialManager.Instance.StartTutorial(2, 0);
        // The same position is now overridden, and the VIP goes in front of A.
        gp.EnqueuePerson(vip, 2);

        Assert.Equal("V A B L", string.Join(" ", gp.PersonQueue.Select(p => p.Name)));
        Assert.True(WasLogged(LogLevel.Info, "enqueuing VIP patient at head of queue during tutorial!"));
    }

    /// <summary>
    /// The medical rooms and the reception have room while fewer than 5 wait. The cafe is full at
    /// 3, the toilet still has room at 2, and the staff room keeps no queue, so it is full even
    /// when empty.
    /// </summary>
    [Theory]
    [InlineData(RoomType.GP, 4, true)]
    [InlineData(RoomType.GP, 5, false)]
    [InlineData(RoomType.Pharmacy, 4, true)]
    [InlineData(RoomType.Reception, 5, false)]
    [InlineData(RoomType.Toilet, 2, true)]
    [InlineData(RoomType.Cafe, 3, false)]
    [InlineData(RoomType.StaffRoom, 0, false)]
    public void Queues_have_room_up_to_the_settings_length(RoomType type, int queued, bool hasRoom)
    {
        Room room = Rooms.CreateNewRoom(type);
        for (int i = 0; i < queued; i++)
            room.PersonQueue.Add(NewPatient("P" + i));

        Assert.Equal(hasRoom, room.HasQueueRoom());
    }

    /// <summary>
    /// The fifth patient still gets in because the check is made before joining, with four waiting.
    /// HasQueueRoom is only a question for the caller: EnqueuePerson itself does not enforce the
    /// limit.
    /// </summary>
    [Fact]
    public void A_medical_room_takes_a_fifth_queued_patient_and_refuses_a_sixth()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        for (int i = 0; i < 4; i++)
            gp.EnqueuePerson(NewPatient("P" + i), -1);

        Assert.True(gp.HasQueueRoom());
        gp.EnqueuePerson(NewPatient("P4"), -1);
        Assert.False(gp.HasQueueRoom());
    }

    // Calling in and treating

    [Fact]
    public void A_patient_queues_is_called_in_walks_in_and_is_treated()
    {
        // The doctor's skill gives the health gain and the charisma gives the happiness gain. Ann
        // should go from 20 to 40 and from 50 to 60.
        var (gp, doctor) = OpenRoom(RoomType.GP, skill: 20, charisma: 10);
        Patient ann = NewPatient("Ann", health: 20, happiness: 50);
        Patient bob = NewPatient("Bob");
        var treated = new List<(Patient, int, int)>();
        gp.PatientTreated += (p, health, happiness) => treated.Add((p, health, happiness));
        gp.EnqueuePerson(ann, -1);
        gp.EnqueuePerson(bob, -1);

        gp.UpdateStep(0.25f);
        RoomTreatmentSlot slot = gp.TreatmentSlots[0];
        Assert.Equal(["called Ann"], People.Told);
        Assert.Same(ann, slot.CurrentPerson);
        Assert.Same(slot, People.Slots[ann]);
        // The slot is reserved for Ann as soon as she is called but becomes active only on her
        // arrival.
        Assert.False(slot.IsActive);
        Assert.Equal(1, gp.PersonsWalkingToRoom);
        Assert.Equal(25, slot.GetTotalTime(), 3);

        // These 8 seconds are her walk. The 25 seconds of treatment have to be complete when she
        // arrives.
        Wait(8);
        gp.UpdateStep(0.25f);
        Assert.Equal(["called Ann"], People.Told);   // no free slot: Bob waits
        People.Arrive(ann);
        Assert.True(slot.IsActive);
        Assert.Equal("Bob", Assert.Single(gp.PersonQueue).Name);
        Assert.Equal(25, slot.GetRemainingTime(), 3);   // the treatment runs from the arrival
        Assert.Contains("started GP", Tutorial.Told);

        // 24.5 seconds and then another 0.5 test both sides of the 25 second limit.
        Wait(24.5);
        gp.UpdateStep(0.25f);
        Assert.True(slot.IsActive);
        Wait(0.5);
        gp.UpdateStep(0.25f);

        Assert.Equal(40, ann.Health, 3);
        Assert.Equal(60, ann.Happiness, 3);
        Assert.Equal(15, gp.StoredMoney);
        Assert.Contains("treated Ann at GP", People.Told);
        Assert.Equal(["tired " + doctor!.Name], Staff.Told);
        Assert.Contains("finished Ann", Tutorial.Told);
        Assert.Equal([(ann, 20, 10)], treated);
        Assert.True(slot.IsAvailable);
        Assert.Equal("Bob", Assert.Single(gp.PersonQueue).Name);

        // The step that ended the treatment freed the slot but left Bob waiting. It takes one more
        // step to call him.
        gp.UpdateStep(0.25f);
        Assert.Same(bob, slot.CurrentPerson);
        Assert.Equal("called Bob", People.Told[^1]);
    }

    [Fact]
    public void A_treatment_adds_the_global_boost_the_beauty_level_and_the_league_share()
    {
        var (gp, _) = OpenRoom(RoomType.GP, skill: 20, charisma: 10);
        RoomServices.GlobalBoosts = new FixedBoosts(0.5f, 0.2f);
        RoomServices.League = new FixedLeague(0, 0.1f);
        // Switches beauty on regardless of the reputation, so that the beauty level counts in the
        // sums below.
        AestheticsNeedManager.ReputationExpectsBeauty = _ => true;
        AestheticsNeedManager.Instance.HospitalBeautyValue = 3 * AestheticsDefinition.GetExpectedBaselineBeauty(Player.Reputation);  // the top level
        Patient ann = NewPatient("Ann", health: 20, happiness: 50);

        Assert.Equal(20 * 1.5f * 1.075f, gp.GetBaseTreatmentHealthBonus(), 3);
        Assert.Equal(10 * 1.2f * 1.075f, gp.GetBaseTreatmentHappinessBonus(), 3);
        // The league share enters only here, in the total happiness: 10 × 1.2 × 1.075 × 1.1 =
        // 14.19. The health gain stays at 20 × 1.5 × 1.075 = 32.25.
        Assert.Equal(10 * 1.2f * 1.075f * 1.1f, gp.GetTotalTreatmentHappinessBonus(), 3);
        Assert.Equal(18, gp.GetTotalIncomePerTreatment());   // 15 × 1.2

        gp.TreatPatientAtRoom(ann, 0);

        Assert.Equal(20 + 32.25f, ann.Health, 3);
        Assert.Equal(50 + 14.19f, ann.Happiness, 3);
        Assert.Equal(18, gp.StoredMoney);
    }

    [Fact]
    public void A_room_without_a_doctor_gives_no_treatment_bonus_and_the_shown_gains_fall_back_to_the_nominal()
    {
        var (toilet, _) = OpenRoom(RoomType.Toilet);
        var (gp, _) = OpenRoom(RoomType.GP, skill: 30, charisma: 12);
        var shown = new List<(int, int)>();
        toilet.PatientTreated += (_, health, happiness) => shown.Add((health, happiness));
        gp.PatientTreated += (_, health, happiness) => shown.Add((health, happiness));
        // At 100 there is nothing left to gain, so the real change is zero. The event then reports
        // the doctor's nominal 30 and 12, while the toilet, having no doctor, reports 0 and 0.
        Patient healthy = NewPatient("Hal", health: 100, happiness: 100);
        Patient other = NewPatient("Oli", health: 50, happiness: 50);

        toilet.TreatPatientAtRoom(other, 0);
        gp.TreatPatientAtRoom(healthy, 0);

        Assert.Equal((50f, 50f), (other.Health, other.Happiness));
        Assert.Equal((100f, 100f), (healthy.Health, healthy.Happiness));
        Assert.Equal([(0, 0), (30, 12)], shown);
    }

    [Fact]
    public void Finishing_at_once_passes_the_skipped_seconds_and_earns_the_instant_bonus()
    {
        var (gp, _) = OpenRoom(RoomType.GP, skill: 20, charisma: 10);
        Patient early = NewPatient("Early", health: 20, happiness: 50);
        Patient late = NewPatient("Late", health: 20, happiness: 50);

        CallInAndArrive(gp, early);
        // 0.06 × 12 is only 0.72, so the minimum price applies.
        Wait(13);   // 12 s left of 25: 0.06 × 12, at least 1 diamond
        Assert.Equal(1, gp.TreatmentSlots[0].GetInstantActionCost());
        Assert.True(gp.TreatmentSlots[0].CanExecuteInstantAction());
        gp.TreatmentSlots[0].ExecuteInstantAction();
        Assert.Contains("instant Early", People.Told);
        Assert.Equal(20 + 20 + 2, early.Health, 3);   // the price of the 12 s skipped, plus 1
        Assert.Equal(50 + 10 + 2, early.Happiness, 3);

        CallInAndArrive(gp, late);
        Wait(20);   // 5 s left: within the free time
        Assert.Equal(0, gp.TreatmentSlots[0].GetInstantActionCost());
        // Ended early by a direct call this time. The price is 0, so the bonus is just the 1 that
        // is added to it.
        gp.TreatmentSlots[0].FinishTreatment();
        Assert.Equal(20 + 20 + 1, late.Health, 3);
        Assert.Equal(50 + 10 + 1, late.Happiness, 3);
    }

    [Fact]
    public void A_timer_that_ran_out_earns_no_instant_bonus()
    {
        var (gp, _) = OpenRoom(RoomType.GP, skill: 20, charisma: 10);
        Patient ann = NewPatient("Ann", health: 20, happiness: 50);
        CallInAndArrive(gp, ann);
        // The 25 seconds have run out but no step has followed, so the slot is still active.
        // Nothing is skipped by finishing now, and only the plain 20 and 10 are added.
        Wait(30);

        gp.TreatmentSlots[0].FinishTreatment();

        Assert.Equal((40f, 60f), (ann.Health, ann.Happiness));
    }

    [Theory]
    [InlineData(RoomType.Toilet, false)]
    [InlineData(RoomType.Cafe, false)]
    [InlineData(RoomType.GP, true)]
    [InlineData(RoomType.StaffRoom, true)]
    public void Toilets_and_cafes_cannot_be_hurried(RoomType type, bool instant)
    {
        var (room, _) = OpenRoom(type);
        // The slot is filled and started by hand, without queue or walk, so that the room type
        // alone decides the answer.
        room.TreatmentSlots[0].InitSlot(NewPatient("Ann"));
        room.TreatmentSlots[0].BeginTreatment();

        Assert.Equal(instant, room.CanTreatmentBeInstant());
        Assert.Equal(instant, room.TreatmentSlots[0].CanExecuteInstantAction());
    }

    [Fact]
    public void A_room_serving_two_calls_nobody_while_one_is_treated_and_one_walks_in()
    {
        var (cafe, _) = OpenRoom(RoomType.Cafe);
        foreach (string name in new[] { "A", "B", "C" })
            cafe.EnqueuePerson(NewPatient(name), -1);

        cafe.UpdateStep(0.25f);
        // One slot is now treating A and the other is held for B, who is still walking. The
        // repeated steps must not hand B's slot to C.
        People.Arrive(cafe.TreatmentSlots[0].CurrentPerson!);
        cafe.UpdateStep(0.25f);
        cafe.UpdateStep(0.25f);
        cafe.UpdateStep(0.25f);

        Assert.Equal(["called A", "called B"], People.Told);
        Assert.False(cafe.HasSlotRoom());
        Assert.Equal(1, cafe.PersonsWalkingToRoom);
    }

    [Fact]
    public void A_doctor_away_from_the_room_or_tired_holds_the_queue()
    {
        var (gp, doctor) = OpenRoom(RoomType.GP);
        gp.EnqueuePerson(NewPatient("Ann"), -1);

        // A doctor still on the way to the room keeps the queue waiting, although he is already
        // assigned to it.
        doctor!.CurrentDoctorState = Doctor.DoctorState.GoingToAssignedRoom;
        gp.UpdateStep(0.25f);
        Assert.Empty(People.Told);

        doctor.CurrentDoctorState = Doctor.DoctorState.InTreatment;
        // Now the doctor is in place but tired. The step sends him to rest instead of calling Ann.
        Staff.Tired.Add(doctor);
        gp.UpdateStep(0.25f);
        Assert.Empty(People.Told);
        Assert.Equal(["rest " + doctor.Name], Staff.Told);   // and it goes to rest

        Staff.Tired.Clear();
        gp.UpdateStep(0.25f);
        Assert.Equal(["called Ann"], People.Told);
    }

    [Fact]
    public void The_catch_up_leaves_an_idle_room_out_but_not_one_whose_doctor_should_rest()
    {
        var (gp, doctor) = OpenRoom(RoomType.GP);
        // With nobody queued or treated there is nothing for a step to do, so the catch-up may
        // pass over the room. A tired doctor alone changes that, because it is the step that sends
        // him to rest.
        Assert.False(gp.HasStepWork);
        Staff.Tired.Add(doctor!);
        Assert.True(gp.HasStepWork);

        HospitalTimeSimulator.SetSecondsToSimulate(2);
        HospitalTimeSimulator.SimulateHospital();

        // Two simulated seconds give two orders to rest: the stub keeps the doctor tired, so the
        // order is repeated.
        Assert.Equal(["rest " + doctor!.Name, "rest " + doctor.Name], Staff.Told);
        Staff.Tired.Clear();
        gp.EnqueuePerson(NewPatient("Ann"), -1);
        Assert.True(gp.HasStepWork);
    }

    [Fact]
    public void A_room_being_moved_neither_calls_nor_treats_and_the_move_delays_the_treatment()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        Patient ann = NewPatient("Ann");
        CallInAndArrive(gp, ann);
        gp.EnqueuePerson(NewPatient("Bob"), -1);

        gp.SetIsBeingRelocated(true);
        // The 15 seconds of the move do not count towards the treatment, so the full 25 seconds
        // are still to run once the room is set down.
        Wait(15);
        gp.UpdateStep(0.25f);
        gp.SetIsBeingRelocated(false);

        Wait(24.5);
        gp.UpdateStep(0.25f);
        Assert.True(gp.TreatmentSlots[0].IsActive);
        // Bob was not called during the move, and afterwards Ann still holds the only slot.
        Assert.Equal(["called Ann"], People.Told);
        Wait(0.5);
        gp.UpdateStep(0.25f);
        Assert.Contains("treated Ann at GP", People.Told);
    }

    [Fact]
    public void Finished_timers_wait_while_the_tutorial_holds_them()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        Patient ann = NewPatient("Ann");
        CallInAndArrive(gp, ann);
        Tutorial.TimersEnabled = false;

        // The timer has run out long ago, but the step leaves the treatment active while the
        // tutorial holds the timers. Nothing is lost: the first step after the release completes
        // it.
        Wait(40);
        gp.UpdateStep(0.25f);
        Assert.True(gp.TreatmentSlots[0].IsActive);

        Tutorial.TimersEnabled = true;
        gp.UpdateStep(0.25f);
        Assert.False(gp.TreatmentSlots[0].IsActive);
        Assert.Contains("treated Ann at GP", People.Told);
    }

    [Fact]
    public void Calling_in_without_a_free_slot_is_reported()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        gp.EnqueuePerson(NewPatient("Ann"), -1);
        gp.EnqueuePerson(NewPatient("Bob"), -1);
        gp.CallInNextPerson();

        // Ann already holds the only slot. The second call logs an error and must not push her
        // out, although People has been told of the call to Bob.
        gp.CallInNextPerson();

        Assert.Equal(["called Ann", "called Bob"], People.Told);
        Assert.True(WasLogged(LogLevel.Error, "Cannot begin treating Bob in room " + gp.GetDebugDesc() + ", because no available slot could be found!"));
        Assert.Equal("Ann", gp.TreatmentSlots[0].CurrentPerson!.Name);
    }

    [Fact]
    public void A_rest_in_the_staff_room_counts_the_walk_there_and_restores_happiness()
    {
        var (staffRoom, _) = OpenRoom(RoomType.StaffRoom);
        var tired = new TestStaff(PersonType.Doctor) { Name = "Tim", Happiness = 30 };

        staffRoom.EnqueuePerson(tired, -1);
        // The slot is known right after queueing, since the staff room calls its people in without
        // a step.
        RoomTreatmentSlot slot = People.Slots[tired]!;
        Wait(8);
        People.Arrive(tired);
        // The rest lasts 30 seconds and runs from the call, so the walk of 8 leaves 22. A
        // patient's treatment, in contrast, starts only on arrival.
        Assert.Equal(22, slot.GetRemainingTime(), 3);
        // 0.132 × 22 = 2.904, and the fraction is dropped.
        Assert.Equal(2, slot.GetInstantActionCost());   // 0.132 × 22 in the staff room
        Wait(22.5);
        staffRoom.UpdateStep(0.25f);

        Assert.Equal(["rested Tim True"], Staff.Told);
        // The rest restores 7 % of the 70 points missing to 100: 30 + 4.9 = 34.9.
        Assert.Equal(30 + 70 * 0.07f, tired.Happiness, 3);
        Assert.True(slot.IsAvailable);
    }

    // What the room tells its people

    [Fact]
    public void A_room_that_stops_serving_cancels_its_treatments_and_tells_its_queue_when_it_no_longer_works()
    {
        var (gp, doctor) = OpenRoom(RoomType.GP);
        Patient ann = NewPatient("Ann");
        CallInAndArrive(gp, ann);
        gp.EnqueuePerson(NewPatient("Bob"), -1);
        gp.EnqueuePerson(NewPatient("Cid"), -1);

        // The room still works, so only the running treatment is stopped, and Bob and Cid keep
        // their places.
        gp.CancelPeopleRoomInteraction();
        Assert.Equal(["called Ann", "stopped Ann"], People.Told);
        Assert.True(gp.TreatmentSlots[0].IsAvailable);

        // Without its doctor the room no longer works, so the second call also tells the queue,
        // from the last person to the first.
        gp.StaffRemoved(doctor);
        gp.CancelPeopleRoomInteraction();
        Assert.Equal(["called Ann", "stopped Ann", "stopped Cid", "stopped Bob"], People.Told);
    }

    [Fact]
    public void A_moved_room_tells_its_doctor_handyman_patients_inside_and_queue()
    {
        var (gp, doctor) = OpenRoom(RoomType.GP);
        gp.FixingHandyman = new Handyman { Name = "Hank" };
        Patient ann = NewPatient("Ann");
        CallInAndArrive(gp, ann);
        gp.EnqueuePerson(NewPatient("Bob"), -1);
        gp.EnqueuePerson(NewPatient("Cid"), -1);
        // Drops the earlier call to Ann, so that the list holds only messages about the move.
        People.Told.Clear();

        gp.ItemMoved();

        // The order is part of the check: doctor, handyman, the patient inside, and then the queue
        // from its head.
        Assert.Equal(["moved " + doctor!.Name, "moved Hank", "moved Ann", "moved Bob", "moved Cid"], People.Told);
    }

    [Fact]
    public void A_deleted_room_releases_its_staff_and_tells_everyone_once()
    {
        var (cafe, _) = OpenRoom(RoomType.Cafe);
        var (gp, doctor) = OpenRoom(RoomType.GP);
        gp.FixingHandyman = new Handyman { Name = "Hank" };
        Patient ann = NewPatient("Ann");
        Patient walking = NewPatient("Walt");
        CallInAndArrive(cafe, ann);
        cafe.EnqueuePerson(walking, -1);
        // Walt is called into the second slot but does not arrive. He is deleted with the room
        // while walking and must be told just once.
        cafe.UpdateStep(0.25f);
        cafe.EnqueuePerson(NewPatient("Queued"), -1);
        People.Told.Clear();
        // Deleting the room clears SlotDisplay, so the display is kept here to check that it was
        // deleted itself.
        IInstantTimeDisplay display = cafe.TreatmentSlots[0].SlotDisplay!;

        cafe.ItemDeleted();
        gp.ItemDeleted();

        Assert.Equal(["removed Ann", "removed Queued", "removed Walt", "removed Hank"], People.Told);
        // The doctor is released through Staff and so does not appear among the people told of the
        // removal.
        Assert.Equal(["released " + doctor!.Name], Staff.Told);
        Assert.False(cafe.IsRoomOpen);
        Assert.Empty(cafe.RoomProps);
        Assert.True(((InstantTimeDisplayDummy)display).IsDeleted);
        Assert.Null(cafe.TreatmentSlots[0].SlotDisplay);
    }

    [Fact]
    public void A_broken_room_that_treats_nobody_summons_a_handyman_each_step()
    {
        var (gp, _) = OpenRoom(RoomType.GP);
        gp.IsBrokenDown = true;

        gp.UpdateStep(0.25f);
        Assert.Equal(["summon for GP"], Staff.Told);

        // Once a handyman is assigned, a further step sends no second summons.
        gp.FixingHandyman = new Handyman();
        gp.UpdateStep(0.25f);
        Assert.Single(Staff.Told);
    }

    [Fact]
    public void The_shortest_remaining_treatment_and_the_doctor_s_rest_answer_the_patients_choice()
    {
        var (cafe, _) = OpenRoom(RoomType.Cafe);
        // With no treatment running the minimum is 0.
        Assert.Equal(0, cafe.SlotsMinRemainingTime);
        cafe.TreatmentSlots[0].InitSlot(NewPatient("A"));
        cafe.TreatmentSlots[0].BeginTreatment();
        Wait(5);
        cafe.TreatmentSlots[1].InitSlot(NewPatient("B"));
        cafe.TreatmentSlots[1].BeginTreatment();
        // A cafe treatment takes 20 seconds. A started 5 seconds before B, so 15 are left for A
        // and 20 for B, and the smaller number counts.
        Assert.Equal(15, cafe.SlotsMinRemainingTime, 3);

        var (gp, doctor) = OpenRoom(RoomType.GP);
        // A doctor who is not resting gives 0. After that both the timer and the resting flag are
        // set, and the timer's 90 seconds are returned.
        Assert.Equal(0, gp.GetRemainingStaffRestTime());
        doctor!.WalkingRestTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(90));
        doctor.IsResting = true;
        Assert.Equal(90, gp.GetRemainingStaffRestTime(), 3);
    }

    [Theory]
    // Open before the crowd came, and opened while it is inside.
    [InlineData(false)]
    [InlineData(true)]
    public void A_crowd_that_has_arrived_lines_up_at_one_room_without_growing_its_queue(bool openedAfterTheArrivals)
    {
        // The hospital's managers stand before anyone arrives.
        _ = Rooms;
        Room? gp = openedAfterTheArrivals ? null : OpenRoom(RoomType.GP).Room;
        var crowd = new List<Patient>();
        for (int i = 0; i < 300; i++)
        {
            Patient patient = NewPatient("P" + i);
            // The patients are registered with the hospital before they queue. The space for the
            // queue has to be made by then, or when the room opens later.
            PersonManager.Instance.AddPatient(patient);
            crowd.Add(patient);
        }
        gp ??= OpenRoom(RoomType.GP).Room;

        // Only allocations of this thread are counted, and looping over a List creates no object.
        // Any memory used by EnqueuePerson, such as a growing list or a message text, therefore
        // makes the difference more than 0.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (Patient patient in crowd)
            gp.EnqueuePerson(patient, -1);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        // All 300 are in the queue in order of arrival, so the zero above does not come from
        // people being turned away.
        Assert.Equal(crowd, gp.PersonQueue);
    }
}
