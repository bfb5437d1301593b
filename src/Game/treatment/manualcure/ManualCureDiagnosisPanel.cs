using Wardex.Platform;

/// <summary>
/// The examinations offered for the selected body node: three cards, the node's own examination and two decoys
/// of its body group, always the same for the same node. Once the node's symptom is known the panel shows the
/// found symptom instead.
/// </summary>
public sealed class ManualCureDiagnosisPanel : Component
{
    public const string PanelElementName = "manual_cure_diagnosis";

    /// <summary>The frame the manual cure lesson goes on at once its cough examination is done.</summary>
    public const int TutorialFrameAfterTreatment = 11;

    public Patient? CurrentPatient { get; private set; }

    public int CurrentSymptomIndex { get; private set; }

    public SceneObject? SymptomFound { get; set; }

    public SceneObject? TreatmentCardsParent { get; set; }

    public Label? TreatmentFoundNameText { get; set; }

    public SpecialSymptomNode? FoundSymptomNode { get; set; }

    public List<ManualCureTreatmentButton> TreatmentCards { get; } = new();

    public ManualCureUIController? Screen { get; set; }

    public void Refresh(Patient? patient, int symptomIndex)
    {
        if (ManualCureFindings.IllnessOf(patient) is not { } illness)
            return;
        CurrentPatient = patient;
        CurrentSymptomIndex = symptomIndex;
        RefreshFoundSymptom(false, TreatmentType.None);
        RefreshRegularDiagnosis(patient!, illness, symptomIndex);
    }

    public void RefreshFoundSymptom(bool show, TreatmentType treatment)
    {
        SymptomFound?.SetActive(show);
        TreatmentCardsParent?.SetActive(!show);
        if (!show || treatment == TreatmentType.None)
            return;
        SpecialSymptomType symptom = ManualCureFindings.ExaminedSymptom(treatment);
        if (symptom == SpecialSymptomType.None)
            return;
        PanelLayout.SetText(TreatmentFoundNameText, SpecialSymptomManager.GetSymptomName(symptom));
        FoundSymptomNode?.ChangeIcon(SpecialSymptomManager.GetSymptomSprite(symptom));
        FoundSymptomNode?.ChangeCheckmarkStatus(true, false);
    }

    public void RefreshRegularDiagnosis(Patient patient, SpecialIllness illness, int symptomIndex)
    {
        List<TreatmentType> treatments = TreatmentManager.GetPossibleTreatments(illness, symptomIndex);
        for (int i = 0; i < TreatmentCards.Count; i++)
        {
            ManualCureTreatmentButton card = TreatmentCards[i];
            // A group short of decoys offers fewer cards; the others hide rather than show another node's.
            bool offered = i < treatments.Count;
            card.SceneObject.SetActive(offered);
            if (!offered)
                continue;
            card.Parent = this;
            card.TreatmentType = treatments[i];
            card.Refresh(patient);
        }
        UIUtil.ShowHideUiElement(GetComponent<UIElement>(), true, false);
    }

    /// <summary>A card was tapped: the patient is sent to that examination; the lesson's cough may be done at once instead.</summary>
    public void TreatmentButtonClicked(TreatmentType treatment)
    {
        if (CurrentPatient is not { } patient)
            return;
        if (TreatmentManager.TryToEnqueuePatientForTreatment(treatment, patient))
        {
            // The card the patient was on its way for before no longer shows it.
            foreach (ManualCureTreatmentButton card in TreatmentCards)
                if (card.SceneObject.ActiveSelf)
                    card.RefreshDiagnosingWindow();
            return;
        }
        if (TutorialActionManager.CanSkipManualCureDiagnosis(treatment))
            TreatmentDuringTutorial(treatment);
    }

    public void TreatmentDuringTutorial(TreatmentType treatment)
    {
        if (treatment == TreatmentType.None || CurrentPatient is not { } patient)
            return;
        patient.CurrentTreatment = treatment;
        TreatmentManager.ApplyTreatmentToPatient(treatment, patient);
        Screen?.Refresh();
        TutorialManager.Instance.GoToFrame(TutorialFrameAfterTreatment);
    }
}
