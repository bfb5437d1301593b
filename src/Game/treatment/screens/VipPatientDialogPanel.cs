/*
 * Extends the regular patient dialog: a refresh first runs the inherited one, then fills the
 * score, reward and illness widgets for a patient of the VIP class, and last matches the VIP
 * part's visibility to that class.
 */
using Wardex.Platform;

/// <summary>The dialog panel of a VIP: the regular dialog, and the VIP's scores, reward ladder and illness.</summary>
public sealed class VipPatientDialogPanel : PatientDialogPanel
{
    public const string VipMaskName = "vip_patient_dialog_mask";
    public const string VipPanelName = "vip_patient_dialog_panel";

    static readonly string[] VipElementNames = [VipMaskName, VipPanelName, RewardsName];

    public UIElement? VipPatientPanel { get; set; }

    public VipPatientScorePanel? VipPatientScore { get; set; }

    public VipPatientRewardsPanel? VipPatientRewards { get; set; }

    public Label? PatientIllnessName { get; set; }

    public override IReadOnlyList<string> UIElementNames => VipElementNames;

    public override void Refresh(Patient? patient)
    {
        base.Refresh(patient);
        // With no patient only the base refresh has run, and the VIP part is left as it was.
        if (patient == null)
            return;
        bool vip = patient.PatientClass == PatientClass.Vip;
        if (vip)
        {
            VipPatientScore?.Refresh(patient);
            if (patient.VipData != null)
                VipPatientRewards?.Refresh(patient.VipData);
            PanelLayout.SetText(PatientIllnessName, patient.Illness?.Name ?? "");
        }
        // Hiding matters as much as showing: a regular patient refreshed after a VIP would
        // otherwise still have the VIP part on view.
        if (VipPatientPanel is { IsDestroyed: false } part)
        {
            if (vip)
                part.Show(instant: true);
            else
                part.Hide(instant: true);
        }
    }
}
