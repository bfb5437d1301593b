using Wardex.Platform;

/// <summary>
/// The hospital scene's one reader of keys. On every build the back key (escape on a keyboard) asks whether to
/// leave, and leaving saves first. In a development run (--dev) single key presses also reach the developer
/// actions: left shift the tutorial keys, right shift the cheats, then the keys of whatever is selected (a
/// person, a room, a prop, a grid cell) and with nothing selected the general keys. A player's build never
/// enters the developer groups, and no group acts while a text dialog or a text field has the keys. Held
/// control belongs to the older one-key developer helpers (DebugBuildKeys and its siblings), so those frames
/// are left to them.
/// </summary>
public sealed partial class KeyInputManager : Component
{
    static KeyInputManager? instance;

    /// <summary>The first press of the force-save cheat was made; the next one sends.</summary>
    bool forceSaveConfirmed;

    /// <summary>The hospital kept in memory by the general key "q".</summary>
    HospitalContainer? debugSavedContainer;

    bool quitting;

    /// <summary>The scene's key manager, found once and remembered; none outside the hospital scene.</summary>
    public static KeyInputManager? Instance
    {
        get
        {
            if (instance != null && !instance.IsDestroyed)
                return instance;
            instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<KeyInputManager>() : null;
            return instance;
        }
    }

    public bool ForceSaveConfirmed => forceSaveConfirmed;

    public HospitalContainer? DebugSavedContainer => debugSavedContainer;

    /// <summary>The touch input's selected grid cell.</summary>
    public GridCell? SelectedCell
    {
        get => InputManager.Instance?.SelectedCell;
        set
        {
            if (InputManager.Instance is { } input)
                input.SelectedCell = value;
        }
    }

    // After the frame's other updates, so a key acts on what this frame's touches selected.
    protected override void LateUpdate() => CheckInputKey();

    protected override void OnDestroy()
    {
        ClearIndicators();
        if (instance == this)
            instance = null;
    }

    InputState Keys => GameHost.Current.Input;

    bool Down(DeviceKey key) => Keys.GetKeyDown(key);

    public void CheckInputKey()
    {
        if (!GameHost.HasCurrent)
            return;
        bool textHasKeys = GameHost.Current.UI.Focused != null;
        if (Down(DeviceKey.Back) && !textHasKeys)
        {
            // During a guided tutorial the back key does nothing: leaving mid-step would lose the step.
            if (!TutorialManager.Instance.IsGuidedTutorialActive)
            {
                DeviceEscKeyPressed();
                return;
            }
        }
        if (WardexSettings.IsDebug && !textHasKeys && !Keys.GetKey(DeviceKey.Control) && !TextDialogShown())
            DebugKey();
    }

    // Typing a name or a message must never fire a developer action.
    static bool TextDialogShown() =>
        (PlayerNameDialog.DoesInstanceExist() && PlayerNameDialog.Instance!.IsVisible)
        || (FeedbackDialog.DoesInstanceExist() && FeedbackDialog.Instance!.IsVisible)
        || (GenericInputDialog.DoesInstanceExist() && GenericInputDialog.Instance!.IsVisible);

    /// <summary>
    /// The back key: the screen on top of the modal stack closes (one that cannot be closed keeps the key), the
    /// city map closes, a visit goes home, else a dialog asks whether to leave the game, and leaving saves before
    /// the process ends.
    /// </summary>
    public void DeviceEscKeyPressed()
    {
        if (ModalScreen.Stack?.Back() == true)
            return;
        if (DevToolSeams.IsShowingCityMap())
        {
            DevToolSeams.HideCityMap();
            return;
        }
        if (GameStateManager.IsVisitingHospital)
        {
            DevToolSeams.RequestReturnToHospital();
            return;
        }
        GenericOptionDialog.ShowDialog(LocalizationManager.GetText(LocalizationKeys.SystemLeavehospitalName),
            LocalizationManager.GetText(LocalizationKeys.SystemLeavehospitalDesc), ConfirmQuit, null,
            hideOnAction: true, hideCancelButton: false, showXButton: false);
    }

    void ConfirmQuit()
    {
        if (quitting)
            return;
        quitting = true;
        StartRoutine(QuitGame());
    }

    /// <summary>
    /// Leaves the game: at the end of the frame the game is closed as the device closes it (reminders scheduled,
    /// the hospital saved and its scene closed), and a quarter second later the process ends.
    /// </summary>
    public System.Collections.IEnumerator QuitGame()
    {
        yield return WaitForEndOfFrame.Instance;
        GameHost host = GameHost.Current;
        GameLoopController.Instance?.CloseApplication();
        yield return new WaitForSecondsRealtime(0.25f);
        host.App.Quit();
    }

    /// <summary>Runs the one key group that applies now.</summary>
    public void DebugKey()
    {
        if (Keys.GetKey(DeviceKey.LeftShift))
            DebugTutorialKey();
        else if (Keys.GetKey(DeviceKey.RightShift))
            DebugCheatKey();
        else if (GameController.Instance?.CurrentPerson is { } person)
            DebugPersonKey(person);
        else if (GameController.Instance?.CurrentRoom is { } room)
            DebugRoomKey(room);
        else if (GameController.Instance?.CurrentProp is { } prop)
            DebugPropKey(prop);
        else if (SelectedCell is { } cell)
            DebugCellKey(cell);
        else
            DebugGeneralKey();
    }

    internal static void ResetStatics() => instance = null;
}
