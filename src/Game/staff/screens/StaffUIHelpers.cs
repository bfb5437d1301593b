using System.Numerics;

/// <summary>The rest, fire and room assignment operations the staff screens share.</summary>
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

    /// <summary>
    /// Puts <paramref name="newStaff"/> into the room in place of <paramref name="oldStaff"/> (none: into a free
    /// slot). Both leave their rooms with their gear handed back to the warehouse first, so a member starts in
    /// a new room bare. False, with nothing changed, without a room, a new member, or for a room without staff.
    /// </summary>
    public static bool AssignDoctorToRoom(Room? room, Staff? oldStaff, Staff? newStaff)
    {
        if (room == null || newStaff == null || !room.RequiresStaff)
            return false;
        UnassignStaff(oldStaff, true);
        UnassignStaff(newStaff, true);
        newStaff.AssignToRoom(room, null);
        if (RoomDefinition.GetDoesRoomRequireDoctor(room.RoomType))
            PatientThoughtManager.Instance.RoomDoctorReplaced(room);
        return true;
    }

    /// <summary>
    /// Each takes the other's room, both keeping their gear; one of them without a room leaves the other
    /// without one. False when either is missing.
    /// </summary>
    public static bool SwapDoctorRooms(Staff? firstStaff, Staff? secondStaff)
    {
        if (firstStaff == null || secondStaff == null)
            return false;
        Room? firstRoom = firstStaff.AssignedRoom;
        Room? secondRoom = secondStaff.AssignedRoom;
        UnassignStaff(firstStaff, false);
        UnassignStaff(secondStaff, false);
        firstStaff.AssignToRoom(secondRoom, null);
        secondStaff.AssignToRoom(firstRoom, null);
        return true;
    }

    /// <summary>Out of the room (with <paramref name="unequip"/>, gear back to the warehouse); the doctor's room stops its treatments.</summary>
    public static void UnassignStaff(Staff? staff, bool unequip)
    {
        if (staff == null)
            return;
        Room? room = staff.AssignedRoom;
        staff.RemoveFromRoom(unequip);
        staff.BecomeInactive();
        if (staff is Doctor && room != null)
            room.CancelPeopleRoomInteraction();
    }

    static void Blip() => AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.SimpleBlip, -1, Vector3.Zero);
}
