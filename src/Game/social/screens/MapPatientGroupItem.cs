using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The pin of one place of the city's patient groups (its place is its position among its siblings): shown
/// while a group waits there, with the group's illness, size, price and the ambulance's time, and a button
/// that pays and sends a free ambulance for the group.
/// </summary>
public sealed partial class MapPatientGroupItem : CityMapPin
{
    int groupIndex = -1;

    /// <summary>What shows while a group waits at the place: the pin.</summary>
    public SceneObject? DisplayObject { get; set; }

    public Label? PriceText { get; set; }
    public Label? CountText { get; set; }
    public Label? CountDescText { get; set; }
    public Label? ArrivesInText { get; set; }
    public Label? GroupName { get; set; }
    public Image? GroupPortrait { get; set; }

    /// <summary>The place of its group in the city's patient groups: its first position among its siblings, kept when it moves to the front.</summary>
    public int GroupIndex
    {
        get => groupIndex >= 0 ? groupIndex : SceneObject.SiblingIndex;
        set => groupIndex = value;
    }

    protected override void Start()
    {
        if (groupIndex < 0)
            groupIndex = SceneObject.SiblingIndex;
        DisplayCard?.Hide(instant: true);
        DisplayObject?.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (GameLoopController.ShouldRunUpdate())
            Refresh();
    }

    /// <summary>The group at the place: none hides the pin; a shown pin keeps its texts, filled once per showing.</summary>
    public void Refresh()
    {
        CityPatientGroup? group = CityPatientGroupManager.Instance.GetPatientGroup(GroupIndex, false);
        if (group == null)
        {
            ShowPin(false);
            return;
        }
        if (IsVisible())
            return;
        RefreshIllnesses(group);
        ShowPin(true);
        RefreshPrice(group);
        RefreshCount(group);
        RefreshArrivalTime(group);
    }

    public bool IsVisible() => DisplayObject != null && DisplayObject.ActiveSelf;

    // A pin that goes takes its open card with it.
    void ShowPin(bool visible)
    {
        if (DisplayObject == null || DisplayObject.ActiveSelf == visible)
            return;
        if (!visible && SelectedItem == this)
            SelectedItem = null;
        DisplayObject.SetActive(visible);
    }

    public void RefreshIllnesses(CityPatientGroup group)
    {
        if (group.IllnessTypes.Count == 0)
            return;
        IllnessType first = group.IllnessTypes[0];
        if (GroupPortrait != null)
            GroupPortrait.Sprite = ResourcesManager.Instance.GetIllnessPortrait(first);
        PanelLayout.SetText(GroupName, IllnessManager.GetIllnessByType(first)?.Name ?? "");
    }

    public void RefreshPrice(CityPatientGroup group) =>
        PanelLayout.SetText(PriceText, group.GetPrice().ToString(CultureInfo.InvariantCulture) + " " + UIUtil.GetInlineIcon(IconType.Coin));

    public void RefreshCount(CityPatientGroup group)
    {
        string count = group.GroupCount.ToString(CultureInfo.InvariantCulture);
        PanelLayout.SetText(CountText, count);
        PanelLayout.SetText(CountDescText, string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.UiEventsSendAmbulanceGroupText), count));
    }

    public void RefreshArrivalTime(CityPatientGroup group) => PanelLayout.SetText(ArrivesInText, StringUtil.GetTimeString(group.ReturnTime, true));

    /// <summary>
    /// Sends a free ambulance for the group: with none free the player is told and nothing is paid; a refused
    /// payment (the missing-coins dialog comes from the payment) leaves the group waiting.
    /// </summary>
    public void OnSendButtonClick()
    {
        SpecialPatientGenerator? ambulances = SpecialPatientGenerator.GetGenerator(PatientClass.Special);
        if (ambulances == null || !ambulances.AvailableSlots())
        {
            ShowInfo(LocalizationKeys.UiCitySpecialPatientNoAmbulances);
            SelectedItem = null;
            return;
        }
        CityPatientGroupManager groups = CityPatientGroupManager.Instance;
        CityPatientGroup? group = groups.GetPatientGroup(GroupIndex, false);
        if (group == null || !PlayerProfile.HasCurrentPlayer || !PlayerProfile.CurrentPlayer.Pay(group.GetPrice(), Currency.Regular))
            return;
        group = groups.GetPatientGroup(GroupIndex, true);
        if (group == null)
            return;
        groups.InitNewPatientGroupTimer();
        ambulances.SendGroupRequest(group);
        ShowInfo(LocalizationKeys.UiEventsAmbulanceSentForGroup);
    }

    static void ShowInfo(string key) => UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(key));
}
