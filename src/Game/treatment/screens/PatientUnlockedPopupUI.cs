using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Announces an illness the first time a patient brings it: its patient, description, starting health, how
/// fast it takes health and the rooms it needs (green where one is built). Its button takes the camera to a
/// patient with the illness when there is one. Never shown in test mode or during a guided tutorial.
/// </summary>
public sealed class PatientUnlockedPopupUI : Component, IScreenPanel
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

    public bool IsShown => UIUtil.IsUiElementShown(PanelName);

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

    ModalScreen? modal;
    UIElement? card;

    /// <summary>Showing waits while another screen is up: the news comes after what the player is reading.</summary>
    public void ToggleVisibility(bool visible)
    {
        if (visible)
        {
            modal ??= new ModalScreen(() => GetComponent<UIElement>(), () => ShowElements(true), () => ToggleVisibility(false), hasBackdrop: true,
                ModalTurn.Wait, ModalScreen.Element(() => card), isDialog: true);
            modal.Open();
            return;
        }
        ShowElements(false);
        modal?.Closed();
    }

    static void ShowElements(bool visible)
    {
        for (int i = 0; i < UIElementNames.Count; i++)
            UIUtil.ShowHideUiElement(UIElementNames[i], visible, false);
    }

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

    // ---- building ----

    static readonly Vector2 CardSize = new(760, 470);

    /// <summary>The popup under the interface, hidden; the interface gets it.</summary>
    public static PatientUnlockedPopupUI Build(UIController ui)
    {
        UIElement holder = UINodes.Element(ui.SceneObject, "PatientUnlockedPopup");
        // Just above the HUD: the patient panels, the advisor and every dialog stand in front of it.
        holder.SceneObject.SiblingIndex = 1;
        var popup = holder.SceneObject.AddComponent<PatientUnlockedPopupUI>();
        PanelLayout.Mask(holder.SceneObject, MaskName, () => popup.ToggleVisibility(false), 0.45f);
        Image card = PanelLayout.Card(holder.SceneObject, PanelName, new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        SceneObject c = card.SceneObject;
        popup.card = card.Element;
        PanelLayout.CloseButton(card, () => popup.ToggleVisibility(false)).SceneObject.Name = "PatientPopupCloseButton";
        Label headline = PanelLayout.Text(c, "Headline", new Vector2(0, 14), new Vector2(CardSize.X, 44), 32, Alignment.MiddleCenter, bold: true);
        headline.Text = LocalizationManager.GetText(LocalizationKeys.UiIllnessfoundNewconditionHeadline);
        headline.Colour = PatientPanelsLayout.HappinessColour;
        Image back = UINodes.Box(c, "PortraitBack", PanelLayout.CellColour, radius: 14);
        back.Element.Place(Vector2.Zero, new Vector2(28, 70), new Vector2(130, 140));
        back.RaycastTarget = false;
        popup.Portrait = PanelLayout.Picture(c, "Portrait", new Vector2(33, 75), new Vector2(120, 130));
        popup.IllnessNameText = PanelLayout.Text(c, "IllnessNameText", new Vector2(180, 70), new Vector2(550, 40), 28, bold: true);
        popup.IllnessDescText = PanelLayout.Text(c, "IllnessDescText", new Vector2(180, 112), new Vector2(550, 100), 19, Alignment.UpperLeft);
        popup.IllnessDescText.Wrap = true;
        PanelLayout.Text(c, "StartingHealthTitle", new Vector2(28, 224), new Vector2(200, 30), 20).Text =
            LocalizationManager.GetText(LocalizationKeys.LibraryUiStarthpText) + ":";
        popup.StartingHealth = PanelLayout.Text(c, "StartingHealth", new Vector2(230, 224), new Vector2(140, 30), 21, bold: true);
        PanelLayout.Text(c, "HealthLossTitle", new Vector2(390, 224), new Vector2(170, 30), 20).Text =
            LocalizationManager.GetText(LocalizationKeys.LibraryUiHplosstimeText) + ":";
        popup.HealthLossTime = PanelLayout.Text(c, "HealthLossTime", new Vector2(560, 224), new Vector2(180, 30), 21, bold: true);
        PanelLayout.Text(c, "RequiresTitle", new Vector2(28, 262), new Vector2(300, 30), 20, bold: true).Text =
            UIUtil.GetColoredText(Constants.HexColorYellow, LocalizationManager.GetText(LocalizationKeys.UiIllnessfoundRequiresHeadline));
        popup.RequiredRooms = PatientPanelsLayout.RoomIconsRow(c, new Vector2(28, 296));
        (_, Label caption) = PanelLayout.Button(c, "GoToButton", "", PanelLayout.ButtonColour, new Vector2((CardSize.X - 260) / 2, CardSize.Y - 76),
            new Vector2(260, 56), popup.GoToButtonClicked);
        popup.GoToButtonText = caption;
        ui.PatientUnlockedPopup = popup;
        return popup;
    }
}
