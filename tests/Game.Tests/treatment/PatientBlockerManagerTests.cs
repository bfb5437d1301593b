/*
 * Checks how PatientBlockerManager lists blocked patients, counts them by the kind of their
 * blocker, and decides when a cured patient stops to ask for items. A stop with a dialog depends
 * on the player's level, the tutorials done, the dialogs already open and a pause kept by
 * PatientGenerator. The tests arrange these, then ask ShouldBlockPatientWithDialog, or let
 * CheckBlockPatient or a patient's own step act on the answer. Much of this state is static or
 * held by single instances, so PatientWorld is built and disposed around each test.
 */
using Wardex.Platform;

/// <summary>The list of blocked patients, the kinds of blockers, and when a cured patient stops with a dialog.</summary>
[Collection("Game")]
public sealed class PatientBlockerManagerTests : IDisposable
{
    readonly PatientWorld world = new(playerLevel: 3);

    public PatientBlockerManagerTests()
    {
        // Five finished tutorials are enough for dialogs; with three they are still held back.
        TutorialManager.Instance.SetLoadedTutorial(5, 0, false);
        // Init leaves the pause between dialogs running, so a test that wants a dialog for a
        // regular patient has to call FinishDialogPause first.
        PatientGenerator.Instance.Init(null);
        // This flag is static and dialogs are refused while it is false, so it is set before every
        // test.
        PatientBlockerManager.DialogsCanBeAnswered = true;
    }

    public void Dispose() => world.Dispose();

    static PatientBlockerManager Blockers => PatientBlockerManager.Instance;

    /// <summary>
    /// A patient counts as cured once the treatment room of its illness is among the visited rooms.
    /// Clearing VisitedRooms undoes this, which the case of the uncured patient relies on.
    /// </summary>
    static Patient Cured(PatientClass pClass = PatientClass.Regular)
    {
        var patient = PatientWorld.NewPatient(subClass: pClass == PatientClass.Vip ? PatientSubClass.VipMale : PatientSubClass.RegularMale);
        patient.PatientClass = pClass;
        patient.VisitedRooms.Add(RoomType.Reception);
        patient.VisitedRooms.Add(patient.Illness!.TreatmentRoomType);
        return patient;
    }

    /// <summary>
    /// The timer is given a start and an end that both lie in the past, so it is over at once and
    /// no time has to go by.
    /// </summary>
    static void FinishDialogPause() =>
        PatientGenerator.Instance.NextDialogTime!.InitTimer(TimeManager.Now.AddSeconds(-200), TimeManager.Now.AddSeconds(-1));

    [Fact]
    public void Blocking_a_listed_patient_again_replaces_its_blocker_and_keeps_one_entry()
    {
        var patient = PatientWorld.NewPatient();
        // The first blocker is of the regular kind and the second a dialog. The counts of 0 and 1
        // at the end show that the patient moved from one kind to the other and was not counted
        // under both.
        Blockers.BlockPatientSpecificRoom(patient, RoomType.XRay);
        var dialog = PatientDialogBlocker.GetRandomDialog(patient);
        Blockers.BlockPatient(patient, dialog);
        Assert.Same(dialog, patient.CurrentBlocker);
        Assert.Equal(1, Blockers.BlockedPatientCount);
        Assert.Equal((0, 1), (Blockers.GetRegularBlockedPatientsCount(), Blockers.GetDialogBlockedPatientsCount()));
    }

    // What an autosave leaves ready: the dialogs' records and the list's room. Patients cured in the steps after
    // it stop with their own dialogs without making anything.
    [Fact]
    public void Patients_stopped_with_their_dialogs_after_an_autosave_make_nothing()
    {
        // The patients are made before the measurement, and no more of them than there are dialogs
        // made ahead, so the store is enough for all of them.
        var patients = new List<Patient>();
        for (int i = 0; i < PatientDialogBlocker.DialogsMadeAhead; i++)
            patients.Add(PatientWorld.NewPatient());
        PatientDialogBlocker.KeepReady();
        Blockers.KeepRoomAhead();

        // Only the blocking lies between the two readings. The assertions follow later, as they
        // can allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < patients.Count; i++)
            Blockers.BlockPatientWithRandomDialog(patients[i]);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(patients, Blockers.BlockedPatients);
        Assert.All(patients, p => Assert.Equal(BlockerType.RandomItemDialog, p.CurrentBlocker!.GetBlockerType()));
        Assert.All(patients, p => Assert.Equal(Patient.PatientState.Blocked, p.CurrentPatientState));
    }

    [Fact]
    public void The_counts_and_lists_go_by_the_kind_each_blocker_reports()
    {
        var room = PatientWorld.NewPatient();
        var special = PatientWorld.NewPatient(IllnessType.Special_Flu);
        var dialog = PatientWorld.NewPatient();
        var tutorial = PatientWorld.NewPatient();
        Blockers.BlockPatientSpecificRoom(room, RoomType.XRay);
        Blockers.BlockPatientFromBlockerType(special, BlockerType.SpecialIllness);
        Blockers.BlockPatientWithRandomDialog(dialog);
        Blockers.BlockPatientFromBlockerType(tutorial, BlockerType.TutorialDialog);
        // SpecificRoom needs to know which room, and this call gives none. The patient is not
        // blocked and is missing from the list below.
        Blockers.BlockPatientFromBlockerType(PatientWorld.NewPatient(), BlockerType.SpecificRoom);

        Assert.Equal([room, special, dialog, tutorial], Blockers.BlockedPatients);
        Assert.Same(PatientDialogBlocker.TutorialBlocker, tutorial.CurrentBlocker);
        // The special illness is in the total but in neither of the other counts: 4 patients are 1
        // regular, 2 with dialogs and this one.
        Assert.Equal((4, 1, 2), (Blockers.BlockedPatientCount, Blockers.GetRegularBlockedPatientsCount(), Blockers.GetDialogBlockedPatientsCount()));
        Assert.Equal([dialog, tutorial], Blockers.GetBlockedPatientsWithBlockerType(PatientBlockerManager.DialogBlockerTypes));
        // For null the list method returns null but the count method returns 0, so only the first
        // needs a null check by its caller.
        Assert.Null(Blockers.GetBlockedPatientsWithBlockerType(null));
        Assert.Equal(0, Blockers.GetBlockerTypePatientCount(null));

        // Clearing empties the manager's list only. The patients keep their blocker and their
        // Blocked state, so this does not set anybody free.
        Blockers.ClearBlockers();
        Assert.Equal(0, Blockers.BlockedPatientCount);
        Assert.Equal(Patient.PatientState.Blocked, dialog.CurrentPatientState);
        Assert.NotNull(dialog.CurrentBlocker);
    }

    [Fact]
    public void A_type_without_a_defined_dialog_is_logged_and_leaves_the_patient_alone()
    {
        var lines = new List<string>();
        // Only error lines are kept, so the message must have been logged as an error to be found.
        void Capture(LogLevel level, string line) { if (level == LogLevel.Error) lines.Add(line); }
        Log.LineWritten += Capture;
        try
        {
            var patient = PatientWorld.NewPatient();
            // BlockPatientDialog has a ready dialog only for some types. Random dialogs come from
            // BlockPatientWithRandomDialog, so this type is refused before the patient is touched.
            Blockers.BlockPatientDialog(patient, BlockerType.RandomItemDialog);
            Assert.Equal(Patient.PatientState.Waiting, patient.CurrentPatientState);
            Assert.Null(patient.CurrentBlocker);
            Assert.Equal(0, Blockers.BlockedPatientCount);
        }
        finally
        {
            // The event is static and would go on calling this handler after the test, so it is
            // removed even when an assertion fails.
            Log.LineWritten -= Capture;
        }
        Assert.Contains(lines, l => l.Contains("Cannot block patient with type RandomItemDialog: dialog not defined!"));
    }

    [Fact]
    public void A_listed_patient_without_a_blocker_waits_again_on_the_next_step_and_a_dialog_never_lets_go_by_itself()
    {
        var loose = PatientWorld.NewPatient();
        var asking = PatientWorld.NewPatient();
        // A null blocker is accepted: the patient is listed, and the next step finds nothing to
        // wait for and lets it go.
        Blockers.BlockPatient(loose, null);
        Blockers.BlockPatientWithRandomDialog(asking);
        Blockers.UpdateStep(0.25f);
        Assert.Equal(Patient.PatientState.Waiting, loose.CurrentPatientState);
        Assert.Equal([asking], Blockers.BlockedPatients);
        // Asking directly changes nothing either, because a dialog ends only with an answer.
        Blockers.TryToUnblockPatient(asking);
        Assert.Equal(Patient.PatientState.Blocked, asking.CurrentPatientState);
    }

    /// <summary>
    /// With one dialog open, another is refused at level 3 and allowed at level 8; with two open it
    /// is refused even at level 30. A VIP passes over the limit and the pause, but not over the
    /// first level.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool, int, bool, bool> DueCases => new()
    {
        // case, level, tutorials done, VIP, cured, dialogs open, pause over, due
        { "due", 3, 5, false, true, 0, true, true },
        { "pause running", 3, 5, false, true, 0, false, false },
        { "one open at level 3", 3, 5, false, true, 1, true, false },
        { "one open at level 8", 8, 5, false, true, 1, true, true },
        { "two open at level 30", 30, 5, false, true, 2, true, false },
        { "first level", 0, 5, false, true, 0, true, false },
        { "first level VIP", 0, 5, true, true, 0, true, false },
        { "early tutorial", 3, 3, false, true, 0, true, false },
        { "not cured", 3, 5, false, false, 0, true, false },
        { "VIP past the limit and the pause", 3, 5, true, true, 1, false, true },
    };

    [Theory, MemberData(nameof(DueCases))]
    public void A_dialog_is_due_for_a_cured_patient_within_the_level_limit_once_the_pause_is_over(string @case, int level, int tutorials,
        bool vip, bool cured, int open, bool pauseOver, bool due)
    {
        _ = @case;
        PlayerProfile.CurrentPlayer.Level = level;
        // The constructor has already loaded five tutorials, so they are reset before the number
        // of this case is loaded.
        TutorialManager.Instance.Reset();
        TutorialManager.Instance.SetLoadedTutorial(tutorials, 0, false);
        // These patients are blocked directly, past the rules under test, to fill the places for
        // open dialogs. The pause is ended after that, so nothing done here can leave it running.
        for (int i = 0; i < open; i++)
            Blockers.BlockPatientWithRandomDialog(PatientWorld.NewPatient());
        if (pauseOver)
            FinishDialogPause();
        var patient = Cured(vip ? PatientClass.Vip : PatientClass.Regular);
        if (!cured)
            patient.VisitedRooms.Clear();
        // The question is asked before the check that acts on it. It must leave the state alone,
        // or the check below could give another answer.
        Assert.Equal(due, Blockers.ShouldBlockPatientWithDialog(patient));

        Assert.Equal(due, Blockers.CheckBlockPatient(patient));
        Assert.Equal(due, patient.CurrentBlocker is PatientItemsDialogBlocker);
        // Stopping a patient starts the pause again, for a VIP too. The times are compared
        // exactly, so the clock must read the same here as when the timer was set.
        if (due)
            Assert.Equal(TimeManager.Now.AddSeconds(WardexSettings.TimeBetweenDialogPatients), PatientGenerator.Instance.NextDialogTime!.EndTime);
    }

    [Fact]
    public void No_dialog_stops_a_patient_in_a_visited_hospital()
    {
        FinishDialogPause();
        // A cured VIP at level 3 would be stopped at home, so the visit alone makes the answer
        // false.
        var patient = Cured(PatientClass.Vip);
        GameStateManager.IsVisitingHospital = true;
        try
        {
            Assert.False(Blockers.CheckBlockPatient(patient));
        }
        finally
        {
            GameStateManager.IsVisitingHospital = false;
        }
    }

    [Fact]
    public void Without_a_dialog_panel_to_answer_with_no_patient_is_stopped_with_a_dialog()
    {
        FinishDialogPause();
        var patient = Cured();
        // Only this flag changes between the two checks. The same patient is refused and then
        // stopped, so a refusal leaves nothing behind that prevents a later dialog.
        PatientBlockerManager.DialogsCanBeAnswered = false;
        Assert.False(Blockers.CheckBlockPatient(patient));
        Assert.Empty(Blockers.BlockedPatients);
        PatientBlockerManager.DialogsCanBeAnswered = true;
        Assert.True(Blockers.CheckBlockPatient(patient));
    }

    [Fact]
    public void A_cured_walk_in_stops_with_its_dialog_on_its_way_out_and_comes_back_with_it_after_a_reload()
    {
        FinishDialogPause();
        var patient = Cured();
        patient.CurrentPatientState = Patient.PatientState.Waiting;
        // No test line calls the manager here: the patient's own step finds that it is cured and
        // due, and asks to be stopped.
        patient.UpdateStep(0.25f);
        var dialog = Assert.IsType<PatientItemsDialogBlocker>(patient.CurrentBlocker);
        // Reloading makes new patient objects, so the number is kept to find the same patient
        // again.
        long id = patient.PersonId;

        world.SaveAndReload();
        var loaded = PersonManager.Instance.PatientsInHospital.Single(p => p.PersonId == id);
        var again = Assert.IsType<PatientItemsDialogBlocker>(loaded.CurrentBlocker);
        // Equal items and rewards show that the dialog was saved and not drawn anew on loading.
        Assert.Equal(dialog.RequiredItems, again.RequiredItems);
        Assert.Equal((dialog.Rewards!.MoneyReward, dialog.Rewards.ExpReward), (again.Rewards!.MoneyReward, again.Rewards.ExpReward));
        // The restored patient must also be back in the manager's list, not only hold its blocker,
        // or the counts of open dialogs would leave it out.
        Assert.Equal([loaded], PatientBlockerManager.Instance.BlockedPatients);
    }
}
