using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The ambulance panel and the helicopter panel (one class, two instances): the rows of the generator's
/// vehicle slots, the button to buy the next ambulance, and below the unlock level a locked view. Every fixed
/// step it stands one vehicle in the world per owned slot (a covered one for each slot not owned) and, while
/// unlocked, draws the rows.
/// </summary>
public sealed partial class AmbulancePanelController : HospitalScreen, IAmbulancePanel
{
    public const string UnlockedSlotEvent = "D_AmbulanceSlotUnlocked";

    readonly List<AmbulanceSlotUIItem> ambulanceSlots = new();
    SceneObject? slotsParent;

    public UIElement? LockedPanel { get; set; }
    public Label? LockedPanelRequiredLevelText { get; set; }
    public UIElement? ContentsPanel { get; set; }

    /// <summary>The parent of the rows: setting it collects them, in scene order, and gives them the panel's class.</summary>
    public SceneObject? AmbulanceSlotsParent
    {
        get => slotsParent;
        set
        {
            slotsParent = value;
            ambulanceSlots.Clear();
            if (value == null)
                return;
            foreach (AmbulanceSlotUIItem row in value.GetComponentsInChildren<AmbulanceSlotUIItem>(true))
            {
                row.SetSlotType(GeneratorType);
                row.Panel = this;
                ambulanceSlots.Add(row);
            }
        }
    }

    public IReadOnlyList<AmbulanceSlotUIItem> AmbulanceSlots => ambulanceSlots;

    /// <summary>The vehicles in the world, one per possible slot.</summary>
    public SceneObject?[] Ambulances { get; set; } = [];

    /// <summary>The covered vehicles standing in for the slots not owned, as many.</summary>
    public SceneObject?[] CoveredAmbulances { get; set; } = [];

    IReadOnlyList<SceneObject?> IAmbulancePanel.Ambulances => Ambulances;

    /// <summary><see cref="PatientClass.Special"/> for the ambulance, <see cref="PatientClass.Vip"/> for the helicopter.</summary>
    public PatientClass GeneratorType { get; set; } = PatientClass.Special;

    public SpecialPatientGenerator? PatientGenerator { get; private set; }

    protected override void Start()
    {
        HospitalLoadingFinished();
        UpdateLockedLevelRequiredText();
    }

    public void HospitalLoadingFinished() => PatientGenerator = SpecialPatientGenerator.GetGenerator(GeneratorType);

    public void UpdateLockedLevelRequiredText()
    {
        int level = GeneratorType == PatientClass.Vip ? WardexSettings.HelicopterUnlockLevel : WardexSettings.AmbulanceUnlockLevel;
        PanelLayout.SetText(LockedPanelRequiredLevelText, string.Format(CultureInfo.InvariantCulture,
            LocalizationManager.GetText(LocalizationKeys.GenericAlertLockedReachlevel), PlayerProfile.GetUserDisplayLevel(level)));
    }

    public void UpdateBasicLabels() => UpdateLockedLevelRequiredText();

    protected override void FixedUpdate()
    {
        if (!GameLoopController.ShouldRunUpdate() || PatientGenerator == null)
            return;
        UpdateAmbulanceWorldObjects();
        if (!PatientGenerator.IsGeneratorLocked())
            UpdateListItems();
    }

    /// <summary>A vehicle for each owned slot, a covered one for each further place.</summary>
    public void UpdateAmbulanceWorldObjects()
    {
        if (PatientGenerator == null)
            return;
        int owned = PatientGenerator.GetAmbulanceSlotsCount();
        for (int i = 0; i < CoveredAmbulances.Length; i++)
        {
            bool ownedSlot = i < owned;
            if (ownedSlot && (i >= Ambulances.Length || Ambulances[i] == null || CoveredAmbulances[i] == null))
                continue;
            Show(i < Ambulances.Length ? Ambulances[i] : null, ownedSlot);
            Show(CoveredAmbulances[i], !ownedSlot);
        }
    }

    static void Show(SceneObject? part, bool flag)
    {
        if (part != null && !part.IsDestroyed && part.ActiveSelf != flag)
            part.SetActive(flag);
    }

    public void UpdateListItems()
    {
        if (PatientGenerator == null)
            return;
        for (int i = 0; i < ambulanceSlots.Count; i++)
            ambulanceSlots[i].UpdateStep(PatientGenerator.GetAmbulanceSlot(i), IsShown);
    }

    // Every hide gives the side buttons back, as the panel always did.
    protected override bool SkipsHideWhileHidden => false;

    // The helicopter's first opening at its level starts the VIP lesson, which brings its VIP, instead.
    protected override bool CanShow() => !(GeneratorType == PatientClass.Vip && TutorialActionManager.CheckVIPTutorialStart());

    /// <summary>The mask and the card (see <see cref="HospitalScreen.Parts"/>), and in the card the locked view or the rows.</summary>
    protected override void ShowContents(bool visible)
    {
        if (visible)
            PlaceCard();
        bool locked = PatientGenerator?.IsGeneratorLocked() ?? true;
        Toggle(Contents, visible);
        for (int i = 0; i < Parts.Count; i++)
            Toggle(Parts[i], visible);
        Toggle(LockedPanel, visible && locked);
        Toggle(ContentsPanel, visible && !locked);
    }

    /// <summary>The card, centred on the screen or standing under the HUD's counters (see <see cref="PlaceCard"/>).</summary>
    internal UIElement? Card { get; set; }

    /// <summary>Below the HUD's two rows of counters at the top left.</summary>
    internal const float TopClearance = 124;

    const float BottomClearance = 16;

    // A card that fits between the HUD's counters and the bottom edge stands just under the counters, so they stay
    // readable; on a screen too short for that it is centred.
    void PlaceCard()
    {
        if (Card?.Canvas is not { } canvas)
            return;
        float screen = canvas.Element.Size.Y, height = Card.SizeDelta.Y;
        bool fits = screen - height >= TopClearance + BottomClearance;
        Card.AnchoredPosition = new Vector2(0, fits ? TopClearance + height / 2 - screen / 2 : 0);
    }

    static void Toggle(UIElement? element, bool show)
    {
        if (element == null || element.IsDestroyed)
            return;
        if (show)
            element.Show();
        else
            element.Hide();
    }

    /// <summary>The rows are drawn at once, not a step later; a locked generator's rows are left alone.</summary>
    protected override void OnShown(bool wasShown)
    {
        if (PatientGenerator is { } generator && !generator.IsGeneratorLocked())
            UpdateListItems();
    }

    /// <summary>Buys the next ambulance slot with diamonds.</summary>
    public void UnlockNewSlotClicked()
    {
        int price = PatientGenerator?.TryUnlockNewSlot() ?? -1;
        if (price > 0)
            AnalyticsManager.SendOnlineAnalytics(UnlockedSlotEvent, AnalyticsManager.DiamondCostDictionary(price));
        UpdateListItems();
    }

    public void GoToMapButtonClicked()
    {
        if (UIController.Instance?.CityUIController is ICityPanel city)
            city.ShowCityButtonClicked();
        else
            Log.Warning("The city panel is not available");
    }
}
