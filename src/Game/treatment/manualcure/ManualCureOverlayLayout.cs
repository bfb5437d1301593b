using System.Numerics;
using Wardex.Platform;

/// <summary>Builds the overlays of the manual cure screen: the examination results, the decision and the verdict.</summary>
public static class ManualCureOverlayLayout
{
    public const string ResultsCloseButtonName = "ManualCureResultsCloseButton";
    public const string DecisionCloseButtonName = "ManualCureDecisionCloseButton";
    public const string FinishButtonName = "ManualCureFinishButton";
    public const string DecisionCardName = "DecisionCard";
    public const string ConfirmButtonName = "ConfirmButton";
    public const int ResultCardCount = 10;

    static readonly Vector2 ResultCardSize = new(182, 150);
    static readonly Vector2 DecisionCardSize = new(218, 256);

    /// <summary>
    /// The decision and the verdict stand over the dark diagnosis screen: dimmed, that screen is still dark, so
    /// their cards are a step lighter than a screen's card to stand out, and the candidates a step lighter again.
    /// </summary>
    public static readonly Colour RaisedCardColour = PanelLayout.CellColour;

    public static readonly Colour RaisedCellColour = new(0.2f, 0.28f, 0.4f, 1f);
    const float CardSpacing = 10;
    const int CardsPerRow = 5;

    static Vector2 GridPlace(int index, Vector2 size) =>
        new((index % CardsPerRow) * (size.X + CardSpacing), (index / CardsPerRow) * (size.Y + CardSpacing));

    public static ManualCureDiagnosisResultsPanel BuildResults(SceneObject root)
    {
        UIElement holder = UINodes.Element(root, "DiagnosisResults");
        var results = holder.SceneObject.AddComponent<ManualCureDiagnosisResultsPanel>();
        PanelLayout.Mask(holder.SceneObject, ManualCureDiagnosisResultsPanel.MaskElementName, () => results.ToggleVisibility(false));
        Image card = PanelLayout.Card(holder.SceneObject, ManualCureDiagnosisResultsPanel.PanelElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 560));
        PanelLayout.CloseButton(card, () => results.ToggleVisibility(false)).SceneObject.Name = ResultsCloseButtonName;
        ManualCureUIController.Localized(PanelLayout.Text(card.SceneObject, "Title", new Vector2(24, 14), new Vector2(700, 40), 28, bold: true),
            LocalizationKeys.ManualcureUiResultsAdvisorTitleText);
        // The advisor's words, the candidates' title and the result cards one under another: longer words move the
        // cards down.
        UIElement column = UIStack.Column(card.SceneObject, "ResultsBody", new Vector2(24, 60), new Vector2(952, 480), 10);
        UIElement words = UIStack.Column(column.SceneObject, "AdvisorWords", Vector2.Zero, new Vector2(700, 0), 30);
        words.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        UIStack.GrowDown(ManualCureUIController.Localized(PanelLayout.Text(words.SceneObject, "Body", Vector2.Zero, new Vector2(700, 60), 18),
            LocalizationKeys.ManualcureUiResultsAdvisorBodyText));
        ManualCureUIController.Localized(PanelLayout.Text(words.SceneObject, "CandidatesTitle", Vector2.Zero, new Vector2(700, 30), 20, bold: true),
            LocalizationKeys.ManualcurePossibleDiagnosesHeadline);
        results.ExaminedSymptomNode = ManualCureUIController.SymptomWidget(card.SceneObject, "ExaminedSymptom", new Vector2(820, 24), 110, withName: true);

        UIElement cards = PanelLayout.Group(column.SceneObject, "ResultCards", Vector2.Zero, new Vector2(952, 350));
        results.ResultCardsParent = cards.SceneObject;
        for (int i = 0; i < ResultCardCount; i++)
            BuildResultCard(cards.SceneObject, "ResultCard" + i, GridPlace(i, ResultCardSize));
        return results;
    }

    static void BuildResultCard(SceneObject parent, string name, Vector2 position)
    {
        Image box = UINodes.Box(parent, name, PanelLayout.CellColour, radius: 12);
        box.Element.Place(Vector2.Zero, position, ResultCardSize);
        var card = box.SceneObject.AddComponent<ManualCureDiagnosisResultCard>();
        card.IllnessNameText = WrappedName(box.SceneObject, ResultCardSize.X - 16, 18);
        card.SymptomNodesParent = SymptomRow(box.SceneObject, new Vector2(8, 70), 40);
        Image mark = UINodes.Box(box.SceneObject, "RedXMark", new Colour(0.6f, 0.05f, 0.05f, 0.45f), radius: 12);
        mark.RaycastTarget = false;
        Image cross = PanelLayout.Picture(mark.SceneObject, "Cross", new Vector2((ResultCardSize.X - 90) / 2, (ResultCardSize.Y - 90) / 2), new Vector2(90, 90));
        cross.Sprite = ArtLibrary.Current.Describe("red_cross", ArtFamily.Icon);
        UIElement crossElement = cross.Element;
        cross.SceneObject.AddComponent<TweenAnimation>().Create = _ => Tweens.Scale(crossElement, new Vector2(1.25f), 0.15f).SetLoops(1, LoopType.Yoyo);
        mark.SceneObject.SetActive(false);
        card.RedXMark = mark.SceneObject;
        box.SceneObject.SetActive(false);
    }

    public static ManualCureFinishPanel BuildFinish(SceneObject root)
    {
        UIElement holder = UINodes.Element(root, "FinishPanel");
        var finish = holder.SceneObject.AddComponent<ManualCureFinishPanel>();
        // As dark as the decision's, which it stands over.
        PanelLayout.Mask(holder.SceneObject, ManualCureFinishPanel.MaskElementName, finish.OnButtonClick, DialogLayout.MaskColour.A);
        // The card takes the decision's size (see BuildDecision) so that nothing of the decision, its cross least of
        // all, shows round it; what it says stays together in its middle.
        Image card = PanelLayout.Card(holder.SceneObject, ManualCureFinishPanel.PanelElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, DecisionPanelSize(1));
        card.Colour = RaisedCardColour;
        SceneObject body = UINodes.Element(card.SceneObject, "VerdictBody", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 360)).SceneObject;
        finish.PatientImage = PanelLayout.Picture(body, "PatientPortrait", new Vector2(28, 40), new Vector2(160, 200));
        Label info = PanelLayout.Text(body, "InfoText", new Vector2(210, 40), new Vector2(480, 200), 24);
        info.Wrap = true;
        finish.InfoText = info;
        (_, Label ok) = PanelLayout.Button(body, FinishButtonName, "", PanelLayout.ButtonColour, new Vector2(260, 272), new Vector2(200, 64), finish.OnButtonClick);
        ManualCureUIController.Localized(ok, LocalizationKeys.ConfirmationOk);
        return finish;
    }

    public static ManualCureDecisionPanel BuildDecision(SceneObject root, ManualCureFinishPanel finish)
    {
        UIElement holder = UINodes.Element(root, "DecisionPanel");
        var decision = holder.SceneObject.AddComponent<ManualCureDecisionPanel>();
        decision.FinishPanel = finish;
        // Dark as a dialog's: the decision's dark card stands over the dark diagnosis screen, which must fall back behind it.
        PanelLayout.Mask(holder.SceneObject, ManualCureDecisionPanel.MaskElementName, () => decision.ToggleVisibility(false), DialogLayout.MaskColour.A);
        Image card = PanelLayout.Card(holder.SceneObject, ManualCureDecisionPanel.PanelElementName, new Vector2(0.5f, 0.5f), Vector2.Zero, DecisionPanelSize(ManualCureDecisionPanel.DecisionCardCount));
        card.Colour = RaisedCardColour;
        SceneObject cross = PanelLayout.CloseButton(card, () => decision.ToggleVisibility(false)).SceneObject;
        cross.Name = DecisionCloseButtonName;
        finish.CoveredCross = cross;
        ManualCureUIController.Localized(PanelLayout.Text(card.SceneObject, "Title", new Vector2(24, 14), new Vector2(900, 40), 28, bold: true),
            LocalizationKeys.ManualcureUiDecisionAdvisorTitleText);
        // As wide as the narrowest panel; a longer advice shrinks to its one line.
        Label doctor = PanelLayout.Text(card.SceneObject, "DoctorText", new Vector2(24, 58), new Vector2(DecisionPanelMinWidth - 48, 34), 20);
        doctor.Wrap = false;
        doctor.BestFit = true;
        decision.DoctorTextBody = doctor;
        UIElement cards = PanelLayout.Group(card.SceneObject, "DecisionCards", new Vector2(24, DecisionCardsTop), new Vector2(1132, 540));
        decision.DecisionButtonsParent = cards.SceneObject;
        // The cards are made from this template when the panel first needs them, placed in a grid by their number.
        decision.CardTemplate = parent => BuildDecisionCard(parent, parent.ChildCount);
        UIElement panel = card.Element;
        UIElement? verdict = finish.SceneObject.FindDeep(ManualCureFinishPanel.PanelElementName)?.GetComponent<UIElement>();
        decision.FitToCards = shown =>
        {
            panel.SizeDelta = DecisionPanelSize(shown);
            if (verdict != null)
                verdict.SizeDelta = panel.SizeDelta;
        };
        return decision;
    }

    const float DecisionCardsTop = 104;
    const float DecisionPanelMinWidth = 780;

    /// <summary>
    /// The decision panel just round the cards it shows (a row of up to five, a second row for more), never
    /// narrower than its title and advice need, so the screen beneath does not peek out at its edges.
    /// </summary>
    public static Vector2 DecisionPanelSize(int shownCards)
    {
        int count = Math.Clamp(shownCards, 1, ManualCureDecisionPanel.DecisionCardCount);
        int columns = Math.Min(count, CardsPerRow);
        int rows = (count + CardsPerRow - 1) / CardsPerRow;
        float width = 48 + columns * DecisionCardSize.X + (columns - 1) * CardSpacing;
        float height = DecisionCardsTop + rows * DecisionCardSize.Y + (rows - 1) * CardSpacing + 24;
        return new Vector2(MathF.Max(DecisionPanelMinWidth, width), height);
    }

    static ManualCureDecisionButton BuildDecisionCard(SceneObject parent, int index)
    {
        Image box = UINodes.Box(parent, DecisionCardName + index, RaisedCellColour, radius: 14);
        box.Element.Place(Vector2.Zero, GridPlace(index, DecisionCardSize), DecisionCardSize);
        var card = box.SceneObject.AddComponent<ManualCureDecisionButton>();
        card.IllnessNameText = WrappedName(box.SceneObject, DecisionCardSize.X - 16, 20);
        card.SymptomNodesParent = SymptomRow(box.SceneObject, new Vector2(8, 68), 46);
        Label info = PanelLayout.Text(box.SceneObject, "InfoText", new Vector2(8, 126), new Vector2(DecisionCardSize.X - 16, 56), 16, Alignment.MiddleCenter);
        info.Wrap = true;
        info.Colour = UIUtil.HexToColor(Constants.HexColorYellow);
        card.InfoText = info;
        (Button confirm, Label caption) = PanelLayout.Button(box.SceneObject, ConfirmButtonName, "", PanelLayout.ButtonColour,
            new Vector2((DecisionCardSize.X - 160) / 2, 190), new Vector2(160, 52), card.OnButtonClick);
        ManualCureUIController.Localized(caption, LocalizationKeys.ManualcureUiDecideButtonText);
        card.ConfirmButton = confirm.SceneObject;
        box.SceneObject.SetActive(false);
        return card;
    }

    static Label WrappedName(SceneObject card, float width, float fontSize)
    {
        Label name = PanelLayout.Text(card, "IllnessName", new Vector2(8, 6), new Vector2(width, 58), fontSize, Alignment.MiddleCenter, bold: true);
        name.Wrap = true;
        return name;
    }

    /// <summary>A row of four symptom icons, each <paramref name="side"/> pixels, with room for their ticks.</summary>
    static SceneObject SymptomRow(SceneObject card, Vector2 position, float side)
    {
        float step = side + 6;
        UIElement row = PanelLayout.Group(card, "Symptoms", position, new Vector2(4 * step, side));
        for (int i = 0; i < ManualCureUIController.BodyNodeCount; i++)
            ManualCureUIController.SymptomWidget(row.SceneObject, "Symptom" + i, new Vector2(i * step, 0), side, withName: false);
        return row.SceneObject;
    }
}
