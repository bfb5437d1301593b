using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The advisor's info list: what the player should look at (a free ambulance, a lost patient, unhappy staff, a
/// full warehouse, a plain hospital, the random name, the paint shop, the research and VIP features). The
/// conditions are re-checked from the main loop: the warehouse, research and VIP every step, the rest once a
/// minute. Each alert knows what tapping it does. Alerts are never saved; the checks rebuild the list.
/// </summary>
public sealed class HospitalAlertManager
{
    /// <summary>Seconds between the checks that need not follow the hospital closely.</summary>
    public const float TimedAlertsInterval = 60f;

    /// <summary>Player level (counted from 0) from which the research alert is checked.</summary>
    public const int ResearchAlertLevel = 12;

    public const int RenameHospitalLevel = 5;
    public const int PaintShopLevel = 4;

    /// <summary>Seconds the camera takes to zoom in on the sign or the paint shop.</summary>
    public const float AlertZoomSeconds = 4;

    /// <summary>The paint shop's signpost in the hospital scene, where its alert takes the camera; none on a scene without it.</summary>
    public static SceneObject? FindPaintShopSignpost() =>
        GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<WorldPaintShopButton>()?.SceneObject : null;

    static HospitalAlertManager? instance;

    readonly List<HospitalAlert> alerts = new();
    float timedAlertsTimer;

    public static HospitalAlertManager Instance => instance ??= new HospitalAlertManager();

    public static bool HasInstance => instance != null;

    /// <summary>The live alerts in display order.</summary>
    public IReadOnlyList<HospitalAlert> Alerts => alerts;

    /// <summary>Seconds since the last timed check.</summary>
    public float TimedAlertsTimer => timedAlertsTimer;

    /// <summary>Lit by the cure and warehouse badges, read by the main buttons' badge.</summary>
    public bool ShouldShowMainUIAlert { get; set; }

    public void AddAlert(HospitalAlert? alert)
    {
        if (alert != null)
            alerts.Add(alert);
    }

    /// <summary>Takes the alert off the list (nothing when it is not there) and redraws an open drawer.</summary>
    public void RemoveAlert(HospitalAlert? alert)
    {
        if (alert != null)
            alerts.Remove(alert);
        if (!WardexSettings.IsTesting)
            AdvisorUIController.Instance?.Refresh();
    }

    public HospitalAlert? GetAlertOfType(HospitalAlertType type)
    {
        for (int i = 0; i < alerts.Count; i++)
            if (alerts[i].AlertType == type)
                return alerts[i];
        return null;
    }

    /// <summary>The hospital is cleared; the timer keeps running.</summary>
    public void ClearAlerts() => alerts.Clear();

    public void UpdateStep(float deltaTime)
    {
        if (WardexSettings.IsTesting)
            return;
        CheckWarehouseOverflowAlert();
        CheckResearchTutorialAlert();
        CheckVipTutorialAlert();
        timedAlertsTimer += deltaTime;
        if (timedAlertsTimer <= TimedAlertsInterval)
            return;
        timedAlertsTimer = 0;
        CheckAmbulanceAlert();
        CheckStaffUnhappyAlert();
        CheckLowHospitalBeautyAlert();
        CheckRenameHospitalAlert();
        CheckPaintShopAlert();
    }

    // ---- the checks ----

    /// <summary>Also called right after an ambulance is sent and right after it comes back.</summary>
    public void CheckAmbulanceAlert()
    {
        HospitalAlert? live = GetAlertOfType(HospitalAlertType.AmbulanceAvailable);
        if (!SpecialPatientGenerator.Ambulance.CanSendSpecialRequest())
        {
            if (live != null)
                RemoveAlert(live);
            return;
        }
        if (live != null)
            return;
        IReadOnlyList<SceneObject?>? ambulances = FeaturePanels.Current?.Ambulance?.Ambulances;
        if (ambulances == null || ambulances.Count == 0)
            return;
        AddAlert(AmbulanceAlert(ambulances[0]));
    }

    // The tap's closure over the ambulance is made here, when the alert is raised: made in the check itself it
    // would be made at every check, the ones that change nothing too.
    static HospitalAlert AmbulanceAlert(SceneObject? ambulance) =>
        Make(HospitalAlertType.AmbulanceAvailable, LocalizationKeys.HospitalAlertsAmbulanceName, LocalizationKeys.HospitalAlertsAmbulanceDesc, () =>
        {
            // Over the ambulance itself, so it stands in the middle of the screen.
            if (ambulance != null && !ambulance.IsDestroyed)
                CameraManager.Instance?.AnimateCameraOverTarget(ambulance.Position, false);
            CloseAdvisor();
        });

    /// <summary>A patient died: one alert until the player taps it, however many die meanwhile.</summary>
    public void AddPatientDiedAlert()
    {
        if (GetAlertOfType(HospitalAlertType.PatientDied) != null)
            return;
        AddAlert(SelfRemoving(HospitalAlertType.PatientDied, LocalizationKeys.HospitalAlertsPatientdiedName, LocalizationKeys.HospitalAlertsPatientdiedDesc,
            static () => ShowAdvisor(LocalizationKeys.HospitalAlertsPatientdiedAdvisor, GenericAdvisorDialog.DoctorNeutral)));
    }

    void CheckStaffUnhappyAlert() => Follow(HospitalAlertType.StaffUnhappy, UnhappyStaffCount() >= 1,
        LocalizationKeys.HospitalAlertsUnhappystaffName, LocalizationKeys.HospitalAlertsUnhappystaffDesc,
        static () => ShowAdvisor(LocalizationKeys.HospitalAlertsUnhappystaffDesc, GenericAdvisorDialog.PrNeutral));

    void CheckWarehouseOverflowAlert() => Follow(HospitalAlertType.WarehouseOverflow, Warehouse.PlayerWarehouse.ShouldShowOverflowDialog(),
        LocalizationKeys.HospitalAlertsWarehousefullName, LocalizationKeys.HospitalAlertsWarehousefullDesc, static () =>
        {
            UIController.Instance?.HideAllUIElements();
            FeaturePanels.Show(FeaturePanels.Current?.Warehouse, "warehouse");
        });

    void CheckLowHospitalBeautyAlert()
    {
        AestheticsNeedManager beauty = AestheticsNeedManager.Instance;
        Follow(HospitalAlertType.LowHospitalBeauty, beauty.HospitalBeautyValue < beauty.GetExpectedBaselineBeautyValue(),
            LocalizationKeys.HospitalAlertsLowbeautyName, LocalizationKeys.HospitalAlertsLowbeautyDesc,
            static () => ShowAdvisor(LocalizationKeys.HospitalAlertsLowbeautyAdvisor, GenericAdvisorDialog.PrNeutral));
    }

    void CheckRenameHospitalAlert()
    {
        bool holds = PlayerProfile.HasCurrentPlayer && PlayerProfile.CurrentPlayer.IsNameRandom() && PlayerLevel >= RenameHospitalLevel;
        if (holds == (GetAlertOfType(HospitalAlertType.RenameHospital) != null))
            return;
        Follow(HospitalAlertType.RenameHospital, holds, LocalizationKeys.HospitalAlertsRenamehospitalName,
            LocalizationKeys.HospitalAlertsRenamehospitalDesc, RenameAction(MainUIController.Instance?.HospitalSignNameText?.SceneObject));
    }

    // As with the ambulance, the closure over the sign is made only when the alert comes or goes.
    static Action RenameAction(SceneObject? sign) => () =>
    {
        ShowAdvisor(LocalizationKeys.HospitalAlertsRenamehospitalAdvisor, GenericAdvisorDialog.PrNeutral);
        if (sign != null && !sign.IsDestroyed)
            GlideAndZoom(sign.Position);
        CloseAdvisor();
    };

    void CheckPaintShopAlert()
    {
        bool holds = PlayerLevel >= PaintShopLevel && !StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.PaintShopDialogShownKey);
        HospitalAlert? live = GetAlertOfType(HospitalAlertType.VisitPaintShop);
        if (holds && live == null)
            AddAlert(SelfRemoving(HospitalAlertType.VisitPaintShop, LocalizationKeys.HospitalAlertsPaintShopName, LocalizationKeys.HospitalAlertsPaintShopDesc,
                static () =>
                {
                    ShowAdvisor(LocalizationKeys.HospitalAlertsPaintShopAdvisor, GenericAdvisorDialog.PrNeutral);
                    if (FindPaintShopSignpost() is { } signpost)
                        GlideAndZoom(signpost.Position);
                    CloseAdvisor();
                    // Stored, so the alert stays gone in later sessions too.
                    StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.PaintShopDialogShownKey, true);
                }));
        else if (!holds && live != null)
            RemoveAlert(live);
    }

    void CheckResearchTutorialAlert()
    {
        if (PlayerLevel < ResearchAlertLevel)
            return;
        Follow(HospitalAlertType.ResearchUnlocked, !TutorialManager.IsResearchTutorialCompleted(), LocalizationKeys.HospitalAlertsResearchUnlockedName,
            LocalizationKeys.HospitalAlertsResearchUnlockedDesc, static () => TutorialActionManager.CheckResearchTutorialStart());
    }

    void CheckVipTutorialAlert()
    {
        if (PlayerLevel < WardexSettings.HelicopterUnlockLevel)
            return;
        Follow(HospitalAlertType.VIPUnlocked, !TutorialManager.IsVipTutorialCompleted(), LocalizationKeys.HospitalAlertsHelicopterUnlockedName,
            LocalizationKeys.HospitalAlertsHelicopterUnlockedDesc, static () => TutorialActionManager.CheckVIPTutorialStart());
    }

    // ---- the common form ----

    /// <summary>Adds the alert when the condition holds and none is live, removes the live one when it no longer holds.</summary>
    void Follow(HospitalAlertType type, bool holds, string nameKey, string descriptionKey, Action action)
    {
        HospitalAlert? live = GetAlertOfType(type);
        if (holds && live == null)
            AddAlert(Make(type, nameKey, descriptionKey, action));
        else if (!holds && live != null)
            RemoveAlert(live);
    }

    // The texts are looked up once, so an alert keeps the language it was raised in.
    static HospitalAlert Make(HospitalAlertType type, string nameKey, string descriptionKey, Action action) =>
        new(type, LocalizationManager.GetText(nameKey), LocalizationManager.GetText(descriptionKey), action);

    /// <summary>An alert whose tap runs the action, then takes this very alert off the list.</summary>
    HospitalAlert SelfRemoving(HospitalAlertType type, string nameKey, string descriptionKey, Action action)
    {
        var alert = new HospitalAlert(type, LocalizationManager.GetText(nameKey), LocalizationManager.GetText(descriptionKey), null);
        alert.AlertAction = () =>
        {
            action();
            RemoveAlert(alert);
        };
        return alert;
    }

    static int PlayerLevel => PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;

    static int UnhappyStaffCount() => StaffManager.HasInstance ? StaffManager.Instance.GetUnhappyStaffCount() : 0;

    static void ShowAdvisor(string textKey, int picture) =>
        GenericAdvisorDialog.Instance?.ShowDialog(LocalizationManager.GetText(textKey), LocalizationManager.GetText(LocalizationKeys.ConfirmationOk),
            null, picture);

    static void GlideAndZoom(Vector3 target)
    {
        CameraManager? camera = CameraManager.Instance;
        if (camera == null)
            return;
        camera.AnimateCameraOverTarget(target, false);
        camera.AnimateCameraZoom(WardexSettings.MinZoomLevel + 1, AlertZoomSeconds);
    }

    static void CloseAdvisor() => AdvisorUIController.Instance?.ToggleVisibility(false);

    internal static void ResetStatics() => instance = null;
}
