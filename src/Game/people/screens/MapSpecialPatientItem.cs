using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A city-map pin for one offer place of the ambulance or the helicopter: the waiting patient, how long the
/// vehicle would take to bring it, what its dialog would reward, and the button that sends the vehicle. The
/// pin follows its offer place each step; an empty place hides the marker, closes the card and keeps the
/// card's last content. It shares the map's one selection with the patient-group pins.
/// </summary>
public sealed class MapSpecialPatientItem : CityMapPin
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

    // ---- building ----

    /// <summary>Offer places of one vehicle shown on the map.</summary>
    public const int OfferPlaces = 4;

    static readonly Vector2 MarkerSize = new(72, 72);
    static readonly Vector2 CardSize = new(300, 250);
    static readonly Colour AmbulancePinColour = Colour.FromBytes(229, 57, 53);
    static readonly Colour HelicopterPinColour = Colour.FromBytes(142, 68, 173);

    /// <summary>
    /// The ambulance's offers in a column on the map's left, the helicopter's on its right, outside the hospitals
    /// and the patient groups (map units, y up, from the map's centre). The column's height keeps an opened card
    /// on the screen once the map has scrolled towards its pin.
    /// </summary>
    static readonly Vector2[] AmbulancePlaces = [new(-48, 18), new(-48, 8), new(-48, -2), new(-48, -12)];
    static readonly Vector2[] HelicopterPlaces = [new(48, 18), new(48, 8), new(48, -2), new(48, -12)];

    /// <summary>The city map's special-patient pins: the four ambulance offers, then the four helicopter offers.</summary>
    public static IReadOnlyList<CityMapPin> BuildMapPins(SceneObject layer)
    {
        var pins = new List<CityMapPin>(2 * OfferPlaces);
        for (int i = 0; i < OfferPlaces; i++)
            pins.Add(Build(layer, PatientClass.Special, i, CityUIController.MapPixels(AmbulancePlaces[i])));
        for (int i = 0; i < OfferPlaces; i++)
            pins.Add(Build(layer, PatientClass.Vip, i, CityUIController.MapPixels(HelicopterPlaces[i])));
        return pins;
    }

    /// <summary>
    /// A pin under the map's pin holder for offer place <paramref name="index"/> (by default its place among the
    /// holder's children), standing at <paramref name="place"/> (pixels from the holder's centre, y down): the
    /// round marker with the patient's portrait, which a tap selects, and beside it (towards the map's middle: right
    /// of an ambulance pin, left of a helicopter pin) the card with the trip, the
    /// rewards and the send button, hidden until the marker is tapped. The pin starts hidden until an offer fills
    /// its place.
    /// </summary>
    public static MapSpecialPatientItem Build(SceneObject pinHolder, PatientClass generatorType, int? index = null, Vector2 place = default)
    {
        int offerPlace = index ?? pinHolder.ChildCount;
        bool vip = generatorType == PatientClass.Vip;
        UIElement root = UINodes.Element(pinHolder, vip ? "VipPatientPin" : "SpecialPatientPin",
            new Vector2(0.5f, 0.5f), place, MarkerSize);
        var item = root.SceneObject.AddComponent<MapSpecialPatientItem>();
        item.GeneratorType = generatorType;
        item.Index = offerPlace;
        SceneObject o = root.SceneObject;

        Image marker = UINodes.Box(o, vip ? "VipOfferPin" : "SpecialOfferPin", vip ? HelicopterPinColour : AmbulancePinColour, radius: 36);
        marker.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, MarkerSize);
        marker.SceneObject.AddComponent<Button>().OnClick.AddListener(item.OnMapPinClick);
        item.MapPatientPortrait = PanelLayout.Picture(marker.SceneObject, "MapPatientPortrait", new Vector2(6, 6), new Vector2(60, 60));
        item.MapPatientPortrait.RaycastTarget = false;
        item.MapPatientPin = marker.Element;

        Image card = UINodes.Box(o, "PatientCard", PanelLayout.CardColour, radius: 16);
        float side = 12 + CardSize.X;
        card.Element.Place(vip ? new Vector2(0, 0.5f) : new Vector2(1, 0.5f), new Vector2(vip ? -side : side, 0), CardSize);
        item.DisplayCard = card.Element;
        SceneObject c = card.SceneObject;
        item.PatientPortrait = PanelLayout.Picture(c, "PatientPortrait", new Vector2(12, 12), new Vector2(64, 64));
        item.PatientName = PanelLayout.Text(c, "PatientName", new Vector2(86, 12), new Vector2(202, 30), 20, bold: true);
        item.TimeToCollectTitle = PanelLayout.Text(c, "TimeToCollectTitle", new Vector2(86, 44), new Vector2(130, 28), 17);
        item.TimeToCollect = PanelLayout.Text(c, "TimeToCollect", new Vector2(216, 44), new Vector2(72, 28), 18, bold: true);
        item.RewardsTitle = PanelLayout.Text(c, "RewardsTitle", new Vector2(12, 88), new Vector2(276, 26), 17);
        item.Rewards = RewardsPanel.Build(c, "Rewards", new Vector2(12, 116), 3);
        (_, Label send) = PanelLayout.Button(c, "SendButton", "", generatorType == PatientClass.Vip ? PanelLayout.DiamondButtonColour : PanelLayout.ButtonColour,
            new Vector2(40, 184), new Vector2(220, 50), item.OnRequestClick);
        item.SendButtonText = send;
        o.SetActive(false);
        return item;
    }
}
