using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Wardex.Platform;

/// <summary>
/// The only code that names stored-preference keys. Every value is text: a flag is "1" when true and an absent
/// key when false (any stored text reads as true), numbers are decimal text, and a getter gives none, false or 0
/// for an absent or unreadable value. Changes reach the disk on <see cref="Commit"/> (or at an orderly exit).
/// </summary>
public static class StoredPrefsManager
{
    public const string SavedGameKey = "saved_hospital";
    public const string SavedPlayerKey = "saved_player";
    public const string SavedLifetimeStats = "saved_lifetime_stats";
    public const string SavedGameChecksum = "saved_player_checksum";
    public const string SavedGameLogoutTimeKey = "logout_timestamp";
    public const string ShowGeneralTipsKey = "show_general_tips";
    public const string RepInfoDialogShownKey = "rep_info_dialog_shown";
    public const string GiftInfoDialogShownKey = "gift_info_dialog_shown";
    public const string AlertInfoDialogShownKey = "alert_info_dialog_shown";
    public const string DecorPropsInfoDialogShownKey = "decor_props_info_dialog_shown";
    public const string BinPropsInfoDialogShownKey = "bin_props_info_dialog_shown";
    public const string GlobalBoosterInfoDialogShownKey = "global_timed_booster_dialog_shown";
    public const string PaintShopDialogShownKey = "paint_shop_dialog_shown";
    public const string TimesGoogleLoginDialogShownKey = "times_google_login_dialog_shown";
    public const string PlayerHidRatingDialogKey = "player_hid_rating_dialog";
    public const string PlayerRatedGameKey = "player_rated_game";
    public const string RatingDialogNextShowTimeKey = "rating_dialog_next_show_timestamp";
    public const string MusicAudioKey = "music_audio";
    public const string BackgroundAudioKey = "backoground_audio";
    public const string LanguageKey = "language";
    public const string WasLoggedInToGoogle = "was_logged_in_to_google";
    public const string VipTutorialCompletedKey = "vip_tutorial_completed";
    public const string BeautyTutorialCompletedKey = "beauty_tutorial_completed";
    public const string LastGameStartVersionKey = "last_game_version";
    public const string LastLeagueUpdateTimeKey = "last_league_update_time";
    public const string LocalPlayOnlyKey = "local_play_game";
    public const string QFALoadingSuccessfulKey = "QFA_loading_successful";
    public const string QFAFirstLaunchCompleteKey = "QFA_first_launch_complete";

    const string FlagOn = "1";

    static PreferencesStore Prefs => GameHost.Current.Prefs;

    // The store behind the keys

    /// <summary>Stores the text under the key; none deletes the key instead.</summary>
    public static void SetOrClearValue(string key, string? value)
    {
        if (value == null)
            Prefs.DeleteKey(key);
        else
            Prefs.SetString(key, value);
    }

    /// <summary>The stored text, or none when the key does not exist.</summary>
    public static string? GetValueOrNull(string key) => Prefs.HasKey(key) ? Prefs.GetString(key) : null;

    public static bool IsValueSet(string key) => Prefs.HasKey(key);

    /// <summary>Writes the store to disk now.</summary>
    public static void Commit() => Prefs.Save();

    /// <summary>Writes the store to disk on a worker, in order after earlier commits; returns at once (a failure is logged).</summary>
    public static void CommitInBackground() => Prefs.SaveInBackground();

    /// <summary>Deletes every stored preference of the game, not only the keys named here.</summary>
    public static void ClearStoredPrefs() => Prefs.DeleteAll();

    static void SetFlag(string key, bool flag) => SetOrClearValue(key, flag ? FlagOn : null);

    static bool GetFlag(string key) => IsValueSet(key);

    static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    static long GetLong(string key) =>
        long.TryParse(GetValueOrNull(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) ? value : 0;

    static int GetInt(string key) =>
        int.TryParse(GetValueOrNull(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : 0;

    // Local save

    public static void SetSavedHospital(string? text) => SetOrClearValue(SavedGameKey, text);
    public static string? GetSavedHospital() => GetValueOrNull(SavedGameKey);

    /// <summary>Stores the hospital record's text, made later from a record nothing changes any more (by the background commit, or the first read).</summary>
    public static void SetSavedHospitalDeferred(DeferredText text) => Prefs.SetDeferredString(SavedGameKey, text);

    /// <summary>What the stored hospital text was stored as, without making a deferred one; none when there is none.</summary>
    public static object? GetSavedHospitalSource() => Prefs.GetStringSource(SavedGameKey);
    public static bool DoesLocalSaveExist() => IsValueSet(SavedGameKey);

    /// <summary>Stores or clears the player record; a stored record also gets its checksum when asked. Clearing leaves the checksum as it was.</summary>
    public static void SetSavedPlayer(string? text, bool saveChecksum)
    {
        SetOrClearValue(SavedPlayerKey, text);
        if (text != null && saveChecksum)
            SetSavedPlayerChecksum(text);
    }

    public static string? GetSavedPlayer() => GetValueOrNull(SavedPlayerKey);

    /// <summary>
    /// Stores the player record's text and its checksum, both made later from a record nothing changes any more
    /// (by the background commit, or the first read): the text the serializer writes, and the digest of that text.
    /// </summary>
    public static void SetSavedPlayerDeferred(PlayerContainer record)
    {
        var text = new DeferredText(record.ToJson);
        Prefs.SetDeferredString(SavedPlayerKey, text);
        Prefs.SetDeferredString(SavedGameChecksum, new DeferredText(() => CalculatePlayerChecksum(text.Value)!));
    }

    /// <summary>What the stored player text was stored as, without making a deferred one; none when there is none.</summary>
    public static object? GetSavedPlayerSource() => Prefs.GetStringSource(SavedPlayerKey);

    /// <summary>What the stored checksum was stored as, without making a deferred one; none when there is none.</summary>
    public static object? GetSavedPlayerChecksumSource() => Prefs.GetStringSource(SavedGameChecksum);

    public static void SetSavedLifetimeStats(string? text) => SetOrClearValue(SavedLifetimeStats, text);

    /// <summary>Stores the lifetime statistics' text, made later from a record nothing changes any more (by the background commit, or the first read).</summary>
    public static void SetSavedLifetimeStatsDeferred(HospitalAnalyticsContainer record) =>
        Prefs.SetDeferredString(SavedLifetimeStats, new DeferredText(record.ToJson));
    public static string? GetSavedLifetimeStats() => GetValueOrNull(SavedLifetimeStats);

    public static void SetSavedPlayerChecksum(string? playerData) => SetOrClearValue(SavedGameChecksum, CalculatePlayerChecksum(playerData));
    public static string? GetSavedPlayerChecksum() => GetValueOrNull(SavedGameChecksum);

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hexadecimal digits; none for none.</summary>
    public static string? CalculatePlayerChecksum(string? playerData)
    {
        if (playerData == null)
            return null;
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(playerData)));
    }

    public static void SetLocalLogoutTimestamp(string? text) => SetOrClearValue(SavedGameLogoutTimeKey, text);
    public static string? GetLocalLogoutTimestamp() => GetValueOrNull(SavedGameLogoutTimeKey);

    // Dialogs and tips

    public static void SetShowGeneralTips(bool flag) => SetFlag(ShowGeneralTipsKey, flag);
    public static bool GetShowGeneralTips() => GetFlag(ShowGeneralTipsKey);

    /// <summary>One of the info-dialog flags, named by its key.</summary>
    public static void SetIsInfoDialogShown(string key, bool flag) => SetFlag(key, flag);
    public static bool GetIsInfoDialogShown(string key) => GetFlag(key);

    public static void SetTimesGoogleLoginShown(int count) => SetOrClearValue(TimesGoogleLoginDialogShownKey, Decimal(count));
    public static int GetTimesGoogleLoginShown() => GetInt(TimesGoogleLoginDialogShownKey);

    // Rating prompt

    public static void SetHasPlayerHidRatingDialog(bool flag) => SetFlag(PlayerHidRatingDialogKey, flag);
    public static bool GetHasPlayerHidRatingDialog() => GetFlag(PlayerHidRatingDialogKey);

    public static void SetHasPlayerRatedGame(bool flag) => SetFlag(PlayerRatedGameKey, flag);
    public static bool GetHasPlayerRatedGame() => GetFlag(PlayerRatedGameKey);

    public static void SetRatingDialogNextShownTime(long time) => SetOrClearValue(RatingDialogNextShowTimeKey, Decimal(time));
    public static long GetRatingDialogNextShowTime() => GetLong(RatingDialogNextShowTimeKey);

    // Audio: the key holds "1" while the sound is on; an absent key means muted.

    public static void SetMusicMute(string? text) => SetOrClearValue(MusicAudioKey, text);
    public static bool GetIsMusicMuted() => !IsValueSet(MusicAudioKey);

    public static void SetBackgroundNoiseMute(string? text) => SetOrClearValue(BackgroundAudioKey, text);
    public static bool GetIsBackgroundNoiseMuted() => !IsValueSet(BackgroundAudioKey);

    // Language

    public static void SetLanguage(string? code) => SetOrClearValue(LanguageKey, code);
    public static string? GetLanguage() => GetValueOrNull(LanguageKey);

    // Games service and tutorials

    public static void SetWasLoggedInToGoogle(bool flag) => SetFlag(WasLoggedInToGoogle, flag);
    public static bool GetWasLoggedInToGoogle() => GetFlag(WasLoggedInToGoogle);

    public static void SetIsVipTutorialCompleted(bool flag) => SetFlag(VipTutorialCompletedKey, flag);
    public static bool GetIsVipTutorialCompleted() => GetFlag(VipTutorialCompletedKey);

    public static void SetIsBeautyTutorialCompleted(bool flag) => SetFlag(BeautyTutorialCompletedKey, flag);
    public static bool GetIsBeautyTutorialCompleted() => GetFlag(BeautyTutorialCompletedKey);

    // Versions and server state

    /// <summary>Stores the bundle version code of this build.</summary>
    public static void SetLastGameStartVersion() => SetLastGameStartVersion(AppUtil.GetAppBundleCode());

    public static void SetLastGameStartVersion(int buildCode) => SetOrClearValue(LastGameStartVersionKey, Decimal(buildCode));
    public static int GetLastGameStartVersion() => GetInt(LastGameStartVersionKey);

    public static void SetLastLeagueUpdateTime(long time) => SetOrClearValue(LastLeagueUpdateTimeKey, Decimal(time));
    public static long GetLastLeagueUpdateTime() => GetLong(LastLeagueUpdateTimeKey);

    public static void SetLocalPlayFlag(bool flag) => SetFlag(LocalPlayOnlyKey, flag);
    public static bool GetLocalPlayFlag() => GetFlag(LocalPlayOnlyKey);

    public static void SetQFALoadingSuccessful(bool flag) => SetFlag(QFALoadingSuccessfulKey, flag);
    public static bool IsQFALoadingSuccessful() => GetFlag(QFALoadingSuccessfulKey);

    public static void SetQFAFirstLaunchComplete(bool flag) => SetFlag(QFAFirstLaunchCompleteKey, flag);
    public static bool IsQFAFirstLaunchComplete() => GetFlag(QFAFirstLaunchCompleteKey);
}
