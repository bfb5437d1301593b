using Wardex.Platform;

/// <summary>A row of the helicopter panel: a trip shows like the ambulance's; a VIP in the hospital shows its scores and reward ladder.</summary>
public sealed partial class HelicopterSlotUIItem : AmbulanceSlotUIItem
{
    public VipPatientRewardsPanel? VipRewardsPanel { get; set; }
    public VipPatientScorePanel? VipScorePanel { get; set; }
    public SceneObject? HelicopterActivePanel { get; set; }
    public SceneObject? TrackingPatientSubPanel { get; set; }

    /// <summary>A helicopter slot not owned stays as it was placed.</summary>
    public override void UpdateLockedSlot() { }

    public override void UpdateInactiveSlot()
    {
        base.UpdateInactiveSlot();
        Show(HelicopterActivePanel, false);
        ToggleSubPanels(false, false);
    }

    public override void UpdateActiveSlot()
    {
        base.UpdateActiveSlot();
        Show(HelicopterActivePanel, true);
        ToggleSubPanels(true, false);
    }

    public override void UpdateTrackingSlot()
    {
        base.UpdateTrackingSlot();
        if (Slot?.TrackedPatient is { } vip)
        {
            if (vip.VipData != null)
                VipRewardsPanel?.Refresh(vip.VipData);
            VipScorePanel?.Refresh(vip);
        }
        Show(HelicopterActivePanel, true);
        ToggleSubPanels(false, true);
    }

    public void ToggleSubPanels(bool onAssignment, bool tracking)
    {
        Show(OnAssignmentPanel, onAssignment);
        Show(TrackingPatientSubPanel, tracking);
    }

    public override void GoToButtonClicked()
    {
        if (Slot?.TrackedPatient is not { } patient)
            return;
        GeneralUIHelpers.SelectPerson(patient);
        Panel?.ToggleVisibility(false);
    }
}
