/*
 * Drives the opening tutorials mostly through direct calls to the tutorial managers, and checks
 * the frame, patients and events that follow. xUnit builds the class anew for each test, so each
 * one begins with the fixture's new player in tutorial 0 at frame 0. Now reads the progress as one
 * triple of active flag, tutorial and frame. Tests about a later tutorial set the loaded progress
 * first and then start it, while the chain test walks from tutorial 0 to 5.
 */
using Wardex.Platform;

/// <summary>The opening tutorials on the real starting hospital of a new player, from the first frame to the fifth tutorial.</summary>
[Collection("Game")]
public sealed class TutorialChainTests : IDisposable
{
    readonly HospitalSceneFixture scene = new(withFirstTutorial: true);
    readonly List<string> engineEvents = new();
    readonly List<string> attribution = new();

    public TutorialChainTests()
    {
        // Field initialisers run before this body, so the scene already stands and whatever it
        // sent while being built is not in the lists.
        AnalyticsManager.EngineEventSent += engineEvents.Add;
        AnalyticsManager.AttributionEventSent += (name, _) => attribution.Add(name);
    }

    public void Dispose() => scene.Dispose();

    static TutorialManager T => TutorialManager.Instance;

    static Room RoomOf(RoomType type) => RoomManager.Instance.PlacedRooms.First(r => r.RoomType == type);

    static (bool, int, int) Now() => (T.IsGuidedTutorialActive, T.CurrentTutorialIndex, T.CurrentTutorialFrame);

    [Fact]
    public void The_opening_chain_runs_in_order_with_its_patients_and_a_stopped_tutorial_counts_as_complete()
    {
        Assert.Equal((true, 0, 0), Now());
        // Seven advances lead from frame 0 to frame 7, where the pharmacy may be selected and the
        // reception may not.
        for (int i = 0; i < 7; i++)
            T.NextFrame();
        Assert.True(TutorialActionManager.CanSelectRoom(RoomOf(RoomType.Pharmacy)));
        Assert.False(TutorialActionManager.CanSelectRoom(RoomOf(RoomType.Reception)));
        TutorialActionManager.RoomDetailsSelected(RoomOf(RoomType.Pharmacy));
        Assert.Equal((true, 0, 8), Now());

        // Stopped at frame 8, tutorial 0 counts as complete; tutorial 1 starts from the main-thread queue, with its patient.
        T.StopTutorial();
        Assert.Equal((false, 1, 0), Now());
        // The index has already moved to 1 but no patient exists yet: he comes with the deferred
        // start, which needs the step below.
        Assert.Equal(0, PersonManager.Instance.PatientCount);
        scene.Step();
        Assert.Equal((true, 1, 0), Now());
        Patient first = Assert.Single(PersonManager.Instance.PatientsInHospital);
        Assert.Equal(TutorialManager.FirstPatientIllnessType, first.Illness!.IllnessType);

        // The cure is reported directly, without any treatment. It ends tutorial 1 and starts
        // tutorial 2 within the call, so no step is needed here, unlike after stopping tutorials 0
        // and 2.
        TutorialActionManager.PatientCured(first);
        Assert.Equal((true, 2, 0), Now());
        T.StopTutorial();
        scene.Step();
        Assert.Equal((true, 3, 0), Now());
        T.StopTutorial();
        // Tutorial 4 starts at once, with a patient held by the tutorial's items dialog.
        Assert.Equal((true, 4, 0), Now());
        Assert.Contains(PatientBlockerManager.Instance.BlockedPatients, p => p.CurrentBlocker?.GetBlockerType() == BlockerType.TutorialDialog);
        T.StopTutorial();
        Assert.Equal((false, 5, 0), Now());

        // Tutorial 0 started before this test listened; tutorial 4 starts before tutorial 3's end is reported.
        Assert.Equal(["Tutorial0_Finished", "Tutorial1_Started", "Tutorial1_Finished", "Tutorial2_Started",
            "Tutorial2_Finished", "Tutorial3_Started", "Tutorial4_Started", "Tutorial3_Finished", "Tutorial4_Finished"],
            engineEvents.Where(e => e.StartsWith("Tutorial", StringComparison.Ordinal)));
        // The whole filtered list is compared, so a repeated or additional event with this prefix
        // fails too.
        Assert.Equal(["af_tutorial_half", "af_tutorial_complete"], attribution.Where(a => a.StartsWith("af_tutorial", StringComparison.Ordinal)));
    }

    [Fact]
    public void Tapping_the_target_at_frame_1_of_the_track_patient_tutorial_while_the_reception_treats_restarts_the_timer_and_lands_on_frame_3()
    {
        // The starting reception's nurse is at work there.
        Assert.NotNull(RoomOf(RoomType.Reception).CurrentDoctor);
        T.SetLoadedTutorial(1, 0, false);
        T.StartTutorial(TutorialManager.TrackPatientTutorial);
        Patient first = TutorialManager.CreateFirstPatient()!;
        T.GoToFrame(1);
        RoomTreatmentSlot slot = RoomOf(RoomType.Reception).TreatmentSlots[0];
        // Both conditions are needed: the patient must hold the slot and its treatment must be
        // running, or there would be no timer to restart.
        Assert.True(scene.Game.RunUntil(() => slot.CurrentPerson == first && slot.IsActive, 64 * 120), "the reception never began treating the patient");
        // The lesson may have moved on during the wait, so it is put back on the frame whose tap
        // is under test.
        T.GoToFrame(1);
        // Time must pass first: with the remaining time still equal to the total, a restart could
        // not be told from a tap that did nothing.
        scene.Step(64);
        float total = slot.GetTotalTime(), before = slot.GetRemainingTime();
        Assert.True(before < total, "remaining " + before + " of " + total + " active " + slot.IsActive + " frame " + T.CurrentTutorialFrame);

        TutorialActionManager.FrameTargetTapped();

        Assert.Equal((true, 1, 3), Now());
        Assert.Equal(total, slot.GetRemainingTime(), 0.1f);
    }

    [Fact]
    public void The_handyman_closet_bought_in_the_handyman_tutorial_lands_on_its_cell_facing_down_and_cannot_be_given_up()
    {
        T.SetLoadedTutorial(3, 0, false);
        T.StartTutorial(TutorialManager.PlaceHandymanTutorial, 4);
        HospitalSceneFixture.Player(level: 3, coins: 50000);
        Assert.True(HospitalSceneFixture.Build.BuyNewRoom(RoomType.HandymanCloset));
        Room closet = HospitalSceneFixture.Build.CurrentRoom!;
        // The purchase itself chooses the cell and the rotation; nothing is dragged here. It also
        // moves the lesson from frame 4 to 5.
        Assert.Equal((7, 29), (closet.CenterCell!.GridX, closet.CenterCell.GridY));
        Assert.Equal(ItemRotation.DOWN, closet.CurrentItemRotation);
        Assert.Equal((true, 3, 5), Now());
        Assert.False(TutorialActionManager.CanCancelItemPlacement());
    }

    /// <summary>
    /// The length is a count, so tutorial 0 with 17 frames ends at frame 16; ids just outside the
    /// range, -1 and 9, give -1.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(0, 17)]
    [InlineData(6, 30)]
    [InlineData(8, 8)]
    [InlineData(9, -1)]
    public void A_tutorial_has_its_frames_and_no_other_id_has_any(int id, int frames) =>
        Assert.Equal(frames, TutorialManager.GetTutorialLength(id));

    [Fact]
    public void While_another_hospital_is_visited_start_stop_next_and_go_to_do_nothing()
    {
        GameStateManager.IsVisitingHospital = true;
        T.NextFrame();
        T.GoToFrame(5);
        T.StopTutorial();
        T.StartTutorial(6);
        // The flag is static, so it is cleared before the check and a failed assertion cannot
        // leave it set.
        GameStateManager.IsVisitingHospital = false;
        Assert.Equal((true, 0, 0), Now());
    }
}
