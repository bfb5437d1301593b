using Wardex.Platform;

/// <summary>
/// What the last examination showed, once, when the screen opens after it: the symptom it looked for, ticked
/// when found and crossed when not, and the candidate illnesses as they stood before it, each confirmed,
/// unchanged or struck out. The patient's real illness is never struck out.
/// </summary>
public sealed class ManualCureDiagnosisResultsPanel : Component
{
    public const string PanelElementName = "manual_cure_diag_results";
    public const string MaskElementName = "manual_cure_diag_results_black_mask";

    public static readonly IReadOnlyList<string> ShowingUIElements = [PanelElementName, MaskElementName];

    public SpecialSymptomNode? ExaminedSymptomNode { get; set; }

    public SceneObject? ResultCardsParent { get; set; }

    readonly ChildComponents<ManualCureDiagnosisResultCard> resultCards = new();

    public IReadOnlyList<ManualCureDiagnosisResultCard> ResultCards => resultCards.Under(ResultCardsParent);

    public void Refresh(Patient? patient, TreatmentType receivedTreatment)
    {
        if (patient == null || receivedTreatment == TreatmentType.None)
            return;
        RefreshExaminedSymptomIcon(patient, receivedTreatment);
        RefreshResultCards(patient, receivedTreatment);
        ToggleVisibility(true);
    }

    public void RefreshExaminedSymptomIcon(Patient patient, TreatmentType treatment)
    {
        SpecialSymptomType symptom = ManualCureFindings.ExaminedSymptom(treatment);
        if (ExaminedSymptomNode == null || symptom == SpecialSymptomType.None)
            return;
        bool found = ManualCureFindings.IsFound(patient, symptom);
        ExaminedSymptomNode.ChangeIcon(SpecialSymptomManager.GetSymptomSprite(symptom));
        ExaminedSymptomNode.ChangeName(SpecialSymptomManager.GetSymptomName(symptom));
        ExaminedSymptomNode.ChangeCheckmarkStatus(found, !found);
    }

    /// <summary>The candidates before the examination, in number order, each marked by what the examination made of it.</summary>
    public void RefreshResultCards(Patient patient, TreatmentType treatment)
    {
        IReadOnlyList<ManualCureDiagnosisResultCard> cards = ResultCards;
        for (int i = 0; i < cards.Count; i++)
            cards[i].SceneObject.SetActive(false);
        var (before, after) = CandidatesAround(patient, treatment);
        bool effective = TreatmentManager.WasTreatmentEffective(treatment, patient.SpecialSymptoms);
        IReadOnlyList<SpecialSymptomType>? examined = TreatmentManager.GetTreatmentExaminedSymptoms(treatment);
        for (int i = 0; i < cards.Count && i < before.Count; i++)
        {
            IllnessType illness = before[i].IllnessType;
            bool stays = Contains(after, illness);
            if (effective && stays)
                cards[i].RefreshConfirmed(illness, examined);
            else if (stays)
                cards[i].RefreshUnchanged(illness);
            else
                cards[i].RefreshDiscarded(illness);
            cards[i].SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// The candidates as they stood before the examination (its findings taken back, one entry each) sorted by
    /// number, and as they stand now in the order the illness rules give.
    /// </summary>
    public static (List<Illness> Before, List<Illness> After) CandidatesAround(Patient patient, TreatmentType treatment)
    {
        var foundBefore = new List<SpecialSymptomType>(patient.SpecialSymptoms ?? []);
        if (TreatmentManager.GetTreatmentExaminedSymptoms(treatment) is { } examined)
            foreach (SpecialSymptomType symptom in examined)
                foundBefore.Remove(symptom);
        var treatmentsBefore = new List<TreatmentType>(patient.TreatmentsReceived ?? []);
        treatmentsBefore.Remove(treatment);
        List<Illness> before = SpecialIllness.GetIllnessDecisionSelection(patient.Illness, foundBefore, treatmentsBefore);
        List<Illness> after = SpecialIllness.GetIllnessDecisionSelection(patient.Illness, patient.SpecialSymptoms, patient.TreatmentsReceived);
        before.Sort(static (a, b) => a.IllnessType.CompareTo(b.IllnessType));
        return (before, after);
    }

    static bool Contains(List<Illness> list, IllnessType type)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].IllnessType == type)
                return true;
        return false;
    }

    public void ToggleVisibility(bool visible)
    {
        for (int i = 0; i < ShowingUIElements.Count; i++)
            UIUtil.ShowHideUiElement(ShowingUIElements[i], visible, false);
        if (!visible)
            return;
        // The strike-outs play in front of the player.
        IReadOnlyList<ManualCureDiagnosisResultCard> cards = ResultCards;
        for (int i = 0; i < cards.Count; i++)
            cards[i].AnimateXMark();
    }
}
