using Wardex.Platform;

/// <summary>Plugs the progression screens into the interface: the level-up popup and the gift box window behind the HUD's gift button.</summary>
public static class ProgressionScreenPanels
{
    public static void Register(UIController ui)
    {
        ui.LevelUpUIController = LevelUpUIController.Build(ui.SceneObject);
        FeaturePanels.GiftBox = new UISingletonSlot<GiftBoxUIController>();
    }
}
