// The panels of a tapped patient: the regular and the VIP info panels, and the dialog panels of a patient that
// waits on a dialog. Each is optional; a patient whose own panel is missing gets the regular info panel.
public sealed partial class UIController
{
    public VipPatientInfoController? VipPatientInfoPanel { get; set; }

    public PatientDialogPanel? PatientDialogPanel { get; set; }

    public VipPatientDialogPanel? VipPatientDialogPanel { get; set; }

    /// <summary>A dialog patient gets its dialog panel (the VIP one for a VIP), a VIP its VIP panel, the rest the regular panel.</summary>
    void ShowPatientDetails(Patient patient)
    {
        if (patient.CurrentBlocker is PatientDialogBlocker && global::PatientDialogPanel.ForPatient(patient) is { } dialog)
        {
            PatientInfoPanel?.YieldToOtherPanel();
            VipPatientInfoPanel?.YieldToOtherPanel();
            dialog.Refresh(patient);
            return;
        }
        PatientInfoController? info = patient.PatientClass == PatientClass.Vip && VipPatientInfoPanel != null ? VipPatientInfoPanel : PatientInfoPanel;
        // The panel of the patient selected before would follow the new selection.
        if (info != PatientInfoPanel)
            PatientInfoPanel?.YieldToOtherPanel();
        if (info != VipPatientInfoPanel)
            VipPatientInfoPanel?.YieldToOtherPanel();
        if (info == null)
            return;
        info.Refresh(patient);
        info.ToggleVisibility(true);
    }

    // The dialog panels stay: an answer returns the selection to idle while their result shows, and their mask
    // keeps taps from the floor until the player closes them.
    void HidePatientPanelsForIdle() => VipPatientInfoPanel?.ToggleVisibility(false);
}
