using Wardex.Platform;

/// <summary>
/// The special patient's part of the patient panel: its portrait and name, the time it still waits for a
/// diagnosis, what it is doing, and the buttons that apply to it now: the manual cure screen while it waits,
/// an instant treatment while it queues or is treated, sending it home while it heads nowhere.
/// </summary>
public sealed partial class SpecialPatientInfoController : Component, IPatientPanelPart
{
    public Image? PatientPortrait { get; set; }
    public Label? PatientName { get; set; }
    public LoaderBar? TimeRemainingBar { get; set; }
    public Label? PatientStatusText { get; set; }
    public SceneObject? DiagnoseButton { get; set; }
    public SceneObject? InstantTreatmentButton { get; set; }
    public SceneObject? SendHomeButton { get; set; }
    public Label? InstantTreatmentButtonLabel { get; set; }

    public SceneObject? PartObject => SceneObject;

    protected override void Start() => UpdateBasicLabels();

    public void UpdateBasicLabels()
    {
        if (TimeRemainingBar?.BarTitleText is { } title)
            PanelLayout.SetText(title, LocalizationManager.GetText(LocalizationKeys.PatientUiTimeBeforeLeavingText));
    }

    /// <summary>Follows a special patient; any other patient is none of this part's business.</summary>
    public void Refresh(Patient patient)
    {
        if (patient == null || !patient.IsIllnessSpecial)
            return;
        UpdateUI(patient);
    }

    public void UpdateUI(Patient patient)
    {
        UpdatePatientInfo(patient);
        UpdateCurrentStatus(patient);
        UpdateTimeRemaining(patient);
        UpdateDiagnoseButton(patient);
        UpdateInstantTreatmentButton(patient);
        UpdateInstantTreatmentButtonLabel(patient);
        UpdateSendHomeButton(patient);
    }

    public void UpdatePatientInfo(Patient patient)
    {
        if (PatientPortrait != null)
            PatientPortrait.Sprite = patient.GetPortrait();
        PanelLayout.SetText(PatientName, UIUtil.EscapeRichText(patient.GetName()));
    }

    public void UpdateCurrentStatus(Patient patient) => PanelLayout.SetText(PatientStatusText, patient.GetRichDescription());

    public void UpdateTimeRemaining(Patient patient)
    {
        if (patient.HospitalLeaveTime is not { } leave || TimeRemainingBar == null)
            return;
        float remaining = Math.Max(0, leave.TimeRemaining);
        string text = StringUtil.GetTimeString(remaining, true);
        if (TimeRemainingBar.BarText == null || TimeRemainingBar.BarText.Text != text)
            TimeRemainingBar.ChangeText(text);
        TimeRemainingBar.ChangeBarFill(remaining / WardexSettings.TimeToCureSpecialPatients);
    }

    public void UpdateDiagnoseButton(Patient patient) => SetShown(DiagnoseButton, ShouldShowDiagnoseButton(patient));

    /// <summary>While it waits (or is held) for its diagnosis, its time not up and not cured yet.</summary>
    public static bool ShouldShowDiagnoseButton(Patient? patient)
    {
        if (patient == null || patient.CheckRemainingPatientTime() || patient.IsCuredSuccessfully)
            return false;
        return patient.CurrentPatientState is Patient.PatientState.Waiting or Patient.PatientState.Blocked;
    }

    public void UpdateInstantTreatmentButton(Patient patient) => SetShown(InstantTreatmentButton, ShouldShowInstantTreatment(patient));

    /// <summary>Queued for, or inside, a treatment room (not a toilet or café).</summary>
    public static bool ShouldShowInstantTreatment(Patient patient) =>
        patient.CurrentTargetRoom is { } room && !RoomDefinition.IsRoomPatientNeedsRelated(room.RoomType)
        && patient.CurrentPatientState is Patient.PatientState.Queued or Patient.PatientState.RoomInteracting;

    public void UpdateInstantTreatmentButtonLabel(Patient patient)
    {
        if (patient.CurrentTargetRoom is not { } room)
            return;
        PanelLayout.SetText(InstantTreatmentButtonLabel, StringUtil.GetPremiumCostString(GetInstantTreatmentCost(patient, room), false, true));
    }

    /// <summary>The rest of the treatment under way, else the room's whole treatment, in diamonds.</summary>
    public static int GetInstantTreatmentCost(Patient patient, Room room)
    {
        float seconds = patient.CurrentRoomSlot is { IsActive: true } slot ? slot.GetRemainingTime() : room.GetTotalTreatmentTime();
        return PersonManager.GetInstantTreatmentCost(seconds);
    }

    public void UpdateSendHomeButton(Patient patient) =>
        SetShown(SendHomeButton, patient.CurrentTargetRoom == null && patient.CurrentPatientState != Patient.PatientState.Leaving);

    static void SetShown(SceneObject? button, bool shown)
    {
        if (button != null && !button.IsDestroyed && button.ActiveSelf != shown)
            button.SetActive(shown);
    }

    // ---- the buttons ----

    public void OnDiagnoseButtonClick()
    {
        if (PatientInfoController.SelectedPatient is { } patient)
            ManualCureUIController.OpenFor(patient);
    }

    public void OnInstantTreatmentButtonClick() => PatientUIHelpers.InstantTreatPerson(GameController.Instance?.CurrentPerson);

    // The confirm dialog's answer, made once with the panel part.
    readonly Action sendHomeConfirmed = SendSelectedPatientHome;

    public void OnSendHomeButtonClick() =>
        GenericOptionDialog.ShowDialog(LocalizationManager.GetText(LocalizationKeys.PatientDialogSendhomeText),
            LocalizationManager.GetText(LocalizationKeys.PatientDialogSendhomeConfirm), sendHomeConfirmed, null);

    static void SendSelectedPatientHome()
    {
        if (GameController.Instance?.CurrentPerson is Patient patient)
            PatientUIHelpers.SendPatientHome(patient);
    }
}
