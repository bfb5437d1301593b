/*
 * Starts the game in a test host and checks that choosing a patient, directly or through the
 * advisor's list, opens that patient's panel. Tests act and then step the game before they look,
 * which gives the interface frames to follow the new state.
 */
using Wardex.Platform;

/// <summary>The patient panel and the advisor drawer in the hospital scene the game builds, driven through the real pointer.</summary>
[Collection("Game")]
public sealed class PatientPanelsWindowTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    public PatientPanelsWindowTests()
    {
        // Set before the game starts, and equal to the host's frame delta of 0.25 s.
        Time.FixedDeltaTime = 0.25f;
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400), "the hospital never finished loading");
    }

    public void Dispose() => game.Dispose();

    static Patient Admit(IllnessType illness = IllnessType.CommonCold) =>
        PatientGenerator.Instance.AdmitPatientIntoHospital(PatientGenerator.CreatePatientContainer(illness, PatientClass.Regular, PatientSubClass.RegularMale))!;

    [Fact]
    public void Selecting_a_patient_opens_its_panel_and_the_floor_closes_it()
    {
        Patient patient = Admit();
        game.Step();
        GeneralUIHelpers.SelectPerson(patient);
        game.Step(2);
        PatientInfoController panel = UIController.Instance!.PatientInfoPanel!;
        Assert.True(panel.IsShown);
        Assert.Same(patient, panel.Patient);
        Assert.True(UIUtil.IsUiElementShown(PatientPanelsLayout.PatientPanelName));

        // Takes the place of a tap on the floor: the controller goes idle first, then the
        // interface is updated from that state.
        GameController.Instance!.RevertToIdle();
        UIController.Instance.UpdateUIState();
        game.Step(2);
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void A_tap_on_a_patient_row_of_the_advisor_opens_that_patients_panel()
    {
        Patient patient = Admit();
        game.Step();
        // The row looked for below is a blocked patient's, so the patient needs a blocked room to
        // appear in the list.
        PatientBlockerManager.Instance.BlockPatientSpecificRoom(patient, RoomType.XRay);
        // Marks the drawer's one-time hint as already shown, so that it does not come up during
        // the test.
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey, true);
        AdvisorUIController advisor = AdvisorUIController.Instance!;
        advisor.MainAlertsButtonClicked();
        game.Step(4);
        Assert.Equal(AdvisorUIController.ListMode.Patients, advisor.CurrentListMode);
        var row = advisor.PatientAlertsList!.ScrollView!.ActiveCells.OfType<BlockedPatientListItem>().Single();
        Assert.Same(patient, row.Patient);

        // One tap has three effects to check: the patient is selected, the panel opens and the
        // drawer closes.
        game.Tap(row.GoToButton!.SceneObject.GetComponent<UIElement>()!);
        game.Step(4);
        Assert.Same(patient, GameController.Instance!.CurrentPerson);
        Assert.True(UIController.Instance!.PatientInfoPanel!.IsShown);
        Assert.False(advisor.IsOpen);
    }
}
