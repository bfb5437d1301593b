using Wardex.Platform;

/// <summary>
/// Where the player names the special patient's illness: at most ten candidates the findings allow, in number
/// order, each with its symptoms; confirming one judges the diagnosis and shows the verdict over this panel.
/// </summary>
public sealed class ManualCureDecisionPanel : Component
{
    public const string PanelElementName = "manual_cure_decide";
    public const string MaskElementName = "manual_cure_decide_mask";

    /// <summary>How many candidate cards the panel has.</summary>
    public const int DecisionCardCount = 10;

    public static readonly IReadOnlyList<string> ShowingUIElements = [PanelElementName, MaskElementName];

    public SceneObject? DecisionButtonsParent { get; set; }

    public ManualCureFinishPanel? FinishPanel { get; set; }

    public Label? DoctorTextBody { get; set; }

    /// <summary>Makes a further card under the parent when the layout holds fewer than ten.</summary>
    public Func<SceneObject, ManualCureDecisionButton>? CardTemplate { get; set; }

    /// <summary>Sizes the panel to the number of candidate cards shown.</summary>
    public Action<int>? FitToCards { get; set; }

    public Patient? CurrentPatient { get; private set; }

    readonly List<ManualCureDecisionButton> decisionButtons = new();
    bool cardsMade;
    Patient? judgedPatient;

    public IReadOnlyList<ManualCureDecisionButton> DecisionButtons
    {
        get
        {
            CreateDecisionButtons();
            return decisionButtons;
        }
    }

    protected override void Start() => CreateDecisionButtons();

    public void CreateDecisionButtons()
    {
        if (cardsMade || DecisionButtonsParent == null)
            return;
        cardsMade = true;
        decisionButtons.AddRange(DecisionButtonsParent.GetComponentsInChildren<ManualCureDecisionButton>(includeInactive: true));
        while (decisionButtons.Count < DecisionCardCount && CardTemplate != null)
            decisionButtons.Add(CardTemplate(DecisionButtonsParent));
        foreach (ManualCureDecisionButton card in decisionButtons)
            card.Parent = this;
    }

    public void RefreshDecisionPanel(Patient? patient)
    {
        if (patient == null)
            return;
        CurrentPatient = patient;
        judgedPatient = null;
        List<Illness> candidates = SpecialIllness.GetIllnessDecisionSelection(patient.Illness, patient.SpecialSymptoms, patient.TreatmentsReceived);
        IReadOnlyList<ManualCureDecisionButton> cards = DecisionButtons;
        TrimCandidates(candidates, Math.Max(1, cards.Count));
        candidates.Sort(static (a, b) => a.IllnessType.CompareTo(b.IllnessType));
        RefreshDoctorAdvice(candidates, patient.SpecialSymptoms);
        FitToCards?.Invoke(candidates.Count);
        for (int i = 0; i < cards.Count; i++)
        {
            if (i < candidates.Count)
                cards[i].Refresh(candidates[i], patient.SpecialSymptoms);
            else
                cards[i].ToggleVisibility(false);
        }
        ToggleVisibility(true);
    }

    /// <summary>
    /// Cuts a longer list down to <paramref name="cards"/> entries: the first cards - 1 and the last stay, so the
    /// real illness (always first) is always among them.
    /// </summary>
    public static void TrimCandidates(List<Illness> candidates, int cards)
    {
        if (candidates.Count > cards)
            candidates.RemoveRange(cards - 1, candidates.Count - cards);
    }

    public void RefreshDoctorAdvice(IReadOnlyList<Illness> probableIllnesses, IReadOnlyList<SpecialSymptomType>? foundSymptoms) =>
        PanelLayout.SetText(DoctorTextBody, LocalizationManager.GetText(probableIllnesses.Count > 0
            ? LocalizationKeys.ManualcureUiDecisionAdvisorBodySymptomsText
            : LocalizationKeys.ManualcureUiDecisionAdvisorBodyNoSymptomsText));

    public void ToggleVisibility(bool visible)
    {
        for (int i = 0; i < ShowingUIElements.Count; i++)
            UIUtil.ShowHideUiElement(ShowingUIElements[i], visible, false);
    }

    public void DecisionButtonClicked(ManualCureDecisionButton card) => ConfirmDecisionButtonClicked(card.IllnessType);

    /// <summary>
    /// Judges the patient with the chosen illness and shows the verdict. Once a patient has been judged, a second
    /// confirmation (a double tap) is ignored: it would pay the reward twice or send the patient home twice.
    /// </summary>
    public void ConfirmDecisionButtonClicked(IllnessType selectedType)
    {
        if (selectedType == IllnessType.None || CurrentPatient is not { } patient || !CanChooseIllness(selectedType) || judgedPatient == patient)
            return;
        judgedPatient = patient;
        bool success = patient.Diagnose(selectedType);
        FinishPanel?.Refresh(patient, success);
        TutorialActionManager.ManualCureDecisionMade(patient);
    }

    /// <summary>The illness needs no room, or a room of its kind is placed (working or not).</summary>
    public static bool CanChooseIllness(IllnessType selectedType)
    {
        RoomType room = TreatmentRoomOf(selectedType);
        return room == RoomType.None || RoomManager.Instance.GetPlacedRoomsOfType(room).Count > 0;
    }

    public static RoomType TreatmentRoomOf(IllnessType type) => IllnessManager.GetIllnessByType(type)?.TreatmentRoomType ?? RoomType.None;
}
