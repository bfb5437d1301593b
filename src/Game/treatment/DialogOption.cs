/// <summary>
/// One answer of a patient's dialog: its text, the text shown once it is chosen, whether it is the good
/// outcome, when it may be chosen and what choosing it does.
/// </summary>
public sealed class DialogOption
{
    readonly string optionTextKey;
    readonly string resultTextKey;

    public DialogOption(string optionTextKey, string resultTextKey, bool isPositive, Func<Patient, bool>? optionCondition,
        Func<Patient, bool>? optionAction)
    {
        this.optionTextKey = optionTextKey;
        this.resultTextKey = resultTextKey;
        IsPositive = isPositive;
        OptionCondition = optionCondition;
        OptionAction = optionAction;
    }

    public bool IsPositive { get; }

    public Func<Patient, bool>? OptionCondition { get; }

    /// <summary>Runs the answer; true when it went through and the panel may show its result.</summary>
    public Func<Patient, bool>? OptionAction { get; }

    /// <summary>The dialog the answer belongs to; set when the dialog takes it.</summary>
    public PatientDialogBlocker? TargetDialog { get; set; }

    public string OptionTextKey => optionTextKey;

    public string ResultTextKey => resultTextKey;

    public string OptionText => LocalizationManager.GetText(optionTextKey);

    public string ResultText => LocalizationManager.GetText(resultTextKey);

    public bool CanChooseOption(Patient? patient) => patient != null && OptionCondition != null && OptionCondition(patient);

    public bool ChooseOption(Patient? patient) => CanChooseOption(patient) && OptionAction != null && OptionAction(patient!);
}
