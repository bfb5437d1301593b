using System.Numerics;
using Wardex.Platform;

/// <summary>A special or VIP patient as a row of the advisor's list: what it is doing, a banner for a VIP; a tap takes the player to it.</summary>
public sealed class SpecialPatientListItem : PatientListItem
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

    /// <summary>The row's look beside the advisor's other patient rows, with the gold VIP banner at its top right.</summary>
    public static SpecialPatientListItem BuildTemplate(SceneObject listFrame)
    {
        UIElement holder = UINodes.Element(listFrame, "Special row template", active: false);
        SceneObject o = holder.SceneObject;
        Image back = UINodes.Box(o, "PatientRowButton", PanelLayout.CellColour, radius: 12);
        var row = o.AddComponent<SpecialPatientListItem>();
        row.CellIdentifier = Identifier;
        row.GoToButton = back.SceneObject.AddComponent<Button>();
        row.PatientPortrait = PanelLayout.Picture(o, "PatientPortrait", new Vector2(8, 8), new Vector2(80, 80));
        row.Name = PanelLayout.Text(o, "Name", new Vector2(100, 8), new Vector2(340, 32), 23, bold: true);
        row.TimeLeft = PanelLayout.Text(o, "TimeLeft", new Vector2(100, 42), new Vector2(450, 44), 18);
        row.TimeLeft.Wrap = true;
        Image banner = UINodes.Box(o, "VipBanner", PatientPanelsLayout.HappinessColour, radius: 10, active: false);
        banner.Element.Place(new Vector2(1, 0), new Vector2(-10, 8), new Vector2(80, 28));
        banner.RaycastTarget = false;
        Label vip = UINodes.Text(banner.SceneObject, "VipText", "VIP", 17, Alignment.MiddleCenter, Colour.FromBytes(60, 40, 0));
        vip.Bold = true;
        vip.RaycastTarget = false;
        row.VipBanner = banner.SceneObject;
        return row;
    }
}
