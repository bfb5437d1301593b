/// <summary>The patient's state machine, its waiting spots, benches and props, and its texts.</summary>
[Collection("Game")]
public sealed class PatientStateTests : IDisposable
{
    readonly PatientWorld world = new();

    public void Dispose() => world.Dispose();

    static Room Gp => PatientWorld.RoomOf(RoomType.GP);

    /// <summary>
    /// NextRoomToVisit goes by VisitedRooms: with none visited it gives the first room of the
    /// illness. Once the list is used up it repeats the last one instead of failing, so callers
    /// must ask IsCured to learn that the treatment is complete.
    /// </summary>
    [Fact]
    public void An_illness_whose_rooms_are_all_visited_keeps_giving_its_last_room()
    {
        var patient = PatientWorld.NewPatient(IllnessType.CommonCold);
        var rooms = patient.Illness!.RoomsToVisit;
        Assert.Equal(rooms[0], patient.NextRoomToVisit());
        foreach (var room in rooms)
            patient.VisitedRooms.Add(room);
        Assert.Equal(rooms[^1], patient.NextRoomToVisit());
        Assert.True(patient.IsCured());
    }

    [Fact]
    public void A_patient_already_where_the_queue_waits_stays_there_and_a_room_exit_never_counts()
    {
        Room reception = PatientWorld.RoomOf(RoomType.Reception);
        var near = PathManager.Instance.GetRoomReachableNeighbourhood(reception)!;
        // The reachable neighbourhood can include the exit cell, which CloseEnoughToRoom rejects
        // even though it is the nearest to the room. Taking it here would make the patient move
        // instead of staying.
        var spot = near.First(c => !c.IsRoomExit);
        var patient = PatientWorld.NewPatient(cell: spot);
        Assert.True(patient.EnqueueAtRoom(reception, -1));
        Assert.Same(spot, patient.CurrentDestination);
        Assert.Equal(Patient.PatientState.Queued, patient.CurrentPatientState);
        Assert.False(patient.CloseEnoughToRoom(reception.RoomExit, reception));
    }

    [Fact]
    public void A_patient_waiting_near_its_room_picks_only_spots_the_walkways_reach_from_where_it_stands()
    {
        // Fills in IsCurrentlyReachable for the grid; the flags read and changed below mean
        // nothing before this has run.
        GridManager.Instance.FindAllReachableCells();
        var near = PathManager.Instance.GetRoomReachableNeighbourhood(Gp)!;
        GridCell open = near.First(c => !c.IsRoomExit && c.IsCurrentlyReachable);
        // Every other spot around the room closed off from the walkways, as a row of props may do.
        foreach (GridCell cell in near)
            if (!ReferenceEquals(cell, open))
                cell.IsCurrentlyReachable = false;
        // An OldMale patient does not take benches, so its destination has to be one of the spots
        // around the room.
        var patient = PatientWorld.NewPatient(subClass: PatientSubClass.OldMale);
        Assert.True(patient.CurrentCell!.IsCurrentlyReachable);
        PatientWorld.Queue(patient, Gp);
        // Repeated because one pick could land on the open cell by luck; twenty in a row show that
        // the closed ones are left out.
        for (int i = 0; i < 20; i++)
        {
            patient.WaitNearCurrentRoom();
            Assert.Same(open, patient.CurrentDestination);
        }
        // With none of them in reach it keeps its plan rather than planning a walk nowhere.
        open.IsCurrentlyReachable = false;
        // With no candidate left the call returns without touching CurrentDestination, so the
        // patient still holds the earlier spot. The check below makes sure that no failed path
        // search was recorded on the way.
        patient.WaitNearCurrentRoom();
        Assert.Same(open, patient.CurrentDestination);
        Assert.DoesNotContain(world.Host.Game.Crash.Exceptions, e => e.Name == "No path found, remain motionless");
    }

    [Fact]
    public void A_new_patient_finding_no_working_reception_leaves_at_once_and_is_reported_not_cured()
    {
        Room reception = PatientWorld.RoomOf(RoomType.Reception);
        // A reception without its nurse does not count as working, so EnterHospital finds no room
        // to queue at. The patient then goes straight from AwaitingAdmission to Leaving, with the
        // same two reports as any uncured visit.
        reception.StaffRemoved(reception.CurrentDoctor);
        var patient = PatientWorld.NewPatient(state: Patient.PatientState.AwaitingAdmission);
        patient.EnterHospital(null);
        Assert.Equal(Patient.PatientState.Leaving, patient.CurrentPatientState);
        Assert.Equal(["HospitalTimeSimulator.PatientCureFailed", "PlayerStatsManager.PatientCured"], world.Reports);
    }

    [Fact]
    public void A_patient_without_a_room_of_its_next_kind_is_blocked_until_one_works_then_queues_there()
    {
        Room gp = Gp;
        Doctor doctor = gp.CurrentDoctor!;
        gp.StaffRemoved(doctor);
        var patient = PatientWorld.NewPatient();
        // With the reception marked as visited, the next room of the illness is the GP's office,
        // which has just lost its doctor.
        patient.VisitedRooms.Add(RoomType.Reception);
        patient.TryToEnqueueForTreatment();
        Assert.Equal(Patient.PatientState.Blocked, patient.CurrentPatientState);
        Assert.Equal(BlockerType.SpecificRoom, patient.CurrentBlocker!.GetBlockerType());
        Assert.Equal("Can't continue: Needs: " + PatientWorld.Read(() => RoomDefinition.GetRoomName(RoomType.GP)), PatientWorld.Read(patient.GetLongDescription));
        // This first update runs while the room is still unstaffed and must change nothing. It
        // shows that the later release comes from the doctor's return and not from the mere
        // passing of a step.
        PatientBlockerManager.Instance.UpdateStep(0.25f);
        Assert.Equal(Patient.PatientState.Blocked, patient.CurrentPatientState);

        gp.StaffAssigned(doctor, null);
        // The manager, not the patient, ends the block: it sees the room working, queues the
        // patient there, clears its blocker and drops it from BlockedPatients.
        PatientBlockerManager.Instance.UpdateStep(0.25f);
        Assert.Equal(Patient.PatientState.Queued, patient.CurrentPatientState);
        Assert.Same(gp, patient.CurrentTargetRoom);
        Assert.Null(patient.CurrentBlocker);
        Assert.Empty(PatientBlockerManager.Instance.BlockedPatients);
    }

    [Fact]
    public void Walk_ins_are_let_in_only_while_a_reception_works_and_then_queue_there()
    {
        // Moves past the opening lessons, during which walk-ins are kept out; otherwise the empty
        // hospital below would prove nothing about the reception.
        TutorialManager.Instance.SetLoadedTutorial(3, 0, false);
        Room reception = PatientWorld.RoomOf(RoomType.Reception);
        Doctor nurse = reception.CurrentDoctor!;
        reception.StaffRemoved(nurse);
        // Refreshes the list after the nurse has left. It must not be empty, or there would be no
        // illness to send a walk-in with.
        IllnessManager.UpdateHospitalCurableIllnesses();
        Assert.NotEmpty(IllnessManager.FullyTreatableIllnesses);
        var generator = PatientGenerator.Instance;
        generator.Init(null);
        for (int i = 0; i < 120; i++)
        {
            world.Host.Game.Step();
            generator.UpdateStep();
        }
        Assert.Equal(0, PersonManager.Instance.PatientCount);
        // Arrivals are not lost while the reception is closed: they collect in the admission
        // buffer and can enter once it works.
        Assert.True(generator.AdmissionBufferCount > 0);

        reception.StaffAssigned(nurse, null);
        // Stops at the first admission, so that exactly one patient is in the hospital for the
        // checks that follow.
        for (int i = 0; i < 120 && PersonManager.Instance.PatientCount == 0; i++)
        {
            world.Host.Game.Step();
            generator.UpdateStep();
        }
        var patient = Assert.Single(PersonManager.Instance.PatientsInHospital);
        Assert.Equal(Patient.PatientState.Queued, patient.CurrentPatientState);
        Assert.Same(reception, patient.CurrentTargetRoom);
        Assert.Equal(1, PlayerStatsManager.GetIllnessStats(patient.IllnessType)!.PatientsAdmitted);
    }

    [Fact]
    public void A_regular_blocked_patient_whose_blocker_is_gone_waits_again_on_its_next_step()
    {
        // The state is set at creation and no blocker is given. UpdateStep finds nothing holding
        // the patient and returns it to Waiting, from where it can look for a room again.
        var patient = PatientWorld.NewPatient(state: Patient.PatientState.Blocked);
        patient.UpdateStep(0.25f);
        Assert.Equal(Patient.PatientState.Waiting, patient.CurrentPatientState);
    }

    [Fact]
    public void A_blocked_special_patient_past_its_deadline_leaves()
    {
        var special = PatientWorld.NewPatient(IllnessType.Special_Flu);
        // The deadline must be set before EnterHospital and lies one second ahead, so the first
        // update falls before it and the second after it.
        special.HospitalLeaveTime = new TimeObject(TimeManager.Now, TimeManager.Now.AddSeconds(1));
        special.EnterHospital(null);
        Assert.Equal(Patient.PatientState.Blocked, special.CurrentPatientState);
        special.UpdateStep(0.25f);
        Assert.Equal(Patient.PatientState.Blocked, special.CurrentPatientState);
        // Moves the game clock past the deadline. The patient does not react until its own
        // UpdateStep runs next.
        world.Host.Game.Step(8);
        special.UpdateStep(0.25f);
        Assert.Equal(Patient.PatientState.Leaving, special.CurrentPatientState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_right_diagnosis_waits_for_the_final_dialog_and_a_wrong_one_goes_home_uncured(bool right)
    {
        var special = PatientWorld.NewPatient(IllnessType.Special_Flu);
        // Ten minutes ahead, so that a departure in this test can only come from the wrong
        // diagnosis and not from the deadline.
        special.HospitalLeaveTime = new TimeObject(TimeManager.Now, TimeManager.Now.AddSeconds(600));
        special.EnterHospital(null);
        Assert.Equal(right, special.Diagnose(right ? IllnessType.Special_Flu : IllnessType.Special_Malaria));
        Assert.Equal(right, special.IsCuredSuccessfully);
        if (right)
        {
            // A right diagnosis marks the patient as cured but does not send it home: it stays
            // Blocked, now with a dialog blocker, and remains in the manager's list.
            // IsCuredSuccessfully can therefore be true well before the patient leaves.
            Assert.Equal(Patient.PatientState.Blocked, special.CurrentPatientState);
            Assert.Equal(BlockerType.RandomItemDialog, special.CurrentBlocker!.GetBlockerType());
            Assert.Single(PatientBlockerManager.Instance.BlockedPatients);
        }
        else
        {
            Assert.Equal(Patient.PatientState.Leaving, special.CurrentPatientState);
            Assert.Contains("HospitalTimeSimulator.PatientCureFailed", world.Reports);
        }
    }

    [Fact]
    public void Called_in_the_patient_walks_in_and_its_treatment_starts_inside()
    {
        Room gp = Gp;
        // Starting beside the room keeps the walk short, so the time limits below are spent on the
        // call and the treatment.
        var patient = PatientWorld.NewPatient(cell: PathManager.Instance.GetRoomReachableNeighbourhood(gp)![0]);
        patient.VisitedRooms.Add(RoomType.Reception);
        Assert.True(patient.EnqueueAtRoom(gp, -1));
        // Waits for the person state, not the patient state: the latter becomes RoomInteracting as
        // soon as the patient is called in, while the former does so only once it is inside.
        Assert.True(RunUntil(() => patient.CurrentPersonState == Person.PersonState.RoomInteracting, 30));
        Assert.Equal(Patient.PatientState.RoomInteracting, patient.CurrentPatientState);
        Assert.Equal(gp.ItemId, patient.CurrentCell!.OwningRoomId);
        Assert.True(patient.CurrentRoomSlot!.IsActive);
        // -1 means not in the queue; being called in takes the patient out of it.
        Assert.Equal(-1, gp.GetPersonQueuePosition(patient));

        // Read after the treatment has begun, so the rise checked below shows that the room is
        // paid when the treatment ends and not when the patient enters.
        int money = gp.StoredMoney;
        Assert.True(RunUntil(() => patient.VisitedRooms.Contains(RoomType.GP), 60));
        Assert.Equal(money + gp.GetTotalIncomePerTreatment(), gp.StoredMoney);
        Assert.Equal(Patient.PatientState.Waiting, patient.CurrentPatientState);
        Assert.Null(patient.CurrentRoomSlot);
    }

    [Fact]
    public void A_room_that_stops_working_while_the_patient_walks_in_puts_it_back_at_the_head_of_the_queue()
    {
        Room gp = Gp;
        var waiting = PatientWorld.NewPatient();
        var patient = PatientWorld.NewPatient(cell: PathManager.Instance.GetRoomReachableNeighbourhood(gp)![0]);
        Assert.True(patient.EnqueueAtRoom(gp, -1));
        // Passing -1 puts a patient at the end of the queue, so this one stands behind the first
        // and CallInNextPerson takes the first.
        Assert.True(waiting.EnqueueAtRoom(gp, -1));
        gp.CallInNextPerson();
        Assert.Equal(Patient.PatientState.RoomInteracting, patient.CurrentPatientState);
        // Cancelling must restore the place and not just the state: position 0 puts the patient
        // ahead of the one who was waiting all along, so it loses no turn.
        patient.CurrentRoomSlot!.CancelTreatment();
        Assert.Equal(Patient.PatientState.Queued, patient.CurrentPatientState);
        Assert.Equal(0, gp.GetPersonQueuePosition(patient));
    }

    /// <summary>
    /// Plays in quarter seconds and tests the condition before each of them, so a condition that
    /// already holds costs no time. A limit of 30 gives 120 slices, and the last check catches a
    /// condition met in the final one.
    /// </summary>
    bool RunUntil(Func<bool> condition, double seconds)
    {
        for (double t = 0; t < seconds; t += 0.25)
        {
            if (condition())
                return true;
            world.Run(0.25);
        }
        return condition();
    }

    // Waiting and benches

    [Theory]
    [InlineData(PatientSubClass.RegularFemale, true)]
    [InlineData(PatientSubClass.OldMale, false)]
    public void Waiting_inside_a_patient_takes_a_free_bench_but_never_from_a_wheelchair(PatientSubClass subClass, bool bench)
    {
        var patient = PatientWorld.NewPatient(subClass: subClass, cell: PatientWorld.Bench().CurrentInteractionCell);
        patient.WaitInsideHospital();
        // The pattern is false for a null prop too, so the wheelchair row passes when no prop was
        // chosen at all. That patient gets a cell outside the rooms as its destination instead.
        Assert.Equal(bench, patient.CurrentTargetProp is { IsBench: true });
        if (!bench)
            Assert.False(patient.CurrentDestination!.IsRoomOwned);
    }

    // A patient stopped in a step of play waits on the nearest free bench: a bench nobody used before joins the
    // props the step looks at (in placed order) then, and that makes nothing.
    [Fact]
    public void A_patient_waiting_on_a_bench_nobody_used_before_makes_nothing()
    {
        // The first patient takes the nearest bench, leaving the unused one for the second. It
        // also runs the same path once beforehand, so that one-time allocations of a first call
        // are not measured below.
        var first = PatientWorld.NewPatient();
        first.WaitInsideHospital();
        Prop taken = Assert.IsType<Prop>(first.CurrentTargetProp);
        Prop other = PropManager.Instance.PlacedProps.First(p => p.IsBench && p != taken);
        Assert.False(other.IsStepCandidate);
        int version = PropManager.Instance.StepCandidatesVersion;
        var second = PatientWorld.NewPatient();

        // The counter covers this thread and only grows, so the difference is what the single call
        // in between allocated. Anything else placed between the two readings, even an assertion,
        // would be counted too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        second.WaitInsideHospital();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Same(other, second.CurrentTargetProp);
        Assert.Same(second, other.InteractingPerson);
        Assert.Equal(Person.PersonState.Walking, second.CurrentPersonState);
        Assert.True(other.IsStepCandidate);
        // The version has to rise when a bench joins, so that a reader holding an earlier version
        // can tell that the candidates have changed.
        Assert.True(PropManager.Instance.StepCandidatesVersion > version);
        // Compares element by element, so the candidates must hold exactly the flagged props and
        // in placed order; one added at the end out of turn would fail.
        Assert.Equal(PropManager.Instance.PlacedProps.Where(p => p.IsStepCandidate), PropManager.Instance.StepCandidates);
        Assert.Contains(other, PropManager.Instance.StepCandidates);
    }

    [Fact]
    public void The_bench_cheers_a_queued_patient_once_per_queue()
    {
        Prop bench = PatientWorld.Bench();
        int bonus = PropDefinition.GetPropHappinessOnUseValue(bench.PropType, bench.ModelVariation);
        Assert.True(bonus > 0);
        var patient = PatientWorld.NewPatient(happiness: 50);
        Assert.True(patient.EnqueueAtRoom(Gp, -1));
        // Two sittings in one queue yield a single bonus: 50 + bonus, not 50 + 2 * bonus.
        for (int sit = 0; sit < 2; sit++)
        {
            patient.GoToProp(bench);
            patient.BeginPropInteraction();
            patient.FinishPropInteraction();
            // Standing up from a bench keeps the patient in its queue.
            Assert.Equal(Patient.PatientState.Queued, patient.CurrentPatientState);
        }
        Assert.Equal(50 + bonus, patient.Happiness);
        // Ends the stay at the GP's office, so the next call starts a new queue. That makes the
        // bench count again, and the total reaches 50 + 2 * bonus.
        patient.FinishRoomInteraction();
        Assert.True(patient.EnqueueAtRoom(PatientWorld.RoomOf(RoomType.Pharmacy), -1));
        patient.GoToProp(bench);
        patient.BeginPropInteraction();
        Assert.Equal(50 + 2 * bonus, patient.Happiness);
    }

    [Fact]
    public void Finishing_at_a_vending_machine_ends_the_errand_and_the_drink_cheers_the_patient()
    {
        var machine = PropManager.Instance.CreateProp(PropType.VendingMachine, world.Host.Cell(16, 28), ItemRotation.UP, 0, 91002);
        int bonus = PropDefinition.GetPropHappinessOnUseValue(machine.PropType, machine.ModelVariation);
        var patient = PatientWorld.NewPatient(happiness: 50);
        Assert.True(patient.EnqueueForProp(machine));
        Assert.Equal(Patient.PatientState.Queued, patient.CurrentPatientState);
        // The errand has a fixed order: queue for the machine, be released from its queue, then
        // begin and finish the use. Unlike a bench, which leaves the patient Queued for its room,
        // the machine ends in Waiting because its own queue was the reason for that state.
        patient.FinishedQueuingForProp(machine);
        patient.BeginPropInteraction();
        patient.FinishPropInteraction();
        Assert.Equal(Patient.PatientState.Waiting, patient.CurrentPatientState);
        Assert.Equal(50 + bonus, patient.Happiness);
        // The machine was just created and used once, so its takings equal the price of one use.
        Assert.Equal(machine.UseCost, machine.StoredMoney);
    }

    [Fact]
    public void A_queued_patient_stops_wandering_while_time_is_simulated()
    {
        var patient = PatientWorld.NewPatient(cell: PathManager.Instance.GetRoomReachableNeighbourhood(Gp)![0]);
        // Both benches taken, so the patient stands.
        foreach (var bench in PropManager.Instance.PlacedProps.Where(p => p.IsBench))
            bench.PersonBegunWalkToInteract(PatientWorld.NewPatient());
        PatientWorld.Queue(patient, Gp);
        GameStateManager.IsSimulatingTime = true;
        try
        {
            patient.UpdateStep(0.25f);
            // The largest float stands for a timer that does not run out, so the patient stays
            // where it is for as long as time is simulated.
            Assert.Equal(float.MaxValue, patient.QueuedWanderingTimer);
        }
        finally
        {
            // The flag is static and would outlive this test; the finally block resets it even
            // when the assertion fails.
            GameStateManager.IsSimulatingTime = false;
        }
        // Clears the first patient's destination before the second is placed on the same cell. A
        // fresh patient is used because the first one's timer is still at the largest float and
        // would not let it move.
        patient.SetDestination(null, true);
        var fresh = PatientWorld.NewPatient(cell: patient.CurrentCell);
        PatientWorld.Queue(fresh, Gp);
        fresh.UpdateStep(0.25f);
        // Out of the simulation it shifts to a free side cell; its timer starts again once it is there.
        Assert.Equal(Person.PersonState.Walking, fresh.CurrentPersonState);
        // One grid step away: the shift goes to an adjoining cell and not to any free spot around
        // the room.
        Assert.Equal(1, fresh.CurrentCell!.GridDistance(fresh.CurrentDestination));
    }

    // Texts

    public static TheoryData<Patient.PatientState, string> StateTexts => new()
    {
        { Patient.PatientState.Waiting, "PATIENT_STATUS_WAITING_TEXT" },
        { Patient.PatientState.AwaitingAdmission, "PATIENT_STATUS_ADMISSION_TEXT" },
        { Patient.PatientState.CuredIdle1, "PATIENT_STATUS_IDLE1_TEXT" },
        { Patient.PatientState.Leaving, "PATIENT_STATUS_LEAVING_TEXT" },
        { Patient.PatientState.Blocked, "PATIENT_STATUS_BLOCKED_TEXT" },
    };

    [Theory]
    [MemberData(nameof(StateTexts))]
    public void Each_state_has_its_text(Patient.PatientState state, string key)
    {
        // The texts come from the loaded language, so it has to be loaded before a key is looked
        // up.
        Assert.True(LocalizationManager.LoadLanguage(LanguageType.English));
        var patient = PatientWorld.NewPatient(state: state);
        // Checked apart from the text, because the comparison below reads the same key on both
        // sides and could agree even if the key were missing.
        Assert.True(LocalizationManager.DoesKeyExist(key));
        Assert.Equal(PatientWorld.Read(() => LocalizationManager.GetText(key)), PatientWorld.Read(patient.GetLongDescription));
    }

    [Fact]
    public void The_rich_text_names_the_room_in_yellow_and_the_plain_one_does_not()
    {
        var patient = PatientWorld.NewPatient();
        PatientWorld.Queue(patient, Gp);
        string name = PatientWorld.Read(() => RoomDefinition.GetRoomName(RoomType.GP));
        Assert.Equal("Waiting for " + name, PatientWorld.Read(patient.GetLongDescription));
        // Both descriptions share their wording, and only the rich one wraps the room's name in a
        // colour tag. Plain text views should use GetLongDescription, or the tag could show up as
        // text.
        Assert.Equal("Waiting for <color=#FCE04EFF>" + name + "</color>", PatientWorld.Read(patient.GetRichDescription));
        Assert.Equal("Regular Male", patient.GetShortDescription());
    }

    [Fact]
    public void Every_text_key_of_the_patient_and_its_thoughts_exists()
    {
        Assert.True(LocalizationManager.LoadLanguage(LanguageType.English));
        string[] status =
        [
            "PATIENT_STATUS_WAITING_TEXT", "PATIENT_STATUS_QUEUED_TEXT", "PATIENT_STATUS_USING_TEXT", "PATIENT_STATUS_INTREATMENT_TEXT",
            "PATIENT_STATUS_GOINGTREATMENT_TEXT", "PATIENT_STATUS_CURED_TEXT", "PATIENT_STATUS_NOTCURED_TEXT", "PATIENT_STATUS_QUEUETOOLONG_TEXT",
            "PATIENT_STATUS_LEAVING_TEXT", "PATIENT_STATUS_ADMISSION_TEXT", "PATIENT_STATUS_REQUIRESCURES_TEXT", "PATIENT_STATUS_AWAITINGDIAG_TEXT",
            "PATIENT_STATUS_BLOCKED_TEXT", "PATIENT_STATUS_BLOCKEDREASON_TEXT", "PATIENT_STATUS_IDLE1_TEXT", "PATIENT_ROOM_BLOCKER_REASON_TEXT",
        ];
        // A thought may leave its patient or advisor key empty when it has no such text; those are
        // dropped, as there is nothing to look up.
        var keys = status.Concat(PatientThoughtDefinition.All.SelectMany(d => new[] { d.PatientKey, d.AdvisorKey })).Where(k => k.Length > 0);
        Assert.All(keys, key => Assert.True(LocalizationManager.DoesKeyExist(key), key));
        // Every thought but none and the nice prop has its row.
        Assert.Equal(EnumUtil.GetLength<ThoughtType>() - 2, PatientThoughtDefinition.All.Count);
    }

    [Fact]
    public void A_thought_is_had_once_and_moves_happiness_by_its_modifier()
    {
        var patient = PatientWorld.NewPatient(happiness: 50);
        patient.AddPatientThought(ThoughtType.NoBench);
        patient.AddPatientThought(ThoughtType.NoBench);
        Assert.Equal([ThoughtType.NoBench], patient.PatientThoughts);
        // The penalty is added, so its sign decides the direction, and it counts once although the
        // thought was offered twice.
        Assert.Equal(50 + WardexSettings.HappinessPenaltyStandingWait, patient.Happiness);
        // NiceProp has no row in the definitions, so offering it leaves the list of thoughts as it
        // was.
        patient.AddPatientThought(ThoughtType.NiceProp);
        Assert.Equal([ThoughtType.NoBench], patient.PatientThoughts);
    }
}
