/*
 * Builds the manual cure screen in code and returns its controller with the panels connected.
 * BuildPanel makes the masked card, fills it with one builder per area, and hangs the overlays on
 * the screen's root, where they lie over the card. Each builder adds a component to its area,
 * stores the labels and nodes that component will write to, and ties buttons to its methods; the
 * patient's data comes later, through refreshes. Places and sizes are fixed numbers that fit
 * together, so a changed size or count has to be carried through to its neighbours. SymptomWidget
 * serves both these areas and the overlays.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Builds the manual cure screen: the body and the patient on the left, the examination cards in the middle,
/// the advisors and the decide button on the right, and over them the results, decision and verdict overlays.
/// Positions are in pixels from each part's top left, for a 1280 x 720 screen.
/// </summary>
public sealed partial class ManualCureUIController
{
    public const string CloseButtonName = "ManualCureCloseButton";
    public const string DecideButtonName = "ManualCureDecideButton";
    public const string PremiumButtonName = "ManualCurePremiumButton";
    public const string TreatmentCardName = "TreatmentCard";
    public const string BodyNodeName = "BodyNode";
    public const string AdvisorSeatName = "AdvisorSeat";
    /// <summary>
    /// Tied to four elsewhere: BuildBody has four places, so a higher count would run past that
    /// array, and the overlays' SymptomRow uses this count for its icons but a fixed four for its
    /// width.
    /// </summary>
    public const int BodyNodeCount = 4;
    /// <summary>
    /// Three cards fill the column: they start 204 apart and are 192 high, so the last ends at 2 *
    /// 204 + 192 = 600 of 610 pixels.
    /// </summary>
    public const int TreatmentCardCount = 3;
    /// <summary>
    /// ManualCurePatientInfoPanel fills only as many symptoms as there are nodes, so a fifth
    /// different symptom would not be listed.
    /// </summary>
    public const int FoundSymptomSlots = 4;
    /// <summary>
    /// The last seat ends at 42 + 2 * 88 + 80 = 298, just above the specialist at 312; a fourth
    /// would start at 306 and run into it.
    /// </summary>
    public const int AdvisorSeats = 3;

    /// <summary>
    /// Leaves 40 pixels of the 1280 x 720 screen in each direction. Inside it the columns span x 20
    /// to 350, 370 to 890 and 910 to 1220, with gaps of 20.
    /// </summary>
    static readonly Vector2 PanelSize = new(1240, 680);
    static readonly Colour SelectedColour = Colour.FromBytes(255, 200, 61);
    /// <summary>
    /// Has the same values as ManualCureOverlayLayout.RaisedCellColour but is separate from it, so
    /// changing one does not change the other.
    /// </summary>
    static readonly Colour NodeColour = new(0.2f, 0.28f, 0.4f, 1f);

    /// <summary>The screen's mask and card (a tap on the mask closes it as the cross does), its parts on the card and the overlays beside it; all hidden.</summary>
    public static ManualCureUIController BuildPanel(SceneObject container)
    {
        (ManualCureUIController screen, Image card) = BuildMaskedCard(container, MaskElementName, PanelElementName, PanelSize, CloseButtonName);
        SceneObject root = screen.SceneObject;
        Localized(PanelLayout.Text(card.SceneObject, "Title", new Vector2(24, 10), new Vector2(600, 44), 30, bold: true), LocalizationKeys.ManualcureUiPanelTitle);

        // The body, diagnosis and advisor panels are given the screen so that they can call back
        // to it; the patient's panel only displays and needs none.
        screen.BodyPanel = BuildBody(card.SceneObject, screen);
        screen.PatientInfoPanel = BuildPatientInfo(card.SceneObject);
        screen.DiagnosisPanel = BuildDiagnosis(card.SceneObject, screen);
        screen.AdvisorsPanel = BuildAdvisors(card.SceneObject, screen);
        (Button decide, Label decideCaption) = PanelLayout.Button(card.SceneObject, DecideButtonName, "", PanelLayout.ButtonColour,
            new Vector2(910, 600), new Vector2(310, 64), screen.DecisionButtonClicked);
        Localized(decideCaption, LocalizationKeys.ManualcureUiDecideButtonText);

        // The overlays are children of the root, not of the card, and are added after the card so
        // that they are drawn over it.
        screen.DiagnosisResultsPanel = ManualCureOverlayLayout.BuildResults(root);
        // The verdict is built before the decision because BuildDecision needs it: it gives the
        // verdict the cross to cover and keeps the two panels the same size. That order would
        // leave the verdict underneath, hence the move to last place below.
        ManualCureFinishPanel finish = ManualCureOverlayLayout.BuildFinish(root);
        screen.DecisionPanel = ManualCureOverlayLayout.BuildDecision(root, finish);
        // The verdict stands above the decision it judges.
        finish.SceneObject.SiblingIndex = root.ChildCount - 1;
        return screen;
    }

    static ManualCureBodyPanel BuildBody(SceneObject card, ManualCureUIController screen)
    {
        Image area = UINodes.Box(card, "BodyPanel", PanelLayout.CellColour, radius: 16);
        area.Element.Place(Vector2.Zero, new Vector2(20, 64), new Vector2(330, 410));
        var body = area.SceneObject.AddComponent<ManualCureBodyPanel>();
        body.Screen = screen;
        // The portrait spans x 95 to 235, which just fits between the left nodes, ending at 94,
        // and the right ones, starting at 236.
        body.PatientFullBodyPortrait = PanelLayout.Picture(area.SceneObject, "PatientPortrait", new Vector2(95, 85), new Vector2(140, 240));
        UIElement nodes = UINodes.Element(area.SceneObject, "BodyNodes");
        body.BodyNodesParent = nodes.SceneObject;
        // One node in each corner of the 330 x 410 area. With nodes of 84 pixels this leaves 10 at
        // the sides (236 + 84 = 320) and 20 above and below (306 + 84 = 390).
        Vector2[] places = [new(10, 20), new(236, 20), new(10, 306), new(236, 306)];
        for (int i = 0; i < BodyNodeCount; i++)
            BuildBodyNode(nodes.SceneObject, BodyNodeName + i, places[i]);
        return body;
    }

    static void BuildBodyNode(SceneObject parent, string name, Vector2 position)
    {
        // Nearly transparent: it gives the button its tap area, while the boxes laid over it
        // supply the visible look. Those boxes are no raycast targets, so they do not take the tap
        // from it.
        Image hit = UINodes.Box(parent, name, new Colour(0, 0, 0, 0.01f), radius: 14);
        hit.Element.Place(Vector2.Zero, position, new Vector2(84, 84));
        hit.SceneObject.AddComponent<Button>();
        var node = hit.SceneObject.AddComponent<ManualCureBodyNode>();
        // Starts hidden while the deselected box starts shown, so a new node looks unselected
        // until its component changes that.
        Image selected = UINodes.Box(hit.SceneObject, "Selected", SelectedColour, radius: 14);
        selected.RaycastTarget = false;
        selected.SceneObject.SetActive(false);
        Image deselected = UINodes.Box(hit.SceneObject, "Deselected", NodeColour, radius: 14);
        deselected.RaycastTarget = false;
        // Inset by 5 pixels on each side, so that the selected or deselected colour beneath shows
        // only as a rim. It has to be added after those two to be drawn over them.
        Image inner = UINodes.Box(hit.SceneObject, "Inner", PanelLayout.TrackColour, radius: 12);
        inner.Element.Stretch(5, 5, 5, 5);
        inner.RaycastTarget = false;
        UIElement groups = UINodes.Element(hit.SceneObject, "GroupImages");
        // The picture's name serves both as the child's name and as the key of its art, so
        // renaming it affects both. The pictures all lie on the same square, and two shown
        // together would overlap.
        foreach (var (_, picture) in ManualCureBodyNode.GroupImageNames)
        {
            Image image = PanelLayout.Picture(groups.SceneObject, picture, new Vector2(14, 14), new Vector2(56, 56));
            image.Sprite = ArtLibrary.Current.Describe(picture, ArtFamily.Icon);
        }
        node.GroupImagesParent = groups.SceneObject;
        node.FoundSymptomIcon = PanelLayout.Picture(hit.SceneObject, "FoundIcon", new Vector2(10, 10), new Vector2(64, 64));
        node.SelectedImage = selected;
        node.DeselectedImage = deselected;
    }

    static ManualCurePatientInfoPanel BuildPatientInfo(SceneObject card)
    {
        // Starts 10 pixels below the body area, which ends at 64 + 410 = 474, and ends at 674 of
        // the card's 680.
        UIElement area = PanelLayout.Group(card, "PatientInfoPanel", new Vector2(20, 484), new Vector2(330, 190));
        var info = area.SceneObject.AddComponent<ManualCurePatientInfoPanel>();
        info.PatientNameText = PanelLayout.Text(area.SceneObject, "PatientName", Vector2.Zero, new Vector2(330, 34), 24, bold: true);
        Localized(PanelLayout.Text(area.SceneObject, "FoundTitle", new Vector2(0, 36), new Vector2(330, 26), 18), LocalizationKeys.ManualcureUiFoundSymptomsTitle);
        UIElement found = PanelLayout.Group(area.SceneObject, "FoundSymptoms", new Vector2(0, 64), new Vector2(330, 76));
        info.FoundSymptomNodesParent = found.SceneObject;
        for (int i = 0; i < FoundSymptomSlots; i++)
        {
            // A named widget is at least 80 wide, so steps of 83 leave 3 pixels between them and
            // the fourth ends at 3 * 83 + 80 = 329 of 330. Its height, 48 plus 22 for the name,
            // fits the row's 76.
            SpecialSymptomNode node = SymptomWidget(found.SceneObject, "FoundSymptom" + i, new Vector2(i * 83, 0), 48, withName: true);
            // Empty slots stay hidden; RefreshSymptoms shows as many as there are different
            // symptoms found.
            node.SceneObject.SetActive(false);
        }
        info.RewardsPanel = RewardsPanel.Build(area.SceneObject, "Rewards", new Vector2(0, 144), 3);
        return info;
    }

    static ManualCureDiagnosisPanel BuildDiagnosis(SceneObject card, ManualCureUIController screen)
    {
        UIElement area = PanelLayout.Group(card, ManualCureDiagnosisPanel.PanelElementName, new Vector2(370, 64), new Vector2(520, 610));
        var diagnosis = area.SceneObject.AddComponent<ManualCureDiagnosisPanel>();
        diagnosis.Screen = screen;
        UIElement cards = UINodes.Element(area.SceneObject, "TreatmentCards");
        diagnosis.TreatmentCardsParent = cards.SceneObject;
        // The cards are added from top to bottom, so a card's index in the list is also the number
        // in its object's name.
        for (int i = 0; i < TreatmentCardCount; i++)
            diagnosis.TreatmentCards.Add(BuildTreatmentCard(cards.SceneObject, TreatmentCardName + i, new Vector2(0, i * 204)));

        // Covers the same area as the treatment cards, so it starts inactive and must not show
        // together with them.
        UIElement found = UINodes.Element(area.SceneObject, "SymptomFound", active: false);
        diagnosis.SymptomFound = found.SceneObject;
        Label title = Localized(PanelLayout.Text(found.SceneObject, "FoundTitle", new Vector2(0, 120), new Vector2(520, 44), 30, Alignment.MiddleCenter, bold: true),
            LocalizationKeys.ManualcureUiSymptomfoundText);
        title.Colour = UIUtil.HexToColor(Constants.HexColorGreen);
        // Centred by its numbers: 195 + 130 + 195 makes the area's width of 520. A different size
        // needs a different x.
        diagnosis.FoundSymptomNode = SymptomWidget(found.SceneObject, "FoundSymptomNode", new Vector2(195, 180), 130, withName: false);
        diagnosis.TreatmentFoundNameText = PanelLayout.Text(found.SceneObject, "FoundName", new Vector2(0, 330), new Vector2(520, 40), 28, Alignment.MiddleCenter, bold: true);
        return diagnosis;
    }

    static ManualCureTreatmentButton BuildTreatmentCard(SceneObject parent, string name, Vector2 position)
    {
        Image box = UINodes.Box(parent, name, PanelLayout.CellColour, radius: 16);
        box.Element.Place(Vector2.Zero, position, new Vector2(520, 192));
        var card = box.SceneObject.AddComponent<ManualCureTreatmentButton>();
        // The whole card is the button, so a tap anywhere on its box reaches OnButtonClick, which
        // itself ignores examinations that are not possible.
        box.SceneObject.AddComponent<Button>().OnClick.AddListener(card.OnButtonClick);
        // The icon ends at 14 + 80 = 94; the texts and strips start at 108, leaving the same 14
        // pixels between, and end 12 short of the card's right edge.
        card.SymptomNodes.Add(SymptomWidget(box.SceneObject, "SymptomNode", new Vector2(14, 14), 80, withName: false));
        card.TreatmentNameText = PanelLayout.Text(box.SceneObject, "TreatmentName", new Vector2(108, 12), new Vector2(400, 34), 24, bold: true);
        card.RoomDoctorNameText = PanelLayout.Text(box.SceneObject, "DoctorName", new Vector2(108, 48), new Vector2(400, 28), 18);

        // Has a line of its own, from 80 to 114, so it can show together with either strip below
        // it.
        UIElement required = PanelLayout.Group(box.SceneObject, "RequiredRoom", new Vector2(108, 80), new Vector2(400, 34));
        card.RequiredRoom = required.SceneObject;
        card.RequiredRoomText = PanelLayout.Text(required.SceneObject, "RequiredRoomText", Vector2.Zero, new Vector2(400, 34), 20);
        card.RequiredRoomText.Colour = UIUtil.HexToColor(Constants.HexColorYellow);
        required.SceneObject.SetActive(false);

        UIElement inconclusive = PanelLayout.Group(box.SceneObject, "Inconclusive", new Vector2(108, 120), new Vector2(400, 56));
        card.Inconclusive = inconclusive.SceneObject;
        Image cross = PanelLayout.Picture(inconclusive.SceneObject, "Cross", new Vector2(0, 8), new Vector2(40, 40));
        cross.Sprite = ArtLibrary.Current.Describe("red_cross", ArtFamily.Icon);
        Localized(PanelLayout.Text(inconclusive.SceneObject, "InconclusiveTitle", new Vector2(48, 0), new Vector2(350, 28), 18, bold: true),
            LocalizationKeys.ManualcureUiInconclusiveText);
        card.InconclusiveTreatmentNameText = PanelLayout.Text(inconclusive.SceneObject, "InconclusiveName", new Vector2(48, 28), new Vector2(350, 28), 18);
        inconclusive.SceneObject.SetActive(false);

        // Takes the same place as the inconclusive strip. Being added later, it is drawn over that
        // strip if both are active.
        UIElement diagnosing = PanelLayout.Group(box.SceneObject, "Diagnosing", new Vector2(108, 120), new Vector2(400, 60));
        card.Diagnosing = diagnosing.SceneObject;
        Localized(PanelLayout.Text(diagnosing.SceneObject, "DiagnosingTitle", new Vector2(0, 4), new Vector2(230, 52), 20, bold: true),
            LocalizationKeys.ManualcureUiTreatmenttimeText);
        (Button instant, Label price) = PanelLayout.DiamondButton(diagnosing.SceneObject, "InstantTreatmentButton", new Vector2(240, 4), new Vector2(150, 52),
            card.InstantTreatmentButtonClicked);
        instant.SceneObject.Name = "InstantTreatmentButton";
        card.InstantTreatmentButtonLabel = price;
        diagnosing.SceneObject.SetActive(false);
        return card;
    }

    static ManualCureAdvisorsPanel BuildAdvisors(SceneObject card, ManualCureUIController screen)
    {
        UIElement area = PanelLayout.Group(card, "AdvisorsPanel", new Vector2(910, 64), new Vector2(310, 524));
        var advisors = area.SceneObject.AddComponent<ManualCureAdvisorsPanel>();
        advisors.Screen = screen;
        Localized(PanelLayout.Text(area.SceneObject, "AdvisorsTitle", Vector2.Zero, new Vector2(310, 34), 24, bold: true), LocalizationKeys.ManualcureUiAdvisorsTitle);
        for (int i = 0; i < AdvisorSeats; i++)
        {
            // A copy for the handler to capture. The loop has a single i, which has reached 3 by
            // the time anyone taps, so without the copy each seat would report 3.
            int seat = i;
            Image box = UINodes.Box(area.SceneObject, AdvisorSeatName + i, PanelLayout.CellColour, radius: 14);
            box.Element.Place(Vector2.Zero, new Vector2(0, 42 + i * 88), new Vector2(310, 80));
            box.SceneObject.AddComponent<Button>().OnClick.AddListener(() => advisors.RegularAdvisorButtonClicked(seat));
            (Image portrait, Label[] lines) = UIStack.PortraitHeader(box.SceneObject, "Portrait", new Vector2(8, 6), 68, 292, 10, 2,
                new TextLine("Name", 30, 20, Bold: true), new TextLine("Ask", 30, 18));
            portrait.Sprite = PersonManager.GetStaffPortrait(PersonType.Doctor, i % 2 == 0 ? PersonGender.Male : PersonGender.Female, i);
            // The labels are used in the order of the text lines above: first the name, then the
            // line that starts as a plain question mark and is not localized.
            Localized(lines[0], LocalizationKeys.ManualcureUiAdvisorsNameAdvisor);
            lines[1].Text = "?";
            // Added in seat order, so the index in this list equals the seat number handed to
            // RegularAdvisorButtonClicked.
            advisors.AdvisorPositions.Add(box.Element);
        }

        Image specialist = UINodes.Box(area.SceneObject, "Specialist", PanelLayout.CellColour, radius: 14);
        // Ends at 312 + 212 = 524, exactly the height of the area, and so 12 pixels above the
        // decide button, which starts at 600 on the card.
        specialist.Element.Place(Vector2.Zero, new Vector2(0, 312), new Vector2(310, 212));
        Image portraitImage = PanelLayout.Picture(specialist.SceneObject, "Portrait", new Vector2(8, 8), new Vector2(60, 60));
        // The seats use the numbers 0 to 2, so the specialist takes the next one, AdvisorSeats
        // itself.
        portraitImage.Sprite = PersonManager.GetStaffPortrait(PersonType.Doctor, PersonGender.Female, AdvisorSeats);
        Localized(PanelLayout.Text(specialist.SceneObject, "Name", new Vector2(78, 8), new Vector2(222, 30), 20, bold: true), LocalizationKeys.ManualcureUiAdvisorsNameSpecialist);
        // The speech wraps in a box from 72 to 140; the premium button follows at 148, so text
        // needing more than 68 pixels has no room to grow.
        Label speech = PanelLayout.Text(specialist.SceneObject, "PremiumAdvisorText", new Vector2(12, 72), new Vector2(286, 68), 18);
        speech.Wrap = true;
        advisors.PremiumAdvisorText = speech;
        (Button premium, Label cost) = PanelLayout.DiamondButton(specialist.SceneObject, PremiumButtonName, new Vector2(80, 148), new Vector2(150, 52),
            advisors.PremiumAdvisorButtonClicked);
        premium.SceneObject.Name = PremiumButtonName;
        advisors.PremiumAdvisorCostText = cost;
        return advisors;
    }

    /// <summary>
    /// A symptom widget: the icon, perhaps its name under it, and the found tick and the cross in its corner,
    /// both hidden; a square of <paramref name="side"/> pixels at the parent's top left.
    /// </summary>
    public static SpecialSymptomNode SymptomWidget(SceneObject parent, string name, Vector2 position, float side, bool withName)
    {
        // The name adds 22 pixels below the icon, so a widget with a name is taller than its side:
        // 48 becomes 70.
        float nameHeight = withName ? 22 : 0;
        // Small icons are given at least 80 pixels of width for the name. At side 48 the widget is
        // 80 wide, while at 110 it keeps its 110.
        UIElement element = UINodes.Element(parent, name, Vector2.Zero, position, new Vector2(withName ? Math.Max(side, 80) : side, side + nameHeight));
        var node = element.SceneObject.AddComponent<SpecialSymptomNode>();
        // Centres the icon in the widened box: (80 - 48) / 2 = 16 for side 48, and 0 from side 80
        // up or without a name.
        float left = withName ? (Math.Max(side, 80) - side) / 2 : 0;
        node.SymptomIcon = PanelLayout.Picture(element.SceneObject, SpecialSymptomNode.IconChildName, new Vector2(left, 0), new Vector2(side, side));
        if (withName)
        {
            Label label = PanelLayout.Text(element.SceneObject, SpecialSymptomNode.NameChildName, new Vector2(0, side), new Vector2(Math.Max(side, 80), nameHeight), 14,
                Alignment.MiddleCenter);
            node.SymptomName = label;
        }
        // Two fifths of the icon but at least 18, to stay readable: side 80 gives 32, while side
        // 40 would give 16 and is raised to 18.
        float mark = MathF.Max(18, side * 0.4f);
        // A fifth of the mark hangs over the icon's lower right corner. For side 80 it runs from
        // 54.4 to 86.4, so neighbours need a gap of that order, such as the 6 pixels SymptomRow
        // leaves between its smaller icons.
        Image tick = PanelLayout.Picture(element.SceneObject, SpecialSymptomNode.CheckmarkChildName, new Vector2(left + side - mark * 0.8f, side - mark * 0.8f), new Vector2(mark, mark));
        tick.Sprite = ArtLibrary.Current.Describe("checkmark", ArtFamily.Icon);
        tick.SceneObject.SetActive(false);
        node.GreenCheckmark = tick;
        // Lies exactly where the tick does and is drawn over it, so only one of the two should be
        // shown at a time.
        Image cross = PanelLayout.Picture(element.SceneObject, SpecialSymptomNode.CrossChildName, new Vector2(left + side - mark * 0.8f, side - mark * 0.8f), new Vector2(mark, mark));
        cross.Sprite = ArtLibrary.Current.Describe("red_cross", ArtFamily.Icon);
        cross.SceneObject.SetActive(false);
        node.RedCross = cross;
        return node;
    }

    /// <summary>The label shows the key's text once a language is loaded (the screen may be built before).</summary>
    public static Label Localized(Label label, string key) => DialogLayout.Localized(label, key);
}
