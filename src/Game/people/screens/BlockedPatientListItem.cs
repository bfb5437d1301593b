using Wardex.Platform;

/// <summary>A patient row of the advisor's list with what holds the patient; a tap on the row goes to the patient.</summary>
public sealed class BlockedPatientListItem : PatientListItem
{
    public Label? StatusText { get; set; }

    public override void Refresh()
    {
        base.Refresh();
        if (Patient is not { } patient)
            return;
        PanelLayout.SetText(StatusText, patient.CurrentBlocker is { } blocker ? blocker.GetRichReason(patient) : patient.GetLongDescriptionString(true));
    }
}
