/// <summary>Plugs the staff screens into the HUD's staff button and the hospital's person selection, each made on first use.</summary>
public static class StaffScreenPanels
{
    public static void Register()
    {
        FeaturePanels.Staff = new UISingletonSlot<StaffPanelController>();
        FeaturePanels.StaffDetails = new UISingletonSlot<StaffInfoUIController>();
    }
}
