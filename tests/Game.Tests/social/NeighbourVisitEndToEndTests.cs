
/// <summary>
/// Visiting against the loopback server over real sockets, with two devices: device B plays and saves, device A
/// opens its city map, finds B among its neighbours, visits B's hospital (shown with B's name) and returns home
/// to its own save, every step a tap through the pointer. The game's clock is the fake one; waits are on the main
/// thread's queue, never a fixed sleep.
/// </summary>
[Collection("Game")]
public sealed class NeighbourVisitEndToEndTests : LoopbackGameTests
{
    readonly string deviceA, deviceB;

    public NeighbourVisitEndToEndTests(ServerFixture server) : base(server)
    {
        deviceA = NewDevice("wardex-device-a-");
        deviceB = NewDevice("wardex-device-b-");
    }

    // Plays a little (a mark in the hospital record) and saves to the server.
    void PlayAndSave(int happilyCured)
    {
        GiftManager.Instance.HappilyCuredPatients = happilyCured;
        SaveToServer();
    }

    static string SignName => ((MainUIController)UIController.Instance!.MainUIController!).HospitalSignNameText!.Text;

    [Fact]
    public void Device_a_visits_device_bs_hospital_from_its_city_map_and_returns_home_to_its_own_save()
    {
        StartInHospital(deviceB);
        Assert.False(GameStateManager.LocalPlay);
        string nameB = PlayerProfile.CurrentPlayer.Name;
        PlayAndSave(77);
        Game.Host.Shutdown();

        StartInHospital(deviceA, pastFirstTutorial: true);
        Assert.False(GameStateManager.LocalPlay);
        string nameA = PlayerProfile.CurrentPlayer.Name;
        Assert.NotEqual(nameB, nameA);
        PlayAndSave(5);

        CityPlayerDetailsPanel card = OpenCityMap();
        Assert.Equal(UIUtil.EscapeRichText(nameB), card.SmallName!.Text);
        Assert.Equal(1, Recorded(ServerMessageType.City_Get));

        Visit(card);
        Assert.False(City.IsShowingCityMap);
        Assert.Equal(77, Hospital.DataContainer!.HappilyCuredPatients);
        Assert.Equal(UIUtil.EscapeRichText(nameB), SignName);
        Assert.Equal(1, Recorded(ServerMessageType.Hospital_Neighbour_Get));

        // Pressed twice in a row, the way home still asks for one login.
        int logins = Recorded(ServerMessageType.Login);
        ReturnHome(taps: 2);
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
