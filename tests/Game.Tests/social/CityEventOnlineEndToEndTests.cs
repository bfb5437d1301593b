using Wardex.Platform;

/// <summary>
/// The city event against the loopback server's sample event, over real sockets: a visit to a neighbour and the
/// way home keep the registration and the score (the visited hospital's cures are not the player's), and a
/// registration the server never answers gives its fee back after the request time-out and may be tried again.
/// The game's clock is the fake one; waits are on the main thread's queue, never a fixed sleep.
/// </summary>
[Collection("Game")]
public sealed class CityEventOnlineEndToEndTests : LoopbackGameTests
{
    readonly string deviceA, deviceB;

    public CityEventOnlineEndToEndTests(ServerFixture server) : base(server)
    {
        deviceA = NewDevice("wardex-event-a-");
        deviceB = NewDevice("wardex-event-b-");
    }

    static void Cure(int patients)
    {
        for (int i = 0; i < patients; i++)
            PatientManager.PatientFinished(new Patient { IllnessType = IllnessType.CommonCold }, curedSuccessfully: true);
    }

    static (bool Participating, int Score, int? EventId) EventState() =>
        (CityEventManager.Instance.IsParticipatingInEvent, CityEventManager.Instance.CurrentEventScore, CityEventManager.Instance.CurrentEvent?.Id);

    [Fact]
    public async Task A_visit_and_the_way_home_keep_the_registration_and_the_score()
    {
        await Server.EventControlAsync("start");
        StartInHospital(deviceB, pastFirstTutorial: true);
        SaveToServer("device B's save");
        Game.Host.Shutdown();

        StartInHospital(deviceA, pastFirstTutorial: true);
        PlayerProfile.CurrentPlayer.ReceiveMoney(2000);
        Assert.True(CityEventManager.Instance.RequestRegisterAsParticipant());
        Assert.True(Until(() => CityEventManager.Instance.IsParticipatingInEvent), "the registration was never answered");
        Cure(2);
        var registered = EventState();
        Assert.Equal((true, 40), (registered.Participating, registered.Score));

        // The player opens the city map, the first neighbour's card and taps its visit button.
        Visit(OpenCityMap());
        Assert.Equal(registered, EventState());
        // Cures in the neighbour's hospital are the neighbour's.
        Cure(3);
        Assert.Equal(registered, EventState());

        ReturnHome();
        Assert.Equal(registered, EventState());
        Assert.Equal(2, CityEventManager.Instance.CurrentEvent!.Goals.Single(g => g.TargetIllness == IllnessType.CommonCold).TimesScored);
        Cure(1);
        Assert.Equal(60, CityEventManager.Instance.CurrentEventScore);
    }

    [Fact]
    public async Task A_registration_with_no_answer_gives_its_fee_back_after_the_time_out_and_may_be_tried_again()
    {
        await Server.EventControlAsync("start");
        StartInHospital(deviceA, pastFirstTutorial: true);
        var player = PlayerProfile.CurrentPlayer;
        player.ReceiveMoney(2000);
        long coins = player.Money;
        Server.Arm("no_answer", (int)ServerMessageType.Register_Event_Participant);

        Assert.True(CityEventManager.Instance.RequestRegisterAsParticipant());
        Assert.Equal(coins - CityEventManager.Instance.EntryFee, player.Money);
        Assert.True(Until(() => Recorded(ServerMessageType.Register_Event_Participant) == 1));
        Assert.False(CityEventManager.Instance.RequestRegisterAsParticipant());
        Game.Headless.RunFor(CityEventManager.RegistrationTimeOutSeconds - 1);
        Assert.True(CityEventManager.Instance.IsRegistrationPending);
        Game.Headless.RunFor(1.5);
        Assert.False(CityEventManager.Instance.IsRegistrationPending);
        Assert.Equal(coins, player.Money);
        Assert.False(CityEventManager.Instance.IsParticipatingInEvent);
        Assert.Equal(LocalizationManager.GetText(LocalizationKeys.InfomessagesErrorEventRegistrationText), UIController.Instance!.GeneralInfoText!.Text);

        Assert.True(CityEventManager.Instance.RequestRegisterAsParticipant());
        Assert.True(Until(() => CityEventManager.Instance.IsParticipatingInEvent), "the second registration was never answered");
        Assert.Equal(coins - CityEventManager.Instance.EntryFee, player.Money);
    }
}
