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

    [Fact]
    public void Only_the_analytics_hub_keeps_static_events()
    {
        var found = new List<string>();
        foreach (Type type in typeof(GameStatics).Assembly.GetTypes())
        {
            if (type == typeof(AnalyticsManager))
                continue;
            foreach (EventInfo e in type.GetEvents(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                found.Add(type.Name + "." + e.Name);
        }
        Assert.Empty(found);
    }

    [Fact]
    public void A_hospital_loaded_again_is_heard_only_through_its_own_screens()
    {
        game.StartInHospital();
        var before = Listening();
        Assert.All(before, l => Assert.True(l.Count > 0, l.Name + " has no listener in the first hospital"));

        GameLoopController.Instance!.CloseHospitalSceneAndReload(false);
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveSceneName == SceneController.LoginSceneName, 400));
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully && SceneController.IsCurrentSceneGame(), 800), "the hospital never loaded again");

        Assert.Equal(before, Listening());
    }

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
            ("the city event's state", CityEventManager.EventStateChanged.ListenerCount),
            ("the city event's leaderboard", CityEventManager.LeaderboardChanged.ListenerCount),
            ("the friends ranking", FacebookManager.Instance.FriendsRankingArrived.ListenerCount),
        ];
    }
}
