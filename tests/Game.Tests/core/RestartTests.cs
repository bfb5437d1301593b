using Wardex.Platform;

/// <summary>The whole road: play, quit, start again on the same saves.</summary>
[Collection("Game")]
public sealed class RestartTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "wardex-restart-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GameStatics.Reset();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    GameTestHost StartGame()
    {
        var game = new GameTestHost(frameDelta: 0.25, dataDir: dataDir);
        Time.FixedDeltaTime = 0.25f;
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400), "the hospital never finished loading");
        return game;
    }

    [Fact]
    public void A_second_start_is_a_returning_player_built_from_the_local_save()
    {
        long coins;
        using (var first = StartGame())
        {
            Assert.Equal("False", first.Crash.Keys["is_returning"]);
            PlayerProfile.CurrentPlayer.ReceiveMoney(1234);
            coins = PlayerProfile.CurrentPlayer.Money;
            AnalyticsManager.Instance.LifetimeStats!.HospitalResetCount = 3;
            first.Headless.RunFor(35);
            first.Host.Shutdown();
        }
        GameStatics.Reset();

        using var second = StartGame();
        Assert.Equal("True", second.Crash.Keys["is_returning"]);
        Assert.NotNull(Hospital.DataContainer);
        Assert.False(PlayerProfile.CurrentPlayer.IsNewlyRegistered);
        Assert.Equal(coins, PlayerProfile.CurrentPlayer.Money);
        Assert.Equal(3, AnalyticsManager.Instance.LifetimeStats!.HospitalResetCount); // lifetime statistics carry on
    }

    [Fact]
    public void A_corrupt_local_save_is_reported_kept_aside_and_the_game_starts_from_the_layout()
    {
        using (var first = StartGame())
            first.Host.Shutdown();
        GameStatics.Reset();

        string corrupt = "{\"save_version\": 147, \"static_items\": [oops";
        using (var prefs = new TemporaryPrefs(dataDir))
            prefs.Store.SetString(StoredPrefsManager.SavedGameKey, corrupt);

        using var second = StartGame();
        Assert.Contains(second.Crash.Exceptions, e => e.Name == "HospitalLoading");
        Assert.Null(Hospital.DataContainer);
        var keptAside = Directory.GetFiles(dataDir, "saved_hospital.unreadable-*.json");
        Assert.Equal(corrupt, File.ReadAllText(Assert.Single(keptAside)));
        Assert.NotEqual(corrupt, StoredPrefsManager.GetSavedHospital()); // the first good save replaced it
        Assert.NotNull(LoginController.GetLocalSavedHospital());
    }

    /// <summary>Opens the preferences file of a data folder outside a running game.</summary>
    sealed class TemporaryPrefs(string dir) : IDisposable
    {
        public readonly PreferencesStore Store = new(Path.Combine(dir, PreferencesStore.FileName));
        public void Dispose() => Store.Save();
    }
}
