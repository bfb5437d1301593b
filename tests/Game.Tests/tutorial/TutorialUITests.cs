/*
 * Checks which taps get through while a tutorial plays, and what the tutorial card, pointer,
 * advisor and skip button show. The tests run on the first tutorial, which the scene starts at
 * frame 0. The click tests use FrameOnTestPanel to point frame 1 at a panel made for the test,
 * then tap its buttons or ask ShouldProcessClick directly. Handlers write to a shared list, so its
 * contents show which taps were let through and in what order. The display tests drive the card's
 * controller and read back which elements are active.
 */
using System.Numerics;
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>The tutorial card and its click filter on a new player's first tutorial.</summary>
[Collection("Game")]
public sealed class TutorialUITests : IDisposable
{
    readonly HospitalSceneFixture scene = new(withFirstTutorial: true);

    public void Dispose() => scene.Dispose();

    static TutorialManager T => TutorialManager.Instance;

    static TutorialUIController UI => UIController.Instance!.TutorialUIController!;

    /// <summary>
    /// A missing element counts as not shown; an element that is itself active but sits under a
    /// hidden parent does too.
    /// </summary>
    static bool Shown(UIElement? element) => element != null && element.SceneObject.ActiveInHierarchy;

    // A panel the current frame points at, with a button inside it, a row named after it and an unrelated button.
    (UIElement Target, Button Child, Button Row, Button Stranger, Button Always) FrameOnTestPanel(bool childClicks, List<string> clicks)
    {
        SceneObject parent = UIController.Instance!.SceneObject;
        Image panel = UINodes.Box(parent, "TestTargetPanel", Colour.White);
        // The boxes must not overlap, or a tap could land on the wrong one: the panel ends at 40 +
        // 300 = 340, and the others start at 400, 600 and 800 with a width of 100.
        panel.Element.Place(Vector2.Zero, new Vector2(40, 200), new Vector2(300, 200));
        Button child = UINodes.Button(panel.SceneObject, "TestInnerButton", "In", Colour.White, () => clicks.Add("child"));
        child.Element.Place(Vector2.Zero, new Vector2(20, 20), new Vector2(100, 60));
        // The row is a sibling of the panel, not its child: only its name, which begins with the
        // target's name, ties it to the frame.
        Button row = UINodes.Button(parent, "TestTargetPanelRow2", "Row", Colour.White, () => clicks.Add("row"));
        row.Element.Place(Vector2.Zero, new Vector2(400, 200), new Vector2(100, 60));
        Button stranger = UINodes.Button(parent, "TestStranger", "No", Colour.White, () => clicks.Add("stranger"));
        stranger.Element.Place(Vector2.Zero, new Vector2(600, 200), new Vector2(100, 60));
        Button always = UINodes.Button(parent, "TestAlways", "Yes", Colour.White, () => clicks.Add("always"));
        always.Element.Place(Vector2.Zero, new Vector2(800, 200), new Vector2(100, 60));
        UI.AlwaysClickableObjects.Add(always.Element);
        scene.Step();
        T.GoToFrame(1);
        GuidoraScript.FrameClass frame = T.CurrentFrame!;
        frame.TargetObject = "TestTargetPanel";
        frame.DetectClicksFromChildren = childClicks;
        // Frame 1 was already entered when its target and child flag were changed; leaving for
        // frame 2 and coming back enters it again with the new values.
        T.GoToFrame(2);
        T.GoToFrame(1);
        scene.Step(2);
        // Guards the set-up: if the frame had not found the panel, the taps that follow would
        // prove nothing.
        Assert.Same(panel.Element, Tutorial.GdObject!.CurrentTarget);
        return (panel.Element, child, row, stranger, always);
    }

    [Theory]
    [InlineData(true, new[] { "child", "always", "row" }, 2)]    // the row is a list entry: a tap on it moves on
    [InlineData(false, new[] { "always", "row" }, 2)]            // children not listened to: the inner button stays dead
    public void While_a_tutorial_plays_only_the_target_its_rows_its_children_and_always_clickable_buttons_answer(bool childClicks, string[] expected, int frameAfter)
    {
        var clicks = new List<string>();
        var (_, child, row, stranger, always) = FrameOnTestPanel(childClicks, clicks);

        scene.Game.Tap(child.Element);
        scene.Game.Tap(stranger.Element);
        scene.Game.Tap(always.Element);
        // Neither the inner button nor the always clickable one moves the tutorial on, even where
        // its handler runs; the row tapped next does.
        Assert.Equal(1, T.CurrentTutorialFrame);
        scene.Game.Tap(row.Element);
        Assert.Equal(frameAfter, T.CurrentTutorialFrame);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void The_filter_refuses_nothing_once_no_tutorial_plays_and_always_refuses_no_element()
    {
        Assert.False(UI.ShouldProcessClick(null));
        var clicks = new List<string>();
        var (_, _, _, stranger, _) = FrameOnTestPanel(true, clicks);
        Assert.False(UI.ShouldProcessClick(stranger.Element));
        HospitalSceneFixture.LeaveFirstTutorial();
        Assert.True(UI.ShouldProcessClick(stranger.Element));
        scene.Game.Tap(stranger.Element);
        // One entry only: ShouldProcessClick just answers whether a click may pass and runs no
        // handler, so the list holds the single tap made after the tutorial was left.
        Assert.Equal(["stranger"], clicks);
    }

    [Fact]
    public void A_frame_without_text_hides_the_card_but_keeps_the_pointer_and_the_advisor()
    {
        // Seven steps lead from frame 0 to frame 7, where the pointer stands at a place in the
        // world.
        for (int i = 0; i < 7; i++)
            T.NextFrame();
        scene.Step(2);
        Assert.NotEqual(Vector3.Zero, UI.WorldPointerPosition);
        Assert.True(Shown(UI.TutorialWorldPointer));

        UI.UpdateTextFrame(Vector2.Zero, "");
        UI.UpdateAdvisorImage(2, Vector2.Zero);
        scene.Step();

        Assert.False(Shown(UI.GuidoraTextPanel));
        Assert.True(Shown(UI.TutorialWorldPointer));
        // Advisor numbers count from 1, so 2 lights the image at index 1; number 0 means no
        // advisor and switches off the element checked last.
        Assert.Equal([false, true, false, false, false, false, false, false], UI.AdvisorImages!.Select(i => i.SceneObject.ActiveSelf));
        UI.UpdateAdvisorImage(0, Vector2.Zero);
        Assert.False(UI.TutorialAdvisorImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_card_shows_the_frames_text_with_its_advisor_and_the_skip_button_only_when_skipping_is_allowed()
    {
        scene.Step(2);
        Assert.True(Shown(UI.GuidoraTextPanel));
        Assert.Equal(LocalizationManager.GetText("TUTORIAL_0_0"), UI.TutorialCardText!.Text);
        Assert.True(UI.AdvisorImages![0].SceneObject.ActiveSelf);
        Assert.False(Shown(UI.SkipButton));

        T.IsTutorialSkipEnabled = true;
        // Setting the flag does not touch the button by itself; ToggleSkipButton applies it.
        UI.ToggleSkipButton();
        Assert.True(Shown(UI.SkipButton));
        HospitalSceneFixture.LeaveFirstTutorial();
        // The test does not clear the skip flag it set, yet the button has to stay hidden for this
        // later tutorial.
        T.StartTutorial(TutorialManager.ManualCureTutorial);
        UI.ToggleSkipButton();
        Assert.False(Shown(UI.SkipButton));
    }

    /// <summary>
    /// The stray brace is the edge case: string.Format would throw a FormatException on it, so such
    /// a text has to come back unchanged, and null has to stay null.
    /// </summary>
    [Theory]
    [InlineData("{0} and {1} and {2}", "<sprite name=\"happy_face\"> and <sprite name=\"red_cross\"> and <sprite name=\"heart\">")]
    [InlineData("a stray { brace", "a stray { brace")]
    [InlineData(null, null)]
    public void The_cards_text_takes_its_inline_icons(string? text, string? shown) =>
        Assert.Equal(shown, TutorialUIController.FormatText(text));
}
