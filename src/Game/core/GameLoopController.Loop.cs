using System.Globalization;
using Wardex.Platform;

// The running half: the fixed step, saving, ping and connection loss, focus, visits and closing the scene.
public sealed partial class GameLoopController
{
    float localAutosaveTimer;
    readonly LocalSaveRecords localSave = new();
    float serverAutosaveTimer;
    float eventAutosaveTimer;
    float lastPingTime;
    float nextPing;
    float reconnectionTime;
    TimeObject? lostFocusLogoutTime;
    bool awaitingServerUtc;

    /// <summary>The gate every per-step update checks: shut while simulating, loading or saving.</summary>
    public static bool ShouldRunUpdate() => !GameStateManager.IsSimulatingTime && !GameStateManager.IsLoadingSavingHospital;

    // The hospital-wide managers and the loop's own checks, stepped in this order.
    static readonly (string Name, Action<GameLoopController, float> Run)[] FixedSteps =
    [
        ("PatientGenerator", static (_, _) => PatientGenerator.Instance.UpdateStep()),
        ("SpecialPatientGenerator.Special", static (_, _) => SpecialPatientGenerator.GetGenerator(PatientClass.Special)?.UpdateStep()),
        ("SpecialPatientGenerator.Vip", static (_, _) => SpecialPatientGenerator.GetGenerator(PatientClass.Vip)?.UpdateStep()),
        ("CityPatientGroupManager", static (_, _) => CityPatientGroupManager.Instance.UpdateStep()),
        ("StaffHiringManager", static (_, dt) => StaffHiringManager.Instance.UpdateStep(dt)),
        ("PatientBlockerManager", static (_, dt) => PatientBlockerManager.Instance.UpdateStep(dt)),
        ("PatientCommentManager", static (_, dt) => PatientCommentManager.Instance.UpdateStep(dt)),
        ("WarehouseDailyStore", static (_, _) => WarehouseDailyStore.Instance.UpdateStep()),
        ("BlueprintStore", static (_, _) => BlueprintStore.Instance.UpdateStep()),
        ("ResearchCraftManager", static (_, _) => ResearchCraftManager.Instance.UpdateStep()),
        ("HospitalGlobalEffects", static (_, _) => HospitalGlobalEffects.Instance.UpdateStep()),
        ("QuestManager", static (_, _) => QuestManager.Instance.UpdateStep()),
        ("HospitalAlertManager", static (_, dt) => HospitalAlertManager.Instance.UpdateStep(dt)),
        ("CityEventManager", static (_, dt) => CityEventManager.Instance.UpdateStep(dt)),
        ("ServerPingLoop", static (loop, dt) => loop.ServerPingLoop(dt)),
        ("CheckAutosaves", static (loop, dt) => loop.CheckAutosaves(dt)),
        ("CheckEventAutosave", static (loop, dt) => loop.CheckEventAutosave(dt)),
        ("CheckAutoLogout", static (loop, _) => loop.CheckAutoLogout()),
        ("AnalyticsManager.CheckPlayTimeEvents", static (_, _) => AnalyticsManager.CheckPlayTimeEvents()),
    ];

    /// <summary>Told the name of each fixed-step stage as it runs (used by tests).</summary>
    public static Action<string>? FixedStepTrace;

    protected override void FixedUpdate()
    {
        // Once the scene is closing, the frame's remaining fixed steps must not bring the managers back.
        if (hospitalDestroyed || !ShouldRunUpdate()) return;
        float dt = Time.FixedDeltaTime;
        var trace = FixedStepTrace;
        foreach (var (name, run) in FixedSteps)
        {
            trace?.Invoke(name);
            run(this, dt);
        }
    }

    protected override void Update()
    {
        if (ShouldRunUpdate())
            AnalyticsManager.UpdateStep(Time.DeltaTime);
    }

    // --- Saving ---

    public bool IsAutoSaveEnabled()
    {
        if (WardexSettings.IsTesting || !ShouldRunUpdate() || GameStateManager.IsVisitingHospital) return false;
        return GameStateManager.HospitalLoadedSuccessfully && !GameStateManager.AutosaveManuallyBlocked;
    }

    public bool ShouldPerformLocalAutoSave() => localAutosaveTimer >= WardexSettings.LocalAutoSaveInterval;
    public bool ShouldPerformServerAutosave() => serverAutosaveTimer >= WardexSettings.MaxServerAutoSaveInterval;

    public void CheckAutosaves(float deltaTime)
    {
        localAutosaveTimer += deltaTime;
        serverAutosaveTimer += deltaTime;
        if (!IsAutoSaveEnabled() || GameStateManager.Instance.IsMovingGridItem()) return;
        if (ShouldPerformServerAutosave())
            AutoSaveGame(true, true);
        else if (ShouldPerformLocalAutoSave())
            AutoSaveGame(true, false);
    }

    public void AutoSaveGame(bool saveLocal, bool saveServer)
    {
        if (!IsAutoSaveEnabled()) return;
        var hospital = HospitalContainer.CompleteHospitalToContainer(localSave.Reusable());
        var player = PlayerContainer.PlayerToContainer(true);
        var lifetimeStats = AnalyticsManager.LifetimeStats;
        if (saveLocal)
        {
            SaveLocal(hospital, player, lifetimeStats);
            localAutosaveTimer = 0;
        }
        if (saveServer)
        {
            SaveToServer(hospital, player, lifetimeStats);
            serverAutosaveTimer = 0;
        }
        FilthManager.KeepSpareMarkers();
        FilthManager.KeepRoomForBins();
        PatientThoughtManager.Instance.KeepRoomAhead();
        SpecialPatientGenerator.KeepGeneratorsOffersReady();
        PatientDialogBlocker.KeepReady();
        PatientBlockerManager.Instance.KeepRoomAhead();
        PathManager.Instance.KeepRoomForWanderingTargets();
        // Last: the markers made above are components too.
        if (GameHost.HasCurrent)
            GameHost.Current.KeepRoomAhead();
    }

    public void SaveLocal(HospitalContainer? hospital, PlayerContainer? player, HospitalAnalyticsContainer? lifetimeStats)
    {
        if (hospital == null || player == null) return;
        var localHospital = localSave.StoredHospital();
        var localPlayer = localSave.StoredPlayer();
        if (!ShouldOverwriteLocalSave(hospital, player, localHospital, localPlayer))
        {
            LogAutosaveException(hospital, player, localHospital, localPlayer);
            return;
        }
        // Its text is made behind the game, from a record that shares nothing with it.
        hospital.DetachFromLiveGame();
        localSave.Store(hospital, player);
        StoredPrefsManager.SetLocalLogoutTimestamp(TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now).ToString(CultureInfo.InvariantCulture));
        if (lifetimeStats != null)
            StoredPrefsManager.SetSavedLifetimeStatsDeferred(lifetimeStats.Copy());
        StoredPrefsManager.CommitInBackground();
    }

    /// <summary>
    /// Whether the new records may replace the stored ones. Experience decides; the room count only breaks a tie,
    /// so taking a room down never blocks saving once the player has progressed.
    /// </summary>
    public static bool ShouldOverwriteLocalSave(HospitalContainer hospital, PlayerContainer player,
        HospitalContainer? localHospital, PlayerContainer? localPlayer) =>
        !HospitalContainer.IsLocalSaveMoreAdvanced(localHospital, localPlayer, hospital, player);

    public static void LogAutosaveException(HospitalContainer hospital, PlayerContainer player,
        HospitalContainer? localHospital, PlayerContainer? localPlayer)
    {
        CrashManager.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "Rooms: {0} new vs. {1} old. Exp: {2} new vs {3} old",
            hospital.GetRoomsCount(), localHospital?.GetRoomsCount() ?? 0, player.Experience, localPlayer?.Experience ?? 0));
        CrashManager.LogException("HospitalSaving", "Local autosave would revert game to worse state!");
    }

    public void SaveToServer(HospitalContainer? hospital, PlayerContainer? player, HospitalAnalyticsContainer? lifetimeStats)
    {
        if (hospital == null || player == null || GameStateManager.LocalPlay || ConnectionLost) return;
        // Its text is made behind the game too, from records that share nothing with the live game (a record the
        // local save has cut loose already is left as it is); the hospital record is not filled again by the next
        // save until this text is made.
        hospital.DetachFromLiveGame();
        var request = ServerCommunicator.Instance.RequestAutosave(hospital, player, lifetimeStats?.Copy(), AestheticsNeedManager.Instance.HospitalBeautyValue);
        if (request?.TextBehindTheGame is { } text)
            localSave.KeepWhileRead(hospital, text);
    }

    // --- City-event score ---

    public bool ShouldPerformEventAutosave()
    {
        if (GameStateManager.LocalPlay) return false;
        var current = CityEventManager.Instance.CurrentEvent;
        return current != null && current.IsActive && CityEventManager.Instance.IsParticipatingInEvent;
    }

    public void CheckEventAutosave(float deltaTime)
    {
        eventAutosaveTimer += deltaTime;
        if (ShouldPerformEventAutosave() && eventAutosaveTimer > WardexSettings.EventAutoSaveInterval)
            PerformEventAutosave();
    }

    public void PerformEventAutosave()
    {
        var current = CityEventManager.Instance.CurrentEvent;
        if (current != null)
            ServerCommunicator.Instance.RequestSaveEventScore(CityEventManager.Instance.CurrentEventScore, current.GetGoalScores());
        eventAutosaveTimer = 0;
    }

    // --- Ping and connection loss ---

    public void ServerPingLoop(float dt)
    {
        if (GameStateManager.LocalPlay || GameStateManager.ApplicationSentToBackground) return;
        ServerCommunicator.Instance.KeepConnectionOpen(dt);
        lastPingTime += dt;
        nextPing += dt;
        if (nextPing >= WardexSettings.PingInterval && (!ConnectionLost || reconnectionTime < WardexSettings.ReconnectionAttemptTime))
        {
            ServerCommunicator.Instance.RequestPing();
            nextPing = 0;
        }
        if (!ConnectionLost) CheckConnectionLoss();
        else reconnectionTime += dt;
    }

    public bool CheckConnectionLoss()
    {
        if (GameStateManager.LocalPlay) return false;
        if (lastPingTime < WardexSettings.ConnectionLossTime) return ConnectionLost;
        Log.Warning("Connection to the game server lost");
        GameStateManager.Instance.IsLoggedIn = false;
        reconnectionTime = 0;
        ConnectionLost = true;
        ConnectionLossDialog.Instance?.ToggleVisibility(true);
        return true;
    }

    public bool HasReconnectionFailed() => ConnectionLost && reconnectionTime >= WardexSettings.ReconnectionAttemptTime;

    public void PingRequestHandled(bool success, bool isMaintenance, bool hasLostSession)
    {
        if (isMaintenance && AutoLogoutTime == null)
        {
            Log.Warning("The game server is going down for maintenance; logging out in " + WardexSettings.MaintenanceAutoLogoutTime + " s");
            AutoLogoutTime = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.MaintenanceAutoLogoutTime));
            GenericAdvisorDialog.ShowMaintenanceInfoDialog();
        }
        if (hasLostSession)
        {
            Log.Warning("The server session was lost");
            GenericAdvisorDialog.ShowSessionLostInfoDialog();
            return;
        }
        if (success)
        {
            lastPingTime = 0;
            ConnectionLost = false;
            if (!GameStateManager.Instance.IsLoggedIn)
                ServerCommunicator.Instance.RequestRefreshSession();
        }
    }

    public void CheckAutoLogout()
    {
        if (AutoLogoutTime == null || !AutoLogoutTime.HasFinished) return;
        CloseHospitalSceneAndGoToLogin(true);
    }

    // --- Closing ---

    /// <summary>True once the hospital has been closed: further closes and reloads until the scene goes do nothing.</summary>
    public bool IsClosing => hospitalDestroyed && !loadingRunning;

    public void CloseHospitalScene(bool performSave)
    {
        if (GameStateManager.IsLoadingSavingHospital || IsClosing) return;
        if (GameStateManager.Instance.IsMovingGridItem())
            RevertToIdle();
        if (performSave)
        {
            AutoSaveGame(true, true);
            if (ShouldPerformEventAutosave()) PerformEventAutosave();
        }
        if (!GameStateManager.LocalPlay)
            ServerCommunicator.Instance.CloseConnection();
        Hospital.RememberHospitalContainer(null);
        Hospital.DestroyHospital();
        hospitalDestroyed = true;
    }

    /// <summary>Closes the scene and goes back to login; asked while a hospital is still being built, it waits for the build to end.</summary>
    public void CloseHospitalSceneAndReload(bool saveGame)
    {
        if (GameStateManager.IsLoadingSavingHospital && loadingRunning)
        {
            reloadAfterLoading = (reloadAfterLoading ?? false) || saveGame;
            return;
        }
        CloseHospitalSceneAndGoToLogin(saveGame);
    }

    // Every way back to login goes through here, so a second request in the same frame (another fixed step,
    // a focus change) neither clears the hospital again nor queues another scene load.
    void CloseHospitalSceneAndGoToLogin(bool saveGame)
    {
        if (IsClosing) return;
        CloseHospitalScene(saveGame);
        SceneController.LoadLogin();
    }

    public void CloseApplication()
    {
        NotificationsManager.Instance.FocusIsLost();
        CloseHospitalScene(true);
    }

    // A desktop window can be closed without losing focus first, so quitting always saves.
    // The process ends after this, so the server save just made goes out now, not at a next frame.
    protected override void OnApplicationQuit()
    {
        if (!hospitalDestroyed) CloseHospitalScene(true);
        if (!GameStateManager.LocalPlay && ServerCommunicator.HasInstance)
            ServerCommunicator.Instance.SendHeldBeforeQuit();
    }

    // Whatever way the scene goes away, the hospital goes with it: no manager outlives its scene.
    protected override void OnDestroy()
    {
        CrashManager.EndSummary();
        if (!hospitalDestroyed)
        {
            Hospital.DestroyHospital();
            hospitalDestroyed = true;
        }
        if (instance == this) instance = null;
    }

    // A placement or move in progress is dropped, and the screen follows.
    static void RevertToIdle()
    {
        GameController.Instance?.RevertToIdle();
        UIController.Instance?.UpdateUIState();
    }

    // --- Focus ---

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!ShouldRunUpdate()) return;
        if (hasFocus)
        {
            AppGainedFocus();
        }
        else if (GameStateManager.IsVisitingHospital)
        {
            CloseHospitalSceneAndGoToLogin(true);
        }
        else
        {
            AppLostFocus();
        }
    }

    public void AppLostFocus()
    {
        if (GameStateManager.Instance.IsMovingGridItem())
            RevertToIdle();
        GameStateManager.ApplicationSentToBackground = true;
        GameStateManager.Instance.TimeLeftHospital = TimeManager.Now;
        NotificationsManager.Instance.FocusIsLost();
        AutoSaveGame(true, true);
        if (ShouldPerformEventAutosave()) PerformEventAutosave();
        lostFocusLogoutTime = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.LostFocusLogoutTime));
    }

    public void AppGainedFocus()
    {
        if (!GameStateManager.ApplicationSentToBackground) return;
        if (GameStateManager.LocalPlay)
        {
            TimeManager.Init(0);
            float away = (float)(TimeManager.Now - GameStateManager.Instance.TimeLeftHospital).TotalSeconds;
            SimulateTimeSpentInBackground(away);
        }
        else if (ServerCommunicator.Instance.GetCommState() || GameStateManager.PlayerSentOutsideForDialog)
        {
            if (lostFocusLogoutTime != null && lostFocusLogoutTime.HasFinished)
            {
                CloseHospitalSceneAndGoToLogin(false);
            }
            else
            {
                awaitingServerUtc = true;
                ServerCommunicator.Instance.RequestRefreshSession();
            }
        }
        else
        {
            CloseHospitalSceneAndGoToLogin(false);
        }
        GameStateManager.ApplicationSentToBackground = false;
        NotificationsManager.Instance.FocusIsGained();
    }

    public void SimulateTimeSpentInBackground(float timeAway)
    {
        if (!ShouldRunTimeSimulation()) return;
        HospitalTimeSimulator.SetSecondsToSimulate(timeAway);
        HospitalTimeSimulator.SimulateHospital();
        GameStateManager.ApplicationSentToBackground = false;
    }

    public void SessionRefreshed(bool success, float timeSpentAway, double serverUtc)
    {
        if (!GameStateManager.PlayerSentOutsideForDialog && (timeSpentAway > WardexSettings.MaxBackgroundTime || !success))
        {
            CloseHospitalSceneAndGoToLogin(true);
            return;
        }
        GameStateManager.PlayerSentOutsideForDialog = false;
        GameStateManager.Instance.IsLoggedIn = true;
        if (awaitingServerUtc)
        {
            TimeManager.Init(serverUtc);
            SimulateTimeSpentInBackground(timeSpentAway);
            awaitingServerUtc = false;
        }
    }

    // --- Visits ---

    public void VisitHospital(HospitalContainer? container)
    {
        if (container == null || GameStateManager.IsLoadingSavingHospital) return;
        // The points scored since the last score save reach the server before the return's login reads them back.
        if (ShouldPerformEventAutosave()) PerformEventAutosave();
        GameStateManager.IsVisitingHospital = true;
        InputManager.Instance?.UpdateAllowedInput();
        Hospital.RememberHospitalContainer(container);
        Hospital.ClearHospital();
        UIController.Instance?.VisitHospital();
        AnalyticsManager.HospitalLoadingStarted(AnalyticsManager.OtherHospitalVisitLoad);
        StartHospital();
    }

    public void ReturnToOwnHospital()
    {
        if (GameStateManager.IsLoadingSavingHospital) return;
        Hospital.ClearHospital();
        GameStateManager.IsVisitingHospital = false;
        InputManager.Instance?.UpdateAllowedInput();
        UIController.Instance?.ReturnToOwnHospital();
        AnalyticsManager.HospitalLoadingStarted(AnalyticsManager.ReturnToOwnHospitalLoad);
        StartHospital();
    }
}
