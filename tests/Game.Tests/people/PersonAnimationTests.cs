/*
 * Drives patient bodies frame by frame in a headless scene and checks which clips start, which
 * pose the figure takes and which discs and rings show. NewBody builds a base with a model under
 * it, joins it to a patient and records every clip start in a shared list. The cases then set the
 * patient's state, path or seat by hand and step the host, since the body takes up such changes as
 * frames pass. Checks read the body's animation state, the clip counts or the scene objects after
 * those steps.
 */
using Wardex.Platform;

[Collection("Game")]
public sealed class PersonAnimationTests : ViewTestBase
{
    /// <summary>
    /// Holds the name of each clip as it starts, from every body NewBody made in the test, so a
    /// count covers all of them together. A loop that keeps running adds nothing further.
    /// </summary>
    readonly List<string> started = new();

    (Patient Patient, PatientModelController Body) NewBody(PatientSubClass subClass = PatientSubClass.RegularFemale, PatientClass patientClass = PatientClass.Regular)
    {
        SceneObject root = SceneObject.Create("PatientBase");
        // The model is put under the base before the controller is added, so that the controller
        // finds it there.
        SceneObject.Create(PersonModelController.ModelObjectName, root);
        var body = root.AddComponent<PatientModelController>();
        // Leaving and never arriving: the patient's own road stays out of the way of its body.
        var patient = new Patient { PatientSubClass = subClass, PatientClass = patientClass, IllnessType = IllnessType.Flu, CurrentPatientState = Patient.PatientState.Leaving };
        patient.CurrentCell = Cell(2, 2);
        patient.ModelController = body;
        // Subscribed before any frame is stepped, so clips started by the first frame are counted
        // too.
        body.CharAnimation!.ClipStarted += started.Add;
        return (patient, body);
    }

    // Frames of 1/64 s until that many seconds have passed.
    void Run(double seconds) => Host.Step((int)(seconds / FrameDelta));

    int Count(string clip) => started.Count(c => c == clip);

    [Fact]
    public void A_person_that_stops_shows_the_standing_pose_once_then_the_idle_loop()
    {
        var (_, body) = NewBody();
        Host.Step();
        Assert.Equal(PersonAnimState.IDLE, body.CharAnimState);
        // In the first idle frame the figure is still posed by the walk clip; the idle loop takes
        // over in the second frame.
        Assert.Equal(PersonClips.Walk, body.CharAnimation!.PosedClip!.Name);
        Host.Step();
        Assert.Equal(PersonAnimState.STANDING_IDLE_LOOP, body.CharAnimState);
        Run(3);
        // After three more seconds the loop has started just once. A body that chose its clip anew
        // each frame would show a much higher count.
        Assert.Equal(1, Count(PersonClips.StandingIdle));
        Assert.True(body.CharAnimation.IsPlaying(PersonClips.StandingIdle));
    }

    Prop Bench() => PropManager.Instance.CreateProp(PropType.WaitingBench, Cell(3, 3), ItemRotation.LEFT, 0, GridItem.ItemIdGenerator.Peek);

    [Fact]
    public void A_bench_sits_down_once_then_plays_a_sitting_idle_at_most_every_five_to_ten_seconds()
    {
        var (patient, body) = NewBody();
        Prop bench = Bench();
        patient.GoToProp(bench);
        // The interaction is begun straight after the patient is sent to the bench, so the test
        // does not depend on the walk there.
        patient.BeginPropInteraction();
        Run(30);
        Assert.Equal(1, Count(PersonClips.SittingDown));
        int idles = Count(PersonClips.SittingIdle1) + Count(PersonClips.SittingIdle2);
        // With gaps of 10 s, 30 s hold three idles, and with gaps of 5 s up to six, which gives
        // the range whatever gaps are drawn.
        Assert.InRange(idles, 3, 6);   // the first after sitting down, then one every 5 to 10 s
        Assert.Equal(PersonFigure.Pose.Seated, body.PersonModel!.GetComponent<PersonFigure>()!.CurrentPose);
    }

    [Fact]
    public void Standing_up_waits_behind_sitting_down_and_walking_resumes_after_it()
    {
        var (patient, body) = NewBody();
        Prop bench = Bench();
        patient.GoToProp(bench);
        patient.BeginPropInteraction();
        Host.Step(4);
        Assert.True(body.CharAnimation!.IsPlaying(PersonClips.SittingDown));
        // The patient counts as standing up at once, though the clip has to wait: two frames later
        // sitting down still plays and StandUp has not started.
        patient.FinishPropInteraction();
        Assert.True(patient.IsStandingUp);
        Host.Step(2);
        Assert.True(body.CharAnimation.IsPlaying(PersonClips.SittingDown));
        Assert.Equal(0, Count(PersonClips.StandUp));
        Assert.True(Host.Headless.RunUntil(() => !patient.IsStandingUp, 400));
        Assert.Equal(1, Count(PersonClips.StandUp));
        // Once the clip is done the patient no longer has to stand still, so it can walk on.
        Assert.False(patient.ShouldStandstill());
    }

    [Fact]
    public void The_wheelchair_never_stands_up_and_sits_where_others_stand()
    {
        var (patient, body) = NewBody(PatientSubClass.OldMale);
        Host.Step();
        // This patient takes the sitting transition in its very first frame, where the others
        // stand.
        Assert.Equal(1, Count(PersonClips.SittingTransition));
        // The flag is set by hand, without a bench, to show that the request alone starts no
        // StandUp clip for this body.
        patient.IsStandingUp = true;
        Run(2);
        Assert.Equal(0, Count(PersonClips.StandUp));
    }

    [Theory]
    [InlineData(RoomType.Pharmacy, PersonFigure.Pose.Standing)]
    [InlineData(RoomType.GP, PersonFigure.Pose.Seated)]
    public void Pharmacy_patients_stand_and_gp_patients_sit(RoomType type, PersonFigure.Pose pose)
    {
        var (patient, body) = NewBody();
        Room room = RoomManager.Instance.CreateNewRoom(type);
        patient.CurrentTargetRoom = room;
        // The state is set directly, so the pose follows from the room's type without queue, staff
        // or treatment.
        patient.CurrentPersonState = Person.PersonState.RoomInteracting;
        Run(1);
        Assert.Equal(pose, body.PersonModel!.GetComponent<PersonFigure>()!.CurrentPose);
    }

    /// <summary>
    /// The speed comes in two pushes with a halt between them: it is 0 at 0.5, 1.35 at 0.9, 0 again
    /// at 1.1, 0.35 at 1.4 and 0 at 1.7.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.9f, 1.35f)]
    [InlineData(1.1f, 0f)]
    [InlineData(1.4f, 0.35f)]
    [InlineData(1.7f, 0f)]
    public void Disgusted_walk_speed_curve(float t, float speed) => Assert.Equal(speed, PatientModelController.DisgustedWalkSpeed(t));

    // The patient stands on a really filthy cell at (3, 2) and walks off along the row to (6, 2).
    GridCell WalkFromFilthyCell(Patient patient)
    {
        GridCell filthy = Cell(3, 2);
        filthy.Filth = WardexSettings.MediumCellFilth;
        patient.CurrentCell = filthy;
        // The path leaves out the cell the patient stands on and ends at the destination, so the
        // first step leads off the filthy cell.
        patient.CurrentPath = new Queue<GridCell>([Cell(4, 2), Cell(5, 2), Cell(6, 2)]);
        patient.SetDestination(Cell(6, 2), false);
        patient.CurrentPersonState = Person.PersonState.Walking;
        // Returned so that a caller can check that the patient has left it.
        return filthy;
    }

    [Theory]
    [InlineData(PatientSubClass.RegularFemale, 1)]
    [InlineData(PatientSubClass.OldFemale, 0)]
    [InlineData(PatientSubClass.OldMale, 0)]
    public void Disgusted_walk_plays_once_per_filthy_cell_and_never_for_the_old(PatientSubClass subClass, int plays)
    {
        var (patient, _) = NewBody(subClass);
        WalkFromFilthyCell(patient);
        // The patient spends many frames on the filthy cell, yet the clip may start just once for
        // it.
        Run(6);
        Assert.Equal(plays, Count(PersonClips.DisgustedWalk));
    }

    // The frame after the clip ends, the walk still reads the disgusted walk's speed before the body picks its
    // next clip: the clip stands at its start then (the patient pauses that one frame), which is no fault to report.
    [Fact]
    public void The_end_of_a_disgusted_walk_is_no_fault_and_the_walk_goes_on()
    {
        var (patient, body) = NewBody();
        GridCell filthy = WalkFromFilthyCell(patient);
        Host.Step();
        Assert.Equal(PersonAnimState.PATIENT_DISGUSTED_WALK, body.CharAnimState);
        // Stopping the clip by hand brings about the frame in question: the body's state still
        // says disgusted walk while no clip plays.
        body.CharAnimation!.Stop();
        Assert.Equal(0f, body.GetMovementSpeedModifier());
        Run(6);
        // The reporter collects whatever was reported during the run, so the search goes by name
        // and other entries do not matter.
        Assert.DoesNotContain(((LocalCrashReporter)Host.Host.Services.Crash).Exceptions, e => e.Name == "BadAnimationState");
        Assert.NotEqual(PersonAnimState.PATIENT_DISGUSTED_WALK, body.CharAnimState);
        // The pause has to end: after 6 s the body has chosen another state and the patient has
        // moved off the cell.
        Assert.NotSame(filthy, patient.CurrentCell);
    }

    [Fact]
    public void A_vip_shows_the_vip_disc_and_hides_the_regular_one()
    {
        var (_, body) = NewBody(PatientSubClass.VipFemale, PatientClass.Vip);
        Host.Step();
        Assert.True(body.SceneObject.FindDeep(PatientModelController.VipBaseName)!.ActiveSelf);
        Assert.False(body.SceneObject.FindDeep(PatientModelController.RegularBaseName)!.ActiveSelf);
    }

    [Fact]
    public void A_ray_on_the_clickable_layer_finds_the_person_and_a_tap_selects_it()
    {
        var (patient, body) = NewBody();
        Host.Step();
        // The ray starts 5 units in front of the body at half a unit's height and runs along +Z,
        // straight through it.
        var ray = new Ray(patient.Position + new System.Numerics.Vector3(0, 0.5f, -5), System.Numerics.Vector3.UnitZ);
        int mask = PhysicsWorld.LayerMask(LayerManager.GetClickableObjectsLayer());
        Assert.True(Host.Host.Physics.Raycast(ray, out RaycastHit hit, layerMask: mask));
        // The collider may sit on an object below the one that knows the person, so the search
        // goes up through the parents.
        IInfoObject? tapped = hit.Collider.GetComponentInParent<IInfoObject>();
        Assert.Same(patient, tapped!.GetPerson());
        Assert.True(tapped.DetailsSelected());
    }

    [Fact]
    public void The_selected_person_shows_its_ring()
    {
        var (patient, body) = NewBody();
        GameController game = SceneObject.Create("GameController").AddComponent<GameController>();
        // The ring is brought up to date by a step, not by the selection itself, so a step comes
        // before each check. With a game controller present and nobody selected, it stays hidden.
        Host.Step();
        SceneObject ring = body.SceneObject.FindChild(PersonSceneParts.SelectionRingName)!;
        Assert.False(ring.ActiveSelf);
        game.CurrentPerson = patient;
        Host.Step();
        Assert.True(ring.ActiveSelf);

        // Another person selected: the ring moves to that body; nobody selected: no ring shows.
        var (other, otherBody) = NewBody();
        SceneObject otherRing = otherBody.SceneObject.FindChild(PersonSceneParts.SelectionRingName)!;
        Host.Step();
        game.CurrentPerson = other;
        Host.Step();
        Assert.False(ring.ActiveSelf);
        Assert.True(otherRing.ActiveSelf);
        game.CurrentPerson = null;
        Host.Step();
        Assert.False(otherRing.ActiveSelf);
    }

    // The way the body faces on the ground, in degrees from +Z towards +X.
    static float Heading(PatientModelController body)
    {
        // The model's forward axis is +Z, so turning it by the rotation gives the way it faces.
        // Atan2 with X first makes +Z 0, +X 90 and -X -90; rounding takes away floating-point
        // noise.
        System.Numerics.Vector3 ahead = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, body.PersonModel!.Rotation);
        return MathF.Round(MathF.Atan2(ahead.X, ahead.Z) * 180 / MathF.PI);
    }

    [Fact]
    public void The_body_faces_its_next_cell_again_after_being_moved_or_turned_while_heading_for_the_same_cell()
    {
        var (patient, body) = NewBody();
        // The target lies 2 units along +X and stays the same throughout. After the move of 0.5 it
        // is still ahead (90); after 3 more the body stands at 3.5, past it, and has to face back
        // (-90).
        System.Numerics.Vector3 target = patient.Position + new System.Numerics.Vector3(2, 0, 0);
        body.RotateModelTowards(target);
        Assert.Equal(90, Heading(body));
        patient.Position += new System.Numerics.Vector3(0.5f, 0, 0);
        body.RotateModelTowards(target);
        Assert.Equal(90, Heading(body));

        // Put beyond the cell, it turns round towards it.
        patient.Position += new System.Numerics.Vector3(3, 0, 0);
        body.RotateModelTowards(target);
        Assert.Equal(-90, Heading(body));
        // Turned away by something else (a seat, a treatment), it faces the cell again at the next step.
        body.SetModelRotation(new System.Numerics.Vector3(0, 0, 0));
        // Neither the target nor the position has changed since the last call, just the model's
        // rotation. Skipping the turn because the target is the same would leave the body facing
        // 0.
        body.RotateModelTowards(target);
        Assert.Equal(-90, Heading(body));
    }

    [Fact]
    public void A_walking_figure_swings_each_leg_28_degrees_each_way_and_each_arm_with_the_other_leg()
    {
        var (patient, body) = NewBody();
        // The path is long enough to keep the patient walking through all 60 frames, a little
        // under one second at 1/64 s each.
        patient.CurrentPath = new Queue<GridCell>([Cell(3, 2), Cell(4, 2), Cell(5, 2), Cell(6, 2), Cell(6, 3), Cell(6, 4)]);
        patient.SetDestination(Cell(6, 4), false);
        patient.CurrentPersonState = Person.PersonState.Walking;
        SceneObject model = body.PersonModel!;
        var figure = model.GetComponent<PersonFigure>()!;
        System.Numerics.Quaternion Turn(string limb) => model.FindDeep(limb)!.LocalRotation;
        // Kept so that the end of the test can show the limbs really moved. Near-zero swings would
        // meet the per-frame checks as well.
        var swings = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            Host.Step();
            Assert.Equal(PersonFigure.Pose.Walking, figure.CurrentPose);
            ClipAnimator clip = body.CharAnimation!;
            // One clip is one full swing: a quarter of the way through, the sine is 1 and the
            // angle 28 degrees, and at three quarters it is -28. The clip time is read after the
            // step, so it belongs to the pose being compared.
            float swing = 28f * MathF.Sin(clip.CurrentTime / clip.CurrentClip!.Length * MathF.Tau);
            swings.Add(swing);
            Assert.Equal(SceneObject.TurnOf(new System.Numerics.Vector3(swing, 0, 0)), Turn("LegL"));
            Assert.Equal(SceneObject.TurnOf(new System.Numerics.Vector3(-swing, 0, 0)), Turn("LegR"));
            // The left arm takes the right leg's angle and the right arm the left leg's, so arm
            // and leg on one side move against each other.
            Assert.Equal(SceneObject.TurnOf(new System.Numerics.Vector3(-swing, 0, 0)), Turn("ArmL"));
            Assert.Equal(SceneObject.TurnOf(new System.Numerics.Vector3(swing, 0, 0)), Turn("ArmR"));
        }
        // Most of a one-second walk: the legs have swung well forward and back.
        Assert.True(swings.Max() > 20 && swings.Min() < -20);
    }

    // Bodies and bases are pooled apart and paired again for each new person, as PersonManager assembles them.
    [Fact]
    public void A_body_put_under_another_base_takes_its_pose_from_that_base_s_clips()
    {
        var (walker, first) = NewBody();
        walker.CurrentPath = new Queue<GridCell>([Cell(3, 2), Cell(4, 2), Cell(5, 2), Cell(6, 2), Cell(6, 3), Cell(6, 4)]);
        walker.SetDestination(Cell(6, 4), false);
        walker.CurrentPersonState = Person.PersonState.Walking;
        Host.Step(3);
        SceneObject model = first.PersonModel!;
        // The figure sits on the model, so it moves to the new base with it and has to take its
        // clips from there.
        var figure = model.GetComponent<PersonFigure>()!;
        Assert.Equal(PersonFigure.Pose.Walking, figure.CurrentPose);

        // The walker's base goes back to its pool with its clip still set; its body goes to a new base.
        first.SceneObject.SetActive(false);
        SceneObject second = SceneObject.Create("PatientBase");
        model.SetParent(second, false);
        // Added once the model hangs under the new base, in the same order as in NewBody.
        var body = second.AddComponent<PatientModelController>();
        var stander = new Patient { PatientSubClass = PatientSubClass.RegularFemale, IllnessType = IllnessType.Flu, CurrentPatientState = Patient.PatientState.Leaving };
        stander.CurrentCell = Cell(2, 2);
        stander.ModelController = body;
        Host.Step(3);

        Assert.Same(model, body.PersonModel);
        // The old base still has its walk clip set. A figure that kept reading it would show
        // Walking here, though its new patient stands.
        Assert.Equal(PersonFigure.Pose.Standing, figure.CurrentPose);
    }

    [Fact]
    public void The_disc_under_a_patient_shows_its_class_and_follows_a_change_of_class()
    {
        var (patient, body) = NewBody();
        SceneObject vipDisc = body.SceneObject.FindDeep(PatientModelController.VipBaseName)!;
        SceneObject regularDisc = body.SceneObject.FindDeep(PatientModelController.RegularBaseName)!;
        // The wrong disc is switched on first, so the check shows that stepping puts it right and
        // not just that it began hidden.
        vipDisc.SetActive(true);
        Host.Step(2);
        Assert.False(vipDisc.ActiveSelf);
        Assert.True(regularDisc.ActiveSelf);

        // The class changes on a living body; one frame is enough for the discs to swap, with no
        // new body needed.
        patient.PatientClass = PatientClass.Vip;
        Host.Step();
        Assert.True(vipDisc.ActiveSelf);
        Assert.False(regularDisc.ActiveSelf);
    }
}
