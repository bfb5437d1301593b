/*
 * Drives the game's two shared dialogs, the one with options and the one with a text field, by
 * tapping their buttons and reading what is left on screen. Show opens the option dialog with
 * actions that write their name to ran, so a test can tell which action ran, or that none did.
 * After opening or tapping, the tests step the host before they read whether a dialog is shown.
 * Both dialogs are single instances reused by each call, so a new call has to replace what the
 * last one set.
 */
using Wardex.Platform;

/// <summary>The confirm and input dialogs, clicked through the pointer router.</summary>
[Collection("Game")]
public sealed class GenericDialogTests : IDisposable
{
    /// <summary>
    /// At 64 frames a second the usual 20 steps make 20 / 64 = 0.3125 seconds, the time a dialog
    /// gets to finish showing or hiding.
    /// </summary>
    readonly HudSceneFixture ui = new(frameDelta: 1.0 / 64);
    readonly List<string> ran = new();

    public void Dispose() => ui.Dispose();

    static GenericOptionDialog Option => GenericOptionDialog.Instance!;

    static GenericInputDialog Input => GenericInputDialog.Instance!;

    /// <summary>
    /// The defaults give a dialog with both buttons, no cross and hiding on action; withActions
    /// false passes null for both actions.
    /// </summary>
    void Show(bool hideOnAction = true, string confirm = "", string cancel = "", bool hideCancel = false, bool x = false, bool withActions = true)
    {
        GenericOptionDialog.ShowDialog("Fire staff", "Fire Dr Bo?", withActions ? () => ran.Add("confirm") : null,
            withActions ? () => ran.Add("cancel") : null, hideOnAction, confirm, cancel, hideCancel, x);
        ui.Step(20);
    }

    /// <summary>
    /// Only an empty text is replaced by the localized one: the last row shows that a null confirm
    /// text leaves the button blank instead of reading OK.
    /// </summary>
    [Theory]
    [InlineData("", "", "OK", "Cancel")]
    [InlineData("Yes", "No", "Yes", "No")]
    [InlineData(null, "", "", "Cancel")]
    public void Empty_button_texts_become_the_localized_OK_and_Cancel(string? confirm, string cancel, string shownConfirm, string shownCancel)
    {
        Show(confirm: confirm!, cancel: cancel);
        Assert.Equal(shownConfirm, Option.ConfirmButtonText!.Text);
        Assert.Equal(shownCancel, Option.CancelButtonText!.Text);
        Assert.Equal("OK", LocalizationManager.GetText("CONFIRMATION_OK"));
        Assert.Equal(("Fire staff", "Fire Dr Bo?"), (Option.TitleText!.Text, Option.InfoText!.Text));
        Assert.True(Option.IsVisible);
    }

    [Theory]
    [InlineData("ConfirmButton", true, "confirm", false)]
    [InlineData("ConfirmButton", false, "confirm", true)]
    [InlineData("CancelButton", true, "cancel", false)]
    [InlineData("CancelButton", false, "cancel", true)]
    public void A_click_runs_its_action_and_hides_the_dialog_only_when_asked(string button, bool hideOnAction, string action, bool staysShown)
    {
        Show(hideOnAction);
        // The button is looked up by name so that one test body serves both the confirm and the
        // cancel rows.
        ui.Tap(Option.SceneObject.FindDeep(button)!.GetComponent<UIElement>()!);
        ui.Step(20);
        Assert.Equal([action], ran);
        Assert.Equal(staysShown, Option.IsVisible);
        Assert.Equal(staysShown, Option.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_confirm_action_confirm_only_hides()
    {
        Show(withActions: false);
        ui.Tap(Option.ConfirmButton!);
        ui.Step(20);
        Assert.False(Option.SceneObject.ActiveSelf);
        // Errors gathers the lines logged at error level, so a tap that stumbled over the missing
        // action and logged it would show here.
        Assert.Empty(ui.Errors);
    }

    [Fact]
    public void A_second_call_replaces_texts_actions_and_buttons_and_keeps_the_dialog_in_front()
    {
        Show(hideCancel: false, x: true);
        Input.ShowInputDialog("Name", "Type a name", null, null);
        ui.Step(20);
        // A higher sibling index is drawn in front, so the dialog opened last lies on top.
        Assert.True(Input.SceneObject.SiblingIndex > Option.SceneObject.SiblingIndex);

        GenericOptionDialog.ShowDialog("Skip tutorial", "Skip it?", () => ran.Add("skip"), null, true, "", "", hideCancelButton: true, showXButton: false);
        ui.Step(20);
        Assert.Equal(("Skip tutorial", "Skip it?"), (Option.TitleText!.Text, Option.InfoText!.Text));
        Assert.True(Option.IsVisible);
        // The last child has index ChildCount - 1: showing the option dialog again must bring it
        // back in front of the input dialog.
        Assert.Equal(Option.SceneObject.Parent!.ChildCount - 1, Option.SceneObject.SiblingIndex);
        Assert.False(Option.CancelButton!.SceneObject.ActiveSelf);
        Assert.False(Option.XButton!.SceneObject.ActiveSelf);

        // With the cancel button hidden, the confirm button stands in the middle of the panel.
        ui.Host.UI.LayoutIfDirty();
        // Precision 0 compares rounded to whole pixels; on the 1280 wide screen the middle is 640.
        Assert.Equal(Option.ConfirmButton!.Element.ScreenRect.Center.X, ui.Host.UI.ScreenSize.X / 2, 0);
        ui.Tap(Option.ConfirmButton);
        // Only the second call's action runs; the confirm action given by Show has been replaced,
        // not added to.
        Assert.Equal(["skip"], ran);
    }

    [Fact]
    public void The_close_cross_shows_when_asked_and_closes_without_either_action()
    {
        Show(x: true);
        ui.Tap(Option.XButton!);
        ui.Step(20);
        Assert.False(Option.SceneObject.ActiveSelf);
        Assert.Empty(ran);
    }

    [Fact]
    public void Confirming_the_input_gives_the_typed_text_to_the_action_which_decides_about_the_dialog()
    {
        var typed = new List<string>();
        Input.ShowInputDialog("Name", "Type a name", typed.Add, null);
        ui.Step(20);
        ui.Tap(Input.InputField!);
        // Typed text goes to the focused field, so the tap on the field has to come first.
        ui.Host.Input.AddText("St Ann");
        ui.Step();
        ui.Tap(Input.ConfirmButton!);
        ui.Step(20);
        Assert.Equal(["St Ann"], typed);
        // With a confirm action the dialog does not close by itself; without one, as in the second
        // half, confirming hides it.
        Assert.True(Input.IsVisible);

        Input.ShowInputDialog("Name", "Again", null, null);
        ui.Step(20);
        // The field keeps its text from one showing to the next, so callers that want it blank
        // must clear it.
        Assert.Equal("St Ann", Input.InputField!.Text);
        ui.Tap(Input.ConfirmButton!);
        ui.Step(20);
        Assert.False(Input.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Cancel_hides_the_input_dialog_after_its_action()
    {
        // Unlike confirm, cancel closes the dialog even when an action is given.
        Input.ShowInputDialog("Name", "Type a name", null, () => ran.Add("cancel"));
        ui.Step(20);
        ui.Tap(Input.CancelButton!);
        ui.Step(20);
        Assert.Equal(["cancel"], ran);
        Assert.False(Input.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_everything_hides_both_dialogs()
    {
        Show();
        Input.ShowInputDialog("Name", "Type a name", null, null);
        ui.Step(20);
        ui.Controller.HideAllUIElements();
        ui.Step(20);
        Assert.False(Option.SceneObject.ActiveSelf);
        Assert.False(Input.SceneObject.ActiveSelf);
    }
}
