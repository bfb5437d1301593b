/*
 * Checks how typed settings are turned into text in the platform's key-value store and read back.
 * Each test runs on a game host started by the constructor over a temporary folder;
 * StoredPrefsManager is static, so its calls reach the store of the running host, and Store gives
 * the tests the same raw text. Restart replaces the host but keeps the folder, which separates
 * what was written to disk from what was only held in memory. Dispose shuts the game down, resets
 * its static state and then removes the folder.
 */
using Wardex.Platform;

/// <summary>The stored-preference keys, their value forms and the player-record checksum, on the platform's store.</summary>
[Collection("Game")]
public sealed class StoredPrefsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh GUID gives each case an empty
    /// store. The path is fixed for the life of the instance, which lets Restart find the data
    /// again.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "wardex-prefs-" + Guid.NewGuid().ToString("N"));
    GameHost host;

    public StoredPrefsManagerTests()
    {
        host = StartHost();
    }

    /// <summary>
    /// The order matters: shutting the host down writes pending preferences, so the folder can be
    /// deleted only afterwards. The existence check covers a run that left no folder, where
    /// Directory.Delete would throw.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        GameStatics.Reset();
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// Called again by Restart, so it must build equal options each time: the same folder, and a
    /// clock put back to the same instant.
    /// </summary>
    GameHost StartHost() => new(new HostOptions { DataDir = dataDir, Clock = new FakeClockSource(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)) });

    /// <summary>Shuts the game down and starts it again on the same data folder.</summary>
    void Restart()
    {
        // The old host must go first, since its shutdown writes what is still pending; the new one
        // then has to load the values from disk.
        host.Dispose();
        host = StartHost();
    }

    /// <summary>
    /// Read through the field on each use, because Restart replaces the host and a kept reference
    /// would point at the disposed one's store.
    /// </summary>
    PreferencesStore Store => host.Prefs;

    /// <summary>
    /// Each row holds a label, a setter, its getter and the value expected back. The calls are
    /// delegates so that they run inside the test, once a host exists. Values differ from what an
    /// absent key reads where that is tested: music set to "1" reads as not muted, while a missing
    /// key reads as muted. The checksum row stores "abc" and expects its MD5, since the setter
    /// hashes its argument, and 9,000,000,000 does not fit in an int.
    /// </summary>
    public static TheoryData<string, Action, Func<object?>, object?> TypedPairs => new()
    {
        { "saved hospital", () => StoredPrefsManager.SetSavedHospital("{\"save_version\":1}"), StoredPrefsManager.GetSavedHospital, "{\"save_version\":1}" },
        { "saved player", () => StoredPrefsManager.SetSavedPlayer("{\"player_name\":\"医院123456\"}", false), StoredPrefsManager.GetSavedPlayer, "{\"player_name\":\"医院123456\"}" },
        { "lifetime stats", () => StoredPrefsManager.SetSavedLifetimeStats("{}"), StoredPrefsManager.GetSavedLifetimeStats, "{}" },
        { "player checksum", () => StoredPrefsManager.SetSavedPlayerChecksum("abc"), StoredPrefsManager.GetSavedPlayerChecksum, "900150983cd24fb0d6963f7d28e17f72" },
        { "logout time", () => StoredPrefsManager.SetLocalLogoutTimestamp("1772366400"), StoredPrefsManager.GetLocalLogoutTimestamp, "1772366400" },
        { "general tips", () => StoredPrefsManager.SetShowGeneralTips(true), () => StoredPrefsManager.GetShowGeneralTips(), true },
        { "info dialog", () => StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.PaintShopDialogShownKey, true), () => StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.PaintShopDialogShownKey), true },
        { "google login count", () => StoredPrefsManager.SetTimesGoogleLoginShown(3), () => StoredPrefsManager.GetTimesGoogleLoginShown(), 3 },
        { "hid rating", () => StoredPrefsManager.SetHasPlayerHidRatingDialog(true), () => StoredPrefsManager.GetHasPlayerHidRatingDialog(), true },
        { "rated game", () => StoredPrefsManager.SetHasPlayerRatedGame(true), () => StoredPrefsManager.GetHasPlayerRatedGame(), true },
        { "rating time", () => StoredPrefsManager.SetRatingDialogNextShownTime(9_000_000_000L), () => StoredPrefsManager.GetRatingDialogNextShowTime(), 9_000_000_000L },
        { "music on", () => StoredPrefsManager.SetMusicMute("1"), () => StoredPrefsManager.GetIsMusicMuted(), false },
        { "ambience on", () => StoredPrefsManager.SetBackgroundNoiseMute("1"), () => StoredPrefsManager.GetIsBackgroundNoiseMuted(), false },
        { "language", () => StoredPrefsManager.SetLanguage("pt_BR"), StoredPrefsManager.GetLanguage, "pt_BR" },
        { "google sign-in", () => StoredPrefsManager.SetWasLoggedInToGoogle(true), () => StoredPrefsManager.GetWasLoggedInToGoogle(), true },
        { "vip tutorial", () => StoredPrefsManager.SetIsVipTutorialCompleted(true), () => StoredPrefsManager.GetIsVipTutorialCompleted(), true },
        { "beauty tutorial", () => StoredPrefsManager.SetIsBeautyTutorialCompleted(true), () => StoredPrefsManager.GetIsBeautyTutorialCompleted(), true },
        { "start version", () => StoredPrefsManager.SetLastGameStartVersion(), () => StoredPrefsManager.GetLastGameStartVersion(), 147 },
        { "league update", () => StoredPrefsManager.SetLastLeagueUpdateTime(-12L), () => StoredPrefsManager.GetLastLeagueUpdateTime(), -12L },
        { "local play", () => StoredPrefsManager.SetLocalPlayFlag(true), () => StoredPrefsManager.GetLocalPlayFlag(), true },
        { "loading successful", () => StoredPrefsManager.SetQFALoadingSuccessful(true), () => StoredPrefsManager.IsQFALoadingSuccessful(), true },
        { "first launch", () => StoredPrefsManager.SetQFAFirstLaunchComplete(true), () => StoredPrefsManager.IsQFAFirstLaunchComplete(), true },
    };

    [Theory]
    [MemberData(nameof(TypedPairs))]
    public void Every_typed_pair_survives_a_restart_of_the_game(string what, Action set, Func<object?> get, object? expected)
    {
        set();
        // Reading before the restart tells a mismatched setter and getter apart from a value lost
        // on the way to disk.
        Assert.Equal(expected, get());
        StoredPrefsManager.Commit();
        Restart();
        // Equals on boxed values also compares the type, so a row for a long getter needs a long
        // literal such as -12L. The message names the row that failed.
        Assert.True(expected!.Equals(get()), what + " after a restart: " + get());
    }

    [Fact]
    public void A_value_set_but_not_committed_is_still_written_at_an_orderly_exit()
    {
        // There is no Commit here on purpose: the shutdown inside Restart is what has to write the
        // value.
        StoredPrefsManager.SetLanguage("de");
        Restart();
        Assert.Equal("de", StoredPrefsManager.GetLanguage());
    }

    /// <summary>
    /// Flags are stored by presence: true writes "1" and false removes the key, so the getter needs
    /// to look only at whether the key is there.
    /// </summary>
    [Fact]
    public void A_false_flag_deletes_its_key()
    {
        StoredPrefsManager.SetIsVipTutorialCompleted(true);
        Assert.Equal("1", Store.GetString(StoredPrefsManager.VipTutorialCompletedKey));
        StoredPrefsManager.SetIsVipTutorialCompleted(false);
        Assert.False(StoredPrefsManager.IsValueSet(StoredPrefsManager.VipTutorialCompletedKey));
        Assert.Null(StoredPrefsManager.GetValueOrNull(StoredPrefsManager.VipTutorialCompletedKey));
    }

    /// <summary>
    /// The text is written straight to the store, past the setter. Even "0" and "false" read as
    /// true, so a flag can be turned off only by deleting its key.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("")]
    [InlineData("false")]
    public void A_flag_reads_true_whatever_text_it_holds(string text)
    {
        Store.SetString(StoredPrefsManager.PlayerRatedGameKey, text);
        Assert.True(StoredPrefsManager.GetHasPlayerRatedGame());
    }

    /// <summary>
    /// Null removes the key, so that row covers the absent case. "1.5" is not a whole number and
    /// 99999999999 is above int.MaxValue (2,147,483,647); both fall back to zero instead of
    /// throwing or wrapping.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("abc", 0)]
    [InlineData("2", 2)]
    [InlineData("1.5", 0)]
    [InlineData("99999999999", 0)]
    public void A_count_that_does_not_parse_reads_zero(string? text, int expected)
    {
        StoredPrefsManager.SetOrClearValue(StoredPrefsManager.TimesGoogleLoginDialogShownKey, text);
        Assert.Equal(expected, StoredPrefsManager.GetTimesGoogleLoginShown());
    }

    /// <summary>
    /// The version getter returns an int, so it needs a lambda to widen the result to long; the
    /// other two already return long and convert directly.
    /// </summary>
    public static TheoryData<string, Func<long>> NumberKeys => new()
    {
        { StoredPrefsManager.RatingDialogNextShowTimeKey, StoredPrefsManager.GetRatingDialogNextShowTime },
        { StoredPrefsManager.LastLeagueUpdateTimeKey, StoredPrefsManager.GetLastLeagueUpdateTime },
        { StoredPrefsManager.LastGameStartVersionKey, () => StoredPrefsManager.GetLastGameStartVersion() },
    };

    [Theory]
    [MemberData(nameof(NumberKeys))]
    public void Every_number_key_reads_zero_when_absent_or_unreadable(string key, Func<long> get)
    {
        Assert.Equal(0, get());
        Store.SetString(key, "soon");
        Assert.Equal(0, get());
        // A readable number comes last to prove that the getter really reads this key; the zeros
        // before it would also pass with a wrong one.
        Store.SetString(key, "12");
        Assert.Equal(12, get());
    }

    /// <summary>
    /// Unlike a false flag, a zero time keeps its key. The getter returns 0 in both cases, so only
    /// the raw text can show the difference.
    /// </summary>
    [Fact]
    public void A_rating_time_of_zero_is_stored_as_zero()
    {
        StoredPrefsManager.SetRatingDialogNextShownTime(0);
        Assert.Equal("0", Store.GetString(StoredPrefsManager.RatingDialogNextShowTimeKey));
        Assert.Equal(0, StoredPrefsManager.GetRatingDialogNextShowTime());
    }

    /// <summary>
    /// The stored text means "sound on", the reverse of the getters' question: "1" reads as not
    /// muted and an absent value as muted.
    /// </summary>
    [Fact]
    public void A_fresh_install_reads_music_and_ambience_as_muted_until_turned_on()
    {
        Assert.True(StoredPrefsManager.GetIsMusicMuted());
        Assert.True(StoredPrefsManager.GetIsBackgroundNoiseMuted());

        StoredPrefsManager.SetMusicMute("1");
        StoredPrefsManager.SetBackgroundNoiseMute("1");
        Assert.False(StoredPrefsManager.GetIsMusicMuted());
        Assert.False(StoredPrefsManager.GetIsBackgroundNoiseMuted());

        // Clearing music must leave ambience on, which shows that the two settings use separate
        // keys.
        StoredPrefsManager.SetMusicMute(null);
        Assert.True(StoredPrefsManager.GetIsMusicMuted());
        Assert.False(StoredPrefsManager.GetIsBackgroundNoiseMuted());
    }

    /// <summary>
    /// The second row holds two Chinese characters of three UTF-8 bytes each, so hashing the text
    /// in another encoding would give a different digest.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("{\"player_name\":\"医院\"}", "ccefb6ba54597ccc90d380bdf5df6030")]
    public void The_player_checksum_is_the_lower_case_hex_md5_of_the_utf8_text(string text, string expected)
    {
        Assert.Equal(expected, StoredPrefsManager.CalculatePlayerChecksum(text));
    }

    [Fact]
    public void The_checksum_of_none_is_none_and_clears_the_key()
    {
        Assert.Null(StoredPrefsManager.CalculatePlayerChecksum(null));
        // A checksum is stored first so that there is a key for the null call to remove.
        StoredPrefsManager.SetSavedPlayerChecksum("x");
        StoredPrefsManager.SetSavedPlayerChecksum(null);
        Assert.False(StoredPrefsManager.IsValueSet(StoredPrefsManager.SavedGameChecksum));
    }

    [Fact]
    public void Saving_the_player_stores_its_checksum_and_clearing_it_leaves_the_checksum()
    {
        const string player = "{\"player_name\":\"Ward\"}";
        StoredPrefsManager.SetSavedPlayer(player, saveChecksum: true);
        Assert.Equal(StoredPrefsManager.CalculatePlayerChecksum(player), StoredPrefsManager.GetSavedPlayerChecksum());

        // Without saveChecksum the record changes but the checksum still belongs to the first
        // player, so the two no longer match.
        StoredPrefsManager.SetSavedPlayer("{\"player_name\":\"Other\"}", saveChecksum: false);
        Assert.Equal(StoredPrefsManager.CalculatePlayerChecksum(player), StoredPrefsManager.GetSavedPlayerChecksum());

        // A null record deletes the player key, yet the old checksum stays even though
        // saveChecksum is true. Code that wants both gone has to clear the checksum itself.
        StoredPrefsManager.SetSavedPlayer(null, saveChecksum: true);
        Assert.Null(StoredPrefsManager.GetSavedPlayer());
        Assert.Equal(StoredPrefsManager.CalculatePlayerChecksum(player), StoredPrefsManager.GetSavedPlayerChecksum());
    }

    [Fact]
    public void The_checksum_tells_an_edited_player_record_from_the_saved_one()
    {
        StoredPrefsManager.SetSavedPlayer("{\"money\":100}", saveChecksum: true);
        // Writing to the store directly skips the checksum update, so the stored digest is still
        // that of the record with 100 money.
        Store.SetString(StoredPrefsManager.SavedPlayerKey, "{\"money\":999999}");
        Assert.NotEqual(StoredPrefsManager.GetSavedPlayerChecksum(), StoredPrefsManager.CalculatePlayerChecksum(StoredPrefsManager.GetSavedPlayer()));
    }

    /// <summary>
    /// Even an empty JSON object counts as a save: the presence of the hospital key decides, not
    /// its content.
    /// </summary>
    [Fact]
    public void The_local_save_exists_exactly_while_the_hospital_key_does()
    {
        Assert.False(StoredPrefsManager.DoesLocalSaveExist());
        StoredPrefsManager.SetSavedHospital("{}");
        Assert.True(StoredPrefsManager.DoesLocalSaveExist());
        StoredPrefsManager.SetSavedHospital(null);
        Assert.False(StoredPrefsManager.DoesLocalSaveExist());
    }

    [Fact]
    public void Clearing_deletes_every_stored_preference_not_only_the_named_keys()
    {
        StoredPrefsManager.SetLanguage("fr");
        // This key is written by its literal name through the store, so a clear that walked only
        // through the manager's own keys could leave it behind.
        Store.SetString("tutorial_isComplete_0", "1");
        StoredPrefsManager.ClearStoredPrefs();
        Assert.False(Store.HasKey(StoredPrefsManager.LanguageKey));
        Assert.False(Store.HasKey("tutorial_isComplete_0"));
    }
}
