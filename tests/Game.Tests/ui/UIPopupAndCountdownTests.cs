/*
 * Covers two pieces of the interface that run on time: the shared tooltip and the countdown over a
 * timed task. The tooltip tests run at 1/64 s a frame, fine enough to look on both sides of its
 * quarter-second closing delay, while the countdown tests use the fixture's 0.25 s frames. Taps go
 * through the host's input, so an element needs a frame of layout before it is tapped.
 * FakeTimedTask supplies the countdown's figures and CentreCamera gives it a fixed place on the
 * screen.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>A timed task the countdown shows.</summary>
public sealed class FakeTimedTask : IInstantTimeAction
{
    /// <summary>
    /// These values change only when a test assigns them: Remaining does not run down as frames
    /// pass, so the time text stays predictable.
    /// </summary>
    public float Remaining = 30, Total = 60;
    public int Cost = 5, Executed;
    public bool Display = true;
    public void ExecuteInstantAction() => Executed++;
    public bool CanExecuteInstantAction() => true;
    public bool CanBeInstant() => true;
    public bool ShouldDisplayUI() => Display;
    public float GetRemainingTime() => Remaining;
    public float GetTotalTime() => Total;
    public int GetInstantActionCost() => Cost;
    public ArtObject? GetDisplayIcon() => null;
}

/// <summary>A camera that shows every world point at the middle of the screen.</summary>
public sealed class CentreCamera : IWorldToScreen
{
    /// <summary>
    /// The screen is 1280 by 720, so this is its middle. Returning true for any point keeps a
    /// display that follows a world object on the screen, where it can be tapped.
    /// </summary>
    public bool TryWorldToScreen(Vector3 world, out Vector2 screen)
    {
        screen = new Vector2(640, 360);
        return true;
    }

    public float PixelsPerWorldUnit => 1;
}

[Collection("Game")]
public sealed class UIPopupTests : IDisposable
{
    readonly UiSceneFixture ui = new(frameDelta: 1 / 64.0);

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Callers step a frame after this, before they use the button's screen rectangle to tap it or
    /// to place a tooltip beside it.
    /// </summary>
    Button InfoButton(string name, Vector2 at, Action onClick)
    {
        Button button = UINodes.Button(ui.Controller.SceneObject, name, "i", Colour.White, onClick);
        button.Element.Place(Vector2.Zero, at, new Vector2(60, 60));
        return button;
    }

    [Fact]
    public void The_tooltip_closes_a_quarter_second_after_a_touch()
    {
        UIPopup popup = UIPopup.Instance!;
        Button info = InfoButton("info", new Vector2(100, 100), () => { });
        ui.Step();
        popup.ShowPopup(info.Element, "Beds heal faster", PopupDirection.Right, 0);
        ui.Step(20);
        Assert.True(ui.Host.UI.IsShown(UIPopup.PopupElementName));
        Assert.Equal("Beds heal faster", popup.PopupText!.Text);

        ui.Tap(new Vector2(900, 500));
        ui.Step(12); // 14 frames of 1/64 s: under 0.25 s since the touch
        Assert.True(ui.Host.UI.IsShown(UIPopup.PopupElementName));
        // Four more frames make 18, or about 0.28 s since the touch, just past the quarter second.
        ui.Step(4);
        Assert.False(ui.Host.UI.IsShown(UIPopup.PopupElementName));
    }

    /// <summary>
    /// The same tap that would close the first tip opens the second. The 40 frames, about 0.63 s,
    /// go well beyond the closing delay, so a close still pending from the touch would be caught.
    /// </summary>
    [Fact]
    public void A_tap_on_another_info_button_shows_its_tip_and_keeps_the_popup_open()
    {
        UIPopup popup = UIPopup.Instance!;
        Button first = InfoButton("first", new Vector2(100, 100), () => { });
        // Declared before it is assigned because the click handler refers to the button itself;
        // the handler runs only on the tap, when the variable is set.
        Button second = null!;
        second = InfoButton("second", new Vector2(400, 100), () => popup.ShowPopup(second.Element, "Second tip", PopupDirection.Down, 0));
        ui.Step();
        popup.ShowPopup(first.Element, "First tip", PopupDirection.Up, 0);
        ui.Step(4);

        ui.Tap(second.Element);
        ui.Step(40);
        Assert.True(ui.Host.UI.IsShown(UIPopup.PopupElementName));
        Assert.Equal("Second tip", popup.PopupText!.Text);
    }

    [Theory]
    [InlineData(PopupDirection.None)]
    [InlineData(PopupDirection.Up)]
    [InlineData(PopupDirection.Down)]
    [InlineData(PopupDirection.Left)]
    [InlineData(PopupDirection.Right)]
    public void The_tooltip_sits_beside_its_target_on_the_side_asked(PopupDirection direction)
    {
        UIPopup popup = UIPopup.Instance!;
        Button target = InfoButton("target", new Vector2(600, 300), () => { });
        ui.Step();
        popup.ShowPopup(target.Element, "Tip", direction, 200);
        ui.Step(40);
        Rect t = target.Element.ScreenRect;
        Rect box = popup.Popup!.ScreenRect;
        switch (direction)
        {
            case PopupDirection.None:
                Assert.Equal(t.Center.X, box.Center.X, 1);
                Assert.Equal(t.Center.Y, box.Center.Y, 1);
                break;
            case PopupDirection.Up:
                Assert.Equal(t.Y, box.Bottom, 1);
                break;
            case PopupDirection.Down:
                Assert.Equal(t.Bottom, box.Y, 1);
                break;
            case PopupDirection.Left:
                // Sideways, the centres lie half the given offset (200 / 2 = 100), half the
                // target's width and a fifth of the box's width apart. For a target 60 wide that
                // is 130 plus the fifth.
                Assert.Equal(t.Center.X - (100 + t.Width / 2 + box.Width / 5), box.Center.X, 1);
                break;
            case PopupDirection.Right:
                Assert.Equal(t.Center.X + (100 + t.Width / 2 + box.Width / 5), box.Center.X, 1);
                break;
        }
        // Arrows are indexed by the direction's number, so at most one of 1 to 4 is active, and
        // none for None. Reordering the enum would break this match.
        for (int i = 1; i < 5; i++)
            Assert.Equal(i == (int)direction, popup.PopupDirectionArrows[i]!.ActiveSelf);
    }
}

[Collection("Game")]
public sealed class InstantTimeDisplayTests : IDisposable
{
    readonly UiSceneFixture ui = new();
    readonly InstantTimeDisplay display;
    readonly FakeTimedTask task = new();

    public InstantTimeDisplayTests()
    {
        // The camera is set before the display is built, and the closing step lays the display out
        // so that the first tap can hit it.
        ui.Host.UI.WorldCamera = new CentreCamera();
        PlayerProfile.CurrentPlayer = new PlayerProfile("Ann", 100, 0, 10, 0, "", "", null, "device", false, false);
        display = InstantTimeDisplay.BuildInto(SceneObject.Create("display"));
        display.Init(task);
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_tap_on_the_small_bar_opens_the_countdown_for_four_seconds()
    {
        Assert.False(display.LargeDisplayShown);
        ui.Tap(display.SmallDisplayBar!.GetComponent<UIElement>()!);
        Assert.True(display.LargeDisplayShown);
        Assert.True(display.LargeDisplayBar!.SceneObject.ActiveSelf);
        Assert.False(display.SmallDisplayBar!.SceneObject.ActiveSelf);
        Assert.Equal(StringUtil.GetTimeString(30, true), display.LargeDisplayBar.BarText!.Text);

        ui.Step(13); // 3.75 s after the tap's release frame opened it
        Assert.True(display.LargeDisplayBar.SceneObject.ActiveSelf);
        // Half a second more goes from 3.75 s to 4.25 s, past the four seconds, and the small bar
        // takes over again.
        ui.Step(2);
        Assert.False(display.LargeDisplayBar.SceneObject.ActiveSelf);
        Assert.True(display.SmallDisplayBar.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Two seconds of the opening are used up before the button is tapped, so a timer close to
    /// OpenSeconds shows that it was restarted. The tolerance of 0.26 leaves room for one 0.25 s
    /// frame.
    /// </summary>
    [Fact]
    public void The_finish_button_runs_the_task_and_keeps_the_display_open()
    {
        ui.Tap(display.SmallDisplayBar!.GetComponent<UIElement>()!);
        ui.Step(8);
        ui.Tap(display.LargeInstantButton!.Element);
        Assert.Equal(1, task.Executed);
        Assert.Equal(InstantTimeDisplay.OpenSeconds, display.DisplayToggleTimer, 0.26f);
    }

    /// <summary>
    /// The player has 10 diamonds: a price of 11 is too much, and exactly 10 is enough. The new
    /// price is read after Refresh, without a frame in between.
    /// </summary>
    [Fact]
    public void The_price_is_red_and_the_button_dead_when_the_player_lacks_diamonds()
    {
        task.Cost = 11;
        display.SmallDisplayButtonClicked();
        Assert.StartsWith("<color=" + Constants.HexColorRed, display.InstantCostLabel!.Text);
        Assert.False(display.LargeInstantButton!.Interactable);
        task.Cost = 10;
        display.Refresh();
        Assert.StartsWith("<color=" + Constants.HexColorGreen, display.InstantCostLabel.Text);
        Assert.True(display.LargeInstantButton.Interactable);
    }

    /// <summary>
    /// The fill is the share of time already passed: (60 - 15) / 60 = 0.75. A total of 0 must give
    /// an empty bar, not the result of dividing by zero.
    /// </summary>
    [Fact]
    public void A_free_task_has_a_green_fill_and_a_task_without_a_timer_an_empty_one()
    {
        task.Cost = 0;
        task.Total = 0;
        task.Remaining = 0;
        ui.Step();
        Image fill = display.SmallDisplayBar!.BarFillImage!;
        Assert.Equal(Colour.Green, fill.Colour);
        Assert.Equal(0, fill.FillAmount);
        task.Total = 60;
        task.Remaining = 15;
        ui.Step();
        Assert.Equal(0.75f, fill.FillAmount, 4);
    }

    /// <summary>
    /// Any one of the four reasons is enough. The countdown is opened first, so the test also sees
    /// that the large bar closes and does not just go out of sight with its slot.
    /// </summary>
    [Theory]
    [InlineData("simulating")]
    [InlineData("visiting")]
    [InlineData("alerts")]
    [InlineData("task")]
    public void The_countdown_switches_off_and_closes_when_it_should_not_show(string why)
    {
        display.SmallDisplayButtonClicked();
        ui.Step();
        Assert.True(display.SlotObject!.ActiveSelf);
        switch (why)
        {
            case "simulating": GameStateManager.IsSimulatingTime = true; break;
            case "visiting": GameStateManager.IsVisitingHospital = true; break;
            case "alerts": UIStateManager.DisplayMode = UIDisplayMode.Alerts; break;
            default: task.Display = false; break;
        }
        display.Step(0.25f);
        Assert.False(display.SlotObject.ActiveSelf);
        Assert.False(display.LargeDisplayBar!.SceneObject.ActiveSelf);
    }
}
