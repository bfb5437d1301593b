/// <summary>
/// What rooms ask of the staff who work and rest in them. The staff subsystem hands itself to
/// <see cref="RoomServices.Staff"/>; until it does, doctors add nothing to a treatment, never go to rest and no
/// handyman comes to repair a room.
/// </summary>
public interface IRoomStaff
{
    /// <summary>The health a treatment by the doctor gives, from its skill.</summary>
    int SkillCheck(Doctor doctor);

    /// <summary>The happiness a treatment by the doctor gives, from its charisma.</summary>
    int CharismaCheck(Doctor doctor);

    /// <summary>The doctor has treated a patient: its energy and happiness fall.</summary>
    void TreatedPatientAtRoom(Doctor doctor);

    /// <summary>The staff member is tired and should rest when it can.</summary>
    bool ShouldRest(Staff staff);

    /// <summary>The doctor may leave its room to rest now.</summary>
    bool CanRest(Doctor doctor);

    void GoToRest(Staff staff);

    /// <summary>Ends the staff member's rest; a full rest refills its energy.</summary>
    void RestComplete(Staff staff, bool fullyRested);

    /// <summary>The room the staff member works in was deleted: its rest ends, it becomes inactive and leaves the room unequipped.</summary>
    void RemovedWithRoom(Staff staff);

    /// <summary>Sends the nearest free handyman to repair the room; false when there is none.</summary>
    bool SummonHandymanToFixRoom(Room room);

    /// <summary>Whole diamonds for finishing that many seconds of the staff member's rest at once.</summary>
    int GetInstantTreatmentCost(float seconds, Staff staff);
}
