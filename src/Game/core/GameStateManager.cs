/// <summary>
/// The interaction state and the process-wide flags the loop, the loader and the savers consult.
/// Nothing is notified on a change: whoever changes the state refreshes the UI afterwards.
/// </summary>
public sealed class GameStateManager
{
    static GameStateManager? instance;
    public static GameStateManager Instance => instance ??= new GameStateManager();

    GameState currentGameState = GameState.Idle;

    /// <summary>The interaction state; always <see cref="GameState.Idle"/> while another hospital is visited.</summary>
    public GameState CurrentGameState
    {
        get => currentGameState;
        set => currentGameState = IsVisitingHospital ? GameState.Idle : value;
    }

    /// <summary>The server session is valid.</summary>
    public bool IsLoggedIn;

    /// <summary>Game-clock time at which the application last went to the background.</summary>
    public DateTime TimeLeftHospital;

    static bool isVisitingHospital;
    static bool localPlay = true;

    public static bool IsVisitingHospital { get => isVisitingHospital; set => isVisitingHospital = value; }
    public static bool LocalPlay { get => localPlay; set => localPlay = value; }

    public static bool IsSimulatingTime;
    /// <summary>True from the first use of the class until the first loading sequence finishes its last phase.</summary>
    public static bool IsLoadingSavingHospital = true;
    public static bool HospitalLoadedSuccessfully;
    public static bool ApplicationSentToBackground;
    public static bool PlayerSentOutsideForDialog;
    public static bool AutosaveManuallyBlocked;
    public static int CurrentLoadingPhase;

    /// <summary>Placing or moving a room or prop.</summary>
    public bool IsMovingGridItem() => currentGameState is GameState.RoomPlacement or GameState.PropPlacement
        or GameState.RoomMovement or GameState.PropMovement;

    /// <summary>Clears the per-session flags; visiting, local play, the loading phase and the instance fields stay.</summary>
    public static void ResetGameFlags()
    {
        ApplicationSentToBackground = false;
        PlayerSentOutsideForDialog = false;
        AutosaveManuallyBlocked = false;
        IsLoadingSavingHospital = false;
        IsSimulatingTime = false;
        HospitalLoadedSuccessfully = false;
    }

    /// <summary>Back to the values of a fresh process (host teardown).</summary>
    internal static void ResetStatics()
    {
        instance = null;
        isVisitingHospital = false;
        localPlay = true;
        IsSimulatingTime = false;
        IsLoadingSavingHospital = true;
        HospitalLoadedSuccessfully = false;
        ApplicationSentToBackground = false;
        PlayerSentOutsideForDialog = false;
        AutosaveManuallyBlocked = false;
        CurrentLoadingPhase = 0;
    }
}
