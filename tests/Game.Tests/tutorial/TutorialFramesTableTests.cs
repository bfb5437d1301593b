using System.Numerics;
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>
/// Every authored frame of every tutorial, as the content's tutorial frames give them, played on the real game
/// with the pointer alone: when the frame is reached its target is shown, pointed at, on the screen and free to
/// tap at its middle, and the frame is passed the way it says: a tap on its target, Next on the card, its timer,
/// or the game event it names, brought about as a player would.
/// </summary>
[Collection("Game")]
public sealed class TutorialFramesTableTests : IDisposable
{
    const int FrameCap = 64 * 90;

    readonly HospitalSceneFixture scene = new(withFirstTutorial: true);
    readonly TutorialFrameData.FileRecord authored;
    readonly HashSet<(int, int)> passed = new();

    public TutorialFramesTableTests()
    {
        authored = RecordJson.TryRead<TutorialFrameData.FileRecord>(
            GameHost.Current.Resources.LoadText(TutorialFrameData.ResourceName), "tutorial frames")!;
        Assert.NotNull(authored);
    }

    public void Dispose() => scene.Dispose();

    static TutorialManager T => TutorialManager.Instance;

    static UISystem UI => GameHost.Current.UI;

    static (bool, int, int) Now() => (T.IsGuidedTutorialActive, T.CurrentTutorialIndex, T.CurrentTutorialFrame);

    /// <summary>What a player does to bring about each game event a frame may wait for, when the frame has no target to tap.</summary>
    Dictionary<string, Action> EventsByPlayer() => new()
    {
        // The treatments run by themselves; the player watches.
        ["RoomTreatmentStarted"] = () => { },
        ["TreatmentFinished"] = () => { },
        // The pointer marks a room from above: the player taps the floor under it.
        ["RoomDetailsSelected"] = () =>
        {
            scene.SettleCamera();
            scene.Tap(HospitalSceneFixture.ScreenOf(FloorUnderPointer()));
        },
    };

    public static TheoryData<int, int> Tutorials => new() { { 0, 4 }, { 5, 5 }, { 6, 6 }, { 7, 7 }, { 8, 8 } };

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void Every_frame_shows_what_it_points_at_and_a_player_can_pass_it(int first, int last)
    {
        Assert.Equal(TutorialManager.TutorialFrameCounts.Count, authored.Tutorials.Count);
        if (first > 0)
            Prepare(first);
        for (int guard = 0; guard < 400; guard++)
        {
            if (!T.IsGuidedTutorialActive && !scene.Game.RunUntil(() => T.IsGuidedTutorialActive, FrameCap))
                break;
            (_, int t, int f) = Now();
            if (t < first || t > last)
                break;
            Assert.True(authored.Tutorials[t].Frames.Count > f, "tutorial " + t + " has no authored frame " + f);
            string? fault = PassFrame(t, f, authored.Tutorials[t].Frames[f]);
            Assert.True(fault == null, fault);
            passed.Add((t, f));
        }
        var missed = new List<string>();
        for (int t = first; t <= last; t++)
            for (int f = 0; f < TutorialManager.TutorialFrameCounts[t]; f++)
                if (!passed.Contains((t, f)))
                    missed.Add(t + "/" + f);
        Assert.True(missed.Count == 0, "frames never reached: " + string.Join(", ", missed));
    }

    [Fact]
    public void A_frame_whose_target_is_made_unclickable_is_reported_as_a_dead_end()
    {
        HospitalSceneFixture.Player(level: 3, coins: 50000);
        T.SetLoadedTutorial(3, 0, false);
        T.StartTutorial(TutorialManager.PlaceHandymanTutorial, 2);
        scene.Step(16);
        foreach (Graphic graphic in UI.FindShown("PlayerMoneyBar")!.SceneObject.GetComponentsInChildren<Graphic>())
            graphic.RaycastTarget = false;

        string? fault = PassFrame(3, 2, authored.Tutorials[3].Frames[2]);

        Assert.NotNull(fault);
        Assert.Contains("PlayerMoneyBar", fault);
        Assert.Equal((true, 3, 2), Now());
    }

    // The beauty lesson's second frame points at the drawer's medal, the way to the hospital's beauty, with the
    // drawer open for it; its tap moves the lesson on and leaves the dialog shut (its dim would cover the build
    // button the lesson leads to), and the drawer closes behind it.
    [Fact]
    public void The_beauty_lesson_points_at_the_drawer_s_medal_and_its_tap_leaves_the_dialog_shut()
    {
        Prepare(TutorialManager.BeautyTutorial);
        scene.Click(TutorialFrameData.CardTarget);
        Assert.True(scene.Game.RunUntil(() => Now() == (true, TutorialManager.BeautyTutorial, 1)
            && Tutorial.GdObject!.CurrentTarget == UI.FindShown(MainUIController.BeautyButtonName), 128), "the frame never pointed at the medal");

        scene.Click(MainUIController.BeautyButtonName);
        scene.Step(16);

        Assert.Equal((true, TutorialManager.BeautyTutorial, 2), Now());
        Assert.False(scene.IsShown(BeautyLevelDialog.MaskElementName));
        Assert.False(scene.IsShown(MainUIController.BeautyButtonName));
    }

    // ---- one frame ----

    string? PassFrame(int t, int f, TutorialFrameData.FrameRecord frame)
    {
        string at = "tutorial " + t + " frame " + f + " (\"" + LocalizationManager.GetText("TUTORIAL_" + t + "_" + f) + "\")";
        scene.Step(8);
        if (frame.Timer > 0)
            return WaitMovedOn(t, f, (int)(64 * (frame.Timer + 2))) ? null : at + ": its timer never moved it on";
        if (frame.Target == TutorialFrameData.CardTarget)
        {
            if (frame.Wait != null)
                return at + ": waits for " + frame.Wait + " yet shows Next, which runs ahead of it";
            return TapTarget(t, f, at, TutorialFrameData.CardTarget);
        }
        if (frame.Target.Length > 0)
            return TapTarget(t, f, at, frame.Target);
        if (NextShown())
            return at + ": waits for " + frame.Wait + " yet shows Next";
        if (frame.Wait == null)
            return at + ": has no target, no timer and names no event";
        if (!EventsByPlayer().TryGetValue(frame.Wait, out Action? act))
            return at + ": waits for " + frame.Wait + ", which nothing a player does brings about";
        act();
        return WaitMovedOn(t, f, FrameCap) ? null : at + ": " + frame.Wait + " never came";
    }

    string? TapTarget(int t, int f, string at, string name)
    {
        if (TapLeadIn(t, f, at) is { } leadInFault)
            return leadInFault;
        for (int tap = 0; tap < 3; tap++)
        {
            UIElement? target = null;
            if (!scene.Game.RunUntil(() => (target = UI.FindShown(name)) != null && Tutorial.GdObject!.CurrentTarget == target, 128))
                return at + ": its target " + name + (target == null ? " is not shown" : " is shown but the frame points at " + Tutorial.GdObject!.CurrentTarget?.Name);
            // A frame may glide the camera to its target in the hospital: the player waits for the glide to bring it in.
            scene.SettleCamera();
            if (name != TutorialFrameData.CardTarget && NextShown())
                return at + ": points at " + name + " yet shows Next";
            if (Tutorial.GdObject!.ArrowShown && UIController.Instance!.TutorialUIController!.TutorialWorldPointer is { IsActive: true })
                return at + ": shows its arrow at " + name + " and the world pointer at once";
            if (!OnScreen(target!))
                return at + ": its target " + name + " stands off the screen at " + target!.ScreenRect;
            if (name != TutorialFrameData.CardTarget && CardCovers(target!) is { } card)
                return at + ": the card at " + card + " covers its target " + name + " at " + target!.ScreenRect;
            UIElement? hit = UI.Raycast(target!.ScreenRect.Center);
            if (!Within(hit, target))
                return at + ": its target " + name + " cannot be tapped: " + (hit?.Name ?? "nothing") + " takes the tap at its middle";
            scene.Game.Tap(target.ScreenRect.Center);
            // A tap's effect may come a moment later (a patient walks, a panel opens); two slots may need a tap each.
            if (WaitMovedOn(t, f, tap < 2 ? 64 * 4 : FrameCap))
                return null;
        }
        return at + ": tapping its target " + name + " did not move it on";
    }

    // A frame that first asks the player to clear something away (a screen's cross) points at that before its own
    // target; the player taps it, and the frame stays for its own target.
    string? TapLeadIn(int t, int f, string at)
    {
        scene.Step(8);
        if (Tutorial.GdObject is not { TargetIsLeadIn: true, CurrentTarget: { } leadIn })
            return null;
        if (!Within(UI.Raycast(leadIn.ScreenRect.Center), leadIn))
            return at + ": its first target " + leadIn.Name + " cannot be tapped";
        scene.Game.Tap(leadIn.ScreenRect.Center);
        scene.Step(16);
        if (Now() != (true, t, f))
            return at + ": a tap on its first target " + leadIn.Name + " moved it on";
        return Tutorial.GdObject.TargetIsLeadIn ? at + ": its first target " + leadIn.Name + " stays after a tap" : null;
    }

    bool WaitMovedOn(int t, int f, int frames) => scene.Game.RunUntil(() => Now() != (true, t, f), frames);

    static bool NextShown() => UI.FindShown(TutorialFrameData.CardTarget) != null;

    static bool OnScreen(UIElement element)
    {
        Vector2 c = element.ScreenRect.Center, screen = UI.ScreenSize;
        return c.X >= 0 && c.Y >= 0 && c.X < screen.X && c.Y < screen.Y;
    }

    // The card lets taps through, so it is checked for what it hides rather than for what it takes.
    static Rect? CardCovers(UIElement target)
    {
        if (UIController.Instance?.TutorialUIController?.GuidoraTextPanel is not { IsActive: true } card)
            return null;
        return card.ScreenRect.Overlaps(target.ScreenRect) ? card.ScreenRect : null;
    }

    static bool Within(UIElement? hit, UIElement target)
    {
        for (UIElement? e = hit; e != null; e = e.Parent)
            if (e == target)
                return true;
        return false;
    }

    static Vector3 FloorUnderPointer()
    {
        Vector3 pointer = UIController.Instance!.TutorialUIController!.WorldPointerPosition;
        Assert.NotEqual(Vector3.Zero, pointer);
        return pointer with { Y = 0 };
    }

    // ---- how each later tutorial comes about ----

    void Prepare(int tutorial)
    {
        HospitalSceneFixture.LeaveFirstTutorial();
        HospitalSceneFixture.Player(level: 14, coins: 50000);
        T.CheckHireNurse();
        switch (tutorial)
        {
            case TutorialManager.ManualCureTutorial:
                Admit(SpecialPatientGenerator.Ambulance);
                T.StartTutorial(tutorial);
                break;
            case TutorialManager.ResearchTutorial:
                Assert.True(TutorialActionManager.CheckResearchTutorialStart());
                break;
            case TutorialManager.VipTutorial:
                Admit(SpecialPatientGenerator.Helicopter);
                T.StartTutorial(tutorial);
                break;
            case TutorialManager.BeautyTutorial:
                // The beauty dialog's first opening from the HUD's drawer brings it, instead of the dialog.
                scene.Click("BottomRightListButton");
                scene.Step(16);
                scene.Click(MainUIController.BeautyButtonName);
                scene.Step(16);
                Assert.False(scene.IsShown(BeautyLevelDialog.MaskElementName));
                break;
        }
        Assert.Equal((true, tutorial, 0), Now());
    }

    static void Admit(SpecialPatientGenerator generator)
    {
        PatientContainer? record = generator.CreateNewSpecialPatient();
        Assert.NotNull(record);
        Assert.NotNull(PatientGenerator.Instance.AdmitPatientIntoHospital(record));
    }
}
