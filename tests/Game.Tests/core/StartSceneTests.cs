/*
 * Drives the game from its start through the login scene to the hospital scene and checks what
 * each stage leaves in the crash reporter, the preferences and the static state. A test prepares
 * the host first, calls GameApp.Start, then advances the game with Step or RunUntil, since the
 * stages take several steps. Tests of single helpers skip the start and call them on the bare
 * host. The host is created for each test and disposed after it.
 */
using Wardex.Platform;

[Collection("Game")]
public sealed class StartSceneTests : IDisposable
{
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Start_sequence_sets_the_crash_context_and_moves_on_to_login()
    {
        // Stands for a key left over from earlier; the start has to remove it, as checked below.
        game.Crash.SetCustomKey("hospital_retrieved", "True");
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveSceneName == SceneController.LoginSceneName));

        // Only the first three are compared, because later stages may add breadcrumbs of their
        // own.
        Assert.Equal(
            ["StartSceneManager Start", "Requesting IDFA", "StartSceneManager done, loading login scene...."],
            game.Crash.Breadcrumbs.Take(3));
        Assert.False(game.Crash.Keys.ContainsKey("hospital_retrieved"));
        // The device id is the player's credential: the report names the device by its hash only.
        Assert.Equal(ServerSettings.HashDeviceId(game.Host.App.DeviceUniqueIdentifier), game.Crash.UserId);
        Assert.Equal(12, game.Crash.UserId!.Length);
        // Nothing was stored before this start, so there is no player checksum and the player
        // counts as new.
        Assert.Equal("False", game.Crash.Keys["is_returning"]);
        Assert.Equal("147", game.Host.Prefs.GetString("last_game_version"));
        Assert.True(game.Host.Services.Games.IsActivated);
    }

    [Fact]
    public void A_stored_player_checksum_marks_a_returning_player()
    {
        // No player record is stored beside it, so the mark follows from the checksum being there,
        // not from its matching anything.
        game.Host.Prefs.SetString(StoredPrefsManager.SavedGameChecksum, "0123abcd");
        GameApp.Start(game.Host);
        game.Step();
        Assert.Equal("True", game.Crash.Keys["is_returning"]);
    }

    [Fact]
    public void A_server_player_id_is_not_replaced_by_the_device_id()
    {
        // The order is the point: the device id arrives second and must give way to the id already
        // set.
        CrashManager.SetPlayerId("player-7");
        CrashManager.SetDefaultDeviceId("device-1");
        Assert.Equal("player-7", game.Crash.UserId);
    }

    [Fact]
    public void Local_play_goes_from_login_to_the_hospital_scene_in_the_background()
    {
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveSceneName == SceneController.LoginSceneName));
        Assert.False(SceneController.IsCurrentSceneGame());

        var login = game.Host.Scenes.FindFirstComponent<LoginUIController>();
        Assert.NotNull(login);
        // The load begins while login is still the active scene, so the test waits for the load
        // object first and for the scene change afterwards.
        Assert.True(game.RunUntil(() => login!.HospitalLoad != null));
        Assert.False(SceneController.IsCurrentSceneGame()); // still loading
        Assert.True(GameStateManager.LocalPlay);

        Assert.True(game.RunUntil(SceneController.IsCurrentSceneGame));
        Assert.Contains("Hospital (game scene) loading routine started....", game.Crash.Breadcrumbs);
    }

    [Fact]
    public void The_advertising_id_falls_back_to_the_device_id_without_a_report()
    {
        GameApp.Start(game.Host);
        game.Step(2);
        // The same call made before the start returns null and files a report, as the next test
        // shows; after two steps it has the device id to give.
        Assert.Equal(game.Host.App.DeviceUniqueIdentifier, AppUtil.GetAppAdvertisingId());
        Assert.Empty(game.Crash.Exceptions);
    }

    [Fact]
    public void Reading_the_advertising_id_before_it_is_known_reports_it()
    {
        // GameApp.Start was not called, so no id has been retrieved yet. The caller gets null and
        // the gap is reported once.
        Assert.Null(AppUtil.GetAppAdvertisingId());
        var report = Assert.Single(game.Crash.Exceptions);
        Assert.Equal(("Application", "Requested IDFA, but IDFA is not retrieved!"), (report.Name, report.Reason));
    }

    [Fact]
    public void Loading_login_ends_a_visit()
    {
        GameStateManager.IsVisitingHospital = true;
        SceneController.LoadLogin();
        Assert.False(GameStateManager.IsVisitingHospital);
    }

    [Fact]
    public void Device_facts_come_from_the_platform()
    {
        // The same number that the start sequence stores as text under "last_game_version".
        Assert.Equal(147, AppUtil.GetAppBundleCode());
        Assert.Equal(game.Host.App.Identifier, AppUtil.GetAppIdentifier());
        Assert.Equal(game.Host.App.VersionText, AppUtil.GetGameVersionCode());
        Assert.Equal(game.Host.App.PlatformCode, AppUtil.GetClientType());
    }
}
