/*
 * Checks what the controller shows and hides as the game state changes: side columns, movement
 * bar, registered panels, info banner, level-up and streak dialogs and the return button. A test
 * sets the selection or the static game flags, calls the controller, lets frames of 0.25 s pass
 * where the result needs them, and reads the elements or the calls kept by a RecordingPanel.
 * Player and flags are static, so the class belongs to the "Game" collection, whose tests xunit
 * does not run in parallel with one another.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>A grid item's view that is only a scene object.</summary>
public sealed class ObjectView(SceneObject obj) : IGridItemController
{
    public void Init(GridItem? gridItem) { }
    public void Destroy() { }
    public SceneObject? GetGameObject() => obj;
    public void UpdateModelPosition(Vector3 position) { }
    public void PaintGridItem(ItemPlacementState state) { }
    public void RotateCollider(Vector3 rotation) { }
    public void SetColliderLayer(int layer) { }
    public void HighlightObjectSelection() { }
}

/// <summary>A panel that records how it was shown and hidden.</summary>
public sealed class RecordingPanel : IScreenPanel
{
    public readonly List<bool> Calls = new();
    public void ToggleVisibility(bool visible) => Calls.Add(visible);
}

/// <summary>A HUD that counts its loads.</summary>
public sealed class RecordingHud : IMainUIController
{
    public int Loaded;
    public void HospitalLoaded() => Loaded++;
    public void RefreshName(string name) { }
    public void ToggleBottomRightButtonList(bool show) { }
}

[Collection("Game")]
public sealed class UIControllerTests : IDisposable
{
    readonly UiSceneFixture ui = new();

    public UIControllerTests()
    {
        PlayerProfile.CurrentPlayer = new PlayerProfile("Ann", 100, 0, 10, 0, "", "", null, "device", false, false);
    }

    public void Dispose() => ui.Dispose();

    UIController Controller => ui.Controller;

    /// <summary>
    /// Gives the build mode something to act on, then enters the state, so the selection is
    /// complete when the state changes. Only PropPlacement and PropDetails get a prop in place of
    /// the room; PropMovement runs with a room and no prop.
    /// </summary>
    void Select(GameState state)
    {
        GameController build = GameController.Instance!;
        SceneObject view = SceneObject.Create("item view");
        view.Position = new Vector3(3, 0, 4);
        build.CurrentRoom = new Room(RoomType.GP) { GridItemController = new ObjectView(view) };
        build.CurrentProp = null;
        build.CurrentPerson = new Patient { Name = "Bo" };
        if (state is GameState.PropPlacement or GameState.PropDetails)
        {
            build.CurrentProp = PropFor(view);
            build.CurrentRoom = null;
        }
        GameStateManager.Instance.CurrentGameState = state;
    }

    /// <summary>
    /// Creates the prop without running a constructor or field initializer: apart from the grid
    /// item controller set here, its instance fields hold zero or null. A test that reads more of
    /// the prop must fill that in first.
    /// </summary>
    static Prop PropFor(SceneObject view)
    {
        var prop = (Prop)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(Prop));
        prop.GridItemController = new ObjectView(view);
        return prop;
    }

    /// <summary>
    /// A null for the columns means the update must not touch them: with RoomDetails, shown columns
    /// stay shown and hidden ones stay hidden.
    /// </summary>
    public static TheoryData<GameState, bool?, bool> DisplayStates => new()
    {
        // state, side columns shown afterwards (null: left as they were), movement bar shown
        { GameState.Idle, true, false },
        { GameState.RoomPlacement, false, true },
        { GameState.PropPlacement, false, true },
        { GameState.RoomDetails, null, false },
        { GameState.PropDetails, false, false },
        { GameState.RoomMovement, false, true },
        { GameState.PropMovement, false, true },
        { GameState.PersonDetails, false, false },
        { GameState.BlockDetails, null, false },
    };

    /// <summary>
    /// Runs each row from shown and from hidden columns, because a single starting point could
    /// equal the expected result without the controller doing anything.
    /// </summary>
    [Theory, MemberData(nameof(DisplayStates))]
    public void Each_interaction_state_shows_its_parts(GameState state, bool? columns, bool movementBar)
    {
        var idlePanel = new RecordingPanel();
        Controller.RegisterPanel(idlePanel, hideForIdle: true);
        foreach (bool before in new[] { true, false })
        {
            ui.RightButtons.SceneObject.SetActive(before);
            ui.LeftButtons.SceneObject.SetActive(before);
            // Starts the bar at the opposite of the expected value, so the check passes only if
            // the update really switched it.
            Controller.MovementBar!.SetActive(!movementBar);
            Select(state);
            Controller.UpdateUIState();
            ui.Step(3);

            bool expected = columns ?? before;
            Assert.Equal(expected, ui.RightButtons.IsShown);
            Assert.Equal(expected, ui.LeftButtons.IsShown);
            Assert.Equal(movementBar, Controller.MovementBar!.ActiveSelf);
        }
        // One hide per pass and no show: a panel registered with hideForIdle is hidden on the
        // update in all the listed states, not just in Idle.
        Assert.Equal([false, false], idlePanel.Calls);
    }

    /// <summary>
    /// The offset is minus half the footprint on X and Z, with Y at 0: a size of 5 gives -2.5, and
    /// the -0.5 of the room here is what a size of 1 gives.
    /// </summary>
    [Fact]
    public void The_movement_bar_follows_the_item_being_placed_from_the_near_corner_of_its_footprint()
    {
        Select(GameState.RoomPlacement);
        Controller.UpdateUIState();
        Canvas canvas = Controller.MovementBar!.GetComponent<Canvas>()!;
        Assert.Same(GameController.Instance!.CurrentRoom!.GridItemController!.GetGameObject(), canvas.Follow);
        Assert.Equal(new Vector3(-0.5f, 0, -0.5f), canvas.WorldOffset);
        Assert.Equal(new Vector3(-2.5f, 0, -2.5f), UIController.MovementBarOffset(5));
    }

    /// <summary>
    /// The columns start hidden because Idle would otherwise turn them on, as its row in
    /// DisplayStates expects; the visit has to prevent that.
    /// </summary>
    [Fact]
    public void While_visiting_the_idle_state_keeps_the_side_columns_hidden()
    {
        ui.RightButtons.SceneObject.SetActive(false);
        ui.LeftButtons.SceneObject.SetActive(false);
        GameStateManager.IsVisitingHospital = true;
        Select(GameState.Idle);
        Controller.UpdateUIState();
        ui.Step(3);
        Assert.False(ui.RightButtons.IsShown);
        Assert.False(ui.LeftButtons.IsShown);
    }

    /// <summary>
    /// At 0.25 s a frame, two seconds are 8 frames. The second message comes 5 frames after the
    /// first, so the banner has to last 13 frames in all, not 8.
    /// </summary>
    [Fact]
    public void An_info_message_stays_two_seconds_and_a_second_one_restarts_the_time()
    {
        UIElement banner = Controller.GeneralInfoMessage!;
        Controller.ShowInfoMessage("Room built");
        ui.Step();
        Assert.True(banner.IsShown);
        Assert.Equal("Room built", Controller.GeneralInfoText!.Text);

        ui.Step(4); // 1.25 s after the first
        Controller.ShowInfoMessage("Not enough coins");
        ui.Step(7); // 1.75 s after the second: the first's 2 s have long passed
        Assert.True(banner.IsShown);
        Assert.Equal("Not enough coins", Controller.GeneralInfoText.Text);
        ui.Step(1);
        Assert.False(banner.IsShown);
        ui.Step(2);
        Assert.False(banner.SceneObject.ActiveSelf);

        Controller.ShowInfoMessage(null);
        ui.Step();
        Assert.False(banner.IsShown);
    }

    /// <summary>
    /// In the first row the level-up shows at once, so closing the welcome panel finds none waiting
    /// and brings up the streak panel. In the other two it is held back, shows on closing, and the
    /// streak panel is not called.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    public void A_level_up_waits_while_loading_or_simulating_until_the_welcome_panel_closes(bool loading, bool simulating, bool shownNow, bool shownAfterWelcome)
    {
        var levelUp = new RecordingPanel();
        var streak = new RecordingPanel();
        Controller.LevelUpUIController = levelUp;
        Controller.DailyStreakUIPanel = streak;
        // Makes the streak panel due in all three rows, so an empty streak list proves that the
        // level-up took its turn.
        DailyLoginManager.Instance.IsRewardAvailableForClaiming = true;
        GameStateManager.IsLoadingSavingHospital = loading;
        GameStateManager.IsSimulatingTime = simulating;

        PlayerProfile.CurrentPlayer.ReceiveExp(PlayerProfile.GetExpRequiredForNextLevel(0));
        Assert.Equal(1, PlayerProfile.CurrentPlayer.Level);
        Assert.Equal(shownNow ? [true] : [], levelUp.Calls);

        GameStateManager.IsLoadingSavingHospital = false;
        GameStateManager.IsSimulatingTime = false;
        levelUp.Calls.Clear();
        Controller.WelcomeDialogHidden();
        Assert.Equal(shownAfterWelcome ? [true] : [], levelUp.Calls);
        // Only one dialog per closing: the streak panel waits its turn when the level-up came first.
        Assert.Equal(shownAfterWelcome ? [] : [true], streak.Calls);
    }

    /// <summary>
    /// Loading is switched on too, which by itself would delay the level-up; the visit must win,
    /// leaving nothing to show later.
    /// </summary>
    [Fact]
    public void A_level_up_during_a_visit_shows_nothing_and_is_not_remembered()
    {
        var levelUp = new RecordingPanel();
        Controller.LevelUpUIController = levelUp;
        GameStateManager.IsVisitingHospital = true;
        GameStateManager.IsLoadingSavingHospital = true;
        PlayerProfile.CurrentPlayer.Level = 3;
        Controller.PlayerLeveledUp();
        Assert.Empty(levelUp.Calls);
        Assert.False(Controller.ShouldShowDelayedLevelUp);
    }

    /// <summary>
    /// The panel is registered with hideForIdle false to show that hiding everything ignores that
    /// flag. Leaving RoomMovement must also let go of the selected room.
    /// </summary>
    [Fact]
    public void Hiding_everything_reverts_the_build_mode_and_hides_every_panel()
    {
        var panel = new RecordingPanel();
        Controller.RegisterPanel(panel, hideForIdle: false);
        Select(GameState.RoomMovement);
        Controller.HideAllUIElements();
        Assert.Equal(GameState.Idle, GameStateManager.Instance.CurrentGameState);
        Assert.Null(GameController.Instance!.CurrentRoom);
        Assert.Equal([false], panel.Calls);
        Assert.False(Controller.MovementBar!.ActiveSelf);
    }

    /// <summary>
    /// The visiting flag changes before each call, so the controller already sees the new situation
    /// when it sets the button and the columns.
    /// </summary>
    [Fact]
    public void A_visit_shows_the_return_button_which_goes_away_on_returning()
    {
        UIElement back = Controller.ReturnToHospitalButton!;
        Assert.False(back.IsShown);
        GameStateManager.IsVisitingHospital = true;
        Controller.VisitHospital();
        ui.Step(2);
        Assert.True(back.IsShown);
        Assert.False(ui.RightButtons.IsShown);
        GameStateManager.IsVisitingHospital = false;
        Controller.ReturnToOwnHospital();
        ui.Step(2);
        Assert.False(back.IsShown);
        Assert.True(ui.RightButtons.IsShown);
    }
}
