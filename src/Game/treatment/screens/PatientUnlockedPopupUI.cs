using Wardex.Platform;

/// <summary>
/// Announces an illness the first time a patient brings it: its patient, description, starting health, how
/// fast it takes health and the rooms it needs (green where one is built). Its button takes the camera to a
/// patient with the illness when there is one. Never shown in test mode or during a guided tutorial.
/// </summary>
public sealed partial class PatientUnlockedPopupUI : HospitalPopup
{
    public const string PanelName = "patient_popup_panel";
    public const string MaskName = "patient_popup_mask";

    public static readonly IReadOnlyList<string> UIElementNames = [PanelName, MaskName];

    /// <summary>The zoom the camera takes over the patient, above the closest one.</summary>
    public const float PatientZoomOffset = 0.5f;
    public const float PatientZoomSeconds = 2f;

    readonly List<RoomType> roomTypes = new();
    readonly List<int> roomStatuses = new();
    IllnessType illnessType;

    public Label? IllnessNameText { get; set; }
    public Label? IllnessDescText { get; set; }
    public Label? StartingHealth { get; set; }
    public Label? HealthLossTime { get; set; }
    public Label? GoToButtonText { get; set; }
    public Image? Portrait { get; set; }
    public RoomIconsList? RequiredRooms { get; set; }

    /// <summary>The illness announced last, which the button looks for.</summary>
    public IllnessType IllnessType => illnessType;

    // Each illness a patient brings for the first time is announced; the popup keeps itself hidden in test mode
    // and during a guided tutorial, and the illness is discovered either way.
    protected override void OnEnable() =>
        IllnessManager.Discoveries.LastDiscovered.BindValueChanged(this, e =>
        {
            if (e.NewValue != IllnessType.None)
                Refresh(e.NewValue);
        });

    public void Refresh(IllnessType type)
    {
        if (WardexSettings.IsTesting || TutorialManager.Instance.IsGuidedTutorialActive)
            return;
        illnessType = type;
        if (IllnessManager.GetIllnessByType(type) is not { } illness)
            return;
        PanelLayout.SetText(IllnessNameText, illness.Name);
        if (Portrait != null)
            Portrait.Sprite = PersonManager.GetPatientPortrait(IllnessManager.GetPatientSubClassForIllness(type), type);
        PanelLayout.SetText(IllnessDescText, illness.Description);
        roomTypes.Clear();
        roomStatuses.Clear();
        for (int i = 0; i < illness.RoomsToVisit.Count; i++)
        {
            roomTypes.Add(illness.RoomsToVisit[i]);
            roomStatuses.Add(PatientLibraryPanel.IsRoomPlaced(illness.RoomsToVisit[i]) ? RoomIconsList.Done : RoomIconsList.Missing);
        }
        RequiredRooms?.RefreshList(roomTypes, roomStatuses);
        PanelLayout.SetText(StartingHealth, PatientLibraryPanel.FormatStartingHealth(illness.AverageStartingHealth));
        PanelLayout.SetText(HealthLossTime, IllnessManager.GetHealthLossSpeedDescription(illness.HealthLossInterval, illness.HealthLossAmount));
        bool present = PersonManager.HasInstance && PersonManager.Instance.GetPatientsWithIllness(type).Count > 0;
        PanelLayout.SetText(GoToButtonText, LocalizationManager.GetText(present ? LocalizationKeys.IllnessNewShowmeText : LocalizationKeys.GenericGreatText));
        ToggleVisibility(true);
    }

    UIElement? card;

    // News: it waits while another screen is up, after what the player is reading.
    protected override ModalTurn? StackTurn => ModalTurn.Wait;

    protected override bool IsStackDialog => true;

    protected override bool IsUpOnStack => card is { IsDestroyed: false } c && c.IsShownInHierarchy;

    // It stands over the HUD's side buttons with its own mask.
    protected override bool HidesHudButtons => false;

    /// <summary>
    /// The camera glides to the first patient with the illness and zooms in, and every panel closes. With no
    /// such patient left nothing happens and the popup stays.
    /// </summary>
    public void ZoomToPatient()
    {
        if (!PersonManager.HasInstance)
            return;
        List<Patient> patients = PersonManager.Instance.GetPatientsWithIllness(illnessType);
        if (patients.Count < 1)
            return;
        if (patients[0] is { } patient)
        {
            CameraManager? camera = CameraManager.Instance;
            camera?.AnimateCameraOverTarget(patient.Position, false);
            camera?.AnimateCameraZoom(WardexSettings.MinZoomLevel + PatientZoomOffset, PatientZoomSeconds);
            GameController.Instance?.RevertToIdle();
            UIController.Instance?.HideAllUIElements();
        }
        ToggleVisibility(false);
    }

    /// <summary>The popup's button: to the patient when there is one; either way the popup has been read and closes.</summary>
    public void GoToButtonClicked()
    {
        ZoomToPatient();
        ToggleVisibility(false);
    }
}
