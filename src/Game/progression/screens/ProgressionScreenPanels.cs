using Wardex.Platform;

/// <summary>Plugs the progression screens into the interface: the level-up popup, the gift box window behind the HUD's gift button and the quest screen behind its quest button.</summary>
public static class ProgressionScreenPanels
{
    public static void Register(UIController ui)
    {
        ui.LevelUpUIController = LevelUpUIController.Build(ui.SceneObject);
        FeaturePanels.GiftBox = new UISingletonSlot<GiftBoxUIController>();
        QuestUIController quests = QuestUIController.Build(ui.SceneObject);
        quests.QuestNotificationIcon = (ui.MainUIController as MainUIController)?.QuestNotificationIcon;
        FeaturePanels.Quests = quests;
    }
}
