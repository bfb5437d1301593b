using System.Collections;
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The login screen: it starts the login flow, attempts a login every 3 s until the data arrive, answers the
/// outcomes that need the player (maintenance, an update, a session on another device) with the advisor, offers
/// local play, a local reset and the server choice in a development run, and loads the hospital scene in the
/// background once the data are ready. Without a game server it plays locally at once, as the game always has.
/// The screen lies over the loading screen, which the hospital scene takes over, so the two read as one.
/// </summary>
public sealed partial class LoginUIController : Component
{
    /// <summary>Seconds between automatic attempts.</summary>
    public const float AutoConnectInterval = 3f;

    /// <summary>Seconds to the next attempt after a connection problem or an outcome dialog.</summary>
    public const float RetryAfterDialog = 5f;

    /// <summary>Seconds to the next attempt after the other-device dialog.</summary>
    public const float RetryAfterOtherDevice = 10f;

    /// <summary>Real seconds on the login screen after which the wait is reported once.</summary>
    public const float VeryLongTimeout = 60f;

    public const float ResetConfirmedSeconds = 2f;

    /// <summary>Seconds between the checks of the background load.</summary>
    public const float LoadPollSeconds = 1f;

    public const string SupportEmail = "help@wardex-hospital.example";

    public const string ConnectionIssuesName = "ConnectionIssuesDialog";

    static readonly Colour SpinnerWhite = Colour.White;
    static readonly Colour Subtle = Colour.FromBytes(170, 196, 214);

    static LoginUIController? instance;
    static bool hospitalDataFetched;

    bool loadingTextLocalized;
    bool loggedTimeout;
    bool confirmReset;
    float nextAutoConnectTime;
    float resetConfirmedLeft;
    Routine? loadingRoutine;
    Colour spinnerColour = SpinnerWhite;

    /// <summary>The screen of the login scene once its flow has started; none elsewhere.</summary>
    public static LoginUIController? Instance => instance is { IsDestroyed: false } ? instance : null;

    public static bool HospitalDataReady => hospitalDataFetched;

    /// <summary>Shown only when automatic login is off (a development run): local play, reset and the server choice.</summary>
    public SceneObject? DebugUIElements { get; set; }

    public Label? LoadingText { get; set; }
    public Label? ContactUsText { get; set; }
    public Label? ResetConfirmedText { get; set; }

    /// <summary>The spinner's dots; the lit one goes round while the screen waits.</summary>
    public List<Image> LoaderSpinner { get; } = new();

    public UIElement? ConnectionIssuesDialog { get; set; }

    /// <summary>The status part (spinner and texts), shown when there is a server to wait for.</summary>
    public SceneObject? StatusGroup { get; set; }

    /// <summary>A connection attempt is running: only then do the time-outs count.</summary>
    public bool AttemptingToConnect { get; private set; }

    public float NextAutoConnectTime => nextAutoConnectTime;

    public bool IsResetArmed => confirmReset;

    public Colour SpinnerColour => spinnerColour;

    /// <summary>The background load of the hospital scene, once started.</summary>
    public AsyncOperation? HospitalLoad { get; private set; }

    protected override void Start()
    {
        InitGameState();
        InitUIElements();
    }

    public void InitGameState()
    {
        var communicator = ServerCommunicator.Instance;
        communicator.ResponseHandler = ServerResponseHandler.Instance.HandleResponse;
        communicator.CommunicationEstablished -= TransportReady;
        communicator.CommunicationEstablished += TransportReady;
        LoginController.InitLoginState();
        CrashManager.LogBreadcrumb("Game state initialized");
        instance = this;
        loadingRoutine = null;
        confirmReset = false;
        hospitalDataFetched = false;
        loadingTextLocalized = false;
        loggedTimeout = false;
    }

    public void InitUIElements()
    {
        DebugUIElements?.SetActive(!WardexSettings.AutoLogin);
        StatusGroup?.SetActive(ServerSettings.HasServer);
        ColourSpinner(SpinnerWhite);
    }

    static void TransportReady() => Instance?.CommunicationEstablished();

    // --- Buttons ---

    public void LocalLoginButtonClicked() => PlayLocally();

    /// <summary>The first press arms the reset; the second deletes the local save (a copy kept aside) when there is one.</summary>
    public void LocalResetButtonClicked()
    {
        if (!confirmReset)
        {
            confirmReset = true;
            return;
        }
        if (StoredPrefsManager.DoesLocalSaveExist())
        {
            LoginController.ClearStoredPrefsKeepingCopy();
            Hospital.RememberHospitalContainer(null);
            PlayerProfile.CurrentPlayer = null!;
        }
        confirmReset = false;
        resetConfirmedLeft = ResetConfirmedSeconds;
        ResetConfirmedText?.SceneObject.SetActive(true);
    }

    public void LoginToServerButtonClicked() => ChooseServer(production: true);

    public void LoginToTestingServerButtonClicked() => ChooseServer(production: false);

    void ChooseServer(bool production)
    {
        ServerSettings.UsingProductionServer = production;
        ServerCommunicator.Instance.InitCommMethods();
        EstablishConnection();
    }

    // --- Called by the login flow and the dispatcher ---

    public void EstablishConnection()
    {
        CrashManager.LogBreadcrumb("Attempting to establish server connection");
        AttemptingToConnect = true;
        var communicator = ServerCommunicator.Instance;
        if (communicator.GetCommState())
            CommunicationEstablished();
        else
            communicator.EstablishConnection();
    }

    public void CommunicationEstablished()
    {
        CrashManager.LogBreadcrumb("Server communication established");
        LoginController.ServerSocketOpenedAtLeastOnce = true;
        ServerCommunicator.Instance.RequestLogin(false, true);
    }

    public void HospitalDataFetched()
    {
        hospitalDataFetched = true;
        LoginController.ShouldHandleLoginTimeout = false;
        UIUtil.ShowHideUiElement(ConnectionIssuesDialog, false, false);
        ColourSpinner(UIUtil.HexToColor(Constants.HexColorLightGreen));
    }

    /// <summary>Local play: the local save when there is one (else a new player), then the data are ready.</summary>
    public void PlayLocally()
    {
        if (hospitalDataFetched)
            return;
        Log.Info("Playing locally!");
        LoginController.LoadLocalPlay(simulateTimeAway: !ServerSettings.HasServer);
        GameStateManager.LocalPlay = true;
        StoredPrefsManager.SetLocalPlayFlag(ServerSettings.HasServer);
        HospitalDataFetched();
    }

    public void FailedToConnect()
    {
        if (!AttemptingToConnect)
            return;
        UIUtil.ShowHideUiElement(ConnectionIssuesDialog, true, false);
        nextAutoConnectTime = RetryAfterDialog;
        AttemptingToConnect = false;
    }

    public void ServerMaintenance() => ShowOutcome(LocalizationKeys.SystemServermaintenanceText, GenericAdvisorDialog.HandyNeutral, null, RetryAfterDialog, stopTimeouts: true);

    /// <summary>A failed registration says so (not that the server is under maintenance), and tries again later.</summary>
    public void FailedToRegister() => ShowOutcome(LocalizationKeys.SystemRegistrationFailedText, GenericAdvisorDialog.HandyNeutral, null, RetryAfterDialog, stopTimeouts: false);

    public void GameShouldUpdate() => ShowOutcome(LocalizationKeys.SystemUpdateavailableText, GenericAdvisorDialog.PrHappy, null, RetryAfterDialog, stopTimeouts: true);

    /// <summary>The account is open on another device: the button ends that session and logs in here.</summary>
    public void ActiveSessionExists() => ShowOutcome(LocalizationKeys.SystemDifferentdeviceText, GenericAdvisorDialog.PrNeutral, () =>
    {
        ServerCommunicator.Instance.RequestLogin(true, true);
        GenericAdvisorDialog.Instance?.ToggleVisibility(false);
    }, RetryAfterOtherDevice, stopTimeouts: true);

    void ShowOutcome(string textKey, int picture, Action? onClick, float retryIn, bool stopTimeouts)
    {
        GenericAdvisorDialog.Instance?.ShowDialog(LocalizationManager.GetText(textKey), LocalizationManager.GetText(LocalizationKeys.ConfirmationOk), onClick, picture, null, true);
        AttemptingToConnect = false;
        nextAutoConnectTime = retryIn;
        if (stopTimeouts)
            LoginController.ShouldHandleLoginTimeout = false;
    }

    /// <summary>Whether an advisor dialog is up (a dialog that was never made is not).</summary>
    static bool IsAdvisorVisible() => GenericAdvisorDialog.DoesInstanceExist() && GenericAdvisorDialog.Instance!.IsVisible;

    // --- The fixed step ---

    protected override void FixedUpdate()
    {
        if (!loadingTextLocalized)
            UpdateLoadingText();
        VeryLongTimeoutCheck();
        LoginController.UpdateStep();
        if (resetConfirmedLeft > 0)
        {
            resetConfirmedLeft -= Time.FixedDeltaTime;
            if (resetConfirmedLeft <= 0)
                ResetConfirmedText?.SceneObject.SetActive(false);
        }
        if (IsAdvisorVisible())
            return;
        if (LoginController.FinishedInitLoginState && !LoginController.IsGameLoadInProgress && !hospitalDataFetched)
        {
            // With no game server there is nothing to wait for.
            if (!ServerSettings.HasServer)
                PlayLocally();
            else if (WardexSettings.AutoLogin)
            {
                nextAutoConnectTime -= Time.FixedDeltaTime;
                if (nextAutoConnectTime <= 0)
                {
                    EstablishConnection();
                    nextAutoConnectTime = AutoConnectInterval;
                }
            }
        }
        if (hospitalDataFetched && !LoginController.IsGameLoadInProgress && loadingRoutine == null)
            loadingRoutine = StartRoutine(LoadHospitalScene());
    }

    protected override void Update()
    {
        // The lit dot goes round twice a second; the others fade behind it.
        int count = LoaderSpinner.Count;
        if (count == 0)
            return;
        int lit = (int)(Time.RealtimeSinceStartup * 2 * count) % count;
        for (int i = 0; i < count; i++)
        {
            int behind = (lit - i + count) % count;
            LoaderSpinner[i].Colour = spinnerColour with { A = Math.Max(0.2f, 1f - behind * 0.16f) };
        }
    }

    void ColourSpinner(Colour colour)
    {
        spinnerColour = colour;
        foreach (var dot in LoaderSpinner)
            dot.Colour = colour;
    }

    public void UpdateLoadingText()
    {
        if (!LocalizationManager.IsLanguageLoaded())
            return;
        if (LoadingText != null)
            LoadingText.Text = LocalizationManager.GetText(LocalizationKeys.SystemLoadingText);
        loadingTextLocalized = true;
        if (ContactUsText != null)
            ContactUsText.Text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.SystemContactUsText),
                UIUtil.GetColoredText(Constants.HexColorLightGreen, SupportEmail));
    }

    public void VeryLongTimeoutCheck()
    {
        if (loggedTimeout)
            return;
        int seconds = (int)(Time.RealtimeSinceStartup - LoginController.TimeoutTimer);
        if (seconds <= VeryLongTimeout)
            return;
        CrashManager.LogBreadcrumb("Very long timeout: " + seconds.ToString(CultureInfo.InvariantCulture) + ". Showing dialog: " + (IsAdvisorVisible() ? "True" : "False"));
        LoginController.SetConnectionReportKeys(seconds);
        CrashManager.LogException(CrashManager.AppExc, "Very long login scene timeout occured");
        loggedTimeout = true;
    }

    IEnumerator LoadHospitalScene()
    {
        CrashManager.LogBreadcrumb("Hospital (game scene) loading routine started....");
        LoginController.IsGameLoadInProgress = true;
        CrashManager.SetReportKey("game_scene_loading", "True");
        HospitalLoad = SceneController.LoadHospitalSceneFromLogin();
        while (!HospitalLoad.IsDone)
            yield return new WaitForSeconds(LoadPollSeconds);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics()
    {
        instance = null;
        hospitalDataFetched = false;
    }
}
