using System.Numerics;
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>
/// The research lesson leads the player through the hospital's signposts with the pointer alone: the camera glides
/// over the research, the mass cure and the pharma factory in turn, the frame points at each, and a tap on the
/// signpost opens its screen and moves the lesson on.
/// </summary>
[Collection("Game")]
public sealed class ResearchLessonTests : IDisposable
{
    readonly HospitalSceneFixture scene = new(withFirstTutorial: true);

    public void Dispose() => scene.Dispose();

    static TutorialManager T => TutorialManager.Instance;

    static UISystem UI => GameHost.Current.UI;

    static (bool, int, int) Now() => (T.IsGuidedTutorialActive, T.CurrentTutorialIndex, T.CurrentTutorialFrame);

    static ResearchWorldButtons Buttons => UIController.Instance!.ResearchButtons;

    static Vector3 Pointer => UIController.Instance!.TutorialUIController!.WorldPointerPosition;

    void Start()
    {
        HospitalSceneFixture.LeaveFirstTutorial();
        HospitalSceneFixture.Player(level: 14, coins: 50000);
        Assert.True(TutorialActionManager.CheckResearchTutorialStart());
        scene.Step(16);
    }

    // The signpost the frame points at, once the camera's glide has brought it into the middle of the view.
    UIElement PointedAt(WorldFeature feature)
    {
        string name = WorldButtons.PillName(feature);
        UIElement? pill = null;
        Assert.True(scene.Game.RunUntil(() => (pill = UI.FindShown(name)) != null && Tutorial.GdObject!.CurrentTarget == pill, 128),
            "the frame never pointed at " + name);
        scene.SettleCamera();
        Vector2 centre = pill!.ScreenRect.Center, screen = UI.ScreenSize;
        Assert.InRange(centre.X, screen.X * 0.25f, screen.X * 0.75f);
        Assert.InRange(centre.Y, screen.Y * 0.2f, screen.Y * 0.8f);
        Assert.Null(UI.FindShown(TutorialFrameData.CardTarget));
        return pill;
    }

    [Fact]
    public void The_lesson_leads_to_the_research_the_mass_cure_and_the_pharma_factory_by_their_signposts()
    {
        Start();
        scene.Click(TutorialFrameData.CardTarget);
        scene.Step(16);
        Assert.Equal((true, TutorialManager.ResearchTutorial, 1), Now());
        UIElement research = PointedAt(WorldFeature.Research);
        Assert.Equal(Buttons.WorldResearchButton!.Position + new Vector3(0, 2, 0), Pointer);

        scene.Game.Tap(research.ScreenRect.Center);
        scene.Step(16);
        Assert.Equal((true, TutorialManager.ResearchTutorial, 2), Now());
        Assert.True(ResearchUIController.Instance!.IsShown);

        // From the research on to the mass cure: the frame asks to close the research and points at its cross
        // while it is open; the tap on the cross closes it, the frame stays, and the mass cure's signpost leads on.
        T.GoToFrame(10);
        scene.Step(16);
        Assert.True(ResearchUIController.Instance!.IsShown);
        UIElement cross = UI.FindShown(ResearchUIController.CloseButtonName)!;
        Assert.Same(cross, Tutorial.GdObject!.CurrentTarget);
        Assert.Equal(GuidoraScript.Direction.Top, Tutorial.GdObject.ShownArrowDirection);
        Assert.InRange(Tutorial.GdObject.ArrowPosition.Y, cross.ScreenRect.Bottom, UI.ScreenSize.Y);
        scene.Game.Tap(cross.ScreenRect.Center);
        scene.Step(16);
        Assert.False(ResearchUIController.Instance!.IsShown);
        Assert.Equal((true, TutorialManager.ResearchTutorial, 10), Now());
        Assert.Equal(Vector3.Zero, Pointer);
        scene.Game.Tap(PointedAt(WorldFeature.PatientOverview).ScreenRect.Center);
        scene.Step(16);
        Assert.Equal((true, TutorialManager.ResearchTutorial, 11), Now());
        Assert.True(PatientOverviewUIController.Instance!.IsShown);

        // And from the mass cure to the pharma factory, where the tea is brewed.
        T.GoToFrame(13);
        scene.Step(16);
        Assert.False(PatientOverviewUIController.Instance!.IsShown);
        scene.Game.Tap(PointedAt(WorldFeature.PharmaFactory).ScreenRect.Center);
        scene.Step(16);
        Assert.Equal((true, TutorialManager.ResearchTutorial, 14), Now());
        Assert.True(WarehouseShopUIController.Instance!.IsShown);
    }

    [Fact]
    public void The_frame_asking_to_close_the_research_points_at_the_mass_cure_when_the_research_is_already_closed()
    {
        Start();
        T.GoToFrame(10);
        scene.Step(16);
        Assert.False(ResearchUIController.DoesInstanceExist() && ResearchUIController.Instance!.IsShown);
        scene.Game.Tap(PointedAt(WorldFeature.PatientOverview).ScreenRect.Center);
        scene.Step(16);
        Assert.Equal((true, TutorialManager.ResearchTutorial, 11), Now());
    }

    [Fact]
    public void The_world_pointer_marks_the_signposts_the_later_frames_speak_of()
    {
        Start();
        var expected = new (int Frame, Func<SceneObject?> Button)[]
        {
            (0, () => null),
            (1, () => Buttons.WorldResearchButton),
            (22, () => null),
            (23, () => Buttons.MassCureWorldButton),
            (28, () => Buttons.WorldCraftingButton),
            (29, () => null),
        };
        foreach ((int frame, Func<SceneObject?> button) in expected)
        {
            T.GoToFrame(frame);
            scene.Step(4);
            Vector3 want = button() is { } b ? b.Position + new Vector3(0, 2, 0) : Vector3.Zero;
            Assert.True(want == Pointer, "frame " + frame + ": the pointer stands at " + Pointer + ", not " + want);
        }
    }
}
