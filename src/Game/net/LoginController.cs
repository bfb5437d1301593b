using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The login scene's logic, driven by the login screen (<see cref="LoginUIController"/>): the start of a login
/// flow, the time-out of each connection attempt and the fall-over to the next transport and finally to local
/// play, the choice between the local and the server save, and the preparation of the hospital and the player
/// before the hospital scene loads. It also reads the local save for the login request and the game loop.
/// </summary>
public static class LoginController
{
    /// <summary>Seconds a connection attempt may last at the start of every flow.</summary>
    public const float FirstTimeoutInterval = 12f;

    /// <summary>Seconds an attempt may last from the third time-out of a flow on.</summary>
    public const float LaterTimeoutInterval = 24f;

    /// <summary>Real time (seconds since program start) at which the current connection attempt began.</summary>
    public static float TimeoutTimer;

    static float connectionTimeoutInterval = FirstTimeoutInterval;

    public static int ConnectionTimeoutCount;

    public static bool ShouldHandleLoginTimeout = true;

    /// <summary>The start-up (the games-service sign-in included) is done; the screen connects only after it.</summary>
    public static bool FinishedInitLoginState;

    public static bool ServerSocketOpenedAtLeastOnce;

    /// <summary>Login data (or the local save) were loaded in this flow; a later answer of the flow is dropped.</summary>
    public static bool HospitalRetrieved;

    public static bool IsGameLoadInProgress;

    static bool attributionStarted;
    static bool adRevenueTrackingStarted;

    public static float ConnectionTimeoutInterval => connectionTimeoutInterval;

    static float RealTime => (float)Time.RealtimeSinceStartup;

    // --- The flow ---

    /// <summary>The start of a login flow: flags, transports, game flags, outside services, language, analytics, sign-in.</summary>
    public static void InitLoginState()
    {
        CrashManager.LogBreadcrumb("Initializing login state flags");
        InitLoginSceneFlags();
        CrashManager.LogBreadcrumb("Initializing login state. Time since start: " + TimeoutTimer.ToString(CultureInfo.InvariantCulture));
        ServerCommunicator.Instance.SetDefaultCommMethod();
        ServerCommunicator.Instance.BeginNewSession();
        GameStateManager.ResetGameFlags();
        CrashManager.LogBreadcrumb("Initializing Facebook....");
        FacebookManager.InitFacebook();
        CrashManager.LogBreadcrumb("Initializing third party apps");
        InitThirdParty();
        CrashManager.SetDefaultDeviceId(ServerSettings.GetDeviceId());
        // The stored language (or the device's) is the one played in; nothing overrides the player's choice.
        CrashManager.LogBreadcrumb("Loading saved language");
        LocalizationManager.LoadSavedLanguage();
        AnalyticsManager.InitLoginState();
        AnalyticsManager.SendAttributionAnalytics("af_open", null);
        InitGoogleLogin();
        CrashManager.LogBreadcrumb("Login state initialized");
    }

    public static void InitLoginSceneFlags()
    {
        IsGameLoadInProgress = false;
        ServerSocketOpenedAtLeastOnce = false;
        HospitalRetrieved = false;
        connectionTimeoutInterval = FirstTimeoutInterval;
        ShouldHandleLoginTimeout = true;
        ConnectionTimeoutCount = 0;
        InitTimeoutTimer();
    }

    public static void InitTimeoutTimer() => TimeoutTimer = RealTime;

    /// <summary>The time-out check of one fixed step of the login screen.</summary>
    public static void UpdateStep()
    {
        if (!ShouldHandleLoginTimeout || LoginUIController.Instance is not { AttemptingToConnect: true })
            return;
        float spent = RealTime - TimeoutTimer;
        if (spent > connectionTimeoutInterval)
            ConnectionTimeout((int)spent);
    }

    public static void ConnectionTimeout(int timeSpent)
    {
        int n = ConnectionTimeoutCount + 1;
        CrashManager.LogException(CrashManager.NetworkExc, "Login scene timeout #" + n.ToString(CultureInfo.InvariantCulture));
        var communicator = ServerCommunicator.Instance;
        if (communicator.AreCommMethodsExhausted())
        {
            StoredPrefsManager.SetLocalPlayFlag(true);
            StoredPrefsManager.Commit();
            Log.Info("Connection timeout, and all server comm methods have been exhausted - switching to local play!");
            CrashManager.SetReportKey("server_comm_method", "Local");
            communicator.CloseConnection();
            LoginUIController.Instance?.PlayLocally();
            ShouldHandleLoginTimeout = false;
            return;
        }
        Log.Info("Connection timeout #" + n.ToString(CultureInfo.InvariantCulture));
        if (ConnectionTimeoutCount > 1)
        {
            connectionTimeoutInterval = LaterTimeoutInterval;
            LoginUIController.Instance?.FailedToConnect();
        }
        communicator.NextCommMethod();
        ConnectionTimeoutCount++;
        InitTimeoutTimer();
        SetConnectionReportKeys(timeSpent);
    }

    public static void SetConnectionReportKeys(int timeSpent)
    {
        CrashManager.SetReportKey("server_socket_open", ServerSocketOpenedAtLeastOnce ? "True" : "False");
        CrashManager.SetReportKey("hospital_retrieved", HospitalRetrieved ? "True" : "False");
        CrashManager.SetReportKey("game_scene_loading", IsGameLoadInProgress ? "True" : "False");
        CrashManager.SetReportKey("login_scene_time_spent", timeSpent.ToString(CultureInfo.InvariantCulture));
        CrashManager.SetReportKey("server_comm_method", ServerCommunicator.Instance.GetCurrentCommString());
    }

    /// <summary>
    /// Leaves the game for the login screen, where a new login flow starts: from the hospital scene with a save
    /// (or without, when <paramref name="saveGame"/> is false), from anywhere else at once. The way back to login
    /// for the settings panel's log-out and the connection-loss dialog.
    /// </summary>
    public static void ReturnToLogin(bool saveGame = true)
    {
        if (GameLoopController.Instance is { } loop)
            loop.CloseHospitalSceneAndReload(saveGame);
        else
            SceneController.LoadLogin();
    }

    // --- Games-service sign-in ---

    public static void InitGoogleLogin()
    {
        CrashManager.LogBreadcrumb("Initializing google login....");
        bool signedIn = PlayGamesManager.IsSignedIn();
        bool enabled = PlayGamesManager.IsPlayGamesEnabled() && PlayGamesManager.CanSignIn() && ServerSettings.HasServer;
        CrashManager.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "GOOGLE login init: Is signed in: {0}. Login enabled: {1}", signedIn, enabled));
        int prompts = StoredPrefsManager.IsValueSet(StoredPrefsManager.TimesGoogleLoginDialogShownKey) ? StoredPrefsManager.GetTimesGoogleLoginShown() : -1;
        bool signedInBefore = StoredPrefsManager.GetWasLoggedInToGoogle();
        // Without a server there is nobody to link the games account to, so local play signs in to nothing; a
        // service that cannot sign in (the desktop's) is never asked, nor is the player asked to sign in to it.
        if (WardexSettings.IsDebug || signedIn || !enabled)
        {
            CrashManager.LogBreadcrumb("Skipping google login!");
            FinishedInitLoginState = true;
        }
        else if (!signedInBefore && prompts == 1)
        {
            CrashManager.LogBreadcrumb("Showing login to google dialog");
            var dialog = GenericAdvisorDialog.Instance;
            if (dialog == null)
            {
                FinishedInitLoginState = true;
                return;
            }
            dialog.ShowDialog(LocalizationManager.GetText(LocalizationKeys.InfomessagesInfoLinkingGoogleText), LocalizationManager.GetText(LocalizationKeys.ConfirmationOk),
                () =>
                {
                    CrashManager.LogBreadcrumb("Confirmed google login!");
                    dialog.ToggleVisibility(false);
                    TryLoginToGoogle();
                },
                GenericAdvisorDialog.PrNeutral,
                () =>
                {
                    CrashManager.LogBreadcrumb("Hiding google login!");
                    FinishedInitLoginState = true;
                });
        }
        else if (signedInBefore || prompts < 2)
        {
            CrashManager.LogBreadcrumb("Attempting auto login to google");
            TryLoginToGoogle();
        }
        else
        {
            FinishedInitLoginState = true;
        }
    }

    public static void TryLoginToGoogle() =>
        PlayGamesManager.SignIn(() =>
        {
            CrashManager.LogBreadcrumb("Google login done!");
            FinishedInitLoginState = true;
            if (!PlayGamesManager.IsSignedIn())
            {
                int prompts = StoredPrefsManager.IsValueSet(StoredPrefsManager.TimesGoogleLoginDialogShownKey) ? StoredPrefsManager.GetTimesGoogleLoginShown() : -1;
                StoredPrefsManager.SetTimesGoogleLoginShown(prompts + 1);
            }
        }, null, null);

    // --- Outside SDKs: connected to nothing on the desktop, started at most once per run ---

    public static void InitThirdParty() => InitAttribution();

    public static void InitAttribution()
    {
        if (attributionStarted)
            return;
        attributionStarted = true;
        Log.Info("Attribution tracking: nothing connected" + (WardexSettings.IsDebug ? " (debug mode)" : ""));
    }

    public static void InitAdRevenueTracking(string? playerId, bool isPayer)
    {
        if (WardexSettings.IsTesting || adRevenueTrackingStarted)
            return;
        adRevenueTrackingStarted = true;
        Log.Info("Ad-revenue tracking: nothing connected" + (isPayer ? " (payer)" : ""));
    }

    // --- Choosing and loading the save ---

    /// <summary>The last login answer went on with the local save rather than the server's.</summary>
    public static bool UsedLocalSave { get; private set; }

    /// <summary>Makes the login answer's records (or the local ones) the current ones; none means local play.</summary>
    public static void LoadHospitalFromLoginResponse(LoginResponseData? serverData, bool loadPlayer)
    {
        CrashManager.LogBreadcrumb("Login response data arrived, loading data from response...");
        HospitalRetrieved = true;
        HospitalContainer? hospital;
        PlayerContainer? player;
        HospitalAnalyticsContainer? stats;
        long secondsAway;
        UsedLocalSave = ShouldUseLocalSave(serverData);
        if (UsedLocalSave)
        {
            CrashManager.LogBreadcrumb("Using local save!");
            hospital = GetLocalSavedHospital();
            player = GetLocalSavedPlayer();
            stats = GetLocalSavedLifetimeStats();
            secondsAway = GetLocalTimeSpentAway(serverData?.CurrentUtc ?? 0);
        }
        else
        {
            CrashManager.LogBreadcrumb("Using server save!");
            hospital = IsBuildableServerHospital(serverData!.HospitalContainer) ? serverData.HospitalContainer : null;
            player = serverData.PlayerContainer;
            stats = serverData.LifetimeStats;
            secondsAway = serverData.TimeSpentAway;
        }

        long serverTime = 0;
        if (serverData != null)
        {
            serverTime = serverData.CurrentUtc;
            if (serverData.SupportGifts != null)
                SupportGiftsManager.Instance.AddSupportGifts(serverData.SupportGifts);
            if (serverData.LeaguesData != null)
                LeagueManager.Instance.InitFromServerData(serverData.LeaguesData);
            CityEventManager.Instance.InitFromServer(serverData.CurrentEventData);
        }

        if (loadPlayer)
        {
            InitSavedPlayer(player);
            AnalyticsManager.InitLifetimeStats(stats);
            if ((serverData != null && serverData.SoomlaEnabled) || GameStateManager.LocalPlay)
                InitAdRevenueTracking(player?.Id, player?.IsPayer ?? false);
            else
                CrashManager.LogBreadcrumb("Ad-revenue tracking start-up skipped");
        }
        Hospital.RememberHospitalContainer(hospital);
        TimeManager.Init(serverTime);
        if (!SceneController.IsCurrentSceneGame())
        {
            CrashManager.LogBreadcrumb("Initializing hospital load QF analytics...");
            AnalyticsManager.InitStartTime();
            AnalyticsManager.HospitalLoadingStarted(AnalyticsManager.StartGameLoad);
        }
        HospitalTimeSimulator.SetSecondsToSimulate(secondsAway);
    }

    /// <summary>
    /// Whether a hospital record from the server can stand as the player's hospital: none can (a new account has
    /// none yet), and so can one with the starting block open and rooms. One without them (a record of bare
    /// keys) is reported under "HospitalLoading" and refused, so it never replaces the player's local hospital.
    /// </summary>
    public static bool IsBuildableServerHospital(HospitalContainer? hospital)
    {
        if (hospital == null)
            return true;
        var items = hospital.StaticItems;
        if (items?.UnlockedBlocks?.Contains(WardexSettings.StartingBlock1Id) == true && items.CountRooms() > 0)
            return true;
        CrashManager.LogException(CrashManager.HospitalLoadingExc, "Server sent a hospital without the starting block or rooms; it is not loaded");
        return false;
    }

    /// <summary>Whether the local save wins over the login answer's, by the first rule that applies.</summary>
    public static bool ShouldUseLocalSave(LoginResponseData? serverData)
    {
        if (serverData == null)
            return true;
        if (!DoesLocalSaveExist() || !VerifyLocalSave())
            return false;
        var localPlayer = GetLocalSavedPlayer();
        if (serverData.PlayerContainer == null || !CheckLocalVsServerId(localPlayer!, serverData.PlayerContainer))
            return false;
        // An account that holds no hospital yet (this device's first login) has nothing to load: the local
        // hospital goes on, instead of a fresh one replacing it.
        if (serverData.HospitalContainer == null)
            return true;
        // A server hospital with nothing to build is never loaded over the player's own.
        if (!IsBuildableServerHospital(serverData.HospitalContainer))
            return true;
        if (HospitalContainer.IsFirstSaveMoreAdvanced(serverData.HospitalContainer, GetLocalSavedHospital()))
            return false;
        if (StoredPrefsManager.GetLocalPlayFlag())
            return true;
        return IsLocalSaveNewerThanServer(serverData);
    }

    /// <summary>
    /// Whether the two records are one player: by device after local play, else by player id. A local record
    /// with no player id was made on this device before it ever logged in, and belongs to this device's account.
    /// </summary>
    public static bool CheckLocalVsServerId(PlayerContainer local, PlayerContainer server)
    {
        if (string.IsNullOrEmpty(local.Id))
            return true;
        if (StoredPrefsManager.GetLocalPlayFlag())
            return string.Equals(local.DeviceId, server.DeviceId ?? ServerSettings.GetDeviceId(), StringComparison.Ordinal);
        return string.Equals(local.Id, server.Id, StringComparison.Ordinal);
    }

    /// <summary>The device saved more recently than the server; never when the device's save time is unknown.</summary>
    public static bool IsLocalSaveNewerThanServer(LoginResponseData serverData) =>
        GetLocalSaveTime() != 0 && GetLocalTimeSpentAway(serverData.CurrentUtc) < serverData.TimeSpentAway;

    public static bool DoesLocalSaveExist() => GetLocalSavedPlayer() != null && GetLocalSavedHospital() != null;

    public static bool VerifyLocalSave()
    {
        string? text = StoredPrefsManager.GetSavedPlayer();
        string? stored = StoredPrefsManager.GetSavedPlayerChecksum();
        return text != null && stored != null && stored == StoredPrefsManager.CalculatePlayerChecksum(text);
    }

    /// <summary>Makes the record the current player (newly registered when it holds no coins, diamonds or experience).</summary>
    public static void InitSavedPlayer(PlayerContainer? container)
    {
        if (container == null)
            return;
        PlayerProfile.InitPlayerFromServer(container, container.Money == 0 && container.PremiumMoney == 0 && container.Experience == 0);
    }

    /// <summary>
    /// Local play's records: the local save when there is one, else a new player (whose first save will replace
    /// the stored hospital, so an orphaned hospital text is kept aside first).
    /// </summary>
    internal static void LoadLocalPlay(bool simulateTimeAway)
    {
        Hospital.RememberHospitalContainer(null);
        PlayerProfile.CurrentPlayer = null!;
        if (GetLocalSavedPlayer() == null && StoredPrefsManager.GetSavedHospital() is { Length: > 0 } orphanedHospital)
            KeepAside(StoredPrefsManager.SavedGameKey, orphanedHospital, "replaced");
        LoadHospitalFromLoginResponse(null, true);
        if (!PlayerProfile.HasCurrentPlayer)
        {
            PlayerProfile.CurrentPlayer = NewPlayer();
            Hospital.RememberHospitalContainer(null);
        }
        bool saved = Hospital.DataContainer != null;
        if (saved)
            CrashManager.SetReportKey("hospital_retrieved", "True");
        // Playing with no server at all, the hospital catches up on the time since the last save; after a
        // failed login the device's clock is not trusted for that.
        HospitalTimeSimulator.SetSecondsToSimulate(simulateTimeAway && saved ? SecondsSinceLastSave() : 0);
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

    // --- The local save ---

    /// <summary>The Unix time (seconds) of the last local save; 0 when none is stored or it is not a number.</summary>
    public static long GetLocalSaveTime() =>
        long.TryParse(StoredPrefsManager.GetLocalLogoutTimestamp(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long saved) ? saved : 0;

    /// <summary>Seconds from the last local save to the given Unix time; 0 when no save time is stored (nothing to catch up on).</summary>
    public static long GetLocalTimeSpentAway(long utcNow)
    {
        long saved = GetLocalSaveTime();
        return saved == 0 ? 0 : utcNow - saved;
    }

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

    /// <summary>The stored lifetime statistics, or none when absent or unreadable (logged).</summary>
    public static HospitalAnalyticsContainer? GetLocalSavedLifetimeStats()
    {
        var text = StoredPrefsManager.GetSavedLifetimeStats();
        return string.IsNullOrEmpty(text) ? null : HospitalAnalyticsContainer.LoadStatsFromString(text);
    }

    /// <summary>
    /// Deletes every stored preference, after keeping a copy of the whole file aside ("prefs.json.cleared-…"),
    /// as an unreadable record is kept: a reset or an account link must never lose a save beyond recovery.
    /// </summary>
    public static void ClearStoredPrefsKeepingCopy()
    {
        string path = Path.Combine(GameHost.Current.DataDir, "prefs.json");
        try
        {
            StoredPrefsManager.Commit();
            if (File.Exists(path))
                KeepAside("prefs", File.ReadAllText(path), "cleared", "prefs.json.cleared-");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not keep the stored preferences aside: " + e.Message);
        }
        StoredPrefsManager.ClearStoredPrefs();
        StoredPrefsManager.Commit();
    }

    /// <summary>
    /// Keeps the text of a saved hospital that loaded with parts skipped or mended ("saved_hospital.partial-…"),
    /// before the first save writes what loaded over it.
    /// </summary>
    public static void KeepPartialHospitalAside(string text, int changes)
    {
        if (KeepAside(StoredPrefsManager.SavedGameKey, text, "partial"))
            Log.Error("The saved hospital loaded with " + changes + " part(s) skipped or mended (see the \"HospitalLoading\" reports); "
                + "the next save keeps only what loaded");
    }

    // The next save replaces a refused record, so a copy of its text goes to the data folder first, once per text:
    // "<key>.<why>-<hash>.json". True when the copy was made now.
    static bool KeepAside(string key, string text, string why, string? prefix = null)
    {
        try
        {
            string hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)))[..12].ToLowerInvariant();
            string path = Path.Combine(GameHost.Current.DataDir, (prefix ?? key + "." + why + "-") + hash + ".json");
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

    internal static void ResetStatics()
    {
        TimeoutTimer = 0;
        connectionTimeoutInterval = FirstTimeoutInterval;
        ConnectionTimeoutCount = 0;
        ShouldHandleLoginTimeout = true;
        FinishedInitLoginState = false;
        ServerSocketOpenedAtLeastOnce = false;
        HospitalRetrieved = false;
        UsedLocalSave = false;
        IsGameLoadInProgress = false;
        attributionStarted = false;
        adRevenueTrackingStarted = false;
    }
}
