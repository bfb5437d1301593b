using Wardex.Platform;

/// <summary>
/// Builds the ambulance and the helicopter panels under the hospital interface, each by the panel's own builder,
/// and the vehicles standing at the ambulance bay and the helicopter pad (<see cref="VehicleBays"/>); the world
/// buttons of both open their panel.
/// </summary>
public static class AmbulancePanelsLayout
{
    public const string AmbulancePanelName = "AmbulancePanel";
    public const string HelicopterPanelName = "HelicopterPanel";

    public static (AmbulancePanelController Ambulance, AmbulancePanelController Helicopter) Build(UIController ui, Scene scene)
    {
        UIElement holder = UINodes.Element(ui.SceneObject, "VehiclePanels");
        holder.SceneObject.SiblingIndex = 1;
        AmbulancePanelController ambulance = AmbulancePanelController.Build(holder.SceneObject, PatientClass.Special);
        AmbulancePanelController helicopter = AmbulancePanelController.Build(holder.SceneObject, PatientClass.Vip);
        VehicleBays.Build(scene, ambulance, helicopter);
        ui.AmbulanceUIController = ambulance;
        ui.HelicopterUIController = helicopter;
        ui.RegisterPanel(ambulance, hideForIdle: false);
        ui.RegisterPanel(helicopter, hideForIdle: false);
        ui.SetWorldFeaturePanel(WorldFeature.Ambulance, ambulance);
        ui.SetWorldFeaturePanel(WorldFeature.Helicopter, helicopter);
        ui.Screens.Ambulance = ambulance;
        return (ambulance, helicopter);
    }
}
