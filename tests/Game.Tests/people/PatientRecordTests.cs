/*
 * Checks how PatientContainer fills a new patient record and how patients survive being saved and
 * loaded. Most tests put a patient in a certain state, note its id, call Reload and look the
 * patient up again through Loaded, because the object from before the reload is not the one that
 * was loaded. Others build JSON by hand, through PatientRecord or JObject, to feed in older,
 * damaged or out-of-range data. Level, reputation and the managers are shared static state, so the
 * class runs in the "Game" collection.
 */
using Newtonsoft.Json.Linq;

/// <summary>The patient record: a new record, and a patient saved and loaded in each kind of moment of its visit.</summary>
[Collection("Game")]
public sealed class PatientRecordTests : IDisposable
{
    readonly PatientWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up on each read, so that after a Reload it gives the room of the loaded hospital and
    /// not a reference taken before.
    /// </summary>
    static Room Gp => PatientWorld.RoomOf(RoomType.GP);

    /// <summary>
    /// Throws with the id when the patient is missing, so a patient lost in loading shows up here
    /// and not as a null reference later in the test.
    /// </summary>
    static Patient Loaded(long id) => PersonManager.Instance.GetPatientById(id) ?? throw new InvalidOperationException("patient " + id + " was not loaded");

    void Reload() => world.SaveAndReload();

    [Theory]
    [InlineData(0, 90f)]
    [InlineData(2, 90f)]
    public void A_new_record_starts_around_its_illness_health_and_happy_up_to_level_2(int level, float happiness)
    {
        // Init copies the current level into LevelAdmitted when the record has none, so the level
        // must be set first.
        PlayerProfile.CurrentPlayer.Level = level;
        var record = new PatientContainer { IllnessType = IllnessType.CommonCold, PatientClass = PatientClass.Regular, PatientSubClass = PatientSubClass.RegularMale };
        record.Init();
        int average = IllnessDefinition.TryGet(IllnessType.CommonCold, out var cold) ? cold.AverageStartingHealth : -1;
        // Starting health varies by up to 5 either way around the illness's average, so only a
        // range can be checked.
        Assert.InRange(record.Health, average - 5, average + 5);
        Assert.Equal(happiness, record.Happiness);
        Assert.Equal(Patient.PatientState.AwaitingAdmission, record.PatientState);
        Assert.Equal(level, record.LevelAdmitted);
        Assert.True(record.ItemId > 0);
        Assert.False(string.IsNullOrEmpty(record.Name));
    }

    [Fact]
    public void A_new_record_keeps_its_level_and_a_vip_starts_at_half_health_and_later_levels_around_57()
    {
        PlayerProfile.CurrentPlayer.Level = 6;
        // LevelAdmitted is preset to 3 while the player is at 6, to show that Init does not
        // overwrite it. Both lie above level 2, so either gives the lower starting happiness.
        var vip = new PatientContainer { IllnessType = IllnessType.CommonCold, PatientClass = PatientClass.Vip, PatientSubClass = PatientSubClass.VipMale, LevelAdmitted = 3 };
        vip.Init();
        int average = IllnessDefinition.TryGet(IllnessType.CommonCold, out var cold) ? cold.AverageStartingHealth : -1;
        // Half of the usual range, with one more allowed below for rounding: an average of 60
        // gives 26 to 32.
        Assert.InRange(vip.Health, (average - 5) / 2 - 1, (average + 5) / 2);
        // The range is 57 with 5 either way.
        Assert.InRange(vip.Happiness, 52, 62);
        Assert.Equal(3, vip.LevelAdmitted);
    }

    [Fact]
    public void A_queue_comes_back_in_its_order()
    {
        var patients = Enumerable.Range(0, 3).Select(_ => PatientWorld.NewPatient()).ToList();
        foreach (var patient in patients)
            Assert.True(patient.EnqueueAtRoom(Gp, -1));
        // ToList fixes the ids before the reload, so the loaded queue is compared with the order
        // as it was saved.
        var ids = Gp.PeopleInQueue.Select(p => p.PersonId).ToList();
        Reload();
        Assert.Equal(ids, Gp.PeopleInQueue.Select(p => p.PersonId));
        Assert.All(ids, id => Assert.Equal(Patient.PatientState.Queued, Loaded(id).CurrentPatientState));
    }

    [Fact]
    public void A_patient_in_treatment_comes_back_in_its_slot_with_the_same_end()
    {
        var patient = PatientWorld.NewPatient();
        PatientWorld.Queue(patient, Gp);
        Gp.CallInNextPerson();
        // The patient is put on the treatment cell by hand, so BeginRoomInteraction can start the
        // slot's timer without any walking.
        patient.CurrentCell = Gp.PatientTargetCell;
        patient.BeginRoomInteraction();
        var end = patient.CurrentRoomSlot!.SlotTimer!.EndTime;
        long id = patient.PersonId;
        Reload();
        var loaded = Loaded(id);
        Assert.Equal((Patient.PatientState.RoomInteracting, Person.PersonState.RoomInteracting), (loaded.CurrentPatientState, loaded.CurrentPersonState));
        Assert.True(loaded.CurrentRoomSlot!.IsActive);
        // Compared as Unix timestamps, the form in which the record keeps its times; the two
        // DateTime values could differ by a fraction that is not saved.
        Assert.Equal(TimeManager.DateTimeToUnixTimeStamp(end), TimeManager.DateTimeToUnixTimeStamp(loaded.CurrentRoomSlot.SlotTimer!.EndTime));
        // Single also fails if loading left a second slot occupied.
        Assert.Same(loaded, Gp.TreatmentSlots.Single(s => !s.IsAvailable).CurrentPerson);
    }

    [Fact]
    public void A_patient_called_in_but_not_inside_is_saved_with_its_treatment_starting_now()
    {
        var patient = PatientWorld.NewPatient();
        PatientWorld.Queue(patient, Gp);
        Gp.CallInNextPerson();
        // The patient was called in, but BeginRoomInteraction has not run, so there is no running
        // end time to copy. The record is given the full treatment time counted from now.
        var record = new PatientContainer(patient);
        Assert.Equal(HospitalRecordHost.UnixIn(Gp.GetTotalTreatmentTime()), record.TreatmentEndTime);
    }

    [Fact]
    public void A_blocked_patient_comes_back_blocked_without_its_room_blocker_and_goes_on_at_its_next_step()
    {
        // Without its doctor the GP cannot take the patient, so TryToEnqueueForTreatment blocks
        // it. Reception is marked as visited so that the GP comes next.
        Gp.StaffRemoved(Gp.CurrentDoctor);
        var patient = PatientWorld.NewPatient();
        patient.VisitedRooms.Add(RoomType.Reception);
        patient.TryToEnqueueForTreatment();
        Assert.Equal(Patient.PatientState.Blocked, patient.CurrentPatientState);
        long id = patient.PersonId;
        Reload();
        var loaded = Loaded(id);
        Assert.Equal(Patient.PatientState.Blocked, loaded.CurrentPatientState);
        // Only the Blocked state comes back, not the room blocker, so the patient has to find its
        // own way on. Two quarter steps are enough for it to join the GP queue.
        Assert.Null(loaded.CurrentBlocker);
        loaded.UpdateStep(0.25f);
        loaded.UpdateStep(0.25f);
        Assert.Equal(Patient.PatientState.Queued, loaded.CurrentPatientState);
        Assert.Same(Gp, loaded.CurrentTargetRoom);
    }

    [Fact]
    public void A_dialog_patient_comes_back_still_waiting_for_its_dialog()
    {
        var patient = PatientWorld.NewPatient();
        PatientBlockerManager.Instance.BlockPatient(patient, PatientDialogBlocker.GetRandomDialog(patient));
        long id = patient.PersonId;
        Reload();
        var loaded = Loaded(id);
        Assert.Equal(Patient.PatientState.Blocked, loaded.CurrentPatientState);
        // Unlike a room blocker, a dialog blocker is restored with its type, and the patient is
        // registered with the blocker manager again.
        Assert.Equal(BlockerType.RandomItemDialog, loaded.CurrentBlocker!.GetBlockerType());
        Assert.Contains(loaded, PatientBlockerManager.Instance.BlockedPatients);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_patient_resting_after_its_cure_keeps_its_cure_result(bool cured)
    {
        // At level 0 a new roll would always cure: a failed result that came back would show the roll was kept.
        var patient = PatientWorld.NewPatient(health: 40);
        // With each room of the illness visited, no treatment is left that could draw the patient
        // away from its rest.
        foreach (var room in patient.Illness!.RoomsToVisit)
            patient.VisitedRooms.Add(room);
        patient.CurrentPatientState = Patient.PatientState.CuredIdle2;
        patient.IsCuredSuccessfully = cured;
        long id = patient.PersonId;
        Reload();
        var loaded = Loaded(id);
        Assert.Equal(cured, loaded.IsCuredSuccessfully);
        // Sixteen steps of 0.25 make 4 units of time, enough for the rest to end and the patient
        // to start leaving.
        for (int i = 0; i < 16; i++)
            loaded.UpdateStep(0.25f);
        Assert.Equal(Patient.PatientState.Leaving, loaded.CurrentPatientState);
        Assert.Contains(cured ? "HospitalTimeSimulator.PatientCured" : "HospitalTimeSimulator.PatientCureFailed", world.Reports);
    }

    [Fact]
    public void An_older_record_resting_after_its_cure_without_a_result_is_rolled_on_loading()
    {
        // The record has no "cured" key, so loading has to roll a result. At level 0 the roll
        // always cures, which makes the outcome certain enough to assert.
        var record = PatientRecord(IllnessType.CommonCold, "\"state\":7,\"health\":40,\"visited_rooms\":[18,1,3]");
        var patient = record.CreatePatientFromContainer(true);
        Assert.True(patient.IsCuredSuccessfully);
    }

    [Fact]
    public void A_patient_queued_at_a_vending_machine_comes_back_at_the_head_of_its_queue()
    {
        var machine = PropManager.Instance.CreateProp(PropType.VendingMachine, world.Host.Cell(16, 28), ItemRotation.UP, 0, 91003);
        var first = PatientWorld.NewPatient();
        var second = PatientWorld.NewPatient();
        first.EnqueueForProp(machine);
        second.EnqueueForProp(machine);
        // Positions count from 0, so second stands behind first when the hospital is saved.
        Assert.Equal(1, machine.GetPersonQueuePosition(second));
        Reload();
        var loaded = PropManager.Instance.GetPropById(91003)!;
        // After loading, second is ahead of first: each patient rejoins a prop's queue at its
        // head, so the last one loaded leads. A room's queue, by contrast, keeps its order.
        Assert.Equal(second.PersonId, loaded.PersonQueue[0].PersonId);
        Assert.Equal(2, loaded.PersonQueue.Count);
    }

    static PatientContainer PatientRecord(IllnessType illness, string fields)
    {
        // The given fields come last, so a key that repeats a fixed one, such as patient_class,
        // replaces it. They must be bare key and value pairs without braces.
        string json = "{\"id\":777,\"info\":[1,1,1],\"illness_type\":" + (int)illness + ",\"patient_class\":1,\"patient_subclass\":0," + fields + "}";
        var record = DataContainer.ContainerFromJson<PatientContainer>(json)!;
        // Parsing alone does not run this step, so it is called here before a patient is created
        // from the record.
        record.UpdateLoadedContainer();
        return record;
    }

    [Theory]
    [InlineData("{\"illness_type\":9999}")]
    [InlineData("{\"illness_type\":0,\"patient_class\":1}")]
    public void A_record_without_a_known_illness_drops_its_patient_with_a_report(string fields)
    {
        var patient = JObject.Parse("{\"id\":501,\"info\":[1,1,1],\"patient_class\":1,\"patient_subclass\":0,\"state\":0,\"illness_type\":3}");
        // Merge overwrites the illness_type of an otherwise ordinary patient, so the illness is
        // the only thing wrong with it.
        patient.Merge(JObject.Parse(fields));
        // The save has to be taken before NewHospital replaces the current one. The extra patient
        // is added to a complete save, so the real loading path is tested.
        var hospital = JObject.Parse(HospitalContainer.CompleteHospitalToContainer()!.ToJson());
        ((JArray)hospital["people"]!["patients"]!).Add(patient);
        world.Host.NewHospital();
        HospitalContainer.LoadHospitalDataFromString(hospital.ToString())!.InitHospital(Hospital.Instance);
        Assert.Null(PersonManager.Instance.GetPatientById(501));
        // The patient is dropped with exactly one report that names it, and the rest of the
        // hospital still loads.
        Assert.Single(world.Host.LoadingReports, r => r.Contains("patient 501"));
    }

    [Fact]
    public void Sated_needs_outside_the_need_numbers_are_ignored()
    {
        // Every errand need expected, so none is sated before the record speaks.
        PlayerProfile.CurrentPlayer.Reputation = 700;
        // Meters are read by position, so Drinks gets 5 and Queue 7. In needs_sated a positive
        // number means met and a negative one failed: 3 is Cafe met and -1 Toilet failed. 7 and -5
        // match no need, and -2147483648 has no positive int counterpart, so negating it cannot
        // give a valid number.
        var record = PatientRecord(IllnessType.CommonCold, "\"state\":0,\"needs\":[5,6,7,8,9],\"needs_sated\":[-2147483648,7,-5,3,-1]");
        var patient = record.CreatePatientFromContainer(true);
        Assert.True(patient.IsNeedSatedSuccessfully(PatientNeedType.Cafe));
        Assert.True(patient.IsNeedSated(PatientNeedType.Toilet));
        Assert.False(patient.IsNeedSatedSuccessfully(PatientNeedType.Toilet));
        // Surroundings are sated from the start whatever the record says.
        Assert.Equal([PatientNeedType.Toilet, PatientNeedType.Cafe, PatientNeedType.Aesthetics], Enum.GetValues<PatientNeedType>().Where(patient.IsNeedSated));
        Assert.Equal((5f, 7f), (patient.GetNeedValue(PatientNeedType.Drinks), patient.GetNeedValue(PatientNeedType.Queue)));
    }

    [Fact]
    public void A_saved_time_outside_the_calendar_is_taken_as_now()
    {
        // The largest long lies far beyond the last date a DateTime can hold. It is replaced by
        // the current time, so the leave timer has already finished, and the bad key is reported.
        var record = PatientRecord(IllnessType.Special_Flu, "\"patient_class\":4,\"state\":5,\"leave_time\":9223372036854775807");
        var patient = record.CreatePatientFromContainer(true);
        Assert.True(patient.HospitalLeaveTime!.HasFinished);
        Assert.Contains(world.Host.LoadingReports, r => r.Contains("leave_time"));
    }

    [Fact]
    public void Each_patient_record_survives_save_load_save_unchanged()
    {
        // One patient carries a queue place, a thought, a changed meter and a sated need, the
        // other a resting state, so the comparison covers more than default values.
        var queued = PatientWorld.NewPatient();
        Assert.True(queued.EnqueueAtRoom(Gp, -1));
        queued.AddPatientThought(ThoughtType.NoBench);
        queued.SetNeedValue(PatientNeedType.Drinks, 33);
        queued.SateNeed(PatientNeedType.Toilet, true);
        var resting = PatientWorld.NewPatient();
        resting.CurrentPatientState = Patient.PatientState.CuredIdle2;
        // Loading rebuilds the queues front to back, so the registry's order may change; each record may not.
        string Save() => string.Join("\n", ((JArray)JToken.Parse(HospitalContainer.CompleteHospitalToContainer()!.ToJson())["people"]!["patients"]!)
            .OrderBy(p => (long)p["id"]!).Select(p => p.ToString()));
        string before = Save();
        Reload();
        // Comparing the whole text also catches a field that is lost or altered in loading,
        // without naming it here.
        Assert.Equal(before, Save());
    }

    // A patient just in the hospital: no treatment running, not blocked, its cure not decided, not a special or VIP patient.
    [Theory]
    [InlineData("treatment_end_time", "0")]
    [InlineData("blocker_type", "0")]
    [InlineData("difficulty", "0")]
    [InlineData("col_time", "0")]
    [InlineData("leave_time", "0")]
    [InlineData("cured", "null")]
    [InlineData("queue_position", "null")]
    [InlineData("special_symptoms", "null")]
    [InlineData("received_treatments", "null")]
    [InlineData("current_treatment", "null")]
    [InlineData("vip_data", "null")]
    public void A_saved_patient_writes_every_key_with_its_zero_or_null(string key, string written)
    {
        var record = new PatientContainer { IllnessType = IllnessType.CommonCold, PatientClass = PatientClass.Regular, PatientSubClass = PatientSubClass.RegularMale };
        JObject json = JObject.Parse(record.ToJson());
        // Checked first because a missing key gives a C# null from the indexer, while a key
        // written as null gives a JSON token that prints as "null".
        Assert.True(json.ContainsKey(key), key + " is missing");
        Assert.Equal(written, json[key]!.ToString(Newtonsoft.Json.Formatting.None));

        // An older record without the key reads as the one with it.
        json.Remove(key);
        var older = RecordJson.Read<PatientContainer>(json.ToString())!;
        // Comparing the full JSON shows that the absent key falls back to the same value and that
        // no other field changes with it.
        Assert.Equal(record.ToJson(), older.ToJson());
    }
}
