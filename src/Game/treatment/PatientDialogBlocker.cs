/// <summary>
/// Holds a patient until the player answers its dialog; only the dialog's answers let it go, so neither the
/// blocker manager's step nor any other caller releases it. The dialogs' content and answers belong to the
/// dialog rules; this keeps the kind of dialog, so a saved dialog patient comes back still waiting for it.
/// </summary>
public class PatientDialogBlocker : PatientBlocker
{
    readonly BlockerType blockerType;

    public PatientDialogBlocker(BlockerType blockerType)
    {
        this.blockerType = blockerType;
    }

    public override string GetReason(Patient? patient) => "";

    public override bool CanUnblock(Patient? patient) => false;

    public override bool Unblock(Patient? patient) => false;

    public override BlockerType GetBlockerType() => blockerType;
}
