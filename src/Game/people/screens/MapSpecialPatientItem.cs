using Wardex.Platform;

/// <summary>
/// A city-map pin for one offer place of the ambulance or the helicopter: the waiting patient, how long the
/// vehicle would take to bring it, what its dialog would reward, and the button that sends the vehicle. The
/// pin follows its offer place each step; an empty place hides the marker, closes the card and keeps the
/// card's last content. It shares the map's one selection with the patient-group pins.
/// </summary>
public sealed partial class MapSpecialPatientItem : CityMapPin
{
    string timeToCollect = "";

    /// <summary>The offer place shown (0..3): the pin's place among its siblings.</summary>
    public int Index { get; set; }

    /// <summary><see cref="PatientClass.Special"/> for ambulance offers, <see cref="PatientClass.Vip"/> for helicopter offers.</summary>
    public PatientClass GeneratorType { get; set; } = PatientClass.Special;

    public PatientContainer? Patient { get; private set; }

    public Image? PatientPortrait { get; set; }
    public Image? MapPatientPortrait { get; set; }
    public Label? PatientName { get; set; }
    public Label? TimeToCollect { get; set; }
    public Label? TimeToCollectTitle { get; set; }
    public RewardsPanel? Rewards { get; set; }
    public Label? RewardsTitle { get; set; }
    public Label? SendButtonText { get; set; }

    /// <summary>The trip length last shown, which the sent message repeats.</summary>
    public string TimeToCollectText => timeToCollect;

    public SpecialPatientGenerator? PatientGenerator => SpecialPatientGenerator.GetGenerator(GeneratorType);

    protected override void Start()
    {
        UpdateBasicInfoLabels();
        if (SelectedItem != this)
            DisplayCard?.Hide(instant: true);
    }

    public void UpdateBasicInfoLabels()
    {
        PanelLayout.SetText(TimeToCollectTitle, LocalizationManager.GetText(LocalizationKeys.UiCitySpecialPatientTimerTitleText) + ":");
        PanelLayout.SetText(SendButtonText, LocalizationManager.GetText(LocalizationKeys.UiCitySpecialPatientSendButtonText));
        PanelLayout.SetText(RewardsTitle, LocalizationManager.GetText(LocalizationKeys.GenericRewardsText) + ":");
    }

    /// <summary>Follows the offer place: a new offer fills the card and shows the pin, the same one refreshes its trip length.</summary>
    public override void UpdateStep()
    {
        if (!GameLoopController.ShouldRunUpdate())
            return;
        PatientContainer? offer = PatientGenerator?.GetSpecialPatient(Index);
        if (!ReferenceEquals(offer, Patient))
        {
            Patient = offer;
            if (offer != null)
            {
                InitialRefresh(offer);
                SceneObject.SetActive(true);
            }
        }
        else if (offer != null)
            RefreshTimeRemaining(offer);
        if (Patient == null && SelectedItem == this)
            SelectedItem = null;
        if (MapPatientPin is { IsDestroyed: false } marker && marker.SceneObject.ActiveSelf != (Patient != null))
            marker.SceneObject.SetActive(Patient != null);
    }

    public void InitialRefresh(PatientContainer record)
    {
        RefreshRewards(PatientDialogBlocker.GetRandomDialog(record));
        RefreshPatientDetails(record);
        RefreshTimeRemaining(record);
    }

    public void RefreshPatientDetails(PatientContainer record)
    {
        PanelLayout.SetText(PatientName, UIUtil.EscapeRichText(record.Name ?? ""));
        ArtObject? portrait = PersonManager.GetPatientPortrait(record.PatientSubClass, record.IllnessType);
        if (PatientPortrait != null)
            PatientPortrait.Sprite = portrait;
        if (MapPatientPortrait != null)
            MapPatientPortrait.Sprite = portrait;
    }

    /// <summary>The trip length; the first look draws it and keeps it in the record, so the trip takes what was shown.</summary>
    public void RefreshTimeRemaining(PatientContainer record)
    {
        timeToCollect = StringUtil.GetTimeString(SpecialPatientGenerator.GetPatientCollectionTime(record), false);
        PanelLayout.SetText(TimeToCollect, timeToCollect);
    }

    public void RefreshRewards(PatientDialogBlocker? dialog) => Rewards?.RefreshRewardDisplay(dialog?.Rewards);

    /// <summary>Sends a free vehicle for the offer; with none free the offer stays and the player is told.</summary>
    public void OnRequestClick()
    {
        SpecialPatientGenerator? generator = PatientGenerator;
        if (generator == null)
            return;
        if (generator.CanSendSpecialRequest())
        {
            generator.SendSpecialRequest(Index);
            if (SelectedItem == this)
                SelectedItem = null;
            UIController.Instance?.ShowInfoMessage(GetVehicleSentText(GeneratorType, timeToCollect));
        }
        else
            UIController.Instance?.ShowInfoMessage(GetNoVehicleAvailableText(GeneratorType));
    }

    public static string GetVehicleSentText(PatientClass generatorType, string time) =>
        StringUtil.Fill(LocalizationManager.GetText(generatorType == PatientClass.Vip
            ? LocalizationKeys.UiCityVipPatientHelicopterSent : LocalizationKeys.UiCitySpecialPatientAmbulanceSent), time);

    public static string GetNoVehicleAvailableText(PatientClass generatorType) =>
        LocalizationManager.GetText(generatorType == PatientClass.Vip
            ? LocalizationKeys.UiCityVipPatientNoHelicopters : LocalizationKeys.UiCitySpecialPatientNoAmbulances);

    /// <summary>The slot fetching this pin's patient, or none.</summary>
    public AmbulanceSlot? FindSlotForThisItem()
    {
        if (PatientGenerator is not { } generator)
            return null;
        for (int i = 0; i < generator.AmbulanceSlots.Count; i++)
            if (generator.AmbulanceSlots[i] is { TargetContainer: not null } slot && slot.PatientMapIndex == Index)
                return slot;
        return null;
    }
}
