/*
 * Plays one city event from the first login to its reward, with a game host in the test process
 * talking to the fixture's loopback server. Start boots the game against the server's address, and
 * Until steps frames until an answer has arrived. The single test runs in a fixed order, each
 * stage using what the one before left behind: register, cure, save, rank, end the event, log in
 * again.
 */
using Wardex.GameServer;
using Wardex.Platform;

/// <summary>
/// A city event against the loopback server over real sockets: the login brings the running event, the player
/// registers (paying at the request), cures target patients, the loop saves the score, the ranking holds the
/// player, and once the event ends its reward waits as an event gift at the next login.
/// </summary>
[Collection("Game")]
public sealed class CityEventOnlineTests : IClassFixture<ServerFixture>, IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly ServerFixture server;
    readonly string dataDir = Directory.CreateTempSubdirectory("wardex-event-").FullName;
    GameTestHost? game;

    public CityEventOnlineTests(ServerFixture server)
    {
        this.server = server;
        server.Reset();
    }

    public void Dispose()
    {
        game?.Dispose();
        GameStatics.Reset();
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// Boots the game, or reboots it when one is running: the old host is disposed and the statics
    /// are reset first, so nothing in memory survives. The data folder is kept, which makes a
    /// second call a later login from the same folder.
    /// </summary>
    void Start()
    {
        game?.Dispose();
        GameStatics.Reset();
        game = new GameTestHost(frameDelta: 0.25, dataDir: dataDir);
        Time.FixedDeltaTime = 0.25f;
        ServerSettings.CommandLineAddress = server.Server.Address;
        GameApp.Start(game.Host);
        Assert.True(Until(() => SceneController.IsCurrentSceneGame() && GameStateManager.HospitalLoadedSuccessfully), "the hospital never loaded");
    }

    /// <summary>
    /// Steps frames until the condition holds or Patience runs out in real time. Each pass waits up
    /// to 10 ms for a post to the main thread, which leaves the sockets time to answer; the check
    /// after the loop catches an answer that came with the final step.
    /// </summary>
    bool Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
                return true;
            game!.Step();
            game.Host.MainThread.WaitForPost(TimeSpan.FromMilliseconds(10));
        }
        return condition();
    }

    int Recorded(ServerMessageType type) => server.Recorded().Count(r => r.TryGetProperty("message_type", out var t) && t.GetInt32() == (int)type);

    [Fact]
    public async Task Register_cure_save_rank_and_after_the_end_the_reward_waits_at_the_next_login()
    {
        Start();
        var cityEvent = CityEventManager.CurrentEvent;
        Assert.NotNull(cityEvent);
        Assert.Equal((true, false, CityEventBoard.EntryFee), (CityEventManager.CanRegisterForEvent, CityEventManager.IsParticipatingInEvent, CityEventManager.EntryFee));
        Assert.Equal(CityEventBoard.Goals.Length, cityEvent!.Goals.Count);
        Assert.Equal(CityEventBoard.Tiers.Length, cityEvent.GoalTiers!.Count);

        var player = PlayerProfile.CurrentPlayer;
        player.ReceiveMoney(2000);
        long coins = player.Money;
        Assert.True(CityEventManager.RequestRegisterAsParticipant());
        Assert.Equal(coins - CityEventBoard.EntryFee, player.Money);
        Assert.True(Until(() => CityEventManager.IsParticipatingInEvent), "the registration was never answered");
        Assert.NotNull(CityEventManager.CurrentEventLeaderboard);

        // Registering twice is refused by the server, and the second fee comes back.
        Assert.True(CityEventManager.RequestRegisterAsParticipant());
        Assert.True(Until(() => !CityEventManager.IsRegistrationPending));
        Assert.Equal(coins - CityEventBoard.EntryFee, player.Money);

        for (int i = 0; i < 15; i++)
            PatientManager.PatientFinished(new Patient { IllnessType = IllnessType.CommonCold }, curedSuccessfully: true);
        // Fifteen cures at 20 points make 300, and a single 50 on top gives 350.
        Assert.Equal(15 * 20 + 50, CityEventManager.CurrentEventScore);
        // Counted before the run, so a save sent earlier cannot satisfy the wait below.
        int saves = Recorded(ServerMessageType.Save_Event_Score);
        game!.Headless.RunFor(WardexSettings.EventAutoSaveInterval + 0.5);
        Assert.True(Until(() => Recorded(ServerMessageType.Save_Event_Score) > saves), "the score was never saved");
        // 350 places the player between the second and the third resident doctor.
        Assert.True(Until(() => CityEventManager.CurrentEventLeaderboard?.PlayerRank == 2), "the ranking never placed the player");
        // The rank counts from zero, so rank 2 is the third row.
        var own = CityEventManager.CurrentEventLeaderboard!.LeaderboardPlayers![2];
        Assert.InRange(own.Score, 350, 419);

        await server.EventControlAsync("end");
        game.Host.Shutdown();
        Start();
        var reward = SupportGiftsManager.GetNextEventGift();
        Assert.NotNull(reward);
        Assert.Equal((cityEvent.Id, CityEventBoard.EventName(cityEvent.Id), 1000), (reward!.EventId, reward.EventName, reward.Money));
        Assert.Null(CityEventManager.CurrentEvent);
    }
}
