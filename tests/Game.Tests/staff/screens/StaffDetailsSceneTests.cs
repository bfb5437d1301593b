/*
 * Opens the staff details screen in a full hospital scene and checks how it closes. OpenOnADoctor
 * selects a doctor and proves the screen is up; each test then closes it by a floor tap or the
 * cross and looks at the game state, the screen and the side buttons. xUnit makes a new instance
 * for each test, so each gets its own scene and disposes of it afterwards.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The staff details screen in the whole game: it stands over the live hospital, off the modal stack, so the
/// view stays undimmed and the floor beside its card still takes the player's taps.
/// </summary>
[Collection("Game")]
public sealed class StaffDetailsSceneTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    static StaffInfoUIController Details => StaffInfoUIController.Instance!;

    static ModalStack Modals => UIController.Instance!.Modals!;

    /// <summary>
    /// True only when both button groups are shown, so a false result means that at least one is
    /// away.
    /// </summary>
    static bool SideButtonsShown => UIUtil.IsUiElementShown(UIController.MainLeftButtons) && UIUtil.IsUiElementShown(UIController.MainRightButtons);

    Staff OpenOnADoctor()
    {
        Staff doctor = StaffManager.Instance.GetStaffMembersOfType(PersonType.Doctor)!.First();
        GeneralUIHelpers.SelectPerson(doctor);
        // The selection takes effect over the following steps, so the state and the panel are
        // checked only after these.
        scene.Step(16);
        Assert.Equal(GameState.PersonDetails, HospitalSceneFixture.State);
        Assert.True(Details.IsShown);
        Assert.True(scene.IsShown(StaffInfoUIController.PanelElementName));
        Assert.Same(doctor, Details.StaffSelectionPanel!.SelectedStaff);
        return doctor;
    }

    [Fact]
    public void The_details_stand_off_the_modal_stack_with_the_side_buttons_away_and_the_floor_beside_them_closes_them()
    {
        OpenOnADoctor();
        Assert.Null(Modals.Top);
        Assert.False(Modals.Blocker.IsShown);
        Assert.False(SideButtonsShown);

        Vector2 floor = HospitalSceneFixture.ScreenOf(16, 24);
        // Guards the test itself: a point under the card would send the tap to the card and not to
        // the floor.
        Assert.False(Details.Contents!.ScreenRect.Contains(floor), "the floor tapped lies under the card");
        scene.Tap(floor);
        scene.Step(16);
        Assert.Equal(GameState.Idle, HospitalSceneFixture.State);
        Assert.False(Details.IsShown);
        Assert.False(scene.IsShown(StaffInfoUIController.PanelElementName));
        Assert.True(SideButtonsShown);
    }

    [Fact]
    public void The_cross_closes_the_details_back_to_the_idle_hospital()
    {
        OpenOnADoctor();
        scene.Click("StaffInfoCloseButton");
        scene.Step(16);
        Assert.Equal(GameState.Idle, HospitalSceneFixture.State);
        Assert.Null(GameController.Instance!.CurrentPerson);
        Assert.False(Details.IsShown);
        Assert.True(SideButtonsShown);
    }
}
