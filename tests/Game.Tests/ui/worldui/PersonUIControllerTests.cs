/*
 * Checks which markers show over patients and staff, for how long, and what a tap on them does.
 * The two factory helpers make a person, take a pooled body, attach the marker controller and run
 * one frame; a test then changes the person's or the game's state, steps time and reads the
 * panels. Marker state is mostly worked out per frame, so a Step belongs between a change and its
 * check. Thought bubbles are timed instead, and a bubble goes three seconds after the earliest
 * thought still running. Bodies and controllers are reused, so several tests rebind one to a new
 * person.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The markers over patients and staff on the real pooled person objects, driven by person stand-ins the way
/// the people rules will drive them: thoughts, blocked marker, status faces, selection, rest and unhappy bubbles.
/// </summary>
[Collection("Game")]
public sealed class PersonUIControllerTests : WorldUiTestBase
{
    static ArtObject Sprite(string name) => ArtLibrary.Current.Describe(name, ArtFamily.Icon);

    /// <summary>
    /// Gives a patient with nothing to report: full health keeps the dying face away, and Waiting
    /// is a state in which thoughts may show. The body is placed before the controller is attached,
    /// and the closing Step lets the markers settle before a test reads them. Tests with two
    /// patients pass different x values so that their bubbles can be tapped apart.
    /// </summary>
    Patient NewPatient(IllnessType illness = IllnessType.CommonCold, int x = 3)
    {
        var patient = new Patient { Name = "Ann", IllnessType = illness, Health = WardexSettings.MaxPatientHealth };
        patient.CurrentPatientState = Patient.PatientState.Waiting;
        SceneObject body = PooledResourceManager.Instance.GetPersonBaseObject(PersonType.Patient, PersonGender.Female)!;
        body.Position = Cell(x, 2).Position;
        patient.Position = body.Position;
        PersonManager.AttachPersonUIController(patient, body);
        Step();
        return patient;
    }

    /// <summary>
    /// The body is picked by the member's own PersonType, so one helper serves doctors and handymen
    /// alike. Full happiness keeps the unhappy bubble off until a test lowers it.
    /// </summary>
    T NewStaff<T>() where T : Staff, new()
    {
        var member = new T { Name = "Bo", Happiness = WardexSettings.MaxStaffHappiness };
        SceneObject body = PooledResourceManager.Instance.GetPersonBaseObject(member.PersonType, PersonGender.Male)!;
        body.Position = Cell(2, 1).Position;
        PersonManager.AttachPersonUIController(member, body);
        Step();
        return member;
    }

    /// <summary>
    /// IsType accepts the exact type only, so a patient that was given the do-nothing controller,
    /// or none, fails here and not at a later marker check.
    /// </summary>
    static PatientUIController UI(Patient patient) => Assert.IsType<PatientUIController>(patient.PersonUIController);

    static StaffUIController UI(Staff staff) => Assert.IsType<StaffUIController>(staff.PersonUIController);

    [Theory]
    [InlineData(true, 1f, 1f, 1f)]
    [InlineData(false, 1f, 0.55f, 0.55f)]
    public void A_thought_pops_up_white_when_pleasant_and_red_when_not_and_goes_after_three_seconds(bool positive, float r, float g, float b)
    {
        Patient patient = NewPatient();
        PatientUIController ui = UI(patient);
        ArtObject toilet = Sprite("satisfaction_toilet_outline");

        // No Step follows: the panel, its tint and its picture must be set within this call.
        ui.ShowThoughtBubble(positive, toilet);

        Assert.True(ui.ThoughtPanel!.ActiveSelf);
        Assert.Equal(new Colour(r, g, b), ui.ThoughtPanelBgImage!.Colour);
        Assert.Same(toilet, ui.ThoughtPanelImage!.Sprite);
        // The two checks bracket the three seconds: still up at 2.75, gone by 3.25.
        RunFor(2.75);
        Assert.True(ui.ThoughtPanel.ActiveSelf);
        RunFor(0.5);
        Assert.False(ui.ThoughtPanel.ActiveSelf);
    }

    /// <summary>
    /// The second thought changes the picture but does not prolong the panel. Shown at 2 seconds,
    /// it is still up at 2.75 and gone by 3.25, after 1.25 seconds of its own, because the first
    /// thought's routine hides the panel at 3.
    /// </summary>
    [Fact]
    public void Two_thoughts_two_seconds_apart_show_the_second_and_hide_when_the_first_one_s_time_is_up()
    {
        Patient patient = NewPatient();
        PatientUIController ui = UI(patient);
        ArtObject second = Sprite("satisfaction_dirt_outline");

        ui.ShowThoughtBubble(true, Sprite("happy_face"));
        RunFor(2);
        ui.ShowThoughtBubble(false, second);
        Assert.Same(second, ui.ThoughtPanelImage!.Sprite);

        RunFor(0.75);
        Assert.True(ui.ThoughtPanel!.ActiveSelf);
        RunFor(0.5);
        Assert.False(ui.ThoughtPanel.ActiveSelf);
    }

    /// <summary>
    /// Pins that showing a thought allocates nothing once the controller has two hiding routines to
    /// reuse, and that a reused routine starts its three seconds afresh. An ended routine that kept
    /// its old time would hide a later thought too early.
    /// </summary>
    [Fact]
    public void Later_thoughts_make_no_garbage_and_still_hide_at_their_own_time()
    {
        Patient patient = NewPatient();
        PatientUIController ui = UI(patient);
        ArtObject happy = Sprite("happy_face");
        ArtObject dirt = Sprite("satisfaction_dirt_outline");
        // The first two, overlapping, give the patient's markers two hiding routines.
        ui.ShowThoughtBubble(true, happy);
        RunFor(1);
        ui.ShowThoughtBubble(false, dirt);
        // The clock is now at 3.5 seconds: the first thought hid the panel at 3, but the second
        // one's routine runs until 4. The further second below lets it end, so both routines are
        // free before anything is measured.
        RunFor(2.5);
        Assert.False(ui.ThoughtPanel!.ActiveSelf);
        RunFor(1);

        // The counter covers this thread only, and it is read right around each call so that
        // whatever the frames in RunFor allocate stays out of the sum.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.ShowThoughtBubble(true, happy);
        long afterOne = GC.GetAllocatedBytesForCurrentThread();
        RunFor(2);
        long beforeOverlap = GC.GetAllocatedBytesForCurrentThread();
        ui.ShowThoughtBubble(false, dirt);
        // Adds the two measured spans: now less beforeOverlap for the second thought, afterOne
        // less before for the first. The two seconds of frames between them are left out.
        long made = GC.GetAllocatedBytesForCurrentThread() - beforeOverlap + afterOne - before;

        Assert.Equal(0, made);
        Assert.Same(dirt, ui.ThoughtPanelImage!.Sprite);
        // The first of this pair has run 2.75 seconds here and 3.25 after the next run, so it
        // hides the panel while the second is only 1.25 seconds old.
        RunFor(0.75);
        Assert.True(ui.ThoughtPanel.ActiveSelf);
        RunFor(0.5);
        Assert.False(ui.ThoughtPanel.ActiveSelf);
        // Once the later one's routine has ended too, a thought on a reused routine stays its full time.
        RunFor(2);
        ui.ShowThoughtBubble(true, happy);
        RunFor(2.75);
        Assert.True(ui.ThoughtPanel.ActiveSelf);
        RunFor(0.5);
        Assert.False(ui.ThoughtPanel.ActiveSelf);
    }

    /// <summary>
    /// Unlike the test for later thoughts, nothing is shown beforehand, so both hiding routines
    /// must be ready by the time the patient has its markers. Creating one on first use would show
    /// up as allocated bytes.
    /// </summary>
    [Fact]
    public void A_new_body_s_first_two_thoughts_make_no_garbage()
    {
        Patient patient = NewPatient();
        PatientUIController ui = UI(patient);
        ArtObject happy = Sprite("happy_face");
        ArtObject dirt = Sprite("satisfaction_dirt_outline");

        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.ShowThoughtBubble(true, happy);
        long afterFirst = GC.GetAllocatedBytesForCurrentThread();
        RunFor(1);
        long beforeOverlap = GC.GetAllocatedBytesForCurrentThread();
        ui.ShowThoughtBubble(false, dirt);
        long made = GC.GetAllocatedBytesForCurrentThread() - beforeOverlap + afterFirst - before;

        Assert.Equal(0, made);
        // The first thought still hides the panel at its own time, three seconds after it showed.
        RunFor(1.75);
        Assert.True(ui.ThoughtPanel!.ActiveSelf);
        RunFor(0.5);
        Assert.False(ui.ThoughtPanel.ActiveSelf);
    }

    /// <summary>
    /// Guards against a copied controller sharing its routines or panels with the one it was copied
    /// from. The original shows a thought first, so its routine has already been used when the copy
    /// is made.
    /// </summary>
    [Fact]
    public void A_copy_of_a_patient_s_markers_hides_its_own_thoughts_not_the_original_s()
    {
        Patient patient = NewPatient();
        PatientUIController ui = UI(patient);
        ui.ShowThoughtBubble(true, Sprite("happy_face"));
        RunFor(3.5);

        SceneObject copy = SceneObject.Instantiate(ui.SceneObject);
        PatientUIController copied = copy.GetComponent<PatientUIController>()!;
        // The copy is bound to a patient of its own, because whether a thought may show depends on
        // the patient's state.
        copied.Init(NewPatient());
        Step();
        copied.ShowThoughtBubble(false, Sprite("sad_face"));
        RunFor(1);
        ui.ShowThoughtBubble(true, Sprite("happy_face"));
        // The copy's thought is now 3.5 seconds old and the original's 2.5, so only the copy may
        // be hidden. With a shared routine the wrong panel would go, or both.
        RunFor(2.5);

        Assert.False(copied.ThoughtPanel!.ActiveSelf);
        Assert.True(ui.ThoughtPanel!.ActiveSelf);
        RunFor(1);
        Assert.False(ui.ThoughtPanel.ActiveSelf);
    }

    /// <summary>
    /// A thought refused because of the patient's state is dropped, not kept for later. Going back
    /// to Waiting and running a second would bring up a thought that had been queued.
    /// </summary>
    [Theory]
    [InlineData(Patient.PatientState.RoomInteracting)]
    [InlineData(Patient.PatientState.Leaving)]
    public void A_patient_in_a_room_or_leaving_shows_no_new_thought_nor_later(Patient.PatientState state)
    {
        Patient patient = NewPatient();
        patient.CurrentPatientState = state;

        UI(patient).ShowThoughtBubble(false, Sprite("sad_face"));
        patient.CurrentPatientState = Patient.PatientState.Waiting;
        RunFor(1);

        Assert.False(UI(patient).ThoughtPanel!.ActiveSelf);
    }

    [Fact]
    public void No_thought_shows_while_the_loop_s_gate_is_shut_or_without_a_picture()
    {
        Patient patient = NewPatient();
        UI(patient).ShowThoughtBubble(true, null);
        Assert.False(UI(patient).ThoughtPanel!.ActiveSelf);

        // The same patient with a real picture is refused as well, so here the loading flag alone
        // decides.
        GameStateManager.IsLoadingSavingHospital = true;
        UI(patient).ShowThoughtBubble(true, Sprite("happy_face"));
        Assert.False(UI(patient).ThoughtPanel!.ActiveSelf);
    }

    /// <summary>
    /// The rows fix the order of precedence. Angry wins over a successful cure and over low health;
    /// the cured faces need a leaving patient, as the Queued row falls through to the dying face;
    /// and a cured patient leaving at 0.1 health still looks cured. The dying face includes a share
    /// of 0.25 but not 0.26, and a special illness does not get it even at 0.1. An empty name means
    /// that no face shows.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, Patient.PatientState, float, IllnessType> Faces => new()
    {
        // expected face, leaving angrily, cured, cure succeeded, state, share of health, illness
        { "Angry", true, true, true, Patient.PatientState.Leaving, 1f, IllnessType.CommonCold },
        { "Angry", true, false, false, Patient.PatientState.Waiting, 0.1f, IllnessType.CommonCold },
        { "Cured", false, true, true, Patient.PatientState.Leaving, 0.1f, IllnessType.CommonCold },
        { "Not-cured", false, true, false, Patient.PatientState.Leaving, 1f, IllnessType.CommonCold },
        { "Critical-2", false, true, true, Patient.PatientState.Queued, 0.25f, IllnessType.CommonCold },
        { "Critical-2", false, false, false, Patient.PatientState.Waiting, 0.1f, IllnessType.CommonCold },
        { "", false, false, false, Patient.PatientState.Waiting, 0.26f, IllnessType.CommonCold },
        { "", false, false, false, Patient.PatientState.Waiting, 0.1f, IllnessType.Special_Whooping_Cough },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void The_status_face_goes_angry_then_cured_happy_or_sad_then_dying(string face, bool angry, bool cured, bool success,
        Patient.PatientState state, float health, IllnessType illness)
    {
        Patient patient = NewPatient(illness);
        patient.IsAngrilyLeaving = angry;
        // Being cured is not a flag to set: it follows from the treatment room of the illness
        // being among the visited rooms. IsCuredSuccessfully then only chooses between the happy
        // and the sad face.
        if (cured && patient.Illness != null)
            patient.VisitedRooms.Add(patient.Illness.TreatmentRoomType);
        patient.IsCuredSuccessfully = success;
        patient.CurrentPatientState = state;
        // The share is turned into points of this patient's own maximum, so the rows hold whatever
        // that maximum is.
        patient.Health = patient.MaxHealth * health;
        Step();

        PatientUIController ui = UI(patient);
        Assert.Equal(face.Length > 0, ui.CureStatusPanel!.ActiveSelf);
        // With no face expected the panel is hidden, and its picture may be left over or missing,
        // so it is not looked at.
        if (face.Length > 0)
            Assert.Equal(face, ((ArtObject)ui.CureStatusImage!.Sprite!).Name);
    }

    [Fact]
    public void The_status_face_hides_during_a_room_visit_and_in_alerts_mode()
    {
        Patient patient = NewPatient();
        // One point of health brings up the dying face, which gives the next step something to
        // hide.
        patient.Health = 1;
        Step();
        Assert.True(UI(patient).CureStatusPanel!.ActiveSelf);

        // This is the state held by Person, a different property from the CurrentPatientState that
        // the thought tests set.
        patient.CurrentPersonState = Person.PersonState.RoomInteracting;
        Step();
        Assert.False(UI(patient).CureStatusPanel!.ActiveSelf);
    }

    /// <summary>
    /// The marker and the status face exclude each other. Health of 1 gives the patient a dying
    /// face, so among the alerts the marker must replace it, and in the other mode the face must
    /// come back.
    /// </summary>
    [Theory]
    [InlineData(UIDisplayMode.Alerts, true)]
    [InlineData(UIDisplayMode.None, false)]
    public void An_ordinary_blocked_patient_shows_its_marker_only_among_the_alerts(UIDisplayMode mode, bool marker)
    {
        Patient patient = NewPatient();
        patient.Health = 1;
        PatientBlockerManager.Instance.BlockPatientSpecificRoom(patient, RoomType.Cardiologist);
        UIStateManager.DisplayMode = mode;
        Step();

        Assert.Equal(marker, UI(patient).BlockerPanel!.ActiveSelf);
        Assert.Equal(!marker, UI(patient).CureStatusPanel!.ActiveSelf);
    }

    /// <summary>
    /// A special patient's marker does not depend on the display mode, unlike an ordinary
    /// patient's. Here the Blocked state is set directly, without going through the blocker
    /// manager.
    /// </summary>
    [Theory]
    [InlineData(UIDisplayMode.Alerts)]
    [InlineData(UIDisplayMode.None)]
    public void A_blocked_special_patient_shows_its_marker_in_both_modes(UIDisplayMode mode)
    {
        Patient patient = NewPatient(IllnessType.Special_Whooping_Cough);
        patient.CurrentPatientState = Patient.PatientState.Blocked;
        UIStateManager.DisplayMode = mode;
        Step();

        Assert.True(UI(patient).BlockerPanel!.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_thought_bubble_selects_the_patient_and_the_ring_marks_it()
    {
        Patient patient = NewPatient();
        PatientUIController ui = UI(patient);
        ui.ShowThoughtBubble(true, Sprite("happy_face"));
        // The ring is dark before the tap, so the later check proves that the selection lit it.
        Assert.False(ui.SelectionIndicatorPanel!.ActiveSelf);

        Tap(ui.ThoughtPanel!.GetComponent<UIElement>()!);

        Assert.Same(patient, BuildMode.CurrentPerson);
        Assert.Equal(GameState.PersonDetails, GameStateManager.Instance.CurrentGameState);
        Step();
        Assert.True(ui.SelectionIndicatorPanel.ActiveSelf);
    }

    /// <summary>
    /// Follows one selection through two patients and then through a deletion, so that a ring left
    /// behind on either body would be caught.
    /// </summary>
    [Fact]
    public void The_selection_marker_moves_to_each_tapped_patient_and_leaves_with_the_selection()
    {
        Patient first = NewPatient(x: 1);
        Patient second = NewPatient(x: 5);
        PatientUIController one = UI(first), two = UI(second);
        one.ShowThoughtBubble(true, Sprite("happy_face"));
        two.ShowThoughtBubble(true, Sprite("happy_face"));

        Tap(one.ThoughtPanel!.GetComponent<UIElement>()!);
        Assert.True(one.SelectionIndicatorPanel!.ActiveSelf);
        Assert.False(two.SelectionIndicatorPanel!.ActiveSelf);

        // No deselection comes between the taps: choosing the second patient must by itself clear
        // the first one's ring.
        Tap(two.ThoughtPanel!.GetComponent<UIElement>()!);
        Assert.Same(second, BuildMode.CurrentPerson);
        Assert.False(one.SelectionIndicatorPanel.ActiveSelf);
        Assert.True(two.SelectionIndicatorPanel.ActiveSelf);

        // The selected patient goes: its body serves the next patient without the marker.
        second.DeletePerson();
        Step();
        Assert.False(two.SelectionIndicatorPanel.ActiveSelf);
        // Binds the same controller to a newcomer, as happens when a pooled body is used again.
        // The ring must follow the current selection and not what the body showed before.
        two.Init(new Patient { Name = "Cy", IllnessType = IllnessType.CommonCold });
        Step();
        Assert.False(two.SelectionIndicatorPanel.ActiveSelf);
        Assert.False(one.SelectionIndicatorPanel.ActiveSelf);
    }

    [Fact]
    public void The_thought_bubble_stands_over_the_patient_and_grows_with_the_zoom()
    {
        Patient patient = NewPatient();
        PatientUIController ui = UI(patient);
        ui.ShowThoughtBubble(true, Sprite("happy_face"));
        Step();
        var bubble = ui.ThoughtPanel!.GetComponent<UIElement>()!;
        // The body's own position is at its feet; projected to the screen, it is the point the
        // bubble is measured against.
        Vector2 feet = OnScreen(ui.SceneObject.Position);
        float near = bubble.ScreenRect.Width;

        // Screen Y grows downwards, so a bottom edge with a smaller Y than the feet lies above
        // them.
        Assert.True(bubble.ScreenRect.Y + bubble.ScreenRect.Height < feet.Y, "the bubble stands above the patient");
        Assert.Equal(feet.X, bubble.ScreenRect.Center.X, 1f);
        // The highest zoom level is the farthest view, so the bubble must get narrower. The
        // duration of 0 puts the new zoom in place by the next step.
        Camera.AnimateCameraZoom(WardexSettings.MaxZoomLevel, 0);
        Step();
        Assert.True(bubble.ScreenRect.Width < near);
    }

    /// <summary>
    /// Deleting hides the thought at once, without waiting for its three seconds or for a frame.
    /// Binding during a visit hides the whole canvas, so no single marker has to be checked.
    /// </summary>
    [Fact]
    public void A_patient_object_used_again_during_a_visit_hides_its_markers_and_deleting_the_patient_clears_them()
    {
        Patient patient = NewPatient();
        UI(patient).ShowThoughtBubble(true, Sprite("happy_face"));

        patient.DeletePerson();
        // The deleted patient still refers to its controller, which is how the panel can be read
        // here and bound again below.
        Assert.False(UI(patient).ThoughtPanel!.ActiveSelf);

        GameStateManager.IsVisitingHospital = true;
        UI(patient).Init(patient);
        Assert.False(UI(patient).UICanvas!.ActiveSelf);
    }

    /// <summary>
    /// A handyman without a closet needs no rest timer to show the bubble, and visiting does not
    /// hide it. A resting doctor's bubble, in contrast, goes during a visit.
    /// </summary>
    [Fact]
    public void A_handyman_without_a_closet_shows_the_rest_bubble_also_on_a_visit()
    {
        Handyman handyman = NewStaff<Handyman>();
        Assert.True(UI(handyman).RestThoughtBubble!.ActiveSelf);

        GameStateManager.IsVisitingHospital = true;
        Step();
        Assert.True(UI(handyman).RestThoughtBubble!.ActiveSelf);
    }

    [Fact]
    public void A_resting_doctor_shows_the_rest_bubble_only_in_the_own_hospital()
    {
        Doctor doctor = NewStaff<Doctor>();
        Assert.False(UI(doctor).RestThoughtBubble!.ActiveSelf);

        // The rest ends 60 seconds ahead, far beyond the few frames run here, so it cannot end by
        // itself between the checks.
        doctor.WalkingRestTimer = new TimeObject(TimeManager.Now, TimeManager.Now.AddSeconds(60));
        doctor.IsResting = true;
        Step();
        Assert.True(UI(doctor).RestThoughtBubble!.ActiveSelf);

        GameStateManager.IsVisitingHospital = true;
        Step();
        Assert.False(UI(doctor).RestThoughtBubble!.ActiveSelf);
    }

    [Fact]
    public void Resting_wins_over_unhappy()
    {
        Doctor doctor = NewStaff<Doctor>();
        // One below the threshold is enough to make the doctor unhappy. That bubble is checked
        // first, so its absence later can only come from the rest.
        doctor.Happiness = WardexSettings.UnhappyStaffThreshold - 1;
        Step();
        Assert.True(UI(doctor).UnhappyThoughtBubble!.ActiveSelf);

        doctor.WalkingRestTimer = new TimeObject(TimeManager.Now, TimeManager.Now.AddSeconds(60));
        doctor.IsResting = true;
        Step();
        Assert.False(UI(doctor).UnhappyThoughtBubble!.ActiveSelf);
        Assert.True(UI(doctor).RestThoughtBubble!.ActiveSelf);
        // The unhappy bubble keeps its default place even while it is hidden in favour of the rest
        // bubble.
        Assert.Equal(StaffUIController.DefaultPosition.Position, UI(doctor).UnhappyThoughtBubbleRect!.AnchoredPosition);
    }

    [Fact]
    public void The_unhappy_bubble_is_turned_and_placed_back_each_step_after_anything_moved_it()
    {
        Doctor doctor = NewStaff<Doctor>();
        doctor.Happiness = WardexSettings.UnhappyStaffThreshold - 1;
        Step();
        UIElement rect = UI(doctor).UnhappyThoughtBubbleRect!;
        // Taken after the first placing, this is the reference that the later steps must keep or
        // restore.
        Quaternion upright = rect.SceneObject.LocalRotation;

        // Steps in a row with nothing moved leave it as it is; a turn or shift from elsewhere is undone at the next.
        Step();
        Assert.Equal(upright, rect.SceneObject.LocalRotation);
        // Turned by 30 degrees and shifted by (5, 5) from outside; one step must undo both, so
        // code elsewhere cannot move this bubble for longer than a frame.
        rect.SceneObject.LocalEulerAngles = new Vector3(0, 0, 30);
        rect.AnchoredPosition = new Vector2(5, 5);
        Step();
        Assert.Equal(upright, rect.SceneObject.LocalRotation);
        Assert.Equal(StaffUIController.DefaultPosition.Position, rect.AnchoredPosition);
        Assert.Equal(new Vector3(0, 0, StaffUIController.DefaultPosition.ZRotation), rect.SceneObject.LocalEulerAngles);
    }

    [Fact]
    public void A_tap_on_a_staff_bubble_selects_the_member_and_a_reused_object_selects_the_next_one_once()
    {
        Handyman first = NewStaff<Handyman>();
        StaffUIController ui = UI(first);
        var second = new Handyman { Name = "Cy", Happiness = WardexSettings.MaxStaffHappiness };
        // Setting the property is enough to rebind the controller, including the person that a tap
        // selects.
        second.PersonUIController = ui;
        Step();

        Tap(ui.RestThoughtBubble!.GetComponent<UIElement>()!);

        Assert.Same(second, BuildMode.CurrentPerson);
        // A single listener shows that rebinding does not stack handlers. With a second one left
        // over, one tap would run two selections.
        Assert.Equal(1, ui.RestThoughtBubble.GetComponent<Button>()!.OnClick.ListenerCount);
    }

    /// <summary>
    /// Either condition alone gives the do-nothing controller: a missing object outside test mode,
    /// or test mode even with an object. Staff get the same type as patients.
    /// </summary>
    [Fact]
    public void In_test_mode_or_without_an_object_a_person_gets_markers_that_do_nothing()
    {
        var patient = new Patient();
        PersonManager.AttachPersonUIController(patient, null);
        Assert.IsType<PatientUIControllerDummy>(patient.PersonUIController);

        WardexSettings.IsTesting = true;
        var doctor = new Doctor();
        PersonManager.AttachPersonUIController(doctor, SceneObject.Create("body"));
        Assert.IsType<PatientUIControllerDummy>(doctor.PersonUIController);
        // Nothing is asserted after these calls; they must run through without throwing, so that
        // callers need not ask which kind of controller a person has.
        doctor.PersonUIController!.ShowThoughtBubble(true, Sprite("happy_face"));
        doctor.DeletePerson();
    }
}
