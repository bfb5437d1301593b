/*
 * Follows the way from the map's own leaderboard to the global one and checks order, labels and
 * buttons as they are shown. OpenMap comes first, because both panels are reached from the map.
 * After each click or delivery of data a few steps run, so that the panels have refreshed before
 * they are read.
 */
using Wardex.Platform;

/// <summary>
/// The leaderboards of the city map in the hospital scene, played locally and tapped through the router: the
/// map's own leaderboard of the neighbours and the player, and the global leaderboard it leads to.
/// </summary>
[Collection("Game")]
public sealed class CityLeaderboardTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    static CityUIController City => (CityUIController)UIController.Instance!.CityUIController!;

    void OpenMap()
    {
        scene.Click("CityButton");
        scene.Step(20);
        Assert.True(City.IsShowingCityMap);
    }

    /// <summary>
    /// The player's reputation of 25 falls between 30 and 10, which gives the third place. The
    /// spaces around Bobby Ray must be trimmed, and the own row is the one without a visit button,
    /// since there is nobody to visit.
    /// </summary>
    [Fact]
    public void The_city_maps_leaderboard_opens_from_its_button_with_the_neighbours_and_the_player_by_reputation()
    {
        PlayerProfile.CurrentPlayer.Reputation = 25;
        OpenMap();
        NeighbourRequestManager.Instance.CityDataArrived([
            new PlayerContainer { Id = "a", PlayerName = "Annabel", Reputation = 10, FriendlyId = "f1" },
            new PlayerContainer { Id = "b", PlayerName = "  Bobby Ray ", Reputation = 40, FriendlyId = "f2" },
            new PlayerContainer { Id = "c", PlayerName = "Cyrille", Reputation = 30, FriendlyId = "f3" }]);
        scene.Step(2);
        LocalLeaderboardPanel board = Assert.IsType<LocalLeaderboardPanel>(City.LocalLeaderboard);
        Assert.False(board.IsShown);

        scene.Click(LocalLeaderboardPanel.ToggleButtonName);
        scene.Step(2);
        Assert.True(board.IsShown);
        List<PlayerLeaderboardListItem> shown = board.LeaderboardItems.Where(r => r.Element.IsShown).ToList();
        Assert.Equal(["Bobby Ray", "Cyrille", PlayerProfile.CurrentPlayer.Name, "Annabel"], shown.Select(r => r.PlayerNameText!.Text));
        Assert.Equal(["1.", "2.", "3.", "4."], shown.Select(r => r.IndexText!.Text));
        Assert.Equal(["40", "30", "25", "10"], shown.Select(r => r.ReputationText!.Text));
        Assert.Equal([true, true, false, true], shown.Select(r => r.VisitButton!.ActiveSelf));
        Assert.True(shown[2].OwnPlayerBgImage!.SceneObject.ActiveSelf);

        scene.Click(LocalLeaderboardPanel.ToggleButtonName);
        scene.Step(2);
        Assert.False(board.IsShown);
    }

    [Fact]
    public void The_global_leaderboard_opens_from_the_citys_and_lists_the_best_score_first()
    {
        OpenMap();
        scene.Click(LocalLeaderboardPanel.ToggleButtonName);
        scene.Step(2);
        scene.Click(LocalLeaderboardPanel.GlobalButtonName);
        scene.Step(4);
        LeaderboardPanel global = ((LocalLeaderboardPanel)City.LocalLeaderboard!).GlobalLeaderboardPanel!;
        Assert.True(global.IsShown);
        Assert.Equal("Global leaderboard", global.PanelTitle!.Text);
        // The rows are sorted by their place on the screen and not by their data, so the check
        // covers what the player sees. ScreenRect is current only after a layout, hence this call
        // first.
        scene.Game.Host.UI.LayoutIfDirty();
        List<PlayerLeaderboardListItem> rows = global.GlobalLeaderboard!.SceneObject.GetComponentsInChildren<PlayerLeaderboardListItem>(false)
            .Where(r => r.Element.IsShown).OrderBy(r => r.Element.ScreenRect.Y).ToList();
        // An empty list would pass the order check below, so it is ruled out here.
        Assert.NotEmpty(rows);
        Assert.Equal("1.", rows[0].IndexText!.Text);
        List<long> scores = rows.Select(r => long.Parse(r.ReputationText!.Text, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(scores.OrderByDescending(s => s), scores);

        // Closing the global leaderboard must lead back to the map and not to the hospital.
        scene.Click("LeaderboardCloseButton");
        scene.Step(2);
        Assert.False(global.IsShown);
        Assert.True(City.IsShowingCityMap);
    }
}
