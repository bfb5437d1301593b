using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The advisor drawer of the HUD: three tabbed lists of what needs the player (patients who wait for something,
/// the kinds of thought patients have, the hospital alerts), each tab with a count bubble. The counts are
/// recounted once a second while the hospital is idle; an open list redraws when the player switches tabs,
/// reopens the drawer or removes an alert.
/// </summary>
public sealed partial class AdvisorUIController : HospitalScreen, IUpdateableUIElement
{
    public enum ListMode
    {
        General = 0,
        Patients = 1,
        Info = 2,
    }

    /// <summary>Tab numbers of the lists, in the order the tabs stand.</summary>
    public const int PatientsTab = 0, GeneralTab = 1, InfoTab = 2;

    public const float RefreshInterval = 1.0f;

    static AdvisorUIController? instance;

    ListMode currentListMode = ListMode.General;
    float refreshTimer;

    public AdvisorListControllerPatientAlerts? PatientAlertsList { get; set; }
    public AdvisorListControllerGeneralAlerts? GeneralAlertsList { get; set; }
    public AdvisorListControllerInfoAlerts? InfoAlertsList { get; set; }

    public SceneObject? GeneralAlertsCountBubble { get; set; }
    public Label? GeneralAlertsCountText { get; set; }
    public SceneObject? PatientAlertsCountBubble { get; set; }
    public Label? PatientAlertsCountText { get; set; }
    public SceneObject? InfoAlertsCountBubble { get; set; }
    public Label? InfoAlertsCountText { get; set; }

    /// <summary>The tabs: patients, general, info.</summary>
    public TabButtonGroupController? AlertTabsController { get; set; }

    public SceneObject? NoAlertsLabel { get; set; }

    /// <summary>The sum of the three counts at the last recount.</summary>
    public int TotalAlertsCount { get; private set; }

    public ListMode CurrentListMode => currentListMode;

    /// <summary>The drawer of the current scene, or none.</summary>
    public static AdvisorUIController? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<AdvisorUIController>() : null;
            return instance;
        }
    }

    protected override void Awake() => instance ??= this;

    protected override void Start() => UIUpdateManager.Instance?.AddUpdateableElement(this);

    protected override void OnDestroy()
    {
        UIUpdateManager.Instance?.RemoveUpdateableElement(this);
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics() => instance = null;

    /// <summary>
    /// Gives the drawer's patient list room for every patient in the hospital (it lists each at most once), as a
    /// patient arrives: the recount every second then lists a new high without growing a list. Nothing without a
    /// drawer that woke (no search for one).
    /// </summary>
    public static void KeepPatientRoomFor(int patients)
    {
        if (instance is { IsDestroyed: false } advisor)
            advisor.PatientAlertsList?.KeepRoomFor(patients);
    }

    // ---- counts ----

    public void UpdateStep(float timeDelta)
    {
        if (GameStateManager.Instance.CurrentGameState != GameState.Idle)
            return;
        refreshTimer += timeDelta;
        if (refreshTimer < RefreshInterval)
            return;
        refreshTimer = 0;
        TotalAlertsCount = 0;
        TotalAlertsCount += ShowCount(GetGeneralAlertsCount(true), GeneralAlertsCountBubble, GeneralAlertsCountText);
        TotalAlertsCount += ShowCount(GetPatientAlertsCount(true), PatientAlertsCountBubble, PatientAlertsCountText);
        TotalAlertsCount += ShowCount(GetInfoAlertsCount(true), InfoAlertsCountBubble, InfoAlertsCountText);
    }

    // A whole number's characters, sign and all.
    const int CountRoom = 11;

    static int ShowCount(int count, SceneObject? bubble, Label? text)
    {
        if (bubble != null && !bubble.IsDestroyed && bubble.ActiveSelf != count > 0)
            bubble.SetActive(count > 0);
        if (text != null)
        {
            // Written into the label's own buffer: a count not shown before makes no text.
            Span<char> digits = stackalloc char[CountRoom];
            count.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
            text.SetText(digits[..length]);
        }
        return count;
    }

    // The general and info lists always reload: their counts are cheap and must follow the hospital.
    public int GetGeneralAlertsCount(bool reload)
    {
        GeneralAlertsList?.ReloadData();
        return GeneralAlertsList?.GetDataCount() ?? 0;
    }

    public int GetPatientAlertsCount(bool reload)
    {
        if (reload)
            PatientAlertsList?.ReloadData();
        return PatientAlertsList?.GetDataCount() ?? 0;
    }

    public int GetInfoAlertsCount(bool reload)
    {
        InfoAlertsList?.ReloadData();
        return InfoAlertsList?.GetDataCount() ?? 0;
    }

    // ---- the lists ----

    /// <summary>Redraws the list of the current mode and shows the no-alerts note when it is empty.</summary>
    public void Refresh()
    {
        if (!GameLoopController.ShouldRunUpdate())
            return;
        PanelLayout.Toggle(PatientAlertsList, false);
        PanelLayout.Toggle(GeneralAlertsList, false);
        PanelLayout.Toggle(InfoAlertsList, false);
        AdvisorListController? list = currentListMode switch
        {
            ListMode.Patients => PatientAlertsList,
            ListMode.General => GeneralAlertsList,
            _ => InfoAlertsList,
        };
        if (list == null || list.IsDestroyed)
            return;
        PanelLayout.Toggle(list, true);
        list.Refresh();
        if (NoAlertsLabel != null && !NoAlertsLabel.IsDestroyed)
            NoAlertsLabel.SetActive(list.GetDataCount() < 1);
    }

    public void ShowGeneralAlerts() => ShowList(ListMode.General);

    public void ShowPatientAlerts() => ShowList(ListMode.Patients);

    public void ShowInfoAlerts() => ShowList(ListMode.Info);

    void ShowList(ListMode mode)
    {
        currentListMode = mode;
        Refresh();
    }

    /// <summary>The HUD's advisor button: the drawer opens on the patients when there are any, else the thoughts, else the info list.</summary>
    public void MainAlertsButtonClicked()
    {
        int tab;
        if (GetPatientAlertsCount(true) > 0)
            (currentListMode, tab) = (ListMode.Patients, PatientsTab);
        else if (GetGeneralAlertsCount(true) > 0)
            (currentListMode, tab) = (ListMode.General, GeneralTab);
        else
            (currentListMode, tab) = (ListMode.Info, InfoTab);
        ToggleVisibility(true);
        if (AlertTabsController != null)
        {
            // The tabs return to their default whenever they are enabled: make that this tab, and show it now.
            AlertTabsController.DefaultSelectedTab = tab;
            AlertTabsController.SelectDefaultButton();
        }
    }

    // A drawer of the HUD: the side buttons stay; every close puts the world markers back, open or not.
    protected override bool HidesHudButtons => false;

    protected override bool SkipsHideWhileHidden => false;

    /// <summary>Opening lets the world markers show the alert view and draws the list; closing puts them back.</summary>
    protected override void ShowContents(bool visible)
    {
        if (visible)
        {
            UIStateManager.DisplayMode = UIDisplayMode.Alerts;
            Refresh();
        }
        else
        {
            UIStateManager.DisplayMode = UIDisplayMode.None;
            if (PatientThoughtDisplayManager.HasInstance)
                PatientThoughtDisplayManager.Instance.HideThoughtBubbles();
        }
        base.ShowContents(visible);
    }

    /// <summary>The first opening outside a guided tutorial explains the list, once per device.</summary>
    protected override void OnShown(bool wasShown)
    {
        if (wasShown)
            return;
        if (!StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey) && !TutorialManager.Instance.IsGuidedTutorialActive)
            GenericAdvisorDialog.ShowAlertsInfoDialog();
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey, true);
    }

    /// <summary>The tab buttons: patients, general, info.</summary>
    public void TabClicked(int tab)
    {
        if (tab == PatientsTab)
            ShowPatientAlerts();
        else if (tab == GeneralTab)
            ShowGeneralAlerts();
        else
            ShowInfoAlerts();
    }
}
