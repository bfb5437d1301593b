/// <summary>
/// Plugs the rankings panel (the HUD's leagues button opens it while no city map is there to) and the
/// welcome-back dialog into the interface; both close with everything else.
/// </summary>
public static class LeagueScreenPanels
{
    public static void Register(UIController ui)
    {
        MultiplayerRankingsUIPanel rankings = MultiplayerRankingsUIPanel.BuildPanel(ui.SceneObject);
        ui.LeaguePanel = rankings;
        ui.RegisterPanel(rankings, hideForIdle: false);
        WelcomeUIController welcome = WelcomeUIController.Build(ui.SceneObject);
        ui.WelcomeUIController = welcome;
        ui.RegisterPanel(welcome, hideForIdle: false);
    }
}
