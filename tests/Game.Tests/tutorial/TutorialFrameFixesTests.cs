/*
 * Plays stretches of the opening tutorials by tapping real interface elements, checking that a
 * frame points at the right thing and that the tap moves it on. Most tests jump to a chosen
 * tutorial and frame, then alternate taps with scene steps so that the interface can catch up.
 * TapShown bundles that rhythm with a check that nothing covers the element; tests that tap
 * through the scene's game directly can read the progress with no step between. Small helpers
 * answer whether Next is offered, what a tap would hit and which element is drawn later.
 */
using System.Numerics;
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>Frames of the opening tutorials that a player passes by tapping what the frame points at, on the real hospital.</summary>
[Collection("Game")]
public sealed class TutorialFrameFixesTests : IDisposable
{
    readonly HospitalSceneFixture scene = new(withFirstTutorial: true);

    public void Dispose() => scene.Dispose();

    static TutorialManager T => TutorialManager.Instance;

    static UISystem UI => GameHost.Current.UI;

    static (bool, int, int) Now() => (T.IsGuidedTutorialActive, T.CurrentTutorialIndex, T.CurrentTutorialFrame);

    /// <summary>
    /// Sets up a player with the level and coins for the lesson, loads the tutorial at its first
    /// frame and starts it at the wanted one. The steps come last so that callers can look up the
    /// frame's elements right away.
    /// </summary>
    void StartAt(int tutorial, int frame)
    {
        HospitalSceneFixture.Player(level: 3, coins: 50000);
        T.SetLoadedTutorial(tutorial, 0, false);
        T.StartTutorial(tutorial, frame);
        scene.Step(16);
    }

    [Theory]
    [InlineData(3, 2, "PlayerMoneyBar")]
    public void A_target_without_a_button_of_its_own_moves_the_frame_on_with_a_tap_on_it(int tutorial, int frame, string target)
    {
        StartAt(tutorial, frame);
        UIElement shown = UI.FindShown(target)!;
        Assert.NotNull(shown);
        // With no button on the target, the tap has to be picked up by the tutorial itself. The
        // card offers no Next either, so only the tap on the target can explain the move from
        // frame 2 to 3.
        Assert.Null(shown.SceneObject.GetComponent<Button>());
        Assert.Same(shown, Tutorial.GdObject!.CurrentTarget);
        Assert.Null(UI.FindShown(TutorialFrameData.CardTarget));

        scene.Game.Tap(shown);

        Assert.Equal((true, tutorial, frame + 1), Now());
    }

    /// <summary>
    /// Next counts as offered when the element a frame's card is tapped by is on show.
    /// </summary>
    static bool NextShown() => UI.FindShown(TutorialFrameData.CardTarget) != null;

    /// <summary>A tap at the middle of the element reaches it (or one of its children): nothing lies over it.</summary>
    static bool HitAtItsMiddle(UIElement element)
    {
        // The layout is brought up to date first, since the raycast aims at the middle of the
        // element's current rectangle.
        UI.LayoutIfDirty();
        // Climbs from the topmost hit towards the root. A hit on a label inside a button reaches
        // the button and counts; a hit on an overlay in another branch runs out of parents and
        // gives false, as does hitting nothing.
        for (UIElement? hit = UI.Raycast(element.ScreenRect.Center); hit != null; hit = hit.Parent)
            if (hit == element)
                return true;
        return false;
    }

    [Fact]
    public void The_handyman_tutorial_points_at_the_closet_card_among_the_utility_rooms_and_moves_on_once_the_closet_is_placed()
    {
        StartAt(3, 3);
        scene.Game.Tap(UI.FindShown("MainStoreButton")!);
        scene.Step(16);

        Assert.Equal((true, 3, 4), Now());
        UIElement card = UI.FindShown(ShopCardRoom.CardName(RoomType.HandymanCloset))!;
        Assert.NotNull(card);
        Assert.Same(card, Tutorial.GdObject!.CurrentTarget);
        Assert.True(HitAtItsMiddle(card));
        Assert.False(NextShown());
        // The tab row does not stand in for the card.
        scene.Game.Tap(UI.FindShown("ShopTabDiagnostic")!);
        // Tapping another tab must leave the frame at 4, so only the card can lead on to 5.
        Assert.Equal((true, 3, 4), Now());

        scene.Game.Tap(card);

        Assert.Equal((true, 3, 5), Now());
        Assert.Equal(RoomType.HandymanCloset, HospitalSceneFixture.Build.CurrentRoom!.RoomType);
    }

    [Fact]
    public void The_first_patients_story_keeps_pace_with_him_and_his_treatment_ends_for_free()
    {
        // As the first tutorial leaves it: the pharmacy has its nurse.
        T.CheckHireNurse();
        T.SetLoadedTutorial(1, 0, false);
        T.StartTutorial(TutorialManager.TrackPatientTutorial);
        Patient patient = TutorialManager.CreateFirstPatient()!;
        // Kept to prove at the end that finishing the treatment early cost no diamonds.
        long diamonds = PlayerProfile.CurrentPlayer.PremiumMoney;
        // For each frame, the room whose slot the patient held when that frame was first seen, or
        // null when he held none.
        var shownIn = new Dictionary<int, RoomType?>();
        var nextOn = new SortedSet<int>();
        for (int i = 0; i < 64 * 40 && T.CurrentTutorialIndex == 1; i++)
        {
            int frame = T.CurrentTutorialFrame;
            // Only the first sight counts: a frame can last several rounds while the patient
            // moves, and later rounds must not overwrite it.
            if (!shownIn.ContainsKey(frame))
                shownIn[frame] = TutorialActionManager.FirstPatientSlot()?.Room?.RoomType;
            if (frame == 11)
            {
                // This frame is passed by ending the treatment, not by Next. The helper does its
                // own stepping, so the round ends here and the next one reads the progress afresh.
                FinishTreatmentThroughItsTimer(TutorialActionManager.FirstPatientSlot()!);
                continue;
            }
            scene.Step(8);
            // The frame may change by itself during the eight steps. If 5 had become 6, the Next
            // now on show would belong to 6 and be recorded under 5, so such a round is skipped
            // and 6 is handled in the next.
            if (T.CurrentTutorialFrame == frame && T.CurrentTutorialIndex == 1 && NextShown())
            {
                nextOn.Add(frame);
                scene.Game.Tap(UI.FindShown(TutorialFrameData.CardTarget)!);
            }
        }

        // The frames that wait for a treatment to begin or to end offer no Next.
        Assert.Empty(nextOn.Intersect([1, 4, 5, 8, 9, 11]));
        // Superset asks that these frames are all in nextOn. With the six excluded above, they
        // account for frames 0 to 11.
        Assert.Superset(new SortedSet<int>([0, 2, 3, 6, 7, 10]), nextOn);
        // The dictionary throws for a frame that was never seen, so these three lines also prove
        // that frames 4, 8 and 11 were reached.
        Assert.Equal(RoomType.Reception, shownIn[4]);
        Assert.Equal(RoomType.GP, shownIn[8]);
        Assert.Equal(RoomType.Pharmacy, shownIn[11]);
        Assert.Equal(diamonds, PlayerProfile.CurrentPlayer.PremiumMoney);
        Assert.True(scene.Game.RunUntil(() => T.IsGuidedTutorialActive && T.CurrentTutorialIndex == 2, 64 * 60), "the cure never started the rewards tutorial");
        Assert.Equal(1, PlayerStatsManager.GetCurrentPlayerStats().TotalPatientsCured);
    }

    // The countdown over the slot opens with a tap; its button finishes the treatment at the price it shows.
    void FinishTreatmentThroughItsTimer(RoomTreatmentSlot slot)
    {
        InstantTimeDisplay display = Assert.IsType<InstantTimeDisplay>(slot.SlotDisplay);
        scene.Step(4);
        scene.Game.Tap(display.SmallDisplayBarButton!.Element);
        scene.Step(16);
        // The price is read before the button is tapped, while the treatment is still there to be
        // finished.
        Assert.Equal(0, slot.GetInstantActionCost());
        scene.Game.Tap(display.LargeInstantButton!.Element);
        scene.Step(4);
    }

    /// <summary>
    /// Steps before the lookup so that a screen opened by the previous tap is there, and after the
    /// tap so that its effects are in place for the caller. An element that is missing or covered
    /// fails with its name.
    /// </summary>
    void TapShown(string name)
    {
        scene.Step(16);
        UIElement element = UI.FindShown(name) ?? throw new InvalidOperationException("no shown " + name);
        Assert.True(HitAtItsMiddle(element), name + " is covered");
        scene.Game.Tap(element);
        scene.Step(16);
    }

    [Fact]
    public void The_give_cures_tutorial_leads_to_the_medical_store_where_its_frames_point_at_the_tea_and_the_free_collect()
    {
        HospitalSceneFixture.Player(level: 3, coins: 50000);
        T.CheckHireNurse();
        T.SetLoadedTutorial(4, 0, false);
        Assert.NotNull(TutorialManager.CreatePatientForDialogTutorial());
        T.StartTutorial(TutorialManager.GiveCuresTutorial, 6);
        T.GoToFrame(6);
        scene.Step(64 * 2);
        // Without a Next, the medical store's signpost is what leads on from frame 6.
        Assert.False(NextShown());

        TapShown(WorldButtons.PillName(WorldFeature.MedicalStore));
        Assert.Equal((true, 4, 7), Now());
        TapShown(TutorialFrameData.CardTarget);
        string tea = WarehouseUIItemProducableItem.CellName(TutorialManager.PatientDialogCureType);
        // Frames 8 and 9 point at the same tea cell and each takes one tap, which makes the two
        // teas collected below and the stock of 2.
        for (int frame = 8; frame <= 9; frame++)
        {
            Assert.Equal((true, 4, frame), Now());
            Assert.False(NextShown());
            Assert.Equal(tea, Tutorial.GdObject!.CurrentTarget!.Name);
            TapShown(tea);
        }
        Assert.Equal((true, 4, 10), Now());
        // Each slot's free collect: the frame's arrow moves to the second once the first is collected.
        TapShown("InstantButton");
        Assert.Equal((true, 4, 10), Now());
        // The lookup by name now finds the button still on show, and the frame must already point
        // at that one.
        Assert.Same(UI.FindShown("InstantButton"), Tutorial.GdObject!.CurrentTarget);
        TapShown("InstantButton");
        Assert.Equal((true, 4, 11), Now());
        Assert.Equal(2, Warehouse.PlayerWarehouse.GetItemStocks(TutorialManager.PatientDialogCureType));

        // The patient's dialog opens again for the cures; giving them pays.
        long coins = PlayerProfile.CurrentPlayer.Money;
        TapShown("DialogOptionButton1");
        Assert.Equal((true, 4, 12), Now());
        Assert.True(PlayerProfile.CurrentPlayer.Money > coins, "giving the cures paid nothing");
        // Both teas leave the stock, from 2 to 0, when the patient is given his cures.
        Assert.Equal(0, Warehouse.PlayerWarehouse.GetItemStocks(TutorialManager.PatientDialogCureType));
    }

    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/>: later in the tree's depth-first order.</summary>
    static bool DrawnAfter(UIElement a, UIElement b)
    {
        // The first differing index decides: [0, 3] comes after [0, 2, 5] because 3 > 2. When one
        // path begins with the other, the longer one is a descendant and is drawn after its
        // ancestor; equal paths give false.
        List<int> pa = SiblingPath(a.SceneObject), pb = SiblingPath(b.SceneObject);
        for (int i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i])
                return pa[i] > pb[i];
        return pa.Count > pb.Count;
    }

    static List<int> SiblingPath(SceneObject node)
    {
        var path = new List<int>();
        // Walks from the node up to the root and inserts at the front, so the path reads from the
        // root down and two paths can be compared level by level.
        for (SceneObject? n = node; n != null; n = n.Parent)
            path.Insert(0, n.SiblingIndex);
        return path;
    }

    static UIElement Card => UIController.Instance!.TutorialUIController!.GuidoraTextPanel!;

    [Fact]
    public void The_first_tutorial_hires_and_assigns_the_pharmacys_nurse_with_its_card_clear_of_the_staff_screens_titles_and_tabs()
    {
        for (int frame = 0; frame < 7; frame++)
            TapShown(TutorialFrameData.CardTarget);
        // The pharmacy's place on the screen depends on the camera, so the camera must rest before
        // the position is turned into a tap.
        scene.SettleCamera();
        Room pharmacy = RoomManager.Instance.PlacedRooms.First(r => r.RoomType == RoomType.Pharmacy);
        scene.Tap(HospitalSceneFixture.ScreenOf(pharmacy.Position));
        scene.Step(16);
        Assert.Equal((true, 0, 8), Now());

        // (frame, what the player taps, what the card must leave in sight)
        var steps = new (int Frame, string Tap, string[] InSight)[]
        {
            (8, "StaffButtonPanel", []),
            (9, "HireStaffButton", ["HeadlineRoomText", "StaffSelectionTabs"]),
            (10, "HireButton", ["HiringTitleLabel", "HiringTabs"]),
            (11, "StaffSelectionCard", ["HeadlineRoomText", "StaffSelectionTabs"]),
            (12, "AssignStaffButton", ["HeadlineRoomText", "StaffSelectionTabs"]),
        };
        foreach (var (frame, tap, inSight) in steps)
        {
            // Checked at the start of each round, this also proves that the previous tap moved the
            // lesson by exactly one frame.
            Assert.Equal((true, 0, frame), Now());
            Assert.False(NextShown());
            scene.Step(16);
            // The tapped element is added to the list, so the card must keep clear of it even at
            // frame 8, where nothing else is named.
            foreach (string name in inSight.Append(tap))
                Assert.False(Card.ScreenRect.Overlaps(UI.FindShown(name)!.ScreenRect), "the card covers " + name + " at frame " + frame);
            if (tap == "HireButton")
            {
                // The lesson lifts the button above its shade: the price on it must be drawn after it, not left under it.
                UIElement price = UI.FindShown("HireCost")!;
                // The price's middle lies within the button, so the two overlap and the drawing
                // order decides whether the price can be read.
                Assert.True(UI.FindShown(tap)!.ScreenRect.Contains(price.ScreenRect.Center));
                Assert.True(DrawnAfter(price, UI.FindShown(tap)!), "the hire price is drawn under the lifted hire button");
            }
            TapShown(tap);
        }

        Assert.Equal((true, 0, 13), Now());
        Assert.Contains(pharmacy.StaffSlots, slot => slot.Staff is { PersonType: PersonType.Nurse });
    }
}
