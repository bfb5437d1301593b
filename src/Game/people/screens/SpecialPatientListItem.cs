using Wardex.Platform;

/// <summary>A special or VIP patient as a row of the advisor's list: what it is doing, a banner for a VIP; a tap takes the player to it.</summary>
public sealed partial class SpecialPatientListItem : PatientListItem
{
    public const string Identifier = "SpecialPatientRow";

    public Label? TimeLeft { get; set; }

    public SceneObject? VipBanner { get; set; }

    // A copied row starts with no listeners: the row's button is hooked here.
    protected override void Start()
    {
        if (GoToButton != null)
            GoToButton.OnClick.AddListener(ListItemClicked);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (Patient is not { } patient)
            return;
        PanelLayout.SetText(TimeLeft, patient.GetRichDescription());
        if (VipBanner != null && !VipBanner.IsDestroyed && VipBanner.ActiveSelf != (patient.PatientClass == PatientClass.Vip))
            VipBanner.SetActive(patient.PatientClass == PatientClass.Vip);
    }

    protected override void FixedUpdate() => Refresh();

    /// <summary>Selects the patient (one not yet admitted is tapped once more first), glides the camera to it and updates the screen.</summary>
    public void ListItemClicked()
    {
        if (Patient is not { } patient)
            return;
        GameController? game = GameController.Instance;
        if (patient.CurrentPatientState == Patient.PatientState.AwaitingAdmission)
            game?.DetailsTapped(patient);
        game?.DetailsTapped(patient);
        CameraManager.Instance?.AnimateCameraOverTarget(patient.Position, false);
        UIController.Instance?.UpdateUIState();
    }
}
