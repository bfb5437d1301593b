using Wardex.Platform;

/// <summary>
/// Plugs the progression screens into the interface: the level-up and reputation level-up popups, the daily
/// streak panel with its HUD mark, the player level and reputation dialogs behind the HUD's level star and
/// heart, the gift box window behind the gift button and the quest screen behind its quest button.
/// </summary>
public static class ProgressionScreenPanels
{
    public static void Register(UIController ui)
    {
        ui.LevelUpUIController = LevelUpUIController.Build(ui.SceneObject);
        ReputationLevelUpUIController repUp = ReputationLevelUpUIController.Build(ui.SceneObject);
        ui.Screens.ReputationLevelUp = repUp;
        var streak = DailyStreakRewardsUIPanel.Build(ui.SceneObject);
        ui.DailyStreakUIPanel = streak;
        // Both close with everything else (the streak panel claiming a waiting reward as it does).
        ui.RegisterPanel(repUp, hideForIdle: false);
        ui.RegisterPanel(streak, hideForIdle: false);
        ui.Screens.PlayerLevel = new UISingletonSlot<PlayerLevelDialog>();
        ui.Screens.ReputationLevel = new UISingletonSlot<ReputationLevelDialog>();
        ui.Screens.GiftBox = new UISingletonSlot<GiftBoxUIController>();
        var hud = ui.MainUIController as MainUIController;
        if (hud?.PlayerReputationBar?.BarIcon is { } heart)
            RewardAvailableUICheck.AttachTo(heart.SceneObject);
        QuestUIController quests = QuestUIController.Build(ui.SceneObject);
        quests.QuestNotificationIcon = hud?.QuestNotificationIcon;
        ui.Screens.Quests = quests;
        ui.Screens.CityEvents = CityEventPanel.Build(quests.SceneObject.FindDeep(QuestUIController.PanelElementName)!);
    }
}
