/*
 * Runs the game several times on one temporary data folder and checks what each later start makes
 * of the saves it finds. A test plays a first session and quits, may rewrite stored texts through
 * TemporaryPrefs while no game is running, then starts again on the same folder. The outcome is
 * read from three places: the game's static state, the exceptions recorded by the crash reporter,
 * and the files kept aside in the folder. Edits must be saved before the next start, or that start
 * reads the old texts. The tests share static game state, so they sit in one xUnit collection,
 * whose tests do not run in parallel.
 */
using Newtonsoft.Json.Linq;
using Wardex.Platform;

/// <summary>The whole road: play, quit, start again on the same saves.</summary>
[Collection("Game")]
public sealed class RestartTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the saves of
    /// another.
    /// </summary>
    readonly LocalGameFolder folder = new("wardex-restart-");

    public void Dispose() => folder.Dispose();

    GameTestHost StartGame() => folder.Start();

    [Fact]
    public void A_second_start_is_a_returning_player_built_from_the_local_save()
    {
        // Lives outside the callback because the balance has to outlast the first session. It is
        // read back after the payment, so the test does not depend on the starting money.
        long coins = 0;
        folder.PlayAndQuit(first =>
        {
            Assert.Equal("False", first.Crash.Keys["is_returning"]);
            PlayerProfile.CurrentPlayer.ReceiveMoney(1234);
            coins = PlayerProfile.CurrentPlayer.Money;
            AnalyticsManager.LifetimeStats!.HospitalResetCount = 3;
            // Gives the payment and the count time to reach the save: a run of 31 is enough for an
            // autosave in the tests below.
            first.Headless.RunFor(35);
        });

        // A using declaration ends with the method, and xUnit calls Dispose of the test class
        // after that, so the game is closed before its folder is.
        using var second = StartGame();
        Assert.Equal("True", second.Crash.Keys["is_returning"]);
        Assert.NotNull(Hospital.DataContainer);
        Assert.False(PlayerProfile.CurrentPlayer.IsNewlyRegistered);
        Assert.Equal(coins, PlayerProfile.CurrentPlayer.Money);
        Assert.Equal(3, AnalyticsManager.LifetimeStats!.HospitalResetCount); // lifetime statistics carry on
    }

    [Fact]
    public void A_corrupt_local_save_is_reported_kept_aside_and_the_game_starts_from_the_layout()
    {
        folder.PlayAndQuit();

        // Begins like a save but breaks off inside an array, at a bare word, so the text fails to
        // parse as a whole.
        string corrupt = "{\"save_version\": 147, \"static_items\": [oops";
        // The block form matters: leaving it saves the store before the game starts below. A using
        // declaration would put the save off to the end of the test.
        using (var prefs = new TemporaryPrefs(folder.Dir))
            prefs.Store.SetString(StoredPrefsManager.SavedGameKey, corrupt);

        using var second = StartGame();
        Assert.Contains(second.Crash.Exceptions, e => e.Name == "HospitalLoading");
        // No save was loaded, in contrast to the returning player above, where the container is
        // set.
        Assert.Null(Hospital.DataContainer);
        // Part of the file name varies, hence the pattern. Assert.Single then checks that there is
        // exactly one such file and hands it over for the comparison of its text.
        var keptAside = Directory.GetFiles(folder.Dir, "saved_hospital.unreadable-*.json");
        Assert.Equal(corrupt, File.ReadAllText(Assert.Single(keptAside)));
        Assert.NotEqual(corrupt, StoredPrefsManager.GetSavedHospital()); // the first good save replaced it
        Assert.NotNull(LoginController.GetLocalSavedHospital());
    }

    // Plays a first session to its first save, then lets the test change the stored texts before the next start.
    void FirstSessionThen(Action<PreferencesStore> edit)
    {
        folder.PlayAndQuit();
        // Disposed when the method returns, after the edit, so the changed texts are saved before
        // the caller can start the next game.
        using var prefs = new TemporaryPrefs(folder.Dir);
        edit(prefs.Store);
    }

    /// <summary>
    /// Changes values in the parsed tree, so a test can alter one field of a real save without
    /// writing the record by hand. The result has no added whitespace. Text that is empty or not a
    /// JSON object throws in Parse and fails the test during its preparation.
    /// </summary>
    static string EditJson(string text, Action<JObject> edit)
    {
        var json = JObject.Parse(text);
        edit(json);
        return json.ToString(Newtonsoft.Json.Formatting.None);
    }

    [Fact]
    public void A_saved_time_past_the_calendar_is_reported_and_the_hospital_loads_on_every_start()
    {
        // Takes the first room whose "rum" array starts with the number of RoomType.GP; First
        // throws if the first session saved no such room. The time written is one second past the
        // last whole second a DateTime can hold, so a plain conversion would be out of range.
        FirstSessionThen(store => store.SetString(StoredPrefsManager.SavedGameKey, EditJson(store.GetString(StoredPrefsManager.SavedGameKey),
            json => ((JArray)json["static_items"]!["rooms"]!).First(r => (int)r["rum"]![0]! == (int)RoomType.GP)["upgrade_time_end"] = 253402300800)));
        // 253402300800 is the first second of the year 10000

        for (int start = 0; start < 3; start++)
        {
            // Only the first start meets the edited time. The later two load what the game itself
            // saved after it, so a bad value written back to disk would show up there.
            bool first = start == 0;
            folder.PlayAndQuit(game =>
            {
                if (first)
                {
                    Assert.Contains(game.Crash.Exceptions, e => e.Name == "HospitalLoading" && e.Reason.Contains("upgrade_time_end", StringComparison.Ordinal));
                    // The room is expected to load in the middle of its upgrade despite the bad
                    // end time; First throws if no room is upgrading.
                    var room = RoomManager.Instance.PlacedRooms.First(r => r.IsBeingUpgraded);
                    // Read before the run, since finishing the upgrade raises the level by one.
                    int level = room.Level;
                    Assert.True(game.RunUntil(() => !room.IsBeingUpgraded, 40), "the upgrade never finished");
                    Assert.Equal(level + 1, room.Level);
                }
                // Long enough for an autosave, so the next start reads a hospital saved by this
                // session.
                game.Headless.RunFor(31);
            });
        }
    }

    [Fact]
    public void An_unreadable_player_record_starts_a_new_player_but_the_old_hospital_stays_on_disk()
    {
        string oldHospital = "";
        FirstSessionThen(store =>
        {
            oldHospital = store.GetString(StoredPrefsManager.SavedGameKey);
            // The text stops after the first key, so the player record cannot be parsed while the
            // hospital next to it stays intact.
            store.SetString(StoredPrefsManager.SavedPlayerKey, "{\"name\": ");
        });

        folder.PlayAndQuit(second =>
        {
            Assert.True(PlayerProfile.CurrentPlayer.Money == WardexSettings.StartingMoney);
            second.Headless.RunFor(31); // an autosave of the new player
            // The new player's hospital now occupies the stored key, so the old one can only
            // survive as a separate file.
            Assert.NotEqual(oldHospital, StoredPrefsManager.GetSavedHospital());
        });
        // The file names tell the two cases apart: the hospital was readable but gave way to a new
        // one, "replaced", while the player record itself was "unreadable".
        var kept = Directory.GetFiles(folder.Dir, "saved_hospital.replaced-*.json");
        Assert.Equal(oldHospital, File.ReadAllText(Assert.Single(kept)));
        Assert.Single(Directory.GetFiles(folder.Dir, "saved_player.unreadable-*.json"));
    }

    [Theory]
    [InlineData(true)]   // edited, the old checksum left in place
    [InlineData(false)]  // edited and the checksum deleted
    public void An_edited_player_record_is_refused_and_kept_aside_with_its_hospital(bool keepChecksum)
    {
        string edited = "", oldHospital = "";
        FirstSessionThen(store =>
        {
            oldHospital = store.GetString(StoredPrefsManager.SavedGameKey);
            edited = EditJson(store.GetString(StoredPrefsManager.SavedPlayerKey), json => json["money"] = 99_999_999);
            store.SetString(StoredPrefsManager.SavedPlayerKey, edited);
            // With the key kept, the stored checksum belongs to the text before the edit and
            // cannot match. With it deleted there is nothing to compare with, and that must lead
            // to the same refusal.
            if (!keepChecksum) store.DeleteKey(StoredPrefsManager.SavedGameChecksum);
        });

        using var game = StartGame();
        Assert.Equal(WardexSettings.StartingMoney, PlayerProfile.CurrentPlayer.Money);
        Assert.Contains(game.Crash.Exceptions, e => e.Name == "HospitalLoading" && e.Reason.Contains("checksum", StringComparison.Ordinal));
        // The refused text is kept exactly as edited, with its 99,999,999 coins, while the running
        // game goes on with the starting money.
        Assert.Equal(edited, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Dir, "saved_player.refused-*.json"))));
        Assert.Equal(oldHospital, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Dir, "saved_hospital.replaced-*.json"))));
    }

    [Fact]
    public void Balances_below_their_floor_are_raised_to_it_with_a_report()
    {
        FirstSessionThen(store =>
        {
            string player = EditJson(store.GetString(StoredPrefsManager.SavedPlayerKey), json =>
            {
                json["money"] = -5_000_000;
                json["exp"] = -10;
            });
            store.SetString(StoredPrefsManager.SavedPlayerKey, player);
            // The checksum is computed again from the edited text, so the record passes the check
            // that refuses edited records and its balances are really loaded. Without this step
            // the player would begin with the starting money and the floor would not be reached.
            store.SetString(StoredPrefsManager.SavedGameChecksum, StoredPrefsManager.CalculatePlayerChecksum(player)!);
        });

        using var game = StartGame();
        Assert.Equal((0L, 0L), (PlayerProfile.CurrentPlayer.Money, PlayerProfile.CurrentPlayer.Experience));
        // One report for each balance: money from -5,000,000 and experience from -10.
        Assert.Equal(2, game.Crash.Exceptions.Count(e => e.Name == "HospitalLoading" && e.Reason.Contains("raised to 0", StringComparison.Ordinal)));
    }

    /// <summary>Opens the preferences file of a data folder outside a running game.</summary>
    sealed class TemporaryPrefs(string dir) : IDisposable
    {
        /// <summary>
        /// Uses the store's own file name, so the edits land in the preferences file of the data
        /// folder. Dispose saves them, so the object must be disposed before the next game starts.
        /// </summary>
        public readonly PreferencesStore Store = new(Path.Combine(dir, PreferencesStore.FileName));
        public void Dispose() => Store.Save();
    }
}
