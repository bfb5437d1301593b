/// <summary>Plugs the staff screens into the HUD's staff button, each made on first use.</summary>
public static class StaffScreenPanels
{
    public static void Register() => FeaturePanels.Staff = new UISingletonSlot<StaffPanelController>();
}
