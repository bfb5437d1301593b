using Wardex.Platform;

/// <summary>
/// The manual cure screen of a special patient: its body with one node per symptom, the examinations offered
/// for the selected node, the advisors, the result of the last examination (shown once) and the decision. It
/// reads everything from the patient selected in the hospital, keeps nothing of its own beyond that patient,
/// and closes itself when the patient's time in the hospital runs out.
/// </summary>
public sealed partial class ManualCureUIController : HospitalScreenPanel<ManualCureUIController>, IUISingletonBuilder<ManualCureUIController>
{
    public const string PanelElementName = "manual_cure_panel";
    public const string MaskElementName = "manual_cure_black_mask";

    public ManualCureBodyPanel BodyPanel { get; set; } = null!;

    public ManualCureDiagnosisPanel DiagnosisPanel { get; set; } = null!;

    public ManualCureDecisionPanel? DecisionPanel { get; set; }

    public ManualCurePatientInfoPanel? PatientInfoPanel { get; set; }

    public ManualCureDiagnosisResultsPanel? DiagnosisResultsPanel { get; set; }

    public ManualCureAdvisorsPanel? AdvisorsPanel { get; set; }

    /// <summary>The patient shown.</summary>
    public Patient? CurrentPatient { get; private set; }

    /// <summary>
    /// Opens the screen on a special patient: it becomes the selection, then the screen shows it. The special
    /// patient's info panel calls this from its diagnose button. False for no patient or one with another illness.
    /// </summary>
    public static bool OpenFor(Patient? patient)
    {
        if (patient == null || !patient.IsIllnessSpecial)
        {
            Log.Warning("The manual cure screen opens only on a special patient");
            return false;
        }
        if (GameController.Instance is { } game && game.CurrentPerson != patient)
            game.DetailsTapped(patient);
        if (Instance is not { } screen)
            return false;
        screen.ToggleVisibility(true);
        return true;
    }

    public override void Init() => UIController.Instance?.RegisterPanel(this, hideForIdle: true);

    protected override void OnDestroy()
    {
        tutorialBinding?.Dispose();
        UIController.Instance?.UnregisterPanel(this);
    }

    // The patient's panel keeps the HUD's side buttons away while the screen stands over it.
    protected override bool HidesHudButtons => false;

    /// <summary>The screen shows or hides; either way the results and decision overlays close.</summary>
    protected override void ShowContents(bool visible)
    {
        base.ShowContents(visible);
        DecisionPanel?.ToggleVisibility(false);
        DiagnosisResultsPanel?.ToggleVisibility(false);
    }

    // While shown, the manual-cure tutorial's next frame after a treatment brings the screen up to date.
    IDisposable? tutorialBinding;

    protected override void OnShown()
    {
        tutorialBinding ??= TutorialManager.Instance.ManualCurePanelChanged.Bind(Refresh);
        Refresh();
        AdvisorsPanel?.ResetPremiumAdvisorText();
    }

    protected override void OnHidden()
    {
        tutorialBinding?.Dispose();
        tutorialBinding = null;
        BodyPanel.OnHide();
    }

    /// <summary>
    /// Brings the screen in line with the selected patient. Nothing selected keeps the patient shown; another
    /// kind of person clears it. A finished examination's result is shown once: its treatment is then forgotten.
    /// </summary>
    public void Refresh()
    {
        Person? person = GameController.Instance?.CurrentPerson;
        if (person == null)
            return;
        if (person is not Patient patient)
        {
            CurrentPatient = null;
            return;
        }
        CurrentPatient = patient;
        BodyPanel.Refresh(patient);
        PatientInfoPanel?.Refresh(patient);
        if (patient.CurrentTreatment != TreatmentType.None && patient.CurrentTargetRoom == null)
        {
            DiagnosisResultsPanel?.Refresh(patient, patient.CurrentTreatment);
            patient.CurrentTreatment = TreatmentType.None;
        }
        AdvisorsPanel?.Refresh(patient);
    }

    /// <summary>A body node was tapped: the examinations of its symptom fill the cards.</summary>
    public void BodySymptomClicked(int symptomIndex) => DiagnosisPanel.Refresh(CurrentPatient, symptomIndex);

    /// <summary>The decide button: the candidates so far, to choose from.</summary>
    public void DecisionButtonClicked() => DecisionPanel?.RefreshDecisionPanel(CurrentPatient);

    protected override void FixedUpdate()
    {
        if (IsShown && CurrentPatient != null && GameLoopController.ShouldRunUpdate() && CurrentPatient.CheckRemainingPatientTime())
            ToggleVisibility(false);
    }
}
