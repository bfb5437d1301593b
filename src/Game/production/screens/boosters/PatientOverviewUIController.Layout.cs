/*
 * Builds the mass-cure screen's element tree in code and links its parts to each other. BuildPanel
 * makes the shell, the locked notice and the content, and calls PatientRow for the list's row
 * template, BoosterCell for each instant booster and BuildSlot for the chosen booster's box, whose
 * two gains come from EffectCard. Positions are fixed numbers relative to the parent element, so a
 * changed size has to be checked against its neighbours. Boosters, gains and button states are not
 * filled in here: GlobalInstantBoostUIPanel and its slot do that when they refresh.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class PatientOverviewUIController
{
    /// <summary>
    /// The content starts 66 below the card's top, which leaves it 594 of the 660. The patient list
    /// ends at 40 + 540 = 580 and the booster slot at 272 + 290 = 562, so a lower panel soon pushes
    /// them over its edge.
    /// </summary>
    static readonly Vector2 PanelSize = new(1200, 660);
    static readonly Vector2 BoosterCellSize = new(88, 104);
    /// <summary>
    /// Six cells of 88 with gaps of 8 run from BoostLeft at 560 to 1128, inside the panel's 1200; a
    /// seventh would end at 1224.
    /// </summary>
    const int RowHeight = 62, BoostersPerRow = 6;
    const float ListWidth = 500, ListHeight = 540, BoostLeft = 560;

    /// <summary>The dimmed screen and its card: the locked notice, the patient list and the instant-boost panel; all hidden.</summary>
    public static PatientOverviewUIController BuildPanel(SceneObject container)
    {
        (PatientOverviewUIController screen, Image card) = BuildShell(container, WindowMaskElementName, WindowElementName, PanelSize, "MassCureCloseButton");
        Label title = PanelLayout.Text(card.SceneObject, "MassCureTitle", new Vector2(28, 12), new Vector2(700, 48), 34, bold: true);
        title.Text = LocalizationManager.GetText(LocalizationKeys.UiPatientOverviewMassCuresText);

        // The notice hangs on the card and not on the content, so it can show while the content is
        // hidden. Its level is written once, here, from the unlock setting.
        Label locked = PanelLayout.Text(card.SceneObject, "MassCureLockedPanel", new Vector2(60, 220), new Vector2(PanelSize.X - 120, 200), 30, Alignment.MiddleCenter, bold: true);
        locked.Wrap = true;
        locked.Text = ItemScreens.Format(LocalizationKeys.GenericAlertLockedReachlevel, PlayerProfile.GetUserDisplayLevel(WardexSettings.InstantBoosterUnlockLevel));
        locked.SceneObject.SetActive(false);
        screen.BoostersLockedPanel = locked.Element;
        // Read once while building: with no UIController at that moment the screen's WorldButton
        // stays null.
        screen.WorldButton = UIController.Instance?.ResearchButtons.MassCureWorldButton;

        UIElement content = UINodes.Element(card.SceneObject, "PatientOverviewContent", Vector2.Zero, new Vector2(0, 66), new Vector2(PanelSize.X, PanelSize.Y - 66));
        screen.OverviewContent = content.SceneObject;
        SceneObject c = content.SceneObject;
        Label listTitle = PanelLayout.Text(c, "PatientListTitle", new Vector2(30, 0), new Vector2(ListWidth, 32), 24, bold: true);
        listTitle.Text = LocalizationManager.GetText(LocalizationKeys.UiGlobalBoostersAffectedPatientsTitle);
        // Every listed patient, however many: the list keeps a row per visible patient and scrolls.
        screen.PatientList = EnhancedListController.Feed<PatientListController>(
            PanelLayout.TrackList(c, "PatientList", new Vector2(30, 40), new Vector2(ListWidth, ListHeight)), RowHeight, PatientRow);
        // Lies over the top of the list area. The screen keeps the label and the list gets its
        // scene object.
        screen.NotAffectedText = PanelLayout.Text(c, "NotAffectedText", new Vector2(30, 60), new Vector2(ListWidth, 80), 22, Alignment.MiddleCenter);
        screen.NotAffectedText.Wrap = true;
        screen.NotAffectedText.Text = LocalizationManager.GetText(LocalizationKeys.UiPatientOverviewNoPatientsText);
        screen.PatientList.NotAffectedText = screen.NotAffectedText.SceneObject;

        var panel = content.SceneObject.AddComponent<GlobalInstantBoostUIPanel>();
        // The panel reaches the patient list through Parent: it asks it to list the patients again
        // after a choice and reads PatientsShown to turn off the boost button when nobody is
        // reached.
        panel.Parent = screen;
        screen.InstantBoostPanel = panel;
        Label boostTitle = PanelLayout.Text(c, "InstantBoostersTitle", new Vector2(BoostLeft, 0), new Vector2(600, 32), 24, bold: true);
        boostTitle.Text = LocalizationManager.GetText(LocalizationKeys.UiGlobalInstantBoostersTitle);
        // One cell per instant booster, added in the order of InstantBoosters, because RefreshList
        // pairs cell i with booster i. Cells fill rows from the left: i = 7 gives column 1, row 1,
        // so x = 560 + 96 = 656 and y = 40 + 112 = 152.
        for (int i = 0; i < GlobalInstantBoostUIPanel.InstantBoosters.Count; i++)
            panel.AddBoosterCell(BoosterCell(c, new Vector2(BoostLeft + i % BoostersPerRow * (BoosterCellSize.X + 8), 40 + i / BoostersPerRow * (BoosterCellSize.Y + 8))));
        // The slot sits below two rows of cells: 40 + 2 * 112 + 8 = 272. That is room for 12
        // boosters; a third row would start at 264 and run into the slot, so it needs a new
        // position here.
        BuildSlot(panel, c, new Vector2(BoostLeft, 40 + 2 * (BoosterCellSize.Y + 8) + 8));
        // The content has its own switch beside the shell's, so that either it or the locked
        // notice can be turned on when the screen shows.
        content.SceneObject.SetActive(false);
        screen.Contents!.SceneObject.SetActive(false);
        return screen;
    }

    // A row of the list, on the template the list copies: a tap on it takes the player to the patient.
    static ListCellView PatientRow(UIElement holder)
    {
        // Texts take the left of the row, from 12 to 242, and the bars start at 250. The two lines
        // begin at 4 and 32, and the lower text ends at 58, within the RowHeight of 62.
        SceneObject o = holder.SceneObject;
        Image box = UINodes.Box(o, "PatientDetailedListItem", PanelLayout.CellColour, radius: 10);
        var row = o.AddComponent<PatientDetailedListItem>();
        row.GoToButton = box.SceneObject.AddComponent<Button>();
        row.Name = PanelLayout.Text(o, "Name", new Vector2(12, 4), new Vector2(230, 28), 20, bold: true);
        row.IllnessName = PanelLayout.Text(o, "IllnessName", new Vector2(12, 32), new Vector2(230, 26), 17);
        row.HealthBar = LoaderBarWithIcon.Build(o, "HealthBar", "red_cross", PatientPanelsLayout.HealthColour, new Vector2(250, 4));
        row.HappinessBar = LoaderBarWithIcon.Build(o, "HappinessBar", "happy_face", PatientPanelsLayout.HappinessColour, new Vector2(250, 32));
        row.BoosterGainAnim = o.AddComponent<TweenAnimation>();
        // The pulse scales the row it belongs to: each copy makes its own from its own element.
        row.BoosterGainAnim.Create = static anim => Tweens.Scale(anim.GetComponent<UIElement>()!, new Vector2(1.03f), 0.15f).SetLoops(1, LoopType.Yoyo);
        return row;
    }

    /// <summary>
    /// Makes one empty cell; RefreshList later gives it its booster, turns it on and marks the
    /// chosen one. The icon is centred, 14 + 60 + 14 = 88, and the stock count below it ends at 100
    /// of the cell's 104.
    /// </summary>
    static GlobalBoosterUIItem BoosterCell(SceneObject parent, Vector2 position)
    {
        var cell = ItemCellLayout.Cell<GlobalBoosterUIItem>(parent, "GlobalBoosterUIItem", BoosterCellSize, nameHeight: 0);
        cell.Element.Place(Vector2.Zero, position, BoosterCellSize);
        cell.ItemImage!.Element.Place(Vector2.Zero, new Vector2(14, 8), new Vector2(60, 60));
        Image selected = UINodes.Box(cell.SceneObject, "selected", ItemCellLayout.GlowColour, radius: 14);
        // The glow reaches 4 beyond the cell on each side, half the gap of 8 between cells, so it
        // does not cover a neighbour.
        selected.Element.Stretch(-4, -4, -4, -4);
        // The glow takes no taps, so it can't catch one meant for the cell.
        selected.RaycastTarget = false;
        // First among the children, so that the icon and the stock count are drawn over it.
        selected.SceneObject.SetAsFirstSibling();
        // A frame: the tile's colour again inside the glow.
        Image inside = UINodes.Box(selected.SceneObject, "Inside", ItemCellLayout.TileColour, radius: 12);
        inside.Element.Stretch(6, 6, 6, 6);
        inside.RaycastTarget = false;
        UIElement unselected = UINodes.Element(cell.SceneObject, "unselected", Vector2.Zero, Vector2.Zero, BoosterCellSize);
        cell.Selected = selected.SceneObject;
        cell.Unselected = unselected.SceneObject;
        cell.StoredText = PanelLayout.Text(cell.SceneObject, "StoredText", new Vector2(4, 72), new Vector2(BoosterCellSize.X - 8, 28), 20, Alignment.MiddleCenter, bold: true);
        selected.SceneObject.SetActive(false);
        cell.SceneObject.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Builds the chosen booster's box, 1200 - 560 - 30 = 610 wide: illnesses in a left column from
    /// 16 to 306, gains and buttons in a right column from 320 to 594.
    /// </summary>
    static void BuildSlot(GlobalInstantBoostUIPanel panel, SceneObject parent, Vector2 position)
    {
        var size = new Vector2(PanelSize.X - BoostLeft - 30, 290);
        Image box = UINodes.Box(parent, "GlobalInstantBoosterSlot", PanelLayout.CellColour, radius: 14);
        box.Element.Place(Vector2.Zero, position, size);
        box.RaycastTarget = false;
        var slot = box.SceneObject.AddComponent<GlobalInstantBoosterSlotUIItem>();
        // The link goes both ways: the panel refreshes the slot, and the slot tells the panel
        // after a use so that the gains play on the patients.
        slot.Panel = panel;
        panel.InstantBoosterSlot = slot;
        SceneObject s = box.SceneObject;
        (slot.EquipmentIcon, Label[] header) = UIStack.PortraitHeader(s, "EquipmentIcon", new Vector2(16, 16), 96, size.X - 32, 12, 2,
            new TextLine("EquipmentName", 36, 26, Bold: true), new TextLine("EquipmentDesc", 64, 17));
        (slot.EquipmentName, slot.EquipmentDesc) = (header[0], header[1]);
        // The title leaves room for the help button at its right.
        slot.EquipmentName.Element.SetSize(size.X - 190, 36);
        // The button is made with an empty action; its real one is added by Wire below.
        slot.BoostDescButton = PanelLayout.Button(s, "BoostDescButton", "?", PanelLayout.NeutralButtonColour, new Vector2(size.X - 58, 12), new Vector2(44, 44), static () => { }).Button;
        slot.EquipmentDesc.Wrap = true;
        Label illnessesTitle = PanelLayout.Text(s, "TargetIllnessesTitle", new Vector2(16, 122), new Vector2(290, 28), 19, bold: true);
        illnessesTitle.Text = LocalizationManager.GetText(LocalizationKeys.UiGlobalBoostersAffectedIllnessesTitle);
        slot.TargetIllnessesList = PanelLayout.Text(s, "TargetIllnessesList", new Vector2(16, 150), new Vector2(290, 130), 18, Alignment.UpperLeft);
        slot.TargetIllnessesList.Wrap = true;
        // Each name ends in a line break; the empty last line is not a cut-off text.
        slot.TargetIllnessesList.Overflow = TextOverflow.Truncate;
        Label effectsTitle = PanelLayout.Text(s, "EffectsTitle", new Vector2(320, 122), new Vector2(size.X - 336, 28), 19, bold: true);
        effectsTitle.Text = LocalizationManager.GetText(LocalizationKeys.UiGlobalBoostersEffectsTitle);
        // The panel holds these value labels, not the slot, because its RefreshEffects writes the
        // gains.
        panel.PatientHealthEffect = EffectCard(s, LocalizationKeys.UiPatienthealthText, new Vector2(320, 152), new Vector2(size.X - 336, 36));
        panel.PatientHappinessEffect = EffectCard(s, LocalizationKeys.UiPatienthappinessText, new Vector2(320, 194), new Vector2(size.X - 336, 36));

        // The three buttons share one rectangle, so a new one placed here must also be switched in
        // the slot's Refresh, which decides by discovery and stock what shows.
        var buttonAt = new Vector2(320, 238);
        var buttonSize = new Vector2(size.X - 336, 44);
        slot.ActivateBoostButton = PanelLayout.Button(s, "BoostButton", LocalizationManager.GetText(LocalizationKeys.UiPatientOverviewUseCuresText),
            PanelLayout.ButtonColour, buttonAt, buttonSize, slot.ActivateBoostButtonClicked).Button;
        slot.ProduceBoostButton = PanelLayout.Button(s, "ProduceBoostButton", LocalizationManager.GetText(LocalizationKeys.UiCraftingCraftButtonText),
            PanelLayout.DiamondButtonColour, buttonAt, buttonSize, slot.ProduceBoosterButtonClicked).Button;
        slot.ResearchBoostButton = PanelLayout.Button(s, "ResearchBoostButton", LocalizationManager.GetText(LocalizationKeys.UiResearchButtonGoText),
            PanelLayout.DiamondButtonColour, buttonAt, buttonSize, slot.ResearchButtonClicked).Button;
        // Must come after BoostDescButton is set: Wire skips a missing button silently, and the
        // help button would then do nothing.
        slot.Wire();
    }

    /// <summary>
    /// Returns the value label, not the card. The label must stay a direct child of the card,
    /// because ShowPoints shows and hides the label's parent.
    /// </summary>
    static Label EffectCard(SceneObject parent, string titleKey, Vector2 position, Vector2 size)
    {
        Image card = UINodes.Box(parent, "EffectCard", ItemCellLayout.TileColour, radius: 8);
        card.Element.Place(Vector2.Zero, position, size);
        card.RaycastTarget = false;
        Label title = PanelLayout.Text(card.SceneObject, "Title", new Vector2(8, 0), new Vector2(size.X * 0.62f, size.Y), 17);
        title.Text = LocalizationManager.GetText(titleKey);
        // Title and value split the width 62 to 38. At 274 wide the value starts near 170 and ends
        // 8 before the card's edge.
        Label value = PanelLayout.Text(card.SceneObject, "Value", new Vector2(size.X * 0.62f, 0), new Vector2(size.X * 0.38f - 8, size.Y), 20, Alignment.MiddleCenter, bold: true);
        value.Colour = Colour.FromBytes(121, 247, 49);
        // Starts hidden; ShowPoints turns the card on only for a gain above zero.
        card.SceneObject.SetActive(false);
        return value;
    }
}
