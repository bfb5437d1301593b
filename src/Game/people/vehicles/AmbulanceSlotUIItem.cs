using System.Globalization;
using Wardex.Platform;

/// <summary>
/// A row of the ambulance panel: one vehicle slot, locked (the next slot's price), ready, following its
/// patient in the hospital (the time it has left, a button to go to it) or on a trip (the time until it is
/// back, the price to have it back at once, the patient it fetches and that patient's reward).
/// </summary>
public partial class AmbulanceSlotUIItem : Component
{
    public const string InstantAmbulanceFetchEvent = "D_InstantAmbulanceFetch";
    public const string InstantHelicopterFetchEvent = "D_InstantHelicopterFetch";

    public SceneObject? LockedPanel { get; set; }
    public SceneObject? ReadyPanel { get; set; }
    public SceneObject? OnAssignmentPanel { get; set; }
    public Label? AmbulanceLockedButtonLabel { get; set; }
    public LoaderBar? ProgressBar { get; set; }
    public Label? StatusText { get; set; }
    public SceneObject? InstantButtonPanel { get; set; }
    public Label? InstantCostText { get; set; }
    public SceneObject? GoToButton { get; set; }
    public Image? CurrentPatientPortrait { get; set; }
    public RewardsPanel? PatientRewardsPanel { get; set; }

    public PatientClass SlotType { get; private set; } = PatientClass.Special;

    /// <summary>The slot last drawn.</summary>
    public AmbulanceSlot? Slot { get; private set; }

    public VehicleAnimation? VehicleAnimation { get; set; }

    public AmbulanceSlotView CurrentView { get; private set; }

    /// <summary>The panel the row belongs to, closed by the row's buttons.</summary>
    public AmbulancePanelController? Panel { get; set; }

    public void SetSlotType(PatientClass slotType) => SlotType = slotType;

    /// <summary>The vehicle follows the slot even while the panel is hidden; the row is drawn only while shown.</summary>
    public virtual void UpdateStep(AmbulanceSlot? slot, bool visible)
    {
        UpdateVehicleAnimation(slot);
        if (!visible)
            return;
        Slot = slot;
        if (slot == null)
            UpdateLockedSlot();
        else if (slot.TargetContainer != null || slot.TrackedPatient != null || slot.CityPatientGroup != null)
        {
            if (slot.IsTrackingPatient)
                UpdateTrackingSlot();
            else
                UpdateActiveSlot();
        }
        else
            UpdateInactiveSlot();
    }

    public virtual void UpdateLockedSlot()
    {
        CurrentView = AmbulanceSlotView.Locked;
        UpdateAmbulanceStatusText(LocalizationKeys.UiAmbulanceStatusLockedText);
        ToggleStatusPanels(true, false, false);
        PanelLayout.SetText(AmbulanceLockedButtonLabel, StringUtil.GetPremiumCostString(SpecialPatientGenerator.Ambulance.GetAmbulanceSlotUnlockCost(), true, false));
    }

    public virtual void UpdateInactiveSlot()
    {
        CurrentView = AmbulanceSlotView.Inactive;
        UpdateAmbulanceStatusText(LocalizationKeys.UiAmbulanceStatusReadyText);
        ProgressBar?.ChangeBarFill(1);
        PanelLayout.SetText(ProgressBar?.BarText, "");
        Show(ProgressBar?.SceneObject, true);
        Show(InstantButtonPanel, false);
        Show(GoToButton, false);
        ToggleStatusPanels(false, false, true);
    }

    public virtual void UpdateTrackingSlot()
    {
        CurrentView = AmbulanceSlotView.Tracking;
        UpdateAmbulanceStatusText(LocalizationKeys.UiAmbulanceStatusTrackingPatientText);
        UpdatePatientLeavingTime();
        Show(InstantButtonPanel, false);
        Show(GoToButton, true);
        ToggleStatusPanels(false, true, false);
        RefreshCurrentPatientInfo();
    }

    public virtual void UpdateActiveSlot()
    {
        CurrentView = AmbulanceSlotView.Active;
        bool refuelling = Slot?.IsRefuelling ?? false;
        UpdateAmbulanceStatusText(refuelling ? LocalizationKeys.UiAmbulanceRefuelingText : LocalizationKeys.UiAmbulanceStatusOnAssignmentText);
        UpdateArrivingTimer();
        Show(InstantButtonPanel, true);
        UpdateInstantCost();
        Show(GoToButton, false);
        ToggleStatusPanels(false, true, false);
        Show(PatientRewardsPanel?.SceneObject, Slot?.TargetContainer != null);
        RefreshCurrentPatientInfo();
    }

    /// <summary>The tracked patient's time before it leaves, out of the day a special patient has.</summary>
    public void UpdatePatientLeavingTime()
    {
        if (Slot?.TrackedPatient?.HospitalLeaveTime is not { } leave || ProgressBar == null)
            return;
        float remaining = leave.TimeRemaining;
        ProgressBar.ChangeBarFill(remaining / WardexSettings.TimeToCureSpecialPatients);
        Show(ProgressBar.SceneObject, true);
        SetBarText(LocalizationManager.GetText(LocalizationKeys.PatientUiTimeBeforeLeavingText) + " " + StringUtil.GetTimeString(remaining, true));
    }

    /// <summary>How far the trip (or the rest after a group) has come, and the time until the vehicle is back.</summary>
    public void UpdateArrivingTimer()
    {
        if (Slot?.ReturnTime is not { } trip || ProgressBar == null)
            return;
        float remaining = trip.TimeRemaining;
        ProgressBar.ChangeBarFill(trip.Duration > 0 ? 1 - remaining / trip.Duration : 1);
        string format = LocalizationManager.GetText(Slot.IsRefuelling ? LocalizationKeys.UiAmbulanceRefuelingTimerText : LocalizationKeys.UiAmbulanceArrivingTimerText);
        SetBarText(string.Format(CultureInfo.InvariantCulture, format, StringUtil.GetTimeString(remaining, true)));
        Show(ProgressBar.SceneObject, true);
    }

    void SetBarText(string text)
    {
        if (ProgressBar!.BarText == null || ProgressBar.BarText.Text != text)
            ProgressBar.ChangeText(text);
    }

    public void UpdateInstantCost() => PanelLayout.SetText(InstantCostText, StringUtil.GetPremiumCostString(GetInstantCost(), true, false));

    public int GetInstantCost() => Slot?.GetInstantCost() ?? 0;

    public void UpdateAmbulanceStatusText(string localizationKey) => PanelLayout.SetText(StatusText, LocalizationManager.GetText(localizationKey));

    public void ToggleStatusPanels(bool locked, bool onAssignment, bool ready)
    {
        Show(LockedPanel, locked);
        Show(OnAssignmentPanel, onAssignment);
        Show(ReadyPanel, ready);
    }

    protected static void Show(SceneObject? part, bool flag)
    {
        if (part != null && !part.IsDestroyed && part.ActiveSelf != flag)
            part.SetActive(flag);
    }

    /// <summary>The portrait of the patient fetched or followed (a group's first illness), and the reward its dialog promises.</summary>
    public void RefreshCurrentPatientInfo()
    {
        if (Slot == null)
            return;
        if (Slot.CityPatientGroup is { IllnessTypes.Count: > 0 } group)
        {
            if (CurrentPatientPortrait != null)
                CurrentPatientPortrait.Sprite = ResourcesManager.Instance.GetIllnessPortrait(group.IllnessTypes[0]);
            return;
        }
        if (Slot.TrackedPatient is { } patient)
        {
            if (CurrentPatientPortrait != null)
                CurrentPatientPortrait.Sprite = patient.GetPortrait();
            PatientRewardsPanel?.RefreshRewardDisplay(PatientDialogBlocker.GetRandomDialog(patient)?.Rewards);
        }
        else if (Slot.TargetContainer is { } record)
        {
            if (CurrentPatientPortrait != null)
                CurrentPatientPortrait.Sprite = PersonManager.GetPatientPortrait(record.PatientSubClass, record.IllnessType);
            PatientRewardsPanel?.RefreshRewardDisplay(PatientDialogBlocker.GetRandomDialog(record)?.Rewards);
        }
    }

    /// <summary>The vehicle drives off on a trip and comes back once the time left is no longer than its arrival.</summary>
    public void UpdateVehicleAnimation(AmbulanceSlot? slot)
    {
        if (slot == null || VehicleAnimation == null)
            return;
        if (slot.IsTrackingPatient)
            VehicleAnimation.VehicleArriving();
        else if (slot.TargetContainer != null || slot.CityPatientGroup != null)
        {
            if (slot.ReturnTime != null && slot.ReturnTime.TimeRemaining <= VehicleAnimation.GetArrivingAnimationLength())
                VehicleAnimation.VehicleArriving();
            else
                VehicleAnimation.SendVehicle();
        }
    }

    public void InstantButtonClicked() => InstantFetch(Slot);

    /// <summary>
    /// Ends a busy slot's trip for its price in diamonds (nothing when the player cannot pay): its patient comes
    /// in and the camera flies to it, a group is unloaded, a rest ends.
    /// </summary>
    public static void InstantFetch(AmbulanceSlot? slot)
    {
        if (slot == null || slot.IsAvailable || slot.IsTrackingPatient)
            return;
        int price = slot.GetInstantCost();
        if (!PlayerProfile.CurrentPlayer.Pay(price, Currency.Premium))
            return;
        if (slot.TargetContainer != null)
        {
            if (slot.ReturnWithPatient() is not { } patient)
                return;
            CameraManager.Instance?.AnimateCameraOverTarget(patient.Position, false);
            UIController.Instance?.AmbulanceUIController?.ToggleVisibility(false);
            UIController.Instance?.HelicopterUIController?.ToggleVisibility(false);
            AnalyticsManager.SendOnlineAnalytics(patient.IsVip ? InstantHelicopterFetchEvent : InstantAmbulanceFetchEvent, AnalyticsManager.DiamondCostDictionary(price));
            AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams("SpecialFacility",
                SpecialPatientGenerator.GetSpecialFacilitySubCategory(patient.PatientClass), "Patient", EventDefinitions.GetDiamondParams(price)));
            AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.SimpleBlip, -1, System.Numerics.Vector3.Zero);
        }
        else if (slot.IsRefuelling)
            slot.FinishRefueling();
        else if (slot.CityPatientGroup != null)
            slot.ReturnWithGroup();
    }

    /// <summary>Flies to the patient the vehicle brought, selects it and closes the panel.</summary>
    public virtual void GoToButtonClicked()
    {
        if (Slot?.TrackedPatient is not { } patient)
            return;
        CameraManager.Instance?.AnimateCameraOverTarget(patient.Position, false);
        GameController.Instance?.DetailsTapped(patient);
        UIController.Instance?.UpdateUIState();
        Panel?.ToggleVisibility(false);
    }
}
