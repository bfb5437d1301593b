using System.Collections;
using Wardex.Platform;

/// <summary>
/// The hospital scene's controller. Its loading half builds the hospital in six phases; its running half
/// steps the hospital-wide managers in a fixed order, autosaves, pings, and handles focus, visits and closing.
/// </summary>
public sealed partial class GameLoopController : Component
{
    static GameLoopController? instance;

    /// <summary>The controller of the hospital scene, looked up again when the cached one is gone; none outside that scene.</summary>
    public static GameLoopController? Instance
    {
        get
        {
            if (instance == null || instance.SceneObject.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<GameLoopController>() : null;
            return instance;
        }
    }

    /// <summary>Told the name of each finishing step as it runs (used by tests).</summary>
    public static Action<string>? StepTrace;

    bool loadingRunning;
    bool? reloadAfterLoading;
    bool hospitalDestroyed;

    public TimeObject? AutoLogoutTime;
    public bool ConnectionLost;

    protected override void Start()
    {
        instance = this;
        loadingRunning = false;
        CrashManager.LogBreadcrumb("Started loading hospital...");
        StartHospital();
    }

    /// <summary>Starts the loading sequence unless one is already running.</summary>
    public void StartHospital()
    {
        if (loadingRunning) return;
        loadingRunning = true;
        hospitalDestroyed = false;
        StartRoutine(LoadingSequence());
    }

    public bool IsLoading => loadingRunning;

    // The six loading phases; a pause of the settings' loading delay follows each of the first five.
    static readonly (string Breadcrumb, Action<GameLoopController> Run)[] LoadingPhases =
    [
        ("1st hospital loading phase done", static loop => loop.InitHospitalLoading()),
        ("2nd hospital loading phase done", static _ => Hospital.Instance.CreateHospital()),
        ("3rd hospital loading phase done", static _ =>
        {
            if (PlayerProfile.CurrentPlayer.IsNewlyRegistered)
                PlayerProfile.CurrentPlayer.InitNewlyRegisteredUser();
            Hospital.Instance.InitHospital();
            AbGroupTestingManager.RequestAbSettings();
        }),
        ("4th hospital loading phase done", static _ =>
        {
            if (ShouldRunTimeSimulation())
                HospitalTimeSimulator.SimulateHospital();
        }),
        ("5th hospital loading phase done", static _ => SupportGiftsManager.Instance.ClaimSupportGifts()),
        ("", static loop =>
        {
            loop.MoveCameraToInitialPosition();
            GameStateManager.IsLoadingSavingHospital = false;
            loop.FinishHospitalCreation();
        }),
    ];

    /// <summary>Told the number (from 1) of each loading phase before it runs (used by tests).</summary>
    public static Action<int>? LoadingPhaseTrace;

    IEnumerator LoadingSequence()
    {
        // Another player's hospital may skip thousands of entries: its loading reports them once, summarised.
        if (GameStateManager.IsVisitingHospital)
            CrashManager.BeginSummary(CrashManager.HospitalLoadingExc, "Loading a visited hospital");
        for (int phase = 0; phase < LoadingPhases.Length; phase++)
        {
            var (breadcrumb, run) = LoadingPhases[phase];
            try
            {
                LoadingPhaseTrace?.Invoke(phase + 1);
                run(this);
            }
            catch (Exception e)
            {
                CrashManager.EndSummary();
                LoadingFailed(phase + 1, e);
                yield break;
            }
            if (phase < LoadingPhases.Length - 1)
                yield return PhaseDone(breadcrumb);
        }
        CrashManager.EndSummary();
        loadingRunning = false;

        // A reload asked for while the hospital was being built happens now, with a full tear-down.
        if (reloadAfterLoading is bool saveGame)
        {
            reloadAfterLoading = null;
            CloseHospitalSceneAndReload(saveGame);
        }
    }

    // A phase that throws would leave the loading gate shut for good. The half-built hospital is torn down
    // without saving (it must never replace the stored save) and the game goes back to the login scene.
    void LoadingFailed(int phase, Exception e)
    {
        CrashManager.LogException("HospitalLoading", "Hospital loading phase " + phase + " failed: " + e);
        loadingRunning = false;
        reloadAfterLoading = null;
        GameStateManager.IsSimulatingTime = false;
        GameStateManager.IsLoadingSavingHospital = false;
        GameStateManager.HospitalLoadedSuccessfully = false;
        CloseHospitalSceneAndGoToLogin(false);
    }

    static WaitForSeconds PhaseDone(string breadcrumb)
    {
        GameStateManager.CurrentLoadingPhase++;
        CrashManager.LogBreadcrumb(breadcrumb);
        return new WaitForSeconds(WardexSettings.LoadingPhaseDelay);
    }

    public void InitHospitalLoading()
    {
        AutoLogoutTime = null;
        ConnectionLost = false;
        GameStateManager.CurrentLoadingPhase = 0;
        GameStateManager.Instance.CurrentGameState = GameState.Idle;
        GameController.Instance?.CreateGameObjectParents();
        SceneController.ResetIdGenerators();
        GameStateManager.HospitalLoadedSuccessfully = false;
        GameStateManager.IsLoadingSavingHospital = true;
        UIController.Instance?.HospitalLoadingStarted();
        // Music and ambience are stored as off until switched on, so a new player would otherwise never hear them.
        if (PlayerProfile.CurrentPlayer.IsNewlyRegistered)
            AudioManager.Instance?.EnableAllSounds();
    }

    public static bool ShouldRunTimeSimulation()
    {
        if (GameStateManager.IsVisitingHospital || Hospital.DataContainer == null || PlayerProfile.CurrentPlayer.IsNewlyRegistered)
            return false;
        return TutorialActionManager.ShouldRunTimeSimulation();
    }

    /// <summary>
    /// Columns and rows from the entrance to the cell the camera starts over: the starting hospital's GP office,
    /// so at the opening zoom its reception, GP office and pharmacy all show between the HUD's button columns.
    /// </summary>
    public const int InitialCameraColumnsFromEntrance = 10, InitialCameraRowsFromEntrance = -7;

    /// <summary>Puts the camera, at once, over the cell it starts over, counted from the entrance.</summary>
    public void MoveCameraToInitialPosition()
    {
        var entrance = Hospital.Instance.HospitalEntrance;
        if (entrance == null) return;
        var cell = GridManager.Instance.GetGridCell(entrance.GridX + InitialCameraColumnsFromEntrance, entrance.GridY + InitialCameraRowsFromEntrance);
        if (cell != null)
            CameraManager.Instance?.AnimateCameraOverTarget(cell.Position, true);
    }

    static readonly (string Name, Action Run)[] FinishSteps =
    [
        ("Breadcrumb", () => CrashManager.LogBreadcrumb("Finishing hospital creation...")),
        ("RoomWallManager.RebuildRoomWalls", () =>
        {
            RoomWallManager.Instance.RebuildRoomWalls(RoomManager.Instance.PlacedRooms);
            RoomWallManager.Instance.RebuildRoomWalls(RoomManager.Instance.ConstructionSites);
        }),
        ("HospitalEnvironmentManager.UpdateEnvironment", () => HospitalEnvironmentManager.Instance?.UpdateEnvironment()),
        ("DailyLoginManager.CheckDailyStreak", () => DailyLoginManager.Instance.CheckDailyStreak()),
        ("PremiumSubManager.HospitalLoadingFinished", PremiumSubManager.HospitalLoadingFinished),
        ("UIController.HospitalLoadingFinished", () => UIController.Instance?.HospitalLoadingFinished()),
        ("NewlyRegistered", () =>
        {
            if (!PlayerProfile.CurrentPlayer.IsNewlyRegistered) return;
            PlayerProfile.CurrentPlayer.IsNewlyRegistered = false;
            UIController.Instance?.MainUIController?.HospitalLoaded();
        }),
        ("HospitalLoadedSuccessfully", () => GameStateManager.HospitalLoadedSuccessfully = true),
        ("OwnHospital", FinishOwnOrVisitedHospital),
        ("AudioManager.ResetMusicTimer", () => AudioManager.Instance?.ResetMusicTimer(2)),
        ("CollectGarbage", () =>
        {
            CrashManager.LogBreadcrumb("Collecting garbage...");
            // A full collection in the background: what building the hospital left behind is freed while play
            // starts, instead of holding up the first frame.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }),
        ("Analytics", () =>
        {
            CrashManager.LogBreadcrumb("Hospital creation done! Logging analytics...");
            if (WardexSettings.IsTesting || GameStateManager.IsVisitingHospital) return;
            AnalyticsManager.HospitalLoadingFinished();
            MobusiImplementation.Instance?.Init();
        }),
        ("AchievementsManager.SyncAchievements", () => AchievementsManager.Instance.SyncAchievements()),
    ];

    static void FinishOwnOrVisitedHospital()
    {
        if (GameStateManager.IsVisitingHospital)
        {
            var name = NeighbourRequestManager.Instance.RequestedPlayerName;
            if (!string.IsNullOrEmpty(name))
                UIController.Instance?.MainUIController?.RefreshName(name);
            return;
        }
        Instance?.AutoSaveGame(true, true);
        FacebookManager.GameLoadingCompleted();
        QuestTrigger.CheckQuestTriggers();
        PremiumSaleManager.Instance.GameLoadingCompleted();
        TimedContentManager.Instance.GameLoadingFinished();
        ServerCommunicator.Instance.RequestGetServerMessages();
    }

    public void FinishHospitalCreation()
    {
        foreach (var (name, run) in FinishSteps)
        {
            StepTrace?.Invoke(name);
            run();
        }
    }

    internal static void ResetStatics()
    {
        instance = null;
        StepTrace = null;
        LoadingPhaseTrace = null;
        FixedStepTrace = null;
    }
}
