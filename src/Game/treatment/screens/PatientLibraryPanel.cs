/*
 * Fills the library and reacts to its tabs and cards. Init makes the cards once the layout has
 * supplied their grid. Each opening runs Refresh, which puts the detail card back to the common
 * cold, and then selects the statistics tab. A tap on a discovered card comes in through
 * PatientCardClicked, which stores the illness in selectedCard and redraws the detail card from
 * it. The yellow mark is separate state, held statically by PatientLibraryCardItem, and is cleared
 * when the panel hides.
 */
using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The illness library: on one tab the statistics of every discovered illness and the overall cure rate, on
/// the other a card per regular illness in the order the reputation brings them (undiscovered ones behind a
/// question mark) and the detail card of the one picked.
/// </summary>
public sealed partial class PatientLibraryPanel : ScreenPanel<PatientLibraryPanel>, IUISingletonBuilder<PatientLibraryPanel>
{
    public const string PanelName = "patient_library";
    public const string MaskName = "patient_library_mask";
    public const string SelectedCardElementName = "patient_library_selected_card";

    /// <summary>
    /// Used both as the values TabClicked receives and as indexes into the tab row's buttons.
    /// </summary>
    public const int StatsTab = 0, LibraryTab = 1;

    /// <summary>
    /// In display order after CreatePatientCards: an entry's index equals its place in the grid.
    /// </summary>
    readonly List<PatientLibraryCardItem> patientCards = new();
    IllnessType selectedCard;

    public UIElement? IllnessBookPanel { get; set; }
    public UIElement? IllnessStatsPanel { get; set; }
    public SceneObject? PatientCardsList { get; set; }
    public UIElement? SelectedCardElement { get; set; }
    public Image? SelectedCardImage { get; set; }
    public Label? SelectedCardName { get; set; }
    public Label? SelectedCardStartingHealth { get; set; }
    public Label? SelectedCardHealthLoss { get; set; }
    public Label? SelectedCardDescription { get; set; }
    public Label? RequiredText { get; set; }
    public List<SimpleItemDisplayCard> CardRequiredRooms { get; } = new();
    public IllnessStatsListController? IllnessStatsList { get; set; }
    public Label? TabStatsName { get; set; }
    public Label? TabLibraryName { get; set; }
    public Label? OverallCureRateText { get; set; }
    public TabButtonGroupController? Tabs { get; set; }

    public IReadOnlyList<PatientLibraryCardItem> PatientCards => patientCards;

    /// <summary>The illness on the detail card.</summary>
    public IllnessType SelectedIllness => selectedCard;

    public override void Init() => CreatePatientCards();

    // The HUD keeps its side buttons under the library.
    protected override bool HidesHudButtons => false;

    protected override void OnShown()
    {
        UIUtil.ShowHideUiElement(SelectedCardElement, true, false);
        Refresh();
        ShowTab(StatsTab);
    }

    protected override void OnHidden()
    {
        UIUtil.ShowHideUiElement(SelectedCardElement, false, false);
        PatientLibraryCardItem.SetSelectedCard(null);
    }

    /// <summary>The statistics tab or the cards' tab; the tab row follows.</summary>
    public void TabClicked(int tab) => ShowTab(tab);

    /// <summary>
    /// Exactly one area shows for the two known tabs; any other number would hide both.
    /// </summary>
    void ShowTab(int tab)
    {
        Tabs?.TabButtonClicked(tab);
        UIUtil.ShowHideUiElement(IllnessStatsPanel, tab == StatsTab, true);
        UIUtil.ShowHideUiElement(IllnessBookPanel, tab == LibraryTab, true);
    }

    /// <summary>
    /// Reads the tab names anew as well, so they follow the current localisation. It also resets
    /// the picked illness, through RefreshPatientCards.
    /// </summary>
    public void Refresh()
    {
        PanelLayout.SetText(TabStatsName, LocalizationManager.GetText(LocalizationKeys.UiLibraryTabStatsName));
        PanelLayout.SetText(TabLibraryName, LocalizationManager.GetText(LocalizationKeys.UiLibraryTabLibraryName));
        RefreshPatientCards();
        RefreshOverallCureRate();
        IllnessStatsList?.Refresh();
    }

    public void RefreshOverallCureRate()
    {
        if (OverallCureRateText != null)
            PanelLayout.SetText(OverallCureRateText, GetOverallCureRateText(PlayerStatsManager.GetOverallCureRate()));
    }

    /// <summary>The rate as a whole percent: red below 0.3, yellow below 0.5, white below 0.7, else green.</summary>
    public static string GetOverallCureRateText(float rate)
    {
        // The bounds are exclusive and compare the unrounded rate: exactly 0.3 is yellow, and
        // 0.698 is still white although it prints as 70 percent.
        string colour = rate < 0.3f ? Constants.HexColorRed
            : rate < 0.5f ? Constants.HexColorYellow
            : rate < 0.7f ? Constants.HexColorWhite
            : Constants.HexColorGreen;
        return UIUtil.GetColoredText(colour, rate.ToString("P0", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Drops the current pick in favour of the common cold, then lets each card check again whether
    /// its illness is discovered. The yellow mark is left as it is.
    /// </summary>
    public void RefreshPatientCards()
    {
        selectedCard = IllnessType.CommonCold;
        RefreshSelectedCard();
        UIUtil.ShowHideUiElement(SelectedCardElement, true, false);
        for (int i = 0; i < patientCards.Count; i++)
            patientCards[i].Refresh();
    }

    /// <summary>
    /// Does not check for discovery itself; the card's OnClick calls it only for a discovered
    /// illness.
    /// </summary>
    public void PatientCardClicked(IllnessType type)
    {
        selectedCard = type;
        RefreshSelectedCard();
        UIUtil.ShowHideUiElement(SelectedCardElement, true, false);
    }

    /// <summary>
    /// Does nothing until the common cold is discovered. The mark goes to the first card while the
    /// details show the common cold, so the two agree only as long as that illness sorts first.
    /// </summary>
    public void SelectDefaultIllness()
    {
        if (patientCards.Count < 1 || patientCards[0].IllnessType == IllnessType.None || !IllnessManager.IsIllnessDiscovered(IllnessType.CommonCold))
            return;
        PatientLibraryCardItem.SetSelectedCard(patientCards[0]);
        RefreshPatientCards();
        PatientCardClicked(IllnessType.CommonCold);
    }

    /// <summary>One card per regular illness, ordered by the reputation that brings it.</summary>
    public void CreatePatientCards()
    {
        patientCards.Clear();
        // Without the grid there is nowhere to put cards, so the list stays empty.
        if (PatientCardsList == null)
            return;
        IllnessType[] types = Enum.GetValues<IllnessType>();
        Array.Sort(types);
        for (int i = 0; i < types.Length; i++)
        {
            // Special illnesses get no card, and None is not an illness.
            if (types[i] == IllnessType.None || IllnessManager.IsIllnessTypeSpecial(types[i]))
                continue;
            PatientLibraryCardItem card = PatientLibraryCardItem.Build(PatientCardsList, this);
            card.Init(types[i]);
            patientCards.Add(card);
        }
        // This sort is not stable, so illnesses that need the same reputation may come out in
        // either order, whatever order they were built in.
        patientCards.Sort(static (a, b) => CompareByReputation(a.IllnessType, b.IllnessType));
        // The grid's children still stand in the order they were built, so they are moved to match
        // the sorted list.
        for (int i = 0; i < patientCards.Count; i++)
            patientCards[i].SceneObject.SiblingIndex = i;
    }

    // A card whose record is missing compares equal to any other, so it keeps no particular place.
    static int CompareByReputation(IllnessType a, IllnessType b)
    {
        Illness? x = IllnessManager.GetIllnessByType(a);
        Illness? y = IllnessManager.GetIllnessByType(b);
        return x == null || y == null ? 0 : x.RequiredReputation.CompareTo(y.RequiredReputation);
    }

    /// <summary>The detail card: portrait, name, starting health, health loss speed, description, and the rooms the illness needs, greyed where none is built.</summary>
    public void RefreshSelectedCard()
    {
        // An illness without a record leaves the card showing what it showed before.
        if (IllnessManager.GetIllnessByType(selectedCard) is not { } illness)
            return;
        if (SelectedCardImage != null)
            SelectedCardImage.Sprite = PersonManager.GetPatientPortrait(IllnessManager.GetPatientSubClassForIllness(selectedCard), selectedCard);
        PanelLayout.SetText(SelectedCardName, illness.Name);
        PanelLayout.SetText(SelectedCardStartingHealth, FormatStartingHealth(illness.AverageStartingHealth));
        PanelLayout.SetText(SelectedCardHealthLoss, IllnessManager.GetHealthLossSpeedDescription(illness.HealthLossInterval, illness.HealthLossAmount));
        PanelLayout.SetText(SelectedCardDescription, illness.Description);
        PanelLayout.SetText(RequiredText, UIUtil.GetColoredText(Constants.HexColorYellow, LocalizationManager.GetText(LocalizationKeys.UiIllnessfoundRequiresHeadline)));
        int shown = 0;
        // Stops at whichever runs out first: with five cards, an illness with seven rooms shows
        // its first five, and one with two rooms leaves three cards for the loop below to switch
        // off.
        for (int i = 0; i < illness.RoomsToVisit.Count && shown < CardRequiredRooms.Count; i++, shown++)
        {
            RoomType room = illness.RoomsToVisit[i];
            SimpleItemDisplayCard card = CardRequiredRooms[shown];
            card.Init(RoomDefinition.GetRoomIcon(room), RoomDefinition.GetRoomName(room), RoomDefinition.GetRoomShortName(room), false, false);
            // The cards are reused from illness to illness, so null has to be set too, to take off
            // the grey left by an earlier room.
            card.SetMaterial(IsRoomPlaced(room) ? null : ResourcesManager.Instance.GrayscaleMat);
        }
        for (int i = shown; i < CardRequiredRooms.Count; i++)
            CardRequiredRooms[i].SceneObject.SetActive(false);
    }

    /// <summary>
    /// Takes a number that is already a percentage: 80 gives "80 %", whereas the cure rate is a
    /// fraction that its format multiplies by 100.
    /// </summary>
    public static string FormatStartingHealth(int health) =>
        string.Format(CultureInfo.InvariantCulture, "{0} %", health);

    /// <summary>
    /// HasInstance is tested first, so Instance is not read when there is no room manager; every
    /// room then counts as not placed and is greyed.
    /// </summary>
    public static bool IsRoomPlaced(RoomType room) => RoomManager.HasInstance && RoomManager.Instance.GetPlacedRoomsCount(room, false) >= 1;
}
