using Wardex.Platform;

/// <summary>An answer button of the patient dialog panel: it shows its answer's text and chooses the answer for the patient.</summary>
public sealed class PatientDialogOptionItem : Component
{
    public Label? ChoiceText { get; set; }

    public Button? OptionButton { get; set; }

    public DialogOption? DialogOption { get; private set; }

    public Patient? Patient { get; private set; }

    // Copied buttons start with no listeners: the item hooks its own.
    protected override void Start() => OptionButton?.OnClick.AddListener(OnClick);

    public void Init(DialogOption? option, Patient? patient)
    {
        DialogOption = option;
        Patient = patient;
        RefreshOptionAvailability();
    }

    public void RefreshOptionAvailability()
    {
        if (DialogOption != null && ChoiceText != null && Patient != null)
            PanelLayout.SetText(ChoiceText, DialogOption.OptionText);
    }

    /// <summary>Chooses the answer; one that went through shows its result on the patient's dialog panel.</summary>
    public void OnClick()
    {
        if (Patient is not { CurrentBlocker: PatientDialogBlocker } patient || DialogOption is not { } option)
            return;
        if (option.ChooseOption(patient))
            PatientDialogPanel.ForPatient(patient)?.DialogOptionSelected(option);
    }
}
