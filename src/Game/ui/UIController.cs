using System.Collections;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The single root of the hospital scene's screen interface. It follows the interaction state with the
/// display states, hides everything when another flow takes the screen, places the movement bar over a
/// moved item, shows short info messages, drives the loading screen and the first dialogs after loading,
/// switches the screen for visits, and forwards changes of the player's currencies and levels to the HUD.
/// Panels of later features plug in through <see cref="Screens"/> and <see cref="RegisterPanel"/>.
/// </summary>
public sealed partial class UIController : Component
{
    /// <summary>Seconds an info message stays.</summary>
    public const float InfoMessageTimeShown = 2;

    public const string MainRightButtons = "main_right_buttons";
    public const string MainLeftButtons = "main_left_buttons";

    /// <summary>Where the hold bar floats over the view of the held item.</summary>
    public static readonly Vector3 FingerHoldBarOffset = new(0, 1.2f, 0);

    static UIController? instance;

    readonly List<IScreenPanel> panels = new();
    readonly List<IScreenPanel> idlePanels = new();
    Routine? hideRoutine;
    SceneObject? movementBar;
    SceneObject? fingerHoldBar;

    public LoadingScreenUIController? LoadingScreenUIController { get; set; }

    /// <summary>The guided tutorials' card, pointer, skip button and click filter.</summary>
    public TutorialUIController? TutorialUIController { get; set; }

    /// <summary>The modal screens' stack: one screen takes the input at a time, news waits for its turn.</summary>
    public ModalStack? Modals { get; set; }

    /// <summary>The layer of the modal screens' canvas: over the interface (10) and every label over the world, under the tutorial's overlay (60).</summary>
    public const int ModalSortOrder = 50;

    /// <summary>The screens the HUD's buttons and the dialogs open, as each feature plugs its own in.</summary>
    public FeaturePanels Screens { get; } = new();

    /// <summary>The research lesson's world buttons of this scene.</summary>
    public ResearchWorldButtons ResearchButtons { get; } = new();

    /// <summary>The HUD, once one is built.</summary>
    public IMainUIController? MainUIController { get; set; }

    public IScreenPanel? LevelUpUIController { get; set; }

    public IScreenPanel? WelcomeUIController { get; set; }

    public IScreenPanel? DailyStreakUIPanel { get; set; }

    public IScreenPanel? CityUIController { get; set; }

    /// <summary>The rankings panel: the league group, the ladder and the leaderboards.</summary>
    public MultiplayerRankingsUIPanel? LeaguePanel { get; set; }

    /// <summary>The feedback dialog, when the game has one; the rate prompt opens it after a "no".</summary>
    public IScreenPanel? FeedbackDialog { get; set; }

    /// <summary>The inbox once it has been opened; none before.</summary>
    public global::InboxUIController? InboxUIController => global::InboxUIController.Existing;

    /// <summary>The panel of the tapped room, and the upgrade panel it opens.</summary>
    public RoomUIController? RoomPanel { get; set; }

    public RoomUpgradeUIController? RoomUpgradePanel { get; set; }

    /// <summary>The panel of the tapped patient.</summary>
    public PatientInfoController? PatientInfoPanel { get; set; }

    /// <summary>The assistant's placement tips.</summary>
    public GeneralTipManager? TipManager { get; set; }

    /// <summary>The popup that announces an illness the first time a patient brings it.</summary>
    public PatientUnlockedPopupUI? PatientUnlockedPopup { get; set; }

    /// <summary>The info-message banner and its text.</summary>
    public UIElement? GeneralInfoMessage { get; set; }

    public Label? GeneralInfoText { get; set; }

    /// <summary>Small popup bubbles, closed by every display-state change.</summary>
    public List<UIElement> PopupBubbles { get; } = new();

    public SceneObject? MainResourceBars { get; set; }

    public UIElement? ReturnToHospitalButton { get; set; }

    public Label? ReturnToHospitalButtonText { get; set; }

    /// <summary>A level-up popup waits for the welcome panel to close.</summary>
    public bool ShouldShowDelayedLevelUp { get; set; }

    /// <summary>The controller of the current scene, looked up when none is cached or the cached one is gone.</summary>
    public static UIController? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<UIController>() : null;
            return instance;
        }
    }

    protected override void Awake() => instance ??= this;

    IDisposable? levelBinding;
    IDisposable? currentPlayerBinding;

    protected override void OnEnable() =>
        currentPlayerBinding = PlayerProfile.BindableCurrentPlayer.BindValueChanged(this, _ => BindPlayerLevel(), runOnceImmediately: true);

    protected override void OnDisable()
    {
        currentPlayerBinding?.Dispose();
        levelBinding?.Dispose();
        levelBinding = null;
    }

    protected override void Start()
    {
        UpdateUIState();
        if (GeneralInfoText == null && GeneralInfoMessage != null)
            GeneralInfoText = GeneralInfoMessage.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        if (ReturnToHospitalButton != null)
            ReturnToHospitalButton.Hide(instant: true);
        if (ReturnToHospitalButtonText != null)
            ReturnToHospitalButtonText.Text = LocalizationManager.GetText(LocalizationKeys.UiCityReturnText);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            AppRegainedFocus();
    }

    /// <summary>The game is in front again: a player back from the store page is thanked.</summary>
    public void AppRegainedFocus() => RateGameUIController.Instance.AppRegainedFocus();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics() => instance = null;

    /// <summary>
    /// Adds a screen panel to those hidden when everything is hidden, in the order they come; with
    /// <paramref name="hideForIdle"/> it is also closed by every display-state change.
    /// </summary>
    public void RegisterPanel(IScreenPanel panel, bool hideForIdle)
    {
        if (!panels.Contains(panel))
            panels.Add(panel);
        if (hideForIdle && !idlePanels.Contains(panel))
            idlePanels.Add(panel);
    }

    public void UnregisterPanel(IScreenPanel panel)
    {
        panels.Remove(panel);
        idlePanels.Remove(panel);
    }

    // ---- display states ----

    /// <summary>Closes what the idle state closes, then shows the parts of the current interaction state.</summary>
    public void UpdateUIState()
    {
        HideUIForIdle();
        switch (GameStateManager.Instance.CurrentGameState)
        {
            case GameState.Idle:
                ShowIdleStateUI();
                break;
            case GameState.RoomPlacement:
                ShowNewRoomUI();
                break;
            case GameState.PropPlacement:
                ShowNewPropUI();
                break;
            case GameState.RoomDetails:
                ShowRoomDetailsUI();
                break;
            case GameState.PropDetails:
                ShowPropDetailsUI();
                break;
            case GameState.RoomMovement:
            case GameState.PropMovement:
                ShowItemMovementStateUI();
                break;
            case GameState.PersonDetails:
                ShowPersonDetailsStateUI();
                break;
        }
    }

    public void HideUIForIdle()
    {
        if (WardexSettings.IsTesting)
            return;
        HideMovementBar();
        for (int i = 0; i < idlePanels.Count; i++)
            idlePanels[i].ToggleVisibility(false);
        for (int i = 0; i < PopupBubbles.Count; i++)
            UIUtil.ShowHideUiElement(PopupBubbles[i], false, false);
    }

    public void ShowIdleStateUI()
    {
        ToggleMainLeftRightButtons(true);
        PatientInfoPanel?.ToggleVisibility(false);
        TipManager?.ToggleVisibility(false);
        HidePatientPanelsForIdle();
    }

    public void ShowNewRoomUI() => ShowNewItemUI(GameController.Instance?.CurrentRoom);

    public void ShowNewPropUI() => ShowNewItemUI(GameController.Instance?.CurrentProp);

    void ShowNewItemUI(GridItem? item)
    {
        SceneObject? view = item?.GridItemController?.GetGameObject();
        if (view == null)
            return;
        ShowItemMovementStateUI();
        UpdateMovementBarPosition(view);
        TipManager?.ShowTipForItem(item);
    }

    public void ShowRoomDetailsUI()
    {
        if (GameController.Instance?.CurrentRoom == null)
            return;
        ShowItemDetailsStateUI();
        RoomPanel?.ToggleVisibility(true);
    }

    public void ShowPropDetailsUI()
    {
        if (GameController.Instance?.CurrentProp == null)
            return;
        ShowItemDetailsStateUI();
        ToggleMainLeftRightButtons(false);
    }

    public void ShowPersonDetailsStateUI()
    {
        if (GameController.Instance?.CurrentPerson is not { } person)
            return;
        ToggleMainLeftRightButtons(false);
        if (person is Staff)
            Screens.StaffDetails?.ToggleVisibility(true);
        else if (person is Patient patient)
            ShowPatientDetails(patient);
    }

    public void ShowItemDetailsStateUI() => HideMovementBar();

    public void ShowItemMovementStateUI()
    {
        ShowMovementBar();
        ToggleMainLeftRightButtons(false);
    }

    public void ShowRoomMovementUI() => ShowItemMovementStateUI();

    public void ShowPropMovementUI() => ShowItemMovementStateUI();

    public void ShowNewItemStateUI() => ShowItemMovementStateUI();

    /// <summary>The HUD's side button columns: shown only when asked and no other hospital is visited.</summary>
    public void ToggleMainLeftRightButtons(bool show)
    {
        bool visible = show && !GameStateManager.IsVisitingHospital;
        UIUtil.ShowHideUiElement(MainRightButtons, visible, false);
        UIUtil.ShowHideUiElement(MainLeftButtons, visible, false);
    }

    public void ToggleMainResourceBars(bool show)
    {
        if (MainResourceBars != null && !MainResourceBars.IsDestroyed)
            MainResourceBars.SetActive(show && !GameStateManager.IsVisitingHospital);
    }

    public void HideAllPopupBubbles()
    {
        for (int i = 0; i < PopupBubbles.Count; i++)
            UIUtil.ShowHideUiElement(PopupBubbles[i], false, false);
    }

    /// <summary>
    /// Another flow takes the screen: the build mode goes back to idle, the display state follows, and every
    /// panel is hidden, single-instance panels only when they already exist.
    /// </summary>
    public void HideAllUIElements()
    {
        GameController.Instance?.RevertToIdle();
        UpdateUIState();
        if (WardexSettings.IsTesting)
            return;
        MainUIController?.ToggleBottomRightButtonList(false);
        PatientUnlockedPopup?.ToggleVisibility(false);
        for (int i = 0; i < panels.Count; i++)
            panels[i].ToggleVisibility(false);
        UISingletonManager? singletons = UISingletonManager.Instance;
        if (singletons == null)
            return;
        IReadOnlyList<UISingletonPanel> live = singletons.LivePanels;
        for (int i = 0; i < live.Count; i++)
            if (live[i].HidesWithAllUI)
                live[i].ToggleVisibility(false);
    }

    // ---- world bars ----

    /// <summary>The bar over a placed or moved item, made from its template on first use; none in test mode.</summary>
    public SceneObject? MovementBar
    {
        get
        {
            if ((movementBar == null || movementBar.IsDestroyed) && !WardexSettings.IsTesting)
            {
                SceneObject? template = ResourcesManager.Instance.HorizontalMovementBarTemplate;
                movementBar = template != null ? SceneObject.Instantiate(template) : null;
                movementBar?.SetActive(false);
            }
            return movementBar;
        }
    }

    /// <summary>
    /// Where the movement bar hangs from the view of an item of that many cells a side: the near corner of its
    /// footprint, so the bar sits just under the item on the screen and leaves the item free to be dragged.
    /// </summary>
    public static Vector3 MovementBarOffset(int itemCells) => new(-itemCells / 2f, 0, -itemCells / 2f);

    /// <summary>Shows the movement bar following the item's view.</summary>
    public void UpdateMovementBarPosition(SceneObject? worldObject)
    {
        SceneObject? bar = MovementBar;
        if (worldObject == null || bar == null)
            return;
        int cells = worldObject.GetComponent<GridItemController>()?.GetItemCellSize() ?? 1;
        bar.GetComponent<ItemMovementBar>()?.Follow(worldObject, MovementBarOffset(cells));
        ShowMovementBar();
    }

    void ShowMovementBar()
    {
        SceneObject? bar = MovementBar;
        if (bar == null)
            return;
        bar.SetActive(true);
        bar.GetComponent<ItemMovementBar>()?.ToggleVisibility(true);
    }

    void HideMovementBar()
    {
        if (movementBar != null && !movementBar.IsDestroyed)
            movementBar.SetActive(false);
    }

    /// <summary>The bar that fills while a finger is held on an item, made from its template on first use; none in test mode.</summary>
    public SceneObject? FingerHoldBar
    {
        get
        {
            if ((fingerHoldBar == null || fingerHoldBar.IsDestroyed) && !WardexSettings.IsTesting)
            {
                SceneObject? template = ResourcesManager.Instance.FingerHeldBarTemplate;
                fingerHoldBar = template != null ? SceneObject.Instantiate(template) : null;
            }
            return fingerHoldBar;
        }
    }

    /// <summary>The hold bar over the item's view, filled for the time held; no object hides it.</summary>
    public void UpdateFingerHoldBar(SceneObject? worldObject, float timeHeldDown)
    {
        if (worldObject == null && (fingerHoldBar == null || fingerHoldBar.IsDestroyed))
            return;
        FingerHeldDownBar? bar = FingerHoldBar?.GetComponent<FingerHeldDownBar>();
        if (bar == null)
            return;
        if (worldObject == null)
        {
            bar.UpdateBar(0);
            return;
        }
        bar.Follow(worldObject, FingerHoldBarOffset);
        bar.UpdateBar(timeHeldDown);
    }

    // ---- info message ----

    /// <summary>Shows the text in the banner for <see cref="InfoMessageTimeShown"/> seconds; a second message replaces it and restarts the time.</summary>
    public void ShowInfoMessage(string? text)
    {
        if (text == null || WardexSettings.IsTesting || GeneralInfoText == null)
            return;
        GeneralInfoText.Text = text;
        UIUtil.ShowHideUiElement(GeneralInfoMessage, true, false);
        if (hideRoutine != null)
            StopRoutine(hideRoutine);
        hideRoutine = StartRoutine(HideInfoMessage());
    }

    IEnumerator HideInfoMessage()
    {
        if (GeneralInfoMessage == null)
        {
            hideRoutine = null;
            yield break;
        }
        yield return new WaitForSecondsRealtime(InfoMessageTimeShown);
        if (GeneralInfoMessage.IsShown)
            UIUtil.ShowHideUiElement(GeneralInfoMessage, false, false);
        hideRoutine = null;
    }
}
