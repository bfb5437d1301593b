using System.Collections;
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The login scene's flow. There is no game server yet, so every login is local play: the flags are reset,
/// the clock is anchored at the device's UTC time, the local save (if any) is chosen, and the hospital
/// scene is loaded in the background.
/// </summary>
public sealed class LoginController : Component
{
    /// <summary>The background load of the hospital scene, once started.</summary>
    public AsyncOperation? HospitalLoad { get; private set; }

    protected override void Start()
    {
        GameStateManager.ResetGameFlags();
        GameStateManager.LocalPlay = true;
        TimeManager.Init(0);
        Log.Info("Loading saved language");
        LocalizationManager.LoadSavedLanguage();
        ChooseLocalSave();
        StartRoutine(LoadHospitalScene());
    }

    /// <summary>Makes the local save the one the hospital is built from, or starts a new player without one.</summary>
    static void ChooseLocalSave()
    {
        var player = GetLocalSavedPlayer();
        // A player record that cannot be read or fails its checksum starts a new player with a new hospital. The
        // first autosave of that player replaces the stored hospital, so the old hospital text is kept aside first.
        if (player == null && StoredPrefsManager.GetSavedHospital() is { Length: > 0 } orphanedHospital)
            KeepAside(StoredPrefsManager.SavedGameKey, orphanedHospital, "replaced");
        var hospital = player != null ? GetLocalSavedHospital() : null;
        // A readable player keeps their progress even when the hospital record is lost: the hospital then
        // starts again from the starting layout.
        if (player != null)
            PlayerProfile.InitPlayerFromServer(player, newlyRegistered: false);
        else
            PlayerProfile.CurrentPlayer = NewPlayer();
        Hospital.RememberHospitalContainer(hospital);
        HospitalTimeSimulator.SetSecondsToSimulate(player != null && hospital != null ? SecondsSinceLastSave() : 0);
        if (player != null && hospital != null)
            CrashManager.SetReportKey("hospital_retrieved", "True");

        // Lifetime statistics carry on across sessions; an unreadable record starts them afresh (logged).
        var statsText = StoredPrefsManager.GetSavedLifetimeStats();
        if (!string.IsNullOrEmpty(statsText))
            AnalyticsManager.Instance.InitLifetimeStats(HospitalAnalyticsContainer.LoadStatsFromString(statsText));
    }

    static PlayerProfile NewPlayer() =>
        new(PlayerProfile.GetRandomPlayerName(), WardexSettings.StartingMoney, WardexSettings.StartingExp, WardexSettings.StartingPremiumMoney,
            WardexSettings.StartingReputation, "", "", null, ServerSettings.GetDeviceId(), false, false)
        { IsNewlyRegistered = true };

    static float SecondsSinceLastSave()
    {
        long loggedOut = GetLocalSaveTime();
        if (loggedOut == 0) return 0;
        return Math.Max(0, TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now) - loggedOut);
    }

    /// <summary>The Unix time (seconds) of the last local save; 0 when none is stored or it is not a number.</summary>
    public static long GetLocalSaveTime() =>
        long.TryParse(StoredPrefsManager.GetLocalLogoutTimestamp(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long saved) ? saved : 0;

    /// <summary>Seconds from the last local save to the given Unix time: the whole time when no save time is stored.</summary>
    public static long GetLocalTimeSpentAway(long utcNow) => utcNow - GetLocalSaveTime();

    /// <summary>The locally stored hospital record, or none when absent or unreadable (an unreadable one is kept aside in a file).</summary>
    public static HospitalContainer? GetLocalSavedHospital()
    {
        var text = StoredPrefsManager.GetSavedHospital();
        if (string.IsNullOrEmpty(text)) return null;
        var record = HospitalContainer.LoadHospitalDataFromString(text);
        if (record == null) KeepAside(StoredPrefsManager.SavedGameKey, text, "unreadable");
        return record;
    }

    /// <summary>
    /// The locally stored player record, or none when absent, unreadable, or not matching "saved_player_checksum"
    /// (an edited record, or one whose checksum went missing). A refused record is kept aside in a file.
    /// </summary>
    public static PlayerContainer? GetLocalSavedPlayer()
    {
        var text = StoredPrefsManager.GetSavedPlayer();
        if (string.IsNullOrEmpty(text)) return null;
        var record = PlayerContainer.LoadPlayerDataFromString(text);
        if (record == null)
        {
            KeepAside(StoredPrefsManager.SavedPlayerKey, text, "unreadable");
            return null;
        }
        if (StoredPrefsManager.GetSavedPlayerChecksum() != StoredPrefsManager.CalculatePlayerChecksum(text))
        {
            if (KeepAside(StoredPrefsManager.SavedPlayerKey, text, "refused"))
                CrashManager.LogException(RecordChecks.Category, "The stored player record does not match its checksum; a new player starts");
            return null;
        }
        return record;
    }

    // The next save replaces a refused record, so a copy of its text goes to the data folder first, once per text:
    // "<key>.<why>-<hash>.json". True when the copy was made now.
    static bool KeepAside(string key, string text, string why)
    {
        try
        {
            string hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)))[..12].ToLowerInvariant();
            string path = Path.Combine(GameHost.Current.DataDir, key + "." + why + "-" + hash + ".json");
            if (File.Exists(path)) return false;
            // Written beside and renamed, so a copy that exists is always whole.
            File.WriteAllText(path + ".tmp", text);
            File.Move(path + ".tmp", path, overwrite: true);
            Log.Error("The stored " + key + " is " + why + "; its text was kept in " + path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not keep the stored " + key + " aside: " + e.Message);
            return false;
        }
    }

    IEnumerator LoadHospitalScene()
    {
        CrashManager.SetReportKey("game_scene_loading", "True");
        CrashManager.LogBreadcrumb("Hospital (game scene) loading routine started....");
        HospitalLoad = SceneController.LoadHospitalSceneFromLogin();
        while (!HospitalLoad.IsDone)
            yield return new WaitForSeconds(1f);
    }
}
