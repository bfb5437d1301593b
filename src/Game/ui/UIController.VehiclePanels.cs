// The ambulance and helicopter panels, one controller class for both; each optional.
public sealed partial class UIController
{
    public AmbulancePanelController? AmbulanceUIController { get; set; }

    public AmbulancePanelController? HelicopterUIController { get; set; }
}
