/*
 * Checks the signpost buttons that WorldButtons.Build stands in the active scene, run through real
 * frames and real taps. StandSignposts fills the shared list and brings the camera over the first
 * button, so it comes before any test step that reads the list or taps. Hiding is tested by
 * changing one piece of global state, letting a quarter second of frames pass, then undoing it.
 * Clicks go through the base class's Tap, with recording panels registered on the interface to
 * show which feature was opened.
 */
using Wardex.Platform;

/// <summary>The world buttons on their signposts: labels, hiding outside the idle own-hospital view, clicks to the features' panels.</summary>
[Collection("Game")]
public sealed class WorldUIButtonTests : WorldUiTestBase
{
    List<WorldUIButton> buttons = null!;

    /// <summary>
    /// The quarter second is 16 frames of 1/64 s, the same wait the hiding test allows for a button
    /// to follow a change of state.
    /// </summary>
    void StandSignposts()
    {
        buttons = WorldButtons.Build(Host.Host.Scenes.ActiveScene!);
        Camera.AnimateCameraOverTarget(buttons[0].SceneObject.Position, true);
        RunFor(0.25);
    }

    /// <summary>
    /// Returns the first button of the type in build order and throws when there is none, so a
    /// missing button fails by name and not as a null further on.
    /// </summary>
    T Button<T>() where T : WorldUIButton
    {
        foreach (WorldUIButton button in buttons)
            if (button is T found)
                return found;
        throw new InvalidOperationException("no " + typeof(T).Name);
    }

    [Fact]
    public void Each_kind_shows_the_name_of_its_feature_and_the_crafting_button_the_one_of_its_kind()
    {
        StandSignposts();

        string[] labels = buttons.Select(b => b.ButtonLabel!.Text).ToArray();

        Assert.Equal(["Ambulance", "Helicopter", "Warehouse", "Medical store", "Booster lab", "Pharma factory", "Research",
            "Timed boosters", "Library", "Patients", "Paint shop"], labels);
        // Eleven labels but ten types: one class serves two of the buttons and takes its label
        // from its kind.
        Assert.Equal(10, buttons.Select(b => b.GetType()).Distinct().Count());
    }

    public static TheoryData<string> Leaving => new() { "room details", "placing a prop", "alerts", "visiting" };

    [Theory]
    [MemberData(nameof(Leaving))]
    public void Every_button_hides_within_a_quarter_second_of_leaving_the_idle_view_and_comes_back(string how)
    {
        StandSignposts();
        Assert.All(buttons, b => Assert.True(b.DisplayObject!.ActiveSelf));
        // Each helper makes its change at once and returns the action that takes it back;
        // "visiting" falls to the default arm.
        Action undo = how switch
        {
            "room details" => Set(GameState.RoomDetails),
            "placing a prop" => Set(GameState.PropPlacement),
            "alerts" => Alerts(),
            _ => Visit(),
        };

        RunFor(0.25);
        Assert.All(buttons, b => Assert.False(b.DisplayObject!.ActiveSelf));

        undo();
        RunFor(0.25);
        Assert.All(buttons, b => Assert.True(b.DisplayObject!.ActiveSelf));
    }

    static Action Set(GameState state)
    {
        GameStateManager.Instance.CurrentGameState = state;
        return () => GameStateManager.Instance.CurrentGameState = GameState.Idle;
    }

    static Action Alerts()
    {
        UIStateManager.DisplayMode = UIDisplayMode.Alerts;
        return () => UIStateManager.DisplayMode = UIDisplayMode.None;
    }

    static Action Visit()
    {
        GameStateManager.IsVisitingHospital = true;
        return () => GameStateManager.IsVisitingHospital = false;
    }

    [Fact]
    public void A_signpost_stood_during_a_visit_never_shows()
    {
        GameStateManager.IsVisitingHospital = true;
        buttons = WorldButtons.Build(Host.Host.Scenes.ActiveScene!);

        // 32 frames are half a second, twice the time a button needs to follow a change, and each
        // frame is checked so that a brief flash would fail too.
        for (int frame = 0; frame < 32; frame++)
        {
            Step();
            Assert.All(buttons, b => Assert.False(b.DisplayObject!.ActiveSelf));
        }
    }

    [Fact]
    public void While_the_loop_s_gate_is_shut_a_button_keeps_its_last_state()
    {
        StandSignposts();
        // The gate is shut before the state changes; the other way round, a frame between could
        // already hide the buttons.
        GameStateManager.IsLoadingSavingHospital = true;
        GameStateManager.Instance.CurrentGameState = GameState.RoomDetails;

        RunFor(1);

        Assert.All(buttons, b => Assert.True(b.DisplayObject!.ActiveSelf));
    }

    [Fact]
    public void A_click_on_a_signpost_opens_its_feature_s_panel()
    {
        StandSignposts();
        var warehouse = new RecordingPanel();
        var research = new RecordingPanel();
        Ui.SetWorldFeaturePanel(WorldFeature.Warehouse, warehouse);
        Ui.SetWorldFeaturePanel(WorldFeature.Research, research);

        Tap(Button<WorldWarehouseButton>().DisplayObject!.FindChild(WorldButtons.PillName(WorldFeature.Warehouse))!.GetComponent<UIElement>()!);
        // The tap lands where the camera shows the element, so the camera moves over the second
        // signpost and a frame passes before it is tapped.
        Camera.AnimateCameraOverTarget(Button<WorldResearchBUtton>().SceneObject.Position, true);
        Step();
        Tap(Button<WorldResearchBUtton>().DisplayObject!.FindChild(WorldButtons.PillName(WorldFeature.Research))!.GetComponent<UIElement>()!);

        // One entry in each list also shows that neither tap reached the other panel.
        Assert.Equal([true], warehouse.Calls);
        Assert.Equal([true], research.Calls);
    }

    [Fact]
    public void A_feature_without_its_panel_yet_says_so_once()
    {
        StandSignposts();

        Assert.False(Ui.OpenWorldFeature(WorldFeature.Helicopter));
        Assert.False(Ui.OpenWorldFeature(WorldFeature.Helicopter));

        // Both calls are refused, yet the line is logged a single time.
        Assert.Equal(1, LogCount("The Helicopter panel is not part of the game yet"));
    }
}
