using System.Reflection;
using Wardex.Platform;

/// <summary>
/// What the game's managers announce belongs to them: listeners bind to their owner and go with their own life,
/// so a hospital scene loaded again hears nothing through the screens of the one before.
/// </summary>
[Collection("Game")]
public sealed class OwnedEventsTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    public void Dispose() => game.Dispose();

    // A static signal is an event by another name: it outlives every scene that binds to it.
    [Fact]
    public void Only_the_analytics_hub_keeps_static_events()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new List<string>();
        foreach (Type type in typeof(GameStatics).Assembly.GetTypes())
        {
            if (type == typeof(AnalyticsManager))
                continue;
            foreach (EventInfo e in type.GetEvents(statics))
                found.Add(type.Name + "." + e.Name);
            foreach (FieldInfo field in type.GetFields(statics))
                if (IsSignal(field.FieldType))
                    found.Add(type.Name + "." + field.Name);
        }
        Assert.Empty(found);
    }

    static bool IsSignal(Type type) =>
        type == typeof(Signal) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Signal<>));

    [Fact]
    public void A_hospital_loaded_again_is_heard_only_through_its_own_screens()
    {
        game.StartInHospital();
        var before = Listening();
        Assert.All(before, l => Assert.True(l.Count > 0, l.Name + " has no listener in the first hospital"));
        var firstEvents = CityEventManager.Instance;
        var firstWindow = CityEventWindow();
        int heardInFirst = 0;
        // Bound with no owner, as a screen that forgot to let go would be.
        firstEvents.EventStateChanged.Bind(() => heardInFirst++);
        firstEvents.LeaderboardChanged.Bind(_ => heardInFirst++);

        GameLoopController.Instance!.CloseHospitalSceneAndReload(false);
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveSceneName == SceneController.LoginSceneName, 400));
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully && SceneController.IsCurrentSceneGame(), 800), "the hospital never loaded again");

        Assert.Equal(before, Listening());
        var events = CityEventManager.Instance;
        var window = CityEventWindow();
        Assert.NotSame(firstEvents, events);
        Assert.NotSame(firstWindow, window);
        events.LeaderboardDataArrived(RecordJson.Read<GetLeaderboardResponseData>("{\"leaderboard\":[{\"name\":\"Second\",\"rank\":0,\"reputation\":5}],\"player_rank\":3}"));
        events.CurrentEventDataRefreshed(null);
        Assert.Equal(0, heardInFirst);
        Assert.Equal(["Second"], LeaderboardNames(window));
        Assert.DoesNotContain("Second", LeaderboardNames(firstWindow));
    }

    static CityEventPanel CityEventWindow() => (CityEventPanel)UIController.Instance!.Screens.CityEvents!;

    static List<string?> LeaderboardNames(CityEventPanel window) =>
        window.EventLeaderboardPanel?.LeaderboardList?.Data?.Cast<LeaderboardPlayerContainer>().Select(r => r.Name).ToList() ?? [];

    // The inbox is made on first use; made and never shown, it listens all the same.
    static List<(string Name, int Count)> Listening()
    {
        Assert.NotNull(InboxUIController.Instance);
        MobusiImplementation videos = MobusiImplementation.Instance!;
        return
        [
            ("a watched video offer", videos.VideoOfferWatched.ListenerCount),
            ("new videos", videos.NewVideosGenerated.ListenerCount),
            ("a room's placement experience", RoomManager.Instance.PlacementExperienceGranted.ListenerCount),
            ("a dialog's send-home confirmation", PatientBlockerManager.Instance.SentHomeAfterConfirm.ListenerCount),
            ("a dialog's cures bought", PatientBlockerManager.Instance.CuresGivenAfterOffer.ListenerCount),
            ("the tutorial-skip switch", TutorialManager.Instance.TutorialSkipSwitched.ListenerCount),
            ("a missing currency", PlayerProfile.CurrentPlayer.CurrencyMissing.ListenerCount),
            ("the city event's state", CityEventManager.Instance.EventStateChanged.ListenerCount),
            ("the city event's leaderboard", CityEventManager.Instance.LeaderboardChanged.ListenerCount),
            ("the friends ranking", FacebookManager.Instance.FriendsRankingArrived.ListenerCount),
        ];
    }
}
