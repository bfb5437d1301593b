
/// <summary>
/// Visiting against the loopback server over real sockets, with two devices: device B plays and saves, device A
/// opens its city map, finds B among its neighbours, visits B's hospital (shown with B's name) and returns home
/// to its own save. The game's clock is the fake one; waits are on the main thread's queue, never a fixed sleep.
/// </summary>
[Collection("Game")]
public sealed class NeighbourVisitEndToEndTests : IClassFixture<ServerFixture>, IDisposable
{
    readonly string deviceA = Directory.CreateTempSubdirectory("wardex-device-a-").FullName;
    readonly string deviceB = Directory.CreateTempSubdirectory("wardex-device-b-").FullName;
    readonly OnlineGame online;

    public NeighbourVisitEndToEndTests(ServerFixture server)
    {
        server.Reset();
        online = new OnlineGame(server);
    }

    public void Dispose()
    {
        online.Dispose();
        Directory.Delete(deviceA, recursive: true);
        Directory.Delete(deviceB, recursive: true);
    }

    GameTestHost Game => online.Game!;

    void Start(string dataDir)
    {
        online.Start(dataDir);
        Assert.True(Until(InHospital), "the hospital never loaded");
        Assert.False(GameStateManager.LocalPlay);
    }

    bool Until(Func<bool> condition) => online.Until(condition);

    static bool InHospital() => OnlineGame.InHospital();

    int Recorded(ServerMessageType type) => online.Recorded(type);

    // Plays a little (a mark in the hospital record) and saves to the server.
    void PlayAndSave(int happilyCured)
    {
        GiftManager.Instance.HappilyCuredPatients = happilyCured;
        int saves = Recorded(ServerMessageType.Autosave);
        GameLoopController.Instance!.AutoSaveGame(true, true);
        Assert.True(Until(() => Recorded(ServerMessageType.Autosave) > saves), "the save never reached the server");
    }

    static CityUIController City => (CityUIController)UIController.Instance!.CityUIController!;

    static string SignName => ((MainUIController)UIController.Instance!.MainUIController!).HospitalSignNameText!.Text;

    [Fact]
    public void Device_a_visits_device_bs_hospital_from_its_city_map_and_returns_home_to_its_own_save()
    {
        Start(deviceB);
        string nameB = PlayerProfile.CurrentPlayer.Name;
        PlayAndSave(77);
        Game.Host.Shutdown();

        Start(deviceA);
        string nameA = PlayerProfile.CurrentPlayer.Name;
        Assert.NotEqual(nameB, nameA);
        PlayAndSave(5);

        ((MainUIController)UIController.Instance!.MainUIController!).CityButtonClicked();
        Assert.True(Until(() => City.IsShowingCityMap), "the city map never opened");
        CityPlayerDetailsPanel card = City.NeighbourHospitalItems!.First(c => c.SceneObject.ActiveSelf);
        Assert.Equal(UIUtil.EscapeRichText(nameB), card.SmallName!.Text);
        Assert.Equal(1, Recorded(ServerMessageType.City_Get));

        card.VisitPlayerButtonClicked();
        Assert.True(Until(() => GameStateManager.IsVisitingHospital && InHospital()), "the visit never loaded");
        Assert.False(City.IsShowingCityMap);
        Assert.Equal(77, Hospital.DataContainer!.HappilyCuredPatients);
        Assert.Equal(UIUtil.EscapeRichText(nameB), SignName);
        Assert.Equal(1, Recorded(ServerMessageType.Hospital_Neighbour_Get));

        int logins = Recorded(ServerMessageType.Login);
        ((MainUIController)UIController.Instance!.MainUIController!).ReturnToOwnHospitalClicked();
        ((MainUIController)UIController.Instance!.MainUIController!).ReturnToOwnHospitalClicked();
        Assert.True(Until(() => !GameStateManager.IsVisitingHospital && InHospital()), "the way home never loaded");
        Assert.Equal(logins + 1, Recorded(ServerMessageType.Login));
        Assert.Equal(5, Hospital.DataContainer!.HappilyCuredPatients);
        Assert.Equal(5, GiftManager.Instance.HappilyCuredPatients);
        Assert.Equal(nameA, PlayerProfile.CurrentPlayer.Name);
        Assert.False(NeighbourRequestManager.Instance.DataRequested);
        Assert.False(NeighbourRequestManager.Instance.ReturningFromNeighbour);
        Assert.True(City.IsShowingCityMap, "the map reopens after the return");
        Assert.DoesNotContain(Game.Crash.Exceptions, e => e.Name == "Network");
    }
}
