/*
 * Checks what the local autosave leaves in memory and on disk. Each test starts from a loaded
 * hospital, changes the player's experience and calls Autosave, which updates the stored values at
 * once while the file is written in the background. FileOnDisk opens a second store on the same
 * path, so a test must first call WaitForBackgroundSave or shut the host down, or it may read an
 * older file.
 */
using Wardex.Platform;

/// <summary>The local autosave: written behind the game in the stored format, in order, kept over a quit, and never a step back.</summary>
[Collection("Game")]
public sealed class LocalAutosaveTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    public LocalAutosaveTests()
    {
        Time.FixedDeltaTime = 0.25f;
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400));
    }

    public void Dispose() => game.Dispose();

    static void Autosave() => GameLoopController.Instance!.AutoSaveGame(true, false);

    /// <summary>
    /// A new store reads the file itself, so its values cannot come from the running game's memory.
    /// </summary>
    PreferencesStore FileOnDisk() => new(game.Host.Prefs.FilePath);

    static void SetExperience(long experience) => PlayerProfile.CurrentPlayer.Experience = experience;

    [Fact]
    public void The_file_written_behind_the_game_holds_the_records_as_a_load_reads_them()
    {
        SetExperience(4321);
        // Taken before the save as the expected text, because the live stats are changed while the
        // write may still be under way.
        string stats = AnalyticsManager.LifetimeStats!.ToJson();
        Autosave();
        // Made after the save: the texts made behind the game hold none of it.
        SetExperience(5555);
        AnalyticsManager.LifetimeStats!.IncrementDailyLoginStreak(3);
        game.Host.Prefs.WaitForBackgroundSave();
        var file = FileOnDisk();
        string hospitalText = file.GetString(StoredPrefsManager.SavedGameKey);
        string playerText = file.GetString(StoredPrefsManager.SavedPlayerKey);
        Assert.Equal(StoredPrefsManager.GetSavedHospital(), hospitalText);
        // The checksum covers the player's text alone, so recomputing it from the file shows that
        // the two were stored as a pair.
        Assert.Equal(StoredPrefsManager.CalculatePlayerChecksum(playerText), file.GetString(StoredPrefsManager.SavedGameChecksum));
        Assert.Equal(4321, PlayerContainer.LoadPlayerDataFromString(playerText)!.Experience);
        var hospital = HospitalContainer.LoadHospitalDataFromString(hospitalText);
        Assert.NotNull(hospital);
        Assert.Equal(RoomManager.Instance.PlacedRooms.Count, hospital!.GetRoomsCount());
        // Holds only because no frame has run since the save and the later changes touch
        // experience and statistics, not the hospital.
        Assert.Equal(HospitalContainer.CompleteHospitalToContainer()!.ToJson(), hospitalText);
        Assert.NotEqual("", file.GetString(StoredPrefsManager.SavedGameLogoutTimeKey));
        Assert.Equal(stats, file.GetString(StoredPrefsManager.SavedLifetimeStats));
        // Confirms that the streak really changed the stats; otherwise the match above would prove
        // nothing about when they were captured.
        Assert.NotEqual(stats, AnalyticsManager.LifetimeStats.ToJson());
    }

    [Fact]
    public void A_quit_right_after_autosaves_keeps_the_last_of_them()
    {
        string lastHospital = "";
        for (int i = 1; i <= 5; i++)
        {
            // Rises from 1000 to 5000, because a save with less experience than the last would be
            // refused.
            SetExperience(1000 * i);
            lastHospital = HospitalContainer.CompleteHospitalToContainer()!.ToJson();
            Autosave();
        }
        string last = StoredPrefsManager.GetSavedPlayer()!;
        // There is no wait for the background save here, so the shutdown itself has to finish the
        // pending writes.
        game.Host.Shutdown();
        var file = FileOnDisk();
        Assert.Equal(last, file.GetString(StoredPrefsManager.SavedPlayerKey));
        Assert.Equal(lastHospital, file.GetString(StoredPrefsManager.SavedGameKey));
        Assert.Equal(5000, PlayerContainer.LoadPlayerDataFromString(last)!.Experience);
    }

    [Fact]
    public void A_save_that_would_go_back_is_refused_against_the_last_save_and_against_one_stored_from_elsewhere()
    {
        SetExperience(5000);
        Autosave();
        string stored = StoredPrefsManager.GetSavedPlayer()!;
        SetExperience(4000);
        Autosave();
        // Compares references: the refused save must leave the very same string in place, not
        // write an equal one.
        Assert.Same(stored, StoredPrefsManager.GetSavedPlayer());

        // A further-on player stored by something else (a login taking the server's save) is read, not the kept record.
        var ahead = PlayerContainer.PlayerToContainer(true)!;
        ahead.Experience = 9000;
        // Stored without going through Autosave, whose own last record is still 5000. Against that
        // record 6000 would pass, so the refusal below shows that the stored 9000 was read.
        StoredPrefsManager.SetSavedPlayer(ahead.ToJson(), true);
        SetExperience(6000);
        Autosave();
        Assert.Equal(9000, PlayerContainer.LoadPlayerDataFromString(StoredPrefsManager.GetSavedPlayer())!.Experience);

        // Being above 9000, this must be accepted, which shows that a refusal does not block later
        // saves.
        SetExperience(9500);
        Autosave();
        game.Host.Prefs.WaitForBackgroundSave();
        Assert.Equal(9500, PlayerContainer.LoadPlayerDataFromString(FileOnDisk().GetString(StoredPrefsManager.SavedPlayerKey))!.Experience);
    }
}
