/*
 * Drives the tutorial overlay by hand, without playing the game's own tutorials. The constructor
 * builds an overlay of two tutorials with three frames each, all aimed at one card button, and
 * hands it to the static Tutorial class. Most tests then adjust a frame, start a tutorial, pass
 * seconds and a tap flag to Update, and read the result from Frame.Id, the text's alpha or the
 * button's listeners. The arrow's angles and offsets are checked as plain calculations, and the
 * last tests cover the settings file and the real content.
 */
using System.Numerics;
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>The overlay runner's frame timer, arrow, appearance effects, target fallback and the frame settings file.</summary>
[Collection("Game")]
public sealed class TutorialOverlayRunnerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order and before the constructor body, so the host is up before
    /// the overlay and the scene objects are made.
    /// </summary>
    readonly GameTestHost host = new();
    readonly GuidoraScript overlay = new();
    readonly UIElement card, text;

    public TutorialOverlayRunnerTests()
    {
        SceneObject root = SceneObject.Create("OverlayRoot");
        root.AddComponent<UIElement>();
        card = UINodes.Button(root, TutorialFrameData.CardTarget, "Next", Colour.White, static () => { }).Element;
        text = UINodes.Text(root, "Text", "", 20, Alignment.MiddleCenter, Colour.White).Element;
        overlay.TextUI = text;
        // Stands in for the lookup by name: it knows the card alone and gives null for other
        // names, which the test of a missing target relies on.
        overlay.ResolveTarget = name => name == TutorialFrameData.CardTarget ? card : null;
        // The settings file test counts on this shape of two tutorials with three frames. Frames
        // start without a timer or arrow set here, so a test turns on what it needs before it
        // starts the tutorial.
        for (int t = 0; t < 2; t++)
        {
            var tutorial = new GuidoraScript.TutorialClass();
            for (int f = 0; f < 3; f++)
                tutorial.MyFrames.Add(new GuidoraScript.FrameClass { TargetObject = TutorialFrameData.CardTarget, TextFadeIn = true });
            overlay.MyTutorials.Add(tutorial);
        }
        Tutorial.Init(overlay, new GuidoraEventsSystem());
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives the overlay's own frame object, so setting a property on the result changes what the
    /// overlay plays.
    /// </summary>
    GuidoraScript.FrameClass FrameOf(int tutorial, int frame) => overlay.MyTutorials[tutorial].MyFrames[frame];

    [Fact]
    public void A_frame_timer_moves_on_when_it_runs_out_on_its_own_frame_and_does_nothing_after_the_player_moved_on()
    {
        FrameOf(0, 0).UseTimer = true;
        FrameOf(0, 0).TimerAmount = 0.5f;
        Tutorial.Start(0, false);
        // Two steps of 0.25 s add up to the timer's 0.5 s: after the first the frame is still 0,
        // after the second it is 1.
        overlay.Update(0.25f, false);
        Assert.Equal(0, Frame.Id);
        overlay.Update(0.25f, false);
        Assert.Equal(1, Frame.Id);

        Tutorial.Stop();
        Tutorial.Start(0, false);
        // Leaves frame 0 before its timer has run. The full second that follows is twice the
        // timer's length, so a timer that outlived its frame would have pushed the tutorial on to
        // frame 2.
        Frame.Next();
        overlay.Update(0.5f, false);
        overlay.Update(0.5f, false);
        Assert.Equal(1, Frame.Id);
    }

    [Fact]
    public void A_tap_during_a_frame_that_allows_it_ends_its_fades_at_once()
    {
        Tutorial.Start(0, false);
        Assert.Equal(0f, text.Alpha);
        Assert.Equal(1, overlay.RunningEffects);
        // One short step leaves the fade barely begun; the same step with the tap flag set
        // completes it and ends the effect.
        overlay.Update(1 / 64f, false);
        Assert.InRange(text.Alpha, 0.01f, 0.2f);
        overlay.Update(1 / 64f, true);
        Assert.Equal(1f, text.Alpha);
        Assert.Equal(0, overlay.RunningEffects);
    }

    [Fact]
    public void Clicking_the_frame_target_moves_the_tutorial_on_and_the_listener_goes_with_the_frame()
    {
        TutorialManager.Instance.Reset();
        Button button = card.SceneObject.GetComponent<Button>()!;
        // The button may have listeners of its own, so the counts are compared with this starting
        // number.
        int own = button.OnClick.ListenerCount;
        Tutorial.Start(1, false);
        Assert.Equal(own + 1, button.OnClick.ListenerCount);
        button.Press();
        Assert.Equal((1, 1), (Tutorial.Id, Frame.Id));
        // Frame 1 aims at the same card, so one listener went and another came. A count of own + 2
        // would mean that frame 0's listener had stayed behind.
        Assert.Equal(own + 1, button.OnClick.ListenerCount);
        Tutorial.Stop();
        overlay.Update(1 / 64f, false);
        Assert.Equal(own, button.OnClick.ListenerCount);
    }

    [Fact]
    public void A_listener_the_target_gained_after_the_frame_began_still_runs_when_the_tap_moves_the_frame_on()
    {
        TutorialManager.Instance.Reset();
        Button button = card.SceneObject.GetComponent<Button>()!;
        Tutorial.Start(1, false);
        // The press makes the frame swap its listener while the button is still calling its
        // listeners. One added later must neither be skipped nor run twice, hence the exact count
        // of 1.
        int own = 0;
        // A list cell that binds its button after the frame has begun.
        button.OnClick.AddListener(() => own++);

        button.Press();

        Assert.Equal((1, 1), (Tutorial.Id, Frame.Id));
        Assert.Equal(1, own);
    }

    [Fact]
    public void A_frame_whose_target_is_not_found_is_shown_as_a_card_only_frame()
    {
        FrameOf(0, 1).TargetObject = "NoSuchButton";
        Tutorial.Start(0, false);
        Frame.Next();
        // The resolver gave null for the name, so the frame falls back to the card instead of
        // having no target.
        Assert.Same(card, overlay.CurrentTarget);

        // Once the target shows (its panel opened with the frame), the frame points at it after all.
        UIElement late = UINodes.Button(card.SceneObject.Parent!, "NoSuchButton", "Go", Colour.White, static () => { }).Element;
        overlay.ResolveTarget = name => name == TutorialFrameData.CardTarget ? card : name == "NoSuchButton" ? late : null;
        overlay.RetryMissingTarget();
        Assert.Same(late, overlay.CurrentTarget);
        // Going from frame 1 to 2 shows that the retry also made the late button move the tutorial
        // on, beyond pointing at it.
        late.SceneObject.GetComponent<Button>()!.Press();
        Assert.Equal(2, Frame.Id);
    }

    /// <summary>
    /// Left is the unturned arrow. Right is a half turn about y, not z, and the diagonals lie
    /// midway between their neighbours, as TopLeft's -45 does between 0 and -90.
    /// </summary>
    [Theory]
    [InlineData(GuidoraScript.Direction.Left, 0, 0, 0)]
    [InlineData(GuidoraScript.Direction.Right, 0, 180, 0)]
    [InlineData(GuidoraScript.Direction.Top, 0, 0, -90)]
    [InlineData(GuidoraScript.Direction.Bottom, 0, 0, 90)]
    [InlineData(GuidoraScript.Direction.TopLeft, 0, 0, -45)]
    [InlineData(GuidoraScript.Direction.TopRight, 0, 0, -135)]
    [InlineData(GuidoraScript.Direction.BottomLeft, 0, 0, 45)]
    [InlineData(GuidoraScript.Direction.BottomRight, 0, 0, 135)]
    public void The_arrow_turns_by_its_direction(GuidoraScript.Direction direction, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), GuidoraScript.ArrowRotationFor(direction));

    /// <summary>
    /// A diagonal moves the full range on both axes, so BottomRight gives (40, -40). Here y counts
    /// upwards, whereas the clearance test below has y growing downwards.
    /// </summary>
    [Theory]
    [InlineData(GuidoraScript.Direction.Left, -40, 0)]
    [InlineData(GuidoraScript.Direction.Right, 40, 0)]
    [InlineData(GuidoraScript.Direction.Top, 0, 40)]
    [InlineData(GuidoraScript.Direction.BottomRight, 40, -40)]
    public void The_floating_arrow_swings_between_its_rest_and_a_full_range_along_its_direction(GuidoraScript.Direction direction, float x, float y)
    {
        // sin = -1 at t·speed = 3π/2: the full range; sin = 1 at π/2: back at rest.
        Assert.Equal(new Vector2(x, y), GuidoraScript.FloatingOffset(direction, 3 * MathF.PI / 2, 40, 1));
        Assert.Equal(Vector2.Zero, GuidoraScript.FloatingOffset(direction, MathF.PI / 2, 40, 1));
        // A direction outside the handled ones gives no offset, even at the moment of full swing.
        Assert.Equal(Vector2.Zero, GuidoraScript.FloatingOffset((GuidoraScript.Direction)9, 3 * MathF.PI / 2, 40, 1));
    }

    // A target 200 x 40 at (100, 100); the drawn arrow's tip is 25 from its middle and stops 8 short of the target.
    [Theory]
    [InlineData(GuidoraScript.Direction.Bottom, 200, -20, 40, 0, 0)]
    [InlineData(GuidoraScript.Direction.Bottom, 200, 30, 40, 0, -3)]
    [InlineData(GuidoraScript.Direction.Bottom, 200, 60, 40, 0, -33)]
    [InlineData(GuidoraScript.Direction.Bottom, 200, 60, 0, 0, 0)]
    [InlineData(GuidoraScript.Direction.Top, 200, 210, 40, 0, 3)]
    [InlineData(GuidoraScript.Direction.Left, 370, 120, 40, 3, 0)]
    [InlineData(GuidoraScript.Direction.Left, 370, 200, 40, 0, 0)]
    [InlineData(GuidoraScript.Direction.Right, 30, 120, 40, -3, 0)]
    [InlineData(GuidoraScript.Direction.BottomRight, 60, 40, 40, -5.68, -5.68)]
    public void The_swinging_arrow_rests_back_far_enough_to_stop_short_of_its_target(GuidoraScript.Direction direction,
        float restX, float restY, float range, float backX, float backY)
    {
        // For Bottom the tip may reach y = 100 - 8 = 92. Resting at 30 it reaches 30 + 40 + 25 =
        // 95, so the rest moves back 3. Left at y = 200 passes beside the target and needs
        // nothing. On the diagonal the tip is 17.68 along each axis: from (60, 40) it reaches y =
        // 97.68, which is 5.68 too far, and both axes move back by that.
        Vector2 back = GuidoraScript.SwingClearance(direction, new Vector2(restX, restY), new Rect(100, 100, 200, 40), range);
        Assert.Equal(backX, back.X, 0.01f);
        Assert.Equal(backY, back.Y, 0.01f);
    }

    [Fact]
    public void Through_a_whole_swing_the_floating_arrow_keeps_a_gap_before_its_target()
    {
        card.SceneObject.Parent!.AddComponent<Canvas>();
        card.Place(Vector2.Zero, new Vector2(500, 300), new Vector2(220, 60));
        // The arrow is placed from the target's screen rectangle, so the layout is brought up to
        // date and checked before the tutorial starts.
        host.Host.UI.LayoutIfDirty();
        Assert.Equal(new Rect(500, 300, 220, 60), card.ScreenRect);
        GuidoraScript.FrameClass frame = FrameOf(0, 0);
        frame.UseArrow = true;
        frame.ArrowUseFloatingEffect = true;
        frame.ArrowPointDirection = GuidoraScript.Direction.Bottom;
        frame.ArrowOffsetY = 70;
        Tutorial.Start(0, false);
        Rect target = card.ScreenRect;
        // Screen y grows downwards, so the largest tip position, the arrow's middle plus 25, is
        // the one nearest the target. The 200 steps cover about 3.3 seconds.
        float nearest = float.MinValue;
        for (int i = 0; i < 200; i++)
        {
            overlay.Update(1 / 60f, false);
            nearest = MathF.Max(nearest, overlay.ArrowPosition.Y + 25);
        }
        // The tip swings down to 8 above the target's top and no further.
        Assert.Equal(target.Y - 8, nearest, 0.5f);
    }

    [Fact]
    public void The_settings_file_overwrites_only_the_frames_it_has_and_a_broken_file_changes_nothing()
    {
        var record = TutorialSettingsContainer.CreateContainer();
        Assert.Equal(2, record.SavedTutorials.Count);
        // Cuts the record down to tutorial 0 with frames 0 and 1, so the file says nothing of
        // frame 2 or of tutorial 1.
        record.SavedTutorials.RemoveAt(1);
        record.SavedTutorials[0].FrameData.RemoveAt(2);
        record.SavedTutorials[0].FrameData[1].ArrowOffsetX = 12.5f;
        record.SavedTutorials[0].FrameData[1].TextPosition.Y = 300;
        string file = Path.Combine(host.Host.DataDir, "tutorial_settings.json");
        File.WriteAllText(file, record.ToJson());
        // Set after the record was taken and on a frame the file lacks, so the 7 survives only if
        // reading leaves such frames alone.
        FrameOf(0, 2).ArrowOffsetX = 7;

        TutorialSettingsContainer.ReadFromSavedFile(file);
        Assert.Equal((12.5f, new Vector2(0, 300)), (FrameOf(0, 1).ArrowOffsetX, FrameOf(0, 1).TutorialFramePosition));
        Assert.Equal(7, FrameOf(0, 2).ArrowOffsetX);

        File.WriteAllText(file, "{ not json");
        // Unreadable JSON must not throw, and the 12.5 from the earlier read must remain.
        TutorialSettingsContainer.ReadFromSavedFile(file);
        Assert.Equal(12.5f, FrameOf(0, 1).ArrowOffsetX);
    }

    [Fact]
    public void The_content_holds_every_frame_of_every_tutorial_with_a_text()
    {
        var content = new GuidoraScript();
        TutorialFrameData.FillOverlay(content);
        // Compares the frame counts tutorial by tutorial and in order, so a frame added to the
        // content needs the manager's table changed too.
        Assert.Equal(TutorialManager.TutorialFrameCounts, content.MyTutorials.Select(t => t.MyFrames.Count));
        LocalizationManager.LoadLanguage(LanguageType.English);
        for (int t = 0; t < content.MyTutorials.Count; t++)
            for (int f = 0; f < content.MyTutorials[t].MyFrames.Count; f++)
            {
                string key = content.MyTutorials[t].MyFrames[f].DescriptionText;
                // The key follows from the position: frame 2 of tutorial 4 must hold TUTORIAL_4_2,
                // so inserting a frame shifts the keys after it.
                Assert.Equal("TUTORIAL_" + t + "_" + f, key);
                Assert.DoesNotContain("@", LocalizationManager.GetText(key));
            }
    }
}
