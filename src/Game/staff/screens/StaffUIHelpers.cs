using System.Numerics;

/// <summary>The rest and fire operations the staff screens share.</summary>
public static class StaffUIHelpers
{
    /// <summary>Whether the rest (or, while resting, the back-to-work) button makes sense for the staff member.</summary>
    public static bool CanDisplayRestButton(Staff? staff)
    {
        if (staff == null || staff.IsFired())
            return false;
        if (staff.IsResting)
            return staff.CanForceBackToWork();
        if (staff is Handyman handyman)
            return handyman.Supplies < handyman.GetMaxSupplies() && handyman.CurrentHandymanState != Handyman.HandymanState.ReturningToCloset;
        return staff.CurrentEnergy < staff.GetTotalStamina();
    }

    public static void RestButtonClicked(Staff? staff)
    {
        if (staff == null)
            return;
        if (staff.IsResting)
        {
            Blip();
            staff.ForceBackToWork();
            return;
        }
        if (staff is Handyman handyman)
        {
            if (handyman.Supplies >= handyman.GetMaxSupplies() || handyman.CurrentHandymanState == Handyman.HandymanState.ReturningToCloset)
                return;
        }
        else if (staff.CurrentEnergy >= staff.GetTotalStamina())
            return;
        Blip();
        staff.ForceRest();
    }

    /// <summary>Asks before firing; confirming fires and then runs <paramref name="onConfirm"/>.</summary>
    public static void FireButtonClicked(Staff? staff, Action? onConfirm)
    {
        if (staff == null)
            return;
        GenericOptionDialog.ShowDialog(LocalizationManager.GetText(LocalizationKeys.StaffDialogFirestaffText),
            LocalizationManager.GetText(LocalizationKeys.StaffDialogFirestaffConfirm),
            () =>
            {
                ConfirmFireStaff(staff);
                onConfirm?.Invoke();
            },
            null, hideOnAction: true, confirmBtnText: "", cancelBtnText: "", hideCancelButton: false, showXButton: false);
    }

    public static void ConfirmFireStaff(Staff staff)
    {
        bool doctor = staff is Doctor;
        Room? room = staff.AssignedRoom;
        Vector3 position = staff.Position;
        staff.LeaveRoomAndHospital();
        staff.LeftTheHospital();
        if (doctor && room != null)
            room.CancelPeopleRoomInteraction();
        VFXManager.Instance?.CreateWorldParticles(position, WorldVFXType.DeathSmokePoof);
        AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.FireDoctor, -1, position);
    }

    static void Blip() => AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.SimpleBlip, -1, Vector3.Zero);
}
