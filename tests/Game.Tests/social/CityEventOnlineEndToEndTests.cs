using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The city event against the loopback server's sample event, over real sockets: a visit to a neighbour and the
/// way home keep the registration and the score (the visited hospital's cures are not the player's), and a
/// registration the server never answers gives its fee back after the request time-out and may be tried again.
/// The game's clock is the fake one; waits are on the main thread's queue, never a fixed sleep.
/// </summary>
[Collection("Game")]
public sealed class CityEventOnlineEndToEndTests : IClassFixture<ServerFixture>, IDisposable
{
    readonly ServerFixture server;
    readonly string deviceA = Directory.CreateTempSubdirectory("wardex-event-a-").FullName;
    readonly string deviceB = Directory.CreateTempSubdirectory("wardex-event-b-").FullName;
    readonly OnlineGame online;

    public CityEventOnlineEndToEndTests(ServerFixture server)
    {
        this.server = server;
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

    bool Until(Func<bool> condition) => online.Until(condition);

    void Start(string dataDir)
    {
        online.Start(dataDir);
        Assert.True(Until(OnlineGame.InHospital), "the hospital never loaded");
        HospitalSceneFixture.LeaveFirstTutorial();
    }

    static void Cure(int patients)
    {
        for (int i = 0; i < patients; i++)
            PatientManager.PatientFinished(new Patient { IllnessType = IllnessType.CommonCold }, curedSuccessfully: true);
    }

    static (bool Participating, int Score, int? EventId) EventState() =>
        (CityEventManager.IsParticipatingInEvent, CityEventManager.CurrentEventScore, CityEventManager.CurrentEvent?.Id);

    [Fact]
    public async Task A_visit_and_the_way_home_keep_the_registration_and_the_score()
    {
        await server.EventControlAsync("start");
        Start(deviceB);
        int saves = online.Recorded(ServerMessageType.Autosave);
        GameLoopController.Instance!.AutoSaveGame(true, true);
        Assert.True(Until(() => online.Recorded(ServerMessageType.Autosave) > saves), "device B's save never reached the server");
        Game.Host.Shutdown();

        Start(deviceA);
        PlayerProfile.CurrentPlayer.ReceiveMoney(2000);
        Assert.True(CityEventManager.RequestRegisterAsParticipant());
        Assert.True(Until(() => CityEventManager.IsParticipatingInEvent), "the registration was never answered");
        Cure(2);
        var registered = EventState();
        Assert.Equal((true, 40), (registered.Participating, registered.Score));

        var city = (CityUIController)UIController.Instance!.CityUIController!;
        Game.Tap(Game.Host.UI.Find("CityButton")!);
        Assert.True(Until(() => city.IsShowingCityMap), "the city map never opened");
        // The player drags the map to the middle, opens the first neighbour's card and taps its visit button.
        city.StopAutoscrolling();
        city.MapScrollPosition = new Vector2(0.5f, 0.5f);
        CityPlayerDetailsPanel card = city.NeighbourHospitalItems!.First(c => c.SceneObject.ActiveSelf);
        Game.Tap(card.SmallDetailsPanel!.GetComponent<UIElement>()!);
        Assert.True(Until(() => card.LargeDetailsPanel!.ActiveSelf), "the neighbour's card never opened");
        Game.Tap(card.VisitButton!.GetComponent<UIElement>()!);
        Assert.True(Until(() => GameStateManager.IsVisitingHospital && OnlineGame.InHospital()), "the visit never loaded");
        Assert.Equal(registered, EventState());
        // Cures in the neighbour's hospital are the neighbour's.
        Cure(3);
        Assert.Equal(registered, EventState());

        Game.Tap(Game.Host.UI.Find("ReturnToHospitalButton")!);
        Assert.True(Until(() => !GameStateManager.IsVisitingHospital && OnlineGame.InHospital()), "the way home never loaded");
        Assert.Equal(registered, EventState());
        Assert.Equal(2, CityEventManager.CurrentEvent!.Goals.Single(g => g.TargetIllness == IllnessType.CommonCold).TimesScored);
        Cure(1);
        Assert.Equal(60, CityEventManager.CurrentEventScore);
    }

    [Fact]
    public async Task A_registration_with_no_answer_gives_its_fee_back_after_the_time_out_and_may_be_tried_again()
    {
        await server.EventControlAsync("start");
        Start(deviceA);
        var player = PlayerProfile.CurrentPlayer;
        player.ReceiveMoney(2000);
        long coins = player.Money;
        server.Arm("no_answer", (int)ServerMessageType.Register_Event_Participant);

        Assert.True(CityEventManager.RequestRegisterAsParticipant());
        Assert.Equal(coins - CityEventManager.EntryFee, player.Money);
        Assert.True(Until(() => online.Recorded(ServerMessageType.Register_Event_Participant) == 1));
        Assert.False(CityEventManager.RequestRegisterAsParticipant());
        Game.Headless.RunFor(CityEventManager.RegistrationTimeOutSeconds - 1);
        Assert.True(CityEventManager.IsRegistrationPending);
        Game.Headless.RunFor(1.5);
        Assert.False(CityEventManager.IsRegistrationPending);
        Assert.Equal(coins, player.Money);
        Assert.False(CityEventManager.IsParticipatingInEvent);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.InfomessagesErrorEventRegistrationText), UIController.Instance!.GeneralInfoText!.Text);

        Assert.True(CityEventManager.RequestRegisterAsParticipant());
        Assert.True(Until(() => CityEventManager.IsParticipatingInEvent), "the second registration was never answered");
        Assert.Equal(coins - CityEventManager.EntryFee, player.Money);
    }
}
