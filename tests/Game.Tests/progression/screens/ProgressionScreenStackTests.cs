using Wardex.Platform;

/// <summary>
/// The quest screen and the player level and reputation dialogs on the hospital's screen stack: the HUD's button
/// opens each through the pointer, the HUD's side buttons make way, and the back key closes it (and only it).
/// </summary>
[Collection("Game")]
public sealed class ProgressionScreenStackTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public ProgressionScreenStackTests()
    {
        // A walk-in's new-illness popup and the reputation dialog's one-time hint would stand over the screens.
        HospitalSceneFixture.MeetEveryIllness();
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.RepInfoDialogShownKey, true);
        scene.Step(16);
    }

    public void Dispose() => scene.Dispose();

    void PressBack()
    {
        scene.Input.SetKey(DeviceKey.Back, true);
        scene.Step();
        scene.Input.SetKey(DeviceKey.Back, false);
        scene.Step(16);
    }

    [Theory]
    [InlineData("QuestButton", QuestUIController.PanelElementName)]
    [InlineData("PlayerExpBar", PlayerLevelDialog.DialogElementName)]
    [InlineData("PlayerReputationBar", ReputationLevelDialog.DialogElementName)]
    public void The_huds_button_opens_the_screen_in_place_of_the_side_buttons_and_the_back_key_closes_it(string button, string screen)
    {
        Assert.True(scene.IsShown(UIController.MainRightButtons));
        scene.Click(button);
        scene.Step(16);
        Assert.True(scene.IsShown(screen), screen + " did not open");
        Assert.False(scene.IsShown(UIController.MainRightButtons));

        PressBack();
        Assert.False(scene.IsShown(screen));
        Assert.True(scene.IsShown(UIController.MainRightButtons));
        Assert.False(GenericOptionDialog.DoesInstanceExist() && GenericOptionDialog.Instance!.IsVisible, "the back key asked to leave as well");
    }
}
