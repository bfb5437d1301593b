using Wardex.Platform;

/// <summary>The HUD's cup button on the hospital scene, tapped through the router: it refuses below the leagues' level and while leagues are locked.</summary>
[Collection("Game")]
public sealed class LeaguesButtonLockTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    static CityUIController City => (CityUIController)UIController.Instance!.CityUIController!;

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(4, false, true)]
    [InlineData(9, false, true)]
    [InlineData(9, true, false)]
    public void The_cup_button_opens_the_leagues_only_from_their_level_while_they_are_open(int level, bool leaguesLocked, bool opens)
    {
        TestProfiles.MakeCurrentAtLevel(level);
        LeagueManager.Instance.InitFromServerData(new LeagueLoginData
        {
            MinLeaguesLevel = 4,
            AreLeaguesLocked = leaguesLocked,
            LeagueEndTimestamp = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) + 5 * 24 * 3600,
        });
        scene.Step(5);
        Button cup = scene.Game.Host.UI.Find("LeaguesButton")!.SceneObject.GetComponent<Button>()!;
        Assert.True(cup.SceneObject.ActiveSelf);   // locked, it stays in its place
        Assert.Equal(opens, cup.Interactable);

        scene.Click("LeaguesButton");
        scene.Step(20);
        Assert.Equal(opens, City.IsShowingCityMap);
    }
}
