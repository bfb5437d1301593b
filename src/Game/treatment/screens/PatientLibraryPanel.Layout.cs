/*
 * Builds the library's element tree and fills the properties that the panel's refresh methods
 * write to. BuildPanel makes the shell, the title, the tab row and the cure rate; BuildStats and
 * BuildBook then lay two groups over the same area, of which ShowTab shows one at a time.
 * Statistics rows come from StatsRow, which is handed to the list as its row builder. The patient
 * cards are not made here, only the grid that CreatePatientCards fills, so BuildBook has to run
 * before Init.
 */
using System.Numerics;
using Wardex.Platform;

// The library's card: title, the two tabs and the overall cure rate above one area where the statistics or the
// cards with the detail card show.
public sealed partial class PatientLibraryPanel
{
    static readonly Vector2 PanelSize = new(1180, 660);
    static readonly Vector2 AreaPosition = new(20, 136);
    /// <summary>
    /// Leaves 20 free at the sides and the bottom: 20 + 1140 + 20 is the panel's 1180, and 136 +
    /// 504 + 20 its 660. These three values have to change together.
    /// </summary>
    static readonly Vector2 AreaSize = new(1140, 504);
    const int CardColumns = 5, RequiredRoomCards = 5, StatsRowHeight = 50;
    /// <summary>
    /// Shrinks the 150 by 176 room cards to 93 by about 109, so that five fit side by side.
    /// </summary>
    const float RoomCardScale = 0.62f;

    /// <summary>
    /// Shared by the headings and the rows, which keeps them in line. StatsRow picks columns by
    /// fixed index, 0 to 4, so the order here has to match the fields it sets. X counts from the
    /// area's left edge; the last column ends at 970 + 150 = 1120 of 1140.
    /// </summary>
    static readonly (string Key, float X, float Width)[] StatsColumns =
    [
        (LocalizationKeys.UiLibraryIllnessText, 20, 420),
        (LocalizationKeys.UiLibraryAdmittedText, 460, 160),
        (LocalizationKeys.UiLibraryCuredText, 630, 160),
        (LocalizationKeys.UiLibraryDiedText, 800, 160),
        (LocalizationKeys.UiLibraryCurerateText, 970, 150),
    ];

    public static PatientLibraryPanel BuildPanel(SceneObject container)
    {
        (PatientLibraryPanel panel, Image card) = BuildShell(container, MaskName, PanelName, PanelSize, "LibraryCloseButton", tapCloses: true);
        SceneObject c = card.SceneObject;
        PanelLayout.Text(c, "LibraryTitle", new Vector2(28, 12), new Vector2(500, 46), 34, bold: true).Text =
            LocalizationManager.GetText(LocalizationKeys.UiLibraryLibraryHeadline);

        TabButtonGroupController tabs = TabRowLayout.Build(c, "LibraryTabs", Vector2.Zero, new Vector2(28, 64), 400,
            [(LocalizationKeys.UiLibraryTabStatsName, "StatsTab"), (LocalizationKeys.UiLibraryTabLibraryName, "LibraryTab")], panel.TabClicked);
        tabs.SceneObject.SetActive(true);
        // The panel's Tabs is still unset here, so if this call raises TabClicked, ShowTab does
        // not call back into the row.
        tabs.SelectDefaultButton();
        panel.Tabs = tabs;
        // StatsTab and LibraryTab index the buttons, so the tabs passed to the row above must stay
        // in the order of those constants. The labels are kept because Refresh sets their texts
        // again.
        panel.TabStatsName = tabs.TabButtons[StatsTab].SceneObject.FindChild("Text")?.GetComponent<Label>();
        panel.TabLibraryName = tabs.TabButtons[LibraryTab].SceneObject.FindChild("Text")?.GetComponent<Label>();

        Label overall = PanelLayout.Text(c, "OverallCureHeadline", new Vector2(640, 72), new Vector2(360, 44), 24, Alignment.MiddleRight);
        overall.Text = LocalizationManager.GetText(LocalizationKeys.UiLibraryOverallcureHeadline) + ":";
        panel.OverallCureRateText = PanelLayout.Text(c, "OverallCureRateText", new Vector2(1010, 72), new Vector2(130, 44), 28, bold: true);

        BuildStats(panel, c);
        BuildBook(panel, c);
        panel.Contents!.SceneObject.SetActive(false);
        return panel;
    }

    static void BuildStats(PatientLibraryPanel panel, SceneObject card)
    {
        UIElement stats = PanelLayout.Group(card, "IllnessStatsPanel", AreaPosition, AreaSize);
        stats.ShowAnimation = ShowAnimation.None;
        panel.IllnessStatsPanel = stats;
        for (int i = 0; i < StatsColumns.Length; i++)
        {
            Label title = PanelLayout.Text(stats.SceneObject, "Header" + i, new Vector2(StatsColumns[i].X, 0), new Vector2(StatsColumns[i].Width, 34), 20,
                i == 0 ? Alignment.MiddleLeft : Alignment.MiddleCenter, bold: true);
            title.Text = LocalizationManager.GetText(StatsColumns[i].Key);
            title.Colour = PatientPanelsLayout.HappinessColour;
        }
        // The list gets what the headings leave: it starts at 40 and is 504 - 40 = 464 high.
        panel.IllnessStatsList = EnhancedListController.Feed<IllnessStatsListController>(
            PanelLayout.TrackList(stats.SceneObject, "IllnessStatsList", new Vector2(0, 40), AreaSize - new Vector2(0, 40)), StatsRowHeight, StatsRow);
    }

    /// <summary>
    /// Makes one row with empty texts; the returned item holds the labels, to be filled per
    /// illness.
    /// </summary>
    static ListCellView StatsRow(UIElement holder)
    {
        SceneObject o = holder.SceneObject;
        UINodes.Box(o, "Back", PanelLayout.CellColour, radius: 10).RaycastTarget = false;
        var row = o.AddComponent<IllnessStatsListItem>();
        // Here X counts from the row's own holder and is 6 less than the heading's: the admitted
        // number starts at 454 where its heading has 460.
        Label Column(int i, string name) => PanelLayout.Text(o, name, new Vector2(StatsColumns[i].X - 6, 0), new Vector2(StatsColumns[i].Width, StatsRowHeight), 21,
            i == 0 ? Alignment.MiddleLeft : Alignment.MiddleCenter, bold: i == 0);
        row.IllnessNameText = Column(0, "IllnessNameText");
        row.AdmittedText = Column(1, "AdmittedText");
        row.CuredText = Column(2, "CuredText");
        row.DiedText = Column(3, "DiedText");
        row.SuccessRate = Column(4, "SuccessRate");
        row.SuccessRate.Bold = true;
        return row;
    }

    static void BuildBook(PatientLibraryPanel panel, SceneObject card)
    {
        UIElement book = PanelLayout.Group(card, "IllnessBookPanel", AreaPosition, AreaSize);
        book.ShowAnimation = ShowAnimation.None;
        panel.IllnessBookPanel = book;

        // The cards scroll up and down; the grid grows with them.
        Vector2 cell = PatientLibraryCardItem.Size;
        // Five cards of 104, four gaps of 8 and a padding of 8 on both sides: 520 + 32 + 16 = 568.
        // The gap and the padding are written again as numbers for the grid below, so a change has
        // to be made in both places.
        float gridWidth = CardColumns * cell.X + (CardColumns - 1) * 8 + 16;
        Image frame = UINodes.Box(book.SceneObject, "PatientCardsScrollView", PanelLayout.TrackColour, radius: 12);
        frame.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(gridWidth, AreaSize.Y));
        GridLayoutGroup grid = ItemCellLayout.Grid(frame.SceneObject, "PatientCardsList", Vector2.Zero, new Vector2(gridWidth, AreaSize.Y), cell, 8);
        grid.Padding = new Edges(8, 8, 8, 8);
        UIList.Scrolling(frame.Element, grid.Element);
        panel.PatientCardsList = grid.SceneObject;

        // The detail card takes the rest: it starts at 568 + 16 = 584 and is 1140 - 584 = 556
        // wide.
        float detailX = gridWidth + 16;
        Image detail = UINodes.Box(book.SceneObject, SelectedCardElementName, PanelLayout.CellColour, radius: 16);
        detail.Element.Place(Vector2.Zero, new Vector2(detailX, 0), new Vector2(AreaSize.X - detailX, AreaSize.Y));
        detail.RaycastTarget = false;
        detail.SceneObject.SetActive(false);
        panel.SelectedCardElement = detail.Element;
        SceneObject d = detail.SceneObject;
        float width = AreaSize.X - detailX;
        Image portraitBack = UINodes.Box(d, "PortraitBack", PanelLayout.TrackColour, radius: 14);
        portraitBack.Element.Place(Vector2.Zero, new Vector2(16, 16), new Vector2(112, 120));
        portraitBack.RaycastTarget = false;
        panel.SelectedCardImage = PanelLayout.Picture(d, "SelectedCardImage", new Vector2(20, 20), new Vector2(104, 112));
        panel.SelectedCardName = PanelLayout.Text(d, "SelectedCardName", new Vector2(144, 16), new Vector2(width - 160, 40), 28, bold: true);
        Caption(d, LocalizationKeys.LibraryUiStarthpText, 64);
        panel.SelectedCardStartingHealth = PanelLayout.Text(d, "SelectedCardStartingHealth", new Vector2(340, 64), new Vector2(width - 356, 30), 21, bold: true);
        Caption(d, LocalizationKeys.LibraryUiHplosstimeText, 100);
        panel.SelectedCardHealthLoss = PanelLayout.Text(d, "SelectedCardHealthLoss", new Vector2(340, 100), new Vector2(width - 356, 30), 21, bold: true);
        // The description, the rooms' title and the room cards one under another: a longer description moves the
        // rooms down. The description keeps to the box's top, so its box ends where the gap to the title begins.
        UIElement column = UIStack.Column(d, "SelectedCardBody", new Vector2(16, 150), new Vector2(width - 32, AreaSize.Y - 150), 8);
        // At its starting height of 148 the description, the title of 30, the rooms of about 109
        // and two gaps of 8 take about 303 of the column's 354, which leaves some 51 for a longer
        // text.
        panel.SelectedCardDescription = UIStack.GrowDown(PanelLayout.Text(column.SceneObject, "SelectedCardDescription", Vector2.Zero, new Vector2(width - 32, 148), 19, Alignment.UpperLeft));
        panel.RequiredText = PanelLayout.Text(column.SceneObject, "RequiredText", Vector2.Zero, new Vector2(width - 32, 30), 22, bold: true);
        UIElement rooms = UINodes.Element(column.SceneObject, "RequiredRooms", Vector2.Zero, Vector2.Zero, new Vector2(width - 32, 176 * RoomCardScale));
        ArtLibrary art = ArtLibrary.Current;
        for (int i = 0; i < RequiredRoomCards; i++)
        {
            // Steps of 100 leave 7 between the scaled cards; the fifth ends at 400 + 93 = 493 of
            // the 524 available.
            UIElement slot = UINodes.Element(rooms.SceneObject, "RequiredRoom" + i, Vector2.Zero, new Vector2(i * 100, 0), new Vector2(150, 176));
            // With the pivot in the corner, scaling shrinks the card towards its placed position;
            // from the middle it would drift off the row's grid.
            slot.Pivot = Vector2.Zero;
            slot.Scale = new Vector2(RoomCardScale);
            SimpleItemDisplayCard room = SimpleItemDisplayCard.BuildInto(slot.SceneObject, art);
            // RefreshSelectedCard fills the cards by index from the left, so they are added to the
            // list in that order.
            slot.SceneObject.SetActive(false);
            panel.CardRequiredRooms.Add(room);
        }
    }

    /// <summary>
    /// Names the label after its height, as in Caption64, so two captions need different heights to
    /// stay distinct. It ends at 144 + 190 = 334, just before the values at 340.
    /// </summary>
    static void Caption(SceneObject detail, string key, float y) =>
        PanelLayout.Text(detail, "Caption" + y, new Vector2(144, y), new Vector2(190, 30), 20).Text = LocalizationManager.GetText(key) + ":";
}
